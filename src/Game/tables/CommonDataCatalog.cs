/*
 * Maps each table kind to an asset name and to a CommonData reader method, and fixes the sequence
 * for reading them all. The first and last kind bound both the asset lookup and the load order,
 * which is built once during static initialisation and then shared. Asking for a reader only binds
 * a delegate to the given CommonData; nothing is parsed until that delegate is called with a
 * document. The reader lookup does no range check and relies on its default arm, so an unlisted
 * kind gives null instead of an exception.
 */
using GameStruct;
namespace Game.Tables;

/// <summary>Per table kind: its built-in asset, its reader and the order of a whole load.</summary>
public static class CommonDataCatalog
{
    /// <summary>
    /// Both bounds are inclusive and compared by enum value. A kind added beyond the last one gets
    /// no asset name and no place in the load order until the bound moves with it, even if it has a
    /// reader.
    /// </summary>
    public const CommonDataType FirstKind = CommonDataType.TEXT_REF;
    public const CommonDataType LastKind = CommonDataType.SPECIAL_ACCESSORY_ABILITY;

    /// <summary>
    /// Kinds whose asset name takes the "_global" suffix. The set is consulted only after the
    /// explicitly named kinds in BuiltInAssetName, so adding one of those here would have no
    /// effect.
    /// </summary>
    private static readonly HashSet<CommonDataType> GlobalAssets =
    [
        CommonDataType.RULE_SERVER, CommonDataType.RANDOM_REWARD, CommonDataType.ACHIEVEMENT, CommonDataType.IAP,
        CommonDataType.SHOP, CommonDataType.PACKAGE, CommonDataType.LEVEL_ABILITY, CommonDataType.MEDAL_ABILITY,
        CommonDataType.RAID_RANKING_REWARD, CommonDataType.DUNGEON, CommonDataType.COSTUME,
        CommonDataType.EVENT_DUNGEON, CommonDataType.BAGUA, CommonDataType.TEXT_REF_SHOP, CommonDataType.TEXT_REF_HELP,
    ];

    /// <summary>Kinds 1 to 89 in the order a whole load reads them: the training and emblem abilities
    /// come before the tables that refer to them.</summary>
    public static readonly IReadOnlyList<CommonDataType> LoadOrder = BuildLoadOrder();

    /// <summary>
    /// A pure range test: it does not check that the value is a declared member, nor that the kind
    /// has a reader.
    /// </summary>
    public static bool IsTableKind(CommonDataType type) => type >= FirstKind && type <= LastKind;

    /// <summary>The built-in text asset of a kind ("Data/..."), or null outside 1 to 89.</summary>
    public static string? BuiltInAssetName(CommonDataType type)
    {
        // Must come before the switch, whose last arm turns any value into a name; an undeclared
        // value would otherwise yield an asset name made of its digits.
        if (!IsTableKind(type)) return null;
        string name = type switch
        {
            CommonDataType.RANDOM_PROB => "prob_ui_data",
            CommonDataType.CONTENT_QUOTA => "contentquota",
            CommonDataType.PVP_REWARD => "pvp_data",
            CommonDataType.EQUIPMENT_ENHANCEMENT_PROB => "equipment_enhancement_prop",
            CommonDataType.LEVEL_EXP_2 => "level_exp2",
            CommonDataType.LEVEL_EXP_3 => "level_exp3",
            CommonDataType.LEVEL_EXP_CALCULATION => "level_calculation",
            _ when GlobalAssets.Contains(type) => type.ToString().ToLowerInvariant() + "_global",
            _ => type.ToString().ToLowerInvariant(),
        };
        // For example, SHOP is in the suffixed set and gives "Data/shop_global", while TEXT_REF is
        // not and gives "Data/text_ref".
        return "Data/" + name;
    }

