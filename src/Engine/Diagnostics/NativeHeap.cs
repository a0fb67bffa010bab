using System.Runtime.InteropServices;

namespace Engine.Diagnostics;

/// <summary>
/// The C library's heap, which native code (the graphics driver, the image uploads, the database) allocates from:
/// memory it freed stays with the process until the heap is asked to give it back.
/// </summary>
public static class NativeHeap
{
    // The C library's mallopt parameters: the most heaps it keeps for threads, and the size from which a block is
    // mapped on its own.
    private const int ArenaMaxParameter = -8;
    private const int MmapThresholdParameter = -3;

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint keep);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);

    // Cleared once a call finds no such function (another C library), so later calls do nothing.
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Gives the heap's free pages back to the system; does nothing where the C library can't.</summary>
    public static void Trim() => Call(static () => MallocTrim(0));

    /// <summary>
    /// Keeps the threads to <paramref name="arenas"/> heaps. By default the C library gives each thread that meets a busy
    /// heap one of its own, up to eight a processor core; with a software renderer's thread per core each keeps its own
    /// freed pages. Call before the threads start; does nothing where the C library can't.
    /// </summary>
    public static void LimitArenas(int arenas) => Call(() => MallOpt(ArenaMaxParameter, arenas));

    /// <summary>
    /// Maps every block of <paramref name="bytes"/> or more on its own, so freeing it hands its pages straight back.
    /// By default the C library raises that size up to 32 MiB as such blocks are freed, after which pictures the
    /// graphics driver frees and makes again (a texture let go when idle, then drawn again) are cut from its heaps,
    /// which keep the freed pieces and grow. Does nothing where the C library can't.
    /// </summary>
    public static void MapBlocksFrom(int bytes) => Call(() => MallOpt(MmapThresholdParameter, bytes));

    private static void Call(Func<int> call)
    {
        if (!available)
            return;
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }
}
