using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// The start-up as log lines: one per phase, with the seconds since the process started and the seconds the
/// phase took since the one before, and the frame it was reached in once frames run ("startup: managers ready at
/// 0.912 s (+0.208 s), frame 4"), so the time to the first screen, how many frames it took and the memory held then
/// read straight from the log. <see cref="Finish"/> writes the last line; marks after it write nothing,
/// so later worlds in the same process (tests) add no lines. Safe to call from any thread.
/// </summary>
public static class StartupTimeline
{
    private static readonly object Gate = new();
    private static readonly DateTime ProcessStart = ReadProcessStart();
    private static TimeSpan previous;
    private static bool finished;

    public static void Mark(string phase) => Write(phase, last: false);

    /// <summary>Writes the last phase of the start-up, with the memory the process holds then.</summary>
    public static void Finish(string phase) => Write(phase, last: true);

    private static string Line(string phase, TimeSpan at, TimeSpan took, int frame) =>
        FormattableString.Invariant($"startup: {phase} at {at.TotalSeconds:0.000} s (+{took.TotalSeconds:0.000} s)")
        + (frame > 0 ? FormattableString.Invariant($", frame {frame}") : "");

    private static void Write(string phase, bool last)
    {
        string line;
        lock (Gate)
        {
            if (finished) return;
            finished = last;
            TimeSpan at = DateTime.UtcNow - ProcessStart;
            line = Line(phase, at, at - previous, Core.World.Current is null ? 0 : Core.Time.FrameCount);
            previous = at;
        }
        Log.Info(last ? line + Memory() : line);
    }

    private static string Memory()
    {
        const double mebibyte = 1024 * 1024;
        return FormattableString.Invariant(
            $"; {Environment.WorkingSet / mebibyte:0} MiB resident, {GC.GetGCMemoryInfo().HeapSizeBytes / mebibyte:0} MiB of it managed");
    }

    // Where the process's start can't be read, the timeline counts from its first use.
    private static DateTime ReadProcessStart()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            return process.StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.UtcNow;
        }
    }
}
