/*
 * Numbers three accessory kinds from 0; AccessoryType_End, 3, equals their count.
 */
namespace GameStruct;

public enum AccessoryType
{
    RING = 0,
    NECKLACE = 1,
    EARRINGS = 2,
    AccessoryType_End = 3,
}
