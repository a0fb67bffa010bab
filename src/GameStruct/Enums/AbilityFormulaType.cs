/*
 * Numbers the ability formula types from 0 to 17; a suffixed amplifier's value is its suffix plus
 * 2, so AMPLIFIER_15 is 17.
 */
namespace GameStruct;

public enum AbilityFormulaType
{
    NONE = 0,
    SUM = 1,
    MULTIPLY = 2,
    AMPLIFIER = 3,
    AMPLIFIER_2 = 4,
    AMPLIFIER_3 = 5,
    AMPLIFIER_4 = 6,
    AMPLIFIER_5 = 7,
    AMPLIFIER_6 = 8,
    AMPLIFIER_7 = 9,
    AMPLIFIER_8 = 10,
    AMPLIFIER_9 = 11,
    AMPLIFIER_10 = 12,
    AMPLIFIER_11 = 13,
    AMPLIFIER_12 = 14,
    AMPLIFIER_13 = 15,
    AMPLIFIER_14 = 16,
    AMPLIFIER_15 = 17,
}
