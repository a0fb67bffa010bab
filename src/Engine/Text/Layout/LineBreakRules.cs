using System.Globalization;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Where a line may wrap, by the Unicode line-breaking rules (UAX #14) over the classes of <see cref="LineBreakClass"/>,
/// with the strict Japanese rules (JIS X 4051: no line starts with a small kana, "ー", a closing mark or "。", none ends
/// with an opening one) and two choices of this game's: a run of katakana is one word, and so is a run of Hangul, as
/// Korean breaks only between its spaced words. Words of spaced scripts break at spaces and after hyphens.
/// </summary>
internal static class LineBreakRules
{
    public static bool IsBreakingSpace(int codepoint) =>
        codepoint is not (0x00A0 or 0x2007 or 0x202F) && Rune.IsWhiteSpace(new Rune(codepoint));

    /// <summary>Characters with no width and no glyph: control characters, zero-width spaces and joiners, direction marks.</summary>
    public static bool IsInvisible(int codepoint) =>
        codepoint is < 0x20 or (>= 0x7F and < 0xA0) or (>= 0x200B and <= 0x200F) or 0x2060 or 0xFEFF;

    /// <summary>
    /// Whether a line may end after <paramref name="before"/> (the last character that is not a space) and start at
    /// <paramref name="after"/>, with breaking spaces between them when <paramref name="spaceBetween"/>.
    /// </summary>
    public static bool MayBreak(int before, bool spaceBetween, int after)
    {
        LineBreakClass left = ClassOf(before), right = ClassOf(after);
        if (right is LineBreakClass.Closing or LineBreakClass.Exclamation or LineBreakClass.Infix or LineBreakClass.Nonstarter
            or LineBreakClass.Inseparable or LineBreakClass.Hyphen or LineBreakClass.Combining) return false;
        if (left == LineBreakClass.Opening) return false;
        if (spaceBetween) return true;
        if (left == LineBreakClass.Glue || right == LineBreakClass.Glue) return false;
        if (left == LineBreakClass.Quotation || right == LineBreakClass.Quotation) return false;
        if (left == LineBreakClass.Hyphen) return right != LineBreakClass.Numeric;
        if (left == LineBreakClass.Dash || right == LineBreakClass.Dash) return left != right;
        if (KeptWithNumber(left, right)) return false;
        if (IsKatakanaWord(before) && IsKatakanaWord(after)) return false;
        if (left == LineBreakClass.Ideographic || right == LineBreakClass.Ideographic) return true;
        // after a full-width closing mark or nonstarter ("。", "ー") a line may go on with anything
        return left is LineBreakClass.Closing or LineBreakClass.Exclamation or LineBreakClass.Nonstarter or LineBreakClass.Inseparable
            && IsWide(before);
    }

    /// <summary>Whether <paramref name="text"/> may wrap anywhere: false for one word ("Cancel", "キャンセル", "취소").</summary>
    public static bool HasBreakOpportunity(ReadOnlySpan<char> text)
    {
        int before = -1;
        bool space = false;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out Rune rune, out int consumed);
            text = text[consumed..];
            int codepoint = rune.Value;
            if (codepoint is '\n' or '\r') return true;
            if (IsInvisible(codepoint)) continue;
            if (IsBreakingSpace(codepoint))
            {
                space = true;
                continue;
            }
            if (before >= 0 && MayBreak(before, space, codepoint)) return true;
            before = codepoint;
            space = false;
        }
        return false;
    }

    // numbers keep their signs and units: "+5", "$100", "100%", "50％"
    private static bool KeptWithNumber(LineBreakClass left, LineBreakClass right) =>
        (left == LineBreakClass.Prefix && right is LineBreakClass.Ideographic or LineBreakClass.Alphabetic or LineBreakClass.Numeric or LineBreakClass.Opening)
        || (right == LineBreakClass.Postfix && left is LineBreakClass.Ideographic or LineBreakClass.Alphabetic or LineBreakClass.Numeric or LineBreakClass.Closing)
        || (left == LineBreakClass.Postfix && right is LineBreakClass.Alphabetic or LineBreakClass.Numeric or LineBreakClass.Opening)
        || (right == LineBreakClass.Prefix && left is LineBreakClass.Alphabetic or LineBreakClass.Numeric);

    /// <summary>Katakana letters, "ー", small katakana and the katakana iteration marks: a run of them is one word.</summary>
    public static bool IsKatakanaWord(int codepoint) => codepoint is
        (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FE) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    /// <summary>Full-width characters: Hangul, kana, CJK ideographs, CJK punctuation and full-width forms.</summary>
    private static bool IsWide(int codepoint) => codepoint switch
    {
        >= 0x1100 and <= 0x11FF => true,
        >= 0x2E80 and <= 0x2FDF => true,
        >= 0x3000 and <= 0x4DBF => true,
        >= 0x4E00 and <= 0x9FFF => true,
        >= 0xA960 and <= 0xA97F => true,
        >= 0xAC00 and <= 0xD7FF => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFE30 and <= 0xFE6F => true,
        >= 0xFF00 and <= 0xFFEF => true,
        >= 0x20000 and <= 0x3FFFF => true,
        _ => false,
    };

    public static LineBreakClass ClassOf(int codepoint) => codepoint switch
    {
        '(' or '[' or '{' or 0x00A1 or 0x00BF or 0x2018 or 0x201A or 0x201C or 0x201E
            or 0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016 or 0x3018 or 0x301A or 0x301D
            or 0xFE59 or 0xFE5B or 0xFE5D or 0xFF08 or 0xFF3B or 0xFF5B or 0xFF5F or 0xFF62 => LineBreakClass.Opening,
        ')' or ']' or '}' or 0x2019 or 0x201D
            or 0x3001 or 0x3002 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017 or 0x3019 or 0x301B
            or 0x301E or 0x301F or 0xFE50 or 0xFE51 or 0xFE52 or 0xFE5A or 0xFE5C or 0xFE5E
            or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF3D or 0xFF5D or 0xFF60 or 0xFF61 or 0xFF63 or 0xFF64 => LineBreakClass.Closing,
        '!' or '?' or 0x203C or 0x2047 or 0x2048 or 0x2049 or 0xFE56 or 0xFE57 or 0xFF01 or 0xFF1F => LineBreakClass.Exclamation,
        ',' or '.' or ':' or ';' or 0x2044 => LineBreakClass.Infix,
        0x2024 or 0x2025 or 0x2026 => LineBreakClass.Inseparable,
        // small kana (the strict rules make them nonstarters), sound and iteration marks, "ー", "・", "〜", full-width ":" ";"
        0x3005 or 0x301C or 0x303B or 0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087
            or 0x308E or 0x3095 or 0x3096 or 0x309B or 0x309C or 0x309D or 0x309E or 0x30A0 or 0x30A1 or 0x30A3 or 0x30A5
            or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE or 0x30F5 or 0x30F6 or 0x30FB or 0x30FC
            or 0x30FD or 0x30FE or (>= 0x31F0 and <= 0x31FF) or 0xFF1A or 0xFF1B or 0xFF65 or (>= 0xFF67 and <= 0xFF70) => LineBreakClass.Nonstarter,
        '"' or '\'' or 0x00AB or 0x00BB or 0x201B or 0x201F or 0x2039 or 0x203A => LineBreakClass.Quotation,
        '-' or 0x2010 or 0x2013 => LineBreakClass.Hyphen,
        0x2014 => LineBreakClass.Dash,
        0x00A0 or 0x2007 or 0x2011 or 0x202F => LineBreakClass.Glue,
        '+' or '$' or '\\' or 0x00A3 or 0x00A5 or 0x20A9 or 0x20AC or 0x2116 or 0xFF04 or 0xFFE1 or 0xFFE5 or 0xFFE6 => LineBreakClass.Prefix,
        '%' or 0x00A2 or 0x00B0 or 0x2030 or 0x2032 or 0x2033 or 0x2103 or 0xFF05 or 0xFFE0 => LineBreakClass.Postfix,
        >= '0' and <= '9' or (>= 0xFF10 and <= 0xFF19) => LineBreakClass.Numeric,
        // Hangul: letters of a spaced script
        (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF) => LineBreakClass.Alphabetic,
        (>= 0x2E80 and <= 0x2FFF) or (>= 0x3000 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xA000 and <= 0xA4CF)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x1F300 and <= 0x1FAFF) or (>= 0x20000 and <= 0x3FFFF) => LineBreakClass.Ideographic,
        _ => OtherClass(codepoint),
    };

    private static LineBreakClass OtherClass(int codepoint)
    {
        if (codepoint is >= 0xFE00 and <= 0xFE0F) return LineBreakClass.Combining;
        return Rune.GetUnicodeCategory(new Rune(codepoint)) switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark => LineBreakClass.Combining,
            UnicodeCategory.DecimalDigitNumber => LineBreakClass.Numeric,
            _ => LineBreakClass.Alphabetic,
        };
    }
}
