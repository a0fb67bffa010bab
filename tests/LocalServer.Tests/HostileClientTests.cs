/*
 * Plays a client that sends made-up results, uploads and mails, and checks that the server refuses
 * them while honest values up to the same limits still count. The forgery theory picks an action
 * from Forgeries by name, runs it on a new account and compares what a later login shows with what
 * the account had before. The other tests cover purchase bonuses, daily counts, tower and raid
 * bounds, and costs taken from the stored balance. To see what was really stored, a test disposes
 * the player, waits until the server has no connections, and logs in again with the same
 * identifier. Many limits are read from the server's own constants, so the cases move with them.
 */
using GameStruct;
using LocalServer.Game.Handlers;
using LocalServer.Game.Uploads;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

/// <summary>A client that builds its own requests: what it forges is refused, and nothing of it is paid or stored.</summary>
public sealed class HostileClientTests
{
    /// <summary>
    /// Taken from the real clock, not the server's. A week leaves the mails unexpired even in the
    /// test that moves the server's clock on by a day.
    /// </summary>
    private static readonly DateTime InAWeek = DateTime.Now.AddDays(7);

    /// <summary>
    /// Keyed by a readable name, because the theory passes only that string and looks the action up
    /// again. Entries that expect an answer assert the refusal themselves; the plain uploads assert
    /// nothing and are judged by the stored state and the log in the theory. An entry added here
    /// becomes a case without further work.
    /// </summary>
    private static readonly Dictionary<string, Action<TestPlayer>> Forgeries = new()
    {
        ["a million tower kills"] = player => AssertTowerRefused(player, 1_000_000, PACKET_RESULT.INVALID_PARAMETER),
        ["one kill more than a tower run gives"] = player => AssertTowerRefused(player, ResultBounds.MaxTowerKills + 1, PACKET_RESULT.INVALID_PARAMETER),
        ["raid damage of 1e100"] = player => AssertRaidRefused(player, 1e100, PACKET_RESULT.INVALID_PARAMETER),
        ["raid damage past what the stored battle power deals"] = player => AssertRaidRefused(player, ResultBounds.MaxRaidDamage(0) * 1.001, PACKET_RESULT.INVALID_PARAMETER),
        ["a won duel that was never accepted"] = player => Assert.Equal(PACKET_RESULT.INVALID_PARAMETER,
            player.Ask<FinishDuelReqPacket, FinishDuelFailResPacket>(PROTOCOL.FINISH_DUEL_REQ,
                new() { WinnerUserNo = player.UserNo, LoserUserNo = player.UserNo + 1 }, PROTOCOL.FINISH_DUEL_FAIL).Result),
        ["a mail of 1e300 diamonds"] = player => AssertMailRefused(player, ItemType.DIAMOND, 0, 1e300),
        ["a mail of one diamond more than a pack"] = player => AssertMailRefused(player, ItemType.DIAMOND, 0, 301),
        ["a mail of a package reward in another amount"] = player => AssertMailRefused(player, ItemType.GROCERY, 4, 50),
        ["a mail of gold no product gives"] = player => AssertMailRefused(player, ItemType.GOLD, 0, 1e6),
        ["an upload of 9e18 diamonds that then founds a guild"] = player =>
        {
            // The amount still fits in a long, whose largest value is about 9.22e18. The upload
            // gets no verdict here; the founding that follows shows that the amount never became
            // spendable.
            player.Upload(user => user.Diamond = 9_000_000_000_000_000_000);
            Assert.Equal(PACKET_RESULT.CREATE_GUILD_FAIL_COST_NOT_ENOUGH, FoundGuild(player).Result);
        },
        ["an upload of 10^12 diamonds that then founds a guild"] = player =>
        {
            // Far from any overflow, so a check that only guarded the range of the type would let
            // this one through.
            player.Upload(user => user.Diamond = 1_000_000_000_000);
            Assert.Equal(PACKET_RESULT.CREATE_GUILD_FAIL_COST_NOT_ENOUGH, FoundGuild(player).Result);
        },
        ["an upload of one diamond more than play gives at once"] = player => player.Upload(user => user.Diamond = UploadRises.UnexplainedDiamonds + 1),
        ["an upload of 10^154 battle power, then a raid of 10^300"] = player =>
        {
            // A raid's bound grows with battle power, so the forged power comes first and the raid
            // then tests whether it lifted the bound.
            player.Upload(user => user.BattlePower = 1e154);
            AssertRaidRefused(player, 1e300, PACKET_RESULT.INVALID_PARAMETER);
        },
        ["an upload of battle power past what one upload can rise to"] = player =>
            player.Upload(user => user.BattlePower = UploadRises.PowerFloor * UploadRises.PowerRiseAtOnce * 1.01),
        ["an upload of a stage far past the stored one"] = player => player.Upload(user => user.MaxStageNo = 40),
        ["an upload of a level far past the stored one"] = player => player.Upload(user => user.Level = 5_000),
        ["an upload of long.MaxValue of an item"] = player => player.Upload(_ => { }, records => records.ItemList = new()
        {
            [ItemType.GROCERY] = new() { [4] = new ItemProperty { UserNo = player.UserNo, ItemType = ItemType.GROCERY, ItemId = 4, Count = long.MaxValue } },
        }),
        ["a tower result on the fourth floor of a new account"] = player => AssertTowerRefused(player, 20, PACKET_RESULT.INVALID_PARAMETER, region: 4),
        ["a pack's mail with the bonus of 10,000 deliveries and no purchase"] = player => AssertMailRefused(player, ItemType.DIAMOND, 0, 300 * 1001),
        ["a pack's mail with the bonus of one delivery and no purchase"] = player => AssertMailRefused(player, ItemType.DIAMOND, 0, 330),
        ["an upload of the largest gold"] = player => player.Upload(user => user.Gold = double.MaxValue),
        ["an upload of endless gold"] = player => player.Upload(user => user.Gold = double.PositiveInfinity),
        ["an upload of the largest level"] = player => player.Upload(user => user.Level = int.MaxValue),
        ["an upload of a level past the tables"] = player => player.Upload(user => user.Level = 40_001),
        ["an upload of negative diamonds"] = player => player.Upload(user => user.Diamond = -1),
        ["an upload of a negative item count"] = player => player.Upload(user => user.Gold = 5, records => records.ItemList = new()
        {
            [ItemType.GROCERY] = new() { [4] = new ItemProperty { UserNo = player.UserNo, ItemType = ItemType.GROCERY, ItemId = 4, Count = -5 } },
        }),
    };

