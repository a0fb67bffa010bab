namespace DataGen.Tables;

/// <summary>The fixed texts of the pass screens: the pass kinds, the column headings and the claimed mark.</summary>
internal static class PassScreenTexts
{
    public const string Lines = """
        TEXT_PASS_NORMAL|General Passes
        TEXT_PASS_LEVEL|Level Passes
        TEXT_PASS_STAGE|Stage Passes
        TEXT_PASS_DRAW|Draw Passes
        TEXT_PASS_FREE_TRACK|Free
        TEXT_PASS_PAID_TRACK|Premium
        TEXT_PASS_CLAIMED|Claimed
        """;
}
