/*
 * Pushes guild applicants to the client, joining a stored waiting record with the name, level and
 * rank id to show beside it.
 */
namespace GameStruct;

// Applicants added to the guild's waiting list.
[Serializable]
public partial struct GuildAdmissionWaitingListNotifyPacket
{
    public List<GuildAdmissionWaitingInfo?>? MemberList;

    [Serializable]
    public sealed partial class GuildAdmissionWaitingInfo
    {
        public int RankId;
        public int Level;
        public string? UserName;
        public GuildWaitingMemberProperty? Prop;
    }
}
