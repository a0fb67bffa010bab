/*
 * Stores what each bonus source gave to each stat as plain numbers; nothing here adds them up or
 * checks them. Three reset methods each clear one group of fields, and the pass that fills a group
 * calls its reset first, as ContentBattleBonuses.Compute does with ResetPlayBattleContents. The
 * headings sort fields by source, not by group, so one heading can hold fields that different
 * resets clear. Figures under one heading may therefore date from different passes. A new field
 * has to join the reset of the pass that writes it, or it keeps its old number once its source
 * stops contributing.
 */
namespace Game.Battle.Stats;

/// <summary>
/// The hero's stats broken down by bonus source: what each source contributed to each stat at the last
/// computation (a flat amount or a percent). Each writer resets only its own group first, so a reader sees
/// the battle-stat, content and reward groups of their last computations side by side.
/// </summary>
public sealed class BattleFormula
{
    // Hero ability levels
    public double AbilityDamage;
    public double AbilityHp;
    public double AbilityCriticalProb;
    /// <summary>
    /// Belongs to the reward group, unlike the other ability fields: ResetAbilityOption clears it,
    /// and a battle-stat pass leaves it as it was.
    /// </summary>
    public double AbilityExp;

    // Stat points
    public double StatStr;
    public double StatHp;
    public double StatCri;
    /// <summary>
    /// The four luck fields are cleared by ResetAbilityOption, the Str, Hp and Cri fields by
    /// ResetBattleParameter. Right after a battle-stat reset StatStr reads 0 while StatLuck still
    /// shows the figure of the last reward pass.
    /// </summary>
    public double StatLuck;
    /// <summary>
    /// The set without a number is the first of four. They are separate fields, not an array, so a
    /// writer has to choose the field by name, and a further set needs new lines in two reset
    /// methods: luck in one, the rest in the other.
    /// </summary>
    public double StatStr2;
    public double StatHp2;
    public double StatCri2;
    public double StatLuck2;
    public double StatStr3;
    public double StatHp3;
    public double StatCri3;
    public double StatLuck3;
    public double StatStr4;
    public double StatHp4;
    public double StatCri4;
    public double StatLuck4;

    // Training
    public double TrainingSumDamage;
    /// <summary>
    /// Sum, Mul and Amplifier parts of a stat are held apart because they are different kinds of
    /// contribution and cannot be read as one total. Critical damage has Mul and Amplifier parts
    /// but no Sum part; titles and costumes follow the same pattern.
    /// </summary>
    public double TrainingSumHp;
    public double TrainingMulDamage;
    public double TrainingMulHp;
    public double TrainingMulCriticalDamage;
    public double TrainingAmplifierDamage;
    public double TrainingAmplifierHp;
    public double TrainingAmplifierCriticalDamage;
    /// <summary>
    /// The suffix jumps from none to 4: training has no set 2 or 3, so these names cannot be walked
    /// through by counting up.
    /// </summary>
    public double TrainingAmplifierDamage4;
    public double TrainingAmplifierHp4;
    public double TrainingAmplifierCriticalDamage4;

    // Titles
    public double TitleSumDamage;
    public double TitleSumHp;
    public double TitleMulDamage;
    public double TitleMulHp;
    public double TitleMulCriticalDamage;
    public double TitleAmplifierDamage;
    public double TitleAmplifierHp;
    public double TitleAmplifierCriticalDamage;

    // Promotion
    public double PromotionDamage;
    /// <summary>
    /// Promotion touches damage and HP alone, in three sets, so unlike equipment it has no critical
    /// damage field to fill or clear.
    /// </summary>
    public double PromotionHp;
    public double PromotionDamage2;
    public double PromotionHp2;
    public double PromotionDamage3;
    public double PromotionHp3;

    // Equipment
    public double EquipmentDamage;
    public double EquipmentHp;
    public double EquipmentCriticalDamage;
    public double EquipmentDamage2;
    public double EquipmentHp2;
    public double EquipmentCriticalDamage2;

    // Treasure-plate collections
    public double TreasurePlateCollectionDamage;
    public double TreasurePlateCollectionHp;
    public double TreasurePlateCollectionCriticalDamage;

    // Medals
    public double MedalDamage;
    public double MedalHp;
    public double MedalCriticalDamage;
    /// <summary>
    /// Critical resist, both speeds and skill damage exist for the plain medals only; the advanced
    /// medals below stop at damage, HP, critical damage and defense.
    /// </summary>
    public double MedalCriticalResist;
    public double MedalDefense;
    public double MedalAttackSpeed;
    public double MedalMoveSpeed;
    public double MedalSkillDamage;

