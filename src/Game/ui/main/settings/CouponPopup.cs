using Engine.UI;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;
using Quillon;

namespace Game.UI.Main.Settings;

/// <summary>
/// The coupon entry: OK sends the typed code, once; the popup stays locked until the coupon's answer or a coupon
/// refusal arrives, and stays open for another code. The reward itself is granted by the dispatcher.
/// </summary>
public sealed class CouponPopup : PopupScreen
{
    public const string Key = SettingScreens.CouponPopupKey;

    /// <summary>The server's limit on a code's length.</summary>
    public const int CodeCharacterLimit = 32;

    public static readonly ScreenDefinition<CouponPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiNode panel = SettingsLayout.Framed(root, "Panel", 900, 620);
        SettingsLayout.Field(panel, "InputField", 760, -200, CodeCharacterLimit);
        KitWidgets.Button(panel, "Button_OK", "blue", 420, 130, 0, 60);
    });

    public TextLabel? titleText;
    public TextLabel? placeholderText;
    public InputField? inputField;
    public Button? confirmBtn;
    public Button? exitBtn;
    public bool locked;

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        placeholderText = ChildPath.Get<TextLabel>(Transform, "Panel/InputField/Placeholder");
        inputField = ChildPath.Get<InputField>(Transform, "Panel/InputField");
        confirmBtn = ChildPath.Get<Button>(Transform, "Panel/Button_OK");
        exitBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        ListenSuccess(processPacket);
        ListenFailure(RecvFailPacketHandler);
        SettingsLayout.BindThenSound(confirmBtn, confirmAction);
        SettingsLayout.BindExit(exitBtn, this);
    }

    protected override void RefreshTexts()
    {
        SettingsLayout.SetText(titleText, "TEXT_COUPON_TITLE");
        SettingsLayout.SetText(placeholderText, "TEXT_COUPON_INPUT_DESC");
        SettingsLayout.SetChildText(confirmBtn, "TEXT_OK");
    }

    public void confirmAction()
    {
        string code = inputField?.Text ?? "";
        if (code.Length == 0 || locked) return;
        locked = true;
        SendPacket.Coupon.InstantCouponUseReq(code);
    }

    public void processPacket(PROTOCOL protocol, CPacket msg)
    {
        if (protocol != PROTOCOL.INSTANTCOUPON_USE_RES) return;
        clearInput();
        locked = false;
    }

    /// <summary>
    /// Any failure empties the field. Only a coupon refusal unlocks: a failure of another screen's request must not
    /// let a second code go out while this one is on its way.
    /// </summary>
    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        clearInput();
        if (IsCouponRefusal(result)) locked = false;
    }

    public static bool IsCouponRefusal(PACKET_RESULT result) => result is PACKET_RESULT.INSTANTCOUPON_INVALID_DATA
        or PACKET_RESULT.INSTANTCOUPON_ALREADY_USED or PACKET_RESULT.INSTANTCOUPON_EXPIRED or PACKET_RESULT.INSTANTCOUPON_TOO_EARLY;

    private void clearInput()
    {
        if (inputField is not null) inputField.Text = string.Empty;
    }
}
