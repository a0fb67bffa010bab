/*
 * Tells personal raids from guild raids; reward packets carry the value as one byte.
 */
namespace GameStruct;

public enum RaidType
{
    PERSONAL = 1,
    GUILD = 2,
    RaidType_End = 3,
}
