using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// The record side of the daily limits: creating the content quotas the tables list, refilling the due ones,
/// resetting the daily achievements. Rows are walked by type 1 to 22 and, within a type, in table order; a type
/// without rows has nothing to create or refill.
/// </summary>
public static class QuotaRecords
{
    public const ContentQuotaType FirstType = ContentQuotaType.DAILY_ATTENDANCE;
    public const ContentQuotaType LastType = ContentQuotaType.MONSTER_RACE;

    /// <summary>Adds a full quota, charged now, for every row the player has no record of.</summary>
    public static void CreateMissing(PropertyStorage storage, CommonData tables, long userNo, DateTime now)
    {
        foreach (ContentQuotaData row in Rows(tables))
        {
            if (storage.GetContentQuota(row.Type, row.SubType) is not null)
                continue;
            storage.AddContentQuota(new ContentQuotaProperty
            {
                UserNo = userNo,
                Type = (byte)row.Type,
                SubType = (byte)row.SubType,
                ChargingTime = now,
                Value = (int)row.ChargingValue,
            });
        }
    }

    /// <summary>
    /// Sets every quota whose daily point has passed since its last refill back to the row's value and moves its
    /// charging time to that point; <paramref name="refilled"/> runs after each refill, before the next row.
    /// </summary>
    public static void RefillDue(PropertyStorage storage, CommonData tables, DateTime now, Action<ContentQuotaType, int, DateTime> refilled)
    {
        // the rows walked without an iterator object: the upkeep refills every 10 s
        for (ContentQuotaType type = FirstType; type <= LastType; type++)
        {
            if (!tables.contentQuotaData.TryGetValue(type, out Dictionary<int, ContentQuotaData>? rows))
                continue;
            foreach (ContentQuotaData row in rows.Values)
            {
                if (storage.GetContentQuota(row.Type, row.SubType) is not { } quota)
                    continue;
                DateTime resetPoint = QuotaSchedule.ResetPoint(now, row.ChargingHour);
                if (!QuotaSchedule.IsDue(resetPoint, quota.ChargingTime))
                    continue;
                storage.UpdateContentQuota(row.Type, row.SubType, resetPoint, (int)row.ChargingValue);
                refilled(row.Type, row.SubType, now);
            }
        }
    }

    /// <summary>
    /// Resets the held daily achievements (and the two daily pass tracks, whatever their table type) not yet
    /// reset since midnight; true when at least one was.
    /// </summary>
    public static bool ResetDailyAchievements(PropertyStorage storage, CommonData tables, DateTime now)
    {
        DateTime midnight = QuotaSchedule.Midnight(now);
        bool anyReset = false;
        foreach ((int id, Dictionary<int, AchievementData> steps) in tables.GetAchievementDatas())
        {
            if (FirstStep(steps) is not { } first || !ResetsDaily(id, first))
                continue;
            if (storage.GetAchievement(id) is not { } record || !QuotaSchedule.IsDue(midnight, record.ResetTime))
                continue;
            storage.UpdateAchievementRepeatCount(id, 0);
            storage.UpdateAchievementReward(id, 0, midnight);
            storage.UpdateAchievementSubId(id, first.SubId);
            storage.SetAchievementDataChanged();
            anyReset = true;
        }
        return anyReset;
    }

    /// <summary>True when the follower quests are due to be drawn anew: none held, or not yet this clock hour.</summary>
    public static bool FollowerQuestRefreshDue(PropertyStorage storage, DateTime now) =>
        storage.GetFollowerQuestCount() == 0 || QuotaSchedule.HourStart(now) > (storage.UserProp?.FollowerQuestUpdated ?? DateTime.MinValue);

    // the first step in reading order, walked without an enumerator object: the upkeep asks for every achievement
    private static AchievementData? FirstStep(Dictionary<int, AchievementData> steps)
    {
        foreach (AchievementData step in steps.Values)
            return step;
        return null;
    }

    private static bool ResetsDaily(int id, AchievementData first) =>
        first.Type == AchievementType.ACHIEVEMENT_DAILY
        || id == (int)AchievementDataId.PASS_DAILY_MONSTER_KILL_FREE
        || id == (int)AchievementDataId.PASS_DAILY_MONSTER_KILL_PAID;

    private static IEnumerable<ContentQuotaData> Rows(CommonData tables)
    {
        for (ContentQuotaType type = FirstType; type <= LastType; type++)
        {
            if (!tables.contentQuotaData.TryGetValue(type, out Dictionary<int, ContentQuotaData>? rows))
                continue;
            foreach (ContentQuotaData row in rows.Values)
                yield return row;
        }
    }
}
