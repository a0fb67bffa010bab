/*
 * Checks which guild requests the server refuses, and with which result, depending on who sends
 * them. Each row of the theory names an actor, a request and the expected failure. The test
 * gathers a fresh cast of players on their own server, looks the request up in the Requests table
 * by name, and has the actor send it. The table's entries go through Fail, which waits for the
 * request's failure packet and takes the result out of it. Refusals alone are covered here; the
 * requests that must succeed are those of the set-up.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

/// <summary>
/// A new case needs an entry in Requests and a row on the theory, tied together by the same text. A
/// name missing from the table makes the lookup throw, so a typing error there fails the row.
/// </summary>
public sealed class GuildAuthorityTests
{
    /// <summary>A free guild of a leader, a co-leader and a member, an applicant waiting at another guild, and a player outside.</summary>
    private sealed class Cast : IAsyncDisposable
    {
        /// <summary>
        /// The cast owns the server as well as the players, and disposing the cast ends them all.
        /// </summary>
        public required ServerFixture Server { get; init; }
        public required TestPlayer Leader { get; init; }
        public required TestPlayer CoLeader { get; init; }
        public required TestPlayer Member { get; init; }
        /// <summary>
        /// Joins the server but never applies to the guild. That is why a co-leader who accepts
        /// this player is told that nobody by that number is in the waiting list.
        /// </summary>
        public required TestPlayer Outsider { get; init; }
        public required long GuildNo { get; init; }

        /// <summary>
        /// Every name but the first three gives the outsider, so a mistyped role in a row acts as
        /// the outsider instead of throwing.
        /// </summary>
        public TestPlayer this[string role] => role switch
        {
            "leader" => Leader, "co-leader" => CoLeader, "member" => Member, _ => Outsider,
        };

        /// <summary>
        /// Builds the guild through the same requests a client sends, so each step needs the one
        /// before: the guild must exist before anyone applies, and the co-leader must be in it
        /// before the leader can raise the grade. The player names matter too, since the invite
        /// requests find their target by name.
        /// </summary>
        public static Cast Gather()
        {
            ServerFixture server = new ServerFixture().Start();
            TestPlayer leader = TestPlayer.Join(server, "Leader");
            TestPlayer coLeader = TestPlayer.Join(server, "CoLeader");
            TestPlayer member = TestPlayer.Join(server, "Member");
            TestPlayer outsider = TestPlayer.Join(server, "Outsider");
            // JOIN_FREE lets the two joiners in without the leader accepting them, which keeps the
            // set-up to one request for each.
            long guildNo = leader.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ, new()
            {
                GuildName = "Free", EmblemId = 1, OpenType = (byte)GuildOpenType.OPEN_PUBLIC, JoinType = (byte)GuildJoinType.JOIN_FREE,
            }, PROTOCOL.CREATE_GUILD_RES).GuildProp!.GuildNo;
            // The check on the state stops the set-up here if an application is not answered as
            // expected. Otherwise the rows that count on two members besides the leader would fail
            // later with a misleading result.
            foreach (TestPlayer joiner in new[] { coLeader, member })
                Assert.Equal(2, joiner.Ask<ApplyGuildReqPacket, ApplyGuildResPacket>(PROTOCOL.APPLY_GUILD_REQ, new() { GuildNo = guildNo }, PROTOCOL.APPLY_GUILD_RES).State);
            // This fills the co-leader's place, which the row "a second co-leader" relies on:
            // raising the member to the same grade must then exceed the limit.
            leader.Ask<ChangeGuildMemberGradeReqPacket, ChangeGuildMemberGradeResPacket>(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ,
                new() { TargetUserNo = coLeader.UserNo, GradeToChange = (byte)GuildMemberGrade.CO_LEADER }, PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_RES);
            return new Cast { Server = server, Leader = leader, CoLeader = coLeader, Member = member, Outsider = outsider, GuildNo = guildNo };
        }

        public async ValueTask DisposeAsync()
        {
            // The players leave before the server stops, so their connections are closed from the
            // client's side.
            foreach (TestPlayer player in new[] { Leader, CoLeader, Member, Outsider })
                player.Dispose();
            await Server.DisposeAsync();
        }
    }

    /// <summary>
    /// Sends the request as the actor and waits for the failure packet under its own id. The
    /// failure packets are separate types, so the caller passes a function that reads the result
    /// from the one it expects. A request that the server grants gets no such packet, and the test
    /// then fails in Ask and not at the comparison.
    /// </summary>
    private static PACKET_RESULT Fail<TRequest, TFail>(TestPlayer actor, PROTOCOL id, TRequest request, PROTOCOL fail, Func<TFail, PACKET_RESULT> result)
        where TRequest : notnull, Nrbf.INrbfRecord<TRequest> where TFail : notnull, Nrbf.INrbfRecord<TFail> =>
        result(actor.Ask<TRequest, TFail>(id, request, fail));

    /// <summary>
    /// Each entry is a function, so nothing is sent until the test picks one and hands it the cast
    /// and the actor. The target is fixed in the entry and only the actor varies: "accept" is about
    /// the outsider whoever sends it. The two long texts are 201 and 81 characters, and the rows
    /// expect both to be refused as invalid. "Nobody" is a name that no player of the cast has.
    /// </summary>
    private static readonly Dictionary<string, Func<Cast, TestPlayer, PACKET_RESULT>> Requests = new()
    {
        ["accept"] = (cast, actor) => Fail<AcceptGuildAdmissionReqPacket, AcceptGuildAdmissionFailPacket>(actor, PROTOCOL.ACCEPT_GUILD_ADMISSION_REQ,
            new() { UserNo = cast.Outsider.UserNo }, PROTOCOL.ACCEPT_GUILD_ADMISSION_FAIL, f => f.Result),
        ["refuse"] = (cast, actor) => Fail<RefuseGuildAdmissionReqPacket, RefuseGuildAdmissionFailPacket>(actor, PROTOCOL.REFUSE_GUILD_ADMISSION_REQ,
            new() { UserNo = cast.Outsider.UserNo }, PROTOCOL.REFUSE_GUILD_ADMISSION_FAIL, f => f.Result),
        ["invite"] = (cast, actor) => Fail<InviteGuildReqPacket, InviteGuildFailPacket>(actor, PROTOCOL.INVITE_GUILD_REQ,
            new() { UserName = "Outsider" }, PROTOCOL.INVITE_GUILD_FAIL, f => f.Result),
        ["invite a member"] = (cast, actor) => Fail<InviteGuildReqPacket, InviteGuildFailPacket>(actor, PROTOCOL.INVITE_GUILD_REQ,
            new() { UserName = "Member" }, PROTOCOL.INVITE_GUILD_FAIL, f => f.Result),
        ["invite nobody"] = (cast, actor) => Fail<InviteGuildReqPacket, InviteGuildFailPacket>(actor, PROTOCOL.INVITE_GUILD_REQ,
            new() { UserName = "Nobody" }, PROTOCOL.INVITE_GUILD_FAIL, f => f.Result),
        ["banish the member"] = (cast, actor) => Fail<BanishGuildMemberReqPacket, BanishGuildMemberFailPacket>(actor, PROTOCOL.BANISH_GUILD_MEMBER_REQ,
            new() { UserNo = cast.Member.UserNo }, PROTOCOL.BANISH_GUILD_MEMBER_FAIL, f => f.Result),
        ["notice"] = (cast, actor) => Fail<ChangeGuildNoticeReqPacket, ChangeGuildNoticeFailPacket>(actor, PROTOCOL.CHANGE_GUILD_NOTICE_REQ,
            new() { Notice = "hello" }, PROTOCOL.CHANGE_GUILD_NOTICE_FAIL, f => f.Result),
        ["long notice"] = (cast, actor) => Fail<ChangeGuildNoticeReqPacket, ChangeGuildNoticeFailPacket>(actor, PROTOCOL.CHANGE_GUILD_NOTICE_REQ,
            new() { Notice = new string('n', 201) }, PROTOCOL.CHANGE_GUILD_NOTICE_FAIL, f => f.Result),
        ["info"] = (cast, actor) => Fail<UpdateGuildInfoReqPacket, UpdateGuildInfoFailPacket>(actor, PROTOCOL.UPDATE_GUILD_INFO_REQ,
            new() { EmblemId = 2, Introduction = "new" }, PROTOCOL.UPDATE_GUILD_INFO_FAIL, f => f.Result),
        ["long introduction"] = (cast, actor) => Fail<UpdateGuildInfoReqPacket, UpdateGuildInfoFailPacket>(actor, PROTOCOL.UPDATE_GUILD_INFO_REQ,
            new() { EmblemId = 2, Introduction = new string('i', 81) }, PROTOCOL.UPDATE_GUILD_INFO_FAIL, f => f.Result),
        ["promote the member"] = (cast, actor) => Grade(actor, cast.Member, GuildMemberGrade.ELITE),
        ["a second co-leader"] = (cast, actor) => Grade(actor, cast.Member, GuildMemberGrade.CO_LEADER),
        ["the same grade"] = (cast, actor) => Grade(actor, cast.Member, GuildMemberGrade.MEMBER),
        ["grade an outsider"] = (cast, actor) => Grade(actor, cast.Outsider, GuildMemberGrade.ELITE),
        ["leave"] = (cast, actor) => Fail<LeaveGuildReqPacket, LeaveGuildFailPacket>(actor, PROTOCOL.LEAVE_GUILD_REQ, new(), PROTOCOL.LEAVE_GUILD_FAIL, f => f.Result),
        ["disband"] = (cast, actor) => Fail<DisbandGuildReqPacket, DisbandGuildFailPacket>(actor, PROTOCOL.DISBAND_GUILD_REQ, new(), PROTOCOL.DISBAND_GUILD_FAIL, f => f.Result),
        ["found another"] = (cast, actor) => Fail<CreateGuildReqPacket, CreateGuildFailPacket>(actor, PROTOCOL.CREATE_GUILD_REQ,
            new() { GuildName = "Other", EmblemId = 1 }, PROTOCOL.CREATE_GUILD_FAIL, f => f.Result),
        ["apply again"] = (cast, actor) => Fail<ApplyGuildReqPacket, ApplyGuildFailPacket>(actor, PROTOCOL.APPLY_GUILD_REQ,
            new() { GuildNo = cast.GuildNo }, PROTOCOL.APPLY_GUILD_FAIL, f => f.Result),
        ["buff with points"] = (cast, actor) => Fail<PurchaseGuildBuffReqPacket, PurchaseGuildBuffFailPacket>(actor, PROTOCOL.PURCHASE_GUILD_BUFF_REQ,
            new() { DataId = 1, UseGuildPoint = true }, PROTOCOL.PURCHASE_GUILD_BUFF_FAIL, f => f.Result),
    };

    /// <summary>
    /// Shared by the four grade requests, which differ only in target and grade. The packet carries
    /// the grade as a byte, hence the cast.
    /// </summary>
    private static PACKET_RESULT Grade(TestPlayer actor, TestPlayer target, GuildMemberGrade grade) =>
        Fail<ChangeGuildMemberGradeReqPacket, ChangeGuildMemberGradeFailPacket>(actor, PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ,
            new() { TargetUserNo = target.UserNo, GradeToChange = (byte)grade }, PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_FAIL, f => f.Result);

    /// <summary>
    /// Several requests appear with more than one actor, to show which check answers. For "accept",
    /// the outsider fails for having no guild, the member for lacking authority, and the co-leader
    /// passes both and fails only on the waiting list. For "disband", the co-leader lacks
    /// authority, while the leader is stopped because two others are still in the guild. When
    /// changing the order of checks on the server, expect these rows to tell.
    /// </summary>
    [Theory]
    [InlineData("member", "accept", PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_NO_AUTHORITY)]
    [InlineData("outsider", "accept", PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_NOT_GUILD_MEMBER)]
    [InlineData("co-leader", "accept", PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_NOT_IN_WAITING_LIST)]
    [InlineData("member", "refuse", PACKET_RESULT.REFUSE_GUILD_ADMISSION_FAIL_NO_AUTHORITY)]
    [InlineData("member", "invite", PACKET_RESULT.INVITE_GUILD_FAIL_NO_AUTHORITY)]
    [InlineData("outsider", "invite", PACKET_RESULT.INVITE_GUILD_FAIL_NOT_GUILD_MEMBER)]
    [InlineData("co-leader", "invite a member", PACKET_RESULT.INVITE_GUILD_FAIL_GUILD_ALREADY_JOINED)]
    [InlineData("leader", "invite nobody", PACKET_RESULT.INVITE_GUILD_FAIL_INVALID_USER_NAME)]
    [InlineData("co-leader", "banish the member", PACKET_RESULT.BANISH_GUILD_MEMBER_FAIL_NO_AUTHORITY)]
    [InlineData("member", "notice", PACKET_RESULT.CHANGE_GUILD_NOTCIE_FAIL_NO_AUTHORITY)]
    [InlineData("co-leader", "long notice", PACKET_RESULT.CHANGE_GUILD_NOTCIE_FAIL_INVALID_NOTICE)]
    [InlineData("co-leader", "info", PACKET_RESULT.UPDATE_GUILD_INFO_FAIL_NO_AUTHORITY)]
    [InlineData("outsider", "info", PACKET_RESULT.UPDATE_GUILD_INFO_FAIL_NOT_GUILD_MEMBER)]
    [InlineData("leader", "long introduction", PACKET_RESULT.UPDATE_GUILD_INFO_FAIL_INVALID_NOTICE)]
    [InlineData("co-leader", "promote the member", PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_NO_AUTHORITY)]
    [InlineData("leader", "a second co-leader", PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_CO_LEADER_EXCEEDED)]
    [InlineData("leader", "the same grade", PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_SAME_GRADE)]
    [InlineData("leader", "grade an outsider", PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_TARGET_NO_GUILD_MEMBER)]
    [InlineData("leader", "leave", PACKET_RESULT.LEAVE_GUILD_FAIL_NO_AUTHORITY)]
    [InlineData("outsider", "leave", PACKET_RESULT.LEAVE_GUILD_FAIL_NO_GUILD_MEMBER)]
    [InlineData("co-leader", "disband", PACKET_RESULT.DISBAND_GUILD_FAIL_NO_AUTHORITY)]
    [InlineData("leader", "disband", PACKET_RESULT.DISBAND_GUILD_FAIL_GUILD_MEMBER_EXISTS)]
    [InlineData("member", "found another", PACKET_RESULT.CREATE_GUILD_FAIL_GUILD_ALREADY_JOINED)]
    [InlineData("member", "apply again", PACKET_RESULT.APPLY_GUILD_FAIL_GUILD_ALREADY_JOINED)]
    [InlineData("outsider", "buff with points", PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_GUILD_MEMBER)]
    public async Task AGuildRequestIsCheckedAgainstTheActorsOwnGrade(string actor, string request, PACKET_RESULT expected)
    {
        // A new server and guild for each row, so no row depends on what another changed or on the
        // order they run in.
        await using Cast cast = Cast.Gather();
        // The actor is looked up by role and passed beside the cast, because the entry needs the
        // cast for its targets.
        Assert.Equal(expected, Requests[request](cast, cast[actor]));
    }
}
