using System.Numerics;
using Engine.Core;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// Puts the monsters of every content into the fight and keeps the list of the current ones. In normal hunting
/// it keeps the field topped up and puts a field boss among them after a set number of spawns; in the other
/// contents it summons the content's cast when the opening routine asks, and reports when all of them died.
/// </summary>
public sealed partial class MonsterSpawner : Behaviour
{
    private const float RefillInterval = 0.1f;

    private static readonly string[] FieldFamilies = ["IslandMonster", "UnderWaterMonster", "LavaDungeon", "IceMonster", "DesertMonster"];

    /// <summary>Label index of the costume boss of the promotion fights.</summary>
    public const int CostumeBossNo = 25;

    public readonly List<GameObject> CurrentMonsters = [];
    public readonly List<GameObject> PrevMonsters = [];
    public readonly List<string> AllFieldMonsters = [];
    public readonly List<string> AllFieldBossMonsters = [];

    /// <summary>The raid boss, a scene object.</summary>
    public GameObject? RaidBoss;

    /// <summary>The duel opponent's hero figure, a scene object.</summary>
    public GameObject? DuelUser;

    /// <summary>Template of the assist opponent, a scene object.</summary>
    public GameObject? Assist;

    /// <summary>The number of monsters that normal hunting keeps on the field.</summary>
    public int MaxMonsterCount = 10;

    private Battle? battle;
    private ContentsType contentsType;
    private int mapId;
    private int monsterNo;
    private int bossSpawnCountByKillCount;
    private int monsterSpawnCount;
    private float monsterSpawnInterval;
    private readonly object objectLock = new();
    private bool monsterAllDied;

    /// <summary>All monsters of a content other than the hunt have died.</summary>
    public bool MonsterAllDied => monsterAllDied;

    protected override void Start()
    {
        foreach (string family in FieldFamilies)
        {
            for (int n = 1; n <= 5; n++)
                AllFieldMonsters.Add($"Monster/{family}{n:00}");
        }
        foreach (string label in AllFieldMonsters)
            AllFieldBossMonsters.Add(label + "_Boss");
        AllFieldBossMonsters.Add("Monster/VurekCostume_Boss");
    }

    public void SetBattle(Battle b)
    {
        battle = b;
        bossSpawnCountByKillCount = (int)BattleTables.Rule("FIELD_BOSS_SPAWN_KILL_COUNT");
        Enemy.MonsterDiedEvent += MonsterDied;
    }

    public void SetData(ContentsType type, int map)
    {
        contentsType = type;
        mapId = map;
        monsterAllDied = false;
        monsterSpawnCount = 0;
        monsterSpawnInterval = 0;
        if (type == ContentsType.TOWER)
            monsterNo = battle?.stageNo ?? 0;
        else if (type == ContentsType.HUNTING)
            monsterNo = BattleTables.HuntingBossMonster(map) ?? 0;
    }

    protected override void Update()
    {
        if (battle is not { inBattle: true })
            return;
        lock (objectLock)
        {
            foreach (GameObject gone in PrevMonsters)
                CurrentMonsters.Remove(gone);
            PrevMonsters.Clear();
        }
        if (battle.battleContentsType == BattleContentsType.HUNTING_NORMAL)
        {
            refill();
            return;
        }
        bool allDied = true;
        foreach (GameObject monster in CurrentMonsters)
        {
            if (monster == null || monster.Tag != Battle.MonsterTag)
            {
                PrevMonsters.Add(monster!);
                continue;
            }
            if (monster.GetComponent<BattleUnit>() is { } unit && !unit.IsDied())
                allDied = false;
        }
        if (allDied)
            monsterAllDied = true;
    }

    // Every 0.1 s of the hunt the field is topped up to the hunt's number of monsters.
    private void refill()
    {
        monsterSpawnInterval += Time.DeltaTime;
        if (monsterSpawnInterval < RefillInterval - 1e-5f)
            return;
        monsterSpawnInterval -= RefillInterval;
        int missing = MaxMonsterCount - GetMonsterCount();
        if (missing == 0)
            return;
        SummonNewMonster(missing);
    }

    /// <summary>Listener of a monster's death: it leaves the current list on the next frame.</summary>
    public void MonsterDied(GameObject obj)
    {
        lock (objectLock)
            PrevMonsters.Add(obj);
    }

    /// <summary>The fight begins: every living current monster is tagged and turns to the heroes.</summary>
    public void SetMonsterTag()
    {
        foreach (GameObject monster in CurrentMonsters)
        {
            if (monster == null || monster.GetComponent<BattleUnit>() is not { } unit || unit.IsDied())
                continue;
            monster.Tag = Battle.MonsterTag;
            unit.SetTargetTag();
        }
    }

    public void ResetMonsterTag()
    {
        foreach (GameObject monster in CurrentMonsters)
        {
            if (monster != null)
                monster.Tag = Battle.UntaggedTag;
        }
    }

    /// <summary>The first current monster tagged "Monster", or null.</summary>
    public GameObject? GetCurrentMonster() => CurrentMonsters.Find(m => m != null && m.Tag == Battle.MonsterTag);

    /// <summary>The number of current monsters; the dead count until they are swept.</summary>
    public int GetMonsterCount() => CurrentMonsters.Count;

    /// <summary>Kills every current monster at once and empties both lists (a stage change).</summary>
    public void RemoveMonster()
    {
        lock (objectLock)
        {
            foreach (GameObject monster in CurrentMonsters.ToArray())
            {
                if (monster != null)
                    monster.GetComponent<BattleUnit>()?.ForceKill(0);
            }
            CurrentMonsters.Clear();
            PrevMonsters.Clear();
        }
    }

    /// <summary>The fight is over: every current monster stands.</summary>
    public void BattleFinished()
    {
        foreach (GameObject monster in CurrentMonsters)
        {
            if (monster != null)
                monster.GetComponent<BattleUnit>()?.ChangeState(CreatureState.IDLE);
        }
    }

    /// <summary>
    /// A point of the disc of radius <paramref name="outer"/>; one closer than <paramref name="inner"/> is moved
    /// outwards along its own direction by <paramref name="push"/>, or to length <paramref name="inner"/> when
    /// <paramref name="push"/> is null. A point at the centre stays there.
    /// </summary>
    public static Vector2 RingPoint(Vector2 unitDiscPoint, float outer, float inner, float? push)
    {
        Vector2 v = unitDiscPoint * outer;
        float length = v.Length();
        if (length >= inner || length <= 0.00001f)
            return v;
        return v / length * (push is { } by ? length + by : inner);
    }
}
