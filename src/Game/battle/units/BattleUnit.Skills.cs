using Engine.Assets;
using Engine.Core;
using Game.Frame;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

// The skill list, the activation roll, per-frame targeting and casting of pooled skill objects.
public abstract partial class BattleUnit
{
    private static readonly Dictionary<int, SkillData> NoSkills = new();

    // a monster's normal attack and its few skills
    private const int SkillEntriesAhead = 4;

    /// <summary>Room and entries for a monster's few skills, made when its pool makes it, so that its first spawn makes none.</summary>
    protected void prepareSkillEntries()
    {
        skillList.Capacity = Math.Max(skillList.Capacity, SkillEntriesAhead);
        skillEntriesAhead = new Stack<SkillInfo>(SkillEntriesAhead);
        for (int i = 0; i < SkillEntriesAhead; i++) skillEntriesAhead.Push(new SkillInfo());
    }

    /// <summary>The empty id list that has <see cref="initSkill"/> build the list from the tables; read only, so one serves every spawn.</summary>
    protected static readonly List<int> FromTables = [];

    /// <summary>
    /// Rebuilds the skill list from the tables when <paramref name="skillIdList"/> is empty: the hero gets the
    /// rows the player owns (at their levels), a monster the normal attack and the skills of its id range. Every
    /// clock starts at the row's <c>Duration</c>, so the first cast waits one cool time.
    /// </summary>
    protected void buildSkillList(List<int> skillIdList)
    {
        skillUpdate = false;
        if (skillIdList.Count == 0)
        {
            // a pooled monster is built again at each spawn: an entry of the same skill is reused, its clock restarted
            int kept = 0, previous = skillList.Count;
            Dictionary<int, SkillData> rows = FrameLookups.Tables()?.GetSkillDatas(type) ?? NoSkills;
            foreach (SkillData row in rows.Values)
            {
                short level;
                if (type == CreatureType.DUALIST)
                {
                    if (RecordLinks.Player?.propStorage?.GetSkill(row.Id) is not { } record)
                        continue;
                    level = record.Level;
                }
                else
                {
                    if (row.Id > 0 && (monsterId < row.CreatureStartId || monsterId > row.CreatureEndId))
                        continue;
                    level = 0;
                }
                if (kept < previous && skillList[kept] is { } same && ReferenceEquals(same.skillData, row) && same.level == level)
                    same.passedTime = row.Duration;
                else if (kept < previous)
                    skillList[kept] = new SkillInfo(row, row.Duration, level);
                else
                    skillList.Add(skillEntriesAhead is { Count: > 0 } ahead ? ahead.Pop().Restart(row, level) : new SkillInfo(row, row.Duration, level));
                kept++;
            }
            skillList.RemoveRange(kept, skillList.Count - kept);
        }
        skillUpdate = true;
    }

    /// <summary>Whether the skill is ready and its activation roll succeeds (single precision).</summary>
    public bool checkSkillActivation(SkillInfo skillInfo, bool manual)
    {
        SkillData row = skillInfo.skillData;
        if (row.Id != 0 && (!isEquippedSkill(row.Id) || !checkSkillAuto(manual)))
            return false;
        float cooldown = row.Cooltime;
        if (row.Id == 0)
        {
            float speed = (float)playBattleParam.AttackSpeed;
            if (GetSkillEffect(SkillEffectType.ATTACK_SPEED_UP) is { } faster)
                speed *= (float)(1 + faster.effectValue);
            cooldown = row.Cooltime * (1 / speed);
        }
        if (skillInfo.passedTime < row.Duration + cooldown)
            return false;
        float chance = row.Prob;
        if (GetSkillEffect(SkillEffectType.SKILL_ACTIVATION_PROB_UP) is { } likelier)
            chance += (float)likelier.effectValue;
        return chance > GameRandom.Range(0f, 100f);
    }

    /// <summary>The per-frame targeting step: pick the living enemies, then cast what is ready.</summary>
    public void behavior()
    {
        if (IsDied() || (!isAlterEgo && GameObject.Tag == Battle.UntaggedTag))
            return;
        if ((Battle?.GetBattleUnitCount(targetTag) ?? 0) == 0)
        {
            ChangeState(CreatureState.IDLE);
            return;
        }
        if (!skillUpdate)
            return;
        enemies.Clear();
        if (getAvailableTargetList(enemies) == 0)
        {
            ChangeState(CreatureState.IDLE);
            return;
        }
        checkAvailableSkill(enemies);
    }

