using Game.Frame;

namespace Game.UI.Kit;

/// <summary>
/// The rewarded-ad gate of ad rows and ad buttons: the quota is tested first; a player who removed the ads gets the
/// action at once; otherwise the action becomes the ad's reward and the ad is shown, so it runs only when the
/// reward arrives.
/// </summary>
public static class AdGate
{
    /// <summary>False, with nothing done, when no use is left (the screen shows its refusal).</summary>
    public static bool Run(bool quotaLeft, bool adsRemoved, Action reward)
    {
        if (!quotaLeft) return false;
        if (adsRemoved)
        {
            reward();
            return true;
        }
        RewardedAdManager? ads = RewardedAdManager.Instance;
        if (!ads) return false;
        ads!.OnFinishedRewarded = reward;
        ads.ShowRewardedAd();
        return true;
    }
}
