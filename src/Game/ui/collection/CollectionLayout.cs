using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Collection;

/// <summary>The pieces the collection pages are laid out from: their panel, counters, covers, page bars and draw buttons.</summary>
public static class CollectionLayout
{
    public static readonly Color32 RowColour = new(36, 44, 68, 235);
    /// <summary>A page's lock cover and a locked row's plate: wholly opaque, so its lock text is not read over the faint texts beneath.</summary>
    public static readonly Color32 CoverColour = new(14, 16, 26);
    public static readonly Color32 MaskColour = new(0, 0, 0, 170);

    public const float PanelHeight = 1240;
    public const float BarHeight = 110;

    /// <summary>
    /// A menu of tabbed pages over the lower screen: the tab bar "Menu/Button_{name}" (label "Text", dot
    /// "Notification") above "Frames", which the pages go into (<see cref="Page"/>).
    /// </summary>
    public static UiNode TabbedFrames(UiNode root, IReadOnlyList<(string Name, string Alias)> tabs)
    {
        UiNode panel = root.Child("Panel").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight).At(0, 0);
        KitWidgets.Panel(panel);

        UiNode menu = root.Child("Menu").Anchor(AnchorPreset.StretchBottom).Size(0, BarHeight).At(0, PanelHeight - BarHeight);
        menu.HorizontalLayout(spacing: 6, padding: new Padding(10, 10, 8, 8), alignment: TextAnchor.MiddleCenter);
        float width = (1080 - 20 - 6 * (tabs.Count - 1)) / (float)tabs.Count;
        foreach ((string name, _) in tabs)
        {
            UiNode button = menu.Child($"Button_{name}").LayoutSize(width, BarHeight - 16);
            Sprite? back = UiKit.KitSprite("tab_off");
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            Text(button.Child("Text").Stretch(4, 4, 6, 6), 30);
            KitWidgets.CornerDot(button, "Notification", 34);
        }

