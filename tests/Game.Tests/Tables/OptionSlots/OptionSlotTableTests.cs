/*
 * Checks how CommonData reads the tattoo, bagua, constellation, assist-option and assist tables. A
 * test builds its rows in memory, with RangeRow or Row, wraps them with Doc, passes the document
 * to a Read method on a fresh CommonData and then queries the getters. Because no CommonData is
 * shared, the rows in a test are the whole content of its tables. The points that differ between
 * tables are how many numbered columns are read, what a repeated key does, and whether a missing
 * kind gives null or throws.
 */
using System.Xml;
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.OptionSlots;

[Collection(TablesCollection.Name)]
public sealed class OptionSlotTableTests
{
    /// <summary>
    /// Column c gets the minimum 10 * c and the maximum 10 * c + 10, so a value tells which column
    /// it came from: filled 2 gives minimums 10, 20 and maximums 20, 30. The minimum columns are
    /// added first and the maximum columns after them.
    /// </summary>
    private static (string, string?)[] RangeRow(string kindColumn, string kind, int id, string ability, int filled, int? emptyMin = null)
    {
        var columns = new List<(string, string?)> { (kindColumn, kind), ("data_id", id.ToString()), ("ability", ability) };
        // When emptyMin is null the comparison is false for every c, so no minimum is blanked. The
        // blanked column is still present in the row, with empty text.
        for (int c = 1; c <= filled; c++) columns.Add(($"grade_{c}_min", c == emptyMin ? "" : (10 * c).ToString()));
        for (int c = 1; c <= filled; c++) columns.Add(($"grade_{c}_max", (10 * c + 10).ToString()));
        return [.. columns];
    }

    /// <summary>
    /// The same seven filled columns go to three readers, so the expected count is the reader's own
    /// limit: tattoo takes all seven, while bagua and constellation stop after six and ignore the
    /// last.
    /// </summary>
    [Theory]
    [InlineData("tattoo", 7)]
    [InlineData("bagua", 6)]
    [InlineData("constellation", 6)]
    public void SevenFilledGradeColumnsGiveAsManyEntriesAsTheTableReads(string table, int expected)
    {
        var data = new CommonData();
        // Constellation rows are keyed by a numeric page instead of a type name; page 0 is what
        // ReadConstellation looks up afterwards.
        string kindColumn = table == "constellation" ? "page" : "type";
        string kind = table == "constellation" ? "0" : "NORMAL";
        XmlDocument document = Doc(1, RangeRow(kindColumn, kind, 1, "DAMAGE", filled: 7));
        (List<int> min, List<int> max) = table switch
        {
            "tattoo" => ReadTattoo(data, document),
            "bagua" => ReadBagua(data, document),
            _ => ReadConstellation(data, document),
        };
        // With expected 6 this is 10 to 60 for the minimums and 20 to 70 for the maximums, so both
        // the count and the column order are checked.
        Assert.Equal(Enumerable.Range(1, expected).Select(c => 10 * c), min);
        Assert.Equal(Enumerable.Range(1, expected).Select(c => 10 * c + 10), max);
    }

    private static (List<int>, List<int>) ReadTattoo(CommonData data, XmlDocument document)
    {
        data.ReadTattoo(document, false);
        TattooData row = data.GetTattooData(TattooType.NORMAL, 1)!;
        return (row.GradeMinValueList, row.GradeMaxValueList);
    }

    private static (List<int>, List<int>) ReadBagua(CommonData data, XmlDocument document)
    {
        data.ReadBagua(document, false);
        BaguaData row = data.GetBaguaData(BaguaType.NORMAL, 1)!;
        return (row.GradeMinValueList, row.GradeMaxValueList);
    }

    private static (List<int>, List<int>) ReadConstellation(CommonData data, XmlDocument document)
    {
        data.ReadConstellation(document, false);
        ConstellationData row = data.GetConstellationData(0, 1)!;
        return (row.GradeMinValueList, row.GradeMaxValueList);
    }

    [Fact]
    public void AnAssistOptionReadsSixCumulativeGradeValues()
    {
        var data = new CommonData();
        var columns = new List<(string, string?)> { ("type", "ADVANCED"), ("data_id", "1"), ("ability", "PVP_DAMAGE") };
        // Seven columns are written, 5 to 35. The expected list ends at 30, so the seventh is not
        // read, and the values come back as written, without being added up.
        for (int c = 1; c <= 7; c++) columns.Add(($"grade_{c}", (5 * c).ToString()));
        data.ReadAssistOption(Doc(1, [.. columns]), false);

        AssistOptionData option = data.GetAssistOptionData(AssistOptType.ADVANCED, 1)!;
        Assert.Equal(AbilityType.PVP_DAMAGE, option.AbilityType);
        Assert.Equal([5, 10, 15, 20, 25, 30], option.GradeValueList);
    }

