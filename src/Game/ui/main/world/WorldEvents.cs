using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// What the world display reads of the event tables once: the event shop's currency icon, the event dungeon's icon
/// and name, and the promotion-package products of the market. A missing row leaves the button as its template made it.
/// </summary>
public static class WorldEvents
{
    public const string EventDungeonRule = "EVENT_DUNGEON_ID";
    public const string EventDungeonAtlas = "UI_TreasurePlate";

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    /// <summary>Whether the event shop, and with it the event button, runs at <paramref name="now"/>; off when the switch rule is missing.</summary>
    public static bool EventItemShopOn(DateTime now)
    {
        try
        {
            return Tables?.IsEventItemShopOn(now) == true;
        }
        catch (KeyNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The event shop's currency on the event-item button's "Icon" while the event shop is open.</summary>
    public static void ShowEventItemIcon(Button? button)
    {
        if (button is null || Tables is not { } tables || (int)tables.GetRuleServer(CommonData.EventItemShopRule) <= 0)
            return;
        List<ShopData> rows = RowsOrNone(() => tables.GetShopDatas(ShopType.SHOP_EVENT_ITEM));
        if (rows.Count == 0 || tables.GetGroceryData(rows[0].PriceDataId) is null)
            return;
        if (Icon(button) is { } icon && DataGame.Instance!.GetItemIconSprite(ItemType.GROCERY, rows[0].PriceDataId) is { } sprite)
            icon.Sprite = sprite;
    }

    /// <summary>The event dungeon's icon and name on its button while the rules name an event dungeon that the tables hold.</summary>
    public static void ShowEventDungeonName(Button? button)
    {
        if (button is null || Tables is not { } tables)
            return;
        int regionId = (int)tables.GetRuleServer(EventDungeonRule);
        if (regionId <= 0 || tables.GetEventDungeonData(regionId) is not { } row)
            return;
        if (Icon(button) is { } icon && UiKit.Sprite(EventDungeonAtlas, row.IconImg) is { } sprite)
            icon.Sprite = sprite;
        if (UiKit.ChildText(button) is { } label)
            label.Text = UiKit.Text(row.SimpleNameAlias);
    }

    /// <summary>The promotion-package products of the device's market, in table order; none when the tables hold none.</summary>
    public static List<IapData> PromotionPackageRows()
    {
        if (Tables is not { } tables || DataGame.Instance is not { } game)
            return [];
        return RowsOrNone(() => tables.GetIapDatas(game.GetMarketType(), IapType.IAP_PROMOTION_PACKAGE));
    }

    private static Image? Icon(Button button) => ChildPath.Get<Image>(button.Transform, "Icon");

    // The tables answer a kind they never name by throwing; the display reads such a kind as empty.
    private static List<T> RowsOrNone<T>(Func<List<T>> rows)
    {
        try
        {
            return rows();
        }
        catch (KeyNotFoundException)
        {
            return [];
        }
    }
}
