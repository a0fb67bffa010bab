/*
 * Sorts chat lines by channel; an unset Type in a chat request or line means CHAT.
 */
namespace GameStruct;

public enum ChatType
{
    CHAT = 0,
    GUILD_CHAT = 1,
    SYSTEM_BROADCAST = 2,
}
