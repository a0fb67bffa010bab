using GameStruct;
using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>The floors of the dimension tower: region n is floor n, fought at the tower stage of that floor.</summary>
public static class DimensionTowerTable
{
    public static string NameAlias(int floor) => $"TEXT_DIMENSION_TOWER_NAME_{floor}";

    /// <summary>The floors' guardians by their picture ("tower_guardian_1" to "_10", taken in turn floor by floor): each floor is named after its guardian.</summary>
    private static readonly string[] GuardianNames = ["Stone Sentinel", "Sand Warden", "Jade Watcher", "Ember Knight", "Frost Herald", "Shadow Keeper", "Dune Lancer", "Moss Brute", "Bloom Dancer", "Night Tyrant"];

    public static IEnumerable<(string Alias, string En)> Texts() =>
        Enumerable.Range(1, TowerFloors).Select(floor => (NameAlias(floor), GuardianNames[(floor - 1) % GuardianNames.Length]));

    public static Table Build()
    {
        var table = new Table("dimension_tower", 1);
        for (int floor = 1; floor <= TowerFloors; floor++)
        {
            double rankUnit = 100 * (1 + floor / 10);
            table.Row(
                ("region_id", floor),
                ("prefab", "tower_guardian"),
                // The floors zigzag up the tower picture.
                ("ui_x_pos", floor % 2 == 1 ? -160 : 160),
                ("ui_y_pos", 220 * (floor - 1)),
                ("scale_value", 1 + floor / 200.0),
                ("name_alias", NameAlias(floor)),
                ("reward_type", nameof(ItemType.DIAMOND)),
                ("reward_data_id", 0),
                ("reward_value", 10 + floor),
                ("rank_1_value", 5 * rankUnit),
                ("rank_2_value", 3 * rankUnit),
                ("rank_3_value", rankUnit));
        }
        return table;
    }
}
