namespace GameStruct;

// HasInvitation is 1 when the player accepts that guild's invitation, 0 when applying from the list.
[Serializable]
public partial struct ApplyGuildReqPacket
{
    public long GuildNo;
    public byte HasInvitation;
}

// State 2: joined at once; any other value: the application waits for admission.
[Serializable]
public partial struct ApplyGuildResPacket
{
    public long GuildNo;
    public byte State;
}

[Serializable]
public partial struct ApplyGuildFailPacket
{
    public PACKET_RESULT Result;
}
