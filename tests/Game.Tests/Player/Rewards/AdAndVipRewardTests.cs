/*
 * Checks what a player earns from watching ads and from owning VIP products, and when the premium
 * buff counts as on. The ad tests add a content quota to a PlayerHarness, call the player directly
 * and compare balances, uses left and audit lines. The VIP test prepares its tables and storage
 * first and goes through a PlayerRig, because there the login answer sets off the payout, which
 * leaves as mail. Time comes from the clock of the harness or rig, so expected expiries are exact.
 */
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class AdAndVipRewardTests
{
    private const int Stone = 9;

    /// <summary>
    /// The quota holds two uses, so the third call finds none and must not raise the event or move
    /// the expiry. The second call comes 20 minutes into a 30 minute buff, which then ends 50
    /// minutes after the start and not 60: the time left is dropped, not added.
    /// </summary>
    [Fact]
    public void AnAdBuffOnARunningBuffRestartsItsDurationFromNowAndStillUsesAUse()
    {
        using var h = new PlayerHarness(new PlayerTables().AdBuffs(1, 2, 3, 4));
        h.Tables.adBuffData[2] = new AdBuffData { Id = 2, Duration = 30, ContentQuotaType = ContentQuotaType.ADS_BUFF, NameAlias = "", DescAlias = "" };
        h.AddQuota(ContentQuotaType.ADS_BUFF, 2, 2);
        int changed = 0;
        PlayerObject.AdsBuffChangedEvent += () => changed++;

        h.Player.ApplyAdBuff(2);
        h.Clock.Now = h.Clock.Now.AddMinutes(20);
        h.Player.ApplyAdBuff(2);
        h.Player.ApplyAdBuff(2);

        Assert.Equal(h.Clock.Now.AddMinutes(30), h.Storage.GetItem(ItemType.ADS_BUFF, 2)!.Expired);
        Assert.Equal(0, h.QuotaLeft(ContentQuotaType.ADS_BUFF, 2));
        Assert.True(h.Player.AdBuffActivated(2));
        Assert.Equal(2, changed);
        Assert.Equal(["UQ, ADB, cur:1, id:2", "UQ, ADB, cur:0, id:2"], h.Audit.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// Sub type 2 of the quota selects product 2 and its package. The list pays 30 diamonds and 4
    /// stones, then the entry of value 0 ends it and the 999 diamonds behind it stay unpaid. With
    /// one use in the quota, the second call adds neither items nor audit lines.
    /// </summary>
    [Fact]
    public void AnAdRewardPaysThePackageOfTheProductNamedByItsQuotaUpToTheFirstEmptyEntry()
    {
        using var h = new PlayerHarness(new PlayerTables().Grocery(Stone, "ITEM_STONE").Product(IapType.IAP_ADS, 1).Product(IapType.IAP_ADS, 2));
        h.Tables.packageData[2] = new PackageData
        {
            IapDataId = 2, AbilityList = [],
            RewardList =
            [
                new RewardData { ItemType = ItemType.DIAMOND, Value = 30 },
                new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 4 },
                new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 0 },
                new RewardData { ItemType = ItemType.DIAMOND, Value = 999 },
            ],
        };
        h.AddQuota(ContentQuotaType.ADS_ITEM, 2, 1);

        h.Player.GetAdsReward(IapType.IAP_ADS, ContentQuotaType.ADS_ITEM, 2);
        h.Player.GetAdsReward(IapType.IAP_ADS, ContentQuotaType.ADS_ITEM, 2);

        Assert.Equal((30L, 4L, 0), (h.User.Diamond, h.Player.GetItemCount(Stone), h.QuotaLeft(ContentQuotaType.ADS_ITEM, 2)));
        Assert.Equal(["UQ, ADI, cur:0, sub:2", "AD, AD, val:30, cur:30", "AG, AD, dataId:9, val:4, cul:4"], h.Audit.Lines.Select(l => l.Text));
        Assert.Equal((8, 2L, 30L), (h.Audit.Lines[1].LogType, h.Audit.Lines[1].LogValue1, h.Audit.Lines[1].LogValue2));
    }

    [Fact]
    public void TheAttendanceRefillMailsTheDiamondsAndPackageOfEveryOwnedVipProduct()
    {
        CommonData tables = new PlayerTables().Product(IapType.IAP_VIP, 101).Product(IapType.IAP_VIP, 102).Product(IapType.IAP_VIP, 111).Build();
        Dictionary<int, IapData> vip = tables.iapData[MarketType.MARKET_ANDROID][IapType.IAP_VIP];
        (vip[101].Value, vip[101].NameAlias, vip[102].Value, vip[111].Value) = (50, "VIP_1", 70, 90);
        tables.packageData[101] = new PackageData
        {
            IapDataId = 101, AbilityList = [],
            RewardList = [new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 3 }, new RewardData { ItemType = ItemType.NONE, Value = 5 }],
        };
        tables.contentQuotaData[ContentQuotaType.DAILY_ATTENDANCE] = new()
        {
            [1] = new ContentQuotaData { Type = ContentQuotaType.DAILY_ATTENDANCE, SubType = 1, ChargingHour = 0, ChargingValue = 1 },
        };
        using var rig = new PlayerRig(tables);
        PropertyStorage live = rig.Player.Storage;
        live.SetProperty(new UserProperty { UserNo = 7, LastUpdated = rig.Clock.Now });
        // The last charge lies a day back, so the daily quota is due for a refill when the login
        // is answered. Without that refill no mail would be sent.
        live.AddContentQuota(new ContentQuotaProperty { UserNo = 7, Type = (byte)ContentQuotaType.DAILY_ATTENDANCE, SubType = 1, ChargingTime = rig.Clock.Now.AddDays(-1) });
        // Product 102 stays unowned, so its 70 diamonds must not appear. Product 111 is owned but
        // has no package row, and the expected mails hold nothing from it.
        foreach (int owned in new[] { 101, 111 })
            live.AddItem(new ItemProperty { UserNo = 7, ItemType = ItemType.IAP, ItemId = owned, Count = 1, Expired = DateTime.MaxValue });

        rig.LoginAnswer();

        Assert.Equal(
            [("VIP_1 - DIAMOND#0", ItemType.DIAMOND, 0, 50.0), ("VIP_1 - GROCERY#9", ItemType.GROCERY, Stone, 3.0)],
            rig.Requests.InsertedMails.Select(m => (m.Title!, m.AttachItemType, m.AttachItemId, m.Value)));
        Assert.Equal(rig.Clock.Now.AddDays(7), rig.Requests.InsertedMails[0].ExpiredTime);
    }

    /// <summary>
    /// An expiry equal to the present still counts as on, and one a minute past does not. The given
    /// time is stored in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ThePremiumBuffIsOnWhileItsExpiryLiesAhead(int minutesAhead, bool on)
    {
        using var h = new PlayerHarness();

        h.Player.UpdatePremiumBuff(h.Clock.Now.AddMinutes(minutesAhead));

        Assert.Equal((on, h.Clock.Now.AddMinutes(minutesAhead)), (h.Player.PremiumBuffOn, h.Player.PremiumBuffExpiredTime));
    }
}
