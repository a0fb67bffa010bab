using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>
/// The result of laying out a text in a rect: positioned glyphs by line, and the sizes measurement
/// needs. A layout from <see cref="TextLayoutBuilder.Build(string?, in TextSettings)"/> never changes; a label lays
/// its own layout out again in place when its text or settings change (<see cref="TextLayoutBuilder.Rebuild(TextLayout, string?, in TextSettings)"/>), so
/// its buffers serve every later text. Its glyph quads are made on first draw and kept until the next layout.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PositionedGlyph> glyphs = new();
    private readonly List<TextLine> lines = new();
    private readonly List<GlyphQuad> quads = new();
    private GlyphAtlas? quadsAtlas;
    private bool? fits;

    internal TextLayout() { }

    // the characters shown: a string, or those copied from a label's buffer, made into a string only when asked
    private string? text = "";
    private char[] chars = [];
    private int charCount;

    /// <summary>The characters shown, markup removed.</summary>
    public string Text => text ??= new string(chars, 0, charCount);
    public TextSettings Settings { get; private set; }

    /// <summary>The glyphs of the visible lines, spaces included.</summary>
    public IReadOnlyList<PositionedGlyph> Glyphs => glyphs;
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest visible line.</summary>
    public float Width { get; private set; }
    /// <summary>The height of the visible lines.</summary>
    public float Height { get; private set; }
    /// <summary>The height of all lines, also those truncation dropped.</summary>
    public float ContentHeight { get; private set; }
    /// <summary>True when lines were dropped because they did not fit the rect's height.</summary>
    public bool Truncated { get; private set; }

    /// <summary>True when a word wider than the rect was broken between two of its characters.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Every line within the rect's width, all lines within its height, no word broken: the text fits its rect.</summary>
    public bool FitsRect => fits ??= Fits();

    /// <summary>Empties the layout for the builder, which then adds its glyphs and lines.</summary>
    internal void Clear()
    {
        glyphs.Clear();
        lines.Clear();
        quads.Clear();
        quadsAtlas = null;
        fits = null;
    }

    internal void AddGlyph(in PositionedGlyph glyph) => glyphs.Add(glyph);

    internal int GlyphCount => glyphs.Count;

    internal void AddLine(in TextLine line) => lines.Add(line);

    /// <summary>The text laid out is <paramref name="shown"/>.</summary>
    internal void Shows(string shown) => text = shown;

    /// <summary>The text laid out is a copy of <paramref name="shown"/>, kept in the layout's own buffer.</summary>
    internal void Shows(ReadOnlySpan<char> shown)
    {
        if (chars.Length < shown.Length) chars = new char[Math.Max(shown.Length, chars.Length * 2)];
        shown.CopyTo(chars);
        charCount = shown.Length;
        text = null;
    }

    internal void Finish(in TextSettings settings, float width, float height, float contentHeight, bool truncated, bool brokeWord)
    {
        Settings = settings;
        Width = width;
        Height = height;
        ContentHeight = contentHeight;
        Truncated = truncated;
        BrokeWord = brokeWord;
    }

    private bool Fits()
    {
        if (BrokeWord || Truncated || ContentHeight > Settings.Height + 0.5f) return false;
        foreach (TextLine line in lines)
            if (line.Width > Settings.Width + 0.5f) return false;
        return true;
    }

    /// <summary>The textured quads of the glyphs, rasterising into <paramref name="atlas"/> what it lacks.</summary>
    public ReadOnlySpan<GlyphQuad> GetQuads(GlyphAtlas atlas)
    {
        if (!ReferenceEquals(quadsAtlas, atlas))
        {
            GlyphQuad.Build(quads, CollectionsMarshal.AsSpan(glyphs), atlas);
            quadsAtlas = atlas;
        }
        return CollectionsMarshal.AsSpan(quads);
    }
}
