/*
 * Checks how the server turns clients down. Some requests get a failure packet with a result code,
 * and several tests go on using the connection after it. A request before login, or an upload for
 * another account, gets no code and the connection is closed instead. Blocks and forced failures
 * are set through server.Control while the server runs. Each test case starts a server of its own,
 * so the first account created there has number 1, and some tests write that number out.
 */
using GameStruct;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class RefusalTests
{
    /// <summary>
    /// Each name breaks the rule in its own way: one letter, nine letters, a space, a punctuation
    /// mark, a line break at the end, nothing at all. Eight letters are still accepted, as
    /// "Attacker" below shows. The line break matters because $ in a .NET regular expression also
    /// matches just before a final one.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("NineChars")]
    [InlineData("two words")]
    [InlineData("Bang!")]
    [InlineData("Line\n")]
    [InlineData("")]
    public async Task ANameOutsideTheRuleIsRefusedAsWrong(string name)
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient client = server.Connect();
        client.Send(PROTOCOL.CREATE_USER_REQ, Login.Request(name));
        Assert.Equal(PACKET_RESULT.CREATE_USER_WRONG_NAME, client.Next<CreateUserFailResPacket>(PROTOCOL.CREATE_USER_FAIL).Result);
    }

    [Fact]
    public async Task ANameTakenInAnyLetterCaseIsRefusedAsAConflict()
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient client = server.Connect();
        // The two spellings differ in the case of all five letters, so a plain comparison would
        // let the second one through.
        client.CreateAccount("Taken");
        client.Send(PROTOCOL.CREATE_USER_REQ, Login.Request("tAKEN"));
        Assert.Equal(PACKET_RESULT.CREATE_USER_CONFLICT_NAME, client.Next<CreateUserFailResPacket>(PROTOCOL.CREATE_USER_FAIL).Result);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("00000000000000000000000000000000")]
    public async Task AnUnknownIdentifierIsRefusedAndTheConnectionStays(string? identifier)
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient client = server.Connect();
        // The server has just started and holds no account yet, so no identifier can match.
        Assert.Equal(PACKET_RESULT.CONNECT_INVALID_GUID, client.LogInRefused(identifier));
        // the refused client may still create an account on the same connection
        client.LogIn(client.CreateAccount("Fresh"));
    }

    [Fact]
    public async Task ASecondSessionOfALoggedInAccountIsRefusedAsDuplicated()
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient first = server.Connect();
        string identifier = first.CreateAccount("Twice");
        // This session stays open until the test ends, so the account is still in use when the
        // second client presents the same, correct identifier.
        first.LogIn(identifier);

        using ScriptedClient second = server.Connect();
        Assert.Equal(PACKET_RESULT.CONNECT_DUPLICATED, second.LogInRefused(identifier));
    }

    /// <summary>
    /// The hours are counted from now: 1 sets an end still to come, -1 an end already past. SUCCESS
    /// marks the cases where login must go through, which are a temporary ban that has run out and
    /// a chat ban, which does not bar login.
    /// </summary>
    [Theory]
    [InlineData(BlockReasonType.BLACKLIST, 1, PACKET_RESULT.CONNECT_BANNED)]
    [InlineData(BlockReasonType.TEMPBAN, 1, PACKET_RESULT.CONNECT_BANNED_TEMP)]
    [InlineData(BlockReasonType.TEMPBAN, -1, PACKET_RESULT.SUCCESS)]
    [InlineData(BlockReasonType.CHATBAN, 1, PACKET_RESULT.SUCCESS)]
    public async Task ABlockedAccountIsRefusedWhileItsBlockLasts(BlockReasonType reason, int hours, PACKET_RESULT expected)
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient client = server.Connect();
        string identifier = client.CreateAccount("Blocked");
        // The account created just above is the first on this server, hence number 1.
        await server.Control.Block(1, reason, DateTime.Now.AddHours(hours));

        if (expected != PACKET_RESULT.SUCCESS)
        {
            Assert.Equal(expected, client.LogInRefused(identifier));
            return;
        }
        // A login that goes through still tells the client of the block, even of the ban that
        // ended an hour ago. Single fails unless exactly one such notice arrives, and the user's
        // own record must give the same reason.
        var (notifies, _) = client.LogIn(identifier);
        var block = notifies.Single(m => m.Id == PROTOCOL.USER_BLOCK_NOTIFY).Body<UserBlockNotifyPakcet>();
        Assert.Equal(reason, block.Type);
        Assert.Equal((byte)reason, notifies.User().BlockReason);
    }

    [Theory]
    [InlineData((short)PROTOCOL.PROPERTY_SYNC_REQ)]
    [InlineData((short)PROTOCOL.INSERT_MAIL_REQ)]
    [InlineData((short)PROTOCOL.STAGE_RANKING_REQ)]
    public async Task ARequestBeforeLoginClosesTheConnection(short id)
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient client = server.Connect();
        client.SendEmpty(id);
        // No failure packet is expected here, because the closed connection is the whole answer.
        client.WaitUntilClosedByServer();
    }

    [Fact]
    public async Task AnUploadForAnotherAccountClosesTheConnectionAndChangesNothing()
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient victim = server.Connect();
        // Created first, so that it is account 1, the number the forged upload carries.
        string victimId = victim.CreateAccount("Victim");
        victim.Dispose();

        using ScriptedClient attacker = server.Connect();
        attacker.LogIn(attacker.CreateAccount("Attacker"));
        // The sender is logged in as the second account but names the first. The large sum of gold
        // would show at once if any of the upload were stored.
        var forged = new PropertyStorage(false) { UserProp = new UserProperty { UserNo = 1, UserName = "Victim", Gold = 1e9 } };
        attacker.Send(PROTOCOL.PROPERTY_SYNC_REQ, new PropertySyncReqPacket { Storage = forged });
        attacker.WaitUntilClosedByServer();

        using ScriptedClient again = server.Connect();
        // Logging in as the victim is how the test reads the stored records, and a new account's
        // gold is 0.
        var (notifies, _) = again.LogIn(victimId);
        Assert.Equal(0, notifies.User().Gold);
    }

    [Fact]
    public async Task ForcedVersionAndLoginFailuresAnswerOnceWithTheirCode()
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient client = server.Connect();
        // This arms a single failure. The same request is sent twice below, so only the forced
        // code can explain why the first is refused and the second answered.
        await server.Control.FailNextVersion(PACKET_RESULT.SERVER_MAINTENANCE);
        var version = new VersionReqPacket { PacketVer = "0.60", CommonDataCount = 89 };
        client.Send(PROTOCOL.VERSION_REQ, version);
        Assert.Equal(PACKET_RESULT.SERVER_MAINTENANCE, client.Next<VersionFailResPacket>(PROTOCOL.VERSION_FAIL).Result);
        client.Send(PROTOCOL.VERSION_REQ, version);
        client.Next(PROTOCOL.VERSION_RES);

        string identifier = client.CreateAccount("Forced");
        // The account exists and has no block, so the ban code comes from the forced failure
        // alone, and the next login with the same identifier succeeds.
        await server.Control.FailNextConnect(PACKET_RESULT.CONNECT_BANNED);
        Assert.Equal(PACKET_RESULT.CONNECT_BANNED, client.LogInRefused(identifier));
        client.LogIn(identifier);
    }

    [Fact]
    public async Task AnotherClientVersionIsToldThatTheVersionChanged()
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient client = server.Connect();
        // Only the version text differs from the request accepted in the test above, which has
        // "0.60" and the same count of 89.
        client.Send(PROTOCOL.VERSION_REQ, new VersionReqPacket { PacketVer = "0.59", CommonDataCount = 89 });
        Assert.Equal(PACKET_RESULT.VERSION_CHANGED, client.Next<VersionFailResPacket>(PROTOCOL.VERSION_FAIL).Result);
    }

    [Fact]
    public async Task AnAccountWhoseRecordsNoLongerDecodeIsRefusedAtLoginAndPassedOverByDuels()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        TestPlayer broken = TestPlayer.Join(server, "Broken");
        TestPlayer healthy = TestPlayer.Join(server, "Healthy");
        // Both players leave before the records are damaged, so the login below has to read the
        // stored bytes. The number and identifier of the broken player are still used after this.
        broken.Dispose();
        healthy.Dispose();
        // records that break while the server runs (a start refuses a file that holds them)
        using (var database = new ServerDatabase(server.DataDirectory))
            database.Execute("UPDATE records SET storage = $bad WHERE user_no = $user", ("$bad", new byte[] { 1, 2, 3 }), ("$user", broken.UserNo));

        using (ScriptedClient again = server.Connect())
        {
            // The client gets a code and keeps its connection, unlike one that breaks the
            // protocol.
            Assert.Equal(PACKET_RESULT.DB_ERROR, again.LogInRefused(broken.Identifier));
            Assert.False(again.Disconnected);
        }
        Assert.Contains(server.Log, line => line.Contains($"account {broken.UserNo}'s stored records do not decode", StringComparison.Ordinal));

        using TestPlayer chaser = TestPlayer.Join(server, "Chaser");
        // Three accounts exist by now. The search must leave out the caller and the broken
        // account, without failing as a whole because of the latter.
        var offered = chaser.Ask<SearchDuelTargetReqPacket, SearchDuelTargetSuccessResPacket>(PROTOCOL.SEARCH_DUEL_TARGET_REQ, new(), PROTOCOL.SEARCH_DUEL_TARGET_RES);
        Assert.Equal(["Healthy"], offered.TargetList!.Select(row => row!.UserName));
        // Challenged directly by its number, the broken account is answered for as if there were
        // no such user.
        Assert.Equal(PACKET_RESULT.REQUEST_DUEL_FAIL_NO_USER, chaser.Ask<RequestDuelReqPacket, RequestDuelFailResPacket>(
            PROTOCOL.REQUEST_DUEL_REQ, new() { TargetUserNo = broken.UserNo }, PROTOCOL.REQUEST_DUEL_FAIL).Result);
        chaser.Settle();
        Assert.False(chaser.Client.Disconnected);
    }
}
