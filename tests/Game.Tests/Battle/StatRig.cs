/*
 * Builds the input for hero stat computations row by row. Its methods write table rows into Tables
 * and mostly the matching record into a record store, then return the rig so that calls can be
 * chained. Compute runs the hero's stat aggregation and Content the bonuses of one battle content,
 * both on whatever has been added so far. Ids and ability types are the links between rows and
 * records, so reusing one can replace an earlier row.
 */
using Game.Battle;
using Game.Battle.Stats;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Battle;

/// <summary>
/// Tables and records for hero stat computations: every table starts empty, every record store full and empty,
/// and each method adds one row and the record that owns it.
/// </summary>
public sealed class StatRig
{
    public CommonData Tables { get; } = new();
    public PropertyStorage Records { get; } = new(true);
    /// <summary>
    /// The same object as Records, unless the rig is built for an opponent; then it is a separate
    /// store. Skills and special rings go here, the other records into Records.
    /// </summary>
    public PropertyStorage PlayerRecords { get; }
    public BattleFormula Formula { get; } = new();
    public SpecialRingBonuses Rings { get; } = new();
    public int PromotionId { get; set; }
    /// <summary>
    /// Guild buffs are kept outside the record stores and reach Content as a lookup by id.
    /// </summary>
    public Dictionary<int, GuildBuffProperty> GuildBuffs { get; } = [];
    /// <summary>
    /// A fixed time in place of the real clock, so a buff's expiry does not depend on when the test
    /// runs.
    /// </summary>
    public DateTime Now { get; set; } = new(2026, 5, 1, 12, 0, 0);

    /// <summary>Base stats to start from; the hero's creature defaults unless a test sets others.</summary>
    public BattleParameter Defaults = new() { Hp = 1, CriticalDamage = 1, AttackSpeed = 1, MoveSpeed = 1 };

    public StatRig(bool opponent = false)
    {
        Tables.Init();
        // Set after Init so that HeroAbility has an empty dictionary to write into.
        Tables.levelAbilityData = [];
        Records.SetProperty(new UserProperty());
        Records.AddHero(new HeroProperty { DataId = (byte)CreatureType.DUALIST });
        PlayerRecords = opponent ? new PropertyStorage(true) : Records;
        // The separate store gets a user but no hero; the hero whose stats are computed is the one
        // in Records.
        if (opponent)
            PlayerRecords.SetProperty(new UserProperty());
    }

    /// <summary>
    /// Every call builds its input afresh, so PromotionId, Defaults and rows may be changed between
    /// two calls.
    /// </summary>
    public BattleParameter Compute() =>
        HeroStatAggregation.Compute(new HeroStatInput(Tables, Records, PlayerRecords, PromotionId, Defaults), Rings, Formula);

    /// <summary>
    /// Uses Records even in an opponent rig. An id without a guild buff gives the lookup's default
    /// and does not throw.
    /// </summary>
    public BattleParameter Content(BattleContentsType content, int mapId = 0) =>
        ContentBattleBonuses.Compute(new ContentBonusInput(Tables, Records, content, mapId, GuildBuffs.GetValueOrDefault, Now), Formula);

    public UserProperty User => Records.UserProp!;

    /// <summary>
    /// The growth list has one entry, so perLevel is the only step given. The level is stored in
    /// the record's AbilityValue and should stay within MaxLevel 1000.
    /// </summary>
    public StatRig HeroAbility(AbilityType type, int level, double baseValue, double perLevel)
    {
        Tables.levelAbilityData[type] = new LevelAbilityData
        {
            Type = type, MaxLevel = 1000, BaseValue = baseValue, LevelUpValueList = [perLevel], Available = BoolState.ENABLE,
        };
        Records.AddHeroAbility(new HeroAbilityProperty { DataId = (byte)CreatureType.DUALIST, AbilityType = (byte)type, AbilityValue = level });
        return this;
    }

    /// <summary>
    /// The table takes the values per stat type, but the level sits in a separate field of the hero
    /// record for each type, hence the switch. A type without a case throws, after its table row
    /// has been written. The level is cast to short and must fit.
    /// </summary>
    public StatRig Stat(StatType type, int level, params double[] valuesByLevel)
    {
        Tables.levelStatValueList[type] = [.. valuesByLevel];
        HeroProperty hero = Records.GetHero(CreatureType.DUALIST)!;
        short l = (short)level;
        switch (type)
        {
            case StatType.STR: hero.StatusStr = l; break;
            case StatType.HP: hero.StatusHp = l; break;
            case StatType.CRI: hero.StatusCri = l; break;
            case StatType.STR2: hero.StatusStr2 = l; break;
            case StatType.CRI4: hero.StatusCri4 = l; break;
            case StatType.STR4: hero.StatusStr4 = l; break;
            default: throw new ArgumentOutOfRangeException(nameof(type));
        }
        return this;
    }

