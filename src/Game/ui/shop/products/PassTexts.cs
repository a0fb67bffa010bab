namespace Game.UI.Shop;

/// <summary>The fixed texts the pass screens show beside the pass table's own.</summary>
public static class PassTexts
{
    public const string FreeTrackAlias = "TEXT_PASS_FREE_TRACK";
    public const string PaidTrackAlias = "TEXT_PASS_PAID_TRACK";
    public const string ClaimedAlias = "TEXT_PASS_CLAIMED";
}
