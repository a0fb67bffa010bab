/*
 * Builds three tables from two ability lists: a level curve for each kind of elixir and a shared
 * info table with one row per elixir. The lists drive the curves, the info rows and the texts
 * alike, so an added entry shows up in all of them. Each max level is passed to both the curve and
 * the info rows, which keeps max_level equal to the number of curve rows.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>Elixirs: five normal ones to level 100 and four advanced ones to level 50.</summary>
public static class ElixirTables
{
    public const int NormalMaxLevel = 100;
    public const int AdvancedMaxLevel = 50;

    /// <summary>
    /// PerLevel is multiplied by the level and rounded to two decimals: CRITICAL_RESIST is 2.1 at
    /// level 7, and DAMAGE is 300 at level 100.
    /// </summary>
    public static readonly (AbilityType Type, double PerLevel)[] Normal =
        [(AbilityType.DAMAGE, 3), (AbilityType.HP, 3), (AbilityType.CRITICAL_DAMAGE, 2), (AbilityType.CRITICAL_RESIST, 0.3), (AbilityType.DEFENSE, 0.5)];

    public static readonly (AbilityType Type, double PerLevel)[] Advanced =
        [(AbilityType.DAMAGE, 5), (AbilityType.HP, 5), (AbilityType.CRITICAL_DAMAGE, 4), (AbilityType.DEFENSE, 1)];

    /// <summary>
    /// The kind is part of the alias because abilities such as DAMAGE and HP are in both lists.
    /// </summary>
    public static string NameAlias(ElixirType kind, AbilityType type) => $"TEXT_ELIXIR_{kind}_{type}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        foreach ((AbilityType type, _) in Normal) yield return (NameAlias(ElixirType.NORMAL, type), $"Elixir of {CollectionCurves.Words(type)}");
        foreach ((AbilityType type, _) in Advanced) yield return (NameAlias(ElixirType.ADVANCED, type), $"Great Elixir of {CollectionCurves.Words(type)}");
    }

    public static IEnumerable<Table> Build()
    {
        yield return CollectionCurves.Build("elixir_ability", NormalMaxLevel, Normal);
        yield return CollectionCurves.Build("elixir_advanced_ability", AdvancedMaxLevel, Advanced);

        var info = new Table("elixir_info", 1);
        foreach ((AbilityType type, _) in Normal) InfoRow(info, ElixirType.NORMAL, type, AbilityFormulaType.SUM, NormalMaxLevel, 10, 5);
        foreach ((AbilityType type, _) in Advanced) InfoRow(info, ElixirType.ADVANCED, type, AbilityFormulaType.AMPLIFIER_3, AdvancedMaxLevel, 30, 15);
        yield return info;
    }

    private static void InfoRow(Table info, ElixirType kind, AbilityType type, AbilityFormulaType formula, int maxLevel, int baseCost, int levelUpCost)
    {
        info.Row(
            ("type", kind.ToString()),
            ("ability_type", type.ToString()),
            ("formula_type", formula.ToString()),
            ("max_level", maxLevel),
            ("base_cost", baseCost),
            ("level_up_cost", levelUpCost),
            ("name_alias", NameAlias(kind, type)));
    }
}
