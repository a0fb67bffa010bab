namespace GameStruct;

// NotifyReason: 1 the whole list, 2 members added, 3 members removed, 4 members changed.
[Serializable]
public partial struct GuildMemberListNotifyPacket
{
    public byte NotifyReason;
    public List<GuildMemberInfo?>? MemberList;

    [Serializable]
    public sealed partial class GuildMemberInfo
    {
        public GuildMemberProperty? MemberProp;
        public string? UserName;
        public int Level;
    }
}
