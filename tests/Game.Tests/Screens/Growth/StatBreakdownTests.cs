/*
 * Checks that the numbers the stat breakdown prints agree with the battle stats of a hero unit
 * built from the same player state. The formula tests start a hero over Fixture, pass the player
 * and the unit to BattleFormulaPopup.Input, and read the array that Values returns for a template.
 * That array is addressed by position, matching the numbers of the template's @ placeholders, so
 * the index lists here must move whenever a template gains or loses a value. The screen tests open
 * the character information or the popup instead, run frames so that it fills in, and read labels
 * and active rows.
 */
using System.Globalization;
using Engine.Core;
using Engine.Testing;
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;
using static Game.UI.Growth.BattleFormulaLines;

namespace Game.Tests.Screens.Growth;

/// <summary>The stat list of the character information and the stat breakdown, over a hero unit made from the records.</summary>
[Collection(ScreenCollection.Name)]
public sealed class StatBreakdownTests
{
    // A hero with flat damage and hit points, a critical stat, a title level (its multiply bonus), skill 27, an artifact and two upper-critical
    // tiers; its percent groups print exactly in two decimals.
    private static PlayerState Fixture() => new PlayerState()
        .Hero(300, 0, (StatType.STR, 40), (StatType.HP, 25), (StatType.CRI, 10))
        .Ability(AbilityType.DAMAGE, 120)
        .Ability(AbilityType.HP, 80)
        .Ability(AbilityType.CRITICAL_DAMAGE_2, 1)
        .Ability(AbilityType.CRITICAL_DAMAGE_5, 1)
        .With(s =>
        {
            // Step 3 with Finished left at zero means two completed steps, so the title has a
            // level and its multiply bonus is not neutral.
            s.AddAchievement(new AchievementProperty { UserNo = s.UserProp!.UserNo, Id = 1001, SubId = 3 });
            // Level 5 is repeated as the factor in the expected skill value, BaseValue +
            // LevelUpValue * 5, so both must change together.
            s.AddSkill(new SkillProperty { UserNo = s.UserProp.UserNo, DataId = BattleFormulaPopup.SkillRow, Level = 5 });
            // Level 2 is why the PvP row of the stat list is expected to show LevelValues[1].
            s.AddArtifact(new ArtifactProperty { UserNo = s.UserProp.UserNo, AbilityType = (byte)AbilityType.PVP_DAMAGE, Level = 2 });
        });

    /// <summary>
    /// The value arrays mix raw numbers with text that is already formatted. Parsing is invariant
    /// and accepts group separators, so "1,250.50" reads as 1250.5 on any machine, while text with
    /// a percent sign throws instead of slipping into a product.
    /// </summary>
    private static double Number(object value) => value switch
    {
        double d => d,
        long l => l,
        string s => double.Parse(s, NumberStyles.Any, CultureInfo.InvariantCulture),
        _ => throw new InvalidOperationException($"{value} is not a number"),
    };

    /// <summary>
    /// The factors are positions in the values, not numbers to multiply. The seed of 1.0 makes an
    /// empty list neutral.
    /// </summary>
    private static double Product(object[] values, IEnumerable<int> factors) => factors.Aggregate(1.0, (p, i) => p * Number(values[i]));

