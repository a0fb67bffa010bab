/*
 * Feeds guild messages through the scripted server and the real dispatcher, then checks what they
 * change: the Guild model, the player's properties, toasts and audit lines. A pushed message is
 * dispatched at the start of the next frame, so the Deliver helpers push one and run one frame,
 * after which the model can be read. Purchases go the other way: the test calls the model, and any
 * scripted answer comes back on a later frame. Each test builds its own ScreenWorld, while the
 * buff event belongs to the Guild type, so handlers are attached there and not to the world's
 * guild.
 */
using Game.Records;
using Game.Tests.Screens;
using Game.UI.Kit;
using Game.UI.Social;
using GameStruct;
using Nrbf;
using MemberInfo = GameStruct.GuildMemberListNotifyPacket.GuildMemberInfo;
using WaitingInfo = GameStruct.GuildAdmissionWaitingListNotifyPacket.GuildAdmissionWaitingInfo;
using InvitationInfo = GameStruct.GuildInvitationListNotifyPacket.GuildInvitationInfo;

namespace Game.Tests.Social;

/// <summary>The guild model fed by the real dispatcher, in the screen world with its player model and scripted server.</summary>
[Collection(ScreenCollection.Name)]
public sealed class GuildModelTests
{
    /// <summary>
    /// Has to match the user number of the screen world's player, because the purchase rules look
    /// up the player's own grade in the member list.
    /// </summary>
    private const long Me = 77;

    internal static MemberInfo Member(long userNo, GuildMemberGrade grade, string name = "", int level = 1) => new()
    {
        MemberProp = new GuildMemberProperty { UserNo = userNo, GuildNo = 5, Grade = (byte)grade },
        UserName = name,
        Level = level,
    };

    internal static void Deliver<T>(ScreenWorld world, PROTOCOL id, T body) where T : struct, INrbfRecord<T>
    {
        world.Server.Push(ScriptedServer.Message(id, body));
        world.Host.RunFrames(1);
    }

    internal static void Deliver(ScreenWorld world, PROTOCOL id)
    {
        world.Server.Push(ScriptedServer.Message(id));
        world.Host.RunFrames(1);
    }

    internal static void Members(ScreenWorld world, byte reason, params MemberInfo[] members) =>
        Deliver(world, PROTOCOL.GUILD_MEMBER_LIST_NOTIFY, new GuildMemberListNotifyPacket { NotifyReason = reason, MemberList = [.. members] });

    /// <summary>
    /// Writes each member as number:grade:name in list order. The grades appear as their numeric
    /// values: 1 for leader, 2 for co-leader, 3 for elite and 6 for member.
    /// </summary>
    private static string Listed(Guild guild) =>
        string.Join(" ", guild.MemberList.Select(m => $"{m.MemberProp!.UserNo}:{m.MemberProp.Grade}:{m.UserName}"));

    /// <summary>
    /// Reason 1 replaces the list, 2 adds, 3 removes and 4 changes; 0 and 5 leave it as it was.
    /// User 99 is not in the list, so removing or changing it has no effect and does not add it. In
    /// the change row, user 4 rises from grade 6 to 2, takes the name D2 and moves ahead of user 3.
    /// </summary>
    public static TheoryData<byte, MemberInfo[], string> MemberMessages() => new()
    {
        { 1, [Member(9, GuildMemberGrade.MEMBER)], "9:6:" },
        { 2, [Member(9, GuildMemberGrade.ELITE), Member(8, GuildMemberGrade.MEMBER)], "1:1:a 2:2:b 9:3: 3:6:c 4:6:d 8:6:" },
        { 3, [Member(3, GuildMemberGrade.MEMBER), Member(99, GuildMemberGrade.MEMBER)], "1:1:a 2:2:b 4:6:d" },
        { 4, [Member(4, GuildMemberGrade.CO_LEADER, "D2"), Member(99, GuildMemberGrade.LEADER)], "1:1:a 2:2:b 4:2:D2 3:6:c" },
        { 0, [Member(9, GuildMemberGrade.LEADER)], "1:1:a 2:2:b 3:6:c 4:6:d" },
        { 5, [Member(9, GuildMemberGrade.LEADER)], "1:1:a 2:2:b 3:6:c 4:6:d" },
    };

