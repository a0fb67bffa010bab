namespace Engine.Motion.Tweens;

/// <summary>The easing curves a tween can follow; <see cref="Tween.DefaultEase"/> is <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    /// <summary>Rises fast then slows within each half-flash: a quick double pulse (in, then out, twice).</summary>
    InFlash,
    OutFlash,
    OutBack,
}

/// <summary>Maps a linear fraction of a tween's time (0 to 1) to the fraction of its change.</summary>
public static class Easing
{
    // The overshoot the usual "back" curve uses: about 10 % past the end.
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InFlash => Flash(t, easeIn: true),
            Ease.OutFlash => Flash(t, easeIn: false),
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease"),
        };
    }

    // Two flashes: the value runs to the end and back within the first half, then to the end in the second,
    // each stretch eased in (InFlash) or out (OutFlash), so it ends exactly at 1.
    private static float Flash(float t, bool easeIn)
    {
        float scaled = t * 3f;
        int stretch = Math.Min((int)scaled, 2);
        float local = scaled - stretch;
        float eased = easeIn ? local * local : local * (2f - local);
        return stretch switch
        {
            0 => eased,
            1 => 1f - eased,
            _ => eased,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
