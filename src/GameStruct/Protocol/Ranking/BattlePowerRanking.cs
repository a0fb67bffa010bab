namespace GameStruct;

[Serializable]
public partial struct BattlePowerRankingReqPacket
{
}

// Rows best first; MyRank is 1-based, 0 or less when the player is not ranked.
[Serializable]
public partial struct BattlePowerRankingSuccessResPacket
{
    public List<BattlePowerRankingUser?>? Ranking;
    public int MyRank;
}

[Serializable]
public partial struct BattlePowerRankingFailResPacket
{
    public PACKET_RESULT Result;
}
