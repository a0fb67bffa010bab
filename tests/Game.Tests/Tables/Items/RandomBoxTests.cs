/*
 * Checks weighted picking with fixed rolls, then the reading of box and reward tables, and finally
 * the opening of boxes. Data builds a CommonData from documents made with Box and Reward, and the
 * grade draw tests add pieces to equipmentData by hand. CalcRandombox appends to the caller's list
 * and returns whether it worked, while DrawRandomBoxByGrade returns the drawn pieces. Draws are
 * made predictable by giving one row or grade all the weight, and failures are told apart by their
 * captured log lines.
 */
using Engine.Diagnostics;
using System.Xml;
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Items;

[Collection(TablesCollection.Name)]
public sealed class RandomBoxTests
{
    /// <summary>
    /// The weights become grade_1, grade_2 and so on, so column n holds the weight of grade n - 1.
    /// Without weights the row has no grade columns at all.
    /// </summary>
    private static (string, string?)[] Box(int id, int group, string drawType = "DRAW_NONE", params int[] grades) =>
    [
        ("data_id", id.ToString()), ("random_reward_group_id", group.ToString()), ("draw_type", drawType),
        .. grades.Select((w, i) => ($"grade_{i + 1}", (string?)w.ToString())),
    ];

    /// <summary>
    /// The group is text so that a test can write one with a fraction, such as 7.9.
    /// </summary>
    private static (string, string?)[] Reward(string group, string type, int id, double min, double max, int prob) =>
    [
        ("group_id", group), ("reward_type", type), ("id", id.ToString()), ("value_min", min.ToString()), ("value_max", max.ToString()), ("prob", prob.ToString()),
    ];

    private static CommonData Data(XmlDocument boxes, XmlDocument? rewards = null)
    {
        var data = new CommonData();
        data.Init();
        data.ReadRandomBox(boxes, false);
        if (rewards is not null) data.ReadRandomReward(rewards, false);
        return data;
    }

