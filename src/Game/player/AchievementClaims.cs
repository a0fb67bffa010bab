using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// What a run of achievement claims collected: the rewards merged by item type and id, and one diamond entry per
/// claimed stage whose reward is diamonds, for the server's claim report.
/// </summary>
internal sealed class AchievementClaims
{
    public List<RewardData> Rewards { get; } = [];

    public List<AchievementAllReqPacket.AchievementInfo> DiamondEntries { get; } = [];

    /// <summary>The diamonds of all claimed stages, each truncated toward zero.</summary>
    public long Diamonds { get; private set; }

    public int Count { get; private set; }

    public void Add(int id, int claimedSubId, RewardData? reward)
    {
        Count++;
        if (reward is null || reward.ItemType == ItemType.NONE)
            return;

        if (Rewards.Find(r => r.ItemType == reward.ItemType && r.DataId == reward.DataId) is { } merged)
            merged.Value += reward.Value;
        else
            Rewards.Add(reward.Copy());

        if (reward.ItemType != ItemType.DIAMOND)
            return;
        long diamonds = (long)reward.Value;
        Diamonds += diamonds;
        DiamondEntries.Add(new AchievementAllReqPacket.AchievementInfo { Id = id, SubId = claimedSubId, Value = diamonds });
    }
}
