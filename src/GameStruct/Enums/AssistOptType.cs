/*
 * Numbers assist option kinds from 1, so a default value of 0 matches no member.
 */
namespace GameStruct;

public enum AssistOptType
{
    NORMAL = 1,
    ADVANCED = 2,
    AssistOptType_End = 3,
}
