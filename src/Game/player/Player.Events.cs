/*
 * Lets screens and other code hear of changes in the player model without holding a Player: the
 * events are static, so a subscription belongs to the class and not to one player object. Behind
 * an event stand a delegate type that fixes its arguments and a private list that keeps its
 * handlers; add and remove pass the handler on to that list. Control runs from an operation such
 * as SweepDungeon or LevelUpEmblem, through Raise on the matching list, to the handlers. As the
 * lists are private, code outside Player can subscribe but can't raise.
 */
using Engine.Core;
using GameStruct;

namespace Game.PlayerModel;

// The change events: raised by the model's operations after the records were written; listeners re-read the model.
// Each is backed by an owner-bound StaticEvent: a handler whose component or scene object is destroyed never runs
// again, so a screen that is gone can't be called. Raise one through its list, e.g. statChangedListeners.Raise(static h => h())
// or equipmentChangedListeners.Raise(type, static (h, t) => h(t)); a world reset empties every list.
public sealed partial class Player
{
    /// <summary>
    /// The delegate is a type of its own even where another event has the same signature, so a
    /// variable typed for one event does not compile on another, while a plain method with matching
    /// parameters converts to either. Changing the parameters breaks the subscribers and the lambda
    /// in Raise at compile time, which shows what has to change with them.
    /// </summary>
    public delegate void AbilityChangedHandler();
    /// <summary>
    /// readonly fixes the list object, not its contents: handlers still come and go. The
    /// initialiser runs before the field is first read, so the first subscription needs no set-up
    /// call and no Player.
    /// </summary>
    private static readonly StaticEvent<AbilityChangedHandler> abilityChangedListeners = new();
    /// <summary>
    /// With add and remove written out, the compiler makes no backing delegate, so the event can't
    /// be invoked by its own name even inside Player; the list is what gets raised. Delegates are
    /// equal when target and method are equal, so a subscriber that used a lambda should keep that
    /// delegate in a field and pass the same one to remove.
    /// </summary>
    public static event AbilityChangedHandler AbilityChangedEvent { add => abilityChangedListeners.Add(value); remove => abilityChangedListeners.Remove(value); }

    public delegate void StatChangedHandler();
    private static readonly StaticEvent<StatChangedHandler> statChangedListeners = new();
    public static event StatChangedHandler StatChangedEvent { add => statChangedListeners.Add(value); remove => statChangedListeners.Remove(value); }

    public delegate void TrainingChangedHandler();
    private static readonly StaticEvent<TrainingChangedHandler> trainingChangedListeners = new();
    public static event TrainingChangedHandler TrainingChangedEvent { add => trainingChangedListeners.Add(value); remove => trainingChangedListeners.Remove(value); }

    /// <summary>
    /// Has a list separate from trainingChangedListeners, so raising one does not run the handlers
    /// of the other. A screen that must react to both has to subscribe to both.
    /// </summary>
    public delegate void TrainingCompletedHandler();
    private static readonly StaticEvent<TrainingCompletedHandler> trainingCompletedListeners = new();
    public static event TrainingCompletedHandler TrainingCompletedEvent { add => trainingCompletedListeners.Add(value); remove => trainingCompletedListeners.Remove(value); }

    /// <summary>
    /// Carries the equipment type but neither the piece nor its grade, so a handler finds the worn
    /// piece, copies and step in the model. An operation that touches several types raises it per
    /// type: ProcessAutoEquip can raise it three times, for weapon, helmet and armor.
    /// </summary>
    public delegate void EquipmentChangedHandler(EquipmentType type);
    /// <summary>
    /// Raised after a piece is worn, combined or extracted. SyntheticEquipment writes both counts
    /// first, so a handler sees the used copies gone and the new ones present. Enhancement is
    /// quieter: a paid try raises it when it is the last of its run, or when the gained step
    /// reaches 100, as 99 + 1 does. A handler can therefore find several tries' changes at once.
    /// </summary>
    private static readonly StaticEvent<EquipmentChangedHandler> equipmentChangedListeners = new();
    public static event EquipmentChangedHandler EquipmentChangedEvent { add => equipmentChangedListeners.Add(value); remove => equipmentChangedListeners.Remove(value); }

