/*
 * Builds the bonus_game_reward table with one row for each promotion rank from 0 to 83. Each row
 * lists eight slots, whose position in the array becomes the number in their column names, and all
 * amounts but one grow with a scale that steps up every ten ranks.
 */
using GameStruct;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>The eight slots of the guild attendance wheel for every promotion rank 0 to 83; later ranks win more.</summary>
public static class BonusGameRewardTable
{
    /// <summary>
    /// Rank 0 is included, so the table has 84 rows. The value equals BattleIds.MilitaryRanks but
    /// is a separate constant, so a change to one has to be made to the other.
    /// </summary>
    public const int LastRank = 83;

    public static Table Build()
    {
        var table = new Table("bonus_game_reward", 1);
        for (int rank = 0; rank <= LastRank; rank++)
        {
            // Integer division on purpose of steps: ranks 0 to 9 give 1, rank 10 gives 2 and ranks
            // 80 to 83 give 9.
            double scale = 1 + rank / 10;
            (ItemType Type, int Id, double Value)[] slots =
            [
                (ItemType.DIAMOND, 0, 20 * scale), (ItemType.GROCERY, GrindingStone, 30 * scale), (ItemType.GROCERY, Amulet, 20 * scale),
                (ItemType.GROCERY, SoulPowder, 10 * scale), (ItemType.DIAMOND, 0, 50 * scale), (ItemType.GROCERY, Jade, 5 * scale),
                (ItemType.GROCERY, GoldenKey, 1), (ItemType.DIAMOND, 0, 100 * scale),
            ];
            var columns = new List<(string, object)> { ("military_rank", rank) };
            // Slot order matters, because slot i fills the columns ending in i + 1. Diamonds fill
            // slots 1, 5 and 8 with id 0, and the golden key in slot 7 stays at 1 for every rank.
            // The last slot goes from 100 diamonds to 900.
            for (int i = 0; i < slots.Length; i++)
            {
                columns.Add(($"reward_type_{i + 1}", slots[i].Type.ToString()));
                columns.Add(($"reward_data_id_{i + 1}", slots[i].Id));
                columns.Add(($"reward_value_{i + 1}", slots[i].Value));
            }
            table.Row([.. columns]);
        }
        return table;
    }
}
