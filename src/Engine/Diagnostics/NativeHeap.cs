using System.Runtime.InteropServices;

namespace Engine.Diagnostics;

/// <summary>
/// The C library's heap, which native code (the graphics driver, the image uploads, the database) allocates from:
/// memory it freed stays with the process until the heap is asked to give it back.
/// </summary>
public static class NativeHeap
{
    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint keep);

    // Cleared once a call finds no such function (another C library), so later calls do nothing.
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Gives the heap's free pages back to the system; does nothing where the C library can't.</summary>
    public static void Trim()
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
