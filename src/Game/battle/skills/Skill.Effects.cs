/*
 * Turns a skill row's effect list into hits, blocks, timed effects on the caster and spawned
 * copies. Two paths lead to applyDamage: applyEffect picks units by distance from basePos, while
 * checkCollision tests box overlap and handles DAMAGE entries only. Both count hits in
 * targetCount, which applyEffect restarts and checkCollision only adds to. Init must have set the
 * row, caster, target and basePos before either runs.
 */
using System.Numerics;
using Engine.Core;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

// What a skill object does to the units it hits: the effect list, the overlap hits, knockback and alter egos.
public sealed partial class Skill
{
    private const float KnockbackBlockSeconds = 0.3f;
    /// <summary>
    /// Compared with a roll of 0 to 99, so the rolls 0 to 49 succeed.
    /// </summary>
    private const int InstantDeathPercent = 50;
    private const int AlterEgoBoostSkillId = 26;
    private const string HeroAlterEgo = "Creature/Vurek_AlterEgo";
    private const string MonsterAlterEgo = "Monster/RaidBoss_AlterEgo";
    private static readonly Vector3 MonsterAlterEgoScale = new(1.5f, 1.5f, 1);

    /// <summary>Applies every effect of the row, in order, to the units in range, the primary target or the caster.</summary>
    public void applyEffect()
    {
        // The check covers effects on the caster too: with no unit under targetTag, even a
        // DAMAGE_UP entry attaches nothing.
        Battle? battle = Battle.Instance;
        if (battle is null || !battle.inBattle || battle.GetBattleUnitCount(targetTag) == 0)
            return;
        // One budget serves the whole list. With a TargetCount of 3, a first damage entry that
        // hits 3 units leaves none for a second one.
        int limit = data.TargetCount;
        targetCount = 0;
        foreach (SkillEffectType effect in data.EffectList)
        {
            switch (effect)
            {
                case SkillEffectType.NORMAL_ATTACK:
                case SkillEffectType.DAMAGE:
                // Shares the range search but deals no damage: a unit found only gets a knockback
                // roll and uses up one hit.
                case SkillEffectType.BLACKHOLE:
                    hitUnitsInRange(battle, effect, ref limit);
                    break;
                case SkillEffectType.INSTANT_DEATH:
                    // Hp is passed straight to SetDamage, bypassing DamageFormula, so this adds
                    // nothing to the caster's TotalDamage here. Outside HUNTING_NORMAL the roll is
                    // not even drawn.
                    if (battle.battleContentsType == BattleContentsType.HUNTING_NORMAL && GameRandom.Range(0, 100) < InstantDeathPercent)
                        enemy.SetDamage(enemy.PlayBattleParam.Hp, DamageType.NONE, 0, SkillEffectType.INSTANT_DEATH, false, false);
                    break;
                case SkillEffectType.SKILL_ACTIVATION_PROB_UP:
                    // Attached as it stands, while the group with DAMAGE_UP is scaled from percent
                    // to fraction.
                    owner.AttachSkillEffect(effect, value);
                    break;
                case SkillEffectType.STUN:
                    enemy.SetBlock(data.Duration, false);
                    break;
                case SkillEffectType.DAMAGE_UP:
                case SkillEffectType.CRITICAL_DAMAGE_UP:
                case SkillEffectType.ATTACK_SPEED_UP:
                case SkillEffectType.SKILL_DAMAGE_UP:
                    // A value of 30 becomes about 0.3, which DamageFormula applies as a factor of
                    // 1.3 and Init uses to cut a normal attack's hit time by 30 percent.
                    owner.AttachSkillEffect(effect, value * 0.01f);
                    break;
                case SkillEffectType.ALTER_EGO:
                    spawnAlterEgos(battle);
                    break;
            }
        }
    }

    // A critical normal attack hits twice as many units for the rest of this application.
    private void hitUnitsInRange(Battle battle, SkillEffectType effect, ref int limit)
    {
        int count = battle.GetBattleUnitCount(targetTag);
        for (int i = 0; i < count && targetCount < limit; i++)
        {
            // The count was read before any hit landed, so each slot is tested again here. Skipped
            // units use up no hits.
            if (battle.GetBattleUnit(targetTag, i) is not { } unit || !unit || unit.IsDied())
                continue;
            // Measured from basePos, which setEffectPos stores before adding height, so neither
            // the object's lift nor its later movement shifts the area. A unit exactly at
            // SkillRange is hit.
            if (BattleUnit.PlaneDistance(basePos, unit.Transform.LocalPosition) > data.SkillRange)
                continue;
            if (effect == SkillEffectType.DAMAGE)
            {
                // The formula sets SKILL again after its critical roll, so a critical skill hit is
                // told apart only by the critical flag.
                DamageType kind = DamageType.SKILL;
                bool critical = false;
                applyDamage(unit, true, ref kind, ref critical);
            }
            else if (effect == SkillEffectType.NORMAL_ATTACK)
            {
                // Kept only for a plain hit; on a critical the formula replaces it with
                // CRITICAL_DAMAGE.
                DamageType kind = owner.Type == CreatureType.DUALIST ? DamageType.DAMAGE : DamageType.HURT;
                bool critical = false;
                applyDamage(unit, false, ref kind, ref critical);
                // Computed from the row, not from the current limit, so further criticals do not
                // double it again: 2 becomes 4 and stays 4. The loop condition sees the new limit
                // at once.
                if (critical)
                    limit = data.TargetCount * 2;
            }
            rollKnockback(unit);
            targetCount++;
        }
    }

