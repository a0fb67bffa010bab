/*
 * Buys passes in the shop's pass menu and checks the mask over an owned pass, its countdown, its
 * mails and its return at expiry. The row index matches the position in the VIP product list: row
 * 0 is the week pass and row 1 the month pass. Purchases go through the button or straight through
 * the pass component, and their outcome is read from storage, the recorded mails and the toasts.
 * Tests that need a special text or level rule change the tables before opening the shop.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tables;
using Game.Tests.Tables;
using Game.UI.Shop;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>The pass tab: passes bought through the store or given free from a level, the owned mask and its time left.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ShopPassTabTests
{
    private const string Page = "Panel/Frames/Frame_Pass";

    private static string Row(int row) => $"{Page}/{UIShopPassTemplate.RowPath(row)}";

    private static GameObject OpenPasses(ScreenWorld world)
    {
        GameObject shop = world.Open(UIShop.Key);
        shop.GetComponent<UIShop>()!.ChangeMenu(UIShop.MenuType.PASS);
        world.Host.RunFrames(2);
        return shop;
    }

    private static Button Buy(GameObject shop, int row) => ScreenWorld.Node(shop, $"{Row(row)}/Button_Purchase").GameObject.GetComponent<Button>()!;

    private static bool Masked(GameObject shop, int row) => ScreenWorld.Node(shop, $"{Row(row)}/Mask").GameObject.ActiveSelf;

    /// <summary>
    /// The hours are what remains after whole days: 53 hours read as 2 days and 5 hours, and 72 as
    /// 3 and 0. A started hour counts as a full one, so 40 minutes read as 0 days and 1 hour rather
    /// than 0 and 0.
    /// </summary>
    [Theory]
    [InlineData(2 * 24 + 5, 0, "2 5")]
    [InlineData(3 * 24, 0, "3 0")]
    [InlineData(0, 40, "0 1")]
    public void AnOwnedPassShowsTheDaysAndHoursLeftEveryFrame(int hoursLeft, int minutesLeft, string shown)
    {
        using var world = new ScreenWorld(tables: BuiltInTables.LoadAll());
        // The reduced text shows only the arguments: the pass name, the days and the hours.
        world.Tables.aliasData[UIShopPass.AppliedAlias][Language.ENGLISH] = "@0 @1 @2";
        GameObject shop = OpenPasses(world);
        IapData week = world.Tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_VIP)[0];

        Buy(shop, 0).OnClick.Invoke();
        world.Host.RunFrames(1);
        Assert.True(Masked(shop, 0));
        Assert.False(Buy(shop, 0).Interactable);
        DateTime end = world.Storage.GetItem(ItemType.IAP, week.DataId)!.Expired;
        // The clock is set backwards from the stored expiry, so the case does not depend on how
        // long the pass lasts. A single frame with no upkeep pass must then refresh the label.
        world.Clock.Now = end.AddHours(-hoursLeft).AddMinutes(-minutesLeft);
        world.Host.RunFrames(1);

        Assert.Equal($"VIP Week {shown}", ScreenWorld.Label(shop, $"{Row(0)}/Mask/Applied"));
    }

    [Fact]
    public void APassBoughtThroughTheStoreMailsItsContentsAndComesBackAtItsExpiry()
    {
        using var world = new ScreenWorld();
        GameObject shop = OpenPasses(world);
        world.Player.StartCoroutine(world.Player.checkExpiredItem());
        IapData week = world.Tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_VIP)[0];
        // Fetched before the purchase but read after it, so this has to be the live list that the
        // recorder adds to.
        var mails = ((Game.Tests.PlayerModel.RecordingRequests)world.Player.Services.Requests).InsertedMails;

        world.Host.ClickAt(ScreenWorld.Node(shop, $"{Row(0)}/Button_Purchase"));
        world.Host.RunFrames(1);
        Assert.Contains(mails, m => m.AttachItemType == ItemType.DIAMOND && m.Value == week.Value);
        // A pass runs for whole days from the moment of purchase, keeping the time of day, unlike
        // the daily package, which ends at midnight.
        Assert.Equal(ScreenWorld.Start.AddDays(week.Duration), world.Storage.GetItem(ItemType.IAP, week.DataId)!.Expired);
        int mailed = mails.Count;
        // Invoking the click handlers directly while the pass is owned must still mail nothing.
        Buy(shop, 0).OnClick.Invoke();
        Assert.Equal(mailed, mails.Count);

        // One second past the expiry, the upkeep pass and a frame lift the mask and make the pass
        // buyable again.
        world.Clock.Now = ScreenWorld.Start.AddDays(week.Duration).AddSeconds(1);
        world.Player.RunUpkeepPass();
        world.Host.RunFrames(1);
        Assert.False(Masked(shop, 0));
        Assert.True(Buy(shop, 0).Interactable);
    }

    [Fact]
    public void AFreePassIsRefusedBelowItsLevelAndGivenAtIt()
    {
        CommonData tables = BuiltInTables.LoadAll();
        IapData month = tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_VIP)[1];
        // A level of 50 makes the month pass free from that level; the player starts at 49, one
        // short. The button reads "Free" even while the level is too low.
        month.FreeUserLevel = 50;
        using var world = new ScreenWorld(new PlayerState().Level(49), tables: tables);
        GameObject shop = OpenPasses(world);
        var pass = ScreenWorld.Node(shop, Page).GameObject.GetComponent<UIShopPass>()!;
        Assert.Equal("Free", ScreenWorld.Label(shop, $"{Row(1)}/Button_Purchase/Text_Name"));

        pass.Purchase(1);
        world.Host.RunFrames(1);
        Assert.Contains("Your level is too low.", world.Toasts());
        Assert.Null(world.Storage.GetItem(ItemType.IAP, month.DataId));

        // The level is changed in storage with the shop still open, so the second call has to read
        // it afresh. No frame runs after that call: the record and the mask must both be in place
        // when it returns.
        world.Storage.UserProp!.Level = 50;
        pass.Purchase(1);
        Assert.NotNull(world.Storage.GetItem(ItemType.IAP, month.DataId));
        Assert.True(Masked(shop, 1));
    }
}
