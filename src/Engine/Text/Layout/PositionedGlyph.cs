namespace Engine.Text;

/// <summary>
/// A glyph placed by layout: its pen position <see cref="X"/> on the baseline <see cref="Baseline"/>,
/// relative to the top-left of the layout rect (y down), at em size <see cref="Size"/>.
/// </summary>
public readonly record struct PositionedGlyph(FontFace Face, int Glyph, int Codepoint, float X, float Baseline, float Size, TextStyle Style);

/// <summary>
/// One laid-out line: its glyphs in <see cref="TextLayout.Glyphs"/>, its left edge after alignment,
/// its top, baseline, width without trailing spaces, and its height including line spacing.
/// </summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Top, float Baseline, float Width, float Height);
