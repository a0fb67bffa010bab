/*
 * Numbers emblem elements; 0 means none, and EMBLEM_End is one past the last element.
 */
namespace GameStruct;

public enum EmblemType
{
    NONE = 0,
    EMBLEM_FIRE = 1,
    EMBLEM_GLACIAL = 2,
    EMBLEM_SHADOW = 3,
    EMBLEM_CELTIC = 4,
    EMBLEM_NECROTIC = 5,
    EMBLEM_End = 6,
}
