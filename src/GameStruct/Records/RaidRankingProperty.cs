// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class RaidRankingProperty
{
    public long UserNo;
    public double CurrentDamage;
    public double MaxDamage;
    public double TotalDamage;
    public int RewardRank;
    public byte GetReward;
    public int GuildRewardRank;
    public byte GetGuildReward;
}
