using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Collection;

/// <summary>
/// The magic item menu's template: the tab bar "Menu/Button_{TreasurePlate, Artifact, Ring, DimensionSword, Emblem}"
/// (label "Text", dot "Notification") over the page frames "Frames/Frame_*", each holding its page.
/// </summary>
public static class UIMagicItemTemplate
{
    /// <summary>The tabs in <see cref="UIMagicItem.MenuType"/> order: the name of the button and frame, and the label's alias.</summary>
    public static readonly IReadOnlyList<(string Name, string Alias)> Tabs =
    [
        ("TreasurePlate", "TEXT_MAGIC_ITEM_MENU_TREASURE_PLATE"),
        ("Artifact", "TEXT_MAGIC_ITEM_MENU_ARTIFACT"),
        ("Ring", "TEXT_MAGIC_ITEM_MENU_RING"),
        ("DimensionSword", "TEXT_MAGIC_ITEM_MENU_DIMENSION_SWORD"),
        ("Emblem", "TEXT_MAGIC_ITEM_MENU_EMBLEM"),
    ];

    public static readonly ScreenDefinition<UIMagicItem> Definition = new(UIMagicItem.Key, CanvasLayer.Main, Layout);

    private static void Layout(UiNode root)
    {
        UiNode frames = CollectionLayout.TabbedFrames(root, Tabs);
        CollectionLayout.Page(frames, Tabs, 0, UIMagicItemTreasurePlate.Layout).Add<UIMagicItemTreasurePlate>();
        CollectionLayout.Page(frames, Tabs, 1, UIMagicItemArtifact.Layout).Add<UIMagicItemArtifact>();
        CollectionLayout.Page(frames, Tabs, 2, UIMagicItemRing.Layout).Add<UIMagicItemRing>();
        CollectionLayout.Page(frames, Tabs, 3, UIMagicItemDimensionSword.Layout).Add<UIMagicItemDimensionSword>();
        CollectionLayout.Page(frames, Tabs, 4, UIMagicItemEmblem.Layout).Add<UIMagicItemEmblem>();
    }
}
