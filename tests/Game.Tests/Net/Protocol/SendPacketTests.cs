/*
 * Checks the bytes that leave the client for the request methods of SendPacket. The Requests table
 * pairs each call with the id and record it should produce; the theory sends one entry over a real
 * connection and compares the received frame with the header and body it expects. NetworkHarness
 * supplies the connection, the stored settings and the frames that arrived. The last test shows
 * that a request too large for a frame is dropped while a later one still gets through. A new
 * request method is covered by adding an entry to the table.
 */
using System.Buffers.Binary;
using Engine.Services;
using Game.Net.Protocol;
using Game.Tests.Net.Boot.Support;
using GameStruct;
using Nrbf;

namespace Game.Tests.Net.Protocol;

/// <summary>
/// SendPacket is static and one entry sets the static PlatformServices.Locale, so these tests share
/// a collection with the others that use the network world; xUnit runs the classes of one
/// collection one after another.
/// </summary>
[Collection(NetworkWorldCollection.Name)]
public sealed class SendPacketTests
{
    /// <summary>
    /// Send receives the harness because some entries change the stored settings before the call.
    /// Body is a function, so the expected bytes are made when the test asks for them and not while
    /// the table is being built.
    /// </summary>
    private sealed record Request(Action<NetworkHarness> Send, PROTOCOL Id, Func<byte[]> Body);

    /// <summary>
    /// The record type is known only here. Capturing the record in the Body function drops the
    /// type, which lets requests with different records share one dictionary.
    /// </summary>
    private static Request Of<T>(Action<NetworkHarness> send, PROTOCOL id, T record) where T : struct, INrbfRecord<T> =>
        new(send, id, () => Body(record));

    /// <summary>
    /// For calls that need nothing from the harness. The number of lambda parameters picks the
    /// overload: "() =&gt;" comes here, "net =&gt;" and "_ =&gt;" go to the one above. Methods
    /// without parameters, such as DeleteUserReq, can be passed by name.
    /// </summary>
    private static Request Of<T>(Action send, PROTOCOL id, T record) where T : struct, INrbfRecord<T> =>
        Of(_ => send(), id, record);

    /// <summary>The body as it travels: the compressed image's length, then the image.</summary>
    private static byte[] Body<T>(T record) where T : struct, INrbfRecord<T> => Game.Tests.Screens.ScriptedServer.Body(record);

