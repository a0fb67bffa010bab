/*
 * Turns everything the player owns or has running into reward factors for gold, experience, drops
 * and dungeon sweeps. Compute resets the formula's reward group, then runs one Reading method per
 * source; each adds fractions to a shared Terms object and, for many sources, writes the raw
 * percentages to the formula for display. Combine runs last, because it needs the finished terms,
 * and turns them into the returned AbilityOption. Percentages in the same group add up while the
 * groups of gold and experience multiply, so the term a source writes to decides how strongly it
 * stacks.
 */
using Game.Battle.Stats;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// The player's reward factors, rebuilt from scratch from every bonus source: each source's percentages become
/// fractions in its own term, the terms are summed into factors, and the gold and experience factors multiply
/// their groups together. The per-source values the stat screens show go into the reward group of the battle
/// formula on the way.
/// </summary>
public static class RewardBonuses
{
    /// <summary>
    /// The hundredth as a single-precision constant, 0.009999999776482582 as a double: the hero's experience
    /// ability and the four ad buffs turn percentages into fractions with it, the other sources with 0.01.
    /// </summary>
    public const double SingleHundredth = 0.01f;

    /// <summary>
    /// Kept apart from SingleHundredth because the two give slightly different products: 50 percent
    /// becomes 0.5 here but about 0.4999999888 with the single-precision constant. Swapping one for
    /// the other shifts the factors of the sources concerned.
    /// </summary>
    private const double Hundredth = 0.01;

    /// <summary>Computes the factors; resets and refills the reward group of <paramref name="formula"/>.</summary>
    public static AbilityOption Compute(RewardBonusInput input, BattleFormula formula)
    {
        var faults = new StatFaults("reward bonuses");
        // Must come before the first read: many sources add to the display values with +=, so on a
        // formula that was already filled a second rebuild would pile its percentages on top of
        // the old ones.
        formula.ResetAbilityOption();
        var reading = new Reading(input, formula, faults);
        // The same object the Reading methods write to, not a copy, so the lambdas below and the
        // methods fill one set of terms.
        Terms t = reading.Terms;

        // The lambda stores the returned fraction in its term, while Luck itself passes the raw
        // percentage to the display setter. The four luck stats go to four different gold groups,
        // so they multiply with each other instead of adding.
        faults.Read("luck", () => t.L1 = reading.Luck(StatType.LUCK, hero => hero.StatusLuck, v => formula.StatLuck = v));
        faults.Read("hero experience ability", reading.HeroExpAbility);
        faults.Read("VIP products", reading.VipProducts);
        faults.Read("artifacts", reading.Artifacts);
        faults.Read("item and equipment ad buffs", () =>
        {
            // Item and equipment drops have no display value for their ad buff, hence the setters
            // that discard the percentage; only the term is filled.
            t.B45 = reading.AdBuff(AbilityType.ITEM_DROP_ACQUISITION, AchievementDataId.AD_BUFF_ITEM, _ => { });
            t.B46 = reading.AdBuff(AbilityType.EQUIPMENT_DROP_ACQUISITION, AchievementDataId.AD_BUFF_EQUIPMENT, _ => { });
        });
        faults.Read("costumes", reading.Costumes);
        faults.Read("medals", reading.Medals);
        faults.Read("vehicles", reading.Vehicles);
        faults.Read("pets", reading.Pets);
        faults.Read("gold and experience ad buffs", () =>
        {
            t.B10 = reading.AdBuff(AbilityType.GOLD, AchievementDataId.AD_BUFF_GOLD, v => formula.AdBuffItemGold = v);
            t.B11 = reading.AdBuff(AbilityType.EXP, AchievementDataId.AD_BUFF_EXP, v => formula.AdBuffItemExp = v);
        });
        faults.Read("premium buff", reading.PremiumBuff);
        faults.Read("guild buffs", reading.GuildBuffs);
        faults.Read("tattoos", reading.Tattoos);
        faults.Read("assist options", reading.AssistOptions);
        faults.Read("luck 2", () => t.L2 = reading.Luck(StatType.LUCK2, hero => hero.StatusLuck2, v => formula.StatLuck2 = v));
        faults.Read("bagua", reading.Bagua);
        faults.Read("devil abilities", reading.DevilAbilities);
        faults.Read("emblems", reading.Emblems);
        faults.Read("constellations", reading.Constellations);
        faults.Read("luck 3", () => t.L3 = reading.Luck(StatType.LUCK3, hero => hero.StatusLuck3, v => formula.StatLuck3 = v));
        faults.Read("luck 4", () => t.L4 = reading.Luck(StatType.LUCK4, hero => hero.StatusLuck4, v => formula.StatLuck4 = v));
        faults.Flush();
        // Terms start at 0, so a source that wrote nothing simply adds nothing here.
        return Combine(t);
    }

