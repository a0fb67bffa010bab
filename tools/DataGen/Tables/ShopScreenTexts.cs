namespace DataGen.Tables;

/// <summary>The fixed texts of the shop's screens: the draw result popups.</summary>
internal static class ShopScreenTexts
{
    public const string Lines = """
        TEXT_DRAW_RESULT|Draw results
        TEXT_DRAW_AGAIN|Draw again
        TEXT_CLOSE|Close
        """;
}