    /// <summary>
    /// Builds the list from the dictionary's keys on each read, so names and actions cannot drift
    /// apart.
    /// </summary>
    public static TheoryData<string> ForgeryNames => new(Forgeries.Keys);

    [Theory]
    [MemberData(nameof(ForgeryNames))]
    public async Task AForgedResultUploadOrMailIsRefusedAndPaysNothing(string forgery)
    {
        await using var server = new ServerFixture().WithContentTables().WithLevelTables().Start();
        // Not a using variable, because the player is disposed midway to end the connection before
        // the second login.
        TestPlayer player = TestPlayer.Join(server, "Forger");
        // A separate copy, so that an upload which edits player.User cannot also change the values
        // compared against.
        UserProperty before = Copy(player.User);

        Forgeries[forgery](player);
        // A plain upload waits for no answer, so the player settles before the connection is
        // checked and closed.
        player.Settle();
        // A refusal must leave the connection open: the forged value is turned down, not the
        // client.
        Assert.False(player.Client.Disconnected);

        player.Dispose();
        // The second login must see what remains after the first connection has ended, so it
        // starts only once the server has none left.
        await LoginWalkTests.WaitForNoConnections(server);
        using ScriptedClient again = server.Connect();
        List<ScriptedClient.Received> notifies = again.LogIn(player.Identifier).Notifies;
        UserProperty after = notifies.User();
        // All five values must equal those of the first login, so a forged value that was stored,
        // even in part, fails here.
        Assert.Equal((before.Diamond, before.Gold, before.Level, before.BattlePower, before.MaxStageNo),
            (after.Diamond, after.Gold, after.Level, after.BattlePower, after.MaxStageNo));
        // A missing list counts as an empty one, here and for the items below.
        Assert.Empty(notifies.Single(m => m.Id == PROTOCOL.CONNECT_MAIL_NOTIFY).Body<ConnectMailNotifyPacket>().MailList ?? []);
        Assert.Empty(notifies.Single(m => m.Id == PROTOCOL.CONNECT_ITEM_NOTIFY).Body<ConnectItemNotifyPacket>().ItemList ?? []);
        RaidRankingProperty raid = notifies.Single(m => m.Id == PROTOCOL.CONNECT_RAID_RAKING_NOTIFY).Body<ConnectRaidRankingNotifyPacket>().RaidRankingProp!;
        // Zero shows that no raid was credited, neither the forged one nor one that followed a
        // forged battle power.
        Assert.Equal(0, raid.MaxDamage);
        // Keeps the refusal visible to whoever runs the server; a forgery dropped without a log
        // line would fail here.
        Assert.Contains(server.Log, line => line.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>A pack's mails pay its bonus for the deliveries the server counted; a package's reward is kept as the table gives it.</summary>
    [Fact]
    public async Task APurchasesMailsAreKeptForTheDeliveriesTheServerCounted()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        TestPlayer player = TestPlayer.Join(server, "Buyer");
        (ItemType Type, int DataId, double Value)[] kept =
        [
            (ItemType.DIAMOND, 0, 300), (ItemType.GROCERY, 7, 30), (ItemType.DIAMOND, 0, 330), (ItemType.GROCERY, 7, 33),
            (ItemType.DIAMOND, 0, 360), (ItemType.GROCERY, 4, 5),
        ];
        // The order matters, since each kept pack mail raises the count the next bonus is worked
        // out from. The bonus is a tenth per earlier delivery: 300, then 300 * 1.1 = 330, then 300
        // * 1.2 = 360, and likewise 30 and 33 for the grocery. After three deliveries 300 * 1.3 =
        // 390 would be due, so 420, which needs four, is refused below.
        foreach ((ItemType type, int dataId, double value) in kept)
        {
            player.Client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = Mail(type, dataId, value) });
            Assert.Equal(value, player.Client.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp!.Value);
        }
        // three deliveries so far: the bonus of four earlier ones is not yet due
        AssertMailRefused(player, ItemType.DIAMOND, 0, 420);

