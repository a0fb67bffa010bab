/*
 * Works out the numbers behind a stat breakdown, as the argument array for one text template at a
 * time. Values picks a builder by template key; builders either append to a ValueList, where the
 * order of calls is the placeholder order, or return an array fed by BossTerms. The arrays mix raw
 * numbers with finished text, and Shown is a separate pass that formats the numbers and leaves the
 * text, so storing a number or a string decides the decimals. Nothing is kept between calls.
 */
using System.Globalization;
using Game.Battle.Stats;
using Game.Frame;
using Game.PlayerModel;

namespace Game.UI.Growth;

/// <summary>What the stat breakdown is worked out from: the hero unit's base stats and the sources behind them.</summary>
/// <param name="Stats">The hero unit's base battle stats.</param>
/// <param name="Formula">The hero's per-source breakdown.</param>
/// <param name="Option">The player's reward factors.</param>
/// <param name="Skill">The strength of the hero's skill 27 at the player's level of it, in percent.</param>
/// <param name="GuildBuff">The value of the first guild buff, in percent.</param>
/// <param name="UpperMultiple">The multiple of the highest upper-critical tier the player holds; 0 without one.</param>
public sealed record BattleFormulaInput(BattleParameter Stats, BattleFormula Formula, AbilityOption Option, double Skill, double GuildBuff, double UpperMultiple);

/// <summary>
/// The lines of the stat breakdown: for each of its nine text templates, the values of its numbered placeholders,
/// source by source. A group's factor from its percent sources is F = (100 + a + b + …) × 0.01; a defence group's
/// factor is R = 100 ÷ (100 + a + b + …).
/// </summary>
public static class BattleFormulaLines
{
    /// <summary>
    /// These keys name the texts and also select the builder: a key without an arm in Values makes
    /// it throw ArgumentOutOfRangeException, and one missing from Tabs is not counted by MostLines.
    /// </summary>
    public const string Damage = "TEXT_BATTLE_FORMULA_DAMAGE";
    public const string CriticalDamage = "TEXT_BATTLE_FORMULA_CRITICAL_DAMAGE";
    public const string SkillDamage = "TEXT_BATTLE_FORMULA_SKILL_DAMAGE";
    public const string Artifact = "TEXT_BATTLE_FORMULA_ARTIFACT";
    public const string UpperCritical = "TEXT_BATTLE_FORMULA_UPPER_CRITICAL";
    public const string Hp = "TEXT_BATTLE_FORMULA_HP";
    public const string Defense = "TEXT_BATTLE_FORMULA_DEFENSE";
    public const string Gold = "TEXT_BATTLE_FORMULA_GOLD";
    public const string Exp = "TEXT_BATTLE_FORMULA_EXP";

    /// <summary>The templates of each tab, in <see cref="BattleFormulaPopup.MenuType"/> order.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> Tabs =
    [
        [Damage, CriticalDamage, SkillDamage, Artifact, UpperCritical],
        [Hp, Defense],
        [Gold, Exp],
    ];

    /// <summary>The most lines a tab shows.</summary>
    public static int MostLines => Tabs.Max(t => t.Count);

    /// <summary>
    /// Percents inside one call add up before they become a factor: F(20, 30) is 1.5, whereas F(20)
    /// × F(30) would be 1.56. Moving a source to another group therefore changes the result. With
    /// no sources the factor is 1.
    /// </summary>
    public static double F(params double[] percents) => (100 + percents.Sum()) * 0.01;

    /// <summary>
    /// The factor shrinks as the percents grow and stays above 0 for positive sums: R(25) is 0.8,
    /// R(100) is 0.5. Sources of 0 leave it at 1.
    /// </summary>
    public static double R(params double[] percents) => 100 / (100 + percents.Sum());

    /// <summary>The values of one template, placeholder by placeholder.</summary>
    public static object[] Values(string template, BattleFormulaInput input) => template switch
    {
        Damage => DamageValues(input),
        CriticalDamage => CriticalDamageValues(input),
        SkillDamage => SkillDamageValues(input, new BossTerms(input)),
        Artifact => ArtifactValues(input, new BossTerms(input)),
        UpperCritical => UpperCriticalValues(input, new BossTerms(input)),
        Hp => HpValues(input),
        Defense => DefenseValues(input.Formula),
        Gold => GoldValues(input),
        Exp => ExpValues(input),
        _ => throw new ArgumentOutOfRangeException(nameof(template), template, "not a line of the stat breakdown"),
    };

