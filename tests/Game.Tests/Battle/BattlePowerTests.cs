/*
 * Checks the battle power formula against numbers worked out by hand, then through the stored
 * records. From the expected values, the power is the square root of an offence term plus the
 * square root of a skill term, with critical resist added outside the roots. The tests pass stats
 * and content sums straight to Compute, or let Update gather them from tables and player records
 * built by a StatRig and store the result. Example and Hero supply the starting stats, and a test
 * changes them before it asks for the power.
 */
using Game.Battle;
using Game.Battle.Stats;
using GameStruct;

namespace Game.Tests.Battle;

public sealed class BattlePowerTests
{
    private static readonly BattlePower.ContentSums NoContent = new(0, 0, 0);

    /// <summary>
    /// Units as the formula takes them: Hp 10000 × 1e-4 is a toughness of 1, and a critical chance
    /// of 500 × 1e-4 is 0.05, which with a critical damage of 2 makes the factor 0.1. Other tests
    /// build on these numbers, so a change here shifts their expected values too.
    /// </summary>
    private static BattleParameter Example() => new()
    {
        Hp = 10000, Defense = 0, Damage = 100, AttackSpeed = 1, CriticalProb = 500, CriticalDamage = 2, CriticalResist = 0,
    };

    [Fact]
    public void TheWorkedExampleKeepsTheOffenceWhereTheCriticalFactorIsBelowOne()
    {
        // h = 1, f = 101, k = 0.1 counts as 1: P1 = 101; P2 = 1 + 0.05 × 1 × 2.
        Assert.Equal(Math.Sqrt(101) + Math.Sqrt(1.1), BattlePower.Compute(Example(), NoContent, 0), 12);
    }

    [Fact]
    public void DefenceAndCriticalFactorsOfOneOrMoreKeepTheFormulasValue()
    {
        // Defence 1e-6 gives the toughness factor 1e-4 / 1e-6 = 100: h = 100, f = 200; a certain critical of
        // double damage gives k = 2: P1 = 400; P2 = 1 + 1 × 1 × 2 = 3.
        BattleParameter stats = Example();
        stats.Defense = 1e-6;
        stats.CriticalProb = 10000;

        Assert.Equal(Math.Sqrt(400) + Math.Sqrt(3), BattlePower.Compute(stats, NoContent, 0), 9);
    }

    [Fact]
    public void DefenceBelowTheHundredthOfAHundredthLeavesTheToughnessAsItIs()
    {
        // Defence 0.01 / (1 + 1) would take the toughness from Hp × 1e-4 = 1 to Hp × 1e-6 × 2 = 0.02: it stays 1.
        BattleParameter stats = Example();
        stats.Defense = 0.01 / 2;

        Assert.Equal(BattlePower.Compute(Example(), NoContent, 0), BattlePower.Compute(stats, NoContent, 0), 12);
    }

    // A fresh hero (the base stats of level 1) and a grown one (critical chance, damage and a little defence).
    private static BattleParameter Hero(bool grown)
    {
        // With Hp 1000 the toughness is 0.1 and there is no critical chance, so the fresh hero
        // starts where the lower limits of the factors apply.
        var stats = new BattleParameter { Hp = 1000, Damage = 10, AttackSpeed = 1, CriticalDamage = 1, MoveSpeed = 1 };
        if (!grown) return stats;
        stats.Hp = 50000;
        stats.Damage = 400;
        // Even grown, the critical factor is 0.08 × 3 = 0.24, still under one, so the larger steps
        // of the theory have to cross that limit.
        stats.CriticalProb = 800;
        stats.CriticalDamage = 3;
        stats.Defense = 0.01 / 3;
        return stats;
    }

