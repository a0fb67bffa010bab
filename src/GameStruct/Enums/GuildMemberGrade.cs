/*
 * Ranks guild members so that a smaller number is a higher grade: LEADER 1, MEMBER 6.
 */
namespace GameStruct;

public enum GuildMemberGrade
{
    INVALID = 0,
    LEADER = 1,
    CO_LEADER = 2,
    ELITE = 3,
    ADVANCED = 4,
    INTERMEDIATE = 5,
    MEMBER = 6,
    MAX = 7,
}
