/*
 * Feeds small documents built with Row and Doc to the text, rule, word filter and help readers of
 * CommonData, then checks what the lookups return. Doc's first argument is the version that a read
 * returns. Duplicate keys are settled differently per table: texts keep the first row, rules the
 * last, and help topics keep them all in order. One test also compares the loaded built-in texts
 * with their documents, and the last drives the event shop switch from rule rows.
 */
using System.Xml;
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class TextAndRuleTableTests
{
    /// <summary>
    /// Gives each caller its own initialised instance, so rows read by one test cannot show up in
    /// another.
    /// </summary>
    private static CommonData NewData()
    {
        var data = new CommonData();
        data.Init();
        return data;
    }

    [Fact]
    public void TextAliasesKeepTheirFirstTextsAcrossTables()
    {
        CommonData data = NewData();
        // TEXT_A comes three times, twice here and once in the next read. The very first row must
        // win, both inside a table and over a later one, while each read still returns its own
        // version.
        data.ReadText(Doc(3,
            Row(("alias", "TEXT_A"), ("en", "first"), ("ko", "첫째")),
            Row(("alias", "TEXT_A"), ("en", "same table, later"))), versionOnly: false);
        int version = data.ReadText(Doc(7,
            Row(("alias", "TEXT_A"), ("en", "shop table")),
            Row(("alias", "TEXT_B"), ("en", "only here"))), versionOnly: false);

        Assert.Equal(7, version);
        Dictionary<string, Dictionary<Language, string>> aliases = data.GetTextAlias();
        Assert.Equal("first", aliases["TEXT_A"][Language.ENGLISH]);
        Assert.Equal("첫째", aliases["TEXT_A"][Language.KOREAN]);
        Assert.Equal("", aliases["TEXT_A"][Language.PORTUGUESE]);
        // The row names only en, yet the alias holds an entry for all seven languages; the unnamed
        // ones are "", so a lookup by language needs no presence check.
        Assert.Equal(7, aliases["TEXT_B"].Count);
        Assert.Equal("only here", aliases["TEXT_B"][Language.ENGLISH]);
    }

    [Fact]
    public void ATextRowTakesTheFirstColumnOfEachLanguageWhereverItStands()
    {
        CommonData data = NewData();
        // The columns stand out of order and two of them repeat. The first en and the first jp
        // count, the single space of pt-br is kept rather than trimmed, and the absent ko becomes
        // "".
        data.ReadText(Doc(1,
            Row(("pt-br", " "), ("en", "first"), ("alias", "TEXT_A"), ("en", "second"), ("jp", "ja"), ("jp", "later"))), versionOnly: false);

        Dictionary<Language, string> texts = data.GetTextAlias()["TEXT_A"];
        Assert.Equal(("first", "ja", " ", ""), (texts[Language.ENGLISH], texts[Language.JAPANESE], texts[Language.PORTUGUESE], texts[Language.KOREAN]));
    }

    [Fact]
    public void EveryBuiltInTextReadsAsItsColumn()
    {
        CommonData data = BuiltInTables.LoadAll();
        (string Column, Language Language)[] columns =
        [
            ("ko", Language.KOREAN), ("en", Language.ENGLISH), ("ct", Language.CHINESE_TRADITIONAL), ("cs", Language.CHINESE_SIMPLIFIED),
            ("jp", Language.JAPANESE), ("es", Language.SPANISH), ("pt-br", Language.PORTUGUESE),
        ];
        // Mirrors the rule that the first row wins: a repeated alias is skipped here because its
        // later texts are not the ones loaded. That makes the order of the four kinds below
        // matter, as it decides which row is compared.
        var seen = new HashSet<string>();
        foreach (CommonDataType kind in new[] { CommonDataType.TEXT_REF, CommonDataType.TEXT_REF_FIELD, CommonDataType.TEXT_REF_SHOP, CommonDataType.TEXT_REF_HELP })
        {
            foreach (XmlElement row in TableXml.Rows(TableXml.Parse(BuiltInTables.Text(CommonDataCatalog.BuiltInAssetName(kind)!)!)))
            {
                string alias = GameUtil.GetString(row, "alias");
                if (!seen.Add(alias)) continue;
                Dictionary<Language, string> texts = data.GetTextAlias()[alias];
                // Compares the order too, so the languages must be stored in the order of the
                // columns array above.
                Assert.Equal(columns.Select(c => c.Language), texts.Keys);
                foreach ((string column, Language language) in columns) Assert.Equal(GameUtil.GetString(row, column), texts[language]);
            }
        }
        // Equal counts show that the loaded data holds no alias beyond those of the four
        // documents.
        Assert.Equal(seen.Count, data.GetTextAlias().Count);
    }

    [Fact]
    public void VersionOnlyReadsFillNothing()
    {
        CommonData data = NewData();
        Assert.Equal(4, data.ReadText(Doc(4, Row(("alias", "TEXT_A"), ("en", "a"))), versionOnly: true));
        Assert.Empty(data.GetTextAlias());

        // KEY is first stored as 5. The version-only read that follows returns 2 and leaves no KEY
        // at all, neither 5 nor 6, so such a read on a filled rule table also drops what was
        // there.
        data.ReadRuleServer(Doc(1, Row(("id_alias", "KEY"), ("value", "5"))), versionOnly: false);
        Assert.Equal(2, data.ReadRuleServer(Doc(2, Row(("id_alias", "KEY"), ("value", "6"))), versionOnly: true));
        Assert.Throws<KeyNotFoundException>(() => data.GetRuleServer("KEY"));
    }

    [Fact]
    public void RuleLookupTakesTheLastRowAndNamesAMissingKey()
    {
        CommonData data = NewData();
        data.ReadRuleServer(Doc(1,
            Row(("id_alias", "COST"), ("value", "10")),
            Row(("id_alias", "COST"), ("value", "12.5"))), versionOnly: false);

        // The later row replaces the earlier one, the opposite of the text tables, and the value
        // is read as a fraction.
        Assert.Equal(12.5, data.GetRuleServer("COST"));
        var error = Assert.Throws<KeyNotFoundException>(() => data.GetRuleServer("NOT_THERE"));
        // The missing key must appear in the message, so that a failed lookup can be traced to its
        // rule.
        Assert.Contains("NOT_THERE", error.Message);
        Assert.Contains("CHANGE_NICKNAME_COST", data.MissingRuleServerKeys());
    }

    /// <summary>
    /// The version is a column of the first row, so a table without rows has none to return, and
    /// the read throws instead of giving a default.
    /// </summary>
    [Fact]
    public void TableWithoutRowsFailsEvenForItsVersion()
    {
        Assert.Throws<InvalidDataException>(() => NewData().ReadRuleServer(TableXml.Parse("<root/>"), versionOnly: true));
    }

    /// <summary>
    /// The word is "abc". It matches anywhere inside the text, but case counts and a space between
    /// the letters breaks the match. Empty text is not filtered, even though one row has an empty
    /// word and another has no korean column.
    /// </summary>
    [Theory]
    [InlineData("xabcx", true)]
    [InlineData("abc", true)]
    [InlineData("ABC", false)]
    [InlineData("ab c", false)]
    [InlineData("", false)]
    public void WordFilterMatchesExactSubstrings(string text, bool filtered)
    {
        CommonData data = NewData();
        // The blank row must not make every text count as filtered.
        data.ReadInsult(Doc(1, Row(("korean", "abc")), Row(("korean", "")), Row(("other", "x"))), versionOnly: false);
        Assert.Equal(filtered, data.IsInsultText(text));
    }

    [Fact]
    public void HelpEntriesOfATopicComeBackInTableOrder()
    {
        CommonData data = NewData();
        // The duel row stands between the two ring rows, so the lookup must group by contents and
        // still keep table order within the group.
        data.ReadHelp(Doc(1,
            Row(("contents", "ring"), ("name_alias", "N1"), ("desc_alias", "D1")),
            Row(("contents", "duel"), ("name_alias", "N2")),
            Row(("contents", "ring"), ("name_alias", "N3"), ("item_type", "GOLD"), ("item_data_id", "4"))), versionOnly: false);

        List<HelpData> ring = data.GetHelpData("ring");
        Assert.Equal(["N1", "N3"], ring.Select(e => e.NameAlias));
        Assert.Equal(ItemType.GOLD, ring[1].IconImgType);
        Assert.Equal(4, ring[1].IconImgDataId);
        Assert.Equal("ring", ring[1].Contents);
        Assert.Throws<KeyNotFoundException>(() => data.GetHelpData("tower"));
    }

    [Fact]
    public void HelpRowsNeedATopicAndAKnownIcon()
    {
        // A missing topic and an unreadable icon type fail with different exceptions. Lower-case
        // "gold" is refused where GOLD is accepted, so the type names are case-sensitive.
        Assert.Throws<InvalidDataException>(() =>
            NewData().ReadHelp(TableXml.Parse("<root><item><name_alias>N</name_alias></item></root>"), versionOnly: false));
        Assert.Throws<FormatException>(() =>
            NewData().ReadHelp(TableXml.Parse("<root><item><contents>ring</contents><item_type>gold</item_type></item></root>"), versionOnly: false));
    }

    /// <summary>
    /// The start minute is inside the window and the end minute outside it. The switch at 0 wins
    /// over a date within the window. Without start and end rows the shop has no limits, and an end
    /// that is no date, here month 13, also counts as no end.
    /// </summary>
    [Theory]
    [InlineData(1, "202401010000", "202801010000", "2023-12-31 23:59", false)]
    [InlineData(1, "202401010000", "202801010000", "2024-01-01 00:00", true)]
    [InlineData(1, "202401010000", "202801010000", "2027-12-31 23:59", true)]
    [InlineData(1, "202401010000", "202801010000", "2028-01-01 00:00", false)]
    [InlineData(0, "202401010000", "202801010000", "2026-06-01 12:00", false)]
    [InlineData(1, null, null, "2099-01-01 00:00", true)]
    [InlineData(1, null, "202713010000", "2099-01-01 00:00", true)]
    public void TheEventItemShopRunsWhileSwitchedOnFromItsStartUntilItsEnd(int enabled, string? start, string? end, string now, bool on)
    {
        CommonData data = NewData();
        var rows = new List<(string, string?)[]> { Row(("id_alias", "ENABLE_EVENT_ITEM_SHOP"), ("value", enabled.ToString())) };
        // A null leaves the whole row out, which tests an absent rule rather than one with an
        // empty value.
        if (start is not null) rows.Add(Row(("id_alias", "EVENT_ITEM_SHOP_START"), ("value", start)));
        if (end is not null) rows.Add(Row(("id_alias", "EVENT_ITEM_SHOP_END"), ("value", end)));
        data.ReadRuleServer(Doc(1, [.. rows]), versionOnly: false);

        Assert.Equal(on, data.IsEventItemShopOn(DateTime.ParseExact(now, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)));
    }
}
