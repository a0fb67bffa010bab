namespace GameStruct;

[Serializable]
public partial struct RequestDuelReqPacket
{
    public long TargetUserNo;
}

// The opponent's whole record storage, from which the battle builds the opponent.
[Serializable]
public partial struct RequestDuelSuccessResPacket
{
    public PropertyStorage? TargetPropertyStorage;
}

[Serializable]
public partial struct RequestDuelFailResPacket
{
    public PACKET_RESULT Result;
}
