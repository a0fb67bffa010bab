/*
 * Checks the shop, in-app purchase, package and pass tables of CommonData by reading small
 * documents and comparing the lookups with the rows written. Shop and purchase rows are dropped
 * unless they are marked available, but a dropped row still leaves its type known, which decides
 * whether a list lookup answers an empty list or throws. Packages read numbered columns until the
 * first gap. The searches by product id and by paid track return a single match, so the order in
 * which they walk the table is part of what is checked.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Shop;

[Collection(TablesCollection.Name)]
public sealed class ShopTableTests
{
    /// <summary>
    /// The availability text is a parameter because the tests need its variants; null leaves the
    /// column out.
    /// </summary>
    private static (string, string?)[] Shop(string type, int id, string? available) =>
        [("shop_type", type), ("data_id", id.ToString()), ("price_type", "DIAMOND"), ("price_value", "300"), ("content_quota_sub_type", "70000"),
         ("available", available), ("reward_type", "GROCERY"), ("reward_data_id", "6"), ("reward_value", "2.5")];

    private static (string, string?)[] Iap(string market, string type, int id, string product, string available = "y") =>
        [("market", market), ("inapp_type", type), ("data_id", id.ToString()), ("product_id", product), ("available", available)];

    [Fact]
    public void OnlyAvailableShopRowsAreKeptWithTheirReward()
    {
        var data = new CommonData();
        // Only y in either case counts as available: n, a missing column and even yes drop the
        // row. The dropped row 2 does not take its key, so the later available row 2 is stored
        // without a collision.
        data.ReadShop(Doc(1,
            Shop("SHOP_RUBY", 1, "Y"), Shop("SHOP_RUBY", 2, "n"), Shop("SHOP_RUBY", 3, null), Shop("SHOP_RING", 1, "yes"), Shop("SHOP_RUBY", 2, "y")), false);

        ShopData row = data.GetShopData(ShopType.SHOP_RUBY, 1)!;
        Assert.Equal((ItemType.GROCERY, 6, 2.5), (row.Reward.ItemType, row.Reward.DataId, row.Reward.Value));
        // 70000 does not fit a short and wraps round to 70000 - 65536 = 4464 without failing the
        // read.
        Assert.Equal(unchecked((short)70000), row.ContentQuotaSubType);
        Assert.Null(data.GetShopData(ShopType.SHOP_RUBY, 3));
        Assert.Equal([1, 2], data.GetShopDatas(ShopType.SHOP_RUBY).Select(r => r.DataId));
        // SHOP_RING had only a dropped row, so its list exists and is empty; SHOP_PET is never
        // named in the table, so its list lookup throws.
        Assert.Empty(data.GetShopDatas(ShopType.SHOP_RING));
        Assert.Throws<KeyNotFoundException>(() => data.GetShopDatas(ShopType.SHOP_PET));
        // The single-row lookup answers null for a missing type as well as for a missing id,
        // unlike the list lookup.
        Assert.Null(data.GetShopData(ShopType.SHOP_PET, 1));

        Assert.Throws<InvalidDataException>(() => data.ReadShop(Doc(1, Shop("SHOP_RUBY", 1, "y"), Shop("SHOP_RUBY", 1, "y")), false));
    }

    [Fact]
    public void IapLookupsByMarketAndTypeKeepMapsOfDroppedRows()
    {
        var data = new CommonData();
        data.ReadIap(Doc(1,
            Iap("MARKET_ANDROID", "IAP_DIAMOND", 11, "dia_1"),
            Iap("MARKET_ANDROID", "IAP_DIAMOND", 12, "dia_2"),
            Iap("MARKET_ANDROID", "IAP_VIP", 101, "vip", "n")), false);

        Assert.Equal(2, data.GetIapDataCount(MarketType.MARKET_ANDROID, IapType.IAP_DIAMOND));
        Assert.Equal(12, data.GetIapDataByIndex(MarketType.MARKET_ANDROID, IapType.IAP_DIAMOND, 1)!.DataId);
        // An index just past the end answers null, but a negative one throws, so callers may run
        // off the end of the list but not before its start.
        Assert.Null(data.GetIapDataByIndex(MarketType.MARKET_ANDROID, IapType.IAP_DIAMOND, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => data.GetIapDataByIndex(MarketType.MARKET_ANDROID, IapType.IAP_DIAMOND, -1));
        Assert.Equal("dia_2", data.GetIapDataByDataId(MarketType.MARKET_ANDROID, IapType.IAP_DIAMOND, 12)!.ProductId);
        Assert.Null(data.GetIapDataByDataId(MarketType.MARKET_ANDROID, IapType.IAP_DIAMOND, 99));

        // The only IAP_VIP row was dropped, yet the type stays known for this market and counts 0.
        // A type or market the table never names throws instead.
        Assert.Equal(0, data.GetIapDataCount(MarketType.MARKET_ANDROID, IapType.IAP_VIP));
        Assert.Empty(data.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_VIP));
        Assert.Equal("no product type in MARKET_ANDROID IAP_ADS in the table",
            Assert.Throws<KeyNotFoundException>(() => data.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_ADS)).Message);
        Assert.Throws<KeyNotFoundException>(() => data.GetIapDataCount(MarketType.MARKET_IOS, IapType.IAP_DIAMOND));

        Assert.Throws<InvalidDataException>(() => data.ReadIap(Doc(1, Iap("MARKET_IOS", "IAP_VIP", 1, "a"), Iap("MARKET_IOS", "IAP_VIP", 1, "b")), false));
    }

    /// <summary>
    /// The walk takes one market at a time, in the order the rows first name them, and goes through
    /// its types before moving on. For ios_vip it tries MARKET_IOS diamonds, then MARKET_IOS VIP,
    /// and answers 4; going type by type would have met row 6 of MARKET_ONESTORE first. For same,
    /// MARKET_IOS comes before MARKET_ANDROID, so the answer is 2 and not 1. Case matters, so Same
    /// finds nothing.
    /// </summary>
    [Theory]
    [InlineData("same", "MARKET_IOS", 2)]
    [InlineData("only_android", "MARKET_ANDROID", 3)]
    [InlineData("ios_vip", "MARKET_IOS", 4)]
    [InlineData("Same", null, 0)]
    [InlineData("hidden", null, 0)]
    public void ProductIdSearchWalksMarketsAndTypesInTheOrderTheTableFirstNamesThem(string productId, string? market, int dataId)
    {
        var data = new CommonData();
        // The first two rows are dropped, so hidden must not be found although two rows carry it.
        data.ReadIap(Doc(1,
            Iap("MARKET_IOS", "IAP_DIAMOND", 1, "hidden", "n"),
            Iap("MARKET_ANDROID", "IAP_VIP", 5, "hidden", "n"),
            Iap("MARKET_IOS", "IAP_DIAMOND", 2, "same"),
            Iap("MARKET_ANDROID", "IAP_DIAMOND", 1, "same"),
            Iap("MARKET_ANDROID", "IAP_DIAMOND", 3, "only_android"),
            Iap("MARKET_IOS", "IAP_VIP", 4, "ios_vip"),
            Iap("MARKET_ONESTORE", "IAP_DIAMOND", 6, "ios_vip")), false);

        IapData? found = data.GetIapData(productId);
        if (market is null) Assert.Null(found);
        else Assert.Equal((Enum.Parse<MarketType>(market), dataId), (found!.MarketType, found.DataId));
    }

    [Fact]
    public void PackageListsStopAtTheirFirstGap()
    {
        var data = new CommonData();
        // The first package has an ability type without a value in slot 1, which already ends the
        // ability list before EXP in slot 2. Its rewards lack slot 2, so the GOLD reward in slot 3
        // is not read either.
        data.ReadPackage(Doc(1,
            Row(("iap_data_id", "1"), ("ability_type_1", "GOLD"), ("ability_value_1", ""), ("ability_type_2", "EXP"), ("ability_value_2", "5"),
                ("reward_type_1", "DIAMOND"), ("reward_value_1", "100"), ("reward_type_3", "GOLD"), ("reward_value_3", "5")),
            Row(("iap_data_id", "2"), ("purchase_interval", "CHARGING_INTERVAL_WEEKLY"), ("popup_duration", "72"),
                ("ability_type_1", "GOLD"), ("ability_value_1", "50"), ("ability_type_2", "EXP"), ("ability_value_2", "5"))), false);

        PackageData first = data.GetPackageData(1)!;
        Assert.Empty(first.AbilityList);
        // The row has no purchase_interval column, and this is the value such a package gets.
        Assert.Equal(ChargingIntervalType.CHARGING_INTERVAL_PERMENANT, first.ChargingIntervalType);
        Assert.Equal((ItemType.DIAMOND, 100.0), (Assert.Single(first.RewardList).ItemType, first.RewardList[0].Value));
        PackageData second = data.GetPackageData(2)!;
        Assert.Equal([(AbilityType.GOLD, 50.0), (AbilityType.EXP, 5.0)], second.AbilityList.Select(a => (a.Type, a.Value)));
        Assert.Equal(72, second.PopUpDuration);
        Assert.Null(data.GetPackageData(3));
        Assert.Throws<InvalidDataException>(() => data.ReadPackage(Doc(1, Row(("iap_data_id", "1")), Row(("iap_data_id", "1"))), false));
    }

    [Fact]
    public void PassProductIsFoundByPaidTrackAcrossTypesEvenWithATypeMissing()
    {
        var data = new CommonData();
        // Paid id 622 appears under two pass types on purpose, and no row has PASS_EVENT.
        data.ReadPass(Doc(1,
            Row(("pass_type", "PASS_LEVEL"), ("iap_id", "503"), ("free_id", "621"), ("paid_id", "622")),
            Row(("pass_type", "PASS_NORMAL"), ("iap_id", "501"), ("free_id", "601"), ("paid_id", "602")),
            Row(("pass_type", "PASS_NORMAL"), ("iap_id", "502"), ("free_id", "611"), ("paid_id", "622"))), false);

        Assert.Equal([601, 611], data.GetPassData(PassType.PASS_NORMAL)!.Select(p => p.FreePassAchievementId));
        // A pass type without rows answers null here, so callers must check before they enumerate.
        Assert.Null(data.GetPassData(PassType.PASS_EVENT));
        // 622 belongs to purchases 503 and 502. PASS_NORMAL is searched before PASS_LEVEL,
        // although PASS_LEVEL comes first in the table, so the answer is 502.
        Assert.Equal(502, data.GetIapIdFromPass(622));
        Assert.Equal(501, data.GetIapIdFromPass(602));
        // 0 means that no pass has this paid track.
        Assert.Equal(0, data.GetIapIdFromPass(999));
    }
}
