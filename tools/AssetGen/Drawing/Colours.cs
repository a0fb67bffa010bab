using SkiaSharp;

namespace AssetGen.Drawing;

/// <summary>Colour arithmetic for shading: lighter and darker tones, grey-outs and blends.</summary>
internal static class Colours
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Moves the colour towards white by <paramref name="amount"/> (0 to 1).</summary>
    public static SKColor Lighten(SKColor c, float amount) => Mix(c, SKColors.White.WithAlpha(c.Alpha), amount);

    /// <summary>Moves the colour towards black by <paramref name="amount"/> (0 to 1).</summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), amount);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    /// <summary>The colour's grey of equal brightness, mixed back by <paramref name="keep"/> of the original.</summary>
    public static SKColor Desaturate(SKColor c, float keep)
    {
        byte grey = (byte)Math.Round(0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue);
        return Mix(new SKColor(grey, grey, grey, c.Alpha), c, keep);
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(Math.Round(a + (b - a) * t), 0, 255);
}
