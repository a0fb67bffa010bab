using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// The grade draws of the shop: a grade rolled by the box's grade weights, then a row picked evenly among the rows
/// of that grade.
/// </summary>
public static class GradeDraws
{
    /// <summary>The rows grouped by grade, each group in the rows' order.</summary>
    public static Dictionary<ItemGrade, List<T>> ByGrade<T>(IEnumerable<T> rows, Func<T, ItemGrade> gradeOf)
    {
        var byGrade = new Dictionary<ItemGrade, List<T>>();
        foreach (T row in rows)
        {
            if (!byGrade.TryGetValue(gradeOf(row), out List<T>? ofGrade))
                byGrade[gradeOf(row)] = ofGrade = [];
            ofGrade.Add(row);
        }
        return byGrade;
    }

    /// <summary>
    /// Whether every roll of the box lands on a grade, and, when <paramref name="byGrade"/> is given, on a grade that
    /// has rows: the box has weights, they cover its total, and every grade a roll can reach with a weight has rows.
    /// </summary>
    public static bool CanDraw<T>(RandomBoxData box, Dictionary<ItemGrade, List<T>>? byGrade)
    {
        if (box.TotalGradeProb <= 0 || box.GradeProbs is not { Count: > 0 } weights || weights.Sum(w => (long)w) < box.TotalGradeProb)
            return false;
        long before = 0;
        for (int grade = 0; byGrade is not null && grade < weights.Count && before < box.TotalGradeProb; grade++)
        {
            if (weights[grade] > 0 && byGrade.GetValueOrDefault((ItemGrade)grade) is not { Count: > 0 })
                return false;
            before += weights[grade];
        }
        return true;
    }

    /// <summary>One row of the box (which <see cref="CanDraw{T}"/> accepted): a grade roll, then an even pick within it.</summary>
    public static T Draw<T>(IPlayerRandom random, RandomBoxData box, Dictionary<ItemGrade, List<T>> byGrade)
    {
        List<T> ofGrade = byGrade[(ItemGrade)OptionRolls.Grade(random, box)];
        return ofGrade[random.Range(0, ofGrade.Count)];
    }
}
