using GameStruct;

namespace Game.PlayerModel;

// The price checks every paying operation runs before it charges anything.
public sealed partial class Player
{
    public const float RefusalToastSeconds = 0.5f;

    /// <summary>
    /// Whether the balance of <paramref name="priceType"/> (gold, diamonds, or the grocery item
    /// <paramref name="groceryId"/>) covers <paramref name="price"/>; when it does not, shows the shortage toast.
    /// A price type that cannot pay is refused without a toast.
    /// </summary>
    public bool HasEnough(ItemType priceType, int groceryId, double price)
    {
        string? shortage = priceType switch
        {
            ItemType.GOLD => UserProperty.Gold >= price ? null : "TEXT_NOTIFICATION_NOT_ENOUGH_GOLD",
            ItemType.DIAMOND => UserProperty.Diamond >= price ? null : "TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND",
            ItemType.GROCERY => GetItemCount(groceryId) >= price ? null : "TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY",
            _ => string.Empty,
        };
        if (shortage is null)
            return true;
        if (shortage.Length > 0)
            refuse(shortage);
        return false;
    }

    /// <summary>Checks the balance, then charges the price; false (with the toast) and nothing charged when short.</summary>
    public bool TryPay(ItemType priceType, int groceryId, double price)
    {
        if (!HasEnough(priceType, groceryId, price))
            return false;
        switch (priceType)
        {
            case ItemType.GOLD:
                UpdateMoney(-price, 0);
                break;
            case ItemType.DIAMOND:
                UpdateMoney(0, -(long)price);
                break;
            default:
                UpdateItem(ItemType.GROCERY, groceryId, -(int)price, 0);
                break;
        }
        return true;
    }

    /// <summary>Whether the content quota holds at least <paramref name="cost"/>; otherwise shows the quota toast.</summary>
    public bool HasEnoughQuota(ContentQuotaType type, int subType, int cost)
    {
        if ((propStorage.GetContentQuota(type, subType)?.Value ?? 0) >= cost)
            return true;
        refuse("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA");
        return false;
    }

    /// <summary>Shows the level toast of an operation the hero's level does not allow yet.</summary>
    public void RefuseForLevel() => refuse("TEXT_NOTIFICATION_NOT_ENOUGH_LEVEL");

    private void refuse(string alias) => toast(alias);

    /// <summary>A short toast of a localised alias.</summary>
    private void toast(string alias, float seconds = RefusalToastSeconds, bool showEffect = false) =>
        Services.Screen.Notification(Services.Screen.Text(alias), seconds, showEffect);
}
