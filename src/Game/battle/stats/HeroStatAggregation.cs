/*
 * Turns the sums gathered by HeroStatSources into a hero-type unit's base BattleParameter and
 * records the contributions in the BattleFormula on the way. Compute resets the formula, refreshes
 * the rings, has the sources read, then lets Run apply its steps to one stats field that starts
 * from the unit's defaults. Percents inside a step add up while separate steps multiply, so the
 * step a source belongs to changes the result. Skill damage, speeds and defence gather in running
 * fields over several steps and reach the stats in a later one, which makes the order in Run
 * binding. InPlay is a separate call that merges a result with the current battle values.
 */
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>
/// The base battle stats of a hero-type unit (the player's hero, a duel opponent, an alter-ego) from its
/// progression records and the tables: flat sums, then a fixed order of percent factors, each source's
/// contribution written into the unit's <see cref="BattleFormula"/> for the stat breakdown. A pure function of
/// its inputs, so a duel opponent's records from the server and the tests use the same code.
/// </summary>
public sealed class HeroStatAggregation
{
    private readonly HeroStatSources sources;
    private readonly BattleFormula formula;
    /// <summary>
    /// Starts as the unit's defaults, so a stat that no step touches keeps its default. The steps
    /// of Run change it in place.
    /// </summary>
    private BattleParameter stats;

    // The running sums carried across steps.
    private double criticalResist;
    /// <summary>
    /// Percents from normal medals, tattoos, assist options and bagua. SecondStatGroup turns the
    /// sum into stats.SkillDamage, so anything added to this field after that step would be lost.
    /// </summary>
    private double skillDamage;
    /// <summary>
    /// Percents from normal medals, advanced bagua and constellations, spent once in
    /// AdvancedMedalsAndSpeeds as a factor on the default attack speed.
    /// </summary>
    private double attackSpeed;
    /// <summary>
    /// Percents from normal medals, the vehicle, normal bagua and constellations. Unlike attack
    /// speed, the sum replaces the default instead of scaling it.
    /// </summary>
    private double moveSpeed;
    /// <summary>
    /// Points and percent factors alternate on this field, and a factor scales just the points
    /// added before it. Points come from normal medals, normal elixirs and both kinds of bagua.
    /// </summary>
    private double defense;

    private HeroStatAggregation(HeroStatSources sources, BattleFormula formula, BattleParameter defaults)
    {
        this.sources = sources;
        this.formula = formula;
        stats = defaults;
    }

    /// <summary>
    /// Computes the unit's base stats. Resets the battle-stat group of <paramref name="formula"/> and refreshes
    /// <paramref name="rings"/> first. Records that point outside their tables count as zero, with one log line.
    /// </summary>
    public static BattleParameter Compute(HeroStatInput input, SpecialRingBonuses rings, BattleFormula formula)
    {
        var faults = new StatFaults("hero stats");
        // Comes before anything writes the formula; run later, it would reset contributions
        // already recorded.
        formula.ResetBattleParameter();
        // HeroStatSources.Read scales equipment by rings.Get, so the rings have to be refreshed
        // before the sources are read.
        rings.Refresh(input.Tables, input.PlayerRecords, formula, faults);
        var aggregation = new HeroStatAggregation(HeroStatSources.Read(input, rings, faults), formula, input.Defaults);
        aggregation.Run();
        // Flushed last, so that faults from the ring refresh and from the source reads end up in
        // the same report.
        faults.Flush();
        return aggregation.stats;
    }

    /// <summary>
    /// The in-play copy after a recomputation: the new base stats, except that a field-boss fight keeps the
    /// current Hp (a boss fight does not heal the hero).
    /// </summary>
    public static BattleParameter InPlay(BattleParameter computed, BattleParameter currentPlay, BattleContentsType content)
    {
        BattleParameter play = computed;
        // Hp is carried over as an absolute amount, not as a share of the maximum; the other stats
        // take their new values.
        if (content == BattleContentsType.HUNTING_BOSS)
            play.Hp = currentPlay.Hp;
        return play;
    }

    /// <summary>When the percent sum is above 0, multiplies the value by (1 + sum %).</summary>
    public static void Apply(double percentSum, ref double value)
    {
        // A sum of 25 turns 200 into 250. A sum of 0 or below leaves the value alone, so a
        // negative percent cannot lower a stat here.
        if (percentSum > 0)
            value *= 1 + percentSum * 0.01;
    }