    /// <summary>The values that the damage tab's skill, boss and upper-critical lines share, computed once per refresh.</summary>
    public readonly struct BossTerms
    {
        /// <summary>
        /// Skill and G stay in percent for display. Boss, BossSkill and SkillHit are damage
        /// amounts, and the rest are multipliers already scaled by 0.01.
        /// </summary>
        public readonly double Skill, Sk, Sd, Ab, Sr, G, A, B, Fb, C, Fc, Boss, BossSkill, SkillHit;

        /// <summary>
        /// Values builds a new set for each of the skill, artifact and upper-critical templates, so
        /// their figures agree when they are given the same input. The assignments must keep their
        /// order, because later terms read earlier ones.
        /// </summary>
        public BossTerms(BattleFormulaInput input)
        {
            BattleFormula f = input.Formula;
            double dmg = input.Stats.Damage, cd = input.Stats.CriticalDamage;
            Skill = input.Skill;
            Sk = Skill * 0.01;
            // The four sources share one group and add up, while Ab and Sr below are groups of
            // their own and multiply on top.
            Sd = F(f.MedalSkillDamage, f.TattooSkillDamage, f.AssistOptionSkillDamage, f.BaguaSkillDamage);
            Ab = F(f.AdvancedBaguaSkillDamage);
            Sr = F(f.SpecialRingSkill);
            G = input.GuildBuff;
            // The artifact scales the guild buff instead of adding to it, and at 0 the buff counts
            // unscaled. With a buff of 50 and an artifact of 200, A is 50 × 200 × 0.01 × 0.01 = 1;
            // without the artifact it is 0.5.
            A = (f.ArtifactFieldBossDamage > 0 ? G * f.ArtifactFieldBossDamage * 0.01 : G) * 0.01;
            // The ring scales A in the same way, so a ring of 150 turns an A of 1 into 1.5. The
            // test for 0 matters: multiplying by a missing ring would wipe out the whole bonus.
            B = f.RingFieldBossDamage > 0 ? f.RingFieldBossDamage * A * 0.01 : A;
            // The leading 1 is the hero's own damage and the product is the bonus on top. With B
            // at 1.5, a first emblem of 10 and the others 0, the product is 1.65 and Fb is 2.65.
            // Without a guild buff the product is 0 and Fb is 1.
            Fb = 1 + EmblemProduct(B, f.EmblemFieldBossDamage1, f.EmblemFieldBossDamage2, f.EmblemFieldBossDamage3, f.EmblemFieldBossDamage4, f.EmblemFieldBossDamage5);
            C = f.ArtifactFieldBossCriticalDamage > 0 ? f.ArtifactFieldBossCriticalDamage * 0.01 : 1;
            Fc = 1 + EmblemProduct(C, f.EmblemFieldBossCriticalDamage1, f.EmblemFieldBossCriticalDamage2, f.EmblemFieldBossCriticalDamage3,
                f.EmblemFieldBossCriticalDamage4, f.EmblemFieldBossCriticalDamage5);
            // Critical damage is used here as a plain multiplier, without a percent conversion.
            Boss = cd * (dmg * Fb) * Fc;
            // Builds on Boss, so it already contains critical damage and both boss factors; of the
            // skill factors it takes Sk and Sd.
            BossSkill = Sd * (Sk * Boss);
            // Leaves critical damage out, because SkillDamageValues shows this hit first and then
            // multiplies it by critical damage for its last value.
            SkillHit = dmg * Sk * Sd * Ab * Sr;
        }

        // multiplied in the order of the emblems, 1 to 5
        private static double EmblemProduct(double start, params double[] emblems)
        {
            // An emblem of 0 multiplies by 100 × 0.01 and so changes nothing, while a start of 0
            // keeps the product at 0 whatever the emblems are.
            double product = start;
            foreach (double emblem in emblems) product = product * (100 + emblem) * 0.01;
            return product;
        }
    }

