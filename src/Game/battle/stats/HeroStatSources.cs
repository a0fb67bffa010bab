/*
 * Gathers what each progression source gives a hero-type unit, as sums per ability type that
 * HeroStatAggregation later applies step by step. Read is the way in: it creates the instance and
 * runs one reader per source through StatFaults, under a name for the report. A reader typically
 * walks its table, keeps the rows the unit has a record for, picks the value for the recorded
 * level and adds it to that source's sums. The readers fill separate fields and use none of each
 * other's results. The rings must be refreshed before Read, because gear values are scaled by
 * them.
 */
using Game.Tables;
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>
/// The values of every progression source of a hero's stats, read once from the unit's records and the tables,
/// in table order. The aggregation then takes each source's sums in the step that applies them.
/// </summary>
internal sealed class HeroStatSources
{
    /// <summary>
    /// Both formulas go into one sum, DevilLate, so a walk may pass from rows of one to rows of the
    /// other without stopping.
    /// </summary>
    private static readonly AbilityFormulaType[] DevilLateFormulas = [AbilityFormulaType.AMPLIFIER_13, AbilityFormulaType.AMPLIFIER_14];
    /// <summary>
    /// The runs LastOfLeadingRun looks for when the current rank has moved past a tier. The second
    /// run includes AMPLIFIER because the search starts at the first rank and would otherwise stop
    /// at once.
    /// </summary>
    private static readonly AbilityFormulaType[] FirstPromotionRun = [AbilityFormulaType.AMPLIFIER];
    private static readonly AbilityFormulaType[] SecondPromotionRun = [AbilityFormulaType.AMPLIFIER, AbilityFormulaType.AMPLIFIER_9];

    private readonly CommonData tables;
    private readonly PropertyStorage records;
    private readonly SpecialRingBonuses rings;
    private readonly StatFaults faults;

    /// <summary>
    /// Curve values for the level of the unit's hero ability records, filled by ReadHeroAbilities
    /// and added as flat amounts.
    /// </summary>
    public double AbilityDamage;
    public double AbilityHp;
    public double AbilityCriticalProb;

    /// <summary>The upper-critical tier levels' values (hundredths of a percent before × 100); null without a record.</summary>
    public readonly double?[] Tiers = new double?[UpperCriticalDamageTiers.Count];

    /// <summary>
    /// Indexed by the number of the StatType, so LUCK4 has to stay the highest type used with it.
    /// Types that ReadStats does not fill stay 0.
    /// </summary>
    private readonly double[] stats = new double[(int)StatType.LUCK4 + 1];

    /// <summary>
    /// Trainings, titles and costumes carry their formula per row, so they are kept per formula
    /// type. The aggregation asks for particular formulas; a row with another one is stored but
    /// reaches no step until one asks for it.
    /// </summary>
    public readonly FormulaSums Trainings = new();
    public readonly FormulaSums Titles = new();
    public readonly FormulaSums Costumes = new();
    /// <summary>
    /// Gear is split by formula: MULTIPLY rows here, the rest in EquipmentOther, which is applied
    /// much later as a factor of its own.
    /// </summary>
    public readonly AbilitySums EquipmentMultiply = new();
    public readonly AbilitySums EquipmentOther = new();
    public readonly AbilitySums TreasurePlates = new();
    public readonly AbilitySums NormalMedals = new();
    public readonly AbilitySums AdvancedMedals = new();
    public readonly AbilitySums NormalElixirs = new();
    public readonly AbilitySums AdvancedElixirs = new();
    /// <summary>
    /// Percent points of move speed from equipped vehicles; other equip abilities of a vehicle are
    /// not gathered.
    /// </summary>
    public double VehicleMoveSpeed;
    public readonly AbilitySums Pets = new();
    public readonly AbilitySums NormalTattoos = new();
    public readonly AbilitySums AdvancedTattoos = new();
    public readonly AbilitySums NormalBagua = new();
    public readonly AbilitySums AdvancedBagua = new();
    public readonly AbilitySums NormalAssistOptions = new();
    public readonly AbilitySums AdvancedAssistOptions = new();
    public readonly AbilitySums DevilAmplifier3 = new();
    public readonly AbilitySums DevilLate = new();

    /// <summary>One entry per sword type that has rows, in type order.</summary>
    public readonly List<AbilitySums> DimensionSwords = [];

