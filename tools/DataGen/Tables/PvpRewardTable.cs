namespace DataGen.Tables;

/// <summary>The diamonds of player-versus-player play at each promotion rank, 0 (none yet) to 83.</summary>
public static class PvpRewardTable
{
    public static Table Build()
    {
        var table = new Table("pvp_data", 1);
        for (int rank = 0; rank <= BattleIds.MilitaryRanks; rank++)
        {
            table.Row(("military_rank", rank), ("reward_diamond", 10 + 2 * rank));
        }
        return table;
    }
}