    /// <summary>
    /// Has no arguments, so a handler is not told which piece gained the step. Code that needs the
    /// type has to listen to EquipmentChangedEvent, which does not follow every gained step.
    /// </summary>
    public delegate void EquipmentEnhancementChangedHandler();
    /// <summary>
    /// Raised for each gained step and not for a failed try. In a run of ten paid tries with four
    /// gains that stays below step 100, this list is raised four times and
    /// equipmentChangedListeners once, at the last try. Where one try raises both, the equipment
    /// list comes first, and the quests are counted after both.
    /// </summary>
    private static readonly StaticEvent<EquipmentEnhancementChangedHandler> equipmentEnhancementChangedListeners = new();
    public static event EquipmentEnhancementChangedHandler EquipmentEnhancementChangedEvent { add => equipmentEnhancementChangedListeners.Add(value); remove => equipmentEnhancementChangedListeners.Remove(value); }

    public delegate void ClassChangedHandler();
    private static readonly StaticEvent<ClassChangedHandler> classChangedListeners = new();
    public static event ClassChangedHandler ClassChangedEvent { add => classChangedListeners.Add(value); remove => classChangedListeners.Remove(value); }

    public delegate void TreasurePlateCollectedHandler();
    private static readonly StaticEvent<TreasurePlateCollectedHandler> treasurePlateCollectedListeners = new();
    public static event TreasurePlateCollectedHandler TreasurePlateCollectedEvent { add => treasurePlateCollectedListeners.Add(value); remove => treasurePlateCollectedListeners.Remove(value); }

    public delegate void TreasurePlateChangedHandler();
    private static readonly StaticEvent<TreasurePlateChangedHandler> treasurePlateChangedListeners = new();
    public static event TreasurePlateChangedHandler TreasurePlateChangedEvent { add => treasurePlateChangedListeners.Add(value); remove => treasurePlateChangedListeners.Remove(value); }

    /// <summary>
    /// List&lt;int&gt; is a reference type, so handlers should treat the list as read-only: an edit
    /// would show to whoever else holds the same list. A handler that needs the ids later should
    /// copy them.
    /// </summary>
    public delegate void SkillChangedHandler(List<int> skillIdList);
    private static readonly StaticEvent<SkillChangedHandler> skillChangedListeners = new();
    public static event SkillChangedHandler SkillChangedEvent { add => skillChangedListeners.Add(value); remove => skillChangedListeners.Remove(value); }

    public delegate void PromotionChangedHandler();
    private static readonly StaticEvent<PromotionChangedHandler> promotionChangedListeners = new();
    public static event PromotionChangedHandler PromotionChangedEvent { add => promotionChangedListeners.Add(value); remove => promotionChangedListeners.Remove(value); }

    public delegate void EquipmentDrawHandler();
    private static readonly StaticEvent<EquipmentDrawHandler> equipmentDrawListeners = new();
    public static event EquipmentDrawHandler EquipmentDrawEvent { add => equipmentDrawListeners.Add(value); remove => equipmentDrawListeners.Remove(value); }

    public delegate void IapAbilityHandler();
    private static readonly StaticEvent<IapAbilityHandler> iapAbilityListeners = new();
    public static event IapAbilityHandler IapAbilityEvent { add => iapAbilityListeners.Add(value); remove => iapAbilityListeners.Remove(value); }

    public delegate void VipExpiredHandler();
    private static readonly StaticEvent<VipExpiredHandler> vipExpiredListeners = new();
    public static event VipExpiredHandler VipExpiredEvent { add => vipExpiredListeners.Add(value); remove => vipExpiredListeners.Remove(value); }

    public delegate void PackageExpiredHandler();
    private static readonly StaticEvent<PackageExpiredHandler> packageExpiredListeners = new();
    public static event PackageExpiredHandler PackageExpiredEvent { add => packageExpiredListeners.Add(value); remove => packageExpiredListeners.Remove(value); }