    // Advanced medals
    public double AdvancedMedalDamage;
    public double AdvancedMedalHp;
    public double AdvancedMedalCriticalDamage;
    public double AdvancedMedalDefense;

    // Artifacts
    public double ArtifactGold;
    /// <summary>
    /// No reset clears this field or ArtifactGold, so their writer must assign and not add: with +=
    /// a bonus of 10 would read 20 after the second pass.
    /// </summary>
    public double ArtifactExp;
    /// <summary>
    /// From here to ArtifactDungeonBossDefense the values are percents as read, before the × 0.01
    /// used for the battle copy: an artifact worth 25 is stored as 25 and counted as 0.25.
    /// ContentBattleBonuses fills them whatever content is being played, so a figure above 0 does
    /// not mean that the bonus counts at the moment.
    /// </summary>
    public double ArtifactFieldBossDamage;
    public double ArtifactFieldBossCriticalDamage;
    public double ArtifactFieldBossDefense;
    /// <summary>
    /// Field monsters have no defense field, since RecordArtifact and ArtifactKind know no defense
    /// ability for them; the other four contents have all three.
    /// </summary>
    public double ArtifactFieldMonsterDamage;
    public double ArtifactFieldMonsterCriticalDamage;
    public double ArtifactPvpDamage;
    public double ArtifactPvpCriticalDamage;
    public double ArtifactPvpDefense;
    public double ArtifactRaidBossDamage;
    public double ArtifactRaidBossCriticalDamage;
    public double ArtifactRaidBossDefense;
    public double ArtifactDungeonBossDamage;
    public double ArtifactDungeonBossCriticalDamage;
    public double ArtifactDungeonBossDefense;

    // Ring collections
    public double RingFieldBossDamage;
    /// <summary>
    /// Both ring fields are running sums over the collection rows for hunting, so they rely on
    /// ResetPlayBattleContents: rows of 3 and 5 give 8, and a second pass without the reset would
    /// give 16. Rows for other contents can count in battle but have no field here.
    /// </summary>
    public double RingFieldBossDefense;

    // Elixirs
    public double ElixirHp;
    public double ElixirDamage;
    public double ElixirCriticalDamage;
    /// <summary>
    /// Critical resist comes from the plain elixirs only; the advanced set has no such field.
    /// </summary>
    public double ElixirCriticalResist;
    public double ElixirDefense;

    // Advanced elixirs
    public double AdvancedElixirHp;
    public double AdvancedElixirDamage;
    public double AdvancedElixirCriticalDamage;
    public double AdvancedElixirDefense;

    // Tattoos
    public double TattooDamage;
    public double TattooCriticalDamage;
    public double TattooSkillDamage;
    public double TattooHp;
    /// <summary>
    /// Gold and experience are cleared with the reward group, the tattoo's combat fields with the
    /// battle-stat group. The same split runs through the advanced tattoos, assist options, bagua,
    /// devil abilities and constellations.
    /// </summary>
    public double TattooGold;
    public double TattooExp;

    // Advanced tattoos
    public double AdvancedTattooDamage;
    public double AdvancedTattooCriticalDamage;
    /// <summary>
    /// The advanced set has defense where the plain tattoos have skill damage, so the two sets
    /// cannot be filled by one shared mapping. The assist options differ in the same way.
    /// </summary>
    public double AdvancedTattooDefense;
    public double AdvancedTattooHp;
    public double AdvancedTattooGold;
    public double AdvancedTattooExp;

    // Costumes
    public double CostumeSumDamage;
    public double CostumeSumHp;
    public double CostumeMulDamage;
    public double CostumeMulHp;
    public double CostumeMulCriticalDamage;
    public double CostumeAmplifierDamage;
    public double CostumeAmplifierHp;
    public double CostumeAmplifierCriticalDamage;
    /// <summary>
    /// A second amplifier set, kept apart from the first so that each can be shown by itself; both
    /// are cleared with the battle-stat group.
    /// </summary>
    public double CostumeAmplifier2Damage;
    public double CostumeAmplifier2Hp;
    public double CostumeAmplifier2CriticalDamage;
    /// <summary>
    /// Here the costume section changes group: every field from this one to CostumeAmpExp is
    /// cleared by ResetAbilityOption, those above it by ResetBattleParameter.
    /// </summary>
    public double CostumeGold;
    public double CostumeExp;
    public double CostumeItem;
    public double CostumeEquipment;
    public double CostumeDungeonCowKing;
    public double CostumeDungeonDragonKing;
    public double CostumeDungeonHellKing;
    public double CostumeDungeonJadeEmperor;
    public double CostumeAmpGold;
    public double CostumeAmpExp;

