/*
 * Buys from one SHOP_EVENT_ITEM row and checks what the purchase leaves behind. Harness builds the
 * tables and the model, Row adds the row under test, and a test then sets the user's balance,
 * calls BuyShopItem and reads the user record, storage, audit lines and toasts. Rows can be added
 * or altered after the harness exists, because the model fetches its tables through a delegate
 * that returns the same object. The class belongs to PlayerCollection because the model raises
 * static events that tests subscribe to.
 */
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class ShopPurchaseTests
{
    /// <summary>
    /// The two ids must differ, so that GetItemCount tells the reward from the currency that paid
    /// for it.
    /// </summary>
    private const int Scroll = 21;
    private const int Coin = 22;

    /// <summary>
    /// The draws are consumed in order, so a purchase that draws more often than scripted throws
    /// instead of picking a value.
    /// </summary>
    private static PlayerHarness Harness(params int[] draws) =>
        new(new PlayerTables().Grocery(Scroll, "ITEM_SCROLL").Grocery(Coin, "ITEM_COIN").Rule("EVENT_EQUIPMENT_DRAW", 0), draws);

    /// <summary>
    /// Returns the row so that a test can still set its quota or level limit before buying. The
    /// currency id matters for a GROCERY price only; other prices pass 0.
    /// </summary>
    private static ShopData Row(PlayerHarness h, ItemType price, int priceValue, RewardData reward, int id = 8) =>
        h.Tables.Shop(ShopType.SHOP_EVENT_ITEM, id, price, priceValue, price == ItemType.GROCERY ? Coin : 0, reward);

    private static RewardData Scrolls(int count) => new() { ItemType = ItemType.GROCERY, DataId = Scroll, Value = count };

    /// <summary>
    /// The counter is an item record keyed by shop type, and a missing record reads as 0. It adds
    /// up the price paid, not the number of purchases.
    /// </summary>
    private static long SpendCounter(PlayerHarness h) => h.Storage.GetItem(ItemType.DEBUG_SHOP_CHECK, (int)ShopType.SHOP_EVENT_ITEM)?.Count ?? 0;

    [Fact]
    public void ADiamondPricedRowTakesThePriceHandsOverTheRewardAndCountsTheSpend()
    {
        using PlayerHarness h = Harness();
        Row(h, ItemType.DIAMOND, 30, Scrolls(5));
        h.User.Diamond = 100;

        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);
        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);

        // Two purchases: 100 - 2 * 30 = 40 diamonds left and 2 * 5 = 10 scrolls gained.
        Assert.Equal((40L, 10L), (h.User.Diamond, h.Player.GetItemCount(Scroll)));
        Assert.Equal(60, SpendCounter(h));
        // Take(2) covers the first purchase alone, price line before reward line, so the balances
        // are 100 - 30 = 70 and 0 + 5 = 5. The price line writes the shop type as a number, the
        // reward line as a name.
        Assert.Equal(["CD, BYS, val:-30, cur:70, shoptype:4, shopId:8", "AG, BYS, dataId:21, val:5, cul:5, shoptype:SHOP_EVENT_ITEM, shopId:8"],
            h.Audit.Lines.Take(2).Select(l => l.Text));
        // The reward line also carries the diamond balance before and after the price was taken.
        Assert.Equal((100L, 70L), (h.Audit.Lines[1].LogValue3, h.Audit.Lines[1].LogValue4));
        Assert.Equal("TEXT_PURCHASE_SUCCESS", h.Screen.Toasts[^1].Text);
    }

    [Fact]
    public void AGoldPricedRowWritesNoPriceLineAndZeroBalances()
    {
        using PlayerHarness h = Harness();
        Row(h, ItemType.GOLD, 500, new RewardData { ItemType = ItemType.DIAMOND, Value = 7 });
        h.User.Gold = 600;

        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);

        Assert.Equal((100.0, 7L), (h.User.Gold, h.User.Diamond));
        // Single proves that the reward line is the only one: paying 500 gold leaves no line of
        // its own, though the spend counter below still records it.
        var line = Assert.Single(h.Audit.Lines);
        Assert.Equal(("AD, BYS, val:7, cur:7", 0L, 0L), (line.Text, line.LogValue4, line.LogValue5));
        Assert.Equal(500, SpendCounter(h));
    }

    [Fact]
    public void AGroceryPriceUsesTheRowsQuotaAndAnEmptyQuotaEndsSilently()
    {
        using PlayerHarness h = Harness();
        ShopData row = Row(h, ItemType.GROCERY, 3, Scrolls(1));
        row.ContentQuotaType = ContentQuotaType.SHOP_EVENT_ITEM;
        // Type and subtype must match the quota record added below, whose value of 1 allows one
        // purchase.
        row.ContentQuotaSubType = 8;
        h.Storage.AddContentQuota(new ContentQuotaProperty { UserNo = 77, Type = (byte)ContentQuotaType.SHOP_EVENT_ITEM, SubType = 8, Value = 1, ChargingTime = PlayerHarness.Start });
        h.AddItem(ItemType.GROCERY, Coin, 10, PlayerHarness.Start.AddYears(1));

        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);
        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);

        // Only the first call went through: 10 - 3 = 7 coins and one scroll.
        Assert.Equal((7L, 1L), (h.Player.GetItemCount(Coin), h.Player.GetItemCount(Scroll)));
        Assert.Equal(0, h.Storage.GetContentQuota(ContentQuotaType.SHOP_EVENT_ITEM, 8)!.Value);
        // The quota line comes first, which moves the line holding the coin balances, 10 before
        // and 7 after, to index 1.
        Assert.Equal("UQ, BYS, cur:0, shopType:SHOP_EVENT_ITEM, shopId:8", h.Audit.Lines[0].Text);
        Assert.Equal((10L, 7L), (h.Audit.Lines[1].LogValue3, h.Audit.Lines[1].LogValue4));
        Assert.Equal(1, h.Screen.Toasts.Count(t => t.Text == "TEXT_PURCHASE_SUCCESS"));
        Assert.Equal(2, h.Screen.Toasts.Count);

        // The quota is still 0, yet the same row sells once its price is in diamonds: the quota
        // holds back GROCERY prices only. Three diamonds exactly cover the price of 3.
        row.PriceType = ItemType.DIAMOND;
        h.User.Diamond = 3;
        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);
        Assert.Equal(2L, h.Player.GetItemCount(Scroll));
    }

    /// <summary>
    /// The number is the box id, which the GROCERY case ignores because its reward is always
    /// Scroll.
    /// </summary>
    public static TheoryData<ItemType, int> Refusals => new()
    {
        { ItemType.PET, 0 },           // a reward type the shop can't hand over
        { ItemType.RANDOM_BOX, 404 },  // an equipment box that isn't there
        { ItemType.GROCERY, 0 },       // too little of the price
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARowThatCannotBeCompletedChargesNothing(ItemType reward, int boxId)
    {
        using PlayerHarness h = Harness();
        // With 50 diamonds, a price of 51 is one too many for the GROCERY case, while 30 is
        // affordable in the others, so there only the reward can cause the refusal.
        Row(h, ItemType.DIAMOND, reward == ItemType.GROCERY ? 51 : 30, new RewardData { ItemType = reward, DataId = reward == ItemType.GROCERY ? Scroll : boxId, Value = 1 });
        // A box reward is drawn through the SHOP_RUBY row of the same id. Supplying that row
        // leaves the absent box 404 as the reason for the refusal.
        h.Tables.Shop(ShopType.SHOP_RUBY, 8, ItemType.NONE, 0, 0, new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = boxId, Value = 1 });
        h.User.Diamond = 50;

        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);

        // Balance, counter and audit must all be untouched, so the checks have to run before the
        // first change is made.
        Assert.Equal(50, h.User.Diamond);
        Assert.Equal(0, SpendCounter(h));
        Assert.Empty(h.Audit.Lines);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void TheRowsLevelLimitIsTheLowestLevelThatBuys(int level, bool bought)
    {
        using PlayerHarness h = Harness();
        // The limit is inclusive: level 1 is refused, levels 2 and 3 buy. Five diamonds against a
        // price of 1 rule out the balance as a cause.
        Row(h, ItemType.DIAMOND, 1, Scrolls(1)).LevelLimit = 2;
        h.User.Diamond = 5;
        h.User.Level = level;

        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);

        Assert.Equal(bought ? 4L : 5L, h.User.Diamond);
        Assert.Equal(bought ? "TEXT_PURCHASE_SUCCESS" : "TEXT_NOTIFICATION_NOT_ENOUGH_LEVEL", h.Screen.Toasts[^1].Text);
    }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(31, true)]
    public void ABalanceOfThePriceOrMoreBuysAndTheChangeIsSavedAndAudited(long diamonds, bool bought)
    {
        using PlayerHarness h = Harness();
        Row(h, ItemType.DIAMOND, 30, Scrolls(5));
        h.User.Diamond = diamonds;
        // Must follow the setup, so that the flags read below come from the purchase alone.
        h.ClearSaveFlags();

        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);

        Assert.Equal((bought ? diamonds - 30 : diamonds, bought ? 5L : 0L), (h.User.Diamond, h.Player.GetItemCount(Scroll)));
        Assert.Equal(bought ? 30 : 0, SpendCounter(h));
        // A purchase marks the user record for the diamonds and the items for the scrolls and the
        // counter; a refusal must mark nothing.
        Assert.Equal(bought ? [PropertySyncType.USER, PropertySyncType.ITEM] : [], h.Unsaved());
        // The first seven characters hold the line's code and reason, which keeps the amounts out
        // of the comparison.
        Assert.Equal(bought ? ["CD, BYS", "AG, BYS"] : [], h.Audit.Lines.Select(l => l.Text[..7]));
        if (!bought) Assert.Equal("TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND", Assert.Single(h.Screen.Toasts).Text);
    }

    [Fact]
    public void ABoxRewardDrawsTheRubyRowOfTheSameIdAndAnnouncesTheFirstPiece()
    {
        using PlayerHarness h = Harness(0, 0);
        h.Tables.equipmentData[EquipmentType.HELMET] = new() { [2001] = new EquipmentData { Id = 2001, EquipmentType = EquipmentType.HELMET, Grade = ItemGrade.GRADE_1 } };
        h.Tables.GradeBox(70, 10);
        h.Tables.randomBoxData[70].DrawType = DrawType.DRAW_HELMET;
        // The price of 999 is far above the 20 diamonds held, so the purchase succeeds only if the
        // event row's price is charged and this row serves just for the draw.
        h.Tables.Shop(ShopType.SHOP_RUBY, 8, ItemType.DIAMOND, 999, 0, new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = 70, Value = 1 });
        Row(h, ItemType.DIAMOND, 20, new RewardData { ItemType = ItemType.RANDOM_BOX, DataId = 70, Value = 1 });
        h.User.Diamond = 20;
        var bought = new List<(ItemType, int, double, bool)>();
        // The event is static; disposing the harness is what drops this handler before the next
        // test.
        PlayerObject.ItemPurchaseEvent += (type, id, value, shop) => bought.Add((type, id, value, shop));

        h.Player.BuyShopItem(ShopType.SHOP_EVENT_ITEM, 8);

        Assert.Equal(0, h.User.Diamond);
        Assert.Equal(1, h.Storage.GetEquipment(EquipmentType.HELMET, 2001)!.Count);
        // The event names the piece drawn, equipment 2001, and not box 70 that the row lists as
        // its reward.
        Assert.Equal([(ItemType.EQUIPMENT, 2001, 1.0, true)], bought);
    }
}
