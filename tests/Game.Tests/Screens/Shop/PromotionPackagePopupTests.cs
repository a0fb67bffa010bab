/*
 * Follows a promotion package from being offered to being bought. An offer is an item of type
 * PROMOTION_PACKAGE in the player's storage whose Expired time ends it, so Offered prepares one
 * and the popup shows a row only for a package that has such an item. The purchase tests use the
 * sandbox store, whose confirmation sheet must be answered before anything is bought. A completed
 * purchase removes the offer, records the purchase as an IAP item and sends the contents by mail,
 * which the tests read from the recorded requests.
 */
using Engine.Core;
using Engine.Services;
using Engine.Testing;
using Engine.UI;
using Game.Tables;
using Game.Tests.Screens.Collection;
using Game.Tests.Tables;
using Game.UI.Shop;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>The promotion package popup: rows only for packages on offer, the offer's countdown, a purchase ending the offer.</summary>
[Collection(ScreenCollection.Name)]
public sealed class PromotionPackagePopupTests
{
    /// <summary>
    /// Creates an offer that starts at the world's start time and lasts for the given span; the
    /// package id doubles as the item id.
    /// </summary>
    private static PlayerState Offered(int dataId, TimeSpan left) => new PlayerState().With(s => s.AddItem(new ItemProperty
    {
        UserNo = s.UserProp!.UserNo, ItemType = ItemType.PROMOTION_PACKAGE, ItemId = dataId, Count = 1,
        Created = ScreenWorld.Start, Expired = ScreenWorld.Start + left,
    }));

    private static bool Shown(GameObject popup, int row) => ScreenWorld.Node(popup, PromotionPackagePopup.RowPath(row)).GameObject.ActiveSelf;

    [Fact]
    public void WithoutAnOfferEveryRowIsHidden()
    {
        using var world = new ScreenWorld();
        GameObject popup = world.Open(PromotionPackagePopup.Key);
        world.Host.RunFrames(1);

        for (int i = 0; i < PromotionPackagePopup.RowCount; i++) Assert.False(Shown(popup, i));
    }

    /// <summary>
    /// Whole days are folded into the hours: 1 day and 2 hours read as 26, while short spans are
    /// padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "26:03:04")]
    [InlineData(0, 0, 9, 5, "00:09:05")]
    public void AnOfferCountsDownWithItsTotalHours(int days, int hours, int minutes, int seconds, string shown)
    {
        CommonData tables = BuiltInTables.LoadAll();
        IapData second = tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_PROMOTION_PACKAGE)[1];
        // Ten seconds are added here and the clock is moved on by ten below, so the label lands
        // exactly on the expected time. It also has to be refreshed after opening, as the first
        // frame would show ten seconds more.
        using var world = new ScreenWorld(Offered(second.DataId, new TimeSpan(days, hours, minutes, seconds + 10)), tables: tables);
        // Replaces the description with one that holds just the four placeholders, so the test can
        // see each inserted value: 600, 60, the package's Value and the time left.
        tables.aliasData[second.DescAlias][Language.ENGLISH] = "@0 @1 @2 left @3";
        GameObject popup = world.Open(PromotionPackagePopup.Key);
        world.Host.RunFrames(1);
        world.Clock.Now = ScreenWorld.Start.AddSeconds(10);
        world.Host.RunFrames(1);

