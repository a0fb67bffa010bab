/*
 * Fetches the personal raid board; failure returns a result code and no rows.
 */
namespace GameStruct;

[Serializable]
public partial struct RaidRankingReqPacket
{
}

[Serializable]
public partial struct RaidRankingSuccessResPacket
{
    public List<RaidRankingUser?>? Ranking;
}

[Serializable]
public partial struct RaidRankingFailResPacket
{
    public PACKET_RESULT Result;
}
