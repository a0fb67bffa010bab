using GameStruct;
using LocalServer.Accounts;
using LocalServer.Storage;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Chat: the server channel goes to everyone logged in, the guild channel to the guild's members online.
/// Lines are kept and relayed as the data they are, without the control characters they carried (a line with nothing
/// a reader sees is refused); the server reads nothing into them and adds who sent them (name, promotion rank, stage place, costume).
/// </summary>
internal sealed class ChatHandlers(GameWorld world)
{
    public const int MaxMessageLength = 200;
    public const int MaxReportsPerDay = 10;

    /// <summary>The stage place a line carries for a player not on the stage board: past every ranked place.</summary>
    public const int Unranked = 999_999;

    public void Chat(Session session, ChatReqPacket request)
    {
        DateTime now = world.Clock.Now;
        AccountRow account = world.Accounts.Find(session.UserNo)!;
        long guildNo = world.Guilds.MemberOf(session.UserNo)?.GuildNo ?? 0;
        string message = PlayerText.WithoutControls(request.Message ?? "");
        PACKET_RESULT refusal =
            request.Type is not (ChatType.CHAT or ChatType.GUILD_CHAT) || message.All(PlayerText.IsInvisible)
                || message.Length > MaxMessageLength ? PACKET_RESULT.INVALID_PARAMETER
            : account.BlockReason == BlockReasonType.CHATBAN && account.BlockUntil > now ? PACKET_RESULT.INVALID_USER
            : request.Type == ChatType.GUILD_CHAT && guildNo == 0 ? PACKET_RESULT.INVALID_PARAMETER
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.CHAT_FAIL, new ChatFailResPacket { Result = refusal });
            return;
        }
        int stagePlace = world.Boards.PlaceOf(BoardStore.Stage, session.UserNo);
        Chat line = world.Chats.Add(request.Type == ChatType.GUILD_CHAT ? guildNo : 0, new Chat
        {
            UserNo = session.UserNo,
            Name = account.Name,
            Content = message,
            ServerLevel = world.Server.ServerLevel,
            ServerNo = world.Server.ServerNo,
            MilitaryRank = (byte)Math.Clamp(PromotionRank.Held(world.Accounts.LoadRecords(session.UserNo)), 0, byte.MaxValue),
            StageRanking = stagePlace > 0 ? stagePlace - 1 : Unranked,
            CostumeId = (byte)Math.Clamp(world.Accounts.Profiles.LevelAndCostume(session.UserNo).CostumeId, 0, byte.MaxValue),
            ChatTime = now,
            Type = request.Type,
        });
        session.SendEmpty(PROTOCOL.CHAT_RES);
        var notify = new ChatNotifyPacket { ChatList = [line] };
        IEnumerable<Session> listeners = request.Type == ChatType.GUILD_CHAT
            ? world.Guilds.Members(guildNo).Select(member => world.Sessions.FindByAccount(member.UserNo)).OfType<Session>()
            : world.Sessions.All.Where(s => s.LoggedIn && s.IsOpen);
        foreach (Session listener in listeners.ToList())
            listener.Send(PROTOCOL.CHAT_NOTIFY, notify);
    }

    /// <summary>A channel change is always granted; the answer is followed by the recent lines of the player's channels.</summary>
    public void ChangeChannel(Session session)
    {
        session.SendEmpty(PROTOCOL.CHAT_CHANGE_CHANNEL_RES);
        List<Chat> lines = world.Chats.Recent(0);
        if (world.Guilds.MemberOf(session.UserNo) is { } member)
            lines.AddRange(world.Chats.Recent(member.GuildNo));
        session.Send(PROTOCOL.CHAT_NOTIFY, new ChatNotifyPacket { ChatList = lines });
    }

    public void Report(Session session, ReportChatViolationReq request)
    {
        DateTime now = world.Clock.Now;
        string name = request.UserName ?? "";
        AccountRow? reported = name.Length is > 0 and <= 32 ? world.Accounts.FindByNameKey(Accounts.NicknameRule.UniquenessKey(name)) : null;
        PACKET_RESULT refusal =
            reported is null ? PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_INVALID_USER_NAME
            : reported.UserNo == session.UserNo ? PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_SELF_REPORT
            : world.Accounts.Profiles.LevelAndCostume(session.UserNo).Level < world.Contents.ChatReportLevel
                ? PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_LEVEL_LIMIT
            : world.Chats.ReportsSince(session.UserNo, now.AddDays(-1)) >= MaxReportsPerDay ? PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_LIST_IS_FULL
            : !world.Chats.Report(session.UserNo, reported.UserNo, now) ? PACKET_RESULT.REPORT_CHAT_VIOLATION_FAIL_ALREADY_REQUESTED
            : PACKET_RESULT.SUCCESS;
        if (refusal != PACKET_RESULT.SUCCESS)
        {
            session.Send(PROTOCOL.REPORT_CHAT_VIOLATION_FAIL, new ReportChatViolationFailRes { Result = refusal });
            return;
        }
        world.Log($"session {session.Id}: account {reported!.UserNo} reported for chat");
        session.SendEmpty(PROTOCOL.REPORT_CHAT_VIOLATION_RES);
    }
}
