/*
 * Answers the guild requests of a session and keeps the stored guilds and the members' clients in
 * step. A handler reads the actor's membership, works out a refusal in a chain of conditions where
 * the first match wins, and either sends the matching failure or changes the store, answers the
 * caller and tells others through GuildNotices. Membership by application or invitation goes
 * through Join, whichever handler starts it. Some chains end in a store call that both checks and
 * writes, so their order matters. Member rows read before a change are kept for the notices after
 * it, or read again when the new values must be shown.
 */
using GameStruct;
using LocalServer.Game.Guilds;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Game.Handlers;

/// <summary>
/// The guild protocol. The session's account is always the actor; every management request is checked
/// against the actor's grade in the stored guild, never against anything the request says about it.
/// </summary>
internal sealed class GuildHandlers(GameWorld world)
{
    /// <summary>
    /// Shared by the handlers for messages to more than the caller; the Notices property lends the
    /// same instance to other code.
    /// </summary>
    private readonly GuildNotices notices = new(world);

    private GuildStore Guilds => world.Guilds;

    public GuildNotices Notices => notices;

    /// <summary>
    /// Founds a guild with the caller as leader, for a price in diamonds. The chain only reads, so
    /// a refusal leaves balance and store as they were.
    /// </summary>
    public void Create(Session session, CreateGuildReqPacket request)
    {
        DateTime now = world.Clock.Now;
        // The order protects later conditions: IsName runs before FindByName, so a missing or
        // malformed name is not looked up, and the balance comes last, so a player short of
        // diamonds still hears about a bad name first.
        PACKET_RESULT refusal =
            Guilds.MemberOf(session.UserNo) is not null ? PACKET_RESULT.CREATE_GUILD_FAIL_GUILD_ALREADY_JOINED
            : MustWait(session.UserNo, now) ? PACKET_RESULT.CREATE_GUILD_FAIL_REJOINED_TIME_LIMIT
            : !GuildRules.IsName(request.GuildName) ? PACKET_RESULT.CREATE_GUILD_FAIL_INVALID_GUILD_NAME
            : Guilds.FindByName(request.GuildName!) is not null ? PACKET_RESULT.CREATE_GUILD_FAIL_DUPLICATED_GUILD_NAME
            : !GuildRules.IsText(request.Introduction, GuildRules.MaxIntroductionLength) ? PACKET_RESULT.CREATE_GUILD_FAIL_INVALID_NOTICE
            : !world.Contents.IsGuildEmblem(request.EmblemId) || !GuildRules.IsOpenType(request.OpenType) || !GuildRules.IsJoinType(request.JoinType)
                ? PACKET_RESULT.INVALID_PARAMETER
            : world.Accounts.Diamonds(session.UserNo) < world.Contents.GuildCreationCost ? PACKET_RESULT.CREATE_GUILD_FAIL_COST_NOT_ENOUGH
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.CREATE_GUILD_FAIL, new CreateGuildFailPacket { Result = refusal });
            return;
        }
        long guildNo;
        // Payment and guild are written in one transaction, so the price is not taken without a
        // guild to show for it. The answer goes out only after the commit.
        using (WriteScope transaction = world.Database.Write())
        {
            world.Accounts.TrySpendDiamonds(session.UserNo, world.Contents.GuildCreationCost);
            guildNo = Guilds.Create(new GuildProperty
            {
                GuildName = request.GuildName!.Trim(), LeaderUserNo = session.UserNo, EmblemId = request.EmblemId,
                OpenType = request.OpenType, JoinType = request.JoinType, Introduction = request.Introduction ?? "",
            }, now);
            transaction.Commit();
        }
        world.Log($"session {session.Id}: guild {guildNo} founded");
        // The guild is read back from the store, so the client gets the row as saved, with its
        // number, and not the request's values.
        session.Send(PROTOCOL.CREATE_GUILD_RES, new CreateGuildResPacket { GuildProp = Guilds.Find(guildNo) });
        notices.SendWholeGuild(session, guildNo);
    }

    /// <summary>
    /// Pages through the listed guilds, with the client handing back the NextIndex it was given. A
    /// negative index is read as 0, and a caller without a guild passes 0 as its own guild.
    /// </summary>
    public void Recommend(Session session, GetGuildRecommendationReqPacket request)
    {
        int skip = Math.Max(0, request.LastIndex);
        long own = Guilds.MemberOf(session.UserNo)?.GuildNo ?? 0;
        List<GuildProperty> page = Guilds.Listed(skip, GuildRules.RecommendationPage, own);
        if (page.Count == 0 && skip > 0)
        {
            // past the end: start over
            skip = 0;
            page = Guilds.Listed(0, GuildRules.RecommendationPage, own);
        }
        // A short page sends the client back to 0. Were the page size 10, a full page from index
        // 10 would give NextIndex 20, and one of 4 guilds would give 0. When the last page is
        // exactly full, the next request finds nothing and starts over above.
        session.Send(PROTOCOL.GET_GUILD_RECOMMENDATION_RES, new GetGuildRecommendationResPacket
        {
            NextIndex = page.Count < GuildRules.RecommendationPage ? 0 : skip + page.Count,
            InfoList = page.Select(guild => (GuildRecommendationInfo?)notices.Recommendation(guild)).ToList(),
        });
    }

    public void Search(Session session, SearchGuildReqPacket request)
    {
        // A malformed name skips the lookup and gets the same answer as a name no guild has.
        GuildProperty? guild = GuildRules.IsName(request.GuildName) ? Guilds.FindByName(request.GuildName!) : null;
        if (guild is null)
        {
            session.Send(PROTOCOL.SEARCH_GUILD_FAIL, new SearchGuildFailPacket { Result = PACKET_RESULT.SEARCH_GUILD_FAIL_NO_GUILD });
            return;
        }
        session.Send(PROTOCOL.SEARCH_GUILD_RES, new SearchGuildResPacket { GuildInfo = notices.Recommendation(guild) });
    }

    /// <summary>
    /// Ends in one of three ways: a refusal, membership at once, or a place on the guild's waiting
    /// list that a manager settles through Accept or Refuse.
    /// </summary>
    public void Apply(Session session, ApplyGuildReqPacket request)
    {
        DateTime now = world.Clock.Now;
        long me = session.UserNo;
        GuildProperty? guild = Guilds.Find(request.GuildNo);
        // Read from the store. The request's HasInvitation can only lead to a refusal when no
        // invitation is held; a player who holds one joins by it even if the flag is 0.
        bool invited = guild is not null && Guilds.Invitations(me, guild.GuildNo).Count > 0;
        // && binds tighter than ||, so this is invited, or both free to join and public. An
        // invitation therefore opens private guilds and those that want approval; a missing guild
        // gives false.
        bool joinsAtOnce = invited || guild?.JoinType == (byte)GuildJoinType.JOIN_FREE && guild.OpenType == (byte)GuildOpenType.OPEN_PUBLIC;
        // joinsAtOnce is tested after the membership, waiting and capacity checks, which bind
        // invited players too, but before the private, duplicate and application-count checks,
        // which concern only those who would have to queue.
        PACKET_RESULT refusal =
            Guilds.MemberOf(me) is not null ? PACKET_RESULT.APPLY_GUILD_FAIL_GUILD_ALREADY_JOINED
            : MustWait(me, now) ? PACKET_RESULT.APPLY_GUILD_FAIL_REJOINED_TIME_LIMIT
            : guild is null ? PACKET_RESULT.INVALID_PARAMETER
            : request.HasInvitation != 0 && !invited ? PACKET_RESULT.APPLY_GUILD_FAIL_NO_INVITED_USER
            : IsFull(guild) ? PACKET_RESULT.APPLY_GUILD_FAIL_GUILD_MEMBER_FULL
            : joinsAtOnce ? PACKET_RESULT.SUCCESS
            : guild.OpenType == (byte)GuildOpenType.OPEN_PRIVATE ? PACKET_RESULT.APPLY_GUILD_FAIL_NO_INVITED_USER
            : Guilds.Applications(guild.GuildNo, me).Count > 0 ? PACKET_RESULT.APPLY_GUILD_FAIL_ALREADY_IN_WAITING_LIST
            : Guilds.ApplicationCount(me) >= GuildRules.MaxApplications ? PACKET_RESULT.APPLY_GUILD_FAIL_APPLYING_COUNT_EXCEEDED
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.APPLY_GUILD_FAIL, new ApplyGuildFailPacket { Result = refusal });
            return;
        }
        if (joinsAtOnce)
        {
            // The answer goes before Join, which sends the whole guild, so the client learns that
            // it was admitted before the guild data arrives. State is 2 for a direct entry and 1
            // for a queued application.
            session.Send(PROTOCOL.APPLY_GUILD_RES, new ApplyGuildResPacket { GuildNo = guild!.GuildNo, State = 2 });
            Join(guild.GuildNo, me, now);
            return;
        }
        Guilds.Apply(me, guild!.GuildNo, now);
        session.Send(PROTOCOL.APPLY_GUILD_RES, new ApplyGuildResPacket { GuildNo = guild.GuildNo, State = 1 });
        // Only this player's application is read back and sent to the managers, not the guild's
        // whole list.
        GuildAdmissionWaitingListNotifyPacket waiting = notices.WaitingList(Guilds.Applications(guild.GuildNo, me));
        notices.ToManagers(guild.GuildNo, null, manager => manager.Send(PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY, waiting));
    }

    /// <summary>
    /// The account takes the guild's invitation, as its client's application with the invitation does, also while it
    /// is not logged in (the operator's stand-in for a player who accepts); gives the refusal, or success.
    /// </summary>
    public PACKET_RESULT TakeInvitation(long userNo, long guildNo)
    {
        DateTime now = world.Clock.Now;
        GuildProperty? guild = Guilds.Find(guildNo);
        PACKET_RESULT refusal =
            Guilds.MemberOf(userNo) is not null ? PACKET_RESULT.APPLY_GUILD_FAIL_GUILD_ALREADY_JOINED
            : MustWait(userNo, now) ? PACKET_RESULT.APPLY_GUILD_FAIL_REJOINED_TIME_LIMIT
            : guild is null || Guilds.Invitations(userNo, guildNo).Count == 0 ? PACKET_RESULT.APPLY_GUILD_FAIL_NO_INVITED_USER
            : IsFull(guild) ? PACKET_RESULT.APPLY_GUILD_FAIL_GUILD_MEMBER_FULL
            : PACKET_RESULT.SUCCESS;
        if (refusal == PACKET_RESULT.SUCCESS)
            Join(guildNo, userNo, now);
        return refusal;
    }

    /// <summary>
    /// Lets a manager admit a waiting player. The application is looked up under the actor's own
    /// guild, so a manager cannot admit someone who applied only elsewhere.
    /// </summary>
    public void Accept(Session session, AcceptGuildAdmissionReqPacket request)
    {
        GuildMemberProperty? actor = Guilds.MemberOf(session.UserNo);
        bool waiting = actor is not null && Guilds.Applications(actor.GuildNo, request.UserNo).Count > 0;
        PACKET_RESULT refusal =
            actor is null ? PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_NOT_GUILD_MEMBER
            : !GuildRules.IsManager(actor) ? PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_NO_AUTHORITY
            : !waiting ? PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_NOT_IN_WAITING_LIST
            : Guilds.MemberOf(request.UserNo) is not null ? PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_GUILD_ALREADY_JOINED
            : IsFull(Guilds.Find(actor.GuildNo)!) ? PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_GUILD_MEMBER_FULL
            : PACKET_RESULT.SUCCESS;
        // The applicant has joined a guild in the meantime, so the application can no longer
        // succeed. It is dropped along with the refusal and does not stay on the waiting list.
        if (refusal == PACKET_RESULT.ACCEPT_GUILD_ADMISSION_FAIL_GUILD_ALREADY_JOINED)
            Guilds.EndApplication(request.UserNo, actor!.GuildNo);
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.ACCEPT_GUILD_ADMISSION_FAIL, new AcceptGuildAdmissionFailPacket { Result = refusal });
            return;
        }
        long guildNo = actor!.GuildNo;
        // The actor is answered first and the other managers are told next, so they can drop the
        // entry from their lists before Join announces the new member.
        session.Send(PROTOCOL.ACCEPT_GUILD_ADMISSION_RES, new AcceptGuildAdmissionResPacket { UserNo = request.UserNo });
        notices.ToManagers(guildNo, session.UserNo, manager =>
            manager.Send(PROTOCOL.ACCEPT_GUILD_ADMISSION_NOTIFY, new AcceptGuildAdmissionNotifyPacket { UserNo = request.UserNo }));
        Join(guildNo, request.UserNo, world.Clock.Now);
    }

    public void Refuse(Session session, RefuseGuildAdmissionReqPacket request)
    {
        GuildMemberProperty? actor = Guilds.MemberOf(session.UserNo);
        // EndApplication removes the entry as it tests for it, returning false when there was
        // none. It must stay behind the authority check, or a plain member could clear
        // applications.
        PACKET_RESULT refusal =
            actor is null ? PACKET_RESULT.REFUSE_GUILD_ADMISSION_FAIL_NO_GUILD_LEADER
            : !GuildRules.IsManager(actor) ? PACKET_RESULT.REFUSE_GUILD_ADMISSION_FAIL_NO_AUTHORITY
            : !Guilds.EndApplication(request.UserNo, actor.GuildNo) ? PACKET_RESULT.REFUSE_GUILD_ADMISSION_FAIL_NOT_IN_WAITING_LIST
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.REFUSE_GUILD_ADMISSION_FAIL, new RefuseGuildAdmissionFailPacket { Result = refusal });
            return;
        }
        session.Send(PROTOCOL.REFUSE_GUILD_ADMISSION_RES, new RefuseGuildAdmissionResPacket { UserNo = request.UserNo });
        notices.ToManagers(actor!.GuildNo, session.UserNo, manager =>
            manager.Send(PROTOCOL.REFUSE_GUILD_ADMISSION_NOTIFY, new RefuseGuildAdmissionNotifyPacket { UserNo = request.UserNo }));
    }

    /// <summary>
    /// A manager invites a player by name. The invitation is stored even if the player is offline;
    /// SendAtLogin delivers it later.
    /// </summary>
    public void Invite(Session session, InviteGuildReqPacket request)
    {
        GuildMemberProperty? actor = Guilds.MemberOf(session.UserNo);
        // An empty or overlong name is not looked up and counts as unknown. Other names are turned
        // into their uniqueness key, the form FindByNameKey searches by.
        AccountRow? target = string.IsNullOrEmpty(request.UserName) || request.UserName.Length > GuildRules.MaxNameLength
            ? null : world.Accounts.FindByNameKey(Accounts.NicknameRule.UniquenessKey(request.UserName));
        // Invite stores the invitation and returns false for one already held, so it comes last:
        // anywhere earlier, a request refused by a later condition would still leave an invitation
        // behind. A player already on the waiting list is not invited, as a manager can simply
        // accept.
        PACKET_RESULT refusal =
            actor is null ? PACKET_RESULT.INVITE_GUILD_FAIL_NOT_GUILD_MEMBER
            : !GuildRules.IsManager(actor) ? PACKET_RESULT.INVITE_GUILD_FAIL_NO_AUTHORITY
            : target is null ? PACKET_RESULT.INVITE_GUILD_FAIL_INVALID_USER_NAME
            : Guilds.MemberOf(target.UserNo) is not null ? PACKET_RESULT.INVITE_GUILD_FAIL_GUILD_ALREADY_JOINED
            : IsFull(Guilds.Find(actor.GuildNo)!) ? PACKET_RESULT.INVITE_GUILD_FAIL_GUILD_MEMBER_FULL
            : Guilds.Applications(actor.GuildNo, target.UserNo).Count > 0 ? PACKET_RESULT.INVITE_GUILD_FAIL_ALREADY_IN_WAITING_LIST
            : !Guilds.Invite(target.UserNo, actor.GuildNo, world.Clock.Now) ? PACKET_RESULT.INVITE_GUILD_FAIL_ALREADY_INVITED
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.INVITE_GUILD_FAIL, new InviteGuildFailPacket { Result = refusal });
            return;
        }
        session.SendEmpty(PROTOCOL.INVITE_GUILD_RES);
        if (world.Sessions.FindByAccount(target!.UserNo) is { } invited)
            notices.SendInvitations(invited, Guilds.Invitations(target.UserNo, actor!.GuildNo));
    }

    /// <summary>
    /// Only membership in a guild is refused. EndInvitation's result is not looked at, so turning
    /// down an invitation that is no longer there is answered like any other.
    /// </summary>
    public void RefuseInvitation(Session session, RefuseGuildInvitationReqPacket request)
    {
        if (Guilds.MemberOf(session.UserNo) is not null)
        {
            session.Send(PROTOCOL.REFUSE_GUILD_INVITATION_FAIL,
                new RefuseGuildInvitationFailPacket { Result = PACKET_RESULT.REFUSE_GUILD_INVITATION_FAIL_GUILD_ALREADY_JOINED });
            return;
        }
        Guilds.EndInvitation(session.UserNo, request.GuildNo);
        session.Send(PROTOCOL.REFUSE_GUILD_INVITATION_RES, new RefuseGuildInvitationResPacket { GuildNo = request.GuildNo });
    }

    /// <summary>
    /// A leader cannot walk out: the leadership must first be handed over with ChangeGrade, or the
    /// guild ended with Disband.
    /// </summary>
    public void Leave(Session session)
    {
        GuildMemberProperty? me = Guilds.MemberOf(session.UserNo);
        PACKET_RESULT refusal = me is null ? PACKET_RESULT.LEAVE_GUILD_FAIL_NO_GUILD_MEMBER
            : GuildRules.IsLeader(me) ? PACKET_RESULT.LEAVE_GUILD_FAIL_NO_AUTHORITY
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.LEAVE_GUILD_FAIL, new LeaveGuildFailPacket { Result = refusal });
            return;
        }
        Guilds.RemoveMember(me!.UserNo, world.Clock.Now);
        session.SendEmpty(PROTOCOL.LEAVE_GUILD_RES);
        // Uses the row read before the removal, as the store no longer gives one for this player.
        notices.Members(me.GuildNo, GuildNotices.Removed, [me]);
    }

    /// <summary>
    /// Ends a guild only when its leader is the last one in it; with two members the count is 2
    /// &gt; 1 and the request is refused.
    /// </summary>
    public void Disband(Session session)
    {
        GuildMemberProperty? me = Guilds.MemberOf(session.UserNo);
        PACKET_RESULT refusal = me is null ? PACKET_RESULT.DISBAND_GUILD_FAIL_NO_GUILD_MEMBER
            : !GuildRules.IsLeader(me) ? PACKET_RESULT.DISBAND_GUILD_FAIL_NO_AUTHORITY
            : Guilds.MemberCount(me.GuildNo) > 1 ? PACKET_RESULT.DISBAND_GUILD_FAIL_GUILD_MEMBER_EXISTS
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.DISBAND_GUILD_FAIL, new DisbandGuildFailPacket { Result = refusal });
            return;
        }
        // a leader who ends the guild starts no wait: that is for leaving one
        Guilds.Delete(me!.GuildNo);
        world.Log($"session {session.Id}: guild {me.GuildNo} disbanded");
        session.SendEmpty(PROTOCOL.DISBAND_GUILD_RES);
    }

    /// <summary>
    /// The leader removes another member. Naming an outsider or oneself is answered as not a guild
    /// member, and that comes before the authority check, so a plain member naming an outsider gets
    /// this answer too.
    /// </summary>
    public void Banish(Session session, BanishGuildMemberReqPacket request)
    {
        GuildMemberProperty? actor = Guilds.MemberOf(session.UserNo);
        GuildMemberProperty? target = Guilds.MemberOf(request.UserNo);
        PACKET_RESULT refusal =
            actor is null || target is null || target.GuildNo != actor.GuildNo || target.UserNo == actor.UserNo
                ? PACKET_RESULT.BANISH_GUILD_MEMBER_FAIL_NOT_GUILD_MEMBER
            : !GuildRules.IsLeader(actor) ? PACKET_RESULT.BANISH_GUILD_MEMBER_FAIL_NO_AUTHORITY
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.BANISH_GUILD_MEMBER_FAIL, new BanishGuildMemberFailPacket { Result = refusal });
            return;
        }
        Guilds.RemoveMember(target!.UserNo, world.Clock.Now);
        session.SendEmpty(PROTOCOL.BANISH_GUILD_MEMBER_RES);
        // The banished player is no longer in the guild, so it gets its own message if online; the
        // guild notice after it is for those who remain.
        world.Sessions.FindByAccount(target.UserNo)?.SendEmpty(PROTOCOL.BANISH_GUILD_MEMBER_NOTIFY);
        notices.Members(actor!.GuildNo, GuildNotices.Removed, [target]);
    }

    /// <summary>
    /// Replaces emblem, open type, join type and introduction together, so the request must carry
    /// valid values for all four even when one changes. A missing introduction is stored as empty
    /// text.
    /// </summary>
    public void UpdateInfo(Session session, UpdateGuildInfoReqPacket request)
    {
        GuildMemberProperty? actor = Guilds.MemberOf(session.UserNo);
        PACKET_RESULT refusal =
            actor is null ? PACKET_RESULT.UPDATE_GUILD_INFO_FAIL_NOT_GUILD_MEMBER
            : !GuildRules.IsLeader(actor) ? PACKET_RESULT.UPDATE_GUILD_INFO_FAIL_NO_AUTHORITY
            : !GuildRules.IsText(request.Introduction, GuildRules.MaxIntroductionLength) ? PACKET_RESULT.UPDATE_GUILD_INFO_FAIL_INVALID_NOTICE
            : !world.Contents.IsGuildEmblem(request.EmblemId) || !GuildRules.IsOpenType(request.OpenType) || !GuildRules.IsJoinType(request.JoinType)
                ? PACKET_RESULT.INVALID_PARAMETER
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.UPDATE_GUILD_INFO_FAIL, new UpdateGuildInfoFailPacket { Result = refusal });
            return;
        }
        Guilds.UpdateInfo(actor!.GuildNo, request.EmblemId, request.OpenType, request.JoinType, request.Introduction ?? "");
        session.SendEmpty(PROTOCOL.UPDATE_GUILD_INFO_RES);
        notices.Info(actor.GuildNo);
    }

    public void ChangeNotice(Session session, ChangeGuildNoticeReqPacket request)
    {
        GuildMemberProperty? actor = Guilds.MemberOf(session.UserNo);
        PACKET_RESULT refusal =
            actor is null ? PACKET_RESULT.CHANGE_GUILD_NOTCIE_FAIL_NOT_GUILD_MEMBER
            : !GuildRules.IsManager(actor) ? PACKET_RESULT.CHANGE_GUILD_NOTCIE_FAIL_NO_AUTHORITY
            : !GuildRules.IsText(request.Notice, GuildRules.MaxNoticeLength) ? PACKET_RESULT.CHANGE_GUILD_NOTCIE_FAIL_INVALID_NOTICE
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.CHANGE_GUILD_NOTICE_FAIL, new ChangeGuildNoticeFailPacket { Result = refusal });
            return;
        }
        Guilds.SetNotice(actor!.GuildNo, request.Notice ?? "");
        session.Send(PROTOCOL.CHANGE_GUILD_NOTICE_RES, new ChangeGuildNoticeResPacket { Notice = request.Notice ?? "" });
        // The actor is left out because its answer already carries the new notice. UpdateInfo
        // answers empty and so leaves nobody out.
        notices.Info(actor.GuildNo, except: session.UserNo);
    }

    /// <summary>
    /// Sets another member's grade, and with LEADER hands over the guild. Actor and target must
    /// differ, which the handover relies on, since it writes a grade for each of them.
    /// </summary>
    public void ChangeGrade(Session session, ChangeGuildMemberGradeReqPacket request)
    {
        GuildMemberProperty? actor = Guilds.MemberOf(session.UserNo);
        GuildMemberProperty? target = Guilds.MemberOf(request.TargetUserNo);
        var grade = (GuildMemberGrade)request.GradeToChange;
        GuildProperty? guild = actor is null ? null : Guilds.Find(actor.GuildNo);
        // The range test works because LEADER is the lowest grade value and MEMBER the highest.
        // The co-leader cap depends on the guild's level and is tested only for a promotion to
        // CO_LEADER: in a handover to a co-leader the old leader fills the freed place, so the
        // count stays the same.
        PACKET_RESULT refusal =
            actor is null ? PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_NOT_GUILD_MEMBER
            : !GuildRules.IsLeader(actor) ? PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_NO_AUTHORITY
            : target is null || target.GuildNo != actor.GuildNo || target.UserNo == actor.UserNo
                ? PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_TARGET_NO_GUILD_MEMBER
            : grade is < GuildMemberGrade.LEADER or > GuildMemberGrade.MEMBER ? PACKET_RESULT.INVALID_PARAMETER
            : (GuildMemberGrade)target.Grade == grade ? PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_SAME_GRADE
            : grade == GuildMemberGrade.CO_LEADER && Guilds.CountOfGrade(actor.GuildNo, GuildMemberGrade.CO_LEADER) >= world.Contents.GuildCoLeaderCap(guild!.GuildLevel)
                ? PACKET_RESULT.CHANGE_GUILD_MEMBER_GRADE_FAIL_CO_LEADER_EXCEEDED
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_FAIL, new ChangeGuildMemberGradeFailPacket { Result = refusal });
            return;
        }
        // Up to three writes belong together: a handover stopped halfway would leave a guild with
        // two leaders, or with a leader number that disagrees with the grades.
        using (WriteScope transaction = world.Database.Write())
        {
            if (grade == GuildMemberGrade.LEADER)
            {
                // the leadership changes hands: the old leader takes the new leader's place
                Guilds.SetGrade(actor!.UserNo, (GuildMemberGrade)target!.Grade);
                Guilds.SetLeader(actor.GuildNo, target.UserNo);
            }
            Guilds.SetGrade(target!.UserNo, grade);
            transaction.Commit();
        }
        session.Send(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_RES, new ChangeGuildMemberGradeResPacket { GradeToChange = request.GradeToChange });
        // Read again because actor and target were loaded before the writes and serve here only
        // for their numbers. After a handover both rows are sent, and the guild's own data too, as
        // its leader changed.
        var changed = new List<GuildMemberProperty> { Guilds.MemberOf(target.UserNo)! };
        if (grade == GuildMemberGrade.LEADER)
        {
            changed.Add(Guilds.MemberOf(actor!.UserNo)!);
            notices.Info(actor.GuildNo);
        }
        notices.Members(actor!.GuildNo, GuildNotices.Changed, changed);
    }

    public void Attend(Session session)
    {
        GuildMemberProperty? me = Guilds.MemberOf(session.UserNo);
        // Attend records the attendance as it checks, and false means it was not counted. Nothing
        // is paid in that case, so the rewards below follow only a counted attendance.
        if (me is null || !Guilds.Attend(me.UserNo, world.Clock.Now, GuildRules.AttendancePoints))
        {
            session.SendEmpty(PROTOCOL.UPDATE_GUILD_ATTENDANCE_FAIL);
            return;
        }
        // The points go to the guild's funds and also to the second figure AddFunds takes.
        // PurchaseBuff passes 0 there, so spending lowers the funds alone.
        Guilds.AddFunds(me.GuildNo, GuildRules.AttendancePoints, GuildRules.AttendancePoints);
        // the client draws the attendance reward itself; the server lets its balance take the most the draw gives
        world.Accounts.Ledger.Pay(me.UserNo, world.Income.GuildAttendanceDiamonds);
        session.SendEmpty(PROTOCOL.UPDATE_GUILD_ATTENDANCE_RES);
        // The member's row is fetched anew so the guild sees it as it stands after the attendance;
        // the guild's data follows because its funds grew.
        notices.Members(me.GuildNo, GuildNotices.Changed, [Guilds.MemberOf(me.UserNo)!]);
        notices.Info(me.GuildNo);
    }

    /// <summary>
    /// Buys a buff for the whole guild, either from guild points, which only managers may spend, or
    /// from the member's own diamonds, which any member may do.
    /// </summary>
    public void PurchaseBuff(Session session, PurchaseGuildBuffReqPacket request)
    {
        GuildMemberProperty? me = Guilds.MemberOf(session.UserNo);
        GuildBuff? buff = world.Contents.GuildBuffs.FirstOrDefault(b => b.DataId == request.DataId);
        GuildProperty? guild = me is null ? null : Guilds.Find(me.GuildNo);
        // guild is looked up only when me is not null, so the guild! further on rests on the first
        // condition here. An unknown buff is refused before its cost is read.
        PACKET_RESULT refusal =
            me is null ? PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_GUILD_MEMBER
            : buff is null ? PACKET_RESULT.INVALID_PARAMETER
            : request.UseGuildPoint && !GuildRules.IsManager(me) ? PACKET_RESULT.INVALID_USER
            : request.UseGuildPoint ? (guild!.GuildFunds < buff.GuildPointCost ? PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_ENOUGHT_ITEM : PACKET_RESULT.SUCCESS)
            : world.Accounts.Diamonds(me.UserNo) < buff.DiamondCost ? PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_ENOUGHT_ITEM
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.PURCHASE_GUILD_BUFF_FAIL, new PurchaseGuildBuffFailPacket { Result = refusal });
            return;
        }
        DateTime now = world.Clock.Now;
        // A buff the guild has not bought counts as expiring now, which gives a first purchase its
        // plain duration.
        DateTime current = Guilds.Buffs(guild!.GuildNo).FirstOrDefault(b => b.DataId == buff!.DataId)?.BuffExpiredTime ?? now;
        using (WriteScope transaction = world.Database.Write())
        {
            if (request.UseGuildPoint)
                Guilds.AddFunds(guild.GuildNo, -buff!.GuildPointCost, 0);
            else
                world.Accounts.TrySpendDiamonds(me!.UserNo, buff!.DiamondCost);
            // Time left is kept and the duration added to it. For a buff of 24 hours, buying with
            // 5 hours left makes it end 29 hours from now; if it ran out 2 hours ago, it ends 24
            // hours from now, not 22.
            Guilds.SetBuff(guild.GuildNo, buff!.DataId, (current > now ? current : now) + buff.Duration);
            transaction.Commit();
        }
        session.SendEmpty(PROTOCOL.PURCHASE_GUILD_BUFF_RES);
        notices.Buffs(guild.GuildNo);
        // A purchase with diamonds leaves the guild's funds alone, so only one with guild points
        // needs the guild's data sent again.
        if (request.UseGuildPoint)
            notices.Info(guild.GuildNo);
    }

    /// <summary>The guild part of a login: the whole guild for a member, and the invitations held.</summary>
    public void SendAtLogin(Session session)
    {
        if (Guilds.MemberOf(session.UserNo) is { } me)
            notices.SendWholeGuild(session, me.GuildNo);
        notices.SendInvitations(session, Guilds.Invitations(session.UserNo));
    }

    /// <summary>Takes a deleted account out of the guilds: its guild passes to the next in grade, or ends with it.</summary>
    public void ForgetAccount(long userNo)
    {
        // The row is held from before the removal, as its grade decides whether a successor is
        // needed and the notice at the end still names the member.
        if (Guilds.MemberOf(userNo) is { } member)
        {
            Guilds.RemoveMember(userNo, world.Clock.Now);
            // Read after the removal, so the list holds only those who stay. The first of them
            // inherits, which makes the order Members returns part of the succession rule.
            List<GuildMemberProperty> rest = Guilds.Members(member.GuildNo);
            if (rest.Count == 0)
                Guilds.Delete(member.GuildNo);
            else if (GuildRules.IsLeader(member))
            {
                // The successor's grade and the guild's leader number are set as a pair, as in
                // ChangeGrade, and the successor is announced before the old leader is reported as
                // removed.
                Guilds.SetGrade(rest[0].UserNo, GuildMemberGrade.LEADER);
                Guilds.SetLeader(member.GuildNo, rest[0].UserNo);
                notices.Info(member.GuildNo);
                notices.Members(member.GuildNo, GuildNotices.Changed, [Guilds.MemberOf(rest[0].UserNo)!]);
            }
            if (rest.Count > 0)
                notices.Members(member.GuildNo, GuildNotices.Removed, [member]);
        }
        // Runs for an account without a guild as well.
        Guilds.ForgetAccount(userNo);
    }

    /// <summary>Makes the account a member and tells it and the guild.</summary>
    private void Join(long guildNo, long userNo, DateTime now)
    {
        // Checks nothing itself: Apply, TakeInvitation and Accept must first make sure that the
        // account is in no guild and that this one has room.
        Guilds.AddMember(guildNo, userNo, GuildMemberGrade.MEMBER, now);
        GuildMemberProperty joined = Guilds.MemberOf(userNo)!;
        // The new member is left out here because it gets the whole guild below, itself included;
        // an account that is offline gets it at its next login.
        notices.Members(guildNo, GuildNotices.Added, [joined], except: userNo);
        if (world.Sessions.FindByAccount(userNo) is { } session)
            notices.SendWholeGuild(session, guildNo);
    }

    /// <summary>
    /// An account with no recorded leaving time does not wait. The comparison is strict, so a
    /// player may join again at the very moment the full wait has passed.
    /// </summary>
    private bool MustWait(long userNo, DateTime now) => Guilds.LeftAt(userNo) is { } left && now - left < GuildRules.RejoinWait;

    /// <summary>
    /// The cap grows out of the guild's level, so the count is compared afresh on each call;
    /// reaching the cap exactly already means full.
    /// </summary>
    private bool IsFull(GuildProperty guild) => Guilds.MemberCount(guild.GuildNo) >= world.Contents.GuildMemberCap(guild.GuildLevel);
}
