/*
 * Checks how hero stats are summed up from their many sources, such as abilities, gear, medals and
 * pets. StatRig chains calls that add table rows together with the matching user records; Compute
 * then returns the final BattleParameter and leaves the contribution of each source in Formula and
 * the ring effects in Rings. Most of the rules are checked from both sides, the final stat and the
 * recorded contribution. Contributions are recorded as whole percents or flat amounts, and a rig
 * can be changed and computed again.
 */
using Engine.Diagnostics;
using Game.Battle;
using Game.Battle.Stats;
using GameStruct;

namespace Game.Tests.Battle;

public sealed class HeroStatAggregationTests
{
    /// <summary>
    /// Decimal places for comparing doubles, so that rounding noise from chained factors does not
    /// fail a test.
    /// </summary>
    private const int Precision = 9;

    /// <summary>
    /// The round defaults make effects easy to read: 10 percent on Damage 100 gives 110. Each call
    /// returns a new rig, so tests do not share records.
    /// </summary>
    private static StatRig Hero() => new() { Defaults = new BattleParameter { Hp = 1000, Damage = 100, CriticalDamage = 1, AttackSpeed = 1, MoveSpeed = 1 } };

    [Fact]
    public void TheWorkedDamageExampleComesOutExactly()
    {
        StatRig rig = new StatRig()
            .HeroAbility(AbilityType.DAMAGE, 10, 0, 10)
            .Stat(StatType.STR, 1, 0, 50)
            .Training(1, AbilityFormulaType.MULTIPLY, AbilityType.DAMAGE, 1, 20)
            .Medal(MedalType.NORMAL, AbilityType.DAMAGE, 1, 30)
            .Elixir(ElixirType.NORMAL, AbilityType.DAMAGE, 1, 10);

        BattleParameter stats = rig.Compute();

        // The ability gives 100 (10 levels of 10) and strength 50 brings it to 150. Training 20
        // and medal 30 add up in one group: 150 × 1.5 = 225. The elixir is a factor of its own:
        // 225 × 1.1 = 247.5. Separate factors for training and medal would give 257.4.
        Assert.Equal(247.5, stats.Damage, Precision);
        Assert.Equal(100, rig.Formula.AbilityDamage);
        Assert.Equal(50, rig.Formula.StatStr);
        Assert.Equal(20, rig.Formula.TrainingMulDamage);
        Assert.Equal(30, rig.Formula.MedalDamage);
        Assert.Equal(10, rig.Formula.ElixirDamage);
    }

    [Fact]
    public void WithoutSourcesOnlyTheDefaultsRemain()
    {
        BattleParameter stats = new StatRig().Compute();

        // Without the defaults set by Hero(), Hp and the multiplying stats start at 1 and the
        // additive ones at 0.
        Assert.Equal(1, stats.Hp);
        Assert.Equal(0, stats.Damage);
        Assert.Equal(1, stats.CriticalDamage);
        Assert.Equal(1, stats.AttackSpeed);
        Assert.Equal(1, stats.MoveSpeed);
        Assert.Equal(0, stats.CriticalResist);
        Assert.Equal(0, stats.SkillDamage);
        Assert.Equal(0, stats.Defense);
        // The upper-critical tiers are held in a list of their own, so each one is checked for 0
        // as well.
        for (int k = 0; k < UpperCriticalDamageTiers.Count; k++)
            Assert.Equal(0, stats.UpperCriticalDamageList[k]);
    }

    /// <summary>
    /// Only the names are passed to the theory, so each source runs and is reported as its own case
    /// while the delegates stay in Cases. This has to remain a computed property: static
    /// initialisers run in textual order, and an initialised one would read Cases before it is set.
    /// </summary>
    public static TheoryData<string> SingleSources => [.. Cases.Keys];

