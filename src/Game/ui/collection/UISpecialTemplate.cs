using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Collection;

/// <summary>
/// The special menu's template: the tab bar "Menu/Button_{Medal, Elixir, Tattoo, Bagua, Constellation}" (label
/// "Text", dot "Notification") over the page frames "Frames/Frame_*", each holding its page.
/// </summary>
public static class UISpecialTemplate
{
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
        UiNode frames = CollectionLayout.TabbedFrames(root, Tabs);
        CollectionLayout.Page(frames, Tabs, 0, UISpecialMedal.Layout).Add<UISpecialMedal>();
        CollectionLayout.Page(frames, Tabs, 1, UISpecialElixir.Layout).Add<UISpecialElixir>();
        CollectionLayout.Page(frames, Tabs, 2, UISpecialTattoo.Layout).Add<UISpecialTattoo>();
        CollectionLayout.Page(frames, Tabs, 3, UISpecialBagua.Layout).Add<UISpecialBagua>();
        CollectionLayout.Page(frames, Tabs, 4, UISpecialConstellation.Layout).Add<UISpecialConstellation>();
    }
}
