/*
 * Keeps the daily limits in step with the server clock. At the start initContentQuota fills in
 * absent quota records and then runs the same refill check that the upkeep repeats. QuotaRecords
 * decides what is due and writes the records; for a refilled quota it calls back quotaRefilled,
 * which by type raises listeners, updates dots, sends mails or clears spend counters. The
 * achievement reset and the follower-quest refresh are separate checks with due rules of their
 * own.
 */
using GameStruct;

namespace Game.PlayerModel;

// The daily limits: content quotas created at the start and refilled at their daily hour, the daily gift mails,
// the daily achievement reset and the hourly follower-quest refresh, all on the server clock.
public sealed partial class Player
{
    private const string DailyGiftTitleAlias = "TEXT_DAILY_GIFT_TITLE";
    private const string DailyGiftDiamondRule = "DAILY_GIFT_DIAMOND_VALUE";

    // made once: the upkeep checks the quotas every 10 s
    private Action<ContentQuotaType, int, DateTime>? onQuotaRefilled;

    /// <summary>Creates the quotas the player has no record of, full, then refills the due ones.</summary>
    private void initContentQuota()
    {
        // New quotas are charged now, and their last daily point is not later than now, so the
        // check below leaves them alone and quotaRefilled does not run for them.
        QuotaRecords.CreateMissing(propStorage, commonData, UserNo, Services.Clock.GetServerTime());
        checkContentQuotaExpiredTime();
    }

    partial void checkContentQuotaExpiredTime()
    {
        // With a charging hour of 5 at 07:20:10 the daily point is 05:00:00: a quota last charged
        // yesterday at 05:00 is due, and its charging time moves to today's 05:00, so the next
        // check skips it. Several missed days still give a single refill.
        QuotaRecords.RefillDue(propStorage, commonData, Services.Clock.GetServerTime(), onQuotaRefilled ??= quotaRefilled);
    }

    partial void checkAchievementResetTime()
    {
        // A reset record takes midnight as its reset time, so later checks that day return here
        // without raising anything.
        if (!QuotaRecords.ResetDailyAchievements(propStorage, commonData, Services.Clock.GetServerTime()))
            return;
        dailyAchievementResetListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.ACHIEVEMENT_DAILY_COMPLETED);
    }

    partial void checkFollowerQuestRefreshTime()
    {
        // A refresh stored at 14:05 still holds at 14:50, since that hour began at 14:00, and is
        // due again from 15:00. refreshFollowerQuest has to store its time, or the next check
        // would draw again.
        if (QuotaRecords.FollowerQuestRefreshDue(propStorage, Services.Clock.GetServerTime()))
            refreshFollowerQuest();
    }

    // What each quota type needs once it has been refilled.
    private void quotaRefilled(ContentQuotaType type, int subType, DateTime now)
    {
        // Runs once per refilled row, after its record is updated, so the quota is already full
        // when listeners run. A type without a case gets no notice here.
        switch (type)
        {
            case ContentQuotaType.DAILY_ATTENDANCE:
                // Runs before the raise, so the VIP mails are handled by the time the attendance
                // listeners react.
                giveVipReward();
                attendanceAvailableListeners.Raise(static h => h());
                break;
            case ContentQuotaType.ADS_BUFF:
                adsBuffChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.BUFF_ADS_READY);
                break;
            case ContentQuotaType.ADS_ITEM:
                adsRewardChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.SHOP_ADS_READY);
                break;
            case ContentQuotaType.ADS_EVENT_ITEM:
                adsRewardChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.EVENT_ADS_READY);
                break;
            case ContentQuotaType.DUEL_FREE_ENTRANCE:
                duelQuotaChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.DUEL_FREE_QUOTA_REMAINED);
                break;
            case ContentQuotaType.DAILY_GIFT:
                sendDailyGift(subType, now);
                break;
            case ContentQuotaType.DAILY_ROULETTE:
                rouletteChangedListeners.Raise(static h => h());
                break;
            case ContentQuotaType.RAID_FREE_ENTRANCE:
                raidQuotaChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.RAID_FREE_QUOTA_REMAINED);
                break;
            case ContentQuotaType.GUILD_ATTENDANCE:
                guildAttendanceRewardChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.GUILD_ATTENDANCE_REWARD);
                break;
            case ContentQuotaType.TOWER_FREE_ENTRANCE:
                towerQuotaChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.TOWER_FREE_QUOTA_REMAINED);
                break;
            case ContentQuotaType.DUNGEON_FREE_ENTRANCE:
                dungeonQuotaChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.DUNGEON_FREE_QUOTA_REMAINED);
                break;
            case ContentQuotaType.SHOP_ITEM:
                shopItemChangedListeners.Raise(static h => h());
                resetSpendCounter(ShopType.SHOP_RUBY);
                break;
            case ContentQuotaType.SHOP_EVENT_ITEM:
                resetSpendCounter(ShopType.SHOP_EVENT_ITEM);
                resetSpendCounter(ShopType.SHOP_EVENT_DRAW);
                break;
            case ContentQuotaType.EVENT_DUNGEON_ENTRANCE:
                eventDungeonQuotaChangedListeners.Raise(static h => h());
                break;
            case ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE:
                devilsWorldQuotaChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED);
                break;
            case ContentQuotaType.FOLLOWER_RECRUITMENT:
            case ContentQuotaType.FOLLOWER_QUEST:
                followerQuestChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.FOLLOWER_CONTENT_REMAINING);
                break;
            case ContentQuotaType.DIMENSION_PLUNDER_CHALLENGE:
                dimensionPlunderQuotaChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED);
                break;
            case ContentQuotaType.MONSTER_RACE:
                monsterRaceChangedListeners.Raise(static h => h());
                Services.Dots.UpdateNotification(NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED);
                break;
        }
    }

    // Outside its window the gift's quota is refilled all the same, with no mail.
    private void sendDailyGift(int subType, DateTime now)
    {
        // Sub type 1 refilled at 13:20 expires 27 - 13 = 14 hours on, cut to the hour: 03:00 the
        // next day. At 09:00 the same gift gives null and no mail goes out.
        if (QuotaSchedule.DailyGiftExpiry(now, subType) is not { } expiry)
            return;
        // The rule value is a double; its fraction is dropped, so 150.9 would mail 150.
        double diamonds = Math.Truncate(commonData.GetRuleServer(DailyGiftDiamondRule));
        InsertMail(Services.Screen.Text(DailyGiftTitleAlias), ItemType.DIAMOND, 0, diamonds, expiry);
    }

    /// <summary>
    /// The counter is held as an item whose id is the shop type; adding 0 would change nothing, so
    /// the amount is replaced.
    /// </summary>
    private void resetSpendCounter(ShopType shopType) =>
        propStorage.UpdateItem(ItemType.DEBUG_SHOP_CHECK, (int)shopType, 0, replace: true);
}
