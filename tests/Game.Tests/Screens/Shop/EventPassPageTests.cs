/*
 * Checks the pass page both on its own and as a tab of the event window. Track seeds the stored
 * progress of a pass before the world is built, Open shows the page and runs one frame, and Cell
 * reduces a reward cell to one letter. The tests then press the page's buttons, run a frame and
 * compare labels, cells and storage. The expected numbers follow from the step sizes given below.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Shop;
using Game.UI.Shop.Events;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>
/// The event window's pass page over the built-in festival passes: the hunt pass (free 901, paid 902, product 651,
/// step n at 500 × n kills) and the play-time pass (free 911, paid 912, product 652, step n at 600 × n seconds),
/// ten steps each, paid in lanterns (10 × n free, 30 × n paid).
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class EventPassPageTests
{
    private const int Lantern = 15;

    /// <summary>
    /// Seeds one stored track: the step it stands at, whether that step is finished, and the count
    /// so far. It returns the state, so calls can be nested to seed the free and the paid track
    /// together.
    /// </summary>
    private static PlayerState Track(PlayerState state, int id, int step, REWARD_STATE finished, int count) =>
        state.With(s => s.AddAchievement(new AchievementProperty { Id = id, SubId = step, RepeatCount = count, Finished = (byte)finished }));

    private static (GameObject Screen, EventPopupPass Page) Open(ScreenWorld world)
    {
        GameObject screen = world.Open(EventPopupPass.Key);
        world.Host.RunFrames(1);
        return (screen, screen.GetComponent<EventPopupPass>()!);
    }

    /// <summary>
    /// M is a masked cell, C a claimed one and A one open to claim. The mask is tested first, so a
    /// cell with both markers active reads as M.
    /// </summary>
    private static string Cell(PassRewardCells row, bool paid)
    {
        (GameObject? mask, GameObject? claimed) = paid ? (row.paidMask, row.paidGetReward) : (row.freeMask, row.freeGetReward);
        return mask!.ActiveSelf ? "M" : claimed!.ActiveSelf ? "C" : "A";
    }

    [Theory]
    [InlineData(0, "Minutes played: 0")]
    [InlineData(59, "Minutes played: 0")]
    [InlineData(125, "Minutes played: 2")]
    public void ThePlayTimePassShowsSecondsAsWholeMinutes(int seconds, string progress)
    {
        using var world = new ScreenWorld(Track(new PlayerState(), 911, 1, REWARD_STATE.NOT_YET, seconds));
        (GameObject screen, EventPopupPass page) = Open(world);
        Assert.Equal("Defeat 500 monsters in the festival", ScreenWorld.Label(screen, "Scroll View/Viewport/Content/Row/Name"));

        // The page opens on the hunt pass, as the label above shows; submenu 1 is the play-time
        // pass.
        page.selectSubMenu(1);

        Assert.Equal(progress, ScreenWorld.Label(screen, "CurrentCount"));
        // Step n needs 600 × n seconds, so row 0 asks for 10 minutes and row 9 for 100. Row 10
        // would be an eleventh step and stays hidden.
        Assert.Equal("Play for 10 minutes", page.Row(0).name!.Text);
        Assert.Equal("Play for 100 minutes", page.Row(9).name!.Text);
        Assert.False(page.Row(10).obj.ActiveSelf);
        // The paid steps add up to 30 × (1 + 2 + … + 10) = 30 × 55 = 1,650.
        Assert.Equal("Premium rewards in all: Event Lantern x1,650", ScreenWorld.Label(screen, "TotalReward"));
    }

    [Fact]
    public void ThePaidTrackCountsOnceBoughtAndClaimAllTakesBothTracksAsFarAsTheKillsReach()
    {
        // The free track's 400 kills fall short of the first step at 500. The paid track's 1,200
        // reach steps 1 and 2 but not step 3 at 1,500, and stay locked until the pass is bought.
        using var world = new ScreenWorld(Track(Track(new PlayerState(), 901, 1, REWARD_STATE.NOT_YET, 400), 902, 1, REWARD_STATE.COMPLETED, 1200));
        (GameObject screen, EventPopupPass page) = Open(world);
        Button all = ScreenWorld.Node(screen, "Foot/Button_AllReceived").GameObject.GetComponent<Button>()!;
        Assert.Equal("M", Cell(page.Row(0), paid: true));
        Assert.False(all.Interactable);
        Assert.False(page.SubMenu(0).notify!.ActiveSelf);

        ScreenWorld.Node(screen, "Foot/Button_Purchase").GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Host.RunFrames(1);

        Assert.NotNull(world.Storage.GetItem(ItemType.IAP, 651));
        Assert.Equal("Purchased", ScreenWorld.Label(screen, "Foot/PurchaseCompleted"));
        Assert.Equal(("M", "A"), (Cell(page.Row(0), paid: false), Cell(page.Row(0), paid: true)));
        Assert.True(all.Interactable);
        Assert.True(page.SubMenu(0).notify!.ActiveSelf);

        all.OnClick.Invoke();
        world.Host.RunFrames(1);

        // Steps 1 and 2 of the paid track give 30 and 60; the free track adds nothing, as its
        // first step is not reached.
        Assert.Equal(30 + 60, world.Player.GetItemCount(Lantern));
        // Claiming moves the paid track on to step 3, which is unfinished because 1,200 is below
        // 1,500.
        Assert.Equal((3, (byte)REWARD_STATE.NOT_YET), (world.Storage.GetAchievement(902)!.SubId, world.Storage.GetAchievement(902)!.Finished));
        Assert.Equal(("C", "C", "M"), (Cell(page.Row(0), paid: true), Cell(page.Row(1), paid: true), Cell(page.Row(2), paid: true)));
        Assert.False(all.Interactable);
        Assert.False(page.SubMenu(0).notify!.ActiveSelf);
    }

    [Fact]
    public void TheEventWindowsPassTabShowsThePassPage()
    {
        using var world = new ScreenWorld();
        GameObject window = world.Open(EventPopup.Key);
        world.Host.RunFrames(1);

        window.GetComponent<EventPopup>()!.ChangeMenu(EventPopup.MenuType.PASS);
        world.Host.RunFrames(1);

        string page = EventPopupTemplate.FramePath((int)EventPopup.MenuType.PASS);
        // Checks the whole chain of parents, so the page has to be really visible inside the
        // window and not merely switched on itself.
        Assert.True(ScreenWorld.Node(window, page).GameObject.ActiveInHierarchy);
        Assert.Equal("Festival Pass", ScreenWorld.Label(window, "Panel/Title"));
        Assert.Equal("Event Hunt Pass", ScreenWorld.Label(window, $"{page}/{EventPopupPass.SubMenuTemplatePath}/Text_Name"));
        Assert.Equal("Monsters defeated: 0", ScreenWorld.Label(window, $"{page}/CurrentCount"));
    }
}
