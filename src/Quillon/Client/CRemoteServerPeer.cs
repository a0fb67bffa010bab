namespace Quillon;

/// <summary>The connected game server: its connection, and the status queue that learns when it ends.</summary>
public sealed class CRemoteServerPeer
{
    private readonly CNetworkEventQueue quillon_eventmanager;
    private int removed;

    public CRemoteServerPeer(CUserToken token, CNetworkEventQueue events)
    {
        this.token = token;
        quillon_eventmanager = events;
    }

    /// <summary>
    /// From now on the connection's end queues one <see cref="NETWORK_EVENT.disconnected"/>,
    /// also when it ended before this call.
    /// </summary>
    public void watch_removal()
    {
        token.SetRemoveUser(on_removed);
        if (token.CurrentState == CUserToken.State.Closed)
        {
            on_removed(token);
        }
    }

    public CUserToken token { get; }

    public void send(CPacket msg) => token.send(msg);

    public void disconnect() => token.close();

    public void update_heartbeat(float time) => token.update_heartbeat_manually(time);

    /// <summary>The connection ended (closing thread).</summary>
    public void on_removed(CUserToken user)
    {
        if (Interlocked.Exchange(ref removed, 1) == 0)
        {
            quillon_eventmanager.enqueue_network_event(NETWORK_EVENT.disconnected);
        }
    }
}
