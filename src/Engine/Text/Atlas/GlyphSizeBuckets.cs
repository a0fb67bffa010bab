namespace Engine.Text;

/// <summary>
/// Glyphs are rasterised at a few bucketed sizes rather than every requested size, so tweened font
/// sizes don't fill the atlas: a request is served by the next bucket up and drawn scaled down
/// (by at most about a fifth). Above the largest bucket the bitmap is scaled up.
/// </summary>
public static class GlyphSizeBuckets
{
    private static readonly int[] Sizes = [8, 10, 12, 14, 16, 18, 20, 22, 24, 28, 32, 36, 40, 44, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192, 256];

    public static int For(float pixelSize)
    {
        foreach (int size in Sizes)
            if (size >= pixelSize) return size;
        return Sizes[^1];
    }
}
