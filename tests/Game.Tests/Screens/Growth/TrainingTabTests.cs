/*
 * Checks the training rows with a clock the test can move. A training is running when its record
 * has Progress 1 and an end time; the time left and the diamond price both follow from that end
 * time and the clock. Some tests start with a record from Running, others start a level by
 * clicking the row. The tab itself only displays and requests: a level is gained through the
 * model, by CompleteTraining or by paying diamonds.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tables;
using Game.UI.Growth;
using GameStruct;
using MenuType = Game.UI.Growth.UICharacter.MenuType;

namespace Game.Tests.Screens.Growth;

/// <summary>The training tab on the server clock: timers and costs, stage gates, finishing by time and by diamonds.</summary>
[Collection(ScreenCollection.Name)]
public sealed class TrainingTabTests
{
    /// <summary>
    /// Training ids start at 1 and rows at 0.
    /// </summary>
    private static Transform Row(GameObject screen, int dataId) =>
        ScreenWorld.Node(screen, UICharacterTemplate.FramePath((int)MenuType.TRAINING) + "/" + UICharacterTraining.RowPath(dataId - 1));

    private static string Label(Transform row, string path) => row.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    // the first line of the first stage that waits for no other line
    private static int FirstLine(CommonData tables) =>
        tables.trainingInfoData.Values.First(t => t.PresentationType == AbilityFormulaType.SUM && t.PrecedingTrainingId == 0).Id;

    /// <summary>
    /// The end time is relative to the clock's starting value, so a freshly opened tab has exactly
    /// secondsLeft to show. Level is the one already reached, not the one being trained.
    /// </summary>
    private static PlayerState Running(int dataId, double secondsLeft, short level = 0) => new PlayerState().With(s => s.AddTraining(new TrainingProperty
    {
        UserNo = s.UserProp!.UserNo,
        DataId = dataId,
        Level = level,
        Finished = ScreenWorld.Start.AddSeconds(secondsLeft),
        Progress = 1,
    }, true));

    /// <summary>
    /// Only whole steps are charged: 59 / 60 gives 0, 61 / 60 gives 1. A step of 0 returns null
    /// instead of dividing, which is different from a price of 0.
    /// </summary>
    [Theory]
    [InlineData(59, 60, 0L)]
    [InlineData(61, 60, 1L)]
    [InlineData(3600, 60, 60L)]
    [InlineData(3600, 0, null)]
    public void AnInstantFinishCostsADiamondPerWholeStepAndNothingWithoutTheRule(double left, int perDiamond, long? cost) =>
        Assert.Equal(cost, UICharacterTraining.InstantCost(left, perDiamond));

    /// <summary>
    /// A price of 0 is written as "Free". 86399 seconds are 1439 whole minutes and still show as
    /// hours, while 86400 starts the day part. 90061 is one day, one hour, one minute and one
    /// second.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59", "Free")]
    [InlineData(61, "00:01:01", "1")]
    [InlineData(86399, "23:59:59", "1439")]
    [InlineData(86400, "1d 00:00:00", "1440")]
    [InlineData(90061, "1d 01:01:01", "1501")]
    public void ARunningLevelShowsItsTimeLeftAndItsPrice(double left, string time, string cost)
    {
        int line;
        // The line's id is needed to build the player state, but the tables come with a world, so
        // a first world is opened to look it up and disposed before the real one.
        using (var probe = new ScreenWorld())
            line = FirstLine(probe.Tables);
        using var world = new ScreenWorld(Running(line, left));
        Transform row = Row(world.OpenCharacterTab(MenuType.TRAINING), line);

        Assert.Equal(time, Label(row, "Slider/TimeText"));
        Assert.Equal(cost, Label(row, "Button_Dia/Text_Cost"));
        Assert.True(row.Find("Button_Dia")!.GameObject.ActiveSelf);
        Assert.False(row.Find("Button_Time")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ANewPlayerSeesTheFirstStageAndOnlyOneClosedRowNamingTheNextStep()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.OpenCharacterTab(MenuType.TRAINING);
        List<TrainingInfoData> lines = [.. world.Tables.trainingInfoData.Values.OrderBy(t => t.Id)];

        List<TrainingInfoData> later = [.. lines.Where(t => t.PresentationType != AbilityFormulaType.SUM)];
        Assert.NotEmpty(later);
        Assert.All(lines.Where(t => t.PresentationType == AbilityFormulaType.SUM), t => Assert.True(Row(screen, t.Id).GameObject.ActiveSelf));
        // Of the lines beyond the first stage, only the one with the lowest id may be visible, as
        // the closed row that announces what comes next.
        Assert.Equal([later[0].Id], later.Where(t => Row(screen, t.Id).GameObject.ActiveSelf).Select(t => t.Id));
        Assert.Equal("Opens when every training of the stage before is at its highest level", Label(Row(screen, later[0].Id), "Button_Dim/Text"));
        Assert.Equal("Lv.0", Label(Row(screen, FirstLine(world.Tables)), "Level"));
    }

    [Fact]
    public void AStartedLevelRunsOutItsTimeAndTheModelsCompletionRefreshesTheRow()
    {
        using var world = new ScreenWorld();
        int line = FirstLine(world.Tables);
        Transform row = Row(world.OpenCharacterTab(MenuType.TRAINING), line);

        world.Host.ClickAt((RectTransform)row.Find("Button_Time")!);
        TrainingProperty running = world.Storage.GetTraining(line)!;
        Assert.Equal(1, running.Progress);
        world.Clock.Now = running.Finished.AddSeconds(1);
        // 70 frames of 1/60 second are about 1.17 seconds, enough for a refresh that happens once
        // a second. The clock is already past the end, so the time must stop at zero and not turn
        // negative.
        world.Host.RunFrames(70, 1f / 60);
        Assert.Equal("00:00:00", Label(row, "Slider/TimeText"));
        Assert.Equal("Free", Label(row, "Button_Dia/Text_Cost"));

        // what the model's once-a-second check does with a level whose time is over
        world.Player.CompleteTraining(line, 0, 0);

        // No frames run after the completion, so the row has to be refreshed within the model's
        // call.
        Assert.Equal(1, world.Storage.GetTraining(line)!.Level);
        Assert.Equal("Lv.1", Label(row, "Level"));
        Assert.True(row.Find("Button_Time")!.GameObject.ActiveSelf);
        Assert.False(row.Find("Button_Dia")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// An hour costs 3600 / 60 = 60 diamonds. With 100 the level is gained and 40 remain; with 59,
    /// one too few, both level and diamonds stay as they were.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 40)]
    [InlineData(59, 0, 59)]
    public void DiamondsFinishARunningLevelAtOnceAndTooFewAreRefused(long diamonds, int level, long left)
    {
        int line;
        using (var probe = new ScreenWorld())
            line = FirstLine(probe.Tables);
        using var world = new ScreenWorld(Running(line, 3600).Diamonds(diamonds));
        Transform row = Row(world.OpenCharacterTab(MenuType.TRAINING), line);

        world.Host.ClickAt((RectTransform)row.Find("Button_Dia")!);
        world.Host.RunFrames(1);

        Assert.Equal(level, world.Storage.GetTraining(line)!.Level);
        Assert.Equal(left, world.Storage.UserProp!.Diamond);
        // The message must appear in the refused case and be absent in the paid one.
        Assert.Equal(level == 0, world.Toasts().Contains("Not enough diamonds."));
    }
}
