/*
 * Checks the services behind the static PlatformServices while a headless world runs. Headless and
 * Frames come from WorldTest, and the services advance with the frames it runs. The tests cover
 * timing by frames, where saved data lands on disk, and the return of the default service once a
 * world is disposed.
 */
using Engine.Hosting;
using Engine.Services;
using Engine.Storage;
using Engine.Tests.Core;

namespace Engine.Tests.Services;

public sealed class PlatformServicesTests : WorldTest
{
    [Fact]
    public void TheLocalAdCountsDownInUnscaledFrameTime()
    {
        var ads = Assert.IsType<LocalRewardedAdService>(PlatformServices.RewardedAds);
        bool rewarded = false;
        ads.Load();
        ads.Show(new RewardedAdCallbacks { Completed = () => rewarded = true });
        // At scale 0 scaled time stands still, so the reward can only come from unscaled time.
        Engine.Core.Time.TimeScale = 0;

        // 2.9 seconds is still too early; two more frames make 3.1, past the 3 seconds even with
        // rounding.
        Frames(29, 0.1f);
        Assert.False(rewarded);
        Frames(2, 0.1f);

        Assert.True(rewarded);
    }

    [Fact]
    public void TheAnalyticsCheckAnswersAvailableOnALaterFrame()
    {
        AnalyticsDependencyStatus? status = null;
        PlatformServices.Analytics.CheckDependencies(s => status = s);
        // Null here shows that the answer does not come from inside the call.
        Assert.Null(status);

        Frames(1);

        Assert.Equal(AnalyticsDependencyStatus.Available, status);
    }

    [Fact]
    public void SavedGamesAndTheSaveFileLiveInTheDataDirectory()
    {
        IGamesService games = PlatformServices.Games;
        games.SignIn(_ => { });
        // No frame runs before the file is read, so both nested callbacks must finish within this
        // statement.
        games.OpenSavedGame("VurekData.bin", (_, game) => games.WriteSavedGame(game!, [42], _ => { }));
        Prefs.SetInt("volume", 3);
        Prefs.Save();
        // The file is opened below by a store without a writer, so the save has to be finished
        // first.
        Prefs.WaitForSave();

        Assert.Equal([42], File.ReadAllBytes(Path.Combine(Headless.Host.DataDirectory, "cloud", "VurekData.bin")));
        Assert.Equal(3, KeyValueStore.Open(Path.Combine(Headless.Host.DataDirectory, Prefs.FileName)).GetInt("volume"));
    }

    [Fact]
    public void AReplacedServiceLastsForItsWorldOnly()
    {
        var store = new RecordingStore();
        PlatformServices.Purchases = store;
        PlatformServices.Purchases.Buy("gem_pack", _ => { });
        Assert.Equal(["gem_pack"], store.Bought);

        // Ends the world that held the replacement before the next host starts.
        Headless.Dispose();
        using var next = new HeadlessHost(new EngineOptions { LogToConsole = false });
        Assert.IsType<SandboxPurchaseService>(PlatformServices.Purchases);
    }

    private sealed class RecordingStore : IPurchaseService
    {
        public readonly List<string> Bought = new();

        public void Buy(string productId, Action<bool> done)
        {
            Bought.Add(productId);
            done(false);
        }
    }
}
