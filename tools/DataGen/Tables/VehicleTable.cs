using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// Four clouds the hero rides: faster in use, more gold while owned. The icon also names the cloud's
/// attachment on the hero's figure ("cloud1" is the plain cloud).
/// </summary>
public static class VehicleTable
{
    public const int Vehicles = ShopTable.VehicleCount;

    private static readonly string[] Names = ["Drift Cloud", "Ember Cloud", "Thunder Cloud", "Golden Cloud"];

    public static string Name(int id) => Names[id - 1];

    public static string Icon(int id) => $"cloud{id + 1}";

    public static string NameAlias(int id) => $"TEXT_VEHICLE_{id}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int id = 1; id <= Vehicles; id++) yield return (NameAlias(id), Name(id));
    }

    public static Table Build()
    {
        var table = new Table("vehicle", 1);
        for (int id = 1; id <= Vehicles; id++)
        {
            table.Row(
                ("data_id", id),
                ("enable", "y"),
                ("name_alias", NameAlias(id)),
                ("icon_img", Icon(id)),
                ("equip_ability_type", nameof(AbilityType.MOVE_SPEED)),
                ("equip_formula_type", nameof(AbilityFormulaType.SUM)),
                ("equip_ability_value", 5 * id),
                ("holding_ability_type", nameof(AbilityType.GOLD)),
                ("holding_formula_type", nameof(AbilityFormulaType.MULTIPLY)),
                ("holding_ability_value", 10 * id));
        }
        return table;
    }
}
