/*
 * Asks to delete the account; the request names no user, and failure returns a result code.
 */
namespace GameStruct;

[Serializable]
public partial struct DeleteUserReqPacket
{
}

[Serializable]
public partial struct DeleteUserFailPacket
{
    public PACKET_RESULT Result;
}