    /// <summary>
    /// Yields 66 values. Adding, removing or moving a source shifts the index of everything after
    /// it, so the text template has to change together with this list.
    /// </summary>
    private static object[] DamageValues(BattleFormulaInput input)
    {
        BattleFormula f = input.Formula;
        var v = new ValueList();
        v.Sum(f.AbilityDamage, f.StatStr, f.TrainingSumDamage, f.CostumeSumDamage, f.TitleSumDamage);
        v.Group(f.EquipmentDamage, f.TreasurePlateCollectionDamage, f.TrainingMulDamage, f.MedalDamage, f.CostumeMulDamage, f.TitleMulDamage);
        v.Group(f.PromotionDamage, f.TrainingAmplifierDamage, f.ElixirDamage, f.TattooDamage, f.AssistOptionDamage, f.CostumeAmplifierDamage,
            f.TitleAmplifierDamage, f.PetAmplifierDamage);
        // Written out by hand because two sources are shown with one decimal. The factor still
        // uses the unrounded values: 12.34 shows as 12.3 but enters F as 12.34.
        v.Add(N1(f.StatStr2), N1(f.StatStr3), f.BaguaDamage, f.CostumeAmplifier2Damage, N2(F(f.StatStr2, f.StatStr3, f.BaguaDamage, f.CostumeAmplifier2Damage)));
        v.GroupN2(f.DevilAbilityDamage, f.AdvancedElixirDamage, f.AdvancedTattooDamage);
        v.Pairs(f.TrainingAmplifierDamage4, f.AdvancedMedalDamage, f.DimensionSwordDamage1, f.DimensionSwordDamage2, f.DimensionSwordDamage3, f.PromotionDamage2);
        v.Add(f.AdvancedAssistOptionDamage, N1(f.StatStr4), N2(F(f.AdvancedAssistOptionDamage, f.StatStr4)));
        v.Pairs(f.EquipmentDamage2, f.DimensionSwordDamage4, f.DimensionSwordDamage5);
        v.GroupN2(f.DevilAbilityDamage4, f.AdvancedBaguaDamage);
        v.Pairs(f.PromotionDamage3, f.DimensionSwordDamage6, f.DimensionSwordDamage7, f.ConstellationDamage, f.SpecialAccessoryDamage);
        // The total comes straight from the unit's stats and is not multiplied up from the factors
        // above, which are partly rounded for display.
        v.Add(input.Stats.Damage.ToDamageString());
        return v.ToArray();
    }

    /// <summary>
    /// Yields 57 values, starting directly with percent groups since there is no flat sum as in
    /// DamageValues.
    /// </summary>
    private static object[] CriticalDamageValues(BattleFormulaInput input)
    {
        BattleFormula f = input.Formula;
        var v = new ValueList();
        v.Group(f.StatCri, f.EquipmentCriticalDamage, f.TreasurePlateCollectionCriticalDamage, f.TrainingMulCriticalDamage, f.MedalCriticalDamage,
            f.CostumeMulCriticalDamage, f.TitleMulCriticalDamage);
        v.Group(f.TrainingAmplifierCriticalDamage, f.ElixirCriticalDamage, f.TattooCriticalDamage, f.AssistOptionCriticalDamage,
            f.CostumeAmplifierCriticalDamage, f.TitleAmplifierCriticalDamage, f.PetAmplifierCriticalDamage);
        v.Add(N1(f.StatCri2), N1(f.StatCri3), f.BaguaCriticalDamage, f.CostumeAmplifier2CriticalDamage,
            N2(F(f.StatCri2, f.StatCri3, f.BaguaCriticalDamage, f.CostumeAmplifier2CriticalDamage)));
        v.GroupN2(f.DevilAbilityCriticalDamage, f.AdvancedElixirCriticalDamage, f.AdvancedTattooCriticalDamage);
        v.Pairs(f.TrainingAmplifierCriticalDamage4, f.AdvancedMedalCriticalDamage, f.DimensionSwordCriticalDamage1, f.DimensionSwordCriticalDamage2,
            f.DimensionSwordCriticalDamage3);
        v.Add(f.AdvancedAssistOptionCriticalDamage, N1(f.StatCri4), N2(F(f.AdvancedAssistOptionCriticalDamage, f.StatCri4)));
        v.Pairs(f.EquipmentCriticalDamage2, f.DimensionSwordCriticalDamage4, f.DimensionSwordCriticalDamage5);
        v.GroupN2(f.DevilAbilityCriticalDamage4, f.AdvancedBaguaCriticalDamage);
        v.Pairs(f.DimensionSwordCriticalDamage6, f.DimensionSwordCriticalDamage7, f.ConstellationCriticalDamage, f.SpecialAccessoryCriticalDamage);
        // Two closing values: the critical damage itself, then the damage of a critical hit as the
        // product of both stats.
        v.Add(input.Stats.CriticalDamage.ToMoneyString(), (input.Stats.Damage * input.Stats.CriticalDamage).ToDamageString());
        return v.ToArray();
    }