    // Medal sweep rewards
    public double MedalDungeonCowKing;
    /// <summary>
    /// These four mirror the CostumeDungeon fields, one per dungeon, and are cleared with the
    /// reward group although the other medal fields belong to the battle-stat group. A fifth
    /// dungeon would need a field and a reset line for both sources.
    /// </summary>
    public double MedalDungeonDragonKing;
    public double MedalDungeonHellKing;
    public double MedalDungeonJadeEmperor;

    // Pets
    public double PetAmplifierDamage;
    public double PetAmplifierHp;
    public double PetAmplifierCriticalDamage;

    // Vehicle
    public double VehicleMoveSpeed;

    // Assist options
    public double AssistOptionDamage;
    public double AssistOptionCriticalDamage;
    public double AssistOptionSkillDamage;
    public double AssistOptionHp;
    public double AssistOptionGold;
    public double AssistOptionExp;

    // Advanced assist options
    public double AdvancedAssistOptionDamage;
    public double AdvancedAssistOptionCriticalDamage;
    public double AdvancedAssistOptionDefense;
    public double AdvancedAssistOptionHp;
    public double AdvancedAssistOptionGold;
    public double AdvancedAssistOptionExp;

    // Buffs and passes
    public double AdBuffItemGold;
    public double AdBuffItemExp;
    public double MonthlyPassGold;
    public double MonthlyPassExp;
    public double PremiumPassGold;
    public double PremiumPassExp;
    /// <summary>
    /// The vehicle and pet fields from here on are reward bonuses. They stand apart from
    /// VehicleMoveSpeed and the pet amplifiers, which a battle-stat reset clears while these keep
    /// their values.
    /// </summary>
    public double VehicleGold;
    public double PetAmpExp;
    public double PetItem;
    public double PetEquipment;

    // Bagua
    public double BaguaDamage;
    public double BaguaCriticalDamage;
    public double BaguaSkillDamage;
    public double BaguaHp;
    public double BaguaDefense;
    public double BaguaMoveSpeed;
    public double BaguaGold;
    public double BaguaExp;

    // Advanced bagua
    public double AdvancedBaguaDamage;
    public double AdvancedBaguaCriticalDamage;
    public double AdvancedBaguaSkillDamage;
    public double AdvancedBaguaHp;
    public double AdvancedBaguaDefense;
    /// <summary>
    /// The advanced bagua raises attack speed where the plain one raises move speed; neither set
    /// has both.
    /// </summary>
    public double AdvancedBaguaAttackSpeed;
    public double AdvancedBaguaGold;
    public double AdvancedBaguaExp;

    // Devil abilities
    public double DevilAbilityDamage;
    public double DevilAbilityCriticalDamage;
    public double DevilAbilityHp;
    public double DevilAbilityGold;
    public double DevilAbilityExp;
    /// <summary>
    /// Set 4 follows the unnumbered set directly, as in training, and has no HP field of its own.
    /// </summary>
    public double DevilAbilityDamage4;
    public double DevilAbilityCriticalDamage4;

    // Special ring (the three equipment fields have no source and stay 0)
    public double SpecialRingUpperCriticalDamage;
    public double SpecialRingEquipmentWeapon;
    public double SpecialRingEquipmentHelmet;
    public double SpecialRingEquipmentArmor;
    public double SpecialRingSkill;

    // Dimension swords, types 1 to 7
    public double DimensionSwordDamage1;
    /// <summary>
    /// Seven sets of three fields, told apart only by the number at the end. Another type takes
    /// three more fields here and three more lines in ResetBattleParameter.
    /// </summary>
    public double DimensionSwordHp1;
    public double DimensionSwordCriticalDamage1;
    public double DimensionSwordDamage2;
    public double DimensionSwordHp2;
    public double DimensionSwordCriticalDamage2;
    public double DimensionSwordDamage3;
    public double DimensionSwordHp3;
    public double DimensionSwordCriticalDamage3;
    public double DimensionSwordDamage4;
    public double DimensionSwordHp4;
    public double DimensionSwordCriticalDamage4;
    public double DimensionSwordDamage5;
    public double DimensionSwordHp5;
    public double DimensionSwordCriticalDamage5;
    public double DimensionSwordDamage6;
    public double DimensionSwordHp6;
    public double DimensionSwordCriticalDamage6;
    public double DimensionSwordDamage7;
    public double DimensionSwordHp7;
    public double DimensionSwordCriticalDamage7;

