/*
 * Looks up a text by alias and language in an index built from the text_*.xml files.
 */
using System.Xml.Linq;
using Game.Tests.Tables;
using GameStruct;

namespace Window.Tests;

/// <summary>The texts of the built-in text documents, read straight from the files, for asserting what a screen draws.</summary>
internal static class BuiltInText
{
    /// <summary>
    /// Built on first use. Rows with a blank alias are dropped and aliases are trimmed; grouping
    /// keeps the first row of a repeated alias, where ToDictionary alone would throw.
    /// </summary>
    private static readonly Lazy<Dictionary<string, XElement>> Rows = new(() =>
        Directory.GetFiles(BuiltInTables.DataFolder, "text_*.xml")
            .SelectMany(path => XDocument.Load(path).Root!.Elements("item"))
            .Where(row => !string.IsNullOrWhiteSpace((string?)row.Element("alias")))
            .GroupBy(row => ((string)row.Element("alias")!).Trim())
            .ToDictionary(group => group.Key, group => group.First()));

    public static string Of(string alias, Language language)
    {
        string column = language switch
        {
            Language.KOREAN => "ko",
            Language.CHINESE_TRADITIONAL => "ct",
            Language.CHINESE_SIMPLIFIED => "cs",
            Language.JAPANESE => "jp",
            Language.SPANISH => "es",
            Language.PORTUGUESE => "pt-br",
            _ => "en",
        };
        // An unknown alias throws from the dictionary, a missing column from here, so a test can't
        // compare against null.
        return (string?)Rows.Value[alias].Element(column) ?? throw new InvalidOperationException($"{alias} has no {column} text");
    }
}
