/*
 * Checks the level curves: experience totals, stat values, ability values and ability costs. The
 * first three are built from tables made here with simple numbers, so the expected values can be
 * worked out by hand, while the costs come from the type and level alone. Experience needs its
 * tables read before CalculatelevelExp runs, which LoadExp takes care of. LoadStats adds a row for
 * each stat, because the reader refuses a table that lacks one.
 */
using System.Xml;
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class LevelCurveTests
{
    // Experience tables where level L needs L, and extension multipliers 1, 2, ... 100.
    private static XmlDocument ExpTable(int firstLevel, int rows = 10000) =>
        Doc(1, Enumerable.Range(firstLevel, rows).Select(l => Row(("require_exp", l.ToString()))).ToArray());

    /// <summary>
    /// Row m is the multiplier for the m-th hundred levels above 30000: levels 30001 to 30100 use
    /// 1, and 39901 to 40000 use 100.
    /// </summary>
    private static readonly XmlDocument Multipliers =
        Doc(1, Enumerable.Range(1, 100).Select(m => Row(("level_ranege_4", m.ToString()))).ToArray());

    /// <summary>
    /// The calculation comes last because it combines all four tables. Passing in an existing
    /// CommonData loads it a second time.
    /// </summary>
    private static CommonData LoadExp(CommonData? data = null)
    {
        data ??= NewData();
        data.ReadLevel(ExpTable(1), false);
        data.ReadLevel2(ExpTable(10001), false);
        data.ReadLevel3(ExpTable(20001), false);
        data.ReadLevelCalculation(Multipliers, false);
        data.CalculatelevelExp();
        return data;
    }

    private static CommonData NewData()
    {
        var data = new CommonData();
        data.Init();
        return data;
    }

    /// <summary>
    /// Sum of the whole numbers from one end to the other, both included: 1 to 10000 gives 10001 *
    /// 10000 / 2 = 50005000.
    /// </summary>
    private static double Sum(long from, long to) => (from + to) * (to - from + 1) / 2.0;

    [Fact]
    public void ThreeTablesFormOneRunningTotalAndTheExtensionUsesItsBands()
    {
        CommonData data = LoadExp();

        Assert.Equal(0, data.GetLevelRequireEXP(0));
        Assert.Equal(0, data.GetLevelTotalEXP(0));
        Assert.Equal(Sum(1, 10000), data.GetLevelTotalEXP(10000));
        // Level 10001 is the first row of the second table, and it continues the total of the
        // first instead of starting again.
        Assert.Equal(data.GetLevelTotalEXP(10000) + 10001, data.GetLevelTotalEXP(10001));
        Assert.Equal(Sum(1, 30000), data.GetLevelTotalEXP(30000));
        // Above 30000 a level takes the need of the level 10000 below it times its band's
        // multiplier: 30150 lies in the second band, so it needs 20150 * 2.
        Assert.Equal(30001 - 10000, data.GetLevelRequireEXP(30001));
        Assert.Equal(20150 * 2, data.GetLevelRequireEXP(30150));
        Assert.Equal(30000 * 100, data.GetLevelRequireEXP(40000));
        Assert.Equal(data.GetLevelTotalEXP(39999) + data.GetLevelRequireEXP(40000), data.GetLevelTotalEXP(40000));
        Assert.Throws<KeyNotFoundException>(() => data.GetLevelTotalEXP(40001));

        double total = data.GetLevelTotalEXP(40000);
        // Loading the same object again must replace the totals; adding to them would double the
        // result.
        LoadExp(data);
        Assert.Equal(total, data.GetLevelTotalEXP(40000));
    }

    [Fact]
    public void ExperienceTablesOfTheWrongLengthAreRefused()
    {
        // A table that is too long is refused while it is read, but missing second and third
        // tables are noticed only by the calculation.
        Assert.Throws<InvalidDataException>(() => NewData().ReadLevel(ExpTable(1, 10001), false));
        CommonData data = NewData();
        data.ReadLevel(ExpTable(1), false);
        data.ReadLevelCalculation(Multipliers, false);
        Assert.Throws<InvalidDataException>(() => data.CalculatelevelExp());
    }

    /// <summary>
    /// Each step value is the gain per level within one band of 100 levels, and the ratio
    /// multiplies the value at every hundredth level.
    /// </summary>
    private static (string, string?)[] Stat(StatType type, int max, double baseValue, double ratio, params double[] steps) =>
    [
        ("stat_type", type.ToString()), ("max_level", max.ToString()), ("base_value", baseValue.ToString()),
        ("lv100_bouns_ratio", ratio.ToString()),
        .. steps.Select((s, i) => ($"level_up_value_{i + 1}", (string?)s.ToString())),
    ];

    /// <summary>
    /// The given rows come first because the first row of a stat wins; the added ones only fill the
    /// gaps. The loop relies on the enum values from STR to LUCK4 being consecutive.
    /// </summary>
    private static CommonData LoadStats(params (string, string?)[][] firstRows)
    {
        var rows = new List<(string, string?)[]>(firstRows);
        for (var type = StatType.STR; type <= StatType.LUCK4; type++) rows.Add(Stat(type, 0, 1, 1));
        CommonData data = NewData();
        data.ReadLevelStat(Doc(1, rows.ToArray()), false);
        return data;
    }

    [Fact]
    public void StatCurveAddsTheBandIncrementAndTheBonusEvery100Levels()
    {
        // The second STR row must be ignored. HP has only level 0, and CRI, with a max level of
        // -1, has no level at all.
        CommonData data = LoadStats(
            Stat(StatType.STR, 300, 10, 1.5, 2, 3),
            Stat(StatType.STR, 5, 99, 1, 1),
            Stat(StatType.HP, 0, 7, 1),
            Stat(StatType.CRI, -1, 7, 1));

        Assert.Equal(10, data.GetLevelStatValue(StatType.STR, 0));
        Assert.Equal(12, data.GetLevelStatValue(StatType.STR, 1));
        // 10 + 99 * 2 = 208, all in the first band.
        Assert.Equal(208, data.GetLevelStatValue(StatType.STR, 99));
        // Level 100 already uses the second increment, and the ratio applies after it is added:
        // (208 + 3) * 1.5 = 316.5.
        Assert.Equal(316.5, data.GetLevelStatValue(StatType.STR, 100));
        Assert.Equal(319.5, data.GetLevelStatValue(StatType.STR, 101));
        Assert.Equal(((316.5 + 99 * 3) + 3) * 1.5, data.GetLevelStatValue(StatType.STR, 200));
        Assert.Equal(300, data.GetLevelStatData(StatType.STR).MaxLevel);
        Assert.Equal(7, data.GetLevelStatValue(StatType.HP, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetLevelStatValue(StatType.HP, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetLevelStatValue(StatType.CRI, 0));
    }

    [Fact]
    public void StatTableNeedsEveryStatAndIncrementsForItsLevels()
    {
        CommonData missing = NewData();
        Assert.Throws<InvalidDataException>(() => missing.ReadLevelStat(Doc(1, Stat(StatType.STR, 1, 0, 1, 1)), false));
        // All stats are present here, but STR has one level and no increment to reach it.
        Assert.Throws<InvalidDataException>(() => LoadStats(Stat(StatType.STR, 1, 0, 1)));
    }

    /// <summary>
    /// The steps split max level into equal bands, one step per band. The base value is always 5.
    /// </summary>
    private static (string, string?)[] Ability(AbilityType type, int max, string? enable, params double[] steps) =>
    [
        ("ability_type", type.ToString()), ("max_level", max.ToString()), ("base_value", "5"), ("enable", enable),
        .. steps.Select((s, i) => ($"level_up_value_{i + 1}", (string?)s.ToString())),
    ];

    [Fact]
    public void AbilityValuesGrowBandByBandExceptTheLinearTiers()
    {
        CommonData data = NewData();
        // DAMAGE has 100 levels and four steps, so each band is 25 levels wide. Its second row
        // must be ignored.
        data.ReadLevelAbility(Doc(1,
            Ability(AbilityType.DAMAGE, 100, "y", 1, 2, 4, 8),
            Ability(AbilityType.DAMAGE, 5, "y", 100),
            Ability(AbilityType.CRITICAL_DAMAGE_5, 7, "Y", 3, 50),
            Ability(AbilityType.HP, 10, "n", 1),
            Ability(AbilityType.GOLD, 10, null, 1)), false);

        Assert.Equal(5 + 20, data.GetLevelAbilityValue(AbilityType.DAMAGE, 20));
        // Two full bands and ten levels of the third: 25 * 1 + 25 * 2 + 10 * 4 = 115.
        Assert.Equal(5 + 115, data.GetLevelAbilityValue(AbilityType.DAMAGE, 60));
        Assert.Equal(5 + 375, data.GetLevelAbilityValue(AbilityType.DAMAGE, 100));
        Assert.Equal(100, data.GetLevelAbilityMaxLevel(AbilityType.DAMAGE));
        // This type uses its first step for all seven levels and ignores the 50, so its levels
        // need not divide evenly. The capital Y also counts as enabled.
        Assert.Equal(5 + 3 * 7, data.GetLevelAbilityValue(AbilityType.CRITICAL_DAMAGE_5, 7));
        // A row whose enable is n or absent is left out: the data lookup answers null, but asking
        // for its max level throws.
        Assert.Null(data.GetLevelAbilityData(AbilityType.HP));
        Assert.Null(data.GetLevelAbilityData(AbilityType.GOLD));
        Assert.Throws<KeyNotFoundException>(() => data.GetLevelAbilityMaxLevel(AbilityType.HP));
    }

    [Fact]
    public void AbilityBandsMustCutMaxLevelEvenly()
    {
        // Ten levels cannot be split evenly over three steps.
        Assert.Throws<InvalidDataException>(() =>
            NewData().ReadLevelAbility(Doc(1, Ability(AbilityType.DAMAGE, 10, "y", 1, 2, 3)), false));
    }

    /// <summary>
    /// The EXP and GOLD rows come in pairs on both sides of a boundary: EXP costs 1e66 at level
    /// 99999, and the next level multiplies that by 1.0007341.
    /// </summary>
    [Theory]
    [InlineData(AbilityType.DAMAGE, 0, 1)]
    [InlineData(AbilityType.CRITICAL_PROB, 0, 10)]
    [InlineData(AbilityType.EXP, 99999, 1e66)]
    [InlineData(AbilityType.EXP, 100000, 1e66 * 1.0007341)]
    [InlineData(AbilityType.GOLD, 999999, 1e72)]
    [InlineData(AbilityType.GOLD, 1000000, 1e72 * 1.00005701)]
    [InlineData(AbilityType.HP, 3000000, 3.3e121 * 1.00009)]
    [InlineData(AbilityType.CRITICAL_DAMAGE_2, 0, 10)]
    [InlineData(AbilityType.CRITICAL_DAMAGE_19, 0, 1e18)]
    [InlineData(AbilityType.CRITICAL_DAMAGE_23, 0, 1e130)]
    public void AbilityCostsMeetAtTheirTierBoundaries(AbilityType type, int level, double expected)
    {
        double cost = new CommonData().GetLevelAbilityCost(type, level);
        // Comparing the ratio with 1 gives a relative tolerance, which is needed because the costs
        // range from 1 to 1e130.
        Assert.Equal(1, cost / expected, 9);
    }

    [Fact]
    public void OrdinaryCostTailStartsWhereThePowerCurveEnds()
    {
        var data = new CommonData();
        // The two formulas need not meet exactly; their ratio at the joint has to round to 1.00.
        Assert.Equal(1, data.GetLevelAbilityCost(AbilityType.DAMAGE, 2999999) / data.GetLevelAbilityCost(AbilityType.DAMAGE, 3000000), 2);
    }
}