    /// <summary>Appends every living unit registered under the target tag, in registry order; answers the list's size.</summary>
    public int getAvailableTargetList(List<BattleUnit> into)
    {
        if (Battle is { } battle)
        {
            int count = battle.GetBattleUnitCount(targetTag);
            for (int i = 0; i < count; i++)
            {
                if (battle.GetBattleUnit(targetTag, i) is { } unit && unit && !unit.IsDied())
                    into.Add(unit);
            }
        }
        return into.Count;
    }

    /// <summary>Every ready skill casts; the normal attack walks to the nearest enemy or strikes it when in range.</summary>
    public void checkAvailableSkill(List<BattleUnit> targets)
    {
        for (int i = 0; i < skillList.Count; i++)
        {
            SkillInfo entry = skillList[i];
            if (!checkSkillActivation(entry, false))
                continue;
            SkillData row = entry.skillData;
            if (row.Id != 0)
            {
                if (isAlterEgo || (CurrentSkillForTest > 0 && CurrentSkillForTest != row.Id))
                    continue;
                createSkill(targets, entry);
                continue;
            }

            BattleUnit? nearest = null;
            float nearestDistance = float.MaxValue;
            bool inRange = false;
            foreach (BattleUnit unit in targets)
            {
                if (unit.IsDied())
                    continue;
                float distance = PlaneDistance(getCenterPos(), unit.getCenterPos());
                // On equal distances the later unit wins.
                if (distance <= nearestDistance)
                {
                    nearest = unit;
                    nearestDistance = distance;
                }
                if (distance <= row.TargetRange)
                    inRange = true;
            }
            if (nearest is null)
                continue;
            if (!inRange)
            {
                if (!manualMovement)
                {
                    targetPos = nearest.getCenterPos();
                    ChangeState(CreatureState.MOVE);
                }
                continue;
            }
            ChangeState(CreatureState.ATTACK);
            PlayAttackAnim(0);
            closestEnemies.Clear();
            closestEnemies.Add(nearest);
            createSkill(closestEnemies, entry);
        }
    }

    /// <summary>
    /// Casts the skill on the first qualifying target (or, for a multiple row, on up to <c>SpawnCount</c>
    /// targets): the cooldown restarts and a pooled skill object of the row's template starts on the target.
    /// </summary>
    public void createSkill(List<BattleUnit> targets, SkillInfo skillInfo)
    {
        SkillData row = skillInfo.skillData;
        int skillNo = 0;
        foreach (BattleUnit unit in targets)
        {
            if (unit.IsDied())
                continue;
            if (row.Target == SkillTarget.ENEMY && PlaneDistance(getCenterPos(), unit.getCenterPos()) > row.TargetRange)
                continue;
            skillInfo.passedTime = 0;
            if (unit.CheckSkillInvalidation() && row.EffectList.Contains(SkillEffectType.DAMAGE))
                return;
            if (takeSkillObject(row) is { } skill)
            {
                skill.Init(row, skillInfo.level, skillNo, this, unit, targetTag);
                skillNo++;
            }
            if (row.ConcurrentType != SkillConcurrentType.MULTIPLE || skillNo >= row.SpawnCount)
                break;
        }
    }

    /// <summary>A manual cast from the skill bar: the first entry of that id, when ready, casts on the living enemies.</summary>
    public void UseSkill(int skillId)
    {
        if (GetSkillInfo(skillId) is not { } entry || !checkSkillActivation(entry, true))
            return;
        enemiesForManualSkill.Clear();
        if (getAvailableTargetList(enemiesForManualSkill) > 0)
            createSkill(enemiesForManualSkill, entry);
    }

    // A pooled instance of the row's template, placed as the template is: under the battle's object, or under this
    // unit for a skill aimed at its caster. An alter ego's skill objects act unseen (scale zero).
    private Skill? takeSkillObject(SkillData row)
    {
        if (ResourceManager.Instance?.GetResource<ObjectTemplate>(row.PrefabName) is null)
            return null;
        if (ObjectPool.Instance?.GetObject(row.PrefabName, null, false) is not { } instance)
            return null;
        if (instance.GetComponent<Skill>() is not { } skill)
        {
            ObjectPool.Instance.ReleaseObject(instance);
            return null;
        }
        Transform parent = row.Target == SkillTarget.ME ? Transform : Battle?.Transform ?? Transform;
        instance.Transform.SetParent(parent, worldPositionStays: false);
        skill.PlaceAsTemplate();
        if (isAlterEgo)
            instance.Transform.LocalScale = System.Numerics.Vector3.Zero;
        return skill;
    }
}
