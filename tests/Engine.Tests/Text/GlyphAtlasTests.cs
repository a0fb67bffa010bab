/*
 * Tests GlyphAtlas, which rasterises glyphs into square RGBA pages, and ShelfPacker, which hands
 * out rectangles within a fixed area. The atlas tests use small pages to force overflow and
 * shrinking with few glyphs. Placement is checked through each entry's Source rectangle and then
 * through the page's pixel bytes.
 */
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Text;

[Collection(FontCollection.Name)]
public class GlyphAtlasTests(FontFixture fonts)
{
    /// <summary>
    /// Yields the pixel coordinates row by row; the casts expect rectangles on whole pixels.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Pixels(RectF rect) =>
        from y in Enumerable.Range((int)rect.Y, (int)rect.Height)
        from x in Enumerable.Range((int)rect.X, (int)rect.Width)
        select (x, y);

    [Fact]
    public void GlyphsFillAPageShelfByShelfThenOpenASecond()
    {
        // A 128-pixel page is too small for these 14 glyphs at size 40, which forces a second
        // page.
        var atlas = new GlyphAtlas(pageSize: 128);
        var face = fonts.Korean.Primary;
        var entries = "가나다라마바사아자차카타파하".Select(c => atlas.GetGlyph(face, face.GetGlyphIndex(c), 40)).ToList();

        Assert.True(atlas.Pages.Count >= 2);
        // Four bytes per pixel, so each page counts 65536 bytes.
        Assert.Equal(atlas.Pages.Count * 128L * 128 * 4, atlas.BytesHeld);
        Assert.All(entries, e => Assert.True(e.HasPixels && e.Source.X >= 0 && e.Source.Right <= 128 && e.Source.Bottom <= 128));
        foreach (var group in entries.GroupBy(e => e.Page))
        {
            // Every pair on a page must share zero area; touching edges are allowed. Rectangles on
            // different pages may coincide, hence the grouping.
            var placed = group.ToList();
            for (int i = 0; i < placed.Count; i++)
                for (int j = i + 1; j < placed.Count; j++)
                    Assert.Equal(0, placed[i].Source.Intersect(placed[j].Source).Width * placed[i].Source.Intersect(placed[j].Source).Height);
        }

        // white RGB everywhere, the glyph's coverage in A inside its rect only
        var first = entries[0];
        byte[] pixels = first.Page!.Pixels;
        Assert.True(Enumerable.Range(0, pixels.Length / 4).All(p => pixels[p * 4] == 255 && pixels[p * 4 + 1] == 255 && pixels[p * 4 + 2] == 255));
        // Alpha is the fourth byte of a pixel, at (y * 128 + x) * 4 + 3. At least one pixel must
        // be nearly opaque, so the glyph was really drawn.
        Assert.Contains(Pixels(first.Source), p => pixels[(p.Y * 128 + p.X) * 4 + 3] > 200);
        // The row just above the glyph, one pixel wider on both sides. It must stay transparent,
        // and it exists only if glyphs keep a pixel away from the page edge.
        var padding = new RectF(first.Source.X - 1, first.Source.Y - 1, first.Source.Width + 2, 1);
        Assert.All(Pixels(padding), p => Assert.Equal(0, pixels[(p.Y * 128 + p.X) * 4 + 3]));
    }

    [Fact]
    public void AGlyphIsRasterisedOncePerSizeBucketAndPagesChangeOnlyOnWrites()
    {
        var atlas = new GlyphAtlas();
        var face = fonts.Latin.Primary;
        int a = face.GetGlyphIndex('a');
        var at40 = atlas.GetGlyph(face, a, 40);
        int version = at40.Page!.Version;

        // Size 37 falls into the bucket rasterised at 40, so the same entry returns and the page
        // version stays put.
        Assert.Equal(at40, atlas.GetGlyph(face, a, 37));
        Assert.Equal(version, at40.Page.Version);
        Assert.Equal(40, at40.RasterSize);

        // Size 41 is past that bucket and needs a second raster, which is a write and raises the
        // version.
        var at41 = atlas.GetGlyph(face, a, 41);
        Assert.NotEqual(at40.Source, at41.Source);
        Assert.True(at41.Page!.Version > version);
        Assert.Equal(2, atlas.GlyphCount);
    }

    [Fact]
    public void SpacesTakeNoAtlasRoomAndOversizedGlyphsAreRasterisedSmallerToFit()
    {
        var atlas = new GlyphAtlas(pageSize: 64);
        var face = fonts.Latin.Primary;
        Assert.False(atlas.GetGlyph(face, face.GetGlyphIndex(' '), 40).HasPixels);
        // No page is created until a glyph has pixels to store.
        Assert.Empty(atlas.Pages);

        var huge = atlas.GetGlyph(face, face.GetGlyphIndex('W'), 256);
        Assert.True(huge.HasPixels);
        Assert.True(huge.RasterSize < 256);
        // 62 is the 64-pixel page less one pixel of padding on each side.
        Assert.InRange(huge.Box.Width, 1, 62);
    }

    [Fact]
    public void TheShelfPackerNeverOverlapsOrLeavesItsArea()
    {
        var packer = new ShelfPacker(256, 256);
        // The fixed seed repeats the same sizes on each run of one runtime.
        var random = new Random(7);
        var placed = new List<RectF>();
        while (true)
        {
            int w = random.Next(4, 60), h = random.Next(4, 60);
            // The first refusal ends the loop. It must come, since each accepted rectangle takes
            // at least 16 of the 65536 pixels.
            if (!packer.TryPack(w, h, out int x, out int y)) break;
            var rect = new RectF(x, y, w, h);
            Assert.True(x >= 0 && y >= 0 && rect.Right <= 256 && rect.Bottom <= 256);
            // Zero in either dimension is enough, so neighbours may share an edge.
            Assert.All(placed, other => Assert.True(rect.Intersect(other).Width == 0 || rect.Intersect(other).Height == 0));
            placed.Add(rect);
        }
        Assert.True(placed.Count > 20);
        // Wider than the whole area, so even a height of 1 cannot fit.
        Assert.False(packer.TryPack(257, 1, out _, out _));
    }
}
