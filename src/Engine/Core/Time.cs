namespace Engine.Core;

/// <summary>The running world's clock (see <see cref="FrameClock"/>), for game code.</summary>
public static class Time
{
    private static FrameClock Clock => World.Require().Clock;

    /// <summary>Scaled and clamped seconds of this frame; the fixed delta inside FixedUpdate.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float MaximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = value;
    }

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Scaled seconds since the world started.</summary>
    public static float TimeSinceStart => (float)Clock.TimeAsDouble;

    /// <summary>Real seconds since the world started.</summary>
    public static float UnscaledTimeSinceStart => (float)Clock.UnscaledTimeAsDouble;
}
