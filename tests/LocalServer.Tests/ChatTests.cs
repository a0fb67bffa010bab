/*
 * Checks who receives a chat line, what is kept of it, which lines are refused, and how bans and
 * reports are answered. Players send CHAT_REQ to a running server and read the live line from
 * CHAT_NOTIFY; a CHAT_CHANGE_CHANNEL_REQ makes the server send the kept lines in that same packet
 * type. Because live and kept lines share an id, a test has to read its pending live notifies
 * before it asks for the kept ones. Report wraps the refused report, and the two length tests
 * together fix the limit at 200 characters.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class ChatTests
{
    [Fact]
    public async Task AGuildLineReachesTheGuildOnlyAServerLineEveryoneAndBothAreKeptAsTyped()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer leader = TestPlayer.Join(server, "Leader");
        using TestPlayer member = TestPlayer.Join(server, "Member");
        using TestPlayer outsider = TestPlayer.Join(server, "Outsider");
        // JOIN_FREE matters here: the member's application below is followed by no approval from
        // the leader, yet the member must receive guild lines.
        long guildNo = leader.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ,
            new() { GuildName = "Talkers", EmblemId = 1, JoinType = (byte)GuildJoinType.JOIN_FREE }, PROTOCOL.CREATE_GUILD_RES).GuildProp!.GuildNo;
        member.Ask<ApplyGuildReqPacket, ApplyGuildResPacket>(PROTOCOL.APPLY_GUILD_REQ, new() { GuildNo = guildNo }, PROTOCOL.APPLY_GUILD_RES);

        // Holds markup, a quote and SQL text, so any escaping, stripping or unsafe storing on the
        // way would change the string compared below.
        const string markup = "<color=red>@1</color> '; DROP TABLE chat_lines; --";
        member.Client.Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.GUILD_CHAT, Message = markup });
        member.Client.Next(PROTOCOL.CHAT_RES);
        // The sender is among the listeners because the server sends the line back to its author
        // too.
        foreach (TestPlayer listener in new[] { leader, member })
        {
            Chat line = Assert.Single(listener.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!);
            Assert.Equal((markup, "Member", ChatType.GUILD_CHAT, member.UserNo), (line.Content, line.Name, line.Type, line.UserNo));
        }

        outsider.Client.Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.CHAT, Message = "hello all" });
        outsider.Client.Next(PROTOCOL.CHAT_RES);
        // Reads the live line of all three players, which also clears it from their queues before
        // the kept lines are requested.
        foreach (TestPlayer listener in new[] { leader, member, outsider })
            Assert.Equal("hello all", Assert.Single(listener.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!).Content);

        // the outsider never got the guild line: its first chat notify was the server line
        outsider.Client.SendEmpty((short)PROTOCOL.CHAT_CHANGE_CHANNEL_REQ);
        outsider.Client.Next(PROTOCOL.CHAT_CHANGE_CHANNEL_RES);
        // The kept lines follow the same audience rule as the live ones: the outsider's list has
        // no trace of the guild line.
        Assert.Equal(["hello all"], outsider.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!.Select(line => line.Content));
        member.Client.SendEmpty((short)PROTOCOL.CHAT_CHANGE_CHANNEL_REQ);
        member.Client.Next(PROTOCOL.CHAT_CHANGE_CHANNEL_RES);
        // The guild line was sent first yet comes second, so the list is grouped with the server
        // channel ahead of the guild and not sorted by time.
        Assert.Equal(["hello all", markup], member.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!.Select(line => line.Content));
    }

    [Fact]
    public async Task ALineCarriesTheSendersPromotionRankToEveryoneAndInTheKeptLines()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer officer = TestPlayer.Join(server, "Officer");
        using TestPlayer listener = TestPlayer.Join(server, "Listener");
        // Rows 201, 202 and 204 leave a gap at 203. The rank expected below is 2, so it is neither
        // the row count, 3, nor taken from the highest id, 204.
        officer.Upload(_ => { }, records => records.AchievementList = new()
        {
            [201] = new AchievementProperty { UserNo = officer.UserNo, Id = 201, RepeatCount = 1, Finished = 2 },
            [202] = new AchievementProperty { UserNo = officer.UserNo, Id = 202, RepeatCount = 1, Finished = 1 },
            [204] = new AchievementProperty { UserNo = officer.UserNo, Id = 204, RepeatCount = 1, Finished = 1 },
        });

        officer.Client.Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.CHAT, Message = "report" });
        officer.Client.Next(PROTOCOL.CHAT_RES);
        foreach (TestPlayer heard in new[] { officer, listener })
            Assert.Equal((byte)2, Assert.Single(heard.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!).MilitaryRank);
        // This sender uploaded no achievements and so stands for the lowest case, rank 0.
        listener.Client.Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.CHAT, Message = "trainee here" });
        listener.Client.Next(PROTOCOL.CHAT_RES);

        listener.Client.SendEmpty((short)PROTOCOL.CHAT_CHANGE_CHANNEL_REQ);
        listener.Client.Next(PROTOCOL.CHAT_CHANGE_CHANNEL_RES);
        // The officer's and the listener's live notifies differ in number read: the listener has
        // read only "report", so the test relies on what Next returns for the remaining ones.
        List<Chat> kept = listener.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!;
        // The rank is expected in the kept lines as well, with the oldest line first.
        Assert.Equal([("report", (byte)2), ("trainee here", (byte)0)], kept.Select(line => (line.Content!, line.MilitaryRank)));
    }

    [Fact]
    public async Task AChannelKeepsItsLastTwentyFiveLines()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer talker = TestPlayer.Join(server, "Talker");
        // Sends five lines more than a channel keeps, so the oldest have to drop out.
        for (int i = 1; i <= 30; i++)
        {
            talker.Client.Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.CHAT, Message = $"line {i}" });
            // Waiting for each line's own notify keeps the order fixed and leaves no live line
            // queued, so the next CHAT_NOTIFY read after the loop is the kept list.
            talker.Client.Next(PROTOCOL.CHAT_NOTIFY);
        }
        talker.Client.SendEmpty((short)PROTOCOL.CHAT_CHANGE_CHANNEL_REQ);
        List<Chat> kept = talker.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!;
        Assert.Equal(Enumerable.Range(6, 25).Select(i => $"line {i}"), kept.Select(line => line.Content));
    }

    /// <summary>
    /// Each row is a label for the failure message, a channel and a text. The invisible characters
    /// have a length above zero, so a plain check for empty text would let them through, and 201 is
    /// one past the longest line allowed.
    /// </summary>
    public static TheoryData<string, ChatType, string?> RefusedLines => new()
    {
        { "empty", ChatType.CHAT, "" },
        { "absent", ChatType.CHAT, null },
        { "only invisible characters", ChatType.CHAT, "\u200B\u3164 \u2800\u115F\u0301\u00A0" },
        { "too long", ChatType.CHAT, new string('x', 201) },
        { "not a player channel", ChatType.SYSTEM_BROADCAST, "hi" },
        { "guild line without a guild", ChatType.GUILD_CHAT, "hi" },
    };

    [Theory]
    [MemberData(nameof(RefusedLines))]
    public async Task ALineOutsideTheRulesIsRefused(string what, ChatType type, string? message)
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer talker = TestPlayer.Join(server, "Talker");
        // Assert.True is used in place of Assert.Equal because it takes a message, which names the
        // failing row.
        Assert.True(PACKET_RESULT.INVALID_PARAMETER == talker.Ask<ChatReqPacket, ChatFailResPacket>(
            PROTOCOL.CHAT_REQ, new() { Type = type, Message = message }, PROTOCOL.CHAT_FAIL).Result, what);
    }

    [Fact]
    public async Task AChatBannedPlayerIsRefusedAndReportsAreAnsweredOncePerPlayer()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer rude = TestPlayer.Join(server, "Rude");
        using TestPlayer reporter = TestPlayer.Join(server, "Reporter");
        // The ban is set while the player is already connected, so it has to work on a running
        // session and not just at the next login.
        await server.Control.Block(rude.UserNo, BlockReasonType.CHATBAN, DateTime.Now.AddHours(1));
        Assert.Equal(PACKET_RESULT.INVALID_USER, rude.Ask<ChatReqPacket, ChatFailResPacket>(
            PROTOCOL.CHAT_REQ, new() { Type = ChatType.CHAT, Message = "hi" }, PROTOCOL.CHAT_FAIL).Result);

        // Reported as "rude" here and as "Rude" next: the repeat is found by player, not by the
        // spelling of the name.
        reporter.Client.Send(PROTOCOL.REPORT_CHAT_VIOLATION_REQ, new ReportChatViolationReq { UserName = "rude" });
        reporter.Client.Next(PROTOCOL.REPORT_CHAT_VIOLATION_RES);
        Assert.Equal(PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_ALREADY_REQUESTED, Report(reporter, "Rude"));
        Assert.Equal(PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_SELF_REPORT, Report(reporter, "Reporter"));
        Assert.Equal(PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_INVALID_USER_NAME, Report(reporter, "Nobody"));
        Assert.Equal(PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_INVALID_USER_NAME, Report(reporter, null));
    }

    [Fact]
    public async Task AReporterBelowTheLevelRuleIsRefused()
    {
        await using var server = new ServerFixture();
        // The row has to be in place before Start, which is why this fixture is created without
        // starting it at once.
        TableFiles.WriteRows(server.TablesDirectory, "rule_server_global", "<id_alias>CHAT_VIOLATION_REPORT_LEVEL_LIMIT</id_alias><value>30</value>");
        server.Start();
        using TestPlayer rude = TestPlayer.Join(server, "Rude");
        using TestPlayer reporter = TestPlayer.Join(server, "Reporter");
        Assert.Equal(PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_LEVEL_LIMIT, Report(reporter, "Rude"));
        // Exactly the limit of 30 is enough. The report that follows names the same player as the
        // refused one, so a refusal must not count as a report already made.
        reporter.Upload(user => user.Level = 30);
        reporter.Client.Send(PROTOCOL.REPORT_CHAT_VIOLATION_REQ, new ReportChatViolationReq { UserName = "Rude" });
        reporter.Client.Next(PROTOCOL.REPORT_CHAT_VIOLATION_RES);
    }

    /// <summary>
    /// Sends a report that is expected to fail and gives the reason; accepted reports are answered
    /// with another packet and are read directly in the tests.
    /// </summary>
    private static PACKET_RESULT Report(TestPlayer reporter, string? name) =>
        reporter.Ask<ReportChatViolationReq, ReportChatViolationFailRes>(PROTOCOL.REPORT_CHAT_VIOLATION_REQ, new() { UserName = name }, PROTOCOL.REPORT_CHAT_VIOLATION_FAIL).Result;

    [Fact]
    public async Task ALineOfTheLongestLengthIsRelayed()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer talker = TestPlayer.Join(server, "Talker");
        // The upper edge of the length rule: 200 characters pass, and the 201 in RefusedLines do
        // not.
        string longest = new('x', 200);

        talker.Client.Send(PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.CHAT, Message = longest });
        talker.Client.Next(PROTOCOL.CHAT_RES);

        Assert.Equal(longest, Assert.Single(talker.Client.Next<ChatNotifyPacket>(PROTOCOL.CHAT_NOTIFY).ChatList!).Content);
    }
}
