/*
 * Carries guild invitations: officers invite by user name, while the invited player gets a list
 * and refuses by guild number. Accepting goes through ApplyGuildReqPacket with HasInvitation set
 * to 1.
 */
namespace GameStruct;

// Invitations added to the player's invitation list.
[Serializable]
public partial struct GuildInvitationListNotifyPacket
{
    public List<GuildInvitationInfo?>? InfoList;

    [Serializable]
    public sealed partial class GuildInvitationInfo
    {
        public GuildInvitationProperty? Prop;
        public short EmblemId;
        public string? GuildName;
    }
}

[Serializable]
public partial struct InviteGuildReqPacket
{
    public string? UserName;
}

[Serializable]
public partial struct InviteGuildFailPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct RefuseGuildInvitationReqPacket
{
    public long GuildNo;
}

[Serializable]
public partial struct RefuseGuildInvitationResPacket
{
    /// <summary>
    /// Says which guild's invitation was refused, so the matching entry can be found by number.
    /// </summary>
    public long GuildNo;
}

[Serializable]
public partial struct RefuseGuildInvitationFailPacket
{
    public PACKET_RESULT Result;
}
