using Engine.Diagnostics;

namespace Engine.World2D.Rigs;

/// <summary>
/// The animations playing on a figure, one per track (track 0 first; higher tracks are applied over it).
/// <see cref="Update"/> advances the tracks' times and raises their events and completions with no drawing
/// needed; <see cref="Apply"/> poses a skeleton. A new animation on a track replaces the old one at once. A replaced
/// entry serves the track's animation after next (figures change animations many times a second), so a handle is
/// read only until then; an entry still advancing when its turn comes is left alone and a new one is made. The first
/// two entries of track 0 are made with the state, so a pooled figure's first animations make none.
/// </summary>
public sealed class RigAnimationState
{
    private const int EntriesAhead = 2;

    private readonly List<TrackEntry?> tracks = new();
    private readonly List<TrackEntry?> replaced = new();
    private readonly Stack<TrackEntry> ahead = new(EntriesAhead);

    public RigAnimationState(RigData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        tracks.Add(null);
        replaced.Add(null);
        for (int i = 0; i < EntriesAhead; i++) ahead.Push(new TrackEntry(this, 0));
    }

    public RigData Data { get; }

    /// <summary>Multiplies the time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised when an entry ends a loop (every loop when looping, once otherwise), after the entry's own handlers.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised for each event key an entry's time passes, after the entry's own handlers.</summary>
    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>Plays the animation named <paramref name="animationName"/> on <paramref name="track"/> from its start.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop)
    {
        RigAnimation animation = Data.FindAnimation(animationName)
            ?? throw new ArgumentException($"rig {Data.Name} has no animation {animationName}", nameof(animationName));
        return SetAnimation(track, animation, loop);
    }

    public TrackEntry SetAnimation(int track, RigAnimation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        ArgumentNullException.ThrowIfNull(animation);
        while (tracks.Count <= track)
        {
            tracks.Add(null);
            replaced.Add(null);
        }
        TrackEntry entry = replaced[track] is { Advancing: false } spare ? spare.Restart(animation, loop)
            : track == 0 && ahead.TryPop(out TrackEntry? made) ? made.Restart(animation, loop)
            : new TrackEntry(this, track, animation, loop);
        // taken, it is no longer the track's spare (a cleared track has no entry to put there instead)
        replaced[track] = null;
        Retire(track);
        tracks[track] = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is null) return;
        Retire(track);
        tracks[track] = null;
    }

    private void Retire(int track)
    {
        if (tracks[track] is not { } old) return;
        old.IsCurrent = false;
        replaced[track] = old;
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="deltaSeconds"/> (times the time scales), raising events and completions.</summary>
    public void Update(float deltaSeconds)
    {
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i] is { } entry) entry.Advance(deltaSeconds * TimeScale);
    }

    /// <summary>Poses <paramref name="skeleton"/>: bones from the setup pose, then each track's animation at its time.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i] is { } entry) entry.Animation.Apply(skeleton, entry.AnimationTime);
    }

    internal void RaiseComplete(TrackEntry entry)
    {
        try { Complete?.Invoke(entry); }
        catch (Exception e) { Log.Error($"rig {Data.Name}: completion handler of {entry.Animation.Name} failed", e); }
    }

    internal void RaiseEvent(TrackEntry entry, RigEvent rigEvent)
    {
        try { Event?.Invoke(entry, rigEvent); }
        catch (Exception e) { Log.Error($"rig {Data.Name}: handler of event {rigEvent.Name} failed", e); }
    }
}

/// <summary>An animation playing on a track: its loop flag, time scale, time, and its own handlers.</summary>
public sealed class TrackEntry
{
    private readonly RigAnimationState state;
    private bool started;

    internal TrackEntry(RigAnimationState state, int track, RigAnimation animation, bool loop)
        : this(state, track)
    {
        Animation = animation;
        Loop = loop;
    }

    // An entry made ahead: it has no animation until a restart gives it one.
    internal TrackEntry(RigAnimationState state, int track)
    {
        this.state = state;
        TrackIndex = track;
        Animation = null!;
    }

    public int TrackIndex { get; }
    public RigAnimation Animation { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Multiplies this entry's time (on top of the state's).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played, over all loops.</summary>
    public float TrackTime { get; private set; }

    /// <summary>The time within the animation: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (duration <= 0) return 0;
            return Loop ? TrackTime % duration : Math.Min(TrackTime, duration);
        }
    }

    /// <summary>True once a non-looping entry has reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>False once another animation replaced this one or its track was cleared.</summary>
    public bool IsCurrent { get; internal set; } = true;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>True while <see cref="Advance"/> runs (its handlers may replace it meanwhile).</summary>
    internal bool Advancing { get; private set; }

    /// <summary>This entry, as a new one for <paramref name="animation"/> would be: from its start, without handlers.</summary>
    internal TrackEntry Restart(RigAnimation animation, bool loop)
    {
        (Animation, Loop, TimeScale, TrackTime, IsComplete, IsCurrent, started) = (animation, loop, 1f, 0f, false, true, false);
        Complete = null;
        Event = null;
        return this;
    }

    internal void Advance(float seconds)
    {
        Advancing = true;
        try { AdvanceBy(seconds); }
        finally { Advancing = false; }
    }

    private void AdvanceBy(float seconds)
    {
        float before = TrackTime;
        bool first = !started;
        started = true;
        if (seconds > 0) TrackTime += seconds * TimeScale;
        float after = TrackTime;
        float duration = Animation.Duration;

        if (duration <= 0)
        {
            Animation.Events?.Fire(0, 0, first, this);
            if (first || Loop) Completed();
            return;
        }
        if (!Loop)
        {
            if (IsComplete) return;
            Animation.Events?.Fire(before, Math.Min(after, duration), first, this);
            if (after >= duration && IsCurrent) Completed();
            return;
        }
        // Pass by pass, so events and completions come once in every loop the step covers.
        long pass = (long)Math.Floor(before / duration);
        while (IsCurrent)
        {
            float passStart = pass * duration;
            float from = before - passStart, to = Math.Min(after - passStart, duration);
            Animation.Events?.Fire(Math.Max(from, 0), to, first || from < 0, this);
            if (after - passStart < duration || !IsCurrent) break;
            if (before - passStart < duration) Completed();
            pass++;
            first = false;
        }
    }

    private void Completed()
    {
        if (!Loop) IsComplete = true;
        try { Complete?.Invoke(this); }
        catch (Exception e) { Log.Error($"completion handler of {Animation.Name} failed", e); }
        state.RaiseComplete(this);
    }

    internal void RaiseEvent(RigEvent rigEvent)
    {
        try { Event?.Invoke(this, rigEvent); }
        catch (Exception e) { Log.Error($"handler of event {rigEvent.Name} failed", e); }
        state.RaiseEvent(this, rigEvent);
    }
}