    /// <summary>
    /// Percents scale the flat sums, so FlatSums comes first; SecondStatGroup records the medal
    /// defence that DevilGroup applies; Defense needs the running defence after its last change in
    /// SpecialAccessories. Moving a source to another step changes totals: 10 and 20 in one step
    /// give × 1.3, in two steps × 1.32.
    /// </summary>
    private void Run()
    {
        FlatSums();
        MultiplyGroup();
        AmplifierGroup();
        SecondStatGroup();
        DevilGroup();
        LateTrainingGroup();
        AdvancedMedalsAndSpeeds();
        DimensionSwords();
        SecondPromotionTier();
        AdvancedAssistGroup();
        OtherGear();
        AdvancedBaguaGroup();
        ThirdPromotionTier();
        ConstellationGroup();
        SpecialAccessories();
        Defense();
    }

    /// <summary>
    /// Adds the unscaled amounts to the defaults, so later factors multiply both alike: a default
    /// of 10 plus 90 flat, then 50 %, gives 150.
    /// </summary>
    private void FlatSums()
    {
        HeroStatSources s = sources;
        stats.Damage += s.AbilityDamage;
        stats.Hp += s.AbilityHp;
        // Assigned, not added: the default critical probability is replaced, even by 0 when the
        // hero ability yields nothing.
        stats.CriticalProb = s.AbilityCriticalProb * 100;
        for (int k = 0; k < s.Tiers.Length; k++)
        {
            // A null tier keeps the default entry of the list, while a recorded tier with the
            // value 0 overwrites it with 0.
            if (s.Tiers[k] is { } tier)
                stats.UpperCriticalDamageList[k] = tier * 100;
        }
        stats.Damage += s.Stat(StatType.STR);
        stats.Hp += s.Stat(StatType.HP);
        formula.AbilityDamage = s.AbilityDamage;
        formula.AbilityHp = s.AbilityHp;
        formula.AbilityCriticalProb = stats.CriticalProb;
        formula.StatStr = s.Stat(StatType.STR);
        formula.StatHp = s.Stat(StatType.HP);

        AbilitySums training = s.Trainings[AbilityFormulaType.SUM];
        AbilitySums titles = s.Titles[AbilityFormulaType.SUM];
        AbilitySums costumes = s.Costumes[AbilityFormulaType.SUM];
        // The inner assignment runs first and its value is what gets added, so the formula field
        // holds this source's own share, not the running total. Later steps use the same form.
        stats.Damage += formula.TrainingSumDamage = training[AbilityType.DAMAGE];
        stats.Hp += formula.TrainingSumHp = training[AbilityType.HP];
        stats.Damage += formula.TitleSumDamage = titles[AbilityType.DAMAGE];
        stats.Hp += formula.TitleSumHp = titles[AbilityType.HP];
        stats.Damage += formula.CostumeSumDamage = costumes[AbilityType.DAMAGE];
        stats.Hp += formula.CostumeSumHp = costumes[AbilityType.HP];
    }

