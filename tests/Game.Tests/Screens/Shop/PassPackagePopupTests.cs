/*
 * Checks how the pass popup turns the player's achievement records and pass purchases into step
 * cells, claims, notification dots and the list of passes. A track's progress is one record: SubId
 * is the step being worked on, RepeatCount the counter, and Finished the state of that step. Track
 * writes such records into the starting state, Open shows the popup, and Cells folds the ten rows
 * of one track into a string that can be compared at a glance. Tests that claim then read the
 * record back from storage, because the record decides what the cells show next.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Shop;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>
/// The pass popup over the built-in passes: the daily hunt pass (free track 601, paid track 602, product 501) is the
/// first general pass; every track has ten steps, step n's target 500 × n kills; level pass 2 follows level pass 1.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class PassPackagePopupTests
{
    private const int Free = 601;
    private const int Paid = 602;
    private const int Product = 501;
    private const int Steps = 10;

    /// <summary>
    /// Returns the state with one more record added, so calls can be nested to prepare both the
    /// free and the paid track.
    /// </summary>
    private static PlayerState Track(PlayerState state, int id, int step, REWARD_STATE finished, int count = 0) =>
        state.With(s => s.AddAchievement(new AchievementProperty { Id = id, SubId = step, RepeatCount = count, Finished = (byte)finished }));

    /// <summary>
    /// Runs one frame after opening, so the rows are filled before a test reads them.
    /// </summary>
    private static (GameObject Screen, PassPackagePopup Popup) Open(ScreenWorld world)
    {
        GameObject screen = world.Open(PassPackagePopup.Key);
        world.Host.RunFrames(1);
        return (screen, screen.GetComponent<PassPackagePopup>()!);
    }

    // M masked, C claimed, A claimable, one letter per step row.
    private static string Cells(PassPackagePopup popup, bool paid)
    {
        var cells = new System.Text.StringBuilder();
        for (int k = 0; k < Steps; k++)
        {
            PassRewardCells row = popup.Row(k);
            (GameObject? mask, GameObject? claimed, Button? button) = paid
                ? (row.paidMask, row.paidGetReward, row.paidRewardBtn)
                : (row.freeMask, row.freeGetReward, row.freeRewardBtn);
            // Exactly one of mask, claimed mark and usable button may show in a cell. Without this
            // check an overlap would be hidden, because the letter is chosen from the first one
            // that matches.
            int shown = (mask!.ActiveSelf ? 1 : 0) + (claimed!.ActiveSelf ? 1 : 0) + (button!.Interactable ? 1 : 0);
            Assert.Equal(1, shown);
            cells.Append(mask.ActiveSelf ? 'M' : claimed.ActiveSelf ? 'C' : 'A');
        }
        return cells.ToString();
    }

    /// <summary>
    /// Steps before the record's step are claimed, the step itself is claimable only when
    /// COMPLETED, and later ones are masked: step 3 COMPLETED gives "CCA" and seven M, step 3
    /// NOT_YET gives "CC" and eight M. FINISHED on step 10 marks that step claimed too. Without the
    /// purchase the paid track stays masked whatever its record says, as the second and third rows
    /// show.
    /// </summary>
    [Theory]
    [InlineData(0, REWARD_STATE.NOT_YET, 0, REWARD_STATE.NOT_YET, false, "MMMMMMMMMM", "MMMMMMMMMM")]
    [InlineData(3, REWARD_STATE.COMPLETED, 2, REWARD_STATE.COMPLETED, false, "CCAMMMMMMM", "MMMMMMMMMM")]
    [InlineData(3, REWARD_STATE.COMPLETED, 2, REWARD_STATE.COMPLETED, true, "CCAMMMMMMM", "CAMMMMMMMM")]
    [InlineData(3, REWARD_STATE.NOT_YET, 3, REWARD_STATE.NOT_YET, true, "CCMMMMMMMM", "CCMMMMMMMM")]
    [InlineData(10, REWARD_STATE.FINISHED, 10, REWARD_STATE.COMPLETED, true, "CCCCCCCCCC", "CCCCCCCCCA")]
    public void EachStepShowsItsCellsByTheTracksRecords(int freeStep, REWARD_STATE free, int paidStep, REWARD_STATE paid, bool owned,
        string freeCells, string paidCells)
    {
        PlayerState state = new();
        // Step 0 stands for a track without a record, which must look the same as one with no
        // progress.
        if (freeStep > 0) state = Track(state, Free, freeStep, free);
        if (paidStep > 0) state = Track(state, Paid, paidStep, paid);
        if (owned) state = state.Item(ItemType.IAP, Product, 1);
        using var world = new ScreenWorld(state);
        (GameObject screen, PassPackagePopup popup) = Open(world);

        Assert.Equal(freeCells, Cells(popup, paid: false));
        Assert.Equal(paidCells, Cells(popup, paid: true));
        // The claim-all button follows both tracks: one claimable cell on either side is enough to
        // enable it.
        Assert.Equal(freeCells.Contains('A') || paidCells.Contains('A'),
            ScreenWorld.Node(screen, "Panel/Foot/Button_AllReceived").GameObject.GetComponent<Button>()!.Interactable);
        // Row indexes start at 0, so this is the row after the last step, present but hidden.
        Assert.False(popup.Row(Steps).obj.ActiveSelf);
    }

    [Fact]
    public void ClaimAllClaimsTheStepsTheProgressReachesAndStopsAtTheFirstThatItDoesNot()
    {
        // With 1600 kills the targets 500, 1000 and 1500 are met and 2000 is not. Claim all
        // therefore takes three steps, worth 20, 40 and 60 amulets, and leaves the record on step
        // 4 as NOT_YET.
        using var world = new ScreenWorld(Track(new PlayerState(), Free, 1, REWARD_STATE.COMPLETED, count: 1600));
        (GameObject screen, PassPackagePopup popup) = Open(world);
        long amulets = world.Player.GetItemCount(Amulet(world));

        popup.getAllReward();

        AchievementProperty record = world.Storage.GetAchievement(Free)!;
        Assert.Equal((4, (byte)REWARD_STATE.NOT_YET), (record.SubId, record.Finished));
        Assert.Equal(amulets + 20 + 40 + 60, world.Player.GetItemCount(Amulet(world)));
        Assert.Equal("CCCMMMMMMM", Cells(popup, paid: false));
        Assert.Equal("Monsters defeated today: 1600", ScreenWorld.Label(screen, "Panel/CurrentCount"));
    }

    /// <summary>
    /// Both cases have a counter far above the targets, so only the end of the table can stop the
    /// claiming. Step 10 is claimed and becomes FINISHED without moving on; step 15 has no table
    /// row, so its record stays as it was.
    /// </summary>
    [Theory]
    [InlineData(Steps, 99_999, REWARD_STATE.FINISHED)]
    [InlineData(Steps + 5, 99_999, REWARD_STATE.COMPLETED)]
    public void ClaimAllEndsAtTheLastStepOrAtAStepTheTableLacks(int step, int count, REWARD_STATE after)
    {
        using var world = new ScreenWorld(Track(new PlayerState(), Free, step, REWARD_STATE.COMPLETED, count));
        (_, PassPackagePopup popup) = Open(world);

        popup.getAllReward();

        AchievementProperty record = world.Storage.GetAchievement(Free)!;
        Assert.Equal((step, (byte)after), (record.SubId, record.Finished));
    }

    [Fact]
    public void BuyingThePassOpensItsPaidTrackAndAPaidClaimLightsOnlyThePassesDot()
    {
        // The paid record is already claimable before the pass is bought, which shows that it is
        // the missing purchase that masks the paid cells.
        using var world = new ScreenWorld(Track(Track(new PlayerState(), Free, 2, REWARD_STATE.NOT_YET), Paid, 1, REWARD_STATE.COMPLETED, count: 600));
        (GameObject screen, PassPackagePopup popup) = Open(world);
        Button buy = ScreenWorld.Node(screen, "Panel/Foot/Button_Purchase").GameObject.GetComponent<Button>()!;
        Assert.Equal("MMMMMMMMMM", Cells(popup, paid: true));

        buy.OnClick.Invoke();
        world.Host.RunFrames(1);

        Assert.NotNull(world.Storage.GetItem(ItemType.IAP, Product));
        Assert.False(buy.GameObject.ActiveSelf);
        Assert.Equal("Purchased", ScreenWorld.Label(screen, "Panel/Foot/PurchaseCompleted"));
        Assert.Equal("AMMMMMMMMM", Cells(popup, paid: true));
        // The dot lights on the entry of this pass in the sub menu, while the menu tab's own
        // notification stays off.
        Assert.True(popup.SubMenu(0).notify!.ActiveSelf);
        Assert.False(ScreenWorld.Node(screen, $"{PassPackagePopupTemplate.MenuPath(0)}/Notification").GameObject.ActiveSelf);

        long diamonds = world.Storage.UserProp!.Diamond;
        // The click is on row 5, which is masked, yet the reward paid is that of step 1. A claim
        // acts on the track's current step, not on the row clicked. The record then moves to step
        // 2, whose target of 1000 is above the counter of 600, so it is NOT_YET.
        popup.Row(5).paidRewardBtn!.OnClick.Invoke();
        Assert.Equal(diamonds + 100, world.Storage.UserProp!.Diamond);
        Assert.Equal((2, (byte)REWARD_STATE.NOT_YET), (world.Storage.GetAchievement(Paid)!.SubId, world.Storage.GetAchievement(Paid)!.Finished));
        world.Host.RunFrames(1);
        Assert.False(popup.SubMenu(0).notify!.ActiveSelf);
    }

    [Fact]
    public void AFollowingPassShowsOnceThePassBeforeItIsFinishedAndTheDailyPassShowsTheDailyTotal()
    {
        using var world = new ScreenWorld();
        (GameObject screen, PassPackagePopup popup) = Open(world);
        Assert.Equal("Premium rewards today: 5,500 diamonds", ScreenWorld.Label(screen, "Panel/TotalReward"));

        popup.ChangeMenu(PassType.PASS_LEVEL);
        Assert.Equal("Level Passes", ScreenWorld.Label(screen, "Panel/Title"));
        Assert.True(popup.SubMenu(0).obj.ActiveSelf);
        Assert.False(popup.SubMenu(1).obj.ActiveSelf);
        // The second level pass is still hidden, so choosing it is refused and the selection stays
        // at index 0.
        popup.selectSubMenu(1);
        Assert.Equal(0, popup.selectedSubIndex);
        Assert.Equal("Premium rewards in all: 5,500 diamonds", ScreenWorld.Label(screen, "Panel/TotalReward"));

        // Finishing the last step of track 621 unlocks the next pass. No frame is run, so
        // selectSubMenu must work out again which passes are visible before it accepts the index.
        world.Storage.AddAchievement(new AchievementProperty { Id = 621, SubId = Steps, Finished = (byte)REWARD_STATE.FINISHED });
        popup.selectSubMenu(1);
        Assert.True(popup.SubMenu(1).obj.ActiveSelf);
        Assert.Equal(1, popup.selectedSubIndex);
    }

    /// <summary>
    /// Reads the item id from the table's first free step, so the amulet counts stay valid if that
    /// reward item changes.
    /// </summary>
    private static int Amulet(ScreenWorld world) => world.Tables.GetAchievementData(Free, 1)!.Reward.DataId;
}
