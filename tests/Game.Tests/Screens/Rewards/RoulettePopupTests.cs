using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Frame;
using Game.Tests.Screens.Collection;
using Game.UI.Shop.Rewards;
using Game.Records;
using GameStruct;

namespace Game.Tests.Screens.Rewards;

/// <summary>The roulette: the slot under the pointer, the buttons by spins left, and spins that always grant.</summary>
[Collection(ScreenCollection.Name)]
public sealed class RoulettePopupTests
{
    [Theory]
    [InlineData(0, 8, 0)]
    [InlineData(22.4, 8, 0)]
    [InlineData(22.5, 8, 0)]
    [InlineData(22.6, 8, 1)]
    [InlineData(315, 8, 7)]
    [InlineData(337.4, 8, 7)]
    [InlineData(337.5, 8, 0)]
    [InlineData(350, 8, 0)]
    [InlineData(359.9, 8, 0)]
    [InlineData(360, 8, 0)]
    [InlineData(361, 8, 0)]
    [InlineData(405, 8, 1)]
    [InlineData(719.9, 8, 0)]
    [InlineData(-10, 8, 0)]
    [InlineData(-45, 8, 7)]
    [InlineData(51.43, 7, 1)]
    [InlineData(350, 7, 0)]
    [InlineData(308.6, 7, 6)]
    public void TheSlotUnderThePointerIsTheNearestOnTheCircle(double angle, int slots, int slot) =>
        Assert.Equal(slot, RouletteWheel.SlotUnder(angle, slots));

    private static PlayerState Promoted(int spinsLeft) =>
        new PlayerState().Promotion(3).Diamonds(0).Quota(ContentQuotaType.DAILY_ROULETTE, 1, spinsLeft, ScreenWorld.Start);

    private static Button Plain(GameObject screen) => ScreenWorld.Node(screen, "Panel/Button_Rolling").GameObject.GetComponent<Button>()!;

    private static Button WithAd(GameObject screen) => ScreenWorld.Node(screen, "Panel/Button_RollingAd").GameObject.GetComponent<Button>()!;

    // three spins a day, the first of them plain
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void ThePlainButtonShowsWhileFreeSpinsAreLeftAndTheAdButtonAfter(int spinsLeft, bool plain)
    {
        using var world = new ScreenWorld(Promoted(spinsLeft));
        GameObject screen = world.Open(RoulettePopup.Key);

        Assert.Equal(plain, Plain(screen).GameObject.ActiveSelf);
        Assert.Equal(!plain, WithAd(screen).GameObject.ActiveSelf);
        Assert.Equal($"Spins left today: {spinsLeft}/3", ScreenWorld.Label(screen, "Panel/LeftQuota"));
    }

    // What the player holds of each reward's item, to see which one a spin paid.
    private static Dictionary<(ItemType, int), double> Holdings(ScreenWorld world, RoulettePopup roulette) =>
        roulette.Rewards.Select(r => (r.ItemType, r.DataId)).Distinct().ToDictionary(k => k, k => Held(world, k.ItemType, k.DataId));

    private static double Held(ScreenWorld world, ItemType type, int dataId) =>
        type == ItemType.DIAMOND ? world.Player.UserProperty.Diamond : world.Player.GetItemCount(dataId);

    // Exactly the reward of the slot the wheel stands on was paid since the holdings were taken, with its audit line last.
    private static void AssertPaidTheSlotUnderThePointer(ScreenWorld world, RoulettePopup roulette, Dictionary<(ItemType, int), double> before)
    {
        RewardData paid = roulette.Rewards[RouletteWheel.SlotUnder(roulette.WheelAngle, roulette.Rewards.Count)];
        foreach (((ItemType type, int id), double held) in before)
        {
            double expected = (type, id) == (paid.ItemType, paid.DataId) ? held + paid.Value : held;
            Assert.Equal(expected, Held(world, type, id));
        }
        Assert.Equal(AuditLine(paid, Held(world, paid.ItemType, paid.DataId)), world.Audit.Lines[^1]);
    }

    // promotion 3 in every state here
    private static ClientLogLine AuditLine(RewardData paid, double heldAfter) => paid.ItemType switch
    {
        ItemType.DIAMOND => new ClientLogLine($"AD, RL, val:{paid.Value}, cur:{heldAfter}", 10, 3, (long)paid.Value),
        ItemType.GROCERY => new ClientLogLine($"AG, RL, dataId:{paid.DataId}, val:{paid.Value}, cul:{heldAfter}, rankId:3", 0),
        _ => new ClientLogLine($"RL, type:{paid.ItemType}, dataId:{paid.DataId}, value:{paid.Value}", 0),
    };

