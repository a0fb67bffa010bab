/*
 * Answers the requests that bring a session from first contact to a logged-in player. A version
 * match returns the table versions, and tables are then served one per request. Account creation
 * returns an identifier but does not log the session in; the client presents that identifier again
 * to connect. Connecting first screens the request for a refusal, then loads the stored records,
 * overlays them with server-held values, saves them, marks the session logged in, and sends the
 * notifies ahead of the final answer.
 */
using GameStruct;
using LocalServer.Storage;

namespace LocalServer.Game.Handlers;

/// <summary>Version check, table downloads, account creation and login.</summary>
internal sealed class LoginHandlers(GameWorld world, LotteryHandlers lottery, GuildHandlers guilds)
{
    public void Version(Session session, VersionReqPacket request)
    {
        if (world.FailNextVersion is { } forced)
        {
            // Cleared as it is used, so one setting fails one request and the next goes through
            // the ordinary check.
            world.FailNextVersion = null;
            session.Send(PROTOCOL.VERSION_FAIL, new VersionFailResPacket { Result = forced });
            return;
        }
        // Only an exact match passes: a client newer than the server is turned away like an older
        // one.
        if (request.PacketVer != GameWorld.PacketVersion)
        {
            session.Send(PROTOCOL.VERSION_FAIL, new VersionFailResPacket { Result = PACKET_RESULT.VERSION_CHANGED });
            return;
        }
        session.Send(PROTOCOL.VERSION_RES, new VersionSuccessResPacket { CommonDataVersions = world.Tables.Versions() });
    }

    public void Download(Session session, DownloadDataReqPacket request)
    {
        // A kind with no table gets no failure answer; the connection just closes.
        if (world.Tables.Get(request.Type) is not { } table)
        {
            world.Log($"session {session.Id}: download of table kind {(int)request.Type}, which is not served; closing");
            session.Close();
            return;
        }
        session.Send(PROTOCOL.DOWNLOAD_DATA_RES, new DownloadDataSuccessResPacket { Type = table.Kind, Data = table.CompressedCopy });
    }

    public void Create(Session session, CreateUserReqPacket request)
    {
        if (session.LoggedIn)
        {
            session.Send(PROTOCOL.CREATE_USER_FAIL, new CreateUserFailResPacket { Result = PACKET_RESULT.ALREADY_PROCESSED });
            return;
        }
        var created = world.AccountService.Create(request, world.Clock.Now);
        if (created.Result != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.CREATE_USER_FAIL, new CreateUserFailResPacket { Result = created.Result });
            return;
        }
        world.Log($"session {session.Id}: account {created.Account!.UserNo} created");
        session.Send(PROTOCOL.CREATE_USER_RES, new CreateUserSuccessResPacket
        {
            Result = PACKET_RESULT.SUCCESS,
            Guid = created.Identifier,
            ServerLevel = world.Server.ServerLevel,
            ServerNo = world.Server.ServerNo,
        });
    }

    public void Connect(Session session, ConnectReqPacket request)
    {
        PACKET_RESULT refusal = Refusal(session, request, out AccountRow? account);
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.CONNECT_FAIL, new ConnectFailResPacket { Result = refusal });
            return;
        }

        // Missing records and records without a UserProp end alike in DB_ERROR, before anything is
        // saved or the session is logged in.
        if (world.Accounts.TryLoadRecords(account!.UserNo) is not { UserProp: { } user } records)
        {
            world.Log($"session {session.Id}: account {account.UserNo}'s stored records do not decode; its login is refused");
            session.Send(PROTOCOL.CONNECT_FAIL, new ConnectFailResPacket { Result = PACKET_RESULT.DB_ERROR });
            return;
        }
        DateTime now = world.Clock.Now;
        // The account row and the server's settings win over what the records held, and the save
        // below stores the result.
        user.UserName = account.Name;
        user.ServerLevel = world.Server.ServerLevel;
        user.ServerNo = world.Server.ServerNo;
        user.BlockReason = (byte)account.BlockReason;
        user.BlockTime = account.BlockUntil;
        user.LastLogin = now;
        // the duel, raid and lottery records are the server's own, kept in their tables
        records.SetRankingProperty(world.Accounts.Ladder.Find(account.UserNo) ?? new RankingProperty { UserNo = account.UserNo });
        records.SetRaidRankingProperty(world.Accounts.Raids.Find(account.UserNo));
        records.SetLotteryTicketProp(world.Lottery.Ticket(account.UserNo));
        user.GuildNo = world.Guilds.MemberOf(account.UserNo)?.GuildNo ?? 0;
        // the order that the server's copy wins over the local save goes out with this login only
        byte forceSync = user.ForceSync;
        user.ForceSync = 0;
        // The save has to sit between the two ForceSync assignments. With a stored 1, the row gets
        // 0, the client is still sent 1, and the next login loads 0.
        world.Accounts.SaveRecords(account.UserNo, records);
        user.ForceSync = forceSync;
        // the identifier travels back in the account record but is never stored
        user.UserId = request.Guid;

        session.LogIn(account.UserNo);
        // Runs before the live mails are read below, so that grants returned as mails are in this
        // login's list.
        if (world.Deliveries.ReturnUndelivered(account.UserNo, now) is > 0 and var returned)
            world.Log($"session {session.Id}: {returned} grants whose answer never went out come as mails");
        LoginNotifies.Send(session, records, world.Mails.Live(account.UserNo, now));
        session.Send(PROTOCOL.LOTTERY_INFO_NOTIFY, lottery.Info());
        guilds.SendAtLogin(session);
        // A block does not stop the login at this point: the notify goes out and CONNECT_RES still
        // follows.
        if (account.BlockReason != BlockReasonType.NONE)
            session.Send(PROTOCOL.USER_BLOCK_NOTIFY, new UserBlockNotifyPakcet { Type = account.BlockReason, BlockTime = account.BlockUntil });
        session.Send(PROTOCOL.CONNECT_RES, new ConnectSuccessResPacket
        {
            ServerTime = now,
            ServerProp = world.ServerProperty(),
            ServerMergerProp = world.ServerMerger,
        });
        world.Log($"session {session.Id}: account {account.UserNo} logged in");
    }

    /// <summary>
    /// Gives the first reason to refuse, or SUCCESS; account is set only on the path that reaches
    /// SUCCESS. A session already logged in is refused before the forced failure is looked at, so
    /// its request does not use that up.
    /// </summary>
    private PACKET_RESULT Refusal(Session session, ConnectReqPacket request, out AccountRow? account)
    {
        account = null;
        if (session.LoggedIn)
            return PACKET_RESULT.CONNECT_DUPLICATED;
        if (world.FailNextConnect is { } forced)
        {
            world.FailNextConnect = null;
            return forced;
        }
        var authenticated = world.AccountService.Authenticate(request.Guid, world.Clock.Now);
        if (authenticated.Result != PACKET_RESULT.SUCCESS)
            return authenticated.Result;
        // The session already holding the account keeps it; the newcomer is the one refused.
        if (world.Sessions.FindByAccount(authenticated.Account!.UserNo) is not null)
            return PACKET_RESULT.CONNECT_DUPLICATED;
        account = authenticated.Account;
        return PACKET_RESULT.SUCCESS;
    }
}