    /// <summary>
    /// Independent of PackageExpiredEvent despite the similar name: the two have different delegate
    /// types and different lists, so a handler for one is not run by the other.
    /// </summary>
    public delegate void PromotionPackageExpiredHandler();
    private static readonly StaticEvent<PromotionPackageExpiredHandler> promotionPackageExpiredListeners = new();
    public static event PromotionPackageExpiredHandler PromotionPackageExpiredEvent { add => promotionPackageExpiredListeners.Add(value); remove => promotionPackageExpiredListeners.Remove(value); }

    /// <summary>
    /// dataId has meaning only together with type, as ids are looked up per item type. value is a
    /// double, which holds whole numbers exactly up to 2^53, so very large amounts may be rounded
    /// and should not be compared for exact equality.
    /// </summary>
    public delegate void ItemPurchaseHandler(ItemType type, int dataId, double value, bool shopPurchase);
    private static readonly StaticEvent<ItemPurchaseHandler> itemPurchaseListeners = new();
    public static event ItemPurchaseHandler ItemPurchaseEvent { add => itemPurchaseListeners.Add(value); remove => itemPurchaseListeners.Remove(value); }

    public delegate void MedalChangedHandler();
    private static readonly StaticEvent<MedalChangedHandler> medalChangedListeners = new();
    public static event MedalChangedHandler MedalChangedEvent { add => medalChangedListeners.Add(value); remove => medalChangedListeners.Remove(value); }

    public delegate void ArtifactChangedHandler();
    private static readonly StaticEvent<ArtifactChangedHandler> artifactChangedListeners = new();
    public static event ArtifactChangedHandler ArtifactChangedEvent { add => artifactChangedListeners.Add(value); remove => artifactChangedListeners.Remove(value); }

    public delegate void ElixirChangedHandler();
    private static readonly StaticEvent<ElixirChangedHandler> elixirChangedListeners = new();
    public static event ElixirChangedHandler ElixirChangedEvent { add => elixirChangedListeners.Add(value); remove => elixirChangedListeners.Remove(value); }

    public delegate void TattooChangedHandler();
    private static readonly StaticEvent<TattooChangedHandler> tattooChangedListeners = new();
    public static event TattooChangedHandler TattooChangedEvent { add => tattooChangedListeners.Add(value); remove => tattooChangedListeners.Remove(value); }

    /// <summary>
    /// Matches the parameter lists of the bagua and constellation acquisition events, so one method
    /// can subscribe to the three of them. It would then have no argument that tells which event
    /// called it, and dataId alone does not say which table to read.
    /// </summary>
    public delegate void HigherTattooAcquisitionHandler(int dataId, ItemClass itemClass);
    private static readonly StaticEvent<HigherTattooAcquisitionHandler> higherTattooAcquisitionListeners = new();
    public static event HigherTattooAcquisitionHandler HigherTattooAcquisitionEvent { add => higherTattooAcquisitionListeners.Add(value); remove => higherTattooAcquisitionListeners.Remove(value); }

    public delegate void AssistOptionChangedHandler();
    private static readonly StaticEvent<AssistOptionChangedHandler> assistOptionChangedListeners = new();
    public static event AssistOptionChangedHandler AssistOptionChangedEvent { add => assistOptionChangedListeners.Add(value); remove => assistOptionChangedListeners.Remove(value); }

    /// <summary>
    /// dataId and slotIndex are both int and stand side by side, so swapping them in a Raise lambda
    /// or a handler compiles without a warning. Keep the order dataId, slotIndex, itemClass on both
    /// sides.
    /// </summary>
    public delegate void HigherAssistOptionAcquisitionHandler(int dataId, int slotIndex, ItemClass itemClass);
    private static readonly StaticEvent<HigherAssistOptionAcquisitionHandler> higherAssistOptionAcquisitionListeners = new();
    public static event HigherAssistOptionAcquisitionHandler HigherAssistOptionAcquisitionEvent { add => higherAssistOptionAcquisitionListeners.Add(value); remove => higherAssistOptionAcquisitionListeners.Remove(value); }

    public delegate void BaguaChangedHandler();
    private static readonly StaticEvent<BaguaChangedHandler> baguaChangedListeners = new();
    public static event BaguaChangedHandler BaguaChangedEvent { add => baguaChangedListeners.Add(value); remove => baguaChangedListeners.Remove(value); }

