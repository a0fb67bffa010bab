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

    // the parser's own hold counts this much until it leaves the area, so that the batches it lends the area to
    // need no shared write on the parser's side: each one only takes one off when it lets go
    private const int ParserHold = 1 << 30;

    private int holders;
    // parser thread only: batches lent the area so far
    private int lent;

    private ReceiveArea()
    {
    }

    /// <summary>Not a message buffer's size, so the message buffer pool never takes it when a handler gives a frame back.</summary>
    public byte[] bytes { get; } = new byte[SIZE];

    /// <summary>An area held by the caller, its parser, until it calls <see cref="leave"/>.</summary>
    internal static ReceiveArea rent()
    {
        if (!pool.TryDequeue(out ReceiveArea? area))
        {
            area = new ReceiveArea();
        }
        area.lent = 0;
        area.holders = ParserHold;
        return area;
    }

    /// <summary>The parser's thread lends the area to one more batch, which lets go by <see cref="release"/>.</summary>
    internal void hold() => lent++;

    /// <summary>A batch lets go; the last holder gives the area back to the pool.</summary>
    internal void release() => let_go(Interlocked.Decrement(ref holders));

    /// <summary>The parser lets go; the area goes back once the batches it was lent to have let go too.</summary>
    internal void leave() => let_go(Interlocked.Add(ref holders, lent - ParserHold));

    private void let_go(int holders_left)
    {
        if (holders_left == 0 && pool.Count < PoolCapacity)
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
