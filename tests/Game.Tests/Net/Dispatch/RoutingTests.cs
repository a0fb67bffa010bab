/*
 * Checks which party handles each message id and what happens around that handling. The id tables
 * and Failures describe the expected routing, Expected turns them into journal lines, and one
 * theory sends a message for each routed id and compares the whole journal. The other tests cover
 * raw frames read through a CUserToken, unreadable failure records, and the order, removal and
 * exceptions of listeners. A new or rerouted id has to be entered in the matching table, or the
 * theory expects no reaction to it.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using GameStruct;
using Quillon;

namespace Game.Tests.Net.Dispatch;

/// <summary>Every id reaches the party its handling kind names, in order, between the lock and the overlay step.</summary>
[Collection(DispatchCollection.Name)]
public sealed class RoutingTests : DispatchTest
{
    /// <summary>
    /// Differs from ERROR, the code shown for an unreadable record, so finding it in the journal
    /// proves that it came out of the record.
    /// </summary>
    private const PACKET_RESULT Code = PACKET_RESULT.INVALID_PARAMETER;

    private static readonly int[] PlayerIds = [10, .. Range(12, 24), .. Range(27, 50), 63, 82, 85, 87, 186, 187];
    /// <summary>
    /// The model comes first and the success event second; by then the journal marks the message as
    /// read.
    /// </summary>
    private static readonly int[] PlayerThenEventIds = [25, 26, 93, 106, 112, 184];
    private static readonly int[] GuildThenEventIds = [121, 124, 126, 127, 128, 130, 132, 134, 136, 142, 145, 148, 153, 155, 158, 164, 167, 180, 182];
    private static readonly int[] GuildIds = [137];
    /// <summary>
    /// No model takes these, so the listeners get the message with its body still unread.
    /// </summary>
    private static readonly int[] EventIds = [69, 72, 75, 88, 96, 99, 103, 115, 118, 139, 151, 161, 174, 177, 189];
    /// <summary>
    /// These ids react in ways that fit none of the patterns in Expected, so RoutedIds leaves them
    /// out of the theory.
    /// </summary>
    private static readonly int[] OwnIds = [2, 3, 5, 7, 60, 66, 67, 77, 90, 101, 172, 192];

    // each failure answer with its own record; the ones that also raise the failure event are marked
    private static readonly Dictionary<int, (bool Event, Func<PACKET_RESULT, byte[]> Body)> Failures = new()
    {
        [8] = (true, r => Body(new CreateUserFailResPacket { Result = r })),
        [11] = (false, r => Body(new ConnectFailResPacket { Result = r })),
        [61] = (true, r => Body(new InstantCouponUseFailResPacket { Result = r })),
        [64] = (true, r => Body(new ChangeNickNameFailResPacket { Result = r })),
        [70] = (true, r => Body(new StageRankingFailResPacket { Result = r })),
        [73] = (true, r => Body(new BattlePowerRankingFailResPacket { Result = r })),
        [76] = (true, r => Body(new ChatFailResPacket { Result = r })),
        [83] = (false, r => Body(new InsertMailFailRes { Result = r })),
        [86] = (true, r => Body(new ReceiveMailItemFailRes { Result = r })),
        [91] = (true, r => Body(new ReportChatViolationFailRes { Result = r })),
        [94] = (false, r => Body(new SearchDuelTargetFailResPacket { Result = r })),
        [97] = (true, r => Body(new RequestDuelFailResPacket { Result = r })),
        [100] = (true, r => Body(new FinishDuelFailResPacket { Result = r })),
        [104] = (false, r => Body(new DuelRankingFailResPacket { Result = r })),
        [107] = (true, r => Body(new GetDuelRankingRewardFailResPacket { Result = r })),
        [113] = (true, r => Body(new GetRaidRankingRewardFailResPacket { Result = r })),
        [116] = (false, r => Body(new RaidRankingFailResPacket { Result = r })),
        [119] = (true, r => Body(new RaidResultFailResPacket { Result = r })),
        [122] = (true, r => Body(new CreateGuildFailPacket { Result = r })),
        [125] = (false, r => Body(new ApplyGuildFailPacket { Result = r })),
        [131] = (false, r => Body(new AcceptGuildAdmissionFailPacket { Result = r })),
        [135] = (false, r => Body(new RefuseGuildAdmissionFailPacket { Result = r })),
        [140] = (true, r => Body(new InviteGuildFailPacket { Result = r })),
        [143] = (false, r => Body(new RefuseGuildInvitationFailPacket { Result = r })),
        [146] = (false, r => Body(new LeaveGuildFailPacket { Result = r })),
        [149] = (false, r => Body(new DisbandGuildFailPacket { Result = r })),
        [152] = (false, r => Body(new BanishGuildMemberFailPacket { Result = r })),
        [156] = (true, r => Body(new UpdateGuildInfoFailPacket { Result = r })),
        [159] = (true, r => Body(new ChangeGuildNoticeFailPacket { Result = r })),
        [162] = (false, r => Body(new ChangeGuildMemberGradeFailPacket { Result = r })),
        [165] = (false, r => Body(new GetGuildRecommendationFailPacket { Result = r })),
        [168] = (true, r => Body(new SearchGuildFailPacket { Result = r })),
        [175] = (false, r => Body(new TowerRankingFailPacket { Result = r })),
        [178] = (true, r => Body(new TowerResultFailPacket { Result = r })),
        [181] = (false, r => Body(new PurchaseGuildBuffFailPacket { Result = r })),
        [185] = (true, r => Body(new BuyLotteryTicketsFailPacket { Result = r })),
        [190] = (false, r => Body(new GuildRaidRankingFailResPacket { Result = r })),
        [193] = (false, r => Body(new DeleteUserFailPacket { Result = r })),
    };

    /// <summary>
    /// Both ends are included, unlike Enumerable.Range, whose second argument is a count: Range(12,
    /// 24) gives 24 - 12 + 1 = 13 ids.
    /// </summary>
    private static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();

    public static TheoryData<int> RoutedIds()
    {
        var data = new TheoryData<int>();
        // The second argument is a count here, so the ids run from -1 to 195. With 300 added and
        // the 12 own ids removed, 186 cases remain.
        foreach (int id in Enumerable.Range(-1, 197).Append(300).Except(OwnIds)) data.Add(id);
        return data;
    }

    /// <summary>What the handler of an id does, in order, for the fakes' journal.</summary>
    private static string[] Expected(int id)
    {
        // A number without a name in the enum is printed as digits, here as in the journal, so 300
        // gives "overlay step 300" on both sides.
        var protocol = (PROTOCOL)id;
        if (PlayerIds.Contains(id)) return [$"player {protocol}"];
        if (PlayerThenEventIds.Contains(id)) return [$"player {protocol}", $"success {protocol} read"];
        if (GuildIds.Contains(id)) return [$"guild {protocol}"];
        if (GuildThenEventIds.Contains(id)) return [$"guild {protocol}", $"success {protocol} read"];
        if (EventIds.Contains(id)) return [$"success {protocol} unread"];
        // Has to stand before the lookup in Failures, which would return the fail handler line
        // without the guild line that precedes it.
        if (protocol == PROTOCOL.PURCHASE_GUILD_BUFF_FAIL) return [$"guild buff failed {Code}", $"fail handler {Code}"];
        if (Failures.TryGetValue(id, out var failure))
            return failure.Event ? [$"fail handler {Code}", $"fail event {Code}"] : [$"fail handler {Code}"];
        // An id in none of the tables is still framed by the lock and overlay lines, with nothing
        // between them.
        return [];
    }

    [Theory]
    [MemberData(nameof(RoutedIds))]
    public void EachIdGoesToItsHandlingKindBetweenTheLockAndTheOverlayStep(int id)
    {
        JournalEvents();
        var protocol = (PROTOCOL)id;
        // Failure ids need a real record, since their handler reads the code from it; the other
        // ids are sent without one.
        CPacket msg = Failures.TryGetValue(id, out var failure) ? Message(protocol, failure.Body(Code)) : Message(protocol);

        Receive(msg);

        Assert.Equal(["lock cleared", .. Expected(id), $"overlay step {protocol}"], Journal);
        // read or not (the journal tells which), the message is let go once it is handled
        Assert.Null(msg.buffer);
    }

    [Fact]
    public void FramesFromTheConnectionAreReadOneAfterAnotherIntoTheOneMessageThatNothingKeeps()
    {
        JournalEvents();
        var users = new CServerUserManager();
        var dispatcher = new CMessageDispathcer(users);
        // Never connected: the token only needs a socket to hold, because the bytes are handed to
        // on_receive directly.
        using var placeholder = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var watch = new WatchingHandler(new Game.Net.Protocol.ProcessPacket());
        var token = new CUserToken(dispatcher, watch, serverSide: false) { socket = placeholder };
        users.add(token);
        // a model's message, an event's and one no handler takes
        PROTOCOL[] ids = [(PROTOCOL)10, (PROTOCOL)69, (PROTOCOL)300];
        // Three frames of 10 bytes joined into one array of 30, so the token has to find the frame
        // borders by itself.
        byte[] stream = [.. ids.SelectMany(HeaderOnlyFrame)];

        Assert.True(token.on_receive(stream, 0, stream.Length));
        dispatcher.dispatch_all();

        Assert.Equal(ids, watch.Seen.Select(s => s.Id));
        // Only id 69 raises the event; 10 ends at the player model and 300 at nobody.
        Assert.Equal([$"success {ids[1]} unread"], Journal.Where(line => line.StartsWith("success")));
        // One CPacket object serves all three frames, so a handler that kept a reference would
        // later find another frame's content in it.
        Assert.All(watch.Seen, s => Assert.Same(watch.Seen[0].Message, s.Message));
        Assert.All(watch.Seen, s => Assert.False(s.KeptBuffer));
    }

    /// <summary>
    /// Bytes 0 to 3 hold the length of the whole frame, here 10, bytes 4 to 7 stay zero, and bytes
    /// 8 and 9 hold the id. Both numbers are little-endian.
    /// </summary>
    private static byte[] HeaderOnlyFrame(PROTOCOL id)
    {
        var frame = new byte[10];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(8), (short)id);
        return frame;
    }

    /// <summary>
    /// Passes each message on to the real handler and notes what is left of it afterwards.
    /// </summary>
    private sealed class WatchingHandler(IPacketHandler inner) : IPacketHandler
    {
        public List<(PROTOCOL Id, CPacket Message, bool KeptBuffer)> Seen { get; } = new();

        public void on_recv(CPacket msg)
        {
            // Copied out before the inner handler runs, because the message is released there and
            // the same object is reused for the next frame.
            var id = (PROTOCOL)msg.protocol_id;
            inner.on_recv(msg);
            Seen.Add((id, msg, msg.buffer is not null));
        }
    }

    [Fact]
    public void AFailureRecordThatCannotBeReadIsShownAsERROR()
    {
        JournalEvents();

        Receive(Damaged(PROTOCOL.CHAT_FAIL));

        // The fallback code goes the same way as a real one, to the handler and to the listeners.
        Assert.Equal(["lock cleared", "fail handler ERROR", "fail event ERROR", "overlay step CHAT_FAIL"], Journal);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOtherListenersAndTheOverlayStepStillRun()
    {
        // Added first, so it throws before the second listener has had its turn.
        OnSuccess((_, _) => throw new InvalidOperationException("listener broke"));
        OnSuccess((id, _) => Journal.Add($"second {id}"));
        using var capture = Engine.Diagnostics.Log.Capture();

        Receive(Message(PROTOCOL.STAGE_RANKING_RES));

        Assert.Equal(["lock cleared", "second STAGE_RANKING_RES", "overlay step STAGE_RANKING_RES"], Journal);
        Assert.True(capture.Contains(Engine.Diagnostics.LogLevel.Error, "static event failed"));
    }

    [Fact]
    public void ListenersRunInTheOrderAddedAndARemovedOneNoLongerRuns()
    {
        var heard = new List<string>();
        // A named function, because -= removes only an equal delegate; a lambda written out again
        // would be a different one and stay subscribed.
        void Second(PROTOCOL id, CPacket msg) => heard.Add("second");
        OnSuccess((_, _) => heard.Add("first"));
        OnSuccess(Second);
        OnSuccess((_, _) => heard.Add("third"));

        Receive(Message(PROTOCOL.CHAT_RES));
        Game.Net.Protocol.ProcessPacket.RecvSuccessPacketEvent -= Second;
        Receive(Message(PROTOCOL.CHAT_RES));

        // Three calls for the first message and two for the second, with the order of the
        // remaining listeners unchanged.
        Assert.Equal(["first", "second", "third", "first", "third"], heard);
    }
}
