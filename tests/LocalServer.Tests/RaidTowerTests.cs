/*
 * Checks raid and tower results: which claims by a client are believed, what they pay, and how
 * raid rewards open after the daily reset. Each test starts its own server with content tables,
 * joins players and sends results by request. The limits are tested from both sides, with values
 * just inside and just outside what play can give. Rewards arrive in the answer itself or as a
 * mail after it, and TestPlayer.JoinChanged raises a player's battle power where a test needs more
 * damage than a new account may claim.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class RaidTowerTests
{
    /// <summary>
    /// 3.0001e6 lies just above the 3e6 that a new account may reach. NaN needs its own row because
    /// it compares false with every bound, so a check for "too large" alone would let it through.
    /// </summary>
    public static TheoryData<double> ImpossibleDamage => new() { double.NaN, double.PositiveInfinity, -1, 3.0001e6, 1e101 };

    [Theory]
    [MemberData(nameof(ImpossibleDamage))]
    public async Task AnImpossibleRaidDamageIsRefused(double damage)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = TestPlayer.Join(server, "Raider");
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, player.Ask<RaidResultReqPacket, RaidResultFailResPacket>(
            PROTOCOL.RAID_RESULT_REQ, new() { Damage = damage }, PROTOCOL.RAID_RESULT_FAIL).Result);
    }

    // a new account's stored battle power counts as 1: 30 s at 10^5 damage a second
    [Theory]
    [InlineData(0)]
    [InlineData(3e6)]
    public async Task ARaidDamageAtTheEdgeOfWhatPlayGivesIsTaken(double damage)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = TestPlayer.Join(server, "Raider");
        // Both ends of the range are inclusive: no damage at all is a valid result, and so is
        // exactly 3e6.
        Assert.Equal(damage, player.Ask<RaidResultReqPacket, RaidResultSuccessResPacket>(
            PROTOCOL.RAID_RESULT_REQ, new() { Damage = damage }, PROTOCOL.RAID_RESULT_RES).Damage);
    }

    [Fact]
    public async Task RaidResultsPayTheTierReachedRankThePlayersAndOpenTheirRewardsAtTheReset()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer strong = TestPlayer.Join(server, "Strong");
        using TestPlayer weak = TestPlayer.Join(server, "Weak");
        using TestPlayer idle = TestPlayer.Join(server, "Idle");

        var big = strong.Ask<RaidResultReqPacket, RaidResultSuccessResPacket>(PROTOCOL.RAID_RESULT_REQ, new() { Damage = 2e6 }, PROTOCOL.RAID_RESULT_RES);
        Assert.Equal((2e6, 40L), (big.Damage, big.RewardDiamond));
        // A second and much weaker run, there to show that the best damage is kept apart from the
        // latest.
        strong.Ask<RaidResultReqPacket, RaidResultSuccessResPacket>(PROTOCOL.RAID_RESULT_REQ, new() { Damage = 10 }, PROTOCOL.RAID_RESULT_RES);
        var small = weak.Ask<RaidResultReqPacket, RaidResultSuccessResPacket>(PROTOCOL.RAID_RESULT_REQ, new() { Damage = 1500 }, PROTOCOL.RAID_RESULT_RES);
        Assert.Equal(5L, small.RewardDiamond);

        var board = idle.Ask<RaidRankingReqPacket, RaidRankingSuccessResPacket>(PROTOCOL.RAID_RANKING_REQ, new(), PROTOCOL.RAID_RANKING_RES);
        // Rows are ordered by best damage: Strong leads although its last run was only 10. Idle
        // asks for the board but has no result, so it has no row.
        Assert.Equal([("Strong", 2e6), ("Weak", 1500.0)], board.Ranking!.Select(row => (row!.UserName!, row.MaxDamage)));

        await server.Control.AdvanceClock(TimeSpan.FromDays(1));
        RaidRankingProperty record = strong.Client.Next<ConnectRaidRankingNotifyPacket>(PROTOCOL.CONNECT_RAID_RAKING_NOTIFY).RaidRankingProp!;
        // After runs of 2e6 and 10 the record has the latest as current, the larger as best, and
        // the sum of 2000010 as total. Rank 1 is the place whose reward is now open.
        Assert.Equal((10.0, 2e6, 2e6 + 10, 1), (record.CurrentDamage, record.MaxDamage, record.TotalDamage, record.RewardRank));

        var paid = weak.Ask<GetRaidRankingRewardReqPacket, GetRaidRankingRewardSuccessResPacket>(
            PROTOCOL.GET_RAID_RANKING_REWARD_REQ, new() { RaidType = (byte)RaidType.PERSONAL }, PROTOCOL.GET_RAID_RANKING_REWARD_RES);
        // Weak came second on the board, and 70 is what that place pays here.
        Assert.Equal(((byte)RaidType.PERSONAL, 70.0), (paid.RaidType, paid.Reward!.Value));
        // The four refusals are kept apart: already taken, no guild reward, no raid made, and a
        // raid type that does not exist. The last is an invalid request and not merely a missing
        // reward.
        Assert.Equal(PACKET_RESULT.RANKING_REWARD_FAIL_ALREADY_GET_REWARD, RaidRewardRefusal(weak, RaidType.PERSONAL));
        Assert.Equal(PACKET_RESULT.RANKING_REWARD_FAIL_NO_REWARD, RaidRewardRefusal(weak, RaidType.GUILD));
        Assert.Equal(PACKET_RESULT.RANKING_REWARD_FAIL_NO_REWARD, RaidRewardRefusal(idle, RaidType.PERSONAL));
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, RaidRewardRefusal(idle, (RaidType)7));
    }

    [Fact]
    public async Task ARaidTierOfAnythingButDiamondsIsMailedWithTheResultAndKept()
    {
        // 5e6 is above the limit of a new account, so the battle power is raised to 200 to have
        // the result accepted.
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer raider = await TestPlayer.JoinChanged(server, "Raider", new(), user => user.BattlePower = 200);

        var result = raider.Ask<RaidResultReqPacket, RaidResultSuccessResPacket>(PROTOCOL.RAID_RESULT_REQ, new() { Damage = 5e6 }, PROTOCOL.RAID_RESULT_RES);
        MailProperty sent = raider.Client.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp!;

        // The diamond field stays 0 when the tier pays something else, and the reward is found
        // only in the mail.
        Assert.Equal(0, result.RewardDiamond);
        Assert.Equal((raider.UserNo, ItemType.GROCERY, 8, 30.0), (sent.UserNo, sent.AttachItemType, sent.AttachItemId, sent.Value));
        await server.Restart();
        using ScriptedClient again = server.Connect();
        MailProperty kept = Assert.Single(again.LogIn(raider.Identifier).Notifies
            .Single(m => m.Id == PROTOCOL.CONNECT_MAIL_NOTIFY).Body<ConnectMailNotifyPacket>().MailList!)!;
        // The same instance id after the restart shows that the mail announced with the result is
        // the one that was stored.
        Assert.Equal((sent.InstanceId, ItemType.GROCERY, 30.0), (kept.InstanceId, kept.AttachItemType, kept.Value));
    }

    [Fact]
    public async Task EveryTierOfTheBuiltInRaidTablePaysWhatItsRowNames()
    {
        await using var server = new ServerFixture();
        // The built-in tables are copied before the start, in place of the test tables used
        // elsewhere in this class.
        foreach (string table in new[] { "raid_challenge_reward.xml", "contentquota.xml" })
            File.Copy(Path.Combine(LocalServer.Hosting.LocalServerOptions.DefaultTablesDirectory(), table), Path.Combine(server.TablesDirectory, table));
        server.Start();
        // The expected rewards are read from the very table the server is given, so a changed row
        // changes the expectation with it.
        var tiers = System.Xml.Linq.XDocument.Load(Path.Combine(server.TablesDirectory, "raid_challenge_reward.xml")).Root!.Elements("item").ToList();
        // Without this check an empty table would skip the loop and the test would pass having
        // checked nothing.
        Assert.NotEmpty(tiers);

        // one raider a tier, so that the day's count of raids never refuses a tier
        for (int i = 0; i < tiers.Count; i++)
        {
            using TestPlayer raider = await TestPlayer.JoinChanged(server, $"Raider{i}", new(), user => user.BattlePower = 1e6);
            // The damage sent is exactly the row's own figure, so reaching a tier's bound must be
            // enough to earn it. The battle power of 1e6 keeps high tiers from being refused as
            // impossible.
            double damage = (double)tiers[i].Element("damage")!;
            var paid = raider.Ask<RaidResultReqPacket, RaidResultSuccessResPacket>(PROTOCOL.RAID_RESULT_REQ, new() { Damage = damage }, PROTOCOL.RAID_RESULT_RES);
            double named = (double)tiers[i].Element("reward_value")!;
            if ((string)tiers[i].Element("reward_type")! == nameof(ItemType.DIAMOND))
                Assert.Equal((long)named, paid.RewardDiamond);
            else
                Assert.Equal(named, raider.Client.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp!.Value);
        }
    }

    /// <summary>
    /// Asks for a reward that must be refused and returns the reason. The type is cast to a byte
    /// without a check, so a value outside the enum can be sent too.
    /// </summary>
    private static PACKET_RESULT RaidRewardRefusal(TestPlayer player, RaidType type) =>
        player.Ask<GetRaidRankingRewardReqPacket, GetRaidRankingRewardFailResPacket>(
            PROTOCOL.GET_RAID_RANKING_REWARD_REQ, new() { RaidType = (byte)type }, PROTOCOL.GET_RAID_RANKING_REWARD_FAIL).Result;

    /// <summary>
    /// Only full units are paid: on floor 2, 30 kills give 6 while 9 give nothing, where a share by
    /// kills would give 1.8. The answer names the floor's item kind even when the amount is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 25, ItemType.DIAMOND, 22.0)]
    [InlineData(2, 9, ItemType.GROCERY, 0.0)]
    [InlineData(2, 30, ItemType.GROCERY, 6.0)]
    public async Task ATowerRunPaysTheFloorsRewardPerUnitOfKills(int region, long kills, ItemType type, double value)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = TestPlayer.Join(server, "Climber");
        var result = player.Ask<TowerResultReqPacket, TowerResultResPacket>(PROTOCOL.TOWER_RESULT_REQ, new() { RegionId = region, Score = kills }, PROTOCOL.TOWER_RESULT_RES);
        Assert.Equal((kills, type, value), (result.Score, result.Reward!.ItemType, result.Reward.Value));
    }

    // 76 waves of ten in the run's 30 s, a wave 0.4 s after the last fell
    [Theory]
    [InlineData(0)]
    [InlineData(760)]
    public async Task ATowerRunAtTheEdgeOfWhatPlayGivesIsTaken(long kills)
    {
        // The first wave needs no wait, and 30 s / 0.4 s leaves room for 75 more, which makes 76
        // waves and 760 kills.
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = TestPlayer.Join(server, "Climber");
        Assert.Equal(kills, player.Ask<TowerResultReqPacket, TowerResultResPacket>(
            PROTOCOL.TOWER_RESULT_REQ, new() { RegionId = 1, Score = kills }, PROTOCOL.TOWER_RESULT_RES).Score);
    }

    /// <summary>
    /// Floors 9 and 0 are sent with a believable score, and floor 1, which exists, with an
    /// impossible one, so each row has one cause. 761 is a single kill above the limit.
    /// </summary>
    [Theory]
    [InlineData(9, 10)]
    [InlineData(0, 10)]
    [InlineData(1, -1)]
    [InlineData(1, 761)]
    public async Task ATowerRunOnAnUnknownFloorOrWithImpossibleKillsIsRefused(int region, long kills)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = TestPlayer.Join(server, "Climber");
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, player.Ask<TowerResultReqPacket, TowerResultFailPacket>(
            PROTOCOL.TOWER_RESULT_REQ, new() { RegionId = region, Score = kills }, PROTOCOL.TOWER_RESULT_FAIL).Result);
    }
}