    /// <summary>
    /// The info row is keyed by id, the values by ability type. Two trainings with the same ability
    /// therefore share one value list, and the later call replaces it for both.
    /// </summary>
    public StatRig Training(int id, AbilityFormulaType formula, AbilityType type, int level, params double[] values)
    {
        Tables.trainingInfoData[id] = new TrainingInfoData { Id = id, FormulaType = formula, AbilityType = type, AbilityStartLevel = 1, NameAlias = "" };
        Tables.trainingAbilityData[type] = new TrainingAbilityData { AbilityType = type, LevelValues = [.. values] };
        Records.AddTraining(new TrainingProperty { DataId = id, Level = (short)level }, sync: false);
        return this;
    }

    /// <summary>
    /// The title row points to its achievement by number, 9000 + id, and the record is stored under
    /// the same number: title 3 belongs to achievement 9003. Both sides must use the same sum, or
    /// the title finds no record.
    /// </summary>
    public StatRig Title(int id, AbilityFormulaType formula, AbilityType type, int subId, bool finished, params double[] values)
    {
        Tables.characterTitleData[id] = new CharacterTitleData
        {
            Id = id, AchievementId = 9000 + id, FormulaType = formula, AbilityType = type, NameAlias = "", DescAlias = "", LevelValueList = [.. values],
        };
        Records.AddAchievement(new AchievementProperty { Id = 9000 + id, SubId = subId, Finished = (byte)(finished ? 1 : 0) });
        return this;
    }

    public StatRig Costume(int id, AbilityFormulaType formula, AbilityType type, double value)
    {
        // The rows of a type are created on first use; the double assignment puts the same
        // dictionary into the table and into rows. The methods below with a nested table do
        // likewise.
        if (!Tables.costumeData.TryGetValue(CostumeType.COSTUME, out Dictionary<int, CostumeData>? rows))
            Tables.costumeData[CostumeType.COSTUME] = rows = [];
        rows[id] = new CostumeData { Type = CostumeType.COSTUME, Id = id, AbilityList = [new AbilityInfo { Type = type, FormulaType = formula, Value = value }] };
        // EquipState is not set, so this costume is owned but not marked as equipped. The id is
        // stored as a short.
        Records.AddCostume(new CostumeProperty { Type = (byte)CostumeType.COSTUME, DataId = (short)id });
        return this;
    }

    /// <summary>
    /// Equip and holding values are separate, so an item can be added as merely owned by passing
    /// equipped false. If equipSteps is given, holdingSteps must be given too, because spreading
    /// null throws; holdingSteps alone has no effect.
    /// </summary>
    public StatRig Equipment(EquipmentType slot, int id, AbilityFormulaType formula, AbilityType type, double equip, double holding,
        bool equipped, int step = 0, double[]? equipSteps = null, double[]? holdingSteps = null)
    {
        if (!Tables.equipmentData.TryGetValue(slot, out Dictionary<int, EquipmentData>? rows))
            Tables.equipmentData[slot] = rows = [];
        rows[id] = new EquipmentData { Id = id, EquipmentType = slot, FormulaType = formula, AbilityType = type, EquipValue = equip, HoldingValue = holding };
        // Upgrade rows are keyed by id alone and not by slot, so items in different slots need
        // different ids if their steps differ.
        if (equipSteps is not null)
            Tables.equipmentUpgradeAbilityData[id] = new EquipmentUpgradeAbilityData { Id = id, EquipValueList = [.. equipSteps], HoldingValueList = [.. holdingSteps!] };
        Records.AddEquipment(new EquipmentProperty { Type = slot, DataId = id, EnhancementStep = step, Count = 1, EquipState = (byte)(equipped ? 1 : 0) });
        return this;
    }

    /// <summary>
    /// The plates that make up the collection and the plates owned are given apart, so a partly
    /// filled collection is possible: plates 1, 2, 3 with 1 and 2 owned adds two records.
    /// </summary>
    public StatRig TreasurePlates(int id, AbilityType type, int[] plates, int[] owned, params double[] values)
    {
        Tables.treasurePlateCollectionData[id] = new TreasurePlateCollectionData { Id = id, AbilityType = type, PlateIdList = [.. plates], AbilityValueList = [.. values], NameAlias = "", IconImg = "" };
        foreach (int plate in owned)
            Records.AddTreasurePlate(new TreasurePlateProperty { DataId = plate, Count = 1 });
        return this;
    }

