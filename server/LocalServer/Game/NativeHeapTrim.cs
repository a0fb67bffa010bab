using System.Runtime.InteropServices;

namespace LocalServer.Game;

/// <summary>
/// Hands the C library's free heap memory back to the system. What SQLite, compression and the runtime freed stays
/// in the allocator's per-thread arenas, resident, until something asks for it to be returned.
/// </summary>
internal static class NativeHeapTrim
{
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint keep);

    // cleared once a call finds no such function (not Linux, or a C library without it), so later calls do nothing
    private static bool available = OperatingSystem.IsLinux();

    public static void Run()
    {
        if (!available)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }
}
