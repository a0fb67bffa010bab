namespace Engine.World2D.Rigs;

/// <summary>A named animation of a rig: timelines over <see cref="Duration"/> seconds (the last key's time).</summary>
public sealed class RigAnimation
{
    internal RigAnimation(string name, Timeline[] timelines, EventTimeline? events)
    {
        Name = name;
        Timelines = timelines;
        Events = events;
        float duration = events?.Duration ?? 0f;
        foreach (var timeline in timelines) duration = Math.Max(duration, timeline.Duration);
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    internal Timeline[] Timelines { get; }

    internal EventTimeline? Events { get; }

    /// <summary>Poses <paramref name="skeleton"/> at <paramref name="time"/> seconds of the animation.</summary>
    internal void Apply(Skeleton skeleton, float time)
    {
        foreach (var timeline in Timelines) timeline.Apply(skeleton, time);
    }
}

/// <summary>Key times and how each key moves to the next: linearly, or stepped (holding until the next key).</summary>
internal abstract class Timeline(float[] times, bool[] stepped)
{
    protected readonly float[] Times = times;
    private readonly bool[] steppedKeys = stepped;

    public float Duration => Times.Length == 0 ? 0 : Times[^1];

    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The key at or before <paramref name="time"/> and the fraction towards the next (0 when stepped or last); -1 before the first key.</summary>
    protected (int Key, float Fraction) Locate(float time)
    {
        if (Times.Length == 0 || time < Times[0]) return (-1, 0);
        int high = Times.Length - 1;
        if (time >= Times[high]) return (high, 0);
        int low = 0;
        while (low < high - 1)
        {
            int mid = (low + high) >> 1;
            if (Times[mid] <= time) low = mid; else high = mid;
        }
        if (steppedKeys[low]) return (low, 0);
        float span = Times[low + 1] - Times[low];
        return (low, span <= 0 ? 0 : (time - Times[low]) / span);
    }
}

/// <summary>Rotation added to the bone's setup rotation, in degrees.</summary>
internal sealed class RotateTimeline(int bone, float[] times, bool[] stepped, float[] angles) : Timeline(times, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var (key, f) = Locate(time);
        if (key < 0) return;
        float angle = f == 0 ? angles[key] : angles[key] + (angles[key + 1] - angles[key]) * f;
        Bone b = skeleton.Bones[bone];
        b.Rotation = b.Data.Rotation + angle;
    }
}

/// <summary>Offset added to the bone's setup position.</summary>
internal sealed class TranslateTimeline(int bone, float[] times, bool[] stepped, float[] xs, float[] ys) : Timeline(times, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var (key, f) = Locate(time);
        if (key < 0) return;
        Bone b = skeleton.Bones[bone];
        b.X = b.Data.X + Lerp(xs, key, f);
        b.Y = b.Data.Y + Lerp(ys, key, f);
    }

    internal static float Lerp(float[] values, int key, float f) => f == 0 ? values[key] : values[key] + (values[key + 1] - values[key]) * f;
}

/// <summary>Factors multiplying the bone's setup scale.</summary>
internal sealed class ScaleTimeline(int bone, float[] times, bool[] stepped, float[] xs, float[] ys) : Timeline(times, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var (key, f) = Locate(time);
        if (key < 0) return;
        Bone b = skeleton.Bones[bone];
        b.ScaleX = b.Data.ScaleX * TranslateTimeline.Lerp(xs, key, f);
        b.ScaleY = b.Data.ScaleY * TranslateTimeline.Lerp(ys, key, f);
    }
}

/// <summary>The slot's attachment by name (null hides it), from each key on.</summary>
internal sealed class AttachmentTimeline(int slot, float[] times, string?[] names) : Timeline(times, new bool[times.Length])
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var (key, _) = Locate(time);
        if (key < 0) return;
        skeleton.Slots[slot].SetAttachmentName(names[key]);
    }
}

/// <summary>The slot's colour.</summary>
internal sealed class ColorTimeline(int slot, float[] times, bool[] stepped, Rendering.Color32[] colors) : Timeline(times, stepped)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        var (key, f) = Locate(time);
        if (key < 0) return;
        Rendering.Color32 a = colors[key];
        if (f == 0)
        {
            skeleton.Slots[slot].Color = a;
            return;
        }
        Rendering.Color32 b = colors[key + 1];
        skeleton.Slots[slot].Color = new Rendering.Color32(Mix(a.R, b.R, f), Mix(a.G, b.G, f), Mix(a.B, b.B, f), Mix(a.A, b.A, f));
    }

    private static byte Mix(byte a, byte b, float f) => (byte)MathF.Round(a + (b - a) * f);
}

/// <summary>The events of an animation by time.</summary>
internal sealed class EventTimeline(RigEvent[] events)
{
    public float Duration => events.Length == 0 ? 0 : events[^1].Time;

    /// <summary>Raises each event with from &lt; time &lt;= to (time = from too when <paramref name="includeFrom"/>) on the entry, until it stops being current.</summary>
    public void Fire(float from, float to, bool includeFrom, TrackEntry entry)
    {
        foreach (var e in events)
        {
            if (e.Time > to || !entry.IsCurrent) break;
            if (e.Time > from || (includeFrom && e.Time >= from)) entry.RaiseEvent(e);
        }
    }
}
