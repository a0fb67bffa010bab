using GameStruct;

namespace Game.Tables;

/// <summary>One countable item, keyed by its text alias.</summary>
public sealed class GroceryData
{
    public int Id;
    public string IdAlias = null!;
    /// <summary>Not a table column: every grocery item has the lowest grade.</summary>
    public ItemGrade Grade;
    public ItemType ItemType;
    public string NameAlias = null!;
    public string DescAlias = null!;
    public string Icon = null!;
}

/// <summary>A box that opens into a reward group, or into one equipment piece drawn by grade.</summary>
public sealed class RandomBoxData
{
    public int Id;
    /// <summary>The reward group the box opens into; 0 or less for none.</summary>
    public int RandomRewardGroup;
    public string NameAlias = null!;
    public string DescAlias = null!;
    public string Icon = null!;
    /// <summary>Used when the box has no reward group.</summary>
    public DrawType DrawType;
    public int TotalGradeProb;
    /// <summary>Entry j is the weight of item grade j.</summary>
    public List<int> GradeProbs = null!;
}

/// <summary>One weighted row of a reward group.</summary>
public sealed class RandomRewardData
{
    public int GroupId;
    public ItemType RewardType;
    /// <summary>The item's id, or a box id when <see cref="RewardType"/> is RANDOM_BOX.</summary>
    public int Id;
    /// <summary>The amount range, or the range of the number of nested boxes.</summary>
    public double ValueMin;
    public double ValueMax;
    /// <summary>The weight out of 10000.</summary>
    public int Prob;
}

/// <summary>Named percentages shown by the draw screens.</summary>
public struct ProbData
{
    public int Id;
    public List<Prob> Probs;

    public struct Prob
    {
        public string NameAlias;
        public float Percent;
    }
}
