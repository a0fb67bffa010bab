using Engine.Core;
using GameStruct;

namespace Game.PlayerModel;

// Many events are raised by operations that other files of the class add; until they land, the
// compiler sees those events only assigned by the reset.
#pragma warning disable CS0414

// The change events: raised by the model's operations after the records were written; listeners re-read the model.
public sealed partial class Player
{
    static Player() => StaticState.RegisterReset(clearEvents);

    public delegate void AbilityChangedHandler();
    public static event AbilityChangedHandler? AbilityChangedEvent;

    public delegate void StatChangedHandler();
    public static event StatChangedHandler? StatChangedEvent;

    public delegate void TrainingChangedHandler();
    public static event TrainingChangedHandler? TrainingChangedEvent;

    public delegate void TrainingCompletedHandler();
    public static event TrainingCompletedHandler? TrainingCompletedEvent;

    public delegate void EquipmentChangedHandler(EquipmentType type);
    public static event EquipmentChangedHandler? EquipmentChangedEvent;

    public delegate void EquipmentEnhancementChangedHandler();
    public static event EquipmentEnhancementChangedHandler? EquipmentEnhancementChangedEvent;

    public delegate void ClassChangedHandler();
    public static event ClassChangedHandler? ClassChangedEvent;

    public delegate void TreasurePlateCollectedHandler();
    public static event TreasurePlateCollectedHandler? TreasurePlateCollectedEvent;

    public delegate void TreasurePlateChangedHandler();
    public static event TreasurePlateChangedHandler? TreasurePlateChangedEvent;

    public delegate void SkillChangedHandler(List<int> skillIdList);
    public static event SkillChangedHandler? SkillChangedEvent;

    public delegate void PromotionChangedHandler();
    public static event PromotionChangedHandler? PromotionChangedEvent;

    public delegate void EquipmentDrawHandler();
    public static event EquipmentDrawHandler? EquipmentDrawEvent;

    public delegate void IapAbilityHandler();
    public static event IapAbilityHandler? IapAbilityEvent;

    public delegate void VipExpiredHandler();
    public static event VipExpiredHandler? VipExpiredEvent;

    public delegate void PackageExpiredHandler();
    public static event PackageExpiredHandler? PackageExpiredEvent;

    public delegate void PromotionPackageExpiredHandler();
    public static event PromotionPackageExpiredHandler? PromotionPackageExpiredEvent;

    public delegate void ItemPurchaseHandler(ItemType type, int dataId, double value, bool shopPurchase);
    public static event ItemPurchaseHandler? ItemPurchaseEvent;

    public delegate void MedalChangedHandler();
    public static event MedalChangedHandler? MedalChangedEvent;

    public delegate void ArtifactChangedHandler();
    public static event ArtifactChangedHandler? ArtifactChangedEvent;

    public delegate void ElixirChangedHandler();
    public static event ElixirChangedHandler? ElixirChangedEvent;

    public delegate void TattooChangedHandler();
    public static event TattooChangedHandler? TattooChangedEvent;

    public delegate void HigherTattooAcquisitionHandler(int dataId, ItemClass itemClass);
    public static event HigherTattooAcquisitionHandler? HigherTattooAcquisitionEvent;

    public delegate void AssistOptionChangedHandler();
    public static event AssistOptionChangedHandler? AssistOptionChangedEvent;

    public delegate void HigherAssistOptionAcquisitionHandler(int dataId, int slotIndex, ItemClass itemClass);
    public static event HigherAssistOptionAcquisitionHandler? HigherAssistOptionAcquisitionEvent;

    public delegate void BaguaChangedHandler();
    public static event BaguaChangedHandler? BaguaChangedEvent;

    public delegate void HigherBaguaAcquisitionHandler(int dataId, ItemClass itemClass);
    public static event HigherBaguaAcquisitionHandler? HigherBaguaAcquisitionEvent;

    public delegate void NicknameChangedHandler();
    public static event NicknameChangedHandler? NicknameChangedEvent;

    public delegate void SpecialReleaseHandler(string text, NotificationType type);
    public static event SpecialReleaseHandler? SpecialReleaseEvent;

    public delegate void ShopLevelLimitHandler();
    public static event ShopLevelLimitHandler? ShopLevelLimitEvent;

    public delegate void AdsBuffChangedHandler();
    public static event AdsBuffChangedHandler? AdsBuffChangedEvent;

    public delegate void AdsRewardChangedHandler();
    public static event AdsRewardChangedHandler? AdsRewardChangedEvent;

