namespace Engine.Motion.Tweens;

/// <summary>The chained settings of tweens: <c>Tweens.To(...).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo)</c>.</summary>
public static class TweenSettings
{
    /// <summary>Loops: a count (1 plays once) or -1 for ever; each new loop restarts or runs backwards (yoyo). Before it starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.ConfigureLoops(loops, loopType);
        return tween;
    }

    /// <summary>Counts unscaled time (true) or the scaled time that a time scale of 0 freezes (false, the default).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween.ConfigureUnscaled(unscaledTime);
        return tween;
    }

    /// <summary>What the tween animates, for the by-target calls of <see cref="Tweens"/>.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.ConfigureTarget(target);
        return tween;
    }

    /// <summary>Runs <paramref name="handler"/> when the last loop ends, or when the tween is killed with completion.</summary>
    public static T OnComplete<T>(this T tween, Action handler) where T : Tween
    {
        tween.AddCompletion(handler);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.Ease = ease;
        return tween;
    }
}
