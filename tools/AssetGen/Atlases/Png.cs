/*
 * Encodes a bitmap as PNG bytes, throwing when the encoder returns nothing instead of passing null
 * on.
 */
using SkiaSharp;

namespace AssetGen.Atlases;

internal static class Png
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("the PNG encoder refused the page");
        return data.ToArray();
    }
}