    public delegate void DailyAchievementResetHandler();
    public static event DailyAchievementResetHandler? DailyAchievementResetEvent;

    public delegate void MoneyAcquiredHandler(ItemType type, int dataId);
    public static event MoneyAcquiredHandler? MoneyAcquiredEvent;

    public delegate void MailChangeHandler();
    public static event MailChangeHandler? MailChangedEvent;

    public delegate void ChatChangeHandler();
    public static event ChatChangeHandler? ChatChangedEvent;

    public delegate void AttendanceAvailableHandler();
    public static event AttendanceAvailableHandler? AttendanceAvailableEvent;

    public delegate void TutorialCompletedHandler(AchievementDataId achievementId);
    public static event TutorialCompletedHandler? TutorialCompletedEvent;

    public delegate void TutorialProgressHandler(AchievementDataId achievementId);
    public static event TutorialProgressHandler? TutorialProgressEvent;

    public delegate void TutorialAllClearHandler();
    public static event TutorialAllClearHandler? TutorialAllClearEvent;

    public delegate void DuelQuotaChangedHandler();
    public static event DuelQuotaChangedHandler? DuelQuotaChangedEvent;

    public delegate void RaidQuotaChangedHandler();
    public static event RaidQuotaChangedHandler? RaidQuotaChangedEvent;

    public delegate void GuildAttendanceRewardChangedHandler();
    public static event GuildAttendanceRewardChangedHandler? GuildAttendanceRewardChangedEvent;

    public delegate void TowerQuotaChangedHandler();
    public static event TowerQuotaChangedHandler? TowerQuotaChangedEvent;

    public delegate void CharacterTitleLevelChangedHandler();
    public static event CharacterTitleLevelChangedHandler? CharacterTitleLevelChangedEvent;

    public delegate void AssistChangedHandler(CreatureType type);
    public static event AssistChangedHandler? AssistChangedEvent;

    public delegate void SkillDeckChangedHandler();
    public static event SkillDeckChangedHandler? SkillDeckChangedEvent;

    public delegate void SkillSlotChangedHandler();
    public static event SkillSlotChangedHandler? SkillSlotChangedEvent;

    public delegate void DungeonQuotaChangedHandler();
    public static event DungeonQuotaChangedHandler? DungeonQuotaChangedEvent;

    public delegate void DungeonResultHandler(int clearStage, RewardData reward);
    public static event DungeonResultHandler? DungeonResultEvent;

    public delegate void DevilsWorldResultHandler(double damage, RewardData reward);
    public static event DevilsWorldResultHandler? DevilsWorldResultEvent;

    public delegate void EventDungeonQuotaChangedHandler();
    public static event EventDungeonQuotaChangedHandler? EventDungeonQuotaChangedEvent;

    public delegate void DevilsWorldQuotaChangedHandler();
    public static event DevilsWorldQuotaChangedHandler? DevilsWorldQuotaChangedEvent;

    public delegate void CostumeChangedHandler();
    public static event CostumeChangedHandler? CostumeChangedEvent;

    public delegate void VehicleChangedHandler();
    public static event VehicleChangedHandler? VehicleChangedEvent;

    public delegate void PetChangedHandler();
    public static event PetChangedHandler? PetChangedEvent;

    public delegate void ItemAcquisitionHandler(List<RewardData> rewards);
    public static event ItemAcquisitionHandler? ItemAcquisitionEvent;

    public delegate void RingChangedHandler();
    public static event RingChangedHandler? RingChangedEvent;

    public delegate void DevilAbilityChangedHandler();
    public static event DevilAbilityChangedHandler? DevilAbilityChangedEvent;

    public delegate void SpecialRingChangedHandler();
    public static event SpecialRingChangedHandler? SpecialRingChangedEvent;

    public delegate void SpecialAccessoryChangedHandler();
    public static event SpecialAccessoryChangedHandler? SpecialAccessoryChangedEvent;

    public delegate void DimensionSwordChangedHandler();
    public static event DimensionSwordChangedHandler? DimensionSwordChangedEvent;

    public delegate void EmblemChangedHandler();
    public static event EmblemChangedHandler? EmblemChangedEvent;

    public delegate void EmblemLevelChangedHandler();
    public static event EmblemLevelChangedHandler? EmblemLevelChangedEvent;

    public delegate void TutorialQuestHandler(TutorialQuestType type);
    public static event TutorialQuestHandler? TutorialQuestEvent;