    public readonly AbilitySums Constellations = new();
    public readonly AbilitySums SpecialAccessories = new();
    /// <summary>
    /// Percents of the promotion tiers. Several can be above 0 at once, since a rank in a later
    /// tier keeps the last value of the earlier ones.
    /// </summary>
    public double PromotionTier1;
    public double PromotionTier2;
    public double PromotionTier3;

    /// <summary>
    /// Only stores the inputs; the sums stay empty until Read runs the readers.
    /// </summary>
    private HeroStatSources(HeroStatInput input, SpecialRingBonuses rings, StatFaults faults)
    {
        tables = input.Tables;
        records = input.Records;
        this.rings = rings;
        this.faults = faults;
    }

    public double Stat(StatType type) => stats[(int)type];

    /// <summary>
    /// Runs each reader as its own named step, so that a fault can be reported under the source it
    /// came from.
    /// </summary>
    public static HeroStatSources Read(HeroStatInput input, SpecialRingBonuses rings, StatFaults faults)
    {
        var sources = new HeroStatSources(input, rings, faults);
        faults.Read("hero abilities", sources.ReadHeroAbilities);
        faults.Read("stat points", sources.ReadStats);
        faults.Read("trainings", sources.ReadTrainings);
        faults.Read("titles", sources.ReadTitles);
        faults.Read("costumes", sources.ReadCostumes);
        faults.Read("equipment", sources.ReadEquipment);
        faults.Read("treasure-plate collections", sources.ReadTreasurePlates);
        faults.Read("medals", sources.ReadMedals);
        faults.Read("elixirs", sources.ReadElixirs);
        faults.Read("vehicles", sources.ReadVehicle);
        faults.Read("pets", sources.ReadPets);
        faults.Read("tattoos", sources.ReadTattoos);
        faults.Read("bagua", sources.ReadBagua);
        faults.Read("assist options", sources.ReadAssistOptions);
        faults.Read("devil abilities", sources.ReadDevilAbilities);
        faults.Read("dimension swords", sources.ReadDimensionSwords);
        faults.Read("constellations", sources.ReadConstellations);
        faults.Read("special accessories", sources.ReadSpecialAccessories);
        faults.Read("promotion", () => sources.ReadPromotion(input.PromotionId));
        return sources;
    }

    private void ReadHeroAbilities()
    {
        AbilityDamage = HeroAbility(AbilityType.DAMAGE, out _);
        AbilityHp = HeroAbility(AbilityType.HP, out _);
        AbilityCriticalProb = HeroAbility(AbilityType.CRITICAL_PROB, out _);
        // Relies on the ability types from CRITICAL_DAMAGE_2 on being numbered consecutively in
        // tier order: k = 0 reads that type itself, k = 1 the next one.
        for (int k = 0; k < Tiers.Length; k++)
        {
            double value = HeroAbility(AbilityType.CRITICAL_DAMAGE_2 + k, out bool recorded);
            // Keeps a missing record apart from a value of 0, because FlatSums overwrites the
            // default only for a recorded tier.
            Tiers[k] = recorded ? value : null;
        }
    }

    // Without a record the level is 0; a curve is then read only if the tables have one.
    private double HeroAbility(AbilityType type, out bool recorded)
    {
        HeroAbilityProperty? record = records.GetHeroAbility((byte)CreatureType.DUALIST, (byte)type);
        recorded = record is not null;
        // No record and no curve is a normal state and gives 0 without a note. A record without a
        // usable curve goes on to faults.Try, with 0 as the fallback.
        if (record is null && tables.GetLevelAbilityData(type) is null)
            return 0;
        int level = record?.AbilityValue ?? 0;
        return faults.Try(() => tables.GetLevelAbilityValue(type, level), 0, $"hero ability {type} level {level}");
    }

    private void ReadStats()
    {
        // The missing record is noted once here; each stat below then gets a null level, which
        // ReadStat takes as level 0.
        HeroProperty? hero = records.GetHero(CreatureType.DUALIST);
        if (hero is null)
            faults.Note("no hero record: stat levels 0");
        ReadStat(StatType.STR, hero?.StatusStr);
        ReadStat(StatType.HP, hero?.StatusHp);
        ReadStat(StatType.CRI, hero?.StatusCri);
        ReadStat(StatType.STR2, hero?.StatusStr2);
        ReadStat(StatType.HP2, hero?.StatusHp2);
        ReadStat(StatType.CRI2, hero?.StatusCri2);
        ReadStat(StatType.STR3, hero?.StatusStr3);
        ReadStat(StatType.HP3, hero?.StatusHp3);
        ReadStat(StatType.CRI3, hero?.StatusCri3);
        ReadStat(StatType.STR4, hero?.StatusStr4);
        ReadStat(StatType.HP4, hero?.StatusHp4);
        ReadStat(StatType.CRI4, hero?.StatusCri4);
    }