    [Theory]
    [MemberData(nameof(MemberMessages))]
    public void MemberListMessagesReplaceAddRemoveOrChangeByReasonAndKeepTheListSortedByGrade(byte reason, MemberInfo[] entries, string expected)
    {
        using var world = new ScreenWorld();
        // The starting members are sent out of grade order, so the first assertion already shows
        // that a replaced list is sorted.
        Members(world, 1, Member(3, GuildMemberGrade.MEMBER, "c"), Member(1, GuildMemberGrade.LEADER, "a"),
            Member(2, GuildMemberGrade.CO_LEADER, "b"), Member(4, GuildMemberGrade.MEMBER, "d"));
        Assert.Equal("1:1:a 2:2:b 3:6:c 4:6:d", Listed(world.Guild));

        Members(world, reason, entries);

        Assert.Equal(expected, Listed(world.Guild));
    }

    [Fact]
    public void RolesFollowTheMembersGrades()
    {
        using var world = new ScreenWorld();
        Members(world, 1, Member(3, GuildMemberGrade.ELITE), Member(1, GuildMemberGrade.LEADER), Member(2, GuildMemberGrade.CO_LEADER));
        Guild guild = world.Guild;

        Assert.Equal(1, guild.GetLeader()!.MemberProp!.UserNo);
        // Managers are the leader and the co-leader; an elite member is not one. A number outside
        // the guild gives false here and null from GetMember, so callers can ask about a stranger
        // without a check first.
        Assert.Equal([true, false, false], new long[] { 1, 2, 3 }.Select(guild.IsLeader));
        Assert.Equal([true, true, false, false], new long[] { 1, 2, 3, 99 }.Select(guild.IsManager));
        Assert.Null(guild.GetMember(99));
    }

    [Fact]
    public void ApplicantsAndInvitationsAreKeptOncePerKeyAndAnAnswerRemovesTheApplicant()
    {
        using var world = new ScreenWorld();
        WaitingInfo Applicant(long userNo, int level) => new() { Level = level, UserName = $"u{userNo}", Prop = new GuildWaitingMemberProperty { UserNo = userNo } };
        InvitationInfo Invitation(long guildNo, string name) => new() { GuildName = name, Prop = new GuildInvitationProperty { GuildNo = guildNo, UserNo = Me } };

        // The null entry must be skipped without losing applicant 11, who comes after it.
        Deliver(world, PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY, new GuildAdmissionWaitingListNotifyPacket { MemberList = [Applicant(10, 1), null, Applicant(11, 1)] });
        Deliver(world, PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY, new GuildAdmissionWaitingListNotifyPacket { MemberList = [Applicant(10, 7)] });
        Deliver(world, PROTOCOL.GUILD_INVITATION_LIST_NOTIFY, new GuildInvitationListNotifyPacket { InfoList = [Invitation(5, "Old"), Invitation(6, "Six")] });
        Deliver(world, PROTOCOL.GUILD_INVITATION_LIST_NOTIFY, new GuildInvitationListNotifyPacket { InfoList = [Invitation(5, "New")] });

        // A repeated key updates its entry and keeps its place: applicant 10 now shows level 7 and
        // still comes first, and invitation 5 is renamed ahead of 6. Applicants are keyed by user
        // number, invitations by guild number.
        Assert.Equal(["10:7", "11:1"], world.Guild.AdmissionWaitingList.Select(w => $"{w.Prop!.UserNo}:{w.Level}"));
        Assert.Equal(["New", "Six"], world.Guild.InvitationList.Select(i => i.GuildName));

        Deliver(world, PROTOCOL.ACCEPT_GUILD_ADMISSION_RES, new AcceptGuildAdmissionResPacket { UserNo = 10 });
        // Nobody with number 99 is waiting, so this refusal must leave applicant 11 alone.
        Deliver(world, PROTOCOL.REFUSE_GUILD_ADMISSION_NOTIFY, new RefuseGuildAdmissionNotifyPacket { UserNo = 99 });
        Deliver(world, PROTOCOL.REFUSE_GUILD_INVITATION_RES, new RefuseGuildInvitationResPacket { GuildNo = 6 });

        Assert.Equal([11L], world.Guild.AdmissionWaitingList.Select(w => w.Prop!.UserNo));
        Assert.Equal([5L], world.Guild.InvitationList.Select(i => i.Prop!.GuildNo));
    }

