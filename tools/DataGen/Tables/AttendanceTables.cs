using GameStruct;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>
/// The daily attendance cycle of 28 days and the weekly one of 7; every seventh day gives more. A weekly day that is
/// not diamonds pays a free equipment draw of the ruby shop, so it names that draw's pieces (a weapon's look, the
/// draw's count).
/// </summary>
public static class AttendanceTables
{
    public const int AttendanceDays = 28;
    public const int WeeklyDays = 7;

    private static readonly (ItemType Type, int Id, int Value)[] Week =
    [
        (ItemType.GROCERY, GrindingStone, 50), (ItemType.GROCERY, Amulet, 30), (ItemType.GROCERY, SoulPowder, 20),
        (ItemType.GROCERY, Jade, 10), (ItemType.GROCERY, GoldenKey, 1), (ItemType.GROCERY, FlameOrb, 50), (ItemType.DIAMOND, 0, 100),
    ];

    public static IEnumerable<Table> Build()
    {
        var daily = new Table("attendance", 1);
        for (int day = 1; day <= AttendanceDays; day++)
        {
            (ItemType type, int id, int value) = Week[(day - 1) % WeeklyDays];
            int week = (day - 1) / WeeklyDays + 1;
            daily.Row(("day", day), ("reward_type", type.ToString()), ("reward_data_id", id), ("reward_value", value * week));
        }
        yield return daily;

        var weekly = new Table("weekly_attendance", 2);
        for (int day = 1; day <= WeeklyDays; day++)
        {
            (ItemType type, int id, int value) = day == WeeklyDays
                ? (ItemType.DIAMOND, 0, 600)
                : (ItemType.EQUIPMENT, EquipmentTable.Id(EquipmentType.WEAPON_R, 0), ShopTable.WeeklyDrawPieces);
            weekly.Row(("day", day), ("reward_type", type.ToString()), ("reward_data_id", id), ("reward_value", value));
        }
        yield return weekly;
    }
}