    private static AbilityOption Combine(Terms t)
    {
        // Each factor starts at 1, which leaves a reward unchanged when the player has no bonus.
        // DungeonSweepRewardUp is the exception: it is the bare fraction, so 20 percent from VIP
        // products gives 0.2, not 1.2, and no product gives 0. Gold and experience get only their
        // first group here; the statements below multiply in the rest.
        var option = new AbilityOption
        {
            DungeonJadeEmperorSweepRewardUp = 1 + t.C51 + t.M51,
            ItemRewardUp = 1 + t.B45 + t.C45 + t.P45,
            EquipmentRewardUp = 1 + t.B46 + t.C46 + t.P46,
            DungeonSweepRewardUp = t.V47,
            DungeonCowkingSweepRewardUp = 1 + t.C48 + t.M48 + t.P48,
            DungeonDragongKingSweepRewardUp = 1 + t.C49 + t.M49 + t.P49,
            DungeonHellKingSweepRewardUp = 1 + t.C50 + t.M50 + t.P50,
            GoldRewardUp = 1 + t.L1 + t.A10 + t.C10 + t.VG,
            ExpRewardUp = 1 + t.H11 + t.A11 + t.C11,
        };
        // Second gold group: ad buff, VIP, premium, guild, normal tattoos, normal assist options
        // and amplifying costumes. Within it percentages add, against the other groups they
        // multiply. With 50 percent from an ad buff and 50 from VIP products the group is 1 + 0.5
        // + 0.5 = 2; had one of them been in the first group, the result would be 1.5 * 1.5 =
        // 2.25.
        option.GoldRewardUp *= 1 + t.B10 + t.V10 + t.R10 + t.U10 + t.T10 + t.O10 + t.K10;
        // Experience has four groups to gold's five, and a source need not sit at the same
        // position in both. Pets add to experience here but have no gold term at all.
        option.ExpRewardUp *= 1 + t.P11 + t.B11 + t.V11 + t.R11 + t.U11 + t.T11 + t.O11 + t.K11;
        option.GoldRewardUp *= 1 + t.L2 + t.Q10;
        // Both normal bagua and the advanced tattoos and assist options share this experience
        // group, whereas for gold normal bagua stands with the second luck stat and the advanced
        // options with the third.
        option.ExpRewardUp *= 1 + t.Q11 + t.AT11 + t.D11 + t.AO11 + t.E11;
        option.GoldRewardUp *= 1 + t.L3 + t.AT10 + t.D10 + t.AO10 + t.E10;
        option.ExpRewardUp *= 1 + t.AB11 + t.N11;
        option.GoldRewardUp *= 1 + t.L4 + t.AB10 + t.N10;
        // All products are complete only at this point; a new gold or experience term belongs in
        // exactly one group, or it counts twice.
        return option;
    }

    // The fractions of every source, named by source and ability type (10 gold, 11 experience, 45 item drops,
    // 46 equipment drops, 47 every dungeon sweep, 48 to 51 the four dungeons' sweeps).
    private sealed class Terms
    {
        /// <summary>
        /// The prefixes follow the methods that fill them: L luck, H hero ability, A artifacts, V
        /// VIP products, B ad buffs, C multiplying and K amplifying costumes, M medals, P pets, R
        /// premium buff, U guild buffs, T tattoos, O assist options, Q bagua, D devil abilities, E
        /// emblems, N constellations. AT, AO and AB are the advanced tattoos, assist options and
        /// bagua; VG is vehicle gold. They have to stay fields, since AddGoldOrExp takes several of
        /// them by reference.
        /// </summary>
        public double L1, L2, L3, L4, H11, A10, A11, VG;
        public double V10, V11, V47;
        public double B10, B11, B45, B46;
        public double C10, C11, C45, C46, C48, C49, C50, C51, K10, K11;
        public double M48, M49, M50, M51;
        public double P11, P45, P46, P48, P49, P50;
        public double R10, R11, U10, U11;
        public double T10, T11, AT10, AT11, O10, O11, AO10, AO11, Q10, Q11, AB10, AB11;
        public double D10, D11, E10, E11, N10, N11;
    }