    /// <summary>
    /// Has to stay above Requests. Static fields are initialised in the order they are written, and
    /// the table copies this value into its expected records while it is built, whereas its lambdas
    /// read it only when they run. Further down, the expected side would hold the default and the
    /// sent side the real mail.
    /// </summary>
    private static readonly MailProperty Mail = new() { InstanceId = 7, UserNo = 8, Title = "gift", AttachItemId = 3, Value = 2, ReceiveTime = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Unspecified) };

    /// <summary>
    /// Where an expected field does not simply repeat an argument, the entry shows its source.
    /// VersionReq sends the stored Guid as it stands, so null stays null and an empty one stays
    /// empty. CreateUserReq takes the country from the device locale but the language from its
    /// argument: SPANISH is sent although the locale says "ko", and the 42 appears nowhere in the
    /// record. ConnectReq takes the language from the stored settings. RaidType.GUILD travels as
    /// the number 2. Arguments of one call mostly differ, so swapped fields would change the body.
    /// </summary>
    private static readonly Dictionary<string, Request> Requests = new()
    {
        ["VersionReq first start"] = Of(net => { net.Stored.StoredData.Guid = null; SendPacket.Connect.VersionReq(); },
            PROTOCOL.VERSION_REQ, new VersionReqPacket { PacketVer = "0.60", CommonDataCount = 89, UserId = null }),
        ["VersionReq after a reset"] = Of(net => { net.Stored.StoredData.Guid = ""; SendPacket.Connect.VersionReq(); },
            PROTOCOL.VERSION_REQ, new VersionReqPacket { PacketVer = "0.60", CommonDataCount = 89, UserId = "" }),
        ["VersionReq with an account"] = Of(net => { net.Stored.StoredData.Guid = "account-1"; SendPacket.Connect.VersionReq(); },
            PROTOCOL.VERSION_REQ, new VersionReqPacket { PacketVer = "0.60", CommonDataCount = 89, UserId = "account-1" }),
        ["DownloadDataReqPacket"] = Of(() => SendPacket.Connect.DownloadDataReqPacket(CommonDataType.SPECIAL_ACCESSORY_ABILITY),
            PROTOCOL.DOWNLOAD_DATA_REQ, new DownloadDataReqPacket { Type = CommonDataType.SPECIAL_ACCESSORY_ABILITY }),
        ["CreateUserReq"] = Of(_ => { PlatformServices.Locale = new DeviceLocale("ko", null, "KR"); SendPacket.Connect.CreateUserReq("Hero", 42, Language.SPANISH); },
            PROTOCOL.CREATE_USER_REQ, new CreateUserReqPacket { Name = "Hero", MarketType = MarketType.MARKET_ANDROID, Language = Language.SPANISH, CountryCode = "KR" }),
        ["ConnectReq"] = Of(net => { net.Stored.StoredData.Language = Language.JAPANESE; SendPacket.Connect.ConnectReq("account-2"); },
            PROTOCOL.CONNECT_REQ, new ConnectReqPacket { Guid = "account-2", Language = Language.JAPANESE }),
        ["PropertySyncReq"] = Of(() => SendPacket.Property.PropertySyncReq(new PropertyStorage(true)),
            PROTOCOL.PROPERTY_SYNC_REQ, new PropertySyncReqPacket { Storage = new PropertyStorage(true) }),
        ["ChangeNickNameReq"] = Of(() => SendPacket.User.ChangeNickNameReq("New"), PROTOCOL.CHANGE_NICKNAME_REQ, new ChangeNickNameReqPacket { NewName = "New" }),
        ["ChangeServerReq"] = Of(() => SendPacket.User.ChangeServerReq(3), PROTOCOL.CHANGE_SERVER_REQ, new ChangeServerReqPacket { SelectedServer = 3 }),
        ["InsertMailReq"] = Of(() => SendPacket.User.InsertMailReq(Mail), PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = Mail }),
        ["ReceiveMailItemReq"] = Of(() => SendPacket.User.ReceiveMailItemReq(new List<MailProperty?> { Mail, Mail }),
            PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = new List<MailProperty?> { Mail, Mail } }),
        ["TowerRankingReq"] = Of(() => SendPacket.User.TowerRankingReq(-2), PROTOCOL.TOWER_RANKING_REQ, new TowerRankingReqPacket { RegionId = -2 }),
        ["TowerResultReq negative region"] = Of(() => SendPacket.User.TowerResultReq(-3, 9_000_000_000),
            PROTOCOL.TOWER_RESULT_REQ, new TowerResultReqPacket { RegionId = -3, Score = 9_000_000_000 }),
        ["BuyLotteryTicketsReq"] = Of(() => SendPacket.User.BuyLotteryTicketsReq(5), PROTOCOL.BUY_LOTTERY_TICKETS_REQ, new BuyLotteryTicketsReqPacket { LotteryNumbers = 5 }),
        ["DeleteUserReq"] = Of(SendPacket.User.DeleteUserReq, PROTOCOL.DELETE_USER_REQ, new DeleteUserReqPacket()),
        ["InstantCouponUseReq"] = Of(() => SendPacket.Coupon.InstantCouponUseReq("CODE-1"), PROTOCOL.INSTANTCOUPON_USE_REQ, new InstantCouponUseReqPacket { Code = "CODE-1" }),
        ["ChatReq"] = Of(() => SendPacket.Chat.ChatReq(ChatType.GUILD_CHAT, "hello <b>@1</b>"), PROTOCOL.CHAT_REQ, new ChatReqPacket { Type = ChatType.GUILD_CHAT, Message = "hello <b>@1</b>" }),
        ["ReportChatViolationREq"] = Of(() => SendPacket.Chat.ReportChatViolationREq("Rude"), PROTOCOL.REPORT_CHAT_VIOLATION_REQ, new ReportChatViolationReq { UserName = "Rude" }),
        ["BattlePowerRankingReq"] = Of(SendPacket.Server.BattlePowerRankingReq, PROTOCOL.BATTLE_POWER_RANKING_REQ, new BattlePowerRankingReqPacket()),
        ["StageRankingReq"] = Of(SendPacket.Server.StageRankingReq, PROTOCOL.STAGE_RANKING_REQ, new StageRankingReqPacket()),
        ["DuelRankingReq"] = Of(SendPacket.Server.DuelRankingReq, PROTOCOL.DUEL_RANKING_REQ, new DuelRankingReqPacket()),
        ["SearchDuelTargetReq"] = Of(SendPacket.Server.SearchDuelTargetReq, PROTOCOL.SEARCH_DUEL_TARGET_REQ, new SearchDuelTargetReqPacket()),
        ["RequestDuelReq"] = Of(() => SendPacket.Server.RequestDuelReq(77), PROTOCOL.REQUEST_DUEL_REQ, new RequestDuelReqPacket { TargetUserNo = 77 }),
        ["FinishDuelReq"] = Of(() => SendPacket.Server.FinishDuelReq(1, 2), PROTOCOL.FINISH_DUEL_REQ, new FinishDuelReqPacket { WinnerUserNo = 1, LoserUserNo = 2 }),
        ["GetDuelRankingRewardReq"] = Of(SendPacket.Server.GetDuelRankingRewardReq, PROTOCOL.GET_DUEL_RANKING_REWARD_REQ, new GetDuelRankingRewardReqPacket()),
        ["ClientLogReq"] = Of(() => SendPacket.Server.ClientLogReq("AD, CP", 4, 1, -2, 3, -4, long.MaxValue), PROTOCOL.CLIENT_LOG_REQ,
            new ClientLogReqPacket { ClientLog = "AD, CP", LogType = 4, LogValue1 = 1, LogValue2 = -2, LogValue3 = 3, LogValue4 = -4, LogValue5 = long.MaxValue }),
        ["AchievementAllReq"] = Of(() => SendPacket.Server.AchievementAllReq(new() { new() { Id = 1, SubId = 2 }, new() { Id = 3, SubId = 4 } }),
            PROTOCOL.ACHIEVEMENT_ALL_REQ, new AchievementAllReqPacket { AchievementInfoList = new() { new() { Id = 1, SubId = 2 }, new() { Id = 3, SubId = 4 } } }),
        ["GetRaidRankingRewardReq"] = Of(() => SendPacket.Server.GetRaidRankingRewardReq(RaidType.GUILD), PROTOCOL.GET_RAID_RANKING_REWARD_REQ, new GetRaidRankingRewardReqPacket { RaidType = 2 }),
        ["RaidRankingReq"] = Of(SendPacket.Server.RaidRankingReq, PROTOCOL.RAID_RANKING_REQ, new RaidRankingReqPacket()),
        ["RaidResultReq"] = Of(() => SendPacket.Server.RaidResultReq(1.5e12), PROTOCOL.RAID_RESULT_REQ, new RaidResultReqPacket { Damage = 1.5e12 }),
        ["GuildRaidRankingReq"] = Of(SendPacket.Server.GuildRaidRankingReq, PROTOCOL.GUILD_RAID_RANKING_REQ, new GuildRaidRankingReqPacket()),
        ["CreateGuildReq"] = Of(() => SendPacket.Guild.CreateGuildReq("Order", 12, 1, 2, "welcome"), PROTOCOL.CREATE_GUILD_REQ,
            new CreateGuildReqPacket { GuildName = "Order", EmblemId = 12, OpenType = 1, JoinType = 2, Introduction = "welcome" }),
        ["ApplyGuildReq"] = Of(() => SendPacket.Guild.ApplyGuildReq(900, 1), PROTOCOL.APPLY_GUILD_REQ, new ApplyGuildReqPacket { GuildNo = 900, HasInvitation = 1 }),
        ["AcceptGuildAdmissionReq"] = Of(() => SendPacket.Guild.AcceptGuildAdmissionReq(11), PROTOCOL.ACCEPT_GUILD_ADMISSION_REQ, new AcceptGuildAdmissionReqPacket { UserNo = 11 }),
        ["RefuseGuildAdmissionReq"] = Of(() => SendPacket.Guild.RefuseGuildAdmissionReq(12), PROTOCOL.REFUSE_GUILD_ADMISSION_REQ, new RefuseGuildAdmissionReqPacket { UserNo = 12 }),
        ["InviteGuildReq"] = Of(() => SendPacket.Guild.InviteGuildReq("Friend"), PROTOCOL.INVITE_GUILD_REQ, new InviteGuildReqPacket { UserName = "Friend" }),
        ["RefuseGuildInvitationReq"] = Of(() => SendPacket.Guild.RefuseGuildInvitationReq(901), PROTOCOL.REFUSE_GUILD_INVITATION_REQ, new RefuseGuildInvitationReqPacket { GuildNo = 901 }),
        ["LeaveGuildReq"] = Of(SendPacket.Guild.LeaveGuildReq, PROTOCOL.LEAVE_GUILD_REQ, new LeaveGuildReqPacket()),
        ["DisbandGuildReq"] = Of(SendPacket.Guild.DisbandGuildReq, PROTOCOL.DISBAND_GUILD_REQ, new DisbandGuildReqPacket()),
        ["BanishGuildMemberReq"] = Of(() => SendPacket.Guild.BanishGuildMemberReq(13), PROTOCOL.BANISH_GUILD_MEMBER_REQ, new BanishGuildMemberReqPacket { UserNo = 13 }),
        ["UpdateGuildInfoReq"] = Of(() => SendPacket.Guild.UpdateGuildInfoReq(14, 0, 1, "intro"), PROTOCOL.UPDATE_GUILD_INFO_REQ,
            new UpdateGuildInfoReqPacket { EmblemId = 14, OpenType = 0, JoinType = 1, Introduction = "intro" }),
        ["ChangeGuildNoticeReq"] = Of(() => SendPacket.Guild.ChangeGuildNoticeReq("notice"), PROTOCOL.CHANGE_GUILD_NOTICE_REQ, new ChangeGuildNoticeReqPacket { Notice = "notice" }),
        ["ChangeGuildMemberGradeReq"] = Of(() => SendPacket.Guild.ChangeGuildMemberGradeReq(15, 3), PROTOCOL.CHANGE_GUILD_MEMBER_GRADE_REQ,
            new ChangeGuildMemberGradeReqPacket { TargetUserNo = 15, GradeToChange = 3 }),
        ["GetGuildRecommendationReq"] = Of(() => SendPacket.Guild.GetGuildRecommendationReq(20), PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, new GetGuildRecommendationReqPacket { LastIndex = 20 }),
        ["SearchGuildReq"] = Of(() => SendPacket.Guild.SearchGuildReq("Ord"), PROTOCOL.SEARCH_GUILD_REQ, new SearchGuildReqPacket { GuildName = "Ord" }),
        ["UpdateGuildAttendanceReq"] = Of(SendPacket.Guild.UpdateGuildAttendanceReq, PROTOCOL.UPDATE_GUILD_ATTENDANCE_REQ, new UpdateGuildAttendanceReqPacket()),
        ["PurchaseGuildBuffReq"] = Of(() => SendPacket.Guild.PurchaseGuildBuffReq(6, true), PROTOCOL.PURCHASE_GUILD_BUFF_REQ, new PurchaseGuildBuffReqPacket { DataId = 6, UseGuildPoint = true }),
    };

    /// <summary>
    /// Rows carry only the entry's name, which shows up in the test list; a Request holds
    /// delegates, which cannot be serialised as test data.
    /// </summary>
    public static TheoryData<string> RequestNames => new(Requests.Keys);

    [Theory]
    [MemberData(nameof(RequestNames))]
    public void EveryRequestLeavesWithItsIdSequenceZeroAndItsRecordAsTheBody(string name)
    {
        Request request = Requests[name];
        // Each row gets a harness and a connection of its own, closed at the end of the test, so
        // the frames counted below come from this row alone.
        using var net = new NetworkHarness(port => $"127.0.0.1:{port}");
        // Connecting already makes the client send a version request. It has to be taken off
        // first, or it would be counted as the frame under test below.
        net.ConnectAndTakeVersionRequest();

        // Runs the entry's preparation, such as setting the stored Guid, together with the call
        // itself.
        request.Send(net);

        // The frame crosses a real socket, so the client has to be pumped until it arrives; if
        // nothing comes, the message names the cause instead of an index error on the next line.
        Assert.True(net.PumpUntil(() => net.Frames.Frames.Count == 1), "nothing arrived");
        byte[] frame = net.Frames.Frames[0];
        byte[] body = request.Body();
        // The length field counts the whole frame. The body brings its own 4-byte length, so an
        // image of 100 bytes makes a body of 104 and a frame length of 114.
        Assert.Equal(10 + body.Length, BinaryPrimitives.ReadInt32LittleEndian(frame));
        // Bytes 4 to 7 hold the sequence number, which is 0 for each request in the table.
        Assert.Equal(0, BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(4)));
        // The id takes the last two header bytes, 8 and 9, so the enum value is narrowed to a
        // short before comparing.
        Assert.Equal((short)request.Id, BinaryPrimitives.ReadInt16LittleEndian(frame.AsSpan(8)));
        // Compares everything behind the header, so a wrong field value and surplus bytes at the
        // end both fail here.
        Assert.Equal(body, frame[10..]);
    }

    [Fact]
    public void ARequestWhoseBodyDoesNotFitAFrameIsNotSent()
    {
        using var net = new NetworkHarness(port => $"127.0.0.1:{port}");
        net.ConnectAndTakeVersionRequest();
        var random = new Random(7);
        // Compression must not rescue this text. Each character is drawn from 20,991 values, about
        // 14 bits of chance, so 120,000 of them need over 200,000 bytes however they are packed,
        // about twice the largest frame. The fixed seed keeps the text the same on each run.
        string noise = new(Enumerable.Range(0, 120_000).Select(_ => (char)random.Next(0x4E00, 0x9FFF)).ToArray());

        // The call returns without throwing although nothing is sent.
        SendPacket.Chat.ChatReq(ChatType.CHAT, noise);
        // A small request sent afterwards on the same connection. Its arrival gives the test
        // something to wait for and shows that the connection still works after the dropped one.
        SendPacket.Server.RaidRankingReq();

        // At least one, not exactly one: if the large request did get through, the wait still ends
        // and the check below reports it.
        Assert.True(net.PumpUntil(() => net.Frames.Frames.Count >= 1));
        // The condition is never met, so this pumps for the full 200 ms and gives an unwanted
        // second frame time to arrive. The result is false by design and is not checked.
        net.PumpUntil(() => false, timeoutMs: 200);
        // Single throws if a second frame arrived, so this line checks the count as well as the
        // id.
        Assert.Equal((short)PROTOCOL.RAID_RANKING_REQ, BinaryPrimitives.ReadInt16LittleEndian(net.Frames.Frames.Single().AsSpan(8)));
    }
}
