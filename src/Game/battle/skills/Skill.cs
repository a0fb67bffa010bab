using System.Numerics;
using Engine.Core;
using Engine.World2D.Physics;
using Game.Frame;
using Game.Tables;

namespace Game.Battle;

/// <summary>
/// The pooled component on every skill object, the normal attacks included. <see cref="Init"/> starts it on a
/// caster and a target; it then places itself, moves, finds the units it hits (by range around its base point,
/// or by box overlap each frame), applies the row's effects and the damage formula, and returns to its pool.
/// </summary>
public sealed partial class Skill : Behaviour
{
    private SkillData data = null!;
    private int level;
    private int skillIndex;
    private BattleUnit owner = null!;
    private BattleUnit enemy = null!;
    private Vector3 basePos;
    private string targetTag = Battle.MonsterTag;
    private float passedTime;
    private float execCount;
    private float intervalTime;
    private float hitTime;
    private int targetCount;
    private float delayedTimeForDeleting;
    private bool updateOk;
    private readonly List<long> collidedTargets = [];
    private Vector2 box2DSize;

    // The template's own placement, which every use starts from.
    private Vector3 templatePosition;
    private float templateRotationZ;
    private Vector3 templateScale = Vector3.One;

    // a hit and each upper critical tier at most, made with the object so that its first hit takes no new array
    [NonSerialized] private readonly List<DamageHit> hits = new(1 + Stats.UpperCriticalDamageTiers.Count);

    public bool IsActing => updateOk;
    public BattleUnit Owner => owner;
    public BattleUnit Enemy => enemy;
    public Vector3 BasePos => basePos;

    protected override void Awake()
    {
        templatePosition = Transform.LocalPosition;
        templateRotationZ = Transform.LocalRotationZ;
        templateScale = Transform.LocalScale;
        if (GetComponent<BoxCollider2D>() is { } box)
            box2DSize = box.Size;
        // subscribed when the object is built (a pooled one with its pool), not at its first use in a battle
        Battle.BattleChangedEvent += Remove;
    }

    /// <summary>Puts the object at its template's local position, rotation and scale.</summary>
    internal void PlaceAsTemplate()
    {
        Transform.LocalPosition = templatePosition;
        Transform.LocalRotationZ = templateRotationZ;
        Transform.LocalScale = templateScale;
    }

    /// <summary>Value of the skill at its level: BaseValue + LevelUpValue × level.</summary>
    private double value => data.BaseValue + data.LevelUpValue * level;

    public void Init(SkillData skillData, int skillLevel, int skillNo, BattleUnit caster, BattleUnit target, string tag)
    {
        data = skillData;
        level = skillLevel;
        skillIndex = skillNo;
        owner = caster;
        enemy = target;
        targetTag = tag;
        passedTime = 0;
        execCount = 0;
        targetCount = 0;
        setEffectPos();
        collidedTargets.Clear();

        hitTime = data.HitTime;
        if (data.Id == 0 && caster.GetSkillEffect(SkillEffectType.ATTACK_SPEED_UP) is { } faster)
            hitTime = MathF.Max(0, data.HitTime * (1 - (float)faster.effectValue));

        delayedTimeForDeleting = 0;
        intervalTime = 0;
        switch (data.ActionType)
        {
            case SkillActionType.INSTANT:
                delayedTimeForDeleting = data.CollisionCheck ? data.Duration : visibleLength();
                break;
            case SkillActionType.DOT:
            case SkillActionType.SUPER_ACCELERATION:
                intervalTime = data.Duration / data.ExecCount;
                delayedTimeForDeleting = intervalTime;
                break;
        }
        applyMove();
        if (data.ActionType == SkillActionType.BUFF && !data.CollisionCheck)
            applyEffect();
        showVisual(StoredSettings.Record.ReservedBoolValues[0]);
        if (!string.IsNullOrEmpty(data.SoundAlias))
            SoundManager.Instance?.PlaySFX(data.SoundAlias);
        updateOk = true;
    }

    /// <summary>A content change pushes the object's clock on by its duration, so timed objects end on their next frame.</summary>
    public void Remove(BattleContentsType type) => passedTime += data?.Duration ?? 0;

    /// <summary>Stops acting and goes back to the pool after <paramref name="delayedTime"/> seconds; nothing when already stopped.</summary>
    public void DestoryObject(float delayedTime)
    {
        if (!updateOk)
            return;
        updateOk = false;
        ObjectPool.Instance?.ReleaseObject(GameObject, delayedTime);
    }

    protected override void Update()
    {
        if (!updateOk)
            return;
        Battle? battle = Battle.Instance;
        if (owner.IsDied() || (data.Target == SkillTarget.ENEMY && (battle?.GetBattleUnitCount(targetTag) ?? 0) == 0))
        {
            DestoryObject(data.ActionType == SkillActionType.BUFF ? 1 : delayedTimeForDeleting);
            return;
        }
        if (data.CollisionCheck)
            checkCollision();
        passedTime += Time.DeltaTime;
        switch (data.ActionType)
        {
            case SkillActionType.INSTANT:
                if (passedTime < hitTime)
                    break;
                if (!data.CollisionCheck)
                    applyEffect();
                DestoryObject(delayedTimeForDeleting);
                break;
            case SkillActionType.BUFF:
                if (passedTime < data.Duration)
                    break;
                if (data.Target == SkillTarget.ME)
                {
                    foreach (SkillEffectType effect in data.EffectList)
                    {
                        if (effect != SkillEffectType.NONE)
                            owner.DetachSkillEffect(effect);
                    }
                }
                DestoryObject(delayedTimeForDeleting);
                break;
            case SkillActionType.THROW:
                if (passedTime >= data.Duration)
                    DestoryObject(delayedTimeForDeleting);
                break;
            case SkillActionType.DOT:
            case SkillActionType.SUPER_ACCELERATION:
                if (passedTime < intervalTime)
                    break;
                passedTime = 0;
                execCount++;
                if ((data.Target == SkillTarget.ENEMY && enemy.IsDied()) || execCount >= data.ExecCount)
                    DestoryObject(delayedTimeForDeleting);
                else
                    applyEffect();
                break;
        }
    }

    // the one list every skill object's look-up of its animators fills and empties, on the main thread
    private static readonly List<Engine.Motion.Animation.Animator> animators = new();

    // How long an instant object stays visible: its own animation's longest length, else the longest current state of
    // its animators, else half the cool time.
    private float visibleLength()
    {
        float length = 0;
        if (GetComponentInChildren<ISkillVisual>(includeInactive: true) is { } visual)
        {
            length = visual.GetMaxLength();
        }
        else
        {
            GameObject.GetComponentsInChildren(animators, includeInactive: true);
            foreach (Engine.Motion.Animation.Animator animator in animators)
                length = MathF.Max(length, animator.CurrentStateLength);
            animators.Clear();
        }
        return length > 0 ? length : data.Cooltime * 0.5f;
    }

    // The object acts and hits the same whether or not its visual shows.
    private void showVisual(bool visible)
    {
        if (GetComponentInChildren<ISkillVisual>(includeInactive: true) is { } visual)
        {
            visual.SetVisible(visible);
        }
        else if (GetComponent<Engine.World2D.Particles.ParticleSystem>() is { } particles)
        {
            if (visible) particles.Play(withChildren: true);
            else particles.Stop(withChildren: true);
        }
        else if (GetComponentInChildren<Engine.World2D.SpriteRenderer>(includeInactive: true) is { } sprite)
        {
            sprite.Alpha = visible ? 1 : 0;
        }
    }
}