    /// <summary>
    /// Yields 15 values, with each factor placed right after the percents it is made from: a skill
    /// strength of 250 is followed by 2.5.
    /// </summary>
    private static object[] SkillDamageValues(BattleFormulaInput input, BossTerms t)
    {
        BattleFormula f = input.Formula;
        return
        [
            input.Stats.Damage.ToDamageString(), t.Skill, t.Sk, f.MedalSkillDamage, f.TattooSkillDamage, f.AssistOptionSkillDamage, f.BaguaSkillDamage, t.Sd,
            f.AdvancedBaguaSkillDamage, t.Ab, f.SpecialRingSkill, t.Sr, input.Stats.CriticalDamage.ToMoneyString(), t.SkillHit.ToDamageString(),
            (input.Stats.CriticalDamage * t.SkillHit).ToDamageString(),
        ];
    }

    /// <summary>
    /// Yields 24 values. Emblems are passed as 100 plus their percent, the form in which
    /// EmblemProduct multiplies them, so an emblem of 10 reads 110. The first of the three closing
    /// amounts uses A alone, before ring and emblems.
    /// </summary>
    private static object[] ArtifactValues(BattleFormulaInput input, BossTerms t)
    {
        BattleFormula f = input.Formula;
        return
        [
            input.Stats.Damage.ToDamageString(), f.ArtifactFieldBossDamage, t.G, f.RingFieldBossDamage,
            100 + f.EmblemFieldBossDamage1, 100 + f.EmblemFieldBossDamage2, 100 + f.EmblemFieldBossDamage3, 100 + f.EmblemFieldBossDamage4,
            100 + f.EmblemFieldBossDamage5, t.Fb, input.Stats.CriticalDamage.ToMoneyString(), f.ArtifactFieldBossCriticalDamage,
            100 + f.EmblemFieldBossCriticalDamage1, 100 + f.EmblemFieldBossCriticalDamage2, 100 + f.EmblemFieldBossCriticalDamage3,
            100 + f.EmblemFieldBossCriticalDamage4, 100 + f.EmblemFieldBossCriticalDamage5, t.Fc, t.Skill, t.Sk, t.Sd,
            (input.Stats.Damage * t.A).ToDamageString(), t.Boss.ToDamageString(), t.BossSkill.ToDamageString(),
        ];
    }

    private static object[] UpperCriticalValues(BattleFormulaInput input, BossTerms t)
    {
        double ring = input.Formula.SpecialRingUpperCriticalDamage;
        double m = input.UpperMultiple;
        // The multiple fills two placeholders, hence m twice. It is a plain factor while the ring
        // is a percent: 1000 boss skill damage, a multiple of 3 and a ring of 50 give 1000 × 3 ×
        // 1.5 = 4500. Without a tier the multiple is 0, and so is the last value.
        return [t.BossSkill.ToDamageString(), m, m, ring, F(ring), (t.BossSkill * m * F(ring)).ToDamageString()];
    }

