/*
 * Sets how players enter a guild; guild packets carry it as one byte, 0 being free entry.
 */
namespace GameStruct;

public enum GuildJoinType
{
    JOIN_FREE = 0,
    JOIN_PERMISSION = 1,
}
