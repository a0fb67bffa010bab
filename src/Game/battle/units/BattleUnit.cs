using System.Numerics;
using Engine.Core;
using Game.Battle.Stats;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// What every fighting unit shares: the hero and its alter egos, and every monster. It holds the unit's three
/// stat copies (base, in play, content bonus), its state, its skills with their cooldown clocks, its timed
/// effects and the tag of the side it attacks; the subclasses' per-frame step advances the clocks and calls
/// <see cref="behavior"/>, which targets and casts pooled skill objects.
/// </summary>
public abstract partial class BattleUnit : Behaviour
{
    /// <summary>When above 0, the only skill (besides the normal attack) the unit casts by itself; 0 casts every skill.</summary>
    public int CurrentSkillForTest;

    protected CreatureType type;
    protected BattleParameter battleParam;
    protected BattleParameter playBattleParam;
    protected BattleParameter playContentsBattleParam;

    /// <summary>Seconds left during which the unit's step neither moves nor acts (stun, knockback, dash).</summary>
    protected float blockTime;

    protected double totalDamage;
    protected CreatureState state;
    protected Direction dir;
    protected readonly List<SkillInfo> skillList = [];
    [NonSerialized] private Stack<SkillInfo>? skillEntriesAhead;
    protected readonly List<SkillEffectInfo> skillEffectList = [];
    private readonly object skillEffectLock = new();

    /// <summary>True once <see cref="initSkill"/> has finished; no targeting happens before.</summary>
    protected bool skillUpdate;

    protected float colliderWidth;
    protected float colliderHeight;
    protected Vector3 targetPos;
    protected Vector2 box2DSize;
    protected int monsterId;

    /// <summary>While set, the unit never starts walking towards a target by itself.</summary>
    protected bool manualMovement;

    protected bool isAlterEgo;
    protected long instanceId;
    protected string targetTag = Battle.MonsterTag;
    // room for a monster's targets (the hero and its companions) made with the unit, so a pooled monster's first
    // look for targets takes no new array
    [NonSerialized] private readonly List<BattleUnit> enemies = new(4);
    private readonly List<BattleUnit> enemiesForManualSkill = [];
    // the one target of a normal attack, with its room made with the unit
    [NonSerialized] private readonly List<BattleUnit> closestEnemies = new(1);

    /// <summary>The hero's special-ring abilities; null for monsters.</summary>
    protected SpecialRingBonuses? specialRingAbilityList;

    private static long InstanceIdValue;

    static BattleUnit() => StaticState.RegisterReset(static () => InstanceIdValue = 0);

    /// <summary>The unit's battle id, fresh at every initialisation of a pooled unit (not the engine object's id).</summary>
    public new long InstanceId => instanceId;
    public CreatureType Type => type;
    public Battle? Battle => Battle.Instance;
    public BattleContentsType BattleContentsType => Battle?.battleContentsType ?? BattleContentsType.NONE;
    public BattleParameter BattleParam => battleParam;
    public BattleParameter PlayBattleParam => playBattleParam;
    public BattleParameter PlayContentsBattleParam => playContentsBattleParam;
    public CreatureState State => state;
    public Direction Dir => dir;

    public Vector3 TargetPos
    {
        get => targetPos;
        set => targetPos = value;
    }

    public Vector2 Box2DSize => box2DSize;
    public float ColliderWidth => colliderWidth;
    public float ColliderHeight => colliderHeight;
    public int MonsterId => monsterId;
    public bool IsAlterEgo => isAlterEgo;
    public float BlockTime => blockTime;
    public IReadOnlyList<SkillInfo> SkillList => skillList;

    public double TotalDamage
    {
        get => totalDamage;
        set => totalDamage = value;
    }

    /// <summary>A skill of the unit with its cooldown clock.</summary>
    public sealed class SkillInfo
    {
        public SkillInfo(SkillData skillData, float passedTime, short level)
        {
            this.skillData = skillData;
            this.passedTime = passedTime;
            this.level = level;
        }

        // An entry made ahead: it has no row until a restart gives it one.
        internal SkillInfo() => skillData = null!;

