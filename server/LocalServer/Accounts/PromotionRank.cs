using GameStruct;

namespace LocalServer.Accounts;

/// <summary>
/// An account's promotion (military) rank in its records: rank r is held when the achievements 201 to 200 + r are
/// finished, as the client counts it.
/// </summary>
internal static class PromotionRank
{
    public const int AchievementBase = 200;

    public static int Held(PropertyStorage records)
    {
        if (records.AchievementList is not { } achievements)
            return 0;
        int rank = 0;
        while (achievements.GetValueOrDefault(AchievementBase + rank + 1) is { Finished: not 0 })
            rank++;
        return rank;
    }
}