    // Reads each source into the terms and the formula's display values.
    private sealed class Reading(RewardBonusInput input, BattleFormula formula, StatFaults faults)
    {
        private readonly CommonData tables = input.Tables;
        private readonly PropertyStorage records = input.Records;

        public Terms Terms { get; } = new();

        /// <summary>
        /// Read only by the sources that depend on a selected page. Those methods fetch it before
        /// they add anything, so a missing user record throws without leaving a half-added source.
        /// </summary>
        private UserProperty User => records.UserProp ?? throw new InvalidOperationException("no user record");

        // A luck stat's fraction; without a hero record the stat is at level 0, read only if the tables have its curve.
        public double Luck(StatType type, Func<HeroProperty, short> heroLevel, Action<double> display)
        {
            int level = records.GetHero(CreatureType.DUALIST) is { } hero ? heroLevel(hero) : 0;
            // A null curve list counts as having no curve. This way out skips the display call
            // too, leaving the value from the reset. A level above 0 goes on to the table look-up
            // without this check.
            if (level == 0 && tables.levelStatValueList?.ContainsKey(type) != true)
                return 0;
            double value = tables.GetLevelStatValue(type, level);
            display(value);
            // The display gets the percentage and the caller the fraction: a table value of 25 is
            // shown as 25 and returned as 0.25.
            return value * Hundredth;
        }

        public void HeroExpAbility()
        {
            // A missing ability record counts as level 0, and as with luck, level 0 is looked up
            // only when the tables have a curve for the ability.
            int level = records.GetHeroAbility((byte)CreatureType.DUALIST, (byte)AbilityType.EXP)?.AbilityValue ?? 0;
            if (level == 0 && tables.levelAbilityData?.ContainsKey(AbilityType.EXP) != true)
                return;
            double value = tables.GetLevelAbilityValue(AbilityType.EXP, level);
            formula.AbilityExp = value;
            Terms.H11 = value * SingleHundredth;
        }

        public void VipProducts()
        {
            foreach (IapData product in input.VipProducts)
            {
                // A product counts only if the player has its item record and the tables have a
                // package for it; either one missing skips that product and the loop goes on.
                if (records.GetItem(ItemType.IAP, product.DataId) is null || tables.GetPackageData(product.DataId) is not { } package)
                    continue;
                // Amounts add up across products: two owned packages with 10 and 20 percent gold
                // give V10 = 0.3 and a shown value of 30. A package without an ability list adds
                // nothing.
                foreach (AbilityInfo ability in package.AbilityList ?? [])
                {
                    switch (ability.Type)
                    {
                        case AbilityType.DUNGEON_SWEEP_REWARD_UP:
                            Terms.V47 += ability.Value * Hundredth;
                            break;
                        case AbilityType.GOLD:
                            Terms.V10 += ability.Value * Hundredth;
                            formula.MonthlyPassGold += ability.Value;
                            break;
                        case AbilityType.EXP:
                            Terms.V11 += ability.Value * Hundredth;
                            formula.MonthlyPassExp += ability.Value;
                            break;
                    }
                }
            }
        }

        public void Artifacts()
        {
            // The values are assigned, not added, so each ability type is expected once in the
            // list; with a second entry of the same type only the later one would count.
            foreach ((AbilityType type, double value) in ContentSources.Artifacts(tables, records, faults))
            {
                if (type == AbilityType.GOLD)
                {
                    Terms.A10 = value * Hundredth;
                    formula.ArtifactGold = value;
                }
                else if (type == AbilityType.EXP)
                {
                    Terms.A11 = value * Hundredth;
                    formula.ArtifactExp = value;
                }
            }
        }

        // A running ad buff's fraction at the level its achievement record holds; 0 when it is not running.
        public double AdBuff(AbilityType type, AchievementDataId levelRecord, Action<double> display)
        {
            // Without a table row or while the buff is not running, the display setter is not
            // called, so the shown value stays as the reset left it.
            if (tables.GetAdBuffData(type) is not { } row || !input.AdBuffActive(row.Id))
                return 0;
            int level = DataGame.AdBuffLevel(records.GetAchievement((int)levelRecord));
            // The level adds steps on top of the base: base 20, step 5 and level 3 give 20 + 5 * 3
            // = 35, shown as 35 and returned as roughly 0.35. Level 0 gives the base alone.
            double value = row.BaseValue + row.LevelUpValue * level;
            display(value);
            return value * SingleHundredth;
        }

