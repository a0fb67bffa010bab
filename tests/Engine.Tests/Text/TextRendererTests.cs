/*
 * Draws finished layouts into a DrawList and inspects the glyph quads that come out. Each test
 * builds a layout with TextLayoutBuilder, hands it to the renderer with an origin, a tint and
 * perhaps a clip, then checks position, colour, shape or count. The renderer fills its glyph atlas
 * while drawing, which is why the last test draws twice.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Text;

[Collection(FontCollection.Name)]
public class TextRendererTests(FontFixture fonts)
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees glyphs that another
    /// one put into the atlas.
    /// </summary>
    private readonly TextRenderer renderer = new(new GlyphAtlas());

    private TextSettings Settings => new(fonts.Latin, 40);

    [Fact]
    public void DrawsOneGlyphQuadPerVisibleGlyphInTheTintOrTheRunColour()
    {
        var layout = TextLayoutBuilder.Build("Hi <color=#FF0000>you</color>", Settings);
        var list = new DrawList();
        var origin = new Vector2(100, 200);
        renderer.Draw(list, layout, origin, new Color32(10, 20, 30, 128));

        var commands = list.Commands.ToArray();
        Assert.Equal(5, commands.Length); // the space has no pixels
        Assert.All(commands, c =>
        {
            Assert.Equal(DrawSourceKind.Glyph, c.Kind);
            Assert.Equal("Hi you", c.Label);
            Assert.Same(renderer.Atlas.Pages[0], c.Texture);
            Assert.Null(c.Clip);
            var bounds = c.Bounds;
            // The two pixels of slack let the edge of a glyph bitmap reach slightly past the
            // measured width.
            Assert.True(bounds.X >= origin.X && bounds.Right <= origin.X + layout.Width + 2);
            Assert.True(bounds.Y >= origin.Y && bounds.Bottom <= origin.Y + layout.Height);
        });
        Assert.Equal([new Color32(10, 20, 30, 128), new Color32(10, 20, 30, 128)], commands[..2].Select(c => c.Color));
        // A run colour replaces the tint's red, green and blue but not its alpha: opaque red under
        // a tint of alpha 128 comes out with 128.
        Assert.All(commands[2..], c => Assert.Equal(new Color32(255, 0, 0, 128), c.Color));
        Assert.True(commands.Zip(commands.Skip(1)).All(pair => pair.First.P0.X < pair.Second.P0.X));
    }

    [Fact]
    public void FakeBoldDrawsTwiceAPixelApartAndItalicShearsAboutTheBaseline()
    {
        var list = new DrawList();
        renderer.Draw(list, TextLayoutBuilder.Build("<b>l</b>", Settings), Vector2.Zero, Color32.White);
        Assert.Equal(2, list.Count);
        Assert.Equal(list.Commands[0].P0 + new Vector2(1, 0), list.Commands[1].P0);

        list.Clear();
        renderer.Draw(list, TextLayoutBuilder.Build("<i>l</i>", Settings), Vector2.Zero, Color32.White);
        var quad = list.Commands[0];
        // P0 and P1 are the top corners, P3 and P2 the bottom ones. The top has to shift right by
        // the shear times the height, and equally at both sides, so the glyph leans without
        // changing width.
        float height = quad.P3.Y - quad.P0.Y;
        Assert.Equal(TextRenderer.ItalicShear * height, quad.P0.X - quad.P3.X, 3);
        Assert.Equal(quad.P0.X - quad.P1.X, quad.P3.X - quad.P2.X, 3);
    }

    [Fact]
    public void AClipKeepsOnlyQuadsThatReachIntoItAndPassesItselfOn()
    {
        var layout = TextLayoutBuilder.Build("top\nmiddle\nbottom", Settings);
        var firstLine = layout.Lines[0];
        // The clip is exactly as tall as the first line, so of fifteen letters only the three of
        // "top" reach into it.
        var clip = new RectF(0, 0, 1000, firstLine.Height);
        var list = new DrawList();
        renderer.Draw(list, layout, Vector2.Zero, Color32.White, clip);

        Assert.Equal(3, list.Count);
        Assert.All(list.Commands.ToArray(), c => Assert.Equal(clip, c.Clip));
    }

    [Fact]
    public void RedrawingALayoutCostsNoRasterising()
    {
        TextLayout layout = TextLayoutBuilder.Build("<b>Score</b> 101", Settings with { Width = 500 });
        var list = new DrawList();
        renderer.Draw(list, layout, Vector2.Zero, Color32.White);
        // These values are taken after the first draw has filled the atlas. A glyph rasterised
        // again would change the page version or the glyph count.
        int glyphs = renderer.Atlas.GlyphCount, version = renderer.Atlas.Pages[0].Version, drawn = list.Count;
        list.Clear();
        renderer.Draw(list, layout, Vector2.Zero, Color32.White);
        Assert.Equal((glyphs, version, drawn), (renderer.Atlas.GlyphCount, renderer.Atlas.Pages[0].Version, list.Count));
    }
}
