/*
 * Steps LocalRewardedAdService by hand through Advance, without a frame loop. The callbacks append
 * to one shared list, so each test can compare which of them ran and in what order.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class LocalRewardedAdServiceTests
{
    private readonly List<string> events = new();

    private RewardedAdCallbacks Callbacks() => new()
    {
        Completed = () => events.Add("completed"),
        Closed = () => events.Add("closed"),
        Failed = reason => events.Add("failed: " + reason),
    };

    [Fact]
    public void AShownAdRewardsAfterThreeSecondsOfUnscaledTimeThenCloses()
    {
        var ads = new LocalRewardedAdService();
        ads.Load();
        ads.Show(Callbacks());
        Assert.False(ads.IsLoaded);

        // 29 steps make 2.9 of the 3 seconds, leaving about 0.1; the range below absorbs float
        // rounding.
        for (int i = 0; i < 29; i++) ads.Advance(0.1f);
        Assert.True(ads.IsShowing);
        Assert.InRange(ads.RemainingSeconds, 0.05f, 0.15f);
        Assert.Empty(events);

        // Two steps reach about 3.1, since thirty float additions may fall just short of 3.
        // Neither callback may run twice.
        ads.Advance(0.1f);
        ads.Advance(0.1f);

        Assert.Equal(["completed", "closed"], events);
        Assert.False(ads.IsShowing);
        Assert.Equal(0, ads.RemainingSeconds);
    }

    [Fact]
    public void ClosingEarlyGivesNoReward()
    {
        var ads = new LocalRewardedAdService();
        ads.Load();
        ads.Show(Callbacks());
        ads.Advance(2.5f);

        ads.Close();
        // Carries the total to 3.5 seconds, where an ad still running would have paid its reward.
        ads.Advance(1f);

        Assert.Equal(["closed"], events);
    }

    [Fact]
    public void ShowingWithoutALoadedAdOrWhileOneShowsFails()
    {
        var ads = new LocalRewardedAdService();
        ads.Show(Callbacks());
        ads.Load();
        // Empty callbacks keep this successful show out of the event list.
        ads.Show(new RewardedAdCallbacks());
        ads.Load();
        ads.Show(Callbacks());

        Assert.Equal(["failed: no ad is loaded", "failed: an ad is already showing"], events);
    }
}