    [Fact]
    public void AnEmptyMinimumColumnEndsTheMinimumsOnlyAndTheFirstRowOfAKeyWins()
    {
        var data = new CommonData();
        // Rows one and two share the key NORMAL 1. The blank third minimum leaves 2 minimums but 7
        // maximums, which shows that the two runs end independently and that a row's two lists can
        // differ in length.
        data.ReadTattoo(Doc(1,
            RangeRow("type", "NORMAL", 1, "HP", filled: 7, emptyMin: 3),
            RangeRow("type", "NORMAL", 1, "GOLD", filled: 7),
            RangeRow("type", "NORMAL", 2, "EXP", filled: 2)), false);

        TattooData first = data.GetTattooData(TattooType.NORMAL, 1)!;
        Assert.Equal((AbilityType.HP, 2, 7), (first.AbilityType, first.GradeMinValueList.Count, first.GradeMaxValueList.Count));
        Assert.Equal([1, 2], data.GetTattooDatas(TattooType.NORMAL).Select(t => t.Id));
    }

    [Fact]
    public void AKindWithoutRowsAnswersNullForOneRowAndThrowsForItsList()
    {
        var data = new CommonData();
        data.ReadTattoo(Doc(1, RangeRow("type", "NORMAL", 1, "HP", 1)), false);
        data.ReadBagua(Doc(1, RangeRow("type", "NORMAL", 1, "HP", 1)), false);
        data.ReadAssistOption(Doc(1, Row(("type", "NORMAL"), ("data_id", "1"), ("ability", "HP"))), false);

        // A single-row lookup gives null both for a kind with no rows and for a missing id within
        // a loaded kind. Callers of the list getters must know the kind exists, since those throw
        // instead.
        Assert.Null(data.GetTattooData(TattooType.ADVANCED, 1));
        Assert.Null(data.GetTattooData(TattooType.NORMAL, 2));
        Assert.Throws<KeyNotFoundException>(() => data.GetTattooDatas(TattooType.ADVANCED));
        Assert.Null(data.GetBaguaData(BaguaType.ADVANCED, 1));
        Assert.Throws<KeyNotFoundException>(() => data.GetBaguaDatas(BaguaType.ADVANCED));
        Assert.Null(data.GetAssistOptionData(AssistOptType.ADVANCED, 1));
        Assert.Throws<KeyNotFoundException>(() => data.GetAssistOptionDatas(AssistOptType.ADVANCED));
    }

    [Fact]
    public void AConstellationPageKeepsRepeatedStarsAndFindsTheFirst()
    {
        var data = new CommonData();
        data.ReadConstellation(Doc(1,
            Row(("page", "1"), ("data_id", "1"), ("open_grade", "GRADE_5"), ("ability", "DAMAGE")),
            Row(("page", "1"), ("data_id", "1"), ("open_grade", "GRADE_9"), ("ability", "HP")),
            Row(("page", "0"), ("data_id", "2"), ("ability", "GOLD"))), false);

        // Both rows with page 1 and data_id 1 stay in the list in row order, unlike the tattoo
        // table, where the repeat is dropped.
        Assert.Equal([AbilityType.DAMAGE, AbilityType.HP], data.GetConstellationDatas(1)!.Select(s => s.AbilityType));
        Assert.Equal(ItemGrade.GRADE_5, data.GetConstellationData(1, 1)!.OpenGrade);
        Assert.Null(data.GetConstellationData(1, 2));
        Assert.Null(data.GetConstellationData(3, 1));
        // A page without rows gives a null list here, where the tattoo, bagua and assist-option
        // list getters throw.
        Assert.Null(data.GetConstellationDatas(3));
    }

    [Fact]
    public void AnAssistReadsItsGearIdsAndIconsIndependentlyAndKeepsTheFirstRowOfAnId()
    {
        var data = new CommonData();
        data.ReadAssist(Doc(1,
            Row(("creature_type", "ARCHER"), ("data_id", "1"), ("grade", "GRADE_5"), ("ability_type", "DAMAGE"), ("base_value", "2.5"),
                ("gear_1_id", "101"), ("gear_2_id", "102"), ("gear_1_icon", "bow_1")),
            Row(("creature_type", "ARCHER"), ("data_id", "1"), ("ability_type", "HP"))), false);

        AssistData assist = data.assistData[CreatureType.ARCHER][1];
        Assert.Equal((ItemGrade.GRADE_5, AbilityType.DAMAGE, 2.5), (assist.Grade, assist.AbilityType, assist.BaseValue));
        // Two ids but one icon are given, so the lists have different lengths and an index into
        // one need not exist in the other.
        Assert.Equal([101, 102], assist.GearIdList);
        Assert.Equal(["bow_1"], assist.GearIconList);
        Assert.Single(data.assistData[CreatureType.ARCHER]);
    }
}