    private void MultiplyGroup()
    {
        HeroStatSources s = sources;
        var sum = new StepSum();
        sum.Add(s.Trainings[AbilityFormulaType.MULTIPLY],
            out formula.TrainingMulDamage, out formula.TrainingMulHp, out formula.TrainingMulCriticalDamage);
        sum.Add(s.Titles[AbilityFormulaType.MULTIPLY],
            out formula.TitleMulDamage, out formula.TitleMulHp, out formula.TitleMulCriticalDamage);
        sum.Add(s.EquipmentMultiply, out formula.EquipmentDamage, out formula.EquipmentHp, out formula.EquipmentCriticalDamage);
        sum.Add(s.TreasurePlates, out formula.TreasurePlateCollectionDamage, out formula.TreasurePlateCollectionHp,
            out formula.TreasurePlateCollectionCriticalDamage);
        sum.Add(s.NormalMedals, out formula.MedalDamage, out formula.MedalHp, out formula.MedalCriticalDamage);
        sum.Add(s.Costumes[AbilityFormulaType.MULTIPLY],
            out formula.CostumeMulDamage, out formula.CostumeMulHp, out formula.CostumeMulCriticalDamage);

        criticalResist += formula.MedalCriticalResist = s.NormalMedals[AbilityType.CRITICAL_RESIST];
        defense += formula.MedalDefense = s.NormalMedals[AbilityType.DEFENSE];
        moveSpeed += formula.MedalMoveSpeed = s.NormalMedals[AbilityType.MOVE_SPEED];
        attackSpeed += formula.MedalAttackSpeed = s.NormalMedals[AbilityType.ATTACK_SPEED];
        skillDamage += formula.MedalSkillDamage = s.NormalMedals[AbilityType.SKILL_DAMAGE];
        // Normal elixirs are split over two steps: resist and defence count here, their damage, Hp
        // and critical damage in AmplifierGroup.
        criticalResist += formula.ElixirCriticalResist = s.NormalElixirs[AbilityType.CRITICAL_RESIST];
        defense += formula.ElixirDefense = s.NormalElixirs[AbilityType.DEFENSE];
        moveSpeed += formula.VehicleMoveSpeed = s.VehicleMoveSpeed;
        formula.StatCri = s.Stat(StatType.CRI);

        // StepSum.ApplyTo does not fit this step, because it would multiply the critical damage as
        // well.
        Apply(sum.Damage, ref stats.Damage);
        Apply(sum.Hp, ref stats.Hp);
        // Critical-damage percents of this group add to the multiplier; later groups multiply it.
        double critical = sum.CriticalDamage + s.Stat(StatType.CRI);
        // With group percents of 30 and a CRI stat of 20, a multiplier of 1.5 becomes 1.5 + 0.5 =
        // 2; a later group at 10 % then makes it 2.2.
        if (critical > 0)
            stats.CriticalDamage += critical * 0.01;
        // Both sources of resist, normal medals and normal elixirs, are in by now. A positive sum
        // replaces the default; otherwise the default stays.
        if (criticalResist > 0)
            stats.CriticalResist = criticalResist * 100;
    }

    private void AmplifierGroup()
    {
        HeroStatSources s = sources;
        var sum = new StepSum();
        sum.Add(s.Trainings[AbilityFormulaType.AMPLIFIER], out formula.TrainingAmplifierDamage, out formula.TrainingAmplifierHp,
            out formula.TrainingAmplifierCriticalDamage);
        sum.Add(s.Titles[AbilityFormulaType.AMPLIFIER], out formula.TitleAmplifierDamage, out formula.TitleAmplifierHp,
            out formula.TitleAmplifierCriticalDamage);
        // One promotion value serves damage and Hp alike and adds to the other amplifiers of this
        // step, whereas the second and third tiers get factors of their own.
        sum.Damage += formula.PromotionDamage = s.PromotionTier1;
        sum.Hp += formula.PromotionHp = s.PromotionTier1;
        sum.Add(s.NormalElixirs, out formula.ElixirDamage, out formula.ElixirHp, out formula.ElixirCriticalDamage);
        sum.Add(s.NormalTattoos, out formula.TattooDamage, out formula.TattooHp, out formula.TattooCriticalDamage);
        skillDamage += formula.TattooSkillDamage = s.NormalTattoos[AbilityType.SKILL_DAMAGE];
        sum.Add(s.NormalAssistOptions, out formula.AssistOptionDamage, out formula.AssistOptionHp, out formula.AssistOptionCriticalDamage);
        skillDamage += formula.AssistOptionSkillDamage = s.NormalAssistOptions[AbilityType.SKILL_DAMAGE];
        sum.Add(s.Costumes[AbilityFormulaType.AMPLIFIER], out formula.CostumeAmplifierDamage, out formula.CostumeAmplifierHp,
            out formula.CostumeAmplifierCriticalDamage);
        sum.Add(s.Pets, out formula.PetAmplifierDamage, out formula.PetAmplifierHp, out formula.PetAmplifierCriticalDamage);

        defense += formula.BaguaDefense = s.NormalBagua[AbilityType.DEFENSE];
        moveSpeed += formula.BaguaMoveSpeed = s.NormalBagua[AbilityType.MOVE_SPEED];
        skillDamage += formula.BaguaSkillDamage = s.NormalBagua[AbilityType.SKILL_DAMAGE];
        // The two advanced sources are added before they scale: 10 points with 5 and 15 give 12,
        // not 10 × 1.05 × 1.15.
        double advancedDefense = (formula.AdvancedElixirDefense = s.AdvancedElixirs[AbilityType.DEFENSE])
                                 + (formula.AdvancedTattooDefense = s.AdvancedTattoos[AbilityType.DEFENSE]);

        sum.ApplyTo(ref stats);
        // Follows the normal bagua points added above so that they are scaled too.
        Apply(advancedDefense, ref defense);
    }