    // Each source alone, on a hero of Hp 1000, Damage 100, critical damage 1: the stat it changes and its breakdown field.
    private static readonly Dictionary<string, (Action<StatRig> Give, Func<BattleParameter, double> Stat, double Expected, Func<BattleFormula, double> Field, double Recorded)> Cases = new()
    {
        ["hero ability damage"] = (r => r.HeroAbility(AbilityType.DAMAGE, 5, 0, 10), s => s.Damage, 150, f => f.AbilityDamage, 50),
        ["hero critical chance"] = (r => r.HeroAbility(AbilityType.CRITICAL_PROB, 5, 0, 1), s => s.CriticalProb, 500, f => f.AbilityCriticalProb, 500),
        ["upper-critical tier"] = (r => r.HeroAbility(AbilityType.CRITICAL_DAMAGE_4, 3, 0, 2), s => s.UpperCriticalDamageList[2], 600, _ => 0, 0),
        ["stat points hp"] = (r => r.Stat(StatType.HP, 2, 0, 5, 10), s => s.Hp, 1010, f => f.StatHp, 10),
        ["stat points critical adds"] = (r => r.Stat(StatType.CRI, 1, 0, 50), s => s.CriticalDamage, 1.5, f => f.StatCri, 50),
        ["tier-2 strength"] = (r => r.Stat(StatType.STR2, 1, 0, 10), s => s.Damage, 110, f => f.StatStr2, 10),
        ["tier-4 critical multiplies"] = (r => r.Stat(StatType.CRI4, 1, 0, 50), s => s.CriticalDamage, 1.5, f => f.StatCri4, 50),
        ["sum training hp"] = (r => r.Training(1, AbilityFormulaType.SUM, AbilityType.HP, 2, 10, 20), s => s.Hp, 1020, f => f.TrainingSumHp, 20),
        ["late training"] = (r => r.Training(1, AbilityFormulaType.AMPLIFIER_4, AbilityType.DAMAGE, 1, 10), s => s.Damage, 110, f => f.TrainingAmplifierDamage4, 10),
        ["amplifier title"] = (r => r.Title(1, AbilityFormulaType.AMPLIFIER, AbilityType.HP, 2, true, 10, 20), s => s.Hp, 1200, f => f.TitleAmplifierHp, 20),
        ["sum costume"] = (r => r.Costume(1, AbilityFormulaType.SUM, AbilityType.DAMAGE, 5), s => s.Damage, 105, f => f.CostumeSumDamage, 5),
        ["equipped multiply gear"] = (r => r.Equipment(EquipmentType.WEAPON_R, 1, AbilityFormulaType.MULTIPLY, AbilityType.DAMAGE, 10, 10, equipped: true),
            s => s.Damage, 120, f => f.EquipmentDamage, 20),
        ["unequipped other gear"] = (r => r.Equipment(EquipmentType.ARMOR, 1, AbilityFormulaType.AMPLIFIER, AbilityType.HP, 10, 10, equipped: false),
            s => s.Hp, 1100, f => f.EquipmentHp2, 10),
        ["enhanced gear"] = (r => r.Equipment(EquipmentType.HELMET, 1, AbilityFormulaType.AMPLIFIER, AbilityType.CRITICAL_DAMAGE, 1, 1, true, 2, [5, 30], [5, 20]),
            s => s.CriticalDamage, 1.5, f => f.EquipmentCriticalDamage2, 50),
        ["treasure plates"] = (r => r.TreasurePlates(1, AbilityType.DAMAGE, [1, 2, 3], [1, 3], 5, 10, 20), s => s.Damage, 110, f => f.TreasurePlateCollectionDamage, 10),
        ["medal attack speed"] = (r => r.Medal(MedalType.NORMAL, AbilityType.ATTACK_SPEED, 1, 50), s => s.AttackSpeed, 1.5, f => f.MedalAttackSpeed, 50),
        ["medal move speed"] = (r => r.Medal(MedalType.NORMAL, AbilityType.MOVE_SPEED, 1, 20), s => s.MoveSpeed, 1.2, f => f.MedalMoveSpeed, 20),
        ["medal critical resist"] = (r => r.Medal(MedalType.NORMAL, AbilityType.CRITICAL_RESIST, 2, 1, 5), s => s.CriticalResist, 500, f => f.MedalCriticalResist, 5),
        ["medal skill damage"] = (r => r.Medal(MedalType.NORMAL, AbilityType.SKILL_DAMAGE, 1, 40), s => s.SkillDamage, 0.4, f => f.MedalSkillDamage, 40),
        ["advanced medal"] = (r => r.Medal(MedalType.ADVANCED, AbilityType.HP, 1, 10), s => s.Hp, 1100, f => f.AdvancedMedalHp, 10),
        ["elixir defense"] = (r => r.Elixir(ElixirType.NORMAL, AbilityType.DEFENSE, 1, 100), s => s.Defense, 0.01 / 101, f => f.ElixirDefense, 100),
        ["advanced elixir"] = (r => r.Elixir(ElixirType.ADVANCED, AbilityType.DAMAGE, 1, 10), s => s.Damage, 110, f => f.AdvancedElixirDamage, 10),
        ["equipped vehicle"] = (r => r.Vehicle(1, 30, equipped: true), s => s.MoveSpeed, 1.3, f => f.VehicleMoveSpeed, 30),
        ["stored vehicle"] = (r => r.Vehicle(1, 30, equipped: false), s => s.MoveSpeed, 1, f => f.VehicleMoveSpeed, 0),
        ["pet"] = (r => r.Pet(1, AbilityType.HP, 10, 2, 3), s => s.Hp, 1140, f => f.PetAmplifierHp, 14),
        ["tattoo skill damage"] = (r => r.TattooRow(TattooType.NORMAL, 1, AbilityType.SKILL_DAMAGE).Tattoo(TattooType.NORMAL, 0, 1, 25),
            s => s.SkillDamage, 0.25, f => f.TattooSkillDamage, 25),
        ["bagua damage"] = (r => r.BaguaRow(BaguaType.NORMAL, 1, AbilityType.DAMAGE).Bagua(BaguaType.NORMAL, 0, 1, 10), s => s.Damage, 110, f => f.BaguaDamage, 10),
        ["advanced bagua attack speed"] = (r => r.BaguaRow(BaguaType.ADVANCED, 1, AbilityType.ATTACK_SPEED).Bagua(BaguaType.ADVANCED, 0, 1, 10),
            s => s.AttackSpeed, 1.1, f => f.AdvancedBaguaAttackSpeed, 10),
        ["assist option critical damage"] = (r => r.AssistOption(AssistOptType.NORMAL, 1, AbilityType.CRITICAL_DAMAGE, 50),
            s => s.CriticalDamage, 1.5, f => f.AssistOptionCriticalDamage, 50),
        ["advanced assist option"] = (r => r.AssistOption(AssistOptType.ADVANCED, 1, AbilityType.DAMAGE, 10), s => s.Damage, 110, f => f.AdvancedAssistOptionDamage, 10),
        ["devil ability"] = (r => r.DevilBoss(1, 500, (100, AbilityFormulaType.AMPLIFIER_3, AbilityType.DAMAGE, 10)), s => s.Damage, 110, f => f.DevilAbilityDamage, 10),
        ["late devil ability"] = (r => r.DevilBoss(1, 500, (100, AbilityFormulaType.AMPLIFIER_14, AbilityType.DAMAGE, 10)), s => s.Damage, 110, f => f.DevilAbilityDamage4, 10),
        ["late devil hp does not count"] = (r => r.DevilBoss(1, 500, (100, AbilityFormulaType.AMPLIFIER_13, AbilityType.HP, 10)), s => s.Hp, 1000, _ => 0, 0),
        ["dimension sword"] = (r => r.DimensionSword(DimensionSwordType.DIMENSION_SWORD_FIRE, 1, AbilityType.HP, 2, 5, 10), s => s.Hp, 1100, f => f.DimensionSwordHp1, 10),
        ["constellation"] = (r => r.Constellation(0, 1, AbilityType.DAMAGE, 10), s => s.Damage, 110, f => f.ConstellationDamage, 10),
        ["constellation speed unrecorded"] = (r => r.Constellation(0, 1, AbilityType.MOVE_SPEED, 10), s => s.MoveSpeed, 1.1, f => f.ConstellationMoveSpeed, 0),
        ["special accessory"] = (r => r.SpecialAccessory(AccessoryType.NECKLACE, 1, AbilityType.DAMAGE, 1, 10), s => s.Damage, 110, f => f.SpecialAccessoryDamage, 10),
        ["promotion tier 1"] = (r => { r.Rank(1, AbilityFormulaType.AMPLIFIER, 50); r.PromotionId = 1; }, s => s.Damage, 150, f => f.PromotionHp, 50),
        ["promotion tier 2"] = (r => { r.Rank(1, AbilityFormulaType.AMPLIFIER, 0).Rank(2, AbilityFormulaType.AMPLIFIER_9, 10); r.PromotionId = 2; },
            s => s.Hp, 1100, f => f.PromotionDamage2, 10),
        ["promotion tier 3"] = (r => { r.Rank(1, AbilityFormulaType.AMPLIFIER, 0).Rank(2, AbilityFormulaType.AMPLIFIER_15, 20); r.PromotionId = 2; },
            s => s.Damage, 120, f => f.PromotionDamage3, 20),
    };

