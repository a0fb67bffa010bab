using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The hero's enhancement abilities bought with gold. Damage, hit points and experience grow band by band;
/// the critical chance and the 22 upper-critical tiers grow by one step per level, each tier opening when
/// the one before it is complete.
/// </summary>
public static class LevelAbilityTable
{
    private const int TierMaxLevel = 1000;

    public static Table Build()
    {
        var table = new Table("level_ability_global", 1);
        Add(table, AbilityType.DAMAGE, 5000000, AbilityType.NONE, 0, 10, Growing(2, 50));
        Add(table, AbilityType.HP, 5000000, AbilityType.NONE, 0, 100, Growing(20, 50));
        Add(table, AbilityType.CRITICAL_PROB, TierMaxLevel, AbilityType.NONE, 0, 0, [0.05]);
        Add(table, AbilityType.EXP, 100000, AbilityType.NONE, 0, 0, Enumerable.Repeat(0.02, 50).ToArray());
        AbilityType previous = AbilityType.CRITICAL_PROB;
        for (AbilityType tier = AbilityType.CRITICAL_DAMAGE_2; tier <= AbilityType.CRITICAL_DAMAGE_23; tier++)
        {
            Add(table, tier, TierMaxLevel, previous, TierMaxLevel, 0, [0.01]);
            previous = tier;
        }
        return table;
    }

    // Per-level steps of 50 bands, each a quarter larger than the one before.
    private static double[] Growing(double first, int bands) =>
        Enumerable.Range(0, bands).Select(j => Curves.Significant3(first * Math.Pow(1.25, j))).ToArray();

    private static void Add(Table table, AbilityType type, int maxLevel, AbilityType preCondition, int preConditionLevel,
        double baseValue, double[] steps)
    {
        var columns = new List<(string, object)>
        {
            ("ability_type", type.ToString()),
            ("max_level", maxLevel),
            ("pre_cond_type", preCondition.ToString()),
            ("pre_cond_level", preConditionLevel),
            ("base_value", baseValue),
            ("enable", "y"),
        };
        for (int i = 0; i < steps.Length; i++) columns.Add(($"level_up_value_{i + 1}", steps[i]));
        table.Row([.. columns]);
    }
}
