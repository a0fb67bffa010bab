/*
 * Numbers item classes one below the digit in their names: CLASS_7 is 6, and ItemClass_End equals
 * the count.
 */
namespace GameStruct;

public enum ItemClass
{
    CLASS_1 = 0,
    CLASS_2 = 1,
    CLASS_3 = 2,
    CLASS_4 = 3,
    CLASS_5 = 4,
    CLASS_6 = 5,
    CLASS_7 = 6,
    ItemClass_End = 7,
}
