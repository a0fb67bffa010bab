/*
 * Drives the reinforcement tab through a test screen world and compares what it shows with the
 * player model and the level-ability tables. A screen test seeds a PlayerState, builds a
 * ScreenWorld from it, calls Open, and reaches one row through Row, then its texts and button
 * through Label and Claim. A remembered step has to be written to ReservedIntValues before Open,
 * because the tab picks it up while opening. Hold is the shared way to keep a button pressed and
 * record the level frame by frame. The mapping and tier-lock tests call static rules of the tab
 * directly and open no screen.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;
using Ability = Game.UI.Growth.UICharacterReinforcement.ReinforcementAbility;

namespace Game.Tests.Screens.Growth;

/// <summary>The enhancement tab against the player model: step costs, the locks, hold-to-repeat and the remembered step.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ReinforcementTabTests
{
    /// <summary>
    /// The true argument extends the component search to inactive children, so the tab is found
    /// whether or not it is showing.
    /// </summary>
    private static (GameObject Screen, UICharacterReinforcement Tab) Open(ScreenWorld world)
    {
        GameObject screen = world.Open(UICharacter.Key);
        return (screen, screen.GetComponentInChildren<UICharacterReinforcement>(true)!);
    }

    /// <summary>
    /// Row paths are relative to frame 0 of the character screen. Callers pass the integer value of
    /// Ability as the row number, so the order of that enum and the order of the rows must stay the
    /// same.
    /// </summary>
    private static Transform Row(GameObject screen, int row) =>
        ScreenWorld.Node(screen, UICharacterTemplate.FramePath(0) + "/" + UICharacterReinforcement.RowPath(row));

    private static string Label(Transform row, string path) => row.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    private static Button Claim(Transform row) => row.Find("Button_Claim")!.GameObject.GetComponent<Button>()!;

    [Fact]
    public void TheHelpButtonOpensTheEnhancementHelpWithItsEntries()
    {
        using var world = new ScreenWorld();
        (GameObject screen, _) = Open(world);
        world.Host.RunFrames(1);

        world.Host.ClickAt(ScreenWorld.Node(screen, UICharacterTemplate.FramePath(0) + "/Button_Help"));
        world.Host.RunFrames(1);

        // The help is not a child of the tab; it is looked up under the popup canvas, by the name
        // of that canvas object.
        HelpPopup help = GameObject.Find(CanvasLayer.Popup.ObjectName())!.GetComponentInChildren<HelpPopup>()!;
        Assert.Equal((UICharacterReinforcement.HelpTopic, true), (help.contents, help.GameObject.ActiveSelf));
        GameObject first = ScreenWorld.Node(help.GameObject, $"{HelpPopup.RowsPath}/{HelpPopup.RowName(0)}").GameObject;
        Assert.True(first.ActiveSelf, "the help table has no entry for the enhancements");
        Assert.Equal("Enhancement", ScreenWorld.Label(first, "Name"));
    }

    [Fact]
    public void TheRowsMapToTheirAbilities()
    {
        Assert.Equal(AbilityType.DAMAGE, UICharacterReinforcement.getAbilityType(Ability.DAMAGE));
        Assert.Equal(AbilityType.EXP, UICharacterReinforcement.getAbilityType(Ability.EXP));
        Assert.Equal(AbilityType.CRITICAL_DAMAGE_2, UICharacterReinforcement.getAbilityType(Ability.CRITICAL_DAMAGE_2));
        Assert.Equal(AbilityType.CRITICAL_DAMAGE_23, UICharacterReinforcement.getAbilityType(Ability.CRITICAL_DAMAGE_23));
        // The number 26 is answered with DAMAGE, the same type as the DAMAGE row, so the mapping
        // falls back instead of throwing.
        Assert.Equal(AbilityType.DAMAGE, UICharacterReinforcement.getAbilityType((Ability)26));
    }

    [Fact]
    public void AHundredStepCostsAHundredLevelsEvenPastTheMaximumAndBuysOnlyUpToIt()
    {
        int max = 0;
        double hundred = 0, thirty = 0;
        // Prices come from the tables, which need a world, but the gold must be known before the
        // tested world is built. A first world therefore supplies the numbers and is disposed
        // before the second one opens. With a maximum of 1,000 the ability starts at 970: one
        // price covers 100 levels, the other only the 30 that are left.
        using (var probe = new ScreenWorld())
        {
            max = probe.Tables.GetLevelAbilityMaxLevel(AbilityType.CRITICAL_PROB);
            hundred = UICharacterReinforcement.StepCost(probe.Tables, AbilityType.CRITICAL_PROB, max - 30, 100);
            thirty = UICharacterReinforcement.StepCost(probe.Tables, AbilityType.CRITICAL_PROB, max - 30, 30);
        }
        Assert.True(hundred > thirty);

        // One and a half times the price of 30 levels would pay for all that is left, yet the
        // button stays off below, since it is judged by the price of the full hundred.
        double start = Math.Round(thirty * 1.5);
        using var world = new ScreenWorld(new PlayerState().Ability(AbilityType.CRITICAL_PROB, max - 30).Gold(start));
        world.StoredData.ReservedIntValues[UICharacterReinforcement.StepSlot] = (int)ScaleFactorType.HUNDRED;
        (GameObject screen, _) = Open(world);
        Transform row = Row(screen, (int)Ability.CRITICAL_PROB);

        Assert.Equal(hundred.ToAmountString(), Label(row, "Button_Claim/Cost"));
        Assert.False(Claim(row).Interactable);

        // Tops the gold up to the hundred's price rounded up. No frame runs before the next check,
        // so the row has to react to the money change itself.
        world.Player.UpdateMoney(Math.Ceiling(hundred) - start, 0);
        Assert.True(Claim(row).Interactable);
        double gold = world.Storage.UserProp!.Gold;
        world.Host.ClickAt((RectTransform)row.Find("Button_Claim")!);

        Assert.Equal(max, world.Player.GetHeroAbilityLevel(AbilityType.CRITICAL_PROB));
        // Only the 30 levels really gained are paid for. Comparing by ratio keeps the tolerance
        // relative, which matters because large doubles lose their small digits in a subtraction.
        Assert.Equal(1, (gold - thirty) / world.Storage.UserProp.Gold, 9);
        Assert.Equal($"LV{max}", Label(row, "Level"));
        Assert.False(Claim(row).Interactable);
    }

    [Fact]
    public void AnOpenRowShowsItsValuesAndTheStepsGold()
    {
        using var world = new ScreenWorld(new PlayerState().Ability(AbilityType.HP, 3).Gold(1e12));
        (GameObject screen, _) = Open(world);
        Transform hp = Row(screen, (int)Ability.HP);
        Transform crit = Row(screen, (int)Ability.CRITICAL_PROB);

        // The row shows the value at the present level and at the next one, here 3 and 4, while
        // the cost is looked up by the level being left, 3. The invariant culture keeps the
        // expected decimal point independent of the machine.
        double now = world.Tables.GetLevelAbilityValue(AbilityType.HP, 3), next = world.Tables.GetLevelAbilityValue(AbilityType.HP, 4);
        Assert.Equal($"{now.ToString(System.Globalization.CultureInfo.InvariantCulture)} -> {next.ToString(System.Globalization.CultureInfo.InvariantCulture)}", Label(hp, "Content/Text"));
        Assert.Equal(world.Tables.GetLevelAbilityCost(AbilityType.HP, 3).ToAmountString(), Label(hp, "Button_Claim/Cost"));
        Assert.Equal("LV3", Label(hp, "Level"));
        Assert.True(Claim(hp).Interactable);
        Assert.Equal("0.00% -> 0.05%", Label(crit, "Content/Text"));
        Assert.Equal("Critical Prob <size=23><color=#BEB5B6>Max Lv.1,000</color></size>", Label(crit, "Title"));
        Assert.Equal("Critical Damage 2 Chance <size=23><color=#BEB5B6>Max Lv.1,000</color></size>", Label(Row(screen, (int)Ability.CRITICAL_DAMAGE_2), "Title"));
        Assert.False(hp.Find("Mask")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The five numbers are the levels of CRITICAL_DAMAGE_2 to CRITICAL_DAMAGE_6, and -1 stands for
    /// no level at all. The table row names only tier 6 as its condition, but the second case is
    /// locked by tier 4 at 999 with tier 6 at 1000, so the whole chain counts.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 1000, 1000, 1000, false)]
    [InlineData(1000, 1000, 999, 1000, 1000, true)]
    [InlineData(1000, 1000, -1, 1000, 1000, true)]
    public void TheSeventhUpperTierWaitsForEveryTierBeforeIt(int cd2, int cd3, int cd4, int cd5, int cd6, bool locked)
    {
        using var world = new ScreenWorld();
        int[] levels = [cd2, cd3, cd4, cd5, cd6];
        LevelAbilityData row = world.Tables.GetLevelAbilityData(AbilityType.CRITICAL_DAMAGE_7)!;
        Assert.Equal(AbilityType.CRITICAL_DAMAGE_6, row.PreConditionType);

        // Turns a type into an index by its distance from CRITICAL_DAMAGE_2: CRITICAL_DAMAGE_4
        // gives index 2, which is 999 in the second case. A type outside the range or a negative
        // entry answers null, which the lock treats as not reached.
        int? Level(AbilityType type) => type is >= AbilityType.CRITICAL_DAMAGE_2 and <= AbilityType.CRITICAL_DAMAGE_6 && levels[type - AbilityType.CRITICAL_DAMAGE_2] is >= 0 and var l ? l : null;

        Assert.Equal(locked, UICharacterReinforcement.IsLocked(row, Ability.CRITICAL_DAMAGE_7, Level));
    }

    [Fact]
    public void ALockedRowNamesItsConditionAndTakesNoPress()
    {
        // Level 999 is one short of the condition, and the huge amount of gold rules out the price
        // as the reason for the disabled button.
        using var world = new ScreenWorld(new PlayerState().Ability(AbilityType.CRITICAL_PROB, 999).Gold(1e300));
        (GameObject screen, _) = Open(world);
        Transform row = Row(screen, (int)Ability.CRITICAL_DAMAGE_2);

        Assert.True(row.Find("Mask")!.GameObject.ActiveSelf);
        Assert.Equal("Opens when Critical Prob reaches level 1000", Label(row, "Mask/Text"));
        Assert.False(Claim(row).Interactable);
        // A locked row hides its cost and shows the Max node instead, so that node alone does not
        // prove the ability is at its top level.
        Assert.False(row.Find("Button_Claim/Cost")!.GameObject.ActiveSelf);
        Assert.True(row.Find("Button_Claim/Max")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithTheTenStepEveryRepeatOfAHeldButtonBuysTenLevels()
    {
        using var world = new ScreenWorld(new PlayerState().Gold(1e15));
        world.StoredData.ReservedIntValues[UICharacterReinforcement.StepSlot] = (int)ScaleFactorType.TEN;
        (GameObject screen, _) = Open(world);

        List<int> levels = Hold(world, Row(screen, (int)Ability.DAMAGE), AbilityType.DAMAGE, 1.5f);

        // The level starts at 0 and the first entry is taken after one frame, so the press itself
        // buys ten at once. Reaching 100 within the 45 frames then takes at least nine repeats.
        Assert.Equal(10, levels[0]);
        Assert.All(levels, level => Assert.Equal(0, level % 10));
        Assert.True(levels[^1] >= 100, $"held for 1.5 s: {levels[^1]}");
    }

    [Fact]
    public void WithTheOneStepAHeldButtonBuysTheGrowingCountPerRepeat()
    {
        using var world = new ScreenWorld(new PlayerState().Gold(1e15));
        (GameObject screen, _) = Open(world);

        List<int> levels = Hold(world, Row(screen, (int)Ability.DAMAGE), AbilityType.DAMAGE, 2.5f);
        // Differences between neighbouring frames, without the frames that bought nothing: levels
        // 1, 1, 2, 4 give 1, 2. The purchase from 0 to 1 has no earlier entry to compare with, so
        // it is checked through levels[0].
        List<int> steps = [.. levels.Zip(levels.Skip(1), (a, b) => b - a).Where(d => d > 0)];

        Assert.Equal(1, levels[0]);
        Assert.Equal(1, steps[0]);
        // one level a repeat for the first second of holding, then one more each second
        Assert.Contains(2, steps);
        Assert.Contains(3, steps);
        // Equal to its own sorted copy means the count per repeat never falls while the button is
        // held.
        Assert.Equal(steps.Order(), steps);
    }

    [Fact]
    public void AChosenStepIsSavedAtOnceAndRestoredAndAStrayValueReadsAsOne()
    {
        using var world = new ScreenWorld();
        // The slot stores the index of the step, not its size: 1 is the ten step and 2 the hundred
        // step, whose multiplier getScaleFactor gives as 100.
        world.StoredData.ReservedIntValues[UICharacterReinforcement.StepSlot] = 1;
        (GameObject screen, UICharacterReinforcement tab) = Open(world);
        Assert.Equal(ScaleFactorType.TEN, tab.CurrentScaleFactor);
        int saves = world.Saves;

        world.Host.ClickAt(ScreenWorld.Node(screen, UICharacterTemplate.FramePath(0) + "/Steps/Button_x100"));

        Assert.Equal(ScaleFactorType.HUNDRED, tab.CurrentScaleFactor);
        Assert.Equal(2, world.StoredData.ReservedIntValues[UICharacterReinforcement.StepSlot]);
        Assert.Equal(saves + 1, world.Saves);
        Assert.Equal(100, tab.getScaleFactor());

        // 7 matches no step. The screen is opened again to get a tab that reads the changed slot,
        // and it falls back to ONE.
        world.StoredData.ReservedIntValues[UICharacterReinforcement.StepSlot] = 7;
        (_, UICharacterReinforcement fresh) = Open(world);
        Assert.Equal(ScaleFactorType.ONE, fresh.CurrentScaleFactor);
    }

    [Fact]
    public void GoldGainedTwiceWithinASecondRefreshesTheRowsOnce()
    {
        using var world = new ScreenWorld(new PlayerState().Gold(0));
        (GameObject screen, _) = Open(world);
        Button claim = Claim(Row(screen, (int)Ability.DAMAGE));
        Assert.False(claim.Interactable);

        world.Player.UpdateMoney(1e9, 0);
        Assert.True(claim.Interactable);
        // a gain that rounds to nothing still tells the screens, which would now find the gold short
        world.Storage.UserProp!.Gold = 0;
        // The gold was set to 0 directly in storage, so the button is now out of date. It stays
        // enabled because this second notice falls within a second of the first and is not acted
        // on.
        world.Player.UpdateMoney(0.4, 0);
        Assert.True(claim.Interactable);

        // 70 frames of 1/60 s make about 1.17 s, enough to pass the one-second limit, so the next
        // notice refreshes the row and finds no gold.
        world.Host.RunFrames(70, 1f / 60);
        world.Player.UpdateMoney(0.4, 0);
        Assert.False(claim.Interactable);
    }

    // Presses the row's button, holds it for the time given at 30 frames a second and answers the level after each frame.
    private static List<int> Hold(ScreenWorld world, Transform row, AbilityType type, float seconds)
    {
        System.Numerics.Vector2 point = UiInput.ScreenPointOf((RectTransform)row.Find("Button_Claim")!);
        var levels = new List<int>();
        world.Host.Host.Input.Enqueue(InputEvent.Down(point.X, point.Y));
        // Rounding turns the length into whole frames: 1.5 s gives 45 and 2.5 s gives 75. Frames
        // run one at a time so that a level can be read after each.
        for (int i = 0; i < Math.Round(seconds * 30); i++)
        {
            world.Host.RunFrames(1, 1f / 30);
            levels.Add(world.Player.GetHeroAbilityLevel(type));
        }
        // The release is only queued here; the extra frame lets it be handled, so the press does
        // not outlast the method. That frame's level is not recorded.
        world.Host.Host.Input.Enqueue(InputEvent.Up(point.X, point.Y));
        world.Host.RunFrames(1, 1f / 30);
        return levels;
    }
}