    /// <summary>
    /// NORMAL writes to the ordinary table and any other medal type to the advanced one. Each table
    /// has one row per ability type, so the same ability can have different values in the two.
    /// </summary>
    public StatRig Medal(MedalType medal, AbilityType type, int level, params double[] values)
    {
        (medal == MedalType.NORMAL ? Tables.medalAbilityData : Tables.medalAdvancedAbilityData)[type] =
            new MedalAbilityData { AbilityType = type, LevelValues = [.. values] };
        Records.AddMedal(new MedalProperty { Type = (byte)medal, AbilityType = (byte)type, Level = (short)level });
        return this;
    }

    /// <summary>
    /// Chooses between two tables as Medal does, by whether the elixir type is NORMAL.
    /// </summary>
    public StatRig Elixir(ElixirType elixir, AbilityType type, int level, params double[] values)
    {
        (elixir == ElixirType.NORMAL ? Tables.elixirAbilityData : Tables.elixirAdvancedAbilityData)[type] =
            new ElixirAbilityData { AbilityType = type, LevelValues = [.. values] };
        Records.AddElixir(new ElixirProperty { Type = (byte)elixir, AbilityType = (byte)type, Level = (short)level });
        return this;
    }

    /// <summary>
    /// A vehicle has its own table, but its record is stored among the costumes under the type
    /// VEHICLE, so the id must fit a short.
    /// </summary>
    public StatRig Vehicle(int id, double moveSpeed, bool equipped)
    {
        Tables.vehicleData[id] = new VehicleData { Id = id, NameAlias = "", EquipAbilityInfo = new AbilityInfo { Type = AbilityType.MOVE_SPEED, Value = moveSpeed } };
        Records.AddCostume(new CostumeProperty { Type = (byte)CostumeType.VEHICLE, DataId = (short)id, EquipState = (byte)(equipped ? 1 : 0) });
        return this;
    }

    /// <summary>
    /// The ability is a holding one and its formula is fixed to AMPLIFIER; the record carries only
    /// the pet's id and level.
    /// </summary>
    public StatRig Pet(int id, AbilityType type, double value, double perLevel, int level)
    {
        Tables.petData[id] = new PetData
        {
            Id = id, NameAlias = "", HoldingLevelUpValue = perLevel,
            HoldingAbilityInfo = new AbilityInfo { Type = type, FormulaType = AbilityFormulaType.AMPLIFIER, Value = value },
        };
        Records.AddPet(new PetProperty { DataId = id, Level = (short)level });
        return this;
    }

    /// <summary>
    /// Adds the table row only, which says what ability an id stands for. Tattoo adds the record
    /// with the value, so one row can serve records on several pages.
    /// </summary>
    public StatRig TattooRow(TattooType type, int id, AbilityType ability)
    {
        if (!Tables.tattooData.TryGetValue(type, out Dictionary<int, TattooData>? rows))
            Tables.tattooData[type] = rows = [];
        rows[id] = new TattooData { Type = type, Id = id, AbilityType = ability };
        return this;
    }

    /// <summary>
    /// Adds the record only; the row for the same type and id comes from TattooRow. Type and page
    /// are stored as bytes, so a page must lie between 0 and 255.
    /// </summary>
    public StatRig Tattoo(TattooType type, int page, int id, int value)
    {
        Records.AddTattoo(type, page, new TattooProperty { Type = (byte)type, PageIndex = (byte)page, DataId = id, AbilityValue = value });
        return this;
    }

    /// <summary>
    /// The table half of a bagua entry, split from Bagua for the same reason as the tattoo pair.
    /// </summary>
    public StatRig BaguaRow(BaguaType type, int id, AbilityType ability)
    {
        if (!Tables.baguaData.TryGetValue(type, out Dictionary<int, BaguaData>? rows))
            Tables.baguaData[type] = rows = [];
        rows[id] = new BaguaData { Type = type, Id = id, AbilityType = ability };
        return this;
    }

    /// <summary>
    /// The value sits in the record and not in the table, so the same id can have different values
    /// on different pages.
    /// </summary>
    public StatRig Bagua(BaguaType type, int page, int id, int value)
    {
        Records.AddBagua(type, page, new BaguaProperty { Type = (byte)type, PageIndex = (byte)page, DataId = id, AbilityValue = value });
        return this;
    }

