using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.World2D.Physics;
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Battle;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BattleWorldCollection
{
    public const string Name = "Battle world";
}

/// <summary>
/// A headless world with the battle, the object pool and the resource manager, skill templates of the given
/// labels (each a skill object with a 1 x 1 box) and alter-ego templates, tables with only the skill rows a test
/// adds, and the player's records.
/// </summary>
[Collection(BattleWorldCollection.Name)]
public abstract class BattleWorld : IDisposable
{
    protected const float Frame = 1f / 50;
    protected const string HeroAlterEgo = "Creature/Vurek_AlterEgo";
    protected const string MonsterAlterEgo = "Monster/RaidBoss_AlterEgo";
    private const int PoolSize = 8;

    protected readonly HeadlessHost Headless;
    protected readonly CommonData Tables = new();
    protected readonly PropertyStorage PlayerRecords = new(true);
    protected readonly Game.Battle.Battle Field;
    protected readonly ObjectPool Pool;

    private readonly string[] labels;

    protected BattleWorld(int seed = 7, params string[] skillLabels) : this(seed, null, new Dictionary<string, Func<GameObject>>(), skillLabels)
    {
    }

    /// <summary>
    /// A world whose battle <paramref name="arrange"/> makes before the first frame (without it a bare battle is
    /// left fighting a hunt), with further pooled templates built by <paramref name="templates"/>.
    /// </summary>
    protected BattleWorld(int seed, Func<BattleWorld, Game.Battle.Battle>? arrange, IReadOnlyDictionary<string, Func<GameObject>> templates, params string[] skillLabels)
    {
        Headless = new HeadlessHost(new EngineOptions { RandomSeed = seed, LogToConsole = false });
        labels = [.. skillLabels.Concat([HeroAlterEgo, MonsterAlterEgo]).Concat(templates.Keys).Distinct()];
        OpenCatalogue(templates);
        Tables.Init();
        FrameLookups.Tables = () => Tables;
        RecordLinks.Player = new Records(PlayerRecords);
        PlayerRecords.SetProperty(new UserProperty());

        Pool = new GameObject("ObjectPool").AddComponent<ObjectPool>();
        var resources = new GameObject("ResourceManager").AddComponent<ResourceManager>();
        if (arrange is null)
        {
            Field = new GameObject("Battle").AddComponent<Game.Battle.Battle>();
            Field.inBattle = true;
            Field.battleContentsType = BattleContentsType.HUNTING_NORMAL;
        }
        else
        {
            Field = arrange(this);
        }
        Frames(1);
        // One pool at a time: the pooled objects are then made in one order, and so act in one order every run.
        foreach (string label in labels)
        {
            Pool.CreatePool(label, PoolSize, null);
            resources.Load<ObjectTemplate>(label);
            Headless.RunUntil(() => Pool.GetPoolProgress(label).IsDone && resources.GetResource<ObjectTemplate>(label) is not null, 400);
        }
    }

    protected void Frames(int count, float seconds = Frame) => Headless.RunFrames(count, seconds);

    /// <summary>A skill row of the hero (id above 0) or the normal attack (id 0) with the given template label.</summary>
    protected SkillData SkillRow(CreatureType kind, int id, string label, Action<SkillData>? shape = null)
    {
        var row = new SkillData
        {
            CreatureType = kind, Id = id, PrefabName = label, IconImg = "", SoundAlias = "", NameAlias = "", DescAlias = "",
            Target = SkillTarget.ENEMY, ActionType = SkillActionType.INSTANT, EffectList = [SkillEffectType.DAMAGE], TargetRange = 10,
            SkillRange = 10, SpawnCount = 1, TargetCount = 1, HitTime = 0.1f, Duration = 0, Cooltime = 1, Prob = 100, ExecCount = 1,
            BaseValue = 100, CreatureEndId = 999,
        };
        shape?.Invoke(row);
        if (!Tables.skillData.TryGetValue(kind, out Dictionary<int, SkillData>? rows))
            Tables.skillData[kind] = rows = [];
        rows[id] = row;
        if (kind == CreatureType.DUALIST)
            PlayerRecords.AddSkill(new SkillProperty { DataId = id, Level = 0 });
        return row;
    }