        public void Costumes()
        {
            // The formula type picks the group: multiplying abilities join the first gold or
            // experience group, amplifying ones the second. 10 percent gold of each kind therefore
            // gives 1.1 * 1.1 = 1.21 rather than 1.2. Abilities of other formula types are left
            // out.
            foreach (AbilityInfo ability in OwnedAbilitySources.Costumes(tables, records))
            {
                double value = ability.Value;
                if (ability.FormulaType == AbilityFormulaType.MULTIPLY)
                    AddCostumeMultiply(ability.Type, value);
                else if (ability.FormulaType == AbilityFormulaType.AMPLIFIER)
                    AddCostumeAmplifier(ability.Type, value);
            }
        }

        private void AddCostumeMultiply(AbilityType type, double value)
        {
            // Unlike the amplifying kind, these also cover item drops, equipment drops and the
            // four dungeons' sweeps. Ability types not listed are ignored.
            switch (type)
            {
                case AbilityType.GOLD: Terms.C10 += value * Hundredth; formula.CostumeGold += value; break;
                case AbilityType.EXP: Terms.C11 += value * Hundredth; formula.CostumeExp += value; break;
                case AbilityType.ITEM_DROP_ACQUISITION: Terms.C45 += value * Hundredth; formula.CostumeItem += value; break;
                case AbilityType.EQUIPMENT_DROP_ACQUISITION: Terms.C46 += value * Hundredth; formula.CostumeEquipment += value; break;
                case AbilityType.DUNGEON_COWKING_SWEEP_REWARD_UP: Terms.C48 += value * Hundredth; formula.CostumeDungeonCowKing += value; break;
                case AbilityType.DUNGEON_DRAGONKING_SWEEP_REWARD_UP: Terms.C49 += value * Hundredth; formula.CostumeDungeonDragonKing += value; break;
                case AbilityType.DUNGEON_HELLKING_SWEEP_REWARD_UP: Terms.C50 += value * Hundredth; formula.CostumeDungeonHellKing += value; break;
                case AbilityType.DUNGEON_JADEEMPEROR_SWEEP_REWARD_UP: Terms.C51 += value * Hundredth; formula.CostumeDungeonJadeEmperor += value; break;
            }
        }

        private void AddCostumeAmplifier(AbilityType type, double value)
        {
            if (type == AbilityType.GOLD)
            {
                Terms.K10 += value * Hundredth;
                formula.CostumeAmpGold += value;
            }
            else if (type == AbilityType.EXP)
            {
                Terms.K11 += value * Hundredth;
                formula.CostumeAmpExp += value;
            }
        }

        public void Medals()
        {
            // Only normal medals are read, and only their sweep bonuses for the four dungeons
            // matter here; a medal ability of another type falls through the switch.
            foreach ((AbilityType type, double value) in OwnedAbilitySources.Medals(MedalType.NORMAL, tables.GetMedalAbilityDatas(), records, faults))
            {
                switch (type)
                {
                    case AbilityType.DUNGEON_COWKING_SWEEP_REWARD_UP: Terms.M48 += value * Hundredth; formula.MedalDungeonCowKing += value; break;
                    case AbilityType.DUNGEON_DRAGONKING_SWEEP_REWARD_UP: Terms.M49 += value * Hundredth; formula.MedalDungeonDragonKing += value; break;
                    case AbilityType.DUNGEON_HELLKING_SWEEP_REWARD_UP: Terms.M50 += value * Hundredth; formula.MedalDungeonHellKing += value; break;
                    case AbilityType.DUNGEON_JADEEMPEROR_SWEEP_REWARD_UP: Terms.M51 += value * Hundredth; formula.MedalDungeonJadeEmperor += value; break;
                }
            }
        }

        public void Vehicles()
        {
            foreach (VehicleData row in tables.GetVehicleDatas())
            {
                // Vehicles are looked up among the costume records. Having the record is enough,
                // with no check for the one in use, so the gold of several owned vehicles adds up.
                if (records.GetCostume(CostumeType.VEHICLE, row.Id) is null || row.HoldingAbilityInfo.Type != AbilityType.GOLD)
                    continue;
                Terms.VG += row.HoldingAbilityInfo.Value * Hundredth;
                formula.VehicleGold += row.HoldingAbilityInfo.Value;
            }
        }

