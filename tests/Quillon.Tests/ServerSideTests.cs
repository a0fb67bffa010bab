/*
 * Runs the server side of a connection in process and floods it from a real CClientSession. Accept
 * pairs the client's socket with a server-side CUserToken. What the client queues goes out when
 * the client is stepped, and what the server receives waits in its dispatcher until a test calls
 * dispatch_all. The tests check that the message limit ends the connection and that queued
 * heartbeats stay small in memory.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Quillon.Tests.Support;
using Xunit.Abstractions;

namespace Quillon.Tests;

[Collection(QuillonCollection.Name)]
public sealed class ServerSideTests : IDisposable
{
    private readonly ManualTime serverTime = new();
    private readonly Loopback listener = new();
    private readonly CNetworkService server = new();
    private readonly RecordingHandler serverHandler = new();
    private readonly CClientSession client = new();
    private readonly ConcurrentQueue<NETWORK_EVENT> clientStatuses = new();
    private readonly LogCapture log = new();

    private readonly ITestOutputHelper output;

    public ServerSideTests(ITestOutputHelper output)
    {
        this.output = output;
        CPacketBufferManager.Init(100);
        server.initialize(serverHandler);
        client.appcallback_on_status_changed = clientStatuses.Enqueue;
    }

    public void Dispose()
    {
        client.disconnect();
        listener.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// Starts the client's connect before the blocking accept, then pumps until the client has its
    /// connected status, so clientStatuses holds one entry when a test begins.
    /// </summary>
    private CUserToken Accept()
    {
        client.connect("127.0.0.1", listener.Port, new RecordingHandler());
        // The flood limit counts messages per second by this clock. The tests do not advance it,
        // so a slow run cannot spread the messages over several seconds.
        var token = new CUserToken(server.dispatcher, serverHandler, serverSide: true, serverTime);
        server.on_connect_completed(listener.Listener.Accept(), token);
        Assert.True(MainThread.PumpUntil(client, () => !clientStatuses.IsEmpty));
        return token;
    }

    [Fact]
    public void AClientFloodingTheServerIsCutOffAfter200MessagesInASecond()
    {
        CUserToken token = Accept();
        for (int i = 0; i < 250; i++)
        {
            client.send(CPacket.create(5, 0));
        }
        MainThread.Step(client);

        var clock = Stopwatch.StartNew();
        // The test thread does the server's dispatching here, and the time limit keeps a missing
        // cut-off from looping forever.
        while (token.CurrentState != CUserToken.State.Closed && clock.ElapsedMilliseconds < 5000)
        {
            server.dispatcher.dispatch_all();
            Thread.Sleep(1);
        }

        // the message over the limit is refused before it is handled
        Assert.Equal(200, serverHandler.Received.Count);
        Assert.Contains("packets exceeded, count:200", log.Lines);
        Assert.False(server.user_manager.is_exist(token));
        // The second status is the disconnected that follows the server's close.
        Assert.True(MainThread.PumpUntil(client, () => clientStatuses.Count == 2));
        Assert.Equal(NETWORK_EVENT.disconnected, clientStatuses.Last());
    }

    [Fact]
    public void AHeartbeatFloodCostsTheServerItsSizeAndLeavesItsMemoryWhereItWas()
    {
        const int heartbeats = 3000;
        CUserToken token = Accept();
        long baseline = GC.GetTotalMemory(forceFullCollection: true);

        for (int i = 0; i < heartbeats; i++)
        {
            client.send(CPacket.create(CUserToken.SYS_UPDATE_HEARTBEAT, 0));
        }
        MainThread.Step(client);
        var clock = Stopwatch.StartNew();
        // Waits without dispatching, so that every heartbeat is held in the queue at once when
        // memory is measured.
        while (server.dispatcher.count < heartbeats && clock.ElapsedMilliseconds < 10000)
        {
            Thread.Sleep(5);
        }
        Assert.Equal(heartbeats, server.dispatcher.count);
        // The forced collection leaves what is still reachable, so garbage from receiving is not
        // counted.
        long queued = GC.GetTotalMemory(forceFullCollection: true);
        server.dispatcher.dispatch_all();
        long after = GC.GetTotalMemory(forceFullCollection: true);

        output.WriteLine($"managed heap: {baseline / 1024} KiB before, {queued / 1024} KiB with {heartbeats} heartbeats queued, {after / 1024} KiB after");
        // the flood limit ends the connection on the 201st heartbeat of the second; the rest are dropped
        Assert.Equal(CUserToken.State.Closed, token.CurrentState);
        // 4 MiB over 3000 heartbeats allows about 1400 bytes each, far too little for a full
        // message buffer per heartbeat. The lower bound is open because the heap may also shrink.
        Assert.InRange(queued - baseline, long.MinValue, 4 << 20);
        Assert.InRange(after - baseline, long.MinValue, 1 << 20);
        // The pool began with 100 buffers, and the flood must not leave it holding more.
        Assert.InRange(CPacketBufferManager.count, 0, 100);
    }
}
