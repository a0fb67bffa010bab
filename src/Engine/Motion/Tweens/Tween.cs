using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Motion.Tweens;

/// <summary>
/// A running change over time: a value tween (<see cref="Tweener"/>) or a <see cref="Sequence"/> of them.
/// A tween made by <see cref="Tweens"/> starts at the next tween pass (after the routines of the frame it
/// was made in): that pass takes its start values, and its time counts from the following frame on, in
/// scaled time unless <see cref="TweenSettings.SetUpdate{T}"/> asks for unscaled time, so a time scale of 0
/// freezes it. Values are computed from the elapsed time, never summed. When its last loop ends it applies
/// its end, calls <see cref="TweenSettings.OnComplete{T}"/> handlers and is gone; a handle kept afterwards does nothing.
/// </summary>
public abstract class Tween
{
    /// <summary>The curve of value tweens that set none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private double position;
    private bool started;
    private Action? completed;
    private bool endInclusive;

    private protected Tween(float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween's duration is a finite number of seconds, 0 or more");
        Duration = duration;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween counts real (unscaled) time.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>What the tween animates, for <see cref="Tweens.Kill(object, bool)"/> and the other by-target calls.</summary>
    public object? Target { get; private set; }

    /// <summary>Until it is complete or killed.</summary>
    public bool IsActive => State is TweenState.Waiting or TweenState.Running;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool IsComplete => State == TweenState.Complete;

    /// <summary>Seconds since it started, over all loops.</summary>
    public float Elapsed => (float)position;

    /// <summary>Seconds over all loops; infinity when it loops for ever.</summary>
    public double TotalDuration => Loops < 0 && Duration > 0 ? double.PositiveInfinity : (double)Duration * Math.Max(Loops, 1);

    /// <summary>The sequence this tween belongs to, which drives it; null for a tween the runner drives.</summary>
    public Sequence? Parent { get; internal set; }

    internal TweenState State { get; private set; } = TweenState.Waiting;

    internal void ConfigureLoops(int loops, LoopType loopType)
    {
        RequireUnstarted("SetLoops");
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops are a positive count or -1 (for ever)");
        Loops = loops;
        LoopType = loopType;
    }

    internal void ConfigureUnscaled(bool unscaledTime) => IsUnscaled = unscaledTime;

    internal void ConfigureTarget(object? target) => Target = target;

    internal void AddCompletion(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        completed += handler;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Jumps to <paramref name="seconds"/> of the whole timeline (clamped) and pauses there unless <paramref name="andPlay"/>.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        RequireTopLevel(nameof(Goto));
        if (!IsActive) return;
        IsPaused = !andPlay;
        MoveTo(Math.Max(0, seconds));
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind() => Goto(0f);

    /// <summary>Back to the start values, playing.</summary>
    public void Restart() => Goto(0f, andPlay: true);

    /// <summary>
    /// Ends the tween at once. With <paramref name="complete"/> it first jumps to its end (for a tween that
    /// loops for ever, the end of a forward loop) and calls the completion handlers.
    /// </summary>
    public void Kill(bool complete = false)
    {
        RequireTopLevel(nameof(Kill));
        if (!IsActive) return;
        if (complete) JumpToEnd();
        State = TweenState.Killed;
    }

    /// <summary>Jumps to the end and completes, as <c>Kill(true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Advances by the frame's time; the runner calls it once per frame.</summary>
    internal void Advance(double seconds)
    {
        if (!started) MoveTo(0);
        else MoveTo(position + seconds);
    }

    /// <summary>Puts the tween at <paramref name="to"/> seconds of its whole timeline, taking start values first.</summary>
    internal void MoveTo(double to)
    {
        double total = TotalDuration;
        if (to > total) to = total;
        if (!started)
        {
            started = true;
            State = TweenState.Running;
            Begin();
        }
        double from = position;
        position = to;
        Render(from, to);
        if (to >= total && State == TweenState.Running) Finish();
    }

    /// <summary>Takes the start values; runs once, when the tween first starts.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at timeline position <paramref name="to"/>, having been at <paramref name="from"/>.</summary>
    private protected abstract void Render(double from, double to);

    /// <summary>Made ready to play again from the start inside a restarting sequence.</summary>
    internal virtual void ResetForReplay()
    {
        if (!started) return;
        position = 0;
        State = TweenState.Running;
    }

    internal bool HasStarted => started;

    /// <summary>Loop index and time within the loop for a timeline position, the loop's time already mirrored for yoyo.</summary>
    private protected (long Loop, double Time) Split(double at)
    {
        if (Duration <= 0f) return (0, 0);
        long loop = (long)Math.Floor(at / Duration);
        long last = Loops < 0 ? long.MaxValue : Loops - 1;
        double time;
        if (loop > last) { loop = last; time = Duration; }
        else time = at - loop * (double)Duration;
        if (endInclusive && time == 0 && loop > 0) { loop--; time = Duration; }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) time = Duration - time;
        return (loop, time);
    }

    private void JumpToEnd()
    {
        if (!started)
        {
            started = true;
            State = TweenState.Running;
            Begin();
        }
        double end = TotalDuration;
        if (double.IsInfinity(end))
        {
            // The end of the current forward loop: the next even loop's end for yoyo.
            double span = LoopType == LoopType.Yoyo ? 2.0 * Duration : Duration;
            end = Math.Floor(position / span) * span + Duration;
            if (end < position) end += span;
        }
        double from = position;
        position = end;
        endInclusive = true;
        Render(from, end);
        endInclusive = false;
        if (State == TweenState.Running) Finish();
    }

    private void Finish()
    {
        State = TweenState.Complete;
        Invoke(completed, "completion");
    }

    internal static void Invoke(Action? handler, string what)
    {
        if (handler is null) return;
        try { handler(); }
        catch (Exception e) { Log.Error($"tween {what} handler failed", e); }
    }

    private protected void RequireUnstarted(string call)
    {
        if (started) throw new InvalidOperationException($"{call} must be called before the tween starts");
    }

    private void RequireTopLevel(string call)
    {
        if (Parent is not null) throw new InvalidOperationException($"{call}: this tween belongs to a sequence; call it on the sequence");
    }

    /// <summary>True when the target is an engine object that has been destroyed.</summary>
    internal bool TargetIsGone => Target is EngineObject engineObject && engineObject == null;

    /// <summary>Whether this tween animates a target that <paramref name="matches"/> (a sequence: any of its tweens does).</summary>
    internal virtual bool Animates(Func<object?, bool> matches) => matches(Target);
}

internal enum TweenState
{
    Waiting,
    Running,
    Complete,
    Killed,
}
