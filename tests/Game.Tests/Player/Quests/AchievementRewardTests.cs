/*
 * Checks how claimed achievements pay out and what state their records are left in. Each test
 * starts a player from table rows and prepared records, claims through GiveAchievementReward or
 * GiveAllAchievementReward, then compares the record, the balance, the audit lines and the reports
 * sent to the server. In a record, Finished is 0 while open, 1 when claimable and 2 when claimed
 * for good. Repeatable achievements pay with their counter, whereas staged ones keep it and move
 * to the next SubId.
 */
using Game.Records;
using GameStruct;
using static Game.Tests.PlayerModel.StartedPlayer;
using Info = GameStruct.AchievementAllReqPacket.AchievementInfo;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class AchievementRewardTests
{
    private const int Stone = 7;
    private const AchievementDataId Repeat = AchievementDataId.REPEAT_KILL_MONSTER;
    private const AchievementDataId Staged = AchievementDataId.PERMANENT_HERO_LEVEL_UP;

    /// <summary>
    /// One repeatable row costs 100 counts for two stones; three stages need 10, 30 and 50 counts
    /// and pay 50 diamonds each.
    /// </summary>
    private static PlayerTables Rows() => new PlayerTables()
        .Grocery(Stone, "ITEM_STONE")
        .Achievement(Repeat, AchievementType.ACHIEVEMENT_REPEAT, 0, 100, Grocery(Stone, 2))
        .Achievement(Staged, AchievementType.ACHIEVEMENT_PERMANENT, 1, 10, Diamonds(50))
        .Achievement(Staged, AchievementType.ACHIEVEMENT_PERMANENT, 2, 30, Diamonds(50))
        .Achievement(Staged, AchievementType.ACHIEVEMENT_PERMANENT, 3, 50, Diamonds(50));

    [Fact]
    public void ARepeatableClaimKeepsTheSurplusAndMergesTheRewardsOfItsClaims()
    {
        using var rig = Start(Rows(), records: Record(Repeat, 250, 1));
        List<RewardData>? shown = null;
        Player.ItemAcquisitionEvent += rewards => shown = rewards;

        rig.Player.GiveAchievementReward((int)Repeat, 3);

        AchievementProperty record = rig.Find(Repeat)!;
        // Three claims are asked for but 250 covers two: 250 - 100 - 100 = 50, which is below 100,
        // so the record is open again.
        Assert.Equal((50, (byte)0), (record.RepeatCount, record.Finished));
        Assert.Equal(4, rig.Player.GetItemCount(Stone));
        // A claim of one achievement shows its reward as a toast and does not raise the
        // acquisition event; claiming a whole kind does.
        Assert.Null(shown);
        // The two claims of 2 stones appear as one toast of 4, not as two toasts.
        Assert.Equal(["TEXT_GETTING_ITEM_VALUE(GROCERY#7,4)"], rig.Screen.Toasts.Select(t => t.Text));
        Assert.Equal([new ClientLogLine("AG, ACR, dataId:7, val:4, cur:4, type:ACHIEVEMENT_REPEAT, AcvId:21", 0)], rig.Audit.Lines);
        // Only stones were paid, so the server gets no report.
        Assert.Empty(rig.Requests.AchievementReports);
    }

    [Fact]
    public void AStagedClaimMovesOnKeepsTheCounterAndEndsForGoodAfterTheLastStage()
    {
        using var rig = Start(Rows(), records: Record(Staged, 35, 1, subId: 1));

        rig.Player.GiveAchievementReward((int)Staged, 1);
        // Counter 35 also meets the second stage's 30, so the record is claimable again at once.
        Assert.Equal((2, 35, (byte)1), State(rig));
        Assert.Equal([new ClientLogLine("AD, ACR, val:50, cur:50, type:ACHIEVEMENT_PERMANENT, dataId:43, subId:1, repeat:35", 9, 43, 1, 50, 50, 0)], rig.Audit.Lines);
        // A single diamond stage is not reported this way; a claim that covers several stages is.
        Assert.Empty(rig.Requests.AchievementReports);

        rig.Player.GiveAchievementReward((int)Staged, 1);
        // The third stage needs 50 and the counter is still 35, so claiming pauses here.
        Assert.Equal((3, 35, (byte)0), State(rig));
        rig.Player.GiveAchievementReward((int)Staged, 1);   // not claimable: nothing happens
        Assert.Equal(100, rig.Player.UserProperty.Diamond);

        // 35 + 15 = 50 meets the last target and makes the record claimable.
        rig.Player.DoQuest(Staged, 15);
        rig.Player.GiveAchievementReward((int)Staged, 1);
        // With no stage left, SubId stays 3 and Finished becomes 2, after which further counts are
        // ignored.
        Assert.Equal((3, 50, (byte)2), State(rig));
        rig.Player.DoQuest(Staged, 5);
        Assert.Equal((3, 50, (byte)2), State(rig));
    }

    [Fact]
    public void ClaimingSeveralStagesAtOnceReportsEachDiamondStageToTheServer()
    {
        using var rig = Start(Rows(), diamonds: 5, records: Record(Staged, 35, 1, subId: 1));

        rig.Player.GiveAchievementReward((int)Staged, 5);

        // Five claims are asked for, but 35 covers only the targets 10 and 30, so two are made.
        Assert.Equal((3, 35, (byte)0), State(rig));
        // Both stages share one audit line with the sum, 5 + 50 + 50 = 105, and it names no subId,
        // unlike the line of a single claim.
        Assert.Equal([new ClientLogLine("AD, ACR, val:100, cur:105, type:ACHIEVEMENT_PERMANENT, dataId:43", 9, 0, 0, 100, 105, 5)], rig.Audit.Lines);
        List<Info> report = Assert.Single(rig.Requests.AchievementReports);
        // SubId is the stage that was claimed, not the one the record moved on to.
        Assert.Equal([new Info { Id = 43, SubId = 1, Value = 50 }, new Info { Id = 43, SubId = 2, Value = 50 }], report);
    }

    [Fact]
    public void ClaimAllClaimsEveryClaimableStageOfTheKindAndStopsATargetOfZero()
    {
        // A target of 0 is met by any counter and costs nothing, so without a stop the claim loop
        // would never end.
        const AchievementDataId zero = AchievementDataId.REPEAT_DRAW_WEAPON;
        const AchievementDataId other = AchievementDataId.REPEAT_HERO_ENHANCEMENT;
        PlayerTables tables = Rows()
            .Achievement(zero, AchievementType.ACHIEVEMENT_REPEAT, 0, 0, Diamonds(3))
            .Achievement(other, AchievementType.ACHIEVEMENT_REPEAT, 0, 10, Diamonds(4.9));
        using var rig = Start(tables, diamonds: 1, records: [Record(Repeat, 250, 1), Record(zero, 0, 1), Record(other, 10, 1), Record(Staged, 35, 1, subId: 1)]);
        List<RewardData>? shown = null;
        Player.ItemAcquisitionEvent += rewards => shown = rewards;
        // Drops what the start refreshed, so the check at the end sees the claim's refreshes.
        rig.Dots.Refreshed.Clear();

        rig.Player.GiveAllAchievementReward(AchievementType.ACHIEVEMENT_REPEAT);

        Assert.Equal((50, (byte)0), (rig.Find(Repeat)!.RepeatCount, rig.Find(Repeat)!.Finished));
        Assert.Equal((0, (byte)1), (rig.Find(zero)!.RepeatCount, rig.Find(zero)!.Finished));   // claimed once, still claimable
        Assert.Equal((byte)0, rig.Find(other)!.Finished);
        Assert.Equal((byte)1, rig.Find(Staged)!.Finished);                                    // another kind
        // 1 + 3 + 4 = 8: the 4.9 diamonds of the table row are paid as 4.
        Assert.Equal(8, rig.Player.UserProperty.Diamond);
        Assert.Equal(4, rig.Player.GetItemCount(Stone));
        // Rewards of all claims are merged by item: one entry of stones, then one for the diamonds
        // of two achievements.
        Assert.Equal([ItemType.GROCERY, ItemType.DIAMOND], shown!.Select(r => r.ItemType));
        Assert.Equal(
        [
            new ClientLogLine("AG, ACR, dataId:7, val:4, cur:4, type:ACHIEVEMENT_REPEAT", 0),
            new ClientLogLine("AD, ACR, val:7, cur:8, type:ACHIEVEMENT_REPEAT", 9, 0, 0, 7, 8, 1),
        ], rig.Audit.Lines);
        List<Info> report = Assert.Single(rig.Requests.AchievementReports);
        // One entry for each diamond achievement, in the order the rows and records were given
        // rather than by id; the stones are left out.
        Assert.Equal([new Info { Id = 23, SubId = 0, Value = 3 }, new Info { Id = 22, SubId = 0, Value = 4 }], report);
        // Only the last six refreshes are compared, since the claims may refresh dots of their own
        // before them.
        Assert.Equal([4, 5, 6, 7, 8, 9], rig.Dots.Refreshed.Select(dot => (int)dot).TakeLast(6));
    }

    [Fact]
    public void ClaimAllWithNothingClaimableOnlyRefreshesTheDots()
    {
        using var rig = Start(Rows().Achievement(AchievementDataId.DAILY_ENTER_RAID, AchievementType.ACHIEVEMENT_DAILY, 0, 1, Diamonds(9)),
            records: Record(AchievementDataId.DAILY_ENTER_RAID, 0));
        rig.Dots.Refreshed.Clear();

        rig.Player.GiveAllAchievementReward(AchievementType.ACHIEVEMENT_DAILY);

        // The whole list is compared here: with no claim made, the closing refresh is the only
        // one.
        Assert.Equal([4, 5, 6, 7, 8, 9], rig.Dots.Refreshed.Select(dot => (int)dot));
        Assert.Empty(rig.Audit.Lines);
        Assert.Empty(rig.Requests.AchievementReports);
        Assert.Empty(rig.Screen.Toasts);
    }

    [Fact]
    public void TheDrawCheckMarksTheDrawRewardsWhoseStageTargetTheCounterMeets()
    {
        PlayerTables tables = new();
        foreach (AchievementDataId id in new[] { AchievementDataId.DRAW_REWARD_WEAPON, AchievementDataId.DRAW_REWARD_HELMET })
            tables.Achievement(id, AchievementType.ACHIEVEMENT_DRAW_REWARD, 1, 10).Achievement(id, AchievementType.ACHIEVEMENT_DRAW_REWARD, 2, 20);
        // Both records are at stage 2, whose target is 20. 25 meets it; 15 would meet only the
        // first stage's 10, so that record must stay open.
        using var rig = Start(tables, records:
        [
            Record(AchievementDataId.DRAW_REWARD_WEAPON, 25, 0, subId: 2),
            Record(AchievementDataId.DRAW_REWARD_HELMET, 15, 0, subId: 2),
        ]);
        int drawEvents = 0;
        Player.EquipmentDrawEvent += () => drawEvents++;

        rig.Player.CheckEquipmentDrawAchievement();

        Assert.Equal((byte)1, rig.Find(AchievementDataId.DRAW_REWARD_WEAPON)!.Finished);
        Assert.Equal((byte)0, rig.Find(AchievementDataId.DRAW_REWARD_HELMET)!.Finished);
        // One event for the whole check, not one for each record examined.
        Assert.Equal(1, drawEvents);
    }

    /// <summary>
    /// Reads a record as one tuple so that stage, counter and Finished are compared together. The
    /// record must exist.
    /// </summary>
    private static (int SubId, int Counter, byte Finished) State(PlayerRig rig, AchievementDataId id = Staged)
    {
        AchievementProperty record = rig.Find(id)!;
        return (record.SubId, record.RepeatCount, record.Finished);
    }
}
