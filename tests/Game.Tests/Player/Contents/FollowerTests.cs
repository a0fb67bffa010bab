/*
 * Tests the follower quests a player is offered, from the refresh that fills ten slots by weighted
 * draw to accepting a quest, waiting and collecting its reward, and also the recruitment of
 * followers. Time moves in two steps: a test sets the harness clock, then calls UpdateTimers so
 * that the player notices. Random draws are scripted through Started, in the order the slots are
 * filled, and Promote decides which quests may be drawn. The progress of a quest goes from 0 when
 * offered to 1 when running, 2 when completed and 3 when its reward has been taken.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class FollowerTests
{
    private const int Stone = 9;

    // Quests 1 and 2 (weights 10 and 30) open at promotion 1, quest 3 (weight 60) at promotion 2. The game has
    // started, so each one-second tick checks the hourly refresh.
    private static PlayerHarness Started(params int[] draws)
    {
        // The draws are handed out in order, one for each slot filled, so a test has to pass as
        // many as its refreshes use.
        var h = new PlayerHarness(new PlayerTables().Grocery(Stone, "ITEM_STONE"), draws);
        foreach ((int id, int promotion, int prob, int required, int minutes) in new[] { (1, 1, 10, 2, 30), (2, 1, 30, 3, 60), (3, 2, 60, 1, 90) })
            h.Tables.followerQuestData[id] = new FollowerQuestData
            {
                Id = id, PromotionId = promotion, Prob = prob, FellowerGrade = ItemGrade.GRADE_2, RequiredFellower = required, RequiredTime = minutes,
                Reward = new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 5 * id }, NameAlias = "",
            };
        // This row sets the price of 100 diamonds for a paid recruitment.
        h.Tables.Shop(ShopType.SHOP_FOLLOWER, 1, ItemType.DIAMOND, 100);
        h.Player.connectSuccessReceived = true;
        return h;
    }

    /// <summary>
    /// A promotion is a finished achievement with the id 200 plus the rank. Promoting to 2 after 1
    /// leaves both records in storage, and the quests of both ranks can then be drawn.
    /// </summary>
    private static void Promote(PlayerHarness h, int rank) =>
        h.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 200 + rank, RepeatCount = 1, Finished = 1 });

    private static int[] OfferedIds(PlayerHarness h) =>
        Enumerable.Range(0, h.Storage.GetFollowerQuestCount()).Select(i => h.Storage.GetFollowerQuest(i)!.DataId).ToArray();

    /// <summary>
    /// With promotion 1 the weights add up to 40: draws 0 to 9 give quest 1 and 10 to 39 give quest
    /// 2. With promotion 2 the total is 100, and 40 to 99 give quest 3. The second refresh makes
    /// nine draws instead of ten, because slot 2 holds an accepted quest and is passed over.
    /// </summary>
    [Fact]
    public void TheHourlyRefreshDrawsEverySlotByWeightFromTheQuestsThePromotionAllows()
    {
        using PlayerHarness h = Started(0, 9, 10, 39, 0, 0, 0, 0, 0, 0, 99, 40, 39, 9, 5, 5, 5, 5, 5);
        Promote(h, 1);
        int changed = 0;
        PlayerObject.FollowerQuestChangedEvent += () => changed++;

        h.Player.UpdateTimers(1f);
        h.Storage.UpdateFollowerQuest(2, h.Clock.Now.AddHours(1), 1); // running, and completed by the tick of the next refresh
        Promote(h, 2);
        // At 59 minutes the tick must not refresh, or the recorded calls would contain further
        // draws. The next minute completes the hour.
        h.Clock.Now = h.Clock.Now.AddMinutes(59);
        h.Player.UpdateTimers(1f);
        h.Clock.Now = h.Clock.Now.AddMinutes(1);
        h.Player.UpdateTimers(1f);

        Assert.Equal([3, 3, 2, 2, 1, 1, 1, 1, 1, 1], OfferedIds(h));
        Assert.Equal(Enumerable.Repeat((0, 40), 10).Concat(Enumerable.Repeat((0, 100), 9)), h.Random.Calls);
        Assert.Equal(h.Clock.Now, h.User.FollowerQuestUpdated);
        // The finish time is already set when a quest is offered: quest 3 takes 90 minutes,
        // counted from the refresh.
        Assert.Equal(h.Clock.Now.AddMinutes(90), h.Storage.GetFollowerQuest(0)!.Finished);
        Assert.Equal(((byte)2, h.Clock.Now), (h.Storage.GetFollowerQuest(2)!.Progress, h.Storage.GetFollowerQuest(2)!.Finished));
        Assert.Equal(2, changed);
    }

    /// <summary>
    /// With nothing to offer, the refresh time moves again after a single second, so the hourly
    /// wait does not apply while the list is empty. A promotion can therefore bring quests at the
    /// next tick.
    /// </summary>
    [Fact]
    public void WithoutAPromotionNothingIsOfferedAndOnlyTheRefreshTimeIsKept()
    {
        using PlayerHarness h = Started();

        h.Player.UpdateTimers(1f);
        h.Clock.Now = h.Clock.Now.AddSeconds(1);
        h.Player.UpdateTimers(1f);

        Assert.Equal(0, h.Storage.GetFollowerQuestCount());
        Assert.Empty(h.Random.Calls);
        Assert.Equal(h.Clock.Now, h.User.FollowerQuestUpdated);
    }

    /// <summary>
    /// Draws of 0 put quest 1 in all ten slots. It needs two followers for 30 minutes and pays 5
    /// stones. While they are away Count drops to 0 but MaxCount stays at 2, so MaxCount is what
    /// the player owns and Count is who is free.
    /// </summary>
    [Fact]
    public void HiredFollowersGoOnAQuestAndComeBackWithItsReward()
    {
        using PlayerHarness h = Started(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        Promote(h, 1);
        h.AddQuota(ContentQuotaType.FOLLOWER_QUEST, 1, 3);
        h.Player.UpdateTimers(1f);
        h.Player.HireFollower(ItemGrade.GRADE_2);
        h.Player.HireFollower(ItemGrade.GRADE_2);

        h.Player.AcceptFollowerQuest(4);
        FollowerProperty followers = h.Storage.GetFollower((int)ItemGrade.GRADE_2)!;
        Assert.Equal((0, 2, (byte)1, 2), (followers.Count, followers.MaxCount, h.Storage.GetFollowerQuest(4)!.Progress, h.QuotaLeft(ContentQuotaType.FOLLOWER_QUEST, 1)));

        h.Player.GetFollowerQuestReward(4);
        Assert.Equal("TEXT_NOTIFICATION_QUEST_NOT_FINISHED", h.Screen.Toasts[^1].Text);

        h.Clock.Now = h.Clock.Now.AddMinutes(30);
        // Moving the clock is not enough: the tick turns a running quest into a completed one, and
        // only then can its reward be collected.
        h.Player.UpdateTimers(1f);
        h.Player.GetFollowerQuestReward(4);

        // The followers object read before the quest ended is checked again here, so storage has
        // to update that same object rather than replace it.
        Assert.Equal((2, 2, (byte)3), (followers.Count, followers.MaxCount, h.Storage.GetFollowerQuest(4)!.Progress));
        Assert.Equal(5, h.Player.GetItemCount(Stone));
        Assert.Equal(
            ["HFR, grade:1, Count:1", "HFR, grade:1, Count:2", "UQ, FQ, cur:2, Id:1", "AD, FQ, val:5, cur:0, data:1"],
            h.Audit.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Draws of 10 give quest 2, which needs three followers. Two are too few, and having none
    /// gives the same toast. The first case also has no followers but reports the quest as already
    /// accepted, so progress is checked first. The three uses stay in all cases.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "TEXT_NOTIFICATION_ALREADY_CONFIRM")]
    [InlineData(0, 2, "TEXT_NOTIFICATION_NOT_ENOUGHT_FOLLOWER_TO_COMPLETE_QUEST")]
    [InlineData(0, 0, "TEXT_NOTIFICATION_NOT_ENOUGHT_FOLLOWER_TO_COMPLETE_QUEST")]
    public void AnAcceptanceThatCannotStartTakesNoUse(byte progress, int hired, string toast)
    {
        using PlayerHarness h = Started(10, 10, 10, 10, 10, 10, 10, 10, 10, 10);
        Promote(h, 1);
        h.AddQuota(ContentQuotaType.FOLLOWER_QUEST, 1, 3);
        h.Player.UpdateTimers(1f);
        h.Storage.UpdateFollowerQuest(0, h.Clock.Now, progress);
        for (int i = 0; i < hired; i++)
            h.Player.HireFollower(ItemGrade.GRADE_2);

        h.Player.AcceptFollowerQuest(0);

        Assert.Equal(toast, Assert.Single(h.Screen.Toasts).Text);
        Assert.Equal((3, progress), (h.QuotaLeft(ContentQuotaType.FOLLOWER_QUEST, 1), h.Storage.GetFollowerQuest(0)!.Progress));
    }

    /// <summary>
    /// Paid recruitment has its quota under key 2. With 99 diamonds the price of 100 is not met and
    /// the use has to survive, so that the retry with 150 succeeds, leaving 50 diamonds and no use.
    /// </summary>
    [Fact]
    public void APaidRecruitmentWithTooFewDiamondsKeepsItsUse()
    {
        using PlayerHarness h = Started();
        h.AddQuota(ContentQuotaType.FOLLOWER_RECRUITMENT, 2, 1);
        h.User.Diamond = 99;

        Assert.False(h.Player.RequestFollowerRecruitment(free: false));
        Assert.Equal("TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND", Assert.Single(h.Screen.Toasts).Text);
        Assert.Equal(1, h.QuotaLeft(ContentQuotaType.FOLLOWER_RECRUITMENT, 2));

        h.User.Diamond = 150;
        Assert.True(h.Player.RequestFollowerRecruitment(free: false));
        Assert.Equal((50L, 0), (h.User.Diamond, h.QuotaLeft(ContentQuotaType.FOLLOWER_RECRUITMENT, 2)));
        Assert.Equal(["CD, FRP, val:-100, cur:50", "UQ, FRP, cur:0"], h.Audit.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// The free quota is kept under key 1, apart from the paid one. Its single use is spent by the
    /// first call, and the second is refused with a toast and adds no audit line.
    /// </summary>
    [Fact]
    public void AFreeRecruitmentUsesItsOwnDailyUses()
    {
        using PlayerHarness h = Started();
        h.AddQuota(ContentQuotaType.FOLLOWER_RECRUITMENT, 1, 1);

        Assert.True(h.Player.RequestFollowerRecruitment(free: true));
        Assert.False(h.Player.RequestFollowerRecruitment(free: true));

        Assert.Equal("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA", Assert.Single(h.Screen.Toasts).Text);
        Assert.Equal("UQ, FRF, cur:0", Assert.Single(h.Audit.Lines).Text);
        Assert.Contains(NotificationType.FOLLOWER_CONTENT_REMAINING, h.Dots.Refreshed);
    }
}
