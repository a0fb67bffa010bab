/*
 * Builds the character menu's widget tree and registers it as the screen definition for
 * UICharacter on the main canvas layer. Layout lays the panel, the information button and the tab
 * bar, then one frame per tab, where UICharacterTabsTemplate fills in the content and the tab's
 * screen component is added. Tabs supplies the names for both the buttons and the path helpers,
 * while the frames are named by literals in Layout, so the two must agree.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Growth;

/// <summary>
/// The character menu's template: a panel over the lower part of the screen with the information button
/// ("Panel/Button_CharacterInfo"), the five tabs ("Panel/Menu/Button_{name}", each with "Text" and the dot
/// "Notification") and their frames ("Panel/Frames/Frame_{name}"); the enhancement and growth frames carry
/// their tab screens.
/// </summary>
public static class UICharacterTemplate
{
    public const float PanelHeight = 1320;

    /// <summary>The tabs in <see cref="UICharacter.MenuType"/> order: the name of the button and frame, and the label's alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("Reinforcement", "TEXT_CHARACTER_MENU_REINFORCEMENT"),
        ("Growth", "TEXT_CHARACTER_MENU_GROWTH"),
        ("Training", "TEXT_CHARACTER_MENU_TRAINING"),
        ("Promotion", "TEXT_CHARACTER_MENU_PROMOTION"),
        ("Title", "TEXT_CHARACTER_MENU_TITLE"),
    ];

    /// <summary>
    /// The index is a position in Tabs, so ButtonPath(2) is "Panel/Menu/Button_Training"; an index
    /// outside the list throws.
    /// </summary>
    public static string ButtonPath(int tab) => $"Panel/Menu/Button_{Tabs[tab].Name}";

    public static string FramePath(int tab) => $"Panel/Frames/Frame_{Tabs[tab].Name}";

    public static readonly ScreenDefinition<UICharacter> Definition = new(UICharacter.Key, CanvasLayer.Main, Layout);

    private static void Layout(UiNode root)
    {
        UiNode panel = root.Child("Panel").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight).At(0, 0);
        KitWidgets.Panel(panel);
        KitWidgets.Button(panel, "Button_CharacterInfo", "blue", 260, 80, 0, 0).Anchor(AnchorPreset.TopRight).At(-20, -16);

        UiNode menu = panel.Child("Menu").Anchor(AnchorPreset.StretchTop).Size(-40, 110).At(0, -110).HorizontalLayout(spacing: 8);
        // The tabs share 1040 units less the 8-unit gaps between them: with five tabs (1040 - 32)
        // / 5 = 201.6 each.
        float width = (1040 - 8 * (Tabs.Count - 1)) / (float)Tabs.Count;
        foreach ((string name, _) in Tabs) Tab(menu, name, width);

        // The tab bar covers 110 to 220 below the panel's top, so an inset of 230 leaves a gap of
        // 10.
        UiNode frames = panel.Child("Frames").Stretch(0, 0, 230, 0);
        // Each frame is laid out before its component is added, because the component looks up its
        // widgets by child path. Only this first frame starts active.
        UiNode reinforcement = frames.Child("Frame_Reinforcement").Stretch();
        UICharacterTabsTemplate.Reinforcement(reinforcement);
        reinforcement.Add<UICharacterReinforcement>();
        UiNode growth = frames.Child("Frame_Growth").Stretch().Active(false);
        UICharacterTabsTemplate.Growth(growth);
        growth.Add<UICharacterGrowth>();
        UiNode training = frames.Child("Frame_Training").Stretch().Active(false);
        UICharacterTabsTemplate.Training(training);
        training.Add<UICharacterTraining>();
        UiNode promotion = frames.Child("Frame_Promotion").Stretch().Active(false);
        UICharacterTabsTemplate.Promotion(promotion);
        promotion.Add<UICharacterPromotion>();
        UiNode title = frames.Child("Frame_Title").Stretch().Active(false);
        UICharacterTabsTemplate.Title(title);
        title.Add<UICharacterTitle>();
    }

    private static void Tab(UiNode menu, string name, float width)
    {
        UiNode button = menu.Child($"Button_{name}").LayoutSize(width, 110);
        Sprite? back = UiKit.KitSprite("tab_off");
        // Without the kit sprite the button takes the theme's colour; with it no colour is passed.
        button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
        button.Child("Text").Stretch(4, 4, 6, 6).Label("", 30).Shrink(UiNode.ButtonLabelMinimumSize);
        UiNode dot = button.Child("Notification").Anchor(AnchorPreset.TopRight).Size(36, 36).At(-8, -8).Active(false);
        if (UiKit.KitSprite("dot_notify") is { } dotSprite) dot.Image(dotSprite, raycastTarget: false);
        else dot.Image(new Color32(230, 40, 40), raycastTarget: false);
        dot.Mark(LayoutMark.Badge);
    }
}
