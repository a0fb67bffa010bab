using System.Collections.Concurrent;

namespace Quillon;

/// <summary>
/// The queue of received messages between the socket threads and the main thread. A receive hands its
/// frames over in batches on a lock-free queue, and the main thread drains it batch by batch: no lock and
/// no queue operation per message. Frames travel as their buffers and become messages on the main thread,
/// which reads the next frame into the previous message when its handler gave the buffer back (one that
/// still holds its buffer may be kept by the handler and is left to it). Drained batches are used again.
/// </summary>
public sealed class CMessageDispathcer(CServerUserManager userManager)
{
    private readonly ConcurrentQueue<ReceivedBatch> incoming = new();
    private readonly ConcurrentQueue<ReceivedBatch> spare_batches = new();
    private int queued;
    // main thread only: the batch being dispatched and a message free for the next frame
    private ReceivedBatch? draining;
    private CPacket? spare_message;

    /// <summary>A complete frame of <paramref name="user"/> (socket thread).</summary>
    public void on_message(CUserToken user, byte[] buffer)
    {
        ReceivedBatch batch = take_batch(user);
        batch.add(buffer);
        enqueue_batch(batch);
    }

    /// <summary>A message made or received elsewhere, behind those queued (any thread).</summary>
    public void enqueue(CPacket msg)
    {
        ReceivedBatch batch = take_batch(msg.owner);
        batch.set_message(msg);
        enqueue_batch(batch);
    }

    /// <summary>An empty batch for frames of <paramref name="owner"/> (socket thread).</summary>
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
                    batch.clear();
                    spare_batches.Enqueue(batch);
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
            dispatch(batch, batch.taken++);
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

    private void dispatch(ReceivedBatch batch, int index)
    {
        if (batch.message is { } made)
        {
            batch.message = null;
            if (batch.owner is { } madeOwner)
            {
                madeOwner.on_message(made, batch.received_at);
            }
            else if (made.buffer is { } bytes)
            {
                CPacketBufferManager.push(bytes);
                made.buffer = null;
            }
            return;
        }

        byte[] frame = batch.frames[index]!;
        batch.frames[index] = null;
        if (batch.owner is not { } owner)
        {
            CPacketBufferManager.push(frame);
            return;
        }
        CPacket msg = spare_message ?? new CPacket();
        spare_message = null;
        msg.take_received(frame, owner);
        owner.on_message(msg, batch.received_at);
        if (msg.buffer is null)
        {
            // given back: nothing holds the message for its bytes any more
            spare_message = msg;
        }
    }
}
