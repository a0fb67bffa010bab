/*
 * Shows the player's guild, or the ways into one, and opens the sub-popups for everything else.
 * Created finds the widgets by the paths Layout gave them, creates one indicator per buff and
 * connects the buttons, model events and server answers. Nearly all changes end in updateItemList,
 * which picks the page from the player's guild number, calls updateGuildInfo and updateMemberList
 * for a member, then sets the buff indicators. Member rows are matched to the guild model by index
 * alone, so the button handlers check the index against the current list again. Sub-popups are
 * opened by activating their nested objects.
 */
using System.Globalization;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;
using MemberInfo = GameStruct.GuildMemberListNotifyPacket.GuildMemberInfo;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Social;

/// <summary>
/// The guild window. Without a guild: the ways to found one, find one or answer an invitation. In a guild: the
/// emblem, name, member count, notice, management (leaving for ordinary members), the guild buffs and one row per
/// member with grade, level, name and last attendance; the player's own row takes the day's attendance, and the
/// leader manages the others from theirs. The active guild buffs show on both pages. Everything is read from the
/// guild model, again on each guild answer, also while the window is hidden. The sub-popups are nested children.
/// </summary>
public sealed class GuildPopup : PopupScreen
{
    public const string Key = "GuildPopup";
    /// <summary>
    /// Shared by Layout, which names the template row, and Created, which finds it by path; the two
    /// must agree.
    /// </summary>
    public const string MemberRowName = "GuildMemberItem";

