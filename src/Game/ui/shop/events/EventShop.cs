using Game.Tables;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Events;

/// <summary>
/// What the event's screens read of the event tables: the event shop's rows, the event currency (the grocery item
/// that the first event shop row is priced in) and the event products of the market. A kind the tables lack reads
/// as no rows, so a screen shows empty rows instead of failing.
/// </summary>
public static class EventShop
{
    public static CommonData? Tables => Player.Instance?.Services.Tables();

    public static List<ShopData> Rows(ShopType type)
    {
        if (Tables is not { } tables) return [];
        try
        {
            return tables.GetShopDatas(type);
        }
        catch (KeyNotFoundException)
        {
            return [];
        }
    }

    public static List<IapData> Products(IapType type)
    {
        if (Tables is not { } tables || DataGame.Instance is not { } game) return [];
        try
        {
            return tables.GetIapDatas(game.GetMarketType(), type);
        }
        catch (KeyNotFoundException)
        {
            return [];
        }
    }

    /// <summary>The event currency's grocery id: the price item of the first event shop row; 0 without one.</summary>
    public static int CurrencyId() => Rows(ShopType.SHOP_EVENT_ITEM) is [{ } first, ..] ? first.PriceDataId : 0;

    /// <summary>The amount of the event currency held, 0 without a record.</summary>
    public static long CurrencyCount() => Player.Instance?.GetItemCount(CurrencyId()) ?? 0;

    /// <summary>Purchases of a product in the current period: the product record's count, 0 without a record.</summary>
    public static long Bought(IapData product) => Player.Instance?.propStorage.GetItem(ItemType.IAP, product.DataId)?.Count ?? 0;
}
