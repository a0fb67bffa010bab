/*
 * Builds the costume_global table from three runs of rows (costumes, then weapon skins, then
 * vehicle looks) and supplies the English names for the same ids. Texts and Build both take their
 * aliases from NameAlias and their weapon ids from WeaponSkinId, so the names match the rows.
 * Costume and vehicle ids both start at 1, so a row is identified only by type and data_id
 * together.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// Costumes 1 to 6 (5 and 6 are the event's), their weapon skins at the costume id + 1000, and a vehicle
/// look per vehicle. A costume puts the skin "skin{id + 1}" on the hero's figure ("skin1" is the plain
/// hero) and shows the face "character_face{id + 1}"; a weapon skin puts the attachment "weaponskin{id}".
/// </summary>
public static class CostumeTable
{
    /// <summary>
    /// Both name arrays are indexed by id - 1 up to this count, so raising it without adding a name
    /// to each makes Texts throw.
    /// </summary>
    public const int Costumes = 6;

    private static readonly string[] Names = ["Crimson Duelist", "Frost Warden", "Storm Caller", "Shadow Dancer", "Lantern Keeper", "Moon Reveller"];
    private static readonly string[] WeaponNames = ["Crimson Edge", "Frostbite", "Stormcleaver", "Nightfang", "Lantern Blade", "Moonshard"];

    public static int WeaponSkinId(int costumeId) => ShopTable.WeaponSkinOffset + costumeId;

    /// <summary>
    /// The type is part of the alias because ids repeat between types: costume 2 gives
    /// TEXT_COSTUME_COSTUME_2 and vehicle 2 gives TEXT_COSTUME_VEHICLE_2.
    /// </summary>
    public static string NameAlias(CostumeType type, int id) => $"TEXT_COSTUME_{type}_{id}";

    public static IEnumerable<(string Alias, string En)> Texts()
    {
        for (int id = 1; id <= Costumes; id++)
        {
            yield return (NameAlias(CostumeType.COSTUME, id), Names[id - 1]);
            yield return (NameAlias(CostumeType.WEAPON, WeaponSkinId(id)), WeaponNames[id - 1]);
        }
        for (int id = 1; id <= VehicleTable.Vehicles; id++) yield return (NameAlias(CostumeType.VEHICLE, id), VehicleTable.Name(id));
    }

    public static Table Build()
    {
        var table = new Table("costume_global", 1);
        for (int id = 1; id <= Costumes; id++)
        {
            // The bonuses grow with the id: costume 3 gets 30 for damage, 30 for HP and 15 for
            // gold, and wears skin4.
            table.Row(
                ("type", nameof(CostumeType.COSTUME)),
                ("data_id", id),
                ("enable", "y"),
                ("name_alias", NameAlias(CostumeType.COSTUME, id)),
                ("icon_img", $"costume_{id}"),
                ("simple_icon_img", $"costume_simple_{id}"),
                ("face_icon", $"character_face{id + 1}"),
                ("skin_name", $"skin{id + 1}"),
                ("ability_type_1", nameof(AbilityType.DAMAGE)), ("formula_type_1", nameof(AbilityFormulaType.AMPLIFIER_2)), ("ability_value_1", 10 * id),
                ("ability_type_2", nameof(AbilityType.HP)), ("formula_type_2", nameof(AbilityFormulaType.AMPLIFIER_2)), ("ability_value_2", 10 * id),
                ("ability_type_3", nameof(AbilityType.GOLD)), ("formula_type_3", nameof(AbilityFormulaType.MULTIPLY)), ("ability_value_3", 5 * id));
        }
        for (int id = 1; id <= Costumes; id++)
        {
            int skin = WeaponSkinId(id);
            // Only data_id and the alias use the offset id; the pictures and the attachment keep
            // the plain one. For id 3 that means weapon_skin_3 and weaponskin3, with bonuses of 24
            // for critical damage and 15 for EXP.
            table.Row(
                ("type", nameof(CostumeType.WEAPON)),
                ("data_id", skin),
                ("enable", "y"),
                ("name_alias", NameAlias(CostumeType.WEAPON, skin)),
                ("icon_img", $"weapon_skin_{id}"),
                ("simple_icon_img", $"weapon_skin_simple_{id}"),
                ("skin_name", $"weaponskin{id}"),
                ("ability_type_1", nameof(AbilityType.CRITICAL_DAMAGE)), ("formula_type_1", nameof(AbilityFormulaType.AMPLIFIER_2)), ("ability_value_1", 8 * id),
                ("ability_type_2", nameof(AbilityType.EXP)), ("formula_type_2", nameof(AbilityFormulaType.MULTIPLY)), ("ability_value_2", 5 * id));
        }
        // The vehicle looks carry no ability of their own: the vehicle table holds it.
        for (int id = 1; id <= VehicleTable.Vehicles; id++)
        {
            // Both picture columns take the same vehicle icon, and neither a face nor a skin name
            // is written.
            table.Row(
                ("type", nameof(CostumeType.VEHICLE)),
                ("data_id", id),
                ("enable", "y"),
                ("name_alias", NameAlias(CostumeType.VEHICLE, id)),
                ("icon_img", VehicleTable.Icon(id)),
                ("simple_icon_img", VehicleTable.Icon(id)));
        }
        return table;
    }
}