    /// <summary>A unit of the given side at a local position under the battle, registered and with its skills built.</summary>
    protected TestUnit Unit(string tag, CreatureType kind, float x, float y = 0, BattleParameter? stats = null)
    {
        var unit = new GameObject(tag + "Unit").AddComponent<TestUnit>();
        unit.Transform.SetParent(Field.Transform, worldPositionStays: false);
        unit.Transform.LocalPosition = new Vector3(x, y, 0);
        unit.Setup(kind, stats ?? new BattleParameter { Hp = 1000, Damage = 100, CriticalDamage = 1, AttackSpeed = 1, MoveSpeed = 1 }, tag);
        Field.AddBattleUnit(tag, unit);
        return unit;
    }

    protected int FreeInPool(string label) =>
        Enumerable.Range(0, Pool.Transform.ChildCount).Count(i => Pool.Transform.GetChild(i).GameObject is { ActiveSelf: false } o
                                                                   && o.GetComponent<ObjectPoolTag>()?.Label == label);

    private void OpenCatalogue(IReadOnlyDictionary<string, Func<GameObject>> templates)
    {
        string root = Path.Combine(Application.DataDirectory, "assets");
        Directory.CreateDirectory(root);
        string entries = string.Join(",\n", labels.Select(l => $$"""{ "key": "{{l}}", "type": "template" }"""));
        File.WriteAllText(Path.Combine(root, "catalog.json"), $$"""{ "format": 1, "entries": [ {{entries}} ] }""");
        foreach (string label in labels)
        {
            bool alterEgo = label is HeroAlterEgo or MonsterAlterEgo;
            if (templates.TryGetValue(label, out Func<GameObject>? build))
            {
                Templates.Register(label, build);
                continue;
            }
            Templates.Register(label, () =>
            {
                var root = new GameObject(label);
                root.AddComponent<BoxCollider2D>().Size = Vector2.One;
                if (alterEgo) root.AddComponent<TestUnit>();
                else root.AddComponent<Skill>();
                return root;
            });
        }
        GameAssets.Open(root).FrameBudget = TimeSpan.Zero;
    }

    public void Dispose()
    {
        Headless.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class Records(PropertyStorage storage) : IPlayerRecords
    {
        public PropertyStorage? propStorage => storage;

        public bool connectSuccessReceived => true;
    }
}

/// <summary>
/// A fighting unit for tests: it steps like the hero (cooldowns, block time, targeting), loses Hp to every hit
/// and records the hits and its state changes; as a pooled copy it is an alter ego.
/// </summary>
public sealed class TestUnit : BattleUnit, IAlterEgo
{
    public List<(double Damage, DamageType Type, int Counter, SkillEffectType Effect, bool Critical, bool Hidden)> Hits { get; } = [];

    public BattleUnit? AlterEgoOf { get; private set; }

    public float AlterEgoLifetime { get; private set; }

    public bool Immune { get; set; }

    public PropertyStorage? Storage { get; set; }

    public void Setup(CreatureType kind, BattleParameter stats, string tag, int monster = 0)
    {
        GameObject.Tag = tag;
        type = kind;
        battleParam = playBattleParam = stats;
        monsterId = monster;
        colliderHeight = 1;
        box2DSize = Vector2.One;
        resetUnit();
        SetTargetTag();
        state = CreatureState.IDLE;
        initSkill([]);
    }

    public void SetStats(BattleParameter stats, BattleParameter content = default)
    {
        playBattleParam = stats;
        playContentsBattleParam = content;
    }

    public void SetClock(int skillId, float passedTime) => GetSkillInfo(skillId)!.passedTime = passedTime;

    public void Kill() => state = CreatureState.DEAD;

    public void Face(Direction facing) => dir = facing;

    protected override void Update()
    {
        if (IsDied() || Battle is not { inBattle: true })
            return;
        advanceSkillTime(Time.DeltaTime);
        if (countDownBlock(Time.DeltaTime))
            return;
        behavior();
    }

    public override void SetDamage(double damage, DamageType type, int upperCriticalNo, SkillEffectType effectType, bool skillCritical, bool damageHide)
    {
        if (IsDied())
            return;
        Hits.Add((damage, type, upperCriticalNo, effectType, skillCritical, damageHide));
        playBattleParam.Hp -= damage;
        if (playBattleParam.Hp <= 0)
            ChangeState(CreatureState.DEAD);
    }

    public override void ChangeState(CreatureState newState, bool forceState = false)
    {
        if (state != CreatureState.DEAD || forceState)
            state = newState;
    }

    public override bool CheckSkillInvalidation() => Immune;

    public override PropertyStorage? GetStorage() => Storage;

    public void InitAlterEgo(BattleUnit caster, float lifetime)
    {
        AlterEgoOf = caster;
        AlterEgoLifetime = lifetime;
        isAlterEgo = true;
    }
}
