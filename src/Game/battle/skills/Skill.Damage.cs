using Engine.Core;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

// One hit of the caster on a unit, through the damage formula.
public sealed partial class Skill
{
    /// <summary>Computes the hit and its critical tiers, adds them to the caster's total and delivers them to the target.</summary>
    public void applyDamage(BattleUnit target, bool isSkill, ref DamageType damageType, ref bool critical)
    {
        var request = new DamageRequest
        {
            Caster = owner.PlayBattleParam,
            CasterContent = owner.PlayContentsBattleParam,
            Target = target.PlayBattleParam,
            TargetContent = target.PlayContentsBattleParam,
            DamageUp = owner.GetSkillEffect(SkillEffectType.DAMAGE_UP)?.effectValue,
            CriticalDamageUp = owner.GetSkillEffect(SkillEffectType.CRITICAL_DAMAGE_UP)?.effectValue,
            SkillDamageUp = owner.GetSkillEffect(SkillEffectType.SKILL_DAMAGE_UP)?.effectValue,
            IsSkill = isSkill,
            SkillValue = value,
            SkillRing = owner.GetSpecialRingAbility(AbilityType.SINGLE_SKILL_ABILITY_UP, data.Id),
            UpperCriticalRing = owner.GetSpecialRingAbility(AbilityType.UPPER_CRITICAL_DAMAGE_ABILITY_UP, 0),
        };
        hits.Clear();
        owner.TotalDamage += DamageFormula.Compute(request, ref damageType, ref critical, GameRandom.Range, hits);
        foreach (DamageHit hit in hits)
            target.SetDamage(hit.Damage, hit.Type, hit.UpperCriticalNo, SkillEffectType.NONE, hit.Critical, hit.Hidden);
    }
}