    /// <summary>
    /// The record goes in with a fixed 0 as its second argument, so this method cannot place
    /// options on other positions.
    /// </summary>
    public StatRig AssistOption(AssistOptType type, int id, AbilityType ability, int value)
    {
        if (!Tables.assistOptionData.TryGetValue(type, out Dictionary<int, AssistOptionData>? rows))
            Tables.assistOptionData[type] = rows = [];
        rows[id] = new AssistOptionData { Type = type, Id = id, AbilityType = ability };
        Records.AddAssistOption(type, 0, new AssistOptionProperty { Type = (byte)type, DataId = id, AbilityValue = value });
        return this;
    }

    /// <summary>
    /// Each step becomes one row, in the order given, with its Needs value as the row's Damage;
    /// maxDamage goes into the record. A second call for the same boss replaces the earlier steps.
    /// </summary>
    public StatRig DevilBoss(int bossId, double maxDamage, params (double Needs, AbilityFormulaType Formula, AbilityType Type, double Value)[] steps)
    {
        Tables.devilAbilityData[bossId] = [.. steps.Select(s => new DevilAbilityData
        {
            DataId = bossId, BossId = bossId, Damage = s.Needs, FormulaType = s.Formula, AbilityType = s.Type, AilityValue = s.Value,
            NameAlias = "", BossImg = "", Prefab = "",
        })];
        Records.AddDevilChallenge(new DevilChallengeProperty { DataId = bossId, MaxDamage = maxDamage });
        return this;
    }

    /// <summary>
    /// Info rows are nested by type, but level values are keyed by id alone, so two swords of
    /// different types must not share an id unless they share values.
    /// </summary>
    public StatRig DimensionSword(DimensionSwordType type, int id, AbilityType ability, int level, params double[] values)
    {
        if (!Tables.dimensionSwordInfoData.TryGetValue(type, out Dictionary<int, DimensionSwordInfoData>? rows))
            Tables.dimensionSwordInfoData[type] = rows = [];
        rows[id] = new DimensionSwordInfoData { Type = type, Id = id, AbilityType = ability, NameAlias = "", IconImg = "" };
        Tables.dimensionSwordAbilityData[id] = new DimensionSwordAbilityData { DataId = id, LevelValues = [.. values] };
        Records.AddDimensionSword(new DimensionSwordProperty { Type = (byte)type, DataId = (short)id, Level = (short)level });
        return this;
    }

    /// <summary>
    /// A page holds a list and not a dictionary, so adding the same id twice leaves two rows
    /// instead of replacing the first.
    /// </summary>
    public StatRig Constellation(int page, int id, AbilityType ability, int value)
    {
        if (!Tables.constellationData.TryGetValue(page, out List<ConstellationData>? rows))
            Tables.constellationData[page] = rows = [];
        rows.Add(new ConstellationData { Page = page, Id = id, AbilityType = ability });
        Records.AddConstellation(page, new ConstellationProperty { PageIndex = (byte)page, DataId = id, AbilityValue = value });
        return this;
    }

    /// <summary>
    /// The row's AbilityId is set to the accessory's own id, and the level values are stored under
    /// that id, which ties the two together. Ids must therefore be unique across accessory types.
    /// </summary>
    public StatRig SpecialAccessory(AccessoryType type, int id, AbilityType ability, int level, params double[] values)
    {
        if (!Tables.specialAccessoryData.TryGetValue(type, out Dictionary<int, SpecialAccessoryData>? rows))
            Tables.specialAccessoryData[type] = rows = [];
        rows[id] = new SpecialAccessoryData { AccessoryType = type, Id = id, HoldingAbilityType = ability, AbilityId = id, NameAlias = "", IconImg = "" };
        Tables.specialAccessoryAbilityData[id] = new SpecialAccessoryAbilityData { DataId = id, LevelValues = [.. values] };
        Records.AddSpecialAccessory(type, new SpecialAccessoryProperty { AccessoryType = (byte)type, DataId = id, Level = (short)level });
        return this;
    }

    /// <summary>
    /// Adds only a table row; no record goes with it and PromotionId is left as it is.
    /// </summary>
    public StatRig Rank(int id, AbilityFormulaType formula, double value)
    {
        Tables.militaryRankData[id] = new MilitaryRankData { Id = id, FormulaType = formula, AbilityValue = value, BossList = [], NameAlias = "" };
        return this;
    }

