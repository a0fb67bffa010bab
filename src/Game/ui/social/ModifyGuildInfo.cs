using Engine.Core;
using Engine.UI;
using Game.Frame;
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
        GuildLayout.Caption(page, "Text_Mark", -10);
        page.Child("Image_Mark").Anchor(AnchorPreset.TopLeft).Size(180, 180).At(60, -80).Image(page.Theme.Field)
            .Child("Icon").Stretch(14, 14, 14, 14).Image(Engine.Rendering.Color32.Clear, raycastTarget: false);
        GuildLayout.Option(page, "Button_SelectMark", 280, -120, 380);
        GuildLayout.Caption(page, "Text_GuildName", -290);
        page.Child("InputField_GuildName").Anchor(AnchorPreset.TopLeft).Size(840, 100).At(60, -360).InputField("", 20);
        GuildLayout.Caption(page, "Text_Introduction", -490);
        UiNode introduction = page.Child("InputField_Introduction").Anchor(AnchorPreset.TopLeft).Size(840, 200).At(60, -560).InputField("", 100);
        introduction.Get<InputField>().TextComponent!.Wrap = true;
        GuildLayout.Caption(page, "Text_OpenType", -790);
        GuildLayout.Option(page, "Button_OpenPublic", 60, -860, 410);
        GuildLayout.Option(page, "Button_OpenPrivate", 490, -860, 410);
        GuildLayout.Caption(page, "Text_JoinType", -990);
        GuildLayout.Option(page, "Button_JoinFree", 60, -1060, 410);
        GuildLayout.Option(page, "Button_JoinPermission", 490, -1060, 410);
        KitWidgets.Button(page, "Button_Confirm", "green", 400, 120, -220, 20);
        KitWidgets.Button(page, "Button_Disband", "red", 400, 120, 220, 20);
        KitWidgets.Button(page, "Button_Leave", "grey", 400, 120, 220, 20);
        GuildLayout.Nest<GuildMarkSelectionPopup>(page, "GuildMarkPopup", GuildMarkSelectionPopup.Layout);
    }

    private TextLabel? markText;
    private TextLabel? guildNameText;
    private TextLabel? guildIntroductionText;
    private TextLabel? openTypeText;
    private TextLabel? joinTypeText;
    private InputField? guildNameInputField;
    private InputField? introductionInputField;
    private Image? markIcon;
    private Button? selectMarkBtn;
    private Button? openPublicBtn;
    private Button? openPrivateBtn;
    private Button? joinFreeBtn;
    private Button? joinPermissionBtn;
    private Button? confirmBtn;
    private Button? disbantBtn;
    private Button? leaveBtn;
    private GameObject? guildMarkPopup;
    private GuildOpenType guildOpenType;
    private GuildJoinType guildJoinType;
    private int selectedMark;

    public GuildOpenType OpenType => guildOpenType;

    public GuildJoinType JoinType => guildJoinType;

    /// <summary>The emblem id the page shows.</summary>
    public int SelectedMark => selectedMark;

    protected override void Created()
    {
        markText = ChildPath.Get<TextLabel>(Transform, "Text_Mark");
        guildNameText = ChildPath.Get<TextLabel>(Transform, "Text_GuildName");
        guildIntroductionText = ChildPath.Get<TextLabel>(Transform, "Text_Introduction");
        openTypeText = ChildPath.Get<TextLabel>(Transform, "Text_OpenType");
        joinTypeText = ChildPath.Get<TextLabel>(Transform, "Text_JoinType");
        guildNameInputField = ChildPath.Get<InputField>(Transform, "InputField_GuildName");
        introductionInputField = ChildPath.Get<InputField>(Transform, "InputField_Introduction");
        markIcon = ChildPath.Get<Image>(Transform, "Image_Mark/Icon");
        selectMarkBtn = ChildPath.Get<Button>(Transform, "Button_SelectMark");
        openPublicBtn = ChildPath.Get<Button>(Transform, "Button_OpenPublic");
        openPrivateBtn = ChildPath.Get<Button>(Transform, "Button_OpenPrivate");
        joinFreeBtn = ChildPath.Get<Button>(Transform, "Button_JoinFree");
        joinPermissionBtn = ChildPath.Get<Button>(Transform, "Button_JoinPermission");
        confirmBtn = ChildPath.Get<Button>(Transform, "Button_Confirm");
        disbantBtn = ChildPath.Get<Button>(Transform, "Button_Disband");
        leaveBtn = ChildPath.Get<Button>(Transform, "Button_Leave");
        guildMarkPopup = ChildPath.Object(Transform, "GuildMarkPopup");

        Requests.On(PROTOCOL.DISBAND_GUILD_RES, _ => GuildLayout.Toast("GUILD_DISBAND_FINISHED"))
            .On(PROTOCOL.UPDATE_GUILD_INFO_RES, _ => GuildLayout.Toast("GUILD_INFO_UPDATED"))
            .OnFailure(RecvFailPacketHandler);
        GuildMarkSelectionPopup.GuildMarkChangedEvent += changeMark;
        selectedMark = Guild.Instance?.GuildProp.EmblemId ?? 0;
        GuildLayout.Bind(confirmBtn, confirmAction);
        GuildLayout.Bind(disbantBtn, disbandGuild);
        GuildLayout.Bind(leaveBtn, leaveGuild);
        GuildLayout.Bind(selectMarkBtn, () => guildMarkPopup?.SetActive(true));
        GuildLayout.Bind(openPublicBtn, () => selectOpenType(GuildOpenType.OPEN_PUBLIC));
        GuildLayout.Bind(openPrivateBtn, () => selectOpenType(GuildOpenType.OPEN_PRIVATE));
        GuildLayout.Bind(joinFreeBtn, () => selectJoinType(GuildJoinType.JOIN_FREE));
        GuildLayout.Bind(joinPermissionBtn, () => selectJoinType(GuildJoinType.JOIN_PERMISSION));
    }

    protected override void Shown() => updateInfo();

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(markText, "TEXT_GUILD_MARK");
        GuildLayout.SetText(guildNameText, "TEXT_GUILD_NAME");
        GuildLayout.SetText(guildIntroductionText, "TEXT_GUILD_INTRODUCTION");
        GuildLayout.SetText(openTypeText, "TEXT_OPEN_TYPE");
        GuildLayout.SetText(joinTypeText, "TEXT_JOIN_TYPE");
        GuildLayout.SetText(GuildLayout.ChildLabel(confirmBtn, "Text"), "TEXT_GUILD_INFO_UPDATE");
        GuildLayout.SetText(GuildLayout.ChildLabel(disbantBtn, "Text"), "TEXT_GUILD_DISBAND_TITLE");
        GuildLayout.SetText(GuildLayout.ChildLabel(leaveBtn, "Text"), "TEXT_GUILD_LEAVE_TITLE");
        GuildLayout.SetText(GuildLayout.ChildLabel(selectMarkBtn, "Text"), "TEXT_SELECT_MARK");
        GuildLayout.SetText(GuildLayout.ChildLabel(openPublicBtn, "Text"), "TEXT_OPEN_PUBLIC");
        GuildLayout.SetText(GuildLayout.ChildLabel(openPrivateBtn, "Text"), "TEXT_OPEN_PRIVATE");
        GuildLayout.SetText(GuildLayout.ChildLabel(joinFreeBtn, "Text"), "TEXT_JOIN_FREE");
        GuildLayout.SetText(GuildLayout.ChildLabel(joinPermissionBtn, "Text"), "TEXT_JOIN_PERMISSION");
        GuildLayout.SetText(GuildLayout.ChildLabel(guildNameInputField, "Placeholder"), "TEXT_GUILD_NAME_RULE");
        GuildLayout.SetText(GuildLayout.ChildLabel(introductionInputField, "Placeholder"), "TEXT_GUILD_NAME_RULE");
    }

    /// <summary>Every field from the guild record; the leader sees the disband button, a co-leader the leave button.</summary>
    public void updateInfo()
    {
        if (Guild.Instance is not { } guild) return;
        GuildProperty prop = guild.GuildProp;
        updateMark(prop.EmblemId);
        if (guildNameInputField is not null)
        {
            guildNameInputField.Text = prop.GuildName ?? "";
            guildNameInputField.Interactable = false;
        }
        if (introductionInputField is not null) introductionInputField.Text = prop.Introduction ?? "";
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
        }
    }

    public void selectOpenType(GuildOpenType openType)
    {
        bool open = openType == GuildOpenType.OPEN_PUBLIC;
        GuildLayout.Choose(openPublicBtn, openPrivateBtn, open);
        guildOpenType = open ? GuildOpenType.OPEN_PUBLIC : GuildOpenType.OPEN_PRIVATE;
    }

    public void selectJoinType(GuildJoinType joinType)
    {
        bool free = joinType == GuildJoinType.JOIN_FREE;
        GuildLayout.Choose(joinFreeBtn, joinPermissionBtn, free);
        guildJoinType = free ? GuildJoinType.JOIN_FREE : GuildJoinType.JOIN_PERMISSION;
    }

    public void changeMark() => updateMark(0);

    /// <summary>Shows emblem <paramref name="mark"/>, or with 0 the page chooser's choice; an emblem the tables lack changes nothing.</summary>
    public void updateMark(int mark)
    {
        if (mark == 0) mark = chooser()?.SelectedMark ?? 0;
        if (mark <= 0 || FrameLookups.Tables()?.GetGuildEmblemData(mark) is null) return;
        GuildLayout.ShowMark(markIcon, FrameLookups.Tables(), mark);
        selectedMark = mark;
    }

    /// <summary>The leader's checks in order, the first failing one refused with its toast; then the request.</summary>
    public void confirmAction()
    {
        if (!GuildRoles.Allows(GuildMemberGrade.LEADER)) return;
        string introduction = introductionInputField?.Text ?? "";
        if (introduction.Length > GuildCreationPopup.MaxIntroductionLength)
        {
            GuildLayout.Toast(GuildCreationPopup.InvalidIntroductionAlias);
            return;
        }
        if (GuildLayout.RefusedAsInsult(introduction)) return;
        if (chooser() is { SelectedMark: > 0 } marks) selectedMark = marks.SelectedMark;
        if (selectedMark <= 0)
        {
            GuildLayout.Toast(GuildMarkSelectionPopup.SelectAlias);
            return;
        }
        short emblem = (short)selectedMark;
        Requests.Send(confirmBtn, () => SendPacket.Guild.UpdateGuildInfoReq(emblem, (byte)guildOpenType, (byte)guildJoinType, introduction),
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
        if (result == PACKET_RESULT.UPDATE_GUILD_INFO_FAIL_INVALID_NOTICE && introductionInputField is not null) introductionInputField.Text = "";
    }

    private GuildMarkSelectionPopup? chooser() => guildMarkPopup?.GetComponent<GuildMarkSelectionPopup>();
}
