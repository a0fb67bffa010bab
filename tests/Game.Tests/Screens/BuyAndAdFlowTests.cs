/*
 * Tests the two ways a player gets something from outside the game: buying a product and watching
 * a rewarded ad. For purchases a held store keeps the callback until the test calls it, which
 * makes the time between request and answer observable. For ads the gate is called directly and
 * the runs of the reward are counted.
 */
using Engine.Core;
using Engine.Services;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.Tests.Screens;

[Collection(ScreenCollection.Name)]
public sealed class BuyAndAdFlowTests
{
    /// <summary>A store that answers when the test says so.</summary>
    private sealed class HeldStore : IPurchaseService
    {
        /// <summary>
        /// The requests in the order they came; calling Done on one plays the store's answer.
        /// </summary>
        public List<(string Product, Action<bool> Done)> Asked { get; } = [];

        public void Buy(string productId, Action<bool> done) => Asked.Add((productId, done));
    }

    private sealed record Flow(ScreenWorld World, HeldStore Store, GameObject Screen, Button[] Buttons, List<(bool, string)> Delivered, List<string> Refreshed);

    /// <summary>
    /// Starts a purchase and returns while it is still open. The held store has to be installed
    /// before Buy is called, because it is reached through the static PlatformServices.
    /// </summary>
    private static Flow Start(ScreenWorld world)
    {
        var store = new HeldStore();
        PlatformServices.Purchases = store;
        UiNode screen = UiNode.Canvas("Shop", 0);
        Button[] buttons = [.. Enumerable.Range(0, 3).Select(i => screen.Child("Buy" + i).Size(100, 100).Button("").Get<Button>())];
        var delivered = new List<(bool, string)>();
        var refreshed = new List<string>();
        ProductPurchase.Buy(buttons[0], "pack_1", buttons, (ok, id) => delivered.Add((ok, id)), () => refreshed.Add("rows"));
        return new Flow(world, store, screen.GameObject, buttons, delivered, refreshed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryBuyButtonIsOffUntilTheStoreAnswersThenTheAnswerIsDeliveredAndTheRowsRewritten(bool approved)
    {
        using var world = new ScreenWorld();
        Flow flow = Start(world);

        Assert.All(flow.Buttons, b => Assert.False(b.Interactable));
        Assert.Equal("pack_1", flow.Store.Asked.Single().Product);
        flow.Store.Asked.Single().Done(approved);

        Assert.Equal([(approved, "pack_1")], flow.Delivered);
        Assert.All(flow.Buttons, b => Assert.True(b.Interactable));
        Assert.Equal(["rows"], flow.Refreshed);
    }

    [Fact]
    public void AnApprovalThatArrivesAfterTheScreenIsGoneIsStillDelivered()
    {
        using var world = new ScreenWorld();
        Flow flow = Start(world);

        // One frame runs after the destroy so that the screen is gone when the answer comes. The
        // paid product must still be delivered, but there are no rows left to refresh.
        EngineObject.Destroy(flow.Screen);
        world.Host.RunFrames(1);
        flow.Store.Asked.Single().Done(true);

        Assert.Equal([(true, "pack_1")], flow.Delivered);
        Assert.Empty(flow.Refreshed);
    }

    [Fact]
    public void TheAdGateTestsTheQuotaFirstThenRunsAtOnceWithoutAdsElseWaitsForTheReward()
    {
        using var world = new ScreenWorld();
        int runs = 0;
        void Reward() => runs++;

        // With ads removed the reward would run at once, so a false answer and no run show that
        // the quota is tested first.
        Assert.False(AdGate.Run(quotaLeft: false, adsRemoved: true, Reward));
        Assert.Equal(0, runs);

        Assert.True(AdGate.Run(quotaLeft: true, adsRemoved: true, Reward));
        Assert.Equal(1, runs);

        // True means here that the request was accepted, not that the reward ran: the count stays
        // at 1 and the action waits in the ad manager.
        Assert.True(AdGate.Run(quotaLeft: true, adsRemoved: false, Reward));
        Assert.Equal(1, runs);
        // The two conversions of Reward may be different delegate objects; they compare equal
        // because target and method match.
        Assert.Equal((Action)Reward, RewardedAdManager.Instance!.OnFinishedRewarded);
    }
}
