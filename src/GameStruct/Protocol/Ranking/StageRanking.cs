namespace GameStruct;

[Serializable]
public partial struct StageRankingReqPacket
{
}

// Rows best first; MyRank is 1-based, 0 or less when the player is not ranked.
[Serializable]
public partial struct StageRankingSuccessResPacket
{
    public List<StageRankingUser?>? Ranking;
    public int MyRank;
}

[Serializable]
public partial struct StageRankingFailResPacket
{
    public PACKET_RESULT Result;
}
