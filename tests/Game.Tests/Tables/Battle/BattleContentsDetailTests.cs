/*
 * Builds small stage tables in memory, loads them through CommonData and checks the keys and
 * figures of the resulting rows. Template and Explicit make the two kinds of item, Read loads them
 * in the order given, and Hp and Damage pull out one figure per key for comparison. Item order
 * matters, because templates take their keys from a running count and a rank change rewrites rows
 * that were already made.
 */
using System.Globalization;
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Battle;

/// <summary>How the stage table's explicit and template items become rows.</summary>
public sealed class BattleContentsDetailTests
{
    /// <summary>
    /// A data_id of 0 marks a template, and boss_no is then the length of its run. HP and damage
    /// start as the row's key raised to the given exponent.
    /// </summary>
    private static (string, string?)[] Template(int bossNo, int rank, double hp, double damage, long exp = 0, double gold = 0,
        string type = "HUNTING") =>
        Row(("data_id", "0"), ("contents_type", type), ("boss_no", Num(bossNo)), ("boss_rank", Num(rank)),
            ("hp_boss_no_exponent", Num(hp)), ("damage_boss_no_exponent", Num(damage)), ("exp", Num(exp)),
            ("gold_boss_no_exponent", Num(gold)));

    /// <summary>
    /// A non-zero data_id is the row's own key, and boss_no is its boss number, not a run length.
    /// </summary>
    private static (string, string?)[] Explicit(int id, int bossNo, double hp, string type = "RAID") =>
        Row(("data_id", Num(id)), ("contents_type", type), ("boss_no", Num(bossNo)), ("hp_boss_no_exponent", Num(hp)),
            ("damage_boss_no_exponent", "1"), ("gold", "70"), ("exp", "9"), ("boss_name", "BOSS"), ("difficulty", "HELL"));

    /// <summary>
    /// The invariant culture keeps the decimal sign a point, whatever the machine's own culture.
    /// </summary>
    private static string Num(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static CommonData Read(params (string, string?)[][] rows)
    {
        var data = new CommonData();
        data.ReadBattleContentsDetail(Doc(1, rows), false);
        return data;
    }

    private static double[] Hp(CommonData data, params int[] keys) => keys.Select(k => data.GetBattleContentsDetailData(k).BattleParam.Hp).ToArray();

    private static double[] Damage(CommonData data, params int[] keys) => keys.Select(k => data.GetBattleContentsDetailData(k).BattleParam.Damage).ToArray();

    [Fact]
    public void TemplatesMakeRunsAndARankChangeStraightensTheRunBefore()
    {
        CommonData data = Read(Template(3, 1, 2, 1, exp: 100, gold: 1), Template(2, 2, 2, 2));

        // Squaring would give keys 1 to 3 the values 1, 4 and 9. The rank change puts them on a
        // line towards key 4's 16, in steps of (16 - 1) / 3 = 5. Damage has exponent 1 in this run
        // but the same end points, so it gets the same line.
        Assert.Equal([1, 6, 11, 16, 25], Hp(data, 1, 2, 3, 4, 5));
        Assert.Equal([1, 6, 11, 16, 25], Damage(data, 1, 2, 3, 4, 5));
        Assert.Equal([2.0, 3, 4], new[] { 1, 2, 3 }.Select(k => data.GetBattleContentsDetailData(k).Gold));
        Assert.Equal([200L, 300, 400], new[] { 1, 2, 3 }.Select(k => data.GetBattleContentsDetailData(k).Exp));
        Assert.Equal([1, 2, 3, 1, 2], new[] { 1, 2, 3, 4, 5 }.Select(k => data.GetBattleContentsDetailData(k).BossNo));
        BattleContentsDetailData row = data.GetBattleContentsDetailData(2);
        Assert.Equal((2, ContentsType.HUNTING, 1, 1.0), (row.Id, row.ContentsType, row.BossRank, row.BattleParam.AttackSpeed));
    }

    [Fact]
    public void OnlyTheRunJustBeforeARankChangeIsStraightened()
    {
        // C keeps B's rank; D changes it, so C's run is straightened towards D's first row and B's stays.
        CommonData data = Read(Template(3, 1, 2, 1), Template(2, 2, 2, 2), Template(3, 2, 2, 2), Template(1, 3, 2, 2));

        // B keeps the squares 16 and 25, while C climbs from 36 to D's 81 in steps of (81 - 36) /
        // 3 = 15.
        Assert.Equal([1, 6, 11, 16, 25, 36, 51, 66, 81], Hp(data, 1, 2, 3, 4, 5, 6, 7, 8, 9));
    }

    [Fact]
    public void TemplatesOfOtherContentsMoveTheKeysAndBecomeThePreviousRunButStartNoStraightening()
    {
        // The tower run changes no rank and leaves A's run as it is; the hunting rank change after it straightens the tower run.
        CommonData data = Read(Template(3, 1, 2, 1), Template(2, 5, 2, 2, type: "TOWER"), Template(1, 2, 2, 2));

        // Key 5 would be 25 by squaring; 26 is halfway between key 4's 16 and key 6's 36.
        Assert.Equal([1, 4, 9, 16, 26, 36], Hp(data, 1, 2, 3, 4, 5, 6));
        Assert.Equal(ContentsType.TOWER, data.GetBattleContentsDetailData(4).ContentsType);
    }

    [Fact]
    public void ExplicitRowsKeepTheirKeyAndTemplatesPassOverIt()
    {
        CommonData data = Read(Explicit(2, 5, 2), Template(3, 1, 2, 1), Explicit(2, 1, 1), Template(1, 1, 1, 1));

        // The first item for key 2 wins: boss 5 gives damage 5 and HP 250, ten times 5 squared.
        // The later item with boss 1 is dropped.
        BattleContentsDetailData row = data.GetBattleContentsDetailData(2);
        Assert.Equal((ContentsType.RAID, ContentsDifficulty.HELL, 250.0, 5.0, 70.0, 9L, 5, "BOSS"),
            (row.ContentsType, row.Difficulty, row.BattleParam.Hp, row.BattleParam.Damage, row.Gold, row.Exp, row.BossNo, row.BossNameAlias));
        // The template of length 3 spans keys 1 to 3 and gives up key 2 instead of shifting, so
        // the last template starts at key 4.
        Assert.Equal([1, 9, 4], Hp(data, 1, 3, 4));
        Assert.Equal(4, data.battleContentsDetailData.Count);
    }

    [Fact]
    public void AnAbsentRowIsAllZeroAndAZeroLengthTemplateAddsNothing()
    {
        CommonData data = Read(Template(0, 1, 2, 1), Template(-1, 1, 2, 1));

        Assert.Empty(data.battleContentsDetailData);
        // A built row has attack speed 1, so the zero here tells an absent row from a real one.
        BattleContentsDetailData absent = data.GetBattleContentsDetailData(7);
        Assert.Equal((0, 0.0, 0.0, (string?)null), (absent.Id, absent.BattleParam.AttackSpeed, absent.BattleParam.Hp, absent.BossNameAlias));
    }

    [Fact]
    public void ARankChangeWithoutTheRowsToStraightenFailsTheRead()
    {
        // A hunting item of rank 0 changes the rank at once; its start lies before key 1, so there is no row to read.
        Assert.Throws<KeyNotFoundException>(() => Read(Explicit(10, 3, 1, type: "HUNTING")));
    }
}
