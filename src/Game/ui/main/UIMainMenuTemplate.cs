using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The main menu's template: the tab bar along the bottom of "Canvas Main" ("Menu/Button_*", each with its
/// label "Text", its dot "Notification" and its mark "Notification2") and one empty panel per tab above it
/// ("Frames/Frame_*"), where the main scene puts the menu screen that tab opens.
/// </summary>
public static class UIMainMenuTemplate
{
    public const string DotName = "Notification";
    public const string MarkName = "Notification2";
    public const float BarHeight = 180;

    /// <summary>The tabs in <see cref="UIMainMenu.MenuType"/> order: the name of the button and panel, and the label's alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("Character", "TEXT_MAIN_MENU_CHARACTER"),
        ("Equipment", "TEXT_MAIN_MENU_EQUIPMENT"),
        ("MagicItem", "TEXT_MAIN_MENU_MAGIC_ITEM"),
        ("Skill", "TEXT_MAIN_MENU_SKILL"),
        ("Special", "TEXT_MAIN_MENU_SPECIAL"),
        ("Contents", "TEXT_MAIN_MENU_CONTENTS"),
        ("Shop", "TEXT_MAIN_MENU_SHOP"),
    ];

    public static string ButtonPath(int tab) => $"Menu/Button_{Tabs[tab].Name}";

    public static string FramePath(int tab) => $"Frames/Frame_{Tabs[tab].Name}";

    public static readonly ScreenDefinition<UIMainMenu> Definition = new(UIMainMenu.Key, CanvasLayer.Main, Layout);

    private static void Layout(UiNode root)
    {
        UiNode frames = root.Child("Frames").Stretch(0, 0, 0, BarHeight);
        foreach ((string name, _) in Tabs)
            frames.Child($"Frame_{name}").Stretch().Active(false);

        UiNode menu = root.Child("Menu").Anchor(AnchorPreset.StretchBottom).Size(0, BarHeight).At(0, 0);
        KitWidgets.Panel(menu);
        menu.HorizontalLayout(spacing: 4, padding: new Padding(8, 8, 14, 14), alignment: TextAnchor.MiddleCenter);
        float width = (1080 - 16 - 4 * (Tabs.Count - 1)) / (float)Tabs.Count;
        foreach ((string name, _) in Tabs) Tab(menu, name, width);
    }

    private static void Tab(UiNode menu, string name, float width)
    {
        UiNode button = menu.Child($"Button_{name}").LayoutSize(width, BarHeight - 28);
        Engine.Assets.Sprite? back = UiKit.KitSprite("tab_off");
        button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
        UiNode label = button.Child("Text").Stretch(4, 4, 10, 10).Label("", 26).Shrink(18);
        label.GameObject.GetComponent<TextLabel>()!.Wrap = true;

        KitWidgets.CornerDot(button, DotName, 40);

        button.Child(MarkName).Anchor(AnchorPreset.TopLeft).Size(44, 44).At(20, -20).Active(false)
            .Label("▲", 36, new Color32(80, 230, 90));
    }
}
