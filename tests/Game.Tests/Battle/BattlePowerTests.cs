using Game.Battle;
using Game.Battle.Stats;
using GameStruct;

namespace Game.Tests.Battle;

public sealed class BattlePowerTests
{
    private static readonly BattlePower.ContentSums NoContent = new(0, 0, 0);

    private static BattleParameter Example() => new()
    {
        Hp = 10000, Defense = 0, Damage = 100, AttackSpeed = 1, CriticalProb = 500, CriticalDamage = 2, CriticalResist = 0,
    };

    [Fact]
    public void TheWorkedExampleComesOutExactly()
    {
        Assert.Equal(Math.Sqrt(10.1) + Math.Sqrt(1.1), BattlePower.Compute(Example(), NoContent, 0), 12);
    }

    [Fact]
    public void AnyDefenceAppliesTheSecondTenThousandth()
    {
        // Defence 0.01 / (1 + 1) takes the toughness from Hp × 1e-4 = 1 to Hp × 1e-6 × 2 = 0.02.
        BattleParameter stats = Example();
        stats.Defense = 0.01 / 2;
        double f = 100.02;
        double expected = Math.Sqrt(f * 0.1) + Math.Sqrt(1.1);

        Assert.Equal(expected, BattlePower.Compute(stats, NoContent, 0), 12);
    }

    [Fact]
    public void TiersBelowOneAreSkipped()
    {
        var stats = new BattleParameter();
        stats.UpperCriticalDamageList[0] = 5000;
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

        double? power = BattlePower.Update(Example(), BattleContentsType.HUNTING_NORMAL, rig.Tables, rig.PlayerRecords, id => id == 5);

        double h = 1 * (1 + 0.5e-4);
        double f = (100 + h) * 1.2;
        double p2 = 32 + 0.05 * 32 * 2;
        Assert.Equal(Math.Sqrt(f * 0.1) + Math.Sqrt(p2), power!.Value, 9);
        Assert.Equal(power.Value, rig.PlayerRecords.UserProp!.BattlePower);
        Assert.True(rig.PlayerRecords.DataChanged(PropertySyncType.USER));
    }

    [Fact]
    public void BeforeTheFirstContentTheStoredPowerStays()
    {
        StatRig rig = new StatRig();
        rig.PlayerRecords.UserProp!.BattlePower = 42;

        Assert.Null(BattlePower.Update(Example(), BattleContentsType.NONE, rig.Tables, rig.PlayerRecords, _ => true));
        Assert.Equal(42, rig.PlayerRecords.UserProp.BattlePower);
    }

    [Fact]
    public void SkillDamageAndCriticalResistEnterTheirTerms()
    {
        BattleParameter stats = Example();
        stats.SkillDamage = 0.5;
        stats.CriticalResist = 7;
        // g = f × 0.5 = 50.5, P2 = 50.5 + 0.05 × 50.5 × 2.
        double expected = Math.Sqrt(10.1) + Math.Sqrt(50.5 * 1.1) + 7;
        Assert.Equal(expected, BattlePower.Compute(stats, NoContent, 0), 12);
    }
}
