/*
 * Checks what an operator can do to a running server, by console text or through the control
 * object. ConsoleCommands.Run turns a line into a call on the control and returns the text to
 * print, while connected players show the effect through the notifies they receive. Most of the
 * tests then restart the server and log in again to see that the change was stored. The last one
 * stops the server and reads its database directly.
 */
using GameStruct;
using LocalServer.Hosting;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class OperatorTests
{
    [Fact]
    public async Task ConsoleCommandsReachEverySessionAndThePremiumBuffOutlivesARestart()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer first = TestPlayer.Join(server, "First");
        using TestPlayer second = TestPlayer.Join(server, "Second");

        Assert.Equal("maintenance notice sent to 2 players", await ConsoleCommands.Run(server.Control, "maintenance 15"));
        // The spaces around the command are deliberate: the line must still be understood.
        Assert.Equal("premium buff sent to 2 players", await ConsoleCommands.Run(server.Control, " premium-buff 3 Patron 60 "));
        DateTime expires = default;
        foreach (TestPlayer player in new[] { first, second })
        {
            Assert.Equal(15, player.Client.Next<ServerMaintenanceNotifyPacket>(PROTOCOL.SERVER_MAINTENANCE_NOTIFY).LeftMinutes);
            var buff = player.Client.Next<PremiumBuffNotifyPacket>(PROTOCOL.PREMIUM_BUFF_NOTIFY);
            Assert.Equal((3, "Patron"), (buff.PremiumBuffId, buff.UserName));
            // Each pass overwrites the value, so the second player's expiry is what stays. It is
            // compared with the first player's login after the restart, which works because the
            // buff belongs to the whole server.
            expires = buff.PremiumBuffExpiredTime;
        }

        // Only the start of the answer is compared, as the end of the ban depends on the clock.
        Assert.StartsWith($"account {second.UserNo}: CHATBAN until", await ConsoleCommands.Run(server.Control, $"block {second.UserNo} chatban 30"));
        Assert.Equal(BlockReasonType.CHATBAN, second.Client.Next<UserBlockNotifyPakcet>(PROTOCOL.USER_BLOCK_NOTIFY).Type);
        Assert.Equal("lottery drawn: 44", await ConsoleCommands.Run(server.Control, "draw-lottery 44"));
        Assert.Equal(44, first.Client.Next<LotteryDrawResultsNotifyPacket>(PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY).LotteryNumbers);
        Assert.StartsWith("server time is now", await ConsoleCommands.Run(server.Control, "advance-clock 90"));

        // An unknown command or block reason gives exactly the usage text.
        Assert.Equal(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "reboot"));
        Assert.Equal(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "block 1 forever 5"));
        // When the command is known but a value is not acceptable, the usage comes with further
        // text allowed around it. Here the minutes are no number, 40 contains a zero digit, and
        // account 999 does not exist.
        Assert.Contains(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "maintenance soon"));
        Assert.Contains(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "draw-lottery 40"));
        Assert.Contains(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "block 999 NONE 5"));

        await server.Restart();
        using ScriptedClient again = server.Connect();
        Assert.Equal(expires, again.LogIn(first.Identifier).Answer.ServerProp!.PremiumBuffExpiredTime);
    }

    [Fact]
    public async Task ASecondAccountMadeByTheControlTakesAnInvitationAndItsGuildSeesItJoin()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer leader = TestPlayer.Join(server, "Leader");
        GuildProperty guild = leader.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ, new()
        {
            GuildName = "Hall", EmblemId = 1, OpenType = (byte)GuildOpenType.OPEN_PRIVATE, JoinType = (byte)GuildJoinType.JOIN_PERMISSION, Introduction = "",
        }, PROTOCOL.CREATE_GUILD_RES).GuildProp!;
        // Founding the guild sends the leader a member list too. It is read here so that the later
        // wait for the same packet gets the one about Helper joining.
        leader.Client.Next(PROTOCOL.GUILD_MEMBER_LIST_NOTIFY);

        string made = await ConsoleCommands.Run(server.Control, "create-account Helper");
        // The account was made as "Helper" and is looked up as "helper", so the search must ignore
        // letter case.
        long helper = (await server.Control.FindAccount("helper"))!.Value;
        Assert.Equal($"account {helper}: Helper", made);
        await Assert.ThrowsAsync<ArgumentException>(() => server.Control.CreateAccount("Helper"));
        // The control reports a refusal as an ArgumentException that has the packet result's name
        // in its message. Helper has no invitation yet, so this must fail before the leader sends
        // one.
        var uninvited = await Assert.ThrowsAsync<ArgumentException>(() => server.Control.AcceptGuildInvitation(helper, "Hall"));
        Assert.Contains(nameof(PACKET_RESULT.APPLY_GUILD_FAIL_NO_INVITED_USER), uninvited.Message, StringComparison.Ordinal);

        leader.Client.Send(PROTOCOL.INVITE_GUILD_REQ, new InviteGuildReqPacket { UserName = "Helper" });
        leader.Client.Next(PROTOCOL.INVITE_GUILD_RES);
        Assert.Equal($"account {helper}: a member of guild Hall", await ConsoleCommands.Run(server.Control, $"accept-invitation {helper} Hall"));
        var joined = leader.Client.Next<GuildMemberListNotifyPacket>(PROTOCOL.GUILD_MEMBER_LIST_NOTIFY);
        // The notify carries the newcomer alone, not the full list of two members.
        Assert.Equal((2, "Helper"), (joined.NotifyReason, Assert.Single(joined.MemberList!)!.UserName));
        Assert.Contains("APPLY_GUILD_FAIL_GUILD_ALREADY_JOINED", await ConsoleCommands.Run(server.Control, $"accept-invitation {helper} Hall"));

        // the leader's next login finds it still there
        await server.Restart();
        using ScriptedClient again = server.Connect();
        List<ScriptedClient.Received> notifies = again.LogIn(leader.Identifier).Notifies;
        // The members are gathered from all the list notifies of the login, so the check holds
        // whether they come in one packet or several.
        var members = notifies.Where(m => m.Id == PROTOCOL.GUILD_MEMBER_LIST_NOTIFY)
            .SelectMany(m => m.Body<GuildMemberListNotifyPacket>().MemberList!).Select(m => m!.UserName);
        Assert.Equal(["Helper", "Leader"], members.Order());
        Assert.Equal(guild.GuildNo, notifies.User().GuildNo);
    }

    [Fact]
    public async Task AReservedServerMergerGoesOutWithEveryLoginFromThenOn()
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient first = server.Connect();
        string identifier = first.CreateAccount("Citizen");
        ServerMergerReservationProperty none = first.LogIn(identifier).Answer.ServerMergerProp!;
        // Without a reservation the login answer still carries the property, with server number 0
        // and the default date, and not null.
        Assert.Equal((0, default(DateTime)), (none.NewServerNo, none.Created));

        Assert.StartsWith("server merger into 2-7 reserved", await ConsoleCommands.Run(server.Control, "reserve-merger 2 7 3 4"));
        DateTime reserved = await server.Control.ServerTime();
        await server.Restart();
        using ScriptedClient after = server.Connect();
        ServerMergerReservationProperty merger = after.LogIn(identifier).Answer.ServerMergerProp!;
        // The command's numbers map in order to the new level, the new server number and the two
        // merged servers, so "2 7 3 4" gives 2, 7, 3 and 4.
        Assert.Equal(((short)2, 7, 3, 4), (merger.NewServerLevel, merger.NewServerNo, merger.MergedServerNo1, merger.MergedServerNo2));
        // The server time was read after the command returned, so it is the upper bound. The
        // minute below it leaves room for the time between the two.
        Assert.True(merger.Created <= reserved && merger.Created > reserved.AddMinutes(-1), $"reserved at {merger.Created}, server time {reserved}");
        // The server level is a short, which ends at 32767, so 40000 must be refused and not
        // wrapped round.
        Assert.Contains(ConsoleCommands.Usage, await ConsoleCommands.Run(server.Control, "reserve-merger 40000 7 3 4"));
    }

    [Fact]
    public async Task TheAchievementLogKeepsTheSessionsAccountAndIsBounded()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer player = TestPlayer.Join(server, "Achiever");
        // The entries carry no account number, so the one stored has to come from the session. The
        // 250 entries are more than one request may leave behind: 200 rows are expected.
        var entries = Enumerable.Range(1, 250).Select(i => new AchievementAllReqPacket.AchievementInfo { Id = i, SubId = 2, Value = 10 }).ToList();
        player.Client.Send(PROTOCOL.ACHIEVEMENT_ALL_REQ, new AchievementAllReqPacket { AchievementInfoList = entries });
        player.Settle();
        // The server is stopped before the test opens the same database itself.
        await server.Stop();

        using var database = new ServerDatabase(server.DataDirectory);
        Assert.Equal((200L, player.UserNo), ((long)database.Scalar("SELECT COUNT(*) FROM achievement_logs")!,
            (long)database.Scalar("SELECT MIN(user_no) FROM achievement_logs")!));
        var log = new AchievementLogStore(database, maxLines: 3);
        log.Append(9, DateTime.Now, 1, 1, 1);
        // One append to a log of 200 rows with a limit of 3 must cut it down to 3, so trimming
        // removes the whole excess and not just one old row for each new one.
        Assert.Equal(3L, (long)database.Scalar("SELECT COUNT(*) FROM achievement_logs")!);
    }
}
