/*
 * Builds the event window's node tree: labels start empty, page frames start hidden and tab
 * buttons get no click action here. Layout places the header parts, then makes one tab and one
 * frame per EventPopup.MenuType value, and the matching Pages entry fills the frame and attaches
 * its screen component. ButtonPath and FramePath repeat the child names that Layout and Tab
 * assign, so a rename has to be made in both places.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;

namespace Game.UI.Shop.Events;

/// <summary>
/// The event window's template: a framed panel with the tab's "Title", the expiry line "Date", the currency
/// "Currency/Icon", "Currency/Name" and "Currency/Count", the tab bar "Menu/Button_{i}" (label "Text", dot
/// "Notification") and one page per tab, "Frames/Frame_{i}". <see cref="Pages"/> names the page each frame holds.
/// </summary>
public static class EventPopupTemplate
{
    public const float Width = 1040;
    public const float Height = 1820;
    /// <summary>
    /// Must clear the tab bar, which Layout offsets by 270 and makes 100 high: 370, so 30 remain
    /// before the pages.
    /// </summary>
    public const float PageTop = 400;
    public const string DotName = "Notification";

    /// <summary>The page of each tab: its layout in the tab's frame and its screen on the frame.</summary>
    public static readonly IReadOnlyDictionary<EventPopup.MenuType, Action<UiNode>> Pages = new Dictionary<EventPopup.MenuType, Action<UiNode>>
    {
        [EventPopup.MenuType.EXCHNAGE] = frame => EventPopupExchange.Layout(frame).Add<EventPopupExchange>(),
        [EventPopup.MenuType.PACKAGE] = frame => EventPopupPackage.Layout(frame).Add<EventPopupPackage>(),
        [EventPopup.MenuType.QUEST] = frame => EventPopupQuest.Layout(frame).Add<EventPopupQuest>(),
        [EventPopup.MenuType.PASS] = frame => EventPopupPass.Layout(frame).Add<EventPopupPass>(),
        [EventPopup.MenuType.DRAW] = frame => EventPopupDraw.Layout(frame).Add<EventPopupDraw>(),
    };

    public static string ButtonPath(int tab) => $"Panel/Menu/Button_{tab}";

    public static string FramePath(int tab) => $"Panel/Frames/Frame_{tab}";

    public static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, Width, Height, desc: false);
        panel.Child("Date").Anchor(AnchorPreset.TopCenter).Size(Width - 80, 50).At(0, -125).Label("", root.Theme.SmallSize, root.Theme.TextMuted)
            .Shrink(root.Theme.SmallSize * Contents.ContentsLayout.ShrinkFactor);

        UiNode currency = panel.Child("Currency").Anchor(AnchorPreset.TopRight).Size(420, 70).At(-30, -180).Image(new Color32(12, 16, 28, 200));
        currency.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(60, 60).At(10, 0).Image(new Color32(240, 180, 60), raycastTarget: false);
        currency.Child("Name").Anchor(AnchorPreset.MiddleLeft).Size(200, 60).At(80, 0).Label("", root.Theme.SmallSize, horizontal: HorizontalTextAlignment.Left);
        currency.Child("Count").Anchor(AnchorPreset.MiddleRight).Size(140, 60).At(-12, 0).Label("", root.Theme.SmallSize, root.Theme.TextGold, HorizontalTextAlignment.Right);

        int count = Enum.GetValues<EventPopup.MenuType>().Length;
        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-60, 100).At(0, -270).HorizontalLayout(spacing: 6);
        // Shares the bar's width equally: 60 is the inset of the Menu node and 6 its spacing. Five
        // tabs would give (1040 - 60 - 24) / 5 = 191.2 each.
        float width = (Width - 60 - 6 * (count - 1)) / count;
        for (int i = 0; i < count; i++) Tab(menu, i, width);

        UiNode frames = panel.Child("Frames").Stretch(20, 20, PageTop, 24);
        for (int i = 0; i < count; i++)
        {
            UiNode frame = frames.Child($"Frame_{i}").Stretch().Active(false);
            // The cast relies on the enum's values running from 0 without gaps. A value with no
            // Pages entry keeps its tab and an empty frame.
            if (Pages.TryGetValue((EventPopup.MenuType)i, out Action<UiNode>? page)) page(frame);
        }
    }

    private static void Tab(UiNode menu, int index, float width)
    {
        UiNode button = menu.Child($"Button_{index}").LayoutSize(width, 100);
        Sprite? back = UiKit.KitSprite("tab_off");
        // The theme colour is only the fallback for a missing sprite; with a sprite the colour
        // stays null.
        button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
        button.Child("Text").Stretch(4, 4, 6, 6).Label("", 28);
        KitWidgets.CornerDot(button, DotName, 34);
    }
}
