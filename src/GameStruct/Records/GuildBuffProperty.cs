[Serializable]
public sealed partial class GuildBuffProperty
{
    public long GuildNo;
    public short DataId;
    public DateTime BuffExpiredTime;
}
