namespace DataGen.Tables;

/// <summary>
/// Experience per hero level: levels 1 to 30000 in three tables of 10000 rows from one formula, and the
/// multipliers that extend the curve to level 40000 (level L needs the experience of L - 10000 times the
/// multiplier of its band of 100 levels).
/// </summary>
public static class LevelExpTables
{
    public const int LevelsPerTable = 10000;
    private const int ExtensionBands = 100;

    /// <summary>Experience to rise from level - 1 to level: polynomial growth with a gentle exponential lift.</summary>
    public static double RequireExp(int level) => Curves.Significant3(100 * Math.Pow(level, 1.5) * Math.Pow(1.0002, level));

    // The ratio that keeps the extension on the same formula, taken at the middle of each band.
    private static double Multiplier(int band)
    {
        double level = 3 * LevelsPerTable + 50 + 100 * band;
        double ratio = Math.Pow(level / (level - LevelsPerTable), 1.5) * Math.Pow(1.0002, LevelsPerTable);
        return Math.Round(ratio, 4);
    }

    public static IEnumerable<Table> Build()
    {
        yield return Levels("level_exp", 1);
        yield return Levels("level_exp2", LevelsPerTable + 1);
        yield return Levels("level_exp3", 2 * LevelsPerTable + 1);

        var calculation = new Table("level_calculation", 1);
        for (int band = 0; band < ExtensionBands; band++) calculation.Row(("level_ranege_4", Multiplier(band)));
        yield return calculation;
    }

    private static Table Levels(string assetName, int firstLevel)
    {
        var table = new Table(assetName, 1);
        for (int level = firstLevel; level < firstLevel + LevelsPerTable; level++)
        {
            table.Row(("require_exp", RequireExp(level)));
        }
        return table;
    }
}
