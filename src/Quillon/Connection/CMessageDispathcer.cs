using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Quillon;

/// <summary>
/// The queue of received messages between the socket threads and the main thread. A receive hands its
/// frames over in batches on a lock-free queue, and the main thread drains it batch by batch: no lock and
/// no queue operation per message. Frames travel as their places in the receive area they arrived in and
/// become messages on the main thread, which reads the next frame into the previous message when its handler
/// gave the buffer back. A message whose handler keeps it with its buffer gets a copy of its frame of its own,
/// since the area is received into again once its frames are dispatched. Drained batches are used again.
/// The socket threads and the main thread share as little as they can: the socket threads count what they queue
/// on a line of its own, the main thread counts what it took by itself, and it only ever takes from the queue.
/// </summary>
public sealed class CMessageDispathcer(CServerUserManager userManager)
{
    private readonly ConcurrentQueue<ReceivedBatch> incoming = new();
    private readonly ConcurrentQueue<ReceivedBatch> spare_batches = new();
    private SharedCount enqueued;
    // main thread only: the messages taken from the queue, a batch taken but left for the next call, the batch
    // being dispatched, a message free for the next frame, how many handlers are running (a handler may dispatch
    // again), and the batches drained meanwhile, whose areas a running handler may still be reading
    private long dequeued;
    private ReceivedBatch? held_back;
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
        Interlocked.Add(ref enqueued.value, batch.count);
        incoming.Enqueue(batch);
    }

    /// <summary>Messages waiting for the main thread (main thread).</summary>
    internal int count => (int)(Volatile.Read(ref enqueued.value) - dequeued) + (draining is null ? 0 : draining.count - draining.taken);

    /// <summary>
    /// Hands every queued message, oldest first, to its connection (main thread), also messages made and queued
    /// meanwhile (by a handler, say); frames received meanwhile wait for the next call, so a peer that sends faster
    /// than the handlers run can't keep the main thread here. Messages of a connection that is no longer registered
    /// are dropped. The messages of one batch count as received at one time, read once from its connection's clock.
    /// </summary>
    public void dispatch_all()
    {
        // the messages queued when the call began; frames come in batches behind them once they are taken
        long limit = Volatile.Read(ref enqueued.value);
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
                if (!take_next(out batch))
                {
                    return;
                }
                if (batch.message is null && dequeued >= limit)
                {
                    // first in line for the next call
                    held_back = batch;
                    return;
                }
                dequeued += batch.count;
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

    /// <summary>The oldest batch not yet dispatched: the one left by the previous call, or the queue's first.</summary>
    private bool take_next([NotNullWhen(true)] out ReceivedBatch? batch)
    {
        batch = held_back;
        if (batch is not null)
        {
            held_back = null;
            return true;
        }
        return incoming.TryDequeue(out batch);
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

    /// <summary>A count the socket threads add to, alone on its cache line, away from the fields the main thread writes.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct SharedCount
    {
        [FieldOffset(64)]
        public long value;
    }
}
