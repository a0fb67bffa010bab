namespace GameStruct;

// RaidType carries a RaidType value as one byte.
[Serializable]
public partial struct GetRaidRankingRewardReqPacket
{
    public byte RaidType;
}

[Serializable]
public partial struct GetRaidRankingRewardFailResPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct GetRaidRankingRewardSuccessResPacket
{
    public byte RaidType;
    public RewardData? Reward;
}
