[Serializable]
public sealed partial class GuildWaitingMemberProperty
{
    public long UserNo;
    public long GuildNo;
    public byte State;
    public DateTime RegistrationDate;
}
