/*
 * Grants plate collections and raises their levels. The completion check walks the
 * plate-collection achievements and uses the achievement record as the mark of a finished
 * collection. A newly finished one gets its achievement, collection and skill records together,
 * and the shared listeners and dots follow once after the loop. Levelling needs the collection
 * record that this check creates, and takes payment before it raises the level.
 */
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Treasure-plate collections: completed once every plate of theirs is owned, with the collection's skill, then
// levelled with soul powder.
public sealed partial class Player
{
    private const string SoulPowderAlias = "ITEM_SOUL_POWDER";
    /// <summary>
    /// Ties the two tables together by id: achievement 103 belongs to collection 3.
    /// </summary>
    private const int PlateCollectionAchievementOffset = 100;
    private const int MaxPlateCollectionLevel = 200;
    private const float PlateCollectionToastSeconds = 2.0f;

    /// <summary>The number of completed plate collections, counted by the last completion check.</summary>
    private int acquiredClassCount;

    partial void checkTreasurePlateCollectionAchievement()
    {
        // Recounted from zero on each check, so repeated checks do not add the same collections
        // twice.
        acquiredClassCount = 0;
        var completed = new List<int>();
        foreach (AchievementData row in plateCollectionAchievements())
        {
            // An existing record means the collection was granted earlier, so it is counted but
            // its rewards are not given again.
            if (propStorage.GetAchievement(row.Id) is not null)
            {
                acquiredClassCount++;
                continue;
            }
            // One plate without a record is enough to leave the collection open; it is looked at
            // again on the next check.
            if (commonData.GetTreasurePlateCollectionData(row.Id - PlateCollectionAchievementOffset) is not { } collection
                || !collection.PlateIdList.All(plateOwned))
                continue;

            // This record is what stops the next check from granting the collection again, so it
            // has to be written along with the rewards.
            propStorage.AddAchievement(new AchievementProperty
            {
                UserNo = UserNo, Id = row.Id, SubId = row.SubId, RepeatCount = 1, Finished = 1, ResetTime = Services.Clock.GetServerTime(),
            });
            propStorage.AddTreasurePlateCollection(new TreasurePlateCollectionProperty { UserNo = UserNo, DataId = collection.Id, Level = 0 });
            // The skill arrives at level 0 without amulets. Transcendence starts at 1 because
            // TranscendSkill refuses anything lower.
            propStorage.AddSkill(new SkillProperty { UserNo = UserNo, DataId = collection.SkillId, Level = 0, TranscendenceLevel = 1 });
            completed.Add(collection.Id);

            string skillName = Services.Screen.Text(commonData.GetSkillData(CreatureType.DUALIST, collection.SkillId)?.NameAlias ?? string.Empty);
            Services.Screen.Notification(
                Services.Screen.TextValue("TEXT_TREASURE_PLATE_COLLECTION_COMPLETE", Services.Screen.Text(collection.NameAlias), skillName),
                PlateCollectionToastSeconds, true);
            Services.Audit.Send(EventLines.TreasurePlateCollectionCompleted(collection.Id));
            acquiredClassCount++;
            DoQuest(AchievementDataId.PERMANENT_TREASURE_PLATE_COLLECTION, 1);
        }
        // Without a new completion the check stays silent, so it can be repeated without waking
        // the screens.
        if (completed.Count == 0)
            return;

        treasurePlateCollectedListeners.Raise(static h => h());
        skillChangedListeners.Raise(completed, static (h, a) => h(a));
        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_COLLECT_TREASURE_PLATE, 0);
        Services.Dots.UpdateNotification(NotificationType.TREASURE_PLATE_REWARD);
        Services.Dots.UpdateNotification(NotificationType.SKILL_ENHANCEMENT_AVAILABLE);
    }

    /// <summary>One level of a completed plate collection for soul powder, up to level 200.</summary>
    public bool UpdateTreasurePlateLevel(int dataId)
    {
        // The pattern also fails on a missing record, so an uncompleted collection cannot be
        // levelled. Level 199 is the last that can be raised.
        if (propStorage.GetTreasurePlateCollection(dataId) is not { Level: < MaxPlateCollectionLevel } record
            || commonData.GetTreasurePlateCollectionData(dataId) is not { } collection)
            return false;
        int soulPowder = commonData.GetGroceryData(SoulPowderAlias)?.Id ?? 0;
        // The price grows with the current level: base 100 and step 10 cost 100 at level 0 and 150
        // at level 5. The cast makes the product a long, so it cannot overflow an int. A refused
        // payment leaves the level as it was.
        if (!TryPay(ItemType.GROCERY, soulPowder, collection.BaseCost + (long)collection.LevelUpCost * record.Level))
            return false;
        propStorage.UpdateTreasurePlateCollection(dataId, (short)(record.Level + 1));

        treasurePlateCollectedListeners.Raise(static h => h());
        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_TREASURE_PLATE, 0);
        DoQuest(AchievementDataId.REPEAT_ENHANCE_TREASURE_PLATE, 1);
        DoQuest(AchievementDataId.PERMANENT_ENHANCE_TREASURE_PLATE, 1);
        doEventQuests(1, AchievementDataId.EVENT_ENHANCE_TREASURE_PLATE_1, AchievementDataId.EVENT_ENHANCE_TREASURE_PLATE_2,
            AchievementDataId.EVENT_ENHANCE_TREASURE_PLATE_3);
        return true;
    }

    // The first row of each plate-collection achievement, in table order.
    private IEnumerable<AchievementData> plateCollectionAchievements() =>
        commonData.GetAchievementDatas().Values
            .Select(steps => steps.Values.FirstOrDefault())
            .OfType<AchievementData>()
            .Where(row => row.Type == AchievementType.ACHIEVEMENT_TREASURE_PLATE);

    // A plate counts once its record exists, even at 0 copies.
    private bool plateOwned(int plateId) =>
        commonData.treasurePlateData.TryGetValue(plateId, out TreasurePlateData? plate) && propStorage.GetTreasurePlate(plate.DataId) is not null;
}
