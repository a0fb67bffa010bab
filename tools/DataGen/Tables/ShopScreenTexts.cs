namespace DataGen.Tables;

/// <summary>The fixed texts of the shop's screens: the shop's tabs, the draw tab and its popups, the draw result popups.</summary>
internal static class ShopScreenTexts
{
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
        """;
}
