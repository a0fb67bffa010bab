namespace GameStruct;

// OpenType carries a GuildOpenType value and JoinType a GuildJoinType value, each as one byte.
[Serializable]
public partial struct CreateGuildReqPacket
{
    public string? GuildName;
    public short EmblemId;
    public byte OpenType;
    public byte JoinType;
    public string? Introduction;
}

[Serializable]
public partial struct CreateGuildResPacket
{
    public GuildProperty? GuildProp;
}

[Serializable]
public partial struct CreateGuildFailPacket
{
    public PACKET_RESULT Result;
}
