/*
 * Checks what FinishPurchase does once a store purchase has ended. Harness builds tables with one
 * product, lets the test adjust its row and adds a package row only when a charging interval is
 * given. A delivery writes an IAP item record with a count and an expiry, mails the contents where
 * the product has any, shows a toast and uploads the records. The tests go through the product
 * types, the bonus for repeated purchases, the expiry rules, the events raised and the purchases
 * that must change nothing.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class ProductDeliveryTests
{
    private const int Jade = 12;

    /// <summary>
    /// The product with data id n is bought under the product id "p" followed by n. The callback
    /// edits the row in the tables themselves, so it must run before the purchase.
    /// </summary>
    private static PlayerHarness Harness(IapType type, int dataId, Action<IapData> product, ChargingIntervalType? interval = null, params RewardData[] rewards)
    {
        var h = new PlayerHarness(new PlayerTables().Grocery(Jade, "ITEM_JADE").Rule("IAP_DIAMOND_PURCHASE_BONUS_VALUE", 10).Product(type, dataId));
        product(h.Tables.iapData[MarketType.MARKET_ANDROID][type][dataId]);
        // Without an interval no package row exists, and the rewards passed in are not used.
        if (interval is { } charging)
            h.Tables.packageData[dataId] = new PackageData { IapDataId = dataId, ChargingIntervalType = charging, RewardList = [.. rewards], AbilityList = [] };
        return h;
    }

    /// <summary>
    /// The tuple leaves out receiver and expiry, so the tests compare only title and attachment. A
    /// missing title becomes an empty string.
    /// </summary>
    private static IEnumerable<(string, ItemType, int, double)> Mails(PlayerHarness h) =>
        h.Requests.InsertedMails.Select(m => (m.Title ?? "", m.AttachItemType, m.AttachItemId, m.Value));

    [Theory]
    [InlineData(IapType.IAP_ADS)]
    [InlineData(IapType.IAP_DIAMOND)]
    [InlineData(IapType.IAP_VIP)]
    [InlineData(IapType.IAP_REMOVE_ADS)]
    [InlineData(IapType.IAP_DAILY_FREE_PACKAGE)]
    [InlineData(IapType.IAP_GROWING_PACKAGE)]
    [InlineData(IapType.IAP_PASS_PACKAGE)]
    [InlineData(IapType.IAP_EVENT_PASS_PACKAGE)]
    [InlineData(IapType.IAP_PROMOTION_PACKAGE)]
    public void EveryDeliveryKeepsTheProductRecordForTheSaveAndUploadsTheRecordsAtOnce(IapType type)
    {
        using PlayerHarness h = Harness(type, 44, p => { p.Value = 5; p.Duration = 3; }, ChargingIntervalType.CHARGING_INTERVAL_PERMENANT,
            new RewardData { ItemType = ItemType.GOLD, Value = 9 });
        h.Uploads.Connected = true;
        // Flags left by the setup are cleared, so whatever is unsaved later comes from the
        // delivery.
        h.ClearSaveFlags();

        // A failed purchase of a known product and a successful one of an unknown product must
        // both leave no record, no save flag and no upload.
        h.Player.FinishPurchase(false, "p44");
        h.Player.FinishPurchase(true, "p45");
        Assert.Equal((0, 0), (h.Uploads.Uploads, h.Unsaved().Count));
        Assert.Null(h.Storage.GetItem(ItemType.IAP, 44));

        h.Player.FinishPurchase(true, "p44");

        ItemProperty record = h.Storage.GetItem(ItemType.IAP, 44)!;
        // The permanent interval takes the expiry from the product's duration, here 3 days.
        Assert.Equal((1L, PlayerHarness.Start.AddDays(3)), (record.Count, record.Expired));
        Assert.Contains(PropertySyncType.ITEM, h.Unsaved());
        // The delivery uploads at once and does not wait for a later save, and it does so a single
        // time.
        Assert.Equal(1, h.Uploads.Uploads);
        // a product of value mails its contents: the server keeps them until the player opens them, and the toast says so
        if (type is not (IapType.IAP_ADS or IapType.IAP_REMOVE_ADS or IapType.IAP_PASS_PACKAGE or IapType.IAP_EVENT_PASS_PACKAGE))
        {
            Assert.Contains(Mails(h), m => m.Item2 == ItemType.DIAMOND);
            Assert.Equal("TEXT_PRODUCT_DELIVERED_TO_MAILBOX", Assert.Single(h.Screen.Toasts).Text);
        }
        else
        {
            Assert.Empty(h.Requests.InsertedMails);
            Assert.Equal("TEXT_PURCHASE_SUCCESS", Assert.Single(h.Screen.Toasts).Text);
        }
    }

    /// <summary>
    /// The bonus is 10 percent for each earlier delivery. The third purchase has two before it, so
    /// 100 diamonds become 120 and 10 jade become 12.
    /// </summary>
    [Fact]
    public void ADiamondPackPaysABonusForEachEarlierDelivery()
    {
        using PlayerHarness h = Harness(IapType.IAP_DIAMOND, 5, p => { p.Value = 100; p.ExtraRuby = 10; p.Duration = 30; });

        h.Player.FinishPurchase(true, "p5");
        h.Player.FinishPurchase(true, "p5");
        // The first two deliveries only raise the count, so their mails are dropped and the assert
        // sees the third alone.
        h.Requests.InsertedMails.Clear();
        h.Player.FinishPurchase(true, "p5");

        Assert.Equal([("DIAMOND#0", ItemType.DIAMOND, 0, 120.0), ("GROCERY#12", ItemType.GROCERY, Jade, 12.0)], Mails(h));
        ItemProperty record = h.Storage.GetItem(ItemType.IAP, 5)!;
        // The expiry is 30 days from the purchase; three purchases at the same moment do not add
        // up to 90.
        Assert.Equal((3L, PlayerHarness.Start.AddDays(30)), (record.Count, record.Expired));
        Assert.Equal(["TEXT_PRODUCT_DELIVERED_TO_MAILBOX"], h.Screen.Toasts.Skip(2).Select(t => t.Text));
    }

    /// <summary>
    /// The contents are the 50 diamonds, the 3 jade and the package rewards. The NONE entry ends
    /// the list, so the 9 gold after it is not mailed. The whole set is then sent a second time, in
    /// the same order.
    /// </summary>
    [Fact]
    public void AOnePlusPackageMailsItsContentsTwiceUpToTheFirstEmptyReward()
    {
        using PlayerHarness h = Harness(IapType.IAP_GROWING_PACKAGE, 40, p => { p.Value = 50; p.ExtraRuby = 3; p.IsOnePlus = true; p.NameAlias = "PKG"; },
            ChargingIntervalType.CHARGING_INTERVAL_PERMENANT,
            new RewardData { ItemType = ItemType.GOLD, Value = 1000 }, new RewardData { ItemType = ItemType.NONE, Value = 5 }, new RewardData { ItemType = ItemType.GOLD, Value = 9 });

        h.Player.FinishPurchase(true, "p40");

        (string, ItemType, int, double)[] once = [("PKG - DIAMOND#0", ItemType.DIAMOND, 0, 50), ("PKG - GROCERY#12", ItemType.GROCERY, Jade, 3), ("PKG - GOLD#0", ItemType.GOLD, 0, 1000)];
        Assert.Equal([.. once, .. once], Mails(h));
    }

    // Bought at 13:25:40 on the given day.
    [Theory]
    [InlineData(ChargingIntervalType.CHARGING_INTERVAL_DAILY, "2024-03-01", "2024-03-02 00:00:00")]
    [InlineData(ChargingIntervalType.CHARGING_INTERVAL_WEEKLY, "2024-03-02", "2024-03-09 00:00:00")]  // a Saturday
    [InlineData(ChargingIntervalType.CHARGING_INTERVAL_WEEKLY, "2024-03-03", "2024-03-09 00:00:00")]  // a Sunday
    [InlineData(ChargingIntervalType.CHARGING_INTERVAL_WEEKLY, "2024-03-08", "2024-03-09 00:00:00")]  // a Friday
    [InlineData(ChargingIntervalType.CHARGING_INTERVAL_MONTHLY, "2024-01-31", "2024-02-01 00:00:00")]
    [InlineData(ChargingIntervalType.CHARGING_INTERVAL_MONTHLY, "2024-12-15", "2025-01-01 00:00:00")]
    [InlineData(ChargingIntervalType.CHARGING_INTERVAL_PERMENANT, "2024-03-01", "2024-03-08 13:00:00")]
    public void APackageExpiresAtTheEndOfItsChargingInterval(ChargingIntervalType interval, string day, string expiry)
    {
        using PlayerHarness h = Harness(IapType.IAP_LIMITED_PACKAGE, 41, p => p.Duration = 7, interval);
        // The time of day shows how the expiry is rounded. Daily, weekly and monthly packages end
        // at the next midnight, Saturday or first of the month and ignore the duration of 7 days;
        // a Saturday purchase runs to the following Saturday. The permanent one lasts the 7 days
        // but loses its minutes and seconds, so 13:25:40 becomes 13:00.
        h.Clock.Now = DateTime.Parse(day).AddHours(13).AddMinutes(25).AddSeconds(40);

        h.Player.FinishPurchase(true, "p41");

        Assert.Equal(DateTime.Parse(expiry), h.Storage.GetItem(ItemType.IAP, 41)!.Expired);
    }

    [Fact]
    public void ADailyFreePackageAnnouncesItselfAndAPromotionPackageDropsItsOffer()
    {
        using PlayerHarness h = Harness(IapType.IAP_DAILY_FREE_PACKAGE, 42, _ => { }, ChargingIntervalType.CHARGING_INTERVAL_DAILY);
        // The promotion product is added by hand because the harness takes one product only. The
        // dictionary of its type must already be in the tables, or the lookup throws.
        h.Tables.iapData[MarketType.MARKET_ANDROID][IapType.IAP_PROMOTION_PACKAGE][43] =
            new IapData { IapType = IapType.IAP_PROMOTION_PACKAGE, DataId = 43, ProductId = "p43", NameAlias = "", DescAlias = "" };
        h.Tables.packageData[43] = new PackageData { IapDataId = 43, RewardList = [], AbilityList = [] };
        // This is the running offer that the purchase of p43 has to remove.
        h.AddItem(ItemType.PROMOTION_PACKAGE, 43, 1, PlayerHarness.Start.AddDays(1));
        int expired = 0;
        PlayerObject.PackageExpiredEvent += () => expired++;

        h.Player.FinishPurchase(true, "p42");
        h.Player.FinishPurchase(true, "p43");

        Assert.Equal(1, expired);
        Assert.Contains(NotificationType.DAILY_FREE_PACKAGE, h.Dots.Refreshed);
        Assert.Contains(NotificationType.EVENT_DAILY_FREE_PACKAGE, h.Dots.Refreshed);
        Assert.Null(h.Storage.GetItem(ItemType.PROMOTION_PACKAGE, 43));
        // Neither product has a value or rewards, so there is nothing to mail.
        Assert.Empty(h.Requests.InsertedMails);
    }

    /// <summary>
    /// The product's value of 10 would otherwise be mailed as diamonds. Without a package row
    /// nothing is sent, the toast is the plain success text, and the expiry still comes from the
    /// duration.
    /// </summary>
    [Fact]
    public void APackageWithoutItsPackageRowGetsOnlyItsRecord()
    {
        using PlayerHarness h = Harness(IapType.IAP_EVENT_PACKAGE, 44, p => { p.Value = 10; p.Duration = 2; });

        h.Player.FinishPurchase(true, "p44");

        Assert.Empty(h.Requests.InsertedMails);
        Assert.Equal(PlayerHarness.Start.AddDays(2), h.Storage.GetItem(ItemType.IAP, 44)!.Expired);
        Assert.Equal("TEXT_PURCHASE_SUCCESS", Assert.Single(h.Screen.Toasts).Text);
    }

    /// <summary>
    /// The two purchases share one harness, so the event counts cover both deliveries.
    /// </summary>
    [Fact]
    public void VipMailsItsContentsOnceAndTheAdsRemovalTurnsOnEveryAdBuff()
    {
        using PlayerHarness h = Harness(IapType.IAP_VIP, 30, p => p.Value = 300, ChargingIntervalType.CHARGING_INTERVAL_NONE, new RewardData { ItemType = ItemType.GOLD, Value = 5 });
        h.Tables.iapData[MarketType.MARKET_ANDROID][IapType.IAP_REMOVE_ADS][201] =
            new IapData { IapType = IapType.IAP_REMOVE_ADS, DataId = 201, ProductId = "noads", NameAlias = "", DescAlias = "" };
        int abilities = 0, adBuffs = 0;
        PlayerObject.IapAbilityEvent += () => abilities++;
        PlayerObject.AdsBuffChangedEvent += () => adBuffs++;

        h.Player.FinishPurchase(true, "p30");
        h.Player.FinishPurchase(true, "noads");

        // The alias is empty, which leaves the bare separator at the start of the titles.
        Assert.Equal([(" - DIAMOND#0", ItemType.DIAMOND, 0, 300.0), (" - GOLD#0", ItemType.GOLD, 0, 5.0)], Mails(h));
        // The buff event is raised once for the whole set and not once per buff.
        Assert.Equal((1, 1), (abilities, adBuffs));
        Assert.All(Enumerable.Range(1, PlayerObject.AdBuffCount), id => Assert.True(h.Player.AdBuffActivated(id)));
        Assert.True(h.Player.AdsRemoved());
    }

    /// <summary>
    /// The first case is a known product whose purchase failed, the second a successful purchase of
    /// an id the tables do not hold. Neither may even show a toast.
    /// </summary>
    [Theory]
    [InlineData(false, "p5")]
    [InlineData(true, "unknown")]
    public void ARefusedOrUnknownProductChangesNothing(bool success, string productId)
    {
        using PlayerHarness h = Harness(IapType.IAP_DIAMOND, 5, p => p.Value = 100);

        h.Player.FinishPurchase(success, productId);

        Assert.Null(h.Storage.GetItem(ItemType.IAP, 5));
        Assert.Empty(h.Requests.InsertedMails);
        Assert.Empty(h.Screen.Toasts);
    }
}
