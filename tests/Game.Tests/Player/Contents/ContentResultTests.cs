/*
 * Tests what the player receives and what is recorded when a piece of content ends: dimension
 * tower scores, devil challenge damage, duel and raid ranking rewards, duel wins and event
 * dungeons. It also covers entering an event dungeon, which needs both a daily use and tickets.
 * Harness supplies the reward steps and the dungeon row, and a test adds the quotas, items or
 * ranking records its case depends on. Results are read from storage, from the audit lines and
 * from what the harness records, such as battles started and opponent searches.
 */
using Game.Battle;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class ContentResultTests
{
    private const int Stone = 9;
    private const int Ticket = 12;
    private const int Devil = 3;

    private static PlayerHarness Harness()
    {
        var h = new PlayerHarness(new PlayerTables().Grocery(Stone, "ITEM_STONE").Grocery(Ticket, "ITEM_TICKET"));
        // Damage must exceed a step to earn it, as the test with exactly 100 shows, and only the
        // reward of the highest step passed is paid: 600 damage gives 20 stones, not 5 + 20.
        h.Tables.devilChallengeRewardData[Devil] =
        [
            new DevilChallengeRewardData { DataId = Devil, Damage = 100, Reward = new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 5 } },
            new DevilChallengeRewardData { DataId = Devil, Damage = 500, Reward = new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 20 } },
        ];
        // The price type says DIAMOND while the data id names the ticket. Entry is paid with 2
        // tickets and leaves diamonds untouched, which a test below checks by giving the player
        // both.
        h.Tables.eventDungeonData[1] = new EventDungeonData
        {
            RegionId = 1, NameAlias = "", SimpleNameAlias = "", DescAlias = "", HowToPlayAlias = "", IconImg = "", FrameImg = "",
            BattleId = 901, PriceType = ItemType.DIAMOND, PriceDataId = Ticket, PriceValue = 2, RandomBoxId = 80,
        };
        // The box has one possible item, so the number of stones received equals the number of
        // boxes opened.
        h.Tables.RewardBox(80, (ItemType.GROCERY, Stone));
        return h;
    }

    /// <summary>
    /// The kill count comes in as an int but is kept as a short, so 40000 is stored as 32767
    /// instead of wrapping round to a negative number. The first result is stored even when it is
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(40000, 32767)]
    [InlineData(32767, 32767)]
    [InlineData(-3, -3)]
    public void ATowerKillCountBeyondTheRecordIsHeldAtItsLargest(int kills, short kept)
    {
        using PlayerHarness h = Harness();

        h.Player.UpdateDimensionTowerScore(4, kills);

        Assert.Equal(kept, h.Storage.GetDimensionTower(4)!.MaxKill);
    }

    /// <summary>
    /// 40000 and 50000 both become 32767 in the record, so the second run only equals the best and
    /// raises nothing. The comparison has to use the limited value, or every run above the limit
    /// would count as a new best.
    /// </summary>
    [Fact]
    public void ATowerRunThatOnlyEqualsTheBestRaisesNothing()
    {
        using PlayerHarness h = Harness();
        int changed = 0;
        PlayerObject.DimensionSwordChangedEvent += () => changed++;

        h.Player.UpdateDimensionTowerScore(4, 40000);
        h.Player.UpdateDimensionTowerScore(4, 50000);
        h.Player.UpdateDimensionTowerScore(4, 120);

        Assert.Equal(1, changed);
        Assert.Equal(32767, h.Storage.GetDimensionTower(4)!.MaxKill);
    }

    /// <summary>
    /// Listeners are still told about the result, with a null reward, so a handler of this event
    /// has to cope with null. No record is stored for such a run.
    /// </summary>
    [Fact]
    public void ADevilDamageEqualToTheFirstStepEarnsAndKeepsNothing()
    {
        using PlayerHarness h = Harness();
        var results = new List<RewardData?>();
        PlayerObject.DevilsWorldResultEvent += (_, reward) => results.Add(reward);

        h.Player.GetDevilChallengeReward(Devil, 100);

        Assert.Equal([null], results);
        Assert.Null(h.Storage.GetDevilChallenge(Devil));
        Assert.Equal(0, h.Player.GetItemCount(Stone));
        Assert.Empty(h.Audit.Lines);
    }

    /// <summary>
    /// The first run sets the best at 600 and raises the ability event. The second, at 300,
    /// replaces only the current damage, yet still earns its own step: 20 + 5 = 25 stones.
    /// </summary>
    [Fact]
    public void ADevilDamageBelowTheBestUpdatesOnlyTheLastDamage()
    {
        using PlayerHarness h = Harness();
        int raised = 0;
        PlayerObject.DevilAbilityChangedEvent += () => raised++;

        h.Player.GetDevilChallengeReward(Devil, 600);
        h.Player.GetDevilChallengeReward(Devil, 300);

        DevilChallengeProperty record = h.Storage.GetDevilChallenge(Devil)!;
        Assert.Equal((300.0, 600.0), (record.CurrentDamage, record.MaxDamage));
        Assert.Equal(1, raised);
        Assert.Equal(25, h.Player.GetItemCount(Stone));
        Assert.Equal(["AG, DVC, dataId:3, value:20, damage:600", "AG, DVC, dataId:3, value:5, damage:300"], h.Audit.Lines.Select(l => l.Text));
        // The table row is shared by later calls, so paying a reward must not write to it. Its
        // value has to be 20 still.
        Assert.Equal(20, h.Tables.devilChallengeRewardData[Devil][1].Reward.Value);
    }

    /// <summary>
    /// The quota of one daily use is what stops the second call, so diamonds rise by 300 once and
    /// one line is logged. The rank in that line is the RewardRank of 5, not the current Rank of 8.
    /// </summary>
    [Fact]
    public void ASecondDuelRankingRewardOnTheSameDayIsIgnored()
    {
        using PlayerHarness h = Harness();
        h.AddQuota(ContentQuotaType.DAILY_DUEL_REWARD, 1, 1);
        h.Storage.SetRankingProperty(new RankingProperty { UserNo = 77, Rank = 8, RewardRank = 5, GetReward = 0 });
        var reward = new RewardData { ItemType = ItemType.DIAMOND, Value = 300 };

        h.Player.GetDuelRankingReward(reward);
        h.Player.GetDuelRankingReward(reward);

        Assert.Equal(300, h.User.Diamond);
        Assert.Equal((5, (byte)1), (h.Storage.GetRankingProperty().RewardRank, h.Storage.GetRankingProperty().GetReward));
        Assert.Equal(0, h.QuotaLeft(ContentQuotaType.DAILY_DUEL_REWARD, 1));
        Assert.Equal("AG, DUR, dataId:0, val:300, cul:0, rewardRank:5", Assert.Single(h.Audit.Lines).Text);
    }

    /// <summary>
    /// One record holds both tracks. Taking one reward sets only the flag of its own track and
    /// leaves both reward ranks as they were, and the audit line shows the rank of the track taken:
    /// 3 for personal, 6 for guild.
    /// </summary>
    [Theory]
    [InlineData(RaidType.PERSONAL, "AG, RDR, dataId:9, val:4, cul:4, rewardRank:3")]
    [InlineData(RaidType.GUILD, "AG, GRDR, dataId:9, val:4, cul:4, rewardRank:6")]
    public void ARaidRankingRewardMarksItsOwnTrackTaken(RaidType type, string line)
    {
        using PlayerHarness h = Harness();
        h.Storage.SetRaidRankingProperty(new RaidRankingProperty { UserNo = 77, RewardRank = 3, GuildRewardRank = 6 });

        h.Player.GetRaidRankingReward(type, new RewardData { ItemType = ItemType.GROCERY, DataId = Stone, Value = 4 });

        RaidRankingProperty ranking = h.Storage.RaidRankingProp;
        Assert.Equal(type == RaidType.PERSONAL ? (1, 0, 3, 6) : (0, 1, 3, 6),
            ((int)ranking.GetReward, (int)ranking.GetGuildReward, ranking.RewardRank, ranking.GuildRewardRank));
        Assert.Equal(line, Assert.Single(h.Audit.Lines).Text);
        Assert.Contains(NotificationType.RAID_RANKING_REWARD_EXIST, h.Dots.Refreshed);
    }

    [Fact]
    public void AWonDuelPaysStoresTheRankAndAsksForOpponents()
    {
        using PlayerHarness h = Harness();
        h.User.Diamond = 10;

        h.Player.GetDuelWinningReward(50, 4);

        Assert.Equal((60L, 4, 1), (h.User.Diamond, h.Storage.GetRankingProperty().Rank, h.Requests.DuelTargetSearches));
        Assert.Equal("AD, DUW, val:50, cur:60, rank:4", Assert.Single(h.Audit.Lines).Text);
    }

    /// <summary>
    /// In the first case tickets suffice but no use is left. In the second there is a use, but 1
    /// ticket is short of the 2 needed. Both balances must stay unchanged, so a failed ticket check
    /// may not cost the use.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA")]
    [InlineData(1, 1, "TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY")]
    public void AnEventDungeonEntryWithoutItsUseOrItsTicketIsRefused(int uses, long tickets, string toast)
    {
        using PlayerHarness h = Harness();
        h.AddQuota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, uses);
        h.AddItem(ItemType.GROCERY, Ticket, tickets, PlayerHarness.Start.AddYears(1));

        Assert.False(h.Player.EnterEventDungeon(1));

        Assert.Equal((uses, tickets), (h.QuotaLeft(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1), h.Player.GetItemCount(Ticket)));
        Assert.Equal(toast, Assert.Single(h.Screen.Toasts).Text);
        Assert.Empty(h.Battles);
    }

    /// <summary>
    /// One of two uses and 2 of 5 tickets are taken, and the battle started is 901, the BattleId of
    /// the dungeon row. The audit line shows what remains of each.
    /// </summary>
    [Fact]
    public void AnEventDungeonEntryPaysInItsTicketAndStartsItsBattle()
    {
        using PlayerHarness h = Harness();
        h.AddQuota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, 2);
        h.AddItem(ItemType.GROCERY, Ticket, 5, PlayerHarness.Start.AddYears(1));
        h.User.Diamond = 100;

        Assert.True(h.Player.EnterEventDungeon(1));

        Assert.Equal((1, 3L, 100L), (h.QuotaLeft(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1), h.Player.GetItemCount(Ticket), h.User.Diamond));
        Assert.Equal([(BattleContentsType.EVENT_DUNGEON, 901)], h.Battles);
        Assert.Equal("UQ, EDGE, cur:1, eventItem:3", Assert.Single(h.Audit.Lines).Text);
    }

    /// <summary>
    /// Three waves open the box three times, but the stones are summed into one toast and one audit
    /// line. With no wave cleared both still appear, with a value of 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void AnEventDungeonRunPaysItsBoxOncePerWaveCleared(int waves, long stones)
    {
        using PlayerHarness h = Harness();

        h.Player.GiveEventDungeonReward(1, waves);

        Assert.Equal(stones, h.Player.GetItemCount(Stone));
        Assert.Equal(1.3f, Assert.Single(h.Screen.Toasts).Duration);
        Assert.Equal($"AG, EDG, dataId:9, val:{stones}, cul:{stones}", Assert.Single(h.Audit.Lines).Text);
    }
}
