using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// The handle of a started routine. Yield it from another routine to wait until it ends; read
/// <see cref="IsRunning"/> to know whether it still runs.
/// </summary>
public sealed class Routine
{
    internal readonly List<IEnumerator> stack = new(2);
    internal WaitKind wait;
    internal double waitUntil;
    internal int notBeforeFrame;
    internal Func<bool>? condition;
    internal bool conditionMeansWait;
    internal Routine? awaited;
    internal IRoutineWait? custom;
    internal bool finished, executing, stopRequested;
    // started without a handle: nobody holds it, so it may serve the next such start once it ends
    internal bool reusable;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Add(body);
    }

    /// <summary>The behaviour the routine belongs to.</summary>
    public Behaviour? Owner { get; private set; }

    public bool IsRunning => !finished;

    internal Routine Reuse(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Add(body);
        wait = WaitKind.NextFrame;
        waitUntil = 0;
        notBeforeFrame = 0;
        conditionMeansWait = false;
        finished = executing = stopRequested = false;
        return this;
    }

    internal static Routine Ended() => new(null, Array.Empty<object>().GetEnumerator()) { finished = true };
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    UnscaledTime,
    Condition,
    EndOfFrame,
    OtherRoutine,
    Custom,
}
