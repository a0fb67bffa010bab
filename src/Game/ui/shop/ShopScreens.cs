/*
 * Gathers the shop's screen definitions into one read-only list, built once when the class is
 * initialised. Screens are named by hand, so a new shop screen joins the list only when its
 * Definition is added here.
 */
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>The screens of the shop module, for the screen catalog.</summary>
public static class ShopScreens
{
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        EquipmentDrawResult.Definition,
        TreasurePlateDrawResult.Definition,
        ArtifactDrawResult.Definition,
        UIShopTemplate.Definition,
        UIShopDraw.Definition,
        EquipmentDrawProb.Definition,
        EquipmentDrawReward.Definition,
        UIShopCostume.Definition,
        UIShopMileage.Definition,
        UIShopGoods.Definition,
        UIShopPackage.Definition,
        UIShopPass.Definition,
        PromotionPackagePopup.Definition,
        PassPackagePopup.Definition,
    ];
}
