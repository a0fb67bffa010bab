using System.Collections.Concurrent;

namespace Quillon;

/// <summary>The queue of received messages between the socket threads and the main thread.</summary>
public sealed class CMessageDispathcer(CServerUserManager userManager)
{
    private readonly ConcurrentQueue<CPacket> queueList = new();

    /// <summary>A complete frame of <paramref name="user"/> (socket thread).</summary>
    public void on_message(CUserToken user, byte[] buffer) => enqueue(new CPacket(buffer, user));

    public void enqueue(CPacket msg) => queueList.Enqueue(msg);

    /// <summary>Messages waiting for the main thread.</summary>
    internal int count => queueList.Count;

    /// <summary>
    /// Hands every queued message, oldest first, to its connection (main thread); messages of a
    /// connection that is no longer registered are dropped.
    /// </summary>
    public void dispatch_all()
    {
        while (queueList.TryDequeue(out CPacket? msg))
        {
            if (msg.owner is { } owner && userManager.is_exist(owner))
            {
                owner.on_message(msg);
            }
            else if (msg.buffer is { } bytes)
            {
                CPacketBufferManager.push(bytes);
                msg.buffer = null;
            }
        }
    }
}
