namespace GameStruct;

// The misspelt name is the one that travels.
[Serializable]
public partial struct UserBlockNotifyPakcet
{
    public BlockReasonType Type;
    public DateTime BlockTime;
}

[Serializable]
public partial struct ServerMaintenanceNotifyPacket
{
    public int LeftMinutes;
}
