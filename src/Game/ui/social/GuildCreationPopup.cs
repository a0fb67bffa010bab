using System.Globalization;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Social;

/// <summary>
/// Founding a guild: a name, an introduction, an emblem from its own chooser, whether the guild is listed and
/// whether joining needs approval. The inputs and the diamonds are checked here and the request sent; the guild
/// model takes the cost and keeps the new guild when the answer arrives.
/// </summary>
public sealed class GuildCreationPopup : PopupScreen
{
    public const string Key = "GuildCreationPopup";
    public const int MaxIntroductionLength = 80;
    public const string InvalidIntroductionAlias = "COMMON_GUILD_FAIL_INVALID_NOTICE";
    public const string ProfanityAlias = "TEXT_PROFANITY_CANNOT_BE_USED";

    public static readonly ScreenDefinition<GuildCreationPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>The popup's tree, also nested by the guild window.</summary>
    public static void Layout(UiNode root)
    {
        UiNode panel = GuildLayout.Framed(root, 1000, 1640);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 100).At(0, -30).Label("", root.Theme.TitleSize);
        GuildLayout.Caption(panel, "Text_Mark", -170);
        panel.Child("Image_Mark").Anchor(AnchorPreset.TopLeft).Size(200, 200).At(60, -240).Image(root.Theme.Field)
            .Child("Icon").Stretch(16, 16, 16, 16).Image(Engine.Rendering.Color32.Clear, raycastTarget: false);
        GuildLayout.Option(panel, "Button_SelectMark", 300, -280, 380);
        GuildLayout.Caption(panel, "Text_GuildName", -470);
        panel.Child("InputField_GuildName").Anchor(AnchorPreset.TopCenter).Size(880, 100).At(0, -540).InputField("", 20);
        GuildLayout.Caption(panel, "Text_Introduction", -670);
        UiNode introduction = panel.Child("InputField_Introduction").Anchor(AnchorPreset.TopCenter).Size(880, 220).At(0, -740).InputField("", 100);
        introduction.Get<InputField>().TextComponent!.Wrap = true;
        GuildLayout.Caption(panel, "Text_OpenType", -990);
        GuildLayout.Option(panel, "Button_OpenPublic", 60, -1060, 420);
        GuildLayout.Option(panel, "Button_OpenPrivate", 520, -1060, 420);
        GuildLayout.Caption(panel, "Text_JoinType", -1190);
        GuildLayout.Option(panel, "Button_JoinFree", 60, -1260, 420);
        GuildLayout.Option(panel, "Button_JoinPermission", 520, -1260, 420);
        UiNode confirm = KitWidgets.Button(panel, "Button_Confirm", "green", 520, 130, 0, 50);
        UiNode.Of(confirm.GameObject.Transform.Find("Text")!.GameObject, root.Theme).Stretch(20, 150, 8, 8);
        confirm.Child("Cost").Anchor(AnchorPreset.MiddleRight).Size(130, 100).At(-16, 0).Label("", root.Theme.BodySize, root.Theme.TextGold);
        GuildLayout.Nest<GuildMarkSelectionPopup>(root, "GuildMarkPopup", GuildMarkSelectionPopup.Layout);
    }

    private TextLabel? titleText;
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
    private Button? exitBtn;
    private GameObject? guildMarkPopup;
    private GuildOpenType guildOpenType;
    private GuildJoinType guildJoinType;

    public GuildOpenType OpenType => guildOpenType;

    public GuildJoinType JoinType => guildJoinType;

    protected override void Created()
    {
        Transform panel = Transform.Find("Panel")!;
        titleText = ChildPath.Get<TextLabel>(panel, "Title");
        markText = ChildPath.Get<TextLabel>(panel, "Text_Mark");
        guildNameText = ChildPath.Get<TextLabel>(panel, "Text_GuildName");
        guildIntroductionText = ChildPath.Get<TextLabel>(panel, "Text_Introduction");
        openTypeText = ChildPath.Get<TextLabel>(panel, "Text_OpenType");
        joinTypeText = ChildPath.Get<TextLabel>(panel, "Text_JoinType");
        guildNameInputField = ChildPath.Get<InputField>(panel, "InputField_GuildName");
        introductionInputField = ChildPath.Get<InputField>(panel, "InputField_Introduction");
        markIcon = ChildPath.Get<Image>(panel, "Image_Mark/Icon");
        selectMarkBtn = ChildPath.Get<Button>(panel, "Button_SelectMark");
        openPublicBtn = ChildPath.Get<Button>(panel, "Button_OpenPublic");
        openPrivateBtn = ChildPath.Get<Button>(panel, "Button_OpenPrivate");
        joinFreeBtn = ChildPath.Get<Button>(panel, "Button_JoinFree");
        joinPermissionBtn = ChildPath.Get<Button>(panel, "Button_JoinPermission");
        confirmBtn = ChildPath.Get<Button>(panel, "Button_Confirm");
        exitBtn = ChildPath.Get<Button>(panel, "Button_Exit");
        guildMarkPopup = ChildPath.Object(Transform, "GuildMarkPopup");

        Requests.On(PROTOCOL.CREATE_GUILD_RES, _ => created()).OnFailure(RecvFailPacketHandler);
        GuildMarkSelectionPopup.GuildMarkChangedEvent += updateMark;
        GuildLayout.Bind(confirmBtn, confirmAction);
        GuildLayout.Bind(selectMarkBtn, () => guildMarkPopup?.SetActive(true));
        GuildLayout.Bind(openPublicBtn, () => selectOpenType(GuildOpenType.OPEN_PUBLIC));
        GuildLayout.Bind(openPrivateBtn, () => selectOpenType(GuildOpenType.OPEN_PRIVATE));
        GuildLayout.Bind(joinFreeBtn, () => selectJoinType(GuildJoinType.JOIN_FREE));
        GuildLayout.Bind(joinPermissionBtn, () => selectJoinType(GuildJoinType.JOIN_PERMISSION));
        GuildLayout.BindExit(exitBtn, this);
        selectOpenType(GuildOpenType.OPEN_PUBLIC);
        selectJoinType(GuildJoinType.JOIN_FREE);
    }

    protected override void RefreshTexts()
    {
        GuildLayout.SetText(titleText, "TEXT_GUILD_CREATION");
        GuildLayout.SetText(markText, "TEXT_GUILD_MARK");
        GuildLayout.SetText(guildNameText, "TEXT_GUILD_NAME");
        GuildLayout.SetText(guildIntroductionText, "TEXT_GUILD_INTRODUCTION");
        GuildLayout.SetText(openTypeText, "TEXT_OPEN_TYPE");
        GuildLayout.SetText(joinTypeText, "TEXT_JOIN_TYPE");
        GuildLayout.SetText(GuildLayout.ChildLabel(confirmBtn, "Text"), "TEXT_GUILD_CREATION");
        if (GuildLayout.ChildLabel(confirmBtn, "Cost") is { } cost) cost.Text = CreationCost().ToString(CultureInfo.InvariantCulture);
        GuildLayout.SetText(GuildLayout.ChildLabel(selectMarkBtn, "Text"), "TEXT_SELECT_MARK");
        GuildLayout.SetText(GuildLayout.ChildLabel(openPublicBtn, "Text"), "TEXT_OPEN_PUBLIC");
        GuildLayout.SetText(GuildLayout.ChildLabel(openPrivateBtn, "Text"), "TEXT_OPEN_PRIVATE");
        GuildLayout.SetText(GuildLayout.ChildLabel(joinFreeBtn, "Text"), "TEXT_JOIN_FREE");
        GuildLayout.SetText(GuildLayout.ChildLabel(joinPermissionBtn, "Text"), "TEXT_JOIN_PERMISSION");
        GuildLayout.SetText(GuildLayout.ChildLabel(guildNameInputField, "Placeholder"), "TEXT_GUILD_NAME_RULE");
        GuildLayout.SetText(GuildLayout.ChildLabel(introductionInputField, "Placeholder"), "TEXT_GUILD_NAME_RULE");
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

    public void updateMark()
    {
        if (chooser() is { SelectedMark: > 0 } marks) GuildLayout.ShowMark(markIcon, FrameLookups.Tables(), marks.SelectedMark);
    }

    /// <summary>The checks in order, the first failing one refused with its toast; then the request. The cost is taken on the answer.</summary>
    public void confirmAction()
    {
        string name = guildNameInputField?.Text ?? "";
        string introduction = introductionInputField?.Text ?? "";
        CommonData? tables = FrameLookups.Tables();
        string? refusal =
            name.Length is < GuildListPopup.MinNameLength or > GuildListPopup.MaxNameLength ? GuildListPopup.InvalidNameAlias
            : tables?.IsInsultText(name) == true ? ProfanityAlias
            : introduction.Length > MaxIntroductionLength ? InvalidIntroductionAlias
            : introduction.Length > 0 && tables?.IsInsultText(introduction) == true ? ProfanityAlias
            : (chooser()?.SelectedMark ?? 0) < 1 ? GuildMarkSelectionPopup.SelectAlias
            : (Player.Instance?.UserProperty.Diamond ?? 0) < CreationCost() ? Guild.NotEnoughDiamondAlias
            : null;
        if (refusal is not null)
        {
            Popup.Notification(UiKit.Text(refusal), 0.5f);
            return;
        }
        short emblem = (short)chooser()!.SelectedMark;
        Requests.Send(confirmBtn, () => SendPacket.Guild.CreateGuildReq(name, emblem, (byte)guildOpenType, (byte)guildJoinType, introduction),
            PROTOCOL.CREATE_GUILD_RES);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        switch (result)
        {
            case PACKET_RESULT.CREATE_GUILD_FAIL_INVALID_GUILD_NAME or PACKET_RESULT.CREATE_GUILD_FAIL_DUPLICATED_GUILD_NAME:
                if (guildNameInputField is not null) guildNameInputField.Text = "";
                break;
            case PACKET_RESULT.CREATE_GUILD_FAIL_INVALID_NOTICE:
                if (introductionInputField is not null) introductionInputField.Text = "";
                break;
        }
    }

    private void created()
    {
        Popup.Notification(UiKit.Text("GUILD_CREATION_COMPLITED"), 0.5f);
        if (GameObject.ActiveSelf) Hide(false);
    }

    private GuildMarkSelectionPopup? chooser() => guildMarkPopup?.GetComponent<GuildMarkSelectionPopup>();

    private static long CreationCost() => (long)(FrameLookups.Tables()?.GetRuleServer(Guild.CreationCostRule) ?? 0);

}
