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

    /// <summary>The calling thread's processor time in milliseconds, or 0 where the clock can't be read.</summary>
    public static double WorkMilliseconds() =>
        ClockGetTime(ThreadCpuClock, out TimeSpec time) == 0 ? time.Seconds * 1000.0 + time.Nanoseconds / 1e6 : 0;
}
