using System.Globalization;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main.Settings;

/// <summary>
/// Renames the account for the diamond price of the rule "CHANGE_NICKNAME_COST". The server judges the name; the
/// player model charges the price when the server's success answer arrives, and the popup closes then. A refusal
/// empties the field (its message is shown centrally).
/// </summary>
public sealed class ChangeUserName : PopupScreen
{
    public const string Key = "ChangeUserName";
    public const string CostRule = "CHANGE_NICKNAME_COST";

    /// <summary>The longest name the account name rule allows.</summary>
    public const int NameCharacterLimit = FirstRun.CreateUserNameTemplate.NameCharacterLimit;

    public static readonly ScreenDefinition<ChangeUserName> Definition = new(Key, CanvasLayer.Top, root =>
    {
        UiNode panel = SettingsLayout.Framed(root, "Panel", 900, 1000);
        SettingsLayout.Paragraph(panel, "Desc", 800, 330, -140);
        SettingsLayout.Field(panel, "InputField", 720, -500, NameCharacterLimit);
        UiNode cost = panel.Child("Cost").Anchor(AnchorPreset.TopCenter).Size(400, 80).At(0, -640);
        UiNode icon = cost.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(64, 64).At(40, 0);
        if (UiKit.Sprite(ItemAtlases.Item, "icon_gold") is { } diamond) icon.Image(diamond, raycastTarget: false);
        else icon.Image(new Engine.Rendering.Color32(120, 220, 255), raycastTarget: false);
        cost.Child("Text").Anchor(AnchorPreset.MiddleLeft).Size(280, 70).At(120, 0)
            .Label("", root.Theme.BodySize, new Engine.Rendering.Color32(120, 220, 255), HorizontalTextAlignment.Left);
        KitWidgets.Button(panel, "Button_OK", "blue", 420, 130, 0, 60);
    });

    public TextLabel? titleText;
    public TextLabel? descText;
    public TextLabel? placeholderText;
    public TextLabel? costText;
    public InputField? inputField;
    public Button? confirmBtn;
    public Button? exitBtn;

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        descText = ChildPath.Get<TextLabel>(Transform, "Panel/Desc");
        placeholderText = ChildPath.Get<TextLabel>(Transform, "Panel/InputField/Placeholder");
        costText = ChildPath.Get<TextLabel>(Transform, "Panel/Cost/Text");
        inputField = ChildPath.Get<InputField>(Transform, "Panel/InputField");
        confirmBtn = ChildPath.Get<Button>(Transform, "Panel/Button_OK");
        exitBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        Player.NicknameChangedEvent += hide;
        ListenFailure(RecvFailPacketHandler);
        SettingsLayout.BindThenSound(confirmBtn, confirmAction);
        SettingsLayout.BindExit(exitBtn, this);
    }

    protected override void FirstFrame()
    {
        if (costText is not null) costText.Text = Rule().ToString(CultureInfo.InvariantCulture);
    }

    protected override void RefreshTexts()
    {
        SettingsLayout.SetText(titleText, "TEXT_CHANGE_NICKNAME");
        SettingsLayout.SetText(descText, "TEXT_CHANGE_NICKNAME_CAUTION");
        SettingsLayout.SetText(placeholderText, "TEXT_CHANGE_NICKNAME_LABEL");
        SettingsLayout.SetChildText(confirmBtn, "TEXT_OK");
    }

    private static double Rule() => FrameLookups.Tables()?.GetRuleServer(CostRule) ?? 0;

    /// <summary>
    /// Sends the typed name when the diamonds cover the price; the button stays off until the answer, so a second
    /// press cannot rename (and charge) twice.
    /// </summary>
    public void confirmAction()
    {
        string name = inputField?.Text ?? "";
        if (name.Length == 0 || Player.Instance is not { } player) return;
        long price = (long)Math.Truncate(Rule());
        if (player.UserProperty.Diamond < price)
        {
            Popup.Notification(UiKit.Text("TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND"), 0.5f);
            return;
        }
        Requests.Send(confirmBtn, () => SendPacket.User.ChangeNickNameReq(name), PROTOCOL.CHANGE_NICKNAME_RES);
    }

    public void hide() => Hide(false);

    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        if (inputField is not null) inputField.Text = string.Empty;
    }
}
