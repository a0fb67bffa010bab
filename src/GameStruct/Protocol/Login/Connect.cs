/*
 * Opens a session for the account named by Guid; success returns the server's time and records
 * about the server itself.
 */
namespace GameStruct;

[Serializable]
public partial struct ConnectReqPacket
{
    public string? Guid;
    public Language Language;
}

[Serializable]
public partial struct ConnectSuccessResPacket
{
    public DateTime ServerTime;
    public ServerProperty? ServerProp;
    public ServerMergerReservationProperty? ServerMergerProp;
}

[Serializable]
public partial struct ConnectFailResPacket
{
    public PACKET_RESULT Result;
}
