// In the global namespace on purpose: messages and save files name this type in full.
[Serializable]
public sealed partial class GuildProperty
{
    public long GuildNo;
    public string? GuildName;
    public byte GuildLevel;
    public int ServerNo;
    public long LeaderUserNo;
    public short EmblemId;
    public byte OpenType;
    public byte JoinType;
    public long GuildContribution;
    public long GuildFunds;
    public string? Introduction;
    public string? Notice;
    public DateTime Created;
}
