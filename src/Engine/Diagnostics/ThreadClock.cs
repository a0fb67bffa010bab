using System.Runtime.InteropServices;

namespace Engine.Diagnostics;

/// <summary>
/// The processor time the calling thread has worked (the system's per-thread CPU clock): unlike the wall clock it does
/// not run while the thread waits for a processor, so it tells a frame's own work on a machine busy with other work.
/// </summary>
public static class ThreadClock
{
    private const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    // Cleared once a call finds no such clock (no C library of that name, or no such function), so later calls
    // answer 0 without trying again.
    private static bool available = true;

    /// <summary>The calling thread's processor time in milliseconds, or 0 where the clock can't be read.</summary>
    public static double WorkMilliseconds()
    {
        if (!available)
            return 0;
        try
        {
            return ClockGetTime(ThreadCpuClock, out TimeSpec time) == 0 ? time.Seconds * 1000.0 + time.Nanoseconds / 1e6 : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            return 0;
        }
    }
}
