namespace Quillon;

/// <summary>
/// Received frames of one connection on their way to the main thread, in order, each in its own buffer; or
/// one message made elsewhere (the break marker, a message queued by the caller). Reused once drained.
/// </summary>
internal sealed class ReceivedBatch
{
    /// <summary>A long receive hands its frames over in batches of this many, so the main thread can start on the first ones.</summary>
    internal const int Capacity = 64;

    internal readonly byte[]?[] frames = new byte[Capacity][];

    /// <summary>The connection; null once the main thread found it no longer registered.</summary>
    internal CUserToken? owner;

    /// <summary>The one message of a batch that carries a made message instead of frames.</summary>
    internal CPacket? message;

    /// <summary>Messages in the batch.</summary>
    internal int count;

    // main thread: messages taken so far, and when the batch counts as received (clock ticks)
    internal int taken;
    internal long received_at;

    internal bool is_full => count == Capacity;

    internal void add(byte[] frame) => frames[count++] = frame;

    internal void set_message(CPacket msg)
    {
        message = msg;
        count = 1;
    }

    internal void clear()
    {
        owner = null;
        message = null;
        count = taken = 0;
    }
}
