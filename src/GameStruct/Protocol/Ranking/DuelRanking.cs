/*
 * Fetches the duel board; unlike other boards, its rows carry their own Rank number.
 */
namespace GameStruct;

[Serializable]
public partial struct DuelRankingReqPacket
{
}

[Serializable]
public partial struct DuelRankingSuccessResPacket
{
    public List<DuelRankingUser?>? Ranking;
}

[Serializable]
public partial struct DuelRankingFailResPacket
{
    public PACKET_RESULT Result;
}
