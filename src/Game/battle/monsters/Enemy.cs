/*
 * Runs a monster's life from spawn to its return to the pool. Awake prepares the object, and Init
 * must run at each spawn because it replaces the stats, state and figure changes left by an
 * earlier life. Update then advances the skills, drifts the monster towards the hero and lets it
 * act. Death goes through ChangeState to a fade routine that ends in removeEnemy, while alter egos
 * are released by setDead instead. battleParam keeps the stats as set up, and playBattleParam is
 * the running copy that hits and animation speed use. Subclasses join in through the virtual hooks
 * for setup, attack, reward and animation names.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.World2D.Physics;
using Engine.World2D.Rigs;
using Game.Battle.Stats;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

/// <summary>The animations of a monster figure.</summary>
public enum MonsterAnimations
{
    Idle = 0,
    Walk = 1,
    Attack = 2,
    Attack2 = 3,
    Dead = 4,
}

/// <summary>
/// The unit of every monster: it drifts towards the hero, faces it and casts through the shared targeting;
/// a monster at zero Hp dies (sinks, fades, pays its reward and goes back to its pool) or, as a raid, dungeon or
/// devils-world boss, powers up to the next stage row.
/// </summary>
public partial class Enemy : BattleUnit, IBattleMonster
{
    public delegate void MonsterDiedHandler(GameObject obj);

    public const int FigureOrder = 30;
    /// <summary>
    /// One below FigureOrder, so that a sinking body sorts behind the living monsters.
    /// </summary>
    private const int DeadFigureOrder = 29;
    private const float DriftPerSecond = 0.2f;
    private const float SinkDistance = 3;
    private const float AlterEgoPoolDelay = 1.5f;

    private static readonly StaticEvent<MonsterDiedHandler> monsterDied = new();

    protected SkeletonAnimation? monsterAnimator;
    protected MonsterData? monsterData;
    protected bool isBoss;
    protected bool isCostume;
    protected string skinName = "";
    protected string weaponSkinName = "";
    protected string cloudImg = "";
    protected BattleContentsDetailData detailData;
    protected BattleStageParameterData parameterData;
    /// <summary>
    /// The figure's resting local height, read in Awake before any sinking. The fade measures from
    /// it and Init returns to it; reading it again after a death would make the figure sit lower
    /// with each life.
    /// </summary>
    private float figureHomeY;
    [NonSerialized] private SinkAndFade? sinking;

    /// <summary>Raised with the monster's scene object when it leaves the battle.</summary>
    public static event MonsterDiedHandler MonsterDiedEvent
    {
        add => monsterDied.Add(value);
        remove => monsterDied.Remove(value);
    }

    public MonsterData? MonsterData => monsterData;
    public bool IsBoss => isBoss;
    public bool IsCostume => isCostume;
    public BattleContentsDetailData DetailData => detailData;
    public BattleStageParameterData ParameterData => parameterData;
    public BattleUnit Unit => this;

    protected override void Awake()
    {
        registerEvent();
        // made when the pool makes the monster, so that its first death makes no routine body
        sinking = new SinkAndFade(this);
        prepareSkillEntries();
        monsterAnimator = FigureSkins.FirstChildFigure(Transform) ?? GetComponent<SkeletonAnimation>();
        if (monsterAnimator != null)
        {
            monsterAnimator.SortingOrder = FigureOrder;
            figureHomeY = monsterAnimator.Transform.LocalPosition.Y;
        }
    }

    public void Init(CreatureType type_, int monsterId_, int stageNo, bool isBoss_, bool isCostume_, bool alterEgo, int currentMonsterCount)
    {
        SetTargetTag();
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            // Undoes removeEnemy, which switches the trigger off when the monster leaves.
            box.IsTrigger = true;
            box2DSize = box.Size;
        }
        instanceId = createInstanceId();
        type = type_;
        monsterId = monsterId_;
        isBoss = isBoss_;
        isCostume = isCostume_;
        isAlterEgo = alterEgo;
        CommonData? tables = BattleTables.Tables;
        monsterData = tables?.GetMonsterData(monsterId_);
        detailData = tables?.GetBattleContentsDetailData(stageNo) ?? default;
        // The monster count serves as the wave number, the exponent of the promotion scaling.
        battleParam = ScaledStats(detailData, isBoss, currentMonsterCount, out BattleStageParameterData? scaling);
        if (scaling is { } row)
            parameterData = row;
        playBattleParam = battleParam;
        Vector3 scale = Transform.LocalScale;
        // The sign of the X scale only tells which way the monster faces, so the size takes its
        // absolute value.
        colliderWidth = box2DSize.X * Math.Abs(scale.X);
        colliderHeight = box2DSize.Y * Math.Abs(scale.Y);
        manualMovement = false;
        skillEffectList.Clear();
        initSkill(FromTables);
        // Runs after the running stats are set and before the idle animation starts, so a subclass
        // can change AttackSpeed here and the animation already plays at the new speed.
        afterInt();
        // Forced, because a reused monster is still DEAD and ChangeState would otherwise refuse to
        // leave that state.
        ChangeState(CreatureState.IDLE, true);
        if (monsterAnimator != null)
        {
            // A previous death left the figure transparent, behind the others and sunk; these
            // lines bring it back.
            monsterAnimator.Color = monsterAnimator.Color with { A = 255 };
            monsterAnimator.SortingOrder = FigureOrder;
            monsterAnimator.Transform.LocalPosition = monsterAnimator.Transform.LocalPosition with { Y = figureHomeY };
        }
    }

    /// <summary>
    /// A monster's stats from its stage row: promotion waves grow by the wave scales to the wave number (single
    /// precision powers), a hunting boss by the boss scales, other hunting monsters get the square roots; other
    /// contents use the row as it is. <paramref name="scaling"/> is the scaling row read, if any.
    /// </summary>
    public static BattleParameter ScaledStats(BattleContentsDetailData row, bool boss, int wave, out BattleStageParameterData? scaling)
    {
        BattleParameter stats = row.BattleParam;
        scaling = null;
        if (row.ContentsType is not (ContentsType.PROMOTION or ContentsType.HUNTING))
            return stats;
        scaling = BattleTables.StageParameter(row.ContentsType, row.Difficulty);
        if (row.ContentsType == ContentsType.PROMOTION)
        {
            if (scaling is { } wavy)
            {
                // With Hp 100 and a scale of 1.1, wave 3 gives about 133. Wave 0 leaves the stats
                // as they are, since any power of 0 is 1.
                stats.Hp *= MathF.Pow((float)wavy.WaveHpScale, wave);
                stats.Damage *= MathF.Pow((float)wavy.WaveDamageScale, wave);
            }
            return stats;
        }
        if (!boss)
        {
            // A row Hp of 10000 becomes 100. The scaling row is still handed out, though these
            // monsters do not use it for their stats.
            stats.Hp = Math.Sqrt(stats.Hp);
            stats.Damage = Math.Sqrt(stats.Damage);
        }
        else if (scaling is { } bossy)
        {
            stats.Hp *= bossy.BossHpScale;
            stats.Damage *= bossy.BossDamageScale;
        }
        return stats;
    }

    protected virtual void afterInt() { }

    /// <summary>
    /// Called from Awake, so nothing that Init sets can be relied on here.
    /// </summary>
    protected virtual void registerEvent() { }

    /// <summary>
    /// Called at the end of Attacked, even when the hero had no Hp left and took no damage.
    /// </summary>
    protected virtual void afterAttack() { }

    /// <summary>The kill reward; nothing for a plain monster.</summary>
    protected virtual void GiveReward() { }

    protected override void Update()
    {
        if (Battle is not { inBattle: true } battle || type == CreatureType.NONE || IsDied())
            return;
        float dt = Time.DeltaTime;
        advanceSkillTime(dt);
        // While blocked, the monster neither turns, moves nor acts, but its skill times have
        // already advanced above. The frame that brings the block to zero is still spent waiting.
        if (blockTime > 0)
        {
            blockTime = Math.Max(0, blockTime - dt);
            return;
        }
        if (battle.GetCharacter()?.Unit is not { } hero)
            return;
        Vector3 heroCentre = hero.getCenterPos();
        Vector3 centre = getCenterPos();
        face(heroCentre.X - centre.X <= 0);
        // The step is a share of the remaining distance, so the drift slows as the monster gets
        // near: 10 units away, a frame of 0.02 s gives 0.004, or 0.04 units. The clamp keeps a
        // very long frame from overshooting the hero.
        float t = Math.Clamp(dt * DriftPerSecond, 0, 1);
        // The drift is worked out between centres, so the result is turned back into the object's
        // origin before it is stored.
        Transform.Position = getUnitOriginPos(this, centre + (heroCentre - centre) * t);
        behavior();
    }

    // Plain monster art faces left at a positive scale, costume art faces right.
    private void face(bool heroToTheLeft)
    {
        dir = heroToTheLeft ? Direction.LEFT : Direction.RIGHT;
        Vector3 scale = Transform.LocalScale;
        // True only when the sign is wrong for the side, so calling this each frame does not flip
        // the figure back and forth.
        bool mirror = heroToTheLeft ? (isCostume ? scale.X > 0 : scale.X < 0) : (isCostume ? scale.X < 0 : scale.X > 0);
        if (mirror)
            Transform.LocalScale = scale with { X = -scale.X };
    }

    /// <summary>The monster's hit on the hero outside the skills (a tower monster's touch, an arrow).</summary>
    public override void Attacked()
    {
        if (IsDied() || Battle?.GetBattleUnit(Battle.CharacterTag, 0) is not { } hero || hero.IsDied())
            return;
        double damage = ContactDamage(playBattleParam, hero.PlayBattleParam, hero.PlayContentsBattleParam, GameRandom.Range(0, 10000));
        // A hero at zero Hp takes no further hit, but afterAttack still runs, so a tower monster
        // blows up all the same.
        if (hero.PlayBattleParam.Hp > 0)
        {
            totalDamage += damage;
            hero.SetDamage(damage, DamageType.HURT, 0, SkillEffectType.NONE, false, false);
        }
        afterAttack();
    }

    /// <summary>A contact hit: the damage, critical when the roll allows, then both defence factors with a floor of 1.</summary>
    public static double ContactDamage(BattleParameter attacker, BattleParameter target, BattleParameter targetContent, int roll)
    {
        double damage = attacker.Damage;
        // The roll counts in ten-thousandths: probability 2500 against resistance 500 leaves 2000,
        // which is critical on rolls 0 to 1999. A difference of zero or less is never critical.
        if (attacker.CriticalProb - target.CriticalResist > roll)
            damage *= attacker.CriticalDamage;
        // Defense multiplies the damage, so a smaller factor protects more: 50 at 0.4 gives 20,
        // and 50 at 0.01 is lifted to 1. Zero or less means no factor at all, and the damage
        // passes in full.
        if (target.Defense > 0)
            damage = Math.Max(1, damage * target.Defense);
        if (targetContent.Defense > 0)
            damage = Math.Max(1, damage * targetContent.Defense);
        return damage;
    }

    public override void PlayAttackAnim(int skillId)
    {
        // Only the raid boss tells a skill from a plain attack. Types other than these two keep
        // their current animation.
        if (type == CreatureType.RAID_BOSS)
            SetAnimation(skillId != 0 ? MonsterAnimations.Attack2 : MonsterAnimations.Attack, false);
        else if (type == CreatureType.DEMON)
            SetAnimation(MonsterAnimations.Attack, false);
    }

    public void SetAnimation(MonsterAnimations anim, bool isLoop) => changeAnimation(anim, (float)playBattleParam.AttackSpeed, isLoop);

    protected virtual void changeAnimation(MonsterAnimations anim, float timeScale, bool isLoop)
    {
        if (monsterAnimator == null)
            return;
        string name = getAnimationName(anim);
        // An empty name means there is nothing to play, and the current animation goes on.
        if (name.Length > 0)
            FigureSkins.Play(monsterAnimator, name, isLoop, timeScale);
    }

    /// <summary>
    /// The first matching arm wins, so a costume boss attacks with "attack1" and not "attack". A
    /// plain monster has no attack arm and falls through to "walk".
    /// </summary>
    protected virtual string getAnimationName(MonsterAnimations anim) => anim switch
    {
        MonsterAnimations.Dead => "death",
        MonsterAnimations.Idle when isCostume => "idle",
        MonsterAnimations.Walk when isCostume => "move",
        MonsterAnimations.Attack when isCostume => "attack1",
        MonsterAnimations.Attack when isBoss => "attack",
        MonsterAnimations.Attack2 when isBoss || isCostume => "",
        _ => "walk",
    };

    public override void ChangeState(CreatureState newState, bool forceState = false)
    {
        // DEAD is final unless forced, and repeating a state does not restart its animation. This
        // keeps a second death from starting while the first is running.
        if (!forceState && (state == CreatureState.DEAD || state == newState))
            return;
        state = newState;
        switch (newState)
        {
            case CreatureState.IDLE:
                SetAnimation(MonsterAnimations.Idle, true);
                break;
            case CreatureState.MOVE:
                SetAnimation(MonsterAnimations.Walk, true);
                break;
            case CreatureState.DEAD:
                startDeath();
                break;
        }
    }

    private void startDeath()
    {
        if (BattleContentsType != BattleContentsType.ASSIST)
            GameObject.Tag = Battle.UntaggedTag;
        if (monsterAnimator != null)
            monsterAnimator.SortingOrder = DeadFigureOrder;
        SetAnimation(MonsterAnimations.Dead, false);
        // An alter ego is released by setDead; starting the fade as well would return it to the
        // pool twice.
        if (isAlterEgo)
            return;
        float length = monsterAnimator != null ? monsterAnimator.GetAnimationLength(getAnimationName(MonsterAnimations.Dead)) : 0;
        // A body still marked as running may belong to an earlier routine, and restarting it would
        // reset that one too, so such a death gets a new body.
        if (sinking is not { Running: false })
            sinking = new SinkAndFade(this);
        // Without a figure or a death animation the length is 0, and the fade takes one second
        // instead.
        RunCoroutine(sinking.Restart(length > 0 ? length : 1));
        // Takes the last two digits, up to 25: monster 512 gives 12 and advances achievement 1112.
        if (BattleContentsType == BattleContentsType.TOWER && monsterId % 100 is var k and <= 25)
            BattleLinks.Player.DoQuest((AchievementDataId)(1100 + k), 1);
    }

    // The figure sinks and fades over the death animation's length; then the monster leaves the battle. One body
    // per monster, started again at each death: a busy battle kills monsters every few frames.
    private sealed class SinkAndFade(Enemy monster) : IEnumerator, IDisposable
    {
        private float duration, passed;
        private bool resumed;

        public bool Running { get; private set; }

        public object? Current => null;

        public SinkAndFade Restart(float length)
        {
            (duration, passed, resumed, Running) = (length, 0, false, true);
            return this;
        }

        public bool MoveNext()
        {
            if (!Running) return false;
            // The first step adds no time, because that frame's delta passed before the fade
            // began.
            if (resumed) passed += Time.DeltaTime;
            resumed = true;
            if (passed < duration)
            {
                monster.fadeStep(passed, duration);
                return true;
            }
            // Cleared before the removal, so that the body is already free for the monster's next
            // death when the object returns to the pool.
            Running = false;
            monster.removeEnemy();
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        /// <summary>
        /// A routine disposed before its end also frees the body for reuse.
        /// </summary>
        public void Dispose() => Running = false;
    }

    private void fadeStep(float passed, float duration)
    {
        if (monsterAnimator == null)
            return;
        float left = 1 - Math.Min(1, passed / duration);
        // Halfway through, left is 0.5: the alpha is 127 and the figure stands 1.5 below its home
        // height.
        monsterAnimator.Color = monsterAnimator.Color with { A = (byte)(255 * left) };
        monsterAnimator.Transform.LocalPosition = monsterAnimator.Transform.LocalPosition with { Y = figureHomeY - SinkDistance * (1 - left) };
    }

    protected void removeEnemy()
    {
        // The monster leaves the battle's list before the handlers hear of it, and the release
        // comes last: once back in the pool, the object may be handed out for another spawn.
        Battle?.RemoveBattleUnit(Battle.MonsterTag, this);
        SetAnimation(MonsterAnimations.Idle, true);
        monsterDied.Raise(GameObject, static (handler, obj) => handler(obj));
        if (GetComponent<BoxCollider2D>() is { } box)
            box.IsTrigger = false;
        if (GetComponent<Rigidbody2D>() is { } body)
            body.Velocity = Vector2.Zero;
        ObjectPool.Instance?.ReleaseObject(GameObject);
    }

    /// <summary>Takes a living monster out at once: untagged, dead without the death sequence, no reward.</summary>
    public override void ForceKill(float delay)
    {
        // Stops a fade already under way, which would otherwise call removeEnemy a second time.
        StopAllCoroutines();
        GameObject.Tag = Battle.UntaggedTag;
        // Set directly, since ChangeState would start the death sequence.
        state = CreatureState.DEAD;
        removeEnemy();
    }

    /// <summary>An alter ego's removal after its lifetime.</summary>
    public void DeleteSchedule(float delay) => RunCoroutine(setDead(delay));

    protected void battleChanged(BattleContentsType contentsType)
    {
        // The raid boss itself also listens to this event, but only its alter egos are taken out
        // by it.
        if (!isAlterEgo)
            return;
        // Drops the pending lifetime schedule, so that only the new routine releases the object.
        StopAllCoroutines();
        RunCoroutine(setDead(0));
    }

    private IEnumerator setDead(float delay)
    {
        yield return new WaitForSeconds(delay);
        // A pooled object must not go on reacting to battle changes; InitAlterEgo subscribes again
        // at the next use.
        Battle.BattleChangedEvent -= battleChanged;
        // A lifetime that ran out shows the death animation and waits before the release. A delay
        // of 0, used when the battle changes, skips both.
        if (delay > 0)
        {
            ChangeState(CreatureState.DEAD, true);
            yield return new WaitForSeconds(AlterEgoPoolDelay);
        }
        else
        {
            state = CreatureState.DEAD;
        }
        ObjectPool.Instance?.ReleaseObject(GameObject);
    }
}
