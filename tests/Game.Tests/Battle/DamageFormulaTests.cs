/*
 * Pins the damage arithmetic of DamageFormula.Compute with scripted random rolls. Hit builds a
 * plain request, the tests change single fields of it, and Rolls supplies the dice, so every
 * expected number can be worked out by hand. Compute returns the total, fills the list of hits and
 * updates the damage type and critical flag passed by reference. The theory covers the main hit,
 * and the facts cover the extra critical tiers that may follow it.
 */
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;

namespace Game.Tests.Battle;

public sealed class DamageFormulaTests
{
    private const int Precision = 9;

    // Hands out the scripted rolls in order, then 9999 (which no chance below 10000 beats).
    private static Func<int, int, int> Rolls(params int[] rolls)
    {
        var queue = new Queue<int>(rolls);
        // The requested range is ignored and the rolls are handed out strictly in order, so a
        // script depends on how many rolls Compute makes and in what order.
        return (_, _) => queue.Count > 0 ? queue.Dequeue() : 9999;
    }

    /// <summary>
    /// The target and both content parameters keep their defaults, which change nothing: a plain
    /// Hit() of 100 deals 100.
    /// </summary>
    private static DamageRequest Hit(double damage = 100, double criticalProb = 0, double criticalDamage = 2) => new()
    {
        Caster = new BattleParameter { Damage = damage, CriticalProb = criticalProb, CriticalDamage = criticalDamage },
    };

