using System.Diagnostics;

namespace Window.Tests.Tour;

/// <summary>
/// Times each frame of a run as the player sees it: from one shown frame to the next, less the time the tour itself
/// spent between them (reading the frame, writing a screenshot). Frames of the first minute, the start and the loading,
/// are kept apart from the rest.
/// </summary>
public sealed class FrameTimer
{
    public static readonly TimeSpan Settling = TimeSpan.FromMinutes(1);

    private readonly Stopwatch run = Stopwatch.StartNew();
    private readonly List<(TimeSpan At, double Milliseconds, string Doing)> slow = new();
    private long lastShown = -1;
    private long tourTicks;

    /// <summary>The longest frame after the first minute, in milliseconds.</summary>
    public double LongestMilliseconds { get; private set; }

    public long Frames { get; private set; }

    /// <summary>The frames after the first minute longer than the limit: when in the run, how long, and what the tour was doing.</summary>
    /// <summary>What the tour is doing, named on the slow frames.</summary>
    public string Doing { get; set; } = "starting";

    public IReadOnlyList<(TimeSpan At, double Milliseconds, string Doing)> Over(double limitMilliseconds) =>
        slow.Where(frame => frame.Milliseconds > limitMilliseconds).ToList();

    /// <summary>A frame was shown; call first thing in the driver's look at it.</summary>
    public void Shown()
    {
        long now = Stopwatch.GetTimestamp();
        if (lastShown >= 0 && run.Elapsed > Settling)
        {
            double ms = Stopwatch.GetElapsedTime(lastShown, now - tourTicks).TotalMilliseconds;
            LongestMilliseconds = Math.Max(LongestMilliseconds, ms);
            if (ms > 50) slow.Add((run.Elapsed, ms, Doing));
        }
        lastShown = now;
        tourTicks = 0;
        Frames++;
    }

    /// <summary>Time the tour spent on the frame loop since the last shown frame, not counted as the game's.</summary>
    public void TourSpent(long ticks) => tourTicks += ticks;
}
