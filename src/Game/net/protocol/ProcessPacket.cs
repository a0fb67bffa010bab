/*
 * Takes each server message through one fixed sequence in on_recv: clear the progress lock, look
 * the id up in Handlers, run the handler, tell the loading overlay the id, release the message.
 * Handlers share the small helpers in this class, which fix the order in which a model, the
 * failure handler and the event listeners are called. Data that cannot be decoded by TryRead ends
 * the connection, whereas an unreadable failure record is still reported as a failure. The table
 * and both listener lists are static, so all instances of the class share them.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Net.Protocol.Dispatch;
using GameStruct;
using Quillon;

namespace Game.Net.Protocol;

/// <summary>
/// Receives every complete message of the game server on the main thread and acts on it by its id: hands
/// it to the player or guild model, raises the success event for the screens, passes a failure code to the
/// central failure handler (and possibly raises the failure event), or handles it itself. A body is read once:
/// by the handler, by the model it calls, or by the one listener of an id whose handler only raises the event.
/// </summary>
public sealed partial class ProcessPacket : IPacketHandler
{
    /// <summary>
    /// Listeners are called for whichever id is raised, so each must test protocol before touching
    /// msg. The body is still unread only for ids whose handler does nothing but RaiseSuccess, such
    /// as INVITE_GUILD_RES; for CREATE_GUILD_RES the guild model has had it first, and a listener
    /// should take its data from the model.
    /// </summary>
    public delegate void RecvSuccessPacketHandler(PROTOCOL protocol, CPacket msg);

    /// <summary>
    /// Carries the code without the id of the request, so a listener cannot tell from its argument
    /// which request was refused and has to know what it is waiting for.
    /// </summary>
    public delegate void RecvFailPacketHandler(PACKET_RESULT result);

    // Owner-bound: a listener whose component or scene object is destroyed never runs again; a world reset empties both.
    private static readonly StaticEvent<RecvSuccessPacketHandler> successListeners = new();
    private static readonly StaticEvent<RecvFailPacketHandler> failListeners = new();

    /// <summary>An answer or notify that screens or the battle react to, after its handler.</summary>
    public static event RecvSuccessPacketHandler RecvSuccessPacketEvent
    {
        // With explicit accessors the event has no delegate of its own and cannot be invoked by
        // name, even inside this class; RaiseSuccess goes through the list instead.
        add => successListeners.Add(value);
        remove => successListeners.Remove(value);
    }

    /// <summary>The code of a failure answer, after the central failure handler showed its message.</summary>
    public static event RecvFailPacketHandler RecvFailPacketEvent
    {
        // Subscribing here covers only answers handled by FailureThenEvent. Those that use
        // Failure, such as APPLY_GUILD_FAIL, never reach this list.
        add => failListeners.Add(value);
        remove => failListeners.Remove(value);
    }

    /// <summary>The ids this dispatcher acts on; every other id only clears the lock and passes the overlay step.</summary>
    public static IReadOnlyCollection<PROTOCOL> HandledIds => Handlers.Keys;

    /// <summary>
    /// Handles one message; no handler or listener keeps it past this call, so it is let go at the end, read or not,
    /// and the connection reads its next frame into the same message instead of copying this one out.
    /// </summary>
    public void on_recv(CPacket msg)
    {
        // The cast checks nothing: a number without a PROTOCOL name is accepted and simply misses
        // in Handlers. The id is taken before the handler runs, so the overlay step does not
        // depend on what a handler leaves in the message.
        var id = (PROTOCOL)msg.protocol_id;
        try
        {
            // Runs before the lookup, so unknown ids clear the lock too, and a lock taken while
            // the handler runs is not undone by this call.
            DispatchLinks.Connection.ClearProgressLock();
            // A missing id is no error: nothing is logged, the body stays unread and the message
            // is released as usual.
            if (Handlers.TryGetValue(id, out Action<CPacket>? handler)) handler(msg);
            // Comes after the handler and its listeners have returned. If one of them lets an
            // exception out, this step is skipped.
            DispatchLinks.Connection.NetworkLoading(id);
        }
        finally
        {
            // The finally releases the message even when a handler throws, and the exception then
            // goes on to the caller. Work that a handler or listener puts off until later must
            // copy what it needs first, because the buffer may by then hold another frame.
            MessageBuffers.Release(msg);
        }
    }

    /// <summary>
    /// Hands the same message object to the listeners, not a copy, so the first one to read the
    /// body uses it up for the others.
    /// </summary>
    private static void RaiseSuccess(CPacket msg)
    {
        // The id and message travel as arguments into a static lambda, which captures nothing, so
        // raising an event allocates no closure per message.
        successListeners.Raise((PROTOCOL)msg.protocol_id, msg, static (listener, id, body) => listener(id, body));
    }

    /// <summary>
    /// Called only after OnPacketFail, so a listener that changes the screen does so once the
    /// message has been shown.
    /// </summary>
    private static void RaiseFail(PACKET_RESULT result)
    {
        failListeners.Raise(result, static (listener, code) => listener(code));
    }

    /// <summary>
    /// Choose this one when no screen waits for the answer; the model decodes the body itself.
    /// </summary>
    private static void ToPlayer(CPacket msg) => DispatchLinks.Player.ProcessPacket(msg);

    /// <summary>
    /// The model comes first so that listeners, which run inside RaiseSuccess, see the updated
    /// player data. The reverse order would show them the old state and let them use up the body
    /// before the model reads it.
    /// </summary>
    private static void ToPlayerThenEvent(CPacket msg)
    {
        DispatchLinks.Player.ProcessPacket(msg);
        RaiseSuccess(msg);
    }

    /// <summary>
    /// Guild counterpart of ToPlayer, used for GUILD_INVITATION_LIST_NOTIFY, which changes the
    /// model without an event.
    /// </summary>
    private static void ToGuild(CPacket msg) => DispatchLinks.Guild.ProcessPacket(msg);

    /// <summary>
    /// Same order as ToPlayerThenEvent and for the same reason. If the model throws, the event is
    /// not raised, so listeners do not react to an update that was not finished.
    /// </summary>
    private static void ToGuildThenEvent(CPacket msg)
    {
        DispatchLinks.Guild.ProcessPacket(msg);
        RaiseSuccess(msg);
    }

    // a failure record that cannot be read keeps its default code, ERROR, and is shown like any other
    private static void Failure(PACKET_RESULT result) => DispatchLinks.Login.OnPacketFail(result);

    /// <summary>
    /// For refusals that a waiting screen has to hear about as well, for example to react to
    /// CREATE_GUILD_FAIL. The code is passed by value, so the message is no longer needed at this
    /// point.
    /// </summary>
    private static void FailureThenEvent(PACKET_RESULT result)
    {
        DispatchLinks.Login.OnPacketFail(result);
        RaiseFail(result);
    }

    /// <summary>Reads a data answer or notify; one that cannot be decoded closes the connection with the not-connected popup.</summary>
    private static bool TryRead<T>(CPacket msg, out T body) where T : struct, Nrbf.INrbfRecord<T>
    {
        // On false the caller must return at once and leave body alone; VersionSuccessRes, for
        // instance, then sets no table version.
        if (msg.TryPop(out body)) return true;
        Log.Warning($"message {(PROTOCOL)msg.protocol_id} could not be decoded; closing the connection");
        // The connection is closed before the popup is shown, so the popup describes a state that
        // already holds.
        DispatchLinks.Connection.Disconnect();
        DispatchLinks.Connection.ConnectedStatePopup(false);
        return false;
    }

    /// <summary>
    /// Maps each id to its handler; a new message needs both a method and an entry here, or on_recv
    /// passes it by. The index syntax overwrites instead of throwing, so listing an id twice would
    /// silently keep the later handler. HandledIds exposes these keys directly, so an added entry
    /// shows up there without further work.
    /// </summary>
    private static readonly Dictionary<PROTOCOL, Action<CPacket>> Handlers = new()
    {
        [PROTOCOL.VERSION_RES] = VersionSuccessRes,
        [PROTOCOL.VERSION_FAIL] = VersionFailRes,
        [PROTOCOL.DOWNLOAD_DATA_RES] = DownloadDataSuccessRes,
        [PROTOCOL.CREATE_USER_RES] = CreateUserSuccessRes,
        [PROTOCOL.CREATE_USER_FAIL] = CreateUserFailRes,
        [PROTOCOL.CONNECT_RES] = ConnectSuccessRes,
        [PROTOCOL.CONNECT_FAIL] = ConnectFailRes,
        [PROTOCOL.CONNECT_USER_NOTIFY] = ConnectUserNotify,
        [PROTOCOL.CONNECT_HERO_NOTIFY] = ConnectHeroNotify,
        [PROTOCOL.CONNECT_HERO_ABILITY_NOTIFY] = ConnectHeroAbilityNotify,
        [PROTOCOL.CONNECT_CONTENT_QUOTA_NOTIFY] = ConnectContentQuotaNotify,
        [PROTOCOL.CONNECT_MAIL_NOTIFY] = ConnectMailNotify,
        [PROTOCOL.CONNECT_ITEM_NOTIFY] = ConnectItemNotify,
        [PROTOCOL.CONNECT_EQUIPMENT_NOTIFY] = ConnectEquipmentNotify,
        [PROTOCOL.CONNECT_TRAINING_NOTIFY] = ConnectTrainingNotify,
        [PROTOCOL.CONNECT_SKILL_NOTIFY] = ConnectSkillNotify,
        [PROTOCOL.CONNECT_ACHIEVEMENT_NOTIFY] = ConnectAchievementNotify,
        [PROTOCOL.CONNECT_MEDAL_NOTIFY] = ConnectMedalNotify,
        [PROTOCOL.CONNECT_ARTIFACT_NOTIFY] = ConnectArtifactNotify,
        [PROTOCOL.CONNECT_ELIXIR_NOTIFY] = ConnectElixirNotify,
        [PROTOCOL.CONNECT_RAKING_NOTIFY] = ConnectRankingNotify,
        [PROTOCOL.CONNECT_RAID_RAKING_NOTIFY] = ConnectRaidRankingNotify,
        [PROTOCOL.CONNECT_TATTOO_NOTIFY] = ConnectTattooNotify,
        [PROTOCOL.CONNECT_LOTTERY_TICKET_NOTIFY] = ConnectLotteryNotify,
        [PROTOCOL.CONNECT_ASSIST_NOTIFY] = ConnectAssistNotify,
        [PROTOCOL.CONNECT_ASSIST_OPTION_NOTIFY] = ConnectAssistOptionNotify,
        [PROTOCOL.CONNECT_TREASURE_PLATE_NOTIFY] = ConnectTreasurePlateNotify,
        [PROTOCOL.CONNECT_TREASURE_PLATE_COLLECTION_NOTIFY] = ConnectTreasurePlateCollectionNotify,
        [PROTOCOL.CONNECT_ACTION_SKILL_DECK_NOTIFY] = ConnectActionSkillDeckNotify,
        [PROTOCOL.CONNECT_DUNGEON_NOTIFY] = ConnectDungeonNotify,
        [PROTOCOL.CONNECT_COSTUME_NOTIFY] = ConnectCostumeNotify,
        [PROTOCOL.CONNECT_PET_NOTIFY] = ConnectPetNotify,
        [PROTOCOL.CONNECT_RING_NOTIFY] = ConnectRingNotify,
        [PROTOCOL.CONNECT_RING_COLLECTION_NOTIFY] = ConnectRingCollectionNotify,
        [PROTOCOL.CONNECT_BAGUA_NOTIFY] = ConnectBaguaNotify,
        [PROTOCOL.CONNECT_DEVIL_CHALLENGE_NOTIFY] = ConnectDevilChallengeNotify,
        [PROTOCOL.CONNECT_SPECIAL_RING_NOTIFY] = ConnectSpecialRingNotify,
        [PROTOCOL.CONNECT_DIMENSION_TOWER_NOTIFY] = ConnectDimensionTowerNotify,
        [PROTOCOL.CONNECT_DIMENSION_SWORD_NOTIFY] = ConnectDimensionSwordNotify,
        [PROTOCOL.CONNECT_EMBLEM_NOTIFY] = ConnecEmblemdNotify,
        [PROTOCOL.CONNECT_FOLLOWER_NOTIFY] = ConnectFollowerNotify,
        [PROTOCOL.CONNECT_FOLLOWER_QUEST_NOTIFY] = ConnectFollowerQuestNotify,
        [PROTOCOL.CONNECT_CONSTELLATION_NOTIFY] = ConnectConstellationNotify,
        [PROTOCOL.CONNECT_DIMENSION_PLUNDER_NOTIFY] = ConnectDimensionPlunderNotify,
        [PROTOCOL.CONNECT_SPECIAL_ACCESSORY_NOTIFY] = ConnectSpecialAccessoryNotify,
        [PROTOCOL.USER_BLOCK_NOTIFY] = UserBlockNotify,
        [PROTOCOL.INSTANTCOUPON_USE_RES] = InstantCouponUseSuccessRes,
        [PROTOCOL.INSTANTCOUPON_USE_FAIL] = InstantCouponUseFailRes,
        [PROTOCOL.CHANGE_NICKNAME_RES] = ChangeNickNameSuccessRes,
        [PROTOCOL.CHANGE_NICKNAME_FAIL] = ChangeNickNameFailRes,
        [PROTOCOL.CHANGE_SERVER_RES] = ChangeServerSuccessRes,
        [PROTOCOL.CHANGE_SERVER_FAIL] = ChangeServerFailRes,
        [PROTOCOL.STAGE_RANKING_RES] = StageRankingSuccessRes,
        [PROTOCOL.STAGE_RANKING_FAIL] = StageRankingFailRes,
        [PROTOCOL.BATTLE_POWER_RANKING_RES] = BattlePowerRankingSuccessRes,
        [PROTOCOL.BATTLE_POWER_RANKING_FAIL] = BattlePowerRankingFailRes,
        [PROTOCOL.CHAT_RES] = ChatSuccessRes,
        [PROTOCOL.CHAT_FAIL] = ChatFailRes,
        [PROTOCOL.CHAT_NOTIFY] = ChatNotify,
        [PROTOCOL.INSERT_MAIL_RES] = InsertMailSuccessRes,
        [PROTOCOL.INSERT_MAIL_FAIL] = InsertMailFailRes,
        [PROTOCOL.RECEIVE_MAIL_ITEM_RES] = ReceiveMailItemSuccessRes,
        [PROTOCOL.RECEIVE_MAIL_ITEM_FAIL] = ReceiveMailItemFailRes,
        [PROTOCOL.DELETE_MAIL_NOTIFY] = DeleteMailNotify,
        [PROTOCOL.PREMIUM_BUFF_NOTIFY] = PremiumBuffNotify,
        [PROTOCOL.REPORT_CHAT_VIOLATION_RES] = ReportChatViolationSuccessRes,
        [PROTOCOL.REPORT_CHAT_VIOLATION_FAIL] = ReportChatViolationFailRes,
        [PROTOCOL.SEARCH_DUEL_TARGET_RES] = SearchDuelTargetSuccessRes,
        [PROTOCOL.SEARCH_DUEL_TARGET_FAIL] = SearchDuelTargetFailRes,
        [PROTOCOL.REQUEST_DUEL_RES] = RequestDuelSuccessRes,
        [PROTOCOL.REQUEST_DUEL_FAIL] = RequestDuelFailRes,
        [PROTOCOL.FINISH_DUEL_RES] = FinishDuelSuccessRes,
        [PROTOCOL.FINISH_DUEL_FAIL] = FinishDuelFailRes,
        [PROTOCOL.FINISH_DUEL_NOTIFY] = FinishDuelNotify,
        [PROTOCOL.DUEL_RANKING_RES] = DuelRankingSuccessRes,
        [PROTOCOL.DUEL_RANKING_FAIL] = DuelRankingFailRes,
        [PROTOCOL.GET_DUEL_RANKING_REWARD_RES] = GetDuelRankingRewardSuccessRes,
        [PROTOCOL.GET_DUEL_RANKING_REWARD_FAIL] = GetDuelRankingRewardFailRes,
        [PROTOCOL.GET_RAID_RANKING_REWARD_RES] = GetRaidRankingRewardSuccessRes,
        [PROTOCOL.GET_RAID_RANKING_REWARD_FAIL] = GetRaidRankingRewardFailRes,
        [PROTOCOL.RAID_RANKING_RES] = RaidRankingSuccessRes,
        [PROTOCOL.RAID_RANKING_FAIL] = RaidRankingFailRes,
        [PROTOCOL.RAID_RESULT_RES] = RaidResultSuccessRes,
        [PROTOCOL.RAID_RESULT_FAIL] = RaidResultFailRes,
        [PROTOCOL.CREATE_GUILD_RES] = CreateGuildRes,
        [PROTOCOL.CREATE_GUILD_FAIL] = CreateGuildFail,
        [PROTOCOL.APPLY_GUILD_RES] = ApplyGuildRes,
        [PROTOCOL.APPLY_GUILD_FAIL] = ApplyGuildFail,
        [PROTOCOL.GUILD_INFO_NOTIFY] = GuildInfoNotify,
        [PROTOCOL.GUILD_MEMBER_LIST_NOTIFY] = GuildMemberListNotify,
        [PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY] = GuildAdmissionWaitingListNotify,
        [PROTOCOL.ACCEPT_GUILD_ADMISSION_RES] = AcceptGuildAdmissionRes,
        [PROTOCOL.ACCEPT_GUILD_ADMISSION_FAIL] = AcceptGuildAdmissionFail,
        [PROTOCOL.ACCEPT_GUILD_ADMISSION_NOTIFY] = AcceptGuildAdmissionNotify,
        [PROTOCOL.REFUSE_GUILD_ADMISSION_RES] = RefuseGuildAdmissionRes,
        [PROTOCOL.REFUSE_GUILD_ADMISSION_FAIL] = RefuseGuildAdmissionFail,
        [PROTOCOL.REFUSE_GUILD_ADMISSION_NOTIFY] = RefuseGuildAdmissionNotify,
        [PROTOCOL.GUILD_INVITATION_LIST_NOTIFY] = GuildInvitationListNotify,
        [PROTOCOL.INVITE_GUILD_RES] = InviteGuildRes,
        [PROTOCOL.INVITE_GUILD_FAIL] = InviteGuildFail,
        [PROTOCOL.REFUSE_GUILD_INVITATION_RES] = RefuseGuildInvitationRes,
        [PROTOCOL.REFUSE_GUILD_INVITATION_FAIL] = RefuseGuildInvitationFail,
        [PROTOCOL.LEAVE_GUILD_RES] = LeaveGuildRes,
        [PROTOCOL.LEAVE_GUILD_FAIL] = LeaveGuildFail,
        [PROTOCOL.DISBAND_GUILD_RES] = DisbandGuildRes,
        [PROTOCOL.DISBAND_GUILD_FAIL] = DisbandGuildFail,
        [PROTOCOL.BANISH_GUILD_MEMBER_RES] = BanishGuildRes,
        [PROTOCOL.BANISH_GUILD_MEMBER_FAIL] = BanishGuildFail,
        [PROTOCOL.BANISH_GUILD_MEMBER_NOTIFY] = BanishGuildNotify,
        [PROTOCOL.UPDATE_GUILD_INFO_RES] = UpdateGuildInfoRes,
        [PROTOCOL.UPDATE_GUILD_INFO_FAIL] = UpdateGuildInfoFail,
        [PROTOCOL.CHANGE_GUILD_NOTICE_RES] = ChangeGuildNoticeRes,
        [PROTOCOL.CHANGE_GUILD_NOTICE_FAIL] = ChangeGuildNoticeFail,
        [PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_RES] = ChangeGuildMemberGradeRes,
        [PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_FAIL] = ChangeGuildMemberGradeFail,
        [PROTOCOL.GET_GUILD_RECOMMENDATION_RES] = GetGuildRecommendationRes,
        [PROTOCOL.GET_GUILD_RECOMMENDATION_FAIL] = GetGuildRecommendationFail,
        [PROTOCOL.SEARCH_GUILD_RES] = SearchGuildRes,
        [PROTOCOL.SEARCH_GUILD_FAIL] = SearchGuildFail,
        [PROTOCOL.SERVER_MAINTENANCE_NOTIFY] = ServerMaintenanceNotify,
        [PROTOCOL.TOWER_RANKING_RES] = TowerRankingRes,
        [PROTOCOL.TOWER_RANKING_FAIL] = TowerRankingFail,
        [PROTOCOL.TOWER_RESULT_RES] = TowerResultRes,
        [PROTOCOL.TOWER_RESULT_FAIL] = TowerResultFail,
        [PROTOCOL.PURCHASE_GUILD_BUFF_RES] = PurchaseGuildBuffRes,
        [PROTOCOL.PURCHASE_GUILD_BUFF_FAIL] = PurchaseGuildBuffFail,
        [PROTOCOL.GUILD_BUFF_NOTIFY] = GuildBuffNotify,
        [PROTOCOL.BUY_LOTTERY_TICKETS_RES] = BuyLotteryTicketsRes,
        [PROTOCOL.BUY_LOTTERY_TICKETS_FAIL] = BuyLotteryTicketsFail,
        [PROTOCOL.LOTTERY_DRAW_RESULTS_NOTIFY] = LotteryDrawResultsNotify,
        [PROTOCOL.LOTTERY_INFO_NOTIFY] = LotteryInfoNotify,
        [PROTOCOL.GUILD_RAID_RANKING_RES] = GuildRaidRankingSuccessRes,
        [PROTOCOL.GUILD_RAID_RANKING_FAIL] = GuildRaidRankingFailRes,
        [PROTOCOL.DELETE_USER_RES] = DeleteUserRes,
        [PROTOCOL.DELETE_USER_FAIL] = DeleteUserFail,
    };
}
