/*
 * Numbers equipment kinds from 1; EQUIPMENT_TYPE_MAX is one past ARMOR, not a usable kind.
 */
namespace GameStruct;

public enum EquipmentType
{
    WEAPON_R = 1,
    HELMET = 2,
    ARMOR = 3,
    EQUIPMENT_TYPE_MAX = 4,
}
