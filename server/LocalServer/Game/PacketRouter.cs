/*
 * Builds the request handlers, registers them by message id in two tables, and dispatches received
 * packets through those tables. on_recv finds the session by the packet's owner, and Route picks
 * the registered delegate, which decodes the body into its record type and calls the handler. The
 * table an id is in decides whether login is required. Handlers that depend on each other share
 * one instance, so the constructor's order matters. Whatever the outcome, the packet's buffer goes
 * back to CPacketBufferManager when on_recv ends, so nothing may use that buffer afterwards.
 */
using GameStruct;
using LocalServer.Game.Handlers;
using LocalServer.Protocol;
using Nrbf;
using Quillon;

namespace LocalServer.Game;

/// <summary>
/// Takes every received message on the world thread and hands it to the handler registered for its id. Before
/// login only the version check, downloads, account creation and login are accepted; anything else closes the
/// connection. A body that cannot be read closes its own connection (the token closes it when a handler
/// throws). Identity always comes from the session, never from a request body.
/// </summary>
internal sealed class PacketRouter : IPacketHandler
{
    private readonly GameWorld world;
    /// <summary>
    /// Ids served whether or not the session is logged in, since Route looks here first. An id put
    /// in both tables would always be answered from this one. Within one table, Add throws on a
    /// second registration of the same id, so such a duplicate fails when the router is built.
    /// </summary>
    private readonly Dictionary<PROTOCOL, Action<Session, CPacket>> beforeLogin = [];
    /// <summary>
    /// Ids reached only after the LoggedIn check in Route.
    /// </summary>
    private readonly Dictionary<PROTOCOL, Action<Session, CPacket>> afterLogin = [];

