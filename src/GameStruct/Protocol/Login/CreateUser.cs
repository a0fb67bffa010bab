/*
 * Creates an account: success returns the Guid that a later ConnectReqPacket sends, plus the
 * server's number and level. Success carries a Result as well.
 */
namespace GameStruct;

[Serializable]
public partial struct CreateUserReqPacket
{
    public string? Name;
    public MarketType MarketType;
    public Language Language;
    public string? CountryCode;
}

[Serializable]
public partial struct CreateUserSuccessResPacket
{
    public PACKET_RESULT Result;
    public string? Guid;
    public short ServerLevel;
    public int ServerNo;
}

[Serializable]
public partial struct CreateUserFailResPacket
{
    public PACKET_RESULT Result;
}
