namespace Quillon;

/// <summary>
/// The queue of received messages between the socket threads and the main thread. A receive hands over
/// all the frames it completed at once, and the main thread takes everything queued at once: one lock on
/// each side per batch, none per message.
/// </summary>
public sealed class CMessageDispathcer(CServerUserManager userManager)
{
    private readonly object gate = new();
    private List<CPacket> incoming = new();
    // main thread only: the batch being dispatched and the next message in it
    private List<CPacket> draining = new();
    private int next;

    /// <summary>A complete frame of <paramref name="user"/> (socket thread).</summary>
    public void on_message(CUserToken user, byte[] buffer) => enqueue(new CPacket(buffer, user));

    public void enqueue(CPacket msg)
    {
        lock (gate)
        {
            incoming.Add(msg);
        }
    }

    /// <summary>The frames one receive completed, in order (socket thread); the list is the caller's again afterwards.</summary>
    public void enqueue_all(List<CPacket> messages)
    {
        lock (gate)
        {
            incoming.AddRange(messages);
        }
    }

    /// <summary>Messages waiting for the main thread.</summary>
    internal int count
    {
        get
        {
            lock (gate)
            {
                return incoming.Count + draining.Count - next;
            }
        }
    }

    /// <summary>
    /// Hands every queued message, oldest first, to its connection (main thread), also those queued meanwhile;
    /// messages of a connection that is no longer registered are dropped.
    /// </summary>
    public void dispatch_all()
    {
        CUserToken? known = null;
        bool registered = false;
        while (true)
        {
            if (next == draining.Count)
            {
                draining.Clear();
                next = 0;
                lock (gate)
                {
                    if (incoming.Count == 0)
                    {
                        return;
                    }
                    (incoming, draining) = (draining, incoming);
                }
            }
            CPacket msg = draining[next];
            draining[next++] = null!;
            if (msg.owner is { } owner)
            {
                // a batch is mostly one connection's: ask the registry again only for another one, or once it closed
                if (owner != known || owner.CurrentState == CUserToken.State.Closed)
                {
                    known = owner;
                    registered = userManager.is_exist(owner);
                }
                if (registered)
                {
                    owner.on_message(msg);
                    continue;
                }
            }
            if (msg.buffer is { } bytes)
            {
                CPacketBufferManager.push(bytes);
                msg.buffer = null;
            }
        }
    }
}
