/*
 * Numbers costume kinds from 1; CostumeType_End is one past WEAPON, so valid kinds are 1 to 3.
 */
namespace GameStruct;

public enum CostumeType
{
    COSTUME = 1,
    VEHICLE = 2,
    WEAPON = 3,
    CostumeType_End = 4,
}
