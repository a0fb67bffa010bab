/*
 * Gathers the definitions of the collection module's screens in one list, built once.
 * ScreenCatalog registers them from it in this order, which is also the order of their keys there,
 * so a new collection screen must be added here.
 */
using Game.UI.Kit;

namespace Game.UI.Collection;

/// <summary>The screens of the collection module, for the screen catalog.</summary>
public static class CollectionScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        UISpecialTemplate.Definition,
        UISpecialMedal.Definition,
        UISpecialElixir.Definition,
        UISpecialTattoo.Definition,
        UISpecialBagua.Definition,
        UISpecialConstellation.Definition,
        AssistOptionPopup.Definition,
        UIMagicItemTemplate.Definition,
        UIMagicItemTreasurePlate.Definition,
        UIMagicItemArtifact.Definition,
        UIMagicItemRing.Definition,
        UIMagicItemDimensionSword.Definition,
        UIMagicItemEmblem.Definition,
    ];
}
