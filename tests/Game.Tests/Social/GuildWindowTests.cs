/*
 * Tests the guild window, the management popups under it and the buff popup by feeding server
 * messages into a ScreenWorld and reading the nodes that result. InGuild puts the player into a
 * fixed three-member guild with a chosen grade, and most expectations about rows, buttons and
 * refusals follow from that grade. Some tests deliver the guild before opening a screen and others
 * after, so both the first fill and the live update are covered. Clicks run through Click or a
 * direct Invoke followed by frames, after which the tests check toasts and the requests the
 * scripted server received. The buff time calculation is tested alone, without a world.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Screens;
using Game.UI.Kit;
using Game.UI.Social;
using GameStruct;
using Nrbf;
using static Game.Tests.Social.GuildModelTests;
using ActionType = Game.UI.Social.GuildMemberManagementPopup.ActionType;

namespace Game.Tests.Social;

/// <summary>The guild window, its management popups and the guild buffs, opened by key in the screen world.</summary>
[Collection(ScreenCollection.Name)]
public sealed class GuildWindowTests
{
    /// <summary>
    /// The user number of the player's own member entry. The other members have the numbers 1, 2
    /// and 3, so it collides with none of them.
    /// </summary>
    private const long Me = 77;
    /// <summary>
    /// The parent of the member rows; tests address a row by its child index below this node.
    /// </summary>
    private const string Rows = "Panel/MemberPage/Members/Viewport/Content";

    private static T Get<T>(GameObject screen, string path) where T : class =>
        ScreenWorld.Node(screen, path).GameObject.GetComponent<T>()!;

    private static void Click(ScreenWorld world, GameObject screen, string path)
    {
        Get<Button>(screen, path).OnClick.Invoke();
        world.Host.RunFrames(2);
    }

    private static bool Shown(GameObject screen, string path) => ScreenWorld.Node(screen, path).GameObject.ActiveSelf;

    /// <summary>The player in guild 5 (level 1, 20 members at most) with the given grade, after the leader "Ann" when the player is not the leader.</summary>
    private static void InGuild(ScreenWorld world, GuildMemberGrade grade, long funds = 0, byte openType = 0, byte joinType = 0)
    {
        // The level, emblem, funds and notice set here come back in later expectations: level 1
        // allows 20 members, emblem 3 is sent unchanged by the info page, and "Raid at nine" is
        // the notice shown.
        Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket
        {
            GuildProp = new GuildProperty
            {
                GuildNo = 5, GuildName = "Owls", GuildLevel = 1, EmblemId = 3, GuildFunds = funds, OpenType = openType, JoinType = joinType,
                Introduction = "night watch", Notice = "Raid at nine",
            },
        });
        // The guild has three members whatever the grade. A leader takes the first place with Bo
        // second; any other grade puts Ann first and the player second. Tests that look at rows by
        // index depend on this order.
        Members(world, 1,
            grade == GuildMemberGrade.LEADER ? Member(Me, grade, "Me", 30) : Member(1, GuildMemberGrade.LEADER, "Ann", 50),
            grade == GuildMemberGrade.LEADER ? Member(2, GuildMemberGrade.ELITE, "Bo", 20) : Member(Me, grade, "Me", 30),
            Member(3, GuildMemberGrade.MEMBER, "Cy", 10));
    }

    /// <summary>
    /// Returns null when no such request arrived, so a test can assert that nothing was sent
    /// without first asking for a last request that does not exist.
    /// </summary>
    private static T? Sent<T>(ScreenWorld world, PROTOCOL id) where T : struct, INrbfRecord<T> =>
        world.Server.Count(id) > 0 ? world.Server.LastRequest<T>(id) : null;

    [Fact]
    public void WithoutAGuildTheWindowOffersTheWaysInAndItsButtonsOpenTheNestedPopups()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(GuildPopup.Key);

        Assert.True(Shown(screen, "Panel/NonMemberPage"));
        Assert.False(Shown(screen, "Panel/MemberPage"));
        // The hint about trying buffs shows while no buff is running; the test of the buff
        // indicators checks that it disappears.
        Assert.True(Shown(screen, "Panel/Text_BuffTry"));
        // The nested popups are looked up below the window's own root, so they must be part of
        // this screen and not separately opened ones.
        Click(world, screen, "Panel/NonMemberPage/Button_ConfirmInvitation");
        Assert.True(Shown(screen, "GuildInvitationPopup"));
        Click(world, screen, "Panel/NonMemberPage/Button_CreateGuild");
        Assert.True(Shown(screen, "GuildCreationPopup"));
    }

    [Fact]
    public void TheLeaderSeesEveryMemberWithManageButtonsOnTheOthersAndAttendanceOnTheOwnRow()
    {
        // This quota is what the last check on the own row rests on: the attendance button is
        // visible there but cannot be pressed.
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.GUILD_ATTENDANCE, 1, 0));
        GameObject screen = world.Open(GuildPopup.Key);
        // The guild arrives while the window is already open, so the window has to switch to the
        // member page on the messages alone.
        InGuild(world, GuildMemberGrade.LEADER);

        Assert.True(Shown(screen, "Panel/MemberPage"));
        Assert.Equal("Owls", ScreenWorld.Label(screen, "Panel/MemberPage/GuildName"));
        Assert.Equal("Members 3/20", ScreenWorld.Label(screen, "Panel/MemberPage/MemberCount"));
        Transform rows = ScreenWorld.Node(screen, Rows);
        // There is one row object for each place the guild level allows, 20 at level 1, and the
        // rows beyond the three members are inactive.
        Assert.Equal(20, rows.ChildCount);
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(k => rows.GetChild(k).GameObject.ActiveSelf));
        string Row(int k, string child) => rows.GetChild(k).Find(child)!.GameObject.GetComponent<TextLabel>()!.Text;
        Assert.Equal(("[ Leader ]", "Lv.30", "Me"), (Row(0, "Grade"), Row(0, "Level"), Row(0, "UserName")));
        Assert.Equal(("[ Elite ]", "Bo"), (Row(1, "Grade"), Row(1, "UserName")));
        Assert.Equal("Attendance: -", Row(2, "LastAttendance")); // never attended: no date, not the year 1
        bool Has(int k, string button) => rows.GetChild(k).Find(button)!.GameObject.ActiveSelf;
        // The pairs read as attendance button, then manage button. The player's own row has the
        // first and the others have the second, so a leader cannot manage themselves.
        Assert.Equal([(true, false), (false, true), (false, true)], Enumerable.Range(0, 3).Select(k => (Has(k, "Button_Attendance"), Has(k, "Button_Manage"))));
        Assert.False(rows.GetChild(0).Find("Button_Attendance")!.GameObject.GetComponent<Button>()!.Interactable);

        // Row 2 is Cy, user number 3 with the lowest grade in this guild, so the popup must open
        // with that number and with MEMBER as the current type.
        rows.GetChild(2).Find("Button_Manage")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(1);
        GuildMemberManagementPopup manage = Get<GuildMemberManagementPopup>(screen, "GuildMemberManagementPopup");
        Assert.True(manage.GameObject.ActiveSelf);
        Assert.Equal((3L, ActionType.MEMBER), (manage.targetUserNo, manage.CurrentType));
        // The action buttons are numbered by the value of their ActionType. For this target,
        // button 5 is on offer and button 0 is covered by its Disabled node.
        Assert.False(Shown(screen, "GuildMemberManagementPopup/Panel/Button_Action5/Disabled"));
        Assert.True(Shown(screen, "GuildMemberManagementPopup/Panel/Button_Action0/Disabled"));
    }

    [Fact]
    public void ACoLeaderManagesNobodyAndAGuildOfMoreLevelsGrowsItsRows()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(GuildPopup.Key);
        InGuild(world, GuildMemberGrade.CO_LEADER);
        Transform rows = ScreenWorld.Node(screen, Rows);
        // The check includes the player's own row and the ordinary member below: being second in
        // the guild gives no manage button at all.
        Assert.All(Enumerable.Range(0, 3), k => Assert.False(rows.GetChild(k).Find("Button_Manage")!.GameObject.ActiveSelf));

        // Carries the guild's properties but no members. The row count must grow from 20 to 25
        // while the label still counts 3, so the member list already held has to survive this
        // message.
        Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket { GuildProp = new GuildProperty { GuildNo = 5, GuildName = "Owls", GuildLevel = 2 } });

        Assert.Equal(25, rows.ChildCount);
        Assert.Equal("Members 3/25", ScreenWorld.Label(screen, "Panel/MemberPage/MemberCount"));
    }

    [Fact]
    public void OnlyBuffsStillRunningShowTheirIndicator()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(GuildPopup.Key);
        InGuild(world, GuildMemberGrade.MEMBER);
        // The first buff ends an hour after the start time and the second exactly at it. An expiry
        // equal to the current time counts as over, so the second must stay hidden.
        Deliver(world, PROTOCOL.GUILD_BUFF_NOTIFY, new GuildBuffNotifyPacket
        {
            BuffList =
            [
                new GuildBuffProperty { GuildNo = 5, DataId = 2, BuffExpiredTime = ScreenWorld.Start.AddHours(1) },
                new GuildBuffProperty { GuildNo = 5, DataId = 4, BuffExpiredTime = ScreenWorld.Start },
            ],
        });

        Transform buffs = ScreenWorld.Node(screen, "Panel/Buffs");
        // The indicator's index is one below the buff's DataId: DataId 2 lights index 1, and the
        // expired DataId 4 leaves index 3 dark.
        Assert.Equal([false, true, false, false, false], Enumerable.Range(0, 5).Select(i => buffs.GetChild(i).GameObject.ActiveSelf));
        Assert.Equal("HP 10%", buffs.GetChild(1).Find("Text")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.False(Shown(screen, "Panel/Text_BuffTry"));
    }

    [Fact]
    public void AnOrdinaryMemberLeavesFromTheManagementButtonAndTheAnswerShowsTheNonMemberPage()
    {
        using var world = new ScreenWorld();
        world.Server.Answer(PROTOCOL.LEAVE_GUILD_REQ, PROTOCOL.LEAVE_GUILD_RES);
        GameObject screen = world.Open(GuildPopup.Key);
        InGuild(world, GuildMemberGrade.ELITE);
        // For this grade the management button carries the leave title, and pressing it must ask
        // about leaving instead of opening the management popup.
        Assert.Equal(UiKit.Text("TEXT_GUILD_LEAVE_TITLE"), ScreenWorld.Label(screen, "Panel/MemberPage/Button_Management/Text"));

        Click(world, screen, "Panel/MemberPage/Button_Management");
        Assert.False(Shown(screen, "GuildManagementPopup"));
        // The question is a separate dialog whose object is named after its title, so it is found
        // by that text and not by a path below the screen. Pressing its OK button stands for the
        // player's consent.
        GameObject.Find(UiKit.Text("TEXT_GUILD_LEAVE_TITLE"))!.Transform.Find("BG/OK")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(3);

        Assert.Equal(1, world.Server.Count(PROTOCOL.LEAVE_GUILD_REQ));
        Assert.Contains(UiKit.Text("TEXT_GUILD_LEAVE_OK"), world.Toasts());
        // The answer has no content; its arrival alone must take the player out of the guild and
        // bring back the page for players without one.
        Assert.True(Shown(screen, "Panel/NonMemberPage"));
    }

    [Fact]
    public void TheNoticeButtonShowsTheNoticeAsWritten()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(GuildPopup.Key);
        InGuild(world, GuildMemberGrade.MEMBER);

        Click(world, screen, "Panel/MemberPage/Button_Notice");

        // The dialog is again found by its title. Its Cancel button is hidden, since a notice
        // leaves nothing to decide.
        GameObject notice = GameObject.Find(UiKit.Text("TEXT_GUILD_NOTICE_TITLE"))!;
        Assert.Equal("Raid at nine", notice.Transform.Find("BG/Content")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.False(notice.Transform.Find("BG/Cancel")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Appointing a co-leader and handing over leadership share one request and differ in the grade
    /// sent, 2 or 1, and in the toast. Banishing has its own request without a grade, so its 0 is
    /// never compared with anything sent.
    /// </summary>
    public static TheoryData<ActionType, PROTOCOL, byte, string> MemberActions() => new()
    {
        { ActionType.APPOINT_CO_LEADER, PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ, 2, "CHANGE_GUILD_MEMBER_GRADE_COMPLETED" },
        { ActionType.DELEGATE_LEADER, PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ, 1, "DELEGATE_GUILD_COMPLETED" },
        { ActionType.BANISH_MEMBER, PROTOCOL.BANISH_GUILD_MEMBER_REQ, 0, "TEXT_ACTION_COMPLETED" },
    };

    [Theory]
    [MemberData(nameof(MemberActions))]
    public void TheMemberManagementSendsTheChosenActionAndClosesOnItsAnswer(ActionType action, PROTOCOL request, byte grade, string toastAlias)
    {
        using var world = new ScreenWorld();
        // Both answers are registered for every case, so the count below shows which request the
        // chosen action really sent.
        world.Server.Answer(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ, PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_RES, new ChangeGuildMemberGradeResPacket { GradeToChange = grade });
        world.Server.Answer(PROTOCOL.BANISH_GUILD_MEMBER_REQ, PROTOCOL.BANISH_GUILD_MEMBER_RES);
        GameObject screen = world.Open(GuildMemberManagementPopup.Key);
        var popup = screen.GetComponent<GuildMemberManagementPopup>()!;
        // Opening by key gives the popup no target, so the member has to be set before an action
        // can be confirmed. The title must then name that member.
        popup.SetData(3, "Member3", (int)GuildMemberGrade.MEMBER);
        Assert.Equal(UiKit.TextValue(GuildMemberManagementPopup.TitleAlias, "Member3"), screen.Transform.Find("Panel/Title")!.GameObject.GetComponent<TextLabel>()!.Text);

        // Choosing an action sends nothing yet; the button's number is the enum value, so
        // reordering ActionType without renaming the nodes would press the wrong button.
        Click(world, screen, $"Panel/Button_Action{(int)action}");
        Click(world, screen, "Panel/Button_Confirm");

        Assert.Equal(1, world.Server.Count(request));
        if (request == PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ)
            Assert.Equal((3L, grade), (world.Server.LastRequest<ChangeGuildMemberGradeReqPacket>(request).TargetUserNo, world.Server.LastRequest<ChangeGuildMemberGradeReqPacket>(request).GradeToChange));
        else Assert.Equal(3L, world.Server.LastRequest<BanishGuildMemberReqPacket>(request).UserNo);
        Assert.Contains(UiKit.Text(toastAlias), world.Toasts());
        Assert.False(screen.ActiveSelf);
    }

    [Fact]
    public void ConfirmingWithNoActionChosenAsksForOne()
    {
        using var world = new ScreenWorld();
        // No target and no action are set here, so confirming must stop at the request to choose,
        // with one toast and no grade change sent.
        GameObject screen = world.Open(GuildMemberManagementPopup.Key);

        Click(world, screen, "Panel/Button_Confirm");

        Assert.Equal([UiKit.Text(GuildMemberManagementPopup.SelectGradeAlias)], world.Toasts());
        Assert.Equal(0, world.Server.Count(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ));
    }

    [Fact]
    public void AWaitingApplicantLightsTheAdmissionDotUntilAccepted()
    {
        using var world = new ScreenWorld();
        InGuild(world, GuildMemberGrade.CO_LEADER);
        // The applicant is delivered before the popup opens, so the dot must be lit from the
        // waiting list already held.
        Deliver(world, PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY, new GuildAdmissionWaitingListNotifyPacket
        {
            MemberList = [new() { UserName = "Dee", Level = 12, RankId = 0, Prop = new GuildWaitingMemberProperty { UserNo = 40, GuildNo = 5 } }],
        });
        world.Server.Answer(PROTOCOL.ACCEPT_GUILD_ADMISSION_REQ, PROTOCOL.ACCEPT_GUILD_ADMISSION_RES, new AcceptGuildAdmissionResPacket { UserNo = 40 });
        GameObject screen = world.Open(GuildManagementPopup.Key);
        world.Host.RunFrames(1);
        // The dot belongs to the tab of the applicants while another page is showing, so it has to
        // be lit without that page being opened.
        Assert.True(Shown(screen, "Panel/Menu/Tab1/Notification"));
        Assert.True(Shown(screen, "Panel/Contents/Page0"));

        Click(world, screen, "Panel/Menu/Tab1");
        Assert.Equal(UiKit.Text("TEXT_APPLICANT") + ": Dee", ScreenWorld.Label(screen, "Panel/Contents/Page1/Row0/UserName"));
        Assert.Equal("Lv.12", ScreenWorld.Label(screen, "Panel/Contents/Page1/Row0/Level"));
        // The answer names user 40, the one applicant. Removing that entry must hide the row and,
        // with the list now empty, put out the dot.
        Click(world, screen, "Panel/Contents/Page1/Row0/Button_Accept");

        Assert.Equal(40, world.Server.LastRequest<AcceptGuildAdmissionReqPacket>(PROTOCOL.ACCEPT_GUILD_ADMISSION_REQ).UserNo);
        Assert.False(Shown(screen, "Panel/Contents/Page1/Row0"));
        Assert.False(Shown(screen, "Panel/Menu/Tab1/Notification"));
    }

    [Fact]
    public void AnEliteMemberCanNeitherAcceptNorInvite()
    {
        using var world = new ScreenWorld();
        // Elite is one grade below the co-leader who accepts the same applicant in the previous
        // test, so the two tests together fix where this authority ends.
        InGuild(world, GuildMemberGrade.ELITE);
        Deliver(world, PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY, new GuildAdmissionWaitingListNotifyPacket
        {
            MemberList = [new() { UserName = "Dee", Prop = new GuildWaitingMemberProperty { UserNo = 40, GuildNo = 5 } }],
        });
        GameObject screen = world.Open(GuildManagementPopup.Key);
        // The page still shows the applicant and its button to an elite member; the refusal comes
        // when the button is pressed.
        Click(world, screen, "Panel/Menu/Tab1");
        Click(world, screen, "Panel/Contents/Page1/Row0/Button_Accept");
        Assert.Equal([UiKit.Text(Guild.NoAuthorityAlias)], world.Toasts());
        Click(world, screen, "Panel/Menu/Tab2");
        Get<InputField>(screen, "Panel/Contents/Page2/InputField").Text = "Dee";
        Click(world, screen, "Panel/Contents/Page2/Button_Confirm");

        Assert.Equal([UiKit.Text(Guild.NoAuthorityAlias)], world.Toasts());
        // Counts cannot be negative, so a sum of zero proves that neither request left the client.
        Assert.Equal(0, world.Server.Count(PROTOCOL.ACCEPT_GUILD_ADMISSION_REQ) + world.Server.Count(PROTOCOL.INVITE_GUILD_REQ));
    }

    /// <summary>
    /// The lengths 80 and 81 lie on either side of the introduction's limit. The co-leader's 10
    /// characters are valid, so that refusal can come from the grade alone.
    /// </summary>
    [Theory]
    [InlineData(GuildMemberGrade.LEADER, 80, null)]
    [InlineData(GuildMemberGrade.LEADER, 81, GuildCreationPopup.InvalidIntroductionAlias)]
    [InlineData(GuildMemberGrade.CO_LEADER, 10, Guild.NoAuthorityAlias)]
    public void TheInfoPageShowsTheGuildAndSendsTheLeadersChanges(GuildMemberGrade grade, int introductionLength, string? refusal)
    {
        using var world = new ScreenWorld();
        InGuild(world, grade, openType: 1, joinType: 1);
        GameObject screen = world.Open(GuildManagementPopup.Key);
        const string page = "Panel/Contents/Page0";
        // An active Disabled node marks the option not chosen. With open type and join type both
        // 1, private and permission are chosen, so public and free are covered.
        Assert.Equal((true, false), (Shown(screen, $"{page}/Button_OpenPublic/Disabled"), Shown(screen, $"{page}/Button_OpenPrivate/Disabled")));
        Assert.Equal((true, false), (Shown(screen, $"{page}/Button_JoinFree/Disabled"), Shown(screen, $"{page}/Button_JoinPermission/Disabled")));
        // The name is shown in an input field, but one that cannot be edited.
        Assert.Equal(("Owls", false), (Get<InputField>(screen, $"{page}/InputField_GuildName").Text, Get<InputField>(screen, $"{page}/InputField_GuildName").Interactable));
        bool leader = grade == GuildMemberGrade.LEADER;
        // A leader is offered disbanding and any other grade leaving, never both at once.
        Assert.Equal((leader, !leader), (Shown(screen, $"{page}/Button_Disband"), Shown(screen, $"{page}/Button_Leave")));

        Get<InputField>(screen, $"{page}/InputField_Introduction").Text = new string('i', introductionLength);
        Click(world, screen, $"{page}/Button_Confirm");

        Assert.Equal(refusal is null ? [] : [UiKit.Text(refusal)], world.Toasts());
        // The request must carry the settings left untouched as well, emblem 3 and both types as
        // 1, because an update sends the whole set and not just the changed introduction.
        UpdateGuildInfoReqPacket? sent = Sent<UpdateGuildInfoReqPacket>(world, PROTOCOL.UPDATE_GUILD_INFO_REQ);
        if (refusal is not null) Assert.Null(sent);
        else Assert.Equal(((short)3, (byte)1, (byte)1, introductionLength), (sent!.Value.EmblemId, sent.Value.OpenType, sent.Value.JoinType, sent.Value.Introduction!.Length));
    }

    [Fact]
    public void AnEmblemChosenInThePagesChooserIsShownAndSentAndTheUpdateClosesThePopup()
    {
        using var world = new ScreenWorld();
        world.Server.Answer(PROTOCOL.UPDATE_GUILD_INFO_REQ, PROTOCOL.UPDATE_GUILD_INFO_RES);
        InGuild(world, GuildMemberGrade.LEADER);
        GameObject screen = world.Open(GuildManagementPopup.Key);
        const string page = "Panel/Contents/Page0";
        // This chooser sits inside the info page, so its path starts with the page and differs
        // from the one in the creation popup.
        Click(world, screen, $"{page}/Button_SelectMark");
        Get<GuildMarkSelectionPopup>(screen, $"{page}/GuildMarkPopup").selectMark(7);
        Click(world, screen, $"{page}/GuildMarkPopup/Panel/Button_Select");
        // The icon changes when the chooser is confirmed, before anything is sent; the emblem
        // reaches the server with the page's own confirm button.
        Assert.Equal(RankIcons.GuildMark(world.Tables, 7), Get<Image>(screen, $"{page}/Image_Mark/Icon").Sprite);

        Click(world, screen, $"{page}/Button_Confirm");

        Assert.Equal(7, world.Server.LastRequest<UpdateGuildInfoReqPacket>(PROTOCOL.UPDATE_GUILD_INFO_REQ).EmblemId);
        Assert.Contains(UiKit.Text("GUILD_INFO_UPDATED"), world.Toasts());
        Assert.False(screen.ActiveSelf);
    }

    /// <summary>
    /// Line breaks and tabs are allowed in a notice even though they are control characters, while
    /// U+0007 is refused. An empty notice is not sent either.
    /// </summary>
    [Theory]
    [InlineData("Meet at dawn", 1)]
    [InlineData("Meet\nat dawn\t!", 1)]
    [InlineData("", 0)]
    [InlineData("Meet\u0007at dawn", 0)]
    public void ACoLeaderSendsANonEmptyNoticeWithoutControlCharacters(string notice, int sent)
    {
        using var world = new ScreenWorld();
        InGuild(world, GuildMemberGrade.CO_LEADER);
        GameObject screen = world.Open(GuildManagementPopup.Key);
        Click(world, screen, "Panel/Menu/Tab3");
        InputField input = Get<InputField>(screen, "Panel/Contents/Page3/InputField");
        // The field starts with the current notice, so a leader or co-leader edits it instead of
        // writing from nothing.
        Assert.Equal("Raid at nine", input.Text);
        input.Text = notice;

        Click(world, screen, "Panel/Contents/Page3/Button_Confirm");

        Assert.Equal(sent, world.Server.Count(PROTOCOL.CHANGE_GUILD_NOTICE_REQ));
        // The branch looks at the character and not at the expected count, because the two unsent
        // cases differ: the control character is refused with a toast, while the empty notice is
        // dropped silently.
        if (notice.Contains('\u0007'))
            Assert.Equal([UiKit.Text(ModifyGuildNotice.InvalidCharactersAlias)], world.Toasts());
        else
            Assert.Empty(world.Toasts());
    }

    /// <summary>Time left (seconds) and the hours and minutes shown.</summary>
    [Theory]
    [InlineData(90 * 60 + 30, 1, 30)]
    [InlineData(59 * 60 + 54, 0, 59)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(-60, 0, 0)]
    [InlineData(60 * 60, 1, 0)]
    [InlineData(60 * 60 - 1, 0, 59)]
    [InlineData(25 * 60 * 60 + 61, 25, 1)]
    public void TheBuffTimeLeftIsWholeHoursAndMinutes(int secondsLeft, int hours, int minutes)
    {
        // Seconds are cut off, not rounded: 59 minutes and 54 seconds give 0 and 59. Hours are not
        // folded into days, so 25 hours and 61 seconds give 25 and 1, and an expiry in the past
        // gives zeros instead of negative numbers.
        DateTime now = ScreenWorld.Start;
        Assert.Equal((hours, minutes), GuildBuffTime.Left(now, now.AddSeconds(secondsLeft)));
    }

    [Fact]
    public void TheBuffPopupCountsDownOnTheServerClockAndShowsTheGuildPointsWhenTheyChange()
    {
        // The 300 diamonds are exactly the price of one purchase with diamonds, so the balance
        // must end at 0.
        using var world = new ScreenWorld(new PlayerState().Diamonds(300));
        InGuild(world, GuildMemberGrade.MEMBER, funds: 1500);
        Deliver(world, PROTOCOL.GUILD_BUFF_NOTIFY, new GuildBuffNotifyPacket
        {
            BuffList = [new GuildBuffProperty { GuildNo = 5, DataId = 1, BuffExpiredTime = ScreenWorld.Start.AddMinutes(90) }],
        });
        GameObject screen = world.Open(GuildBuffPopup.Key);
        world.Host.RunFrames(1);
        Assert.Equal("1,500", ScreenWorld.Label(screen, "Panel/GuildPoint"));
        Transform rows = ScreenWorld.Node(screen, "Panel/Rows");
        string Row(int i, string child) => rows.GetChild(i).Find(child)!.GameObject.GetComponent<TextLabel>()!.Text;
        Assert.Equal(5, rows.ChildCount);
        // Row 0 belongs to the buff with DataId 1. Its two costs are 500 guild points for the
        // first button and 300 diamonds for the second.
        Assert.Equal(("Damage 10%", "1h 30m left", "500", "300"), (Row(0, "Text_Name"), Row(0, "Text_LeftTime"), Row(0, "Button_Purchase1/Cost"), Row(0, "Button_Purchase2/Cost")));
        // A buff that is not running still has a row, with its time shown as zero.
        Assert.Equal("0h 0m left", Row(1, "Text_LeftTime"));

        // Moving the clock by 31 minutes leaves 59 of the 90, hence "0h 59m". The guild message
        // that follows changes the funds, and the label must pick up 2,500 while the popup stays
        // open.
        world.Clock.Now = ScreenWorld.Start.AddMinutes(31);
        Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket { GuildProp = new GuildProperty { GuildNo = 5, GuildName = "Owls", GuildLevel = 1, GuildFunds = 2500 } });
        world.Host.RunFrames(1);
        Assert.Equal(("0h 59m left", "2,500"), (Row(0, "Text_LeftTime"), ScreenWorld.Label(screen, "Panel/GuildPoint")));

        // The first button pays with guild points, which an ordinary member may not spend. The
        // guild holds 2,500 against a cost of 500, so the refusal is about authority and not about
        // funds.
        rows.GetChild(0).Find("Button_Purchase1")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        rows.GetChild(0).Find("Button_Purchase2")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(2);

        Assert.Contains(UiKit.Text(Guild.NoAuthorityAlias), world.Toasts());
        // One request from two presses: the refused one sent nothing, and the one that arrived
        // must say that it does not use guild points.
        Assert.Equal(1, world.Server.Count(PROTOCOL.PURCHASE_GUILD_BUFF_REQ));
        Assert.False(world.Server.LastRequest<PurchaseGuildBuffReqPacket>(PROTOCOL.PURCHASE_GUILD_BUFF_REQ).UseGuildPoint);
        // This test registers no answer to the purchase, and the 300 diamonds must still be gone.
        // In the creation test with an unanswered request the balance stays as it was.
        Assert.Equal(0, world.Player.UserProperty.Diamond);
    }
}
