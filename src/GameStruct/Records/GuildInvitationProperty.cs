// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class GuildInvitationProperty
{
    public long UserNo;
    public long GuildNo;
    public DateTime InvitedDate;
}