        player.Dispose();
        await LoginWalkTests.WaitForNoConnections(server);
        using ScriptedClient again = server.Connect();
        var mails = again.LogIn(player.Identifier).Notifies.Single(m => m.Id == PROTOCOL.CONNECT_MAIL_NOTIFY).Body<ConnectMailNotifyPacket>().MailList!;
        // Both sides are sorted, because the login need not list the mails in the order they were
        // sent. Six values must come back, so the refused 420 was not stored.
        Assert.Equal(kept.Select(mail => mail.Value).Order(), mails.Select(mail => mail!.Value).Order());
    }

    /// <summary>A database from before the server counted deliveries: a player's earlier purchases of a pack, in its records, count once.</summary>
    [Fact]
    public async Task APurchaseBeforeTheServerCountedDeliveriesCountsFromTheStoredRecords()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        TestPlayer player = TestPlayer.Join(server, "Early");
        // Leaves three purchases of item 11 in the player's stored records; the count is rebuilt
        // from them after the restart.
        player.Upload(_ => { }, records => records.ItemList = new()
        {
            [ItemType.IAP] = new() { [11] = new ItemProperty { UserNo = player.UserNo, ItemType = ItemType.IAP, ItemId = 11, Count = 3 } },
        });
        player.Dispose();
        // The server is stopped before its database is opened from outside, so the two do not
        // write to it at once.
        await server.Stop();
        // Without pooling, disposing the connection really closes the file instead of keeping it
        // open for reuse, which the restart below would otherwise meet.
        using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(server.DataDirectory, ServerDatabase.FileName)};Pooling=False"))
        {
            old.Open();
            using var forget = old.CreateCommand();
            // Removes both the counts and the mark that they were seeded. With the mark left in
            // place, the next start would take the empty table as already seeded and the three
            // purchases would be lost.
            forget.CommandText = "DELETE FROM pack_deliveries; DELETE FROM server_state WHERE key = 'pack_deliveries_seeded';";
            forget.ExecuteNonQuery();
        }
        server.Start();

        using TestPlayer back = TestPlayer.LogIn(server, player.Identifier);
        // the fourth purchase pays the bonus of three earlier deliveries; a fifth's is not yet due
        back.Client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = Mail(ItemType.DIAMOND, 0, 390) });
        // 300 * 1.3 = 390 fits three earlier deliveries, taken from the item record. This mail
        // makes it four, so 420 would be the most due next and 450 is refused.
        Assert.Equal(390, back.Client.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp!.Value);
        AssertMailRefused(back, ItemType.DIAMOND, 0, 450);
    }

    [Fact]
    public async Task TheDailyGiftIsKeptOnceAServerDayAndPacksUpToTheirDeliveriesADay()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = TestPlayer.Join(server, "Gifted");
        // the client's gift lasts until 03:00 or 12:00 the next day
        MailProperty Gift(int day) => new() { Title = "gift", AttachItemType = ItemType.DIAMOND, Value = 100, ExpiredTime = DateTime.Now.AddDays(day).AddHours(12) };
        // Waits for either answer, so a refusal gives false instead of leaving the test waiting
        // for a success that does not come.
        bool Kept(MailProperty mail)
        {
            player.Client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = mail });
            return player.Client.Next(id => id is PROTOCOL.INSERT_MAIL_RES or PROTOCOL.INSERT_MAIL_FAIL).Id == PROTOCOL.INSERT_MAIL_RES;
        }

        // Thirty gifts on one server day: the first is kept and the other 29 are refused.
        Assert.Equal([true, .. Enumerable.Repeat(false, 29)], Enumerable.Range(0, 30).Select(_ => Kept(Gift(0))));
        Assert.Contains(server.Log, line => line.Contains("the day's daily gift was mailed", StringComparison.Ordinal));
        // Sends one mail more than the day's limit, so only the last one is refused. Each asks for
        // the plain 300, which stays acceptable as the count grows: the bonus is the most a mail
        // may claim, not an amount it must match. ToList makes the sends happen here, once, before
        // the comparison.
        List<bool> packs = Enumerable.Range(0, MailHandlers.MaxPackDeliveriesPerDay + 1).Select(_ => Kept(Mail(ItemType.DIAMOND, 0, 300))).ToList();
        Assert.Equal([.. Enumerable.Repeat(true, MailHandlers.MaxPackDeliveriesPerDay), false], packs);

        await server.Control.AdvanceClock(TimeSpan.FromDays(1));
        // Only the server's clock has moved. Gift works from the real time, so it adds the day
        // itself to expire when a gift of the new day would.
        Assert.True(Kept(Gift(1)));
        Assert.True(Kept(Mail(ItemType.DIAMOND, 0, 300)));
    }

    /// <summary>
    /// Each number is twice the free entries, since the refill gives as many again: the raid has 3
    /// + 3 = 6.
    /// </summary>
    public static TheoryData<string, int> DailyContents => new()
    {
        { "tower", 10 },
        { "raid", 6 },
        { "duel", 10 },
    };

    /// <summary>The day's results are the free entries (5, 3, 5) and one refill more; the next day counts afresh.</summary>
    [Theory]
    [MemberData(nameof(DailyContents))]
    public async Task AContentsResultsPastTheDaysCountAreRefusedUntilTheNextDay(string content, int perDay)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer leader = TestPlayer.Join(server, "Leader");
        // the challenger joined later, so it is ranked below the leader and may challenge it
        using TestPlayer challenger = TestPlayer.Join(server, "Chaser");
        // Turns each content into one call that sends a request and gives its result, so the
        // counting below is the same for all three. The score and the damage stay within their
        // bounds, leaving the day's count as the only ground for refusal. A duel counts when it is
        // requested, so no duel has to be finished. The default arm serves "duel".
        Func<PACKET_RESULT> run = content switch
        {
            "tower" => () => Result(challenger, PROTOCOL.TOWER_RESULT_REQ, new TowerResultReqPacket { RegionId = 1, Score = 20 },
                PROTOCOL.TOWER_RESULT_RES, PROTOCOL.TOWER_RESULT_FAIL, (TowerResultFailPacket fail) => fail.Result),
            "raid" => () => Result(challenger, PROTOCOL.RAID_RESULT_REQ, new RaidResultReqPacket { Damage = 1500 },
                PROTOCOL.RAID_RESULT_RES, PROTOCOL.RAID_RESULT_FAIL, (RaidResultFailResPacket fail) => fail.Result),
            _ => () => Result(challenger, PROTOCOL.REQUEST_DUEL_REQ, new RequestDuelReqPacket { TargetUserNo = leader.UserNo },
                PROTOCOL.REQUEST_DUEL_RES, PROTOCOL.REQUEST_DUEL_FAIL, (RequestDuelFailResPacket fail) => fail.Result),
        };

        // Starts at 1 and so makes perDay - 1 runs; the next line makes the last one allowed. For
        // the raid that is five here, the sixth below, and the seventh is refused.
        for (int i = 1; i < perDay; i++)
            Assert.Equal(PACKET_RESULT.SUCCESS, run());
        Assert.Equal(PACKET_RESULT.SUCCESS, run());
        Assert.Equal(PACKET_RESULT.NOT_ENOUGH_CONTENTQUOTA, run());
        Assert.Contains(server.Log, line => line.Contains("left today", StringComparison.Ordinal));

        // A full day on the server's clock is sure to cross into the next server day, whatever the
        // hour the test runs at.
        await server.Control.AdvanceClock(TimeSpan.FromDays(1));
        Assert.Equal(PACKET_RESULT.SUCCESS, run());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public async Task ATowerRunCountsUpToTheKillsItCanGive(long beyondBound, bool paid)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = TestPlayer.Join(server, "Climber");
        // The offset counts from one below the bound: 0 gives MaxTowerKills - 1, 1 gives the bound
        // itself, which is still paid, and 2 gives one kill too many.
        long kills = ResultBounds.MaxTowerKills - 1 + beyondBound;
        PACKET_RESULT result = Result(player, PROTOCOL.TOWER_RESULT_REQ, new TowerResultReqPacket { RegionId = 1, Score = kills },
            PROTOCOL.TOWER_RESULT_RES, PROTOCOL.TOWER_RESULT_FAIL, (TowerResultFailPacket fail) => fail.Result);
        Assert.Equal(paid, result == PACKET_RESULT.SUCCESS);
    }

    /// <summary>A new account reaches the first three floors; an accepted result opens the three floors above it (the first result, on the floor below, shows it is kept).</summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 4, false)]
    [InlineData(1, 4, true)]
    [InlineData(1, 5, false)]
    [InlineData(2, 5, true)]
    public async Task ATowerResultCountsOnlyOnAFloorTheAccountsResultsReach(short played, short floor, bool paid)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = TestPlayer.Join(server, "Climber");
        // Zero means no earlier result, so the floor is tried on a fresh account. In the cases the
        // highest floor reached is played + 3: after floor 1, floor 4 counts and floor 5 does not.
        if (played > 0)
            Assert.Equal(PACKET_RESULT.SUCCESS, TowerRun(player, played, 10));
        Assert.Equal(paid, TowerRun(player, floor, 10) == PACKET_RESULT.SUCCESS);
    }

    /// <summary>
    /// Gives the result of either answer, unlike AssertTowerRefused, so one call serves both the
    /// paid and the refused cases.
    /// </summary>
    private static PACKET_RESULT TowerRun(TestPlayer player, short region, long kills) =>
        Result(player, PROTOCOL.TOWER_RESULT_REQ, new TowerResultReqPacket { RegionId = region, Score = kills },
            PROTOCOL.TOWER_RESULT_RES, PROTOCOL.TOWER_RESULT_FAIL, (TowerResultFailPacket fail) => fail.Result);

    [Theory]
    [InlineData(0.999, true)]
    [InlineData(1.0, true)]
    [InlineData(1.001, false)]
    public async Task ARaidDamageCountsUpToWhatTheStoredBattlePowerDeals(double share, bool credited)
    {
        // The battle power is set in the stored account rather than uploaded, since the bound is
        // worked out from what is stored. The same 200 goes into MaxRaidDamage below.
        await using var server = new ServerFixture().WithContentTables().Start();
        using TestPlayer player = await TestPlayer.JoinChanged(server, "Raider", new(), user => user.BattlePower = 200);
        // A share of 1.0 is exactly the bound and still counts; 1.001 is a thousandth over it and
        // does not.
        double damage = ResultBounds.MaxRaidDamage(200) * share;
        PACKET_RESULT result = Result(player, PROTOCOL.RAID_RESULT_REQ, new RaidResultReqPacket { Damage = damage },
            PROTOCOL.RAID_RESULT_RES, PROTOCOL.RAID_RESULT_FAIL, (RaidResultFailResPacket fail) => fail.Result);
        Assert.Equal(credited, result == PACKET_RESULT.SUCCESS);
        var board = player.Ask<RaidRankingReqPacket, RaidRankingSuccessResPacket>(PROTOCOL.RAID_RANKING_REQ, new(), PROTOCOL.RAID_RANKING_RES);
        // The board must hold exactly the damage sent, or no row at all after a refusal, so a
        // refused result may not be cut down to the bound and ranked.
        Assert.Equal(credited ? new[] { damage } : [], board.Ranking!.Select(row => row!.MaxDamage));
    }

    [Fact]
    public async Task FoundingAGuildAndADiamondBuffTakeTheirCostFromTheStoredBalance()
    {
        await using var server = new ServerFixture().WithContentTables();
        // Has to come before Start, which is why the fixture is built and started in two steps
        // here. The buff costs 300 diamonds or 20 guild points.
        TableFiles.WriteRows(server.TablesDirectory, "guild_buff",
            "<data_id>1</data_id><buff_ability>DAMAGE</buff_ability><buff_value>10</buff_value><buff_time>60</buff_time><guild_point_cost>20</guild_point_cost><diamond_cost>300</diamond_cost>");
        server.Start();
        // Enough for the guild and one buff but not two: 1500 - 1000 - 300 = 200.
        TestPlayer founder = await TestPlayer.JoinChanged(server, "Founder", new() { Diamond = 1500 });

        Assert.NotNull(FoundGuild(founder).GuildProp);
        // With UseGuildPoint false the price is taken in diamonds, so the stored balance is what
        // pays.
        founder.Client.Send(PROTOCOL.PURCHASE_GUILD_BUFF_REQ, new PurchaseGuildBuffReqPacket { DataId = 1, UseGuildPoint = false });
        founder.Client.Next(PROTOCOL.PURCHASE_GUILD_BUFF_RES);
        // 200 are left: a second buff is refused on the stored balance, whatever the client last uploaded
        Assert.Equal(PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_ENOUGHT_ITEM, founder.Ask<PurchaseGuildBuffReqPacket, PurchaseGuildBuffFailPacket>(
            PROTOCOL.PURCHASE_GUILD_BUFF_REQ, new() { DataId = 1, UseGuildPoint = false }, PROTOCOL.PURCHASE_GUILD_BUFF_FAIL).Result);

        founder.Dispose();
        await LoginWalkTests.WaitForNoConnections(server);
        using TestPlayer back = TestPlayer.LogIn(server, founder.Identifier);
        // Both costs were taken once and the refused second buff took nothing. The client uploaded
        // no new balance in between, so the 200 is the server's own sum.
        Assert.Equal(200, back.User.Diamond);
        Assert.NotEqual(0, back.User.GuildNo);
    }

    /// <summary>The request comes before the upload that brings the diamonds, as when the price was just earned: it waits for that upload.</summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    [InlineData(501, true)]
    public async Task ANicknameChangeIsChargedOnTheStoredBalanceOnceTheNextUploadBringsIt(long diamonds, bool renamed)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        // the last diamonds come from play, within what an upload may add at once
        TestPlayer player = await TestPlayer.JoinChanged(server, "OldName", new() { Diamond = diamonds - UploadRises.UnexplainedDiamonds });
        // Sent while the stored balance is still short by UnexplainedDiamonds, so an immediate
        // check would refuse all three cases.
        player.Client.Send(PROTOCOL.CHANGE_NICKNAME_REQ, new ChangeNickNameReqPacket { NewName = "NewName" });
        player.User.Diamond = diamonds;
        // Raises the balance by exactly UnexplainedDiamonds, the most one upload may add without
        // an explanation; one more is among the forgeries above. The waiting name change is
        // decided on this new balance.
        player.Client.Send(PROTOCOL.PROPERTY_SYNC_REQ, new PropertySyncReqPacket { Storage = new PropertyStorage(false) { UserProp = player.User } });
        if (renamed)
            Assert.Equal("NewName", player.Client.Next<ChangeNickNameSuccessResPacket>(PROTOCOL.CHANGE_NICKNAME_RES).UserName);
        else
            Assert.Equal(PACKET_RESULT.NOT_ENOUGH_DIAMOND, player.Client.Next<ChangeNickNameFailResPacket>(PROTOCOL.CHANGE_NICKNAME_FAIL).Result);

        player.Dispose();
        await LoginWalkTests.WaitForNoConnections(server);
        using TestPlayer back = TestPlayer.LogIn(server, player.Identifier);
        // The change costs 500: 501 leaves 1 and 500 leaves 0, while 499 keeps both the old name
        // and the whole balance. The upload itself counts even when the name change is refused.
        Assert.Equal(renamed ? ("NewName", diamonds - 500) : ("OldName", diamonds), (back.User.UserName!, back.User.Diamond));
    }

    /// <summary>
    /// Region 1 is open to a new account, so by default only the number of kills can be at fault; a
    /// case about floors passes its own region.
    /// </summary>
    private static void AssertTowerRefused(TestPlayer player, long kills, PACKET_RESULT expected, short region = 1) =>
        Assert.Equal(expected, player.Ask<TowerResultReqPacket, TowerResultFailPacket>(
            PROTOCOL.TOWER_RESULT_REQ, new() { RegionId = region, Score = kills }, PROTOCOL.TOWER_RESULT_FAIL).Result);

    private static void AssertRaidRefused(TestPlayer player, double damage, PACKET_RESULT expected) =>
        Assert.Equal(expected, player.Ask<RaidResultReqPacket, RaidResultFailResPacket>(
            PROTOCOL.RAID_RESULT_REQ, new() { Damage = damage }, PROTOCOL.RAID_RESULT_FAIL).Result);

    /// <summary>
    /// Checks the result code only; that nothing was stored is seen in the mails of a later login.
    /// </summary>
    private static void AssertMailRefused(TestPlayer player, ItemType type, int dataId, double value) =>
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, player.Ask<InsertMailReq, InsertMailFailRes>(
            PROTOCOL.INSERT_MAIL_REQ, new() { MailProp = Mail(type, dataId, value) }, PROTOCOL.INSERT_MAIL_FAIL).Result);

    /// <summary>
    /// A mail that differs from another only in what it carries, so title and expiry play no part
    /// in which cases are kept.
    /// </summary>
    private static MailProperty Mail(ItemType type, int dataId, double value) =>
        new() { Title = "delivery", AttachItemType = type, AttachItemId = dataId, Value = value, ExpiredTime = InAWeek };

    /// <summary>
    /// Accepts either answer, so callers can check a refusal or a founding. GuildProp is null
    /// whenever the result is not SUCCESS.
    /// </summary>
    private static (PACKET_RESULT Result, GuildProperty? GuildProp) FoundGuild(TestPlayer player)
    {
        player.Client.Send(PROTOCOL.CREATE_GUILD_REQ, new CreateGuildReqPacket { GuildName = "Rich", EmblemId = 1, JoinType = (byte)GuildJoinType.JOIN_FREE });
        ScriptedClient.Received answer = player.Client.Next(id => id is PROTOCOL.CREATE_GUILD_RES or PROTOCOL.CREATE_GUILD_FAIL);
        return answer.Id == PROTOCOL.CREATE_GUILD_RES
            ? (PACKET_RESULT.SUCCESS, answer.Body<CreateGuildResPacket>().GuildProp)
            : (answer.Body<CreateGuildFailPacket>().Result, null);
    }

    /// <summary>Sends a content request and gives SUCCESS for its answer, or the failure's result.</summary>
    private static PACKET_RESULT Result<TRequest, TFail>(TestPlayer player, PROTOCOL request, TRequest body, PROTOCOL success, PROTOCOL failure,
        Func<TFail, PACKET_RESULT> result)
        where TRequest : notnull, Nrbf.INrbfRecord<TRequest>
        where TFail : notnull, Nrbf.INrbfRecord<TFail>
    {
        player.Client.Send(request, body);
        // Waits for whichever of the two answers comes. Each failure packet is a type of its own,
        // so the caller passes the function that reads its result.
        ScriptedClient.Received answer = player.Client.Next(id => id == success || id == failure);
        return answer.Id == success ? PACKET_RESULT.SUCCESS : result(answer.Body<TFail>());
    }

    /// <summary>
    /// Copies just the five values that the forgery theory compares and leaves the rest at their
    /// defaults. A value added to that comparison must be added here too.
    /// </summary>
    private static UserProperty Copy(UserProperty user) =>
        new() { Diamond = user.Diamond, Gold = user.Gold, Level = user.Level, BattlePower = user.BattlePower, MaxStageNo = user.MaxStageNo };
}
