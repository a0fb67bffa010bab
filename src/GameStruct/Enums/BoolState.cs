/*
 * Names an off and on state as 0 and 1, so an unset value is DISABLE.
 */
namespace GameStruct;

public enum BoolState
{
    DISABLE = 0,
    ENABLE = 1,
}
