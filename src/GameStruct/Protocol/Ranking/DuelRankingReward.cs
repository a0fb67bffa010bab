/*
 * Claims the duel ranking reward; the request has no fields, and success returns the reward.
 */
namespace GameStruct;

[Serializable]
public partial struct GetDuelRankingRewardReqPacket
{
}

[Serializable]
public partial struct GetDuelRankingRewardFailResPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct GetDuelRankingRewardSuccessResPacket
{
    public RewardData? Reward;
}