    /// <summary>The reader of a kind bound to <paramref name="data"/>, or null for a kind this client does not read yet.</summary>
    public static DataGame.ReadData? Reader(CommonData data, CommonDataType type) => type switch
    {
        CommonDataType.TEXT_REF or CommonDataType.TEXT_REF_FIELD or CommonDataType.TEXT_REF_SHOP
            or CommonDataType.TEXT_REF_HELP => data.ReadText,
        CommonDataType.RULE_SERVER => data.ReadRuleServer,
        CommonDataType.INSULT => data.ReadInsult,
        CommonDataType.HELP => data.ReadHelp,
        CommonDataType.LEVEL_EXP => data.ReadLevel,
        CommonDataType.LEVEL_EXP_2 => data.ReadLevel2,
        CommonDataType.LEVEL_EXP_3 => data.ReadLevel3,
        CommonDataType.LEVEL_EXP_CALCULATION => data.ReadLevelCalculation,
        CommonDataType.LEVEL_STAT => data.ReadLevelStat,
        CommonDataType.LEVEL_ABILITY => data.ReadLevelAbility,
        CommonDataType.MONSTER => data.ReadMonster,
        CommonDataType.MAP => data.ReadMap,
        CommonDataType.BATTLE_CONTENTS_SIMPLE => data.ReadBattleContentsSimple,
        CommonDataType.BATTLE_CONTENTS_DETAIL => data.ReadBattleContentsDetail,
        CommonDataType.BATTLE_STAGE_PARAMETER => data.ReadBattleStageParameter,
        CommonDataType.MILITARY_RANK => data.ReadMilitaryRank,
        CommonDataType.PVP_REWARD => data.ReadPVP,
        CommonDataType.DUEL_RANKING_REWARD => data.ReadDuelRankingReward,
        CommonDataType.SKILL => data.ReadSkill,
        CommonDataType.SKILL_TRANSCENDENCE => data.ReadSkillTranscendence,
        CommonDataType.TRAINING_TIME => data.ReadTrainingTime,
        CommonDataType.TRAINING_INFO => data.ReadTrainingInfo,
        CommonDataType.TRAINING_ABILITY => data.ReadTrainingAbility,
        CommonDataType.CHARACTER_TITLE => data.ReadCharacterTitle,
        CommonDataType.GROCERY => data.ReadGrocery,
        CommonDataType.RANDOM_BOX => data.ReadRandomBox,
        CommonDataType.RANDOM_REWARD => data.ReadRandomReward,
        CommonDataType.RANDOM_PROB => data.ReadProb,
        CommonDataType.SHOP => data.ReadShop,
        CommonDataType.IAP => data.ReadIap,
        CommonDataType.PACKAGE => data.ReadPackage,
        CommonDataType.PASS => data.ReadPass,
        CommonDataType.CONTENT_QUOTA => data.ReadContentQuota,
        CommonDataType.ACHIEVEMENT => data.ReadAchievement,
        CommonDataType.ATTENDANCE => data.ReadAttendance,
        CommonDataType.WEEKLY_ATTENDANCE => data.ReadWeeklyAttendance,
        CommonDataType.AD_BUFF => data.ReadAdBuff,
        CommonDataType.PREMIUM_BUFF => data.ReadPremiumBuff,
        CommonDataType.BONUS_GAME_REWARD => data.ReadBonusGameReward,
        CommonDataType.GUILD_EMBLEM => data.ReadGuildEmblem,
        CommonDataType.GUILD_LEVEL => data.ReadGuildLevel,
        CommonDataType.GUILD_BUFF => data.ReadGuildBuff,
        CommonDataType.EQUIPMENT => data.ReadEquipment,
        CommonDataType.EQUIPMENT_COLLECTION => data.ReadEquipmentCollection,
        CommonDataType.EQUIPMENT_ENHANCEMENT_PROB => data.ReadEquipmentEnhancementProb,
        CommonDataType.EQUIPMENT_UPGRADE_ABILITY => data.ReadEquipmentUpgradeAbility,
        CommonDataType.COSTUME => data.ReadCostume,
        CommonDataType.VEHICLE => data.ReadVehicle,
        CommonDataType.PET => data.ReadPet,
        CommonDataType.RING => data.ReadRing,
        CommonDataType.RING_COLLECTION => data.ReadRingCollection,
        CommonDataType.RING_COLLECTION_ABILITY => data.ReadRingCollectionAbility,
        CommonDataType.MEDAL_ABILITY => data.ReadMedalAbility,
        CommonDataType.MEDAL_ADVANCED_ABILITY => data.ReadMedalAdvancedAbility,
        CommonDataType.MEDAL_INFO => data.ReadMedalInfo,
        CommonDataType.ELIXIR_ABILITY => data.ReadElixirAbility,
        CommonDataType.ELIXIR_ADVANCED_ABILITY => data.ReadElixirAdvancedAbility,
        CommonDataType.ELIXIR_INFO => data.ReadElixirInfo,
        CommonDataType.ARTIFACT_ABILITY => data.ReadArtifactAbility,
        CommonDataType.ARTIFACT_INFO => data.ReadArtifactInfo,
        CommonDataType.TATTOO => data.ReadTattoo,
        CommonDataType.BAGUA => data.ReadBagua,
        CommonDataType.ASSIST => data.ReadAssist,
        CommonDataType.ASSIST_OPTION => data.ReadAssistOption,
        CommonDataType.CONSTELLATION => data.ReadConstellation,
        CommonDataType.TREASURE_PLATE => data.ReadTreasurePlate,
        CommonDataType.TREASURE_PLATE_COLLECTION => data.ReadTreasurePlateCollection,
        CommonDataType.TREASURE_PLATE_COLLECTION_UPGRADE_ABILITY => data.ReadTreasurePlateCollectionUpgradeAbility,
        CommonDataType.DIMENSION_SWORD_ABILITY => data.ReadDimensionSwordAbility,
        CommonDataType.DIMENSION_SWORD_INFO => data.ReadDimensionSwordInfo,
        CommonDataType.EMBLEM_INFO => data.ReadEmblemInfo,
        CommonDataType.EMBLEM_ABILITY => data.ReadEmblemAbility,
        CommonDataType.DUNGEON => data.ReadDungeon,
        CommonDataType.EVENT_DUNGEON => data.ReadEventDungeon,
        CommonDataType.DIMENSION_TOWER => data.ReadDimensionTower,
        CommonDataType.RAID_RANKING_REWARD => data.ReadRaidRankingReward,
        CommonDataType.RAID_CHALLENGE_REWARD => data.ReadRaidChallengeReward,
        CommonDataType.DEVIL_ABILITY => data.ReadDevilAbility,
        CommonDataType.DEVIL_CHALLENGE_REWARD => data.ReadDevilChallengeReward,
        CommonDataType.DIMENSION_PLUNDER => data.ReadDimensionPlunder,
        CommonDataType.MONSTER_RACE => data.ReadMonsterRace,
        CommonDataType.FOLLOWER_QUEST => data.ReadFollowerQuest,
        CommonDataType.SPECIAL_RING => data.ReadSpecialRing,
        CommonDataType.SPECIAL_RING_ABILITY => data.ReadSpecialRingAbility,
        CommonDataType.SPECIAL_ACCESSORY => data.ReadSpecialAccessory,
        CommonDataType.SPECIAL_ACCESSORY_ABILITY => data.ReadSpecialAccessoryAbility,
        _ => null,
    };

