/*
 * Covers the rules of QuotaRecords directly on a PropertyStorage, without a running player:
 * creating missing quotas, refilling due ones, resetting daily achievements and deciding when
 * follower quests are refreshed. The current time is an argument of each call, so a test moves
 * through hours and days by passing later times. Storage and the list of reported refills are
 * instance fields, and xUnit creates a new instance for each test, so both start empty.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.Tests.PlayerModel;

public sealed class QuotaRecordsTests
{
    private static readonly DateTime Day = new(2026, 3, 10);
    private readonly PropertyStorage storage = new(true);
    private readonly List<(ContentQuotaType, int)> refills = new();

    /// <summary>
    /// Groups the rows by type and then by subtype, creating the inner dictionary at the first row
    /// of a type. A repeated pair replaces the earlier row.
    /// </summary>
    private static CommonData Tables(params ContentQuotaData[] rows)
    {
        var tables = new CommonData();
        foreach (ContentQuotaData row in rows)
        {
            if (!tables.contentQuotaData.TryGetValue(row.Type, out var ofType))
                tables.contentQuotaData[row.Type] = ofType = new Dictionary<int, ContentQuotaData>();
            ofType[row.SubType] = row;
        }
        return tables;
    }

    private static ContentQuotaData Row(ContentQuotaType type, short subType, float hour, float value) =>
        new() { Type = type, SubType = subType, ChargingHour = hour, ChargingValue = value };

    /// <summary>
    /// Notes type and subtype of each refill reported by the callback. The list grows over
    /// successive calls, so a test can count refills across several checks.
    /// </summary>
    private void Refill(CommonData tables, DateTime now) =>
        QuotaRecords.RefillDue(storage, tables, now, (type, subType, _) => refills.Add((type, subType)));

    /// <summary>
    /// The missing duel quota is created with the table's 5.9 cut to 5 and stamped with the
    /// creation time. The held gift quota stays at 0, although its row would give 1.
    /// </summary>
    [Fact]
    public void CreationAddsFullQuotasForMissingRowsOnlyAndLeavesHeldOnes()
    {
        CommonData tables = Tables(Row(ContentQuotaType.DUEL_FREE_ENTRANCE, 1, 4, 5.9f), Row(ContentQuotaType.DAILY_GIFT, 2, 0, 1));
        storage.AddContentQuota(new ContentQuotaProperty { Type = (byte)ContentQuotaType.DAILY_GIFT, SubType = 2, Value = 0, ChargingTime = Day });

        QuotaRecords.CreateMissing(storage, tables, 77, Day.AddHours(10));

        ContentQuotaProperty duel = storage.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!;
        Assert.Equal((77L, 5, Day.AddHours(10)), (duel.UserNo, duel.Value, duel.ChargingTime));
        Assert.Equal(0, storage.GetContentQuota(ContentQuotaType.DAILY_GIFT, 2)!.Value);
    }

    /// <summary>
    /// A quota is due when the latest reset point lies after its ChargingTime. Created at 10:00, it
    /// is newer than that day's 04:00 point, and at 03:30 the next morning that point is still the
    /// latest, so neither check refills.
    /// </summary>
    [Fact]
    public void AQuotaCreatedAfterTheResetHourIsFirstRefilledTheNextDayAfterTheHour()
    {
        CommonData tables = Tables(Row(ContentQuotaType.DUEL_FREE_ENTRANCE, 1, 4, 5));
        QuotaRecords.CreateMissing(storage, tables, 1, Day.AddHours(10));
        // Spends down to 2 with the same ChargingTime, so that a refill becomes visible.
        storage.UpdateContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1, Day.AddHours(10), 2);

        Refill(tables, Day.AddHours(10).AddSeconds(10));
        Refill(tables, Day.AddDays(1).AddHours(3).AddMinutes(30));
        Assert.Empty(refills);

        Refill(tables, Day.AddDays(1).AddHours(4).AddSeconds(5));
        ContentQuotaProperty quota = storage.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!;
        // The stored time is the reset point, 04:00:00, and not the moment of the check five
        // seconds later.
        Assert.Equal((5, Day.AddDays(1).AddHours(4)), (quota.Value, quota.ChargingTime));
        Assert.Equal([(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)], refills);
    }

    /// <summary>
    /// Hour 0 puts the reset point at midnight. At 23:59:59 the latest midnight is older than the
    /// charge of 23:59:50, so the 7 stays; two seconds into the next day the quota is due. It then
    /// drops to 5, where adding would give 12.
    /// </summary>
    [Fact]
    public void AMidnightQuotaRefillsAcrossMidnightAndSetsTheValueRatherThanAdding()
    {
        CommonData tables = Tables(Row(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 3, 0, 5));
        storage.AddContentQuota(new ContentQuotaProperty
        {
            Type = (byte)ContentQuotaType.DUNGEON_FREE_ENTRANCE, SubType = 3, Value = 7, ChargingTime = Day.AddHours(23).AddMinutes(59).AddSeconds(50),
        });

        Refill(tables, Day.AddHours(23).AddMinutes(59).AddSeconds(59));
        Assert.Equal(7, storage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 3)!.Value);

        Refill(tables, Day.AddDays(1).AddSeconds(2));
        Assert.Equal(5, storage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 3)!.Value);
    }

    /// <summary>
    /// Reset points keep the milliseconds of the check time: the first check gives 04:00:00.100 and
    /// the second, at 08:00:11.950, gives 04:00:00.950. Compared exactly, the second point would be
    /// later than the stored one and would refill again on the same day.
    /// </summary>
    [Fact]
    public void ChecksTenSecondsApartRefillOnceAlthoughTheirPointsDifferByAFraction()
    {
        CommonData tables = Tables(Row(ContentQuotaType.RAID_FREE_ENTRANCE, 1, 4, 3));
        storage.AddContentQuota(new ContentQuotaProperty { Type = (byte)ContentQuotaType.RAID_FREE_ENTRANCE, SubType = 1, Value = 0, ChargingTime = Day.AddDays(-1) });
        DateTime first = Day.AddHours(8).AddSeconds(1).AddMilliseconds(100);

        Refill(tables, first);
        // Uses one entry and keeps the stored time, so a wrong second refill would turn the 2 back
        // into 3.
        storage.UpdateContentQuota(ContentQuotaType.RAID_FREE_ENTRANCE, 1, storage.GetContentQuota(ContentQuotaType.RAID_FREE_ENTRANCE, 1)!.ChargingTime, 2);
        Refill(tables, first.AddSeconds(10).AddMilliseconds(850));

        Assert.Single(refills);
        Assert.Equal(2, storage.GetContentQuota(ContentQuotaType.RAID_FREE_ENTRANCE, 1)!.Value);
    }

    /// <summary>
    /// Refilling never creates this record: the row alone leads to no callback and no quota.
    /// Creation is the job of CreateMissing.
    /// </summary>
    [Fact]
    public void RowsWithoutARecordAndTypesWithoutRowsAreSkipped()
    {
        CommonData tables = Tables(Row(ContentQuotaType.TOWER_FREE_ENTRANCE, 1, 4, 3));
        Refill(tables, Day.AddHours(12));
        Assert.Empty(refills);
        Assert.Null(storage.GetContentQuota(ContentQuotaType.TOWER_FREE_ENTRANCE, 1));
    }

    /// <summary>
    /// Same shape as the quota tables: achievement id first, then step.
    /// </summary>
    private static CommonData AchievementTables(params AchievementData[] rows)
    {
        var tables = new CommonData();
        foreach (AchievementData row in rows)
        {
            if (!tables.achievementData.TryGetValue(row.Id, out var steps))
                tables.achievementData[row.Id] = steps = new Dictionary<int, AchievementData>();
            steps[row.SubId] = row;
        }
        return tables;
    }

    /// <summary>
    /// Starts with a count of 9 and Finished 2, so a reset to zero can be told from an untouched
    /// record.
    /// </summary>
    private void HoldAchievement(int id, int subId, DateTime resetTime) =>
        storage.AddAchievement(new AchievementProperty { Id = id, SubId = subId, RepeatCount = 9, Finished = 2, ResetTime = resetTime });

    /// <summary>
    /// Achievement 11 is of the daily type and returns from step 2 to step 1. Ids 601 and 700 share
    /// another type, yet 601 is reset and 700 keeps its 9, so the type alone does not decide. The
    /// new reset time is midnight, not the 00:00:30 of the check, and this is why the check at
    /// 23:00 finds nothing due.
    /// </summary>
    [Fact]
    public void DailyAchievementsResetOncePerDayAfterMidnightBackToTheirFirstStep()
    {
        CommonData tables = AchievementTables(
            new AchievementData { Id = 11, SubId = 1, Type = AchievementType.ACHIEVEMENT_DAILY },
            new AchievementData { Id = 11, SubId = 2, Type = AchievementType.ACHIEVEMENT_DAILY },
            new AchievementData { Id = 601, SubId = 1, Type = (AchievementType)3 },
            new AchievementData { Id = 700, SubId = 1, Type = (AchievementType)3 });
        HoldAchievement(11, 2, Day.AddHours(-20));
        HoldAchievement(601, 4, Day.AddHours(-20));
        HoldAchievement(700, 1, Day.AddHours(-20));

        Assert.True(QuotaRecords.ResetDailyAchievements(storage, tables, Day.AddHours(0).AddSeconds(30)));
        AchievementProperty daily = storage.GetAchievement(11)!;
        Assert.Equal((1, 0, (byte)0, Day), (daily.SubId, daily.RepeatCount, daily.Finished, daily.ResetTime));
        Assert.Equal(0, storage.GetAchievement(601)!.RepeatCount);
        Assert.Equal(9, storage.GetAchievement(700)!.RepeatCount);
        // The reset must mark achievements as changed, or the sync would have nothing to send.
        Assert.True(storage.DataChanged(PropertySyncType.ACHIEVEMENT));

        // Progress made after the reset has to survive the second check of that day.
        storage.UpdateAchievementRepeatCount(11, 3);
        Assert.False(QuotaRecords.ResetDailyAchievements(storage, tables, Day.AddHours(23)));
        Assert.Equal(3, storage.GetAchievement(11)!.RepeatCount);
    }

    /// <summary>
    /// With no quests held a refresh is due at once. After that the clock hour counts, not elapsed
    /// time: an update at 14:05 still holds at 14:59:59 and is due just after 15:00, only 55
    /// minutes later.
    /// </summary>
    [Fact]
    public void FollowerQuestsAreDueWhenNoneAreHeldOrOncePerClockHour()
    {
        Assert.True(QuotaRecords.FollowerQuestRefreshDue(storage, Day.AddHours(14).AddMinutes(6)));

        storage.AddFollowerQuest(new FollowerQuestProperty(), true);
        storage.UpdateFollowerQuestUpdateTime(Day.AddHours(14).AddMinutes(5));
        Assert.False(QuotaRecords.FollowerQuestRefreshDue(storage, Day.AddHours(14).AddMinutes(59).AddSeconds(59)));
        Assert.True(QuotaRecords.FollowerQuestRefreshDue(storage, Day.AddHours(15).AddMilliseconds(300)));
    }
}