    /// <summary>
    /// State 2 makes guild 5 the player's guild and leaves one of the two invitations. State 1
    /// changes neither, although the message carries the same guild number.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(2, 5, 1)]
    public void AnApplicationJoinsOnlyWhenTheServerSaysSo(byte state, long guildNo, int invitationsLeft)
    {
        using var world = new ScreenWorld();
        Deliver(world, PROTOCOL.GUILD_INVITATION_LIST_NOTIFY, new GuildInvitationListNotifyPacket
        {
            InfoList = [new InvitationInfo { Prop = new GuildInvitationProperty { GuildNo = 5 } }, new InvitationInfo { Prop = new GuildInvitationProperty { GuildNo = 6 } }],
        });

        Deliver(world, PROTOCOL.APPLY_GUILD_RES, new ApplyGuildResPacket { GuildNo = 5, State = state });

        Assert.Equal(guildNo, world.Player.UserProperty.GuildNo);
        Assert.Equal(invitationsLeft, world.Guild.InvitationList.Count);
    }

    [Fact]
    public void ASearchReplacesThePageAndTheNextPageStillFollowsTheLastRecommendation()
    {
        using var world = new ScreenWorld();
        GuildRecommendationInfo Listed(long no) => new() { Prop = new GuildProperty { GuildNo = no, GuildName = $"G{no}" }, CurrentMemberCount = 1 };
        // The null entry is dropped from the page, while NextIndex is stored as the place where
        // the next page begins.
        Deliver(world, PROTOCOL.GET_GUILD_RECOMMENDATION_RES, new GetGuildRecommendationResPacket { NextIndex = 10, InfoList = [Listed(1), Listed(2), null] });
        Assert.Equal([1L, 2L], world.Guild.RecommendedGuildList.Select(g => g.Prop!.GuildNo));

        Deliver(world, PROTOCOL.SEARCH_GUILD_RES, new SearchGuildResPacket { GuildInfo = Listed(7) });

        Assert.Equal([7L], world.Guild.RecommendedGuildList.Select(g => g.Prop!.GuildNo));
        // The search result takes over the shown list but must not touch this index, or asking for
        // more recommendations would continue from the wrong place.
        Assert.Equal(10, world.Guild.NextRecommendedIndex);
    }

