using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.World2D.Physics;
using Game.Battle.Stats;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

/// <summary>
/// The fighting unit of the hero type: the player's hero (<see cref="Soldier"/>), the duel opponent built from
/// the opponent's records, and the hero's pooled alter egos. It computes its stats from its record store, walks
/// towards its target on the physics step, loses Hp to hits (never in a duel) and plays its figure's animations.
/// </summary>
public partial class Character : BattleUnit, IBattleHero, IHeroFigureOwner, IAlterEgo
{
    private const float ResetDelay = 0.1f;
    private const float DeathPoolDelay = 1.5f;

    private static readonly WaitForSeconds ResetWait = new(ResetDelay);
    private static readonly WaitForSeconds DeathPoolWait = new(DeathPoolDelay);

    protected PropertyStorage? storage;
    protected BattleFormula battleFormula = new();
    protected PTCharacter? ptChar;
    protected bool isSoldier;
    protected Rigidbody2D? rid2dD;
    protected double battlePower;
    private bool listensToContentChanges;

    public PTCharacter? PTCharacter => ptChar;
    public bool IsSoldier => isSoldier;
    public double BattlePower => battlePower;
    public BattleFormula Formula => battleFormula;
    public BattleUnit Unit => this;

    public virtual void Init(Battle battle_, CreatureType creatureType, bool soldier, bool alterEgo)
    {
        isSoldier = soldier;
        registerEvent();
        SetTargetTag();
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        box2DSize = box?.Size ?? Vector2.One;
        instanceId = createInstanceId();
        type = creatureType;
        isAlterEgo = alterEgo;
        battleParam = playBattleParam = playContentsBattleParam = default;
        specialRingAbilityList = new SpecialRingBonuses();
        battleParam = playBattleParam = CreatureDefaults(type);
        battleFormula = soldier ? DataGame.Instance?.battleFormula ?? new BattleFormula() : new BattleFormula();
        battlePower = 0;
        updateBattleParameter();
        updatePlayContentsBattleParameter(battle_.battleContentsType);
        ptChar = GetComponent<PTCharacter>();
        ptChar?.ChangeSkin();
        ptChar?.UdpatePetSkin();
        Vector3 scale = Transform.LocalScale;
        colliderWidth = box2DSize.X * Math.Abs(scale.X);
        colliderHeight = box2DSize.Y * Math.Abs(scale.Y);
        rid2dD = GetComponent<Rigidbody2D>();
        manualMovement = false;
        skillEffectList.Clear();
        initSkill(FromTables);
        totalDamage = 0;
        skillUpdate = true;
        ChangeState(CreatureState.IDLE, true);
    }

    /// <summary>The base stats of a creature type (the game data's copy, or the built-in table before it is loaded).</summary>
    public static BattleParameter CreatureDefaults(CreatureType creatureType) =>
        DataGame.Instance is { } game ? game.GetCreatureData(creatureType) : BuiltInLookupTables.Creatures().GetValueOrDefault(creatureType);

    /// <summary>A plain hero unit (duel opponent, alter ego) follows content changes; the player's hero subscribes its own handlers.</summary>
    protected virtual void registerEvent()
    {
        if (listensToContentChanges)
            return;
        listensToContentChanges = true;
        Battle.BattleChangedEvent += battleChanged;
    }

    public void SetStorage(PropertyStorage? storage_) => storage = storage_;

    public override PropertyStorage? GetStorage() => storage;

    /// <summary>Computes the base stats from the records; the in-play copy follows (a boss fight keeps its Hp).</summary>
    public void updateBattleParameter()
    {
        if (BattleTables.Tables is not { } tables || GetStorage() is not { } records)
            return;
        specialRingAbilityList ??= new SpecialRingBonuses();
        PropertyStorage player = RecordLinks.Player?.propStorage ?? records;
        var input = new HeroStatInput(tables, records, player, BattleLinks.Player.GetCurrentPromotionId(), CreatureDefaults(type));
        battleParam = HeroStatAggregation.Compute(input, specialRingAbilityList, battleFormula);
        if (Battle is { } battle)
            battle.characterMoveSpeed = (float)battleParam.MoveSpeed;
        playBattleParam = HeroStatAggregation.InPlay(battleParam, playBattleParam, BattleContentsType);
        updateBattlePower();
    }

    /// <summary>The content-bonus copy for <paramref name="contentsType"/>.</summary>
    public void updatePlayContentsBattleParameter(BattleContentsType contentsType)
    {
        if (BattleTables.Tables is not { } tables || GetStorage() is not { } records)
            return;
        var input = new ContentBonusInput(tables, records, contentsType, Battle?.mapId ?? 0, PlayerGuildLinks.GetGuildBuff, FrameLinks.ServerTime());
        playContentsBattleParam = ContentBattleBonuses.Compute(input, battleFormula);
    }

    /// <summary>Nothing for a plain hero unit; the player's hero computes its battle power.</summary>
    protected virtual void updateBattlePower() { }

    public void ResetHp() => playBattleParam.Hp = battleParam.Hp;

    public void ResetBattleInfo() => playBattleParam = battleParam;

    public void OpeningAction() { }

    public void MoveByUser() { }

