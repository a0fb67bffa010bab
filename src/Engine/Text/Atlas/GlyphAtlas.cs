using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Glyph bitmaps rasterised on demand into square RGBA pages: RGB white, coverage in A, so a draw
/// command's colour tints them. Pages fill shelf by shelf and a new page opens when one is full; each
/// write marks its page changed so the backend uploads it again. Entries are never evicted.
/// </summary>
public sealed class GlyphAtlas
{
    public const int DefaultPageSize = 1024;

    /// <summary>Transparent pixels around each glyph, so filtering never samples a neighbour.</summary>
    private const int Padding = 1;

    private readonly List<Page> pages = new();
    private readonly List<Texture2D> textures = new();
    private readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = new();
    private byte[] scratch = new byte[64 * 64];

    public GlyphAtlas(int pageSize = DefaultPageSize)
    {
        if (pageSize < 64) throw new ArgumentOutOfRangeException(nameof(pageSize), "atlas pages are at least 64 pixels square");
        PageSize = pageSize;
    }

    public int PageSize { get; }
    public IReadOnlyList<Texture2D> Pages => textures;
    public int GlyphCount => glyphs.Count;

    /// <summary>The pixel memory of all pages.</summary>
    public long BytesHeld => (long)pages.Count * PageSize * PageSize * 4;

    /// <summary>The glyph at the bucket of <paramref name="pixelSize"/>, rasterised now if it is new.</summary>
    public AtlasGlyph GetGlyph(FontFace face, int glyph, float pixelSize)
    {
        int bucket = GlyphSizeBuckets.For(pixelSize);
        var key = new GlyphKey(face.Id, glyph, bucket);
        if (glyphs.TryGetValue(key, out var entry)) return entry;
        entry = Rasterize(face, glyph, bucket);
        glyphs[key] = entry;
        return entry;
    }

    private AtlasGlyph Rasterize(FontFace face, int glyph, float rasterSize)
    {
        var box = face.GetGlyphBox(glyph, rasterSize);
        // A very wide glyph (some symbols span several ems) is rasterised smaller until it fits a page.
        int limit = PageSize - 2 * Padding;
        while (!box.IsEmpty && (box.Width > limit || box.Height > limit))
        {
            rasterSize /= 2;
            box = face.GetGlyphBox(glyph, rasterSize);
        }
        if (box.IsEmpty) return new AtlasGlyph(null, default, box, rasterSize);

        int area = box.Width * box.Height;
        if (scratch.Length < area) scratch = new byte[area];
        var coverage = scratch.AsSpan(0, area);
        coverage.Clear();
        face.Rasterize(glyph, rasterSize, box, coverage);

        var (page, x, y) = Allocate(box.Width + 2 * Padding, box.Height + 2 * Padding);
        CopyCoverage(page.Texture, coverage, box.Width, box.Height, x + Padding, y + Padding);
        page.Texture.MarkChanged();
        var source = new RectF(x + Padding, y + Padding, box.Width, box.Height);
        return new AtlasGlyph(page.Texture, source, box, rasterSize);
    }

    private (Page Page, int X, int Y) Allocate(int w, int h)
    {
        if (pages.Count > 0 && pages[^1].Packer.TryPack(w, h, out int x, out int y))
            return (pages[^1], x, y);
        var page = new Page(NewPageTexture(pages.Count), new ShelfPacker(PageSize, PageSize));
        pages.Add(page);
        textures.Add(page.Texture);
        if (!page.Packer.TryPack(w, h, out x, out y))
            throw new InvalidOperationException($"a {w} x {h} glyph does not fit an empty {PageSize} px page");
        return (page, x, y);
    }

    private Texture2D NewPageTexture(int index)
    {
        var texture = new Texture2D($"glyph-atlas-{index}", PageSize, PageSize);
        uint transparentWhite = BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u;
        MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan()).Fill(transparentWhite);
        texture.MarkChanged();
        return texture;
    }

    private static void CopyCoverage(Texture2D texture, ReadOnlySpan<byte> coverage, int w, int h, int x, int y)
    {
        byte[] pixels = texture.Pixels;
        for (int row = 0; row < h; row++)
        {
            int target = ((y + row) * texture.Width + x) * 4 + 3;
            var source = coverage.Slice(row * w, w);
            for (int column = 0; column < w; column++, target += 4)
                pixels[target] = source[column];
        }
    }

    private readonly record struct GlyphKey(int FaceId, int Glyph, int Bucket);

    private sealed record Page(Texture2D Texture, ShelfPacker Packer);
}
