using System.Globalization;
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The hero's gear: weapon, helmet and armor in 28 grades each, id = type x 1000 + grade + 1 (grade 0 to 27).
/// Weapons raise damage, helmets critical damage, armor Hp; the seven top grades amplify instead of multiply.
/// The upgrade table gives the worn and owned values at enhancement steps 1 to 100.
/// </summary>
public static class EquipmentTable
{
    public const int Grades = 28;
    public const int MaxStep = 100;
    private const int FirstAmplifierGrade = 21;

    public static readonly EquipmentType[] Types = [EquipmentType.WEAPON_R, EquipmentType.HELMET, EquipmentType.ARMOR];

    // One material per grade, lowest first; a piece is named "<material> <noun of its type>".
    private static readonly string[] Materials =
    [
        "Wooden", "Copper", "Bronze", "Iron", "Steel", "Silver", "Golden", "Jade", "Coral", "Ivory",
        "Obsidian", "Moonstone", "Sunstone", "Frost", "Ember", "Storm", "Thorn", "Tidal", "Ashen", "Starlit",
        "Runic", "Dragonbone", "Phoenix", "Void", "Celestial", "Eclipse", "Eternal", "Genesis",
    ];

    public static int Id(EquipmentType type, int grade) => (int)type * 1000 + grade + 1;

    /// <summary>The piece's sprite in "UI_Equipment": "gear_weapon_07" for the weapon of the seventh grade.</summary>
    public static string Icon(EquipmentType type, int grade) =>
        $"gear_{Key(type)}_{(grade + 1).ToString("D2", CultureInfo.InvariantCulture)}";

    public static string NameAlias(int id) => $"TEXT_EQUIPMENT_NAME_{id}";

    public static string ClassNameAlias(EquipmentType type) => $"TEXT_EQUIPMENT_CLASS_{type}";

    /// <summary>The worn value, in per cent, at step 0.</summary>
    public static double EquipValue(EquipmentType type, int grade) => Math.Round(Weight(type) * Math.Pow(grade + 1, 1.6));

    public static double HoldingValue(EquipmentType type, int grade) => Math.Round(EquipValue(type, grade) / 4);

    /// <summary>Every step adds 4 % of the step-0 value, so step 100 gives five times as much.</summary>
    public static double AtStep(double value, int step) => Math.Round(value * (1 + 0.04 * step));

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        foreach (EquipmentType type in Types)
        {
            yield return (ClassNameAlias(type), Noun(type));
            for (int grade = 0; grade < Grades; grade++) yield return (NameAlias(Id(type, grade)), $"{Materials[grade]} {Noun(type)}");
        }
    }

    public static Table Build()
    {
        var table = new Table("equipment", 1);
        foreach (EquipmentType type in Types)
        {
            for (int grade = 0; grade < Grades; grade++)
            {
                table.Row(
                    ("equipment_type", type.ToString()),
                    ("data_id", Id(type, grade)),
                    ("grade", ((ItemGrade)grade).ToString()),
                    ("weapon_hand", type == EquipmentType.WEAPON_R ? "RIGHT" : "NONE"),
                    ("ability_type", Ability(type).ToString()),
                    ("formula_type", (grade + 1 >= FirstAmplifierGrade ? AbilityFormulaType.AMPLIFIER : AbilityFormulaType.MULTIPLY).ToString()),
                    ("equip_value", EquipValue(type, grade)),
                    ("holding_value", HoldingValue(type, grade)),
                    ("base_cost", 5 + 2 * grade),
                    ("levelup_cost", 1 + grade / 4),
                    ("class_name_alias", ClassNameAlias(type)),
                    ("parts_name_alias", NameAlias(Id(type, grade))),
                    // The gear number names the weapon's attachment on the hero's figure ("weapon7").
                    ("gear_1_id", grade + 1),
                    ("gear_1_icon", Icon(type, grade)));
            }
        }
        return table;
    }

    public static Table BuildUpgradeAbility()
    {
        var table = new Table("equipment_upgrade_ability", 1);
        foreach (EquipmentType type in Types)
        {
            for (int grade = 0; grade < Grades; grade++)
            {
                var columns = new List<(string, object)>(1 + 2 * MaxStep) { ("data_id", Id(type, grade)) };
                double equip = EquipValue(type, grade), holding = HoldingValue(type, grade);
                for (int step = 1; step <= MaxStep; step++) columns.Add(($"e_{step}", AtStep(equip, step)));
                for (int step = 1; step <= MaxStep; step++) columns.Add(($"h_{step}", AtStep(holding, step)));
                table.Row([.. columns]);
            }
        }
        return table;
    }

    private static AbilityType Ability(EquipmentType type) => type switch
    {
        EquipmentType.WEAPON_R => AbilityType.DAMAGE,
        EquipmentType.HELMET => AbilityType.CRITICAL_DAMAGE,
        _ => AbilityType.HP,
    };

    private static double Weight(EquipmentType type) => type switch
    {
        EquipmentType.WEAPON_R => 10,
        EquipmentType.HELMET => 6,
        _ => 12,
    };

    private static string Key(EquipmentType type) => type == EquipmentType.WEAPON_R ? "weapon" : type.ToString().ToLowerInvariant();

    private static string Noun(EquipmentType type) => type switch
    {
        EquipmentType.WEAPON_R => "Blade",
        EquipmentType.HELMET => "Helm",
        _ => "Armor",
    };
}
