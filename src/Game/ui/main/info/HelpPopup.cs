using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The help entries of one topic of the help table, one row each: a plain row shows its name and description, an
/// entry with an item kind shows that item's icon beside them. The rows are fixed; entries beyond them are not shown.
/// <para>Any screen opens it for a topic with <see cref="Open"/>: one popup under "Canvas Popup", made on first use
/// and shown again on top of the others.</para>
/// </summary>
public sealed class HelpPopup : PopupScreen
{
    public const string Key = "HelpPopup";
    public const int RowCount = 6;
    public const string RowsPath = "Panel/Rows";

    public static readonly ScreenDefinition<HelpPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(960, 1400);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 90).At(0, -30).Label("", root.Theme.TitleSize, root.Theme.TextGold);
        UiNode rows = panel.Child("Rows").Stretch(40, 40, 140, 180).VerticalLayout(spacing: 16);
        for (int i = 0; i < RowCount; i++) Row(rows.Child(RowName(i)).LayoutSize(preferredHeight: 160).Image(new Engine.Rendering.Color32(255, 255, 255, 18), raycastTarget: false));
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    });

    public static string RowName(int index) => $"Row_{index}";

    private static void Row(UiNode row)
    {
        UiTheme theme = row.Theme;
        row.Child("Name").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(840, 50).At(20, -10)
            .Label("", theme.BodySize, theme.TextGold, HorizontalTextAlignment.Left);
        Wrapped(row.Child("Desc").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(840, 90).At(20, -62)
            .Label("", theme.SmallSize, theme.Text, HorizontalTextAlignment.Left, VerticalTextAlignment.Top));
        row.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(120, 120).At(20, 0).Image((Engine.Assets.Sprite?)null, raycastTarget: false);
        row.Child("NameForIcon").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(700, 50).At(160, -10)
            .Label("", theme.BodySize, theme.TextGold, HorizontalTextAlignment.Left);
        Wrapped(row.Child("DescForIcon").Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(700, 90).At(160, -62)
            .Label("", theme.SmallSize, theme.Text, HorizontalTextAlignment.Left, VerticalTextAlignment.Top));
    }

    private static void Wrapped(UiNode label) => label.Get<TextLabel>().Wrap = true;

    /// <summary>One row's labels and icon, for the plain and the icon layout.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Name");
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Image? icon = ChildPath.Get<Image>(row, "Icon");
        public readonly TextLabel? nameForIcon = ChildPath.Get<TextLabel>(row, "NameForIcon");
        public readonly TextLabel? descForIcon = ChildPath.Get<TextLabel>(row, "DescForIcon");
    }

    private TextLabel? title;
    private RowList<ItemWiget> itemList = null!;
    private Button? btnExit;

    /// <summary>The help topic whose entries the rows show.</summary>
    public string contents = string.Empty;

    /// <summary>
    /// Shows the help of <paramref name="topic"/> over every other popup: the one help popup of "Canvas Popup",
    /// made on first use. Answers null only when the help screen is not registered.
    /// </summary>
    public static HelpPopup? Open(string topic)
    {
        if (!ScreenRegistry.IsRegistered(Key)) return null;
        Transform? existing = ChildPath.Optional(GameObject.Find(CanvasLayer.Popup.ObjectName())?.Transform, Key);
        HelpPopup? popup = existing is not null && existing ? existing.GameObject.GetComponent<HelpPopup>() : null;
        if (popup is null)
        {
            popup = ScreenRegistry.Open(Key).GetComponent<HelpPopup>()!;
            popup.SetData(topic);
            popup.updateItemList();
            return popup;
        }
        popup.SetData(topic);
        popup.Transform.SetAsLastSibling();
        if (popup.GameObject.ActiveSelf) popup.updateItemList();
        else popup.GameObject.SetActive(true);
        return popup;
    }

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        Transform? rows = ChildPath.Object(Transform, RowsPath)?.Transform;
        itemList = RowList<ItemWiget>.Fixed(Key, Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(rows, RowName(i))), row => new ItemWiget(row));
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void Shown() => updateItemList();

    // runs on the first frame too, which rebuilds the rows as the popup's first frame should
    protected override void RefreshTexts()
    {
        if (title is not null) title.Text = UiKit.Text("TEXT_HELP");
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } exit) exit.Text = UiKit.Text("TEXT_OK");
        updateItemList();
    }

    /// <summary>Stores the topic; the rows follow when the popup is next shown.</summary>
    public void SetData(string topic) => contents = topic ?? string.Empty;

    /// <summary>The topic's entries in table order from the top row; a topic the table lacks shows no rows.</summary>
    public void updateItemList()
    {
        if (itemList is null) return;
        itemList.Fill(Entries(contents), static (row, entry, _) => Fill(row, entry));
    }

    /// <summary>The entries of a topic in table order; none for a topic the help table lacks.</summary>
    public static IReadOnlyList<HelpData> Entries(string topic)
    {
        CommonData? tables = DataGame.Instance?.CommonData;
        return tables?.helpData is { } help && help.TryGetValue(topic, out List<HelpData>? entries) ? entries : [];
    }

    private static void Fill(ItemWiget row, HelpData entry)
    {
        bool withIcon = entry.IconImgType != ItemType.NONE;
        string name = UiKit.Text(entry.NameAlias), desc = UiKit.Text(entry.DescAlias);
        SetLabel(row.name, !withIcon, name);
        SetLabel(row.desc, !withIcon, desc);
        SetLabel(row.nameForIcon, withIcon, name);
        SetLabel(row.descForIcon, withIcon, desc);
        if (row.icon is null) return;
        row.icon.GameObject.SetActive(withIcon);
        if (!withIcon) return;
        row.icon.Sprite = DataGame.Instance?.GetItemIconSprite(entry.IconImgType, entry.IconImgDataId);
        // an image without a sprite would draw a plain box
        row.icon.Enabled = row.icon.Sprite is not null;
    }

    private static void SetLabel(TextLabel? label, bool shown, string text)
    {
        if (label is null) return;
        label.GameObject.SetActive(shown);
        if (shown) label.Text = text;
    }
}
