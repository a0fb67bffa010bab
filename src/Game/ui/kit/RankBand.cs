using System.Globalization;

namespace Game.UI.Kit;

/// <summary>The rank labels of the ranking-reward lists and of the player's own rank.</summary>
public static class RankBand
{
    public const string RankAlias = "TEXT_RANK";
    public const string OutOfRankAlias = "TEXT_OUT_OF_RANK";

    public const string RangeAlias = "TEXT_RANK_RANGE";

    /// <summary>
    /// A reward row's band, from the previous row's rank + 1 (0 before the first row) to this row's rank: "TEXT_RANK"
    /// of the rank for ranks up to 3 and for a band of one rank, else "TEXT_RANK_RANGE" of its first and last rank.
    /// </summary>
    public static string Label(int previousRank, int rank) =>
        rank <= 3 || previousRank + 1 >= rank ? Rank(rank) : UiKit.TextValue(RangeAlias, previousRank + 1, rank);

    /// <summary>The band labels of reward rows in table order.</summary>
    public static List<string> Labels(IEnumerable<int> ranks)
    {
        var labels = new List<string>();
        int previous = 0;
        foreach (int rank in ranks)
        {
            labels.Add(Label(previous, rank));
            previous = rank;
        }
        return labels;
    }

    /// <summary>The player's rank as a plain number, or "TEXT_OUT_OF_RANK" for 0 and below.</summary>
    public static string Mine(int rank) =>
        rank <= 0 ? UiKit.Text(OutOfRankAlias) : rank.ToString(CultureInfo.InvariantCulture);

    private static string Rank(int rank) => UiKit.TextValue(RankAlias, rank);
}
