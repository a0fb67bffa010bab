/*
 * Tests the shop's mileage tab, where goods and boxes are paid for with a grocery item instead of
 * diamonds. OpenTab clicks through to the page, and Row and Buy address a line and its button. One
 * test follows a daily quota through use and refill, with the save flags and audit lines a
 * purchase leaves. The other buys a box and counts the notices that appear as children of the
 * page.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.UI.Main;
using Game.UI.Shop;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>The shop's mileage tab: the goods' daily quota and the notice of the piece a box gave.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ShopMileageTabTests
{
    private const string Page = "Panel/Frames/Frame_Mileage";
    /// <summary>
    /// The id of the grocery item that prices on this tab are paid in.
    /// </summary>
    private const int Jade = 6;

    private static GameObject OpenTab(ScreenWorld world)
    {
        GameObject shop = world.Open(UIShop.Key);
        world.Host.ClickAt(ScreenWorld.Node(shop, UIShopTemplate.ButtonPath((int)UIShop.MenuType.MILEAGE)));
        world.Host.RunFrames(2);
        return shop;
    }

    private static string Row(int i) => $"{Page}/{UIShopMileageTemplate.RowPath(i)}";

    private static Button Buy(GameObject shop, int i) => ScreenWorld.Node(shop, Row(i) + "/Button_Purchase").GameObject.GetComponent<Button>()!;

    [Fact]
    public void AGoodsRowWithItsQuotaUsedUpShowsNoneLeftAndIsOffUntilTheRefill()
    {
        // Quotas are keyed by the goods' shop id, so the first row starts with none left and the
        // second with two of three.
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.GROCERY, Jade, 1_000).Quota(ContentQuotaType.SHOP_ITEM, 1, 0).Quota(ContentQuotaType.SHOP_ITEM, 2, 2));
        GameObject shop = OpenTab(world);

        Assert.Equal("50 Amulets (0/3 left today)", ScreenWorld.Label(shop, Row(0) + "/Desc"));
        Assert.False(Buy(shop, 0).Interactable);
        Assert.Equal(("100 Grinding Stones (2/3 left today)", "20", "Buy"),
            (ScreenWorld.Label(shop, Row(1) + "/Desc"), ScreenWorld.Label(shop, Row(1) + "/Button_Purchase/Text_Value"), ScreenWorld.Label(shop, Row(1) + "/Button_Purchase/Text_Name")));

        // Clears the flags set up to now, so that the check after the click sees only what the
        // purchase changed.
        foreach (PropertySyncType kind in new[] { PropertySyncType.ITEM, PropertySyncType.CONTENT_QUOTA })
            world.Storage.ResetDataChanged(kind);
        world.Host.ClickAt(ScreenWorld.Node(shop, Row(1) + "/Button_Purchase"));
        world.Host.RunFrames(2);
        Assert.Equal("100 Grinding Stones (1/3 left today)", ScreenWorld.Label(shop, Row(1) + "/Desc"));
        // The price of 20 shown on the button comes off the 1,000 held.
        Assert.Equal(980, world.Player.GetItemCount(Jade));
        // the price, the goods and the quota are kept for the save, and the server hears of the purchase
        Assert.True(world.Storage.DataChanged(PropertySyncType.ITEM) && world.Storage.DataChanged(PropertySyncType.CONTENT_QUOTA));
        // The whole list is compared, so order matters and extra lines fail. The "AG" line is cut
        // to its first seven characters, leaving what follows unchecked.
        Assert.Equal(["UQ, BYS, cur:1, shopType:SHOP_RUBY, shopId:2", "AG, BYS"], world.Audit.Lines.Select(l => l.Text.StartsWith("AG", StringComparison.Ordinal) ? l.Text[..7] : l.Text));

        // The refill is written straight to storage, so the page has to be told to redraw before
        // the label and button follow.
        world.Storage.UpdateContentQuota(ContentQuotaType.SHOP_ITEM, 1, world.Clock.Now, 3);
        shop.GetComponentInChildren<UIShopMileage>()!.updateItemList();
        Assert.Equal("50 Amulets (3/3 left today)", ScreenWorld.Label(shop, Row(0) + "/Desc"));
        Assert.True(Buy(shop, 0).Interactable);
    }

    [Fact]
    public void ABoxShowsOneNoticeForItsFirstPieceAndOtherPurchasesShowNone()
    {
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.GROCERY, Jade, 1_000));
        // Other tests put stand-ins under the notice's key; the real template only when none is there.
        if (!Templates.Contains(ItemToastTemplates.EquipmentKey)) ItemToastTemplates.Register();
        GameObject shop = OpenTab(world);
        UIShopMileage page = shop.GetComponentInChildren<UIShopMileage>()!;
        // Finds the first row that sells a random box, relying on rows and table entries sharing
        // their order; First throws if no row does.
        int box = Enumerable.Range(0, UIShopMileageTemplate.RowCount).First(i => world.Tables.GetShopDatas(ShopType.SHOP_RUBY)[i].Reward.ItemType == ItemType.RANDOM_BOX);

        world.Host.ClickAt(ScreenWorld.Node(shop, Row(box) + "/Button_Purchase"));
        world.Host.RunFrames(2);
        // Further calls, one for a grocery item and one for equipment with the last argument
        // false, must not add a second notice.
        page.AddEquipmentDropInfo(ItemType.GROCERY, 6, 10, true);
        page.AddEquipmentDropInfo(ItemType.EQUIPMENT, 1001, 1, false);
        world.Host.RunFrames(1);

        // Looks only at the page's direct children, where the box's notice must be the single one
        // of that name.
        Transform notice = Assert.Single(Enumerable.Range(0, page.Transform.ChildCount).Select(i => page.Transform.GetChild(i)), c => c.Name == "EquipmentDropInfo");
        Assert.Equal(new System.Numerics.Vector3(10, 250, 0), notice.LocalPosition);
        // The price is taken once, and the two direct calls above cost nothing.
        Assert.Equal(1_000 - world.Tables.GetShopDatas(ShopType.SHOP_RUBY)[box].PriceValue, world.Player.GetItemCount(Jade));
    }
}