    [Theory]
    [InlineData(PROTOCOL.LEAVE_GUILD_RES)]
    [InlineData(PROTOCOL.DISBAND_GUILD_RES)]
    [InlineData(PROTOCOL.BANISH_GUILD_MEMBER_NOTIFY)]
    public void LeavingEmptiesTheGuildItsMembersApplicantsAndBuffsButKeepsTheInvitations(PROTOCOL id)
    {
        using var world = new ScreenWorld();
        // Every part of the guild is filled first, so that the empty values checked at the end
        // show a real change.
        Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket
        {
            GuildProp = new GuildProperty { GuildNo = 5, GuildName = "Five", GuildLevel = 2, GuildFunds = 300, Notice = "hi", Introduction = "us" },
        });
        Members(world, 1, Member(Me, GuildMemberGrade.MEMBER));
        Deliver(world, PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY, new GuildAdmissionWaitingListNotifyPacket { MemberList = [new WaitingInfo { Prop = new GuildWaitingMemberProperty { UserNo = 10 } }] });
        Deliver(world, PROTOCOL.GUILD_INVITATION_LIST_NOTIFY, new GuildInvitationListNotifyPacket { InfoList = [new InvitationInfo { Prop = new GuildInvitationProperty { GuildNo = 8 } }] });
        Deliver(world, PROTOCOL.GUILD_BUFF_NOTIFY, new GuildBuffNotifyPacket { BuffList = [new GuildBuffProperty { GuildNo = 5, DataId = 3, BuffExpiredTime = ScreenWorld.Start.AddHours(1) }] });
        Assert.Equal(5, world.Player.UserProperty.GuildNo);
        // The handler is attached after the buff has arrived, so the count covers the departure
        // alone.
        int events = 0;
        Guild.GuildBuffChangedEvent += () => events++;

        Deliver(world, id);