    /// <summary>
    /// Yields 64 values in the same scheme as DamageValues: flat sum, percent groups, single
    /// sources, then the total from the stats.
    /// </summary>
    private static object[] HpValues(BattleFormulaInput input)
    {
        BattleFormula f = input.Formula;
        var v = new ValueList();
        v.Sum(f.AbilityHp, f.StatHp, f.TrainingSumHp, f.CostumeSumHp, f.TitleSumHp);
        v.Group(f.EquipmentHp, f.TreasurePlateCollectionHp, f.TrainingMulHp, f.MedalHp, f.CostumeMulHp, f.TitleMulHp);
        v.Group(f.PromotionHp, f.TrainingAmplifierHp, f.ElixirHp, f.TattooHp, f.AssistOptionHp, f.CostumeAmplifierHp, f.TitleAmplifierHp, f.PetAmplifierHp);
        v.Group(f.StatHp2, f.StatHp3, f.BaguaHp, f.CostumeAmplifier2Hp);
        v.Group(f.AdvancedElixirHp, f.AdvancedTattooHp);
        // Not folded into Pairs because the factor stays a number here: a source of 12.34 gives
        // 1.1234 after Shown, where Pairs would fix it as the text 1.12.
        foreach (double source in new[] { f.TrainingAmplifierHp4, f.AdvancedMedalHp }) v.Add(source, F(source));
        v.Pairs(f.DimensionSwordHp1, f.DimensionSwordHp2, f.DimensionSwordHp3, f.PromotionHp2);
        v.Add(f.AdvancedAssistOptionHp, N1(f.StatHp4), N2(F(f.AdvancedAssistOptionHp, f.StatHp4)));
        v.Pairs(f.EquipmentHp2, f.DimensionSwordHp4, f.DimensionSwordHp5, f.AdvancedBaguaHp, f.PromotionHp3, f.DimensionSwordHp6, f.DimensionSwordHp7,
            f.ConstellationHp, f.SpecialAccessoryHp);
        v.Add(input.Stats.Hp.ToDamageString());
        return v.ToArray();
    }

    /// <summary>
    /// Yields 21 values and ends without a total; it needs the per-source breakdown alone, so the
    /// unit's stats are not passed in.
    /// </summary>
    private static object[] DefenseValues(BattleFormula f)
    {
        var v = new ValueList();
        v.Add(f.MedalDefense, f.ElixirDefense, f.BaguaDefense, Rs(R(f.MedalDefense, f.ElixirDefense, f.BaguaDefense)));
        v.Add(f.AdvancedElixirDefense, f.AdvancedTattooDefense, Rs(R(f.AdvancedElixirDefense, f.AdvancedTattooDefense)));
        // Each of these sources forms its own group, giving a source and factor pair like Pairs,
        // but with R and the longer Rs format.
        foreach (double source in new[] { f.AdvancedMedalDefense, f.AdvancedAssistOptionDefense, f.AdvancedBaguaDefense, f.ConstellationDefense,
                     f.SpecialAccessoryDefense, f.ArtifactFieldBossDefense, f.RingFieldBossDefense })
            v.Add(source, Rs(R(source)));
        return v.ToArray();
    }

    /// <summary>
    /// Yields 31 values. Sources appear as whole numbers, yet their factors are computed from the
    /// full values.
    /// </summary>
    private static object[] GoldValues(BattleFormulaInput input)
    {
        BattleFormula f = input.Formula;
        var v = new ValueList();
        v.WholeGroup(f.StatLuck, f.ArtifactGold, f.CostumeGold, f.VehicleGold);
        v.WholeGroup(f.AdBuffItemGold, f.MonthlyPassGold, f.PremiumPassGold, f.TattooGold, f.AssistOptionGold, f.CostumeAmpGold);
        v.WholeGroup(f.StatLuck2, f.BaguaGold);
        v.WholeGroup(f.StatLuck3, f.AdvancedTattooGold, f.DevilAbilityGold, f.AdvancedAssistOptionGold, f.EmblemGold1, f.EmblemGold2, f.EmblemGold3,
            f.EmblemGold4, f.EmblemGold5);
        v.WholeGroup(f.AdvancedBaguaGold, f.StatLuck4, f.ConstellationGold);
        // The final factor is read from the player's reward options, not derived from the groups
        // above, and fills two placeholders.
        v.Add(N2(input.Option.GoldRewardUp), N2(input.Option.GoldRewardUp));
        return v.ToArray();
    }