        public void Pets()
        {
            foreach (PetData row in tables.GetPetDatas())
            {
                if (records.GetPet(row.Id) is not { } pet)
                    continue;
                // Level 1 gives the base value, hence the minus one: base 5, step 2 and level 4
                // give 5 + 2 * 3 = 11. Every pet with a record counts, without a check that it is
                // equipped.
                double value = row.EquipAbilityInfo.Value + row.EquipLevelUpValue * (pet.Level - 1);
                switch (row.EquipAbilityInfo.Type)
                {
                    case AbilityType.ITEM_DROP_ACQUISITION: Terms.P45 += value * Hundredth; formula.PetItem += value; break;
                    case AbilityType.EQUIPMENT_DROP_ACQUISITION: Terms.P46 += value * Hundredth; formula.PetEquipment += value; break;
                    // The three sweep bonuses fill only their terms; pets have no display values
                    // for them.
                    case AbilityType.DUNGEON_COWKING_SWEEP_REWARD_UP: Terms.P48 += value * Hundredth; break;
                    case AbilityType.DUNGEON_DRAGONKING_SWEEP_REWARD_UP: Terms.P49 += value * Hundredth; break;
                    case AbilityType.DUNGEON_HELLKING_SWEEP_REWARD_UP: Terms.P50 += value * Hundredth; break;
                    case AbilityType.EXP: Terms.P11 += value * Hundredth; formula.PetAmpExp += value; break;
                }
            }
        }

        // Premium rows replace each other: the last matching entry counts.
        public void PremiumBuff()
        {
            if (!input.PremiumBuffOn)
                return;
            // Gold and experience are replaced separately: rows with 10 and then 30 percent gold
            // give 0.3, not 0.4, and a later row that has only experience leaves the earlier gold
            // in place.
            foreach (PremiumBuffData row in tables.GetPremiumBuffDatas())
            {
                foreach (AbilityInfo ability in row.AbilityList ?? [])
                {
                    if (ability.Type == AbilityType.GOLD)
                    {
                        Terms.R10 = ability.Value * Hundredth;
                        formula.PremiumPassGold = ability.Value;
                    }
                    else if (ability.Type == AbilityType.EXP)
                    {
                        Terms.R11 = ability.Value * Hundredth;
                        formula.PremiumPassExp = ability.Value;
                    }
                }
            }
        }

        // Guild buffs replace each other: the last active row counts.
        public void GuildBuffs()
        {
            foreach (GuildBuffData row in tables.GetGuildBuffDatas())
            {
                // A buff that expires exactly at the server time still counts; only an earlier
                // expiry drops it. Skipped rows do not clear what an earlier active row set, and
                // gold and experience are tracked separately.
                if (input.GuildBuff(row.Id) is not { } buff || buff.BuffExpiredTime < input.ServerTime)
                    continue;
                if (row.BuffAbility == AbilityType.GOLD)
                    Terms.U10 = row.BuffValue * Hundredth;
                else if (row.BuffAbility == AbilityType.EXP)
                    Terms.U11 = row.BuffValue * Hundredth;
            }
        }

        public void Tattoos()
        {
            UserProperty user = User;
            // Only the tattoos of the selected page are asked for, and each kind has its own page
            // number. Normal tattoos feed the second group of both rewards, advanced ones a later
            // group, so the two kinds multiply.
            AddGoldOrExp(OwnedAbilitySources.Tattoos(tables, records, TattooType.NORMAL, user.TattooPage),
                ref Terms.T10, ref Terms.T11, ref formula.TattooGold, ref formula.TattooExp);
            AddGoldOrExp(OwnedAbilitySources.Tattoos(tables, records, TattooType.ADVANCED, user.AdvancedTattooPage),
                ref Terms.AT10, ref Terms.AT11, ref formula.AdvancedTattooGold, ref formula.AdvancedTattooExp);
        }

        public void AssistOptions()
        {
            UserProperty user = User;
            // Normal and advanced options differ in page, slot count and target group, so the
            // arguments of each call have to be kept together as a set.
            AddGoldOrExp(OwnedAbilitySources.AssistOptions(tables, records, AssistOptType.NORMAL, user.AssistOptionPage,
                    OwnedAbilitySources.NormalAssistSlots, faults),
                ref Terms.O10, ref Terms.O11, ref formula.AssistOptionGold, ref formula.AssistOptionExp);
            AddGoldOrExp(OwnedAbilitySources.AssistOptions(tables, records, AssistOptType.ADVANCED, user.AdvancedAssistOptionPage,
                    OwnedAbilitySources.AdvancedAssistSlots, faults),
                ref Terms.AO10, ref Terms.AO11, ref formula.AdvancedAssistOptionGold, ref formula.AdvancedAssistOptionExp);
        }