    private void ReadStat(StatType type, short? recordedLevel)
    {
        int level = recordedLevel ?? 0;
        // Level 0 without a curve is skipped silently. Level 0 with a curve is still looked up, as
        // the curve may give a value there, and a level above 0 without a curve goes through
        // faults.Try.
        if (!tables.levelStatValueList.ContainsKey(type) && level == 0)
            return;
        stats[(int)type] = faults.Try(() => tables.GetLevelStatValue(type, level), 0, $"stat {type} level {level}");
    }

    private void ReadTrainings()
    {
        int count = tables.GetTrainingInfoDataCount();
        // Ids are taken to run from 1 to the row count without gaps: with 3 rows, ids 1, 2 and 3
        // are tried.
        for (int id = 1; id <= count; id++)
        {
            TrainingProperty? record = records.GetTraining(id);
            if (record is null || record.Level <= 0)
                continue;
            // A for variable is shared by the lambdas of all iterations; the copy gives this
            // lambda its own id.
            int trainingId = id;
            if (faults.Try<TrainingInfoData?>(() => tables.GetTrainingInfoData(trainingId), null, $"training {id}") is not { } row)
                continue;
            // A training's level 1 falls on its start level in the ability's curve: start level
            // 101 and record level 5 read curve level 105.
            int level = record.Level + row.AbilityStartLevel - 1;
            double value = faults.Try(() => tables.GetTrainingAbilityData(row.AbilityType, level), 0,
                $"training {id} {row.AbilityType} level {level}");
            Trainings.Add(row.FormulaType, row.AbilityType, value);
        }
    }

    private void ReadTitles()
    {
        foreach (CharacterTitleData row in tables.GetCharacterTitleDatas())
        {
            if (records.GetAchievement(row.AchievementId) is not { } achievement)
                continue;
            // An unfinished achievement counts the stage before its SubId. SubId 3 gives level 3
            // when finished and level 2 otherwise; SubId 1 unfinished gives 0 and the title adds
            // nothing.
            int level = achievement.Finished != 0 ? achievement.SubId : achievement.SubId - 1;
            if (level <= 0)
                continue;
            Titles.Add(row.FormulaType, row.AbilityType, faults.At(row.LevelValueList, level - 1, $"title {row.Id}"));
        }
    }

    private void ReadCostumes()
    {
        foreach (AbilityInfo ability in OwnedAbilitySources.Costumes(tables, records))
            Costumes.Add(ability.FormulaType, ability.Type, ability.Value);
    }

    private void ReadEquipment()
    {
        // Walks the enum by number, so the gear types to be counted must lie between WEAPON_R and
        // ARMOR.
        for (EquipmentType type = EquipmentType.WEAPON_R; type <= EquipmentType.ARMOR; type++)
        {
            foreach (EquipmentData row in tables.GetEquipmentData(type)?.Values ?? Enumerable.Empty<EquipmentData>())
            {
                if (records.GetEquipment(type, row.Id) is not { } record)
                    continue;
                double equip = row.EquipValue, holding = row.HoldingValue;
                // An enhancement step replaces both base values instead of adding to them; step 1
                // reads index 0 of the lists. At step 0, or without an upgrade row, the base
                // values of the table row stay.
                if (record.EnhancementStep > 0 && tables.GetEquipmentUpgradeAbility(row.Id) is { } upgrade)
                {
                    string what = $"equipment {row.Id} step";
                    equip = faults.At(upgrade.EquipValueList, record.EnhancementStep - 1, what);
                    holding = faults.At(upgrade.HoldingValueList, record.EnhancementStep - 1, what);
                }
                // Owning the piece is enough for the holding value; the equip value counts only
                // while it is worn. Holding 5 and equip 20 give 25 worn and 5 otherwise.
                double value = holding + (record.EquipState != 0 ? equip : 0);
                bool multiply = row.FormulaType == AbilityFormulaType.MULTIPLY;
                // The ring bonus is a fraction here, not percent points as in
                // HeroStatAggregation.Apply: 0.1 turns 25 into 27.5. It scales the holding and
                // equip parts together.
                if (GearRing(row.AbilityType, multiply) is { } ring && rings.Get(ring, 0) is > 0 and var bonus)
                    value *= 1 + bonus;
                (multiply ? EquipmentMultiply : EquipmentOther).Add(row.AbilityType, value);
            }
        }
    }

