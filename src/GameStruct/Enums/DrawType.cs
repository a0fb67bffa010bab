/*
 * Numbers the draw kinds; 0 is DRAW_NONE, and no end marker follows DRAW_ARMOR.
 */
namespace GameStruct;

public enum DrawType
{
    DRAW_NONE = 0,
    DRAW_WEAPON = 1,
    DRAW_HELMET = 2,
    DRAW_TREASURE_PLATE = 3,
    DRAW_ARMOR = 4,
}
