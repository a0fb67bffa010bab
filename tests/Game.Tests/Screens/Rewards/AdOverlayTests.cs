/*
 * Runs the ad overlay against the local rewarded-ad service, with frames of chosen length standing
 * for time. Each test calls Start, which builds the overlay, loads and shows one ad, and returns a
 * Watch whose Ends list fills up as the service calls back. The tests then advance frames or click
 * the close button, and compare the order of the callbacks with what the overlay shows.
 */
using Engine.Services;
using Engine.Testing;
using Game.Frame;

namespace Game.Tests.Screens.Rewards;

/// <summary>The desktop's ad overlay over the local ad service: shown for the ad's three seconds with the time left, closable without the reward.</summary>
[Collection(ScreenCollection.Name)]
public sealed class AdOverlayTests
{
    private sealed record Watch(ScreenWorld World, AdOverlay Overlay, List<string> Ends);

    /// <summary>
    /// Load comes before Show so that there is an ad to play. The single 0.01 s frame lets the
    /// overlay pick the ad up while nearly all of its three seconds remain.
    /// </summary>
    private static Watch Start(ScreenWorld world)
    {
        AdOverlay overlay = AdOverlay.Build(world.Managers.Transform);
        var ends = new List<string>();
        PlatformServices.RewardedAds.Load();
        PlatformServices.RewardedAds.Show(new RewardedAdCallbacks { Completed = () => ends.Add("completed"), Closed = () => ends.Add("closed") });
        world.Host.RunFrames(1, 0.01f);
        return new Watch(world, overlay, ends);
    }

    private static string TimeLeft(Watch watch) => ScreenWorld.Label(watch.Overlay.GameObject, AdOverlay.TimeLeftPath);

    [Fact]
    public void TheOverlayCountsTheAdsSecondsDownAndGoesWhenTheRewardIsEarned()
    {
        using var world = new ScreenWorld();
        Watch watch = Start(world);

        Assert.True(watch.Overlay.IsShown);
        Assert.Equal("An ad is playing.", ScreenWorld.Label(watch.Overlay.GameObject, "Panel/Playing"));
        Assert.Equal("Reward in 3 s", TimeLeft(watch));
        // Time left is rounded up to whole seconds: about 1.01 s have passed here, so 1.99 s reads
        // as 2. After 18 more frames about 0.19 s remain, which still reads as 1, and no callback
        // has come.
        world.Host.RunFrames(10, 0.1f);
        Assert.Equal("Reward in 2 s", TimeLeft(watch));
        world.Host.RunFrames(18, 0.1f);
        Assert.Equal("Reward in 1 s", TimeLeft(watch));
        Assert.Empty(watch.Ends);

        // These 0.3 s carry the ad past its third second. The reward callback must come before the
        // closing one.
        world.Host.RunFrames(3, 0.1f);
        Assert.Equal(["completed", "closed"], watch.Ends);
        Assert.False(watch.Overlay.IsShown);
    }

    [Fact]
    public void ClosingTheOverlayEndsTheAdWithoutTheReward()
    {
        using var world = new ScreenWorld();
        Watch watch = Start(world);
        Assert.Equal("Close (no reward)", ScreenWorld.Label(watch.Overlay.GameObject, AdOverlay.ClosePath + "/Text"));

        world.Host.ClickAt(ScreenWorld.Node(watch.Overlay.GameObject, AdOverlay.ClosePath));
        world.Host.RunFrames(1);

        Assert.Equal(["closed"], watch.Ends);
        Assert.False(watch.Overlay.IsShown);
    }
}
