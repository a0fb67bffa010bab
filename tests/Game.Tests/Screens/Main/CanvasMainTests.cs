/*
 * Runs the main canvas through its life in a simulated world: currencies and level label, stage
 * fades, content title bands, the defeat screen, the back key and power saving. The constructor
 * builds and initialises a new canvas for each test, and Dispose ends its world afterwards. Tests
 * act through calls on the canvas, changes to the stored player, battle events or simulated input,
 * then run frames, because labels and fades are updated over frames. The frame counts and lengths
 * are chosen to land just before or after a time limit, so changing a duration in the screen means
 * changing them too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using BattleEvents = Game.Battle.Battle;

namespace Game.Tests.Screens.Main;

[Collection(ScreenCollection.Name)]
public sealed class CanvasMainTests : IDisposable
{
    private readonly ScreenWorld world;
    private readonly CanvasMain main;

    /// <summary>
    /// The order matters: the HUD and the canvas are built and given a frame before Init, and two
    /// more frames let the labels fill before a test reads them. Gold lies above a hundred million
    /// so that it starts in the unit form, and the diamonds need a thousands separator.
    /// </summary>
    public CanvasMainTests()
    {
        world = new ScreenWorld(new PlayerState().Level(1).Gold(123_456_789).Diamonds(4_321).AttendanceTaken());
        BattleHud.Build(world.Canvas(CanvasLayer.Main).GameObject.Transform);
        main = CanvasMainTemplate.Build(world.Canvas(CanvasLayer.Main), world.Tables);
        world.Host.RunFrames(1);
        main.Init();
        world.Host.RunFrames(2);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void InitShowsTheCanvasTheMaskAndTheHerosCurrencies()
    {
        Assert.True(main.GameObject.ActiveSelf);
        // The mask starts fully opaque and stays so until a stage starts.
        Assert.Equal(255, main.imageWorldMask!.Color.A);
        Assert.Equal(123_456_789d.ToDamageString(), main.textGold!.Text);
        Assert.Equal("4,321", main.textDia!.Text);
        Assert.Equal("Lv.1 (0.00%)", main.textLevel!.Text);
    }

    /// <summary>
    /// A null text means that the unit form from ToDamageString is expected. The switch happens at
    /// exactly 100,000,000; one below that is still written out with separators.
    /// </summary>
    [Theory]
    [InlineData(99_999_999d, "99,999,999")]
    [InlineData(100_000_000d, null)]
    [InlineData(100_000_001d, null)]
    public void TheGoldTakesTheUnitFormFromAHundredMillion(double gold, string? separated)
    {
        // Only the stored value changes here; the canvas picks it up by itself on the next frame.
        world.Storage.UserProp!.Gold = gold;
        world.Host.RunFrames(1);
        Assert.Equal(separated ?? gold.ToDamageString(), main.textGold!.Text);
    }

    /// <summary>
    /// The mask has 0.6 seconds to clear and a full second to come back, and both ends are checked
    /// for the exact alpha.
    /// </summary>
    [Fact]
    public void StageStartFadesTheMaskOutAndTheStageEndFadesItBackIn()
    {
        main.StartStage();
        world.Host.RunFrames(30, 0.02f);
        Assert.Equal(0, main.imageWorldMask!.Color.A);
        main.FinishStage();
        world.Host.RunFrames(50, 0.02f);
        Assert.Equal(255, main.imageWorldMask.Color.A);
    }

    /// <summary>
    /// A boss challenge hides its band after about 1.5 seconds, while an assist challenge keeps it.
    /// In both cases the top frame returns after roughly two seconds, but the inventory button
    /// stays hidden until normal hunting resumes.
    /// </summary>
    [Theory]
    [InlineData(BattleContentsType.HUNTING_BOSS, "Boss Challenge", 1.5f, true)]
    [InlineData(BattleContentsType.ASSIST, "Assist Challenge", 0, false)]
    public void AContentHidesTheFramesAndShowsItsTitleBand(BattleContentsType type, string title, float bandSeconds, bool bandHides)
    {
        main.BattleChanged(type);
        world.Host.RunFrames(1);
        Assert.False(main.uiTopFrame!.ActiveSelf);
        Assert.False(main.btnInventory!.GameObject.ActiveSelf);
        Assert.True(main.uiBottomMask!.ActiveSelf);
        Assert.Equal(title, main.bottomMaskText!.Text);

        world.Host.RunFrames(16, 0.1f);
        // By now 1.6 seconds have passed since the first frame. The boss band of 1.5 seconds must
        // be gone, and the assist band, which does not hide, must still be there.
        Assert.Equal(!bandHides || bandSeconds > 1.7f, main.uiBottomMask.ActiveSelf);
        Assert.False(main.uiTopFrame.ActiveSelf);
        world.Host.RunFrames(5, 0.1f);
        Assert.True(main.uiTopFrame.ActiveSelf);
        Assert.False(main.btnInventory.GameObject.ActiveSelf);

        // Returning to normal hunting restores the button and removes the band at once, without a
        // frame in between.
        main.BattleChanged(BattleContentsType.HUNTING_NORMAL);
        Assert.True(main.btnInventory.GameObject.ActiveSelf);
        Assert.False(main.uiBottomMask.ActiveSelf);
    }

    [Fact]
    public void TheDefeatScreenFadesInAndClosesOnlyOnATapAfterASecond()
    {
        main.BattleDefeated();
        world.Host.RunFrames(5, 0.1f);
        Assert.True(main.uiDefeated!.GameObject.ActiveSelf);
        Assert.InRange(main.uiDefeated.Alpha, 0.3f, 0.7f);

        // Half a second in, the tap must be ignored, so that a player still tapping from the fight
        // does not dismiss the screen unseen.
        world.Host.Click(new Vector2(540, 960));
        Assert.True(main.uiDefeated.GameObject.ActiveSelf);

        world.Host.RunFrames(10, 0.1f);
        Assert.True(main.DefeatedCompleted);
        // After 1.5 seconds the same tap closes the screen and also clears DefeatedCompleted,
        // leaving the flag ready for the next defeat.
        world.Host.Click(new Vector2(540, 960));
        Assert.False(main.uiDefeated.GameObject.ActiveSelf);
        Assert.False(main.DefeatedCompleted);
    }

    /// <summary>
    /// Each press undoes one layer only: first the popup, leaving the shop open, then the tab, and
    /// the quit question comes only when nothing is left to close.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesThePopupThenTheMenuTabThenAsksToQuit()
    {
        BattleEvents.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        main.uiMainMenu!.ChangeMenu(UIMainMenu.MenuType.SHOP);
        ConfirmPanel.Open("opened", NotificationType.HERO_TRAINING_AVAILABLE);
        world.Host.RunFrames(2);
        // The count is taken as a baseline and compared by difference, so the test does not depend
        // on how many popups are open.
        int popups = PopupManager.Instance!.GetPopupCount();
        Assert.True(popups > 0);

        world.Host.Key(Key.Back);
        Assert.Equal(popups - 1, PopupManager.Instance.GetPopupCount());
        Assert.Equal(UIMainMenu.MenuType.SHOP, main.uiMainMenu.CurrentType);

        world.Host.Key(Key.Back);
        Assert.Equal(UIMainMenu.MenuType.NONE, main.uiMainMenu.CurrentType);
        Assert.Null(GameObject.Find("Quit the game"));

        world.Host.Key(Key.Back);
        world.Host.RunFrames(1);
        Assert.NotNull(GameObject.Find("Quit the game"));
    }

    [Fact]
    public void PowerSavingSilencesTheGameAndAFullSecondOfHoldingLeavesIt()
    {
        var (lowCanvas, lowCamera) = CanvasLowModeTemplate.Build();
        main.lowmodeCnv = lowCanvas;
        main.lowmodeCam = lowCamera;
        world.StoredData.SFXVolume = 0.7f;
        // A value left over from earlier play, to show that entering power saving restarts the
        // session time at 0.
        world.Player.PlayInfo.TotalTime = 500;
        var sound = world.Managers.AddComponent<SoundManager>();

        main.SetLowMode(true);
        Assert.Equal(0, world.Player.PlayInfo.TotalTime);
        // 3725 seconds is 1 hour, 2 minutes and 5 seconds, and 120 kills over 62.08 minutes is
        // 1.93, shown as 1.9 per minute.
        world.Player.PlayInfo.TotalTime = 3725;
        world.Player.PlayInfo.TotalMonsterKillCount = 120;
        world.Host.RunFrames(2, 0.02f);
        var low = lowCanvas.GetComponent<CanvasLowMode>()!;
        Assert.False(main.GetComponent<Canvas>()!.Enabled);
        Assert.True(sound.SfxMuted);
        Assert.Equal("Time : 01:02:05", low.totalTime!.Text);
        Assert.Equal("Monsters defeated : 1.9/min", low.monsterKillPerMin!.Text);
        Assert.Equal("Your hero is fighting", low.state!.Text);

        // Holds for half a second and lets go. The 0.6 seconds that follow would complete a full
        // second if the hold kept counting after release, so staying in power saving proves that
        // it stops.
        low.TouchScreenOn();
        world.Host.RunFrames(25, 0.02f);
        low.TouchScreenOff();
        world.Host.RunFrames(30, 0.02f);
        Assert.True(lowCanvas.GameObject.ActiveSelf);
        Assert.False(low.timerSlider!.GameObject.ActiveSelf);

        low.TouchScreenOn();
        // 1.1 seconds of unbroken holding passes the one-second limit and restores the main canvas
        // and the sound.
        world.Host.RunFrames(55, 0.02f);
        Assert.False(lowCanvas.GameObject.ActiveSelf);
        Assert.True(main.GetComponent<Canvas>()!.Enabled);
        Assert.False(sound.SfxMuted);
        // Muting goes through the sound manager and leaves the player's saved volume untouched.
        Assert.Equal(0.7f, world.StoredData.SFXVolume);
    }

    [Fact]
    public void TheLevelLabelFollowsTheExperienceAndTheLevel()
    {
        world.Tables.levelExpData[1] = new LevelExpData { Level = 1, TotalExp = 0, RequireEXP = 0 };
        world.Tables.levelExpData[2] = new LevelExpData { Level = 2, TotalExp = 100, RequireEXP = 100 };
        // The required amount of 400 differs from the step between the totals, which is 100, so
        // the result shows which of the two is the divisor.
        world.Tables.levelExpData[3] = new LevelExpData { Level = 3, TotalExp = 200, RequireEXP = 400 };
        UserProperty account = world.Storage.UserProp!;

        account.Exp = 25;
        world.Host.RunFrames(1);
        Assert.Equal("Lv.1 (25.00%)", main.textLevel!.Text);
        // Rounding to two decimals can show 100.00% while the level is still 1.
        account.Exp = 99.999;
        world.Host.RunFrames(1);
        Assert.Equal("Lv.1 (100.00%)", main.textLevel.Text);
        // the same share of the next level: only the level changes
        account.Exp = 25;
        world.Host.RunFrames(1);
        account.Level = 2;
        // At level 2 the share is (200 - 100) / 400, the same 25% as before, so the label must
        // react to the level and not just to the percentage.
        account.Exp = 200;
        world.Host.RunFrames(1);
        Assert.Equal("Lv.2 (25.00%)", main.textLevel.Text);
    }

    /// <summary>
    /// The share is the experience above the current level's total, divided by what the next level
    /// requires: (150 - 100) / 100 is 0.5. Results are held between 0 and 1, so 90 gives 0 and 300
    /// gives 1. The maximum level has no next row; there anything above its total counts as full
    /// and the total itself as 0.
    /// </summary>
    [Theory]
    [InlineData(2, 150, 0.5)]
    [InlineData(2, 100, 0)]
    [InlineData(2, 90, 0)]
    [InlineData(2, 300, 1)]
    [InlineData(CanvasMain.MaxLevel, 5001, 1)]
    [InlineData(CanvasMain.MaxLevel, 5000, 0)]
    public void TheLevelFractionIsTheShareOfTheNextLevelEarned(int level, double exp, double fraction)
    {
        var tables = new CommonData { levelExpData = [] };
        tables.levelExpData[2] = new LevelExpData { Level = 2, TotalExp = 100, RequireEXP = 50 };
        tables.levelExpData[3] = new LevelExpData { Level = 3, TotalExp = 200, RequireEXP = 100 };
        tables.levelExpData[CanvasMain.MaxLevel] = new LevelExpData { Level = CanvasMain.MaxLevel, TotalExp = 5000, RequireEXP = 10 };
        Assert.Equal(fraction, CanvasMain.LevelFraction(level, exp, tables), 6);
    }
}
