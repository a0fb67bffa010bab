using Engine.Diagnostics;

namespace Engine.Services;

/// <summary>
/// The desktop's rewarded ad: a local overlay that counts <see cref="AdSeconds"/> of unscaled time and then
/// completes with the reward; <see cref="Close"/> ends it early without one. The overlay is drawn by the UI
/// from <see cref="IsShowing"/> and <see cref="RemainingSeconds"/>; the frame loop drives <see cref="Advance"/>.
/// Loading succeeds at once.
/// </summary>
public sealed class LocalRewardedAdService : IRewardedAdService
{
    public const float AdSeconds = 3f;

    private RewardedAdCallbacks? showing;

    public bool IsLoaded { get; private set; }

    public bool IsShowing => showing is not null;

    /// <summary>Seconds left until the showing ad completes; 0 when none is showing.</summary>
    public float RemainingSeconds { get; private set; }

    public void Load(Action<bool, string?>? done = null)
    {
        IsLoaded = true;
        Log.Info("local ad: loaded");
        done?.Invoke(true, null);
    }

    public void Show(RewardedAdCallbacks callbacks)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        string? refusal = IsShowing ? "an ad is already showing" : !IsLoaded ? "no ad is loaded" : null;
        if (refusal is not null)
        {
            Log.Warning("local ad: not shown, " + refusal);
            callbacks.Failed?.Invoke(refusal);
            return;
        }
        IsLoaded = false;
        showing = callbacks;
        RemainingSeconds = AdSeconds;
        Log.Info("local ad: showing");
    }

    /// <summary>Counts down the showing ad by one frame's unscaled time; completes it when the time is up.</summary>
    public void Advance(float unscaledDeltaSeconds)
    {
        if (showing is null) return;
        RemainingSeconds = MathF.Max(0, RemainingSeconds - unscaledDeltaSeconds);
        if (RemainingSeconds > 0) return;
        RewardedAdCallbacks ended = End();
        Log.Info("local ad: completed");
        ended.Completed?.Invoke();
        ended.Closed?.Invoke();
    }

    /// <summary>Closes the showing ad before it completes: no reward.</summary>
    public void Close()
    {
        if (showing is null) return;
        RewardedAdCallbacks ended = End();
        Log.Info("local ad: closed early, no reward");
        ended.Closed?.Invoke();
    }

    private RewardedAdCallbacks End()
    {
        RewardedAdCallbacks ended = showing!;
        showing = null;
        RemainingSeconds = 0;
        return ended;
    }
}