    [Fact]
    public void ASpinSpendsItsUseAtOnceRefusesTheExitAndGrantsTheSlotUnderThePointerWhenItStops()
    {
        using var world = new ScreenWorld(Promoted(3));
        GameObject screen = world.Open(RoulettePopup.Key);
        var roulette = screen.GetComponent<RoulettePopup>()!;
        Dictionary<(ItemType, int), double> before = Holdings(world, roulette);

        Plain(screen).OnClick.Invoke();
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, 1)!.Value);
        Assert.Contains(world.Audit.Lines, line => line.Text == "UQ, RLC, cur:2");
        Assert.False(Plain(screen).Interactable || WithAd(screen).Interactable);
        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Exit"));
        Assert.True(screen.ActiveSelf);
        for (int frame = 0; frame < 120 && roulette.Spinning; frame++) world.Host.RunFrames(1);

        Assert.False(roulette.Spinning);
        Assert.InRange(roulette.WheelAngle, 360 - 15, 720 + 15);
        AssertPaidTheSlotUnderThePointer(world, roulette, before);
        Assert.False(roulette.Completed);
        world.Host.RunFrames(60);
        Assert.True(roulette.Completed);
        Assert.True(Plain(screen).Interactable && WithAd(screen).Interactable);
        Assert.Equal(0, roulette.WheelAngle);
    }

    [Fact]
    public void ASpinInterruptedByTheBackKeyKeepsThePopupAndStillGrants()
    {
        using var world = new ScreenWorld(Promoted(3));
        world.Back.AddExitButtonHandler(() => PopupManager.Instance!.ClosePopup());
        GameObject screen = world.Open(RoulettePopup.Key);
        var roulette = screen.GetComponent<RoulettePopup>()!;
        Dictionary<(ItemType, int), double> before = Holdings(world, roulette);
        Plain(screen).OnClick.Invoke();
        world.Host.RunFrames(3);

        world.Host.Key(Key.Back);

        Assert.True(screen.ActiveSelf);
        Assert.True(roulette.Spinning);
        for (int frame = 0; frame < 120 && roulette.Spinning; frame++) world.Host.RunFrames(1);
        AssertPaidTheSlotUnderThePointer(world, roulette, before);
        world.Host.RunFrames(60);
        Assert.True(roulette.Completed);

        world.Host.Key(Key.Back);
        world.Host.RunFrames(1);
        Assert.False(screen.ActiveSelf);
    }

    [Fact]
    public void APopupHiddenDuringASpinGrantsWhereTheWheelStandsAndIsReadyAtTheNextShowing()
    {
        using var world = new ScreenWorld(Promoted(3));
        GameObject screen = world.Open(RoulettePopup.Key);
        var roulette = screen.GetComponent<RoulettePopup>()!;
        Dictionary<(ItemType, int), double> before = Holdings(world, roulette);
        Plain(screen).OnClick.Invoke();
        world.Host.RunFrames(3);
        RewardData standing = roulette.Rewards[RouletteWheel.SlotUnder(roulette.WheelAngle, roulette.Rewards.Count)];

        roulette.Hide(true);

        Assert.Equal(before[(standing.ItemType, standing.DataId)] + standing.Value, Held(world, standing.ItemType, standing.DataId));
        screen.SetActive(true);
        world.Host.RunFrames(1);
        Assert.True(roulette.Completed);
        Assert.True(Plain(screen).Interactable);
    }

    [Fact]
    public void WithTheAdsRemovedTheAdButtonSpinsAtOnceAndWithoutThemOnlyWhenTheAdRewards()
    {
        using var world = new ScreenWorld(Promoted(2));
        GameObject screen = world.Open(RoulettePopup.Key);
        var roulette = screen.GetComponent<RoulettePopup>()!;

        WithAd(screen).OnClick.Invoke();
        Assert.False(roulette.Spinning);
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, 1)!.Value);
        RewardedAdManager.Instance!.OnFinishedRewarded!();
        Assert.True(roulette.Spinning);
        world.Host.RunFrames(120);

        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.IAP, ItemId = Game.PlayerModel.Player.AdsRemovalProductId, Count = 1, Created = ScreenWorld.Start });
        WithAd(screen).OnClick.Invoke();
        Assert.True(roulette.Spinning);
        Assert.Equal(0, world.Storage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, 1)!.Value);
    }

    [Fact]
    public void WithNoSpinLeftBothButtonsRefuseWithTheQuotaToast()
    {
        using var world = new ScreenWorld(Promoted(0));
        GameObject screen = world.Open(RoulettePopup.Key);

        screen.GetComponent<RoulettePopup>()!.Roll();
        WithAd(screen).OnClick.Invoke();
        world.Host.RunFrames(1);

        Assert.False(screen.GetComponent<RoulettePopup>()!.Spinning);
        Assert.Contains("No entries left.", world.Toasts());
        Assert.Null(RewardedAdManager.Instance!.OnFinishedRewarded);
    }

    [Fact]
    public void AHeroWithoutAPromotionGetsNoRouletteAndAPromotionReshufflesTheNextShowing()
    {
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.DAILY_ROULETTE, 1, 3, ScreenWorld.Start));
        GameObject screen = world.Open(RoulettePopup.Key);
        Assert.False(screen.ActiveSelf);

        world.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 201, Finished = 2 });
        screen.SetActive(true);
        world.Host.RunFrames(1);
        Assert.True(screen.ActiveSelf);
        Assert.Equal(8, screen.GetComponent<RoulettePopup>()!.Rewards.Count);
    }
}
