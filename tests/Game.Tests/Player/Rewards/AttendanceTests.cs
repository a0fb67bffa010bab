/*
 * Checks the daily, weekly and guild attendance rewards of a player. Harness fills small reward
 * tables whose amounts grow with the day, so a balance shows which day was paid, and opens one
 * weekly claim. The tests then move the clock, call the give method and compare day counters,
 * balances, toasts and audit lines. Daily attendance pays again on a new date by itself, while
 * weekly and guild claims use up a content quota, which the weekly test refills with an upkeep
 * pass.
 */
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

/// <summary>
/// The player's events are static, so tests that subscribe to them must not run side by side; xUnit
/// runs the tests of one collection one after another.
/// </summary>
[Collection(PlayerCollection.Name)]
public sealed class AttendanceTests
{
    private const int Stone = 9;

    /// <summary>
    /// Day n pays 10 times n diamonds and weekly day n pays 100 times n. Tests that need other
    /// rewards build their own harness.
    /// </summary>
    private static PlayerHarness Harness(int days = 3, int weeklyDays = 2)
    {
        var h = new PlayerHarness(new PlayerTables().Grocery(Stone, "ITEM_STONE"));
        for (int day = 1; day <= days; day++)
            h.Tables.attendanceData[day] = new AttendanceData { Day = day, Reward = new RewardData { ItemType = ItemType.DIAMOND, Value = 10 * day } };
        for (int day = 1; day <= weeklyDays; day++)
            h.Tables.weeklyAttendanceData[day] = new WeeklyAttendanceData { Day = day, Reward = new RewardData { ItemType = ItemType.DIAMOND, Value = 100 * day } };
        WithWeeklyClaim(h);
        return h;
    }

    // The daily attendance quota that opens one weekly claim a day, refilled at midnight.
    private static void WithWeeklyClaim(PlayerHarness h)
    {
        h.Tables.contentQuotaData[ContentQuotaType.DAILY_ATTENDANCE] = new Dictionary<int, ContentQuotaData>
        {
            [1] = new() { Type = ContentQuotaType.DAILY_ATTENDANCE, SubType = 1, ChargingHour = 0, ChargingValue = 1 },
        };
        h.AddQuota(ContentQuotaType.DAILY_ATTENDANCE, 1, 1);
    }

    /// <summary>
    /// Dates decide, not hours passed: 23:59:59 on the first day is refused, and one second later
    /// day 2 pays 20. After day 3 the table starts over, so the fourth payment is 10 again and the
    /// total goes from 60 to 70. A skipped date does not reset the cycle.
    /// </summary>
    [Fact]
    public void TheDailyAttendancePaysOncePerServerDayAndCyclesThroughTheTable()
    {
        using PlayerHarness h = Harness(days: 3);
        var paid = new List<(int Day, long Diamonds, int Toasts)>();
        void Attend(DateTime at)
        {
            h.Clock.Now = at;
            h.Player.GiveAttendanceReward();
            // A refused call shows a toast as well, so the toast count rises on each step and only
            // the day and the diamonds tell a payment from a refusal.
            paid.Add((h.User.AttendanceDay, h.User.Diamond, h.Screen.Toasts.Count));
        }
        DateTime day1 = new(2024, 3, 1, 23, 59, 0);

        Attend(day1);
        Attend(day1.AddSeconds(59));
        Attend(day1.AddMinutes(1));
        Attend(day1.AddDays(1).AddHours(12));
        Attend(day1.AddDays(3));
        Attend(day1.AddDays(4));

        Assert.Equal([(1, 10L, 1), (1, 10L, 2), (2, 30L, 3), (3, 60L, 4), (1, 70L, 5), (2, 90L, 6)], paid);
        Assert.Equal("TEXT_ALREADY_GET_ATTENDANCE_REWARD", h.Screen.Toasts[1].Text);
        Assert.Equal(day1.AddDays(4), h.User.AttendanceUpdated);
        // The refused second call writes no audit line, so index 1 is the second payment.
        Assert.Equal("AD, AR, val:20, cur:30", h.Audit.Lines[1].Text);
        Assert.Equal((2, 2L, 20L), (h.Audit.Lines[1].LogType, h.Audit.Lines[1].LogValue1, h.Audit.Lines[1].LogValue2));
    }

    [Fact]
    public void TheWeeklyAttendancePaysItsDiamondDaysInTurnOnceAServerDay()
    {
        using PlayerHarness h = Harness(weeklyDays: 2);
        var claims = new List<(bool Open, int Day, long Diamonds)>();
        void Claim(DateTime at)
        {
            h.Clock.Now = at;
            // The upkeep pass refills the quota once midnight has gone by, so it has to run before
            // the claim is checked.
            h.Player.RunUpkeepPass();
            // Availability must be read before the claim uses up the quota. Day and diamonds are
            // placeholders here and are filled in after the payment.
            claims.Add((h.Player.IsWeeklyAttendanceAvailable(), 0, 0));
            h.Player.GiveWeeklyAttendanceReward();
            claims[^1] = claims[^1] with { Day = h.User.WeeklyAttendanceDay, Diamonds = h.User.Diamond };
        }
        DateTime day1 = PlayerHarness.Start;

        Claim(day1);
        // The start lies at noon: 11 hours 59 minutes later it is still the same day and the claim
        // is closed, and at 12 hours it is midnight and day 2 pays 200.
        Claim(day1.AddHours(11).AddMinutes(59));
        Claim(day1.AddHours(12));
        Claim(day1.AddDays(1).AddHours(12));
        Claim(day1.AddDays(2).AddHours(12));

        Assert.Equal([(true, 1, 100L), (false, 1, 100L), (true, 2, 300L), (true, 1, 400L), (true, 2, 600L)], claims);
        Assert.Equal("TEXT_ALREADY_GET_ATTENDANCE_REWARD", h.Screen.Toasts[1].Text);
        Assert.Equal(["AD, WAR, val:100, cur:100", "AD, WAR, val:200, cur:300", "AD, WAR, val:100, cur:400", "AD, WAR, val:200, cur:600"],
            h.Audit.Lines.Select(l => l.Text));
        Assert.Equal(0, h.QuotaLeft(ContentQuotaType.DAILY_ATTENDANCE, 1));
        Assert.True(h.Storage.DataChanged(PropertySyncType.CONTENT_QUOTA), "the used claim is not marked for the upload");
    }

