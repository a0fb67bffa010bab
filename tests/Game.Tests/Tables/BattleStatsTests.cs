/*
 * Checks the value semantics and printed form of BattleParameter, and how the fields of
 * BattleFormula are divided among its three resets. The formula tests use reflection, so a new
 * public field is noticed without being named here. FieldsZeroedBy turns one reset into the set of
 * fields it clears, and the sets are then compared with each other.
 */
using System.Reflection;
using Game.Battle.Stats;

namespace Game.Tests.Tables;

public sealed class BattleStatsTests
{
    /// <summary>
    /// Here unit is copied from defaults and into other before the write, so a tier list shared in
    /// either direction would show the 250 in one of them.
    /// </summary>
    [Fact]
    public void CopiesOwnTheirTierList()
    {
        var defaults = new BattleParameter { Hp = 1, CriticalDamage = 1 };
        BattleParameter unit = defaults;
        BattleParameter other = unit;
        unit.UpperCriticalDamageList[3] = 250;
        unit.Hp = 50;

        Assert.Equal(0, defaults.UpperCriticalDamageList[3]);
        Assert.Equal(0, other.UpperCriticalDamageList[3]);
        Assert.Equal(250, unit.UpperCriticalDamageList[3]);
        Assert.Equal(1, defaults.Hp);
        Assert.Equal(22, UpperCriticalDamageTiers.Count);
    }

    /// <summary>
    /// Values are rounded to whole numbers, as in 987.6 to 988 and 1.25 to 1, and only defense
    /// keeps its decimals.
    /// </summary>
    [Theory]
    [InlineData(987.6, 0.4, 500, 1.6, 0, 1, 0.25, "hp:988, dmg:0, criProb:500, criDmg:2, skillDmg:0, attackSpeed:1, defense:0.25")]
    [InlineData(1500000, 12345.5, 0, 0, 0.3, 1.25, 0, "hp:1,500,000, dmg:12,346, criProb:0, criDmg:0, skillDmg:0, attackSpeed:1, defense:0")]
    [InlineData(1, 1, 1, 1, 1, 1, 0.1, "hp:1, dmg:1, criProb:1, criDmg:1, skillDmg:1, attackSpeed:1, defense:0.1")]
    public void PrintsWholeNumbersAndTheShortestDefense(double hp, double damage, double prob, double critical, double skill,
        double speed, double defense, string expected)
    {
        // CriticalResist and MoveSpeed get distinctive values that must not turn up in the text.
        var parameter = new BattleParameter
        {
            Hp = hp, Damage = damage, CriticalProb = prob, CriticalDamage = critical, SkillDamage = skill,
            AttackSpeed = speed, Defense = defense, CriticalResist = 77, MoveSpeed = 88,
        };
        var previous = Thread.CurrentThread.CurrentCulture;
        // French formatting uses a decimal comma and no comma between thousands, so the expected
        // text appears only if ToString ignores the thread's culture.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
        try
        {
            Assert.Equal(expected, parameter.ToString());
        }
        finally
        {
            // The thread may go on to run other tests, so its culture is put back even when the
            // assertion fails.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    private static readonly FieldInfo[] FormulaFields = typeof(BattleFormula).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static HashSet<string> FieldsZeroedBy(Action<BattleFormula> reset)
    {
        var formula = new BattleFormula();
        // Fields start at 0, so they are first set to 1 to make a cleared one stand out.
        foreach (FieldInfo field in FormulaFields) field.SetValue(formula, 1.0);
        reset(formula);
        return FormulaFields.Where(f => (double)f.GetValue(formula)! == 0).Select(f => f.Name).ToHashSet();
    }

    [Fact]
    public void FormulaStartsEmptyAndEachResetClearsOnlyItsGroup()
    {
        var fresh = new BattleFormula();
        // The groups must add up: 154 + 26 + 55 = 235, plus the two artifact fields that no reset
        // clears, makes 237. A new field changes this total and the count of its group.
        Assert.Equal(237, FormulaFields.Length);
        Assert.All(FormulaFields, f => Assert.Equal(0.0, f.GetValue(fresh)));

        HashSet<string> battle = FieldsZeroedBy(f => f.ResetBattleParameter());
        HashSet<string> content = FieldsZeroedBy(f => f.ResetPlayBattleContents());
        HashSet<string> reward = FieldsZeroedBy(f => f.ResetAbilityOption());

        Assert.Equal(154, battle.Count);
        Assert.Equal(26, content.Count);
        Assert.Equal(55, reward.Count);
        Assert.Empty(battle.Intersect(content).Concat(battle.Intersect(reward)).Concat(content.Intersect(reward)));
        Assert.Equal(["ArtifactExp", "ArtifactGold"],
            FormulaFields.Select(f => f.Name).Except(battle).Except(content).Except(reward).Order());
        Assert.Contains("StatCri4", battle);
        Assert.Contains("StatLuck4", reward);
        Assert.Contains("EmblemFieldBossCriticalDamage5", content);
        Assert.Contains("EmblemExp5", reward);
    }
}
