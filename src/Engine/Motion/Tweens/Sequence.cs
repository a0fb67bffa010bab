/*
 * Plays child tweens and callbacks from one clock. The building calls record a start time for each
 * and stretch Duration to cover it. During playback Render cuts a step at the loop boundaries and
 * hands each piece to RenderSpan, which moves the children forwards in the order they were added,
 * or backwards in reverse. The position last rendered is carried from piece to piece, so pieces
 * must be rendered in playing order.
 */
namespace Engine.Motion.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline: <see cref="Append"/> after everything so far, <see cref="Join"/>
/// with the last appended one, <see cref="Insert"/> at a time, <see cref="AppendInterval"/> and
/// <see cref="AppendCallback"/>. The sequence drives its tweens (they leave the runner), each taking its start
/// values when the timeline first reaches it. Built before it starts; its own time is linear. A restart loop
/// puts its tweens back to their start values, in reverse order; callbacks run only as time moves forward.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// In order of adding, not of start time: when two tweens write the same value in one step, the
    /// one added later has the last word.
    /// </summary>
    private readonly List<Entry> entries = new();
    private readonly List<(double Time, Action Callback)> callbacks = new();
    private double lastAppendStart;
    private double renderedAt;
    /// <summary>
    /// True until the first span after the start or a rewind. Spans leave out their starting
    /// moment, so without this a callback at time 0 would not run.
    /// </summary>
    private bool atOrigin = true;

    internal Sequence() : base(0f) { }

    public Sequence Append(Tween tween)
    {
        // Read before Place stretches Duration. After a 2 s and a 1 s tween, joining a 4 s one
        // puts it at 2 and makes Duration 6, so the next Append starts at 6.
        double at = Duration;
        Place(at, tween, nameof(Append));
        lastAppendStart = at;
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> with the last appended one (at 0 when none was).</summary>
    public Sequence Join(Tween tween)
    {
        Place(lastAppendStart, tween, nameof(Join));
        return this;
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (!float.IsFinite(atSeconds) || atSeconds < 0) throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "a time of 0 or more");
        Place(atSeconds, tween, nameof(Insert));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        RequireUnstarted(nameof(AppendInterval));
        if (!float.IsFinite(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "an interval of 0 or more seconds");
        // The gap counts as the last appended item, so a Join after it starts with the gap, not
        // after it.
        lastAppendStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        RequireUnstarted(nameof(InsertCallback));
        ArgumentNullException.ThrowIfNull(callback);
        if (!float.IsFinite(atSeconds) || atSeconds < 0) throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "a time of 0 or more");
        callbacks.Add((atSeconds, callback));
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    private void Place(double at, Tween tween, string call)
    {
        RequireUnstarted(call);
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new ArgumentException("a sequence can't contain itself", nameof(tween));
        if (tween.Parent is not null) throw new InvalidOperationException($"{call}: the tween already belongs to a sequence");
        if (tween.HasStarted || !tween.IsActive) throw new InvalidOperationException($"{call}: only a tween that has not started can join a sequence");
        // An endless child would make Duration infinite, leaving no finite time for a later
        // Append.
        if (double.IsInfinity(tween.TotalDuration)) throw new ArgumentException($"{call}: a tween that loops for ever can't be part of a sequence", nameof(tween));
        tween.Parent = this;
        entries.Add(new Entry(tween, at));
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
    }

    internal override bool Animates(Func<object?, bool> matches)
    {
        if (base.Animates(matches)) return true;
        foreach (var entry in entries)
            if (entry.Tween.Animates(matches)) return true;
        return false;
    }

    private protected override void Begin() { }

    private protected override void Render(double from, double to)
    {
        // With no length there are no loops to split; one span at 0 still runs the children and
        // callbacks placed there.
        if (Duration <= 0f)
        {
            RenderSpan(0, 0);
            return;
        }
        var (fromLoop, _) = Split(from);
        var (toLoop, toTime) = Split(to);
        for (long loop = fromLoop; loop < toLoop; loop++)
        {
            // Odd loops of a yoyo run from Duration down to 0, so their far end is 0.
            bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
            RenderSpan(renderedAt, backwards ? 0 : Duration);
            if (LoopType == LoopType.Restart) RewindEntries();
        }
        RenderSpan(renderedAt, toTime);
    }

    private void RenderSpan(double from, double to)
    {
        if (to >= from)
        {
            foreach (var entry in entries)
            {
                if (entry.Start > to) continue;
                double local = Math.Min(to - entry.Start, entry.Tween.TotalDuration);
                // A finished child that stays finished is left alone, so it does not write its end
                // value again over a later tween's.
                if (entry.Tween.HasStarted && entry.Tween.Elapsed >= entry.Tween.TotalDuration && local >= entry.Tween.TotalDuration) continue;
                entry.Tween.MoveTo(local);
            }
            // A callback at 1 runs in the span 0 to 1 and not again in the span 1 to 2.
            foreach (var (time, callback) in callbacks)
                if ((time > from || (atOrigin && time >= from)) && time <= to) Invoke(callback, "sequence callback");
        }
        else
        {
            // Undone last to first, so a value changed by several tweens ends with what the
            // earliest one writes.
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                var entry = entries[i];
                if (!entry.Tween.HasStarted) continue;
                double local = Math.Clamp(to - entry.Start, 0, entry.Tween.TotalDuration);
                // The playhead is still at or past this child's end, so going back has not reached
                // it yet.
                if (local >= entry.Tween.TotalDuration) continue;
                entry.Tween.ResetForReplay();
                entry.Tween.MoveTo(local);
            }
        }
        atOrigin = false;
        renderedAt = to;
    }

    private void RewindEntries()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var tween = entries[i].Tween;
            if (!tween.HasStarted) continue;
            tween.ResetForReplay();
            tween.MoveTo(0);
        }
        renderedAt = 0;
        atOrigin = true;
    }

    /// <summary>
    /// A sequence nested in another is replayed through this call, so its own children must be
    /// rewound too.
    /// </summary>
    internal override void ResetForReplay()
    {
        base.ResetForReplay();
        RewindEntries();
    }

    private readonly record struct Entry(Tween Tween, double Start);
}
