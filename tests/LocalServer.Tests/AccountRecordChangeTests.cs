/*
 * Drives the operator's record changes through a running server. A change goes in through
 * server.Control, and its effect is read from what the account receives at its next login or, for
 * a refused change, from the database after the server has stopped. WithProgressTables supplies
 * the rule tables the limits and expected numbers rest on, and LogInAgain collects a login's
 * notifies in a Login, which picks out records by packet. An accepted change closes the account's
 * open connection, a refused one leaves it open.
 */
using GameStruct;
using LocalServer.Hosting;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

/// <summary>The operator's changes to an account's records, over the built-in progress tables.</summary>
public sealed class AccountRecordChangeTests
{
    /// <summary>
    /// File names without their extension. Each must exist in the default tables directory, or the
    /// copy throws and the tests stop before the server starts.
    /// </summary>
    private static readonly string[] ProgressTableNames =
    [
        "rule_server_global", "level_exp", "level_exp2", "level_exp3", "military_rank", "battle_contents_detail", "grocery",
        "dungeon_global", "dimension_tower", "dimension_sword_info", "guild_emblem", "guild_level", "training_info", "achievement_global",
        "package_global", "level_stat", "special_ring", "special_accessory", "level_calculation",
    ];

    private static ServerFixture WithProgressTables()
    {
        var server = new ServerFixture();
        // Copied before Start, so that the tables are in place when the server comes up.
        foreach (string name in ProgressTableNames)
            File.Copy(Path.Combine(LocalServerOptions.DefaultTablesDirectory(), name + ".xml"), Path.Combine(server.TablesDirectory, name + ".xml"));
        return server.Start();
    }

    /// <summary>
    /// Keeps the whole list of notifies next to the user record, so a test can examine several
    /// kinds of record from one login. That matters because logging in again can change what is
    /// sent, as ForceSync shows.
    /// </summary>
    private sealed record Login(UserProperty User, List<ScriptedClient.Received> Notifies)
    {
        /// <summary>
        /// Single fails the test when the notify is missing or came twice, while a packet without a
        /// list counts as an empty one. An absent packet is thus told apart from an account that
        /// has no records.
        /// </summary>
        public List<T?> Records<TPacket, T>(PROTOCOL id, Func<TPacket, List<T?>?> list) where TPacket : struct, Nrbf.INrbfRecord<TPacket> =>
            list(Notifies.Single(m => m.Id == id).Body<TPacket>()) ?? [];

        /// <summary>
        /// Achievements 201 to 283 stand for promotion ranks 1 to 83, and the rank is the number of
        /// them finished: rank 5 means five with Finished at 1.
        /// </summary>
        public int PromotionRank() =>
            Records<ConnectAchievementNotifyPacket, AchievementProperty>(PROTOCOL.CONNECT_ACHIEVEMENT_NOTIFY, p => p.AchievementList)
                .Count(a => a!.Id > 200 && a.Id <= 283 && a.Finished == 1);
    }

    private static Login LogInAgain(ServerFixture server, TestPlayer player)
    {
        using ScriptedClient client = server.Connect();
        // The client is disposed on return, so each call is one complete login and uses up
        // whatever is sent only once.
        List<ScriptedClient.Received> notifies = client.LogIn(player.Identifier).Notifies;
        return new Login(notifies.User(), notifies);
    }

