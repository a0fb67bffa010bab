/*
 * Checks the built-in text documents row by row, straight from their XML and not through the
 * game's table readers. The first test wants a non-blank text in each language with the same
 * placeholders and markup as the English one; the second wants a glyph for each visible character
 * in the font of that language. Both run once per document and gather their findings in one
 * string, so a single failure lists them all.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Engine.Text;

namespace Game.Tests.Tables;

/// <summary>Every text of the built-in text documents is written in each of the seven languages a player can pick.</summary>
[Collection(TablesCollection.Name)]
public sealed partial class TextTableLanguageTests
{
    /// <summary>
    /// Pairs each language column with the script whose font draws it. English, Spanish and
    /// Portuguese share the Latin font.
    /// </summary>
    private static readonly (string Column, FontScript Script)[] Languages =
    [
        ("ko", FontScript.Korean), ("en", FontScript.Latin), ("ct", FontScript.ChineseTraditional), ("cs", FontScript.ChineseSimplified),
        ("jp", FontScript.Japanese), ("es", FontScript.Latin), ("pt-br", FontScript.Latin),
    ];

    /// <summary>
    /// Found by file name, so a new text_ document in the data folder is checked without a change
    /// here. The ordinal sort keeps the order of cases the same on each machine.
    /// </summary>
    public static TheoryData<string> Documents() =>
        [.. Directory.GetFiles(BuiltInTables.DataFolder, "text_*.xml").Select(path => Path.GetFileNameWithoutExtension(path)).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Documents))]
    public void EveryRowHoldsEveryLanguageWithTheEnglishPlaceholdersAndMarkup(string document)
    {
        var faults = new StringBuilder();
        foreach ((string alias, XElement row) in Rows(document))
        {
            string english = (string?)row.Element("en") ?? "";
            foreach ((string column, _) in Languages)
            {
                string text = (string?)row.Element(column) ?? "";
                // Blank text is reported before tokens are compared, so a missing translation
                // gives one line and not two. Repeated tokens count: {0} used twice in English
                // must be used twice here.
                if (text.Trim().Length == 0) faults.AppendLine($"{alias}: no {column} text");
                else if (!Tokens(text).SequenceEqual(Tokens(english))) faults.AppendLine($"{alias}: {column} \"{text}\" keeps other placeholders or markup than \"{english}\"");
            }
        }
        Assert.True(faults.Length == 0, faults.ToString());
    }

    [Theory]
    [MemberData(nameof(Documents))]
    public void EveryCharacterIsDrawnByTheFontOfItsLanguage(string document)
    {
        using FontLibrary fonts = FontLibrary.CreateDefault();
        var faults = new StringBuilder();
        foreach ((string alias, XElement row) in Rows(document))
        {
            foreach ((string column, FontScript script) in Languages)
            {
                FontSet font = fonts.Get(script);
                foreach (Rune rune in ((string?)row.Element(column) ?? "").EnumerateRunes())
                {
                    // Whitespace and control characters such as line breaks need no glyph of their
                    // own.
                    if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune)) continue;
                    if (font.Resolve(rune.Value).Glyph == 0) faults.AppendLine($"{alias}: {column} has U+{rune.Value:X4} '{rune}', which {font} lacks");
                }
            }
        }
        Assert.True(faults.Length == 0, faults.ToString());
    }

    /// <summary>
    /// Takes only item elements directly under the root, and skips rows whose alias is absent or
    /// blank.
    /// </summary>
    private static IEnumerable<(string Alias, XElement Row)> Rows(string document) =>
        XDocument.Load(Path.Combine(BuiltInTables.DataFolder, document + ".xml")).Root!.Elements("item")
            .Select(row => (((string?)row.Element("alias") ?? "").Trim(), row))
            .Where(entry => entry.Item1.Length > 0);

    // Placeholders ({0}, {0:N0}, @0) and colour markup, in a fixed order: a translation may move them.
    private static IEnumerable<string> Tokens(string text) => Token().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);

    [GeneratedRegex(@"\{\d+(?::[^}]*)?\}|@\d+|\{/?color[^}]*\}")]
    private static partial Regex Token();
}
