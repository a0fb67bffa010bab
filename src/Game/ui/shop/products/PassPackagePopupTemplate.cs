/*
 * Builds the pass popup's node tree from top to bottom at fixed offsets, so changing one block's
 * height means moving those below it. Layout makes one tab and one illustration per kind, but a
 * single sub-menu button and a single reward row, which serve as patterns to be repeated.
 * PassPackagePopup.Created then finds the nodes by path, binds the clicks and later fills the
 * empty labels, so names here and paths there must agree.
 */
using Engine.Assets;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;

namespace Game.UI.Shop;

/// <summary>
/// The pass popup's template: a framed panel with "Title" and "Button_Exit", the kind tabs "Menu/Button_{i}"
/// (label "Text", dot "Notification"), one illustration per kind "Illustrations/Illustration_{i}", the pass
/// buttons grown from "SubMenu/Button_SubMenu", the progress "CurrentCount", the total "TotalReward", the column
/// headings, the step rows grown from "Scroll View/Viewport/Content/Row" and the foot with the buy and claim-all
/// buttons.
/// </summary>
public static class PassPackagePopupTemplate
{
    public const float Width = 1020;
    public const float Height = 1840;
    private const float TabHeight = 90;
    private const float SubMenuTop = 400;
    private const float ListTop = 790;

    /// <summary>
    /// Fallback fills indexed by kind, so there must be at least PassPackagePopup.KindCount
    /// entries.
    /// </summary>
    private static readonly Color32[] IllustrationColours =
    [
        new(70, 110, 170), new(90, 150, 90), new(160, 110, 60), new(130, 80, 160),
    ];

    /// <summary>The banner of each pass kind, "pass_banner_{kind}".</summary>
    public const string BannerAtlas = "UI_PassBanner";

    public static string MenuPath(int kind) => $"Panel/Menu/Button_{kind}";

    public static string IllustrationPath(int kind) => $"Panel/Illustrations/Illustration_{kind}";

    public static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, Width, Height, desc: false);

        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-60, TabHeight).At(0, -140).HorizontalLayout(spacing: 8);
        // Equal shares of the menu's inner width: (1020 - 60 - 8 * 3) / 4 = 234.
        float tabWidth = (Width - 60 - 8 * (PassPackagePopup.KindCount - 1)) / PassPackagePopup.KindCount;
        for (int i = 0; i < PassPackagePopup.KindCount; i++) Tab(menu, i, tabWidth);

        UiNode illustrations = panel.Child("Illustrations").Anchor(AnchorPreset.StretchTop).Size(-60, 140).At(0, -245);
        for (int i = 0; i < PassPackagePopup.KindCount; i++)
        {
            Sprite? banner = UiKit.Sprite(BannerAtlas, $"pass_banner_{i}");
            // Only the first illustration starts active; PassPackagePopup.updateMenu later shows
            // the one of the current kind.
            illustrations.Child($"Illustration_{i}").Stretch().Image(banner, color: banner is null ? IllustrationColours[i] : null, raycastTarget: false).Active(i == 0);
        }

        // Room for three rows of five, matching MAX_SUB_MENU_LIST_COUNT of 15. Five columns take 5
        // * 184 + 4 * 8 = 952 of the 960 available, and the height is 208.
        UiNode subMenu = panel.Child("SubMenu").Anchor(AnchorPreset.StretchTop).Size(-60, 3 * 64 + 2 * 8).At(0, -SubMenuTop)
            .Grid(new Vector2(184, 64), new Vector2(8, 8), columns: 5);
        PassTrackLayout.SubMenuButton(subMenu, "Button_SubMenu", 184, 64);

        // The grid ends at 400 + 208 = 608, so this line starts at 622, the total at 672 and the
        // headings at 730, ahead of the list at 790.
        panel.Child("CurrentCount").Anchor(AnchorPreset.StretchTop).Size(-60, 50).At(0, -SubMenuTop - 222).Label("", 30);
        panel.Child("TotalReward").Anchor(AnchorPreset.StretchTop).Size(-60, 50).At(0, -SubMenuTop - 272).Label("", 30, panel.Theme.TextGold);
        PassTrackLayout.Headers(panel, -ListTop + 60);

        // The bottom inset of 170 keeps the list above the foot, which is 120 high and raised by
        // 30.
        UiNode rows = panel.Child("Scroll View").Stretch(30, 30, ListTop, 170).ScrollView(spacing: 8, padding: new Padding(8, 8, 8, 8));
        PassTrackLayout.RewardRow(rows, "Row", icons: true);

        PassTrackLayout.Foot(panel, 30);
    }

    private static void Tab(UiNode menu, int index, float width)
    {
        UiNode button = menu.Child($"Button_{index}").LayoutSize(width, TabHeight);
        Sprite? back = UiKit.KitSprite("tab_off");
        button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
        button.Child("Text").Stretch(4, 4, 6, 6).Label("", 30);
        // Starts hidden; PassPackagePopup.Update switches it by whether a free track of that kind
        // is claimable.
        UiNode dot = button.Child("Notification").Anchor(AnchorPreset.TopRight).Size(34, 34).At(-8, -8).Active(false);
        if (UiKit.KitSprite("dot_notify") is { } dotSprite) dot.Image(dotSprite, raycastTarget: false);
        else dot.Image(new Color32(230, 40, 40), raycastTarget: false);
        dot.Mark(LayoutMark.Badge);
    }
}
