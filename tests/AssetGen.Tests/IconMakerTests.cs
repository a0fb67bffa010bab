/*
 * Checks the icon lists and the rules their designs must meet: labels the font can draw, unique
 * names, an outline for each shape, gear without letters and plates in their grade's colour. The
 * designs are inspected without rendering an atlas. The plate test also reads the game's own data
 * table, so it needs to run from inside the repository.
 */
using System.Xml.Linq;
using AssetGen.Drawing;
using AssetGen.Icons;
using SkiaSharp;

namespace AssetGen.Tests;

public sealed class IconMakerTests
{
    [Theory]
    [InlineData("é")]
    [InlineData("A_B")]
    public void ALabelTheIconFontCannotDrawIsRefusedWhenTheIconIsListed(string label)
    {
        var design = new IconDesign("bad", IconShape.Star, SKColors.Red, label);

        ArgumentException error = Assert.Throws<ArgumentException>(() => IconMaker.Sprite(design));
        // The message must name the design, so that the faulty one can be found in a long list.
        Assert.Contains("bad", error.Message);
    }

    [Fact]
    public void EveryListedIconNameIsUniqueWithinItsAtlasAndEveryEmblemHasAnOutline()
    {
        // Names may repeat between atlases but not within one.
        foreach (IconAtlas atlas in IconList.All)
            Assert.Equal(atlas.Icons.Count, atlas.Icons.Select(i => i.Name).Distinct().Count());
        foreach (IconShape shape in Enum.GetValues<IconShape>())
            using (SKPath outline = IconShapes.Outline(shape))
                Assert.False(outline.Bounds.IsEmpty, shape.ToString());
    }

    [Fact]
    public void GearIconsCarryNoLettersForTheGearWidgetsWriteTheGradeThemselves()
    {
        IconDesign[] gear = [.. IconList.All.SelectMany(atlas => atlas.Icons).Where(icon => icon.Name.StartsWith("gear_", StringComparison.Ordinal))];

        // The exact count also keeps the next check from passing on an empty selection.
        Assert.Equal(3 * LookIcons.Gears, gear.Length);
        Assert.All(gear, icon => Assert.Equal("", icon.Label));
    }

    [Fact]
    public void EachTreasurePlateIconIsBackedByTheColourOfTheGradeThePlateTableGivesIt()
    {
        // ToDictionary throws if two atlases list the same plate name.
        Dictionary<string, SKColor?> plates = IconList.All.SelectMany(atlas => atlas.Icons)
            .Where(icon => icon.Name.StartsWith("treasure_plate_", StringComparison.Ordinal)).ToDictionary(icon => icon.Name, icon => icon.Plate);
        XElement[] rows = [.. XDocument.Load(PlateTable()).Root!.Elements("item")];

        Assert.Equal(LookIcons.TreasurePlates, rows.Length);
        foreach (XElement row in rows)
        {
            // The table counts grades from 1 and OfGrade from 0, so GRADE_5 becomes 4; the message
            // adds the 1 back.
            int grade = int.Parse(row.Element("grade")!.Value["GRADE_".Length..], System.Globalization.CultureInfo.InvariantCulture) - 1;
            string icon = row.Element("icon_img")!.Value;
            Assert.True(plates[icon] == GradeClass.OfGrade(grade).Colour, $"{icon} of grade {grade + 1} is not backed by its class's colour");
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => LookIcons.PlateGrade(LookIcons.TreasurePlates + 1));
    }

    // The repository's plate table, found above the test binaries.
    private static string PlateTable()
    {
        // Climbs from the binaries to the drive's root, whose Parent is null, and takes the first
        // folder that holds the table.
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string table = Path.Combine(folder.FullName, "assets", "Data", "treasure_plate.xml");
            if (File.Exists(table)) return table;
        }
        throw new FileNotFoundException("assets/Data/treasure_plate.xml lies above no folder of the test binaries");
    }
}
