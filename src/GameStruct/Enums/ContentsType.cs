/*
 * Numbers the game's content kinds from 0 without a NONE member, so an unset value reads as
 * HUNTING.
 */
namespace GameStruct;

public enum ContentsType
{
    HUNTING = 0,
    PROMOTION = 1,
    DUEL = 2,
    RAID = 3,
    TOWER = 4,
    ASSIST = 5,
    DUNGEON = 6,
    EVENT_DUNGEON = 7,
    DEVILS_WORLD = 8,
    DIMENSION_PLUNDER = 9,
}
