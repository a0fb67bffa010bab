using System.Collections.Concurrent;

namespace Quillon;

/// <summary>
/// Bytes a connection receives into, shared by its parser, which writes after the frames it found, and the
/// batches that carry those frames to the main thread, which read them where they lie. It goes back to a
/// process-wide pool once the last of them lets go; the pool keeps at most <see cref="PoolCapacity"/>.
/// </summary>
public sealed class ReceiveArea
{
    /// <summary>Room for the largest frame and then some, so small frames fill it for many receives.</summary>
    public const int SIZE = 128 * 1024;

    internal const int PoolCapacity = 32;

    private static readonly ConcurrentQueue<ReceiveArea> pool = new();

    private int holders;

    private ReceiveArea()
    {
    }

    /// <summary>Not a message buffer's size, so the message buffer pool never takes it when a handler gives a frame back.</summary>
    public byte[] bytes { get; } = new byte[SIZE];

    /// <summary>An area with one holder, the caller.</summary>
    internal static ReceiveArea rent()
    {
        if (!pool.TryDequeue(out ReceiveArea? area))
        {
            area = new ReceiveArea();
        }
        area.holders = 1;
        return area;
    }

    internal void hold() => Interlocked.Increment(ref holders);

    /// <summary>One holder lets go; the last one gives the area back to the pool.</summary>
    internal void release()
    {
        if (Interlocked.Decrement(ref holders) == 0 && pool.Count < PoolCapacity)
        {
            pool.Enqueue(this);
        }
    }

    /// <summary>Lets every waiting area go, for a process that has gone quiet after a burst (as <see cref="CPacketBufferManager.trim"/>).</summary>
    public static void trim()
    {
        while (pool.TryDequeue(out _))
        {
        }
    }

    internal static int pooled => pool.Count;
}
