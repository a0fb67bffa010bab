/*
 * Builds level curves from XML tables and answers value and price lookups. ReadLevel, ReadLevel2
 * and ReadLevel3 must run in that order because they share the running sum in totalExp;
 * CalculatelevelExp then needs their rows and those of ReadLevelCalculation to add levels 30001 to
 * 40000. ReadLevelStat expands its rows at once into levelStatValueList, while ability values are
 * worked out on demand from the rows ReadLevelAbility keeps. Ability costs come from formulas
 * alone, not from a table. With versionOnly set, a reader returns the table version without
 * filling anything in.
 */
using System.Runtime.InteropServices;
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Level and stat curves: hero experience to level 40000, base stat curves, enhancement abilities.
public sealed partial class CommonData
{
    /// <summary>
    /// Also the distance CalculatelevelExp looks back for its source row, so changing it alters the
    /// extended curve as well as the required table size.
    /// </summary>
    private const int LevelsPerExpTable = 10000;
    private const int LastTableLevel = 3 * LevelsPerExpTable;
    private const int LastExtendedLevel = 40000;
    private const int LevelsPerMultiplier = 100;
    private const int MaxLevelUpValues = 50;
    private const string LevelUpValueFormat = "level_up_value_{0}";

    /// <summary>Starting value of the middle cost tail of the ordinary abilities.</summary>
    public static readonly double constantA = Math.Pow(10, 72);
    /// <summary>Starting value of the last cost tail of the ordinary abilities.</summary>
    public static readonly double constantB = Math.Pow(10, 121) * 3.3;

    /// <summary>
    /// Keyed by level from 1; level 0 has no entry, so the getters answer it themselves. Levels
    /// above 30000 appear only after CalculatelevelExp.
    /// </summary>
    public Dictionary<int, LevelExpData> levelExpData = new();
    /// <summary>
    /// Running sum carried from one experience table to the next; it stops at level 30000, as
    /// CalculatelevelExp keeps its own total.
    /// </summary>
    public double totalExp;
    public Dictionary<LevelRange, LevelExpCalculationData> levelExpCalculationData = new();
    public Dictionary<StatType, LevelStatData> levelStatData = new();
    /// <summary>
    /// The list index is the stat level, so index 0 holds the base value.
    /// </summary>
    public Dictionary<StatType, List<double>> levelStatValueList = new();
    public Dictionary<AbilityType, LevelAbilityData> levelAbilityData = new();

    public int ReadLevel(XmlDocument document, bool versionOnly)
    {
        // Sized for all 40000 levels, so the later tables and the extension need not regrow it.
        // The swap precedes the versionOnly test, so a version-only call leaves the map empty.
        levelExpData = new Dictionary<int, LevelExpData>(LastExtendedLevel);
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        // Without this reset a reload would add to the sum of the previous load.
        totalExp = 0;
        AddExpRows(rows, 1, "level_exp");
        return version;
    }

    public int ReadLevel2(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        // Continues from the sum left at level 10000; ReadLevel must come first, since it replaces
        // the map and restarts the sum.
        AddExpRows(rows, LevelsPerExpTable + 1, "level_exp2");
        return version;
    }

    public int ReadLevel3(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        AddExpRows(rows, 2 * LevelsPerExpTable + 1, "level_exp3");
        return version;
    }

    // Each experience table covers exactly 10000 levels; a longer or shorter one would shift every
    // later level, so it is refused.
    private void AddExpRows(List<XmlElement> rows, int firstLevel, string table)
    {
        if (rows.Count != LevelsPerExpTable)
        {
            throw new InvalidDataException($"{table} holds {rows.Count} rows; it must hold exactly {LevelsPerExpTable}");
        }
        // Levels come from row position, not from a column, so the order of rows in the document
        // decides them.
        int level = firstLevel;
        foreach (XmlElement row in rows)
        {
            double require = GameUtil.GetDouble(row, "require_exp");
            // Adding before storing makes TotalExp include the row's own requirement: requirements
            // 10, 20 and 30 give totals 10, 30 and 60.
            totalExp += require;
            levelExpData[level] = new LevelExpData { Level = level, RequireEXP = require, TotalExp = totalExp };
            level++;
        }
    }

    public int ReadLevelCalculation(XmlDocument document, bool versionOnly)
    {
        levelExpCalculationData = new Dictionary<LevelRange, LevelExpCalculationData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        // One multiplier per row, in document order: the first serves levels 30001 to 30100, the
        // second 30101 to 30200. CalculatelevelExp checks that there are enough.
        var range4 = new LevelExpCalculationData { LevelRange = LevelRange.LEVEL_RANEGE_4, levelCalculationForExp = new List<double>(rows.Count) };
        levelExpCalculationData.Add(LevelRange.LEVEL_RANEGE_4, range4);
        foreach (XmlElement row in rows)
        {
            range4.levelCalculationForExp.Add(GameUtil.GetDouble(row, "level_ranege_4"));
        }
        return version;
    }