    // Emblems, types 1 to 5
    public double EmblemFieldBossDamage1;
    /// <summary>
    /// The digit is the emblem type that RecordHuntingEmblem receives, and a type outside 1 to 5 is
    /// not stored. Values are added row by row, so the fields are right only if the content group
    /// was cleared first.
    /// </summary>
    public double EmblemFieldBossCriticalDamage1;
    public double EmblemFieldBossDamage2;
    public double EmblemFieldBossCriticalDamage2;
    public double EmblemFieldBossDamage3;
    public double EmblemFieldBossCriticalDamage3;
    public double EmblemFieldBossDamage4;
    public double EmblemFieldBossCriticalDamage4;
    public double EmblemFieldBossDamage5;
    public double EmblemFieldBossCriticalDamage5;
    /// <summary>
    /// The gold and experience fields use the same emblem numbering but belong to the reward group,
    /// so a content pass does not touch them.
    /// </summary>
    public double EmblemGold1;
    public double EmblemExp1;
    public double EmblemGold2;
    public double EmblemExp2;
    public double EmblemGold3;
    public double EmblemExp3;
    public double EmblemGold4;
    public double EmblemExp4;
    public double EmblemGold5;
    public double EmblemExp5;

    // Constellations (the speed fields have no source and stay 0)
    public double ConstellationDamage;
    public double ConstellationCriticalDamage;
    public double ConstellationHp;
    public double ConstellationDefense;
    public double ConstellationMoveSpeed;
    public double ConstellationAttackSpeed;
    public double ConstellationGold;
    public double ConstellationExp;

    // Special accessories
    public double SpecialAccessoryDamage;
    public double SpecialAccessoryCriticalDamage;
    public double SpecialAccessoryHp;
    public double SpecialAccessoryDefense;

