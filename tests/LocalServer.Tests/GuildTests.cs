/*
 * Drives the guild features of a running server through scripted players and checks both the
 * answers and what each member is notified of. A request goes out either through Ask, which names
 * the expected answer, or through Client.Send with a Client.Next after it. The long test is one
 * story: each step relies on the guild, grades and memberships left by the steps before it, across
 * a restart in the middle. The two theories pin the edges of the name rule, called directly
 * without a server, and of the creation cost, set by a table row written before the start.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class GuildTests
{
    /// <summary>
    /// Holds a quote, markup and SQL comment marks, so a name that was escaped, stripped or spliced
    /// into a query would not come back equal. It also has lower-case letters, which the duplicate
    /// check below needs for its upper-case variant.
    /// </summary>
    private const string OddName = "O'N<b>\"--;x";

    private static CreateGuildReqPacket Founding(string name, GuildJoinType join = GuildJoinType.JOIN_PERMISSION) => new()
    {
        GuildName = name, EmblemId = 3, OpenType = (byte)GuildOpenType.OPEN_PUBLIC, JoinType = (byte)join, Introduction = "<i>all</i> welcome",
    };

    /// <summary>
    /// Expects the player's next member list notification to carry the given reason. In the story,
    /// 1 brings the whole list to someone who founds or joins, 2 the newcomer, 3 the one who left
    /// or was banished, and 4 the one whose grade changed.
    /// </summary>
    private static List<GuildMemberListNotifyPacket.GuildMemberInfo?> MemberNotify(TestPlayer player, byte reason)
    {
        var notify = player.Client.Next<GuildMemberListNotifyPacket>(PROTOCOL.GUILD_MEMBER_LIST_NOTIFY);
        Assert.Equal(reason, notify.NotifyReason);
        return notify.MemberList!;
    }

    [Fact]
    public async Task AGuildLivesFromFoundingToDisbandingAndEachMemberIsToldWhatConcernsThem()
    {
        // Declared before the players, so it is disposed after them: using variables are released
        // in reverse order.
        await using var server = new ServerFixture().Start();
        using TestPlayer leader = TestPlayer.Join(server, "Leader");
        using TestPlayer second = TestPlayer.Join(server, "Second");
        using TestPlayer third = TestPlayer.Join(server, "Third");

        // founding: the name is stored and returned exactly as typed
        GuildProperty guild = leader.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ, Founding(OddName), PROTOCOL.CREATE_GUILD_RES).GuildProp!;
        Assert.Equal((OddName, "<i>all</i> welcome", leader.UserNo), (guild.GuildName, guild.Introduction, guild.LeaderUserNo));
        Assert.Equal([(leader.UserNo, (byte)GuildMemberGrade.LEADER)], MemberNotify(leader, 1).Select(m => (m!.MemberProp!.UserNo, m.MemberProp.Grade)));
        // The upper-case form of the name counts as taken, so names are compared without regard to
        // case even though they are stored as typed.
        Assert.Equal(PACKET_RESULT.CREATE_GUILD_FAIL_DUPLICATED_GUILD_NAME, second.Ask<CreateGuildReqPacket, CreateGuildFailPacket>(
            PROTOCOL.CREATE_GUILD_REQ, Founding(OddName.ToUpperInvariant()), PROTOCOL.CREATE_GUILD_FAIL).Result);
        var found = second.Ask<SearchGuildReqPacket, SearchGuildResPacket>(PROTOCOL.SEARCH_GUILD_REQ, new() { GuildName = OddName }, PROTOCOL.SEARCH_GUILD_RES).GuildInfo!;
        Assert.Equal((guild.GuildNo, 1, "Leader"), (found.Prop!.GuildNo, found.CurrentMemberCount, found.GuildLeaderName));

        // an application waits for the leader, who admits it
        var applied = second.Ask<ApplyGuildReqPacket, ApplyGuildResPacket>(PROTOCOL.APPLY_GUILD_REQ, new() { GuildNo = guild.GuildNo }, PROTOCOL.APPLY_GUILD_RES);
        // State 1 means the application waits, because Founding asks for JOIN_PERMISSION by
        // default; the invited player further down gets state 2 and is in at once.
        Assert.Equal(1, applied.State);
        var waiting = leader.Client.Next<GuildAdmissionWaitingListNotifyPacket>(PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY).MemberList!;
        Assert.Equal("Second", Assert.Single(waiting)!.UserName);
        Assert.Equal(second.UserNo, leader.Ask<AcceptGuildAdmissionReqPacket, AcceptGuildAdmissionResPacket>(
            PROTOCOL.ACCEPT_GUILD_ADMISSION_REQ, new() { UserNo = second.UserNo }, PROTOCOL.ACCEPT_GUILD_ADMISSION_RES).UserNo);
        // One admission is told in two ways: the leader gets only the newcomer, while the newcomer
        // gets the guild and then the full list of two.
        Assert.Equal("Second", Assert.Single(MemberNotify(leader, 2))!.UserName);
        Assert.Equal(guild.GuildNo, second.Client.Next<GuildInfoNotifyPacket>(PROTOCOL.GUILD_INFO_NOTIFY).GuildProp!.GuildNo);
        Assert.Equal(2, MemberNotify(second, 1).Count);

        // promoted to co-leader, the second invites the third, who joins at once by the invitation
        leader.Ask<ChangeGuildMemberGradeReqPacket, ChangeGuildMemberGradeResPacket>(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ,
            new() { TargetUserNo = second.UserNo, GradeToChange = (byte)GuildMemberGrade.CO_LEADER }, PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_RES);
        Assert.Equal((byte)GuildMemberGrade.CO_LEADER, Assert.Single(MemberNotify(second, 4))!.MemberProp!.Grade);
        // The leader is told of the promotion too. Taking that notification here keeps it from
        // being met by the later check for reason 2.
        MemberNotify(leader, 4);
        // The player joined as "Third", so the invitation also shows that the name is looked up
        // without regard to case.
        second.Client.Send(PROTOCOL.INVITE_GUILD_REQ, new InviteGuildReqPacket { UserName = "third" });
        second.Client.Next(PROTOCOL.INVITE_GUILD_RES);
        var invitation = Assert.Single(third.Client.Next<GuildInvitationListNotifyPacket>(PROTOCOL.GUILD_INVITATION_LIST_NOTIFY).InfoList!)!;
        Assert.Equal((guild.GuildNo, OddName), (invitation.Prop!.GuildNo, invitation.GuildName));
        Assert.Equal(2, third.Ask<ApplyGuildReqPacket, ApplyGuildResPacket>(PROTOCOL.APPLY_GUILD_REQ,
            new() { GuildNo = guild.GuildNo, HasInvitation = 1 }, PROTOCOL.APPLY_GUILD_RES).State);
        Assert.Equal(3, MemberNotify(third, 1).Count);
        Assert.Equal("Third", Assert.Single(MemberNotify(leader, 2))!.UserName);
        Assert.Equal("Third", Assert.Single(MemberNotify(second, 2))!.UserName);

        // state outlives a restart: the guild part of the login
        await server.Restart();
        using TestPlayer leaderAgain = TestPlayer.LogIn(server, leader.Identifier);
        using TestPlayer secondAgain = TestPlayer.LogIn(server, second.Identifier);
        using TestPlayer thirdAgain = TestPlayer.LogIn(server, third.Identifier);
        // The new login reads the guild number after the restart, so the membership must have been
        // stored and not only held in memory.
        Assert.Equal(guild.GuildNo, thirdAgain.User.GuildNo);

        // banished, the third is told and has to wait before joining again
        leaderAgain.Client.Send(PROTOCOL.BANISH_GUILD_MEMBER_REQ, new BanishGuildMemberReqPacket { UserNo = third.UserNo });
        leaderAgain.Client.Next(PROTOCOL.BANISH_GUILD_MEMBER_RES);
        thirdAgain.Client.Next(PROTOCOL.BANISH_GUILD_MEMBER_NOTIFY);
        Assert.Equal(third.UserNo, Assert.Single(MemberNotify(secondAgain, 3))!.MemberProp!.UserNo);
        Assert.Equal(third.UserNo, Assert.Single(MemberNotify(leaderAgain, 3))!.MemberProp!.UserNo);
        // The guild still exists and took applications before, so only the wait after a banishment
        // explains this result.
        Assert.Equal(PACKET_RESULT.APPLY_GUILD_FAIL_REJOINED_TIME_LIMIT, thirdAgain.Ask<ApplyGuildReqPacket, ApplyGuildFailPacket>(
            PROTOCOL.APPLY_GUILD_REQ, new() { GuildNo = guild.GuildNo }, PROTOCOL.APPLY_GUILD_FAIL).Result);

        // the co-leader leaves; the leader, alone, disbands
        secondAgain.Client.Send(PROTOCOL.LEAVE_GUILD_REQ, new LeaveGuildReqPacket());
        secondAgain.Client.Next(PROTOCOL.LEAVE_GUILD_RES);
        // With the co-leader gone the leader is the last member, which is the state the disbanding
        // below starts from.
        Assert.Equal(second.UserNo, Assert.Single(MemberNotify(leaderAgain, 3))!.MemberProp!.UserNo);
        leaderAgain.Client.Send(PROTOCOL.DISBAND_GUILD_REQ, new DisbandGuildReqPacket());
        leaderAgain.Client.Next(PROTOCOL.DISBAND_GUILD_RES);
        Assert.Equal(PACKET_RESULT.SEARCH_GUILD_FAIL_NO_GUILD, secondAgain.Ask<SearchGuildReqPacket, SearchGuildFailPacket>(
            PROTOCOL.SEARCH_GUILD_REQ, new() { GuildName = OddName }, PROTOCOL.SEARCH_GUILD_FAIL).Result);

        // ending one's own guild starts no wait; being banished does, until a day has passed
        leaderAgain.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ, Founding("Anew"), PROTOCOL.CREATE_GUILD_RES);
        // 25 hours is one hour past the day's wait. The founding after it also shows that the
        // disbanded guild's name is free again.
        await server.Control.AdvanceClock(TimeSpan.FromHours(25));
        thirdAgain.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ, Founding(OddName), PROTOCOL.CREATE_GUILD_RES);
    }

    /// <summary>
    /// The lengths tried are 1, 2, 3, 14, 15 and 16. The two blanks and the "A" with a control
    /// character are both two long, so length alone would let them pass and only their own rule can
    /// refuse them.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData("AB", true)]
    [InlineData("ABC", true)]
    [InlineData("ABCDEFGHIJKLMN", true)]
    [InlineData("ABCDEFGHIJKLMNO", true)]
    [InlineData("ABCDEFGHIJKLMNOP", false)]
    [InlineData("  ", false)]
    [InlineData("A\u0001", false)]
    public void AGuildNameHasTwoToFifteenCharactersNotOnlyBlanksAndNoControls(string name, bool valid) =>
        Assert.Equal(valid, LocalServer.Game.Guilds.GuildRules.IsName(name));

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    [InlineData(1001, true)]
    public async Task FoundingAGuildNeedsTheCreationCostInTheStoredDiamonds(long diamonds, bool founded)
    {
        var fixture = new ServerFixture();
        // Written between building the fixture and starting it, so the cost of 1000 is in place
        // when the server comes up; the cases then lie one below, at and one above it.
        TableFiles.WriteRows(fixture.TablesDirectory, "rule_server_global", "<id_alias>GUILD_CREATION_COST</id_alias><value>1000</value>");
        await using ServerFixture server = fixture.Start();
        using TestPlayer founder = await TestPlayer.JoinChanged(server, "Founder", new() { Diamond = diamonds });

        founder.Client.Send(PROTOCOL.CREATE_GUILD_REQ, Founding("Savers"));

        // Success and failure come as different packets, so the case decides which one to wait
        // for.
        if (founded)
            Assert.Equal("Savers", founder.Client.Next<CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_RES).GuildProp!.GuildName);
        else
            Assert.Equal(PACKET_RESULT.CREATE_GUILD_FAIL_COST_NOT_ENOUGH, founder.Client.Next<CreateGuildFailPacket>(PROTOCOL.CREATE_GUILD_FAIL).Result);
    }
}
