namespace Game.Frame;

/// <summary>The brace markup of the text tables, turned into the label's angle-bracket tags.</summary>
public static class TextMarkup
{
    private const string ColorOpen = "{color=#";
    private const int ColorTagLength = 15; // "{color=#" + six hexadecimal digits + "}"

    /// <summary>Every '{' becomes '&lt;' and every '}' becomes '&gt;'.</summary>
    public static string ConvertRichText(string text) => text.Replace('{', '<').Replace('}', '>');

    /// <summary>
    /// "{/color}" becomes "&lt;/color&gt;" and each "{color=#RRGGBB}" becomes "&lt;color=#RRGGBB&gt;"; the forms
    /// keep their length. A "{color=#" too near the end to hold a whole tag is left to <see cref="ConvertRichText"/>.
    /// </summary>
    public static string ConvertTextColor(string text)
    {
        text = text.Replace("{/color}", "</color>");
        int at = text.IndexOf(ColorOpen, StringComparison.Ordinal);
        while (at >= 0 && at + ColorTagLength <= text.Length)
        {
            string tag = text.Substring(at, ColorTagLength);
            text = text.Replace(tag, "<color=#" + tag.Substring(ColorOpen.Length, 6) + ">");
            at = text.IndexOf(ColorOpen, at + ColorTagLength - 1, StringComparison.Ordinal);
        }
        return text;
    }
}
