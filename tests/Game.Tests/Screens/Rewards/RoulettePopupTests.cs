/*
 * Tests the roulette from the angle calculation up to whole spins. The main rule is that the prize
 * paid is the one drawn under the pointer, so SlotUnderTheArrow finds the slot from screen
 * positions, Holdings records what the player has before a spin, and
 * AssertPaidTheSlotUnderThePointer compares the two afterwards. A spin uses up its quota at once,
 * turns while Spinning is true, pays after the wheel has come to rest, and is over when Completed
 * becomes true. Tests must run frames through these stages in order. The others cover the choice
 * of button, ads, the back key, hiding and missing promotion.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Input;
using Engine.Testing;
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
    // the nearest slot angle (step 360 / n in whole degrees) to the turn brought into [0, 360), without going round
    [Theory]
    [InlineData(0, 8, 0)]
    [InlineData(22.4, 8, 0)]
    [InlineData(22.5, 8, 0)]
    [InlineData(22.6, 8, 1)]
    [InlineData(315, 8, 7)]
    [InlineData(337.5, 8, 7)]
    [InlineData(350, 8, 7)]
    [InlineData(359.9, 8, 7)]
    [InlineData(360, 8, 0)]
    [InlineData(361, 8, 0)]
    [InlineData(405, 8, 1)]
    [InlineData(719.9, 8, 7)]
    [InlineData(-10, 8, 7)]
    [InlineData(-45, 8, 7)]
    [InlineData(51, 7, 1)]
    [InlineData(331, 7, 6)]
    [InlineData(359, 7, 6)]
    public void TheSlotGrantedIsTheNearestSlotAngleWithoutGoingRound(double angle, int slots, int slot) =>
        Assert.Equal(slot, RouletteWheel.SlotUnder(angle, slots));

    /// <summary>
    /// Slots are compared by their centres, which do not depend on how large the arrow or the slots
    /// are drawn.
    /// </summary>
    private static Vector2 Center(RectF rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    // The slot drawn nearest the pointer at the top of the panel.
    private static int SlotUnderTheArrow(GameObject screen)
    {
        // Works from the drawn rectangles and not from WheelAngle, so a wheel that is drawn in one
        // place and paid for another is caught.
        Vector2 arrow = Center(UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/Arrow")));
        return Enumerable.Range(0, RoulettePopup.SlotCount)
            .MinBy(i => Vector2.Distance(arrow, Center(UiGeometry.ScreenRect(ScreenWorld.Node(screen, $"Panel/Roulette/Slot{i}")))));
    }

    /// <summary>
    /// Promotion 3 is what the rewards and the expected audit lines rest on. Diamonds start at 0,
    /// and the quota is dated to the world's start so that it counts for the current day.
    /// </summary>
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

        // Exactly one of the two buttons is visible in each case, even with no spins left, when
        // the ad button remains.
        Assert.Equal(plain, Plain(screen).GameObject.ActiveSelf);
        Assert.Equal(!plain, WithAd(screen).GameObject.ActiveSelf);
        Assert.Equal($"Spins left today: {spinsLeft}/3", ScreenWorld.Label(screen, "Panel/LeftQuota"));
    }

    // What the player holds of each reward's item, to see which one a spin paid.
    private static Dictionary<(ItemType, int), double> Holdings(ScreenWorld world, RoulettePopup roulette) =>
        roulette.Rewards.Select(r => (r.ItemType, r.DataId)).Distinct().ToDictionary(k => k, k => Held(world, k.ItemType, k.DataId));

    /// <summary>
    /// Diamonds are kept in the user record and other rewards as item counts, so the two are read
    /// from different places. Several slots can pay the same item, which is why Holdings asks for
    /// each distinct pair once.
    /// </summary>
    private static double Held(ScreenWorld world, ItemType type, int dataId) =>
        type == ItemType.DIAMOND ? world.Player.UserProperty.Diamond : world.Player.GetItemCount(dataId);

    // Exactly the reward of the slot the wheel stands on was paid since the holdings were taken, with its audit line last.
    private static void AssertPaidTheSlotUnderThePointer(ScreenWorld world, RoulettePopup roulette, Dictionary<(ItemType, int), double> before)
    {
        // The pointer's slot picks the expected reward, so this may only be called when the wheel
        // is at rest and the payment has been made.
        RewardData paid = roulette.Rewards[SlotUnderTheArrow(roulette.GameObject)];
        // Every reward on the wheel is checked, not just the one paid. If the slot pays 50
        // diamonds, diamonds must be up by exactly 50 and each other item unchanged, which rules
        // out a second or wrong payment.
        foreach (((ItemType type, int id), double held) in before)
        {
            double expected = (type, id) == (paid.ItemType, paid.DataId) ? held + paid.Value : held;
            Assert.Equal(expected, Held(world, type, id));
        }
        // The audit line contains the balance after the payment, so the amount is read again here.
        // Its form depends on the reward: diamonds, groceries and everything else each have their
        // own.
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
    public void ASpinSpendsItsUseAtOnceTurnsInsideThePanelAndRestsOnTheSlotItGrants()
    {
        using var world = new ScreenWorld(Promoted(3));
        GameObject screen = world.Open(RoulettePopup.Key);
        var roulette = screen.GetComponent<RoulettePopup>()!;
        Dictionary<(ItemType, int), double> before = Holdings(world, roulette);
        // Both are measured before the spin: the panel as the limit for the slots, the hub as the
        // fixed point the wheel must turn about.
        RectF panel = UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel"));
        Vector2 hub = Center(UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/Roulette/Hub")));

        Plain(screen).OnClick.Invoke();
        // The quota drops from 3 to 2 before any frame has run, so leaving in the middle of a spin
        // cannot win the use back.
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, 1)!.Value);
        Assert.Contains(world.Audit.Lines, line => line.Text == "UQ, RLC, cur:2");
        Assert.Equal("Spins left today: 2/3", ScreenWorld.Label(screen, "Panel/LeftQuota"));
        Assert.False(Plain(screen).Interactable || WithAd(screen).Interactable);
        // The exit button must not close the popup during a spin.
        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Exit"));
        Assert.True(screen.ActiveSelf);
        // The limit of 120 frames keeps a wheel that never stops from hanging the test. The check
        // after the loop tells whether it did stop.
        for (int frame = 0; frame < 120 && roulette.Spinning; frame++)
        {
            world.Host.RunFrames(1);
            // Half a unit of tolerance allows for rounding in the layout. A larger shift would
            // mean that the wheel's pivot is not at its hub.
            Assert.True(Vector2.Distance(hub, Center(UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/Roulette/Hub")))) < 0.5f, "the wheel turns about another point");
            for (int i = 0; i < RoulettePopup.SlotCount; i++)
            {
                RectF slot = UiGeometry.ScreenRect(ScreenWorld.Node(screen, $"Panel/Roulette/Slot{i}"));
                Assert.True(slot.X >= panel.X && slot.Right <= panel.Right && slot.Y >= panel.Y && slot.Bottom <= panel.Bottom,
                    $"slot {i} at {slot} leaves the panel {panel}");
            }
        }

        Assert.False(roulette.Spinning);
        // With 45 degrees per slot this is from one full turn less a slot to two full turns plus a
        // slot, 315 to 765 degrees.
        Assert.InRange(roulette.WheelAngle, 360 - 45, 720 + 45);
        world.Host.RunFrames(20);
        int resting = SlotUnderTheArrow(screen);
        // The wheel must settle exactly on a slot's angle and not between two. For slot 3 that is
        // 3 * 45 = 135, which a wheel angle of 495 also gives once the full turn is taken off.
        Assert.Equal(RouletteWheel.SlotAngle(resting, RoulettePopup.SlotCount), RouletteWheel.Normalized(roulette.WheelAngle), 3);
        AssertPaidTheSlotUnderThePointer(world, roulette, before);
        // The reward is paid by now but the spin is not over. The buttons come back only after the
        // further 40 frames.
        Assert.False(roulette.Completed);
        world.Host.RunFrames(40);
        Assert.True(roulette.Completed);
        Assert.True(Plain(screen).Interactable && WithAd(screen).Interactable);
        Assert.Equal(resting, SlotUnderTheArrow(screen));
        // The count is still 2, so finishing the spin takes no second use.
        Assert.Equal("Spins left today: 2/3", ScreenWorld.Label(screen, "Panel/LeftQuota"));
    }

    // Each spin from a seed of its own: the prize the settled wheel shows under the pointer (its label and icon) is
    // what the records gained and what the toast names, the toast comes only once the wheel is at rest, and the wheel
    // stays on that prize after the spin is over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OverFiftySeededSpinsTheSettledPointerNamesThePrizePaid(bool withAd)
    {
        using var world = new ScreenWorld(Promoted(3));
        GameObject screen = world.Open(RoulettePopup.Key);
        var roulette = screen.GetComponent<RoulettePopup>()!;
        // All seeds share one world, so what is held grows from spin to spin and must be recorded
        // anew for each.
        for (int seed = 0; seed < 50; seed++)
        {
            // three spins a day, the first plain: 3 left shows the plain button, 2 the ad button
            world.Player.propStorage.UpdateContentQuota(ContentQuotaType.DAILY_ROULETTE, 1, ScreenWorld.Start, withAd ? 2 : 3);
            roulette.updateItemList();
            // Gives the previous round's toast and state time to clear. A toast left over would
            // fail both the check during the turn and the count of one after it.
            world.Host.RunFrames(60);
            // Reseeded after those frames, so random draws made during them do not shift this
            // seed's sequence.
            Engine.Core.GameRandom.Reseed(seed);
            Dictionary<(ItemType, int), double> before = Holdings(world, roulette);
            if (withAd)
            {
                // The ad must be loaded before the button is pressed. The press alone does not
                // start the wheel; it turns only once the ad has been watched, within at most 300
                // frames.
                RewardedAdManager.Instance!.LoadRewardedAd();
                world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_RollingAd"));
                Assert.False(roulette.Spinning);
                Assert.True(world.Host.RunUntil(() => roulette.Spinning, 300), $"seed {seed}: the watched ad spins the wheel");
            }
            else world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_Rolling"));
            Assert.True(roulette.Spinning, $"seed {seed}: the spin starts");

            float lastAngle = roulette.WheelAngle;
            for (int frame = 0; frame < 300 && !roulette.Completed; frame++)
            {
                world.Host.RunFrames(1);
                // Any change of angle since the last frame counts as movement. Payment and toast
                // are then forbidden in that frame, so neither can give the result away early.
                bool moved = roulette.WheelAngle != lastAngle;
                lastAngle = roulette.WheelAngle;
                bool paid = before.Any(held => Held(world, held.Key.Item1, held.Key.Item2) != held.Value);
                Assert.False(moved && paid, $"seed {seed}: paid while the wheel still turned");
                Assert.False(moved && world.Toasts().Count > 0, $"seed {seed}: a toast while the wheel still turned");
            }
            Assert.True(roulette.Completed, $"seed {seed}: the spin ends");
            string toast = Assert.Single(world.Toasts());
            // The slot is read well after the end of the spin, so a wheel that jumps or resets
            // once it is over would show another prize and fail.
            world.Host.RunFrames(90);

            int slot = SlotUnderTheArrow(screen);
            RewardData paidReward = roulette.Rewards[slot];
            string shown = ScreenWorld.Label(screen, $"Panel/Roulette/Slot{slot}/Text");
            Engine.Assets.Sprite? icon = ScreenWorld.Node(screen, $"Panel/Roulette/Slot{slot}/ItemIcon").GameObject.GetComponent<Image>()!.Sprite;
            // The slot groups thousands and the toast does not: a reward of 1500 reads "x1,500" on
            // the wheel and "x1500" in the toast.
            Assert.Equal("x" + paidReward.Value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), shown);
            Assert.Same(world.Game.GetItemIconSprite(paidReward.ItemType, paidReward.DataId), icon);
            Assert.Equal($"{world.Player.Services.Screen.ItemName(paidReward.ItemType, paidReward.DataId)} x{paidReward.Value}", toast);
            AssertPaidTheSlotUnderThePointer(world, roulette, before);
            // One use per spin in either mode: 2 becomes 1 with the ad and 3 becomes 2 without it.
            Assert.Equal(withAd ? 1 : 2, world.Storage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, 1)!.Value);
        }
    }

    [Fact]
    public void ASpinInterruptedByTheBackKeyKeepsThePopupAndStillGrants()
    {
        using var world = new ScreenWorld(Promoted(3));
        // Connects the back key to closing the top popup. Without this handler the key would not
        // attempt to close anything, and the test would prove nothing.
        world.Back.AddExitButtonHandler(() => PopupManager.Instance!.ClosePopup());
        GameObject screen = world.Open(RoulettePopup.Key);
        var roulette = screen.GetComponent<RoulettePopup>()!;
        Dictionary<(ItemType, int), double> before = Holdings(world, roulette);
        Plain(screen).OnClick.Invoke();
        // A few frames bring the wheel into its turn before the key is pressed.
        world.Host.RunFrames(3);

        world.Host.Key(Key.Back);

        Assert.True(screen.ActiveSelf);
        Assert.True(roulette.Spinning);
        for (int frame = 0; frame < 120 && roulette.Spinning; frame++) world.Host.RunFrames(1);
        // The wheel has stopped, but the payment follows a little later, so these frames must pass
        // before the holdings are compared.
        world.Host.RunFrames(20);
        AssertPaidTheSlotUnderThePointer(world, roulette, before);
        world.Host.RunFrames(60);
        Assert.True(roulette.Completed);

        // The same key closes the popup now, which shows that only the running spin held it open.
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
        // Read before hiding, while the wheel is still at this angle. The nearest slot is taken
        // without going round: with 8 slots, 350 degrees is slot 7 at 315 and not slot 0.
        RewardData standing = roulette.Rewards[RouletteWheel.SlotUnder(roulette.WheelAngle, roulette.Rewards.Count)];

        // Hiding must pay at once, since the next check runs no frame first. The prize is the slot
        // the wheel has reached, not the one it would have stopped on.
        roulette.Hide(true);

        Assert.Equal(before[(standing.ItemType, standing.DataId)] + standing.Value, Held(world, standing.ItemType, standing.DataId));
        screen.SetActive(true);
        world.Host.RunFrames(1);
        // The spin cut short must leave nothing behind: the popup opens as completed and its
        // button can be pressed.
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
        // The ad has only been asked for, so neither the wheel nor the quota has moved yet.
        Assert.False(roulette.Spinning);
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, 1)!.Value);
        // Calling the manager's callback takes the place of watching the ad to its end, and starts
        // the spin in the same call.
        RewardedAdManager.Instance!.OnFinishedRewarded!();
        Assert.True(roulette.Spinning);
        world.Host.RunFrames(120);

        // Holding the ads-removal product lets the ad button spin directly, without a callback.
        // The two spins together bring the quota from 2 to 0.
        world.Storage.AddItem(new ItemProperty { UserNo = 77, ItemType = ItemType.IAP, ItemId = Game.PlayerModel.Player.AdsRemovalProductId, Count = 1, Created = ScreenWorld.Start });
        WithAd(screen).OnClick.Invoke();
        Assert.True(roulette.Spinning);
        Assert.Equal(0, world.Storage.GetContentQuota(ContentQuotaType.DAILY_ROULETTE, 1)!.Value);
    }

    [Fact]
    public void WithNoSpinLeftTheAdButtonIsOffAndASpinIsRefusedWithTheQuotaToast()
    {
        using var world = new ScreenWorld(Promoted(0));
        GameObject screen = world.Open(RoulettePopup.Key);

        Assert.True(WithAd(screen).GameObject.ActiveSelf);
        Assert.False(WithAd(screen).Interactable);
        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_RollingAd"));
        // The click on the disabled button must not have asked for an ad, so no callback is
        // waiting.
        Assert.Null(RewardedAdManager.Instance!.OnFinishedRewarded);
        // Both methods are called directly, past the disabled button, to show that they check the
        // quota themselves. RollAd must refuse before it registers a callback, or an ad would be
        // watched for nothing.
        screen.GetComponent<RoulettePopup>()!.Roll();
        screen.GetComponent<RoulettePopup>()!.RollAd();
        world.Host.RunFrames(1);

        Assert.False(screen.GetComponent<RoulettePopup>()!.Spinning);
        Assert.Contains("No entries left.", world.Toasts());
        Assert.Null(RewardedAdManager.Instance!.OnFinishedRewarded);
    }

    [Fact]
    public void AHeroWithoutAPromotionGetsNoRouletteAndAPromotionReshufflesTheNextShowing()
    {
        // There are spins left but no promotion, so it is the missing promotion alone that makes
        // the popup close itself on opening.
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.DAILY_ROULETTE, 1, 3, ScreenWorld.Start));
        GameObject screen = world.Open(RoulettePopup.Key);
        Assert.False(screen.ActiveSelf);

        // With this achievement recorded the same popup stays open when shown again, and fills its
        // eight slots with rewards.
        world.Storage.AddAchievement(new AchievementProperty { UserNo = 77, Id = 201, Finished = 2 });
        screen.SetActive(true);
        world.Host.RunFrames(1);
        Assert.True(screen.ActiveSelf);
        Assert.Equal(8, screen.GetComponent<RoulettePopup>()!.Rewards.Count);
    }
}