    /// <summary>
    /// Reading some rows: two of three plates owned picks the second of 5, 10, 20, so 10. Equipped
    /// gear gives 10 + 10 = 20, and the same kind of values unequipped give only 10. Enhanced gear
    /// at level 2 takes 30 + 20 = 50 from its lists in place of the base values. The pet gives 10 +
    /// 2 × 2 = 14. Critical chance 5 is stored as 500.
    /// </summary>
    [Theory]
    [MemberData(nameof(SingleSources))]
    public void EachSourceAloneGivesItsDocumentedEffect(string source)
    {
        var (give, stat, expected, field, recorded) = Cases[source];
        StatRig rig = Hero();
        give(rig);

        BattleParameter stats = rig.Compute();

        Assert.Equal(expected, stat(stats), Precision);
        // Rows whose field function returns a constant 0 have no breakdown to compare. Other rows
        // expect 0 from a real field: a stored vehicle adds nothing, and the constellation's move
        // speed changes the stat without being recorded.
        Assert.Equal(recorded, field(rig.Formula), Precision);
    }

    /// <summary>
    /// A medal adds its 50 percent to the base of 1, giving 1.5. The elixir then multiplies: 1.5 ×
    /// 1.5 = 2.25, where adding would give 2.
    /// </summary>
    [Fact]
    public void CriticalDamageAddsInTheMultiplyGroupAndMultipliesAfter()
    {
        StatRig rig = Hero().Medal(MedalType.NORMAL, AbilityType.CRITICAL_DAMAGE, 1, 50);
        Assert.Equal(1.5, rig.Compute().CriticalDamage, Precision);

        rig.Elixir(ElixirType.NORMAL, AbilityType.CRITICAL_DAMAGE, 1, 50);
        Assert.Equal(2.25, rig.Compute().CriticalDamage, Precision);
    }

