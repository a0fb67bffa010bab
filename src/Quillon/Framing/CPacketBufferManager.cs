using System.Collections.Concurrent;

namespace Quillon;

/// <summary>
/// The process-wide pool of message buffers of <see cref="CNetworkService.PACKET_BUFFER_SIZE"/> bytes.
/// It grows by <c>pool_capacity</c> buffers whenever it is found empty and never shrinks;
/// a returned buffer is not cleared.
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

    /// <summary>Adds <c>pool_capacity</c> zero-filled buffers.</summary>
    public static void allocate()
    {
        ConcurrentQueue<byte[]> target = Volatile.Read(ref pool);
        int count = Volatile.Read(ref pool_capacity);
        for (int i = 0; i < count; i++)
        {
            target.Enqueue(new byte[CNetworkService.PACKET_BUFFER_SIZE]);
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

    /// <summary>Gives a buffer back; anything but a message buffer would corrupt later messages and is refused.</summary>
    public static void push(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (buffer.Length != CNetworkService.PACKET_BUFFER_SIZE)
        {
            throw new ArgumentException("not a message buffer", nameof(buffer));
        }
        Volatile.Read(ref pool).Enqueue(buffer);
    }

    internal static int count => Volatile.Read(ref pool).Count;
}
