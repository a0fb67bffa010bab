using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The raid's rewards: diamonds by personal and guild ranking, and diamonds for the damage threshold a battle
/// reaches (the raid's result pays its reward in diamonds).
/// </summary>
public static class RaidRewardTables
{
    public const int PersonalRanks = 10;
    public const int GuildRanks = 5;
    public const int ChallengeSteps = 10;

    /// <summary>The damage of challenge step k (1 to 10): one million, doubled at each step.</summary>
    public static double ChallengeDamage(int step) => 1_000_000 * Math.Pow(2, step - 1);

    public static IEnumerable<Table> Build()
    {
        var ranking = new Table("raid_ranking_reward_global", 1);
        for (int rank = 1; rank <= PersonalRanks; rank++) ranking.Row(RankRow(RaidType.PERSONAL, rank, 1000 - 80 * (rank - 1)));
        for (int rank = 1; rank <= GuildRanks; rank++) ranking.Row(RankRow(RaidType.GUILD, rank, 2000 - 300 * (rank - 1)));
        yield return ranking;

        var challenge = new Table("raid_challenge_reward", 2);
        for (int step = 1; step <= ChallengeSteps; step++)
        {
            challenge.Row(
                ("damage", ChallengeDamage(step)),
                ("reward_type", nameof(ItemType.DIAMOND)),
                ("reward_id", 0),
                ("reward_value", 20 * step),
                ("enable", "y"));
        }
        yield return challenge;
    }

    private static (string, object)[] RankRow(RaidType type, int rank, int diamonds) =>
    [
        ("type", type.ToString()), ("rank", rank), ("reward_type", nameof(ItemType.DIAMOND)), ("reward_id", 0), ("reward_value", diamonds),
    ];
}