    private void SecondStatGroup()
    {
        HeroStatSources s = sources;
        var sum = new StepSum();
        sum.Damage += formula.StatStr2 = s.Stat(StatType.STR2);
        sum.Hp += formula.StatHp2 = s.Stat(StatType.HP2);
        sum.CriticalDamage += formula.StatCri2 = s.Stat(StatType.CRI2);
        sum.Damage += formula.StatStr3 = s.Stat(StatType.STR3);
        sum.Hp += formula.StatHp3 = s.Stat(StatType.HP3);
        sum.CriticalDamage += formula.StatCri3 = s.Stat(StatType.CRI3);
        sum.Add(s.NormalBagua, out formula.BaguaDamage, out formula.BaguaHp, out formula.BaguaCriticalDamage);
        sum.Add(s.Costumes[AbilityFormulaType.AMPLIFIER_2], out formula.CostumeAmplifier2Damage, out formula.CostumeAmplifier2Hp,
            out formula.CostumeAmplifier2CriticalDamage);
        // Only recorded here. DevilGroup reads it back from the formula to apply it, so the field
        // carries a value between steps as well as to the breakdown.
        formula.AdvancedMedalDefense = s.AdvancedMedals[AbilityType.DEFENSE];

        sum.ApplyTo(ref stats);
        // A sum of 150 becomes a multiplier of 1.5 in place of the default; a sum of 0 keeps the
        // default. LateTrainingGroup scales the result, so it has to be set before that step.
        if (skillDamage > 0)
            stats.SkillDamage = skillDamage * 0.01;
    }

    private void DevilGroup()
    {
        HeroStatSources s = sources;
        var sum = new StepSum();
        sum.Add(s.DevilAmplifier3, out formula.DevilAbilityDamage, out formula.DevilAbilityHp, out formula.DevilAbilityCriticalDamage);
        sum.Add(s.AdvancedElixirs, out formula.AdvancedElixirDamage, out formula.AdvancedElixirHp, out formula.AdvancedElixirCriticalDamage);
        sum.Add(s.AdvancedTattoos, out formula.AdvancedTattooDamage, out formula.AdvancedTattooHp, out formula.AdvancedTattooCriticalDamage);
        formula.AdvancedAssistOptionDefense = s.AdvancedAssistOptions[AbilityType.DEFENSE];

        sum.ApplyTo(ref stats);
        // These two defences are applied one after the other, unlike the pair in AmplifierGroup:
        // 10 and 10 give × 1.21.
        Apply(formula.AdvancedMedalDefense, ref defense);
        Apply(formula.AdvancedAssistOptionDefense, ref defense);
    }

    private void LateTrainingGroup()
    {
        HeroStatSources s = sources;
        var sum = new StepSum();
        sum.Add(s.Trainings[AbilityFormulaType.AMPLIFIER_4], out formula.TrainingAmplifierDamage4, out formula.TrainingAmplifierHp4,
            out formula.TrainingAmplifierCriticalDamage4);
        // Added after the advanced elixir, tattoo, medal and assist factors, so just the
        // constellation and special accessory factors scale these points.
        defense += formula.AdvancedBaguaDefense = s.AdvancedBagua[AbilityType.DEFENSE];
        attackSpeed += formula.AdvancedBaguaAttackSpeed = s.AdvancedBagua[AbilityType.ATTACK_SPEED];
        double advancedSkill = formula.AdvancedBaguaSkillDamage = s.AdvancedBagua[AbilityType.SKILL_DAMAGE];

        sum.ApplyTo(ref stats);
        // Scales the finished multiplier instead of joining the running sum: 1.5 with 20 gives
        // 1.8, where 20 more points in the sum would have given 1.7.
        Apply(advancedSkill, ref stats.SkillDamage);
    }

