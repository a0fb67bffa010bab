/*
 * Checks the lottery from buying a ticket to the draw and what it leaves behind. Players join
 * through TestPlayer and buy by request, and the draw is set off either by the server's control
 * with a chosen number or by moving the clock on a day. The results are read from the notify sent
 * to the players and, after a restart, from the next login. The expected sums fit a pot that opens
 * at 1000 and grows by 100 for each ticket sold.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class LotteryTests
{
    /// <summary>
    /// 0 and 5 have too few digits, 100 has too many, and 10 and 30 end in a zero. -37 has two good
    /// digits but is negative, so the sign must be checked too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(100)]
    [InlineData(-37)]
    public async Task ATicketNeedsTwoDigitsFromOneToNine(int number)
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer player = TestPlayer.Join(server, "Gambler");
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, player.Ask<BuyLotteryTicketsReqPacket, BuyLotteryTicketsFailPacket>(
            PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new() { LotteryNumbers = number }, PROTOCOL.BUY_LOTTERY_TICKETS_FAIL).Result);
    }

    [Fact]
    public async Task ADrawSharesThePotAmongTheHoldersByMailTellsEveryoneAndEndsTheTickets()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer lucky = TestPlayer.Join(server, "Lucky");
        using TestPlayer other = TestPlayer.Join(server, "Other");
        using TestPlayer watcher = TestPlayer.Join(server, "Watcher");

        Assert.Equal(37, lucky.Ask<BuyLotteryTicketsReqPacket, BuyLotteryTicketsResPacket>(
            PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new() { LotteryNumbers = 37 }, PROTOCOL.BUY_LOTTERY_TICKETS_RES).LotteryNumbers);
        // A player holds one ticket at a time. The second purchase is refused and adds nothing to
        // the pot, as the winnings of 1200 below show.
        Assert.Equal(PACKET_RESULT.ALREADY_PROCESSED, lucky.Ask<BuyLotteryTicketsReqPacket, BuyLotteryTicketsFailPacket>(
            PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new() { LotteryNumbers = 12 }, PROTOCOL.BUY_LOTTERY_TICKETS_FAIL).Result);
        other.Ask<BuyLotteryTicketsReqPacket, BuyLotteryTicketsResPacket>(PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new() { LotteryNumbers = 12 }, PROTOCOL.BUY_LOTTERY_TICKETS_RES);

        Assert.Equal(37, await server.Control.DrawLottery(37));
        // The watcher holds no ticket and still has to get the result.
        foreach (TestPlayer player in new[] { lucky, other, watcher })
        {
            var drawn = player.Client.Next<LotteryDrawResultsNotifyPacket>(PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY);
            // Two tickets make 1000 + 2 * 100 = 1200, which goes whole to the only winner, and the
            // next pot starts again at 1000.
            Assert.Equal((37, 1200, 1000), (drawn.LotteryNumbers, drawn.WinnerLotteryWinnings, drawn.NextLotteryWinnings));
            Assert.Equal(["Lucky"], drawn.WinnerList!);
        }

        await server.Restart();
        using ScriptedClient again = server.Connect();
        var (notifies, _) = again.LogIn(lucky.Identifier);
        LotteryTicketProperty ticket = notifies.Single(m => m.Id == PROTOCOL.CONNECT_LOTTERY_TICKET_NOTIFY).Body<ConnectLotteryTicketNotifyPacket>().Prop!;
        // After the draw the stored ticket has number 0 and its win mark set. The restart before
        // this login shows that both were kept in storage.
        Assert.Equal((0, (byte)1), (ticket.LotteryNumbers, ticket.Win));
        MailProperty prize = Assert.Single(notifies.Single(m => m.Id == PROTOCOL.CONNECT_MAIL_NOTIFY).Body<ConnectMailNotifyPacket>().MailList!)!;
        Assert.Equal((ItemType.DIAMOND, 1200.0), (prize.AttachItemType, prize.Value));
        var info = notifies.Single(m => m.Id == PROTOCOL.LOTTERY_INFO_NOTIFY).Body<LotteryInfoNotifyPacket>();
        Assert.Equal((1000, 1200, 37), (info.LotteryWinnings, info.PrevLotteryWinnings, info.PrevLotteryNumber));
        Assert.Equal(["Lucky"], info.PrevWinnerList!);

        // with the draw over, a new ticket can be bought
        new TestPlayer(again, lucky.Identifier, notifies.User()).Ask<BuyLotteryTicketsReqPacket, BuyLotteryTicketsResPacket>(
            PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new() { LotteryNumbers = 99 }, PROTOCOL.BUY_LOTTERY_TICKETS_RES);
    }

    [Fact]
    public async Task APotNobodyWinsRollsOverAndTheDailyResetDraws()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer player = TestPlayer.Join(server, "Unlucky");
        player.Ask<BuyLotteryTicketsReqPacket, BuyLotteryTicketsResPacket>(PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new() { LotteryNumbers = 11 }, PROTOCOL.BUY_LOTTERY_TICKETS_RES);
        await server.Control.DrawLottery(22);
        var first = player.Client.Next<LotteryDrawResultsNotifyPacket>(PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY);
        // Nobody holds 22, so the pot of 1000 + 100 stays and the next round's 1000 is added:
        // 2100.
        Assert.Equal((0, 2100), (first.WinnerLotteryWinnings, first.NextLotteryWinnings));
        Assert.Empty(first.WinnerList!);

        await server.Control.AdvanceClock(TimeSpan.FromDays(1));
        var daily = player.Client.Next<LotteryDrawResultsNotifyPacket>(PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY);
        // Ticket 11 ended with the first draw, so whatever number the daily draw picks, nobody can
        // win. The pot therefore grows to 2100 + 1000 = 3100.
        Assert.Equal(3100, daily.NextLotteryWinnings);
    }
}