    /// <summary>The hero's skills: a full rebuild from the store's records, or the listed skills the player just changed.</summary>
    public override void initSkill(List<int> skillIdList)
    {
        skillUpdate = false;
        CommonData? tables = BattleTables.Tables;
        if (skillIdList.Count == 0)
        {
            skillList.Clear();
            PropertyStorage? records = GetStorage();
            foreach (SkillData row in tables?.GetSkillDatas(type)?.Values ?? Enumerable.Empty<SkillData>())
            {
                // The normal attack needs no record: an account the server made without one still fights.
                if (records?.GetSkill(row.Id) is { } record)
                    skillList.Add(new SkillInfo(row, row.Duration, record.Level));
                else if (row.Id == 0)
                    skillList.Add(new SkillInfo(row, row.Duration, 0));
            }
        }
        else
        {
            PropertyStorage? player = RecordLinks.Player?.propStorage;
            foreach (int id in skillIdList)
            {
                if (player?.GetSkill(id) is not { } record)
                    continue;
                int index = skillList.FindIndex(s => s.skillData.Id == id);
                if (index >= 0)
                    skillList[index] = new SkillInfo(skillList[index].skillData, skillList[index].passedTime, record.Level);
                else if (tables?.GetSkillData(type, id) is { } row)
                    skillList.Add(new SkillInfo(row, row.Duration, record.Level));
            }
        }
        if (BattleContentsType == BattleContentsType.DUEL && !isSoldier)
        {
            foreach (SkillInfo skill in skillList)
                skill.passedTime = skill.skillData.Duration + skill.skillData.Cooltime;
        }
        skillUpdate = true;
    }

    public override bool checkSkillAuto(bool manual) =>
        !isSoldier || manual || (ClientStoredDataOwner.Current?.StoredData.AutoSkill ?? true);

    public override void ChangeState(CreatureState newState, bool forceState = false)
    {
        if (!forceState && (state == CreatureState.DEAD || state == newState))
            return;
        state = newState;
        switch (newState)
        {
            case CreatureState.DEAD:
                SoundManager.Instance?.PlaySFX("SOUND_EFFECT_DIE");
                SetAnimation(PlayerAnimations.Death, false);
                ptChar?.FadeOut();
                break;
            case CreatureState.MOVE:
                SetAnimation(PlayerAnimations.Run, true);
                break;
            case CreatureState.IDLE:
                ptChar?.FadeIn();
                SetAnimation(PlayerAnimations.Idle, true);
                break;
        }
    }

    public void SetAnimation(PlayerAnimations anim, bool isLoop)
    {
        float timeScale = 1;
        if (anim is PlayerAnimations.Attack1 or PlayerAnimations.Attack2 or PlayerAnimations.Special)
        {
            timeScale = (float)playBattleParam.AttackSpeed;
            if (GetSkillEffect(SkillEffectType.ATTACK_SPEED_UP) is { } faster)
                timeScale *= (float)(1 + faster.effectValue);
        }
        ptChar?.ChangeAnimation(anim, timeScale, isLoop);
        if (isSoldier)
            HeroAnimationEvent.Raise(anim, timeScale, isLoop);
    }

    public override void PlayAttackAnim(int skillId)
    {
        if (type is >= CreatureType.DUALIST and <= CreatureType.WIZARD)
            SetAnimation(PlayerAnimations.Attack1, false);
    }

    public override void SetDamage(double damage, DamageType type, int upperCriticalNo, SkillEffectType effectType, bool skillCritical, bool damageHide)
    {
        if (IsDied())
            return;
        if (BattleContentsType != BattleContentsType.DUEL)
            playBattleParam.Hp -= damage;
        Vector3 at = Transform.Position;
        Popup.DamageNotify(damage, new Vector3(at.X, at.Y + colliderHeight + 0.7f, 0), type, upperCriticalNo);
        if (type == DamageType.CRITICAL_DAMAGE)
            showCriticalEffect();
        if (skillCritical)
            showCriticalEffect();
        if (playBattleParam.Hp <= 0)
            ChangeState(CreatureState.DEAD);
    }

    /// <summary>Removed by the battle: it stands, leaves the "Monster" list and is put away a moment later.</summary>
    public override void ForceKill(float delay)
    {
        StopAllCoroutines();
        ChangeState(CreatureState.IDLE, true);
        Battle?.RemoveBattleUnit(Battle.MonsterTag, this);
        RunCoroutine(resetAfterRemoval());
    }

    private IEnumerator resetAfterRemoval()
    {
        yield return ResetWait;
        GameObject.SetActive(false);
        storage = null;
    }

    /// <summary>An alter ego ends at once, silently, when the content changes; the duel opponent stays.</summary>
    private void battleChanged(BattleContentsType contentsType)
    {
        if (!isAlterEgo)
            return;
        StopAllCoroutines();
        RunCoroutine(deathRoutine(0));
    }

    public void SetDead(float delay) => RunCoroutine(deathRoutine(delay));

    private IEnumerator deathRoutine(float delay)
    {
        yield return new WaitForSeconds(delay);
        Battle.BattleChangedEvent -= battleChanged;
        listensToContentChanges = false;
        if (delay > 0)
        {
            ChangeState(CreatureState.DEAD, true);
            yield return DeathPoolWait;
        }
        else
        {
            state = CreatureState.DEAD;
        }
        ObjectPool.Instance?.ReleaseObject(GameObject);
    }

    /// <summary>A pooled copy of the caster with the player's own records, for the skill's duration.</summary>
    public void InitAlterEgo(BattleUnit caster, float lifetime)
    {
        if (Battle is not { } battle)
            return;
        SetStorage(caster.GetStorage());
        Init(battle, CreatureType.DUALIST, soldier: false, alterEgo: true);
        SetDead(lifetime);
    }

    public float GetVelocity() => rid2dD?.Velocity.Length() ?? 0;
}
