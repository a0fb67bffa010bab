/*
 * Numbers dimension swords by element; values 1 to 5 follow the same element order as EmblemType,
 * while ELVEN and ARCANE have no emblem there.
 */
namespace GameStruct;

public enum DimensionSwordType
{
    NONE = 0,
    DIMENSION_SWORD_FIRE = 1,
    DIMENSION_SWORD_GLACIAL = 2,
    DIMENSION_SWORD_SHADOW = 3,
    DIMENSION_SWORD_CELTIC = 4,
    DIMENSION_SWORD_NECROTIC = 5,
    DIMENSION_SWORD_ELVEN = 6,
    DIMENSION_SWORD_ARCANE = 7,
    DimensionSwordType_End = 8,
}
