using System.Xml;
using GameStruct;

namespace Game.Tables;

// Text, rule, word-filter and help tables.
public sealed partial class CommonData
{
    private static readonly (string Column, Language Language)[] TextColumns =
    [
        ("ko", Language.KOREAN),
        ("en", Language.ENGLISH),
        ("ct", Language.CHINESE_TRADITIONAL),
        ("cs", Language.CHINESE_SIMPLIFIED),
        ("jp", Language.JAPANESE),
        ("es", Language.SPANISH),
        ("pt-br", Language.PORTUGUESE),
    ];

    /// <summary>Alias -> text by language, shared by the four text tables; only ever grows.</summary>
    public Dictionary<string, Dictionary<Language, string>> aliasData = new();
    public Dictionary<string, double> ruleServer = new();
    public Dictionary<string, string> insultData = new();
    public Dictionary<string, List<HelpData>> helpData = new();

    /// <summary>Adds the aliases of one text table; an alias already known keeps its first texts.</summary>
    public int ReadText(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        aliasData.EnsureCapacity(aliasData.Count + rows.Count);
        var cells = new XmlElement?[TextColumns.Length];
        foreach (XmlElement row in rows)
        {
            string alias = GameUtil.GetString(row, "alias");
            if (aliasData.ContainsKey(alias)) continue;
            FindTextColumns(row, cells);
            var texts = new Dictionary<Language, string>(TextColumns.Length);
            for (int i = 0; i < TextColumns.Length; i++)
            {
                texts[TextColumns[i].Language] = cells[i]?.InnerText ?? "";
            }
            aliasData.Add(alias, texts);
        }
        return version;
    }

    // One walk over the row instead of one per language; the first column of a name counts.
    private static void FindTextColumns(XmlElement row, XmlElement?[] cells)
    {
        Array.Clear(cells);
        for (XmlNode? child = row.FirstChild; child is not null; child = child.NextSibling)
        {
            if (child is not XmlElement element) continue;
            int i = TextColumnIndex(element.Name);
            if (i >= 0) cells[i] ??= element;
        }
    }

    private static int TextColumnIndex(string column)
    {
        for (int i = 0; i < TextColumns.Length; i++)
        {
            if (TextColumns[i].Column == column) return i;
        }
        return -1;
    }

    /// <summary>Named numbers the server can tune; a later row with the same key replaces an earlier one.</summary>
    public int ReadRuleServer(XmlDocument document, bool versionOnly)
    {
        ruleServer = new Dictionary<string, double>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            ruleServer[GameUtil.GetString(row, "id_alias")] = GameUtil.GetDouble(row, "value");
        }
        return version;
    }

    /// <summary>
    /// The word filter. Empty words are skipped: every text contains the empty text, so one blank row
    /// would refuse every chat message.
    /// </summary>
    public int ReadInsult(XmlDocument document, bool versionOnly)
    {
        insultData = new Dictionary<string, string>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            string word = GameUtil.GetString(row, "korean");
            if (word.Length > 0) insultData[word] = "";
        }
        return version;
    }

    public int ReadHelp(XmlDocument document, bool versionOnly)
    {
        helpData = new Dictionary<string, List<HelpData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            XmlElement contents = GameUtil.GetNode(row, "contents")
                ?? throw new InvalidDataException("help row without a 'contents' column");
            string topic = contents.InnerText;
            if (!helpData.TryGetValue(topic, out List<HelpData>? entries))
            {
                entries = new List<HelpData>();
                helpData.Add(topic, entries);
            }
            entries.Add(new HelpData
            {
                Contents = topic,
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                IconImgType = GameUtil.GetEnum<ItemType>(row, "item_type"),
                IconImgDataId = GameUtil.GetInt(row, "item_data_id"),
            });
        }
        return version;
    }

    /// <summary>The alias dictionary itself, not a copy.</summary>
    public Dictionary<string, Dictionary<Language, string>> GetTextAlias() => aliasData;

    /// <summary>The rule value of the key; a key the table lacks throws <see cref="KeyNotFoundException"/>.</summary>
    public double GetRuleServer(string alias)
    {
        if (ruleServer is not null && ruleServer.TryGetValue(alias, out double value)) return value;
        throw new KeyNotFoundException($"rule '{alias}' is not in the rule table");
    }

    /// <summary>True when the text contains a word of the filter (exact, case-sensitive comparison).</summary>
    public bool IsInsultText(string text)
    {
        if (insultData is null) return false;
        if (insultData.ContainsKey(text)) return true;
        foreach (string word in insultData.Keys)
        {
            if (text.Contains(word, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The topic's entries in table order (the stored list); an unknown topic throws.</summary>
    public List<HelpData> GetHelpData(string contetns)
    {
        if (helpData is not null && helpData.TryGetValue(contetns, out List<HelpData>? entries)) return entries;
        throw new KeyNotFoundException($"help topic '{contetns}' is not in the help table");
    }

    /// <summary>The rule keys the game reads that the rule table lacks, in the order the game lists them.</summary>
    public List<string> MissingRuleServerKeys()
    {
        var missing = new List<string>();
        foreach (string key in RuleServerKeys.All)
        {
            if (ruleServer is null || !ruleServer.ContainsKey(key)) missing.Add(key);
        }
        return missing;
    }

    private void ReleaseTexts()
    {
        aliasData?.Clear();
        ruleServer?.Clear();
        insultData?.Clear();
        helpData?.Clear();
    }
}