    public int ReadLevelStat(XmlDocument document, bool versionOnly)
    {
        levelStatData = new Dictionary<StatType, LevelStatData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new LevelStatData
            {
                Type = GameUtil.GetEnum<StatType>(row, "stat_type"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                BaesValue = GameUtil.GetDouble(row, "base_value"),
                Lv100BonusRatio = GameUtil.GetFloat(row, "lv100_bouns_ratio"),
                LevelUpValueList = NumberedRuns.Floats(row, LevelUpValueFormat, MaxLevelUpValues),
            };
            levelStatData.TryAdd(data.Type, data);
        }
        CalculateStatValue();
        return version;
    }

    /// <summary>Builds each stat's value at every stat level 0 to MaxLevel.</summary>
    public void CalculateStatValue()
    {
        // Walks the enum by numeric value, so each value from STR to LUCK4 needs a row or the load
        // fails.
        for (var type = StatType.STR; type <= StatType.LUCK4; type++)
        {
            var values = new List<double>();
            levelStatValueList[type] = values;
            if (!levelStatData.TryGetValue(type, out LevelStatData data))
            {
                throw new InvalidDataException($"level_stat has no row for {type}");
            }
            // A negative MaxLevel keeps the empty list stored above, so a lookup for that stat
            // throws. MaxLevel 0 goes on and yields the base value alone, which needs no
            // increments.
            if (data.MaxLevel < 0) continue;
            int count = data.LevelUpValueList.Count;
            if (data.MaxLevel >= 1 && count == 0)
            {
                throw new InvalidDataException($"level_stat row {type} has levels but no level_up_value columns");
            }

            values.Capacity = data.MaxLevel + 1;
            // SetCount exposes the slots without clearing them, so the code below has to write
            // each one. The list must not grow while the span is in use, or the span would point
            // at the old array.
            CollectionsMarshal.SetCount(values, data.MaxLevel + 1);
            Span<double> curve = CollectionsMarshal.AsSpan(values);
            double value = data.BaesValue;
            double ratio = data.Lv100BonusRatio;
            curve[0] = value;
            // levels 100b to 100b + 99 add increment b (the last one past the list); level 100b also takes the bonus
            for (int level = 1; level < curve.Length;)
            {
                // With base 0, increments 1 and 2 and ratio 2, level 99 is 99, level 100 is (99 +
                // 2) * 2 = 202 and level 101 is 204. Level 200 asks for index 2, is held at index
                // 1 and becomes (400 + 2) * 2 = 804.
                double increment = data.LevelUpValueList[Math.Min(level / 100, count - 1)];
                if (level % 100 == 0)
                {
                    value = (value + increment) * ratio;
                    curve[level++] = value;
                }
                int bandEnd = Math.Min((level / 100 + 1) * 100, curve.Length);
                for (; level < bandEnd; level++)
                {
                    value += increment;
                    curve[level] = value;
                }
            }
        }
    }

