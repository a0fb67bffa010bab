// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class GuildMemberProperty
{
    public long UserNo;
    public long GuildNo;
    public byte Grade;
    public long Contribution;
    public DateTime RegistrationDate;
    public DateTime AttendanceDate;
    public DateTime WithdrawalDate;
}
