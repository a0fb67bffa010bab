using Engine.Assets;

namespace Engine.Motion.Animation;

/// <summary>What a clip curve drives on the animated object.</summary>
public enum AnimatedProperty
{
    LocalX,
    LocalY,
    ScaleX,
    ScaleY,
    RotationZ,
    /// <summary>The alpha (0 to 1) of the object's sprite renderer.</summary>
    Alpha,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>A named moment of a clip; the animator raises it when its time passes.</summary>
public readonly record struct AnimationEventMark(float Time, string Name);

/// <summary>
/// A clip of an animator state: sprite frames at a frame rate, linear curves of transform values and sprite
/// alpha, and named events, over <see cref="Length"/> seconds, looping or holding its last frame.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(AnimatedProperty Property, Keyframe[] Keys)> curves = new();
    private readonly List<AnimationEventMark> events = new();
    private Sprite[] frames = [];
    private float framesPerSecond;

    public AnimationClip(string name, float length, bool loop)
    {
        if (!float.IsFinite(length) || length < 0) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip lasts 0 or more seconds");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    public IReadOnlyList<AnimationEventMark> Events => events;

    public AnimationClip SetSpriteFrames(IReadOnlyList<Sprite> sprites, float perSecond)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        if (!(perSecond > 0)) throw new ArgumentOutOfRangeException(nameof(perSecond), perSecond, "a positive frame rate");
        frames = sprites.ToArray();
        framesPerSecond = perSecond;
        return this;
    }

    public AnimationClip AddCurve(AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("keys are in time order", nameof(keys));
        curves.Add((property, keys.ToArray()));
        return this;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, new AnimationEventMark(time, name));
        return this;
    }

    /// <summary>The sprite frame at <paramref name="time"/> seconds of the clip, or null when the clip has none.</summary>
    public Sprite? FrameAt(float time)
    {
        if (frames.Length == 0) return null;
        int index = (int)(time * framesPerSecond);
        return frames[Math.Clamp(index, 0, frames.Length - 1)];
    }

    internal int CurveCount => curves.Count;

    internal AnimatedProperty CurveProperty(int index) => curves[index].Property;

    internal float Sample(int index, float time)
    {
        Keyframe[] keys = curves[index].Keys;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            Keyframe a = keys[i - 1], b = keys[i];
            float span = b.Time - a.Time;
            return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
        }
        return keys[^1].Value;
    }
}
