/*
 * Turns the guild as currently stored into notify packets and sends them to the sessions of
 * players who are online. Some methods address one session, at login or on joining; the others go
 * through ToMembers or ToManagers, which read the recipients from the guild store and look up each
 * one's session. Nothing is cached or written here, so a change must be stored before its notice
 * is sent. Players who are offline are skipped and nothing is queued for them.
 */
using GameStruct;
using LocalServer.Storage;

namespace LocalServer.Game.Guilds;

/// <summary>The guild notifies, built from the stored guild and sent to the members (or one player) online.</summary>
internal sealed class GuildNotices(GameWorld world)
{
    /// <summary>
    /// These four go out as the packet's NotifyReason byte, so their numbers are part of what the
    /// client receives and must not be renumbered.
    /// </summary>
    public const byte WholeList = 1;
    public const byte Added = 2;
    public const byte Removed = 3;
    public const byte Changed = 4;

    private GuildStore Guilds => world.Guilds;

    /// <summary>Everything a member is told of the guild at login or on joining: the guild, its members, the applicants (to managers) and its buffs.</summary>
    public void SendWholeGuild(Session session, long guildNo)
    {
        // Sends nothing when the guild is gone or the player belongs to none. The membership is
        // looked up by player alone, so the caller must pass the number of the player's own guild.
        if (Guilds.Find(guildNo) is not { } guild || Guilds.MemberOf(session.UserNo) is not { } me)
            return;
        session.Send(PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket { GuildProp = guild });
        session.Send(PROTOCOL.GUILD_MEMBER_LIST_NOTIFY, MemberList(WholeList, Guilds.Members(guildNo)));
        // Applicants go only to a leader or co-leader, and only when there are some; the buff list
        // below is sent even when empty.
        if (GuildRules.IsManager(me) && Guilds.Applications(guildNo) is { Count: > 0 } waiting)
            session.Send(PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY, WaitingList(waiting));
        session.Send(PROTOCOL.GUILD_BUFF_NOTIFY, new GuildBuffNotifyPacket { BuffList = Guilds.Buffs(guildNo).Cast<GuildBuffProperty?>().ToList() });
    }

    public void SendInvitations(Session session, IEnumerable<GuildInvitationProperty> invitations)
    {
        // An invitation whose guild no longer exists is dropped, since its name and emblem could
        // not be filled in: of three invitations with one guild disbanded, two are sent.
        List<GuildInvitationListNotifyPacket.GuildInvitationInfo?> infos = invitations
            .Select(invitation => (invitation, guild: Guilds.Find(invitation.GuildNo)))
            .Where(pair => pair.guild is not null)
            .Select(pair => (GuildInvitationListNotifyPacket.GuildInvitationInfo?)new GuildInvitationListNotifyPacket.GuildInvitationInfo
            {
                Prop = pair.invitation, EmblemId = pair.guild!.EmblemId, GuildName = pair.guild.GuildName,
            })
            .ToList();
        if (infos.Count > 0)
            session.Send(PROTOCOL.GUILD_INVITATION_LIST_NOTIFY, new GuildInvitationListNotifyPacket { InfoList = infos });
    }

    /// <summary>
    /// Does nothing if the guild is not found. The player given as the exception is left out, and
    /// null leaves out nobody.
    /// </summary>
    public void Info(long guildNo, long? except = null)
    {
        if (Guilds.Find(guildNo) is { } guild)
            ToMembers(guildNo, except, session => session.Send(PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket { GuildProp = guild }));
    }

    /// <summary>
    /// The list given is what the notice is about, while the recipients are whoever the store holds
    /// as members now. A player already removed from the store is therefore not reached by the
    /// notice of their own removal.
    /// </summary>
    public void Members(long guildNo, byte reason, IEnumerable<GuildMemberProperty> members, long? except = null)
    {
        // Built once before the sending, so the names and levels are looked up once per listed
        // member, not again for each recipient, and all recipients get the same packet.
        GuildMemberListNotifyPacket notify = MemberList(reason, members);
        ToMembers(guildNo, except, session => session.Send(PROTOCOL.GUILD_MEMBER_LIST_NOTIFY, notify));
    }

    /// <summary>
    /// Sends the guild's full buff list, not just a changed buff, and leaves no member out.
    /// </summary>
    public void Buffs(long guildNo)
    {
        var notify = new GuildBuffNotifyPacket { BuffList = Guilds.Buffs(guildNo).Cast<GuildBuffProperty?>().ToList() };
        ToMembers(guildNo, null, session => session.Send(PROTOCOL.GUILD_BUFF_NOTIFY, notify));
    }

    /// <summary>Sends to the guild's managers online, except <paramref name="except"/>.</summary>
    public void ToManagers(long guildNo, long? except, Action<Session> send)
    {
        // Grades are read at the time of sending, so someone promoted just before is included and
        // someone demoted is not.
        foreach (GuildMemberProperty manager in Guilds.Members(guildNo).Where(GuildRules.IsManager))
        {
            if (manager.UserNo != except && world.Sessions.FindByAccount(manager.UserNo) is { } session)
                send(session);
        }
    }

    public void ToMembers(long guildNo, long? except, Action<Session> send)
    {
        foreach (GuildMemberProperty member in Guilds.Members(guildNo))
        {
            // With no exception given, comparing a number to null is always unequal, so nobody is
            // left out by it. A member without a session gives null and is passed over.
            if (member.UserNo != except && world.Sessions.FindByAccount(member.UserNo) is { } session)
                send(session);
        }
    }

    public GuildAdmissionWaitingListNotifyPacket WaitingList(IEnumerable<GuildWaitingMemberProperty> applications) => new()
    {
        MemberList = applications.Select(application => (GuildAdmissionWaitingListNotifyPacket.GuildAdmissionWaitingInfo?)
            new GuildAdmissionWaitingListNotifyPacket.GuildAdmissionWaitingInfo
            {
                // Level and name are not part of the application and are looked up for each
                // applicant; the name is null if the account is not found.
                Level = world.Accounts.Profiles.LevelAndCostume(application.UserNo).Level,
                UserName = world.Accounts.Find(application.UserNo)?.Name,
                Prop = application,
            }).ToList(),
    };

    /// <summary>
    /// The member count and the leader's name are read from the stores at the call, so they can be
    /// newer than the guild record passed in.
    /// </summary>
    public GuildRecommendationInfo Recommendation(GuildProperty guild) => new()
    {
        Prop = guild,
        CurrentMemberCount = Guilds.MemberCount(guild.GuildNo),
        GuildLeaderName = world.Accounts.Find(guild.LeaderUserNo)?.Name,
    };

    /// <summary>
    /// The closing ToList runs the lookups here, so the packet holds finished values and sending it
    /// again does not query the stores.
    /// </summary>
    private GuildMemberListNotifyPacket MemberList(byte reason, IEnumerable<GuildMemberProperty> members) => new()
    {
        NotifyReason = reason,
        MemberList = members.Select(member => (GuildMemberListNotifyPacket.GuildMemberInfo?)new GuildMemberListNotifyPacket.GuildMemberInfo
        {
            MemberProp = member,
            UserName = world.Accounts.Find(member.UserNo)?.Name,
            Level = world.Accounts.Profiles.LevelAndCostume(member.UserNo).Level,
        }).ToList(),
    };
}
