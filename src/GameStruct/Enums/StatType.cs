/*
 * Lists four stats in four tiers, laid out as tier * 4 + stat with both counted from 0: CRI3 is 2
 * * 4 + 2 = 10.
 */
namespace GameStruct;

public enum StatType
{
    STR = 0,
    HP = 1,
    CRI = 2,
    LUCK = 3,
    STR2 = 4,
    HP2 = 5,
    CRI2 = 6,
    LUCK2 = 7,
    STR3 = 8,
    HP3 = 9,
    CRI3 = 10,
    LUCK3 = 11,
    STR4 = 12,
    HP4 = 13,
    CRI4 = 14,
    LUCK4 = 15,
}
