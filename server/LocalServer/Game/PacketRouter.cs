using GameStruct;
using LocalServer.Game.Handlers;
using LocalServer.Protocol;
using Quillon;

namespace LocalServer.Game;

/// <summary>
/// Takes every received message on the world thread and hands it to its handler. Before login only the
/// version check, downloads, account creation and login are accepted; anything else closes the
/// connection. A body that cannot be read closes its own connection (the token closes it when a
/// handler throws). Identity always comes from the session, never from a request body.
/// </summary>
internal sealed class PacketRouter(GameWorld world) : IPacketHandler
{
    private readonly LoginHandlers login = new(world);
    private readonly RecordHandlers records = new(world);
    private readonly MailHandlers mails = new(world);
    private readonly RankingHandlers rankings = new(world);
    private readonly DuelHandlers duels = new(world);
    private readonly RaidTowerHandlers raidTower = new(world);

    public MailHandlers Mails => mails;

    public DailyReset Daily { get; } = new(world);

    public void on_recv(CPacket msg)
    {
        try
        {
            if (world.Sessions.Find(msg.owner) is not { } session)
                return;
            Route(session, (PROTOCOL)msg.protocol_id, msg);
        }
        catch (BodyFormatException problem)
        {
            world.Log($"unreadable body of message {msg.protocol_id}: {problem.Message}; closing");
            throw;
        }
        finally
        {
            if (msg.buffer is { } buffer)
            {
                CPacketBufferManager.push(buffer);
                msg.buffer = null;
            }
        }
    }

    private void Route(Session session, PROTOCOL id, CPacket msg)
    {
        switch (id)
        {
            case PROTOCOL.VERSION_REQ:
                login.Version(session, MessageBody.Read<VersionReqPacket>(msg));
                return;
            case PROTOCOL.DOWNLOAD_DATA_REQ:
                login.Download(session, MessageBody.Read<DownloadDataReqPacket>(msg));
                return;
            case PROTOCOL.CREATE_USER_REQ:
                login.Create(session, MessageBody.Read<CreateUserReqPacket>(msg));
                return;
            case PROTOCOL.CONNECT_REQ:
                login.Connect(session, MessageBody.Read<ConnectReqPacket>(msg));
                return;
        }

        if (!session.LoggedIn)
        {
            world.Log($"session {session.Id}: message {(int)id} before login; closing");
            session.Close();
            return;
        }

        switch (id)
        {
            case PROTOCOL.PROPERTY_SYNC_REQ:
                records.Upload(session, MessageBody.Read<PropertySyncReqPacket>(msg));
                break;
            case PROTOCOL.CLIENT_LOG_REQ:
                records.ClientLog(session, MessageBody.Read<ClientLogReqPacket>(msg));
                break;
            case PROTOCOL.INSERT_MAIL_REQ:
                mails.Insert(session, MessageBody.Read<InsertMailReq>(msg));
                break;
            case PROTOCOL.RECEIVE_MAIL_ITEM_REQ:
                mails.Receive(session, MessageBody.Read<ReceiveMailItemReq>(msg));
                break;
            case PROTOCOL.STAGE_RANKING_REQ:
                MessageBody.Read<StageRankingReqPacket>(msg);
                rankings.Stage(session);
                break;
            case PROTOCOL.BATTLE_POWER_RANKING_REQ:
                MessageBody.Read<BattlePowerRankingReqPacket>(msg);
                rankings.BattlePower(session);
                break;
            case PROTOCOL.DUEL_RANKING_REQ:
                MessageBody.Read<DuelRankingReqPacket>(msg);
                rankings.Duel(session);
                break;
            case PROTOCOL.RAID_RANKING_REQ:
                MessageBody.Read<RaidRankingReqPacket>(msg);
                rankings.Raid(session);
                break;
            case PROTOCOL.GUILD_RAID_RANKING_REQ:
                MessageBody.Read<GuildRaidRankingReqPacket>(msg);
                rankings.GuildRaid(session);
                break;
            case PROTOCOL.TOWER_RANKING_REQ:
                rankings.Tower(session, MessageBody.Read<TowerRankingReqPacket>(msg));
                break;
            case PROTOCOL.SEARCH_DUEL_TARGET_REQ:
                MessageBody.Read<SearchDuelTargetReqPacket>(msg);
                duels.SearchTargets(session);
                break;
            case PROTOCOL.REQUEST_DUEL_REQ:
                duels.Request(session, MessageBody.Read<RequestDuelReqPacket>(msg));
                break;
            case PROTOCOL.FINISH_DUEL_REQ:
                duels.Finish(session, MessageBody.Read<FinishDuelReqPacket>(msg));
                break;
            case PROTOCOL.GET_DUEL_RANKING_REWARD_REQ:
                MessageBody.Read<GetDuelRankingRewardReqPacket>(msg);
                duels.RankingReward(session);
                break;
            case PROTOCOL.RAID_RESULT_REQ:
                raidTower.RaidResult(session, MessageBody.Read<RaidResultReqPacket>(msg));
                break;
            case PROTOCOL.GET_RAID_RANKING_REWARD_REQ:
                raidTower.RaidRankingReward(session, MessageBody.Read<GetRaidRankingRewardReqPacket>(msg));
                break;
            case PROTOCOL.TOWER_RESULT_REQ:
                raidTower.TowerResult(session, MessageBody.Read<TowerResultReqPacket>(msg));
                break;
            default:
                world.Log($"session {session.Id}: message {(int)id} is not served yet; ignored");
                break;
        }
    }
}
