/*
 * Sends one chat message and receives lines in batches; a refused message brings a result code.
 */
namespace GameStruct;

[Serializable]
public partial struct ChatReqPacket
{
    public ChatType Type;
    public string? Message;
}

[Serializable]
public partial struct ChatFailResPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct ChatNotifyPacket
{
    public List<Chat>? ChatList;
}
