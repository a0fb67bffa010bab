using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Where a rasterised glyph sits in the atlas. <see cref="Box"/> is its bitmap's offset from the pen
/// position on the baseline, in pixels at <see cref="RasterSize"/>; a glyph without pixels (a space)
/// has no page.
/// </summary>
public readonly record struct AtlasGlyph(Texture2D? Page, RectF Source, GlyphBox Box, float RasterSize)
{
    public bool HasPixels => Page is not null;
}
