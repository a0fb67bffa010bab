/*
 * Checks how the server treats connections: malformed frames, idle and login time limits,
 * connection caps, message floods, and bytes or notices pushed through its control surface. Most
 * tests use ScriptedClient, while those that need exact bytes build frames with Frame, Body or
 * Reframe and write them to a raw socket. The frames built here start with a 4-byte little-endian
 * total length, carry the message id at offset 8, and, where Body builds them, a body length at
 * offset 10 and the payload from 14. SendAtOnce joins these pieces: it logs in, sends a batch in
 * one write, counts the answers, then logs in again to see what was stored. Fixtures shorten a
 * time limit or stop the clock so that limits are reached quickly and predictably.
 */
using System.Buffers.Binary;
using System.Net.Sockets;
using GameStruct;
using LocalServer.Protocol;
using LocalServer.Game.Handlers;
using LocalServer.Tests.Support;
using Quillon;

namespace LocalServer.Tests;

public sealed class ConnectionTests
{
    /// <summary>
    /// Each frame breaks one rule and is sound otherwise. The second body, for example, states its
    /// true length of 4, so only decompression can reject it, and the last is a valid message whose
    /// record does not belong to its id.
    /// </summary>
    public static TheoryData<string, byte[]> BadFrames => new()
    {
        { "length below a header", Frame(total: 3) },
        { "length past the frame limit", Frame(total: 100_000) },
        { "body length past the frame", Body(PROTOCOL.VERSION_REQ, length: 500, payload: [1, 2, 3]) },
        { "body that is not DEFLATE", Body(PROTOCOL.VERSION_REQ, length: 4, payload: [0xFF, 0xFF, 0xFF, 0xFF]) },
        { "body of another record", Reframe(MessageBody.Create((short)PROTOCOL.VERSION_REQ, new ConnectReqPacket { Guid = "x" })) },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public async Task ABadFrameClosesOnlyItsOwnConnection(string what, byte[] frame)
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient bystander = server.Connect();
        bystander.LogIn(bystander.CreateAccount("Stander"));

        using var rogue = new TcpClient("127.0.0.1", server.Ports.GamePort);
        NetworkStream stream = rogue.GetStream();
        stream.Write(frame);
        // Without a timeout, a server that left the connection open would block the read below for
        // good; with it, the read throws.
        stream.ReadTimeout = (int)ScriptedClient.Patience.TotalMilliseconds;
        // Read returns 0 only when the other side has closed the connection, so any answer bytes
        // also fail the check.
        Assert.True(stream.Read(new byte[16]) == 0, $"{what}: the connection was left open");

        // The logged-in bystander must still get an answer, which shows that the bad frame did no
        // harm beyond its own connection.
        bystander.Send(PROTOCOL.VERSION_REQ, new VersionReqPacket { PacketVer = "0.60" });
        bystander.Next(PROTOCOL.VERSION_RES);
    }

    [Fact]
    public async Task AConnectionThatSendsNothingIsClosedAfterTheIdleTimeAndHeartbeatsKeepOneOpen()
    {
        // The beats come every 50 ms, about twelve in one idle time, so a slow beat or two does
        // not close the connection that should stay.
        await using var server = new ServerFixture { IdleTimeout = TimeSpan.FromMilliseconds(600) }.Start();
        using ScriptedClient silent = server.Connect();
        using ScriptedClient beating = server.Connect();

        BeatUntilTheServerCloses(closing: silent, closingBeats: false, staying: beating);
    }