        GuildProperty guild = world.Guild.GuildProp;
        Assert.Equal(0, world.Player.UserProperty.GuildNo);
        // The texts go back to empty strings, not null, so code that shows them needs no null
        // check after a departure.
        Assert.Equal((0L, "", (byte)0, 0L, "", ""), (guild.GuildNo, guild.GuildName, guild.GuildLevel, guild.GuildFunds, guild.Notice, guild.Introduction));
        Assert.Empty(world.Guild.MemberList);
        Assert.Empty(world.Guild.AdmissionWaitingList);
        Assert.Single(world.Guild.InvitationList);
        Assert.Null(world.Guild.GetGuildBuff(3));
        Assert.Equal(1, events);
    }

    // leaving or a banishment starts the rule's wait of 24 hours on this device; a disband or another device's departure leaves no record
    public static TheoryData<PROTOCOL?, double, string?> RejoinRefusals() => new()
    {
        { PROTOCOL.LEAVE_GUILD_RES, 1, "23:00:00" },
        { PROTOCOL.BANISH_GUILD_MEMBER_NOTIFY, 24 - 1 / 3600.0, "00:00:01" },
        { PROTOCOL.LEAVE_GUILD_RES, 24, null },
        { PROTOCOL.LEAVE_GUILD_RES, 25, null },
        { PROTOCOL.DISBAND_GUILD_RES, 1, null },
        { null, 1, null },
    };

    [Theory]
    [MemberData(nameof(RejoinRefusals))]
    public void ARefusedJoinTellsTheTimeLeftOfTheWaitThisDeviceSawStart(PROTOCOL? departure, double hoursLater, string? left)
    {
        using var world = new ScreenWorld();
        // With no departure nothing is delivered, which is the case of a wait that began on
        // another device.
        if (departure is { } id) Deliver(world, id);
        // The clock moves on after the departure was recorded. One hour later 23:00:00 is left,
        // and one second short of 24 hours 00:00:01 is left; at 24 hours exactly nothing remains,
        // so the plain refusal is shown.
        world.Clock.Now = ScreenWorld.Start.AddHours(hoursLater);

        Deliver(world, PROTOCOL.APPLY_GUILD_FAIL, new ApplyGuildFailPacket { Result = PACKET_RESULT.APPLY_GUILD_FAIL_REJOINED_TIME_LIMIT });

        string expected = left is null ? UiKit.Text("COMMON_GUILD_FAIL_REJOINED_TIME_LIMIT") : UiKit.TextValue("TEXT_GUILD_REJOIN_TIME_LEFT", left);
        Assert.Equal(expected, world.Toasts().Last());
    }

    [Fact]
    public void ExpiredBuffsGoOneAPassEachWithItsEventAndTheBonusesFollowTheBuffs()
    {
        // The three buffs ended five minutes ago, end exactly now and end in an hour. Their
        // arrival raises a single event, and the two that have run out stay in the list until an
        // upkeep pass takes them.
        using var world = new ScreenWorld();
        DateTime now = ScreenWorld.Start;
        int events = 0;
        Guild.GuildBuffChangedEvent += () => events++;
        Deliver(world, PROTOCOL.GUILD_BUFF_NOTIFY, new GuildBuffNotifyPacket
        {
            BuffList =
            [
                new GuildBuffProperty { GuildNo = 5, DataId = 1, BuffExpiredTime = now.AddMinutes(-5) },
                new GuildBuffProperty { GuildNo = 5, DataId = 2, BuffExpiredTime = now },
                new GuildBuffProperty { GuildNo = 5, DataId = 3, BuffExpiredTime = now.AddHours(1) },
            ],
        });
        Assert.Equal(1, events);
        double goldWithBuff = world.Player.AbilityOpt.GoldRewardUp;

        // GetGuildBuff hands out a copy: moving its end a year ahead must not extend the kept
        // buff, which the next pass still removes.
        GuildBuffProperty copy = world.Guild.GetGuildBuff(1)!;
        copy.BuffExpiredTime = now.AddYears(1);
        world.Guild.CheckGuildBuffExpired(now);

        // one expired buff goes per upkeep pass, the first in the list
        Assert.Equal(2, events);
        Assert.Null(world.Guild.GetGuildBuff(1));
        Assert.NotNull(world.Guild.GetGuildBuff(2));
        // Buff 2 ends exactly at the time passed in, and that already counts as expired.
        world.Guild.CheckGuildBuffExpired(now);
        Assert.Equal(3, events);
        Assert.Null(world.Guild.GetGuildBuff(2));
        Assert.NotNull(world.Guild.GetGuildBuff(3));
        // Nothing is left to expire, so this pass must not raise the event.
        world.Guild.CheckGuildBuffExpired(now);
        Assert.Equal(3, events);

        // The last buff ends here. The gold bonus, read while all three were listed, must now be
        // 0.2 lower; the comparison is rounded to nine decimals because the sum is floating point.
        world.Guild.CheckGuildBuffExpired(now.AddHours(1));
        Assert.Equal(goldWithBuff - 0.2, world.Player.AbilityOpt.GoldRewardUp, 9);
    }

    /// <summary>
    /// Buff 1 costs 500 guild points: 499 is refused and 500 is enough. An elite member with enough
    /// funds is turned away for lack of authority, and a refusal sends no request.
    /// </summary>
    [Theory]
    [InlineData(GuildMemberGrade.ELITE, 500, Guild.NoAuthorityAlias, 0)]
    [InlineData(GuildMemberGrade.CO_LEADER, 499, Guild.NotEnoughItemAlias, 0)]
    [InlineData(GuildMemberGrade.CO_LEADER, 500, null, 1)]
    [InlineData(GuildMemberGrade.LEADER, 501, null, 1)]
    public void GuildPointsBuyABuffOnlyForAManagerWhoseGuildHasTheFunds(GuildMemberGrade grade, long funds, string? toastAlias, int sent)
    {
        using var world = new ScreenWorld();
        Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket { GuildProp = new GuildProperty { GuildNo = 5, GuildFunds = funds } });
        Members(world, 1, Member(Me, grade));

        world.Guild.PurchaseGuildBuffByGuildPoint(1);
        // No buff has this id, so the call must end without a request or a toast; the counts below
        // would otherwise be one higher.
        world.Guild.PurchaseGuildBuffByGuildPoint(404);
        world.Host.RunFrames(2);

        Assert.Equal(sent, world.Server.Count(PROTOCOL.PURCHASE_GUILD_BUFF_REQ));
        Assert.Equal(toastAlias is null ? [] : [Game.UI.Kit.UiKit.Text(toastAlias)], world.Toasts());
        // Guild funds are not reduced when the request goes out, unlike the player's diamonds in
        // the purchase below.
        Assert.Equal(funds, world.Guild.GuildProp.GuildFunds);
    }

    [Fact]
    public void DiamondsForABuffAreTakenAtOnceAndGivenBackWhenTheServerRefuses()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(600));
        world.Server.Answer(PROTOCOL.PURCHASE_GUILD_BUFF_REQ, PROTOCOL.PURCHASE_GUILD_BUFF_FAIL,
            new PurchaseGuildBuffFailPacket { Result = PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_GUILD_MEMBER });

        world.Guild.PurchaseGuildBuffByDiamond(1);
        // Checked before any frame runs, so the price of 300 is taken by the call itself. The
        // refusal arrives with the next frame and brings the balance back to 600.
        Assert.Equal(300, world.Player.UserProperty.Diamond);
        world.Host.RunFrames(1);

        Assert.Equal(600, world.Player.UserProperty.Diamond);
        // Each movement leaves its own audit line, ending in the change, the balance before and
        // the balance after: 600 to 300 for the charge, then 300 to 600 for the refund.
        Assert.Equal(
            [
                new ClientLogLine("CD, BYGB, val:-300, cur:300, dataId:1", 16, -300, 600, 300),
                new ClientLogLine("AD, RFGB, val:300, cur:600, dataId:1", 16, 300, 300, 600),
            ],
            world.Audit.Lines);
    }

    [Fact]
    public void ABuffBoughtWithTheLastDiamondsStaysPaidOnceAnswered()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(800));
        world.Server.Answer(PROTOCOL.PURCHASE_GUILD_BUFF_REQ, PROTOCOL.PURCHASE_GUILD_BUFF_RES);

        world.Guild.PurchaseGuildBuffByDiamond(5);
        // The first purchase took all 800 diamonds, so this one is refused on the spot with a
        // toast and sends no request.
        world.Guild.PurchaseGuildBuffByDiamond(5);
        world.Host.RunFrames(2);
        // The success answer has already settled the purchase, so a failure that comes after it
        // must give nothing back: the balance stays 0 and the audit keeps its single line.
        Deliver(world, PROTOCOL.PURCHASE_GUILD_BUFF_FAIL, new PurchaseGuildBuffFailPacket { Result = PACKET_RESULT.ERROR });

        Assert.Equal(0, world.Player.UserProperty.Diamond);
        Assert.Equal(1, world.Server.Count(PROTOCOL.PURCHASE_GUILD_BUFF_REQ));
        Assert.Contains(Game.UI.Kit.UiKit.Text(Guild.NotEnoughDiamondAlias), world.Toasts());
        Assert.Single(world.Audit.Lines);
    }

    [Theory]
    [InlineData(5000, 4000)]
    [InlineData(1000, 0)]
    [InlineData(300, 0)]
    public void TheCreationAnswerTakesTheCostButNeverBelowZero(long held, long left)
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(held));
        // The rows are worked out for a cost of 1000, so a changed rule table fails here first,
        // not in the balances below.
        Assert.Equal(1000, world.Tables.GetRuleServer(Guild.CreationCostRule));

        Deliver(world, PROTOCOL.CREATE_GUILD_RES, new CreateGuildResPacket
        {
            GuildProp = new GuildProperty { GuildNo = 12, GuildName = "Twelve", LeaderUserNo = Me, EmblemId = 3, Created = ScreenWorld.Start },
        });

        // What was really taken, not the nominal cost: a player holding 300 is charged 300 and
        // ends at 0, and the audit line has to show -300.
        long charged = held - left;
        Assert.Equal(left, world.Player.UserProperty.Diamond);
        Assert.Equal(12, world.Player.UserProperty.GuildNo);
        Assert.Equal(("Twelve", ScreenWorld.Start), (world.Guild.GuildProp.GuildName, world.Guild.GuildProp.Created));
        Assert.Equal([new ClientLogLine($"CD, GC, val:{-charged}, cur:{left}", 16, -charged, held, left)], world.Audit.Lines);
    }
}