    /// <summary>
    /// Runs from a static field initialiser, so an exception here would surface as a
    /// TypeInitializationException and leave the whole class unusable.
    /// </summary>
    private static List<CommonDataType> BuildLoadOrder()
    {
        var order = new List<CommonDataType>();
        // Ascending enum value is the base order. It matters for the text tables too: ReadText
        // keeps the first texts of an alias, so in a load that follows this order the text kind
        // with the lower value wins a shared alias.
        for (CommonDataType type = FirstKind; type <= LastKind; type++) order.Add(type);
        // The exchange does not look at which kind comes first; it relies on the info kind having
        // the lower enum value. Renumbering the enum so that the ability kind already came first
        // would make this line put it last. The same holds for the emblem pair.
        Swap(order, CommonDataType.TRAINING_INFO, CommonDataType.TRAINING_ABILITY);
        Swap(order, CommonDataType.EMBLEM_INFO, CommonDataType.EMBLEM_ABILITY);
        return order;
    }

    /// <summary>
    /// Exchanges the positions of two kinds and leaves those between them in place. Both must be in
    /// the list: IndexOf gives -1 for an absent one, and indexing with that throws.
    /// </summary>
    private static void Swap(List<CommonDataType> order, CommonDataType first, CommonDataType second)
    {
        int i = order.IndexOf(first), j = order.IndexOf(second);
        (order[i], order[j]) = (order[j], order[i]);
    }
}
