using SkiaSharp;

namespace AssetGen.Atlases;

/// <summary>
/// Copies each sprite's outermost pixels one pixel out into the padding around it, so filtering at a
/// sprite's edge samples its own colour, not the transparent gap (no seams on stretched backgrounds
/// and nine-slice edges).
/// </summary>
internal static class EdgeExtruder
{
    private const int Bytes = 4;

    public static void Extrude(SKBitmap page, Placement placed)
    {
        if (AtlasPacker.Padding < 2) throw new InvalidOperationException("extruding needs a gap of two pixels between sprites");
        Span<byte> pixels = page.GetPixelSpan();
        int stride = page.RowBytes;
        int left = placed.X, top = placed.Y, right = placed.X + placed.Sprite.Width - 1, bottom = placed.Y + placed.Sprite.Height - 1;
        for (int y = top; y <= bottom; y++)
        {
            Copy(pixels, stride, left, y, left - 1, y);
            Copy(pixels, stride, right, y, right + 1, y);
        }
        for (int x = left - 1; x <= right + 1; x++)
        {
            Copy(pixels, stride, x, top, x, top - 1);
            Copy(pixels, stride, x, bottom, x, bottom + 1);
        }
    }

    private static void Copy(Span<byte> pixels, int stride, int fromX, int fromY, int toX, int toY) =>
        pixels.Slice(fromY * stride + fromX * Bytes, Bytes).CopyTo(pixels.Slice(toY * stride + toX * Bytes, Bytes));
}
