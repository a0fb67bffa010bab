using Engine.Core;
using Engine.Diagnostics;
using Engine.Services;

namespace Game.Frame;

/// <summary>
/// Keeps one rewarded ad loaded for the screens that grant a bonus for watching one. It starts once analytics
/// is ready. A screen sets <see cref="OnFinishedRewarded"/> and calls <see cref="ShowRewardedAd"/>; the action
/// runs on the main thread when the ad has been watched to the end (an ad closed early grants nothing), and
/// stays set for later ads. Closing an ad loads the next one.
/// </summary>
public sealed class RewardedAdManager : SingletonObject<RewardedAdManager>
{
    public const string LoadingFailureText = "TEXT_AD_LOADING_FAILURE";

    /// <summary>What to run when a shown ad counts as watched.</summary>
    public Action? OnFinishedRewarded;

    private bool rewardedAd;
    private bool initOk;

    /// <summary>An ad is loaded and not yet shown.</summary>
    public bool HasAd => rewardedAd;

    public override void PreInit() { }

    public override void Init() { }

    public override void Release() => rewardedAd = false;

    protected override void Update()
    {
        if (initOk || !ManagerReadiness.IsReady<AnalyticsInit>()) return;
        // The platform's ad service needs no start of its own, so it is ready as soon as it is asked for.
        IsInitialized = true;
        LoadRewardedAd();
        initOk = true;
    }

    /// <summary>Drops the current ad and loads a new one; a failed load shows the failure toast and is not retried until the next show.</summary>
    public void LoadRewardedAd()
    {
        rewardedAd = false;
        Log.Info("Loading the rewarded ad.");
        IRewardedAdService ads = PlatformServices.RewardedAds;
        ads.Load((loaded, error) =>
        {
            if (this == null) return;
            if (!loaded)
            {
                Log.Warning("Rewarded ad failed to load an ad with error : " + error);
                FrameLinks.ToastText(LoadingFailureText);
                return;
            }
            Log.Info("Rewarded ad loaded with response : " + ads.GetType().Name);
            rewardedAd = true;
        });
    }

    /// <summary>Shows the loaded ad; without one, shows the failure toast and loads another (no reward).</summary>
    public void ShowRewardedAd()
    {
        IRewardedAdService ads = PlatformServices.RewardedAds;
        if (!rewardedAd || !ads.IsLoaded)
        {
            FrameLinks.ToastText(LoadingFailureText);
            LoadRewardedAd();
            return;
        }
        rewardedAd = false;
        ads.Show(new RewardedAdCallbacks
        {
            Completed = OnAdWatched,
            Closed = () => { if (this != null) LoadRewardedAd(); },
            Failed = reason =>
            {
                if (this == null) return;
                Log.Warning("Rewarded ad failed to show: " + reason);
                FrameLinks.ToastText(LoadingFailureText);
                LoadRewardedAd();
            },
        });
    }

    private void OnAdWatched()
    {
        Action? reward = OnFinishedRewarded;
        if (reward is not null) MainThread.Post(reward);
    }
}