    /// <summary>
    /// The title level is the step number once finished and one less before that. With values 10,
    /// 20, 30, step 1 unfinished is level 0 and gives nothing, step 3 unfinished gives 20, and step
    /// 3 finished gives 30.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1000)]
    [InlineData(3, false, 1020)]
    [InlineData(3, true, 1030)]
    public void TitleLevelFollowsTheAchievementStep(int subId, bool finished, double hp)
    {
        StatRig rig = Hero().Title(1, AbilityFormulaType.SUM, AbilityType.HP, subId, finished, 10, 20, 30);
        Assert.Equal(hp, rig.Compute().Hp, Precision);
    }

    [Fact]
    public void ATattooPageStopsAtItsFirstGapWhileBaguaSkipsIt()
    {
        StatRig rig = Hero();
        // Rows exist for ids 1, 2 and 3, so the gap at 2 lies in the user's records and not in the
        // tables.
        foreach (int id in new[] { 1, 2, 3 })
        {
            rig.TattooRow(TattooType.NORMAL, id, AbilityType.DAMAGE);
            rig.BaguaRow(BaguaType.NORMAL, id, AbilityType.HP);
        }
        rig.Tattoo(TattooType.NORMAL, 0, 1, 10).Tattoo(TattooType.NORMAL, 0, 3, 40);
        rig.Bagua(BaguaType.NORMAL, 0, 1, 10).Bagua(BaguaType.NORMAL, 0, 3, 40);

        rig.Compute();

        // The tattoo page stops at the missing id 2 and counts only 10; the bagua page goes on to
        // id 3 and counts 10 + 40 = 50.
        Assert.Equal(10, rig.Formula.TattooDamage);
        Assert.Equal(50, rig.Formula.BaguaHp);
    }

    [Fact]
    public void TattooAndBaguaPagesCountUpToTheUsersLastPage()
    {
        StatRig rig = Hero().TattooRow(TattooType.NORMAL, 1, AbilityType.DAMAGE).Tattoo(TattooType.NORMAL, 0, 1, 10).Tattoo(TattooType.NORMAL, 1, 1, 5);
        rig.Compute();
        // Page 0 is the last page at first, so the 5 on page 1 is left out. Once TattooPage is 1,
        // both pages count: 10 + 5 = 15.
        Assert.Equal(10, rig.Formula.TattooDamage);

        rig.User.TattooPage = 1;
        rig.Compute();
        Assert.Equal(15, rig.Formula.TattooDamage);
    }

