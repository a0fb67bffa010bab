// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class RankingProperty
{
    public long UserNo;
    public int Rank;
    public int RewardRank;
    public byte GetReward;
}