    public PacketRouter(GameWorld world)
    {
        this.world = world;
        Mails = new MailHandlers(world);
        Lottery = new LotteryHandlers(world);
        // Needs Lottery to be assigned already: a get-only property read before its assignment
        // would pass null. The login handlers below get the same instance.
        Daily = new DailyReset(world, Lottery);
        // The local and the property hold one object, which the login and account handlers also
        // receive.
        var guilds = Guilds = new GuildHandlers(world);
        var chat = new ChatHandlers(world);
        var login = new LoginHandlers(world, Lottery, guilds);
        Renames = new NicknameChanges(world);
        // Gets the same NicknameChanges that serves CHANGE_NICKNAME_REQ below, so rename requests
        // and accepted uploads reach one object.
        var records = new RecordHandlers(world, Renames);
        var rankings = new RankingHandlers(world);
        var duels = new DuelHandlers(world);
        var raidTower = new RaidTowerHandlers(world);
        var account = new AccountHandlers(world, guilds);

        Open<VersionReqPacket>(PROTOCOL.VERSION_REQ, login.Version);
        Open<DownloadDataReqPacket>(PROTOCOL.DOWNLOAD_DATA_REQ, login.Download);
        Open<CreateUserReqPacket>(PROTOCOL.CREATE_USER_REQ, login.Create);
        Open<ConnectReqPacket>(PROTOCOL.CONNECT_REQ, login.Connect);

        Serve<PropertySyncReqPacket>(PROTOCOL.PROPERTY_SYNC_REQ, records.Upload);
        Serve<ClientLogReqPacket>(PROTOCOL.CLIENT_LOG_REQ, records.ClientLog);
        Serve<InsertMailReq>(PROTOCOL.INSERT_MAIL_REQ, Mails.Insert);
        Serve<ReceiveMailItemReq>(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, Mails.Receive);
        // The ranking handlers that take only a session bind to the Serve overload that reads the
        // body and drops it; Tower, which takes a request, binds to the other one.
        Serve<StageRankingReqPacket>(PROTOCOL.STAGE_RANKING_REQ, rankings.Stage);
        Serve<BattlePowerRankingReqPacket>(PROTOCOL.BATTLE_POWER_RANKING_REQ, rankings.BattlePower);
        Serve<DuelRankingReqPacket>(PROTOCOL.DUEL_RANKING_REQ, rankings.Duel);
        Serve<RaidRankingReqPacket>(PROTOCOL.RAID_RANKING_REQ, rankings.Raid);
        Serve<GuildRaidRankingReqPacket>(PROTOCOL.GUILD_RAID_RANKING_REQ, rankings.GuildRaid);
        Serve<TowerRankingReqPacket>(PROTOCOL.TOWER_RANKING_REQ, rankings.Tower);
        Serve<SearchDuelTargetReqPacket>(PROTOCOL.SEARCH_DUEL_TARGET_REQ, duels.SearchTargets);
        Serve<RequestDuelReqPacket>(PROTOCOL.REQUEST_DUEL_REQ, duels.Request);
        Serve<FinishDuelReqPacket>(PROTOCOL.FINISH_DUEL_REQ, duels.Finish);
        Serve<GetDuelRankingRewardReqPacket>(PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, duels.RankingReward);
        Serve<RaidResultReqPacket>(PROTOCOL.RAID_RESULT_REQ, raidTower.RaidResult);
        Serve<GetRaidRankingRewardReqPacket>(PROTOCOL.GET_RAID_RANKING_REWARD_REQ, raidTower.RaidRankingReward);
        Serve<TowerResultReqPacket>(PROTOCOL.TOWER_RESULT_REQ, raidTower.TowerResult);
        Serve<BuyLotteryTicketsReqPacket>(PROTOCOL.BUY_LOTTERY_TICKETS_REQ, Lottery.Buy);
        Serve<InstantCouponUseReqPacket>(PROTOCOL.INSTANTCOUPON_USE_REQ, account.UseCoupon);
        Serve<ChangeNickNameReqPacket>(PROTOCOL.CHANGE_NICKNAME_REQ, Renames.Request);
        Serve<ChangeServerReqPacket>(PROTOCOL.CHANGE_SERVER_REQ, account.ChangeServer);
        Serve<DeleteUserReqPacket>(PROTOCOL.DELETE_USER_REQ, account.DeleteAccount);
        Serve<AchievementAllReqPacket>(PROTOCOL.ACHIEVEMENT_ALL_REQ, account.LogAchievements);
        Serve<ChatReqPacket>(PROTOCOL.CHAT_REQ, chat.Chat);
        // No body is read for this id, so whatever bytes come with it go unnoticed.
        ServeWithoutBody(PROTOCOL.CHAT_CHANGE_CHANNEL_REQ, chat.ChangeChannel);
        Serve<ReportChatViolationReq>(PROTOCOL.REPORT_CHAT_VIOLATION_REQ, chat.Report);
        Serve<CreateGuildReqPacket>(PROTOCOL.CREATE_GUILD_REQ, guilds.Create);
        Serve<ApplyGuildReqPacket>(PROTOCOL.APPLY_GUILD_REQ, guilds.Apply);
        Serve<AcceptGuildAdmissionReqPacket>(PROTOCOL.ACCEPT_GUILD_ADMISSION_REQ, guilds.Accept);
        Serve<RefuseGuildAdmissionReqPacket>(PROTOCOL.REFUSE_GUILD_ADMISSION_REQ, guilds.Refuse);
        Serve<InviteGuildReqPacket>(PROTOCOL.INVITE_GUILD_REQ, guilds.Invite);
        Serve<RefuseGuildInvitationReqPacket>(PROTOCOL.REFUSE_GUILD_INVITATION_REQ, guilds.RefuseInvitation);
        Serve<LeaveGuildReqPacket>(PROTOCOL.LEAVE_GUILD_REQ, guilds.Leave);
        Serve<DisbandGuildReqPacket>(PROTOCOL.DISBAND_GUILD_REQ, guilds.Disband);
        Serve<BanishGuildMemberReqPacket>(PROTOCOL.BANISH_GUILD_MEMBER_REQ, guilds.Banish);
        Serve<UpdateGuildInfoReqPacket>(PROTOCOL.UPDATE_GUILD_INFO_REQ, guilds.UpdateInfo);
        Serve<ChangeGuildNoticeReqPacket>(PROTOCOL.CHANGE_GUILD_NOTICE_REQ, guilds.ChangeNotice);
        Serve<ChangeGuildMemberGradeReqPacket>(PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ, guilds.ChangeGrade);
        Serve<GetGuildRecommendationReqPacket>(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, guilds.Recommend);
        Serve<SearchGuildReqPacket>(PROTOCOL.SEARCH_GUILD_REQ, guilds.Search);
        Serve<UpdateGuildAttendanceReqPacket>(PROTOCOL.UPDATE_GUILD_ATTENDANCE_REQ, guilds.Attend);
        Serve<PurchaseGuildBuffReqPacket>(PROTOCOL.PURCHASE_GUILD_BUFF_REQ, guilds.PurchaseBuff);
    }

