/*
 * Checks how counting moves achievement records and what follows from a reached target. Most tests
 * start a player with prepared records, call DoQuest or one of the checks, and read the record
 * back with rig.Find. A count can set off more than its own record: titles claim themselves, and
 * the last finished daily advances the all-clear. The level-pass test has no such call, because
 * the catch-up happens while the player starts.
 */
using GameStruct;
using static Game.Tests.PlayerModel.StartedPlayer;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class QuestCountTests
{
    private const AchievementDataId Daily = AchievementDataId.DAILY_ENTER_RAID;
    private const AchievementDataId Permanent = AchievementDataId.PERMANENT_KILL_BOSS;
    private const AchievementDataId LevelPass = AchievementDataId.PASS_LEVEL_3_FREE;

    /// <summary>
    /// PERMANENT_PLAY_TIME is left out on purpose: one case counts it to show that an id without a
    /// row gets no record.
    /// </summary>
    private static PlayerTables Rows() => new PlayerTables()
        .Achievement(Daily, AchievementType.ACHIEVEMENT_DAILY, 0, 5)
        .Achievement(Permanent, AchievementType.ACHIEVEMENT_PERMANENT, 0, 5)
        .Achievement(LevelPass, AchievementType.ACHIEVEMENT_PASS, 0, 10);

    // counter and Finished before (-1: no record), the count, then what the record holds after (-1: none)
    [Theory]
    [InlineData(Daily, -1, 0, 3, 3, 0)]
    [InlineData(Daily, -1, 0, 5, 5, 1)]
    [InlineData(Daily, 4, 0, 0, 4, 0)]
    [InlineData(Daily, 4, 0, 1, 5, 1)]
    [InlineData(Daily, 6, 1, 2, 6, 1)]           // a reached daily waits for its claim and stops counting
    [InlineData(Permanent, 6, 1, 2, 8, 1)]       // other kinds keep counting
    [InlineData(Permanent, 9, 2, 2, 9, 2)]       // claimed for good
    [InlineData(LevelPass, -1, 0, 3, 4, 0)]      // a new level-pass record counts from 1
    [InlineData(LevelPass, 4, 0, 3, 7, 0)]
    [InlineData(AchievementDataId.PERMANENT_PLAY_TIME, -1, 0, 3, -1, -1)]  // not in the tables
    public void DoQuestCountsAndMarksReachedTargets(AchievementDataId id, int counter, int finished, int count, int counterAfter, int finishedAfter)
    {
        // A counter of -1 means starting with no record at all, which differs from a record at 0:
        // DoQuest then has to create it.
        AchievementProperty[] records = counter < 0 ? [] : [Record(id, counter, (byte)finished)];
        using var rig = Start(Rows(), heroLevel: 0, records: records);  // level 0: no level-pass catch-up at the start

        rig.Player.DoQuest(id, count);

        AchievementProperty? after = rig.Find(id);
        // A missing record is mapped to (-1, -1), the same pair the cases use for it.
        Assert.Equal((counterAfter, finishedAfter), after is null ? (-1, -1) : (after.RepeatCount, (int)after.Finished));
    }

    [Fact]
    public void ATitleIsClaimedStageAfterStageWhileTheCounterMeetsTheNextTarget()
    {
        // Titles need no claim call: DoQuest pays each stage itself and goes on to the next.
        const AchievementDataId title = AchievementDataId.CHARACTER_TITLE_ADVANCED_KILL_DEVIL;
        var tables = new PlayerTables()
            .Achievement(title, AchievementType.ACHIEVEMENT_TITLE, 1, 1, Diamonds(3))
            .Achievement(title, AchievementType.ACHIEVEMENT_TITLE, 2, 4, Diamonds(5))
            .Achievement(title, AchievementType.ACHIEVEMENT_TITLE, 3, 10, Diamonds(7));
        using var rig = Start(tables);
        int titleEvents = 0;
        Player.CharacterTitleLevelChangedEvent += () => titleEvents++;

        rig.Player.DoQuest(title, 5);

        AchievementProperty record = rig.Find(title)!;
        // Counter 5 meets the targets 1 and 4 but not 10, so the title stops at stage 3, still
        // open and with its counter intact.
        Assert.Equal((3, 5, (byte)0), (record.SubId, record.RepeatCount, record.Finished));
        // The rewards of the two passed stages, 3 + 5; the 7 of the third is not paid.
        Assert.Equal(8, rig.Player.UserProperty.Diamond);
        // One event for each stage passed.
        Assert.Equal(2, titleEvents);
    }

    // What records 2 to 8 hold (o open, c claimable, d claimed, - none); whether the all-clear counted
    [Theory]
    [InlineData("ccccccc", true)]
    [InlineData("cdcdcdd", true)]
    [InlineData("cccccc-", false)]
    [InlineData("ccocccc", false)]
    public void TheDailyAllClearCountsOnceEveryOtherDailyIsDone(string dailies, bool counted)
    {
        // A target of 3 keeps the all-clear open after one count, so a second count would show up
        // in its counter.
        var tables = new PlayerTables().Achievement(AchievementDataId.DAILY_ALL_CLEAR, AchievementType.ACHIEVEMENT_DAILY, 0, 3);
        var records = new List<AchievementProperty>();
        for (int i = 0; i < 7; i++)
        {
            // The row is added even where the record is missing, so '-' stands for a daily that
            // exists but was never counted.
            tables.Achievement((AchievementDataId)(i + 2), AchievementType.ACHIEVEMENT_DAILY, 0, 1);
            // The counter is 1, and so at its target, for 'o' as well. Only Finished differs,
            // which shows that the all-clear goes by that and not by the counter.
            if (dailies[i] != '-')
                records.Add(Record((AchievementDataId)(i + 2), 1, dailies[i] switch { 'o' => 0, 'c' => 1, _ => 2 }));
        }
        using var rig = Start(tables, records: [.. records]);

        rig.Player.CheckAchievementCompleted();

        // advanced by exactly one, although its own count check runs the all-clear check again
        Assert.Equal(counted ? 1 : -1, rig.Find(AchievementDataId.DAILY_ALL_CLEAR)?.RepeatCount ?? -1);
    }

    [Fact]
    public void TheDailyAllClearIsReachedByTheLastDailyCount()
    {
        var tables = new PlayerTables().Achievement(AchievementDataId.DAILY_ALL_CLEAR, AchievementType.ACHIEVEMENT_DAILY, 0, 1);
        var records = new List<AchievementProperty>();
        // Relies on the daily ids being consecutive in the enum, with both ends included.
        for (var id = AchievementDataId.DAILY_PLAY_TIME; id <= AchievementDataId.DAILY_SHOW_ADS; id++)
        {
            tables.Achievement(id, AchievementType.ACHIEVEMENT_DAILY, 0, 2);
            // Every daily is at its target of 2 and claimable except the last, which is one count
            // short.
            records.Add(Record(id, id == AchievementDataId.DAILY_SHOW_ADS ? 1 : 2, id == AchievementDataId.DAILY_SHOW_ADS ? (byte)0 : (byte)1));
        }
        using var rig = Start(tables, records: [.. records]);

        rig.Player.DoQuest(AchievementDataId.DAILY_SHOW_ADS, 1);

        // The count takes the last daily from 1 to 2 and makes it claimable. That advances the
        // all-clear to 1, its own target, within the same DoQuest call.
        Assert.Equal((1, (byte)1), (rig.Find(AchievementDataId.DAILY_ALL_CLEAR)!.RepeatCount, rig.Find(AchievementDataId.DAILY_ALL_CLEAR)!.Finished));
    }

    [Fact]
    public void TheGameStartBringsTheLevelPassesUpToTheHeroLevel()
    {
        var tables = new PlayerTables()
            .Achievement(AchievementDataId.PASS_LEVEL_1_FREE, AchievementType.ACHIEVEMENT_PASS, 0, 10)
            .Achievement(AchievementDataId.PASS_LEVEL_1_PAID, AchievementType.ACHIEVEMENT_PASS, 0, 10)
            .Achievement(AchievementDataId.PASS_LEVEL_2_FREE, AchievementType.ACHIEVEMENT_PASS, 0, 20)
            .Achievement(AchievementDataId.PASS_LEVEL_2_PAID, AchievementType.ACHIEVEMENT_PASS, 0, -1900);  // too far below the hero
        // The start itself does the work, so the records are compared right after it with no
        // further call.
        using var rig = Start(tables, heroLevel: 50, records:
        [
            Record(AchievementDataId.PASS_LEVEL_1_FREE, 40),
            Record(AchievementDataId.PASS_LEVEL_2_FREE, 60),
        ]);

        // An existing record is raised from 40 to exactly the hero level, without the extra one a
        // new record gets.
        Assert.Equal(50, rig.Find(AchievementDataId.PASS_LEVEL_1_FREE)!.RepeatCount);
        Assert.Equal(51, rig.Find(AchievementDataId.PASS_LEVEL_1_PAID)!.RepeatCount);  // created by the catch-up: the + 1 on top
        // A counter already above the hero level is left alone; the catch-up does not lower it.
        Assert.Equal(60, rig.Find(AchievementDataId.PASS_LEVEL_2_FREE)!.RepeatCount);
        // The target of -1900 lies 1950 below level 50, and at that distance no record is created.
        Assert.Null(rig.Find(AchievementDataId.PASS_LEVEL_2_PAID));
        // The catch-up also marks targets: 50 is past the pass's 10, so it is claimable.
        Assert.Equal(1, rig.Find(AchievementDataId.PASS_LEVEL_1_FREE)!.Finished);
    }

    [Fact]
    public void TheNotificationCheckRefreshesTheAdBuffDotAndTheAchievementDots()
    {
        using var rig = Start(new PlayerTables());
        // Starting the player may refresh dots as well, so the list is emptied to leave only those
        // of the timer.
        rig.Dots.Refreshed.Clear();

        // Passing the whole interval in one step makes the check due at once.
        rig.Player.UpdateTimers(Player.CHECK_NOTIFICATION_INTERFAL);

        // The exact list also shows that the check ran once; a second run would repeat the
        // numbers.
        Assert.Equal([1, 4, 5, 6, 7, 8, 9], rig.Dots.Refreshed.Select(dot => (int)dot));
    }
}
