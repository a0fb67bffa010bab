/*
 * Tests the shop's goods tab, whose list holds ad rows first and diamond packs after them. Ad rows
 * spend a daily quota stored per product id and pay after a finished ad, or at once when the
 * player holds the ads-removal product. Packs are bought through the store and delivered by mail,
 * with a bonus that grows with the number already bought. The tests open the page through
 * OpenGoods, act on a row, run a frame, and compare labels and stored counts.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.Tests.Tables;
using Game.UI.Shop;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>The goods tab: ad rows against their daily quota, diamond packs with the repeat bonus bought through the store.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ShopGoodsTabTests
{
    private const string Page = "Panel/Frames/Frame_Goods";

    /// <summary>
    /// The index runs over the whole list, so the first pack is at UIShopGoodsTemplate.AdRows.
    /// </summary>
    private static string Row(int row) => $"{Page}/{UIShopGoodsTemplate.RowPath(row)}";

    /// <summary>
    /// Switches the tab through ChangeMenu instead of a click, so these tests do not depend on the
    /// menu button.
    /// </summary>
    private static GameObject OpenGoods(ScreenWorld world)
    {
        GameObject shop = world.Open(UIShop.Key);
        shop.GetComponent<UIShop>()!.ChangeMenu(UIShop.MenuType.GOODS);
        world.Host.RunFrames(2);
        return shop;
    }

    private static Button Buy(GameObject shop, int row) => ScreenWorld.Node(shop, $"{Row(row)}/Button_Purchase").GameObject.GetComponent<Button>()!;

    [Fact]
    public void AnAdRowShowsItsQuotaAndPaysOnlyForAWatchedAd()
    {
        // The second ad product's quota is read and claimed by its data id, 2.
        using var world = new ScreenWorld(new PlayerState()
            .Quota(ContentQuotaType.ADS_ITEM, 1, 0).Quota(ContentQuotaType.ADS_ITEM, 2, 2));
        GameObject shop = OpenGoods(world);
        IapData second = world.Tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_ADS)[1];
        RewardData reward = world.Tables.GetPackageData(second.DataId)!.RewardList[0];
        // Diamonds are kept on the player's own record and other items are counted by id, so the
        // table's reward decides where to look. The same choice is made again after the ad.
        long before = reward.ItemType == ItemType.DIAMOND ? world.Storage.UserProp!.Diamond : world.Player.GetItemCount(reward.DataId);

        Assert.Equal("(0/5)", ScreenWorld.Label(shop, $"{Row(0)}/Button_Purchase/Text_Value"));
        Assert.False(Buy(shop, 0).Interactable);
        Assert.Equal("(2/5)", ScreenWorld.Label(shop, $"{Row(1)}/Button_Purchase/Text_Value"));
        Assert.True(Buy(shop, 1).Interactable);

        world.Host.ClickAt(ScreenWorld.Node(shop, $"{Row(1)}/Button_Purchase"));
        world.Host.RunFrames(1);
        // The click only starts the ad; the use must not be taken yet.
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.ADS_ITEM, 2)!.Value);
        // Calls the handler that the click should have registered, as a finished ad would. If none
        // was registered, the test fails here.
        RewardedAdManager.Instance!.OnFinishedRewarded!();
        world.Host.RunFrames(1);

        Assert.Equal(1, world.Storage.GetContentQuota(ContentQuotaType.ADS_ITEM, 2)!.Value);
        Assert.Equal("(1/5)", ScreenWorld.Label(shop, $"{Row(1)}/Button_Purchase/Text_Value"));
        long after = reward.ItemType == ItemType.DIAMOND ? world.Storage.UserProp!.Diamond : world.Player.GetItemCount(reward.DataId);
        Assert.Equal((long)reward.Value, after - before);
    }

    [Fact]
    public void AnAdRowRefusesWithoutAUseAndDoesNothingWithoutAQuotaRecord()
    {
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.ADS_ITEM, 1, 0)
            .Item(ItemType.IAP, Game.PlayerModel.Player.AdsRemovalProductId, 1));
        GameObject shop = OpenGoods(world);
        var goods = ScreenWorld.Node(shop, Page).GameObject.GetComponent<UIShopGoods>()!;

        // Row 0 has a record with no uses left and must toast. Row 2, product id 3, has no record
        // and must stay silent, so exactly one toast is expected for the two calls.
        goods.getAdsReward(0);
        goods.getAdsReward(2);
        world.Host.RunFrames(1);

        Assert.Equal([Game.UI.Kit.UiKit.Text(UIShopGoods.NoQuotaAlias)], world.Toasts());
        // No ad may have been asked for, and the missing quota record must not be created by the
        // attempt.
        Assert.Null(RewardedAdManager.Instance!.OnFinishedRewarded);
        Assert.Null(world.Storage.GetContentQuota(ContentQuotaType.ADS_ITEM, 3));
    }

    [Fact]
    public void WithTheAdsRemovedAnAdRowPaysAtOnce()
    {
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.ADS_ITEM, 1, 3)
            .Item(ItemType.IAP, Game.PlayerModel.Player.AdsRemovalProductId, 1));
        GameObject shop = OpenGoods(world);

        world.Host.ClickAt(ScreenWorld.Node(shop, $"{Row(0)}/Button_Purchase"));
        world.Host.RunFrames(1);

        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.ADS_ITEM, 1)!.Value);
        // With no handler registered, the reward cannot have waited for an ad.
        Assert.Null(RewardedAdManager.Instance!.OnFinishedRewarded);
    }

    [Fact]
    public void EachPackBoughtThroughTheStoreGrowsTheNextDelivery()
    {
        CommonData tables = BuiltInTables.LoadAll();
        IapData pack = tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_DIAMOND)[0];
        // A base of 1,000 and a bonus of 10 percent per earlier purchase make each step 100
        // diamonds, easy to follow below.
        pack.Value = 1000;
        tables.ruleServer[UIShopGoods.BonusRule] = 10;
        using var world = new ScreenWorld(tables: tables);
        tables.aliasData[pack.NameAlias][Language.ENGLISH] = "@0 diamonds +@1";
        GameObject shop = OpenGoods(world);
        // The recorded requests give access to the mails sent, through which the bought diamonds
        // arrive.
        var mails = (Game.Tests.PlayerModel.RecordingRequests)world.Player.Services.Requests;
        string row = $"{Row(UIShopGoodsTemplate.AdRows)}";

        Assert.Equal("1000 diamonds +0", ScreenWorld.Label(shop, $"{row}/Desc"));
        // The deliveries are 1,000, 1,100 and 1,200, as only purchases made before count towards
        // the bonus.
        for (int bought = 1; bought <= 3; bought++)
        {
            world.Host.ClickAt(ScreenWorld.Node(shop, $"{row}/Button_Purchase"));
            world.Host.RunFrames(1);
            Assert.Equal(1000 + 100 * (bought - 1), mails.InsertedMails.Last(m => m.AttachItemType == ItemType.DIAMOND).Value);
            // A pack is not used up by buying it, so its button stays on.
            Assert.True(Buy(shop, UIShopGoodsTemplate.AdRows).Interactable);
        }
        Assert.Equal(3, world.Storage.GetItem(ItemType.IAP, pack.DataId)!.Count);
        // After three purchases the label already announces the fourth one's bonus, 3 * 100.
        Assert.Equal("1000 diamonds +300", ScreenWorld.Label(shop, $"{row}/Desc"));
    }
}
