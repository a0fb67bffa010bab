/*
 * Shows notice texts under a row of tabs, one of which leads out to the browser. The definition
 * builds a button per entry of Tabs and one scrolling label shared by the text tabs. Created wires
 * each button to ChangeMenu, which records the current tab and calls updateMenu to recolour the
 * labels and swap the text. RefreshTexts reloads the texts and ends in the same updateMenu, so the
 * selection survives a refresh. The enum's values, Tabs and detailText are joined by index and
 * must keep the same order.
 */
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The chat's notice: a precautions tab, a help tab for the dimension content and an update tab that opens the
/// support site in the browser (that tab never becomes the current one).
/// </summary>
public sealed class NoticePopup : PopupScreen
{
    public const string Key = "NoticePopup";

    /// <summary>
    /// The values serve as array indexes, so they must run from 0 without gaps in the order of
    /// Tabs, with the tabs that have a text first.
    /// </summary>
    public enum MenuType
    {
        PRECAUTIONS = 0,
        DIMENSION = 1,
        UPDATE = 2,
    }

    /// <summary>
    /// Each entry pairs the button's object name, used in paths, with the text key of its caption.
    /// The length sets how many buttons are built and wired, so a new entry needs an enum value as
    /// well.
    /// </summary>
    private static readonly (string Button, string Alias)[] Tabs =
    [
        ("Button_Precautions", "TEXT_NOTICE_PRECAUTIONS"),
        ("Button_Dimension", "TEXT_NOTICE_DIMENSION"),
        ("Button_Update", "TEXT_NOTICE_UPDATE"),
    ];

    public static string TabPath(MenuType type) => "Panel/Menu/" + Tabs[(int)type].Button;

    public static readonly ScreenDefinition<NoticePopup> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        UiTheme theme = root.Theme;
        root.Image(theme.Cover);
        UiNode panel = root.Child("Panel").Size(960, 1300);
        KitWidgets.Panel(panel);
        // Three tabs of 292 with two gaps of 12 fill the width of 900 exactly; a fourth tab would
        // need narrower ones.
        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.TopCenter).Size(900, 110).At(0, -30).HorizontalLayout(spacing: 12, expandWidth: true);
        foreach ((string button, _) in Tabs)
        {
            UiNode tab = menu.Child(button).LayoutSize(292, 110);
            Engine.Assets.Sprite? back = UiKit.KitSprite("tab_off");
            // With the kit sprite the button gets no colour of its own; when the sprite is missing
            // the theme's button colour takes its place.
            tab.Button("", sprite: back, color: back is null ? theme.Button : null);
            // The badge is built switched off, and Created switches it off again for each tab.
            tab.Child("Notification").Anchor(AnchorPreset.TopRight).Size(30, 30).At(-8, -8).Image(new Engine.Rendering.Color32(230, 40, 40), raycastTarget: false).Mark(LayoutMark.Badge).Active(false);
        }
        UiNode detail = panel.Child("Scroll View").Stretch(40, 40, 170, 180).ScrollView(padding: new Padding(20, 20, 20, 20));
        detail.Child("Detail").Label("", theme.BodySize, theme.Text, HorizontalTextAlignment.Left, VerticalTextAlignment.Top).Get<TextLabel>().Wrap = true;
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    });

    private readonly Button?[] menuList = new Button?[Tabs.Length];
    private readonly GameObject?[] notificationList = new GameObject?[Tabs.Length];
    private MenuType currentType = MenuType.PRECAUTIONS;
    private TextLabel? detail;
    private Button? btnExit;
    /// <summary>
    /// Two places, for the precautions and dimension texts; the update tab has none, and
    /// updateItemList relies on this length to tell.
    /// </summary>
    private readonly string[] detailText = new string[2];

    public MenuType CurrentType => currentType;

    protected override void Created()
    {
        for (int i = 0; i < Tabs.Length; i++)
        {
            // Declared inside the loop so each listener captures its own tab; capturing i would
            // give every button the value i has after the loop.
            var type = (MenuType)i;
            menuList[i] = ChildPath.Get<Button>(Transform, TabPath(type));
            notificationList[i] = ChildPath.Object(Transform, TabPath(type) + "/Notification");
            notificationList[i]?.SetActive(false);
            menuList[i]?.OnClick.AddListener(() =>
            {
                ChangeMenu(type);
                UiKit.PlayButtonSound();
            });
        }
        detail = ChildPath.Get<TextLabel>(Transform, "Panel/Scroll View/Viewport/Content/Detail");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    /// <summary>
    /// The detail texts are loaded before updateMenu, because that call copies the current one into
    /// the label; in the other order the label would show the former text.
    /// </summary>
    protected override void RefreshTexts()
    {
        detailText[0] = UiKit.Text("TEXT_NOTICE_PRECAUTIONS_DETAIL");
        detailText[1] = UiKit.Text("TEXT_NOTICE_DIMENSION_HELP");
        for (int i = 0; i < Tabs.Length; i++)
            if (menuList[i] is { } tab && UiKit.ChildText(tab) is { } label) label.Text = UiKit.Text(Tabs[i].Alias);
        if (btnExit is not null && UiKit.ChildText(btnExit) is { } exit) exit.Text = UiKit.Text("TEXT_OK");
        updateMenu();
    }

    /// <summary>The update tab opens the support site and changes nothing else; another tab becomes the current one.</summary>
    public void ChangeMenu(MenuType type)
    {
        // Returns before currentType is set, so the highlight and the text stay on the tab that
        // was open. Without a DataPlay instance or its settings the address comes from the default
        // settings.
        if (type == MenuType.UPDATE)
        {
            PageLink.Open((DataPlay.Instance?.Settings ?? DataPlaySettings.Default).SupportPageUrl);
            return;
        }
        currentType = type;
        updateMenu();
    }

    /// <summary>Every tab's label in the popup tabs' colour, the current one highlighted, and the current tab's text.</summary>
    public void updateMenu()
    {
        // Every label is recoloured, not just the new one, since the tab selected before has to
        // lose its highlight.
        for (int i = 0; i < Tabs.Length; i++)
            if (menuList[i] is { } tab && UiKit.ChildText(tab) is { } label)
                label.Color = i == (int)currentType ? TabColours.Popup.Selected : TabColours.Popup.Normal;
        updateItemList(currentType);
    }

    /// <summary>Shows the text of a tab that has one.</summary>
    public void updateItemList(MenuType type)
    {
        // The bound keeps out a tab without a text: UPDATE is 2 and the array has 2 entries, so
        // the label keeps what it shows.
        if (detail is not null && (int)type < detailText.Length) detail.Text = detailText[(int)type];
    }
}
