using Engine.Core;

namespace Engine.Motion.Tweens;

/// <summary>
/// Shakes a value about where it stood at the start and brings it back there: <c>vibrato</c> swings a second,
/// alternating sides, each reaching <c>strength</c> (less by up to <c>randomness</c>/180 of it, drawn from the
/// world's random source), shrinking to nothing by the end when <c>fadeOut</c>. Linear unless an ease is set.
/// </summary>
public sealed class ShakeTweener : Tweener
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;
    private readonly float strength;
    private readonly float vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private float start;
    private float[] points = [];

    internal ShakeTweener(Func<float> getter, Action<float> setter, float duration, float strength, float vibrato, float randomness, bool fadeOut)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (vibrato <= 0f) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "vibrato is a positive number of swings a second");
        if (randomness is < 0f or > 180f) throw new ArgumentOutOfRangeException(nameof(randomness), randomness, "randomness is 0 to 180");
        this.getter = getter;
        this.setter = setter;
        this.strength = strength;
        this.vibrato = vibrato;
        this.randomness = randomness;
        this.fadeOut = fadeOut;
        Ease = Ease.Linear;
    }

    private protected override void Begin()
    {
        start = getter();
        int swings = Math.Max(1, (int)MathF.Round(vibrato * Duration));
        points = new float[swings + 2];
        RandomSource? random = randomness > 0f ? Core.World.Current?.Random : null;
        for (int i = 1; i <= swings; i++)
        {
            float size = strength;
            if (fadeOut) size *= 1f - (i - 1f) / swings;
            if (random is not null) size *= 1f - randomness / 180f * random.Value;
            points[i] = (i & 1) == 1 ? size : -size;
        }
    }

    private protected override void Apply(float easedFraction)
    {
        float at = Math.Clamp(easedFraction, 0f, 1f) * (points.Length - 1);
        int i = Math.Min((int)at, points.Length - 2);
        float offset = points[i] + (points[i + 1] - points[i]) * (at - i);
        setter(start + offset);
    }
}