    // On a successful roll the skill's primary target (not necessarily the unit hit) is blocked and put at the
    // world point dir × distance, dir pointing from the skill object to the unit hit.
    private void rollKnockback(BattleUnit hit)
    {
        // Rolls run from 0 to 99, so a KnockbackProb of 0 never succeeds and 100 always does.
        if (GameRandom.Range(0, 100) >= data.KnockbackProb)
            return;
        Vector3 away = hit.Transform.Position - Transform.Position;
        // Normalizing a zero-length vector would give NaN, so nearly coinciding positions yield a
        // zero direction.
        Vector3 dir = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
        enemy.SetBlock(KnockbackBlockSeconds, false);
        enemy.Transform.Position = dir * data.KnockbackDistance;
    }

    /// <summary>Overlap hits of the damage entries, once per frame while the object has hits left.</summary>
    public void checkCollision()
    {
        if (targetCount >= data.TargetCount || Battle.Instance is not { } battle)
            return;
        foreach (SkillEffectType effect in data.EffectList)
        {
            if (effect != SkillEffectType.DAMAGE)
                continue;
            int count = battle.GetBattleUnitCount(targetTag);
            for (int i = 0; i < count; i++)
            {
                // collidedTargets lasts until the next Init, so a unit that stays inside the box
                // is hit once per use, not once per frame, even when the row lists DAMAGE twice.
                if (battle.GetBattleUnit(targetTag, i) is not { } unit || !unit || unit.IsDied() || collidedTargets.Contains(unit.InstanceId))
                    continue;
                if (!Overlaps(Transform.Position, box2DSize, unit.Transform.Position, unit.Box2DSize))
                    continue;
                DamageType kind = DamageType.SKILL;
                bool critical = false;
                applyDamage(unit, true, ref kind, ref critical);
                rollKnockback(unit);
                collidedTargets.Add(unit.InstanceId);
                targetCount++;
            }
        }
    }

    /// <summary>Two boxes centred on their positions overlap unless one lies wholly beside the other; touching edges overlap.</summary>
    public static bool Overlaps(Vector3 aCentre, Vector2 aSize, Vector3 bCentre, Vector2 bSize) =>
        MathF.Abs(aCentre.X - bCentre.X) <= (aSize.X + bSize.X) * 0.5f
        && MathF.Abs(aCentre.Y - bCentre.Y) <= (aSize.Y + bSize.Y) * 0.5f;

    /// <summary>
    /// Spawns copies of the caster around the skill object, each living for the row's Duration.
    /// </summary>
    private void spawnAlterEgos(Battle battle)
    {
        bool hero = owner.Type == CreatureType.DUALIST;
        int count = data.SpawnCount;
        // The step comes from this row and the level from the boost skill. The product is
        // truncated: 0.5 × 5 gives 2.5 and adds 2 copies. A negative product adds none.
        if (hero && owner.GetStorage()?.GetSkill(AlterEgoBoostSkillId) is { } boost)
            count += Math.Max(0, (int)(data.LevelUpValue * boost.Level));
        string label = hero ? HeroAlterEgo : MonsterAlterEgo;
        Vector3 scale = hero ? Vector3.One : MonsterAlterEgoScale;
        for (int i = 0; i < count; i++)
        {
            // When the pool yields nothing, this copy is skipped and fewer appear.
            if (ObjectPool.Instance?.GetObject(label, battle.Transform, false) is not { } copy)
                continue;
            Vector2 offset = GameRandom.InsideUnitCircle * data.MoveDistance;
            float length = offset.Length();
            float least = data.MoveDistance * 0.5f;
            // Pushes close points out to half of MoveDistance: with 4, an offset of length 1 is
            // doubled to 2. A near-zero offset has no usable direction and stays as it is.
            if (length < least && length > 0.00001f)
                offset *= least / length;
            Vector3 here = Transform.LocalPosition;
            copy.Transform.LocalPosition = new Vector3(here.X + offset.X, here.Y + offset.Y, here.Z);
            copy.Transform.LocalScale = scale;
            copy.GetComponent<IAlterEgo>()?.InitAlterEgo(owner, data.Duration);
        }
    }
}