    // Each stat raised from 0 through its first steps, in the units the stats reach the formula in (defence as the
    // summed percent Ds that becomes 0.01 / (1 + Ds), content sums already × 0.01).
    [Theory]
    [InlineData("Hp", new double[] { 0, 10, 100, 1000, 100000 })]
    [InlineData("Damage", new double[] { 0, 1, 2, 10, 1000 })]
    [InlineData("AttackSpeed", new double[] { 0, 0.1, 0.5, 1, 2 })]
    [InlineData("CriticalProb", new double[] { 0, 1, 10, 100, 1000, 10000 })]
    [InlineData("CriticalDamage", new double[] { 0, 0.1, 0.5, 1, 2, 10 })]
    [InlineData("CriticalResist", new double[] { 0, 1, 10 })]
    [InlineData("SkillDamage", new double[] { 0, 0.001, 0.01, 0.05, 0.5, 5 })]
    [InlineData("Defense", new double[] { 0, 0.1, 1, 5, 50, 500, 50000 })]
    [InlineData("UpperCritical", new double[] { 0, 1, 10, 100, 1000 })]
    [InlineData("ContentDamage", new double[] { 0, 0.0001, 0.001, 0.01, 0.1 })]
    [InlineData("ContentCriticalDamage", new double[] { 0, 0.0001, 0.001, 0.01, 0.1 })]
    [InlineData("ContentDefense", new double[] { 0, 0.5, 1, 10, 100 })]
    public void NoSingleStatsRiseLowersThePower(string stat, double[] steps)
    {
        foreach (bool grown in new[] { false, true })
        {
            // Any number passes the first comparison, while a NaN fails it at whichever step it
            // appears.
            double last = double.NegativeInfinity;
            foreach (double step in steps)
            {
                // Built anew for each step, so that one stat differs from the hero and no earlier
                // step carries over.
                BattleParameter stats = Hero(grown);
                BattlePower.ContentSums sums = NoContent;
                switch (stat)
                {
                    case "Hp": stats.Hp = step; break;
                    case "Damage": stats.Damage = step; break;
                    case "AttackSpeed": stats.AttackSpeed = step; break;
                    case "CriticalProb": stats.CriticalProb = step; break;
                    case "CriticalDamage": stats.CriticalDamage = step; break;
                    case "CriticalResist": stats.CriticalResist = step; break;
                    case "SkillDamage": stats.SkillDamage = step; break;
                    // Zero stays 0 instead of becoming 0.01, since 0 is how a hero without defence
                    // reaches the formula. A sum of 50 gives a toughness factor of 51 / 100, which
                    // counts as 1; a sum of 500 gives 5.01, so the steps lie on both sides of the
                    // limit.
                    case "Defense": stats.Defense = step > 0 ? 0.01 / (1 + step) : 0; break;
                    case "UpperCritical": stats.UpperCriticalDamageList[0] = step; break;
                    case "ContentDamage": sums = sums with { Damage = step }; break;
                    case "ContentCriticalDamage": sums = sums with { CriticalDamage = step }; break;
                    case "ContentDefense": sums = sums with { Defense = step }; break;
                    default: throw new ArgumentException(stat);
                }
                double power = BattlePower.Compute(stats, sums, 0);
                Assert.True(power >= last, $"{stat} {step} on the {(grown ? "grown" : "fresh")} hero: {power} after {last}");
                last = power;
            }
        }
    }

    [Fact]
    public void TiersBelowOneAreSkipped()
    {
        var stats = new BattleParameter();
        stats.UpperCriticalDamageList[0] = 5000;
        // The second tier must add nothing: the bonus of 1 has to come from the first tier alone.
        stats.UpperCriticalDamageList[1] = 0.5;
        Assert.Equal(1, BattlePower.TierBonus(stats.UpperCriticalDamageList), 6);
    }

    [Fact]
    public void ContentSumsAndEquippedSkillsRaiseThePower()
    {
        // a = 0.001 and d = 0.5 from the records; one equipped skill gives s = (10 + 2 × 3) × 2 × 1 = 32.
        StatRig rig = new StatRig()
            .Artifact(AbilityType.PVP_DAMAGE, 1, 0.1)
            .RingCollection(1, ContentsType.RAID, AbilityType.DEFENSE, 50)
            .Skill(5, 3, 10, 2, spawnCount: 2)
            .Skill(6, 3, 1000, 0);

        // The content fought is a normal hunt, yet the PVP and raid bonuses still count. Skill 6
        // is owned but refused by the equipped check; its base value of 1000 would swamp the 32 of
        // skill 5.
        double? power = BattlePower.Update(Example(), BattleContentsType.HUNTING_NORMAL, rig.Tables, rig.PlayerRecords, id => id == 5);

        double h = 1 * (1 + 0.5e-4);
        // The content damage of 0.001 lifts the offence by a fifth; the critical factor of 0.1
        // counts as 1 and so does not appear.
        double f = (100 + h) * 1.2;
        double p2 = 32 + 0.05 * 32 * 2;
        Assert.Equal(Math.Sqrt(f) + Math.Sqrt(p2), power!.Value, 9);
        // Update returns the power, writes the same value to the user record and marks that record
        // as changed.
        Assert.Equal(power.Value, rig.PlayerRecords.UserProp!.BattlePower);
        Assert.True(rig.PlayerRecords.DataChanged(PropertySyncType.USER));
    }

    [Fact]
    public void BeforeTheFirstContentTheStoredPowerStays()
    {
        StatRig rig = new StatRig();
        rig.PlayerRecords.UserProp!.BattlePower = 42;

        // Null tells the caller that nothing was computed, even though every skill counts as
        // equipped here.
        Assert.Null(BattlePower.Update(Example(), BattleContentsType.NONE, rig.Tables, rig.PlayerRecords, _ => true));
        Assert.Equal(42, rig.PlayerRecords.UserProp.BattlePower);
    }

    [Fact]
    public void SkillDamageAndCriticalResistEnterTheirTerms()
    {
        BattleParameter stats = Example();
        stats.SkillDamage = 0.5;
        // Critical resist is added whole, outside both roots, so 7 raises the power by exactly 7.
        stats.CriticalResist = 7;
        // g = f × 0.5 = 50.5, P2 = 50.5 + 0.05 × 50.5 × 2.
        double expected = Math.Sqrt(101) + Math.Sqrt(50.5 * 1.1) + 7;
        Assert.Equal(expected, BattlePower.Compute(stats, NoContent, 0), 12);
    }
}