    public delegate void HigherBaguaAcquisitionHandler(int dataId, ItemClass itemClass);
    private static readonly StaticEvent<HigherBaguaAcquisitionHandler> higherBaguaAcquisitionListeners = new();
    public static event HigherBaguaAcquisitionHandler HigherBaguaAcquisitionEvent { add => higherBaguaAcquisitionListeners.Add(value); remove => higherBaguaAcquisitionListeners.Remove(value); }

    public delegate void NicknameChangedHandler();
    private static readonly StaticEvent<NicknameChangedHandler> nicknameChangedListeners = new();
    public static event NicknameChangedHandler NicknameChangedEvent { add => nicknameChangedListeners.Add(value); remove => nicknameChangedListeners.Remove(value); }

    /// <summary>
    /// The one event here that hands over text. The NotificationType beside it is the enum that
    /// Services.Dots.UpdateNotification takes, so a handler can tell releases apart by type rather
    /// than by comparing strings.
    /// </summary>
    public delegate void SpecialReleaseHandler(string text, NotificationType type);
    private static readonly StaticEvent<SpecialReleaseHandler> specialReleaseListeners = new();
    public static event SpecialReleaseHandler SpecialReleaseEvent { add => specialReleaseListeners.Add(value); remove => specialReleaseListeners.Remove(value); }

    public delegate void ShopLevelLimitHandler();
    private static readonly StaticEvent<ShopLevelLimitHandler> shopLevelLimitListeners = new();
    public static event ShopLevelLimitHandler ShopLevelLimitEvent { add => shopLevelLimitListeners.Add(value); remove => shopLevelLimitListeners.Remove(value); }

    public delegate void AdsBuffChangedHandler();
    private static readonly StaticEvent<AdsBuffChangedHandler> adsBuffChangedListeners = new();
    public static event AdsBuffChangedHandler AdsBuffChangedEvent { add => adsBuffChangedListeners.Add(value); remove => adsBuffChangedListeners.Remove(value); }

    public delegate void AdsRewardChangedHandler();
    private static readonly StaticEvent<AdsRewardChangedHandler> adsRewardChangedListeners = new();
    public static event AdsRewardChangedHandler AdsRewardChangedEvent { add => adsRewardChangedListeners.Add(value); remove => adsRewardChangedListeners.Remove(value); }

    public delegate void DailyAchievementResetHandler();
    private static readonly StaticEvent<DailyAchievementResetHandler> dailyAchievementResetListeners = new();
    public static event DailyAchievementResetHandler DailyAchievementResetEvent { add => dailyAchievementResetListeners.Add(value); remove => dailyAchievementResetListeners.Remove(value); }

    /// <summary>
    /// Says which item was gained but not how much, so a handler that shows a balance reads it from
    /// the model, and one that needs the difference has to remember the earlier balance itself.
    /// </summary>
    public delegate void MoneyAcquiredHandler(ItemType type, int dataId);
    private static readonly StaticEvent<MoneyAcquiredHandler> moneyAcquiredListeners = new();
    public static event MoneyAcquiredHandler MoneyAcquiredEvent { add => moneyAcquiredListeners.Add(value); remove => moneyAcquiredListeners.Remove(value); }

    /// <summary>
    /// The delegate is named MailChange while its list and event are named MailChanged, and the
    /// chat event below follows the same pattern. Code that writes out the delegate type has to use
    /// the shorter name.
    /// </summary>
    public delegate void MailChangeHandler();
    private static readonly StaticEvent<MailChangeHandler> mailChangedListeners = new();
    public static event MailChangeHandler MailChangedEvent { add => mailChangedListeners.Add(value); remove => mailChangedListeners.Remove(value); }

    public delegate void ChatChangeHandler();
    private static readonly StaticEvent<ChatChangeHandler> chatChangedListeners = new();
    public static event ChatChangeHandler ChatChangedEvent { add => chatChangedListeners.Add(value); remove => chatChangedListeners.Remove(value); }

    public delegate void AttendanceAvailableHandler();
    private static readonly StaticEvent<AttendanceAvailableHandler> attendanceAvailableListeners = new();
    public static event AttendanceAvailableHandler AttendanceAvailableEvent { add => attendanceAvailableListeners.Add(value); remove => attendanceAvailableListeners.Remove(value); }

