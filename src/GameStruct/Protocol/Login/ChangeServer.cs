/*
 * Carries a server switch: success returns the server number, failure a result code alone.
 */
namespace GameStruct;

[Serializable]
public partial struct ChangeServerReqPacket
{
    public int SelectedServer;
}

[Serializable]
public partial struct ChangeServerSuccessResPacket
{
    public int ChangedServer;
}

[Serializable]
public partial struct ChangeServerFailResPacket
{
    public PACKET_RESULT Result;
}