    /// <summary>
    /// The record goes into PlayerRecords, so in an opponent rig it does not appear in Records.
    /// Level values are keyed by ability type, so rings with the same ability share the list added
    /// last.
    /// </summary>
    public StatRig SpecialRing(int id, AbilityType type, int holdingId, int level, params double[] values)
    {
        Tables.specialRingData[id] = new SpecialRingData { Id = id, HoldingAbilityType = type, HoldingAbilityId = holdingId, NameAlias = "", IconImg = "" };
        Tables.specialRingAbilityData[type] = new SpecialRingAbilityData { AbilityType = type, LevelValues = [.. values] };
        PlayerRecords.AddSpecialRing(new SpecialRingProperty { DataId = id, Level = (short)level });
        return this;
    }

    /// <summary>
    /// The ability type serves as the key of both row and record, so there is no separate id.
    /// </summary>
    public StatRig Artifact(AbilityType type, int level, params double[] values)
    {
        Tables.artifactAbilityData[type] = new ArtifactAbilityData { AbilityType = type, LevelValues = [.. values] };
        Records.AddArtifact(new ArtifactProperty { AbilityType = (byte)type, Level = (short)level });
        return this;
    }

    /// <summary>
    /// Only level 1 exists in the table, and the record is stored at level 1 to match it. The ring
    /// list is empty, so no ring records are needed. The map range defaults to 0 to 0, which fits
    /// the default mapId of Content.
    /// </summary>
    public StatRig RingCollection(int id, ContentsType content, AbilityType type, double value, int mapBegin = 0, int mapEnd = 0)
    {
        Tables.ringCollectionData[id] = new RingCollectionData { Id = id, ContentsType = content, AbilityType = type, MapBeginId = mapBegin, MapEndId = mapEnd, NameAlias = "" };
        Tables.ringCollectionAbilityData[id] = new Dictionary<int, RingCollectionAbilityData>
        {
            [1] = new() { CollectionId = id, Level = 1, RingIdList = [], AbilityValue = value },
        };
        Records.AddRingCollection(new RingCollectionProperty { DataId = id, Level = 1 });
        return this;
    }

    /// <summary>
    /// The info row carries the content the emblem belongs to, while the values depend on the
    /// ability alone: two emblems with one ability but different contents use the same value list.
    /// </summary>
    public StatRig Emblem(EmblemType type, int id, ContentsType content, AbilityType ability, int level, params double[] values)
    {
        if (!Tables.emblemInfoData.TryGetValue(type, out Dictionary<int, EmblemInfoData>? rows))
            Tables.emblemInfoData[type] = rows = [];
        rows[id] = new EmblemInfoData { Type = type, Id = id, ContentsType = content, AbilityType = ability, NameAlias = "", DescAlias = "", IconImg = "" };
        Tables.emblemAbilityData[ability] = new EmblemAbilityData { AbilityType = ability, LevelValues = [.. values] };
        Records.AddEmblem(new EmblemProperty { Type = (byte)type, DataId = (short)id, Level = (short)level });
        return this;
    }

    /// <summary>
    /// The buff is put into GuildBuffs and not into Records, so it reaches Content but not Compute.
    /// Choose expires relative to Now: an hour later for a running buff, an hour earlier for one
    /// that is over.
    /// </summary>
    public StatRig GuildBuff(int id, AbilityType ability, double value, DateTime expires)
    {
        Tables.guildBuffData[id] = new GuildBuffData { Id = id, BuffAbility = ability, BuffValue = value };
        GuildBuffs[id] = new GuildBuffProperty { DataId = (short)id, BuffExpiredTime = expires };
        return this;
    }

    /// <summary>
    /// The row always belongs to DUALIST, the creature of the rig's hero, and the record goes into
    /// PlayerRecords. In an opponent rig the skill is therefore missing from Records.
    /// </summary>
    public StatRig Skill(int id, int level, double baseValue, double perLevel, int spawnCount = 1, int targetCount = 1)
    {
        if (!Tables.skillData.TryGetValue(CreatureType.DUALIST, out Dictionary<int, SkillData>? rows))
            Tables.skillData[CreatureType.DUALIST] = rows = [];
        rows[id] = new SkillData
        {
            CreatureType = CreatureType.DUALIST, Id = id, BaseValue = baseValue, LevelUpValue = perLevel, SpawnCount = spawnCount,
            TargetCount = targetCount, EffectList = [], PrefabName = "", IconImg = "", SoundAlias = "", NameAlias = "", DescAlias = "",
        };
        PlayerRecords.AddSkill(new SkillProperty { DataId = id, Level = (short)level });
        return this;
    }
}