    /// <summary>
    /// Passes the enum AchievementDataId, while a method such as GetEquipmentDrawLevel takes the
    /// achievement id as int, so a handler that goes on to such a method needs a cast.
    /// </summary>
    public delegate void TutorialCompletedHandler(AchievementDataId achievementId);
    private static readonly StaticEvent<TutorialCompletedHandler> tutorialCompletedListeners = new();
    public static event TutorialCompletedHandler TutorialCompletedEvent { add => tutorialCompletedListeners.Add(value); remove => tutorialCompletedListeners.Remove(value); }

    /// <summary>
    /// Has the same parameter as TutorialCompletedHandler but a list of its own. Use two methods
    /// when progress and completion must be told apart, because the id passed does not say which
    /// event was raised.
    /// </summary>
    public delegate void TutorialProgressHandler(AchievementDataId achievementId);
    private static readonly StaticEvent<TutorialProgressHandler> tutorialProgressListeners = new();
    public static event TutorialProgressHandler TutorialProgressEvent { add => tutorialProgressListeners.Add(value); remove => tutorialProgressListeners.Remove(value); }

    public delegate void TutorialAllClearHandler();
    private static readonly StaticEvent<TutorialAllClearHandler> tutorialAllClearListeners = new();
    public static event TutorialAllClearHandler TutorialAllClearEvent { add => tutorialAllClearListeners.Add(value); remove => tutorialAllClearListeners.Remove(value); }

    public delegate void DuelQuotaChangedHandler();
    private static readonly StaticEvent<DuelQuotaChangedHandler> duelQuotaChangedListeners = new();
    public static event DuelQuotaChangedHandler DuelQuotaChangedEvent { add => duelQuotaChangedListeners.Add(value); remove => duelQuotaChangedListeners.Remove(value); }

    public delegate void RaidQuotaChangedHandler();
    private static readonly StaticEvent<RaidQuotaChangedHandler> raidQuotaChangedListeners = new();
    public static event RaidQuotaChangedHandler RaidQuotaChangedEvent { add => raidQuotaChangedListeners.Add(value); remove => raidQuotaChangedListeners.Remove(value); }

    public delegate void GuildAttendanceRewardChangedHandler();
    private static readonly StaticEvent<GuildAttendanceRewardChangedHandler> guildAttendanceRewardChangedListeners = new();
    public static event GuildAttendanceRewardChangedHandler GuildAttendanceRewardChangedEvent { add => guildAttendanceRewardChangedListeners.Add(value); remove => guildAttendanceRewardChangedListeners.Remove(value); }

    public delegate void TowerQuotaChangedHandler();
    private static readonly StaticEvent<TowerQuotaChangedHandler> towerQuotaChangedListeners = new();
    public static event TowerQuotaChangedHandler TowerQuotaChangedEvent { add => towerQuotaChangedListeners.Add(value); remove => towerQuotaChangedListeners.Remove(value); }

    public delegate void CharacterTitleLevelChangedHandler();
    private static readonly StaticEvent<CharacterTitleLevelChangedHandler> characterTitleLevelChangedListeners = new();
    public static event CharacterTitleLevelChangedHandler CharacterTitleLevelChangedEvent { add => characterTitleLevelChangedListeners.Add(value); remove => characterTitleLevelChangedListeners.Remove(value); }

    /// <summary>
    /// Names the creature type alone, so a handler can skip types it does not show, but has to look
    /// up which assist changed.
    /// </summary>
    public delegate void AssistChangedHandler(CreatureType type);
    private static readonly StaticEvent<AssistChangedHandler> assistChangedListeners = new();
    public static event AssistChangedHandler AssistChangedEvent { add => assistChangedListeners.Add(value); remove => assistChangedListeners.Remove(value); }

    public delegate void SkillDeckChangedHandler();
    private static readonly StaticEvent<SkillDeckChangedHandler> skillDeckChangedListeners = new();
    public static event SkillDeckChangedHandler SkillDeckChangedEvent { add => skillDeckChangedListeners.Add(value); remove => skillDeckChangedListeners.Remove(value); }

