using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.UI.Kit;

namespace Game.UI.Main.Settings;

/// <summary>
/// Asks the player to rate the game in the store. OK remembers the answer and opens the store's review page (the
/// popup stays); closing destroys the popup, which is made for one showing. When it is due is
/// <see cref="StoreReviewPrompt"/>'s rule.
/// </summary>
public sealed class RatingPopup : PopupScreen
{
    public const string Key = "RatingPopup";

    public static readonly ScreenDefinition<RatingPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiNode panel = SettingsLayout.Framed(root, "Panel", 900, 620, closeButton: false);
        SettingsLayout.Paragraph(panel, "Desc", 800, 220, -150);
        KitWidgets.Button(panel, "Button_Exit", "grey", 340, 130, -200, 60);
        KitWidgets.Button(panel, "Button_OK", "blue", 340, 130, 200, 60);
    });

    public TextLabel? titleText;
    public TextLabel? descText;
    public Button? confirmBtn;
    public Button? exitBtn;

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        descText = ChildPath.Get<TextLabel>(Transform, "Panel/Desc");
        confirmBtn = ChildPath.Get<Button>(Transform, "Panel/Button_OK");
        exitBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        SettingsLayout.BindThenSound(confirmBtn, confirmAction);
        SettingsLayout.BindExit(exitBtn, this);
    }

    protected override void RefreshTexts()
    {
        SettingsLayout.SetText(titleText, "TEXT_REVIEW_TITLE");
        SettingsLayout.SetText(descText, "TEXT_REVIEW_BODY");
        SettingsLayout.SetChildText(confirmBtn, "TEXT_OK");
        SettingsLayout.SetChildText(exitBtn, "TEXT_CLOSE");
    }

    public void confirmAction() =>
        StoreReviewPrompt.Accept(ClientStoredDataOwner.Required.StoredData, DataPlay.Instance?.StoreReviewURL ?? DataPlaySettings.Default.StorePageUrl);

    public override void Hide(bool force)
    {
        if (!force) PopSelf();
        EngineObject.Destroy(GameObject);
    }
}