    /// <summary>
    /// Yields 27 values, built like GoldValues and closed by the experience factor from the reward
    /// options, again twice.
    /// </summary>
    private static object[] ExpValues(BattleFormulaInput input)
    {
        BattleFormula f = input.Formula;
        var v = new ValueList();
        // WholeGroup would not fit here: the ability value alone is truncated, and the other two
        // are passed on as they are.
        v.Add(Whole(f.AbilityExp), f.ArtifactExp, f.CostumeExp, N2(F(f.AbilityExp, f.ArtifactExp, f.CostumeExp)));
        v.WholeGroup(f.AdBuffItemExp, f.MonthlyPassExp, f.PremiumPassExp, f.TattooExp, f.AssistOptionExp, f.PetAmpExp, f.CostumeAmpExp);
        v.WholeGroup(f.BaguaExp, f.AdvancedTattooExp, f.DevilAbilityExp, f.AdvancedAssistOptionExp, f.EmblemExp1, f.EmblemExp2, f.EmblemExp3,
            f.EmblemExp4, f.EmblemExp5);
        v.WholeGroup(f.AdvancedBaguaExp, f.ConstellationExp);
        v.Add(N2(input.Option.ExpRewardUp), N2(input.Option.ExpRewardUp));
        return v.ToArray();
    }

    /// <summary>
    /// The values as a player reads them: numbers grouped by thousands with at most four decimals, so a stored
    /// single's widening noise (1.0000000149011612) shows as the number meant (1); texts stay as they are.
    /// </summary>
    public static object[] Shown(object[] values) => Array.ConvertAll(values, value => value switch
    {
        double number => Readable(number),
        float number => Readable(number),
        long number => number.ToMoneyString(),
        int number => number.ToMoneyString(),
        _ => value,
    });

    /// <summary>A number grouped by thousands, rounded to at most four decimals, trailing zeros dropped.</summary>
    public static string Readable(double value) => Math.Round(value, 4).ToString("#,##0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns text, so Shown leaves it untouched and the two decimals stay even when they are
    /// zeros: 1234.5 becomes 1,234.50.
    /// </summary>
    public static string N2(double value) => string.Format(CultureInfo.InvariantCulture, "{0:N2}", value);

    /// <summary>
    /// Rounds for display alone; callers pass the unrounded value to F separately.
    /// </summary>
    public static string N1(double value) => string.Format(CultureInfo.InvariantCulture, "{0:N1}", value);

    /// <summary>A defence factor: at least one decimal, up to eight.</summary>
    public static string Rs(double value) => string.Format(CultureInfo.InvariantCulture, "{0:0.0#######}", value);

    /// <summary>
    /// Cuts toward zero instead of rounding, so 12.9 gives 12 and -12.9 gives -12. Returning a long
    /// sends the value through the whole-number arm of Shown.
    /// </summary>
    public static long Whole(double value) => (long)Math.Truncate(value);

    // The placeholder values of one template, added in order.
    private sealed class ValueList
    {
        /// <summary>
        /// Holds boxed values whose runtime type matters later, since Shown chooses the format by
        /// it.
        /// </summary>
        private readonly List<object> values = [];

        /// <summary>
        /// Items keep their own type, so finished text can be mixed with numbers; the helpers below
        /// take doubles and widen their sources.
        /// </summary>
        public void Add(params object[] items) => values.AddRange(items);

        /// <summary>The sources, then their plain sum.</summary>
        public void Sum(params double[] sources)
        {
            foreach (double source in sources) values.Add(source);
            values.Add(sources.Sum());
        }

        /// <summary>The sources, then their factor as a plain number.</summary>
        public void Group(params double[] sources)
        {
            foreach (double source in sources) values.Add(source);
            // Stored as a number, so Shown can give up to four decimals; GroupN2 stores
            // two-decimal text instead.
            values.Add(F(sources));
        }

        /// <summary>The sources, then their factor in two decimals.</summary>
        public void GroupN2(params double[] sources)
        {
            foreach (double source in sources) values.Add(source);
            values.Add(N2(F(sources)));
        }

        /// <summary>The sources truncated to whole numbers, then their factor in two decimals.</summary>
        public void WholeGroup(params double[] sources)
        {
            foreach (double source in sources) values.Add(Whole(source));
            // Uses the untruncated sources, so the factor can differ from one worked out from the
            // shown numbers: a single 12.9 shows as 12 with 1.13, not 1.12.
            values.Add(N2(F(sources)));
        }

        /// <summary>Each source followed by its own factor in two decimals.</summary>
        public void Pairs(params double[] sources)
        {
            // Adds two values per source, so every source added to a call moves later placeholders
            // by two.
            foreach (double source in sources)
            {
                values.Add(source);
                values.Add(N2(F(source)));
            }
        }

        public object[] ToArray() => [.. values];
    }
}
