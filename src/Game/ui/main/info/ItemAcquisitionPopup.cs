/*
 * Lists the rewards of one grant in a scrolling popup. The definition builds the panel with a
 * single inactive row, which Created looks up and keeps as the pattern to copy. Show clears the
 * previous copies, clones the pattern once per reward, fills icon and text, and activates the
 * popup last. Hide destroys the copies again, so the rows list holds exactly the clones of the
 * latest Show and never the pattern itself.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>The rewards received at once, one row each with the item's icon and its amount; its rows last until it is hidden or shown again.</summary>
public sealed class ItemAcquisitionPopup : PopupScreen
{
    public const string Key = "ItemAcquisitionPopup";
    /// <summary>
    /// Has to match the names used in the definition; Viewport and Content are the levels that lie
    /// between the scroll view and its children.
    /// </summary>
    public const string RowPath = "Panel/Scroll View/Viewport/Content/Row";

    public static readonly ScreenDefinition<ItemAcquisitionPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiTheme theme = root.Theme;
        root.Image(theme.Cover);
        UiNode panel = root.Child("Panel").Size(900, 1100);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(820, 90).At(0, -30).Label("", theme.TitleSize, theme.TextGold);
        UiNode content = panel.Child("Scroll View").Stretch(40, 40, 140, 180).ScrollView(spacing: 12);
        // The pattern row stays inactive so that it is not seen as an empty reward; Show clones it
        // and switches on the clones.
        UiNode row = content.Child("Row").LayoutSize(preferredHeight: 120).Image(new Engine.Rendering.Color32(255, 255, 255, 18), raycastTarget: false).Active(false);
        UiNode frame = row.Child("IconFrame").Anchor(AnchorPreset.MiddleLeft).Size(100, 100).At(12, 0).Image(new Engine.Rendering.Color32(0, 0, 0, 90), raycastTarget: false);
        frame.Child("Icon").Stretch(6, 6, 6, 6).Image((Engine.Assets.Sprite?)null, raycastTarget: false).Mark(LayoutMark.Picture);
        row.Child("Text").Stretch(130, 16, 0, 0).Label("", theme.BodySize, theme.Text, Engine.Text.HorizontalTextAlignment.Left);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    });

    private Button? btnExit;
    private TextLabel? title;
    private GameObject? listObj;
    /// <summary>
    /// The clones this popup owns and must destroy; the pattern row is kept apart in listObj, since
    /// destroying it would leave Show nothing to copy.
    /// </summary>
    private readonly List<GameObject> rows = [];

    /// <summary>The rows of the rewards shown.</summary>
    public IReadOnlyList<GameObject> Rows => rows;

    protected override void Created()
    {
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        listObj = ChildPath.Object(Transform, RowPath);
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void RefreshTexts()
    {
        if (title is not null) title.Text = UiKit.Text("TEXT_ACQUIRED_ITEM");
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } exit) exit.Text = UiKit.Text("TEXT_OK");
    }

    /// <summary>One row per reward in list order, then the popup is shown.</summary>
    public void Show(List<RewardData> rewardList)
    {
        // Without this a second Show with no Hide between would add its rewards below the earlier
        // ones.
        clearRows();
        if (listObj is not null)
        {
            foreach (RewardData reward in rewardList)
            {
                // The clone goes under the pattern's own parent, the scroll content, so it is laid
                // out with the other rows in list order.
                GameObject row = Instantiate(listObj, listObj.Transform.Parent);
                if (ChildPath.Get<Image>(row.Transform, "IconFrame/Icon") is { } icon)
                {
                    // Without game data there is no icon to look up, and the sprite is set to
                    // null.
                    icon.Sprite = DataGame.Instance is { } game ? RewardLook.Icon(game, reward.ItemType, reward.DataId) : null;
                    // An image with no sprite would draw a plain box, so it is switched off and
                    // the row keeps its text.
                    icon.Enabled = icon.Sprite is not null;
                }
                // The amount carries no digit grouping: a value of 1500 ends the text with
                // "(x1500)".
                if (ChildPath.Get<TextLabel>(row.Transform, "Text") is { } text) text.Text = RowText(reward);
                // A clone copies the inactive state of the pattern, so it has to be switched on.
                row.SetActive(true);
                rows.Add(row);
            }
        }
        // Runs even if the pattern row was not found or the list is empty; the popup then opens
        // without rows.
        GameObject.SetActive(true);
    }

    /// <summary>"(the obtained-item text) (x amount)", the amount as a plain number.</summary>
    public static string RowText(RewardData reward) =>
        string.Format(CultureInfo.InvariantCulture, "{0} (x{1})",
            UiKit.TextValue("TEXT_GETTING_ITEM", DataGame.Instance is { } game ? RewardLook.Name(game, reward.ItemType, reward.DataId) : string.Empty),
            reward.Value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A forced hide skips PopSelf, while the exit button passes false and goes through it; rows
    /// are cleared either way, even when the popup is already inactive.
    /// </summary>
    public override void Hide(bool force)
    {
        if (!force) PopSelf();
        clearRows();
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    private void clearRows()
    {
        // The objects are destroyed before the list is emptied, as the list is what remembers
        // them.
        foreach (GameObject row in rows) Destroy(row);
        rows.Clear();
    }
}
