using System.Diagnostics;
using Engine.Diagnostics;

namespace Bench.App;

/// <summary>What a run of shown frames cost the frame loop's thread.</summary>
/// <param name="Frames">frames summed</param>
/// <param name="BytesAllocated">bytes the frame loop's thread allocated over them</param>
/// <param name="LongestWorkMilliseconds">the most processor time one frame took on the frame loop's thread</param>
/// <param name="LongestWallMilliseconds">the longest time from one shown frame to the next</param>
/// <param name="FullCollections">collections of generation 2 while they ran</param>
/// <param name="Longest">what the frame of the longest work spent it on</param>
internal readonly record struct FrameFigures(int Frames, long BytesAllocated, double LongestWorkMilliseconds, double LongestWallMilliseconds, int FullCollections, LongestFrame Longest)
{
    public double BytesPerFrame => Frames == 0 ? 0 : (double)BytesAllocated / Frames;
}

/// <summary>The frame of the longest work: seconds into the recording, the compiler's share of its work, the collections during it.</summary>
internal readonly record struct LongestFrame(double AtSeconds, double CompilerMilliseconds, int Collections);

/// <summary>
/// Sums shown frames on the frame loop's thread, from one shown frame to the next, allocating nothing itself: the
/// thread's allocated bytes, its processor time (its own clock, so other processes on the machine don't count) and the
/// wall time. The processor time is what the game's work took; the wall time includes the window's frame cap.
/// </summary>
internal sealed class FrameRecorder
{
    private long wantedTicks = -1, bytesAtStart, firstWall, lastWall;
    private int frames, fullCollectionsAtStart;
    private double lastWork, longestWork, longestWall, lastCompiler;
    private int lastCollections;
    private LongestFrame longest;
    private volatile bool done;

    public bool Done => done;

    public FrameFigures Figures { get; private set; }

    /// <summary>Starts summing at the next shown frame, for <paramref name="span"/> of wall time; called from any thread.</summary>
    public void Begin(TimeSpan span)
    {
        done = false;
        Volatile.Write(ref wantedTicks, (long)(span.TotalSeconds * Stopwatch.Frequency));
    }

    /// <summary>A frame was shown; call first thing in the driver's look at it.</summary>
    public void Shown()
    {
        long span = Volatile.Read(ref wantedTicks);
        if (span < 0) return;
        long wall = Stopwatch.GetTimestamp();
        double work = ThreadClock.WorkMilliseconds();
        if (firstWall == 0)
        {
            firstWall = wall;
            bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            fullCollectionsAtStart = GC.CollectionCount(2);
        }
        else
        {
            frames++;
            if (work - lastWork > longestWork)
            {
                longestWork = work - lastWork;
                longest = new LongestFrame(Stopwatch.GetElapsedTime(firstWall, wall).TotalSeconds, CompilerMilliseconds() - lastCompiler,
                    GC.CollectionCount(0) - lastCollections);
            }
            longestWall = Math.Max(longestWall, Stopwatch.GetElapsedTime(lastWall, wall).TotalMilliseconds);
        }
        lastWall = wall;
        lastCompiler = CompilerMilliseconds();
        lastCollections = GC.CollectionCount(0);
        lastWork = ThreadClock.WorkMilliseconds();
        if (wall - firstWall < span) return;
        Figures = new FrameFigures(frames, GC.GetAllocatedBytesForCurrentThread() - bytesAtStart, longestWork, longestWall,
            GC.CollectionCount(2) - fullCollectionsAtStart, longest);
        (wantedTicks, frames, firstWall, longestWork, longestWall, longest) = (-1, 0, 0, 0, 0, default);
        done = true;
    }

    private static double CompilerMilliseconds() => System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
}
