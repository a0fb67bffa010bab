/*
 * Lays out the bag as a grid with one cell per entry of Counters, and keeps its texts current. The
 * definition gives each cell an ItemInfoWidget that resolves its own item id, draws the icon and
 * polls the held count, so the popup never touches the numbers. The popup itself writes the title,
 * the button captions and the item names in RefreshTexts, finding each cell by its index. The help
 * button opens the shared HelpPopup on the item topic.
 */
using Engine.Text;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The bag: what the player holds of diamonds and of every grocery item, one counter each with the item's name,
/// and the help button that opens the item help. The main canvas's bag button shows it.
/// </summary>
public sealed class ItemInfoPopup : PopupScreen
{
    public const string Key = "ItemInfoPopup";
    /// <summary>
    /// The key looked up in the help table by HelpPopup.Entries; a topic missing there opens the
    /// help without rows.
    /// </summary>
    public const string HelpTopic = "item";
    public const string ItemsPath = "Panel/Items";

    /// <summary>The counters in order: diamonds, then the grocery items by alias.</summary>
    public static readonly IReadOnlyList<(ItemType Type, string Alias)> Counters =
    [
        (ItemType.DIAMOND, ""),
        .. new[]
        {
            "ITEM_AMULET", "ITEM_GRINDING_STONE", "ITEM_ADVANCED_GRINDING_STONE", "ITEM_SOUL_POWDER", "ITEM_ADVANCED_SOUL_POWDER",
            "ITEM_JADE", "ITEM_FLAME_ORB", "ITEM_DEVIL_HORN", "ITEM_DEVIL_STONE", "ITEM_SEAL_STONE", "ITEM_HEAVEN_PEACH",
            "ITEM_DEVIL_SOUL", "ITEM_GOLDEN_KEY", "ITEM_DIMENSION_STONE", "ITEM_EVENT_LANTERN",
        }.Select(static alias => (ItemType.GROCERY, alias)),
    ];

    public static readonly ScreenDefinition<ItemInfoPopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiTheme theme = root.Theme;
        root.Image(theme.Cover);
        UiNode panel = root.Child("Panel").Size(1000, 1500);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(700, 90).At(0, -30).Label("", theme.TitleSize, theme.TextGold);
        // The button is built at the kit's default anchor with zero offsets, then moved to the
        // panel's top right corner.
        KitWidgets.Button(panel, "Button_Help", "blue", 100, 100, 0, 0).Anchor(AnchorPreset.TopRight).At(-40, -25);
        // Four columns of 215 with three gaps of 12 take 896 of the 920 left between the side
        // margins. The 16 counters fill four rows, 4 x 240 + 3 x 16 = 1008 of the 1170 high area,
        // so a fifth row (1264) would not fit.
        UiNode items = panel.Child("Items").Stretch(40, 40, 150, 180).Grid(new System.Numerics.Vector2(215, 240), new System.Numerics.Vector2(12, 16), columns: 4);
        for (int i = 0; i < Counters.Count; i++) Counter(items.Child(CellName(i)), Counters[i].Type, Counters[i].Alias);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    });

    /// <summary>
    /// Ties a cell to its entry: the definition names cells by the index in Counters and
    /// RefreshTexts finds them by the same index.
    /// </summary>
    public static string CellName(int index) => $"Item_{index}";

    private static void Counter(UiNode cell, ItemType type, string alias)
    {
        cell.Image(new Engine.Rendering.Color32(255, 255, 255, 18), raycastTarget: false);
        var widget = cell.Add<ItemInfoWidget>();
        // Type and alias are what the widget's OnEnable uses to find the grocery id; a diamond
        // counter needs no id and keeps 0.
        widget.itemType = type;
        widget.itemAlias = alias;
        widget.itemIcon = cell.Child("Icon").Anchor(AnchorPreset.TopCenter).Size(110, 110).At(0, -14).Image((Engine.Assets.Sprite?)null, raycastTarget: false).Get<Image>();
        // The "0" stands until the widget's first Update, which writes even a count of zero
        // because its remembered count starts at -1.
        widget.itemCount = cell.Child("Count").Anchor(AnchorPreset.TopCenter).Size(200, 44).At(0, -130).Label("0", cell.Theme.BodySize, cell.Theme.TextHighlight).Get<TextLabel>();
        // The widget holds no reference to this label; RefreshTexts reaches it by the child name
        // "Name" and replaces the dash.
        cell.Child("Name").Anchor(AnchorPreset.BottomCenter).Size(205, 60).At(0, 6).Label("-", 22, cell.Theme.TextMuted, HorizontalTextAlignment.Center).Get<TextLabel>().Wrap = true;
    }

    private Button? btnHelp, btnExit;
    private TextLabel? title;

    /// <summary>The help popup the help button showed, null before.</summary>
    public HelpPopup? helpPopup { get; private set; }

    /// <summary>
    /// Buttons and title are looked up by path, so a name changed in the definition must change
    /// here too; a missing button is skipped and gets no listener.
    /// </summary>
    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        btnHelp = ChildPath.Get<Button>(Transform, "Panel/Button_Help");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnHelp?.OnClick.AddListener(() =>
        {
            showHelp();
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
        if (title is not null) title.Text = UiKit.Text("TEXT_MAIN_INVENTORY");
        if (btnHelp is not null && UiKit.ChildText(btnHelp) is { } help) help.Text = "?";
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } exit) exit.Text = UiKit.Text("TEXT_OK");
        for (int i = 0; i < Counters.Count; i++)
        {
            // A cell or name label that is not found is passed over, and the remaining cells still
            // get their names.
            if (ChildPath.Find(Transform, $"{ItemsPath}/{CellName(i)}") is not { } cell || ChildPath.Get<TextLabel>(cell, "Name") is not { } name) continue;
            // The id is the one the widget resolved when it was enabled; it is 0 for diamonds, for
            // an alias the grocery table lacks, or without a widget.
            int id = cell.GameObject.GetComponent<ItemInfoWidget>()?.itemId ?? 0;
            // With no game data or an empty name the alias itself is shown, such as "ITEM_JADE",
            // which makes a missing table entry visible.
            name.Text = DataGame.Instance?.GetItemName(Counters[i].Type, id) is { Length: > 0 } text ? text : Counters[i].Alias;
        }
    }

    /// <summary>Shows the item help.</summary>
    public void showHelp() => helpPopup = HelpPopup.Open(HelpTopic);
}