    public MailHandlers Mails { get; }

    public LotteryHandlers Lottery { get; }

    public DailyReset Daily { get; }

    public GuildHandlers Guilds { get; }

    public NicknameChanges Renames { get; }

    public void on_recv(CPacket msg)
    {
        try
        {
            // A packet whose owner has no session is dropped without a log line; the finally block
            // still returns its buffer.
            if (world.Sessions.Find(msg.owner) is not { } session)
                return;
            // The cast succeeds for numbers the enum does not define. Such an id is in neither
            // table, so Route closes the connection before login and only logs it afterwards.
            Route(session, (PROTOCOL)msg.protocol_id, msg);
        }
        catch (BodyFormatException problem)
        {
            world.Log($"unreadable body of message {msg.protocol_id}: {problem.Message}; closing");
            // Rethrown so that the caller sees the failure and closes the connection; swallowing
            // it here would leave the connection open after a damaged body.
            throw;
        }
        finally
        {
            // Runs after a handled, dropped or failed packet alike. Clearing the field after the
            // push keeps the same buffer from being handed back twice through this packet.
            if (msg.buffer is { } buffer)
            {
                CPacketBufferManager.push(buffer);
                msg.buffer = null;
            }
        }
    }

    private void Route(Session session, PROTOCOL id, CPacket msg)
    {
        if (beforeLogin.TryGetValue(id, out var open))
        {
            open(session, msg);
            return;
        }
        // Checked after the first table, so login's own messages get through. A CHAT_REQ from a
        // session that has not logged in ends here and closes it.
        if (!session.LoggedIn)
        {
            world.Log($"session {session.Id}: message {(int)id} before login; closing");
            session.Close();
            return;
        }
        // Once logged in, an unregistered id costs only a log line and the connection stays open.
        if (afterLogin.TryGetValue(id, out var served))
            served(session, msg);
        else
            world.Log($"session {session.Id}: message {(int)id} is not served yet; ignored");
    }

    /// <summary>Registers a request that is accepted before login.</summary>
    private void Open<T>(PROTOCOL id, Action<Session, T> handle) where T : notnull, INrbfRecord<T> =>
        beforeLogin.Add(id, (session, msg) => handle(session, MessageBody.Read<T>(msg)));

    /// <summary>Registers a request of a logged-in session.</summary>
    private void Serve<T>(PROTOCOL id, Action<Session, T> handle) where T : notnull, INrbfRecord<T> =>
        afterLogin.Add(id, (session, msg) => handle(session, MessageBody.Read<T>(msg)));

    /// <summary>Registers a request that travels without a body.</summary>
    private void ServeWithoutBody(PROTOCOL id, Action<Session> handle) => afterLogin.Add(id, (session, _) => handle(session));

    /// <summary>Registers a request whose body carries nothing the handler needs; it is read all the same, so a damaged one closes the connection.</summary>
    private void Serve<T>(PROTOCOL id, Action<Session> handle) where T : notnull, INrbfRecord<T> =>
        afterLogin.Add(id, (session, msg) =>
        {
            // Only a throw matters here: it keeps the handler from running and travels up to
            // on_recv.
            MessageBody.Read<T>(msg);
            handle(session);
        });
}
