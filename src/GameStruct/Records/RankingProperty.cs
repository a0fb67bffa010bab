[Serializable]
public sealed partial class RankingProperty
{
    public long UserNo;
    public int Rank;
    public int RewardRank;
    public byte GetReward;
}
