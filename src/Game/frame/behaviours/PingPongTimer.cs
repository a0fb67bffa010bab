using System.Numerics;
using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The shared clock of the position and scale pulses: it advances by the engine's fixed step each frame and
/// answers the value between a start and an end, one way or out and back (each half over its own half of the cycle).
/// </summary>
internal struct PingPongTimer(float duration)
{
    private float timer;
    private readonly float halfDuration = duration * 0.5f;

    public readonly float Duration => duration;

    /// <summary>Advances the clock; false in the frame a finished cycle restarts (or stays finished).</summary>
    public bool Step(bool loop)
    {
        if (timer >= duration)
        {
            if (loop) timer = 0;
            return false;
        }
        timer += Time.FixedDeltaTime;
        return true;
    }

    public readonly Vector3 Value(Vector3 start, Vector3 end, bool pingPong)
    {
        if (!pingPong) return Vector3.Lerp(start, end, Fraction(timer, duration));
        if (timer < halfDuration) return Vector3.Lerp(start, end, Fraction(timer, halfDuration));
        return Vector3.Lerp(end, start, Fraction(timer - halfDuration, halfDuration));
    }

    private static float Fraction(float t, float length) => length > 0 ? Math.Clamp(t / length, 0, 1) : 1;
}
