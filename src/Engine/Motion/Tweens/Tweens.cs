using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Motion.Tweens;

/// <summary>
/// Makes and finds the running world's tweens. Value tweens go from what the getter answers when they start
/// to an end value; the by-target calls act on the tweens whose target (or any tween inside a sequence's)
/// is the given object. See <see cref="TransformTweens"/> for transforms.
/// </summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color32, Color32, float, Color32> LerpColor = static (a, b, t) => new Color32(
        Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    public static ValueTweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new ValueTweener<float>(getter, setter, endValue, duration, LerpFloat));

    public static ValueTweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new ValueTweener<Vector2>(getter, setter, endValue, duration, LerpVector2));

    public static ValueTweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new ValueTweener<Vector3>(getter, setter, endValue, duration, LerpVector3));

    public static ValueTweener<Color32> To(Func<Color32> getter, Action<Color32> setter, Color32 endValue, float duration) =>
        Add(new ValueTweener<Color32>(getter, setter, endValue, duration, LerpColor));

    /// <summary>Shakes a float about its start value and ends there (see <see cref="ShakeTweener"/>).</summary>
    public static ShakeTweener Shake(Func<float> getter, Action<float> setter, float duration, float strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Add(new ShakeTweener(getter, setter, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>An empty sequence to fill before the next tween pass.</summary>
    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>Kills every tween of <paramref name="target"/>, completing each first when asked; answers how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Current.ForEachMatching(t => ReferenceEquals(t, target), tween => tween.Kill(complete));
    }

    /// <summary>Kills every tween whose target is <paramref name="owner"/> or one of its components (its transform included).</summary>
    public static int KillOwnedBy(GameObject owner, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return TweenRunner.Current.ForEachMatching(t => IsOwnedBy(t, owner), tween => tween.Kill(complete));
    }

    public static void KillAll(bool complete = false) => TweenRunner.Current.KillAll(complete);

    /// <summary>Moves every tween of <paramref name="target"/> to <paramref name="seconds"/> of its timeline, paused unless <paramref name="andPlay"/>.</summary>
    public static int Goto(object target, float seconds, bool andPlay = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Current.ForEachMatching(t => ReferenceEquals(t, target), tween => tween.Goto(seconds, andPlay));
    }

    public static int Pause(object target) =>
        TweenRunner.Current.ForEachMatching(t => ReferenceEquals(t, target), static tween => tween.Pause());

    public static int Play(object target) =>
        TweenRunner.Current.ForEachMatching(t => ReferenceEquals(t, target), static tween => tween.Play());

    /// <summary>Whether any running tween animates <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) =>
        TweenRunner.Current.ForEachMatching(t => ReferenceEquals(t, target), static _ => { }) > 0;

    /// <summary>Tweens of the running world not yet complete or killed.</summary>
    public static int ActiveCount => TweenRunner.Current.ActiveCount;

    private static T Add<T>(T tween) where T : Tween => TweenRunner.Current.Add(tween);

    private static bool IsOwnedBy(object? target, GameObject owner) => target switch
    {
        GameObject gameObject => ReferenceEquals(gameObject, owner),
        Component component => ReferenceEquals(component.GameObject, owner),
        _ => false,
    };

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0f, 255f);
}
