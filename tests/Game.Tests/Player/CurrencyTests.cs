/*
 * Pins down how Player changes and spends gold, diamonds, experience, items, equipment copies and
 * plates. Each test sets balances directly on the harness user or storage, calls one update method
 * or TryPay, and compares the new balance with what was raised, refreshed, toasted or audited.
 * Static events are recorded in local lists or counters, so what a test sees depends on
 * subscribing before the call.
 */
using Game.PlayerModel;
using Game.Records;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class CurrencyTests
{
    /// <summary>
    /// The inputs at exactly one half separate the rounding modes: 2.5 goes down to 2 and 3.5 up to
    /// 4, both to the even neighbour. With 0.4 the balance does not move at all, but the gain is
    /// still reported.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2.0)]
    [InlineData(3.5, 4.0)]
    [InlineData(-2.5, -2.0)]
    [InlineData(0.4, 0.0)]
    public void GoldIsRoundedHalfToEvenWhilePlayStatisticsKeepTheExactAmount(double gold, double added)
    {
        using var h = new PlayerHarness();
        h.User.Gold = 100;
        var events = new List<(ItemType, int)>();
        PlayerObject.MoneyAcquiredEvent += (type, id) => events.Add((type, id));

        h.Player.UpdateMoney(gold, 0);

        Assert.Equal(100 + added, h.User.Gold);
        // Whether something counts as gained depends on the sign of the unrounded amount. So 0.4
        // raises the event and adds 0.4 to TotalGold, while -2.5 lowers the balance without
        // touching the statistics.
        bool gained = gold > 0;
        Assert.Equal(gained ? [(ItemType.GOLD, 0)] : [], events);
        Assert.Equal(gained ? gold : 0, h.Player.PlayInfo.TotalGold);
        Assert.Equal(gained, h.Dots.Refreshed.Contains(NotificationType.HERO_ENHANCEMENT_AVAILABLE));
    }

    [Fact]
    public void DiamondsAloneRaiseNothing()
    {
        using var h = new PlayerHarness();
        int raised = 0;
        PlayerObject.MoneyAcquiredEvent += (_, _) => raised++;
        // The event is tied to the gold argument; with 0 gold the diamonds are credited but no
        // subscriber hears of it.
        h.Player.UpdateMoney(0, 100);
        Assert.Equal(100, h.User.Diamond);
        Assert.Equal(0, raised);
    }

    // Prices of 100 gold, 100 diamonds or 5 of grocery item 7, against a balance one short, exact or one over.
    [Theory]
    [InlineData(ItemType.GOLD, -1, "TEXT_NOTIFICATION_NOT_ENOUGH_GOLD")]
    [InlineData(ItemType.GOLD, 0, null)]
    [InlineData(ItemType.GOLD, 1, null)]
    [InlineData(ItemType.DIAMOND, -1, "TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND")]
    [InlineData(ItemType.DIAMOND, 0, null)]
    [InlineData(ItemType.DIAMOND, 1, null)]
    [InlineData(ItemType.GROCERY, -1, "TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY")]
    [InlineData(ItemType.GROCERY, 0, null)]
    [InlineData(ItemType.GROCERY, 1, null)]
    public void ABalanceOfThePricePaysAndAShortOneIsRefusedWithAToastBeforeAnythingIsCharged(ItemType priceType, int offset, string? toast)
    {
        using var h = new PlayerHarness();
        int price = priceType == ItemType.GROCERY ? 5 : 100;
        int balance = price + offset;
        // Every currency gets the same balance, so a charge taken from the wrong one would show in
        // the three balance checks below.
        h.User.Gold = balance;
        h.User.Diamond = balance;
        h.AddItem(ItemType.GROCERY, 7, balance, PlayerHarness.Start);

        // The id 7 is passed for each price type but only selects something when the price is a
        // grocery item.
        Assert.Equal(toast is null, h.Player.TryPay(priceType, 7, price));

        Assert.Equal(toast is null ? [] : [(toast, 0.5f, false)], h.Screen.Toasts);
        int paid = toast is null ? price : 0;
        Assert.Equal(priceType == ItemType.GOLD ? balance - paid : balance, h.User.Gold);
        Assert.Equal(priceType == ItemType.DIAMOND ? balance - paid : balance, h.User.Diamond);
        Assert.Equal(priceType == ItemType.GROCERY ? balance - paid : balance, h.Player.GetItemCount(7));
    }

    /// <summary>
    /// Here the price equals the balance for all types, so the paid one must end at exactly 0. For
    /// the grocery item GetItemCount reads 0 even when no record is left.
    /// </summary>
    [Theory]
    [InlineData(ItemType.GOLD)]
    [InlineData(ItemType.DIAMOND)]
    [InlineData(ItemType.GROCERY)]
    public void AnExactBalancePays(ItemType priceType)
    {
        using var h = new PlayerHarness();
        h.User.Gold = 100;
        h.User.Diamond = 100;
        h.AddItem(ItemType.GROCERY, 7, 100, PlayerHarness.Start);

        Assert.True(h.Player.TryPay(priceType, 7, 100));

        Assert.Empty(h.Screen.Toasts);
        Assert.Equal(priceType == ItemType.GOLD ? 0 : 100, h.User.Gold);
        Assert.Equal(priceType == ItemType.DIAMOND ? 0 : 100, h.User.Diamond);
        Assert.Equal(priceType == ItemType.GROCERY ? 0 : 100, h.Player.GetItemCount(7));
    }

    [Fact]
    public void ExperienceStopsAtTheLevelCap()
    {
        using var h = new PlayerHarness(new PlayerTables().HeroGrowth());
        // At the cap the gain is dropped entirely: neither the current experience, nor the
        // lifetime total, nor a notification dot changes. This part runs first because the dot
        // list must still be empty when it is checked.
        h.User.Level = PlayerObject.MaxHeroLevel;
        h.Player.UpdateExp(500);
        Assert.Equal(0, h.User.Exp);
        Assert.Equal(0, h.Player.PlayInfo.TotalExp);
        Assert.Empty(h.Dots.Refreshed);

        h.User.Level = 10;
        h.Player.UpdateExp(500);
        Assert.Equal(500, h.Player.PlayInfo.TotalExp);
        // Gaining experience does not raise the level by itself. It only refreshes the level-up
        // dot, which is the last one refreshed.
        Assert.Equal(10, h.User.Level);
        Assert.Equal(NotificationType.HERO_LEVEL_UP_AVAILABLE, h.Dots.Refreshed[^1]);
    }

    [Fact]
    public void TakingAWholeGroceryCountRemovesTheRecordAndStillRaises()
    {
        using var h = new PlayerHarness();
        h.AddItem(ItemType.GROCERY, 7, 5, PlayerHarness.Start);
        var events = new List<(ItemType, int)>();
        PlayerObject.MoneyAcquiredEvent += (type, id) => events.Add((type, id));

        // A change of -5 on a count of 5 deletes the record instead of keeping it at 0. The event
        // and both dots must follow all the same, since displays of the count and the upgrades
        // paid with it depend on the new amount.
        h.Player.UpdateItem(ItemType.GROCERY, 7, -5, 0);

        Assert.Null(h.Storage.GetItem(ItemType.GROCERY, 7));
        Assert.Equal([(ItemType.GROCERY, 7)], events);
        Assert.Equal([NotificationType.MEDAL_PROMOTION_AVAILABLE, NotificationType.ELIXIR_LEVEL_UP_AVAILABLE], h.Dots.Refreshed);
    }

    [Fact]
    public void AMissingItemIsCreatedEvenAtZeroButNeverByADecrease()
    {
        using var h = new PlayerHarness();
        // The last argument is a lifetime in minutes, counted from the harness clock: 30 gives an
        // expiry of Start plus 30 minutes. A zero count still creates the record, which lets a
        // timed item exist without a quantity.
        h.Player.UpdateItem(ItemType.ADS_ITEM, 3, 0, 30);
        // A decrease on an item that is not held must not leave a record with a negative count
        // behind.
        h.Player.UpdateItem(ItemType.GROCERY, 4, -1, 0);

        ItemProperty created = h.Storage.GetItem(ItemType.ADS_ITEM, 3)!;
        Assert.Equal((0L, 77L, PlayerHarness.Start.AddMinutes(30)), (created.Count, created.UserNo, created.Expired));
        Assert.Null(h.Storage.GetItem(ItemType.GROCERY, 4));
    }

    /// <summary>
    /// The lowest id that is logged depends on the hero level: 1121 is logged at level 1999 but no
    /// longer at 2000, where 1124 still is. 1120 stays below the limit even at level 1.
    /// </summary>
    [Theory]
    [InlineData(1121, 1999, true)]
    [InlineData(1121, 2000, false)]
    [InlineData(1120, 1, false)]
    [InlineData(1124, 2000, true)]
    public void EquipmentCopiesOfHighPiecesWriteAnAuditLine(int dataId, int level, bool logged)
    {
        using var h = new PlayerHarness();
        h.User.Level = level;
        h.Player.UpdateEquipmentCount(EquipmentType.WEAPON_R, dataId, 2);
        Assert.Equal(logged ? [new ClientLogLine($"AE, type:WEAPON_R, dataId:{dataId}, count:2", 0)] : [], h.Audit.Lines);
    }

    /// <summary>
    /// The numbers are raw ItemGrade values, one lower than the number in the name, so 20 is
    /// GRADE_21 and 23 is GRADE_24. The limit moves from the first to the second when the hero
    /// reaches level 2000.
    /// </summary>
    [Theory]
    [InlineData(20, 1999, true)]
    [InlineData(22, 2000, false)]
    [InlineData(23, 2000, true)]
    [InlineData(19, 1, false)]
    public void PlatesOfHighGradesWriteAnAuditLine(int grade, int level, bool logged)
    {
        // The plate id says nothing about its grade, so the grade has to come from the table row
        // built here.
        using var h = new PlayerHarness(new PlayerTables().TreasurePlate(5, (ItemGrade)grade));
        h.User.Level = level;
        h.Player.UpdateTreasurePlateCount(5, 3);
        Assert.Equal(logged ? [new ClientLogLine("AT, dataId:5, count:3", 0)] : [], h.Audit.Lines);
    }

    [Fact]
    public void NewEquipmentAndPlatesRaiseTheirEventsOnceAndNegativesCreateNothing()
    {
        using var h = new PlayerHarness(new PlayerTables().TreasurePlate(5, ItemGrade.GRADE_1));
        var events = new List<string>();
        PlayerObject.EquipmentChangedEvent += type => events.Add($"equipment {type}");
        PlayerObject.TreasurePlateCollectedEvent += () => events.Add("plate");

        // The negative updates come first, while no record exists, so any record or event they
        // caused would upset the lists and counts below.
        h.Player.UpdateEquipmentCount(EquipmentType.WEAPON_R, 1001, -1);
        h.Player.UpdateTreasurePlateCount(5, -1);
        h.Player.UpdateEquipmentCount(EquipmentType.WEAPON_R, 1001, 1);
        h.Player.UpdateEquipmentCount(EquipmentType.WEAPON_R, 1001, 2);
        h.Player.UpdateTreasurePlateCount(5, 1);
        h.Player.UpdateTreasurePlateCount(5, -4);

        Assert.Equal(["equipment WEAPON_R", "plate"], events);
        Assert.Equal(3, h.Storage.GetEquipment(EquipmentType.WEAPON_R, 1001)!.Count);
        // Once a record exists, a decrease is applied without a floor: 1 - 4 leaves -3, and the
        // plate event is not raised again.
        Assert.Equal(-3, h.Storage.GetTreasurePlate(5)!.Count);
    }
}
