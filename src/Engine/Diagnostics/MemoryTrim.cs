using System.Runtime;

namespace Engine.Diagnostics;

/// <summary>
/// Hands back what a burst of work left behind: one aggressive full collection that compacts the large object heap
/// too (the collector then returns its free memory to the system), then the C library's free heap pages. Blocks for
/// the length of a full collection, so it belongs where the player already waits.
/// </summary>
public static class MemoryTrim
{
    public static void Run()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
