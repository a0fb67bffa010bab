/*
 * Checks coupons, nickname changes, account deletion and server selection by sending real requests
 * to a running server. A test starts its own server, joins the players it needs, and uses Ask to
 * send a request and read the answer packet it names. Refusal and NicknameRefusal do the same for
 * the failure answers, so a test can compare just the result code. State lives in the server and
 * its data directory, so the requests inside a test depend on their order: a coupon already spent
 * or a name already given up changes what the later steps expect.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class AccountTests
{
    /// <summary>
    /// A row for each outcome: no time limits, ended in 2000, starting in 2999, and an item type of
    /// NONE. The years are far enough away that the results do not depend on the day the test runs.
    /// </summary>
    private const string Coupons = """
        [
          { "code": "Welcome", "itemType": "DIAMOND", "dataId": 0, "value": 100 },
          { "code": "OLD", "itemType": "GOLD", "dataId": 0, "value": 5, "validUntil": "2000-01-01T00:00:00" },
          { "code": "LATER", "itemType": "GOLD", "dataId": 0, "value": 5, "validFrom": "2999-01-01T00:00:00" },
          { "code": "EMPTY", "itemType": "NONE", "dataId": 0, "value": 5 }
        ]
        """;

    [Fact]
    public async Task ACouponPaysOncePerAccountWithinItsTime()
    {
        await using var server = new ServerFixture().Start();
        // The file is written after the server has started, so the test passes only if the coupons
        // are read later than at startup.
        File.WriteAllText(Path.Combine(server.DataDirectory, "coupons.json"), Coupons);
        using TestPlayer first = TestPlayer.Join(server, "First");
        using TestPlayer second = TestPlayer.Join(server, "Second");

        // The code is typed with spaces and in lower case while the row says "Welcome": matching
        // has to trim and ignore case.
        var paid = first.Ask<InstantCouponUseReqPacket, InstantCouponUseSuccessResPacket>(PROTOCOL.INSTANTCOUPON_USE_REQ, new() { Code = " welcome " }, PROTOCOL.INSTANTCOUPON_USE_RES);
        Assert.Equal((ItemType.DIAMOND, 100.0), (paid.Reward!.ItemType, paid.Reward.Value));
        // Use is remembered per coupon and not per spelling, so a third spelling is still a repeat
        // for this account.
        Assert.Equal(PACKET_RESULT.INSTANTCOUPON_ALREADY_USED, Refusal(first, "WELCOME"));
        // The same coupon still pays the second account, so a use counts against the account
        // alone.
        second.Ask<InstantCouponUseReqPacket, InstantCouponUseSuccessResPacket>(PROTOCOL.INSTANTCOUPON_USE_REQ, new() { Code = "WELCOME" }, PROTOCOL.INSTANTCOUPON_USE_RES);

        Assert.Equal(PACKET_RESULT.INSTANTCOUPON_EXPIRED, Refusal(first, "OLD"));
        Assert.Equal(PACKET_RESULT.INSTANTCOUPON_TOO_EARLY, Refusal(first, "LATER"));
        // An item type that gives nothing, an unknown code, null and a 33-character code share one
        // result, so the player cannot tell them apart.
        Assert.Equal(PACKET_RESULT.INSTANTCOUPON_INVALID_DATA, Refusal(first, "EMPTY"));
        Assert.Equal(PACKET_RESULT.INSTANTCOUPON_INVALID_DATA, Refusal(first, "NOPE"));
        Assert.Equal(PACKET_RESULT.INSTANTCOUPON_INVALID_DATA, Refusal(first, null));
        Assert.Equal(PACKET_RESULT.INSTANTCOUPON_INVALID_DATA, Refusal(first, new string('W', 33)));

        // a broken file offers nothing and is said so in the log
        File.WriteAllText(Path.Combine(server.DataDirectory, "coupons.json"), "[{");
        // Sets the write time a minute ahead, so a reload that goes by the write time cannot miss
        // this second write when both fall close together.
        File.SetLastWriteTimeUtc(Path.Combine(server.DataDirectory, "coupons.json"), DateTime.UtcNow.AddMinutes(1));
        // From the earlier rows "OLD" would answer INSTANTCOUPON_EXPIRED, so this result shows
        // that they are no longer used.
        Assert.Equal(PACKET_RESULT.INSTANTCOUPON_INVALID_DATA, Refusal(second, "OLD"));
        // The running server can add log lines while the test reads; without the lock the list
        // could change during the enumeration and throw.
        lock (server.Log)
            Assert.Contains(server.Log, line => line.Contains("coupons.json not read"));
    }

    private static PACKET_RESULT Refusal(TestPlayer player, string? code) =>
        player.Ask<InstantCouponUseReqPacket, InstantCouponUseFailResPacket>(PROTOCOL.INSTANTCOUPON_USE_REQ, new() { Code = code }, PROTOCOL.INSTANTCOUPON_USE_FAIL).Result;

    [Fact]
    public async Task ANicknameFollowsTheNameRuleAndATakenNameIsRefused()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer taker = TestPlayer.Join(server, "Taken");
        using TestPlayer player = TestPlayer.Join(server, "Player");

        // Differs from "Taken" only in letter case, so the conflict check has to ignore case.
        Assert.Equal(PACKET_RESULT.CREATE_USER_CONFLICT_NAME, NicknameRefusal(player, "TAKEN"));
        Assert.Equal(PACKET_RESULT.CREATE_USER_WRONG_NAME, NicknameRefusal(player, "x"));
        Assert.Equal(PACKET_RESULT.CREATE_USER_WRONG_NAME, NicknameRefusal(player, "a'b;--"));
        Assert.Equal(PACKET_RESULT.CREATE_USER_WRONG_NAME, NicknameRefusal(player, null));

        Assert.Equal("Renamed", player.Ask<ChangeNickNameReqPacket, ChangeNickNameSuccessResPacket>(
            PROTOCOL.CHANGE_NICKNAME_REQ, new() { NewName = "Renamed" }, PROTOCOL.CHANGE_NICKNAME_RES).UserName);
        // the old name is free again, and a name may change only its letter case
        Assert.Equal("taken", taker.Ask<ChangeNickNameReqPacket, ChangeNickNameSuccessResPacket>(
            PROTOCOL.CHANGE_NICKNAME_REQ, new() { NewName = "taken" }, PROTOCOL.CHANGE_NICKNAME_RES).UserName);
        // The conflict is with the name the other player took a few steps earlier, again in
        // another letter case.
        Assert.Equal(PACKET_RESULT.CREATE_USER_CONFLICT_NAME, NicknameRefusal(taker, "RENAMED"));

        // After a restart the name can come only from stored data, and the old identifier must
        // still lead to it.
        await server.Restart();
        using ScriptedClient again = server.Connect();
        Assert.Equal("Renamed", again.LogIn(player.Identifier).Notifies.User().UserName);
    }

    private static PACKET_RESULT NicknameRefusal(TestPlayer player, string? name) =>
        player.Ask<ChangeNickNameReqPacket, ChangeNickNameFailResPacket>(PROTOCOL.CHANGE_NICKNAME_REQ, new() { NewName = name }, PROTOCOL.CHANGE_NICKNAME_FAIL).Result;

    [Fact]
    public async Task ADeletedAccountIsGoneItsIdentifierLogsNobodyInAndTheLadderCloses()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer leaving = TestPlayer.Join(server, "Leaving");
        using TestPlayer staying = TestPlayer.Join(server, "Staying");
        // Gives the account a lottery ticket besides its user record, so the deletion runs on an
        // account that owns something.
        leaving.Ask<BuyLotteryTicketsReqPacket, BuyLotteryTicketsResPacket>(PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new() { LotteryNumbers = 55 }, PROTOCOL.BUY_LOTTERY_TICKETS_RES);

        leaving.Client.Send(PROTOCOL.DELETE_USER_REQ, new DeleteUserReqPacket());
        leaving.Client.Next(PROTOCOL.DELETE_USER_RES);
        // the session is no longer anyone's: its next request closes it
        leaving.Client.Send(PROTOCOL.STAGE_RANKING_REQ, new StageRankingReqPacket());
        leaving.Client.WaitUntilClosedByServer();

        using ScriptedClient again = server.Connect();
        Assert.Equal(PACKET_RESULT.CONNECT_INVALID_GUID, again.LogInRefused(leaving.Identifier));
        var board = staying.Ask<DuelRankingReqPacket, DuelRankingSuccessResPacket>(PROTOCOL.DUEL_RANKING_REQ, new(), PROTOCOL.DUEL_RANKING_RES);
        // The whole list is compared: a row left for the deleted account, or a rank other than 1
        // for the remaining player, fails.
        Assert.Equal([(1, "Staying")], board.Ranking!.Select(row => (row!.Rank, row.UserName)));
        // the name is free for a new account
        again.CreateAccount("Leaving");
    }

    [Fact]
    public async Task TheServerChangeNamesThisServerOnly()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer player = TestPlayer.Join(server, "Mover");
        // The answer echoes the chosen server; 1 is accepted, while 2 below gets
        // INVALID_PARAMETER.
        Assert.Equal(1, player.Ask<ChangeServerReqPacket, ChangeServerSuccessResPacket>(
            PROTOCOL.CHANGE_SERVER_REQ, new() { SelectedServer = 1 }, PROTOCOL.CHANGE_SERVER_RES).ChangedServer);
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, player.Ask<ChangeServerReqPacket, ChangeServerFailResPacket>(
            PROTOCOL.CHANGE_SERVER_REQ, new() { SelectedServer = 2 }, PROTOCOL.CHANGE_SERVER_FAIL).Result);
    }
}