    [Fact]
    public void ADevilBossWhoseFirstStepIsOutOfReachGivesNothing()
    {
        // The recorded 500 falls short of the first step's 1000. It would reach the second step's
        // 100, but steps are taken in order and the first miss ends the walk, so Damage stays at
        // 100.
        StatRig rig = Hero().DevilBoss(1, 500,
            (1000, AbilityFormulaType.AMPLIFIER_3, AbilityType.DAMAGE, 10),
            (100, AbilityFormulaType.AMPLIFIER_3, AbilityType.DAMAGE, 20));
        Assert.Equal(100, rig.Compute().Damage, Precision);
    }

    [Fact]
    public void SpecialAccessoriesApplyAfterConstellations()
    {
        StatRig rig = Hero().Constellation(0, 1, AbilityType.HP, 50).SpecialAccessory(AccessoryType.EARRINGS, 1, AbilityType.HP, 1, 20);
        // The two are separate factors, giving 1800; sharing one group would give 1000 × 1.7 =
        // 1700.
        Assert.Equal(1000 * 1.5 * 1.2, rig.Compute().Hp, Precision);
    }

    [Fact]
    public void GearRingsBoostTheirGearKind()
    {
        StatRig rig = Hero()
            .Equipment(EquipmentType.WEAPON_R, 1, AbilityFormulaType.MULTIPLY, AbilityType.DAMAGE, 0, 20, equipped: false)
            .SpecialRing(1, AbilityType.EQUIPMENT_WEAPON_ABILITY_UP, 0, 1, 50);

        BattleParameter stats = rig.Compute();

        // The ring raises the gear's own contribution before it reaches the stat: 20 × 1.5 = 30,
        // so Damage is 130. The gear is not equipped, so only its owned value of 20 takes part.
        Assert.Equal(30, rig.Formula.EquipmentDamage, Precision);
        Assert.Equal(130, stats.Damage, Precision);
        // Rings holds fractions while the tables hold percents, so 50 reads back as 0.5. The key 0
        // marks a ring that is not tied to one skill.
        Assert.Equal(0.5, rig.Rings.Get(AbilityType.EQUIPMENT_WEAPON_ABILITY_UP, 0));
    }

    [Fact]
    public void DefenceIsAHundredthOverOnePlusTheSum()
    {
        // Medal 40 + elixir 60 = 100, times an advanced elixir's 10 % = 110; then a special accessory's 100 % = 220.
        StatRig rig = Hero()
            .Medal(MedalType.NORMAL, AbilityType.DEFENSE, 1, 40)
            .Elixir(ElixirType.NORMAL, AbilityType.DEFENSE, 1, 60)
            .Elixir(ElixirType.ADVANCED, AbilityType.DEFENSE, 1, 10)
            .SpecialAccessory(AccessoryType.NECKLACE, 1, AbilityType.DEFENSE, 1, 100);

        // The result is 0.01 / (1 + 220), about 0.000045, so it is compared to 15 decimals; the
        // usual 9 would leave only a few significant digits.
        Assert.Equal(0.01 / 221, rig.Compute().Defense, 15);
    }

    [Fact]
    public void EveryComputationStartsAfresh()
    {
        StatRig rig = Hero().Medal(MedalType.NORMAL, AbilityType.DAMAGE, 1, 30);
        rig.Compute();
        // A stray value is planted in the breakdown, and the next computation must clear it. The
        // medal must not pile up either: 130 again, not 160.
        rig.Formula.TitleSumHp = 99;

        BattleParameter again = rig.Compute();

        Assert.Equal(130, again.Damage, Precision);
        Assert.Equal(0, rig.Formula.TitleSumHp);
    }

    [Theory]
    [InlineData(BattleContentsType.HUNTING_BOSS, 400)]
    [InlineData(BattleContentsType.HUNTING_NORMAL, 2000)]
    [InlineData(BattleContentsType.DUEL, 2000)]
    public void OnlyAFieldBossFightKeepsTheCurrentHp(BattleContentsType content, double hp)
    {
        var computed = new BattleParameter { Hp = 2000, Damage = 50 };
        var current = new BattleParameter { Hp = 400, Damage = 10 };

        // Only Hp can come from the current stats, and only for HUNTING_BOSS; Damage is the newly
        // computed 50 in every row.
        BattleParameter play = HeroStatAggregation.InPlay(computed, current, content);

        Assert.Equal(hp, play.Hp);
        Assert.Equal(50, play.Damage);
    }

