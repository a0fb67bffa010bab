using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.UI.Kit;

namespace Game.UI.Growth;

/// <summary>
/// The confirmation of a stat-point reset: it gives back the points spent in the hero's current tier for the
/// diamonds of "RESET_STATUS_POINT_COST", which it shows beside the diamonds held. Too few diamonds keep it open
/// with a toast naming both amounts; otherwise the reset runs (the model refuses a tier with nothing spent with its
/// own toast) and the popup closes.
/// </summary>
public sealed class ResetStatPoint : PopupScreen
{
    public const string Key = "ResetStatPoint";
    public const string CostRule = "RESET_STATUS_POINT_COST";
    private const float ToastSeconds = 0.5f;

    public static readonly ScreenDefinition<ResetStatPoint> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(880, 560);
        KitWidgets.Panel(panel);
        panel.Child("Text_Title").Anchor(AnchorPreset.TopCenter).Size(800, 90).At(0, -30).Label("", root.Theme.TitleSize);
        UiNode info = panel.Child("Text_Info").Stretch(50, 50, 130, 250).Label("");
        info.Get<TextLabel>().Wrap = true;
        panel.Child("Text_Cost").Anchor(AnchorPreset.BottomCenter).Size(800, 60).At(0, 190).Label("", color: root.Theme.TextGold);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 120, -190, 50);
        KitWidgets.Button(panel, "Button_Confirm", "blue", 320, 120, 190, 50);
    });

    private TextLabel? titleText;
    private TextLabel? info;
    private TextLabel? cost;
    private Button? btnConfrim;
    private Button? btnExit;

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Title");
        info = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Info");
        cost = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Cost");
        btnConfrim = ChildPath.Get<Button>(Transform, "Panel/Button_Confirm");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnConfrim?.OnClick.AddListener(() =>
        {
            resetSP();
            UiKit.PlayButtonSound();
        });
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void RefreshTexts()
    {
        if (titleText is not null) titleText.Text = UiKit.Text("TEXT_STAT_RESET_TITLE");
        if (info is not null) info.Text = UiKit.Text("TEXT_LEVEL_STAT_RESET");
        if (btnConfrim is not null && UiKit.ChildText(btnConfrim) is { } ok) ok.Text = UiKit.Text("TEXT_OK");
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } cancel) cancel.Text = UiKit.Text("TEXT_CANCEL");
        showCost();
    }

    protected override void Shown() => showCost();

    private void showCost()
    {
        if (cost is null || Player.Instance is not { } player) return;
        cost.Text = UiKit.TextValue("TEXT_STAT_RESET_COST", Price(player).ToMoneyString(), player.UserProperty.Diamond.ToMoneyString());
    }

    private static long Price(Player player) => (long)player.Services.Tables().GetRuleServer(CostRule);

    /// <summary>Refuses with a toast when the diamonds fall short of the price; otherwise resets and closes.</summary>
    public void resetSP()
    {
        if (Player.Instance is not { } player) return;
        long price = Price(player);
        if (player.UserProperty.Diamond < price)
        {
            Popup.Notification(UiKit.TextValue("TEXT_NOT_ENOUGH_DIAMOND_FOR_COST", price.ToMoneyString(), player.UserProperty.Diamond.ToMoneyString()), ToastSeconds, false);
            return;
        }
        player.ResetSP();
        Hide(false);
    }
}