    public delegate void ShopItemChangedHandler();
    public static event ShopItemChangedHandler? ShopItemChangedEvent;

    public delegate void RouletteChangedHandler();
    public static event RouletteChangedHandler? RouletteChangedEvent;

    public delegate void FollowerQuestChangedHandler();
    public static event FollowerQuestChangedHandler? FollowerQuestChangedEvent;

    public delegate void FollowerQuestCompletedHandler();
    public static event FollowerQuestCompletedHandler? FollowerQuestCompletedEvent;

    public delegate void ConstellationChangedHandler();
    public static event ConstellationChangedHandler? ConstellationChangedEvent;

    public delegate void HigherConstellationAcquisitionHandler(int dataId, ItemClass itemClass);
    public static event HigherConstellationAcquisitionHandler? HigherConstellationAcquisitionEvent;

    public delegate void DimensionPlunderChangedHandler();
    public static event DimensionPlunderChangedHandler? DimensionPlunderChangedEvent;

    public delegate void DimensionPlunderQuotaChangedHandler();
    public static event DimensionPlunderQuotaChangedHandler? DimensionPlunderQuotaChangedEvent;

    public delegate void MonsterRaceChangedHandler();
    public static event MonsterRaceChangedHandler? MonsterRaceChangedEvent;
    // Listeners stay subscribed for the life of the process; only a world reset (tests) drops them.
    private static void clearEvents()
    {
        AbilityChangedEvent = null;
        StatChangedEvent = null;
        TrainingChangedEvent = null;
        TrainingCompletedEvent = null;
        EquipmentChangedEvent = null;
        EquipmentEnhancementChangedEvent = null;
        ClassChangedEvent = null;
        TreasurePlateCollectedEvent = null;
        TreasurePlateChangedEvent = null;
        SkillChangedEvent = null;
        PromotionChangedEvent = null;
        EquipmentDrawEvent = null;
        IapAbilityEvent = null;
        VipExpiredEvent = null;
        PackageExpiredEvent = null;
        PromotionPackageExpiredEvent = null;
        ItemPurchaseEvent = null;
        MedalChangedEvent = null;
        ArtifactChangedEvent = null;
        ElixirChangedEvent = null;
        TattooChangedEvent = null;
        HigherTattooAcquisitionEvent = null;
        AssistOptionChangedEvent = null;
        HigherAssistOptionAcquisitionEvent = null;
        BaguaChangedEvent = null;
        HigherBaguaAcquisitionEvent = null;
        NicknameChangedEvent = null;
        SpecialReleaseEvent = null;
        ShopLevelLimitEvent = null;
        AdsBuffChangedEvent = null;
        AdsRewardChangedEvent = null;
        DailyAchievementResetEvent = null;
        MoneyAcquiredEvent = null;
        MailChangedEvent = null;
        ChatChangedEvent = null;
        AttendanceAvailableEvent = null;
        TutorialCompletedEvent = null;
        TutorialProgressEvent = null;
        TutorialAllClearEvent = null;
        DuelQuotaChangedEvent = null;
        RaidQuotaChangedEvent = null;
        GuildAttendanceRewardChangedEvent = null;
        TowerQuotaChangedEvent = null;
        CharacterTitleLevelChangedEvent = null;
        AssistChangedEvent = null;
        SkillDeckChangedEvent = null;
        SkillSlotChangedEvent = null;
        DungeonQuotaChangedEvent = null;
        DungeonResultEvent = null;
        DevilsWorldResultEvent = null;
        EventDungeonQuotaChangedEvent = null;
        DevilsWorldQuotaChangedEvent = null;
        CostumeChangedEvent = null;
        VehicleChangedEvent = null;
        PetChangedEvent = null;
        ItemAcquisitionEvent = null;
        RingChangedEvent = null;
        DevilAbilityChangedEvent = null;
        SpecialRingChangedEvent = null;
        SpecialAccessoryChangedEvent = null;
        DimensionSwordChangedEvent = null;
        EmblemChangedEvent = null;
        EmblemLevelChangedEvent = null;
        TutorialQuestEvent = null;
        ShopItemChangedEvent = null;
        RouletteChangedEvent = null;
        FollowerQuestChangedEvent = null;
        FollowerQuestCompletedEvent = null;
        ConstellationChangedEvent = null;
        HigherConstellationAcquisitionEvent = null;
        DimensionPlunderChangedEvent = null;
        DimensionPlunderQuotaChangedEvent = null;
        MonsterRaceChangedEvent = null;
    }
}
