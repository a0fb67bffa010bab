namespace DataGen.Tables;

/// <summary>
/// The fixed texts of the event window and the event rows' names and descriptions, with the placeholders the rows
/// fill: an ad offer's item and amount; an event shop row's amount, uses left and daily uses; a package's
/// diamonds, first item and its amount, then the purchases made and the limit.
/// </summary>
internal static class EventScreenTexts
{
    public static readonly string Lines = $$"""
        TEXT_EVENT_EXCHNAGE|Lantern Exchange
        TEXT_EVENT_PACKAGE|Festival Packages
        TEXT_EVENT_QUEST|Festival Quests
        TEXT_EVENT_PASS|Festival Pass
        TEXT_EVENT_DRAW|Festival Draw
        EVENT_EXPIRED_DATE|Lantern Festival: until {{EventPeriod.LastMinuteText}} (server time)
        NAME_EVENT_ITEM|Lanterns
        TEXT_IAP_EVENT_ADS_OFFER_1|Watch an ad: @0 x@1
        TEXT_IAP_EVENT_ADS_OFFER_2|Watch an ad: @0 x@1
        TEXT_SHOP_EVENT_ITEM_1|Diamonds x@0 (@1/@2 left today)
        TEXT_SHOP_EVENT_ITEM_2|Jade x@0 (@1/@2 left today)
        TEXT_SHOP_EVENT_ITEM_3|Golden Key x@0 (@1/@2 left today)
        TEXT_SHOP_EVENT_ITEM_4|Amulet x@0 (@1/@2 left today)
        TEXT_IAP_EVENT_DAILY_FREE_1|Daily Festival Gift
        TEXT_IAP_EVENT_DAILY_FREE_1_DESC|Free once a day: @1 x@2
        TEXT_IAP_EVENT_PACKAGE_1|Festival Package I
        TEXT_IAP_EVENT_PACKAGE_2|Festival Package II
        TEXT_IAP_EVENT_PACKAGE_3|Festival Package III
        TEXT_IAP_EVENT_PACKAGE_1_DESC|Diamonds x@0, @1 x@2 (bought @3/@4)
        TEXT_IAP_EVENT_PACKAGE_2_DESC|Diamonds x@0, @1 x@2 (bought @3/@4)
        TEXT_IAP_EVENT_PACKAGE_3_DESC|Diamonds x@0, @1 x@2 (bought @3/@4)
        """;
}
