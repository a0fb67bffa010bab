using System.Runtime;
using LocalServer.Storage;
using Quillon;

namespace LocalServer.Game;

/// <summary>
/// Gives back what a burst of traffic left. The collector keeps the memory a burst made it commit while the process
/// allocates nothing more, and an idle server allocates next to nothing, so no collection ever comes to return it. Once
/// the process has allocated <see cref="BurstBytes"/> since the last trim and then stays quiet (under
/// <see cref="QuietBytes"/> a check) for <see cref="QuietChecks"/> checks in a row, one blocking, compacting collection
/// of every generation and the large object heap returns the free memory to the system, SQLite lets go of its
/// page cache beyond what it needs, the message buffers and receive areas the burst filled are let go, and the C
/// library's heap gives back what was freed in it.
/// </summary>
internal sealed class IdleMemoryTrim(ServerDatabase database)
{
    public const long BurstBytes = 64L * 1024 * 1024;
    public const long QuietBytes = 1024 * 1024;
    public const int QuietChecks = 5;

    private long allocatedAtTrim = GC.GetTotalAllocatedBytes();
    private long allocatedAtCheck = GC.GetTotalAllocatedBytes();
    private int quietChecks;

    /// <summary>Called at a steady interval (a second) from the world thread; the resident bytes before and after a trim, null when none was due.</summary>
    public (long Before, long After)? Check()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        quietChecks = allocated - allocatedAtCheck < QuietBytes ? quietChecks + 1 : 0;
        allocatedAtCheck = allocated;
        if (quietChecks < QuietChecks || allocated - allocatedAtTrim < BurstBytes)
            return null;
        long before = Environment.WorkingSet;
        database.Execute("PRAGMA shrink_memory");
        CPacketBufferManager.trim();
        ReceiveArea.trim();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeapTrim.Run();
        allocatedAtTrim = allocatedAtCheck = GC.GetTotalAllocatedBytes();
        return (before, Environment.WorkingSet);
    }
}
