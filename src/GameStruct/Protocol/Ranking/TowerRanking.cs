namespace GameStruct;

// The region travels as 16 bits here and as 32 bits in the answer.
[Serializable]
public partial struct TowerRankingReqPacket
{
    public short RegionId;
}

[Serializable]
public partial struct TowerRankingResPacket
{
    public int RegionId;
    public List<TowerRankingGuildInfo?>? Ranking;
    public long MyGuildScore;
}

[Serializable]
public partial struct TowerRankingFailPacket
{
    public PACKET_RESULT Result;
}
