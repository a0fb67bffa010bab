/*
 * Sets a guild's visibility; guild packets carry it as one byte, and 0 means public.
 */
namespace GameStruct;

public enum GuildOpenType
{
    OPEN_PUBLIC = 0,
    OPEN_PRIVATE = 1,
}