    /// <summary>
    /// Follows the id rule of the built-in gear: a HELMET of grade 1 is 2002.
    /// </summary>
    private static EquipmentData Piece(EquipmentType type, int grade) =>
        new() { Id = (int)type * 1000 + grade + 1, EquipmentType = type, Grade = (ItemGrade)grade };

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4999, 0)]
    [InlineData(5000, 1)]
    [InlineData(7999, 1)]
    [InlineData(8000, 2)]
    [InlineData(9999, 2)]
    public void RewardRollWalksTheWeightsInTableOrder(int roll, int expected)
    {
        // The running sums are 5000, 8000 and 10000, and a roll takes the first row whose sum is
        // greater: 4999 gives row 0, 5000 gives row 1.
        var rows = new List<RandomRewardData> { new() { Prob = 5000 }, new() { Prob = 3000 }, new() { Prob = 2000 } };
        Assert.Equal(expected, WeightedPick.RewardIndex(rows, roll));
    }

    [Theory]
    [InlineData(7999, 1)]
    [InlineData(8000, 0)]
    [InlineData(9999, 0)]
    public void RewardRollPastTheLastWeightLandsOnTheFirstRow(int roll, int expected)
    {
        // These weights reach only 8000, so rolls from 8000 up match no row and fall back to index
        // 0.
        var rows = new List<RandomRewardData> { new() { Prob = 5000 }, new() { Prob = 3000 } };
        Assert.Equal(expected, WeightedPick.RewardIndex(rows, roll));
    }

    /// <summary>
    /// A grade of weight 0 cannot be hit. Unlike the reward pick, a roll at the total does not fall
    /// back: 10 against weights 7 and 3 gives 2, one past the last grade.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 10, 0 }, 0, 1)]
    [InlineData(new[] { 0, 10, 0 }, 9, 1)]
    [InlineData(new[] { 7, 3 }, 6, 0)]
    [InlineData(new[] { 7, 3 }, 7, 1)]
    [InlineData(new[] { 7, 3 }, 10, 2)]
    public void GradeRollWalksTheGradeWeights(int[] weights, int roll, int grade) =>
        Assert.Equal(grade, WeightedPick.Grade(weights.ToList(), roll));

    [Fact]
    public void BoxReadsGradeColumnsUpToTheFirstGapAndGroupsKeepTableOrder()
    {
        // The second row of box 1 replaces the first. Its grade_4 is missing, so reading stops
        // there and the 9 in grade_5 is not counted. The group text 7.9 is cut to 7.
        CommonData data = Data(
            Doc(1, Box(1, 0, "DRAW_WEAPON", 5, 3), Row([.. Box(1, 7, "DRAW_NONE", 2, 0, 4), ("grade_5", "9")])),
            Doc(1, Reward("7.9", "GOLD", 0, 1, 2, 6000), Reward("8", "DIAMOND", 0, 1, 1, 10000), Reward("7", "GROCERY", 3, 1, 1, 4000)));

        RandomBoxData box = data.GetRandomBoxData(1);
        Assert.Equal(7, box.RandomRewardGroup);
        // A weight of 0 is kept as an entry; only a missing column ends the run.
        Assert.Equal([2, 0, 4], box.GradeProbs);
        Assert.Equal(6, box.TotalGradeProb);
        // The argument is a box id, which leads to group 7. That group joins the rows written as
        // 7.9 and 7, although a row of group 8 stands between them.
        Assert.Equal([ItemType.GOLD, ItemType.GROCERY], data.GetRandomRewardDatas(1).Select(r => r.RewardType));
        Assert.All(data.GetRandomRewardDatas(1), r => Assert.Equal(7, r.GroupId));

        RandomBoxData missing = data.GetRandomBoxData(99);
        Assert.Equal(0, missing.Id);
        // A missed lookup gives a blank box, and a new one each time, so changing it here cannot
        // leak into the next caller's result.
        missing.RandomRewardGroup = 7;
        Assert.NotSame(missing, data.GetRandomBoxData(99));
        Assert.Empty(data.GetRandomRewardDatas(99));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void RewardRowWithoutGroupFailsTheRead(string? group)
    {
        var data = new CommonData();
        Assert.Throws<InvalidDataException>(() => data.ReadRandomReward(Doc(1, Row(("group_id", group), ("prob", "1"))), false));
    }

    [Fact]
    public void OpeningChoosesTheRowOfItsGroupAndOpensNestedBoxesTheirCount()
    {
        // Box 1 opens box 2 with a value range of 1 to 3, and box 3 opens box 2 with a range of 0
        // to 1. Box 2 holds a single grocery row.
        CommonData data = Data(
            Doc(1, Box(1, 10), Box(2, 20), Box(3, 30)),
            Doc(1,
                Reward("10", "RANDOM_BOX", 2, 1, 3, 10000),
                Reward("20", "GROCERY", 6, 5, 5, 10000),
                Reward("30", "RANDOM_BOX", 2, 0, 1, 10000)));

        var counts = new HashSet<int>();
        // With two possible counts, 200 rounds make it practically certain that both turn up.
        for (int i = 0; i < 200; i++)
        {
            var rewards = new List<RandomRewardData>();
            Assert.True(data.CalcRandombox(1, rewards));
            // The list receives the table's own row, not a copy, so a caller that changes a reward
            // changes the table.
            Assert.All(rewards, r => Assert.Same(data.randomRewardData[20][0], r));
            counts.Add(rewards.Count);

            var never = new List<RandomRewardData>();
            // A range of 0 to 1 yields only 0, so nothing is opened, yet the call still counts as
            // a success.
            Assert.True(data.CalcRandombox(3, never));
            Assert.Empty(never);
        }
        // The upper value is exclusive: a range of 1 to 3 opens the nested box once or twice,
        // never three times.
        Assert.Equal([1, 2], counts.Order());
    }

    [Fact]
    public void TableErrorsLogTheirLineAppendNothingAndReportFailure()
    {
        // Each box fails in its own way: 1 leads to box 77, which does not exist, 2 names group
        // 40, which has no rows, 3 has neither a group nor a draw type, and 5 contains itself. Box
        // 4 is the exception, checked below.
        CommonData data = Data(
            Doc(1, Box(1, 10), Box(2, 40), Box(3, 0), Box(4, 0, "DRAW_TREASURE_PLATE"), Box(5, 50)),
            Doc(1, Reward("10", "RANDOM_BOX", 77, 1, 1, 10000), Reward("50", "RANDOM_BOX", 5, 1, 1, 10000)));
        var rewards = new List<RandomRewardData>();

        using LogCapture log = Log.Capture();
        Assert.False(data.CalcRandombox(9, rewards));
        Assert.False(data.CalcRandombox(1, rewards));
        Assert.False(data.CalcRandombox(2, rewards));
        Assert.False(data.CalcRandombox(3, rewards));
        // Box 4 has group 0 like box 3, but its draw type is accepted: the call succeeds, adds
        // nothing and logs no error.
        Assert.True(data.CalcRandombox(4, rewards));
        Assert.False(data.CalcRandombox(5, rewards));

        Assert.Empty(rewards);
        Assert.True(log.Contains(LogLevel.Error, "not found randomBox, id:9"));
        // This line comes from box 1: the missing nested box is reported with id 0, the Id of a
        // blank box, and not with 77.
        Assert.True(log.Contains(LogLevel.Error, "not found randomBox, id:0"));
        Assert.True(log.Contains(LogLevel.Error, "not found randomBox, id:2, group:40"));
        Assert.True(log.Contains(LogLevel.Error, "invalid draw type, id:3"));
        Assert.True(log.Contains(LogLevel.Error, "randomBox nested too deep, id:5"));
        Assert.False(log.Contains(LogLevel.Error, "id:4"));
    }

    [Fact]
    public void GradeDrawPicksAPieceOfTheDrawnGradeFromTheBoxSlot()
    {
        // All the weight of box 1 lies on the second column, so it must draw grade 1. Box 2 has no
        // grade columns.
        CommonData data = Data(Doc(1, Box(1, 0, "DRAW_HELMET", 0, 10, 0), Box(2, 0, "DRAW_ARMOR")));
        data.equipmentData[EquipmentType.HELMET] = new[] { Piece(EquipmentType.HELMET, 0), Piece(EquipmentType.HELMET, 1) }.ToDictionary(p => p.Id);
        data.equipmentData[EquipmentType.ARMOR] = new[] { Piece(EquipmentType.ARMOR, 1), Piece(EquipmentType.ARMOR, 0) }.ToDictionary(p => p.Id);

        Assert.Equal(2002, Assert.Single(data.DrawRandomBoxByGrade(1)).Id);
        // Without grade columns the draw gives the grade 0 piece, 3001, even though the grade 1
        // piece was added first.
        Assert.Equal(3001, Assert.Single(data.DrawRandomBoxByGrade(2)).Id);

        var rewards = new List<RandomRewardData>();
        Assert.True(data.CalcRandombox(1, rewards));
        RandomRewardData reward = Assert.Single(rewards);
        // Opening wraps the drawn piece in a new reward row with a value of exactly 1 and a prob
        // of 0.
        Assert.Equal((ItemType.EQUIPMENT, 2002, 1.0, 1.0, 0), (reward.RewardType, reward.Id, reward.ValueMin, reward.ValueMax, reward.Prob));
    }

    [Fact]
    public void GradeDrawThatCannotBeMadeIsRefusedWithAnError()
    {
        // Box 1 has only zero weights, box 2 must draw grade 2 while the only weapon is of grade
        // 0, and box 3 asks for a HELMET when none is loaded.
        CommonData data = Data(Doc(1, Box(1, 0, "DRAW_WEAPON", 0, 0), Box(2, 0, "DRAW_WEAPON", 0, 0, 5), Box(3, 0, "DRAW_HELMET", 5)));
        data.equipmentData[EquipmentType.WEAPON_R] = new[] { Piece(EquipmentType.WEAPON_R, 0) }.ToDictionary(p => p.Id);

        using LogCapture log = Log.Capture();
        Assert.Empty(data.DrawRandomBoxByGrade(9));
        Assert.Empty(data.DrawRandomBoxByGrade(1));
        Assert.Empty(data.DrawRandomBoxByGrade(2));
        Assert.Empty(data.DrawRandomBoxByGrade(3));
        Assert.False(data.CalcRandombox(2, new List<RandomRewardData>()));
        Assert.True(log.Contains(LogLevel.Error, "not found randomBox, id:9"));
        // Columns that are present but add up to 0 are an error, unlike a box with no grade
        // columns, which draws grade 0.
        Assert.True(log.Contains(LogLevel.Error, "no grade weight to draw by, id:1"));
        Assert.True(log.Contains(LogLevel.Error, "no WEAPON_R piece of grade 2 to draw, randomBox id:2"));
        Assert.True(log.Contains(LogLevel.Error, "no HELMET piece of grade 0 to draw, randomBox id:3"));
    }
}
