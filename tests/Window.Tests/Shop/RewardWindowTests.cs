/*
 * Draws the reward popups one by one, each test seeding just the player state its popup reads,
 * taking a picture and passing it to AssertDraws. State reaches a popup in three ways: through the
 * seeded player, through a server message pushed in the prepare step, or through a call on the
 * open popup in the act step.
 */
using Game.Tests.Screens;
using Game.Tests.Screens.Collection;
using Game.UI.Shop.Rewards;
using GameStruct;

namespace Window.Tests.Shop;

/// <summary>The daily reward popups and the mailbox drawn in a real window, each with the texts it must show.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class RewardWindowTests
{
    /// <summary>
    /// Contains compares whole texts, so an expected "1" isn't met by "x1,500". The pixel count
    /// catches a popup whose texts are listed while hardly anything is visible.
    /// </summary>
    private static void AssertDraws(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts)
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the popup draws almost nothing ({shot.Path})");
    }

    /// <summary>
    /// The fixed expiry is what the mailbox test expects as "Ends 2024-03-08 09:30:00"; change both
    /// together.
    /// </summary>
    private static MailProperty Mail(long id, ItemType type, int itemId, double value, string title) => new()
    {
        InstanceId = id, UserNo = 77, Title = title, Content = "", AttachItemType = type, AttachItemId = itemId, Value = value,
        ReceiveTime = ScreenWorld.Start, ExpiredTime = new DateTime(2024, 3, 8, 9, 30, 0),
    };

    [Fact]
    public void TheMailboxDrawsItsRowsWithTheirAttachmentsAndEnds()
    {
        PlayerState player = ScreenShot.SeededPlayer().With(s =>
        {
            s.AddMail(Mail(1, ItemType.DIAMOND, 0, 1500, "Lottery prize"));
            // The title carries markup on purpose: it must be drawn with its tags as typed, not
            // turned into bold text.
            s.AddMail(Mail(2, ItemType.GOLD, 0, 20000, "<b>Daily gift</b>"));
        });

        ScreenShot shot = ScreenShot.Take(MailPopup.Key, player);

        AssertDraws(shot, "Mailbox", "Mail is kept for 30 days.", "Lottery prize", "<b>Daily gift</b>", "x1,500", "x20,000",
            "Ends 2024-03-08 09:30:00", "Receive", "Receive all");
    }

    [Fact]
    public void TheLotteryDrawsTheHeldTicketThePotAndThePreviousWinners()
    {
        PlayerState player = ScreenShot.SeededPlayer().With(s => s.UpdateLotteryNumbers(37));

        ScreenShot shot = ScreenShot.Take(LotteryTicketPopup.Key, player, prepare: world =>
        {
            // The pot and the previous winners come from the server, not from the player, so the
            // notification is pushed and a frame is run to let the game take it in. The previous
            // prize is split among the three winners and rounded down: 1,000 / 3 gives "333
            // diamonds each". The name "<i>Bryn" must keep its tag.
            world.Server.Push(ScriptedServer.Message(PROTOCOL.LOTTERY_INFO_NOTIFY, new LotteryInfoNotifyPacket
            {
                LotteryWinnings = 2_500, PrevLotteryWinnings = 1_000, PrevLotteryNumber = 52, PrevWinnerList = ["용사", "<i>Bryn", "Cato"],
            }));
            world.Host.RunFrames(1);
        });

        AssertDraws(shot, "Lottery", "Prize", "2,500", "Last winning numbers", "52", "Last prize", "1,000",
            "Winners: 용사, <i>Bryn, Cato (333 diamonds each)", "Buy ticket", "1", "9", "?");
    }

    [Fact]
    public void TheAdBuffsDrawAFreeBuffARunningOneAndAClaimableLevel()
    {
        PlayerState player = ScreenShot.SeededPlayer().With(s =>
        {
            // Each of the four buffs gets 3 charges, drawn as "(Uses left 3/3)".
            for (int id = 1; id <= 4; id++)
                s.AddContentQuota(new ContentQuotaProperty { UserNo = 77, Type = (byte)ContentQuotaType.ADS_BUFF, SubType = (byte)id, ChargingTime = ScreenWorld.Start, Value = 3 });
            // A count of 5 fills the level's goal, which gives the claimable "5/5" beside the
            // "0/5" of a buff without progress.
            s.AddAchievement(new AchievementProperty { UserNo = 77, Id = 503, SubId = 1, RepeatCount = 5, Finished = 1 });
        });

        ScreenShot shot = ScreenShot.Take(AdBuffItem.Key, player, act: (world, screen) =>
        {
            // Turns on the first buff, so its running time "30m 0s" is drawn while the others stay
            // off.
            screen.GetComponent<AdBuffItem>()!.showAds(1);
            world.Host.RunFrames(1);
        });

        AssertDraws(shot, "Ad Buffs", "Watch ads to turn on buffs and raise their level.", "Gold Boost", "EXP Boost", "First one free",
            "(Uses left 3/3)", "Lv.0", "30m 0s", "Level up", "0/5", "5/5");
    }

    [Fact]
    public void TheDailyAttendanceDrawsItsDaysWithTodayFocused()
    {
        PlayerState player = ScreenShot.SeededPlayer().With(s =>
        {
            // Three days are taken and the last was yesterday, so today is day 4 and can still be
            // received. With today's date here, the day would count as already taken.
            s.UserProp!.AttendanceDay = 3;
            s.UserProp.AttendanceUpdated = ScreenWorld.Start.AddDays(-1);
        });

        ScreenShot shot = ScreenShot.Take(AttendancePopup.Key, player);

        AssertDraws(shot, "Attendance", "Day 1", "Day 4", "Day 28", "Receive", "50", "400");
    }

    [Fact]
    public void TheWeeklyAttendanceDrawsItsDaysAndTheFinalReward()
    {
        ScreenShot shot = ScreenShot.Take(WeeklyAttendancePopup.Key, ScreenShot.SeededPlayer().With(s => s.UserProp!.WeeklyAttendanceDay = 2));

        AssertDraws(shot, "Weekly attendance", "Day 1", "Day 7", "600", "Final reward", "Receive");
    }

    [Fact]
    public void TheRouletteDrawsItsWheelOfThePromotionsRewards()
    {
        // The quota holds the spins that remain, not those used: 3 is drawn as "3/3".
        PlayerState player = ScreenShot.SeededPlayer().Promotion(3).Quota(ContentQuotaType.DAILY_ROULETTE, 1, 3, ScreenWorld.Start);

        ScreenShot shot = ScreenShot.Take(RoulettePopup.Key, player);

        AssertDraws(shot, "Roulette", "Spin the wheel for a prize.", "Spins left today: 3/3", "Spin", "x20", "x100", "x1", "▼");
    }

    [Fact]
    public void TheRouletteAfterASpinDrawsTheSpinsLeftAndItsWheelInsideThePanel()
    {
        PlayerState player = ScreenShot.SeededPlayer().Promotion(3).Quota(ContentQuotaType.DAILY_ROULETTE, 1, 3, ScreenWorld.Start);

        ScreenShot shot = ScreenShot.Take(RoulettePopup.Key, player, act: (world, screen) =>
        {
            // One roll uses one of the three spins, hence the expected "2/3". The separate picture
            // name keeps this file apart from that of the unspun wheel.
            screen.GetComponent<RoulettePopup>()!.Roll();
            world.Host.RunFrames(20);
        }, picture: "RoulettePopup-spun");

        AssertDraws(shot, "Spins left today: 2/3");
    }
}
