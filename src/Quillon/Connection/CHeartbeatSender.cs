namespace Quillon;

/// <summary>Sends the heartbeat message each time <c>interval</c> seconds of game time have gathered.</summary>
public sealed class CHeartbeatSender(CUserToken server, uint interval)
{
    private float elapsed_time;

    /// <summary>Queues one heartbeat: a 10-byte frame with id -2 and sequence number 0.</summary>
    public void send() => server.send(CPacket.create(CUserToken.SYS_UPDATE_HEARTBEAT, 0));

    /// <summary>Adds <paramref name="time"/> seconds; at the interval the count restarts at 0 (the overshoot is dropped).</summary>
    public void update(float time)
    {
        elapsed_time += time;
        if (elapsed_time >= interval)
        {
            elapsed_time = 0;
            send();
        }
    }

    public void stop() => elapsed_time = 0;
}
