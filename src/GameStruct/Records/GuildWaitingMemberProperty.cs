// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class GuildWaitingMemberProperty
{
    public long UserNo;
    public long GuildNo;
    public byte State;
    public DateTime RegistrationDate;
}