    /// <summary>Zeroes the battle-stat group, before the hero's stats are aggregated.</summary>
    public void ResetBattleParameter()
    {
        // Clearing comes before aggregation because a source the hero no longer has may write
        // nothing, and its last figure would then remain. The lines follow the order of the
        // declarations, which makes a forgotten field easier to spot. Luck, experience, gold and
        // the other reward fields are left out on purpose of grouping: clearing them here would
        // blank reward figures that this pass does not refill.
        AbilityDamage = 0;
        AbilityHp = 0;
        AbilityCriticalProb = 0;
        StatStr = 0;
        StatHp = 0;
        StatCri = 0;
        StatStr2 = 0;
        StatHp2 = 0;
        StatCri2 = 0;
        StatStr3 = 0;
        StatHp3 = 0;
        StatCri3 = 0;
        StatStr4 = 0;
        StatHp4 = 0;
        StatCri4 = 0;
        TrainingSumDamage = 0;
        TrainingSumHp = 0;
        TrainingMulDamage = 0;
        TrainingMulHp = 0;
        TrainingMulCriticalDamage = 0;
        TrainingAmplifierDamage = 0;
        TrainingAmplifierHp = 0;
        TrainingAmplifierCriticalDamage = 0;
        TrainingAmplifierDamage4 = 0;
        TrainingAmplifierHp4 = 0;
        TrainingAmplifierCriticalDamage4 = 0;
        TitleSumDamage = 0;
        TitleSumHp = 0;
        TitleMulDamage = 0;
        TitleMulHp = 0;
        TitleMulCriticalDamage = 0;
        TitleAmplifierDamage = 0;
        TitleAmplifierHp = 0;
        TitleAmplifierCriticalDamage = 0;
        PromotionDamage = 0;
        PromotionHp = 0;
        PromotionDamage2 = 0;
        PromotionHp2 = 0;
        PromotionDamage3 = 0;
        PromotionHp3 = 0;
        EquipmentDamage = 0;
        EquipmentHp = 0;
        EquipmentCriticalDamage = 0;
        EquipmentDamage2 = 0;
        EquipmentHp2 = 0;
        EquipmentCriticalDamage2 = 0;
        TreasurePlateCollectionDamage = 0;
        TreasurePlateCollectionHp = 0;
        TreasurePlateCollectionCriticalDamage = 0;
        MedalDamage = 0;
        MedalHp = 0;
        MedalCriticalDamage = 0;
        MedalCriticalResist = 0;
        MedalDefense = 0;
        MedalAttackSpeed = 0;
        MedalMoveSpeed = 0;
        MedalSkillDamage = 0;
        AdvancedMedalDamage = 0;
        AdvancedMedalHp = 0;
        AdvancedMedalCriticalDamage = 0;
        AdvancedMedalDefense = 0;
        ElixirHp = 0;
        ElixirDamage = 0;
        ElixirCriticalDamage = 0;
        ElixirCriticalResist = 0;
        ElixirDefense = 0;
        AdvancedElixirHp = 0;
        AdvancedElixirDamage = 0;
        AdvancedElixirCriticalDamage = 0;
        AdvancedElixirDefense = 0;
        // Only the four combat fields of each tattoo set are cleared here; their gold and
        // experience wait for ResetAbilityOption.
        TattooDamage = 0;
        TattooCriticalDamage = 0;
        TattooSkillDamage = 0;
        TattooHp = 0;
        AdvancedTattooDamage = 0;
        AdvancedTattooCriticalDamage = 0;
        AdvancedTattooDefense = 0;
        AdvancedTattooHp = 0;
        CostumeSumDamage = 0;
        CostumeSumHp = 0;
        CostumeMulDamage = 0;
        CostumeMulHp = 0;
        CostumeMulCriticalDamage = 0;
        CostumeAmplifierDamage = 0;
        CostumeAmplifierHp = 0;
        CostumeAmplifierCriticalDamage = 0;
        CostumeAmplifier2Damage = 0;
        CostumeAmplifier2Hp = 0;
        CostumeAmplifier2CriticalDamage = 0;
        PetAmplifierDamage = 0;
        PetAmplifierHp = 0;
        PetAmplifierCriticalDamage = 0;
        VehicleMoveSpeed = 0;
        AssistOptionDamage = 0;
        AssistOptionCriticalDamage = 0;
        AssistOptionSkillDamage = 0;
        AssistOptionHp = 0;
        AdvancedAssistOptionDamage = 0;
        AdvancedAssistOptionCriticalDamage = 0;
        AdvancedAssistOptionDefense = 0;
        AdvancedAssistOptionHp = 0;
        BaguaDamage = 0;
        BaguaCriticalDamage = 0;
        BaguaSkillDamage = 0;
        BaguaHp = 0;
        BaguaDefense = 0;
        BaguaMoveSpeed = 0;
        AdvancedBaguaDamage = 0;
        AdvancedBaguaCriticalDamage = 0;
        AdvancedBaguaSkillDamage = 0;
        AdvancedBaguaHp = 0;
        AdvancedBaguaDefense = 0;
        AdvancedBaguaAttackSpeed = 0;
        DevilAbilityDamage = 0;
        DevilAbilityCriticalDamage = 0;
        DevilAbilityHp = 0;
        DevilAbilityDamage4 = 0;
        DevilAbilityCriticalDamage4 = 0;
        SpecialRingUpperCriticalDamage = 0;
        SpecialRingEquipmentWeapon = 0;
        SpecialRingEquipmentHelmet = 0;
        SpecialRingEquipmentArmor = 0;
        SpecialRingSkill = 0;
        DimensionSwordDamage1 = 0;
        DimensionSwordHp1 = 0;
        DimensionSwordCriticalDamage1 = 0;
        DimensionSwordDamage2 = 0;
        DimensionSwordHp2 = 0;
        DimensionSwordCriticalDamage2 = 0;
        DimensionSwordDamage3 = 0;
        DimensionSwordHp3 = 0;
        DimensionSwordCriticalDamage3 = 0;
        DimensionSwordDamage4 = 0;
        DimensionSwordHp4 = 0;
        DimensionSwordCriticalDamage4 = 0;
        DimensionSwordDamage5 = 0;
        DimensionSwordHp5 = 0;
        DimensionSwordCriticalDamage5 = 0;
        DimensionSwordDamage6 = 0;
        DimensionSwordHp6 = 0;
        DimensionSwordCriticalDamage6 = 0;
        DimensionSwordDamage7 = 0;
        DimensionSwordHp7 = 0;
        DimensionSwordCriticalDamage7 = 0;
        ConstellationDamage = 0;
        ConstellationCriticalDamage = 0;
        ConstellationHp = 0;
        ConstellationDefense = 0;
        ConstellationMoveSpeed = 0;
        ConstellationAttackSpeed = 0;
        SpecialAccessoryDamage = 0;
        SpecialAccessoryCriticalDamage = 0;
        SpecialAccessoryHp = 0;
        SpecialAccessoryDefense = 0;
    }

