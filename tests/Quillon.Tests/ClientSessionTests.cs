/*
 * Drives a CClientSession against a real loopback socket and checks the statuses, received
 * messages and sent bytes that result. The test thread plays the game loop: MainThread.Step runs
 * one frame, and PumpUntil keeps stepping until a condition holds. Socket work finishes elsewhere,
 * so tests pump before they assert. Most cases start from ConnectAndAccept, which leaves one
 * connected entry in the status queue, and later counts include it.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Quillon.Tests.Support;

namespace Quillon.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the packet buffer pool is static and some tests assert its count.
/// </summary>
[Collection(QuillonCollection.Name)]
public sealed class ClientSessionTests : IDisposable
{
    /// <summary>
    /// Holds the session's connect check until a test calls FireTimers, so no test waits out the
    /// real delay.
    /// </summary>
    private readonly ManualTime time = new();
    private readonly CClientSession session;
    private readonly RecordingHandler handler = new();
    /// <summary>
    /// Collects every status callback of the test and is never cleared, so comparing the whole
    /// queue also catches a repeated event.
    /// </summary>
    private readonly ConcurrentQueue<NETWORK_EVENT> statuses = new();
    private readonly Loopback server = new();
    private readonly LogCapture log = new();

    public ClientSessionTests()
    {
        // The pool must be filled before the session or a test creates a packet.
        CPacketBufferManager.Init(100);
        session = new CClientSession(time) { appcallback_on_status_changed = statuses.Enqueue };
    }

    public void Dispose()
    {
        session.disconnect();
        server.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// Returns the server's end of an established connection. The accept alone is not enough: the
    /// session reports connected on a later frame, so it is pumped until that status arrives, and
    /// it must be the sole one so far.
    /// </summary>
    private Socket ConnectAndAccept()
    {
        session.connect("127.0.0.1", server.Port, handler);
        Socket peer = server.Accept();
        Assert.True(MainThread.PumpUntil(session, () => !statuses.IsEmpty));
        Assert.Equal(new[] { NETWORK_EVENT.connected }, statuses);
        return peer;
    }

    /// <summary>
    /// The host is checked before any socket work: connect throws in the caller, creates no service
    /// and queues no status. Forms such as 127.1 and 0x7f.0.0.1 are included because general
    /// address parsers read them as 127.0.0.1.
    /// </summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData("127.1")]
    [InlineData("0x7f.0.0.1")]
    [InlineData("127.0.0.256")]
    [InlineData("::1")]
    [InlineData(" 127.0.0.1")]
    [InlineData("127.0.0.1.")]
    public void OnlyADottedDecimalIPv4HostIsConnectedTo(string host)
    {
        Assert.Throws<FormatException>(() => session.connect(host, server.Port, handler));

        MainThread.Step(session);
        Assert.Empty(statuses);
        Assert.Null(session.service);
    }

    [Fact]
    public void StatusEventsReachTheGameOnePerFrameInOrder()
    {
        // A null token stands for a failed connect, so each call queues one disconnected. Two
        // equal events must still take two frames, and a third frame must add nothing.
        session.on_connected_gameserver(null);
        session.on_connected_gameserver(null);

        MainThread.Step(session);
        Assert.Single(statuses);
        MainThread.Step(session);
        Assert.Equal(new[] { NETWORK_EVENT.disconnected, NETWORK_EVENT.disconnected }, statuses);
        MainThread.Step(session);
        Assert.Equal(2, statuses.Count);
    }

    [Fact]
    public void ARefusedConnectReportsDisconnectedOnceAndItsCheckStaysQuiet()
    {
        session.connect("127.0.0.1", Loopback.ClosedPort(), handler);

        Assert.True(MainThread.PumpUntil(session, () => !statuses.IsEmpty));
        // The check is fired after the failure has been reported. It must find the attempt
        // finished, or a second disconnected would turn up in the following frames.
        time.FireTimers();
        for (int frame = 0; frame < 5; frame++)
        {
            MainThread.Step(session);
        }

        Assert.Equal(new[] { NETWORK_EVENT.disconnected }, statuses);
        Assert.Equal(1, log.Count("Failed to connect. ConnectionRefused"));
        Assert.False(session.is_connected());
    }

    [Fact]
    public void TheConnectCheckClosesAnAttemptThatNeverConnected()
    {
        using var silent = new Loopback(backlog: 0);
        using var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        filler.Connect("127.0.0.1", silent.Port); // fills the accept queue: the next handshake gets no answer

        // This handshake stays unanswered, so neither success nor refusal arrives and the fired
        // timer is what ends the attempt.
        session.connect("127.0.0.1", silent.Port, handler);
        Assert.Equal(CConnector.CONNECT_CHECK_DELAY, time.Timers.Single().DueTime);
        Assert.Equal(1, time.FireTimers());
        Assert.True(MainThread.PumpUntil(session, () => !statuses.IsEmpty));

        // free the queue: an attempt left open would now complete its handshake on a retry
        silent.Keep(silent.Listener.Accept());
        // Long enough for the operating system to resend an unanswered SYN, usually after about
        // one second. If the socket were still open, the listener would then have a connection to
        // accept.
        Thread.Sleep(1500);
        for (int frame = 0; frame < 5; frame++)
        {
            MainThread.Step(session);
        }

        Assert.Equal(new[] { NETWORK_EVENT.disconnected }, statuses);
        Assert.False(session.is_connected());
        Assert.False(silent.Listener.Poll(TimeSpan.Zero, SelectMode.SelectRead), "the closed attempt still reached the server");
    }

    [Fact]
    public void FramesFromTheServerReachTheHandlerWholeAndInOrder()
    {
        Socket peer = ConnectAndAccept();
        byte[] largest = Frames.Make(200, 99995 - 10, fill: 3);
        byte[] small = Frames.Make(201, 22, fill: 9);
        // The burst holds the large frame's last 59995 bytes and 4000 frames of 32 bytes, 187995
        // bytes in all, so one frame ends and many begin within the same run of receives.
        byte[] burst = Frames.Concat(largest[40000..], Enumerable.Repeat(small, 4000).SelectMany(f => f).ToArray());

        peer.Send(largest[..40000]);
        Thread.Sleep(50); // the first part lands as a receive of its own: a partial frame is pending
        peer.Send(burst);

        Assert.True(MainThread.PumpUntil(session, () => handler.Received.Count == 4001));
        Assert.Equal(largest[10..], handler.Received[0].Body);
        Assert.All(handler.Received.Skip(1), m =>
        {
            Assert.Equal(201, m.Id);
            Assert.Equal(small[10..], m.Body);
        });
    }

    [Fact]
    public void QueuedMessagesLeaveOnTheNextFrameAsFrames()
    {
        Socket peer = ConnectAndAccept();
        CPacket first = CPacket.create(9, 0);
        first.push(77);
        CPacket second = CPacket.create(10, 0);

        session.send(first);
        session.send(second);
        MainThread.Step(session);

        // The length field counts the 10-byte header: 10 + 4 for the pushed int gives 14, and the
        // empty message gives 10. Length, id and int are little-endian.
        byte[] expected = Frames.Concat(
            new byte[] { 14, 0, 0, 0, 0, 0, 0, 0, 9, 0, 77, 0, 0, 0 },
            new byte[] { 10, 0, 0, 0, 0, 0, 0, 0, 10, 0 });
        Assert.Equal(expected, Loopback.ReadExactly(peer, expected.Length));
    }

    [Fact]
    public void SendingWithoutAConnectionGivesTheBufferBack()
    {
        CPacket msg = CPacket.create(9, 0);
        // Read after create has taken its buffer, so a returned buffer shows as exactly one more.
        int pooled = CPacketBufferManager.count;

        session.send(msg);

        Assert.Equal(pooled + 1, CPacketBufferManager.count);
    }

    [Fact]
    public void TheHeartbeatFollowsScaledGameTimeAndStopsAtTimeScaleZero()
    {
        Socket peer = ConnectAndAccept();

        // With no game time passing, no number of frames may produce a heartbeat.
        for (int frame = 0; frame < 5000; frame++)
        {
            MainThread.Step(session, frameSeconds: 0f);
        }
        Assert.True(Loopback.Silent(peer));

        // The heartbeat falls due near 1800 default frames. Stopping at 1795 and going on to 1805
        // leaves a few frames of slack on either side for those already spent while connecting.
        for (int frame = 0; frame < 1795; frame++)
        {
            MainThread.Step(session);
        }
        Assert.True(Loopback.Silent(peer));

        for (int frame = 0; frame < 10; frame++)
        {
            MainThread.Step(session);
        }
        Assert.Equal(new byte[] { 0x0A, 0, 0, 0, 0, 0, 0, 0, 0xFE, 0xFF }, Loopback.ReadExactly(peer, 10));
        Assert.True(Loopback.Silent(peer));
    }

    [Fact]
    public void AServerThatClosesLeadsToOneDisconnectedAndNoPeer()
    {
        Socket peer = ConnectAndAccept();

        peer.Shutdown(SocketShutdown.Both);
        peer.Close();

        // Two statuses are the connected from the setup and the disconnected caused by the close.
        Assert.True(MainThread.PumpUntil(session, () => statuses.Count == 2));
        Assert.Equal(NETWORK_EVENT.disconnected, statuses.Last());
        Assert.False(session.is_connected());
        Assert.Equal(0, session.state);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ClosingWhileFramesStreamInAndOutEndsTheConnectionOnce(bool serverCloses)
    {
        Socket peer = ConnectAndAccept();
        byte[] flooded = Frames.Make(300, 500);
        byte[] chunk = Enumerable.Repeat(flooded, 100).SelectMany(f => f).ToArray();
        using var stop = new CancellationTokenSource();
        Task flood = Task.Run(() =>
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    peer.Send(chunk);
                }
            }
            catch (SocketException)
            {
            }
            catch (ObjectDisposedException)
            {
            }
        });
        // Reads away what the client sends, so its sends keep completing instead of stalling on a
        // full socket buffer. Both loops end through an exception or a zero receive once the
        // socket closes.
        Task drain = Task.Run(() =>
        {
            var sink = new byte[65536];
            try
            {
                while (peer.Receive(sink) > 0)
                {
                }
            }
            catch (SocketException)
            {
            }
            catch (ObjectDisposedException)
            {
            }
        });

        // The condition itself queues 50 messages each time it is evaluated, so sending and
        // receiving are both under way when the close comes.
        Assert.True(MainThread.PumpUntil(session, () =>
        {
            for (int i = 0; i < 50; i++)
            {
                CPacket msg = CPacket.create(301, 0);
                msg.push(new byte[2000]);
                session.send(msg);
            }
            return handler.Received.Count > 2000;
        }));

        // Taken while the session still has its server peer, so the token's final state can be
        // checked after the disconnect.
        CUserToken token = session.gameserver!.token;
        Task closer = serverCloses
            ? Task.Run(() => peer.Close())
            : Task.Run(() => token.close());
        Assert.True(MainThread.PumpUntil(session, () => statuses.Count == 2));
        stop.Cancel();
        // Frees a loop still blocked in Send or Receive. The five-second limit then makes a stuck
        // task fail the test instead of hanging it.
        peer.Close();
        await Task.WhenAll(flood, drain, closer).WaitAsync(TimeSpan.FromSeconds(5));
        // Extra frames give a second disconnected the chance to show before the statuses are
        // compared.
        for (int frame = 0; frame < 10; frame++)
        {
            MainThread.Step(session);
        }

        Assert.Equal(new[] { NETWORK_EVENT.connected, NETWORK_EVENT.disconnected }, statuses);
        Assert.Equal(CUserToken.State.Closed, token.CurrentState);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("CUserToken close crash", StringComparison.Ordinal));
        // every frame was read intact where it arrived, none from bytes received into again
        Assert.All(handler.Received, r =>
        {
            Assert.Equal(300, r.Id);
            Assert.Equal(flooded[10..], r.Body);
        });
    }
}
