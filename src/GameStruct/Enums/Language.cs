/*
 * Numbers languages from 0 with NONE at -1, so an unset field reads as KOREAN, not as NONE.
 */
namespace GameStruct;

public enum Language
{
    NONE = -1,
    KOREAN = 0,
    ENGLISH = 1,
    JAPANESE = 2,
    CHINESE_SIMPLIFIED = 3,
    CHINESE_TRADITIONAL = 4,
    SPANISH = 5,
    PORTUGUESE = 6,
    Language_End = 7,
}
