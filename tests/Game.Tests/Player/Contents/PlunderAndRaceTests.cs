/*
 * Exercises the plunder of dimension regions and the monster race of Player against a small set of
 * hand-built tables. Each test gets a PlayerHarness from Harness, which also queues the numbers
 * the random source hands out, then calls Player and reads back storage, balances, toasts, audit
 * lines and the random ranges asked for. A plunder needs an opened region as well as a quota
 * record, so the tests set those up with DimensionUnlocked and Quota. The changed events are
 * static, and the shared xUnit collection keeps the test classes that join it from running in
 * parallel.
 */
using Engine.Diagnostics;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class PlunderAndRaceTests
{
    private const int Stone = 31;
    private const int Region = 2;

    private static PlayerHarness Harness(double ratio = 0.25, params int[] draws)
    {
        // The 200.9 for rank 2 is deliberate input: the reward test expects 200 diamonds, which
        // shows that the fraction is dropped and not rounded up.
        var h = new PlayerHarness(new PlayerTables().Grocery(Stone, "ITEM_DIMENSION_STONE")
            .Rule("MONSTER_RACE_RANK_1_REWARD", 300).Rule("MONSTER_RACE_RANK_2_REWARD", 200.9).Rule("MONSTER_RACE_RANK_3_REWARD", 100), draws);
        // Both scales are linear in the region's level: a level-up from level L costs 100 + 50 ×
        // L, and a plunder yields at least 100 + 20 × L.
        h.Tables.dimensionPlunderData[Region] = new DimensionPlunderData
        {
            Id = Region, MaxLevel = 5, BaseCost = 100, LevelUpCost = 50, BaseReward = 100, LevelUpReward = 20, RandomRewardRatio = ratio,
            Prefab = "", BossImg = "", NameAlias = "", IconImg = "",
        };
        return h;
    }

    private static void Quota(PlayerHarness h, int left) =>
        h.Storage.AddContentQuota(new ContentQuotaProperty { UserNo = 77, Type = (byte)ContentQuotaType.DIMENSION_PLUNDER, SubType = Region, Value = left, ChargingTime = PlayerHarness.Start });

    private static short Level(PlayerHarness h) => h.Storage.GetDimensionPlunder(Region)!.Level;

    [Fact]
    public void WinningAChallengeAgainOpensNothingNew()
    {
        using PlayerHarness h = Harness();
        int changed = 0;
        PlayerObject.DimensionPlunderChangedEvent += () => changed++;

        h.Player.DimensionUnlocked(Region);
        h.Storage.UpdateDimensionPlunder(Region, 3);
        h.Player.DimensionUnlocked(Region);

        // The second unlock must not reset the developed level to its starting value, yet it still
        // raises the event and refreshes the dot, hence two of each.
        Assert.Equal(3, Level(h));
        Assert.Equal(2, changed);
        Assert.Equal(2, h.Dots.Refreshed.Count(d => d == NotificationType.DIMENSION_PLUNDER_QUOTA_REMAINED));
    }

    // Level 3: a yield of 100 + 3 × 20 = 160, and up to a quarter more.
    [Theory]
    [InlineData(0.25, 201, 200)]
    [InlineData(0.25, 201, 160)]
    [InlineData(0, 161, 160)]
    public void APlunderYieldsStonesFromTheLevelsYieldUpToItsRandomShare(double ratio, int rangeEnd, int drawn)
    {
        using PlayerHarness h = Harness(ratio, drawn);
        h.Player.DimensionUnlocked(Region);
        h.Storage.UpdateDimensionPlunder(Region, 3);
        Quota(h, 2);

        h.Player.PlunderDimensionResources(Region);

        // A ratio of 0.25 adds up to 40 to the base of 160. The upper bound of the range is
        // exclusive, so it is 201 to let 200 be drawn; with a ratio of 0 only 160 remains.
        Assert.Equal([(160, rangeEnd)], h.Random.Calls);
        Assert.Equal(drawn, h.Player.GetItemCount(Stone));
        Assert.Equal(1, h.Storage.GetContentQuota(ContentQuotaType.DIMENSION_PLUNDER, Region)!.Value);
        var line = Assert.Single(h.Audit.Lines);
        Assert.Equal(($"UQ, PLR, cur:1, id:2, val:{drawn}, PLv:3", 21L, 2L, 1L), (line.Text, line.LogValue1, line.LogValue2, line.LogValue3));
    }

    [Fact]
    public void APlunderWithoutAUseLeftOrAnOpenRegionGivesNothing()
    {
        using PlayerHarness h = Harness();
        Quota(h, 1);
        h.Player.PlunderDimensionResources(Region);
        // A region that was never opened ends the plunder silently, even with a use left, whereas
        // the empty quota further down produces a toast.
        Assert.Empty(h.Screen.Toasts);

        h.Player.DimensionUnlocked(Region);
        h.Storage.UpdateContentQuota(ContentQuotaType.DIMENSION_PLUNDER, Region, PlayerHarness.Start, 0);
        h.Player.PlunderDimensionResources(Region);

        Assert.Equal(0, h.Player.GetItemCount(Stone));
        Assert.Equal("TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA", Assert.Single(h.Screen.Toasts).Text);
    }

    [Fact]
    public void DevelopingPaysEachLevelUntilTheDiamondsRunShort()
    {
        using PlayerHarness h = Harness();
        h.Player.DimensionUnlocked(Region);
        // The balance covers levels 0 and 1 (100 + 150) and leaves 199, one short of the 200 for
        // the next level. The call still returns true because the region exists, though only two
        // of the five requested levels were bought.
        h.User.Diamond = 100 + 150 + 199;

        Assert.True(h.Player.DevelopDimension(Region, 5));

        Assert.Equal((2, 199L), (Level(h), h.User.Diamond));
        Assert.Equal(["CD, PLU, val:-100, cur:349", "CD, PLU, val:-150, cur:199"], h.Audit.Lines.Select(l => l.Text));
        Assert.Equal("TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND", Assert.Single(h.Screen.Toasts).Text);

        // From level 4 one step costs 100 + 4 × 50 = 300, and MaxLevel 5 ends the run there
        // although three steps were asked for. A further call at the cap charges nothing and still
        // returns true; only the region without a table row gives false.
        h.Storage.UpdateDimensionPlunder(Region, 4);
        h.User.Diamond = 1000;
        Assert.True(h.Player.DevelopDimension(Region, 3));
        Assert.Equal((5, 700L), (Level(h), h.User.Diamond));
        Assert.True(h.Player.DevelopDimension(Region, 1));
        Assert.Equal(700L, h.User.Diamond);
        Assert.False(h.Player.DevelopDimension(99, 1));
    }

    [Fact]
    public void ARaceHasThreeDifferentRacersOnOneOfTheEightMaps()
    {
        using PlayerHarness h = Harness(0.25, 7, 1, 1, 0, 1, 3);
        foreach (int monster in new[] { 501, 502, 502, 504 })
            h.Tables.monsterRaceData.Add(new MonsterRaceData { MonsterId = monster, MonsterImg = "", Prefab = "", NameAlias = "" });
        // A leftover selection is planted so that the reset to -1 can be seen.
        h.Player.MonsterRaceInfo.SelectedIndex = 2;

        h.Player.CreateMonsterRaceInfo();

        Assert.Equal((1008, -1), (h.Player.MonsterRaceInfo.MapId, h.Player.MonsterRaceInfo.SelectedIndex));
        // The first queued number, 7, selects map 1001 + 7. The rest are table indexes: 1 gives
        // 502, the second 1 is a repeat and is rolled again, 0 gives 501, 1 repeats once more and
        // 3 gives 504.
        Assert.Equal([502, 501, 504], h.Player.MonsterRaceInfo.MonsterIdList);
        Assert.Equal([(0, 8), (0, 4), (0, 4), (0, 4), (0, 4), (0, 4)], h.Random.Calls);
    }

    [Fact]
    public void ARaceTableWithoutThreeDifferentMonstersHoldsNoRace()
    {
        using PlayerHarness h = Harness(0.25, 0);
        // Three rows hold only two different monsters, so re-rolling duplicates could never fill
        // the third place. The method has to notice this and log an error instead of looping.
        foreach (int monster in new[] { 501, 502, 502 })
            h.Tables.monsterRaceData.Add(new MonsterRaceData { MonsterId = monster, MonsterImg = "", Prefab = "", NameAlias = "" });
        using LogCapture log = Log.Capture();

        h.Player.CreateMonsterRaceInfo();

        Assert.Empty(h.Player.MonsterRaceInfo.MonsterIdList);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 200)]
    [InlineData(3, 100)]
    public void ARaceRewardPaysThePlacesDiamonds(int rank, int diamonds)
    {
        using PlayerHarness h = Harness();
        h.User.Diamond = 5;
        int changed = 0;
        PlayerObject.MonsterRaceChangedEvent += () => changed++;

        h.Player.GiveMonsterRaceReward(rank);

        Assert.Equal(5 + diamonds, h.User.Diamond);
        var line = Assert.Single(h.Audit.Lines);
        // LogValue1 carries the rank and LogValue3 the balance before the reward, while the text
        // shows the balance after it.
        Assert.Equal(($"AD, MR, val:{diamonds}, cur:{5 + diamonds}", (long)rank, 5L), (line.Text, line.LogValue1, line.LogValue3));
        Assert.Equal(1, changed);
        Assert.Single(h.Screen.Toasts);
    }
}
