/*
 * Numbers creature kinds; AssistProperty stores its CreatureType as a byte, so convert before
 * comparing.
 */
namespace GameStruct;

public enum CreatureType
{
    NONE = 0,
    DUALIST = 1,
    WARRIOR = 2,
    ARCHER = 3,
    WIZARD = 4,
    MONSTER = 5,
    DEMON = 6,
    SENIOR = 7,
    RAID_BOSS = 8,
    CreatureType_End = 9,
}
