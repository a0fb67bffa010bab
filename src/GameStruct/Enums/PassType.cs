/*
 * Numbers pass kinds from 0; PassType_End is therefore both the exclusive bound and the count, 5.
 */
namespace GameStruct;

public enum PassType
{
    PASS_NORMAL = 0,
    PASS_LEVEL = 1,
    PASS_STAGE = 2,
    PASS_DRAW = 3,
    PASS_EVENT = 4,
    PassType_End = 5,
}
