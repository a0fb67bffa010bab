/*
 * Runs quota refills through a real login and looks at what each quota type sets off besides its
 * new value: events, removed shop items, a gift mail, a notification dot and the daily achievement
 * reset. The rules and records are prepared first, then a single login answer causes everything
 * that is asserted. The time of day matters, because it decides which daily gift is mailed.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class QuotaRefillTests
{
    /// <summary>
    /// 12:30:15 lies inside the mail window of daily gift 1 and outside that of gift 2.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 12, 30, 15);

    /// <summary>
    /// The charging hour is 0, so these quotas reset at midnight.
    /// </summary>
    private static void Row(CommonData tables, ContentQuotaType type, short subType, float value)
    {
        if (!tables.contentQuotaData.TryGetValue(type, out var rows))
            tables.contentQuotaData[type] = rows = new();
        rows[subType] = new ContentQuotaData { Type = type, SubType = subType, ChargingHour = 0, ChargingValue = value };
    }

    /// <summary>
    /// Empty and last charged a day earlier, so the quota is due at the first check.
    /// </summary>
    private static void Held(PropertyStorage storage, ContentQuotaType type, byte subType) =>
        storage.AddContentQuota(new ContentQuotaProperty { UserNo = 7, Type = (byte)type, SubType = subType, Value = 0, ChargingTime = Now.AddDays(-1) });

    [Fact]
    public void RefillsAtTheStartRunTheFollowUpOfTheirType()
    {
        CommonData tables = new PlayerTables().Rule("DAILY_GIFT_DIAMOND_VALUE", 30.7).Build();
        Row(tables, ContentQuotaType.DUEL_FREE_ENTRANCE, 1, 5);
        Row(tables, ContentQuotaType.DAILY_GIFT, 1, 1);
        Row(tables, ContentQuotaType.DAILY_GIFT, 2, 1);
        Row(tables, ContentQuotaType.SHOP_ITEM, 3, 2);
        Row(tables, ContentQuotaType.SHOP_EVENT_ITEM, 1, 2);
        tables.achievementData[11] = new() { [1] = new AchievementData { Id = 11, SubId = 1, Type = AchievementType.ACHIEVEMENT_DAILY } };
        using var rig = new PlayerRig(tables);
        // Set before any record is stamped and before login, since both read this clock.
        rig.Clock.Now = Now;
        PropertyStorage live = rig.Player.Storage;
        live.SetProperty(new UserProperty { UserNo = 7, LastUpdated = rig.Clock.Now });
        foreach ((ContentQuotaType type, byte subType) in new[]
        {
            (ContentQuotaType.DUEL_FREE_ENTRANCE, (byte)1), (ContentQuotaType.DAILY_GIFT, (byte)1), (ContentQuotaType.DAILY_GIFT, (byte)2),
            (ContentQuotaType.SHOP_ITEM, (byte)3), (ContentQuotaType.SHOP_EVENT_ITEM, (byte)1),
        })
            Held(live, type, subType);
        // One record per shop type, so the test can see that the refills of the two shop quotas
        // remove all three.
        foreach (ShopType shop in new[] { ShopType.SHOP_RUBY, ShopType.SHOP_EVENT_ITEM, ShopType.SHOP_EVENT_DRAW })
            live.AddItem(new ItemProperty { ItemType = ItemType.DEBUG_SHOP_CHECK, ItemId = (int)shop, Count = 900 });
        live.AddAchievement(new AchievementProperty { Id = 11, SubId = 1, RepeatCount = 4, ResetTime = Now.AddDays(-1) });
        var raised = new List<string>();
        // Subscribed before login, because the events are raised while the login answer is being
        // handled.
        Player.DuelQuotaChangedEvent += () => raised.Add("duel");
        Player.ShopItemChangedEvent += () => raised.Add("shop");
        Player.DailyAchievementResetEvent += () => raised.Add("daily achievements");

        rig.LoginAnswer();

        Assert.Equal(5, live.GetContentQuota(ContentQuotaType.DUEL_FREE_ENTRANCE, 1)!.Value);
        // Two shop quotas are refilled, yet the shop event comes once; the daily reset follows the
        // quota events.
        Assert.Equal(["duel", "shop", "daily achievements"], raised);
        Assert.All(new[] { ShopType.SHOP_RUBY, ShopType.SHOP_EVENT_ITEM, ShopType.SHOP_EVENT_DRAW },
            shop => Assert.Null(live.GetItem(ItemType.DEBUG_SHOP_CHECK, (int)shop)));
        // Two gift quotas are refilled but one mail is sent. It carries 30 diamonds, cut from the
        // rule's 30.7, and expires at 03:00 the next day.
        MailProperty gift = Assert.Single(rig.Requests.InsertedMails);
        Assert.Equal(("TEXT_DAILY_GIFT_TITLE", ItemType.DIAMOND, 0, 30.0, new DateTime(2026, 3, 11, 3, 0, 0)),
            (gift.Title, gift.AttachItemType, gift.AttachItemId, gift.Value, gift.ExpiredTime));
        // Gift 2 is refilled like any other quota, even though its window is closed and no mail
        // goes out.
        Assert.Equal(1, live.GetContentQuota(ContentQuotaType.DAILY_GIFT, 2)!.Value);
        // Looks only at dots refreshed before the first BUFF_ADS_READY, so a duel dot refreshed
        // later would not satisfy the check.
        Assert.Contains(NotificationType.DUEL_FREE_QUOTA_REMAINED, rig.Dots.Refreshed.TakeWhile(dot => dot != NotificationType.BUFF_ADS_READY));
        Assert.Equal(0, live.GetAchievement(11)!.RepeatCount);
    }
}
