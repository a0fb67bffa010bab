namespace GameStruct;

[Serializable]
public partial struct UpdateGuildAttendanceReqPacket
{
}

// Paid with guild points when UseGuildPoint is true, with diamonds otherwise.
[Serializable]
public partial struct PurchaseGuildBuffReqPacket
{
    public short DataId;
    public bool UseGuildPoint;
}

[Serializable]
public partial struct PurchaseGuildBuffFailPacket
{
    public PACKET_RESULT Result;
}

// The guild's active buffs, replacing the ones held.
[Serializable]
public partial struct GuildBuffNotifyPacket
{
    public List<GuildBuffProperty?>? BuffList;
}
