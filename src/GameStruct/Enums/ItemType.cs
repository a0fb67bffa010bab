/*
 * Tells item kinds apart by number, running without gaps from NONE at 0 to 20. No end marker
 * closes the list, so a loop cannot take its bound from here.
 */
namespace GameStruct;

public enum ItemType
{
    NONE = 0,
    GOLD = 1,
    DIAMOND = 2,
    EXP = 3,
    RANDOM_BOX = 4,
    GROCERY = 5,
    EQUIPMENT = 6,
    ARTIFACT = 7,
    CONTENTS_RULE = 8,
    IAP = 9,
    ADS_BUFF = 10,
    TATTOO = 11,
    TREASURE_PLATE = 12,
    ADS_ITEM = 13,
    COSTUME = 14,
    VEHICLE = 15,
    PET = 16,
    RING = 17,
    EMBLEM = 18,
    PROMOTION_PACKAGE = 19,
    DEBUG_SHOP_CHECK = 20,
}