    [Fact]
    public async Task TheChangedRecordsAreWhatTheNextLoginReceivesAndWinOverTheLocalSaveOnce()
    {
        await using ServerFixture server = WithProgressTables();
        using TestPlayer player = TestPlayer.Join(server, "Veteran");
        // The account joined as Veteran, so finding it by VETERAN shows that the lookup ignores
        // case.
        long userNo = (await server.Control.FindAccount("VETERAN"))!.Value;
        Assert.Equal(player.UserNo, userNo);

        await server.Control.ChangeRecords(userNo, new AccountRecordChanges
        {
            Level = 250, PromotionRank = 5, MaxStageNo = 40, Gold = 123_456, Diamond = 7_000,
            Groceries = [new GroceryCount(3, 55)], Dungeons = [new DungeonClear(2, 7)], TowerFloors = [new TowerFloorKills(3, 30)],
            GuildName = "Veterans",
        });
        // The change ends the open connection. Waiting for that keeps the old session from
        // overlapping the login that follows.
        player.Client.WaitUntilClosedByServer();

        Login login = LogInAgain(server, player);
        UserProperty user = login.User;
        // ForceSync at 1 is the order to win over the local save.
        Assert.Equal((250, 40, 123_456.0, 7_000L, (byte)1), (user.Level, user.MaxStageNo, user.Gold, user.Diamond, user.ForceSync));
        // Level 250 lies 249 steps above the starting level 1 and each step is worth 5 points,
        // which makes 1245.
        Assert.Equal(249 * 5, user.StatPoint);
        // The change named no experience, so the server has to derive it from the level.
        Assert.True(user.Exp > 0);
        Assert.True(user.GuildNo > 0);
        Assert.Equal(5, login.PromotionRank());
        // Single also shows that the account got no item besides the grocery asked for.
        ItemProperty grocery = Assert.Single(login.Records<ConnectItemNotifyPacket, ItemProperty>(PROTOCOL.CONNECT_ITEM_NOTIFY, p => p.ItemList))!;
        Assert.Equal((ItemType.GROCERY, 3, 55L), (grocery.ItemType, grocery.ItemId, grocery.Count));
        DungeonProperty dungeon = Assert.Single(login.Records<ConnectDungeonNotifyPacket, DungeonProperty>(PROTOCOL.CONNECT_DUNGEON_NOTIFY, p => p.PropList))!;
        Assert.Equal((2, (short)7), (dungeon.DataId, dungeon.ClearStage));
        DimensionTowerProperty floor = Assert.Single(
            login.Records<ConnectDimensionTowerNotifyPacket, DimensionTowerProperty>(PROTOCOL.CONNECT_DIMENSION_TOWER_NOTIFY, p => p.PropList))!;
        Assert.Equal((3, (short)30), (floor.DataId, floor.MaxKill));

        // a lower rank takes the ranks above away; the order to win went out with one login only
        await server.Control.ChangeRecords(userNo, new AccountRecordChanges { PromotionRank = 2 });
        // Going from rank 5 to 2 has to take back three finished achievements; merely adding the
        // missing ones would leave 5.
        Assert.Equal(2, LogInAgain(server, player).PromotionRank());
        Assert.Equal(0, LogInAgain(server, player).User.ForceSync);
    }

