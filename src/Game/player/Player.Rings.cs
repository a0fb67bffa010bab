using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Rings drawn from the ring shop's boxes for grocery items, and spent on the levels of the ring collections.
public sealed partial class Player
{
    /// <summary>Up to <paramref name="count"/> ring draws paid in the shop row's grocery item; answers the last row drawn.</summary>
    public RewardData DrawRing(int shopId, int count)
    {
        var result = new RewardData { ItemType = ItemType.NONE };
        if (commonData.GetShopData(ShopType.SHOP_RING, shopId) is not { } shop || count <= 0 || !boxExists(shop.Reward.DataId))
            return result;

        for (int i = 0; i < count; i++)
        {
            if (shop.PriceType != ItemType.GROCERY || !TryPay(ItemType.GROCERY, shop.PriceDataId, shop.PriceValue))
                break;
            foreach (RandomRewardData row in rollBox(shop.Reward.DataId))
            {
                result = drawnReward(row);
                if (propStorage.GetRing(row.Id) is not null)
                    propStorage.UpdateRing(row.Id, 1, false);
                else
                    propStorage.AddRing(new RingProperty { UserNo = UserNo, DataId = row.Id, Count = 1 });
                ShowItemAcquisitionNotification(result, RewardToastSeconds);
            }
        }
        return result;
    }

    /// <summary>
    /// One level of a ring collection: takes the copies the next level asks of each listed ring, or nothing
    /// when any of them is short.
    /// </summary>
    public bool LevelUpRing(int dataId)
    {
        int level = propStorage.GetRingCollection(dataId)?.Level ?? 0;
        if (commonData.GetRingCollectionData(dataId) is not { } row || level >= row.MaxLevel
            || commonData.GetRingCollectionAbilityData(dataId, level + 1) is not { } need)
            return false;

        // A 0 in the list holds an empty place, not a ring.
        List<int> rings = need.RingIdList.Where(id => id != 0).ToList();
        if (!rings.All(id => propStorage.GetRing(id) is { } ring && ring.Count >= need.RequiredCount))
            return false;
        foreach (int id in rings)
            propStorage.UpdateRing(id, -need.RequiredCount, false);

        if (level > 0)
            propStorage.UpdateRingCollection(dataId, (short)(level + 1));
        else
            propStorage.AddRingCollection(new RingCollectionProperty { UserNo = UserNo, DataId = row.Id, Level = 1 });

        toast("TEXT_RING_COLLECTION_LEVEL_UP");
        ringChangedListeners.Raise(static h => h());
        return true;
    }
}
