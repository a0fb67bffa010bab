using System.Reflection;

namespace DataGen.Tables;

/// <summary>
/// The translated texts, one file a language under Texts/ (built into the generator): lines "ALIAS|text", "\n" a
/// line break and "\\" a backslash, lines starting with '#' are comments. Korean given here wins over the Korean
/// written beside the English in the generator's code.
/// </summary>
public static class TextTranslations
{
    /// <summary>The added columns in the order the text documents write them after "ko" and "en".</summary>
    public static readonly string[] AddedColumns = ["ct", "cs", "jp", "es", "pt-br"];

    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> ByColumn = new(Load);

    /// <summary>The text of <paramref name="alias"/> in <paramref name="column"/>, or null where none is written.</summary>
    public static string? Find(string column, string alias) =>
        ByColumn.Value.TryGetValue(column, out var texts) && texts.TryGetValue(alias, out string? text) ? text : null;

    private static Dictionary<string, Dictionary<string, string>> Load()
    {
        var result = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        Assembly assembly = typeof(TextTranslations).Assembly;
        foreach (string column in AddedColumns.Append("ko"))
        {
            using Stream? stream = assembly.GetManifestResourceStream($"DataGen.Texts.{column}.txt");
            if (stream is null) continue;
            using var reader = new StreamReader(stream);
            result[column] = Parse(column, reader.ReadToEnd());
        }
        return result;
    }

    public static Dictionary<string, string> Parse(string column, string fileText)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        int lineNumber = 0;
        foreach (string line in fileText.Split('\n'))
        {
            lineNumber++;
            string trimmed = line.TrimEnd('\r');
            if (trimmed.Length == 0 || trimmed[0] == '#') continue;
            int bar = trimmed.IndexOf('|');
            if (bar <= 0) throw new FormatException($"Texts/{column}.txt line {lineNumber} is not ALIAS|text");
            string alias = trimmed[..bar];
            if (!texts.TryAdd(alias, Unescape(trimmed[(bar + 1)..])))
                throw new FormatException($"Texts/{column}.txt line {lineNumber}: {alias} is written twice");
        }
        return texts;
    }

    private static string Unescape(string text)
    {
        if (!text.Contains('\\')) return text;
        var result = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                char next = text[++i];
                result.Append(next == 'n' ? '\n' : next);
            }
            else result.Append(text[i]);
        }
        return result.ToString();
    }
}
