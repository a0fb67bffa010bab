using System.Collections.Concurrent;

namespace Quillon;

/// <summary>
/// The queue of received messages between the socket threads and the main thread. A receive hands its
/// frames over in batches on a lock-free queue, and the main thread drains it batch by batch: no lock and
/// no queue operation per message. Frames travel as their places in the receive area they arrived in and
/// become messages on the main thread, which reads the next frame into the previous message when its handler
/// gave the buffer back. A message whose handler keeps it with its buffer gets a copy of its frame of its own,
/// since the area is received into again once its frames are dispatched. Drained batches are used again.
/// </summary>
public sealed class CMessageDispathcer(CServerUserManager userManager)
{
    private readonly ConcurrentQueue<ReceivedBatch> incoming = new();
    private readonly ConcurrentQueue<ReceivedBatch> spare_batches = new();
    private int queued;
    // main thread only: the batch being dispatched, a message free for the next frame, how many handlers are
    // running (a handler may dispatch again), and the batches drained meanwhile, whose areas a running handler may
    // still be reading
    private ReceivedBatch? draining;
    private CPacket? spare_message;
    private int handlers_running;
    private readonly List<ReceivedBatch> drained_in_handler = new();

    /// <summary>A complete frame of <paramref name="user"/> in a buffer of its own, which goes with it (any thread).</summary>
    public void on_message(CUserToken user, byte[] buffer) => enqueue(new CPacket(buffer, user));

    /// <summary>A message made or received elsewhere, behind those queued (any thread).</summary>
    public void enqueue(CPacket msg)
    {
        ReceivedBatch batch = take_batch(msg.owner);
        batch.set_message(msg);
        enqueue_batch(batch);
    }

    /// <summary>An empty batch for messages of <paramref name="owner"/> (socket thread).</summary>
    internal ReceivedBatch take_batch(CUserToken? owner)
    {
        if (!spare_batches.TryDequeue(out ReceivedBatch? batch))
        {
            batch = new ReceivedBatch();
        }
        batch.owner = owner;
        return batch;
    }

    /// <summary>Queues the messages of <paramref name="batch"/>, in order (socket thread); the batch is the queue's now.</summary>
    internal void enqueue_batch(ReceivedBatch batch)
    {
        Interlocked.Add(ref queued, batch.count);
        incoming.Enqueue(batch);
    }

    /// <summary>Messages waiting for the main thread (main thread).</summary>
    internal int count => Volatile.Read(ref queued) + (draining is null ? 0 : draining.count - draining.taken);

    /// <summary>
    /// Hands every queued message, oldest first, to its connection (main thread), also messages made and queued
    /// meanwhile (by a handler, say); frames received meanwhile wait for the next call, so a peer that sends faster
    /// than the handlers run can't keep the main thread here. Messages of a connection that is no longer registered
    /// are dropped. The messages of one batch count as received at one time, read once from its connection's clock.
    /// </summary>
    public void dispatch_all()
    {
        // the messages queued when the call began; frames come in batches behind them once it is spent
        int budget = Volatile.Read(ref queued);
        while (true)
        {
            ReceivedBatch? batch = draining;
            if (batch is null || batch.taken == batch.count)
            {
                if (batch is not null)
                {
                    draining = null;
                    recycle(batch);
                }
                // the main thread is the only one to take batches, so the one peeked at is the one taken
                if (!incoming.TryPeek(out batch) || (batch.message is null && budget <= 0))
                {
                    return;
                }
                incoming.TryDequeue(out _);
                budget -= batch.count;
                Interlocked.Add(ref queued, -batch.count);
                start(batch);
                draining = batch;
                continue;
            }
            // a handler may dispatch again before this returns: the batch keeps its own place
            if (batch.message is { } made)
            {
                batch.taken++;
                dispatch_made(batch, made);
            }
            else
            {
                dispatch_frames(batch);
            }
        }
    }

    /// <summary>Whether the batch's connection is still registered, and the batch's receive time.</summary>
    private void start(ReceivedBatch batch)
    {
        if (batch.owner is { } owner && userManager.is_exist(owner))
        {
            batch.received_at = owner.now();
        }
        else
        {
            batch.owner = null;
        }
    }

    private void recycle(ReceivedBatch batch)
    {
        if (handlers_running > 0)
        {
            drained_in_handler.Add(batch);
            return;
        }
        batch.clear();
        spare_batches.Enqueue(batch);
    }

    private static void dispatch_made(ReceivedBatch batch, CPacket made)
    {
        batch.message = null;
        if (batch.owner is { } owner)
        {
            owner.on_message(made, batch.received_at);
        }
        else if (made.buffer is { } bytes)
        {
            CPacketBufferManager.push(bytes);
            made.buffer = null;
        }
    }

    /// <summary>
    /// Hands the batch's frames on, one after another, until the batch is spent or a handler's own dispatch took
    /// it over. Each frame is read into a message its handler gave back before.
    /// </summary>
    private void dispatch_frames(ReceivedBatch batch)
    {
        if (batch.owner is not { } owner)
        {
            batch.taken = batch.count;
            return;
        }
        byte[] area = batch.area!.bytes;
        long received_at = batch.received_at;
        handlers_running++;
        try
        {
            do
            {
                CPacket msg = spare_message ?? new CPacket();
                spare_message = null;
                msg.take_received(area, batch.starts[batch.taken++], owner);
                owner.on_message(msg, received_at);
                if (msg.buffer is null)
                {
                    // given back: nothing holds the message for its bytes any more
                    spare_message = msg;
                }
                else if (ReferenceEquals(msg.buffer, area))
                {
                    msg.keep_own_frame();
                }
            }
            while (batch.taken < batch.count && ReferenceEquals(draining, batch));
        }
        finally
        {
            handlers_running--;
        }
        if (handlers_running == 0 && drained_in_handler.Count > 0)
        {
            foreach (ReceivedBatch drained in drained_in_handler)
            {
                recycle(drained);
            }
            drained_in_handler.Clear();
        }
    }
}