    // Damage gear is boosted by the weapon ring, Hp gear by the armor ring, critical-damage gear by the helmet ring.
    private static AbilityType? GearRing(AbilityType gearAbility, bool multiply) => gearAbility switch
    {
        AbilityType.DAMAGE => multiply ? AbilityType.EQUIPMENT_WEAPON_ABILITY_UP : AbilityType.EQUIPMENT_WEAPON_ABILITY_UP_2,
        AbilityType.HP => multiply ? AbilityType.EQUIPMENT_ARMOR_ABILITY_UP : AbilityType.EQUIPMENT_ARMOR_ABILITY_UP_2,
        AbilityType.CRITICAL_DAMAGE => multiply ? AbilityType.EQUIPMENT_HELMET_ABILITY_UP : AbilityType.EQUIPMENT_HELMET_ABILITY_UP_2,
        _ => null,
    };

    private void ReadTreasurePlates()
    {
        foreach (TreasurePlateCollectionData row in tables.GetTreasurePlateCollections().Values)
        {
            // Counts the plates of the collection that have a record; a null plate list counts as
            // none owned.
            int owned = (row.PlateIdList ?? []).Count(id => records.GetTreasurePlate(id) is not null);
            if (owned == 0)
                continue;
            // The value depends on how many plates are owned, not which ones: 3 owned reads index
            // 2.
            double value = faults.At(row.AbilityValueList, owned - 1, $"treasure-plate collection {row.Id}");
            // A collection level of 1 or more replaces the value chosen by plate count, reading
            // index level - 1. At least one owned plate is still required, because of the check
            // above.
            if (records.GetTreasurePlateCollection(row.Id) is { Level: >= 1 } collection
                && tables.GetTreasurePlateCollectionUpgradeAbility(row.Id) is { } upgrade)
            {
                value = faults.At(upgrade.AbilityValueList, collection.Level - 1, $"treasure-plate collection {row.Id} level");
            }
            TreasurePlates.Add(row.AbilityType, value);
        }
    }

    /// <summary>
    /// The two kinds are kept apart because they are applied in different steps: normal medals in
    /// MultiplyGroup, advanced ones mainly in AdvancedMedalsAndSpeeds.
    /// </summary>
    private void ReadMedals()
    {
        ReadMedals(MedalType.NORMAL, tables.GetMedalAbilityDatas(), NormalMedals);
        ReadMedals(MedalType.ADVANCED, tables.GetMedalAdvancedAbilityDatas(), AdvancedMedals);
    }

    private void ReadMedals(MedalType type, Dictionary<AbilityType, MedalAbilityData> rows, AbilitySums into) =>
        AddAll(OwnedAbilitySources.Medals(type, rows, records, faults), into);

    private void ReadElixirs()
    {
        ReadElixirs(ElixirType.NORMAL, tables.GetElixirAbilityDatas(), NormalElixirs);
        ReadElixirs(ElixirType.ADVANCED, tables.GetElixirAdvancedAbilityDatas(), AdvancedElixirs);
    }

    private void ReadElixirs(ElixirType type, Dictionary<AbilityType, ElixirAbilityData> rows, AbilitySums into)
    {
        foreach (ElixirAbilityData row in rows.Values)
        {
            // Level 1 reads index 0. The level is not checked here, so an index outside the list
            // is left to faults.At.
            if (records.GetElixir(type, row.AbilityType) is { } record)
                into.Add(row.AbilityType, faults.At(row.LevelValues, record.Level - 1, $"{type} elixir {row.AbilityType}"));
        }
    }

    private void ReadVehicle()
    {
        foreach (VehicleData row in tables.GetVehicleDatas())
        {
            // Vehicles are looked up in the costume records under their own costume type, and one
            // that is owned but not equipped adds nothing.
            if (records.GetCostume(CostumeType.VEHICLE, row.Id) is { EquipState: not 0 }
                && row.EquipAbilityInfo.Type == AbilityType.MOVE_SPEED)
            {
                VehicleMoveSpeed += row.EquipAbilityInfo.Value;
            }
        }
    }

