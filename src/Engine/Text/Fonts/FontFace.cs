using System.Text;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// One face of a TrueType/OpenType file. Sizes are em sizes in pixels: a 40 px face maps its em square
/// to 40 pixels, so faces of different fonts at the same size match in visual size.
/// </summary>
public sealed unsafe class FontFace
{
    private static int nextId;

    private readonly FontFile file;
    private readonly StbTrueType.stbtt_fontinfo info = new();
    private readonly int ascent, descent, lineGap;
    private readonly float unitsPerEmScale;

    internal FontFace(FontFile file, int faceIndex)
    {
        int offset = file.FaceOffset(faceIndex);
        if (offset < 0 || offset >= file.Length)
            throw new FontLoadException($"{file.Path} has no face {faceIndex}");
        if (StbTrueType.stbtt_InitFont(info, file.Data, offset) == 0)
            throw new FontLoadException($"face {faceIndex} of {file.Path} can't be read");
        this.file = file;
        FaceIndex = faceIndex;
        Id = Interlocked.Increment(ref nextId);
        int a, d, g;
        StbTrueType.stbtt_GetFontVMetrics(info, &a, &d, &g);
        ascent = a;
        descent = -d;
        lineGap = g;
        unitsPerEmScale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        FamilyName = ReadFamilyName() ?? System.IO.Path.GetFileNameWithoutExtension(file.Path);
    }

    /// <summary>Unique per loaded face; atlas entries are keyed by it.</summary>
    public int Id { get; }
    public string Path => file.Path;
    public int FaceIndex { get; }
    public string FamilyName { get; }
    public int GlyphCount => info.numGlyphs;

    /// <summary>Pixels per font unit at <paramref name="pixelSize"/>.</summary>
    public float Scale(float pixelSize) => pixelSize * unitsPerEmScale;

    public FaceMetrics GetMetrics(float pixelSize)
    {
        float scale = Scale(pixelSize);
        return new FaceMetrics(ascent * scale, descent * scale, lineGap * scale);
    }

    /// <summary>The glyph of <paramref name="codepoint"/>, or 0 when the face has none.</summary>
    public int GetGlyphIndex(int codepoint)
    {
        EnsureLoaded();
        return StbTrueType.stbtt_FindGlyphIndex(info, codepoint);
    }

    public float GetAdvance(int glyph, float pixelSize)
    {
        EnsureGlyph(glyph);
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
        return advance * Scale(pixelSize);
    }

    /// <summary>The kerning adjustment between two glyphs of this face (usually negative), in pixels.</summary>
    public float GetKerning(int left, int right, float pixelSize)
    {
        EnsureGlyph(left);
        EnsureGlyph(right);
        return StbTrueType.stbtt_GetGlyphKernAdvance(info, left, right) * Scale(pixelSize);
    }

    public GlyphBox GetGlyphBox(int glyph, float pixelSize)
    {
        EnsureGlyph(glyph);
        float scale = Scale(pixelSize);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return new GlyphBox(x0, y0, x1, y1);
    }

    /// <summary>Rasterises the glyph's coverage (0..255, one byte per pixel) into <paramref name="target"/> of the box's size.</summary>
    public void Rasterize(int glyph, float pixelSize, GlyphBox box, Span<byte> target)
    {
        EnsureGlyph(glyph);
        if (box.IsEmpty) return;
        if (target.Length < box.Width * box.Height) throw new ArgumentException("target is smaller than the glyph box", nameof(target));
        float scale = Scale(pixelSize);
        fixed (byte* output = target)
            StbTrueType.stbtt_MakeGlyphBitmap(info, output, box.Width, box.Height, box.Width, scale, scale, glyph);
    }

    /// <summary>The rasteriser reads the file's memory through raw pointers: refuse once the library freed it.</summary>
    private void EnsureLoaded() => ObjectDisposedException.ThrowIf(file.IsDisposed, this);

    private void EnsureGlyph(int glyph)
    {
        EnsureLoaded();
        if ((uint)glyph >= (uint)GlyphCount) throw new ArgumentOutOfRangeException(nameof(glyph), glyph, $"{FamilyName} has {GlyphCount} glyphs");
    }

    public override string ToString() => $"{FamilyName} ({file.Path}#{FaceIndex})";

    /// <summary>The family name (name id 1) from the Windows Unicode name record, which both DejaVu and Noto carry.</summary>
    private string? ReadFamilyName()
    {
        const int platformWindows = 3, encodingUnicodeBmp = 1, languageEnglishUs = 0x409, nameFamily = 1;
        int length;
        sbyte* name = StbTrueType.stbtt_GetFontNameString(info, &length, platformWindows, encodingUnicodeBmp, languageEnglishUs, nameFamily);
        if (name == null || length <= 0) return null;
        return Encoding.BigEndianUnicode.GetString((byte*)name, length);
    }
}
