using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The trainings: four tiers (flat, multiplying, amplifying, second amplifier) of three lines each (damage,
/// hit points, critical damage), fifty levels a line. A tier's lines share one range of the time and
/// ability tables; within a tier each line opens at level 10 of the line before, and the first line of a
/// tier at level 10 of the last line of the tier below.
/// </summary>
public static class TrainingTables
{
    public const int LevelsPerLine = 50;
    private const int UnlockLevel = 10;

    private static readonly (AbilityFormulaType Formula, string Name)[] Tiers =
    [
        (AbilityFormulaType.SUM, "Basic"), (AbilityFormulaType.MULTIPLY, "Advanced"),
        (AbilityFormulaType.AMPLIFIER, "Expert"), (AbilityFormulaType.AMPLIFIER_4, "Master"),
    ];

    private static readonly (AbilityType Type, string Name)[] Lines =
        [(AbilityType.DAMAGE, "Strength"), (AbilityType.HP, "Endurance"), (AbilityType.CRITICAL_DAMAGE, "Precision")];

    public static int TableLevels => Tiers.Length * LevelsPerLine;

    public static string NameAlias(int id) => $"TEXT_TRAINING_NAME_{id}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            for (int line = 0; line < Lines.Length; line++)
            {
                yield return (NameAlias(tier * Lines.Length + line + 1), $"{Tiers[tier].Name} {Lines[line].Name} Training");
            }
        }
    }

    public static IEnumerable<Table> Build()
    {
        yield return Times();
        yield return Infos();
        yield return Abilities();
    }

    // Each level takes a minute longer than the one before.
    private static Table Times()
    {
        var table = new Table("training_time", 1);
        for (int level = 1; level <= TableLevels; level++) table.Row(("level", level), ("duration", 60 * level));
        return table;
    }

    private static Table Infos()
    {
        var table = new Table("training_info", 1);
        for (int tier = 0; tier < Tiers.Length; tier++)
        {
            int firstLevel = tier * LevelsPerLine + 1;
            for (int line = 0; line < Lines.Length; line++)
            {
                int id = tier * Lines.Length + line + 1;
                table.Row(
                    ("data_id", id),
                    ("max_level", LevelsPerLine),
                    ("training_time_start_level", firstLevel),
                    ("preceding_training_id", id - 1),
                    ("preceding_training_level_limit", id == 1 ? 0 : UnlockLevel),
                    ("presentation_type", Tiers[tier].Formula.ToString()),
                    ("formula_type", Tiers[tier].Formula.ToString()),
                    ("ability_type", Lines[line].Type.ToString()),
                    ("ability_start_level", firstLevel),
                    ("name_alias", NameAlias(id)));
            }
        }
        return table;
    }

    // Flat values in the first tier, percents in the others; critical damage grows slower than the rest.
    private static Table Abilities()
    {
        var table = new Table("training_ability", 1);
        double[] perLevel = [20, 1, 0.5, 0.25];
        for (int level = 1; level <= TableLevels; level++)
        {
            int tier = (level - 1) / LevelsPerLine;
            int step = level - tier * LevelsPerLine;
            double value = perLevel[tier] * step;
            table.Row(("damage", value), ("hp", tier == 0 ? value * 10 : value), ("critical_damage", tier == 0 ? step * 0.5 : value / 2));
        }
        return table;
    }
}
