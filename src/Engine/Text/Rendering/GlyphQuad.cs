using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// A glyph's textured rectangle relative to the layout rect's top-left, with the baseline it shears
/// about when italic and the run colour that overrides the label's, if any.
/// </summary>
public readonly record struct GlyphQuad(Texture2D Page, RectF Source, RectF Dest, float Baseline, Color32? Color, bool Bold, bool Italic)
{
    /// <summary>Fills <paramref name="quads"/> with the quads of <paramref name="glyphs"/>.</summary>
    internal static void Build(List<GlyphQuad> quads, ReadOnlySpan<PositionedGlyph> glyphs, GlyphAtlas atlas)
    {
        quads.Clear();
        foreach (var glyph in glyphs)
        {
            var entry = atlas.GetGlyph(glyph.Face, glyph.Glyph, glyph.Size);
            if (entry.Page is null) continue;
            float scale = glyph.Size / entry.RasterSize;
            var dest = new RectF(
                glyph.X + entry.Box.X0 * scale,
                glyph.Baseline + entry.Box.Y0 * scale,
                entry.Box.Width * scale,
                entry.Box.Height * scale);
            quads.Add(new GlyphQuad(entry.Page, entry.Source, dest, glyph.Baseline, glyph.Style.Color, glyph.Style.Bold, glyph.Style.Italic));
        }
    }
}
