using System.Xml;
using Game.Tables;
using GameStruct;

namespace Game.Frame;

/// <summary>Reads the rows of one text document (root/item with alias and one element per language).</summary>
public static class TextAssetRows
{
    // In the order the texts of a new alias are added.
    private static readonly (string Element, Language Language)[] Columns =
    [
        ("en", Language.ENGLISH),
        ("ko", Language.KOREAN),
        ("ct", Language.CHINESE_TRADITIONAL),
        ("cs", Language.CHINESE_SIMPLIFIED),
        ("jp", Language.JAPANESE),
        ("es", Language.SPANISH),
        ("pt-br", Language.PORTUGUESE),
    ];

    /// <summary>Adds every alias of the document that <paramref name="aliasData"/> lacks; the first row of an alias wins.</summary>
    public static void AddTo(string documentText, Dictionary<string, Dictionary<Language, string>> aliasData)
    {
        XmlDocument document = TableXml.Parse(documentText);
        foreach (XmlElement row in TableXml.Rows(document))
        {
            string alias = GameUtil.GetString(row, "alias");
            if (aliasData.ContainsKey(alias)) continue;
            var texts = new Dictionary<Language, string>(Columns.Length);
            foreach ((string element, Language language) in Columns) texts.Add(language, GameUtil.GetString(row, element));
            aliasData.Add(alias, texts);
        }
    }
}
