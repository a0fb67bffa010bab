/*
 * Blends colours channel by channel and makes white of a given opacity.
 */
using Engine.Rendering;

namespace Game.Frame;

internal static class Colours
{
    public static Color32 Lerp(Color32 a, Color32 b, float f) => new(
        Channel(a.R, b.R, f), Channel(a.G, b.G, f), Channel(a.B, b.B, f), Channel(a.A, b.A, f));

    /// <summary>Opaque-or-faded white: <paramref name="alpha"/>, clamped to 0..1, is its opacity.</summary>
    public static Color32 WhiteAlpha(float alpha) => new(255, 255, 255, (byte)Math.Round(Math.Clamp(alpha, 0, 1) * 255));

    /// <summary>
    /// Clamping f keeps the sum between a and b, so the cast fits; 0 to 255 at 0.5 gives 128.
    /// </summary>
    private static byte Channel(byte a, byte b, float f) => (byte)Math.Round(a + (b - a) * Math.Clamp(f, 0, 1));
}
