using Game.Battle;
using Game.Battle.Stats;

namespace Game.Tests.Battle;

/// <summary>A monster's contact hit: its own damage and critical values against the hero's resist and defences.</summary>
public sealed class ContactDamageTests
{
    public static TheoryData<string, double, double, double, double, double, double> Cases => new()
    {
        // why, attacker damage, attacker critical chance, target resist, target defence, target content defence, hit
        { "the attacker's damage through the target's defence", 300, 0, 0, 0.5, 0, 150 },
        { "no defence keeps the whole damage", 300, 0, 0, 0, 0, 300 },
        { "a chance one above the resist crits on the lowest roll", 300, 3001, 3000, 0, 0, 600 },
        { "a chance equal to the resist never crits", 300, 3000, 3000, 0, 0, 300 },
        { "a chance below the resist never crits", 300, 2999, 3000, 0, 0, 300 },
        { "the content defence applies after the first", 1000, 0, 0, 0.5, 0.1, 50 },
        { "a hit below 1 is floored at 1", 50, 0, 0, 0.01, 0, 1 },
        { "a hit of exactly 1 stays 1", 100, 0, 0, 0.01, 0, 1 },
        { "a hit above 1 is kept", 200, 0, 0, 0.01, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheHitTakesTheAttackersValuesAndTheTargetsDefences(string why, double damage, double chance, double resist, double defence, double contentDefence, double hit)
    {
        // the target hits hard and crits surely, so a hit computed from the wrong side shows
        var attacker = new BattleParameter { Damage = damage, CriticalProb = chance, CriticalDamage = 2, CriticalResist = 9000, Defense = 0.9 };
        var target = new BattleParameter { Damage = 7777, CriticalProb = 10000, CriticalDamage = 5, CriticalResist = resist, Defense = defence };
        var targetContent = new BattleParameter { Defense = contentDefence };

        Assert.True(Math.Abs(hit - Enemy.ContactDamage(attacker, target, targetContent, 0)) < 1e-9, why);
    }
}
