/*
 * Drives the event window's exchange and package pages, the tab frame around them and the world
 * display's shortcut, mostly by clicking buttons found by their node path. Each test prepares a
 * player with chosen lanterns, quotas or items, opens a screen, and compares labels and button
 * states with the storage before and after a purchase. Time matters in two tests, which move the
 * world's clock and then run the step that notices it: the expiry check for the free package, a
 * frame for the shortcut. Package purchases finish over several frames, while exchange purchases
 * are asserted right after the click.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Shop.Events;
using Game.Tests.Screens.Main;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>
/// The event window over the built-in lantern festival: two ad offers (products 4 and 5, three a day), four event
/// shop rows priced in lanterns (five a day each), one costume and its weapon skin, a daily free package and three
/// event packages (the last one bought once a week).
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class EventWindowTests
{
    private const int Lantern = 15;
    /// <summary>
    /// The two ad offers fill rows 0 and 1, so the rows priced in lanterns start at index 2.
    /// </summary>
    private const string DiamondRow = "Rows/Row_2";

    private static Button ButtonAt(GameObject screen, string path) => ScreenWorld.Node(screen, path).GameObject.GetComponent<Button>()!;

    [Fact]
    public void AnEventShopRowSellsWithinItsDailyQuotaAndStopsWhenItIsUsedUp()
    {
        // The player starts with one purchase left of the five a day, so a single click uses up
        // the quota while 80 of the 100 lanterns remain. The row can then be blocked only by the
        // quota, not by the price.
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.GROCERY, Lantern, 100).Quota(ContentQuotaType.SHOP_EVENT_ITEM, 1, 1));
        GameObject screen = world.Open(EventPopupExchange.Key);
        Assert.Equal("Diamonds x100 (1/5 left today)", ScreenWorld.Label(screen, $"{DiamondRow}/Desc"));
        Assert.True(ButtonAt(screen, $"{DiamondRow}/Button_Purchase").Interactable);

        ButtonAt(screen, $"{DiamondRow}/Button_Purchase").OnClick.Invoke();

        Assert.Equal(100, world.Storage.UserProp!.Diamond);
        Assert.Equal(80, world.Player.GetItemCount(Lantern));
        Assert.Equal("Diamonds x100 (0/5 left today)", ScreenWorld.Label(screen, $"{DiamondRow}/Desc"));
        Assert.False(ButtonAt(screen, $"{DiamondRow}/Button_Purchase").Interactable);

        // Calls the purchase directly, past the disabled button. The unchanged diamonds and
        // lanterns show that the quota is enforced in the purchase itself and not just by the
        // button's state.
        screen.GetComponent<EventPopupExchange>()!.Purchase(1);
        Assert.Equal(100, world.Storage.UserProp!.Diamond);
        Assert.Equal(80, world.Player.GetItemCount(Lantern));
    }

    [Fact]
    public void AnAdOfferReadsAndSpendsTheQuotaOfItsProductAndPaysAtOnceWithTheAdsRemoved()
    {
        // Quotas are kept per product: product 4 has one view left and product 5 has none, so the
        // two rows must differ. The label reads what is left over the daily limit, "(1/3)" and
        // "(0/3)". Item 201 is the purchase that makes the offer pay without showing an ad.
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.IAP, 201, 1).Quota(ContentQuotaType.ADS_EVENT_ITEM, 4, 1).Quota(ContentQuotaType.ADS_EVENT_ITEM, 5, 0));
        GameObject screen = world.Open(EventPopupExchange.Key);
        Assert.Equal("(1/3)", ScreenWorld.Label(screen, "Rows/Row_0/Button_Purchase/Text_Value"));
        Assert.Equal("(0/3)", ScreenWorld.Label(screen, "Rows/Row_1/Button_Purchase/Text_Value"));
        Assert.False(ButtonAt(screen, "Rows/Row_1/Button_Purchase").Interactable);

        ButtonAt(screen, "Rows/Row_0/Button_Purchase").OnClick.Invoke();

        // No frame is run between the click and this check, so the five lanterns must arrive
        // within the click itself.
        Assert.Equal(5, world.Player.GetItemCount(Lantern));
        Assert.Equal("(0/3)", ScreenWorld.Label(screen, "Rows/Row_0/Button_Purchase/Text_Value"));
        Assert.False(ButtonAt(screen, "Rows/Row_0/Button_Purchase").Interactable);
    }

    [Fact]
    public void TheCostumeRowIsMaskedOnceBoughtAndTheWeaponSkinSitsInItsOwnPlace()
    {
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.GROCERY, Lantern, 300));
        GameObject screen = world.Open(EventPopupExchange.Key);
        Assert.False(ScreenWorld.Node(screen, "Costumes/Costume_0/Mask").GameObject.ActiveSelf);
        // The weapon skin's picture is placed by its own offset, compared with a tolerance of 0.01
        // because positions are floating point.
        Assert.Equal(EventPopupExchange.OffsetWeaponSkinPlace.X, ScreenWorld.Node(screen, "Costumes/Costume_1/CostumeImg").LocalPosition.X, 0.01f);

        ButtonAt(screen, "Costumes/Costume_0/Button_Purchase").OnClick.Invoke();

        // Ownership is checked in storage as well as on the mask, so a row that only looks sold
        // would fail.
        Assert.NotNull(world.Storage.GetCostume(CostumeType.COSTUME, 5));
        Assert.True(ScreenWorld.Node(screen, "Costumes/Costume_0/Mask").GameObject.ActiveSelf);
        Assert.Equal(Game.UI.Kit.UiKit.Text("TEXT_GUILD_BUFF_PURCHASE_COMPLETED"), ScreenWorld.Label(screen, "Costumes/Costume_0/Mask/SoldOut"));
    }

    [Fact]
    public void TheWindowNamesEachTabWithTheExpiryLineAndReopensOnTheLastTab()
    {
        using var world = new ScreenWorld(new PlayerState().Item(ItemType.GROCERY, Lantern, 1234));
        GameObject screen = world.Open(EventPopup.Key);
        Assert.Equal("Lantern Exchange", ScreenWorld.Label(screen, "Panel/Title"));
        Assert.Equal("Lantern Festival: until 2027-12-31 23:59 (server time)", ScreenWorld.Label(screen, "Panel/Date"));
        Assert.Equal("1,234", ScreenWorld.Label(screen, "Panel/Currency/Count"));

        // Index 1 is the package tab. The frame check below covers all five tabs, so leaving the
        // previous tab's frame lit fails too.
        ButtonAt(screen, EventPopupTemplate.ButtonPath(1)).OnClick.Invoke();
        Assert.Equal("Festival Packages", ScreenWorld.Label(screen, "Panel/Title"));
        Assert.Equal([false, true, false, false, false],
            Enumerable.Range(0, 5).Select(i => ScreenWorld.Node(screen, EventPopupTemplate.FramePath(i)).GameObject.ActiveSelf));

        // Hides and reactivates the same window object instead of opening it anew, since the last
        // tab is remembered in its currentType.
        screen.GetComponent<EventPopup>()!.Hide(false);
        screen.SetActive(true);
        world.Host.RunFrames(1);
        Assert.Equal(EventPopup.MenuType.PACKAGE, screen.GetComponent<EventPopup>()!.currentType);
        Assert.Equal("Festival Packages", ScreenWorld.Label(screen, "Panel/Title"));
    }

    [Fact]
    public void TheFreePackageIsTakenOncePerPeriodAndOffersItselfAgainWhenThePeriodEnds()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(EventPopupPackage.Key);
        world.Host.RunFrames(1);
        Assert.Equal("Free", ScreenWorld.Label(screen, "Rows/Row_0/Button_Purchase/Text_Value"));
        Assert.True(ButtonAt(screen, "Rows/Row_0/Button_Purchase").Interactable);

        ButtonAt(screen, "Rows/Row_0/Button_Purchase").OnClick.Invoke();
        // The upkeep pass runs between taking the package and the check, so the button must stay
        // disabled through it, with the period still running.
        world.Player.RunUpkeepPass();
        Assert.False(ButtonAt(screen, "Rows/Row_0/Button_Purchase").Interactable);

        // Moves the clock one minute past a full day, then starts the expiry check by hand. No
        // frame follows, so both the removal of item 351 and the refreshed button must come from
        // the coroutine's first run.
        world.Clock.Now = ScreenWorld.Start.AddDays(1).AddMinutes(1);
        world.Player.StartCoroutine(world.Player.checkExpiredItem());

        Assert.Null(world.Storage.GetItem(ItemType.IAP, 351));
        Assert.True(ButtonAt(screen, "Rows/Row_0/Button_Purchase").Interactable);
    }

    [Fact]
    public void AnEventPackageAtItsLimitCannotBeBoughtAgain()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(EventPopupPackage.Key);
        world.Host.RunFrames(1);
        // Row 0 holds the free package, which puts the three event packages in rows 1 to 3 and the
        // limited one last.
        const string last = "Rows/Row_3";
        Assert.Equal("Diamonds x600, Event Lantern x150 (bought 0/1)", ScreenWorld.Label(screen, $"{last}/Desc"));

        ButtonAt(screen, $"{last}/Button_Purchase").OnClick.Invoke();
        // The purchase completes over several frames: wait up to 200 for its record, then two more
        // for the row to be redrawn.
        world.Host.RunUntil(() => world.Storage.GetItem(ItemType.IAP, 603) is not null, 200);
        world.Host.RunFrames(2);

        Assert.Equal("Diamonds x600, Event Lantern x150 (bought 1/1)", ScreenWorld.Label(screen, $"{last}/Desc"));
        Assert.False(ButtonAt(screen, $"{last}/Button_Purchase").Interactable);
        // The limit belongs to one package, so another package's button must stay usable.
        Assert.True(ButtonAt(screen, "Rows/Row_1/Button_Purchase").Interactable);
    }

    [Fact]
    public void TheWorldDisplaysEventButtonOpensTheEventWindowWhileTheFestivalRunsAndHidesWhenItEnds()
    {
        using var rig = new WorldRig();
        Assert.True(WorldRig.ShortcutShown(rig.Display.btnEventItem));

        rig.Display.btnEventItem!.OnClick.Invoke();
        rig.Frames(1);

        EventPopup? window = rig.World.Canvas(Game.UI.Kit.CanvasLayer.Popup).GameObject.GetComponentInChildren<EventPopup>();
        Assert.NotNull(window);
        Assert.Equal("Lantern Exchange", ScreenWorld.Label(window!.GameObject, "Panel/Title"));

        // The end time is shown to the minute, and that whole last minute still counts: at
        // 23:59:00 the shortcut is visible, at 00:00:00 the next day it is gone. A frame runs
        // after each clock change so that the display can look at the time again.
        rig.World.Clock.Now = new DateTime(2027, 12, 31, 23, 59, 0);
        rig.Frames(1);
        Assert.True(WorldRig.ShortcutShown(rig.Display.btnEventItem));
        rig.World.Clock.Now = new DateTime(2028, 1, 1, 0, 0, 0);
        rig.Frames(1);
        Assert.False(WorldRig.ShortcutShown(rig.Display.btnEventItem));
    }
}
