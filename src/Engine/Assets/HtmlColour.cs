/*
 * Parses a hex colour text into one 32-bit number, red in the top byte and alpha in the lowest,
 * then splits it into channels.
 */
using System.Globalization;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>Colours written as "#RRGGBB" (opaque) or "#RRGGBBAA".</summary>
internal static class HtmlColour
{
    public static bool TryParse(string text, out Color32 colour)
    {
        colour = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;
        // "#FF8000" parses as 0x00FF8000 and becomes 0xFF8000FF, fully opaque.
        if (text.Length == 7) value = (value << 8) | 0xFF;
        colour = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