    [Fact]
    public void TheDamageAndHpLinesMultiplyOutToTheHeroUnitsStats()
    {
        using var world = new ScreenWorld(Fixture());
        Soldier hero = world.StartHero();
        BattleFormulaInput input = BattleFormulaPopup.Input(world.Player, hero);
        BattleParameter defaults = Character.CreatureDefaults(CreatureType.DUALIST);

        object[] damage = Values(Damage, input);
        // Positions of the multiplied groups only. The positions left out must stay out of the
        // product, such as 5, the flat sum, and 11, a source of the bonus whose factor is at 12.
        int[] damageFactors = [12, 21, 26, 30, 32, 34, 36, 38, 40, 42, 45, 47, 49, 51, 54, 56, 58, 60, 62, 64];
        // The flat sum leaves out the creature's own default damage, which is why the next check
        // adds defaults.Damage before multiplying.
        Assert.Equal(input.Formula.AbilityDamage + input.Formula.StatStr + input.Formula.TitleSumDamage, Number(damage[5]));
        // The tolerance is relative, a billionth of the damage. It holds only while the printed
        // groups lose nothing by rounding, so a fixture value that needs a third decimal would
        // break this check even with a correct formula.
        Assert.Equal(hero.BattleParam.Damage, (defaults.Damage + Number(damage[5])) * Product(damage, damageFactors), hero.BattleParam.Damage * 1e-9);
        Assert.Equal(hero.BattleParam.Damage.ToDamageString(), damage[65]);
        // Guards the fixture: without a title bonus the factor would be 1 and the product above
        // would still match, leaving the title untested.
        Assert.True(Number(damage[11]) > 0 && Number(damage[12]) > 1, "the title's multiply bonus is one of the sources");

        object[] hp = Values(Hp, input);
        // There are 20 factors as for damage, but the positions drift: one lower from the fourth
        // factor on (29 against 30) and two lower from the fifteenth (52 against 54). The result
        // therefore sits at 63 and not at 65.
        int[] hpFactors = [12, 21, 26, 29, 31, 33, 35, 37, 39, 41, 44, 46, 48, 50, 52, 54, 56, 58, 60, 62];
        Assert.Equal(hero.BattleParam.Hp, (defaults.Hp + Number(hp[5])) * Product(hp, hpFactors), hero.BattleParam.Hp * 1e-9);
        Assert.Equal(hero.BattleParam.Hp.ToDamageString(), hp[63]);

        object[] critical = Values(CriticalDamage, input);
        // The last two positions are results in different formats: the critical multiplier as a
        // money string, then damage times that multiplier as a damage string.
        Assert.Equal(hero.BattleParam.CriticalDamage.ToMoneyString(), critical[55]);
        Assert.Equal((hero.BattleParam.Damage * hero.BattleParam.CriticalDamage).ToDamageString(), critical[56]);
    }

    [Fact]
    public void TheSkillAndUpperCriticalLinesUseSkill27AndTheHighestTier()
    {
        using var world = new ScreenWorld(Fixture());
        Soldier hero = world.StartHero();
        BattleFormulaInput input = BattleFormulaPopup.Input(world.Player, hero);
        SkillData skill = world.Tables.GetSkillData(CreatureType.DUALIST, BattleFormulaPopup.SkillRow)!;

        Assert.Equal(skill.BaseValue + skill.LevelUpValue * 5, input.Skill);
        // The exponent is 4, so the multiple is 16, the same 16 expected at upper[1] and upper[2]
        // and in the product behind upper[5].
        Assert.Equal(Math.Pow(2, 83 - 79), input.UpperMultiple);
        // The fixture sets up nothing for a guild, yet the input carries the buff value of the
        // table row.
        Assert.Equal(world.Tables.GetGuildBuffData(BattleFormulaPopup.GuildBuffRow)!.BuffValue, input.GuildBuff);
        var terms = new BossTerms(input);
        object[] upper = Values(UpperCritical, input);
        Assert.Equal((16.0, 16.0), (upper[1], upper[2]));
        // Compared as text, because the line stores its result already formatted. The expected
        // product must go through the same ToDamageString.
        Assert.Equal((terms.BossSkill * 16 * F(input.Formula.SpecialRingUpperCriticalDamage)).ToDamageString(), upper[5]);
        object[] skillLine = Values(SkillDamage, input);
        Assert.Equal((hero.BattleParam.Damage * terms.Sk * terms.Sd * terms.Ab * terms.Sr).ToDamageString(), skillLine[13]);
    }

    [Fact]
    public void WithEveryBreakdownFieldZeroEachFactorIsOneAndTheBossFactorsFollowTheGuildBuff()
    {
        var input = new BattleFormulaInput(new BattleParameter { Damage = 1000, CriticalDamage = 2, Hp = 5000 }, new BattleFormula(), default, 50, 10, 0);
        var terms = new BossTerms(input);

        // A tuple comparison has no tolerance, so the four terms must equal these literals
        // exactly.
        Assert.Equal((0.1, 0.1, 1.1, 2.0), (terms.A, terms.B, terms.Fb, terms.Fc));
        // The cast needs a raw double at position 12, while position 26 is already text with two
        // decimals. A change of either format fails here even when the value is still one.
        Assert.Equal(1.0, (double)Values(Damage, input)[12]);
        Assert.Equal("1.00", Values(Damage, input)[26]);
        Assert.Equal("1.0", Values(Defense, input)[3]);
        // From position 8 on, the even positions of the defense line are checked as its factors,
        // each printed with one decimal. The odd ones are left out.
        Assert.All(Values(Defense, input).Where((_, i) => i % 2 == 0 && i >= 8), r => Assert.Equal("1.0", r));
        object[] upper = Values(UpperCritical, input);
        // A multiple of zero is not replaced by a neutral one: the line shows 0.0 and its result
        // becomes "0".
        Assert.Equal((0.0, "0"), (upper[1], upper[5]));
    }

