namespace Game.Tables;

/// <summary>Turns one roll of the shared random source into the choice of a weighted walk.</summary>
public static class WeightedPick
{
    /// <summary>
    /// The position of the reward row a roll in [0, 10000) lands on: the first row whose weight exceeds what
    /// is left of the roll. A roll past the last row lands on the first row. The rows must not be empty.
    /// </summary>
    public static int RewardIndex(List<RandomRewardData> rows, int roll)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (roll < rows[i].Prob) return i;
            roll -= rows[i].Prob;
        }
        return 0;
    }

    /// <summary>
    /// The item grade a roll in [0, total weight) lands on, walked in single precision; the number of
    /// weights when the roll passes them all.
    /// </summary>
    public static int Grade(List<int> weights, int roll)
    {
        float x = roll;
        int grade = 0;
        foreach (int weight in weights)
        {
            if (x < weight) break;
            grade++;
            x -= weight;
        }
        return grade;
    }
}