    [Fact]
    public async Task AnAdvancedAccountMeetsEveryLevelAndPromotionRuleAndSharesTheGuildNamed()
    {
        await using ServerFixture server = WithProgressTables();
        using TestPlayer founder = TestPlayer.Join(server, "Founder");
        using TestPlayer joiner = TestPlayer.Join(server, "Joiner");

        AccountRecordChanges made = await server.Control.MakeAdvanced(founder.UserNo, "Elders");
        // The founder's result serves as the expected text for the joiner, so the console command
        // and the direct call must reach the same level and rank under the same tables.
        Assert.StartsWith($"account {joiner.UserNo}: level {made.Level}, promotion rank {made.PromotionRank}, guild Elders",
            await ConsoleCommands.Run(server.Control, $"advance-account {joiner.UserNo} Elders"), StringComparison.Ordinal);

        Login login = LogInAgain(server, founder);
        // the built-in tables: the fourth growth tier opens at level 30000, the special ranks' page once rank 63 is won
        // (past the last special ring's 50 and the earrings' 40)
        Assert.Equal((30_000, 63), (login.User.Level, login.PromotionRank()));
        List<AchievementProperty?> achievements =
            login.Records<ConnectAchievementNotifyPacket, AchievementProperty>(PROTOCOL.CONNECT_ACHIEVEMENT_NOTIFY, p => p.AchievementList);
        // All 34 ids from 401 to 434 are expected, with Finished at 2 where the promotion
        // achievements have 1. Sorting makes the check independent of the order in the packet.
        Assert.Equal(Enumerable.Range(401, 34), achievements.Where(a => a!.Id is > 400 and < 500 && a.Finished == 2).Select(a => a!.Id).Order());
        // the training stages but the last finished: lines 1 to 9 at their level 50, the fourth stage's 10 to 12 untrained
        Assert.Equal(Enumerable.Range(1, 9).Select(id => (id, (short)50)), login.Records<ConnectTrainingNotifyPacket, TrainingProperty>(
            PROTOCOL.CONNECT_TRAINING_NOTIFY, p => p.PropList).Select(t => (t!.DataId, t.Level)).Order());
        // the last promotion package reached (rank 50's) is on offer for the package's 72 minutes
        ItemProperty offer = Assert.Single(login.Records<ConnectItemNotifyPacket, ItemProperty>(PROTOCOL.CONNECT_ITEM_NOTIFY, p => p.ItemList),
            item => item!.ItemType == ItemType.PROMOTION_PACKAGE)!;
        // The span is taken between the item's own two times, so the check does not depend on when
        // the test runs.
        Assert.Equal((805, TimeSpan.FromMinutes(72)), (offer.ItemId, offer.Expired - offer.Created));
        Assert.True(login.User.Diamond >= 1000, "too few diamonds to found a guild");
        Assert.NotEmpty(login.Records<ConnectDungeonNotifyPacket, DungeonProperty>(PROTOCOL.CONNECT_DUNGEON_NOTIFY, p => p.PropList));
        // One floor record only: floor 1 with 10 kills.
        Assert.Equal((1, (short)10), login.Records<ConnectDimensionTowerNotifyPacket, DimensionTowerProperty>(
            PROTOCOL.CONNECT_DIMENSION_TOWER_NOTIFY, p => p.PropList).Select(f => (f!.DataId, f.MaxKill)).Single());
        Assert.True(login.User.GuildNo > 0);
        // Equal guild numbers show that the second call joined the existing Elders instead of
        // founding another guild of that name.
        Assert.Equal(login.User.GuildNo, LogInAgain(server, joiner).User.GuildNo);

        // Repeating it on an account that is already advanced and already in the guild must be
        // accepted and leave the level as it was.
        await server.Control.MakeAdvanced(founder.UserNo, "Elders");
        Assert.Equal(30_000, LogInAgain(server, founder).User.Level);
    }

    [Theory]
    [InlineData(30_001)]
    [InlineData(40_000)]
    public async Task ALevelPastTheExperienceTablesUpToTheGamesLastIsTaken(int level)
    {
        await using ServerFixture server = WithProgressTables();
        using TestPlayer player = TestPlayer.Join(server, "Elder");
        // Level 30000 is the last one the experience tables cover, so its experience is the mark
        // to compare with.
        await server.Control.ChangeRecords(player.UserNo, new AccountRecordChanges { Level = 30_000 });
        player.Client.WaitUntilClosedByServer();
        double lastTableLevel = LogInAgain(server, player).User.Exp;
        await server.Control.ChangeRecords(player.UserNo, new AccountRecordChanges { Level = level });

        UserProperty user = LogInAgain(server, player).User;
        Assert.Equal(level, user.Level);
        // Beyond the tables the experience must go on rising: 30001 is the first level past them
        // and 40000 the last one accepted.
        Assert.True(user.Exp > lastTableLevel, $"level {level} holds {user.Exp:G6} experience, level 30000 {lastTableLevel:G6}");
    }

