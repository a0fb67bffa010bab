/*
 * Checks what a player is paid at login for the time spent away. StartAfter builds the tables,
 * stores a last update in the past and answers the login, which computes the reward, so the tests
 * only read the outcome. The time is capped and turned into kills at three a second; the kills
 * then give gold, experience, field boss boxes and event coins. Results are compared in the
 * summary, the player's storage, the audit lines and the rig's journal.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class OfflineRewardTests
{
    private const int BoxStone = 9;
    private const int EventCoin = 31;

    // A hero whose best stage pays 2 gold and no experience a kill and a box of one stone per field boss;
    // the game starts after the given time away.
    private static PlayerRig StartAfter(double secondsAway, double capHours = 8, double killsPerBoss = 0, double dropRule = 0, int maxStageNo = 4)
    {
        CommonData tables = new PlayerTables().HeroGrowth().Grocery(BoxStone, "ITEM_STONE").Grocery(EventCoin, "ITEM_EVENT_COIN")
            .Rule("MAX_OFFLINE_REWARD_TIME", capHours).Rule("FIELD_BOSS_SPAWN_KILL_COUNT", killsPerBoss)
            .Rule("EVENT_FIELD_REWARD_UP", 0).Rule("EVENT_ITEM_DROP_PROB", dropRule).Build();
        tables.battleContentsDetailData[4] = new BattleContentsDetailData { Gold = 2, Exp = 0, RandomBoxId = 70 };
        // Stage 1 pays other amounts than stage 4, so the gold and experience tell which stage was
        // used.
        tables.battleContentsDetailData[1] = new BattleContentsDetailData { Gold = 1, Exp = 5, RandomBoxId = 70 };
        tables.RewardBox(70, (ItemType.GROCERY, BoxStone));
        tables.Shop(ShopType.SHOP_EVENT_ITEM, 1, ItemType.GROCERY, 1, priceDataId: EventCoin);
        var rig = new PlayerRig(tables);
        // The caller's using takes over only once the rig is returned, so a failure before that
        // has to dispose it here.
        try
        {
            // The last update must be stored before the login is answered, because the time away
            // is measured from it.
            rig.Player.Storage.SetProperty(new UserProperty
            {
                UserNo = 7, Level = 1, MaxStageNo = maxStageNo, LastUpdated = rig.Clock.Now.AddSeconds(-secondsAway),
            });
            rig.LoginAnswer();
            return rig;
        }
        catch
        {
            rig.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Below 30 seconds nothing is paid or uploaded. From there each second counts as three kills
    /// of 2 gold: 31 seconds give 93 kills and 186 gold. The cap of 8 hours is 28800 seconds, so
    /// one second more or two whole days still give 86400 kills.
    /// </summary>
    [Theory]
    [InlineData(29.9, 0, 0)]
    [InlineData(30, 30, 90)]
    [InlineData(31, 31, 93)]
    [InlineData(100, 100, 300)]
    [InlineData(28799, 28799, 86397)]
    [InlineData(28800, 28800, 86400)]
    [InlineData(28801, 28800, 86400)]
    [InlineData(2 * 86400, 28800, 86400)]
    public void TheTimeAwayIsCappedAndEarnsThreeKillsASecond(double secondsAway, double rewarded, int kills)
    {
        using PlayerRig rig = StartAfter(secondsAway);

        OfflineRewardData reward = rig.Player.OfflineRewardData;
        Assert.Equal((rewarded, 2.0 * kills), (reward.OfflineTime, reward.Gold));
        Assert.Equal(2.0 * kills, rig.Player.UserProperty.Gold);
        Assert.Equal(kills > 0, rig.Journal.Contains("send all"));
        Assert.Equal(kills > 0 ? [$"OR, time:{rewarded}, gold:{2 * kills}, exp:0"] : [], rig.Audit.Lines.Where(l => l.LogType == 18).Select(l => l.Text));
    }

    /// <summary>
    /// Stage 0 falls back to stage 1: 300 seconds make 900 kills, which give 900 gold, 4500
    /// experience and, at one boss per 300 kills, 3 boxes. The log is captured before the login so
    /// that an error about a random box would be seen.
    /// </summary>
    [Fact]
    public void ANewAccountThatHasReachedNoStageYetIsPaidForStageOne()
    {
        using var log = Engine.Diagnostics.Log.Capture();
        using PlayerRig rig = StartAfter(300, killsPerBoss: 300, maxStageNo: 0);

        OfflineRewardData reward = rig.Player.OfflineRewardData;
        Assert.Equal((300.0, 900.0, 4500.0), (reward.OfflineTime, reward.Gold, reward.Exp));
        Assert.Equal(900.0, rig.Player.UserProperty.Gold);
        Assert.Equal(3, rig.Player.GetItemCount(BoxStone));
        Assert.Contains("send all", rig.Journal);
        Assert.Equal(["AG, FOFF, dataId:9, val:3, cul:3, Mstage:1, evc:0"],
            rig.Audit.Lines.Where(l => l.Text.StartsWith("AG, FOFF", StringComparison.Ordinal)).Select(l => l.Text));
        Assert.False(log.Contains(Engine.Diagnostics.LogLevel.Error, "randomBox"), "a box of a stage the hero never hunts was opened");
    }

    /// <summary>
    /// Two days are capped to 86400 kills, and 86400 / 500 = 172.8 is cut to 172 boxes of one
    /// stone. A count of 0 means no bosses and must not break the division.
    /// </summary>
    [Theory]
    [InlineData(500, 172)]
    [InlineData(0, 0)]
    public void EachFieldBossTheKillsWouldHaveSpawnedOpensOneBox(double killsPerBoss, long stones)
    {
        using PlayerRig rig = StartAfter(2 * 86400, killsPerBoss: killsPerBoss);

        Assert.Equal(stones, rig.Player.GetItemCount(BoxStone));
        Assert.Equal(stones > 0 ? [(ItemType.GROCERY, BoxStone, (double)stones)] : [],
            rig.Player.OfflineRewardData.results.Select(r => (r.ItemType, r.DataId, r.Value)));
    }

    /// <summary>
    /// At rule 10 a coin drops per 100 kills: 86400 kills give 864, while 33 seconds make only 99
    /// kills and give none. Rules 0 and 2000 drop nothing.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400, 10, 864)]
    [InlineData(33, 10, 0)]
    [InlineData(2 * 86400, 0, 0)]
    [InlineData(2 * 86400, 2000, 0)]
    public void EventItemsDropOncePerIntervalOfKillsAndNotAtAllOutsideTheDropRule(double secondsAway, double dropRule, long coins)
    {
        using PlayerRig rig = StartAfter(secondsAway, dropRule: dropRule);

        Assert.Equal(coins, rig.Player.GetItemCount(EventCoin));
        Assert.Equal(coins > 0 ? [(EventCoin, (double)coins)] : [], rig.Player.OfflineRewardData.results.Select(r => (r.DataId, r.Value)));
        Assert.Equal(coins > 0 ? [$"AG, FOFF, dataId:31, val:{coins}, cul:{coins}, Mstage:4, evc:0"] : [],
            rig.Audit.Lines.Where(l => l.Text.StartsWith("AG, FOFF", StringComparison.Ordinal)).Select(l => l.Text));
    }

    /// <summary>
    /// 300 kills at one boss per 100 leave gold and a box result in the summary, so there is
    /// something to clear.
    /// </summary>
    [Fact]
    public void ResettingClearsTheSummary()
    {
        using PlayerRig rig = StartAfter(100, killsPerBoss: 100);

        rig.Player.ResetOfflineReward();

        OfflineRewardData reward = rig.Player.OfflineRewardData;
        Assert.Equal((0.0, 0.0, 0.0), (reward.OfflineTime, reward.Gold, reward.Exp));
        Assert.Empty(reward.results);
    }
}
