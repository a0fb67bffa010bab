/*
 * Reports a tower score for a region; the answer returns score and reward but not the region.
 */
namespace GameStruct;

[Serializable]
public partial struct TowerResultReqPacket
{
    public int RegionId;
    public long Score;
}

[Serializable]
public partial struct TowerResultFailPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct TowerResultResPacket
{
    public long Score;
    public RewardData? Reward;
}
