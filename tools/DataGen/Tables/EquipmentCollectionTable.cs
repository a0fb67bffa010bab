/*
 * Builds the equipment_collection rows and the English names that go with them. Build and Texts
 * both walk the classes from 0 and use id c + 1, so a row's name_alias matches the alias Texts
 * emits. The piece ids come from EquipmentTable, so a change to its grades, types or id formula
 * also changes what a collection refers to.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// Seven equipment collections, one per grade class of four grades: the weapon, helmet and armor of the
/// class's two top grades. Its level raises the collection's ability.
/// </summary>
public static class EquipmentCollectionTable
{
    private const int GradesPerClass = 4;
    private const int Classes = EquipmentTable.Grades / GradesPerClass;

    /// <summary>
    /// Indexed by class, as Names is: 28 grades in classes of 4 make 7, and a class without an
    /// entry would run the loop past the array's end.
    /// </summary>
    private static readonly AbilityType[] Abilities =
    [
        AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE, AbilityType.GOLD, AbilityType.EXP,
        AbilityType.ITEM_DROP_ACQUISITION, AbilityType.EQUIPMENT_DROP_ACQUISITION,
    ];

    private static readonly string[] Names = ["Recruit", "Soldier", "Veteran", "Champion", "Warlord", "Legend", "Myth"];

    public static string NameAlias(int id) => $"TEXT_EQUIPMENT_COLLECTION_{id}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int c = 0; c < Classes; c++) yield return (NameAlias(c + 1), $"{Names[c]}'s Set");
    }

    public static Table Build()
    {
        var table = new Table("equipment_collection", 1);
        for (int c = 0; c < Classes; c++)
        {
            // The class's highest grade, 0-based: 3 for class 0, 27 for class 6.
            int top = (c + 1) * GradesPerClass - 1;
            var columns = new List<(string, object)>
            {
                ("data_id", c + 1),
                ("grade", ((ItemGrade)top).ToString()),
                ("skill_id", 0),
                ("ability_type", Abilities[c].ToString()),
                ("base_value", 5 * (c + 1)),
                ("level_up_value", c + 1),
                ("base_cost", 100 * (c + 1)),
                ("level_up_cost", 50 * (c + 1)),
                ("name_alias", NameAlias(c + 1)),
            };
            int n = 1;
            // Lower grade first: equipment_1 to equipment_3 hold grade top - 1 and equipment_4 to
            // equipment_6 hold top, in the order of EquipmentTable.Types.
            foreach (int grade in new[] { top - 1, top })
            {
                foreach (EquipmentType type in EquipmentTable.Types) columns.Add(($"equipment_{n++}", EquipmentTable.Id(type, grade)));
            }
            table.Row([.. columns]);
        }
        return table;
    }
}
