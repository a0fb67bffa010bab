/*
 * Reports the damage of a raid; success returns a damage figure and the diamonds rewarded.
 */
namespace GameStruct;

[Serializable]
public partial struct RaidResultReqPacket
{
    public double Damage;
}

[Serializable]
public partial struct RaidResultSuccessResPacket
{
    public double Damage;
    public long RewardDiamond;
}

[Serializable]
public partial struct RaidResultFailResPacket
{
    public PACKET_RESULT Result;
}
