/*
 * Produces the two medal ability tables, the "medal_info" table and the medals' English names. The
 * lists Normal and Advanced drive all of it: Build hands them to CollectionCurves for the ability
 * tables and walks them again for the info rows, and Texts walks them for the names. A medal is
 * identified by its kind together with its ability, because the same ability can occur in both
 * lists.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// Medals: twelve normal ones to level 100 and four advanced ones to level 50. A medal shows silver from
/// 30 % and gold from 70 % of its top level.
/// </summary>
public static class MedalTables
{
    /// <summary>
    /// Goes both to the ability table and to the info rows, which keeps the top level and the metal
    /// thresholds in step.
    /// </summary>
    public const int NormalMaxLevel = 100;
    public const int AdvancedMaxLevel = 50;

    public static readonly (AbilityType Type, double PerLevel)[] Normal =
    [
        (AbilityType.HP, 2), (AbilityType.DAMAGE, 2), (AbilityType.CRITICAL_DAMAGE, 1.5), (AbilityType.CRITICAL_RESIST, 0.2),
        (AbilityType.SKILL_DAMAGE, 1), (AbilityType.DEFENSE, 0.5), (AbilityType.ATTACK_SPEED, 0.1), (AbilityType.MOVE_SPEED, 0.1),
        (AbilityType.DUNGEON_COWKING_SWEEP_REWARD_UP, 0.5), (AbilityType.DUNGEON_DRAGONKING_SWEEP_REWARD_UP, 0.5),
        (AbilityType.DUNGEON_HELLKING_SWEEP_REWARD_UP, 0.5), (AbilityType.DUNGEON_JADEEMPEROR_SWEEP_REWARD_UP, 0.5),
    ];

    /// <summary>
    /// These four abilities also have a normal medal, at half the value per level, so an ability
    /// alone doesn't tell which medal is meant.
    /// </summary>
    public static readonly (AbilityType Type, double PerLevel)[] Advanced =
        [(AbilityType.HP, 4), (AbilityType.DAMAGE, 4), (AbilityType.CRITICAL_DAMAGE, 3), (AbilityType.DEFENSE, 1)];

    /// <summary>
    /// The kind is part of the alias to keep shared abilities apart: HP gives TEXT_MEDAL_NORMAL_HP
    /// and TEXT_MEDAL_ADVANCED_HP.
    /// </summary>
    public static string NameAlias(MedalType kind, AbilityType type) => $"TEXT_MEDAL_{kind}_{type}";

    /// <summary>The medal's sprite in "UI_Medal": "medal_hp_gold", "medal2_damage_bronze".</summary>
    public static string Icon(MedalType kind, AbilityType type, string metal) =>
        $"medal{(kind == MedalType.ADVANCED ? "2" : "")}_{type.ToString().ToLowerInvariant()}_{metal}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        foreach ((AbilityType type, _) in Normal) yield return (NameAlias(MedalType.NORMAL, type), $"Medal of {CollectionCurves.Words(type)}");
        foreach ((AbilityType type, _) in Advanced) yield return (NameAlias(MedalType.ADVANCED, type), $"Grand Medal of {CollectionCurves.Words(type)}");
    }

    public static IEnumerable<Table> Build()
    {
        yield return CollectionCurves.Build("medal_ability_global", NormalMaxLevel, Normal);
        yield return CollectionCurves.Build("medal_advanced_ability", AdvancedMaxLevel, Advanced);

        var info = new Table("medal_info", 1);
        // Normal medals carry the SUM formula with costs 10 and 5; the advanced ones below carry
        // AMPLIFIER with the higher costs 50 and 20.
        foreach ((AbilityType type, _) in Normal) InfoRow(info, MedalType.NORMAL, type, AbilityFormulaType.SUM, NormalMaxLevel, 10, 5);
        foreach ((AbilityType type, _) in Advanced) InfoRow(info, MedalType.ADVANCED, type, AbilityFormulaType.AMPLIFIER, AdvancedMaxLevel, 50, 20);
        yield return info;
    }

    private static void InfoRow(Table info, MedalType kind, AbilityType type, AbilityFormulaType formula, int maxLevel, int baseCost, int levelUpCost)
    {
        // The thresholds are whole-number arithmetic and multiply before dividing: level 100 gives
        // silver 30 and gold 70, level 50 gives 15 and 35. Dividing 3 by 10 first would give 0. A
        // top level that isn't a multiple of 10 has its thresholds rounded down.
        info.Row(
            ("type", kind.ToString()),
            ("ability_type", type.ToString()),
            ("formula_type", formula.ToString()),
            ("base_cost", baseCost),
            ("level_up_cost", levelUpCost),
            ("max_level", maxLevel),
            ("silver_level", maxLevel * 3 / 10),
            ("gold_level", maxLevel * 7 / 10),
            ("bronze_icon", Icon(kind, type, "bronze")),
            ("silver_icon", Icon(kind, type, "silver")),
            ("gold_icon", Icon(kind, type, "gold")),
            ("name_alias", NameAlias(kind, type)));
    }
}
