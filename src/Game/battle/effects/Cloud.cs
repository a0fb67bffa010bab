using Engine.Core;
using Engine.Motion.Tweens;

namespace Game.Battle;

/// <summary>
/// A background cloud drifting across the band −4..4 (local x) at its own speed: from where it starts to the
/// right end, back in from the left end to where it started, and again, for as long as it lives.
/// </summary>
public sealed class Cloud : Behaviour
{
    public const float BandLeft = -4;
    public const float BandRight = 4;

    [NonSerialized] private Sequence? sequence;

    /// <summary>Seconds a full pass of the 8-unit band takes at the speed <paramref name="pass"/>, from <paramref name="from"/> to <paramref name="to"/> (a whole pass when they meet).</summary>
    public static float LegSeconds(float pass, float from, float to) => from == to ? pass : pass * MathF.Abs(to - from) * 0.125f;

    protected override void Start()
    {
        float pass = GameRandom.Range(45f, 60f);
        float x = Transform.LocalPosition.X;
        sequence = Tweens.Sequence()
            .Append(Leg(x, BandRight, LegSeconds(pass, x, BandRight)))
            .Append(Leg(BandLeft, x, LegSeconds(pass, BandLeft, x)))
            .SetLoops(-1);
    }

    protected override void OnDisable()
    {
        if (World.Current is not null)
            sequence?.Kill();
        sequence = null;
    }

    // A leg sets x from its own start, so the jump to the left end needs no separate step.
    private ValueTweener<float> Leg(float from, float to, float seconds) =>
        Tweens.To(static () => 0f, t => Transform.LocalPosition = Transform.LocalPosition with { X = from + (to - from) * t }, 1f, seconds)
            .SetEase(Ease.Linear);
}
