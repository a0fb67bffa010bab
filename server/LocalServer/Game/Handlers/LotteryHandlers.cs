using System.Security.Cryptography;
using GameStruct;
using LocalServer.Storage;

namespace LocalServer.Game.Handlers;

/// <summary>
/// The lottery: a free ticket of two digits (1 to 9 each) per account and draw; every ticket adds to the
/// pot. A draw (daily, or when the operator asks) picks the number, shares the pot among the holders
/// of it by mail, in diamonds, and tells everyone online; a pot nobody wins rolls over.
/// </summary>
internal sealed class LotteryHandlers(GameWorld world)
{
    public const int BasePot = 1_000;
    public const int PotPerTicket = 100;
    private const string PotKey = "lottery_pot";
    /// <summary>A text alias: the client shows the mail's title in the player's language.</summary>
    public const string PrizeMailTitle = "TEXT_MAIL_TITLE_LOTTERY_PRIZE";
    private static readonly TimeSpan PrizeMailLife = TimeSpan.FromDays(30);

    private int Pot => (int)world.State.GetNumber(PotKey, BasePot);

    public static bool IsTicketNumber(int number) => number / 10 is >= 1 and <= 9 && number % 10 >= 1;

    public void Buy(Session session, BuyLotteryTicketsReqPacket request)
    {
        int number = request.LotteryNumbers;
        using WriteScope transaction = world.Database.Write();
        PACKET_RESULT refusal = !IsTicketNumber(number) ? PACKET_RESULT.INVALID_PARAMETER
            : !world.Lottery.Buy(session.UserNo, number) ? PACKET_RESULT.ALREADY_PROCESSED
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.BUY_LOTTERY_TICKETS_FAIL, new BuyLotteryTicketsFailPacket { Result = refusal });
            return;
        }
        world.State.SetNumber(PotKey, Math.Min(int.MaxValue, (long)Pot + PotPerTicket));
        transaction.Commit();
        session.Send(PROTOCOL.BUY_LOTTERY_TICKETS_RES, new BuyLotteryTicketsResPacket { LotteryNumbers = number });
    }

    /// <summary>Draws <paramref name="number"/>, or a random ticket number; gives the number drawn.</summary>
    public int Draw(int? number = null)
    {
        if (number is { } forced && !IsTicketNumber(forced))
            throw new ArgumentOutOfRangeException(nameof(number), forced, "not a ticket number");
        int drawn = number ?? RandomNumberGenerator.GetInt32(1, 10) * 10 + RandomNumberGenerator.GetInt32(1, 10);
        DateTime now = world.Clock.Now;
        int pot = Pot;
        List<(long UserNo, string Name)> winners = world.Lottery.Holders(drawn);
        int share = winners.Count == 0 ? 0 : pot / winners.Count;
        int next = winners.Count == 0 ? (int)Math.Min(int.MaxValue, (long)pot + BasePot) : BasePot;

        using (WriteScope transaction = world.Database.Write())
        {
            world.Lottery.Close(now, drawn, winners.Count == 0 ? 0 : pot, winners);
            foreach ((long winner, _) in winners)
            {
                world.Mails.Insert(new MailProperty
                {
                    UserNo = winner, Title = PrizeMailTitle, AttachItemType = ItemType.DIAMOND, Value = share,
                    ReceiveTime = now, ExpiredTime = now + PrizeMailLife,
                });
            }
            world.State.SetNumber(PotKey, next);
            transaction.Commit();
        }

        var notify = new LotteryDrawResultsNotifyPacket
        {
            LotteryNumbers = drawn,
            WinnerLotteryWinnings = share,
            NextLotteryWinnings = next,
            WinnerList = winners.Select(winner => (string?)winner.Name).ToList(),
        };
        foreach (Session session in world.Sessions.All.Where(s => s.LoggedIn && s.IsOpen))
            session.Send(PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY, notify);
        world.Log($"lottery draw: {drawn}, {winners.Count} winners");
        return drawn;
    }

    /// <summary>The lottery's state as a login carries it: the pot now and the last draw.</summary>
    public LotteryInfoNotifyPacket Info()
    {
        LotteryDraw? last = world.Lottery.LastDraw();
        return new LotteryInfoNotifyPacket
        {
            LotteryWinnings = Pot,
            PrevLotteryWinnings = last?.Prize ?? 0,
            PrevLotteryNumber = last?.Number ?? 0,
            PrevWinnerList = (last?.Winners ?? []).Select(name => (string?)name).ToList(),
        };
    }
}
