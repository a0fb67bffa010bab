/*
 * Writes the duel_ranking_reward table, one row per entry of Rewards, in the order given there.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>The duel season rewards by ranking place: diamonds, and golden keys for fourth place.</summary>
public static class DuelRankingRewardTable
{
    /// <summary>
    /// The places rise but skip numbers: after 4 come 10, 50, 100, 500 and 1000, and no row is
    /// written for a place in between. Diamonds carry id 0, while the grocery reward needs its item
    /// id.
    /// </summary>
    public static readonly (int Rank, ItemType Type, int Id, double Value)[] Rewards =
    [
        (1, ItemType.DIAMOND, 0, 3000),
        (2, ItemType.DIAMOND, 0, 2000),
        (3, ItemType.DIAMOND, 0, 1500),
        (4, ItemType.GROCERY, GroceryTable.GoldenKey, 3),
        (10, ItemType.DIAMOND, 0, 1000),
        (50, ItemType.DIAMOND, 0, 600),
        (100, ItemType.DIAMOND, 0, 400),
        (500, ItemType.DIAMOND, 0, 200),
        (1000, ItemType.DIAMOND, 0, 100),
    ];

    public static Table Build()
    {
        var table = new Table("duel_ranking_reward", 1);
        foreach ((int rank, ItemType type, int id, double value) in Rewards)
        {
            table.Row(("rank", rank), ("reward_type", type.ToString()), ("reward_id", id), ("reward_value", value));
        }
        return table;
    }
}
