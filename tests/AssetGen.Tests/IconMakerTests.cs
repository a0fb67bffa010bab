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
        Assert.Contains("bad", error.Message);
    }

    [Fact]
    public void EveryListedIconNameIsUniqueWithinItsAtlasAndEveryEmblemHasAnOutline()
    {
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

        Assert.Equal(3 * LookIcons.Gears, gear.Length);
        Assert.All(gear, icon => Assert.Equal("", icon.Label));
    }
}