    [Fact]
    public void ADuelOpponentsMalformedRecordsCountAsZeroWithOneLogLine()
    {
        // The opponent flag selects the tolerant path under test; the defaults are the usual Hp
        // 1000 and Damage 100.
        var rig = new StatRig(opponent: true) { Defaults = Hero().Defaults };
        // Each entry but the last points outside its data: levels past the end of a one-value
        // list, level 0, a negative level, and an enhancement of 40 with one value per list. The
        // attack speed medal is valid and must still count, which shows that bad records are
        // dropped one by one.
        rig.Medal(MedalType.NORMAL, AbilityType.DAMAGE, 999, 30)
            .Elixir(ElixirType.NORMAL, AbilityType.HP, 0, 10)
            .Title(1, AbilityFormulaType.SUM, AbilityType.HP, 99, true, 10)
            .Training(1, AbilityFormulaType.SUM, AbilityType.DAMAGE, 50, 10)
            .Stat(StatType.STR, 300, 0, 5)
            .Equipment(EquipmentType.WEAPON_R, 1, AbilityFormulaType.MULTIPLY, AbilityType.DAMAGE, 1, 1, true, 40, [1], [1])
            .DimensionSword(DimensionSwordType.DIMENSION_SWORD_FIRE, 1, AbilityType.HP, -3, 10)
            .Medal(MedalType.NORMAL, AbilityType.ATTACK_SPEED, 1, 20);
        rig.HeroAbility(AbilityType.CRITICAL_PROB, 5, 0, 1);
        // Three more kinds of gap follow: an ability whose table is gone, a promotion id without a
        // rank row, and a record list that is null.
        rig.Tables.levelAbilityData.Remove(AbilityType.CRITICAL_PROB);
        rig.PromotionId = 7;
        rig.Records.AssistOptionList = null;

        using LogCapture log = Log.Capture();
        BattleParameter stats = rig.Compute();

        Assert.Equal(100, stats.Damage, Precision);
        Assert.Equal(1000, stats.Hp, Precision);
        // The valid medal's 20 percent comes through, while Damage and Hp keep their defaults.
        Assert.Equal(1.2, stats.AttackSpeed, Precision);
        Assert.Equal(0, stats.CriticalProb);
        // Many records are bad, yet just one warning with this prefix may be logged for the
        // computation.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("hero stats:", StringComparison.Ordinal));
    }

    [Fact]
    public void PromotionAndSpecialRingsAreThePlayersEvenForAnOpponent()
    {
        // The rig is set up as an opponent, yet the promotion and ring given to it must count in
        // full.
        var rig = new StatRig(opponent: true) { Defaults = Hero().Defaults };
        rig.Rank(1, AbilityFormulaType.AMPLIFIER, 50);
        rig.PromotionId = 1;
        rig.SpecialRing(1, AbilityType.UPPER_CRITICAL_DAMAGE_ABILITY_UP, 0, 2, 10, 30);

        BattleParameter stats = rig.Compute();

        Assert.Equal(150, stats.Damage, Precision);
        // The ring is at level 2, so the second value, 30, applies; it reads as the fraction 0.3
        // in Rings and as 30 in the breakdown.
        Assert.Equal(0.3, rig.Rings.Get(AbilityType.UPPER_CRITICAL_DAMAGE_ABILITY_UP, 0), Precision);
        Assert.Equal(30, rig.Formula.SpecialRingUpperCriticalDamage);
    }

    [Theory]
    [InlineData(true, 0.2, 20)]
    [InlineData(false, 0, 0)]
    public void ASingleSkillRingCountsOnlyForAnOwnedSkill(bool owned, double fraction, double recorded)
    {
        // This ring is bound to skill 27, which is also its key in Rings. Its 20 percent counts
        // only when the user has a record of that skill.
        StatRig rig = Hero().SpecialRing(1, AbilityType.SINGLE_SKILL_ABILITY_UP, 27, 1, 20);
        if (owned)
            rig.Skill(27, 1, 100, 10);

        rig.Compute();

        // Without the skill both the effect and its breakdown stay at 0, so an unusable ring
        // leaves no trace.
        Assert.Equal(fraction, rig.Rings.Get(AbilityType.SINGLE_SKILL_ABILITY_UP, 27), Precision);
        Assert.Equal(recorded, rig.Formula.SpecialRingSkill);
    }
}
