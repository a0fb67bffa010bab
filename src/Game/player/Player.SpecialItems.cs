using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The special ring, the three special accessories and the dimension swords: levels bought one by one at the
// price their row names; the first level creates the item.
public sealed partial class Player
{
    /// <summary>Up to <paramref name="count"/> special-ring levels, for its grocery item or diamonds.</summary>
    public bool LevelUpSpecialRing(int ringId, int count)
    {
        if (!commonData.specialRingData.TryGetValue(ringId, out SpecialRingData? row))
            return false;
        return levelUpInSteps(count, row.MaxLevel, row.BaseCost, row.LevelUpCost,
            level: () => propStorage.GetSpecialRing(ringId)?.Level ?? 0,
            pay: price => payItemOrDiamonds(row.CostItemType, row.CostItemId, price,
                (before, after) => DiamondSpendLines.SpecialRingLevel(price, before, after, ringId)),
            raise: level =>
            {
                if (propStorage.GetSpecialRing(ringId) is not null)
                    propStorage.UpdateSpecialRing(ringId, (short)(level + 1));
                else
                    propStorage.AddSpecialRing(new SpecialRingProperty { UserNo = UserNo, DataId = row.Id, Level = 1 });
            },
            changed: () => specialRingChangedListeners.Raise(static h => h()));
    }

    /// <summary>Up to <paramref name="count"/> levels of an accessory, for its grocery item or diamonds.</summary>
    public bool LevelUpSpecialAccessory(AccessoryType type, int accessoryId, int count)
    {
        if (commonData.GetSpecialAccessoryData(type, accessoryId) is not { } row)
            return false;
        return levelUpInSteps(count, row.MaxLevel, row.BaseCost, row.LevelUpCost,
            level: () => propStorage.GetSpecialAccessory(type, accessoryId)?.Level ?? 0,
            pay: price => payItemOrDiamonds(row.CostItemType, row.CostItemId, price,
                (before, after) => DiamondSpendLines.SpecialAccessoryLevel(price, before, after, type, accessoryId)),
            raise: level =>
            {
                if (propStorage.GetSpecialAccessory(type, accessoryId) is not null)
                    propStorage.UpdateSpecialAccessory(type, accessoryId, (short)(level + 1));
                else
                    propStorage.AddSpecialAccessory(type,
                        new SpecialAccessoryProperty { UserNo = UserNo, AccessoryType = (byte)type, DataId = row.Id, Level = 1 });
            },
            changed: () => specialAccessoryChangedListeners.Raise(static h => h()));
    }

    /// <summary>Up to <paramref name="count"/> levels of a dimension sword, for its grocery item only.</summary>
    public bool LevelUpDimensionSword(DimensionSwordType type, int dataId, int count)
    {
        if (commonData.GetDimensionSwordInfoData(type, dataId) is not { } row)
            return false;
        return levelUpInSteps(count, row.MaxLevel, row.LevelUpBaseCost, row.LevelUpCost,
            level: () => propStorage.GetDimensionSword(type, dataId)?.Level ?? 0,
            pay: price => row.LevelUpItemType == ItemType.GROCERY && TryPay(ItemType.GROCERY, row.LevelUpItemId, price),
            raise: level =>
            {
                if (propStorage.GetDimensionSword(type, dataId) is not null)
                    propStorage.UpdateDimensionSword(type, dataId, (short)(level + 1));
                else
                    propStorage.AddDimensionSword(new DimensionSwordProperty { UserNo = UserNo, Type = (byte)type, DataId = (short)row.Id, Level = 1 });
            },
            changed: () => dimensionSwordChangedListeners.Raise(static h => h()));
    }

    // Each level costs base + level x step and is paid on its own. Reaching the maximum or the count ends the
    // run with the change event and whether a level was bought; a refused payment ends it with false, and with
    // the change event too when levels were bought before it, so the screens show what was paid for.
    private static bool levelUpInSteps(int count, int maxLevel, long baseCost, long levelUpCost,
        Func<int> level, Func<long, bool> pay, Action<int> raise, Action changed)
    {
        bool bought = false;
        for (int i = 0; i < count; i++)
        {
            int current = level();
            if (current >= maxLevel)
                break;
            if (!pay(baseCost + current * levelUpCost))
            {
                if (bought)
                    changed();
                return false;
            }
            raise(current);
            bought = true;
        }
        changed();
        return bought;
    }

    // A grocery item or diamonds, with the diamond audit line of each payment; any other price type is refused silently.
    private bool payItemOrDiamonds(ItemType priceType, int itemId, long price, Func<long, long, ClientLogLine> diamondLine)
    {
        switch (priceType)
        {
            case ItemType.GROCERY:
                return TryPay(ItemType.GROCERY, itemId, price);
            case ItemType.DIAMOND:
                long before = UserProperty.Diamond;
                if (!TryPay(ItemType.DIAMOND, 0, price))
                    return false;
                Services.Audit.Send(diamondLine(before, UserProperty.Diamond));
                return true;
            default:
                return false;
        }
    }
}
