namespace GameStruct;

// OpenType carries a GuildOpenType value and JoinType a GuildJoinType value, each as one byte.
[Serializable]
public partial struct UpdateGuildInfoReqPacket
{
    public short EmblemId;
    public byte OpenType;
    public byte JoinType;
    public string? Introduction;
}

[Serializable]
public partial struct UpdateGuildInfoFailPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct ChangeGuildNoticeReqPacket
{
    public string? Notice;
}

[Serializable]
public partial struct ChangeGuildNoticeResPacket
{
    public string? Notice;
}

[Serializable]
public partial struct ChangeGuildNoticeFailPacket
{
    public PACKET_RESULT Result;
}
