using Game.Tests.Screens;
using Game.UI.Shop.Rewards;
using GameStruct;

namespace Window.Tests.Shop;

/// <summary>The daily reward popups and the mailbox drawn in a real window, each with the texts it must show.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class RewardWindowTests
{
    private static void AssertDraws(ScreenShot shot, params string[] texts)
    {
        foreach (string text in texts)
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the popup draws almost nothing ({shot.Path})");
    }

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
            world.Server.Push(ScriptedServer.Message(PROTOCOL.LOTTERY_INFO_NOTIFY, new LotteryInfoNotifyPacket
            {
                LotteryWinnings = 2_500, PrevLotteryWinnings = 1_000, PrevLotteryNumber = 52, PrevWinnerList = ["용사", "<i>Bryn", "Cato"],
            }));
            world.Host.RunFrames(1);
        });

        AssertDraws(shot, "Lottery", "Prize", "2,500", "Last winning numbers", "52", "Last prize", "1,000",
            "Winners: 용사, <i>Bryn, Cato (333 diamonds each)", "Buy ticket", "1", "9", "?");
    }
}