    /// <summary>
    /// Flattens the tabs' templates into one test case each, so a template added to a tab is
    /// covered without touching this class.
    /// </summary>
    public static TheoryData<string> Templates => [.. Tabs.SelectMany(t => t)];

    [Theory]
    [MemberData(nameof(Templates))]
    public void EachTemplateHasOnePlaceholderPerValueInOrder(string template)
    {
        using var world = new ScreenWorld(Fixture());
        object[] values = Values(template, BattleFormulaPopup.Input(world.Player, world.StartHero()));
        string text = UiKit.Text(template);

        // A template whose text is just its own key fails here, before the placeholders are
        // compared.
        Assert.NotEqual(template, text);
        string[] placeholders = [.. System.Text.RegularExpressions.Regex.Matches(text, "@[0-9]+").Select(m => m.Value)];
        Assert.Equal(Enumerable.Range(0, values.Length).Select(i => "@" + i), placeholders);
        // Counts the bare signs too, since the pattern above does not see an @ without digits
        // after it.
        Assert.Equal(text.Count(c => c == '@'), values.Length);
        string filled = UiKit.TextValue(template, values);
        Assert.DoesNotContain("@", filled);
        Assert.Contains(Convert.ToString(values[^1], CultureInfo.InvariantCulture)!, filled);
    }

    /// <summary>
    /// The cases pin each kind's scale: 1234 becomes 12.34% and 2500 becomes 25.0% (divided by
    /// 100), while 1.25 becomes 125.0% and 1.5 becomes 150% (times 100). Defense is shown as a
    /// fraction of 0.0001 over the stat, so 0.0001 gives 1/1, and zero is written as "0" without
    /// dividing.
    /// </summary>
    [Theory]
    [InlineData(AbilityType.DEFENSE, 0.0, "0")]
    [InlineData(AbilityType.DEFENSE, 0.0001, "1/1")]
    [InlineData(AbilityType.CRITICAL_PROB, 1234.0, "12.34%")]
    [InlineData(AbilityType.CRITICAL_RESIST, 2500.0, "25.0%")]
    [InlineData(AbilityType.MOVE_SPEED, 1.25, "125.0%")]
    [InlineData(AbilityType.SKILL_DAMAGE, 1.5, "150%")]
    [InlineData(AbilityType.FIELD_BOSS_DAMAGE, 0.0, "0%")]
    [InlineData(AbilityType.PVP_DAMAGE, 0.0, "35%")]
    [InlineData(AbilityType.GOLD, 0.0, "1,250%")]
    [InlineData(AbilityType.DUNGEON_SWEEP_REWARD_UP, 0.0, "30%")]
    public void EachShownKindWritesItsFigure(AbilityType type, double stat, string text)
    {
        // The same number goes into each of these fields, so the kind alone decides which one is
        // read.
        var stats = new BattleParameter { Defense = stat, CriticalProb = stat, CriticalResist = stat, MoveSpeed = stat, SkillDamage = stat };
        // Gold and sweep rewards come from the option, 12.5 giving 1,250% and 0.3 giving 30%. The
        // PvP figure of 35 comes from the lookup, which answers null for other kinds.
        var option = new AbilityOption { GoldRewardUp = 12.5, DungeonSweepRewardUp = 0.3 };
        Assert.Equal(text, CharacterBattleParameter.ValueText(type, stats, option, t => t == AbilityType.PVP_DAMAGE ? 35 : null));
    }

