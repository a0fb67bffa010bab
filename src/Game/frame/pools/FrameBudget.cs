using System.Diagnostics;
using Engine.Core;

namespace Game.Frame;

/// <summary>
/// A share of each frame's wall time for work spread over frames, such as filling pools while the player is still on
/// the first screens: the first ask of a frame starts that frame's share and is always granted, so the work moves on
/// every frame; later asks are granted while the share lasts. Once lifted, every ask is granted.
/// </summary>
public sealed class FrameBudget(TimeSpan share)
{
    private int frame = -1;
    private long frameStart;

    public bool IsLifted { get; private set; }

    /// <summary>From now on the work runs at full speed.</summary>
    public void Lift() => IsLifted = true;

    /// <summary>Whether one more piece of the work may run in this frame.</summary>
    public bool Allows()
    {
        if (IsLifted) return true;
        if (Time.FrameCount != frame)
        {
            frame = Time.FrameCount;
            frameStart = Stopwatch.GetTimestamp();
            return true;
        }
        return Stopwatch.GetElapsedTime(frameStart) < share;
    }
}
