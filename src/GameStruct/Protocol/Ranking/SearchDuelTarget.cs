/*
 * Asks for duel opponents, which come back as the same row type as the duel board.
 */
namespace GameStruct;

[Serializable]
public partial struct SearchDuelTargetReqPacket
{
}

[Serializable]
public partial struct SearchDuelTargetSuccessResPacket
{
    public List<DuelRankingUser?>? TargetList;
}

[Serializable]
public partial struct SearchDuelTargetFailResPacket
{
    public PACKET_RESULT Result;
}
