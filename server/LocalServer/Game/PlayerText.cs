using System.Globalization;
using System.Text;

namespace LocalServer.Game;

/// <summary>
/// Text typed by players: names are compared by a key that is the same for every way of writing one name (composed
/// form, no invisible format characters, one letter case), and chat lines lose the control characters they carry.
/// </summary>
internal static class PlayerText
{
    /// <summary>The key two names collide on; a text with a lone surrogate keeps its characters, since it can't be normalised.</summary>
    public static string Key(string name)
    {
        string composed = HasLoneSurrogate(name) ? name : name.Normalize(NormalizationForm.FormC);
        var key = new StringBuilder(composed.Length);
        foreach (char c in composed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.Format)
                key.Append(c);
        }
        return key.ToString().ToUpperInvariant();
    }

    /// <summary>
    /// A lone surrogate, or the replacement character U+FFFD that one becomes on its way through the wire's UTF-8: a
    /// character that was broken before it arrived.
    /// </summary>
    public static bool HasBrokenCharacter(string text) => text.Contains('\uFFFD') || HasLoneSurrogate(text);

    /// <summary>A high surrogate without a low one after it, or a low one without a high one before it.</summary>
    public static bool HasLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return true;
        }
        return false;
    }

    /// <summary>Blanks, format characters (zero-width spaces and joiners), combining marks and the Hangul fillers: nothing a reader sees.</summary>
    public static bool IsInvisible(char c) =>
        char.IsWhiteSpace(c) || c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800'
        || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    /// <summary>The text without its control characters (escape, null, bell, line breaks and the like).</summary>
    public static string WithoutControls(string text) =>
        text.Any(char.IsControl) ? string.Concat(text.Where(c => !char.IsControl(c))) : text;
}
