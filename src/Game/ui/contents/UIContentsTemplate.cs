using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>
/// The contents menu's template: the tab bar "Menu/Button_{Dungeon, Duel, Raid, Tower, Devil, Follower,
/// DimensionPlunder, MonsterRace}" (label "Text", dot "Notification") over empty page frames "Frames/Frame_*"; each
/// frame gets its page's screen the first time its tab is shown.
/// </summary>
public static class UIContentsTemplate
{
    public const float PanelHeight = 1240;
    public const float BarHeight = 120;

    /// <summary>The tabs in <see cref="UIContents.MenuType"/> order: button and frame name, label alias, and the key of the page screen.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias, string Page)> Tabs =
    [
        ("Dungeon", "TEXT_DUNGEON", UIContentsDungeon.Key),
        ("Duel", "TEXT_DUEL", UIContentsDuel.Key),
        ("Raid", "TEXT_RAID", UIContentsRaid.Key),
        ("Tower", "TEXT_DIMENSION_TOWER", UIContentsTower.Key),
        ("Devil", "TEXT_DEVILS_WORLD", UIContentsDevilsWorld.Key),
        ("Follower", "TEXT_FOLLOWER", UIContentsFollower.Key),
        ("DimensionPlunder", "TEXT_DIMENSION_PLUNDER", UIContentsDimensionPlunder.Key),
        ("MonsterRace", "TEXT_MONSTER_RACE", UIContentsMonsterRace.Key),
    ];

    public static readonly ScreenDefinition<UIContents> Definition = new(UIContents.Key, CanvasLayer.Main, Layout);

    public static string ButtonPath(int tab) => $"Menu/Button_{Tabs[tab].Name}";

    public static string FramePath(int tab) => $"Frames/Frame_{Tabs[tab].Name}";

    private static void Layout(UiNode root)
    {
        KitWidgets.Panel(root.Child("Panel").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight).At(0, 0));

        UiNode menu = root.Child("Menu").Anchor(AnchorPreset.StretchBottom).Size(0, BarHeight).At(0, PanelHeight - BarHeight);
        // eight tabs share the width: the narrowest gaps leave their labels room to read
        menu.HorizontalLayout(spacing: 2, padding: new Padding(4, 4, 8, 8), alignment: TextAnchor.MiddleCenter);
        float width = (1080 - 8 - 2 * (Tabs.Count - 1)) / (float)Tabs.Count;
        foreach ((string name, _, _) in Tabs)
        {
            UiNode button = menu.Child($"Button_{name}").LayoutSize(width, BarHeight - 16);
            Engine.Assets.Sprite? back = UiKit.KitSprite("tab_off");
            button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
            ContentsLayout.Text(button.Child("Text").Stretch(1, 1, 4, 4), 21);
            KitWidgets.CornerDot(button, "Notification", 30);
        }

        UiNode frames = root.Child("Frames").Anchor(AnchorPreset.StretchBottom).Size(0, PanelHeight - BarHeight).At(0, 0);
        for (int i = 0; i < Tabs.Count; i++) frames.Child($"Frame_{Tabs[i].Name}").Stretch().Active(false);
    }
}
