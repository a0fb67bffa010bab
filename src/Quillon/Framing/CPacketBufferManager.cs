using System.Collections.Concurrent;

namespace Quillon;

/// <summary>
/// The process-wide pool of message buffers of <see cref="CNetworkService.PACKET_BUFFER_SIZE"/> bytes.
/// It grows by <c>pool_capacity</c> buffers whenever it is found empty; a returned buffer is not cleared, and
/// one returned while <c>pool_capacity</c> buffers already wait is let go, so after a burst the pool is back
/// to its size. Received frames need none: they are read where they arrived (<see cref="ReceiveArea"/>).
/// </summary>
public static class CPacketBufferManager
{
    private const int DefaultCapacity = 100;

    private static ConcurrentQueue<byte[]> pool = new();
    private static int pool_capacity = DefaultCapacity;

    /// <summary>Replaces the pool with <paramref name="capacity"/> fresh buffers.</summary>
    public static void Init(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Volatile.Write(ref pool_capacity, capacity);
        Volatile.Write(ref pool, new ConcurrentQueue<byte[]>());
        allocate();
    }

    /// <summary>
    /// Adds <c>pool_capacity</c> buffers. Their bytes are left as the system hands them over (every holder writes a
    /// frame before it reads one, as it must with a returned buffer), so a buffer's memory becomes resident only as
    /// far as frames have filled it, not all 100000 bytes of each of the pool's buffers at once.
    /// </summary>
    public static void allocate()
    {
        ConcurrentQueue<byte[]> target = Volatile.Read(ref pool);
        int count = Volatile.Read(ref pool_capacity);
        for (int i = 0; i < count; i++)
        {
            target.Enqueue(GC.AllocateUninitializedArray<byte>(CNetworkService.PACKET_BUFFER_SIZE));
        }
    }

    /// <summary>Takes a buffer, growing the pool first when it is empty.</summary>
    public static byte[] pop()
    {
        byte[]? buffer;
        while (!Volatile.Read(ref pool).TryDequeue(out buffer))
        {
            // another thread may empty the fresh buffers before this one dequeues: grow again
            ConsoleLog.Write("reallocate.");
            allocate();
        }
        return buffer;
    }

    /// <summary>
    /// Gives a buffer back. Only message buffers are pooled, and only while fewer than <c>pool_capacity</c> wait;
    /// any other (a receive area, a kept frame's own copy) is left alone.
    /// </summary>
    public static void push(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ConcurrentQueue<byte[]> target = Volatile.Read(ref pool);
        if (buffer.Length != CNetworkService.PACKET_BUFFER_SIZE || target.Count >= Volatile.Read(ref pool_capacity))
        {
            return;
        }
        target.Enqueue(buffer);
    }

    /// <summary>
    /// Lets every waiting buffer go, for a process that has gone quiet after a burst: buffers that carried frames
    /// are resident memory, and the pool grows again with untouched ones at the next <see cref="pop"/>.
    /// </summary>
    public static void trim()
    {
        ConcurrentQueue<byte[]> target = Volatile.Read(ref pool);
        while (target.TryDequeue(out _))
        {
        }
    }

    internal static int count => Volatile.Read(ref pool).Count;
}
