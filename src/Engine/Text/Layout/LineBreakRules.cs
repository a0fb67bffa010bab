using System.Text;

namespace Engine.Text;

/// <summary>Where a line may wrap: after white space, and on either side of a CJK character.</summary>
internal static class LineBreakRules
{
    public static bool IsBreakingSpace(int codepoint) =>
        codepoint is not (0x00A0 or 0x2007 or 0x202F) && Rune.IsWhiteSpace(new Rune(codepoint));

    /// <summary>Characters with no width and no glyph: control characters, zero-width spaces and joiners, direction marks.</summary>
    public static bool IsInvisible(int codepoint) =>
        codepoint is < 0x20 or (>= 0x7F and < 0xA0) or (>= 0x200B and <= 0x200F) or 0x2060 or 0xFEFF;

    /// <summary>Hangul, kana, CJK ideographs, CJK punctuation and full-width forms.</summary>
    public static bool IsCjk(int codepoint) => codepoint switch
    {
        >= 0x1100 and <= 0x11FF => true,
        >= 0x2E80 and <= 0x2FDF => true,
        >= 0x3000 and <= 0x4DBF => true,
        >= 0x4E00 and <= 0x9FFF => true,
        >= 0xA960 and <= 0xA97F => true,
        >= 0xAC00 and <= 0xD7FF => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFF00 and <= 0xFFEF => true,
        >= 0x20000 and <= 0x3FFFF => true,
        _ => false,
    };
}
