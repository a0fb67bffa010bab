/*
 * Numbers tattoo kinds from 1; TattooType_End is one past ADVANCED, so 0 and 3 are not kinds.
 */
namespace GameStruct;

public enum TattooType
{
    NORMAL = 1,
    ADVANCED = 2,
    TattooType_End = 3,
}
