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

    public static readonly ScreenDefinition<GuildCreationPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiNode panel = GuildLayout.Framed(root, 1000, 1640);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 100).At(0, -30).Label("", root.Theme.TitleSize);
        Caption(panel, "Text_Mark", -170);
        panel.Child("Image_Mark").Anchor(AnchorPreset.TopLeft).Size(200, 200).At(60, -240).Image(root.Theme.Field)
            .Child("Icon").Stretch(16, 16, 16, 16).Image(Engine.Rendering.Color32.Clear, raycastTarget: false);
        Option(panel, "Button_SelectMark", 300, -280, 380);
        Caption(panel, "Text_GuildName", -470);
        panel.Child("InputField_GuildName").Anchor(AnchorPreset.TopCenter).Size(880, 100).At(0, -540).InputField("", 20);
        Caption(panel, "Text_Introduction", -670);
        UiNode introduction = panel.Child("InputField_Introduction").Anchor(AnchorPreset.TopCenter).Size(880, 220).At(0, -740).InputField("", 100);
        introduction.Get<InputField>().TextComponent!.Wrap = true;
        Caption(panel, "Text_OpenType", -990);
        Option(panel, "Button_OpenPublic", 60, -1060, 420);
        Option(panel, "Button_OpenPrivate", 520, -1060, 420);
        Caption(panel, "Text_JoinType", -1190);
        Option(panel, "Button_JoinFree", 60, -1260, 420);
        Option(panel, "Button_JoinPermission", 520, -1260, 420);
        UiNode confirm = KitWidgets.Button(panel, "Button_Confirm", "green", 520, 130, 0, 50);
        UiNode.Of(confirm.GameObject.Transform.Find("Text")!.GameObject, root.Theme).Stretch(20, 150, 8, 8);
        confirm.Child("Cost").Anchor(AnchorPreset.MiddleRight).Size(130, 100).At(-16, 0).Label("", root.Theme.BodySize, root.Theme.TextGold);
        UiNode chooser = root.Child("GuildMarkPopup").Stretch().Active(false);
        GuildMarkSelectionPopup.Layout(chooser);
        chooser.Add<GuildMarkSelectionPopup>();
    });

    private static void Caption(UiNode panel, string name, float y) =>
        panel.Child(name).Anchor(AnchorPreset.TopLeft).Size(880, 60).At(60, y).Label("", panel.Theme.BodySize, panel.Theme.TextMuted, HorizontalTextAlignment.Left);

    // An option button with its label in "Text" and the "Disabled" shade over it while the option is not chosen.
    private static void Option(UiNode panel, string name, float x, float y, float width)
    {
        Engine.Assets.Sprite? sprite = UiKit.KitSprite("button_blue_normal");
        UiNode button = panel.Child(name).Anchor(AnchorPreset.TopLeft).Size(width, 100).At(x, y);
        button.Button("", sprite: sprite, color: sprite is null ? panel.Theme.Button : null);
        button.Child("Disabled").Stretch().Image(new Engine.Rendering.Color32(0, 0, 0, 150), raycastTarget: false).Active(false);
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
        Bind(confirmBtn, confirmAction);
        Bind(selectMarkBtn, () => guildMarkPopup?.SetActive(true));
        Bind(openPublicBtn, () => selectOpenType(GuildOpenType.OPEN_PUBLIC));
        Bind(openPrivateBtn, () => selectOpenType(GuildOpenType.OPEN_PRIVATE));
        Bind(joinFreeBtn, () => selectJoinType(GuildJoinType.JOIN_FREE));
        Bind(joinPermissionBtn, () => selectJoinType(GuildJoinType.JOIN_PERMISSION));
        GuildLayout.BindExit(exitBtn, this);
        selectOpenType(GuildOpenType.OPEN_PUBLIC);
        selectJoinType(GuildJoinType.JOIN_FREE);
    }

    protected override void RefreshTexts()
    {
        SetText(titleText, "TEXT_GUILD_CREATION");
        SetText(markText, "TEXT_GUILD_MARK");
        SetText(guildNameText, "TEXT_GUILD_NAME");
        SetText(guildIntroductionText, "TEXT_GUILD_INTRODUCTION");
        SetText(openTypeText, "TEXT_OPEN_TYPE");
        SetText(joinTypeText, "TEXT_JOIN_TYPE");
        SetText(ChildLabel(confirmBtn, "Text"), "TEXT_GUILD_CREATION");
        if (ChildLabel(confirmBtn, "Cost") is { } cost) cost.Text = CreationCost().ToString(CultureInfo.InvariantCulture);
        SetText(ChildLabel(selectMarkBtn, "Text"), "TEXT_SELECT_MARK");
        SetText(ChildLabel(openPublicBtn, "Text"), "TEXT_OPEN_PUBLIC");
        SetText(ChildLabel(openPrivateBtn, "Text"), "TEXT_OPEN_PRIVATE");
        SetText(ChildLabel(joinFreeBtn, "Text"), "TEXT_JOIN_FREE");
        SetText(ChildLabel(joinPermissionBtn, "Text"), "TEXT_JOIN_PERMISSION");
        SetText(ChildLabel(guildNameInputField, "Placeholder"), "TEXT_GUILD_NAME_RULE");
        SetText(ChildLabel(introductionInputField, "Placeholder"), "TEXT_GUILD_NAME_RULE");
    }

    public void selectOpenType(GuildOpenType openType)
    {
        bool open = openType == GuildOpenType.OPEN_PUBLIC;
        ShowDisabled(openPublicBtn, !open);
        ShowDisabled(openPrivateBtn, open);
        guildOpenType = open ? GuildOpenType.OPEN_PUBLIC : GuildOpenType.OPEN_PRIVATE;
    }

    public void selectJoinType(GuildJoinType joinType)
    {
        bool free = joinType == GuildJoinType.JOIN_FREE;
        ShowDisabled(joinFreeBtn, !free);
        ShowDisabled(joinPermissionBtn, free);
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

    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        UiKit.PlayButtonSound();
        action();
    });

    private static void ShowDisabled(Button? button, bool shown) => button?.Transform.Find("Disabled")?.GameObject.SetActive(shown);

    private static TextLabel? ChildLabel(Component? owner, string path) => owner?.Transform.Find(path)?.GameObject.GetComponent<TextLabel>();

    private static void SetText(TextLabel? label, string alias)
    {
        if (label is not null) label.Text = UiKit.Text(alias);
    }
}
