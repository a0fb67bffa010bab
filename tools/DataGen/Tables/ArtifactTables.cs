using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// Eight artifacts, handed out by the artifact draw under ids 1 to 8 and raised to level 30. The ability
/// table holds every artifact ability the client knows, and the chance (in thousandths) of each
/// enhancement: entry L is the chance of going from level L to L + 1.
/// </summary>
public static class ArtifactTables
{
    public const int MaxLevel = 30;

    public static readonly AbilityType[] Artifacts =
    [
        AbilityType.GOLD, AbilityType.EXP, AbilityType.FIELD_BOSS_DAMAGE, AbilityType.FIELD_MONSTER_DAMAGE,
        AbilityType.PVP_DAMAGE, AbilityType.RAID_BOSS_DAMAGE, AbilityType.DUNGEON_BOSS_DAMAGE, AbilityType.PVP_DEFENSE,
    ];

    private static readonly (AbilityType Type, double PerLevel)[] Abilities =
    [
        (AbilityType.GOLD, 5), (AbilityType.EXP, 5), (AbilityType.FIELD_BOSS_DAMAGE, 4), (AbilityType.FIELD_BOSS_CRITICAL_DAMAGE, 3),
        (AbilityType.FIELD_BOSS_DEFENSE, 1), (AbilityType.FIELD_MONSTER_DAMAGE, 4), (AbilityType.FIELD_MONSTER_CRITICAL_DAMAGE, 3),
        (AbilityType.PVP_DAMAGE, 4), (AbilityType.PVP_CRITICAL_DAMAGE, 3), (AbilityType.PVP_DEFENSE, 1), (AbilityType.RAID_BOSS_DAMAGE, 4),
        (AbilityType.RAID_BOSS_CRITICAL_DAMAGE, 3), (AbilityType.RAID_BOSS_DEFENSE, 1), (AbilityType.DUNGEON_BOSS_DAMAGE, 4),
        (AbilityType.DUNGEON_BOSS_CRITICAL_DAMAGE, 3), (AbilityType.DUNGEON_BOSS_DEFENSE, 1),
    ];

    /// <summary>Certain from level 0, then 3 % less per level.</summary>
    public static int EnhancementProb(int level) => 1000 - 30 * level;

    public static string NameAlias(AbilityType type) => $"TEXT_ARTIFACT_{type}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        foreach (AbilityType type in Artifacts) yield return (NameAlias(type), $"Relic of {CollectionCurves.Words(type)}");
    }

    public static IEnumerable<Table> Build()
    {
        var abilities = new Table("artifact_ability", 1);
        for (int level = 1; level <= MaxLevel; level++)
        {
            abilities.Row([.. Abilities.Select(a => (a.Type.ToString().ToLowerInvariant(), (object)Math.Round(a.PerLevel * level, 2))),
                ("artifact_enhancement_prob", EnhancementProb(level - 1))]);
        }
        yield return abilities;

        var info = new Table("artifact_info", 1);
        for (int i = 0; i < Artifacts.Length; i++)
        {
            info.Row(
                ("data_id", i + 1),
                ("ability_type", Artifacts[i].ToString()),
                ("max_level", MaxLevel),
                ("name_alias", NameAlias(Artifacts[i])),
                ("icon_img", $"artifact_{i + 1}"));
        }
        yield return info;
    }
}
