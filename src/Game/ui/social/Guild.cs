using Engine.Core;
using Game.Frame;
using Game.Net.Protocol.Dispatch;
using Game.PlayerModel;
using GameStruct;
using MemberInfo = GameStruct.GuildMemberListNotifyPacket.GuildMemberInfo;
using WaitingInfo = GameStruct.GuildAdmissionWaitingListNotifyPacket.GuildAdmissionWaitingInfo;
using InvitationInfo = GameStruct.GuildInvitationListNotifyPacket.GuildInvitationInfo;

namespace Game.UI.Social;

/// <summary>
/// The client's model of the player's guild: it mirrors what the server's guild messages say (the guild record,
/// members, applicants, invitations received, the recommended guilds and the guild's buffs), keeps the account's
/// guild number in step, and buys guild buffs. The dispatcher hands it each guild message before the screens hear
/// the answer, so screens re-read the model instead of the message. The lists are the model's own: callers read
/// them and never change them; the buffs are read through <see cref="GetGuildBuff"/>, which copies under the lock.
/// </summary>
public sealed partial class Guild : SingletonObject<Guild>, IGuildPacketHandler
{
    public delegate void GuildBuffChangedHandler();

    private static readonly StaticEvent<GuildBuffChangedHandler> guildBuffChangedListeners = new();

    /// <summary>Raised after the buff list changed: replaced by the server, expired buffs removed, or emptied on leaving.</summary>
    public static event GuildBuffChangedHandler GuildBuffChangedEvent
    {
        add => guildBuffChangedListeners.Add(value);
        remove => guildBuffChangedListeners.Remove(value);
    }

    private readonly object buffListLock = new();
    private GuildProperty guildProp = null!;
    private List<MemberInfo> memberList = null!;
    private List<WaitingInfo> admissionWaitingList = null!;
    private List<InvitationInfo> invitationList = null!;
    private List<GuildRecommendationInfo> recommendedGuildList = null!;
    private List<GuildBuffProperty> buffList = null!;
    private int nextRecommendedIndex;

    public GuildProperty GuildProp => guildProp;

    public IReadOnlyList<MemberInfo> MemberList => memberList;

    public IReadOnlyList<WaitingInfo> AdmissionWaitingList => admissionWaitingList;

    public IReadOnlyList<InvitationInfo> InvitationList => invitationList;

    public IReadOnlyList<GuildRecommendationInfo> RecommendedGuildList => recommendedGuildList;

    /// <summary>The buffs as held; read them through <see cref="GetGuildBuff"/>, which takes the lock.</summary>
    public IReadOnlyList<GuildBuffProperty> BuffList => buffList;

    public int NextRecommendedIndex => nextRecommendedIndex;

    public override void PreInit()
    {
        guildProp = EmptyGuild();
        memberList = [];
        admissionWaitingList = [];
        invitationList = [];
        recommendedGuildList = [];
        buffList = [];
        nextRecommendedIndex = 0;
        DispatchLinks.Guild = this;
        PlayerGuildLinks.Lookup = GetGuildBuff;
    }

    public override void Init() => IsInitialized = true;

    public override void Release() { }

    /// <summary>The first member, in list order, of grade <c>LEADER</c>.</summary>
    public MemberInfo? GetLeader() => memberList.Find(static m => m.MemberProp!.Grade == (byte)GuildMemberGrade.LEADER);

    public MemberInfo? GetMember(long userNo) => memberList.Find(m => m.MemberProp!.UserNo == userNo);

    public bool IsLeader(long userNo) => GetLeader() is { } leader && leader.MemberProp!.UserNo == userNo;

    /// <summary>True for the leader and the co-leaders; the first member with that number decides.</summary>
    public bool IsManager(long userNo) =>
        GetMember(userNo)?.MemberProp!.Grade is (byte)GuildMemberGrade.LEADER or (byte)GuildMemberGrade.CO_LEADER;

    private void removeMember(long userNo)
    {
        int index = memberList.FindIndex(m => m.MemberProp!.UserNo == userNo);
        if (index >= 0) memberList.RemoveAt(index);
    }

    private void removeWaitingMember(long userNo)
    {
        int index = admissionWaitingList.FindIndex(w => w.Prop!.UserNo == userNo);
        if (index >= 0) admissionWaitingList.RemoveAt(index);
    }

    private void removeInvitation(long guildNo)
    {
        int index = invitationList.FindIndex(i => i.Prop!.GuildNo == guildNo);
        if (index >= 0) invitationList.RemoveAt(index);
    }

    private static GuildProperty EmptyGuild() => new() { GuildName = "", Introduction = "", Notice = "" };

    private static void raiseBuffChanged() => guildBuffChangedListeners.Raise(static h => h());
}
