/*
 * Adds shop rows, reward boxes and grade boxes to a harness's tables, so that a test states just
 * the values it depends on. A shop row points to a box through its reward's DataId, and adding
 * under an id already in use replaces the earlier entry.
 */
using Game.Tables;
using GameStruct;

namespace Game.Tests.PlayerModel;

/// <summary>Table rows of the collection operations, added to a harness's tables after it is made.</summary>
public static class CollectionRows
{
    public static ShopData Shop(this CommonData tables, ShopType type, int id, ItemType priceType, int priceValue,
        int priceDataId = 0, RewardData? reward = null)
    {
        // Rows of one type share a dictionary made on first use, so a second row does not discard
        // the first.
        if (!tables.shopData.TryGetValue(type, out Dictionary<int, ShopData>? rows))
            tables.shopData[type] = rows = [];
        var shop = new ShopData
        {
            ShopType = type, DataId = id, NameAlias = "", DescAlias = "", Icon = "",
            PriceType = priceType, PriceDataId = priceDataId, PriceValue = priceValue,
            Reward = reward ?? new RewardData(),
        };
        rows[id] = shop;
        return shop;
    }

    public static void RewardBox(this CommonData tables, int boxId, params (ItemType Type, int Id)[] rows)
    {
        tables.randomBoxData[boxId] = new RandomBoxData { Id = boxId, RandomRewardGroup = boxId, NameAlias = "", DescAlias = "", Icon = "", GradeProbs = [] };
        // Integer division splits 10000 evenly: one row gets 10000, three get 3333 each.
        tables.randomRewardData[boxId] = rows
            .Select(row => new RandomRewardData { GroupId = boxId, RewardType = row.Type, Id = row.Id, ValueMin = 1, ValueMax = 1, Prob = 10000 / rows.Length })
            .ToList();
    }

    /// <summary>
    /// The total equals the sum of the weights, so every roll below it lands on a grade.
    /// </summary>
    public static void GradeBox(this CommonData tables, int boxId, params int[] weights) =>
        tables.randomBoxData[boxId] = new RandomBoxData
        {
            Id = boxId, NameAlias = "", DescAlias = "", Icon = "", TotalGradeProb = weights.Sum(), GradeProbs = [.. weights],
        };
}