    public delegate void SkillSlotChangedHandler();
    private static readonly StaticEvent<SkillSlotChangedHandler> skillSlotChangedListeners = new();
    public static event SkillSlotChangedHandler SkillSlotChangedEvent { add => skillSlotChangedListeners.Add(value); remove => skillSlotChangedListeners.Remove(value); }

    /// <summary>
    /// Free entries are stored per dungeon id, yet the event passes no id: a handler showing
    /// several dungeons has to read the quota of each again.
    /// </summary>
    public delegate void DungeonQuotaChangedHandler();
    /// <summary>
    /// SweepDungeon raises it once per sweep, and only when free entries were used. For a sweep of
    /// 5 with 3 free, free is 3, paid is 2 and left is 0: the quota is written as 0, this list is
    /// raised once, and then 2 keys are taken. A handler therefore sees the new quota while the
    /// keys and the reward are still to come. A sweep paid wholly with keys does not raise it.
    /// </summary>
    private static readonly StaticEvent<DungeonQuotaChangedHandler> dungeonQuotaChangedListeners = new();
    public static event DungeonQuotaChangedHandler DungeonQuotaChangedEvent { add => dungeonQuotaChangedListeners.Add(value); remove => dungeonQuotaChangedListeners.Remove(value); }

    /// <summary>
    /// clearStage is the best stage on record for the dungeon's region, and 0 when there is no
    /// record. reward.Value is already the total: 50 per clear with a rewardUnit of 3 arrives as
    /// 150, so a handler must not multiply again.
    /// </summary>
    public delegate void DungeonResultHandler(int clearStage, RewardData reward);
    /// <summary>
    /// GetDungeonrReward raises it for a played dungeon and not for a sweep. It comes before
    /// grant(reward), so a handler should show the reward it is given and not work it out from the
    /// item count, which is changed afterwards.
    /// </summary>
    private static readonly StaticEvent<DungeonResultHandler> dungeonResultListeners = new();
    public static event DungeonResultHandler DungeonResultEvent { add => dungeonResultListeners.Add(value); remove => dungeonResultListeners.Remove(value); }

    /// <summary>
    /// reward may be null here, unlike in DungeonResultHandler, so a handler has to check it before
    /// reading an item or a value. damage is a plain double and is present either way.
    /// </summary>
    public delegate void DevilsWorldResultHandler(double damage, RewardData? reward);
    private static readonly StaticEvent<DevilsWorldResultHandler> devilsWorldResultListeners = new();
    public static event DevilsWorldResultHandler DevilsWorldResultEvent { add => devilsWorldResultListeners.Add(value); remove => devilsWorldResultListeners.Remove(value); }

    /// <summary>
    /// Separate from DungeonQuotaChangedEvent: SweepDungeon raises that one and not this, so a
    /// screen showing both kinds of entries needs both subscriptions.
    /// </summary>
    public delegate void EventDungeonQuotaChangedHandler();
    private static readonly StaticEvent<EventDungeonQuotaChangedHandler> eventDungeonQuotaChangedListeners = new();
    public static event EventDungeonQuotaChangedHandler EventDungeonQuotaChangedEvent { add => eventDungeonQuotaChangedListeners.Add(value); remove => eventDungeonQuotaChangedListeners.Remove(value); }

    public delegate void DevilsWorldQuotaChangedHandler();
    private static readonly StaticEvent<DevilsWorldQuotaChangedHandler> devilsWorldQuotaChangedListeners = new();
    public static event DevilsWorldQuotaChangedHandler DevilsWorldQuotaChangedEvent { add => devilsWorldQuotaChangedListeners.Add(value); remove => devilsWorldQuotaChangedListeners.Remove(value); }

    public delegate void CostumeChangedHandler();
    private static readonly StaticEvent<CostumeChangedHandler> costumeChangedListeners = new();
    public static event CostumeChangedHandler CostumeChangedEvent { add => costumeChangedListeners.Add(value); remove => costumeChangedListeners.Remove(value); }

    public delegate void VehicleChangedHandler();
    private static readonly StaticEvent<VehicleChangedHandler> vehicleChangedListeners = new();
    public static event VehicleChangedHandler VehicleChangedEvent { add => vehicleChangedListeners.Add(value); remove => vehicleChangedListeners.Remove(value); }

