/*
 * Tests what a dungeon clear pays, how sweeps are paid for and rewarded, and how the best cleared
 * stage is kept. Harness sets up one dungeon with a base reward of 10 stones and an increase of
 * 2.5 per stage, while the tests add the stored stage, free entries and keys. A sweep first has to
 * be covered by free entries and keys together, and only then are these taken and the reward
 * granted. The bonus factor for sweeps is tested on its own, through DungeonRewards and without a
 * player.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class DungeonTests
{
    private const int Stone = 9;
    private const int Key = 40;

    private static PlayerHarness Harness(int dungeonId = 2)
    {
        var h = new PlayerHarness(new PlayerTables().Grocery(Stone, "ITEM_STONE").Grocery(Key, "ITEM_GOLDEN_KEY"));
        h.Tables.dungeonData[dungeonId] = new DungeonData
        {
            RegionId = dungeonId, Prefab = "", NameAlias = "", ConstraintsDesc = "", IconImg = "", Constraints = [],
            RewardValueUp = 2.5, ChallengeReward = new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 10 },
        };
        return h;
    }

    /// <summary>
    /// At stage 11 the reward is 10 + 2.5 * (11 - 1) = 35, while stage 1 and a dungeon never
    /// cleared both pay the plain 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(11, 35)]
    public void AClearPaysTheChallengeRewardRaisedForEveryStageAfterTheFirst(short clearStage, long perClear)
    {
        using PlayerHarness h = Harness();
        // Stage 0 is tested with no dungeon record at all, and the event then reports stage 0.
        if (clearStage > 0)
            h.Storage.AddDungeon(new DungeonProperty { UserNo = 77, DataId = 2, ClearStage = clearStage });
        (int Stage, double Value)? announced = null;
        PlayerObject.DungeonResultEvent += (stage, reward) => announced = (stage, reward.Value);

        h.Player.GetDungeonrReward(2, 1, isSweep: false);

        Assert.Equal(perClear, h.Player.GetItemCount(Stone));
        Assert.Equal((clearStage, (double)perClear), announced);
        Assert.Equal($"AG, DG, dataid:9, val:{perClear}, cul:{perClear}, buff:0.00, dungeonid:2, count:1", Assert.Single(h.Audit.Lines).Text);
        // The raised amount must be worked out on a separate value: writing it back to the table
        // row would make later clears start from the higher reward.
        Assert.Equal(10, h.Tables.dungeonData[2].ChallengeReward.Value);
    }

    /// <summary>
    /// The general fraction is added to the dungeon's own factor: 1.2 + 0.1 = 1.3. An own factor of
    /// 0 counts as 1, giving 1.1. When no bonus is in force the result is 0 and not 1, so callers
    /// cannot multiply by it unchecked. The own factor here applies to dungeon 2 but not to 5.
    /// </summary>
    [Theory]
    [InlineData(2, 1.2, 0.1, 1.3)]
    [InlineData(2, 0, 0.1, 1.1)]
    [InlineData(2, 0, 0, 0)]
    [InlineData(2, 1.0, 0, 0)]
    [InlineData(5, 1.2, 0, 0)]
    public void TheSweepMultiplierAddsTheEverySweepFractionToTheDungeonsOwnFactor(int dungeonId, double own, double everySweep, double expected)
    {
        var bonuses = new AbilityOption { DungeonDragongKingSweepRewardUp = own, DungeonSweepRewardUp = everySweep };

        Assert.Equal(expected, DungeonRewards.SweepMultiplier(bonuses, dungeonId), 9);
    }

    /// <summary>
    /// Five sweeps with three free entries need two keys, so 2 keys drop to 0 and 9 drop to 7.
    /// Without consumeQuota the entries stay and all five sweeps cost a key. The reward is 5 * 10 =
    /// 50 stones in each case.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0, 0)]
    [InlineData(false, 5, 3, 0)]
    [InlineData(true, 9, 0, 7)]
    public void ASweepUsesTheFreeEntriesFirstWhenAskedAndKeysForTheRest(bool consumeQuota, long keys, int quotaLeft, long keysLeft)
    {
        using PlayerHarness h = Harness();
        h.AddQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2, 3);
        h.AddItem(ItemType.GROCERY, Key, keys, PlayerHarness.Start.AddYears(1));

        h.Player.SweepDungeon(2, 5, consumeQuota);

        Assert.Equal(quotaLeft, h.QuotaLeft(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2));
        Assert.Equal(keysLeft, h.Player.GetItemCount(Key));
        Assert.Equal(50, h.Player.GetItemCount(Stone));
    }

    /// <summary>
    /// Three entries and one key cover only four of the five sweeps. The request is refused as a
    /// whole and silently, so the entries must not be spent before the keys have been checked.
    /// </summary>
    [Fact]
    public void ASweepTheKeysCannotCoverKeepsTheFreeEntriesAndGrantsNothing()
    {
        using PlayerHarness h = Harness();
        h.AddQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2, 3);
        h.AddItem(ItemType.GROCERY, Key, 1, PlayerHarness.Start.AddYears(1));

        h.Player.SweepDungeon(2, 5, consumeQuota: true);

        Assert.Equal(3, h.QuotaLeft(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2));
        Assert.Equal(1, h.Player.GetItemCount(Key));
        Assert.Equal(0, h.Player.GetItemCount(Stone));
        Assert.Empty(h.Audit.Lines);
        Assert.Empty(h.Screen.Toasts);
    }

    [Fact]
    public void ASweepOnFreeEntriesAloneLogsTheQuotaAndAnnouncesIt()
    {
        using PlayerHarness h = Harness();
        h.AddQuota(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2, 3);
        int quotaChanged = 0;
        PlayerObject.DungeonQuotaChangedEvent += () => quotaChanged++;

        h.Player.SweepDungeon(2, 2, consumeQuota: true);

        Assert.Equal(1, h.QuotaLeft(ContentQuotaType.DUNGEON_FREE_ENTRANCE, 2));
        Assert.Equal(1, quotaChanged);
        Assert.Contains(NotificationType.DUNGEON_FREE_QUOTA_REMAINED, h.Dots.Refreshed);
        // The order matters to this comparison: the use of the quota is logged before the reward,
        // and the two sweeps share one reward line with their total of 20.
        Assert.Equal(
            ["UQ, DGE, cur:1, dungeonId:2", "AG, DG, dataid:9, val:20, cul:20, buff:0.00, dungeonid:2, count:2"],
            h.Audit.Lines.Select(l => l.Text));
        Assert.Equal((19, 12L, 2L, 1L), (h.Audit.Lines[0].LogType, h.Audit.Lines[0].LogValue1, h.Audit.Lines[0].LogValue2, h.Audit.Lines[0].LogValue3));
    }

    /// <summary>
    /// The higher stage wins, so 3 does not replace 5, and a stage beyond what a short can hold is
    /// kept as 32767.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(5, 7, 7)]
    [InlineData(5, 40000, 32767)]
    public void TheBestStageClearedIsKeptAndHeldWithinItsRecord(short stored, int cleared, short kept)
    {
        using PlayerHarness h = Harness();
        h.Storage.AddDungeon(new DungeonProperty { UserNo = 77, DataId = 2, ClearStage = stored });

        h.Player.UpdateDungeonClear(2, cleared);

        Assert.Equal(kept, h.Storage.GetDungeon(2)!.ClearStage);
    }
}
