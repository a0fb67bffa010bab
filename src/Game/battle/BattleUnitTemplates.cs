using System.Numerics;
using Engine.Core;
using Engine.World2D.Physics;

namespace Game.Battle;

/// <summary>
/// The battle's unit templates: every pooled figure label of <see cref="FigureTemplates"/> with its unit
/// component and a trigger box, and the scene objects of the battle (the player's hero, the duel opponent, the
/// raid boss and the assist template) under one battle object.
/// </summary>
public static class BattleUnitTemplates
{
    public static readonly Vector2 UnitBox = new(1, 1.5f);

    /// <summary>Registers the pooled unit labels over the figure templates (which must be registered first).</summary>
    public static void Register()
    {
        foreach (string label in FigureTemplates.Labels())
        {
            Func<GameObject, Component> unit = UnitOf(label);
            Templates.Register(label, () => WithUnit(FigureTemplates.Build(label), unit));
        }
    }

    /// <summary>The unit component a pooled label carries.</summary>
    public static Func<GameObject, Component> UnitOf(string label) => label switch
    {
        FigureTemplates.HeroAlterEgo => o => o.AddComponent<Character>(),
        FigureTemplates.RaidBossAlterEgo => o => o.AddComponent<RaidBoss>(),
        FigureTemplates.CostumeBoss => o => o.AddComponent<Enemy>(),
        _ when label.StartsWith("DungeonBoss/", StringComparison.Ordinal) || label.StartsWith("DevilsWorld/", StringComparison.Ordinal)
            => o => o.AddComponent<DungeonBoss>(),
        _ when label.EndsWith("_Boss", StringComparison.Ordinal) || label.Contains("plunder_guardian", StringComparison.Ordinal)
            => o => o.AddComponent<FieldBoss>(),
        _ => o => o.AddComponent<FieldMonster>(),
    };

    /// <summary>Adds the trigger box, the body and the unit component to a figure object.</summary>
    public static GameObject WithUnit(GameObject figure, Func<GameObject, Component> unit)
    {
        BoxCollider2D box = figure.AddComponent<BoxCollider2D>();
        box.Size = UnitBox;
        box.Offset = new Vector2(0, UnitBox.Y * 0.5f);
        box.IsTrigger = true;
        figure.AddComponent<Rigidbody2D>();
        unit(figure);
        return figure;
    }

    /// <summary>
    /// The battle object with its scene objects: the player's hero (a <see cref="Soldier"/>), the spawner with
    /// the duel opponent's figure, the raid boss and the assist template (all three switched off until summoned).
    /// The battle starts itself on its first active frame; <paramref name="activate"/> false leaves the object off.
    /// </summary>
    public static Battle BuildBattle(Transform? parent = null, int maxMonsterCount = 10, bool activate = true)
    {
        var root = new GameObject("Battle");
        root.Transform.SetParent(parent, worldPositionStays: false);
        root.SetActive(false);
        Battle battle = root.AddComponent<Battle>();
        GameObject hero = child(WithUnit(UnitFigures.Hero("Hero", withPet: true), o => o.AddComponent<Soldier>()), root);
        hero.Tag = Battle.CharacterTag;
        var spawnerObject = child(new GameObject("MonsterSpawn"), root);
        MonsterSpawner spawner = spawnerObject.AddComponent<MonsterSpawner>();
        spawner.MaxMonsterCount = maxMonsterCount;
        spawner.DuelUser = off(child(WithUnit(UnitFigures.Hero("DuelUser", withPet: false), o => o.AddComponent<Character>()), root));
        spawner.RaidBoss = off(child(WithUnit(UnitFigures.Unit("RaidBoss", UnitFigures.BossRig, FigureTemplates.RaidBossSkin, "walk"),
            o => o.AddComponent<RaidBoss>()), root));
        GameObject assist = UnitFigures.Companion("Assist", Jobs.Archer);
        assist.GetComponent<Subordinate>()!.Enabled = false;
        spawner.Assist = off(child(WithUnit(assist, o => o.AddComponent<Assist>()), spawnerObject));
        battle.charactersObj = [hero];
        battle.monsterSpawnObj = spawnerObject;
        root.SetActive(activate);
        return battle;
    }

    private static GameObject child(GameObject obj, GameObject parent)
    {
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return obj;
    }

    private static GameObject off(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
