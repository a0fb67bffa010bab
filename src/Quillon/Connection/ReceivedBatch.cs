namespace Quillon;

/// <summary>
/// Received frames of one connection on their way to the main thread, in order, each where it lies in one receive
/// area, which the batch holds; or one message made elsewhere (the break marker, a message queued by the caller).
/// Reused once drained.
/// </summary>
internal sealed class ReceivedBatch
{
    /// <summary>
    /// A long receive hands its frames over in batches of this many, so the main thread can start on the first ones;
    /// each hand-over costs both threads a few writes the other then reads, so a batch is not much smaller.
    /// </summary>
    internal const int Capacity = 256;

    /// <summary>Where each frame starts in <see cref="area"/>.</summary>
    internal readonly int[] starts = new int[Capacity];

    /// <summary>The area the frames lie in; null for a made message.</summary>
    internal ReceiveArea? area;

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

    /// <summary>Makes this a batch of frames in <paramref name="frames"/>, which it holds until it is cleared.</summary>
    internal void take_area(ReceiveArea frames)
    {
        frames.hold();
        area = frames;
    }

    internal void add(int start) => starts[count++] = start;

    internal void set_message(CPacket msg)
    {
        message = msg;
        count = 1;
    }

    /// <summary>Lets go of the area and empties the batch.</summary>
    internal void clear()
    {
        area?.release();
        area = null;
        owner = null;
        message = null;
        count = taken = 0;
    }
}
