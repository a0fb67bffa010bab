/*
 * Checks the rules shared by content entries, result panels, reward tracks and the quest list.
 * Entry and panel tests run in a ScreenWorld and read what its Battle, Audit, Dots and Storage
 * recorded. The track tests need no world: they pass records made by the Record helper to
 * TrackStep. The quest list is given hand-made rows and compared with achievements placed in
 * storage.
 */
using Engine.Core;
using Engine.Testing;
using Game.Battle;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with the other
/// screen tests that carry the same name.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class ContentAndTrackTests
{
    /// <summary>
    /// An entry for quota id 2. The callback receives the entries left after payment and turns them
    /// into the audit line.
    /// </summary>
    private static readonly ContentEntry Dungeon = new(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2, NotificationType.DUNGEON_FREE_QUOTA_REMAINED,
        left => QuotaUseLines.DungeonEntry(2, left));

    /// <summary>
    /// Here -1 stands for a player with no quota record at all, which must be refused just like a
    /// record with 0 left. The boss case has 3 entries, so only the running battle can refuse it.
    /// </summary>
    [Theory]
    [InlineData(BattleContentsType.HUNTING_NORMAL, 3, true, null)]
    [InlineData(BattleContentsType.HUNTING_BOSS, 3, false, "Not available during a boss challenge.")]
    [InlineData(BattleContentsType.HUNTING_NORMAL, 1, true, null)]
    [InlineData(BattleContentsType.HUNTING_NORMAL, 0, false, "No entries left.")]
    [InlineData(BattleContentsType.HUNTING_NORMAL, -1, false, "No entries left.")]
    public void AnEntryNeedsTheNormalHuntAndAFreeEntry(BattleContentsType running, int left, bool entered, string? toast)
    {
        PlayerState state = left >= 0 ? new PlayerState().Quota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2, left) : new PlayerState();
        using var world = new ScreenWorld(state);
        world.Battle.CurrentType = running;

        Assert.Equal(entered, Dungeon.Enter(world.Storage, BattleContentsType.DUNGEON, 8004));
        world.Host.RunFrames(2);

        if (toast is not null) Assert.Contains(toast, world.Toasts());
        // A refused entry must leave neither a challenge nor an audit line behind.
        Assert.Equal(entered ? 1 : 0, world.Battle.Challenges.Count);
        Assert.Equal(entered ? 1 : 0, world.Audit.Lines.Count);
    }

    [Fact]
    public void AnEntryPaysOneOnTheClientRecomputesItsDotAuditsAndChallenges()
    {
        // A fixed charging time makes it visible that spending an entry lowers the value from 3 to
        // 2 but leaves the time alone.
        DateTime charged = new(2024, 3, 1, 5, 0, 0);
        using var world = new ScreenWorld(new PlayerState().Quota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2, 3, charged));

        Assert.True(Dungeon.Enter(world.Storage, BattleContentsType.DUNGEON, 8004));

        ContentQuotaProperty quota = world.Storage.GetContentQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2)!;
        Assert.Equal((2, charged), (quota.Value, quota.ChargingTime));
        Assert.Contains(NotificationType.DUNGEON_FREE_QUOTA_REMAINED, world.Dots.Refreshed);
        Assert.Equal(new ClientLogLine("UQ, DGE, cur:2, id:2", 19, (long)ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2, 2), world.Audit.Lines.Single());
        Assert.Equal([(BattleContentsType.DUNGEON, 8004)], world.Battle.Challenges);
        // Two entries are still left, so this refusal does not come from the quota: a second entry
        // straight after the first must not go through.
        Assert.False(Dungeon.Enter(world.Storage, BattleContentsType.DUNGEON, 8004));
    }

    /// <summary>
    /// Adds nothing of its own, so the test exercises the behaviour of ResultPanel itself.
    /// </summary>
    private sealed class Panel : ResultPanel;

    [Fact]
    public void AResultPanelsOkReturnsToTheHuntAndHidesIt()
    {
        using var world = new ScreenWorld();
        // The probe screen has to be registered before world.Open can find it by name. It holds
        // just the OK button that the panel needs.
        ScreenRegistry.Register(new ScreenDefinition<Panel>("PanelProbe", CanvasLayer.Main, root => KitWidgets.Button(root, "Button_OK", "blue", 300, 100, 0, 100)));
        GameObject panel = world.Open("PanelProbe");
        world.Battle.CurrentType = BattleContentsType.DUNGEON;

        world.Host.ClickAt(ScreenWorld.Node(panel, "Button_OK"));

        // Exactly one return to the hunt is recorded, with the argument 0.
        Assert.Equal([0f], world.Battle.Hunts);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// SubId is the step the record has reached, and Finished holds the reward state as a byte.
    /// </summary>
    private static AchievementProperty Record(int subId, REWARD_STATE state) => new() { Id = 9, SubId = subId, Finished = (byte)state };

    /// <summary>
    /// Steps before the record's step count as claimed even though the state is COMPLETED, and
    /// later ones are masked. Only the step equal to the record's takes its look from the state.
    /// </summary>
    [Theory]
    [InlineData(1, 3, REWARD_STATE.COMPLETED, TrackStepState.Claimed)]
    [InlineData(3, 3, REWARD_STATE.COMPLETED, TrackStepState.Claimable)]
    [InlineData(3, 3, REWARD_STATE.NOT_YET, TrackStepState.Masked)]
    [InlineData(3, 3, REWARD_STATE.FINISHED, TrackStepState.Claimed)]
    [InlineData(4, 3, REWARD_STATE.COMPLETED, TrackStepState.Masked)]
    public void TrackStepsFollowTheRecordsStep(int step, int recordStep, REWARD_STATE state, TrackStepState shown) =>
        Assert.Equal(shown, TrackStep.Of(step, Record(recordStep, state)));

    [Fact]
    public void ATrackWithoutARecordOrNotBoughtIsMaskedEverywhere()
    {
        Assert.Equal(TrackStepState.Masked, TrackStep.Of(1, null));
        // Step 1 lies before step 3 and would be Claimed on an owned track; not owning it
        // overrides that.
        Assert.Equal(TrackStepState.Masked, TrackStep.Of(1, Record(3, REWARD_STATE.COMPLETED), owned: false));
    }

    [Fact]
    public void ClaimAllStopsAtTheStepCountAndWhenAClaimMakesNoProgress()
    {
        // The claim moves SubId from 1 to 2, 3 and 4. The third claim passes the step count of 3,
        // so the loop ends and returns 3.
        AchievementProperty record = Record(1, REWARD_STATE.COMPLETED);
        Assert.Equal(3, TrackStep.ClaimAll(() => record, () => record.SubId++, stepCount: 3));

        // This record never changes. The first claim is counted, then the lack of progress ends
        // the loop well short of 40, which guards against claiming the same step again and again.
        AchievementProperty stuck = Record(1, REWARD_STATE.COMPLETED);
        int claims = 0;
        Assert.Equal(1, TrackStep.ClaimAll(() => stuck, () => claims++, stepCount: 40));
    }

    [Fact]
    public void TheQuestListShowsClaimableFirstClaimedLastAndOnlyEachQuestsCurrentStep()
    {
        // Only quests 2 and 3 have records; quests 1 and 4 test what is shown without one.
        using var world = new ScreenWorld(new PlayerState()
            .With(s => s.AddAchievement(new AchievementProperty { Id = 2, SubId = 1, Finished = (byte)REWARD_STATE.FINISHED }))
            .With(s => s.AddAchievement(new AchievementProperty { Id = 3, SubId = 2, RepeatCount = 7, Finished = (byte)REWARD_STATE.COMPLETED })));
        AchievementData Row(int id, int sub) => new() { Id = id, SubId = sub, RepeatCount = 10, Icon = "", NameAlias = "", Reward = new RewardData() };
        // Quests 1 and 2 have a single row with SubId 0, which is listed as step 1. Quests 3 and 4
        // have several rows, of which one may appear.
        var list = new AchievementList([Row(1, 0), Row(2, 0), Row(3, 1), Row(3, 2), Row(3, 3), Row(4, 1), Row(4, 2)]);

        list.Refresh(world.Storage);
        var shown = list.Shown(world.Storage);

        // Quest 3 leads because it is claimable, and shows step 2 from its record. Quests 1 and 4
        // follow at step 1, and the finished quest 2 comes last.
        Assert.Equal([(3, 2, REWARD_STATE.COMPLETED), (1, 1, REWARD_STATE.NOT_YET), (4, 1, REWARD_STATE.NOT_YET), (2, 1, REWARD_STATE.FINISHED)],
            shown.Select(e => (e.Data.Id, e.Step, e.State)));
        // Progress is the record's RepeatCount of 7, not the 10 that the row asks for.
        Assert.Equal(7, shown[0].Progress);
    }
}
