[Serializable]
public sealed partial class GuildInvitationProperty
{
    public long UserNo;
    public long GuildNo;
    public DateTime InvitedDate;
}
