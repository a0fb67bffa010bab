using Engine.Core;
using Engine.Rendering;

namespace Game.Battle;

/// <summary>
/// The unit templates of the battle's figures by label: the 25 field monsters and their bosses, the costume
/// boss, the dungeon, devils-world, raid, tower, plunder and event-dungeon bosses under the labels the pools
/// and the tables name, and the two alter egos. A label registered before (by the battle's own unit
/// templates) is left alone.
/// </summary>
public static class FigureTemplates
{
    public static readonly IReadOnlyList<string> Families = ["IslandMonster", "UnderWaterMonster", "LavaDungeon", "IceMonster", "DesertMonster"];
    public const int MonstersPerFamily = 5;
    public const float FieldBossScale = 1.5f;
    public const string CostumeBoss = "Monster/VurekCostume_Boss";
    public const string HeroAlterEgo = "Creature/Vurek_AlterEgo";
    public const string RaidBossAlterEgo = "Monster/RaidBoss_AlterEgo";
    public static readonly Color32 AlterEgoTint = new(170, 200, 255, 200);

    /// <summary>The content bosses: their labels and the skin of the boss rig each wears.</summary>
    public static readonly IReadOnlyList<(string Label, string Skin)> Bosses =
    [
        ("DungeonBoss/Dungeon_JadeEmperor", "JadeEmperor"), ("DungeonBoss/Dungeon_HellKing", "HellKing"),
        ("DungeonBoss/Dungeon_DragonKing", "DragonKing"), ("DungeonBoss/Dungeon_CowKing", "CowKing"),
        ("DungeonBoss/Dungeon_DevilKing", "DevilKing"),
        ("DungeonBoss/dungeon_boss_1", "JadeEmperor"), ("DungeonBoss/dungeon_boss_2", "HellKing"),
        ("DungeonBoss/dungeon_boss_3", "DragonKing"), ("DungeonBoss/dungeon_boss_4", "CowKing"),
        ("DungeonBoss/event_dungeon_boss", "EventBoss"),
        ("DevilsWorld/DevilsWorld_Boss_1", "Devil1"), ("DevilsWorld/DevilsWorld_Boss_2", "Devil2"),
        ("DevilsWorld/DevilsWorld_Boss_3", "Devil3"), ("DevilsWorld/DevilsWorld_Boss_4", "Devil4"),
        ("DevilsWorld/devil_boss_1", "Devil1"), ("DevilsWorld/devil_boss_2", "Devil2"), ("DevilsWorld/devil_boss_3", "Devil3"),
        ("Monster/tower_guardian", "TowerGuardian"),
        ("Monster/plunder_guardian_1", "PlunderGuardian1"), ("Monster/plunder_guardian_2", "PlunderGuardian2"),
        ("Monster/plunder_guardian_3", "PlunderGuardian3"),
    ];

    /// <summary>The skin of the boss rig that the raid boss (a scene object) wears.</summary>
    public const string RaidBossSkin = "RaidBoss";

    /// <summary>"Monster/IslandMonster01" … "Monster/DesertMonster05", in family order.</summary>
    public static IEnumerable<string> FieldMonsterLabels() =>
        Families.SelectMany(family => Enumerable.Range(1, MonstersPerFamily).Select(n => $"Monster/{family}{n:00}"));

    public static IEnumerable<string> FieldBossLabels() => FieldMonsterLabels().Select(label => label + "_Boss");

    /// <summary>Every label these templates serve.</summary>
    public static IEnumerable<string> Labels() =>
        [.. FieldMonsterLabels(), .. FieldBossLabels(), CostumeBoss, HeroAlterEgo, RaidBossAlterEgo, .. Bosses.Select(b => b.Label)];

    public static void Register()
    {
        foreach (string label in FieldMonsterLabels()) Add(label, () => FieldMonster(label, boss: false));
        foreach (string label in FieldBossLabels()) Add(label, () => FieldMonster(label, boss: true));
        foreach (var (label, skin) in Bosses) Add(label, () => UnitFigures.Unit(NameOf(label), UnitFigures.BossRig, skin, "walk"));
        Add(CostumeBoss, BuildCostumeBoss);
        Add(HeroAlterEgo, () =>
        {
            GameObject unit = UnitFigures.Hero(NameOf(HeroAlterEgo), withPet: false);
            UnitFigures.Tint(unit, AlterEgoTint);
            return unit;
        });
        Add(RaidBossAlterEgo, () =>
        {
            GameObject unit = UnitFigures.Unit(NameOf(RaidBossAlterEgo), UnitFigures.BossRig, RaidBossSkin, "walk");
            UnitFigures.Tint(unit, AlterEgoTint);
            return unit;
        });
    }

    private static readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);

    /// <summary>A fresh figure object of <paramref name="label"/> (after <see cref="Register"/>); the battle's unit templates add their components to it.</summary>
    public static GameObject Build(string label) => builders[label]();

    private static void Add(string label, Func<GameObject> build)
    {
        builders[label] = build;
        if (!Templates.Contains(label)) Templates.Register(label, build);
    }

    private static GameObject FieldMonster(string label, bool boss)
    {
        string skin = NameOf(label);
        string family = Families.First(f => skin.StartsWith(f, StringComparison.Ordinal));
        return UnitFigures.Unit(skin, $"Rig/{family}", skin, "walk", boss ? FieldBossScale : 1f);
    }

    /// <summary>The costume boss of the promotion fights: the hero rig in a dark costume until the fight dresses it.</summary>
    private static GameObject BuildCostumeBoss()
    {
        var unit = new GameObject(NameOf(CostumeBoss));
        var figure = UnitFigures.AddFigure(unit, UnitFigures.HeroRig, "idle");
        if (figure.Skeleton is { } skeleton) UnitFigures.DressHero(skeleton, "skin4", "weaponskin", "weaponskin4", "cloud4");
        unit.Transform.LocalScale = new System.Numerics.Vector3(1.2f, 1.2f, 1);
        // The hero rig faces right; a monster faces the hero. The figure is mirrored, since the pools make unit scales positive.
        figure.Transform.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        return unit;
    }

    private static string NameOf(string label) => label[(label.LastIndexOf('/') + 1)..];
}
