/*
 * Tests for starting, completing and totalling trainings. StartTraining sets an end time and
 * Progress 1 without touching the level; the level rises on completion, which comes either from
 * the timer check at no cost or from CompleteTraining with a diamond price. Time is the harness
 * clock, moved by hand, so the durations are exact. Journal listens to the static training events,
 * and PlayerCollection keeps these tests from running in parallel with others of that collection.
 */
using Game.PlayerModel;
using Game.Records;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class TrainingTests
{
    // The per-second check walks the ids from 1 up to the row count.
    private static PlayerHarness Harness() =>
        new(new PlayerTables().Training(1, maxLevel: 1).Training(2, maxLevel: 1).Training(3, maxLevel: 5, timeStartLevel: 10));

    /// <summary>
    /// Records both events in one list, so the order of changed and completed can be checked too.
    /// </summary>
    private static List<string> Journal()
    {
        var journal = new List<string>();
        PlayerObject.TrainingChangedEvent += () => journal.Add("changed");
        PlayerObject.TrainingCompletedEvent += () => journal.Add("completed");
        return journal;
    }

    /// <summary>
    /// Puts training 3 in progress without StartTraining, so no event or dot from a start mixes
    /// into the result.
    /// </summary>
    private static TrainingProperty Running(PlayerHarness h, short level, int secondsLeft)
    {
        var training = new TrainingProperty { UserNo = 77, DataId = 3, Level = level, Finished = h.Clock.Now.AddSeconds(secondsLeft), Progress = 1 };
        h.Storage.AddTraining(training, true);
        return training;
    }

    [Theory]
    [InlineData(null, 10 * 60)]
    [InlineData((short)2, 12 * 60)]
    public void StartingRunsTheNextLevelForItsTime(short? level, int seconds)
    {
        using var h = Harness();
        // With null no record exists, and StartTraining has to create one at level 0.
        if (level is { } held)
            h.Storage.AddTraining(new TrainingProperty { UserNo = 77, DataId = 3, Level = held, Finished = PlayerHarness.Start }, true);
        List<string> journal = Journal();

        h.Player.StartTraining(3);

        TrainingProperty? training = h.Storage.GetTraining(3);
        // Training 3 has start level 10: from level 0 it runs 10 x 60 = 600 seconds, from level 2
        // it runs 12 x 60 = 720. The level is still the held one.
        Assert.Equal((level ?? 0, h.Clock.Now.AddSeconds(seconds), (byte)1), (training?.Level, training?.Finished, training?.Progress));
        Assert.Equal(["changed"], journal);
        Assert.Equal([NotificationType.HERO_TRAINING_AVAILABLE], h.Dots.Refreshed);
    }

    [Fact]
    public void ATrainingAtItsMaximumDoesNotStart()
    {
        using var h = Harness();
        // Level 5 is the maxLevel of training 3 in Harness.
        h.Storage.AddTraining(new TrainingProperty { UserNo = 77, DataId = 3, Level = 5, Finished = PlayerHarness.Start }, true);
        List<string> journal = Journal();

        h.Player.StartTraining(3);

        Assert.Equal(0, h.Storage.GetTraining(3)!.Progress);
        Assert.Empty(journal);
    }

    [Fact]
    public void AFinishedTrainingIsCompletedByTheSecondCheckAtNoCost()
    {
        using var h = Harness();
        // Stands for a finished login, which this test does not go through.
        h.Player.connectSuccessReceived = true;
        h.User.Diamond = 40;
        TrainingProperty training = Running(h, level: 2, secondsLeft: 30);
        List<string> journal = Journal();

        // With 30 seconds left on the clock this check must leave the training running.
        h.Player.UpdateTimers(1f);
        Assert.Equal(1, training.Progress);

        // The end time is compared with the clock, not with the seconds passed to UpdateTimers, so
        // the clock has to move too. It now equals Finished exactly, and that already counts as
        // done.
        h.Clock.Now = h.Clock.Now.AddSeconds(30);
        h.Player.UpdateTimers(1f);

        Assert.Equal((3, h.Clock.Now, (byte)0), (training.Level, training.Finished, training.Progress));
        Assert.Equal(40, h.User.Diamond);
        Assert.Empty(h.Audit.Lines);
        Assert.Equal(["changed", "completed"], journal);
        Assert.Equal([("TEXT_TRAINING_FINISHED(3,TRAINING_3)", 0.5f, false)], h.Screen.Toasts);
        Assert.Contains(NotificationType.HERO_TRAINING_AVAILABLE, h.Dots.Refreshed);
    }

    [Fact]
    public void FinishingAtOnceChargesTheDiamondsAndLogsThem()
    {
        using var h = Harness();
        h.User.Diamond = 40;
        TrainingProperty training = Running(h, level: 2, secondsLeft: 600);

        // The caller supplies the price and the time left; the training's own end time is still
        // 600 seconds away.
        h.Player.CompleteTraining(3, 25, 599.7);

        Assert.Equal((3, (byte)0), (training.Level, training.Progress));
        Assert.Equal(15, h.User.Diamond);
        // The line carries the diamonds before and after, 40 and 15, and level 2, the level before
        // the rise.
        Assert.Equal([DiamondSpendLines.TrainingFinished(25, 40, 15, 3, 2, 599.7)], h.Audit.Lines);
        // The text cuts 599.7 down to 599 and does not round it.
        Assert.Equal("CD, TR, val:-25, cur:15, dataId:3, level:2, lefttime:599", h.Audit.Lines[0].Text);
    }

    [Fact]
    public void FinishingAtOnceWithTooFewDiamondsIsRefused()
    {
        using var h = Harness();
        // One diamond less than the price of 25.
        h.User.Diamond = 24;
        TrainingProperty training = Running(h, level: 2, secondsLeft: 600);
        List<string> journal = Journal();

        h.Player.CompleteTraining(3, 25, 600);

        Assert.Equal((2, (byte)1), (training.Level, training.Progress));
        Assert.Equal(24, h.User.Diamond);
        Assert.Equal([("TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND", 0.5f, false)], h.Screen.Toasts);
        Assert.Empty(h.Audit.Lines);
        Assert.Empty(journal);
    }

    [Fact]
    public void AStoppedOrMissingTrainingDoesNotComplete()
    {
        using var h = Harness();
        h.Storage.AddTraining(new TrainingProperty { UserNo = 77, DataId = 3, Level = 2, Finished = PlayerHarness.Start }, true);
        List<string> journal = Journal();

        // Training 3 has a record but Progress 0, and training 4 has neither a record nor a table
        // row. The price of 0 keeps diamonds from being the reason for the refusal.
        h.Player.CompleteTraining(3, 0, 0);
        h.Player.CompleteTraining(4, 0, 0);

        Assert.Equal(2, h.Storage.GetTraining(3)!.Level);
        Assert.Empty(journal);
    }

    [Fact]
    public void TotalsCountOnlyTheTrainingsShownUnderTheType()
    {
        var builder = new PlayerTables()
            .Training(1, maxLevel: 3, presentation: AbilityFormulaType.SUM)
            .Training(2, maxLevel: 4, presentation: AbilityFormulaType.SUM)
            .Training(3, maxLevel: 9, presentation: AbilityFormulaType.MULTIPLY);
        using var h = new PlayerHarness(builder);
        h.Storage.AddTraining(new TrainingProperty { UserNo = 77, DataId = 1, Level = 3 }, true);
        h.Storage.AddTraining(new TrainingProperty { UserNo = 77, DataId = 3, Level = 9 }, true);

        // Training 2 has no record and adds 0, and the 9 levels of training 3 belong to another
        // type. The missing record also keeps SUM unfinished.
        Assert.Equal(3, h.Player.GetTrainingTotalLevel(AbilityFormulaType.SUM));
        Assert.False(h.Player.IsTrainingFormulaTypeFinished(AbilityFormulaType.SUM));
        Assert.True(h.Player.IsTrainingFormulaTypeFinished(AbilityFormulaType.MULTIPLY));
        // No training is shown under this type, and an empty set counts as finished.
        Assert.True(h.Player.IsTrainingFormulaTypeFinished(AbilityFormulaType.AMPLIFIER));

        h.Storage.AddTraining(new TrainingProperty { UserNo = 77, DataId = 2, Level = 4 }, true);
        // 3 from training 1 and 4 from training 2, both now at their maximum.
        Assert.Equal(7, h.Player.GetTrainingTotalLevel(AbilityFormulaType.SUM));
        Assert.True(h.Player.IsTrainingFormulaTypeFinished(AbilityFormulaType.SUM));
    }
}
