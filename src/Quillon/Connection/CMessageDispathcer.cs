using System.Collections.Concurrent;

namespace Quillon;

/// <summary>
/// The queue of received messages between the socket threads and the main thread. A receive hands its
/// frames over in batches on a lock-free queue, and the main thread drains it batch by batch: no lock and
/// no queue operation per message.
/// </summary>
public sealed class CMessageDispathcer(CServerUserManager userManager)
{
    private readonly ConcurrentQueue<CPacket[]> incoming = new();
    private int queued;
    // main thread only: the batch being dispatched and the next message in it
    private CPacket[] draining = [];
    private int next;

    /// <summary>A complete frame of <paramref name="user"/> (socket thread).</summary>
    public void on_message(CUserToken user, byte[] buffer) => enqueue(new CPacket(buffer, user));

    public void enqueue(CPacket msg) => enqueue_batch([msg]);

    /// <summary>Frames of one receive, in order (socket thread); the list is the caller's again afterwards.</summary>
    public void enqueue_all(List<CPacket> messages)
    {
        if (messages.Count > 0)
        {
            enqueue_batch(messages.ToArray());
        }
    }

    private void enqueue_batch(CPacket[] batch)
    {
        Interlocked.Add(ref queued, batch.Length);
        incoming.Enqueue(batch);
    }

    /// <summary>Messages waiting for the main thread (main thread).</summary>
    internal int count => Volatile.Read(ref queued) + draining.Length - next;

    /// <summary>
    /// Hands every queued message, oldest first, to its connection (main thread), also those queued meanwhile;
    /// messages of a connection that is no longer registered are dropped. The messages of one batch count
    /// as received at one time, read once per connection from its clock.
    /// </summary>
    public void dispatch_all()
    {
        CUserToken? known = null;
        bool registered = false;
        long received_at = 0;
        while (true)
        {
            if (next == draining.Length)
            {
                if (!incoming.TryDequeue(out CPacket[]? batch))
                {
                    return;
                }
                Interlocked.Add(ref queued, -batch.Length);
                draining = batch;
                next = 0;
                known = null;
            }
            CPacket msg = draining[next];
            draining[next++] = null!;
            if (msg.owner is { } owner)
            {
                // a batch is one connection's: ask the registry and the clock again only for another one, or once it closed
                if (owner != known || owner.CurrentState == CUserToken.State.Closed)
                {
                    known = owner;
                    registered = userManager.is_exist(owner);
                    received_at = owner.now();
                }
                if (registered)
                {
                    owner.on_message(msg, received_at);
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