    public int ReadLevelAbility(XmlDocument document, bool versionOnly)
    {
        levelAbilityData = new Dictionary<AbilityType, LevelAbilityData>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new LevelAbilityData
            {
                Type = GameUtil.GetEnum<AbilityType>(row, "ability_type"),
                MaxLevel = GameUtil.GetInt(row, "max_level"),
                PreConditionType = GameUtil.GetEnum<AbilityType>(row, "pre_cond_type"),
                PreConditionLevel = GameUtil.GetInt(row, "pre_cond_level"),
                BaseValue = GameUtil.GetDouble(row, "base_value"),
                Available = GameUtil.GetString(row, "enable").ToLowerInvariant() == "y" ? BoolState.ENABLE : BoolState.DISABLE,
                LevelUpValueList = new List<double>(),
            };
            foreach (float increment in NumberedRuns.Floats(row, LevelUpValueFormat, MaxLevelUpValues))
            {
                data.LevelUpValueList.Add(increment);
            }
            // A disabled row does not claim its type, so an enabled row further down can still
            // supply it; among enabled rows the first wins.
            if (data.Available != BoolState.ENABLE || levelAbilityData.ContainsKey(data.Type)) continue;
            CheckAbilityBands(data);
            levelAbilityData.Add(data.Type, data);
        }
        return version;
    }

    // The banded value curve needs at least one increment, and MaxLevel cut into whole bands; otherwise
    // levels near MaxLevel would fall past the list.
    private static void CheckAbilityBands(LevelAbilityData data)
    {
        int count = data.LevelUpValueList.Count;
        if (count == 0 && data.MaxLevel > 0)
        {
            throw new InvalidDataException($"level_ability row {data.Type} has levels but no level_up_value columns");
        }
        // Linear abilities use only the first increment, and with more increments than levels
        // GetLevelAbilityValue falls back to the first too, so neither needs whole bands.
        if (IsLinearAbility(data.Type) || count == 0 || count > data.MaxLevel) return;
        // For example, MaxLevel 1010 with 50 increments gives bands of 20 that cover 1000 levels;
        // level 1005 would then ask for a 51st increment.
        if (data.MaxLevel % count != 0)
        {
            throw new InvalidDataException(
                $"level_ability row {data.Type}: max_level {data.MaxLevel} is not a multiple of its {count} level_up_value columns");
        }
    }

    /// <summary>Extends the experience curve from level 30001 to 40000 with the multipliers of range 4.</summary>
    public void CalculatelevelExp()
    {
        if (!levelExpData.TryGetValue(LastTableLevel, out LevelExpData last))
        {
            throw new InvalidDataException($"the experience tables do not reach level {LastTableLevel}");
        }
        if (!levelExpCalculationData.TryGetValue(LevelRange.LEVEL_RANEGE_4, out LevelExpCalculationData? range4)
            || range4.levelCalculationForExp.Count < (LastExtendedLevel - LastTableLevel) / LevelsPerMultiplier)
        {
            throw new InvalidDataException("level_calculation needs at least 100 rows to extend the experience curve");
        }

        List<double> multipliers = range4.levelCalculationForExp;
        // A local sum leaves totalExp alone, so a second call produces the same rows again.
        double runningTotal = last.TotalExp;
        for (int n = 0; n < LastExtendedLevel - LastTableLevel; n++)
        {
            int level = LastTableLevel + 1 + n;
            // Level 30001 takes the requirement of level 20001 times multiplier 0, level 30101
            // that of 20101 times multiplier 1, and level 40000 that of 30000 times multiplier 99.
            double require = levelExpData[level - LevelsPerExpTable].RequireEXP * multipliers[n / LevelsPerMultiplier];
            runningTotal += require;
            levelExpData[level] = new LevelExpData { Level = level, RequireEXP = require, TotalExp = runningTotal };
        }
    }

    public double GetLevelRequireEXP(int level) => level == 0 ? 0 : ExpRow(level).RequireEXP;

    public double GetLevelTotalEXP(int level) => level == 0 ? 0 : ExpRow(level).TotalExp;

    private LevelExpData ExpRow(int level) =>
        levelExpData.TryGetValue(level, out LevelExpData row)
            ? row
            : throw new KeyNotFoundException($"level {level} is not in the experience tables");

    /// <summary>A copy of the stat's row; its increment list is the stored one.</summary>
    public LevelStatData GetLevelStatData(StatType type) =>
        levelStatData.TryGetValue(type, out LevelStatData row)
            ? row
            : throw new KeyNotFoundException($"stat {type} is not in level_stat");

    /// <summary>The stat's value at a stat level 0 to MaxLevel; other levels throw.</summary>
    public double GetLevelStatValue(StatType type, int level) => levelStatValueList[type][level];

    /// <summary>
    /// Null for an ability that is disabled or not in the table, where the max level and value
    /// lookups throw.
    /// </summary>
    public LevelAbilityData? GetLevelAbilityData(AbilityType type) => levelAbilityData.GetValueOrDefault(type);

    public int GetLevelAbilityMaxLevel(AbilityType type) => AbilityRow(type).MaxLevel;

    /// <summary>
    /// The ability's value at a level. The critical chance and the upper-critical tiers grow by one step per
    /// level; the others cut MaxLevel into equal bands, band j adding increment j per level.
    /// </summary>
    public double GetLevelAbilityValue(AbilityType type, int level)
    {
        LevelAbilityData row = AbilityRow(type);
        List<double> steps = row.LevelUpValueList;
        if (IsLinearAbility(type)) return row.BaseValue + steps[0] * level;

        // Band width in levels; 0 means there are no usable bands, and the first increment then
        // serves every level up to MaxLevel.
        int band = steps.Count == 0 || steps.Count > row.MaxLevel ? 0 : row.MaxLevel / steps.Count;
        if (band >= level) return row.BaseValue + steps[0] * level;

        int fullBands = band == 0 ? 0 : level / band;
        double value = row.BaseValue;
        // With MaxLevel 1000 and 50 increments a band is 20 levels, so level 45 adds 20 of
        // increment 0, 20 of increment 1 and, below, 5 of increment 2.
        for (int j = 0; j < fullBands; j++) value += steps[j] * band;
        int reached = fullBands * band;
        // At MaxLevel all bands are full and fullBands equals the number of increments; the test
        // keeps that index from being read.
        if (reached < row.MaxLevel) value += steps[fullBands] * (level - reached);
        return value;
    }

    /// <summary>
    /// The whole gold a level of the ability is shown at, checked against and charged: the balance is kept in
    /// whole pieces, so the formula's price is rounded as a charge rounds it.
    /// </summary>
    public double GetLevelAbilityGoldPrice(AbilityType type, int level) =>
        Math.Round(GetLevelAbilityCost(type, level), MidpointRounding.ToEven);

    /// <summary>The gold that raises the ability from <paramref name="level"/> to the next level; any type, any level.</summary>
    public double GetLevelAbilityCost(AbilityType type, int level)
    {
        // Level 0 gives x = 1, where both powers are 1 and only the factor remains, so the first
        // critical chance level costs 10.
        double x = level + 1;
        switch (type)
        {
            case AbilityType.CRITICAL_PROB: return CostPower(x, 0.001, 3) * 10;
            case AbilityType.EXP:
                // At x = 100000 the power formula gives 10^50 * 10^15 * 10 = 10^66, exactly where
                // the exponential tail starts, so the price does not jump.
                return x <= 100000 ? CostPower(x, 0.0001, 3) * 10 : Math.Pow(10, 66) * Math.Pow(1.0007341, level - 99999);
            case >= AbilityType.CRITICAL_DAMAGE_2 and <= AbilityType.CRITICAL_DAMAGE_19:
                (double exponent, double factor) = UpperCriticalCost[type - AbilityType.CRITICAL_DAMAGE_2];
                // The lookup relies on consecutive enum values: CRITICAL_DAMAGE_10 reads entry 8,
                // exponent 5.46 and factor 1e9.
                return CostPower(x, 0.001, exponent) * factor;
            case AbilityType.CRITICAL_DAMAGE_20: return CostPower(x, 0.0007, 5) * Math.Pow(10, 70);
            case AbilityType.CRITICAL_DAMAGE_21: return CostPower(x, 0.0005, 5) * Math.Pow(10, 90);
            case AbilityType.CRITICAL_DAMAGE_22: return CostPower(x, 0.00045, 5) * Math.Pow(10, 110);
            case AbilityType.CRITICAL_DAMAGE_23: return CostPower(x, 0.00035, 5) * Math.Pow(10, 130);
        }
        // Types without a case above land here. At x = 1000000 this gives 10^60 * 10^12 = 10^72,
        // which is constantA, so the next branch joins on.
        if (x <= 1000000) return Math.Pow(x, 0.00001 * x) * Math.Pow(x, 2);
        if (x <= 3000000) return constantA * Math.Pow(1.00005701, level - 999999);
        // The middle tail has reached about 3.29 * 10^121 at x = 3000000, so starting from
        // constantB keeps the curve nearly continuous.
        return constantB * Math.Pow(1.00009, level - 2999999);
    }

    // Exponent and factor of the tiers CRITICAL_DAMAGE_2 to CRITICAL_DAMAGE_19.
    private static readonly (double Exponent, double Factor)[] UpperCriticalCost =
    [
        (3.2, 10), (3.4, 100), (3.6, 1000), (3.8, 1e4), (4, 1e5), (4.79, 1e6), (5.01, 1e7), (5.24, 1e8),
        (5.46, 1e9), (6.82, 1e10), (7.29, 1e11), (7.77, 1e12), (8.25, 1e13), (8.73, 1e14), (9.21, 1e15),
        (9.69, 1e16), (10.18, 1e17), (10.67, 1e18),
    ];

    /// <summary>
    /// With k = 0.001 and e = 3, x = 1000 gives 1000^1 * 10^9 = 10^12. A result too large for a
    /// double becomes infinity instead of an exception.
    /// </summary>
    private static double CostPower(double x, double k, double e) => Math.Pow(x, k * x) * Math.Pow(x, e);

    /// <summary>
    /// CheckAbilityBands and GetLevelAbilityValue both rely on this set: a type taken out of it
    /// must then satisfy the band rule. Plain CRITICAL_DAMAGE is banded.
    /// </summary>
    private static bool IsLinearAbility(AbilityType type) =>
        type is AbilityType.CRITICAL_PROB or (>= AbilityType.CRITICAL_DAMAGE_2 and <= AbilityType.CRITICAL_DAMAGE_23);

    private LevelAbilityData AbilityRow(AbilityType type) =>
        levelAbilityData.TryGetValue(type, out LevelAbilityData? row)
            ? row
            : throw new KeyNotFoundException($"ability {type} is not in level_ability");

    /// <summary>
    /// Empties the maps in place, so a caller still holding one sees it empty too. totalExp keeps
    /// its value until ReadLevel resets it.
    /// </summary>
    private void ReleaseLevels()
    {
        levelExpData?.Clear();
        levelExpCalculationData?.Clear();
        levelStatData?.Clear();
        levelStatValueList?.Clear();
        levelAbilityData?.Clear();
    }
}
