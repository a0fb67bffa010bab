/*
 * Stores item stacks in one map per ItemType, keyed by item id. The changing methods return false
 * and raise no flag when the stack is not held, so a caller that gets false from UpdateItem has to
 * use AddItem. UpdateItem also removes used-up stacks, whereas expiry times are only stored here
 * and remove nothing.
 */
namespace GameStruct;

public sealed partial class PropertyStorage
{
    public bool AddItem(ItemProperty prop) =>
        AddRecord(Held(ItemList).Open(prop.ItemType), prop.ItemId, prop, PropertySyncType.ITEM);

    public ItemProperty? GetItem(ItemType itemType, int itemId) => Held(ItemList).Find(itemType, itemId);

    // A stack whose count falls to 0 or below is removed; its type's map stays.
    public bool UpdateItem(ItemType itemType, int itemId, long itemValue, bool replace)
    {
        if (GetItem(itemType, itemId) is not { } item)
            return false;
        // From a count of 5, an itemValue of -5 without replace gives 0 and the stack goes; with
        // replace, 3 gives 3.
        item.Count = replace ? itemValue : item.Count + itemValue;
        if (item.Count <= 0)
            ItemList![itemType].Remove(itemId);
        // Runs after a removal too, as a vanished stack is also a change to save.
        setDataChanged(PropertySyncType.ITEM);
        return true;
    }

    public bool RemoveItem(ItemType itemType, int itemId)
    {
        // A missing type and a missing id give the same false result; Remove itself tells whether
        // the id was there.
        if (!Held(ItemList).TryGetValue(itemType, out var stacks) || !stacks.Remove(itemId))
            return false;
        setDataChanged(PropertySyncType.ITEM);
        return true;
    }

    public bool UpdateItemExpiredTime(ItemType itemType, int itemId, DateTime expired)
    {
        if (GetItem(itemType, itemId) is not { } item)
            return false;
        item.Expired = expired;
        setDataChanged(PropertySyncType.ITEM);
        return true;
    }
}