    private void ReadPets()
    {
        foreach (PetData row in tables.GetPetDatas())
        {
            // Owning a pet is enough. The value grows linearly from level 1: a base of 10 and 2
            // per level give 10 + 2 × 4 = 18 at level 5. Rows with another formula are left out.
            if (records.GetPet(row.Id) is { } record && row.HoldingAbilityInfo.FormulaType == AbilityFormulaType.AMPLIFIER)
                Pets.Add(row.HoldingAbilityInfo.Type, row.HoldingAbilityInfo.Value + row.HoldingLevelUpValue * (record.Level - 1));
        }
    }

    // A tattoo page counts its rows up to the first one without a record.
    private void ReadTattoos()
    {
        // Fetched before either page is read, so without a user record both tattoo sums stay
        // empty.
        UserProperty user = User();
        AddAll(OwnedAbilitySources.Tattoos(tables, records, TattooType.NORMAL, user.TattooPage), NormalTattoos);
        AddAll(OwnedAbilitySources.Tattoos(tables, records, TattooType.ADVANCED, user.AdvancedTattooPage), AdvancedTattoos);
    }

    // A bagua page counts every row that has a record.
    private void ReadBagua()
    {
        UserProperty user = User();
        AddAll(OwnedAbilitySources.Bagua(tables, records, BaguaType.NORMAL, user.BaguaPage), NormalBagua);
        AddAll(OwnedAbilitySources.Bagua(tables, records, BaguaType.ADVANCED, user.AdvancedBaguaPage), AdvancedBagua);
    }

    // Only the current page counts, slot by slot up to the first empty slot.
    private void ReadAssistOptions()
    {
        UserProperty user = User();
        // Page and slot count differ between the two kinds, and the sums stay apart because normal
        // options join the amplifiers while advanced ones form later factors.
        AddAll(OwnedAbilitySources.AssistOptions(tables, records, AssistOptType.NORMAL, user.AssistOptionPage,
            OwnedAbilitySources.NormalAssistSlots, faults), NormalAssistOptions);
        AddAll(OwnedAbilitySources.AssistOptions(tables, records, AssistOptType.ADVANCED, user.AdvancedAssistOptionPage,
            OwnedAbilitySources.AdvancedAssistSlots, faults), AdvancedAssistOptions);
    }

    private void ReadDevilAbilities()
    {
        int bosses = tables.GetDevilBossCount();
        for (int id = 1; id <= bosses; id++)
        {
            // A boss needs both ability rows and a challenge record; lacking either, it is passed
            // over and the next id is tried.
            if (tables.GetDevilAbilityData(id) is not { } rows || records.GetDevilChallenge(id) is not { } challenge)
                continue;
            WalkDevilAbilities(rows, challenge, [AbilityFormulaType.AMPLIFIER_3], DevilAmplifier3);
            // Both walks start at the same first row and stop at a foreign formula, so a boss adds
            // to at most one of the two sums, decided by the formula of its first row.
            WalkDevilAbilities(rows, challenge, DevilLateFormulas, DevilLate);
        }
    }

    // The walk stops at the first row the player's best damage has not reached or that belongs to another step.
    private static void WalkDevilAbilities(List<DevilAbilityData> rows, DevilChallengeProperty challenge,
        AbilityFormulaType[] formulas, AbilitySums into)
    {
        foreach (DevilAbilityData row in rows)
        {
            // Stopping here fits rows sorted by rising damage. With thresholds 100, 500 and 1000
            // and a best damage of 500, the first two rows count, since reaching a threshold
            // exactly is enough.
            if (row.Damage > challenge.MaxDamage || Array.IndexOf(formulas, row.FormulaType) < 0)
                break;
            into.Add(row.AbilityType, row.AilityValue);
        }
    }

    private void ReadDimensionSwords()
    {
        for (var type = DimensionSwordType.DIMENSION_SWORD_FIRE; type <= DimensionSwordType.DIMENSION_SWORD_ARCANE; type++)
        {
            // Ends the loop instead of skipping the type: the aggregation numbers swords by list
            // position, and a skipped type would shift the ones after it.
            if (tables.GetDimensionSwordInfoDatas(type) is not { } rows)
                break;
            var sums = new AbilitySums();
            foreach (DimensionSwordInfoData row in rows)
            {
                if (records.GetDimensionSword(type, row.Id) is not { Level: >= 1 } record)
                    continue;
                if (tables.GetDimensionSwordAbilityData(row.Id) is { } ability)
                    sums.Add(row.AbilityType, faults.At(ability.LevelValues, record.Level - 1, $"dimension sword {row.Id}"));
                else
                    faults.Note($"dimension sword {row.Id}: no ability row");
            }
            // Added even when no sword of the type is owned; the empty sums change no stat but
            // hold the type's place in the list.
            DimensionSwords.Add(sums);
        }
    }

