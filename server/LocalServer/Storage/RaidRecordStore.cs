/*
 * Keeps one raid_records row per account, with its damage figures beside the reward rank and taken
 * flag of the two rankings. Open makes the row and Credit calls it before adding a run, while
 * MarkRewardTaken and SettleRewards only update rows that exist. SettleRewards replaces ranks and
 * flags together and leaves the damage figures alone.
 */
using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Each account's raid damage and the reward state of its personal and guild raid ranks.</summary>
internal sealed class RaidRecordStore(ServerDatabase database)
{
    /// <summary>
    /// OR IGNORE leaves an existing row as it is, so repeated calls change nothing; a new row takes
    /// the schema's zeros.
    /// </summary>
    public void Open(long userNo) =>
        database.Execute("INSERT OR IGNORE INTO raid_records (user_no) VALUES ($user)", ("$user", userNo));

    public RaidRankingProperty Find(long userNo)
    {
        using SqliteCommand command = database.Command(
            "SELECT current_damage, max_damage, total_damage, reward_rank, got_reward, guild_reward_rank, got_guild_reward "
            + "FROM raid_records WHERE user_no = $user", ("$user", userNo));
        using SqliteDataReader reader = command.ExecuteReader();
        // Reading makes no row: an account without one gets a fresh property with only its number
        // set.
        if (!reader.Read())
            return new RaidRankingProperty { UserNo = userNo };
        return new RaidRankingProperty
        {
            UserNo = userNo,
            CurrentDamage = reader.GetDouble(0),
            MaxDamage = reader.GetDouble(1),
            TotalDamage = reader.GetDouble(2),
            RewardRank = reader.GetInt32(3),
            GetReward = (byte)reader.GetInt32(4),
            GuildRewardRank = reader.GetInt32(5),
            GetGuildReward = (byte)reader.GetInt32(6),
        };
    }

    /// <summary>Credits one run: the last damage, the best, and the running total.</summary>
    public void Credit(long userNo, double damage)
    {
        Open(userNo);
        // SET expressions read the row's old values: with a best of 80 and a total of 200, a run
        // of 50 leaves 50, 80 and 250.
        database.Execute(
            "UPDATE raid_records SET current_damage = $damage, max_damage = MAX(max_damage, $damage), total_damage = total_damage + $damage "
            + "WHERE user_no = $user", ("$user", userNo), ("$damage", damage));
    }

    public void MarkRewardTaken(long userNo, RaidType type) =>
        database.Execute(type == RaidType.GUILD
                ? "UPDATE raid_records SET got_guild_reward = 1 WHERE user_no = $user"
                : "UPDATE raid_records SET got_reward = 1 WHERE user_no = $user",
            ("$user", userNo));

    /// <summary>Starts a reward period with the given personal and guild reward ranks (accounts not listed get 0).</summary>
    public void SettleRewards(IReadOnlyDictionary<long, int> personal, IReadOnlyDictionary<long, int> guild)
    {
        using WriteScope transaction = database.Write();
        // Clears inside the transaction, so an account missing from a map keeps no old rank or
        // flag, and an early exit undoes the clearing too.
        database.Execute("UPDATE raid_records SET reward_rank = 0, got_reward = 0, guild_reward_rank = 0, got_guild_reward = 0");
        foreach ((long userNo, int rank) in personal)
            database.Execute("UPDATE raid_records SET reward_rank = $rank WHERE user_no = $user", ("$user", userNo), ("$rank", rank));
        foreach ((long userNo, int rank) in guild)
            database.Execute("UPDATE raid_records SET guild_reward_rank = $rank WHERE user_no = $user", ("$user", userNo), ("$rank", rank));
        transaction.Commit();
    }
}
