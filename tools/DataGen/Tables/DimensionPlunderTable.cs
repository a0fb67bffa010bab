using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>
/// The dimensions to plunder: each is guarded by a rift monster, fought once at its plunder stage, then
/// developed level by level for a growing yield of dimension stones. There are as many dimensions as the
/// quota table has daily plunders for.
/// </summary>
public static class DimensionPlunderTable
{
    public const int MaxLevel = 50;
    /// <summary>The rift monsters of the monster table that guard the dimensions in turn.</summary>
    public const int Guardians = 3;
    /// <summary>The promotion that opens the first dimension (the rule HERO_PROMOTION_LIMIT_FOR_DIMENSION_PLUNDER).</summary>
    public const int OpenPromotion = 26;

    private static readonly string[] Names = ["Shattered Rift", "Hollow Expanse", "Ember Reach", "Frozen Verge"];

    public static int RegionCount => ContentQuotaTable.DimensionCount;

    public static int Guardian(int region) => PlunderGuardian((region - 1) % Guardians + 1);

    public static string NameAlias(int region) => $"TEXT_DIMENSION_PLUNDER_NAME_{region}";

    public static IEnumerable<(string Alias, string En)> Texts() =>
        Enumerable.Range(1, RegionCount).Select(region => (NameAlias(region), Names[region - 1]));

    public static Table Build()
    {
        var table = new Table("dimension_plunder", 1);
        for (int region = 1; region <= RegionCount; region++)
        {
            table.Row(
                ("region_id", region),
                ("boss_id", Guardian(region)),
                ("open_promotion_id", OpenPromotion + 4 * (region - 1)),
                ("prefab", $"plunder_guardian_{(region - 1) % Guardians + 1}"),
                ("boss_img", $"plunder_guardian_{(region - 1) % Guardians + 1}"),
                ("battle_id", PlunderStage(region)),
                ("max_level", MaxLevel),
                ("base_cost", 100 * region),
                ("level_up_cost", 20 * region),
                ("base_reward", 10 * region),
                ("level_up_reward", 2 * region),
                ("random_reward_ratio", 0.5),
                ("name_alias", NameAlias(region)),
                ("icon_img", $"dimension_{region}"));
        }
        return table;
    }
}
