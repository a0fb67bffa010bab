using Engine.UI;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>
/// The guild info page of the management popup: the emblem (with the page's own chooser), the name (fixed), the
/// introduction and the two options. The leader sends the changes and disbands the guild here; a co-leader leaves
/// here. Every showing reloads the fields from the guild record.
/// </summary>
public sealed class ModifyGuildInfo : ScreenBase
{
    /// <summary>The page's tree under the management popup's page <paramref name="page"/>.</summary>
    public static void Layout(UiNode page)
    {
        GuildForm.Layout(page, -10);
        KitWidgets.Button(page, "Button_Confirm", "green", 400, 120, -220, 20);
        KitWidgets.Button(page, "Button_Disband", "red", 400, 120, 220, 20);
        KitWidgets.Button(page, "Button_Leave", "grey", 400, 120, 220, 20);
        GuildLayout.Nest<GuildMarkSelectionPopup>(page, "GuildMarkPopup", GuildMarkSelectionPopup.Layout);
    }

    private GuildForm form = null!;
    private Button? confirmBtn;
    private Button? disbantBtn;
    private Button? leaveBtn;
    private int selectedMark;

    public GuildOpenType OpenType => form.OpenType;

    public GuildJoinType JoinType => form.JoinType;

    /// <summary>The emblem id the page shows.</summary>
    public int SelectedMark => selectedMark;

    protected override void Created()
    {
        form = new GuildForm(Transform, Transform);
        confirmBtn = ChildPath.Get<Button>(Transform, "Button_Confirm");
        disbantBtn = ChildPath.Get<Button>(Transform, "Button_Disband");
        leaveBtn = ChildPath.Get<Button>(Transform, "Button_Leave");

        Requests.On(PROTOCOL.DISBAND_GUILD_RES, _ => GuildLayout.Toast("GUILD_DISBAND_FINISHED"))
            .On(PROTOCOL.UPDATE_GUILD_INFO_RES, _ => GuildLayout.Toast("GUILD_INFO_UPDATED"))
            .OnFailure(RecvFailPacketHandler);
        GuildMarkSelectionPopup.GuildMarkChangedEvent += changeMark;
        selectedMark = Guild.Instance?.GuildProp.EmblemId ?? 0;
        GuildLayout.Bind(confirmBtn, confirmAction);
        GuildLayout.Bind(disbantBtn, disbandGuild);
        GuildLayout.Bind(leaveBtn, leaveGuild);
    }

    protected override void Shown() => updateInfo();

    protected override void RefreshTexts()
    {
        form.RefreshTexts();
        GuildLayout.SetText(GuildLayout.ChildLabel(confirmBtn, "Text"), "TEXT_GUILD_INFO_UPDATE");
        GuildLayout.SetText(GuildLayout.ChildLabel(disbantBtn, "Text"), "TEXT_GUILD_DISBAND_TITLE");
        GuildLayout.SetText(GuildLayout.ChildLabel(leaveBtn, "Text"), "TEXT_GUILD_LEAVE_TITLE");
    }

    /// <summary>Every field from the guild record; the leader sees the disband button, a co-leader the leave button, anyone else neither.</summary>
    public void updateInfo()
    {
        if (Guild.Instance is not { } guild) return;
        GuildProperty prop = guild.GuildProp;
        updateMark(prop.EmblemId);
        if (form.guildNameInputField is { } name)
        {
            name.Text = prop.GuildName ?? "";
            name.Interactable = false;
        }
        if (form.introductionInputField is { } introduction) introduction.Text = prop.Introduction ?? "";
        selectOpenType((GuildOpenType)prop.OpenType);
        selectJoinType((GuildJoinType)prop.JoinType);
        switch (GuildRoles.OwnGrade())
        {
            case GuildMemberGrade.LEADER:
                disbantBtn?.GameObject.SetActive(true);
                leaveBtn?.GameObject.SetActive(false);
                break;
            case GuildMemberGrade.CO_LEADER:
                disbantBtn?.GameObject.SetActive(false);
                leaveBtn?.GameObject.SetActive(true);
                break;
            default:
                disbantBtn?.GameObject.SetActive(false);
                leaveBtn?.GameObject.SetActive(false);
                break;
        }
    }

    public void selectOpenType(GuildOpenType openType) => form.SelectOpenType(openType);

    public void selectJoinType(GuildJoinType joinType) => form.SelectJoinType(joinType);

    public void changeMark() => updateMark(0);

    /// <summary>Shows emblem <paramref name="mark"/>, or with 0 the page chooser's choice; an emblem the tables lack changes nothing.</summary>
    public void updateMark(int mark)
    {
        if (mark == 0) mark = form.ChosenMark;
        if (form.ShowMark(mark)) selectedMark = mark;
    }

    /// <summary>The leader's checks in order, the first failing one refused with its toast; then the request.</summary>
    public void confirmAction()
    {
        if (!GuildRoles.Allows(GuildMemberGrade.LEADER)) return;
        string introduction = form.Introduction;
        if (introduction.Length > GuildCreationPopup.MaxIntroductionLength)
        {
            GuildLayout.Toast(GuildCreationPopup.InvalidIntroductionAlias);
            return;
        }
        if (GuildLayout.RefusedAsInsult(introduction)) return;
        if (form.ChosenMark > 0) selectedMark = form.ChosenMark;
        if (selectedMark <= 0)
        {
            GuildLayout.Toast(GuildMarkSelectionPopup.SelectAlias);
            return;
        }
        short emblem = (short)selectedMark;
        byte openType = (byte)form.OpenType, joinType = (byte)form.JoinType;
        Requests.Send(confirmBtn, () => SendPacket.Guild.UpdateGuildInfoReq(emblem, openType, joinType, introduction),
            PROTOCOL.UPDATE_GUILD_INFO_RES);
    }

    public void disbandGuild()
    {
        if (!GuildRoles.Allows(GuildMemberGrade.LEADER)) return;
        GuildLayout.Confirm("TEXT_GUILD_DISBAND_TITLE", "TEXT_GUILD_DISBAND_DESC", SendPacket.Guild.DisbandGuildReq);
    }

    public void leaveGuild()
    {
        if (!GuildRoles.Allows(GuildMemberGrade.CO_LEADER)) return;
        GuildLayout.Confirm("TEXT_GUILD_LEAVE_TITLE", "TEXT_GUILD_LEAVE_DESC", SendPacket.Guild.LeaveGuildReq);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        if (result == PACKET_RESULT.UPDATE_GUILD_INFO_FAIL_INVALID_NOTICE) GuildForm.Clear(form.introductionInputField);
    }
}
