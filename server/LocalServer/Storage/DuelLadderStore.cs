using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>The duel ladder: every account holds one rank, 1 the best, with no gaps; and its reward state.</summary>
internal sealed class DuelLadderStore(ServerDatabase database)
{
    /// <summary>Puts the account at the bottom of the ladder.</summary>
    public int Join(long userNo)
    {
        int rank = (int)(long)database.Scalar("SELECT COALESCE(MAX(rank), 0) + 1 FROM duel_ladder")!;
        database.Execute("INSERT INTO duel_ladder (user_no, rank) VALUES ($user, $rank)", ("$user", userNo), ("$rank", rank));
        return rank;
    }

    public RankingProperty? Find(long userNo)
    {
        using SqliteCommand command = database.Command(
            "SELECT rank, reward_rank, got_reward FROM duel_ladder WHERE user_no = $user", ("$user", userNo));
        using SqliteDataReader reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new RankingProperty { UserNo = userNo, Rank = reader.GetInt32(0), RewardRank = reader.GetInt32(1), GetReward = (byte)reader.GetInt32(2) };
    }

    /// <summary>Swaps the ranks of two accounts in one transaction.</summary>
    public void Swap(long first, long second)
    {
        using WriteScope transaction = database.Write();
        int firstRank = Find(first)!.Rank;
        int secondRank = Find(second)!.Rank;
        // the unique rank column needs a free value while the two change places
        database.Execute("UPDATE duel_ladder SET rank = -rank WHERE user_no = $user", ("$user", first));
        database.Execute("UPDATE duel_ladder SET rank = $rank WHERE user_no = $user", ("$user", second), ("$rank", firstRank));
        database.Execute("UPDATE duel_ladder SET rank = $rank WHERE user_no = $user", ("$user", first), ("$rank", secondRank));
        transaction.Commit();
    }

    public void MarkRewardTaken(long userNo) =>
        database.Execute("UPDATE duel_ladder SET got_reward = 1 WHERE user_no = $user", ("$user", userNo));

    /// <summary>Starts a reward period: each account's reward rank is its rank now when a band pays it, else 0.</summary>
    public void SettleRewards(int lastPaidRank) =>
        database.Execute("UPDATE duel_ladder SET reward_rank = CASE WHEN rank <= $last THEN rank ELSE 0 END, got_reward = 0",
            ("$last", lastPaidRank));

    /// <summary>Takes the account off the ladder and moves everyone below it up one place.</summary>
    public void Leave(long userNo)
    {
        if (Find(userNo) is not { } left)
            return;
        database.Execute("DELETE FROM duel_ladder WHERE user_no = $user", ("$user", userNo));
        // in two steps, so the unique ranks never collide on the way
        database.Execute("UPDATE duel_ladder SET rank = -(rank - 1) WHERE rank > $rank", ("$rank", left.Rank));
        database.Execute("UPDATE duel_ladder SET rank = -rank WHERE rank < 0");
    }
}
