/*
 * Exercises claiming tutorial quests on a started player: the order of claims, the reward, the
 * analytics and events they cause, and the test for a finished tutorial. StartedPlayer.Start
 * supplies the player, and RecordingAnalytics replaces the analytics service to capture event
 * names.
 */
using Engine.Services;
using GameStruct;
using static Game.Tests.PlayerModel.StartedPlayer;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class TutorialQuestTests
{
    /// <summary>
    /// Three quests are ready to claim (Finished 1) and one is not (0). Their records are given out
    /// of order, but the claims go by ascending id, one per call. The closing quest makes a fourth
    /// claim, and the fifth call finds nothing.
    /// </summary>
    [Fact]
    public void TutorialQuestsAreClaimedInOrderAndTheLastOneFinishesTheTutorial()
    {
        var tables = new PlayerTables();
        for (var id = AchievementDataId.TUTORIAL_TYPE_START; id <= AchievementDataId.TUTORIAL_ALL_QUEST_FINISHED; id++)
            tables.Achievement(id, AchievementType.ACHIEVEMENT_TUTORIAL_QUEST, 0, 1, Diamonds(1));
        using var rig = Start(tables, records:
        [
            Record(AchievementDataId.TUTORIAL_PROMOTION_2, 1, 1),
            Record(AchievementDataId.TUTORIAL_EXP_ENHANCEMENT, 1, 1),
            Record(AchievementDataId.TUTORIAL_CHECK_MY_INFO, 1, 1),
            Record(AchievementDataId.TUTORIAL_LEVEL_UP, 0, 0),
        ]);
        var analytics = new RecordingAnalytics();
        // Installed after the start, so events logged during login do not enter the list.
        PlatformServices.Analytics = analytics;
        var events = new List<string>();
        Player.TutorialCompletedEvent += id => events.Add($"completed {(int)id}");
        Player.TutorialAllClearEvent += () => events.Add("all clear");

        // The query is lazy and is enumerated once here, which makes exactly five claims in
        // sequence.
        bool[] claimed = [.. Enumerable.Range(0, 5).Select(_ => rig.Player.GetTutorialQuestReward())];

        Assert.Equal([true, true, true, true, false], claimed);   // the closing quest 434 is claimable too
        Assert.Equal(["tutorial07", "tutorial09", "tutorial33", "tutorial34"], analytics.Names);
        Assert.Equal(["completed 409", "all clear"], events);
        // Four claims at one diamond each.
        Assert.Equal(4, rig.Player.UserProperty.Diamond);
        // A claim moves Finished from 1 to 2.
        Assert.Equal((byte)2, rig.Find(AchievementDataId.TUTORIAL_CHECK_MY_INFO)!.Finished);
        Assert.Equal((byte)0, rig.Find(AchievementDataId.TUTORIAL_LEVEL_UP)!.Finished);
        Assert.True(rig.Player.IsTutorialQuestFinished());
    }

    [Fact]
    public void TheTutorialIsUnfinishedWithoutTheClosingRecord()
    {
        using var rig = Start(new PlayerTables());
        Assert.False(rig.Player.IsTutorialQuestFinished());
        Assert.False(rig.Player.GetTutorialQuestReward());
    }

    /// <summary>
    /// Keeps event names in call order and drops their parameters; the dependency check answers at
    /// once, inside the call.
    /// </summary>
    private sealed class RecordingAnalytics : IAnalytics
    {
        public List<string> Names { get; } = [];

        public void CheckDependencies(Action<AnalyticsDependencyStatus> done) => done(AnalyticsDependencyStatus.Available);

        public void LogEvent(string name, params AnalyticsParameter[] parameters) => Names.Add(name);
    }
}