    public static readonly ScreenDefinition<GuildPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>
    /// Messages that can change something drawn here: membership, guild info, the member list,
    /// grades or buffs. A new message of that kind must be added to this list for the window to
    /// follow it.
    /// </summary>
    private static readonly PROTOCOL[] RefreshingAnswers =
    [
        PROTOCOL.CREATE_GUILD_RES, PROTOCOL.APPLY_GUILD_RES, PROTOCOL.GUILD_INFO_NOTIFY, PROTOCOL.GUILD_MEMBER_LIST_NOTIFY,
        PROTOCOL.ACCEPT_GUILD_ADMISSION_RES, PROTOCOL.LEAVE_GUILD_RES, PROTOCOL.DISBAND_GUILD_RES, PROTOCOL.BANISH_GUILD_MEMBER_RES,
        PROTOCOL.BANISH_GUILD_MEMBER_NOTIFY, PROTOCOL.UPDATE_GUILD_INFO_RES, PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_RES, PROTOCOL.GUILD_BUFF_NOTIFY,
    ];

    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 1020, 1840);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 100).At(0, -30).Label("", root.Theme.TitleSize);
        UiNode buffs = panel.Child("Buffs").Anchor(AnchorPreset.TopCenter).Size(960, 80).At(0, -135)
            .HorizontalLayout(10, alignment: TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // This one inactive node is the template from which Created makes an indicator for each
        // buff of the table.
        buffs.Child("Buff").Size(180, 70).Image(new Engine.Rendering.Color32(70, 120, 60)).Active(false)
            .Child("Text").Stretch(6, 6, 4, 4).Label("", root.Theme.SmallSize * 0.8f);
        // It takes the same place as the buff indicators. The two do not overlap on screen because
        // updateItemList shows this text only when no buff is active.
        panel.Child("Text_BuffTry").Anchor(AnchorPreset.TopCenter).Size(960, 80).At(0, -135).Label("", root.Theme.SmallSize, root.Theme.TextMuted);

        UiNode nonMember = panel.Child("NonMemberPage").Stretch(0, 0, 240, 0);
        nonMember.Child("Text_Desc").Anchor(AnchorPreset.TopCenter).Size(860, 200).At(0, -120).Label("", root.Theme.BodySize);
        KitWidgets.Button(nonMember, "Button_CreateGuild", "green", 600, 140, 0, 900);
        KitWidgets.Button(nonMember, "Button_JoinGuild", "blue", 600, 140, 0, 720);
        KitWidgets.Button(nonMember, "Button_ConfirmInvitation", "purple", 600, 140, 0, 540);

        // Both pages fill the same area of the panel, and updateItemList activates exactly one of
        // them.
        UiNode member = panel.Child("MemberPage").Stretch(0, 0, 240, 0);
        GuildLayout.MarkFrame(member, "GuildMark", 180, 40).Anchor(AnchorPreset.TopLeft).At(40, -20);
        GuildLayout.RowText(member, "GuildName", 250, -30, 700, root.Theme.TitleSize, root.Theme.TextGold);
        GuildLayout.RowText(member, "MemberCount", 250, -120, 700, root.Theme.BodySize);
        // The Anchor and At calls that follow set the final place: the three buttons hang from the
        // top centre at -320, 0 and 320, which leaves 20 between buttons 300 wide.
        KitWidgets.Button(member, "Button_Notice", "blue", 300, 110, -320, 0).Anchor(AnchorPreset.TopCenter).At(-320, -240);
        KitWidgets.Button(member, "Button_Management", "yellow", 300, 110, 0, 0).Anchor(AnchorPreset.TopCenter).At(0, -240);
        KitWidgets.Button(member, "Button_Buff", "green", 300, 110, 320, 0).Anchor(AnchorPreset.TopCenter).At(320, -240);
        UiNode content = member.Child("Members").Anchor(AnchorPreset.TopCenter).Size(960, 1220).At(0, -380).ScrollView(10, new Padding(0, 0, 6, 6));
        // The template for all member rows; Created hands it to RowList, and updateMemberList asks
        // for as many rows as the guild's level allows.
        UiNode row = content.Child(MemberRowName).Size(940, 170).LayoutSize(preferredHeight: 170).Image(root.Theme.Track);
        GuildLayout.RowText(row, "Grade", 24, -15, 300, root.Theme.SmallSize, root.Theme.TextGold);
        GuildLayout.RowText(row, "Level", 330, -15, 200, root.Theme.SmallSize);
        GuildLayout.RowText(row, "UserName", 24, -65, 560, root.Theme.BodySize);
        GuildLayout.RowText(row, "LastAttendance", 24, -115, 600, root.Theme.SmallSize * 0.85f, root.Theme.TextMuted);
        GuildLayout.RowButton(row, "Button_Attendance", "green", 240, 100, -20, 0);
        // Shares its place with the attendance button. A row never shows both, since attendance
        // belongs to the player's own row and management to the others.
        GuildLayout.RowButton(row, "Button_Manage", "blue", 240, 100, -20, 0);

        // The names given here are the ones Created looks up directly under the root, not under
        // the panel. A name that does not match leaves its field null, and the button meant to
        // open it then does nothing.
        GuildLayout.Nest<GuildCreationPopup>(root, "GuildCreationPopup", GuildCreationPopup.Layout);
        GuildLayout.Nest<GuildListPopup>(root, "GuildListPopup", GuildListPopup.Layout);
        GuildLayout.Nest<GuildInvitationPopup>(root, "GuildInvitationPopup", GuildInvitationPopup.Layout);
        GuildLayout.Nest<GuildManagementPopup>(root, "GuildManagementPopup", GuildManagementPopup.Layout);
        GuildLayout.Nest<GuildMemberManagementPopup>(root, "GuildMemberManagementPopup", GuildMemberManagementPopup.Layout);
        GuildLayout.Nest<GuildBuffPopup>(root, "GuildBuffPopup", GuildBuffPopup.Layout);
    }

    /// <summary>One member row's widgets.</summary>
    public sealed class ItemWidget(Transform row)
    {
        /// <summary>
        /// The child names below must match those of the template row in Layout. A widget that is
        /// not found is null, and the code that fills the rows skips it.
        /// </summary>
        public readonly GameObject parent = row.GameObject;
        public readonly TextLabel? grade = ChildPath.Get<TextLabel>(row, "Grade");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? userName = ChildPath.Get<TextLabel>(row, "UserName");
        public readonly TextLabel? attendanceDate = ChildPath.Get<TextLabel>(row, "LastAttendance");
        public readonly Button? attendanceBtn = ChildPath.Get<Button>(row, "Button_Attendance");
        public readonly Button? manageBtn = ChildPath.Get<Button>(row, "Button_Manage");
    }

    private Button? btnExit;
    private GameObject? nonMemberPage;
    private GameObject? memberPage;
    private Button? btnCreateGuild;
    private Button? btnJoinGuild;
    private Button? btnConfirmInvitation;
    private Image? guildMark;
    private TextLabel? guildName;
    private TextLabel? memberCount;
    private Button? noticeBtn;
    private Button? guildManagementBtn;
    private Button? guildBuffBtn;
    private RowList<Transform>? guildBuffList;
    /// <summary>
    /// The buff table in its own order, read once in Created. Entry i belongs to indicator i, for
    /// its name in RefreshTexts and its state in updateItemList.
    /// </summary>
    private List<GuildBuffData> buffRows = [];
    private TextLabel? guildBuffTry;
    private TextLabel? titleText;
    private TextLabel? nonMemberDesc;
    private GameObject? guildCreationPopup;
    private GameObject? guildManagementPopup;
    private GameObject? guildMemberManagementPopup;
    private GameObject? guildInvitationPopup;
    private GameObject? guildListPopup;
    private GameObject? guildBuffPopup;
    private RowList<ItemWidget>? itemList;
    /// <summary>
    /// How many rows, counted from the first, already have their listeners and captions. It only
    /// grows, and it keeps updateMemberList from binding a row twice.
    /// </summary>
    private int boundRows;

    /// <summary>
    /// Looked up again at each access, and null when the nested object or its component is missing.
    /// </summary>
    public GuildMemberManagementPopup? guildMemberManagement => guildMemberManagementPopup?.GetComponent<GuildMemberManagementPopup>();

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        btnExit = ChildPath.Get<Button>(panel, "Button_Exit");
        titleText = ChildPath.Get<TextLabel>(panel, "Title");
        nonMemberPage = ChildPath.Object(panel, "NonMemberPage");
        memberPage = ChildPath.Object(panel, "MemberPage");
        nonMemberDesc = ChildPath.Get<TextLabel>(panel, "NonMemberPage/Text_Desc");
        btnCreateGuild = ChildPath.Get<Button>(panel, "NonMemberPage/Button_CreateGuild");
        btnJoinGuild = ChildPath.Get<Button>(panel, "NonMemberPage/Button_JoinGuild");
        btnConfirmInvitation = ChildPath.Get<Button>(panel, "NonMemberPage/Button_ConfirmInvitation");
        guildMark = ChildPath.Get<Image>(panel, "MemberPage/GuildMark/Icon");
        guildName = ChildPath.Get<TextLabel>(panel, "MemberPage/GuildName");
        memberCount = ChildPath.Get<TextLabel>(panel, "MemberPage/MemberCount");
        noticeBtn = ChildPath.Get<Button>(panel, "MemberPage/Button_Notice");
        guildManagementBtn = ChildPath.Get<Button>(panel, "MemberPage/Button_Management");
        guildBuffBtn = ChildPath.Get<Button>(panel, "MemberPage/Button_Buff");
        guildBuffTry = ChildPath.Get<TextLabel>(panel, "Text_BuffTry");
        guildCreationPopup = ChildPath.Object(Transform, "GuildCreationPopup");
        guildManagementPopup = ChildPath.Object(Transform, "GuildManagementPopup");
        guildMemberManagementPopup = ChildPath.Object(Transform, "GuildMemberManagementPopup");
        guildInvitationPopup = ChildPath.Object(Transform, "GuildInvitationPopup");
        guildListPopup = ChildPath.Object(Transform, "GuildListPopup");
        guildBuffPopup = ChildPath.Object(Transform, "GuildBuffPopup");

        // Without tables the list is empty, so no buff has a name or can count as active.
        buffRows = FrameLookups.Tables()?.GetGuildBuffDatas() ?? [];
        if (ChildPath.Object(panel, "Buffs/Buff") is { } indicator)
        {
            guildBuffList = RowList<Transform>.FromTemplate(indicator, static t => t);
            guildBuffList.EnsureCount(buffRows.Count);
        }
        // Viewport and Content are nodes of the scroll view that Layout created under "Members".
        // If the row is not found, itemList stays null and updateMemberList returns at once.
        if (ChildPath.Object(panel, $"MemberPage/Members/Viewport/Content/{MemberRowName}") is { } row)
            itemList = RowList<ItemWidget>.FromTemplate(row, r => new ItemWidget(r));

        GuildLayout.BindExit(btnExit, this);
        GuildLayout.BindThenSound(btnCreateGuild, () => guildCreationPopup?.SetActive(true));
        GuildLayout.BindThenSound(btnJoinGuild, () => guildListPopup?.SetActive(true));
        GuildLayout.BindThenSound(btnConfirmInvitation, () => guildInvitationPopup?.SetActive(true));
        GuildLayout.BindThenSound(noticeBtn, showNotice);
        GuildLayout.BindThenSound(guildManagementBtn, showGuildManagement);
        GuildLayout.BindThenSound(guildBuffBtn, () => guildBuffPopup?.SetActive(true));

        // The attendance reward affects only the rows, so just those are redrawn; a buff change
        // goes through the full update.
        Player.GuildAttendanceRewardChangedEvent += updateMemberList;
        Guild.GuildBuffChangedEvent += updateItemList;
        foreach (PROTOCOL id in RefreshingAnswers)
        {
            PROTOCOL answer = id;
            Requests.On(answer, _ =>
            {
                // Leaving is the one answer reported here with a message. The update that follows
                // then picks the page by the player's guild number.
                if (answer == PROTOCOL.LEAVE_GUILD_RES) GuildLayout.Toast("TEXT_GUILD_LEAVE_OK");
                updateItemList();
            });
        }
    }

    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(titleText, "TEXT_GUILD");
        GuildLayout.SetText(nonMemberDesc, "TEXT_GUILD_NOT_JOINED_DESC");
        GuildLayout.SetText(GuildLayout.ChildLabel(btnCreateGuild, "Text"), "TEXT_GUILD_CREATION");
        GuildLayout.SetText(GuildLayout.ChildLabel(btnJoinGuild, "Text"), "TEXT_GUILD_JOIN");
        GuildLayout.SetText(GuildLayout.ChildLabel(btnConfirmInvitation, "Text"), "TEXT_GUILD_INVITATION");
        GuildLayout.SetText(GuildLayout.ChildLabel(noticeBtn, "Text"), "TEXT_GUILD_NOTICE_TITLE");
        GuildLayout.SetText(GuildLayout.ChildLabel(guildBuffBtn, "Text"), "TEXT_GUILD_BUFF");
        GuildLayout.SetText(guildBuffTry, "TEXT_GUILD_BUFF_TRY");
        // The two lists are walked to the shorter length, so neither is read past its end if the
        // counts differ.
        if (guildBuffList is not null)
            for (int i = 0; i < Math.Min(guildBuffList.Count, buffRows.Count); i++)
                if (ChildPath.Get<TextLabel>(guildBuffList[i], "Text") is { } label) label.Text = GuildBuffPopup.BuffName(buffRows[i]);
        // Rows beyond boundRows get their captions when updateMemberList binds them. A count above
        // zero also means itemList exists, because only updateMemberList raises it, after its null
        // check.
        for (int k = 0; k < boundRows; k++) labelRow(itemList![k]);
        // Brings the remaining texts into the current language: the grades and attendance in the
        // rows, the member count, and the management button's caption, which depends on the
        // player's grade and so is not set above.
        updateItemList();
    }

    private static void labelRow(ItemWidget row)
    {
        // Called when a row is first bound and again when texts are refreshed, so both give the
        // same captions.
        GuildLayout.SetText(GuildLayout.ChildLabel(row.attendanceBtn, "Text"), "TEXT_GUILD_MEMBER_ATTENDANCE");
        GuildLayout.SetText(GuildLayout.ChildLabel(row.manageBtn, "Text"), "TEXT_GUILD_MEMBER_MANAGE");
    }

    /// <summary>The page for the player's guild state, the header and rows of a member, and the active buffs.</summary>
    public void updateItemList()
    {
        // A missing player counts as guild number 0 and gets the page for players without a guild.
        bool inGuild = (Player.Instance?.UserProperty.GuildNo ?? 0) > 0;
        nonMemberPage?.SetActive(!inGuild);
        memberPage?.SetActive(inGuild);
        if (inGuild)
        {
            updateGuildInfo();
            updateMemberList();
        }
        // Comes after the page switch on purpose: the page needs only the player, while the buffs
        // need the guild model. The buffs are updated outside the inGuild block because they
        // appear on both pages.
        if (guildBuffList is null || Guild.Instance is not { } guild) return;
        DateTime now = TimeText.Now();
        bool anyActive = false;
        for (int i = 0; i < guildBuffList.Count; i++)
        {
            // Active needs a table entry, a buff of that id in the guild, and an expiry still
            // ahead. The comparison is strict, so a buff whose expiry equals the current time is
            // already off. The time is read once, so all indicators are judged by the same moment.
            bool active = i < buffRows.Count && guild.GetGuildBuff(buffRows[i].Id) is { } buff && now < buff.BuffExpiredTime;
            guildBuffList.RowAt(i).SetActive(active);
            anyActive |= active;
        }
        // The hint is the exact opposite of the indicators: one active buff is enough to hide it.
        guildBuffTry?.GameObject.SetActive(!anyActive);
    }

    public void updateGuildInfo()
    {
        if (Guild.Instance is not { } guild) return;
        GuildProperty prop = guild.GuildProp;
        CommonData? tables = FrameLookups.Tables();
        GuildLayout.ShowMark(guildMark, tables, prop.EmblemId);
        if (guildName is not null) guildName.Text = UiKit.PlayerText(prop.GuildName);
        // The first number is the length of the member list held by the model, the second the
        // limit for the guild's level. The label is written only when that level has a table row.
        if (memberCount is not null && tables?.GetGuildLevelData(prop.GuildLevel) is { } level)
            memberCount.Text = UiKit.TextValue("TEXT_GUILD_MEMBER_COUNT", guild.MemberList.Count, level.MaxMember);
        // Must make the same split as showGuildManagement, or the caption would promise something
        // other than what the press does.
        bool manager = GuildRoles.OwnGrade() is GuildMemberGrade.LEADER or GuildMemberGrade.CO_LEADER;
        GuildLayout.SetText(GuildLayout.ChildLabel(guildManagementBtn, "Text"), manager ? "TEXT_GUILD_MANAGEMENT" : "TEXT_GUILD_LEAVE_TITLE");
    }

    /// <summary>One row per member up to the guild level's member limit; rows are made on demand and never removed.</summary>
    public void updateMemberList()
    {
        // Rows need the template, the guild for its members and the player to recognise their own
        // row. If one is missing, the rows are left as they are.
        if (itemList is null || Guild.Instance is not { } guild || Player.Instance is not { } player) return;
        if (FrameLookups.Tables()?.GetGuildLevelData(guild.GuildProp.GuildLevel) is not { } level) return;
        itemList.EnsureCount(level.MaxMember);
        // Goes on from the rows bound earlier. If the limit rises from 20 to 25, only indexes 20
        // to 24 are bound; starting from 0 would give the old rows a second listener and run their
        // action twice per press.
        for (; boundRows < itemList.Count; boundRows++)
        {
            // The listeners need a fixed copy, since boundRows is a field that keeps growing and
            // would later give them a wrong row.
            int index = boundRows;
            GuildLayout.BindThenSound(itemList[index].attendanceBtn, () => actoinAttendance(index));
            GuildLayout.BindThenSound(itemList[index].manageBtn, () => actionManage(index));
            labelRow(itemList[index]);
        }
        bool leader = GuildRoles.IsOwnLeader();
        // A missing quota fails the pattern just as a value below 1 does, and either way the
        // button cannot be pressed.
        bool canAttend = player.Storage.GetContentQuota(ContentQuotaType.GUILD_ATTENDANCE, 1) is { Value: >= 1 };
        IReadOnlyList<MemberInfo> members = guild.MemberList;
        // The smaller count keeps k valid in both lists: 3 members with 20 rows show 3 rows, and a
        // list longer than the rows stops at the last row.
        int shown = itemList.Show(Math.Min(members.Count, itemList.Count));
        for (int k = 0; k < shown; k++)
        {
            ItemWidget row = itemList[k];
            MemberInfo member = members[k];
            GuildMemberProperty prop = member.MemberProp!;
            if (row.grade is not null) row.grade.Text = $"[ {UiKit.Text(GuildMemberManagementPopup.GradeAlias((GuildMemberGrade)prop.Grade))} ]";
            if (row.level is not null) row.level.Text = UiKit.Level(member.Level);
            if (row.userName is not null) row.userName.Text = UiKit.PlayerText(member.UserName);
            if (row.attendanceDate is not null)
                row.attendanceDate.Text = $"{UiKit.Text("TEXT_GUILD_MEMBER_ATTENDANCE")}: {AttendanceText(prop.AttendanceDate)}";
            // Matched by user number, not by name or position, so the own row is found wherever
            // the list places it.
            bool own = prop.UserNo == player.UserNo;
            row.attendanceBtn?.GameObject.SetActive(own);
            if (own && row.attendanceBtn is not null) row.attendanceBtn.Interactable = canAttend;
            // The leader's own row has no manage button, so this window offers leaders no action
            // on themselves.
            row.manageBtn?.GameObject.SetActive(!own && leader);
        }
    }

    /// <summary>The guild's notice in the common popup; a guild without one says so.</summary>
    public void showNotice() =>
        Popup.ShowOKCancel(Popup.ExpandedSize, UiKit.Text("TEXT_GUILD_NOTICE_TITLE"), NoticeText(Guild.Instance?.GuildProp.Notice),
            HorizontalTextAlignment.Center, null, null);

    /// <summary>The notice as typed, or "TEXT_GUILD_NOTICE_EMPTY" for none (blank counts as none).</summary>
    public static string NoticeText(string? notice) =>
        string.IsNullOrWhiteSpace(notice) ? UiKit.Text("TEXT_GUILD_NOTICE_EMPTY") : UiKit.PlayerText(notice);

    /// <summary>Managers open the management popup; every other member is asked whether to leave.</summary>
    public void showGuildManagement()
    {
        switch (GuildRoles.OwnGrade())
        {
            // With no valid grade there is nothing to manage or leave. Without this case the
            // default below would offer leaving.
            case GuildMemberGrade.INVALID:
                return;
            case GuildMemberGrade.LEADER or GuildMemberGrade.CO_LEADER:
                guildManagementPopup?.SetActive(true);
                return;
            default:
                // The request is handed over as a method, not called, so opening the question
                // sends nothing by itself.
                GuildLayout.Confirm("TEXT_GUILD_LEAVE_TITLE", "TEXT_GUILD_LEAVE_DESC", SendPacket.Guild.LeaveGuildReq);
                return;
        }
    }

    /// <summary>The day's guild attendance, from the player's own row only (the list may have changed under the press).</summary>
    public void actoinAttendance(int index)
    {
        if (Guild.Instance?.MemberList is not { } members || Player.Instance is not { } player) return;
        // The row was bound to an index, not to a member. If the list has shifted and this index
        // now holds someone else, the press is ignored.
        if (index < 0 || index >= members.Count || members[index].MemberProp!.UserNo != player.UserNo) return;
        player.GiveGuildAttendanceReward();
    }

    /// <summary>The leader's member management for the member of row <paramref name="index"/>.</summary>
    public void actionManage(int index)
    {
        // The rights and the index are checked again at the press, because the player may have
        // lost the leadership or the list may have become shorter since the button was drawn.
        if (!GuildRoles.IsOwnLeader() || Guild.Instance?.MemberList is not { } members || index < 0 || index >= members.Count) return;
        GuildMemberProperty target = members[index].MemberProp!;
        // The member is set before the popup is activated, so it opens with the right name and
        // choice. The grade goes in as it is and SetData subtracts one to get the action: grade 2
        // selects APPOINT_CO_LEADER, which is 1.
        guildMemberManagement?.SetData(target.UserNo, members[index].UserName, target.Grade);
        guildMemberManagementPopup?.SetActive(true);
    }

    /// <summary>A member's last attendance; "-" for one who has not attended yet (no date, not the year 1).</summary>
    public static string AttendanceText(DateTime date) => date == default ? "-" : date.ToString(GuildLayout.DateFormat, CultureInfo.InvariantCulture);
}
