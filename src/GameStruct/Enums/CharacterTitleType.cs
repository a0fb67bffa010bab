/*
 * Numbers title kinds from 0, so an unset value reads as HUNTING, not as no title.
 */
namespace GameStruct;

public enum CharacterTitleType
{
    HUNTING = 0,
    TOWER = 1,
    CHALLENGE = 2,
}