        return root.Child("Frames").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight - BarHeight).At(0, 0);
    }

    /// <summary>The path of tab <paramref name="tab"/>'s button in <see cref="TabbedFrames"/>.</summary>
    public static string ButtonPath(IReadOnlyList<(string Name, string Alias)> tabs, int tab) => $"Menu/Button_{tabs[tab].Name}";

    /// <summary>The path of tab <paramref name="tab"/>'s frame in <see cref="TabbedFrames"/>.</summary>
    public static string FramePath(IReadOnlyList<(string Name, string Alias)> tabs, int tab) => $"Frames/Frame_{tabs[tab].Name}";

    /// <summary>The frame "Frame_{name}" of tab <paramref name="tab"/>, laid out by its page; only the first tab's frame starts shown.</summary>
    public static UiNode Page(UiNode frames, IReadOnlyList<(string Name, string Alias)> tabs, int tab, Action<UiNode> layout)
    {
        UiNode frame = frames.Child($"Frame_{tabs[tab].Name}").Stretch().Active(tab == 0);
        layout(frame);
        return frame;
    }

    /// <summary>A label that fits its rect: wrapped, middle aligned.</summary>
    public static UiNode Text(UiNode node, float size, HorizontalTextAlignment align = HorizontalTextAlignment.Center, Color32? colour = null)
    {
        node.Label("", size, colour, align).Shrink(size * Contents.ContentsLayout.ShrinkFactor);
        node.Get<TextLabel>().Wrap = true;
        return node;
    }

    /// <summary>An owned-amount display: "Icon" and "Count" side by side.</summary>
    public static UiNode Counter(UiNode parent, string name, AnchorPreset anchor, float x, float y, Color32 iconColour)
    {
        UiNode counter = parent.Child(name).Anchor(anchor).Size(320, 70).At(x, y).Image(new Color32(0, 0, 0, 120), raycastTarget: false);
        counter.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(56, 56).At(36, 0).Image(iconColour, raycastTarget: false);
        counter.Child("Count").Anchor(AnchorPreset.MiddleLeft).Size(210, 60).At(100, 0).Label("0", 34, null, HorizontalTextAlignment.Left);
        return counter;
    }

    /// <summary>A cover over the whole node with its condition text in "Text"; it swallows presses.</summary>
    public static UiNode Cover(UiNode parent, string name, float top = 0)
    {
        UiNode cover = parent.Child(name).Stretch(0, 0, top, 0).Image(CoverColour).Mark(LayoutMark.Overlay).Active(false);
        Text(cover.Child("Text").Anchor(AnchorPreset.MiddleCenter).Size(900, 200), 40);
        return cover;
    }

    /// <summary>A bar of page buttons "{prefix}0".."{prefix}{n-1}", each with "Text" and a hidden "LockIcon".</summary>
    public static UiNode PageBar(UiNode parent, string name, int count, float y, Func<int, string> label)
    {
        UiNode bar = parent.Child(name).Anchor(AnchorPreset.StretchTop).Size(0, 90).At(0, y);
        bar.HorizontalLayout(spacing: 10, padding: new Padding(20, 20, 0, 0), alignment: TextAnchor.MiddleCenter);
        for (int i = 0; i < count; i++)
        {
            UiNode button = KitWidgets.SpriteButton(bar.Child("Button_Page" + i).LayoutSize(150, 80), "tab_off", label(i), bar.Theme.Panel);
            button.Child("LockIcon").Anchor(AnchorPreset.MiddleCenter).Size(40, 40).Active(false).Label("✕", 34, new Color32(200, 200, 200));
        }
        return bar;
    }

    /// <summary>A hold-to-repeat draw or level-up button: "Icon", "Text_Name", "Text_Value".</summary>
    public static UiNode HoldButton(UiNode node, Color32 colour)
    {
        // The trigger comes before the button, so the press reaches the hold behaviour first.
        node.Add<EventTrigger>();
        Sprite? sprite = UiKit.KitSprite("button_green_normal");
        node.Button(null, sprite: sprite, color: sprite is null ? colour : null);
        node.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(44, 44).At(36, -18).Image(new Color32(120, 220, 140), raycastTarget: false);
        node.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(0, 44).At(0, -8).Label("", 30).Shrink(UiNode.ButtonLabelMinimumSize);
        node.Child("Text_Value").Anchor(AnchorPreset.StretchBottom).Size(-60, 44).At(26, 8).Label("", 30).Shrink(UiNode.ButtonLabelMinimumSize);
        node.Add<Frame.UIButton>();
        return node;
    }

    /// <summary>The help button "Button_Help", a "?" in its child "Text".</summary>
    public static UiNode HelpButton(UiNode parent, AnchorPreset anchor, float x, float y) =>
        KitWidgets.SpriteButton(parent.Child("Button_Help").Anchor(anchor).Size(80, 70).At(x, y), "button_blue_normal", "?", new Color32(70, 90, 140));

    /// <summary>The type toggle: "Button_Normal" and "Button_Advanced" in one frame, each labelled in "Text_Name".</summary>
    public static UiNode TypeToggle(UiNode parent, float x, float y)
    {
        UiNode frame = parent.Child("ChangeButtons").Anchor(AnchorPreset.TopRight).Size(260, 80).At(x, y);
        foreach (string name in new[] { "Button_Normal", "Button_Advanced" })
        {
            UiNode button = KitWidgets.SpriteButton(frame.Child(name).Stretch(), "button_purple_normal", null, new Color32(120, 70, 160));
            button.Child("Text_Name").Stretch(6, 6, 4, 4).Label("", 30);
        }
        return frame;
    }

    /// <summary>A lock toggle pair on a slot row: "Button_Lock" (shown while locked, a closed padlock) and "Button_UnLock" (an open one).</summary>
    public static void LockButtons(UiNode row, float x)
    {
        Padlock(row.Child("Button_Lock").Anchor(AnchorPreset.MiddleRight).Size(90, 90).At(x, 0).Button(null, color: new Color32(170, 60, 60)), "icon_lock", 0);
        Padlock(row.Child("Button_UnLock").Anchor(AnchorPreset.MiddleRight).Size(90, 90).At(x, 0).Button(null, color: new Color32(80, 90, 110)), "icon_unlock", 12);
    }

    // The padlock of the common icons, or one made of plain shapes where the icons are not loaded.
    private static void Padlock(UiNode button, string icon, float open)
    {
        if (UiKit.CommonIcon(icon) is { } sprite)
        {
            button.Child("Icon").Stretch(10, 10, 10, 10).Image(sprite, raycastTarget: false);
            return;
        }
        button.Child("Shackle").Anchor(AnchorPreset.MiddleCenter).Size(30, 34).At(open, 16).Image(new Color32(235, 235, 235), raycastTarget: false);
        button.Child("Hole").Anchor(AnchorPreset.MiddleCenter).Size(16, 24).At(open, 14).Image(new Color32(0, 0, 0, 150), raycastTarget: false);
        button.Child("Body").Anchor(AnchorPreset.MiddleCenter).Size(50, 36).At(0, -12).Image(new Color32(235, 235, 235), raycastTarget: false);
    }
}