        public void Bagua()
        {
            UserProperty user = User;
            // Follows the tattoo pattern: the selected page of each kind, with separate terms, so
            // normal and advanced bagua multiply with each other.
            AddGoldOrExp(OwnedAbilitySources.Bagua(tables, records, BaguaType.NORMAL, user.BaguaPage),
                ref Terms.Q10, ref Terms.Q11, ref formula.BaguaGold, ref formula.BaguaExp);
            AddGoldOrExp(OwnedAbilitySources.Bagua(tables, records, BaguaType.ADVANCED, user.AdvancedBaguaPage),
                ref Terms.AB10, ref Terms.AB11, ref formula.AdvancedBaguaGold, ref formula.AdvancedBaguaExp);
        }

        // Each boss counts its rows in order while the player's best damage reaches them.
        public void DevilAbilities()
        {
            int bosses = tables.GetDevilBossCount();
            // Boss ids run from 1 to the count inclusive. A boss without table rows, or without a
            // challenge record of the player, is skipped.
            for (int id = 1; id <= bosses; id++)
            {
                if (tables.GetDevilAbilityData(id) is not { } rows || records.GetDevilChallenge(id) is not { } challenge)
                    continue;
                foreach (DevilAbilityData row in rows)
                {
                    // Stopping here relies on rows sorted by rising damage; a lower threshold
                    // after a higher one would never be reached. With thresholds 100, 500 and 1000
                    // and a best damage of 600, the first two rows count and add up. Damage equal
                    // to the threshold is enough.
                    if (row.Damage > challenge.MaxDamage)
                        break;
                    AddGoldOrExp(row.AbilityType, row.AilityValue, ref Terms.D10, ref Terms.D11, ref formula.DevilAbilityGold, ref formula.DevilAbilityExp);
                }
            }
        }

        public void Emblems()
        {
            foreach ((int typeNumber, EmblemInfoData row, double value) in OwnedAbilitySources.Emblems(tables, records, faults))
            {
                // The term sums all emblem types together, while the display keeps them apart by
                // type number. Abilities other than gold and experience are ignored.
                if (row.AbilityType == AbilityType.GOLD)
                {
                    Terms.E10 += value * Hundredth;
                    AddEmblemDisplay(typeNumber, value, gold: true);
                }
                else if (row.AbilityType == AbilityType.EXP)
                {
                    Terms.E11 += value * Hundredth;
                    AddEmblemDisplay(typeNumber, value, gold: false);
                }
            }
        }

        private void AddEmblemDisplay(int typeNumber, double value, bool gold)
        {
            // Only type numbers 1 to 5 have a display value. An emblem with another number still
            // raises the factor but is not shown.
            switch (typeNumber)
            {
                case 1: if (gold) formula.EmblemGold1 += value; else formula.EmblemExp1 += value; break;
                case 2: if (gold) formula.EmblemGold2 += value; else formula.EmblemExp2 += value; break;
                case 3: if (gold) formula.EmblemGold3 += value; else formula.EmblemExp3 += value; break;
                case 4: if (gold) formula.EmblemGold4 += value; else formula.EmblemExp4 += value; break;
                case 5: if (gold) formula.EmblemGold5 += value; else formula.EmblemExp5 += value; break;
            }
        }

        public void Constellations() =>
            AddGoldOrExp(OwnedAbilitySources.Constellations(tables, records, User.ConstellationPage),
                ref Terms.N10, ref Terms.N11, ref formula.ConstellationGold, ref formula.ConstellationExp);

        private static void AddGoldOrExp(List<(AbilityType Type, double Value)> entries,
            ref double gold, ref double exp, ref double goldShown, ref double expShown)
        {
            // Entries add up, and an empty list leaves all four targets unchanged.
            foreach ((AbilityType type, double value) in entries)
                AddGoldOrExp(type, value, ref gold, ref exp, ref goldShown, ref expShown);
        }

        private static void AddGoldOrExp(AbilityType type, double value, ref double gold, ref double exp, ref double goldShown, ref double expShown)
        {
            // Adds the fraction to the term and the raw percentage to the display value in one
            // place, so the two stay in step: 15 adds 0.15 and 15. Ability types other than gold
            // and experience change nothing, which lets callers pass their lists unfiltered.
            if (type == AbilityType.GOLD)
            {
                gold += value * Hundredth;
                goldShown += value;
            }
            else if (type == AbilityType.EXP)
            {
                exp += value * Hundredth;
                expShown += value;
            }
        }
    }
}
