namespace Engine.Core;

/// <summary>
/// The world's time, advanced once per frame by the host with the frame's real duration. Scaled time is
/// the clamped frame delta times <see cref="TimeScale"/>; fixed steps are taken from the scaled time.
/// </summary>
public sealed class FrameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    /// <summary>More fixed steps than this in one frame are dropped, so a long stall can't snowball.</summary>
    public const int MaxFixedStepsPerFrame = 20;

    /// <summary>Slack for float frame deltas when deciding whether a duration has passed.</summary>
    internal const double TimeEpsilon = 1e-5;

    private float timeScale = 1f;
    private double fixedAccumulator;

    /// <summary>The scaled duration of this frame (the fixed delta while a fixed step runs).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : ScaledDeltaTime;

    public float ScaledDeltaTime { get; private set; }

    /// <summary>The real duration of this frame, unclamped and unscaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; } = DefaultFixedDeltaTime;

    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>The game speed; 0 freezes scaled time, scaled waits, delayed destroys and fixed steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a finite number >= 0");
            timeScale = value;
        }
    }

    /// <summary>The number of the current frame; 1 during the first.</summary>
    public int FrameCount { get; private set; }

    public double TimeAsDouble { get; private set; }

    public double UnscaledTimeAsDouble { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta > 0) || float.IsInfinity(unscaledDelta)) unscaledDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTimeAsDouble += unscaledDelta;
        ScaledDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * timeScale;
        TimeAsDouble += ScaledDeltaTime;
        fixedAccumulator += ScaledDeltaTime;
    }

    internal int TakeFixedSteps()
    {
        int steps = 0;
        while (fixedAccumulator + TimeEpsilon >= FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && fixedAccumulator >= FixedDeltaTime) fixedAccumulator = 0;
        if (fixedAccumulator < 0) fixedAccumulator = 0;
        return steps;
    }
}