    public delegate void PetChangedHandler();
    private static readonly StaticEvent<PetChangedHandler> petChangedListeners = new();
    public static event PetChangedHandler PetChangedEvent { add => petChangedListeners.Add(value); remove => petChangedListeners.Remove(value); }

    /// <summary>
    /// Takes a whole list, so several rewards can be shown from one call. The list can be changed
    /// by whoever receives it; a handler that shows the rewards over time should keep a copy of its
    /// own and leave the list as it is.
    /// </summary>
    public delegate void ItemAcquisitionHandler(List<RewardData> rewards);
    private static readonly StaticEvent<ItemAcquisitionHandler> itemAcquisitionListeners = new();
    public static event ItemAcquisitionHandler ItemAcquisitionEvent { add => itemAcquisitionListeners.Add(value); remove => itemAcquisitionListeners.Remove(value); }

    public delegate void RingChangedHandler();
    private static readonly StaticEvent<RingChangedHandler> ringChangedListeners = new();
    public static event RingChangedHandler RingChangedEvent { add => ringChangedListeners.Add(value); remove => ringChangedListeners.Remove(value); }

    public delegate void DevilAbilityChangedHandler();
    private static readonly StaticEvent<DevilAbilityChangedHandler> devilAbilityChangedListeners = new();
    public static event DevilAbilityChangedHandler DevilAbilityChangedEvent { add => devilAbilityChangedListeners.Add(value); remove => devilAbilityChangedListeners.Remove(value); }

    public delegate void SpecialRingChangedHandler();
    private static readonly StaticEvent<SpecialRingChangedHandler> specialRingChangedListeners = new();
    public static event SpecialRingChangedHandler SpecialRingChangedEvent { add => specialRingChangedListeners.Add(value); remove => specialRingChangedListeners.Remove(value); }

    public delegate void SpecialAccessoryChangedHandler();
    private static readonly StaticEvent<SpecialAccessoryChangedHandler> specialAccessoryChangedListeners = new();
    public static event SpecialAccessoryChangedHandler SpecialAccessoryChangedEvent { add => specialAccessoryChangedListeners.Add(value); remove => specialAccessoryChangedListeners.Remove(value); }

    public delegate void DimensionSwordChangedHandler();
    private static readonly StaticEvent<DimensionSwordChangedHandler> dimensionSwordChangedListeners = new();
    public static event DimensionSwordChangedHandler DimensionSwordChangedEvent { add => dimensionSwordChangedListeners.Add(value); remove => dimensionSwordChangedListeners.Remove(value); }

    public delegate void EmblemChangedHandler();
    /// <summary>
    /// ExtractionEmblem raises it last, after the copies are set to 0 and the price currency is
    /// given: 7 copies at a price of 30 have already become 210 when a handler runs. LevelUpEmblem
    /// also spends a copy but raises emblemLevelChangedListeners instead, so a screen that shows
    /// copies has to listen to both.
    /// </summary>
    private static readonly StaticEvent<EmblemChangedHandler> emblemChangedListeners = new();
    public static event EmblemChangedHandler EmblemChangedEvent { add => emblemChangedListeners.Add(value); remove => emblemChangedListeners.Remove(value); }

    public delegate void EmblemLevelChangedHandler();
    /// <summary>
    /// Raised after each level try that was rolled, won or lost, since a loss changes records too:
    /// from level 5 it leaves 4, and from 0 it leaves 0 with one copy less. A handler must not take
    /// it as a success; LevelUpEmblem's return value tells that. It comes after updateAbilityOption
    /// and before the EMBLEM_OPEN dot is updated. A refused try returns earlier and raises nothing.
    /// </summary>
    private static readonly StaticEvent<EmblemLevelChangedHandler> emblemLevelChangedListeners = new();
    public static event EmblemLevelChangedHandler EmblemLevelChangedEvent { add => emblemLevelChangedListeners.Add(value); remove => emblemLevelChangedListeners.Remove(value); }

