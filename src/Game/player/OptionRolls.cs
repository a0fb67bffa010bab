using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// The rolls of the option draws: a grade by the box's grade weights, then a value within the bounds the slot's row
/// gives that grade's class.
/// </summary>
public static class OptionRolls
{
    public static ItemClass ClassOf(int grade) => GradePresentation.ClassOf((ItemGrade)grade);

    /// <summary>A grade drawn in [0, total weight) and walked through the weights in single precision.</summary>
    public static int Grade(IPlayerRandom random, RandomBoxData box) =>
        WeightedPick.Grade(box.GradeProbs, random.Range(0, box.TotalGradeProb));

    /// <summary>A value from the class's lower bound + 1 to its upper bound, both inclusive.</summary>
    public static int Value(IPlayerRandom random, List<int> minValues, List<int> maxValues, ItemClass itemClass) =>
        random.Range(minValues[(int)itemClass] + 1, maxValues[(int)itemClass] + 1);

    /// <summary>An assist value: each class continues where the one below ends, the first from 1.</summary>
    public static int AssistValue(IPlayerRandom random, List<int> upperValues, ItemClass itemClass)
    {
        int index = (int)itemClass;
        int lower = index == 0 ? 1 : upperValues[index - 1] + 1;
        return random.Range(lower, upperValues[index] + 1);
    }

    /// <summary>
    /// The number of classes a roll of the box can reach, or 0 when the box cannot be drawn by: no weights, or a
    /// total weight the weights do not cover, so that a roll could pass them all.
    /// </summary>
    public static int ReachableClasses(RandomBoxData box)
    {
        if (box.TotalGradeProb <= 0 || box.GradeProbs is not { Count: > 0 } weights || weights.Sum(w => (long)w) < box.TotalGradeProb)
            return 0;
        int highest = -1;
        long before = 0;
        for (int grade = 0; grade < weights.Count && before < box.TotalGradeProb; grade++)
        {
            if (weights[grade] > 0)
                highest = grade;
            before += weights[grade];
        }
        return highest < 0 ? 0 : (int)ClassOf(highest) + 1;
    }
}