    /// <summary>
    /// Reads the current constellation page. The User call comes before anything is added, so
    /// without a user record the sums stay empty.
    /// </summary>
    private void ReadConstellations() =>
        AddAll(OwnedAbilitySources.Constellations(tables, records, User().ConstellationPage), Constellations);

    private void ReadSpecialAccessories()
    {
        // Restricts the sum to these two accessory types; others in the table are not read here.
        foreach (AccessoryType type in (AccessoryType[])[AccessoryType.NECKLACE, AccessoryType.EARRINGS])
        {
            if (!tables.specialAccessoryData.TryGetValue(type, out Dictionary<int, SpecialAccessoryData>? rows))
                continue;
            foreach (SpecialAccessoryData row in rows.Values)
            {
                if (records.GetSpecialAccessory(type, row.Id) is not { Level: >= 1 } record)
                    continue;
                if (tables.GetSpecialAccessoryAbilityData(row.AbilityId) is { } ability)
                {
                    // The accessory row names the ability type, while the amount comes from the
                    // row its AbilityId points to, at index level - 1.
                    SpecialAccessories.Add(row.HoldingAbilityType,
                        faults.At(ability.LevelValues, record.Level - 1, $"special accessory {row.Id}"));
                }
                else
                {
                    faults.Note($"special accessory {row.Id}: no ability row {row.AbilityId}");
                }
            }
        }
    }

    private void ReadPromotion(int promotionId)
    {
        // An id below 1 means no rank and leaves all three tiers at 0, as does a rank that cannot
        // be read.
        if (promotionId < 1)
            return;
        if (faults.Try<MilitaryRankData?>(() => tables.GetMilitaryRank(promotionId), null, $"promotion {promotionId}") is not { } current)
            return;
        // Take ranks in table order with AMPLIFIER 10 and 20, AMPLIFIER_9 5 and 15, then
        // AMPLIFIER_15 8. The second rank gives tiers 20, 0, 0; the fourth gives 20, 15, 0; the
        // fifth gives 20, 15, 8.
        PromotionTier1 = current.FormulaType == AbilityFormulaType.AMPLIFIER ? current.AbilityValue : LastOfLeadingRun(FirstPromotionRun);
        // A rank past AMPLIFIER_9 keeps the last value of the leading run over both formulas, so
        // the table has to list the AMPLIFIER_9 ranks directly after the AMPLIFIER ones.
        PromotionTier2 = current.FormulaType switch
        {
            AbilityFormulaType.AMPLIFIER => 0,
            AbilityFormulaType.AMPLIFIER_9 => current.AbilityValue,
            _ => LastOfLeadingRun(SecondPromotionRun),
        };
        PromotionTier3 = current.FormulaType == AbilityFormulaType.AMPLIFIER_15 ? current.AbilityValue : 0;
    }

    // The value of the last rank of the run of ranks, from the first in table order, whose formula is one of these.
    private double LastOfLeadingRun(AbilityFormulaType[] formulas)
    {
        double value = 0;
        foreach (MilitaryRankData rank in tables.GetMilitaryRanks().Values)
        {
            // Ends at the first foreign formula, so a matching rank further down does not count;
            // if the first rank is already foreign, the result is 0.
            if (Array.IndexOf(formulas, rank.FormulaType) < 0)
                break;
            value = rank.AbilityValue;
        }
        return value;
    }

    /// <summary>
    /// The pairs carry no formula, so the sums passed as the target decide which aggregation step
    /// applies them.
    /// </summary>
    private static void AddAll(List<(AbilityType Type, double Value)> entries, AbilitySums into)
    {
        foreach ((AbilityType type, double value) in entries)
            into.Add(type, value);
    }

    /// <summary>
    /// For the readers that need the user's current page. They call it before adding anything, so
    /// the exception ends that reader with its sums still empty.
    /// </summary>
    private UserProperty User() => records.UserProp ?? throw new InvalidOperationException("no user record");
}