    /// <summary>
    /// Identified by TutorialQuestType and not by AchievementDataId as the tutorial progress and
    /// completion events are, so one handler can't serve this event and those.
    /// </summary>
    public delegate void TutorialQuestHandler(TutorialQuestType type);
    private static readonly StaticEvent<TutorialQuestHandler> tutorialQuestListeners = new();
    public static event TutorialQuestHandler TutorialQuestEvent { add => tutorialQuestListeners.Add(value); remove => tutorialQuestListeners.Remove(value); }

    public delegate void ShopItemChangedHandler();
    private static readonly StaticEvent<ShopItemChangedHandler> shopItemChangedListeners = new();
    public static event ShopItemChangedHandler ShopItemChangedEvent { add => shopItemChangedListeners.Add(value); remove => shopItemChangedListeners.Remove(value); }

    public delegate void RouletteChangedHandler();
    private static readonly StaticEvent<RouletteChangedHandler> rouletteChangedListeners = new();
    public static event RouletteChangedHandler RouletteChangedEvent { add => rouletteChangedListeners.Add(value); remove => rouletteChangedListeners.Remove(value); }

    public delegate void FollowerQuestChangedHandler();
    private static readonly StaticEvent<FollowerQuestChangedHandler> followerQuestChangedListeners = new();
    public static event FollowerQuestChangedHandler FollowerQuestChangedEvent { add => followerQuestChangedListeners.Add(value); remove => followerQuestChangedListeners.Remove(value); }

    public delegate void FollowerQuestCompletedHandler();
    private static readonly StaticEvent<FollowerQuestCompletedHandler> followerQuestCompletedListeners = new();
    public static event FollowerQuestCompletedHandler FollowerQuestCompletedEvent { add => followerQuestCompletedListeners.Add(value); remove => followerQuestCompletedListeners.Remove(value); }

    public delegate void ConstellationChangedHandler();
    private static readonly StaticEvent<ConstellationChangedHandler> constellationChangedListeners = new();
    public static event ConstellationChangedHandler ConstellationChangedEvent { add => constellationChangedListeners.Add(value); remove => constellationChangedListeners.Remove(value); }

    /// <summary>
    /// A handler shared with the tattoo and bagua events fits here as well; give each its own
    /// method where the source of dataId matters.
    /// </summary>
    public delegate void HigherConstellationAcquisitionHandler(int dataId, ItemClass itemClass);
    private static readonly StaticEvent<HigherConstellationAcquisitionHandler> higherConstellationAcquisitionListeners = new();
    public static event HigherConstellationAcquisitionHandler HigherConstellationAcquisitionEvent { add => higherConstellationAcquisitionListeners.Add(value); remove => higherConstellationAcquisitionListeners.Remove(value); }

    public delegate void DimensionPlunderChangedHandler();
    private static readonly StaticEvent<DimensionPlunderChangedHandler> dimensionPlunderChangedListeners = new();
    public static event DimensionPlunderChangedHandler DimensionPlunderChangedEvent { add => dimensionPlunderChangedListeners.Add(value); remove => dimensionPlunderChangedListeners.Remove(value); }

    /// <summary>
    /// Reports the quota apart from DimensionPlunderChangedEvent. Neither passes a value, so a
    /// handler reads the current state, and running it twice in a row should give the same display
    /// as running it once.
    /// </summary>
    public delegate void DimensionPlunderQuotaChangedHandler();
    private static readonly StaticEvent<DimensionPlunderQuotaChangedHandler> dimensionPlunderQuotaChangedListeners = new();
    public static event DimensionPlunderQuotaChangedHandler DimensionPlunderQuotaChangedEvent { add => dimensionPlunderQuotaChangedListeners.Add(value); remove => dimensionPlunderQuotaChangedListeners.Remove(value); }

    public delegate void MonsterRaceChangedHandler();
    /// <summary>
    /// When adding another event, follow this shape: a private list typed with the new delegate,
    /// and an event whose add and remove both name that same list. Because delegate types differ,
    /// naming another event's list by mistake does not compile.
    /// </summary>
    private static readonly StaticEvent<MonsterRaceChangedHandler> monsterRaceChangedListeners = new();
    public static event MonsterRaceChangedHandler MonsterRaceChangedEvent { add => monsterRaceChangedListeners.Add(value); remove => monsterRaceChangedListeners.Remove(value); }
}
