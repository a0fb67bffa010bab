namespace Engine.Text;

/// <summary>
/// The result of laying out a text in a rect: positioned glyphs by line, and the sizes measurement
/// needs. Immutable once built; its glyph quads are made on first draw and kept.
/// </summary>
public sealed class TextLayout
{
    private readonly PositionedGlyph[] glyphs;
    private readonly TextLine[] lines;
    private GlyphQuad[]? quads;
    private GlyphAtlas? quadsAtlas;
    private bool? fits;

    internal TextLayout(string text, TextSettings settings, PositionedGlyph[] glyphs, TextLine[] lines,
        float width, float height, float contentHeight, bool truncated, bool brokeWord)
    {
        BrokeWord = brokeWord;
        Text = text;
        Settings = settings;
        this.glyphs = glyphs;
        this.lines = lines;
        Width = width;
        Height = height;
        ContentHeight = contentHeight;
        Truncated = truncated;
    }

    /// <summary>The characters shown, markup removed.</summary>
    public string Text { get; }
    public TextSettings Settings { get; }

    /// <summary>The glyphs of the visible lines, spaces included.</summary>
    public IReadOnlyList<PositionedGlyph> Glyphs => glyphs;
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest visible line.</summary>
    public float Width { get; }
    /// <summary>The height of the visible lines.</summary>
    public float Height { get; }
    /// <summary>The height of all lines, also those truncation dropped.</summary>
    public float ContentHeight { get; }
    /// <summary>True when lines were dropped because they did not fit the rect's height.</summary>
    public bool Truncated { get; }

    /// <summary>True when a word wider than the rect was broken between two of its characters.</summary>
    public bool BrokeWord { get; }

    /// <summary>Every line within the rect's width, all lines within its height, no word broken: the text fits its rect.</summary>
    public bool FitsRect => fits ??= Fits();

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
        if (quads is null || !ReferenceEquals(quadsAtlas, atlas))
        {
            quads = GlyphQuad.Build(glyphs, atlas);
            quadsAtlas = atlas;
        }
        return quads;
    }
}