        // Rows belong to fixed packages and do not close up: with only the second package on
        // offer, row 0 is hidden and row 1 shows it.
        Assert.False(Shown(popup, 0));
        Assert.True(Shown(popup, 1));
        Assert.Equal($"600 60 {second.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)} left {shown}",
            ScreenWorld.Label(popup, $"{PromotionPackagePopup.RowPath(1)}/Desc"));
    }

    [Fact]
    public void TheSandboxStoreAsksFirstAndACancelBuysNothing()
    {
        using var world = new ScreenWorld(Offered(801, TimeSpan.FromHours(5)));
        PlatformServices.Purchases = new SandboxPurchaseService();
        GameObject popup = world.Open(PromotionPackagePopup.Key);
        world.Host.RunFrames(1);
        var mails = ((Game.Tests.PlayerModel.RecordingRequests)world.Player.Services.Requests).InsertedMails;

        world.Host.ClickAt(ScreenWorld.Node(popup, $"{PromotionPackagePopup.RowPath(0)}/Button_Purchase"));
        world.Host.RunFrames(1);
        GameObject sheet = GameObject.Find("Confirm purchase")!;
        Assert.NotNull(sheet);
        IapData product = world.Tables.GetIapDatas(world.Player.Services.MarketType(), IapType.IAP_PROMOTION_PACKAGE).First(p => p.DataId == 801);
        Assert.Equal($"Buy {Game.Frame.DataText.Instance!.GetText(product.NameAlias)} for {world.Game.GetCurrencyText(product)}? This is the local test store: no money is charged.",
            ScreenWorld.Label(sheet, "BG/Content"));
        // The buy button is blocked while the sheet is open, which keeps a second purchase from
        // starting. Cancelling must enable it again, as the last check of this test confirms.
        Assert.False(ScreenWorld.Node(popup, $"{PromotionPackagePopup.RowPath(0)}/Button_Purchase").GetComponent<Button>()!.Interactable);

        world.Host.ClickAt(ScreenWorld.Node(sheet, "BG/Cancel"));
        world.Host.RunFrames(1);

        // A cancel has to leave three things alone: no mail, no purchase record, and the offer's
        // row still visible.
        Assert.Empty(mails);
        Assert.Null(world.Storage.GetItem(ItemType.IAP, 801));
        Assert.True(Shown(popup, 0));
        Assert.True(ScreenWorld.Node(popup, $"{PromotionPackagePopup.RowPath(0)}/Button_Purchase").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void BuyingThePackageOnOfferMailsItAndClosesThePopupItLeftEmpty()
    {
        using var world = new ScreenWorld(Offered(801, TimeSpan.FromHours(5)));
        PlatformServices.Purchases = new SandboxPurchaseService();
        GameObject popup = world.Open(PromotionPackagePopup.Key);
        world.Host.RunFrames(1);
        // The list is taken before the purchase and searched after it, so it must be the live list
        // that the requests are recorded in.
        var mails = ((Game.Tests.PlayerModel.RecordingRequests)world.Player.Services.Requests).InsertedMails;
        Assert.True(Shown(popup, 0));

        world.Host.ClickAt(ScreenWorld.Node(popup, $"{PromotionPackagePopup.RowPath(0)}/Button_Purchase"));
        world.Host.RunFrames(1);
        world.Host.ClickAt(ScreenWorld.Node(GameObject.Find("Confirm purchase")!, "BG/OK"));
        world.Host.RunFrames(1);

        Assert.False(Shown(popup, 0));
        // The bought package was the only one on offer, so the popup has no row left and closes
        // itself.
        Assert.False(popup.ActiveSelf);
        Assert.Contains("Purchase complete. The items were sent to your mailbox.", world.Toasts());
        Assert.Null(world.Storage.GetItem(ItemType.PROMOTION_PACKAGE, 801));
        Assert.Equal(1, world.Storage.GetItem(ItemType.IAP, 801)!.Count);
        // Matches type, id and value of each reward in the package, so a mail with the wrong
        // amount does not count.
        foreach (RewardData reward in world.Tables.GetPackageData(801)!.RewardList)
            Assert.Contains(mails, m => m.AttachItemType == reward.ItemType && m.AttachItemId == reward.DataId && m.Value == reward.Value);
    }

    [Fact]
    public void TheWorldDisplaysButtonShowsWhileAnOfferLastsAndOpensThePopup()
    {
        // The shortcut test gives the player a level and promotion besides the offer, then opens
        // the popup through the world display's button instead of directly.
        using var rig = new Main.WorldRig(Offered(801, TimeSpan.FromHours(5)).Level(60).Promotion(1));
        rig.Frames(2);
        Assert.True(Main.WorldRig.ShortcutShown(rig.Display.btnPromtionPackge));

        rig.Display.btnPromtionPackge!.OnClick.Invoke();
        rig.Frames(2);

        GameObject popup = GameObject.Find(PromotionPackagePopup.Key)!;
        Assert.True(popup.ActiveInHierarchy);
        Assert.True(Shown(popup, 0));
    }
}
