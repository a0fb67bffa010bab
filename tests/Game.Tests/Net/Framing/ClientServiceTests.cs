/*
 * Runs the client's network component in a headless engine world against a real loopback socket
 * that plays the server. The constructor opens the listener and creates the component, Connect
 * joins the two, and RunUntil advances frames until an expected status has arrived. The tests then
 * check status delivery, the heartbeat's clock and the closing of the connection.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Core;
using Engine.Hosting;
using Quillon;
using Game.Net.Framing;

namespace Game.Tests.Net.Framing;

/// <summary>The engine world and the message buffer pool are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FramingGlueCollection
{
    public const string Name = "Framing glue in an engine world";
}

[Collection(FramingGlueCollection.Name)]
public sealed class ClientServiceTests : IDisposable
{
    private static readonly byte[] Heartbeat = { 0x0A, 0, 0, 0, 0, 0, 0, 0, 0xFE, 0xFF };

    private readonly HeadlessHost headless = new();
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    /// <summary>
    /// The callback notes frame and thread at the moment it runs, since neither can be found out
    /// afterwards.
    /// </summary>
    private readonly List<(NETWORK_EVENT Status, int Frame, int Thread)> statuses = new();
    private readonly CClientService client;
    private Socket? server;

    public ClientServiceTests()
    {
        CPacketBufferManager.Init(100);
        // Port 0 lets the system pick a free port; Connect reads the chosen one back from
        // LocalEndPoint.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(1);
        client = new GameObject("network").AddComponent<CClientService>();
        client.appcallback_on_status_changed = status => statuses.Add((status, Time.FrameCount, Environment.CurrentManagedThreadId));
    }

    public void Dispose()
    {
        headless.Dispose();
        server?.Dispose();
        listener.Dispose();
    }

    private Socket Connect()
    {
        client.connect("127.0.0.1", ((IPEndPoint)listener.LocalEndPoint!).Port, new IgnoringHandler());
        server = listener.Accept();
        server.ReceiveTimeout = 5000;
        // A test therefore starts with exactly one status recorded, and the next one it waits for
        // is the second.
        Assert.True(RunUntil(() => statuses.Count == 1));
        return server;
    }

    private bool RunUntil(Func<bool> condition)
    {
        for (int frame = 0; frame < 2000; frame++)
        {
            headless.RunFrames(1);
            if (condition())
            {
                return true;
            }
            // Frames run faster than sockets work, so the pause gives the connection real time;
            // after 2000 frames the wait gives up.
            Thread.Sleep(1);
        }
        return false;
    }

    /// <summary>The peer closed: an end of stream or a reset.</summary>
    private static bool Ended(Socket socket)
    {
        try
        {
            // Pending data gives a count above 0 and so false; a timeout is not caught and fails
            // the test.
            return socket.Receive(new byte[16]) == 0;
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
    }

    /// <summary>
    /// Poll also reports a closed connection as readable, so true means no data and no close for
    /// 150 ms.
    /// </summary>
    private static bool Silent(Socket socket) => !socket.Poll(TimeSpan.FromMilliseconds(150), SelectMode.SelectRead);

    [Fact]
    public void StatusEventsReachTheGameOnTheMainThreadOnePerFrame()
    {
        Socket peer = Connect();

        peer.Close();
        Assert.True(RunUntil(() => statuses.Count == 2));

        Assert.Equal(new[] { NETWORK_EVENT.connected, NETWORK_EVENT.disconnected }, statuses.Select(s => s.Status));
        Assert.All(statuses, s => Assert.Equal(Environment.CurrentManagedThreadId, s.Thread));
        Assert.True(statuses[1].Frame > statuses[0].Frame);
        Assert.False(client.is_connected());
    }

    [Fact]
    public void TheHeartbeatRunsOnScaledGameTime()
    {
        Socket peer = Connect();

        Time.TimeScale = 0f;
        headless.RunFrames(3000);
        Assert.True(Silent(peer));

        Time.TimeScale = 1f;
        // No heartbeat after 1795 frames but one within the next 10. The 3000 frames at scale 0
        // must not count, or it would come much earlier.
        headless.RunFrames(1795);
        Assert.True(Silent(peer));
        headless.RunFrames(10);

        var received = new byte[10];
        Assert.Equal(10, peer.Receive(received));
        Assert.Equal(Heartbeat, received);
    }

    [Fact]
    public void DestroyingTheComponentClosesTheConnection()
    {
        Socket peer = Connect();

        EngineObject.Destroy(client.GameObject);
        // Destroy takes effect as frames run, so one frame has to pass before the peer looks.
        headless.RunFrames(1);

        Assert.True(Ended(peer));
    }

    private sealed class IgnoringHandler : IPacketHandler
    {
        public void on_recv(CPacket msg) => msg.Clear();
    }
}