    [Fact]
    public void AWeeklyDayThatIsNotDiamondsDrawsRubyShopPiecesFreeOfChargeAndListsThemAsReceived()
    {
        // The zeros are the results the scripted random source hands out, which keeps the draw
        // fixed.
        using var h = new PlayerHarness(new PlayerTables().Equipment(EquipmentType.WEAPON_R, 1001, ItemGrade.GRADE_1).Rule("EVENT_EQUIPMENT_DRAW", 0), 0, 0, 0, 0, 0, 0);
        // The gold of this row is not paid. A weekly reward other than diamonds leads to a draw
        // from a ruby shop row, as the unchanged gold balance below shows.
        h.Tables.weeklyAttendanceData[1] = new WeeklyAttendanceData { Day = 1, Reward = new RewardData { ItemType = ItemType.GOLD, Value = 100 } };
        h.Tables.GradeBox(50, 100);
        h.Tables.randomBoxData[50].DrawType = DrawType.DRAW_WEAPON;
        WithWeeklyClaim(h);
        // Both rows cost 500 diamonds and the player has none, so the draw can only succeed if it
        // is free. Each gives two pieces.
        foreach (int shopId in new[] { 21, 22 })
            h.Tables.Shop(ShopType.SHOP_RUBY, shopId, ItemType.DIAMOND, 500, reward: new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = 50, Value = 2 });
        var purchases = new List<(ItemType, int, double, bool)>();
        PlayerObject.ItemPurchaseEvent += (type, id, value, shop) => purchases.Add((type, id, value, shop));
        var received = new List<(ItemType, int, double)>();
        PlayerObject.ItemAcquisitionEvent += rewards => received.AddRange(rewards.Select(r => (r.ItemType, r.DataId, r.Value)));

        h.Player.GiveWeeklyAttendanceReward();

        // The purchase event reports the piece once with value 1, while the acquisition event
        // merges both pieces into one entry of 2.
        Assert.Equal([(ItemType.EQUIPMENT, 1001, 1.0, false)], purchases);
        Assert.Equal([(ItemType.EQUIPMENT, 1001, 2.0)], received);
        Assert.Equal(2, h.Storage.GetEquipment(EquipmentType.WEAPON_R, 1001)!.Count);
        Assert.Equal((1, 0.0, 0L), (h.User.WeeklyAttendanceDay, h.User.Gold, h.User.Diamond));
        Assert.Equal("WAE, GiveWeeklyAttendanceReward, equipmentId:1001", h.Audit.Lines[^1].Text);
    }

    [Fact]
    public void AGuildAttendanceWithoutAPromotionUsesTheDayAndPaysNothing()
    {
        using PlayerHarness h = Harness();
        h.AddQuota(ContentQuotaType.GUILD_ATTENDANCE, 1, 1);

        h.Player.GiveGuildAttendanceReward();

        // The day is spent even though nothing is paid and no guild request is sent.
        Assert.Equal(0, h.QuotaLeft(ContentQuotaType.GUILD_ATTENDANCE, 1));
        Assert.Equal(0, h.Requests.GuildAttendances);
        Assert.Empty(h.Audit.Lines);
    }

    [Fact]
    public void AGuildAttendancePaysAPickFromTheRanksListUpToHalfAsMuchAgain()
    {
        using PlayerHarness h = new(new PlayerTables().Grocery(Stone, "ITEM_STONE"), 1, 14);
        // This finished achievement gives the player rank 1, the key of the reward row below and
        // the rankId in the audit line.
        h.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 201, RepeatCount = 1, Finished = 1 });
        h.Tables.bonusGameRewardData[1] = new BonusGameRewardData
        {
            MilitaryRank = 1,
            RewardList = [new RewardData { ItemType = ItemType.DIAMOND, Value = 50 }, new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 10 }],
        };
        h.AddQuota(ContentQuotaType.GUILD_ATTENDANCE, 1, 1);
        int changed = 0;
        PlayerObject.GuildAttendanceRewardChangedEvent += () => changed++;

        h.Player.GiveGuildAttendanceReward();
        h.Player.GiveGuildAttendanceReward();

        // The first roll picks index 1 of the two rewards, the 10 stones. The second runs from 10
        // to 15, half as much again, and returns 14. The second claim finds the quota empty and
        // rolls nothing.
        Assert.Equal([(0, 2), (10, 15)], h.Random.Calls);
        Assert.Equal(14, h.Player.GetItemCount(Stone));
        Assert.Equal((1, 1), (h.Requests.GuildAttendances, changed));
        Assert.Equal("AG, GAR, dataId:9, val:14, cul:14, rankId:1", Assert.Single(h.Audit.Lines).Text);
        // one toast names the item and the amount paid
        Assert.Equal(["TEXT_GUILD_ATTENDANCE_REWARD_DESC(GROCERY#9,14)"], h.Screen.Toasts.Select(toast => toast.Text));
    }
}