    private void AdvancedMedalsAndSpeeds()
    {
        HeroStatSources s = sources;
        var sum = new StepSum();
        sum.Add(s.AdvancedMedals, out formula.AdvancedMedalDamage, out formula.AdvancedMedalHp, out formula.AdvancedMedalCriticalDamage);
        // Constellations are split: defence and speeds count in this step, their damage, Hp and
        // critical damage in ConstellationGroup.
        double constellationDefense = formula.ConstellationDefense = s.Constellations[AbilityType.DEFENSE];
        // The constellations' speeds count without being recorded.
        attackSpeed += s.Constellations[AbilityType.ATTACK_SPEED];
        moveSpeed += s.Constellations[AbilityType.MOVE_SPEED];

        sum.ApplyTo(ref stats);
        Apply(attackSpeed, ref stats.AttackSpeed);
        // A sum of 30 gives 1.3; without a positive sum the speed is exactly 1, whatever the
        // default was.
        stats.MoveSpeed = moveSpeed > 0 ? 1 + moveSpeed * 0.01 : 1;
        Apply(constellationDefense, ref defense);
    }

    /// <summary>
    /// Makes each sword type a factor of its own: two types at 10 % damage give × 1.21, not × 1.2.
    /// </summary>
    private void DimensionSwords()
    {
        for (int i = 0; i < sources.DimensionSwords.Count; i++)
        {
            AbilitySums sword = sources.DimensionSwords[i];
            var sum = new StepSum();
            sum.Damage = sword[AbilityType.DAMAGE];
            sum.Hp = sword[AbilityType.HP];
            sum.CriticalDamage = sword[AbilityType.CRITICAL_DAMAGE];
            // The list is filled in type order without gaps, so position i belongs to sword number
            // i + 1 in the breakdown.
            RecordDimensionSword(i + 1, sum);
            sum.ApplyTo(ref stats);
        }
    }

    /// <summary>
    /// Writes one sword's sums into the formula fields of its number. A number outside 1 to 7
    /// matches no case and goes unrecorded, though DimensionSwords still applies its percents.
    /// </summary>
    private void RecordDimensionSword(int swordType, StepSum sum)
    {
        (double, double, double) values = (sum.Damage, sum.Hp, sum.CriticalDamage);
        switch (swordType)
        {
            case 1:
                (formula.DimensionSwordDamage1, formula.DimensionSwordHp1, formula.DimensionSwordCriticalDamage1) = values;
                break;
            case 2:
                (formula.DimensionSwordDamage2, formula.DimensionSwordHp2, formula.DimensionSwordCriticalDamage2) = values;
                break;
            case 3:
                (formula.DimensionSwordDamage3, formula.DimensionSwordHp3, formula.DimensionSwordCriticalDamage3) = values;
                break;
            case 4:
                (formula.DimensionSwordDamage4, formula.DimensionSwordHp4, formula.DimensionSwordCriticalDamage4) = values;
                break;
            case 5:
                (formula.DimensionSwordDamage5, formula.DimensionSwordHp5, formula.DimensionSwordCriticalDamage5) = values;
                break;
            case 6:
                (formula.DimensionSwordDamage6, formula.DimensionSwordHp6, formula.DimensionSwordCriticalDamage6) = values;
                break;
            case 7:
                (formula.DimensionSwordDamage7, formula.DimensionSwordHp7, formula.DimensionSwordCriticalDamage7) = values;
                break;
        }
    }

    private void SecondPromotionTier()
    {
        // A factor apart from the damage and Hp percents of AdvancedAssistGroup. It is 0, and
        // changes nothing, while the current rank's formula is AMPLIFIER.
        double tier = formula.PromotionDamage2 = formula.PromotionHp2 = sources.PromotionTier2;
        Apply(tier, ref stats.Hp);
        Apply(tier, ref stats.Damage);
        // The advanced assist options are spread over steps: critical damage joins CRI4 here,
        // damage and Hp follow in the next step, and defence was applied in DevilGroup.
        double critical = (formula.AdvancedAssistOptionCriticalDamage = sources.AdvancedAssistOptions[AbilityType.CRITICAL_DAMAGE])
                          + (formula.StatCri4 = sources.Stat(StatType.CRI4));
        Apply(critical, ref stats.CriticalDamage);
    }

