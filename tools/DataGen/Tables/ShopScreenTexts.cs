/*
 * Pairs the aliases of the shop's screens with their English wording in one constant string, some
 * with @ placeholders for values.
 */
namespace DataGen.Tables;

/// <summary>The fixed texts of the shop's screens: the shop's tabs, the draw tab and its popups, the mileage rows, the draw result popups.</summary>
internal static class ShopScreenTexts
{
    /// <summary>
    /// TEXT_SHOP_RUBY_1 to 6 follow the order of ShopTable.RubyGoods, and 7 and 8 are the weapon
    /// and armor boxes that ShopTable numbers after the goods. Reordering the goods there means
    /// reordering these lines, and a seventh good would move the boxes to 8 and 9.
    /// </summary>
    public const string Lines = """
        TEXT_DRAW_RESULT|Draw results
        TEXT_DRAW_AGAIN|Draw again
        TEXT_CLOSE|Close
        TEXT_SHOP_MENU_DRAW|Draw
        TEXT_SHOP_MENU_PACKAGE|Packages
        TEXT_SHOP_MENU_PASS|Passes
        TEXT_SHOP_MENU_COSTUME|Costumes
        TEXT_SHOP_MENU_GOODS|Goods
        TEXT_SHOP_MENU_MILEAGE|Mileage
        TEXT_DRAW_TITLE_WEAPON|Weapons
        TEXT_DRAW_TITLE_HELMET|Helmets
        TEXT_DRAW_TITLE_TREASURE_PLATE|Treasure plates
        TEXT_DRAW_TITLE_ARMOR|Armor
        TEXT_DRAW_PROB|Odds
        TEXT_DRAW_GIFT|Gifts
        TEXT_DRAW_GIFT_CLAIMED|Claimed
        TEXT_DRAW_GIFT_LOCKED|Locked
        TEXT_SHOP_RUBY_1|@0 Amulets (@1/@2 left today)
        TEXT_SHOP_RUBY_2|@0 Grinding Stones (@1/@2 left today)
        TEXT_SHOP_RUBY_3|@0 Soul Powder (@1/@2 left today)
        TEXT_SHOP_RUBY_4|@0 Golden Key (@1/@2 left today)
        TEXT_SHOP_RUBY_5|@0 Flame Orbs (@1/@2 left today)
        TEXT_SHOP_RUBY_6|@0 Heaven Peach (@1/@2 left today)
        TEXT_SHOP_RUBY_7|Weapon box: one random weapon
        TEXT_SHOP_RUBY_8|Armor box: one random armor piece
        """;
}
