/*
 * Checks how the growth tab shows stat rows by hero level, spends status points and gives them
 * back through the reset popup. Each test builds a hero with GrowthStates.Hero, opens the tab
 * through Open, then clicks or calls the tab and compares labels with stored points, stat levels
 * and diamonds. The reset tests share OpenReset, which reaches the popup through the tab's own
 * button. Anything the tab reads on opening, such as the stored step size, has to be set before
 * Open is called.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;
using MenuType = Game.UI.Growth.UICharacter.MenuType;

namespace Game.Tests.Screens.Growth;

/// <summary>The growth tab and the stat-point reset against the player model: tiers by level, spending points, the reset.</summary>
[Collection(ScreenCollection.Name)]
public sealed class GrowthTabTests
{
    private static GameObject Open(ScreenWorld world) => world.OpenCharacterTab(MenuType.GROWTH);

    // the single-precision steps of the tables add up with noise past their seventh digit
    [Theory]
    [InlineData(213.10999834537506, "213.11")]
    [InlineData(0.019999999552965164, "0.02")]
    [InlineData(1234567.4, "1234567")]
    [InlineData(1500000000.0, "1500000000")]
    [InlineData(12.5, "12.5")]
    [InlineData(-0.30000001192092896, "-0.3")]
    [InlineData(0.0, "0")]
    public void AValueShowsTheSevenDigitsItsStepsHold(double value, string shown) => Assert.Equal(shown, GrowthRows.General(value));

    private static UICharacterGrowth Tab(GameObject screen) => screen.GetComponentInChildren<UICharacterGrowth>(true)!;

    /// <summary>
    /// Row numbers follow UICharacterGrowth.RowStats; use RowOf to get the row of a stat.
    /// </summary>
    private static Transform Row(GameObject screen, int row) =>
        ScreenWorld.Node(screen, UICharacterTemplate.FramePath((int)MenuType.GROWTH) + "/" + UICharacterGrowth.RowPath(row));

    /// <summary>
    /// Gives -1 for a stat that has no row, which then fails at the path lookup in Row.
    /// </summary>
    private static int RowOf(StatType stat) => UICharacterGrowth.RowStats.ToList().IndexOf(stat);

    private static string Label(Transform row, string path) => row.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    // shown and masked tiers, highest first
    [Theory]
    [InlineData(1, "0001", "0000")]
    [InlineData(9999, "0001", "0000")]
    [InlineData(10000, "0011", "0001")]
    [InlineData(10001, "0011", "0001")]
    [InlineData(19999, "0011", "0001")]
    [InlineData(20000, "0111", "0011")]
    [InlineData(30000, "1111", "0111")]
    [InlineData(40000, "1111", "1111")]
    public void TiersShowAndAreCoveredByHeroLevel(int level, string shown, string masked)
    {
        using var world = new ScreenWorld(new PlayerState().Hero(level));
        GameObject screen = Open(world);

        for (int row = 0; row < UICharacterGrowth.RowCount; row++)
        {
            // Four rows make a tier, and rows 0 to 3 are the highest one, matching the first
            // character of the strings. At level 10000, "0011" shows rows 8 to 15 and "0001"
            // covers rows 12 to 15. Every 10,000 levels the next tier opens and the one below is
            // covered, until at 40000 all four are.
            int tier = row / 4;
            Assert.Equal(shown[tier] == '1', Row(screen, row).GameObject.ActiveSelf);
            // The mask is checked only on visible rows, since it says nothing about a hidden one.
            if (shown[tier] == '1') Assert.Equal(masked[tier] == '1', Row(screen, row).Find("Mask")!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void RowsNameTheirStatAndShowTheValueLines()
    {
        // Level 10000 is the first at which the second tier shows, so the CRI2 row is visible. STR
        // belongs to the tier now covered, yet its labels must still be filled in.
        using var world = new ScreenWorld(new PlayerState().Hero(10000, 5, (StatType.STR, 3), (StatType.CRI2, 2)));
        GameObject screen = Open(world);
        Transform str = Row(screen, RowOf(StatType.STR));
        Transform cri2 = Row(screen, RowOf(StatType.CRI2));
        string V(StatType stat, int level) => world.Tables.GetLevelStatValue(stat, level).ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal("STR", Label(str, "Title"));
        Assert.Equal("LV3", Label(str, "Level"));
        // The line shows the value at the current level and at the next one, here 3 and 4, taken
        // from the table.
        Assert.Equal($"Damage {V(StatType.STR, 3)} -> {V(StatType.STR, 4)}", Label(str, "Content/Text (RTX)"));
        Assert.Equal("(Amplification II) Critical Damage 0.0% -> 0.1%", Label(cri2, "Content/Text (RTX)"));
        Assert.Equal("STAT POINT : 5", ScreenWorld.Label(screen, UICharacterTemplate.FramePath(1) + "/Text_StatPoint"));
        Assert.True(cri2.Find("Button_Claim")!.GameObject.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void ATenStepWithThreePointsRaisesTheStatThreeLevels()
    {
        using var world = new ScreenWorld(new PlayerState().Hero(50, 3));
        // Written before the tab opens so that it starts with the step of ten already chosen.
        world.StoredData.ReservedIntValues[UICharacterGrowth.StepSlot] = (int)ScaleFactorType.TEN;
        GameObject screen = Open(world);
        Transform hp = Row(screen, RowOf(StatType.HP));

        world.Host.ClickAt((RectTransform)hp.Find("Button_Claim")!);

        // A step of ten with three points is cut to the points left: the level goes from 0 to 3,
        // the points from 3 to 0, and the button turns off.
        Assert.Equal(3, world.Player.GetStatLevel(StatType.HP));
        Assert.Equal(0, world.Storage.UserProp!.StatPoint);
        Assert.Equal("LV3", Label(hp, "Level"));
        Assert.False(hp.Find("Button_Claim")!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.Equal("STAT POINT : 0", ScreenWorld.Label(screen, UICharacterTemplate.FramePath(1) + "/Text_StatPoint"));
    }

    [Fact]
    public void AStaleButtonWithoutPointsSpendsNothingAndAStrayStepReadsAsOne()
    {
        using var world = new ScreenWorld(new PlayerState().Hero(50, 0));
        // Seven is not accepted as a step size, so the tab falls back to ONE.
        world.StoredData.ReservedIntValues[UICharacterGrowth.StepSlot] = 7;
        GameObject screen = Open(world);
        Assert.Equal(ScaleFactorType.ONE, Tab(screen).CurrentScaleFactor);

        // Called directly to act like a press on a button that is out of date. Five levels are
        // asked for with no points to pay, so the stat must stay at 0.
        Tab(screen).UpgradeStat(StatType.STR, 5);

        Assert.Equal(0, world.Player.GetStatLevel(StatType.STR));
    }

    [Fact]
    public void TheResetGivesTheTiersPointsBackForDiamondsAndCloses()
    {
        using var world = new ScreenWorld(new PlayerState().Hero(50, 1, (StatType.STR, 4), (StatType.LUCK, 2)).Diamonds(100_000));
        // Read from the rule table so the diamond check follows the table's price.
        long cost = (long)world.Tables.GetRuleServer(ResetStatPoint.CostRule);
        GameObject popup = OpenReset(world);

        world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Confirm"));

        // One free point plus the 4 in STR and 2 in LUCK makes 7.
        Assert.Equal(7, world.Storage.UserProp!.StatPoint);
        Assert.Equal(0, world.Player.GetStatLevel(StatType.STR));
        Assert.Equal(100_000 - cost, world.Storage.UserProp.Diamond);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void TooFewDiamondsKeepThePopupOpenWithAToastAndChangeNothing()
    {
        // With no diamonds the reset must stop before it touches the stats, and the popup stays
        // open, unlike in the refusal test below.
        using var world = new ScreenWorld(new PlayerState().Hero(50, 1, (StatType.STR, 4)).Diamonds(0));
        GameObject popup = OpenReset(world);
        Assert.Equal("Cost: 500 diamonds (you have 0)", ScreenWorld.Label(popup, "Panel/Text_Cost"));

        world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Confirm"));
        world.Host.RunFrames(1);

        Assert.Contains("Not enough diamonds: 500 needed, you have 0.", world.Toasts());
        Assert.True(popup.ActiveSelf);
        Assert.Equal(4, world.Player.GetStatLevel(StatType.STR));
    }

    [Fact]
    public void NothingSpentInTheTierIsRefusedByTheModelAndThePopupClosesAllTheSame()
    {
        // Level 10050 is in the second tier while the four STR points were spent in the first. The
        // reset covers the current tier only, so there is nothing to return and no diamonds are
        // taken.
        using var world = new ScreenWorld(new PlayerState().Hero(10050, 1, (StatType.STR, 4)).Diamonds(100_000));
        GameObject popup = OpenReset(world);

        world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Confirm"));
        world.Host.RunFrames(1);

        Assert.Contains("No status points have been spent yet.", world.Toasts());
        Assert.Equal(100_000, world.Storage.UserProp!.Diamond);
        Assert.False(popup.ActiveSelf);
    }

    /// <summary>
    /// Expects a world whose hero is already set up. The popup is read from the tab only after the
    /// click and two frames, and its text is checked here so each reset test covers it.
    /// </summary>
    private static GameObject OpenReset(ScreenWorld world)
    {
        GameObject screen = Open(world);
        world.Host.ClickAt(ScreenWorld.Node(screen, UICharacterTemplate.FramePath(1) + "/Button_Reset"));
        world.Host.RunFrames(2);
        GameObject popup = Tab(screen).ResetPopup!;
        Assert.Equal("Give back every status point spent in your current tier? The reset costs diamonds.", ScreenWorld.Label(popup, "Panel/Text_Info"));
        return popup;
    }
}
