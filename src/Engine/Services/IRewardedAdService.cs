namespace Engine.Services;

/// <summary>Rewarded video ads: one ad is loaded, then shown; watching it to the end earns the reward.</summary>
public interface IRewardedAdService
{
    /// <summary>An ad is loaded and can be shown.</summary>
    bool IsLoaded { get; }

    /// <summary>Loads an ad; <paramref name="done"/> gets whether it worked and, when not, the error text.</summary>
    void Load(Action<bool, string?>? done = null);

    /// <summary>Shows the loaded ad. Exactly one of <see cref="RewardedAdCallbacks.Failed"/> or <see cref="RewardedAdCallbacks.Closed"/> ends each call.</summary>
    void Show(RewardedAdCallbacks callbacks);
}

/// <summary>
/// What a shown ad reports: <see cref="Completed"/> when it was watched to the end (grant the reward),
/// then <see cref="Closed"/> when it goes away (also after an early close, without the reward);
/// <see cref="Failed"/> with a reason when it could not be shown at all.
/// </summary>
public sealed class RewardedAdCallbacks
{
    public Action? Completed { get; init; }
    public Action? Closed { get; init; }
    public Action<string>? Failed { get; init; }
}
