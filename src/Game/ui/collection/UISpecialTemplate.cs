using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Collection;

/// <summary>
/// The special menu's template: the tab bar "Menu/Button_{Medal, Elixir, Tattoo, Bagua, Constellation}" (label
/// "Text", dot "Notification") over the page frames "Frames/Frame_*", each holding its page.
/// </summary>
public static class UISpecialTemplate
{
    public const float PanelHeight = 1240;
    public const float BarHeight = 110;

    /// <summary>The tabs in <see cref="UISpecial.MenuType"/> order: the name of the button and frame, and the label's alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("Medal", "TEXT_SPECIAL_MENU_MEDAL"),
        ("Elixir", "TEXT_SPECIAL_MENU_ELIXIR"),
        ("Tattoo", "TEXT_SPECIAL_MENU_TATTOO"),
        ("Bagua", "TEXT_SPECIAL_MENU_BAGUA"),
        ("Constellation", "TEXT_SPECIAL_MENU_CONSTELLATION"),
    ];

    public static readonly ScreenDefinition<UISpecial> Definition = new(UISpecial.Key, CanvasLayer.Main, Layout);

    private static void Layout(UiNode root)
    {
        UiNode panel = root.Child("Panel").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight).At(0, 0);
        KitWidgets.Panel(panel);

        UiNode menu = root.Child("Menu").Anchor(AnchorPreset.StretchBottom).Size(0, BarHeight).At(0, PanelHeight - BarHeight);
        menu.HorizontalLayout(spacing: 6, padding: new Padding(10, 10, 8, 8), alignment: TextAnchor.MiddleCenter);
        float width = (1080 - 20 - 6 * (Tabs.Count - 1)) / (float)Tabs.Count;
        foreach ((string name, _) in Tabs)
        {
            UiNode button = menu.Child($"Button_{name}").LayoutSize(width, BarHeight - 16);
            Engine.Assets.Sprite? back = UiKit.KitSprite("tab_off");
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            CollectionLayout.Text(button.Child("Text").Stretch(4, 4, 6, 6), 30);
            UiNode dot = button.Child("Notification").Anchor(AnchorPreset.TopRight).Size(34, 34).At(-12, -12).Active(false);
            if (UiKit.KitSprite("dot_notify") is { } dotSprite) dot.Image(dotSprite, raycastTarget: false);
            else dot.Image(new Color32(230, 40, 40), raycastTarget: false);
        }

        UiNode frames = root.Child("Frames").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight - BarHeight).At(0, 0);
        Page(frames, 0, UISpecialMedal.Layout).Add<UISpecialMedal>();
        Page(frames, 1, UISpecialElixir.Layout).Add<UISpecialElixir>();
        Page(frames, 2, UISpecialTattoo.Layout).Add<UISpecialTattoo>();
        Page(frames, 3, UISpecialBagua.Layout).Add<UISpecialBagua>();
        Page(frames, 4, UISpecialConstellation.Layout).Add<UISpecialConstellation>();
    }

    private static UiNode Page(UiNode frames, int tab, Action<UiNode> layout)
    {
        UiNode frame = frames.Child($"Frame_{Tabs[tab].Name}").Stretch().Active(tab == 0);
        layout(frame);
        return frame;
    }
}