        public SkillData skillData { get; private set; }

        /// <summary>Seconds since the skill was last cast.</summary>
        public float passedTime;

        public short level { get; private set; }

        /// <summary>This entry, as a new one of <paramref name="row"/> would be: its clock at the row's duration.</summary>
        internal SkillInfo Restart(SkillData row, short level)
        {
            (skillData, passedTime, this.level) = (row, row.Duration, level);
            return this;
        }
    }

    /// <summary>A timed effect on the unit; it lasts until removed, replaced or cleared.</summary>
    public sealed class SkillEffectInfo(SkillEffectType effectType, double effectValue)
    {
        public readonly SkillEffectType effectType = effectType;

        /// <summary>A fraction (0.2 for +20 %), except for the activation-probability effect, which holds percentage points.</summary>
        public readonly double effectValue = effectValue;

        public bool expired;
    }

    public virtual void initSkill(List<int> skillIdList) => buildSkillList(skillIdList);

    public virtual void ForceKill(float delay) { }

    /// <summary>Delivers one hit: its amount, kind, the count of shown critical tiers (0 for the main hit), the effect that caused it, whether it was critical and whether its number stays hidden.</summary>
    public virtual void SetDamage(double damage, DamageType type, int upperCriticalNo, SkillEffectType effectType, bool skillCritical, bool damageHide) { }

    public virtual void Attacked() { }

    public virtual void ChangeState(CreatureState newState, bool forceState = false) { }

    public virtual void PlayAttackAnim(int skillId) { }

    public virtual bool isEquippedSkill(int skillId) => true;

    public virtual bool checkSkillAuto(bool manual) => true;

    /// <summary>True for a unit that skills with a damage effect never target (an immune dungeon boss).</summary>
    public virtual bool CheckSkillInvalidation() => false;

    /// <summary>The unit's record store: the player's for the hero, the given one for a duel opponent; null for monsters.</summary>
    public virtual PropertyStorage? GetStorage() => null;

    public bool IsDied() => state == CreatureState.DEAD;

    /// <summary>The next instance id: 1, 2, … restarting at 1 before the largest 64-bit value.</summary>
    public static long createInstanceId()
    {
        long next = InstanceIdValue + 1;
        if (next == long.MaxValue)
            next = 1;
        InstanceIdValue = next;
        return next;
    }

    public void SetTargetTag() => targetTag = GameObject.Tag == Battle.MonsterTag ? Battle.CharacterTag : Battle.MonsterTag;

    public string getTargetTag() => targetTag;

    public Vector3 getCenterPos() => Transform.Position + new Vector3(0, colliderHeight * 0.5f, 0);

    public static Vector3 getUnitOriginPos(BattleUnit unit, Vector3 centerPos) => centerPos - new Vector3(0, unit.colliderHeight * 0.5f, 0);

    public void ResetPos() => Transform.LocalPosition = new Vector3(0, 0, Transform.LocalPosition.Z);

    /// <summary>Adds the frame time to every skill's cooldown clock (the first step of each unit's per-frame step).</summary>
    protected void advanceSkillTime(float deltaTime)
    {
        foreach (SkillInfo skill in skillList)
            skill.passedTime += deltaTime;
    }

    /// <summary>Counts the block time down; true while it still holds the unit this frame.</summary>
    protected bool countDownBlock(float deltaTime)
    {
        if (blockTime <= 0)
            return false;
        blockTime -= deltaTime;
        if (blockTime > 0)
            return true;
        blockTime = 0;
        return false;
    }

    public SkillInfo? GetSkillInfo(int skillId) => skillList.Find(s => s.skillData.Id == skillId);

    public double GetSpecialRingAbility(AbilityType abilityType, int id) => specialRingAbilityList?.Get(abilityType, id) ?? 0;

    /// <summary>What every initialisation of a unit does first: a fresh instance id, manual movement off.</summary>
    protected void resetUnit()
    {
        instanceId = createInstanceId();
        manualMovement = false;
    }

    /// <summary>The two-dimensional distance between two points.</summary>
    public static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
