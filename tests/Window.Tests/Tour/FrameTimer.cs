using System.Diagnostics;
using Engine.Diagnostics;

namespace Window.Tests.Tour;

/// <summary>
/// Times each frame of a run from one shown frame to the next, less the time the tour itself spent between them
/// (reading the frame, writing a screenshot), in two ways: the wall time the player waits, and the processor time the
/// frame loop's thread worked. The test machine runs other test processes at the same time, so a frame may wait for a
/// processor there; the processor time is the game's own work. Frames of the first minute, the start and the loading, are left out.
/// </summary>
public sealed class FrameTimer
{
    public static readonly TimeSpan Settling = TimeSpan.FromMinutes(1);

    private readonly Stopwatch run = Stopwatch.StartNew();
    private readonly List<(TimeSpan At, double Milliseconds, string Doing)> slow = new();
    private long lastWall = -1;
    private double lastWork;
    private long tourWall;
    private double tourWork;

    /// <summary>The longest frame after the first minute: the wall time, in milliseconds.</summary>
    public double LongestMilliseconds { get; private set; }

    /// <summary>The most processor time one frame took on the frame loop's thread after the first minute, in milliseconds.</summary>
    public double LongestWorkMilliseconds { get; private set; }

    public long Frames { get; private set; }

    /// <summary>What the tour is doing, named on the slow frames.</summary>
    public string Doing { get; set; } = "starting";

    /// <summary>The frames after the first minute whose work took longer than <paramref name="limitMilliseconds"/>: when in the run, how long, and what the tour was doing.</summary>
    public IReadOnlyList<(TimeSpan At, double Milliseconds, string Doing)> Over(double limitMilliseconds) =>
        slow.Where(frame => frame.Milliseconds > limitMilliseconds).ToList();

    /// <summary>A frame was shown; call first thing in the driver's look at it, on the frame loop's thread.</summary>
    public void Shown()
    {
        long wall = Stopwatch.GetTimestamp();
        double work = ThreadClock.WorkMilliseconds();
        if (lastWall >= 0 && run.Elapsed > Settling)
        {
            LongestMilliseconds = Math.Max(LongestMilliseconds, Stopwatch.GetElapsedTime(lastWall, wall - tourWall).TotalMilliseconds);
            double frameWork = work - lastWork - tourWork;
            LongestWorkMilliseconds = Math.Max(LongestWorkMilliseconds, frameWork);
            if (frameWork > 50) slow.Add((run.Elapsed, frameWork, Doing));
        }
        lastWall = wall;
        lastWork = work;
        tourWall = 0;
        tourWork = 0;
        Frames++;
    }

    /// <summary>Marks the start of the tour's own work on the frame loop's thread; give the mark to <see cref="TourDone"/>.</summary>
    public (long Wall, double Work) TourStarts() => (Stopwatch.GetTimestamp(), ThreadClock.WorkMilliseconds());

    /// <summary>The tour's own work since <paramref name="start"/>, not counted as the game's.</summary>
    public void TourDone((long Wall, double Work) start)
    {
        tourWall += Stopwatch.GetTimestamp() - start.Wall;
        tourWork += ThreadClock.WorkMilliseconds() - start.Work;
    }
}