    /// <summary>
    /// 0.0001 / 0.0002 is 0.5. The expected text uses the same formatter, so this fixes the ratio
    /// and not how a number below one is written.
    /// </summary>
    [Fact]
    public void AHalfThousandthOfDefenseShowsTheBigNumberOfAHalf() =>
        Assert.Equal("1/" + 0.5.ToDamageString(), CharacterBattleParameter.ValueText(AbilityType.DEFENSE, new BattleParameter { Defense = 0.0002 }, default, _ => null));

    [Fact]
    public void TheStatListInTheCharacterInfoShowsOnlyTheKindsWithAFigure()
    {
        using var world = new ScreenWorld(Fixture());
        Soldier hero = world.StartHero();
        GameObject info = world.Open(CharacterInfo.Key);
        world.Host.RunFrames(2);
        Transform content = ScreenWorld.Node(info, "Panel/Parameter/" + CharacterBattleParameter.LinePath).Parent!;

        // Rows without a figure are switched off, not removed, so the child count stays at the
        // full line count.
        Assert.Equal(CharacterBattleParameter.LineCount, content.ChildCount);
        int[] shown = [.. Enumerable.Range(0, content.ChildCount).Where(r => content.GetChild(r).GameObject.ActiveSelf)];
        // Rows 0 to 10, 30 to 43 and 46 to 50 are shown, 30 in all. A row's index is its ability
        // type's value minus one, so renumbering the enum moves these ranges.
        Assert.Equal([.. Enumerable.Range(0, 11), .. Enumerable.Range(30, 14), .. Enumerable.Range(46, 5)], shown);
        Assert.Equal(("Damage", hero.BattleParam.Damage.ToDamageString()),
            (ScreenWorld.Label(content.GetChild(0).GameObject, "Name"), ScreenWorld.Label(content.GetChild(0).GameObject, "Ability")));
        CommonData tables = world.Tables;
        string pvp = string.Format(CultureInfo.InvariantCulture, "{0:N0}%", tables.GetArtifactAbilityData(AbilityType.PVP_DAMAGE).LevelValues[1]);
        Assert.Equal(pvp, ScreenWorld.Label(content.GetChild((int)AbilityType.PVP_DAMAGE - 1).GameObject, "Ability"));
    }

    [Fact]
    public void TheBreakdownButtonOpensThePopupWhoseTabsShowTheirLines()
    {
        using var world = new ScreenWorld(Fixture());
        world.StartHero();
        GameObject info = world.Open(CharacterInfo.Key);
        world.Host.RunFrames(2);
        world.Host.ClickAt(ScreenWorld.Node(info, "Panel/Button_BattleFormula"));
        world.Host.RunFrames(2);
        GameObject popup = info.GetComponent<CharacterInfo>()!.BattleFormulaPopupObject!;
        Transform lines = ScreenWorld.Node(popup, BattleFormulaPopup.LinesPath);
        // Counts afresh on each call, because changing tabs switches the same line objects on and
        // off.
        int Shown() => Enumerable.Range(0, lines.ChildCount).Count(i => lines.GetChild(i).GameObject.ActiveSelf);

        Assert.Equal(5, Shown());
        Assert.StartsWith("<color=#FFD84C>Damage</color>", ScreenWorld.Label(popup, BattleFormulaPopup.LinesPath + "/Line_0/Formula"));
        world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Menu/Button_Etc"));
        Assert.Equal((BattleFormulaPopup.MenuType.ETC, 2), (popup.GetComponent<BattleFormulaPopup>()!.CurrentType, Shown()));
        Assert.Contains("Gold gain", ScreenWorld.Label(popup, BattleFormulaPopup.LinesPath + "/Line_0/Formula"));
        world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Menu/Button_Damage"));
        // Coming back from the two-line tab must switch on again the lines that tab had hidden.
        Assert.Equal(5, Shown());
    }

    [Fact]
    public void WithoutAHeroUnitTheBreakdownShowsNoLine()
    {
        // StartHero is left out on purpose and the popup is opened by itself, so it has no unit to
        // take stats from.
        using var world = new ScreenWorld(Fixture());
        GameObject popup = world.Open(BattleFormulaPopup.Key);
        world.Host.RunFrames(2);
        Transform lines = ScreenWorld.Node(popup, BattleFormulaPopup.LinesPath);
        Assert.All(Enumerable.Range(0, lines.ChildCount), i => Assert.False(lines.GetChild(i).GameObject.ActiveSelf));
    }
}
