using System.Collections.Concurrent;
using System.Diagnostics;
using Quillon.Tests.Support;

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

    public ServerSideTests()
    {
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

    private CUserToken Accept()
    {
        client.connect("127.0.0.1", listener.Port, new RecordingHandler());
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
        while (token.CurrentState != CUserToken.State.Closed && clock.ElapsedMilliseconds < 5000)
        {
            server.dispatcher.dispatch_all();
            Thread.Sleep(1);
        }

        // the limit is checked after a message is handled: the 201st is the last one taken
        Assert.Equal(201, serverHandler.Received.Count);
        Assert.Contains("packets exceeded, count:200", log.Lines);
        Assert.False(server.user_manager.is_exist(token));
        Assert.True(MainThread.PumpUntil(client, () => clientStatuses.Count == 2));
        Assert.Equal(NETWORK_EVENT.disconnected, clientStatuses.Last());
    }
}
