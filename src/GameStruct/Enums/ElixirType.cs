/*
 * Numbers elixir kinds from 1; MedalType has an end member with this same name and value.
 */
namespace GameStruct;

public enum ElixirType
{
    NORMAL = 1,
    ADVANCED = 2,
    ElixirType_End = 3,
}