    private void AdvancedAssistGroup()
    {
        double damage = (formula.AdvancedAssistOptionDamage = sources.AdvancedAssistOptions[AbilityType.DAMAGE])
                        + (formula.StatStr4 = sources.Stat(StatType.STR4));
        double hp = (formula.AdvancedAssistOptionHp = sources.AdvancedAssistOptions[AbilityType.HP])
                    + (formula.StatHp4 = sources.Stat(StatType.HP4));
        Apply(damage, ref stats.Damage);
        Apply(hp, ref stats.Hp);
    }

    /// <summary>
    /// Applies the gear whose formula is not MULTIPLY; the rest went into MultiplyGroup.
    /// </summary>
    private void OtherGear()
    {
        var sum = new StepSum();
        sum.Add(sources.EquipmentOther, out formula.EquipmentDamage2, out formula.EquipmentHp2, out formula.EquipmentCriticalDamage2);
        sum.ApplyTo(ref stats);
    }

    private void AdvancedBaguaGroup()
    {
        var sum = new StepSum();
        // Takes the damage, Hp and critical damage of the advanced bagua; its defence, attack
        // speed and skill damage were used in LateTrainingGroup.
        sum.Add(sources.AdvancedBagua, out formula.AdvancedBaguaDamage, out formula.AdvancedBaguaHp, out formula.AdvancedBaguaCriticalDamage);
        // Hp rows of the late devil abilities do not count.
        sum.Damage += formula.DevilAbilityDamage4 = sources.DevilLate[AbilityType.DAMAGE];
        sum.CriticalDamage += formula.DevilAbilityCriticalDamage4 = sources.DevilLate[AbilityType.CRITICAL_DAMAGE];
        sum.ApplyTo(ref stats);
    }

    private void ThirdPromotionTier()
    {
        // Can be above 0 only when the current rank's formula is AMPLIFIER_15; at 0 both calls
        // below change nothing.
        double tier = formula.PromotionDamage3 = formula.PromotionHp3 = sources.PromotionTier3;
        Apply(tier, ref stats.Hp);
        Apply(tier, ref stats.Damage);
    }

    private void ConstellationGroup()
    {
        var sum = new StepSum();
        sum.Add(sources.Constellations, out formula.ConstellationDamage, out formula.ConstellationHp, out formula.ConstellationCriticalDamage);
        sum.ApplyTo(ref stats);
    }

    private void SpecialAccessories()
    {
        var sum = new StepSum();
        sum.Add(sources.SpecialAccessories, out formula.SpecialAccessoryDamage, out formula.SpecialAccessoryHp,
            out formula.SpecialAccessoryCriticalDamage);
        formula.SpecialAccessoryDefense = sources.SpecialAccessories[AbilityType.DEFENSE];
        sum.ApplyTo(ref stats);
        // The last factor on the running defence, which Defense then converts.
        Apply(formula.SpecialAccessoryDefense, ref defense);
    }

    // 0.01 / (1 + Ds), not 1 / (1 + Ds %): any defence at all cuts each hit taken to below a hundredth.
    private void Defense()
    {
        // A running defence of 4 gives 1 / 5 × 0.01 = 0.002, so more points make a smaller value.
        // Without points the default stays.
        if (defense > 0)
            stats.Defense = 1 / (1 + defense) * 0.01;
    }

    /// <summary>One step's damage, Hp and critical-damage percent sums.</summary>
    private struct StepSum
    {
        /// <summary>
        /// Percent points, not fractions: 25 means 25 %.
        /// </summary>
        public double Damage;
        public double Hp;
        public double CriticalDamage;

        /// <summary>Adds a source's three sums and hands them out for its breakdown fields.</summary>
        public void Add(AbilitySums source, out double damage, out double hp, out double criticalDamage)
        {
            // Adds to the step's total and gives the out argument the source's share alone.
            // Callers pass formula fields, so one call covers both the sum and the breakdown.
            Damage += damage = source[AbilityType.DAMAGE];
            Hp += hp = source[AbilityType.HP];
            CriticalDamage += criticalDamage = source[AbilityType.CRITICAL_DAMAGE];
        }

        /// <summary>
        /// Scales the three stats independently: a sum of 0 for one leaves it as it is while the
        /// others still change.
        /// </summary>
        public readonly void ApplyTo(ref BattleParameter stats)
        {
            Apply(Damage, ref stats.Damage);
            Apply(Hp, ref stats.Hp);
            Apply(CriticalDamage, ref stats.CriticalDamage);
        }
    }
}
