/*
 * Plays duels and claims ranking rewards with scripted players against a running server that has
 * content tables. Ranks follow the order of joining, so the first player to join holds rank 1 and
 * the expected numbers depend on that order. TestPlayer.Ask sends a request and returns the
 * expected answer, while messages the server sends unasked are read with Client.Next. A duel needs
 * an accepted REQUEST_DUEL before its FINISH_DUEL, and the result must name that same pair. The
 * reward test moves the server's clock instead of waiting for the daily reset.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class DuelTests
{
    [Fact]
    public async Task AWonDuelAgainstTheAcceptedOpponentSwapsTheRanksTellsTheLoserAndOutlivesARestart()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer first = TestPlayer.Join(server, "First");
        using TestPlayer second = TestPlayer.Join(server, "Second");
        using TestPlayer third = TestPlayer.Join(server, "Third");
        // Gives the opponent something private, so that the empty mail list checked below proves
        // it is withheld. The answer is awaited to be sure the mail is in place before the duel is
        // requested.
        second.Client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = new MailProperty { Title = "private", AttachItemType = ItemType.DIAMOND, Value = 100, ExpiredTime = DateTime.Now.AddDays(1) } });
        second.Client.Next(PROTOCOL.INSERT_MAIL_RES);

        var offered = third.Ask<SearchDuelTargetReqPacket, SearchDuelTargetSuccessResPacket>(PROTOCOL.SEARCH_DUEL_TARGET_REQ, new(), PROTOCOL.SEARCH_DUEL_TARGET_RES);
        // The player at rank 3 is offered those above, nearest rank first; the player at rank 1
        // has nobody above and gets an empty list.
        Assert.Equal([(2, "Second"), (1, "First")], offered.TargetList!.Select(row => (row!.Rank, row.UserName)));
        Assert.Empty(first.Ask<SearchDuelTargetReqPacket, SearchDuelTargetSuccessResPacket>(PROTOCOL.SEARCH_DUEL_TARGET_REQ, new(), PROTOCOL.SEARCH_DUEL_TARGET_RES).TargetList!);

        var accepted = third.Ask<RequestDuelReqPacket, RequestDuelSuccessResPacket>(PROTOCOL.REQUEST_DUEL_REQ, new() { TargetUserNo = second.UserNo }, PROTOCOL.REQUEST_DUEL_RES);
        PropertyStorage opponent = accepted.TargetPropertyStorage!;
        Assert.Equal(("Second", 2), (opponent.UserProp!.UserName, opponent.RankingProp.Rank));
        // The opponent's stored data goes to another player, so the user id and the mails must be
        // left out.
        Assert.Null(opponent.UserProp.UserId);
        Assert.Empty(opponent.MailList);

        // a result naming any other pair is refused, also from a third party that was never in this duel
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, first.Ask<FinishDuelReqPacket, FinishDuelFailResPacket>(
            PROTOCOL.FINISH_DUEL_REQ, new() { WinnerUserNo = first.UserNo, LoserUserNo = second.UserNo }, PROTOCOL.FINISH_DUEL_FAIL).Result);
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, third.Ask<FinishDuelReqPacket, FinishDuelFailResPacket>(
            PROTOCOL.FINISH_DUEL_REQ, new() { WinnerUserNo = third.UserNo, LoserUserNo = first.UserNo }, PROTOCOL.FINISH_DUEL_FAIL).Result);

        var won = third.Ask<FinishDuelReqPacket, FinishDuelSuccessResPacket>(
            PROTOCOL.FINISH_DUEL_REQ, new() { WinnerUserNo = third.UserNo, LoserUserNo = second.UserNo }, PROTOCOL.FINISH_DUEL_RES);
        // Third moves from rank 3 to the loser's rank 2, and Second drops to 3. The 10 diamonds
        // are the reward of military rank 0.
        Assert.Equal((third.UserNo, 2, 10L), (won.WinnerUserNo, won.CurrentRank, won.RewardDiamond));
        var told = second.Client.Next<FinishDuelNotifyPacket>(PROTOCOL.FINISH_DUEL_NOTIFY);
        Assert.Equal(("Third", 3), (told.ChallengerName, told.CurrentRank));

        // the same result twice is not a second win
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, third.Ask<FinishDuelReqPacket, FinishDuelFailResPacket>(
            PROTOCOL.FINISH_DUEL_REQ, new() { WinnerUserNo = third.UserNo, LoserUserNo = second.UserNo }, PROTOCOL.FINISH_DUEL_FAIL).Result);

        // The earlier connections belong to the server run that ends here, so the checks after it
        // use a new client and log in again.
        await server.Restart();
        using ScriptedClient again = server.Connect();
        var ranking = again.LogIn(third.Identifier).Notifies.Single(m => m.Id == PROTOCOL.CONNECT_RAKING_NOTIFY).Body<ConnectRankingNotifyPacket>();
        Assert.Equal(2, ranking.RankingProp!.Rank);
        // Wraps the connection that is already logged in, only to use Ask; the empty user data
        // plays no part in the query.
        var board = new TestPlayer(again, third.Identifier, new UserProperty())
            .Ask<DuelRankingReqPacket, DuelRankingSuccessResPacket>(PROTOCOL.DUEL_RANKING_REQ, new(), PROTOCOL.DUEL_RANKING_RES);
        Assert.Equal(["First", "Third", "Second"], board.Ranking!.Select(row => row!.UserName));
    }

    // the duel reward table has rows for the military ranks 0, 1 and 3
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 99)]
    [InlineData(2, 99)]
    [InlineData(3, 300)]
    [InlineData(4, 300)]
    public async Task AWonDuelPaysTheRowOfTheWinnersOwnMilitaryRank(int promotion, long diamonds)
    {
        // A military rank without a row of its own takes the nearest row below it: 2 is paid 99
        // like 1, and 4 is paid 300 like 3.
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer first = TestPlayer.Join(server, "First");
        using TestPlayer second = TestPlayer.Join(server, "Second");
        second.Upload(_ => { }, records =>
        {
            // The military rank comes from finished achievements with ids from 201 upwards. A
            // promotion of 3 adds 201, 202 and 203; a promotion of 0 leaves the list empty.
            records.AchievementList = [];
            for (int rank = 1; rank <= promotion; rank++)
                records.AddAchievement(new AchievementProperty { UserNo = second.UserNo, Id = 200 + rank, RepeatCount = 1, Finished = 2 });
        });

        // The opponent has no such achievements, so any amount other than 10 can only come from
        // the winner's own rank.
        second.Ask<RequestDuelReqPacket, RequestDuelSuccessResPacket>(PROTOCOL.REQUEST_DUEL_REQ, new() { TargetUserNo = first.UserNo }, PROTOCOL.REQUEST_DUEL_RES);
        var won = second.Ask<FinishDuelReqPacket, FinishDuelSuccessResPacket>(
            PROTOCOL.FINISH_DUEL_REQ, new() { WinnerUserNo = second.UserNo, LoserUserNo = first.UserNo }, PROTOCOL.FINISH_DUEL_RES);

        Assert.Equal((second.UserNo, diamonds), (won.WinnerUserNo, won.RewardDiamond));
    }

    [Fact]
    public async Task ALostDuelKeepsTheRanksAndOnlyBetterRankedOpponentsAreAccepted()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer first = TestPlayer.Join(server, "First");
        using TestPlayer second = TestPlayer.Join(server, "Second");

        // Three refusals: an opponent ranked below the asker has a result code of its own, while
        // asking for oneself or for an unknown number both count as no user.
        Assert.Equal(PACKET_RESULT.REQUEST_DUEL_FAIL_LOWER_RANK, first.Ask<RequestDuelReqPacket, RequestDuelFailResPacket>(
            PROTOCOL.REQUEST_DUEL_REQ, new() { TargetUserNo = second.UserNo }, PROTOCOL.REQUEST_DUEL_FAIL).Result);
        Assert.Equal(PACKET_RESULT.REQUEST_DUEL_FAIL_NO_USER, second.Ask<RequestDuelReqPacket, RequestDuelFailResPacket>(
            PROTOCOL.REQUEST_DUEL_REQ, new() { TargetUserNo = second.UserNo }, PROTOCOL.REQUEST_DUEL_FAIL).Result);
        Assert.Equal(PACKET_RESULT.REQUEST_DUEL_FAIL_NO_USER, second.Ask<RequestDuelReqPacket, RequestDuelFailResPacket>(
            PROTOCOL.REQUEST_DUEL_REQ, new() { TargetUserNo = 999 }, PROTOCOL.REQUEST_DUEL_FAIL).Result);

        second.Ask<RequestDuelReqPacket, RequestDuelSuccessResPacket>(PROTOCOL.REQUEST_DUEL_REQ, new() { TargetUserNo = first.UserNo }, PROTOCOL.REQUEST_DUEL_RES);
        var lost = second.Ask<FinishDuelReqPacket, FinishDuelSuccessResPacket>(
            PROTOCOL.FINISH_DUEL_REQ, new() { WinnerUserNo = first.UserNo, LoserUserNo = second.UserNo }, PROTOCOL.FINISH_DUEL_RES);
        // The challenger reports the loss as well. The rank in the answer is the challenger's own,
        // still 2, and a loss pays nothing.
        Assert.Equal((first.UserNo, 2, 0L), (lost.WinnerUserNo, lost.CurrentRank, lost.RewardDiamond));
    }

    [Fact]
    public async Task TheDailyResetOpensTheRankingRewardOfEachBandOnceAPeriod()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer first = TestPlayer.Join(server, "First");
        using TestPlayer second = TestPlayer.Join(server, "Second");
        // Joins only to take rank 3, so that the next player lands on rank 4, outside the rewarded
        // bands. The rank remains after the connection is closed.
        TestPlayer.Join(server, "Third").Dispose();
        using TestPlayer outside = TestPlayer.Join(server, "Fourth");

        // Before the first daily reset even rank 1 has nothing to claim.
        Assert.Equal(PACKET_RESULT.RANKING_REWARD_FAIL_NO_REWARD, first.Ask<GetDuelRankingRewardReqPacket, GetDuelRankingRewardFailResPacket>(
            PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, new(), PROTOCOL.GET_DUEL_RANKING_REWARD_FAIL).Result);

        await server.Control.AdvanceClock(TimeSpan.FromDays(1));
        // The reset sends the ranking unasked: Second may claim for rank 2 and has not yet done
        // so, while the reward rank 0 of Fourth means no reward.
        Assert.Equal((2, (byte)0), Reward(second.Client.Next<ConnectRankingNotifyPacket>(PROTOCOL.CONNECT_RAKING_NOTIFY)));
        Assert.Equal((0, (byte)0), Reward(outside.Client.Next<ConnectRankingNotifyPacket>(PROTOCOL.CONNECT_RAKING_NOTIFY)));

        var firstReward = first.Ask<GetDuelRankingRewardReqPacket, GetDuelRankingRewardSuccessResPacket>(PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, new(), PROTOCOL.GET_DUEL_RANKING_REWARD_RES);
        Assert.Equal((ItemType.DIAMOND, 300.0), (firstReward.Reward!.ItemType, firstReward.Reward.Value));
        var secondReward = second.Ask<GetDuelRankingRewardReqPacket, GetDuelRankingRewardSuccessResPacket>(PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, new(), PROTOCOL.GET_DUEL_RANKING_REWARD_RES);
        Assert.Equal((ItemType.GOLD, 50.0), (secondReward.Reward!.ItemType, secondReward.Reward.Value));
        // Claiming twice and having no reward are told apart by their result codes.
        Assert.Equal(PACKET_RESULT.RANKING_REWARD_FAIL_ALREADY_GET_REWARD, first.Ask<GetDuelRankingRewardReqPacket, GetDuelRankingRewardFailResPacket>(
            PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, new(), PROTOCOL.GET_DUEL_RANKING_REWARD_FAIL).Result);
        Assert.Equal(PACKET_RESULT.RANKING_REWARD_FAIL_NO_REWARD, outside.Ask<GetDuelRankingRewardReqPacket, GetDuelRankingRewardFailResPacket>(
            PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, new(), PROTOCOL.GET_DUEL_RANKING_REWARD_FAIL).Result);

        // the next period opens the claim again
        await server.Control.AdvanceClock(TimeSpan.FromDays(1));
        // No assertion is needed on the content, as a success answer is itself the proof that the
        // claim is open again.
        first.Ask<GetDuelRankingRewardReqPacket, GetDuelRankingRewardSuccessResPacket>(PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, new(), PROTOCOL.GET_DUEL_RANKING_REWARD_RES);
    }

    /// <summary>
    /// Pairs the rank a reward is due for, 0 for none, with the claimed mark, which is 0 while
    /// nothing has been claimed.
    /// </summary>
    private static (int, byte) Reward(ConnectRankingNotifyPacket notify) => (notify.RankingProp!.RewardRank, notify.RankingProp.GetReward);
}