    /// <summary>Zeroes the content group, before the content bonus pass.</summary>
    public void ResetPlayBattleContents()
    {
        // ContentBattleBonuses.Compute calls this before it reads any source. Artifact fields are
        // assigned, so for them the reset matters when an artifact is missing from the new pass;
        // without it the old percent would stay.
        ArtifactFieldBossDamage = 0;
        ArtifactFieldBossCriticalDamage = 0;
        ArtifactFieldBossDefense = 0;
        ArtifactFieldMonsterDamage = 0;
        ArtifactFieldMonsterCriticalDamage = 0;
        ArtifactPvpDamage = 0;
        ArtifactPvpCriticalDamage = 0;
        ArtifactPvpDefense = 0;
        ArtifactRaidBossDamage = 0;
        ArtifactRaidBossCriticalDamage = 0;
        ArtifactRaidBossDefense = 0;
        ArtifactDungeonBossDamage = 0;
        ArtifactDungeonBossCriticalDamage = 0;
        ArtifactDungeonBossDefense = 0;
        // Ring and emblem fields are filled with +=, so here the reset is needed on every pass,
        // even when the sources have not changed.
        RingFieldBossDamage = 0;
        RingFieldBossDefense = 0;
        EmblemFieldBossDamage1 = 0;
        EmblemFieldBossCriticalDamage1 = 0;
        EmblemFieldBossDamage2 = 0;
        EmblemFieldBossCriticalDamage2 = 0;
        EmblemFieldBossDamage3 = 0;
        EmblemFieldBossCriticalDamage3 = 0;
        EmblemFieldBossDamage4 = 0;
        EmblemFieldBossCriticalDamage4 = 0;
        EmblemFieldBossDamage5 = 0;
        EmblemFieldBossCriticalDamage5 = 0;
    }

    /// <summary>Zeroes the reward group, before the reward bonuses are computed. ArtifactGold and ArtifactExp belong to no group: that computation overwrites them.</summary>
    public void ResetAbilityOption()
    {
        // Collects the reward fields from all over the class, so it is the place to check when a
        // gold, experience, item or dungeon field is added under any heading.
        AbilityExp = 0;
        StatLuck = 0;
        StatLuck2 = 0;
        StatLuck3 = 0;
        StatLuck4 = 0;
        TattooGold = 0;
        TattooExp = 0;
        AdvancedTattooGold = 0;
        AdvancedTattooExp = 0;
        CostumeGold = 0;
        CostumeExp = 0;
        CostumeItem = 0;
        CostumeEquipment = 0;
        CostumeDungeonCowKing = 0;
        CostumeDungeonDragonKing = 0;
        CostumeDungeonHellKing = 0;
        CostumeDungeonJadeEmperor = 0;
        CostumeAmpGold = 0;
        CostumeAmpExp = 0;
        MedalDungeonCowKing = 0;
        MedalDungeonDragonKing = 0;
        MedalDungeonHellKing = 0;
        MedalDungeonJadeEmperor = 0;
        AssistOptionGold = 0;
        AssistOptionExp = 0;
        AdvancedAssistOptionGold = 0;
        AdvancedAssistOptionExp = 0;
        AdBuffItemGold = 0;
        AdBuffItemExp = 0;
        MonthlyPassGold = 0;
        MonthlyPassExp = 0;
        PremiumPassGold = 0;
        PremiumPassExp = 0;
        VehicleGold = 0;
        PetAmpExp = 0;
        PetItem = 0;
        PetEquipment = 0;
        BaguaGold = 0;
        BaguaExp = 0;
        AdvancedBaguaGold = 0;
        AdvancedBaguaExp = 0;
        DevilAbilityGold = 0;
        DevilAbilityExp = 0;
        // Only the gold and experience half of the emblems is cleared here; the field-boss half
        // goes with the content group, so the two halves can be recomputed independently.
        EmblemGold1 = 0;
        EmblemExp1 = 0;
        EmblemGold2 = 0;
        EmblemExp2 = 0;
        EmblemGold3 = 0;
        EmblemExp3 = 0;
        EmblemGold4 = 0;
        EmblemExp4 = 0;
        EmblemGold5 = 0;
        EmblemExp5 = 0;
        ConstellationGold = 0;
        ConstellationExp = 0;
    }
}
