/*
 * Builds tweens that read and write a transform through a getter and a setter, so the value is
 * fetched from the live transform instead of being fixed by the caller. Each one is given the
 * transform as its target, which is the key KillTweens uses to find them.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Motion.Tweens;

/// <summary>Tweens of a transform's placement; each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes all three axes in world space, so it overrides a MoveX or MoveY running on the same
    /// transform whenever it is the later writer.
    /// </summary>
    public static ValueTweener<Vector3> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, position, duration).SetTarget(transform);

    /// <summary>
    /// The setter rereads the position on every write and replaces X alone, so a MoveY or other
    /// code can change the remaining axes meanwhile.
    /// </summary>
    public static ValueTweener<float> MoveX(this Transform transform, float x, float duration) =>
        Tweens.To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, x, duration).SetTarget(transform);

    public static ValueTweener<float> MoveY(this Transform transform, float y, float duration) =>
        Tweens.To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, y, duration).SetTarget(transform);

    /// <summary>
    /// Works in the parent's space: the object still follows a moving parent, while MoveTo steers
    /// towards a fixed world point.
    /// </summary>
    public static ValueTweener<Vector3> LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, localPosition, duration).SetTarget(transform);

    /// <summary>
    /// Y and Z are taken from the current local position at each write, so this combines with
    /// LocalMoveY.
    /// </summary>
    public static ValueTweener<float> LocalMoveX(this Transform transform, float x, float duration) =>
        Tweens.To(() => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, x, duration).SetTarget(transform);

    public static ValueTweener<float> LocalMoveY(this Transform transform, float y, float duration) =>
        Tweens.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, y, duration).SetTarget(transform);

    public static ValueTweener<Vector3> ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, scale, duration).SetTarget(transform);

    /// <summary>
    /// Uniform scale: 2 becomes (2, 2, 2), so Z is scaled along with X and Y.
    /// </summary>
    public static ValueTweener<Vector3> ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>The local z rotation in degrees, the short or long way as the numbers say (no wrapping).</summary>
    public static ValueTweener<float> RotateZ(this Transform transform, float degrees, float duration) =>
        Tweens.To(() => transform.LocalRotationZ, v => transform.LocalRotationZ = v, degrees, duration).SetTarget(transform);

    /// <summary>Shakes the local z rotation by up to <paramref name="strength"/> degrees and brings it back.</summary>
    public static ShakeTweener ShakeRotationZ(this Transform transform, float duration, float strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => transform.LocalRotationZ, v => transform.LocalRotationZ = v, duration, strength, vibrato, randomness, fadeOut)
            .SetTarget(transform);

    /// <summary>Kills the transform's tweens; answers how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);
}
