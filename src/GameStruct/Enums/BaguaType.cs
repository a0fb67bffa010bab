/*
 * Numbers bagua kinds from 1; BaguaType_End is one past ADVANCED and names no kind.
 */
namespace GameStruct;

public enum BaguaType
{
    NORMAL = 1,
    ADVANCED = 2,
    BaguaType_End = 3,
}