    /// <summary>
    /// The first value is a fragment the refusal's message must contain. Many of the numbers lie
    /// one step outside a limit, such as level 40001 after 40000, rank 84 after 83, or training
    /// level 51 after 50. The last row pairs a valid level 5 with a bad guild name, to show that
    /// one bad part stops the whole change.
    /// </summary>
    public static TheoryData<string, AccountRecordChanges> BadChanges => new()
    {
        { "level 0", new AccountRecordChanges { Level = 0 } },
        { "level 40001", new AccountRecordChanges { Level = 40_001 } },
        { "promotion rank 84", new AccountRecordChanges { PromotionRank = 84 } },
        { "stage 0", new AccountRecordChanges { MaxStageNo = 0 } },
        { "stage 5001", new AccountRecordChanges { MaxStageNo = 5001 } },
        { "gold -1", new AccountRecordChanges { Gold = -1 } },
        { "grocery item 99", new AccountRecordChanges { Groceries = [new GroceryCount(99, 1)] } },
        { "grocery item 3: -5", new AccountRecordChanges { Groceries = [new GroceryCount(3, -5)] } },
        { "dungeon 9", new AccountRecordChanges { Dungeons = [new DungeonClear(9, 1)] } },
        { "not 21", new AccountRecordChanges { Dungeons = [new DungeonClear(1, 21)] } },
        { "tower floor 101", new AccountRecordChanges { TowerFloors = [new TowerFloorKills(101, 1)] } },
        { "training 13 is not", new AccountRecordChanges { Trainings = [new TrainingLevel(13, 1)] } },
        { "levels 0 to 50, not 51", new AccountRecordChanges { Trainings = [new TrainingLevel(1, 51)] } },
        { "levels 0 to 50, not -1", new AccountRecordChanges { Trainings = [new TrainingLevel(1, -1)] } },
        { "package 1 is not", new AccountRecordChanges { PromotionPackage = 1 } },
        { "\"X\" is not a guild name", new AccountRecordChanges { Level = 5, GuildName = "X" } },
    };

    [Theory]
    [MemberData(nameof(BadChanges))]
    public async Task ABadChangeIsRefusedWithItsReasonAndChangesNothing(string reason, AccountRecordChanges changes)
    {
        await using ServerFixture server = WithProgressTables();
        using TestPlayer player = TestPlayer.Join(server, "Novice");

        var refused = await Assert.ThrowsAsync<ArgumentException>(() => server.Control.ChangeRecords(player.UserNo, changes));
        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
        // Comes before the check because right after the refusal a close could still be on its
        // way.
        player.Settle();
        Assert.False(player.Client.Disconnected, "a refused change closed the connection");
        // Stopped first, so that the test does not open the database while the server is using it.
        await server.Stop();
        using var database = new ServerDatabase(server.DataDirectory);
        UserProperty stored = new AccountStore(database).LoadRecords(player.UserNo).UserProp!;
        // These are a new account's values. In the row with level 5 and the bad guild name, level
        // 1 proves that the valid part was not stored either.
        Assert.Equal((1, 0L, (byte)0), (stored.Level, stored.Diamond, stored.ForceSync));
    }

    [Fact]
    public async Task AnUnknownAccountOrAnotherGuildIsRefused()
    {
        await using ServerFixture server = WithProgressTables();
        using TestPlayer player = TestPlayer.Join(server, "Member");
        // Puts the account in one guild first, so the next change asks it to switch, which is
        // refused.
        await server.Control.ChangeRecords(player.UserNo, new AccountRecordChanges { GuildName = "Homeland" });

        var refused = await Assert.ThrowsAsync<ArgumentException>(() => server.Control.ChangeRecords(player.UserNo, new AccountRecordChanges { GuildName = "Elsewhere" }));
        Assert.Contains("member of another guild", refused.Message, StringComparison.Ordinal);
        // An unknown account number is an error when changing records, whereas looking up an
        // unknown name simply answers null.
        await Assert.ThrowsAsync<ArgumentException>(() => server.Control.ChangeRecords(999, new AccountRecordChanges { Level = 2 }));
        Assert.Null(await server.Control.FindAccount("Nobody"));
    }
}
