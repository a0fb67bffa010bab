/*
 * Opens the shop on its package menu inside a test screen world, then checks rows, buttons and
 * mails after clicks and clock changes. The private helpers turn a row number into node paths, so
 * the tests speak only of rows. Table edits come before the shop is opened, and purchases are
 * judged by the item record in storage and by the mails the request recorder holds. The fixed rows
 * 3, 4 and 5 in the later tests rest on the built-in tables filling rows 0 to 2 with limited
 * packages. Expiry tests move the clock, run an upkeep pass and one frame, and only then read the
 * button.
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

/// <summary>The package tab: the row layout by product group, store purchases up to the limit, the daily free package and expiries.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ShopPackageTabTests
{
    private const string Page = "Panel/Frames/Frame_Package";

    private static string Row(int row) => $"{Page}/{UIShopPackageTemplate.RowPath(row)}";

    /// <summary>
    /// Changes the menu after opening and runs two frames before handing the shop back, so callers
    /// can read rows at once.
    /// </summary>
    private static GameObject OpenPackages(ScreenWorld world)
    {
        GameObject shop = world.Open(UIShop.Key);
        shop.GetComponent<UIShop>()!.ChangeMenu(UIShop.MenuType.PACKAGE);
        world.Host.RunFrames(2);
        return shop;
    }

    private static bool Shown(GameObject shop, int row) => ScreenWorld.Node(shop, Row(row)).GameObject.ActiveSelf;

    private static string Title(GameObject shop, int row) => ScreenWorld.Label(shop, $"{Row(row)}/Title/Text");

    private static Button Buy(GameObject shop, int row) => ScreenWorld.Node(shop, $"{Row(row)}/Button_Purchase").GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Goes through the host's pointer click at the button's node, then runs a frame so that the
    /// result can be read. Clicking a button that is not interactable is a valid use: the daily
    /// test does it to show that nothing more is mailed.
    /// </summary>
    private static void Click(ScreenWorld world, GameObject shop, int row)
    {
        world.Host.ClickAt(ScreenWorld.Node(shop, $"{Row(row)}/Button_Purchase"));
        world.Host.RunFrames(1);
    }

    /// <summary>
    /// The cast ties these tests to a world whose requests are the recording kind; with another
    /// implementation it throws. Mails add up over the whole test, so a later check compares
    /// against an earlier count.
    /// </summary>
    private static List<MailProperty> Mails(ScreenWorld world) => ((Game.Tests.PlayerModel.RecordingRequests)world.Player.Services.Requests).InsertedMails;

    /// <summary>
    /// The limited group keeps at least two rows: with one package, row 1 is hidden and the daily
    /// package still takes row 2. A third package pushes the daily one to row 3. The ads row
    /// follows the daily row, and the growing packages start right after it, so 3 limited packages
    /// give 3, 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 4)]
    [InlineData(2, 2, 4)]
    [InlineData(3, 3, 5)]
    public void TheDailyFreeAndGrowingPackagesFollowTheLimitedOnes(int limitedCount, int dailyRow, int firstGrowingRow)
    {
        CommonData tables = BuiltInTables.LoadAll();
        Dictionary<int, IapData> limited = tables.iapData[MarketType.MARKET_ANDROID][IapType.IAP_LIMITED_PACKAGE];
        // The keys past the wanted count are copied to a list first, so the removal does not alter
        // the sequence being walked.
        foreach (int id in limited.Keys.Skip(limitedCount).ToList()) limited.Remove(id);
        using var world = new ScreenWorld(tables: tables);
        GameObject shop = OpenPackages(world);

        // Only rows 0 and 1 are compared, as these two belong to the limited group in every case;
        // row 2 may already hold the daily package.
        for (int i = 0; i < 2; i++) Assert.Equal(i < limitedCount, Shown(shop, i));
        Assert.Equal("Daily Free 1", Title(shop, dailyRow));
        Assert.Equal("Free", ScreenWorld.Label(shop, $"{Row(dailyRow)}/Button_Purchase/Text_Value"));
        Assert.Equal("Remove Ads", Title(shop, dailyRow + 1));
        Assert.Equal("Growing 1", Title(shop, firstGrowingRow));
        Assert.Equal("Growing 3", Title(shop, firstGrowingRow + 2));
        // The tables hold three growing packages: the other growing rows and the rows after them are hidden.
        for (int i = firstGrowingRow + 3; i < UIShopPackageTemplate.RowCount; i++) Assert.False(Shown(shop, i));
    }

    /// <summary>
    /// Owning the ads removal product hides row 4 but does not close the gap: the first growing
    /// package stays on row 5.
    /// </summary>
    [Fact]
    public void WithTheAdsRemovedTheirRowIsHidden()
    {
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.IAP, Game.PlayerModel.Player.AdsRemovalProductId, 1));
        GameObject shop = OpenPackages(world);

        Assert.False(Shown(shop, 4));
        Assert.Equal("Growing 1", Title(shop, 5));
    }

    [Fact]
    public void ALimitedPackageBoughtThroughTheStoreMailsItsRewardsUpToItsLimit()
    {
        CommonData tables = BuiltInTables.LoadAll();
        IapData product = tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_LIMITED_PACKAGE)[0];
        PackageData package = tables.GetPackageData(product.DataId)!;
        package.PurchaseLimit = 2;
        product.Value = 0;
        using var world = new ScreenWorld(tables: tables);
        // The short text exposes the arguments by position: the first four reward amounts, then
        // the count bought and the limit. After two purchases it must end in "bought 2/2".
        tables.aliasData[product.DescAlias][Language.ENGLISH] = "@0 @1 @2 @3 bought @4/@5";
        GameObject shop = OpenPackages(world);

        Click(world, shop, 0);
        // One purchase of the two allowed leaves the button usable; only the second, which reaches
        // the limit, turns it off.
        Assert.True(Buy(shop, 0).Interactable);
        Click(world, shop, 0);

        Assert.Equal(2, world.Storage.GetItem(ItemType.IAP, product.DataId)!.Count);
        // The count is exact, one mail per reward and purchase. Two rewards alike in type, id and
        // value would match each other's mails and give 4.
        foreach (RewardData reward in package.RewardList)
            Assert.Equal(2, Mails(world).Count(m => m.AttachItemType == reward.ItemType && m.AttachItemId == reward.DataId && m.Value == reward.Value));
        Assert.False(Buy(shop, 0).Interactable);
        Assert.EndsWith("bought 2/2", ScreenWorld.Label(shop, $"{Row(0)}/Desc"));
        Assert.StartsWith(string.Join(" ", package.RewardList.Take(4).Select(r => r.Value.ToMoneyString())), ScreenWorld.Label(shop, $"{Row(0)}/Desc"));
    }

    [Fact]
    public void TheDailyFreePackageIsTakenOnceADayOnTheServerClock()
    {
        using var world = new ScreenWorld();
        GameObject shop = OpenPackages(world);
        world.Player.StartCoroutine(world.Player.checkExpiredItem());
        IapData daily = world.Tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_DAILY_FREE_PACKAGE)[0];
        int dailyRow = 3;

        Click(world, shop, dailyRow);
        int mailed = Mails(world).Count;
        Assert.True(mailed > 0);
        Assert.False(Buy(shop, dailyRow).Interactable);
        // The record runs out at the next midnight after the start, not 24 hours after the
        // purchase.
        Assert.Equal(ScreenWorld.Start.Date.AddDays(1), world.Storage.GetItem(ItemType.IAP, daily.DataId)!.Expired);

        Click(world, shop, dailyRow);
        Assert.Equal(mailed, Mails(world).Count);
        // One second before midnight an upkeep pass must change nothing; one second after it, the
        // same steps must free the button. The pair pins the boundary to the date change.
        world.Clock.Now = ScreenWorld.Start.Date.AddDays(1).AddSeconds(-1);
        world.Player.RunUpkeepPass();
        world.Host.RunFrames(1);
        Assert.False(Buy(shop, dailyRow).Interactable);

        world.Clock.Now = ScreenWorld.Start.Date.AddDays(1).AddSeconds(1);
        world.Player.RunUpkeepPass();
        world.Host.RunFrames(1);
        Assert.True(Buy(shop, dailyRow).Interactable);
        Click(world, shop, dailyRow);
        // A count of 1 after the second day's package shows that the expired purchase is not added
        // to the new one.
        Assert.Equal(1, world.Storage.GetItem(ItemType.IAP, daily.DataId)!.Count);
    }

    [Fact]
    public void AGrowingPackageOfADailyPeriodIsBuyableAgainAfterItExpires()
    {
        CommonData tables = BuiltInTables.LoadAll();
        IapData growing = tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_GROWING_PACKAGE)[0];
        // Set before the world is built, so the purchase below gets a daily expiry.
        tables.GetPackageData(growing.DataId)!.ChargingIntervalType = ChargingIntervalType.CHARGING_INTERVAL_DAILY;
        using var world = new ScreenWorld(tables: tables);
        GameObject shop = OpenPackages(world);
        world.Player.StartCoroutine(world.Player.checkExpiredItem());

        Buy(shop, 5).OnClick.Invoke();
        Assert.False(Buy(shop, 5).Interactable);
        world.Clock.Now = ScreenWorld.Start.Date.AddDays(1).AddSeconds(1);
        world.Player.RunUpkeepPass();
        world.Host.RunFrames(1);

        // Expiry removes the whole record instead of setting its count to zero, and the button
        // becomes usable again.
        Assert.Null(world.Storage.GetItem(ItemType.IAP, growing.DataId));
        Assert.True(Buy(shop, 5).Interactable);
    }
}