    /// <summary>Sends heartbeats every 50 ms until the server closes <paramref name="closing"/> (bounded); <paramref name="staying"/> stays open.</summary>
    private static void BeatUntilTheServerCloses(ScriptedClient closing, bool closingBeats, ScriptedClient staying)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Also ends when patience runs out, so a server that never closes the connection leads to
        // a failed assertion and not to an endless loop.
        while (!closing.Disconnected && clock.Elapsed < ScriptedClient.Patience)
        {
            // False tests the idle limit, where silence is the reason to close; true tests the
            // login deadline, which beats must not extend.
            if (closingBeats) closing.SendEmpty(CUserToken.SYS_UPDATE_HEARTBEAT);
            staying.SendEmpty(CUserToken.SYS_UPDATE_HEARTBEAT);
            // Takes in what has arrived, so the loop condition sees a close by the server.
            closing.Pump();
            Thread.Sleep(50);
        }
        // The loop has two ways out; this tells a close by the server from running out of time.
        Assert.True(closing.Disconnected);
        staying.Pump();
        Assert.False(staying.Disconnected);
    }

    [Fact]
    public async Task HeartbeatsDoNotKeepAConnectionThatNeverLogsInPastTheLoginDeadline()
    {
        await using var server = new ServerFixture { LoginDeadline = TimeSpan.FromMilliseconds(600) }.Start();
        using ScriptedClient stranger = server.Connect();
        using ScriptedClient player = server.Connect();
        // The login has to come within the 600 ms deadline; after it, the same beats keep this
        // connection open while the stranger's is closed.
        player.LogIn(player.CreateAccount("Player"));

        BeatUntilTheServerCloses(closing: stranger, closingBeats: true, staying: player);
        Assert.Contains(server.Log, line => line.Contains("not logged in within 0.6 s; closing", StringComparison.Ordinal));
    }

    [Fact]
    public async Task PeersThatResetAtOnceLeaveNoFailureInTheLog()
    {
        await using var server = new ServerFixture().Start();
        for (int i = 0; i < 20; i++)
        {
            using var peer = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
            // Lingering with a time of zero makes the close at the end of each pass send a reset
            // in place of the normal shutdown, so the peer is gone almost as soon as the server
            // accepts it.
            peer.LingerState = new System.Net.Sockets.LingerOption(true, 0);
            peer.Connect(System.Net.IPAddress.Loopback, server.Ports.GamePort);
        }

        // a login answered means the world thread has taken every connection accepted before it
        using ScriptedClient player = server.Connect();
        player.LogIn(player.CreateAccount("After"));

        // The log is read only after the login above, since an earlier look could miss a failure
        // that was still to come.
        lock (server.Log)
            Assert.DoesNotContain(server.Log, line => line.Contains("world task failed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ConnectionsBeyondTheCapAreClosedAsTheyArrive()
    {
        await using var server = new ServerFixture { MaxConnections = 2 }.Start();
        using ScriptedClient first = server.Connect();
        using ScriptedClient second = server.Connect();
        // Only one of the two open connections logs in, so the cap has to count connections and
        // not players.
        first.LogIn(first.CreateAccount("First"));

        using ScriptedClient third = server.Connect();
        third.WaitUntilClosedByServer();

        // The refused third connection must not have cost the second its place: it can still log
        // in, and the first stays open.
        second.LogIn(second.CreateAccount("Second"));
        first.Pump();
        Assert.False(first.Disconnected);
        Assert.Contains(server.Log, line => line.Contains("refused: 2 connections are open", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ConnectionsFromOneAddressThatHaveNotLoggedInAreLimitedAndALoginMakesRoom()
    {
        // With first and second both waiting to log in, the third goes past the limit of 2 for
        // their shared loopback address.
        await using var server = new ServerFixture { MaxPendingConnectionsPerAddress = 2 }.Start();
        using ScriptedClient first = server.Connect();
        using ScriptedClient second = server.Connect();
        using ScriptedClient third = server.Connect();
        third.WaitUntilClosedByServer();
        Assert.Contains(server.Log, line => line.Contains("2 connections from 127.0.0.1 are not logged in", StringComparison.Ordinal));

        // Once this login is answered the first no longer counts, leaving only the second pending,
        // so the fourth fits.
        first.LogIn(first.CreateAccount("First"));
        using ScriptedClient fourth = server.Connect();
        fourth.LogIn(fourth.CreateAccount("Fourth"));
        second.Pump();
        Assert.False(second.Disconnected);
    }

    [Fact]
    public async Task AClientSendingMoreThan200MessagesInASecondIsCutOff()
    {
        // With the clock stopped the counted second never ends, so the limit is reached however
        // slowly the test runs.
        await using var server = new ServerFixture { Time = new StoppedClock() }.Start();
        using ScriptedClient client = server.Connect();
        client.LogIn(client.CreateAccount("Flood"));
        // 250 is well past the limit of 200. The loop stops early if the close is noticed while it
        // is still sending.
        for (int i = 0; i < 250 && !client.Disconnected; i++)
            client.SendEmpty((short)PROTOCOL.STAGE_RANKING_REQ);
        client.WaitUntilClosedByServer();
    }

    [Fact]
    public async Task AFloodIsRefusedPastTheLimitAndEveryRequestCarriedOutBeforeItIsAnswered()
    {
        await using var server = new ServerFixture { Time = new StoppedClock() }.WithContentTables().Start();
        string identifier = await NewAccount(server, "Flood");

        // the login and 199 mails fill the second's 200 messages; the rest are refused unread. Each of the 199 is
        // answered, and the day's product mails are kept.
        (int answered, int stored) = await SendAtOnce(server, identifier, Enumerable.Repeat(ProductMail(), 205));
        // 205 mails are sent, and 1 login plus 199 mails make 200, so the last 6 get no answer. An
        // answer may be a refusal, which is why the stored count is the daily limit and not 199.
        Assert.Equal((199, MailHandlers.MaxProductMailsPerDay), (answered, stored));
        Assert.Contains(server.Log, line => line.Contains("logged in", StringComparison.Ordinal));
    }

    /// <summary>
    /// One frame fails when its body is decoded and the other already at its length field, so both
    /// stages have to let earlier requests finish.
    /// </summary>
    public static TheoryData<string, byte[]> BreakingFrames => new()
    {
        { "a body that does not decode", Body(PROTOCOL.INSERT_MAIL_REQ, length: 4, payload: [0xFF, 0xFF, 0xFF, 0xFF]) },
        { "a length field below a header", Frame(total: 3) },
    };

    [Theory]
    [MemberData(nameof(BreakingFrames))]
    public async Task AMalformedFrameClosesTheConnectionAfterTheRequestsBeforeItAreAnswered(string what, byte[] breaking)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        string identifier = await NewAccount(server, "Broken");

        (int answered, int stored) = await SendAtOnce(server, identifier, [.. Enumerable.Repeat(ProductMail(), 5), breaking, ProductMail()]);
        // Five mails come before the broken frame and one after it. Fewer than 5 would mean that
        // earlier requests were dropped, and 6 that reading went on past the break.
        Assert.True((5, 5) == (answered, stored), what);
    }

    /// <summary>A package's reward, which the server keeps up to its count of product mails a day.</summary>
    private static byte[] ProductMail() => Reframe(MessageBody.Create((short)PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq
    {
        MailProp = new MailProperty { Title = "package", AttachItemType = ItemType.GROCERY, AttachItemId = 4, Value = 5, ExpiredTime = DateTime.Now.AddDays(7) },
    }));

    /// <summary>
    /// Creates the account, closes that connection and waits until the server has none left, so the
    /// raw login that follows does not meet the old session.
    /// </summary>
    private static async Task<string> NewAccount(ServerFixture server, string name)
    {
        string identifier;
        // The inner block disposes the client before the wait; left open until the method's end,
        // it would keep the count of connections above zero.
        using (ScriptedClient client = server.Connect())
            identifier = client.CreateAccount(name);
        await LoginWalkTests.WaitForNoConnections(server);
        return identifier;
    }

    /// <summary>
    /// Logs in and sends the frames in one write on a raw connection, reads until the server closes it, and gives the mail
    /// answers read (kept or refused) and the mails the account holds at its next login.
    /// </summary>
    private static async Task<(int Answered, int Stored)> SendAtOnce(ServerFixture server, string identifier, IEnumerable<byte[]> frames)
    {
        // The login goes first in the batch because the mail requests need an account behind the
        // connection.
        byte[] login = Reframe(MessageBody.Create((short)PROTOCOL.CONNECT_REQ, new ConnectReqPacket { Guid = identifier, Language = Language.ENGLISH }));
        int answered = 0;
        using (var raw = new TcpClient("127.0.0.1", server.Ports.GamePort))
        {
            NetworkStream stream = raw.GetStream();
            // Joining all frames into one write lets the server find many requests waiting
            // together, with the breaking one among them.
            stream.Write([.. login, .. frames.SelectMany(frame => frame)]);
            stream.ReadTimeout = (int)ScriptedClient.Patience.TotalMilliseconds;
            var received = new MemoryStream();
            // CopyTo returns when the server closes the connection, and the read timeout makes it
            // throw if the server stays silent without closing.
            stream.CopyTo(received);
            ReadOnlySpan<byte> bytes = received.ToArray();
            // Walks the answers frame by frame; 10 bytes are needed to read the total length and
            // the id at offset 8.
            while (bytes.Length >= 10)
            {
                int length = BinaryPrimitives.ReadInt32LittleEndian(bytes);
                if ((PROTOCOL)BinaryPrimitives.ReadInt16LittleEndian(bytes[8..]) is PROTOCOL.INSERT_MAIL_RES or PROTOCOL.INSERT_MAIL_FAIL)
                    answered++;
                // The total length includes the header, so skipping that many bytes lands on the
                // next frame. A frame cut short would throw here and fail the test.
                bytes = bytes[length..];
            }
        }
        // The first session must have ended before the same identifier logs in again to read its
        // mails.
        await LoginWalkTests.WaitForNoConnections(server);
        using ScriptedClient again = server.Connect();
        // Single also requires that the login brings exactly one mail notify; a missing list
        // counts as no mails.
        int stored = again.LogIn(identifier).Notifies.Single(m => m.Id == PROTOCOL.CONNECT_MAIL_NOTIFY).Body<ConnectMailNotifyPacket>().MailList?.Count ?? 0;
        return (answered, stored);
    }

    [Fact]
    public async Task RawBytesFromTheControlSurfaceReachTheClientAsSentAndAFrameSplitInTwoStillArrivesWhole()
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient client = server.Connect();
        client.LogIn(client.CreateAccount("Rawly"));

        byte[] frame = Reframe(MessageBody.Create((short)PROTOCOL.SERVER_MAINTENANCE_NOTIFY, new ServerMaintenanceNotifyPacket { LeftMinutes = 7 }));
        // The result counts the connections reached. The cut after 5 bytes falls inside the
        // header, past the length but before the id. User number 1 is the account just created on
        // this fresh server.
        Assert.Equal(1, await server.Control.SendRaw(frame[..5], userNo: 1));
        // The pause makes it likely that the two parts arrive separately and are not merged into
        // one read.
        await Task.Delay(20);
        Assert.Equal(1, await server.Control.SendRaw(frame[5..], userNo: 1));
        Assert.Equal(7, client.Next<ServerMaintenanceNotifyPacket>(PROTOCOL.SERVER_MAINTENANCE_NOTIFY).LeftMinutes);

        Assert.Equal(1, await server.Control.DropConnections(userNo: 1));
        client.WaitUntilClosedByServer();
    }

    [Fact]
    public async Task PushedNoticesReachEveryLoggedInPlayerAndTheBuffShowsInTheNextLoginAnswer()
    {
        await using var server = new ServerFixture().Start();
        using ScriptedClient player = server.Connect();
        player.LogIn(player.CreateAccount("Pushed"));
        using ScriptedClient stranger = server.Connect();

        DateTime expires = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Unspecified);
        // Two connections are open but only one is logged in, so a result of 1 shows that the
        // stranger is left out.
        Assert.Equal(1, await server.Control.PushMaintenance(30));
        Assert.Equal(1, await server.Control.PushPremiumBuff(2, "Buyer", expires));

        Assert.Equal(30, player.Next<ServerMaintenanceNotifyPacket>(PROTOCOL.SERVER_MAINTENANCE_NOTIFY).LeftMinutes);
        var buff = player.Next<PremiumBuffNotifyPacket>(PROTOCOL.PREMIUM_BUFF_NOTIFY);
        Assert.Equal((2, "Buyer", expires), (buff.PremiumBuffId, buff.UserName, buff.PremiumBuffExpiredTime));

        string other = stranger.CreateAccount("Later");
        // This account was created after the push, so it can learn of the buff only through its
        // login answer.
        Assert.Equal(expires, stranger.LogIn(other).Answer.ServerProp!.PremiumBuffExpiredTime);
    }

    /// <summary>
    /// Builds a bare 10-byte header whose stated total may differ from its real size: 3 is shorter
    /// than the header itself, and 100,000 promises bytes that never come.
    /// </summary>
    private static byte[] Frame(int total)
    {
        var frame = new byte[10];
        BinaryPrimitives.WriteInt32LittleEndian(frame, total);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(8), (short)PROTOCOL.VERSION_REQ);
        return frame;
    }

    /// <summary>
    /// The total is always the true size, while the body length is the caller's. With 3 payload
    /// bytes and a length of 500, the frame says 17 in total and its body claims to run far past
    /// that.
    /// </summary>
    private static byte[] Body(PROTOCOL id, int length, byte[] payload)
    {
        var frame = new byte[14 + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt16LittleEndian(frame.AsSpan(8), (short)id);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(10), length);
        payload.CopyTo(frame, 14);
        return frame;
    }

    /// <summary>The frame bytes of a message built for sending.</summary>
    private static byte[] Reframe(CPacket packet)
    {
        // Has to run before the copy, because it writes the finished size into the frame's header.
        packet.record_size();
        // Copies only up to position, as the buffer can be longer than the message. The copy must
        // come before the push below, which hands the buffer back for reuse by other packets.
        byte[] frame = packet.buffer!.AsSpan(0, packet.position).ToArray();
        CPacketBufferManager.push(packet.buffer!);
        return frame;
    }
}
