using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>
/// The shop's template: a panel over the lower part of the screen with the tab bar "Menu/Button_{name}" (label
/// "Text", dot "Notification"), the help button "Button_Help" and one frame per tab, "Frames/Frame_{name}".
/// <see cref="Pages"/> names the page each frame holds; a tab without an entry keeps an empty frame.
/// </summary>
public static class UIShopTemplate
{
    public const float PanelHeight = 1320;
    public const float BarHeight = 110;
    public const string DotName = "Notification";
    public const string HelpButton = "Panel/Button_Help";

    /// <summary>The tabs in <see cref="UIShop.MenuType"/> order: the name of the button and frame, and the label's alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("Draw", "TEXT_SHOP_MENU_DRAW"),
        ("Package", "TEXT_SHOP_MENU_PACKAGE"),
        ("Pass", "TEXT_SHOP_MENU_PASS"),
        ("Costume", "TEXT_SHOP_MENU_COSTUME"),
        ("Goods", "TEXT_SHOP_MENU_GOODS"),
        ("Mileage", "TEXT_SHOP_MENU_MILEAGE"),
    ];

    /// <summary>
    /// The page of each tab: lays out the page's children in the tab's frame and puts its screen on the frame.
    /// A new page is one more line here, with its layout shared with its own screen definition.
    /// </summary>
    public static readonly IReadOnlyDictionary<UIShop.MenuType, Action<UiNode>> Pages = new Dictionary<UIShop.MenuType, Action<UiNode>>
    {
        [UIShop.MenuType.DRAW] = frame => UIShopDrawTemplate.Layout(frame).Add<UIShopDraw>(),
        [UIShop.MenuType.COSTUME] = frame => UIShopCostumeTemplate.Layout(frame).Add<UIShopCostume>(),
        [UIShop.MenuType.MILEAGE] = frame => UIShopMileageTemplate.Layout(frame).Add<UIShopMileage>(),
        [UIShop.MenuType.GOODS] = frame => UIShopGoodsTemplate.Layout(frame).Add<UIShopGoods>(),
        [UIShop.MenuType.PACKAGE] = frame => UIShopPackageTemplate.Layout(frame).Add<UIShopPackage>(),
        [UIShop.MenuType.PASS] = frame => UIShopPassTemplate.Layout(frame).Add<UIShopPass>(),
    };

    public static readonly ScreenDefinition<UIShop> Definition = new(UIShop.Key, CanvasLayer.Main, Layout);

    public static string ButtonPath(int tab) => $"Panel/Menu/Button_{Tabs[tab].Name}";

    public static string FramePath(int tab) => $"Panel/Frames/Frame_{Tabs[tab].Name}";

    private static void Layout(UiNode root)
    {
        UiNode panel = root.Child("Panel").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight).At(0, 0);
        KitWidgets.Panel(panel);

        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-150, BarHeight).At(-55, -14).HorizontalLayout(spacing: 6);
        float width = (1080 - 150 - 6 * (Tabs.Count - 1)) / (float)Tabs.Count;
        foreach ((string name, _) in Tabs) Tab(menu, name, width);

        UiNode help = panel.Child("Button_Help").Anchor(AnchorPreset.TopRight).Size(90, 90).At(-24, -24);
        Sprite? helpBack = UiKit.KitSprite("button_blue_normal");
        help.Button("?", sprite: helpBack, color: helpBack is null ? new Color32(60, 120, 200) : null);

        UiNode frames = panel.Child("Frames").Stretch(0, 0, BarHeight + 24, 0);
        for (int i = 0; i < Tabs.Count; i++)
        {
            UiNode frame = frames.Child($"Frame_{Tabs[i].Name}").Stretch().Active(i == 0);
            if (Pages.TryGetValue((UIShop.MenuType)i, out Action<UiNode>? page)) page(frame);
        }
    }

    private static void Tab(UiNode menu, string name, float width)
    {
        UiNode button = menu.Child($"Button_{name}").LayoutSize(width, BarHeight);
        Sprite? back = UiKit.KitSprite("tab_off");
        button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
        button.Child("Text").Stretch(4, 4, 6, 6).Label("", 28);
        KitWidgets.CornerDot(button, DotName, 34);
    }
}
