using AssetGen.Icons;
using SkiaSharp;

namespace AssetGen.Tests;

public sealed class IconMakerTests
{
    [Theory]
    [InlineData("é")]
    [InlineData("A_B")]
    public void A_label_the_icon_font_cannot_draw_is_refused_when_the_icon_is_listed(string label)
    {
        var design = new IconDesign("bad", IconShape.Star, SKColors.Red, label);

        ArgumentException error = Assert.Throws<ArgumentException>(() => IconMaker.Sprite(design));
        Assert.Contains("bad", error.Message);
    }

    [Fact]
    public void Every_listed_icon_name_is_unique_within_its_atlas_and_every_emblem_has_an_outline()
    {
        foreach (IconAtlas atlas in IconList.All)
            Assert.Equal(atlas.Icons.Count, atlas.Icons.Select(i => i.Name).Distinct().Count());
        foreach (IconShape shape in Enum.GetValues<IconShape>())
            using (SKPath outline = IconShapes.Outline(shape))
                Assert.False(outline.Bounds.IsEmpty, shape.ToString());
    }
}
