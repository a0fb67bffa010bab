using Game.Battle.Stats;
using Game.Frame;

namespace Game.Battle;

/// <summary>What one hit of a caster on a target depends on.</summary>
public struct DamageRequest
{
    /// <summary>The caster's in-play stats (P).</summary>
    public BattleParameter Caster;

    /// <summary>The caster's content bonus (C).</summary>
    public BattleParameter CasterContent;

    /// <summary>The target's in-play stats (T).</summary>
    public BattleParameter Target;

    /// <summary>The target's content bonus (TC).</summary>
    public BattleParameter TargetContent;

    /// <summary>The caster's timed effects, null when it has none of that kind.</summary>
    public double? DamageUp, CriticalDamageUp, SkillDamageUp;

    public bool IsSkill;

    /// <summary>The skill's strength at its level, BaseValue + LevelUpValue × level (a percent).</summary>
    public double SkillValue;

    /// <summary>The caster's special-ring fraction for this skill, and for the upper criticals.</summary>
    public double SkillRing, UpperCriticalRing;
}

/// <summary>One delivered hit: the main one (counter 0) or a further critical tier.</summary>
public readonly record struct DamageHit(double Damage, DamageType Type, int UpperCriticalNo, bool Critical, bool Hidden);

/// <summary>
/// The damage formula of every skill hit and normal attack, in double precision: the critical roll, the
/// damage effects and content bonuses, the skill factor, the two defence factors (each floored at 1), then up
/// to 22 further critical tiers. Rolls are whole numbers in [0, 10000) from <c>roll(min, max)</c>.
/// </summary>
public static class DamageFormula
{
    private const int RollRange = 10000;
    private const int ShownTiers = 8;

    /// <summary>Appends the hits to <paramref name="hits"/> (the main hit first) and answers their total.</summary>
    public static double Compute(in DamageRequest request, ref DamageType damageType, ref bool critical, Func<int, int, int> roll,
        List<DamageHit> hits)
    {
        BattleParameter caster = request.Caster;
        double damage = caster.Damage;
        if (caster.CriticalProb - request.Target.CriticalResist > roll(0, RollRange))
        {
            double multiplier = caster.CriticalDamage;
            if (request.CriticalDamageUp is { } criticalUp)
                multiplier *= 1 + criticalUp;
            damage *= multiplier;
            if (request.CasterContent.CriticalDamage > 0)
                damage *= 1 + request.CasterContent.CriticalDamage;
            damageType = DamageType.CRITICAL_DAMAGE;
            critical = true;
        }
        if (request.DamageUp is { } damageUp)
            damage *= 1 + damageUp;
        if (request.CasterContent.Damage > 0)
            damage *= 1 + request.CasterContent.Damage;
        if (request.IsSkill)
        {
            double strength = request.SkillValue * 0.01;
            damage *= request.SkillRing > 0 ? (1 + request.SkillRing) * strength : strength;
            if (caster.SkillDamage > 0)
                damage *= 1 + caster.SkillDamage;
            if (request.SkillDamageUp is { } skillUp)
                damage *= 1 + skillUp;
            damageType = DamageType.SKILL;
        }
        damage = Defend(damage, request.Target.Defense);
        damage = Defend(damage, request.TargetContent.Defense);

        double total = damage;
        hits.Add(new DamageHit(damage, damageType, 0, critical, false));
        if (critical)
            total += CriticalTiers(request, damage, damageType, roll, hits);
        return total;
    }

    // A defence factor below 1 cuts the hit, but never below 1.
    private static double Defend(double damage, double defense)
    {
        if (defense <= 0)
            return damage;
        damage *= defense;
        return damage < 1 ? 1 : damage;
    }

    // Tier k hits for damage × 2^(k+1) when its chance beats a fresh roll; only the last eight positive tiers show numbers.
    private static double CriticalTiers(in DamageRequest request, double damage, DamageType damageType, Func<int, int, int> roll,
        List<DamageHit> hits)
    {
        UpperCriticalDamageTiers tiers = request.Caster.UpperCriticalDamageList;
        int positive = 0;
        for (int k = 0; k < UpperCriticalDamageTiers.Count; k++)
        {
            if (tiers[k] > 0)
                positive++;
        }
        double total = 0;
        int shown = 0;
        for (int k = 0; k < UpperCriticalDamageTiers.Count; k++)
        {
            if (!(tiers[k] - request.Target.CriticalResist > roll(0, RollRange)))
                continue;
            double extra = damage * Math.ScaleB(1.0, k + 1);
            if (request.UpperCriticalRing > 0)
                extra *= 1 + request.UpperCriticalRing;
            if (extra <= 0)
                continue;
            total += extra;
            bool hidden = k < positive - ShownTiers;
            if (!hidden)
                shown++;
            hits.Add(new DamageHit(extra, damageType, shown, true, hidden));
        }
        return total;
    }
}
