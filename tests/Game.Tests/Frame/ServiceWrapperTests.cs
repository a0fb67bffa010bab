/*
 * Checks the order in which the analytics, ad and games wrappers and the gate become ready, and
 * how RewardedAdManager turns ad callbacks into rewards, toasts and new loads. Toasts go into a
 * list through FrameLinks.Toast. The ad tests begin with StartAds, which leaves one load pending,
 * and then end loads and shows by hand through ScriptedAds.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Services;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class ServiceWrapperTests : FrameWorldTest
{
    private readonly List<string> toasts = new();

    public ServiceWrapperTests() => FrameLinks.Toast = toasts.Add;

    [Fact]
    public void TheWrappersBecomeReadyInTheOrderTheBootWaitsFor()
    {
        var ready = new Dictionary<string, int>();
        AnalyticsInit analytics = Make<AnalyticsInit>();
        RewardedAdManager ads = Make<RewardedAdManager>();
        SocialManager social = Make<SocialManager>();
        ServiceInitGate gate = Make<ServiceInitGate>();

        for (int i = 0; i < 10; i++)
        {
            Frames(1);
            Note(analytics.IsInitialized, "analytics");
            Note(ads.IsInitialized, "ads");
            Note(social.IsInitialized, "social");
            Note(gate.IsInitialized, "gate");
        }

        // All four must have become ready within the ten frames; a missing one would make the
        // lookups below throw.
        Assert.Equal(4, ready.Count);
        // The comparisons allow equality because two wrappers may be seen ready for the first time
        // in the same frame.
        Assert.True(ready["analytics"] <= ready["ads"]);
        Assert.True(ready["ads"] <= ready["social"]);
        Assert.True(ready["social"] <= ready["gate"]);

        void Note(bool isReady, string name)
        {
            // TryAdd keeps the first frame in which a wrapper was ready and ignores the later
            // ones.
            if (isReady) ready.TryAdd(name, Time.FrameCount);
        }
    }

    [Fact]
    public void AFailedAnalyticsCheckStillLetsEveryWrapperBecomeReady()
    {
        PlatformServices.Analytics = new ThreadedAnalytics(AnalyticsDependencyStatus.Unavailable);
        using LogCapture log = Log.Capture();
        Make<AnalyticsInit>();
        Make<RewardedAdManager>();
        Make<SocialManager>();
        ServiceInitGate gate = Make<ServiceInitGate>();

        // The check answers from its own thread, so give it real time between frames.
        for (int i = 0; i < 400 && !gate.IsInitialized; i++)
        {
            // At 5 ms a round, 400 rounds limit the wait to roughly two seconds of sleep, and the
            // loop ends as soon as the gate opens.
            Frames(1);
            Thread.Sleep(5);
        }

        Assert.True(gate.IsInitialized);
        Assert.True(log.Contains(LogLevel.Error, "analytics"));
    }

    [Fact]
    public void TheGateNeverOpensWithoutTheGamesServiceWrapper()
    {
        AnalyticsInit analytics = Make<AnalyticsInit>();
        RewardedAdManager ads = Make<RewardedAdManager>();
        ServiceInitGate gate = Make<ServiceInitGate>();
        Frames(10);

        // Confirms that the other wrappers are ready, so the gate is held shut by the missing
        // SocialManager alone.
        Assert.True(analytics.IsInitialized && ads.IsInitialized);
        Assert.False(gate.IsInitialized);
    }

    [Fact]
    public void AskingForAnAdBeforeOneIsLoadedShowsTheToastAndLoadsAgain()
    {
        var service = new ScriptedAds();
        RewardedAdManager ads = StartAds(service);
        int rewards = 0;
        ads.OnFinishedRewarded = () => rewards++;

        // The load from StartAds has not finished, so there is no ad to show. The request brings
        // the toast and a second load.
        ads.ShowRewardedAd();
        Frames(2);

        Assert.Equal([RewardedAdManager.LoadingFailureText], toasts);
        Assert.Equal(2, service.Loads);
        Assert.Null(service.Showing);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void AWatchedAdRewardsOnTheMainThreadAndTheRewardStaysSetForTheNextAd()
    {
        var service = new ScriptedAds();
        RewardedAdManager ads = StartAds(service);
        int rewards = 0;
        ads.OnFinishedRewarded = () => rewards++;

        for (int round = 1; round <= 2; round++)
        {
            service.FinishLoad(true);
            ads.ShowRewardedAd();
            service.Showing!.Completed!();
            // Completed alone does not grant the reward at once. It has arrived one frame after
            // Closed, and OnFinishedRewarded is not set again for the second round.
            Assert.Equal(round - 1, rewards);
            service.Showing.Closed!();
            Frames(1);
            Assert.Equal(round, rewards);
        }
        // One load from the start and one after each of the two closed ads. The second round's
        // FinishLoad relies on the load that the first close asked for.
        Assert.Equal(3, service.Loads);
    }

    [Fact]
    public void AnAdClosedEarlyGrantsNothingAndLoadsTheNext()
    {
        var service = new ScriptedAds();
        RewardedAdManager ads = StartAds(service);
        int rewards = 0;
        ads.OnFinishedRewarded = () => rewards++;
        service.FinishLoad(true);

        ads.ShowRewardedAd();
        // Closed arrives without Completed before it, which is what marks the ad as not watched to
        // the end.
        service.Showing!.Closed!();
        Frames(2);

        Assert.Equal(0, rewards);
        Assert.Equal(2, service.Loads);
        Assert.False(ads.HasAd);
    }

    [Fact]
    public void AFailedLoadOrShowTellsThePlayer()
    {
        var service = new ScriptedAds();
        RewardedAdManager ads = StartAds(service);
        service.FinishLoad(false);
        Assert.Single(toasts);
        // A failed load is not retried by itself; the next request for an ad starts the new load.
        Assert.Equal(1, service.Loads);

        ads.ShowRewardedAd();
        service.FinishLoad(true);
        ads.ShowRewardedAd();
        service.Showing!.Failed!("display failed");

        // The toasts come from the failed load, the request without an ad and the failed show. The
        // three loads come from the start, that same request and the failed show.
        Assert.Equal(3, toasts.Count);
        Assert.Equal(3, service.Loads);
    }

    /// <summary>
    /// The service has to be in place before the manager is made, and AnalyticsInit must exist
    /// because the ad wrapper becomes ready only after it. On return one load has been requested
    /// and is still unfinished.
    /// </summary>
    private RewardedAdManager StartAds(ScriptedAds service)
    {
        PlatformServices.RewardedAds = service;
        Make<AnalyticsInit>();
        RewardedAdManager ads = Make<RewardedAdManager>();
        Assert.True(Headless.RunUntil(() => ads.IsInitialized, 10));
        Assert.Equal(1, service.Loads);
        return ads;
    }
}