    public static TheoryData<string, DamageRequest, double, DamageType, bool> Cases()
    {
        var data = new TheoryData<string, DamageRequest, double, DamageType, bool>();
        // Chance minus resist must be above the roll. Here 3000 - 3000 = 0 does not beat even a
        // roll of 0, while 3001 leaves 1 and does.
        DamageRequest resisted = Hit(criticalProb: 3000);
        resisted.Target.CriticalResist = 3000;
        data.Add("chance equal to resist never crits", resisted, 100, DamageType.DAMAGE, false);
        DamageRequest justAbove = Hit(criticalProb: 3001);
        justAbove.Target.CriticalResist = 3000;
        data.Add("a chance one above the resist crits on the lowest roll", justAbove, 200, DamageType.CRITICAL_DAMAGE, true);
        DamageRequest below = Hit(criticalProb: 2999);
        below.Target.CriticalResist = 3000;
        data.Add("a chance below the resist never crits", below, 100, DamageType.DAMAGE, false);
        data.Add("a sure chance always crits", Hit(criticalProb: 10000), 200, DamageType.CRITICAL_DAMAGE, true);

        DamageRequest skill = Hit(criticalProb: 10000);
        skill.IsSkill = true;
        // The skill value is a percentage: 100 * 2 for the critical * 2.5 for the skill * 0.5 for
        // the defence = 250. The type stays SKILL, and only the flag tells of the critical.
        skill.SkillValue = 200 + 10 * 5;
        skill.Target.Defense = 0.5;
        data.Add("critical skill hit of the worked example", skill, 250, DamageType.SKILL, true);

        // 50 * 0.01 = 0.5, which is raised to 1.
        DamageRequest floored = Hit(damage: 50);
        floored.Target.Defense = 0.01;
        data.Add("defence floors a hit at 1", floored, 1, DamageType.DAMAGE, false);
        DamageRequest atFloor = Hit(damage: 100);
        atFloor.Target.Defense = 0.01;
        data.Add("a hit of exactly 1 stays 1", atFloor, 1, DamageType.DAMAGE, false);
        DamageRequest aboveFloor = Hit(damage: 200);
        aboveFloor.Target.Defense = 0.01;
        data.Add("a hit above 1 is kept", aboveFloor, 2, DamageType.DAMAGE, false);

        // Both defences multiply: 1000 * 0.5 * 0.1 = 50.
        DamageRequest bothDefences = Hit(damage: 1000);
        bothDefences.Target.Defense = 0.5;
        bothDefences.TargetContent.Defense = 0.1;
        data.Add("the content defence applies after the first", bothDefences, 50, DamageType.DAMAGE, false);

        // Each bonus is a factor of its own, 1 plus its value, so the product is 495. Adding up
        // the bonuses of a kind would give less.
        DamageRequest buffed = Hit(criticalProb: 10000);
        buffed.CriticalDamageUp = 0.5;
        buffed.CasterContent.CriticalDamage = 0.1;
        buffed.DamageUp = 0.2;
        buffed.CasterContent.Damage = 0.25;
        data.Add("critical and damage buffs and content bonuses", buffed, 100 * 2 * 1.5 * 1.1 * 1.2 * 1.25, DamageType.CRITICAL_DAMAGE, true);

        // The 300 counts as 3 and the other three bonuses as 1.5, 1.2 and 1.1, which makes 594.
        DamageRequest skilled = Hit();
        skilled.IsSkill = true;
        skilled.SkillValue = 300;
        skilled.SkillRing = 0.5;
        skilled.Caster.SkillDamage = 0.2;
        skilled.SkillDamageUp = 0.1;
        data.Add("skill ring, skill damage and skill buff", skilled, 100 * 1.5 * 3 * 1.2 * 1.1, DamageType.SKILL, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMainHit(string why, DamageRequest request, double damage, DamageType type, bool critical)
    {
        var hits = new List<DamageHit>();
        DamageType kind = DamageType.DAMAGE;
        bool wasCritical = false;

        double total = DamageFormula.Compute(request, ref kind, ref wasCritical, Rolls(0), hits);

        Assert.Equal(damage, hits[0].Damage, Precision);
        Assert.Equal(damage, total, Precision);
        Assert.Equal(type, kind);
        Assert.Equal(critical, wasCritical);
        // No case sets a tier chance, so even the critical ones must leave just the main hit.
        Assert.True(hits.Count == 1, why);
    }

    [Fact]
    public void TiersThatBeatTheirRollDoubleUpPerTier()
    {
        // The main critical hit is 500 * 2 = 1000, and tier k deals that times 2 to the power k +
        // 1. Tier 0 adds 2000 and tier 2 adds 8000, while the failed tier 1 adds nothing, so the
        // total is 11000.
        DamageRequest request = Hit(damage: 500, criticalProb: 10000);
        for (int k = 0; k < 3; k++)
            request.Caster.UpperCriticalDamageList[k] = 5000;
        var hits = new List<DamageHit>();
        DamageType kind = DamageType.DAMAGE;
        bool critical = false;

        // The main roll, then tier 0 succeeds, tier 1 fails, tier 2 succeeds.
        double total = DamageFormula.Compute(request, ref kind, ref critical, Rolls(0, 0, 9000, 0), hits);

        Assert.Equal([1000, 2000, 8000], hits.Select(h => h.Damage));
        // The number counts the tiers that succeeded, not their index: tier 2 is numbered 2
        // because tier 1 failed.
        Assert.Equal([0, 1, 2], hits.Select(h => h.UpperCriticalNo));
        Assert.All(hits, h => Assert.Equal(DamageType.CRITICAL_DAMAGE, h.Type));
        Assert.Equal(11000, total);
    }

    [Fact]
    public void OfTwentyTwoTiersOnlyTheLastEightShowNumbers()
    {
        DamageRequest request = Hit(damage: 1, criticalProb: 10000, criticalDamage: 1);
        for (int k = 0; k < 22; k++)
            request.Caster.UpperCriticalDamageList[k] = 10000;
        request.UpperCriticalRing = 0.5;
        var hits = new List<DamageHit>();
        DamageType kind = DamageType.DAMAGE;
        bool critical = false;

        // Only the main roll is scripted. The tiers draw the fallback 9999, which their chance of
        // 10000 still beats.
        DamageFormula.Compute(request, ref kind, ref critical, Rolls(0), hits);

        List<DamageHit> tiers = hits.Skip(1).ToList();
        Assert.Equal(22, tiers.Count);
        // 22 successes less the 8 shown leave 14 hidden, and the numbering starts at 1 with the
        // first one shown.
        Assert.All(tiers.Take(14), t => Assert.True(t.Hidden));
        Assert.Equal(Enumerable.Range(1, 8), tiers.Skip(14).Select(t => t.UpperCriticalNo));
        // 2 to the power 22, times 1.5 for the ring, is 6291456, which a double holds exactly, so
        // no precision is given.
        Assert.Equal(Math.ScaleB(1.0, 22) * 1.5, tiers[21].Damage);
    }

    [Fact]
    public void ANonCriticalHitRollsNoTiers()
    {
        DamageRequest request = Hit();
        // A sure tier, so a second roll or hit would appear if tiers were tried without a main
        // critical.
        request.Caster.UpperCriticalDamageList[0] = 10000;
        int rolls = 0;
        var hits = new List<DamageHit>();
        DamageType kind = DamageType.HURT;
        bool critical = false;

        DamageFormula.Compute(request, ref kind, ref critical, (_, _) => { rolls++; return 0; }, hits);

        Assert.Equal(1, rolls);
        // The type passed in survives, since neither a critical nor a skill replaces it.
        Assert.Equal(DamageType.HURT, Assert.Single(hits).Type);
    }
}
