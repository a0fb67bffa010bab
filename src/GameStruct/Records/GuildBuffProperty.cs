// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class GuildBuffProperty
{
    public long GuildNo;
    public short DataId;
    public DateTime BuffExpiredTime;
}
