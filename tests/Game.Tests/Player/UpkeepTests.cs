/*
 * Steps the checkExpiredItem routine by hand and checks what one upkeep pass removes, switches off
 * or announces. Each MoveNext runs one pass up to the wait it yields, so a test can move the clock
 * between passes without waiting. Items, mails, ad buffs and chat bans have their limits probed at
 * or around the exact moment of expiry, because they don't all treat that moment alike. Later
 * passes on the same routine show that an event isn't raised again.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class UpkeepTests
{
    /// <summary>
    /// Equals the harness clock's starting value, so offsets from it are offsets from the model's
    /// present.
    /// </summary>
    private static readonly DateTime Now = PlayerHarness.Start;

    [Fact]
    public void ProductsExpiredAtOrBeforeNowAreRemovedWithOneEventEach()
    {
        using var h = new PlayerHarness(new PlayerTables()
            .Product(IapType.IAP_VIP, 11).Product(IapType.IAP_VIP, 12).Product(IapType.IAP_VIP, 13)
            .Product(IapType.IAP_DAILY_FREE_PACKAGE, 21).Product(IapType.IAP_PROMOTION_PACKAGE, 31));
        // Product 11 expires exactly now, 12 five seconds ago and 13 in one second, so only 13 may
        // survive.
        h.AddItem(ItemType.IAP, 11, 1, Now);
        h.AddItem(ItemType.IAP, 12, 1, Now.AddSeconds(-5));
        h.AddItem(ItemType.IAP, 13, 1, Now.AddSeconds(1));
        h.AddItem(ItemType.IAP, 21, 1, Now);
        h.AddItem(ItemType.PROMOTION_PACKAGE, 31, 1, Now);
        var raised = new List<string>();
        PlayerObject.VipExpiredEvent += () => raised.Add("vip");
        PlayerObject.PackageExpiredEvent += () => raised.Add("package");
        PlayerObject.PromotionPackageExpiredEvent += () => raised.Add("promotion");

        // Calling the iterator method runs none of its body; the first MoveNext does the work.
        h.Player.checkExpiredItem().MoveNext();

        // The order is that of the pass, not of insertion: the daily package was added before the
        // promotion, yet its event comes last.
        Assert.Equal(["vip", "vip", "promotion", "package"], raised);
        Assert.Null(h.Storage.GetItem(ItemType.IAP, 11));
        Assert.NotNull(h.Storage.GetItem(ItemType.IAP, 13));
        Assert.Null(h.Storage.GetItem(ItemType.PROMOTION_PACKAGE, 31));
        Assert.Equal([NotificationType.DAILY_FREE_PACKAGE, NotificationType.EVENT_DAILY_FREE_PACKAGE], h.Dots.Refreshed);
    }

    [Fact]
    public void AdBuffFlagsFollowTheirItemsAndOnlyADropFromOnRaises()
    {
        using var h = new PlayerHarness(new PlayerTables().AdBuffs(1, 2, 3, 4));
        // Kept so that the clock can be set to this buff's exact expiry later on.
        var buff1 = h.AddItem(ItemType.ADS_BUFF, 1, 1, Now.AddMinutes(1));
        h.AddItem(ItemType.ADS_BUFF, 2, 1, Now.AddMinutes(-1));
        int raised = 0;
        PlayerObject.AdsBuffChangedEvent += () => raised++;

        var upkeep = h.Player.checkExpiredItem();
        upkeep.MoveNext();
        Assert.True(h.Player.AdBuffActivated(1));
        Assert.False(h.Player.AdBuffActivated(2));
        // Buff 1 went from off to on and buff 2 stayed off; neither counts as a drop.
        Assert.Equal(0, raised);

        // The moment of expiry already counts as over, so the flag drops without a further tick.
        h.Clock.Now = buff1.Expired;
        upkeep.MoveNext();
        Assert.False(h.Player.AdBuffActivated(1));
        Assert.Equal(1, raised);
        // Unlike an expired product, the buff's item record stays in storage; only the flag
        // changes.
        Assert.NotNull(h.Storage.GetItem(ItemType.ADS_BUFF, 1));

        // The flag is already off, so another pass has no drop to report.
        upkeep.MoveNext();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void AdsRemovalLeavesTheFlagsAlone()
    {
        using var h = new PlayerHarness(new PlayerTables().AdBuffs(1));
        h.AddItem(ItemType.IAP, PlayerObject.AdsRemovalProductId, 1, Now.AddYears(10));
        h.AddItem(ItemType.ADS_BUFF, 1, 1, Now.AddMinutes(1));

        h.Player.checkExpiredItem().MoveNext();

        // Buff 1 is still running, yet its flag stays off, because the pass skips the flags for an
        // owner of the ads removal product.
        Assert.True(h.Player.AdsRemoved());
        Assert.False(h.Player.AdBuffActivated(1));
    }

    [Fact]
    public void MailsExpireStrictlyBeforeNow()
    {
        using var h = new PlayerHarness();
        h.Storage.AddMail(new MailProperty { InstanceId = 1, ExpiredTime = Now });
        h.Storage.AddMail(new MailProperty { InstanceId = 2, ExpiredTime = Now.AddTicks(-1) });
        h.Storage.AddMail(new MailProperty { InstanceId = 3, ExpiredTime = Now.AddTicks(1) });
        int raised = 0;
        PlayerObject.MailChangedEvent += () => raised++;

        var upkeep = h.Player.checkExpiredItem();
        upkeep.MoveNext();
        // Mail 1 expires exactly now and is kept, where a product would be removed. The keys are
        // sorted because the test doesn't rely on the order of the mail list.
        Assert.Equal([1L, 3L], h.Storage.MailList.Keys.Order());
        Assert.Equal(1, raised);
        Assert.Equal([NotificationType.MAIL_REMAINED], h.Dots.Refreshed);

        upkeep.MoveNext();
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void AChatBanIsLiftedInTheFirstPassAtOrAfterItsTime(int secondsPastBan, bool lifted)
    {
        using var h = new PlayerHarness();
        h.User.BlockReason = (byte)BlockReasonType.CHATBAN;
        h.User.BlockTime = Now.AddMinutes(10);

        var upkeep = h.Player.checkExpiredItem();
        // The ban ends ten minutes after this pass, so it must still hold here.
        upkeep.MoveNext();
        Assert.Equal((byte)BlockReasonType.CHATBAN, h.User.BlockReason);

        // Lands one second before, exactly at, or one second after the end of the ban; the last
        // two lift it, which resets the reason to 0.
        h.Clock.Now = Now.AddMinutes(10).AddSeconds(secondsPastBan);
        upkeep.MoveNext();
        Assert.Equal(lifted ? 0 : (byte)BlockReasonType.CHATBAN, h.User.BlockReason);
    }

    [Fact]
    public void PassesWaitTenSecondsOfScaledTime()
    {
        using var h = new PlayerHarness();
        var upkeep = h.Player.checkExpiredItem();
        // True means the routine is waiting and has not finished, so further passes can follow.
        Assert.True(upkeep.MoveNext());
        Assert.Equal(10f, Assert.IsType<Engine.Routines.WaitForSeconds>(upkeep.Current).Seconds);
    }

    [Fact]
    public void APassWithMailsAndQuotasHeldAllocatesNothing()
    {
        using var h = new PlayerHarness();
        h.Tables.contentQuotaData[ContentQuotaType.DAILY_ATTENDANCE] = new Dictionary<int, ContentQuotaData>
        {
            [1] = new() { Type = ContentQuotaType.DAILY_ATTENDANCE, SubType = 1, ChargingHour = 0, ChargingValue = 1 },
        };
        // The quota and the mail give the pass records to walk through; with empty storage the
        // measurement would prove little.
        h.AddQuota(ContentQuotaType.DAILY_ATTENDANCE, 1, 1);
        h.Storage.AddMail(new MailProperty { InstanceId = 1, ExpiredTime = Now.AddDays(1) });
        var upkeep = h.Player.checkExpiredItem();
        // Two passes run unmeasured, so that one-time allocations of the first runs stay out of
        // the count.
        upkeep.MoveNext();
        upkeep.MoveNext();

        // The counter covers the current thread only, so work on other threads can't disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        upkeep.MoveNext();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is exactly zero: one boxed enumerator or closure per pass would fail the test.
        Assert.Equal(0, allocated);
        Assert.Single(h.Storage.MailList);
    }
}
