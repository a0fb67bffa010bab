/*
 * Buys or draws from the rows of the built-in shop tables with a player who can afford them.
 * RichPlayer loads the real tables and fills the balances; the tests then walk the draw shops, the
 * currency shops and the event draws. The first two collect failing rows in a list and assert at
 * the end, so one run names all the rows that need correcting.
 */
using Game.Tables;
using Game.Tests.Tables;
using GameStruct;

namespace Game.Tests.PlayerModel;

/// <summary>The built-in shop rows can all be bought and drawn from as the tables stand.</summary>
[Collection(PlayerCollection.Name)]
public sealed class BuiltInShopTests
{
    private static readonly ShopType[] CurrencyShops =
    [
        ShopType.SHOP_RUBY, ShopType.SHOP_EVENT_ITEM, ShopType.SHOP_COSTUME, ShopType.SHOP_VEHICLE, ShopType.SHOP_COSTUME_WEAPON,
        ShopType.SHOP_EVENT_COSTUME, ShopType.SHOP_EVENT_COSTUME_WEAPON,
    ];

    private static PlayerHarness RichPlayer()
    {
        // A fixed seed makes the draws repeat from run to run.
        var h = new PlayerHarness(BuiltInTables.LoadAll(), new SeededRandom(7));
        h.User.Level = 40000;
        h.User.Gold = 1e15;
        h.User.Diamond = 1_000_000_000;
        // Prices may be set in any grocery, so each one is stocked, with an expiry a year ahead so
        // that none has lapsed.
        foreach (GroceryData grocery in h.Tables.groceryData.Values)
            h.AddItem(ItemType.GROCERY, grocery.Id, 1_000_000_000, PlayerHarness.Start.AddYears(1));
        return h;
    }

    [Fact]
    public void EveryEquipmentDrawRowAndRubyBoxRowDrawsItsNumberOfPieces()
    {
        using PlayerHarness h = RichPlayer();
        var wrong = new List<string>();
        foreach (ShopType type in new[] { ShopType.SHOP_EQUIPMENT_DRAW, ShopType.SHOP_RUBY })
        {
            foreach (ShopData row in h.Tables.GetShopDatas(type).Where(r => r.Reward.ItemType == ItemType.RANDOM_BOX))
            {
                // Treasure plates and equipment have separate draw methods, so the draw type of
                // the box decides which one to call.
                bool plates = h.Tables.GetRandomBoxData(row.Reward.DataId).DrawType == DrawType.DRAW_TREASURE_PLATE;
                int drawn = plates ? h.Player.DrawTreasurePlate(type, row.DataId).Count : h.Player.DrawEquipment(type, row.DataId).Count;
                if (drawn != (int)row.Reward.Value)
                    wrong.Add($"{type} {row.DataId}: {drawn} of {row.Reward.Value}");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void EveryGameCurrencyShopRowHandsItsRewardOver()
    {
        using PlayerHarness h = RichPlayer();
        var wrong = new List<string>();
        int rows = 0;
        foreach (ShopType type in CurrencyShops)
        {
            // A shop type without rows in the tables is passed over; the row count at the end
            // guards against all of them being empty.
            foreach (ShopData row in h.Tables.shopData.GetValueOrDefault(type)?.Values ?? Enumerable.Empty<ShopData>())
            {
                // A row limited by a quota could not be bought without one, so a missing quota is
                // added with plenty of uses.
                if (row.ContentQuotaType != ContentQuotaType.NONE && h.Storage.GetContentQuota(row.ContentQuotaType, row.ContentQuotaSubType) is null)
                    h.Storage.AddContentQuota(new ContentQuotaProperty { UserNo = 77, Type = (byte)row.ContentQuotaType, SubType = (byte)row.ContentQuotaSubType, Value = 1000, ChargingTime = PlayerHarness.Start });
                rows++;
                // The counter adds up what was spent in a shop type, and one player buys all rows.
                // It is therefore read before each purchase and must grow by exactly the price; a
                // refused purchase leaves it behind. No record yet counts as 0.
                long spent = h.Storage.GetItem(ItemType.DEBUG_SHOP_CHECK, (int)type)?.Count ?? 0;
                h.Player.BuyShopItem(type, row.DataId);
                if ((h.Storage.GetItem(ItemType.DEBUG_SHOP_CHECK, (int)type)?.Count ?? 0) != spent + row.PriceValue)
                    wrong.Add($"{type} {row.DataId} ({row.Reward.ItemType} for {row.PriceType})");
            }
        }
        Assert.Empty(wrong);
        Assert.True(rows >= 20, $"only {rows} rows bought; are the built-in tables read?");
    }

    [Fact]
    public void EveryEventDrawRowGrantsFromItsBox()
    {
        using PlayerHarness h = RichPlayer();
        List<ShopData> rows = h.Tables.GetShopDatas(ShopType.SHOP_EVENT_DRAW);

        // Assert.All passes on an empty list, so the rows are checked first.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.NotNull(h.Player.EventDraw(row.DataId)));
    }
}
