using Engine.Core;
using Engine.Diagnostics;
using Quillon;

namespace Game.Net.Framing;

/// <summary>
/// The engine component of the client's game-server connection. Each frame it gives the game at
/// most one status event, advances the heartbeat by the frame's scaled time (none while the time
/// scale is 0) and sends the queued frames. Destroying it (also when the app quits) disconnects.
/// </summary>
public sealed class CClientService : Behaviour
{
    private readonly CClientSession session = new();

    /// <summary>The game's status callback; called on the main thread, one event per frame.</summary>
    public CClientSession.StatusChangedHandler? appcallback_on_status_changed
    {
        get => session.appcallback_on_status_changed;
        set => session.appcallback_on_status_changed = value;
    }

    /// <summary>The socket service once connecting started; its dispatcher holds the received messages.</summary>
    public CNetworkService? service => session.service;

    /// <summary>0 not connected, 1 connected.</summary>
    public int state => session.state;

    public bool is_connected() => session.is_connected();

    /// <summary>Connects to a dotted-decimal IPv4 host; anything else throws <see cref="FormatException"/> at once.</summary>
    public void connect(string host, int port, IPacketHandler packetHandler) => session.connect(host, port, packetHandler);

    /// <summary>Queues a message for the next frame's flush; dropped (buffer back to the pool) without a connection.</summary>
    public void send(CPacket msg) => session.send(msg);

    public void disconnect() => session.disconnect();

    protected override void Awake() => ConsoleLog.Sink = Log.Info;

    protected override void Update() => session.update(Time.DeltaTime);

    protected override void OnDestroy() => session.disconnect();
}
