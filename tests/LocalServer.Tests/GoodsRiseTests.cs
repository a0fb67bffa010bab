using System.Globalization;
using System.Xml.Linq;
using GameStruct;
using LocalServer.Game.Uploads;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

/// <summary>
/// An upload's gold, experience, status points and item counts rise by what the server paid and what the tables give
/// in the time since the last stored upload, and no more; a refused upload stores nothing and is logged once. The
/// tables: ten hunting stages whose field monster pays (stage + 1) gold, a boss ten times that, a quest and a tower
/// floor's monster paying 700 gold, a dungeon whose last stage's clear pays 700 gold, random boxes of up to 10 items,
/// 5 status points a level, and a shop row exchanging 20 of item 6 for 5 of item 2. The player stands at stage 4 (a
/// kill of stage 5's boss pays 60 gold), level 10, holding 10 of item 1, 40 of item 6 and 3 golden keys (item 9), with
/// both free dungeon entries left.
/// </summary>
public sealed class GoodsRiseTests
{
    private const double KillGold = 60;
    private const double GoldAtOnce = KillGold * GoodsRises.GoldKillsAtOnce + 700 * GoodsRises.FixedGoldRewardsAtOnce;
    private const long ItemsAtOnce = 10 * (long)GoodsRises.ItemRewardsAtOnce;
    private const int Level = 10;
    private const double DungeonClear = 700 * GoodsRises.DungeonRewardFactor;
    private const double TowerRun = 20 * 700 * GoodsRises.TowerGoldBonus;
    private static readonly (int Id, long Count)[] Start = [(1, 10), (6, 40), (9, 3)];

    public static TheoryData<string, bool> Rises
    {
        get
        {
            var rises = new TheoryData<string, bool>();
            foreach ((string name, (bool taken, _)) in Cases)
                rises.Add(name, taken);
            return rises;
        }
    }

    /// <summary>Each case plays what it needs and answers the upload it then sends.</summary>
    private static readonly Dictionary<string, (bool Taken, Func<ServerFixture, TestPlayer, Task<Rise>> Play)> Cases = new()
    {
        ["gold one below what an upload adds at once"] = (true, (_, _) => Gold(GoldAtOnce - 1)),
        ["gold an upload adds at once"] = (true, (_, _) => Gold(GoldAtOnce)),
        ["gold one above what an upload adds at once"] = (false, (_, _) => Gold(GoldAtOnce + 1)),
        ["gold of the dungeon's two free entries"] = (true, (_, _) => Dungeon(GoldAtOnce + 2 * DungeonClear, entriesLeft: 0)),
        ["gold past the dungeon's two free entries"] = (false, (_, _) => Dungeon(GoldAtOnce + 2 * DungeonClear + 1, entriesLeft: 0)),
        ["gold of a dungeon clear paid with a golden key"] = (true, (_, _) => Dungeon(GoldAtOnce + DungeonClear, entriesLeft: 2, keysLeft: 2)),
        ["gold of an accepted tower run's kills"] = (true, (_, player) => Tower(player, GoldAtOnce + TowerRun)),
        ["gold past an accepted tower run's kills"] = (false, (_, player) => Tower(player, GoldAtOnce + TowerRun + 1)),
        ["gold of ten minutes' kills"] = (true, async (server, _) =>
        {
            await server.Control.AdvanceClock(TimeSpan.FromMinutes(10));
            return await Gold(GoldAtOnce + KillGold * GoodsRises.GoldKillsPerSecond * 600);
        }),
        ["experience one below the next level's"] = (true, (server, _) => Experience(server, -1)),
        ["experience of the next level, the level kept"] = (true, (server, _) => Experience(server, 0)),
        ["experience past the next level's, the level kept"] = (false, (server, _) => Experience(server, 1)),
        ["status points one below the level's"] = (true, (_, _) => Points(Level * 5 - 1)),
        ["status points of the level"] = (true, (_, _) => Points(Level * 5)),
        ["status points one above the level's"] = (false, (_, _) => Points(Level * 5 + 1)),
        ["an item one below what an upload adds at once"] = (true, (_, _) => Items((1, 10 + ItemsAtOnce - 1))),
        ["an item an upload adds at once"] = (true, (_, _) => Items((1, 10 + ItemsAtOnce))),
        ["an item one above what an upload adds at once"] = (false, (_, _) => Items((1, 10 + ItemsAtOnce + 1))),
        ["an item of ten minutes' rewards"] = (true, async (server, _) =>
        {
            await server.Control.AdvanceClock(TimeSpan.FromMinutes(10));
            return await Items((1, 10 + ItemsAtOnce + 10 * (long)GoodsRises.ItemRewardsPerSecond * 600));
        }),
        ["an item bought with another at the shop"] = (true, (_, _) => Items((6, 20), (2, ItemsAtOnce + 5))),
        ["an item past what the other bought at the shop"] = (false, (_, _) => Items((6, 20), (2, ItemsAtOnce + 6))),
        ["a received package's items"] = (true, (_, player) =>
        {
            ReceivePackage(player);
            return Items((4, ItemsAtOnce + 5));
        }),
        ["a received package's items in the upload after one that did not hold them yet"] = (true, (_, player) =>
        {
            ReceivePackage(player);
            player.Upload(_ => { }, records => records.ItemList = Held(Start));
            return Items((4, ItemsAtOnce + 5));
        }),
        ["one item past a received package's"] = (false, (_, player) =>
        {
            ReceivePackage(player);
            return Items((4, ItemsAtOnce + 6));
        }),
    };

    [Theory]
    [MemberData(nameof(Rises))]
    public async Task AnUploadRisesByWhatThePlayGivesAndNoMore(string rise, bool taken)
    {
        await using var server = new ServerFixture { Time = new StoppedClock() }.WithContentTables().WithLevelTables().WithGoodsTables().Start();
        TestPlayer player = await TestPlayer.JoinChanged(server, "Gatherer", new() { Level = Level, MaxStageNo = 4, Gold = 1000 },
            user => user.StatPoint = 0, records => { records.ItemList = Held(Start); records.ContentQuotaList = Entries(2); });
        UserProperty before = Copy(player.User);
        Rise upload = await Cases[rise].Play(server, player);
        player.Upload(upload.User, records =>
        {
            records.ItemList = upload.Items is { } items ? Held(items) : null;
            records.ContentQuotaList = upload.EntriesLeft is int left ? Entries(left) : null;
        });

        player.Dispose();
        await LoginWalkTests.WaitForNoConnections(server);
        using ScriptedClient client = server.Connect();
        var (notifies, _) = client.LogIn(player.Identifier);
        UserProperty stored = notifies.User();
        Dictionary<int, long> held = (notifies.Single(m => m.Id == PROTOCOL.CONNECT_ITEM_NOTIFY).Body<ConnectItemNotifyPacket>().ItemList ?? [])
            .OfType<ItemProperty>().ToDictionary(item => item.ItemId, item => item.Count);
        UserProperty expected = taken ? player.User : before;
        Assert.Equal((expected.Gold, expected.Exp, expected.StatPoint), (stored.Gold, stored.Exp, stored.StatPoint));
        Assert.Equal(taken && upload.Items is { } uploaded ? uploaded.ToDictionary(i => i.Id, i => i.Count) : Start.ToDictionary(i => i.Id, i => i.Count), held);
        Assert.Equal(taken ? 0 : 1, server.Log.Count(line => line.Contains("record upload", StringComparison.Ordinal) && line.Contains("refused", StringComparison.Ordinal)));
    }

    /// <summary>A stored balance above the level's points, from before, may stay and grow by a new level's points, and no more.</summary>
    [Theory]
    [InlineData(105, true)]
    [InlineData(106, false)]
    public async Task AStoredBalancePastTheLevelsPointsGrowsByANewLevels(int points, bool taken)
    {
        await using var server = new ServerFixture { Time = new StoppedClock() }.WithContentTables().WithLevelTables().WithGoodsTables().Start();
        TestPlayer player = await TestPlayer.JoinChanged(server, "Saver", new() { Level = Level, MaxStageNo = 4 }, user => user.StatPoint = 100);
        double exp = player.User.Exp;
        player.Upload(user => { user.StatPoint = points; user.Level = Level + 1; });

        player.Dispose();
        await LoginWalkTests.WaitForNoConnections(server);
        using TestPlayer back = TestPlayer.LogIn(server, player.Identifier);
        Assert.Equal(taken ? points : 100, back.User.StatPoint);
        Assert.Equal(exp, back.User.Exp);
    }

    private sealed record Rise(Action<UserProperty> User, (int Id, long Count)[]? Items = null, int? EntriesLeft = null);

    private static Task<Rise> Gold(double rise) => Task.FromResult(new Rise(user => user.Gold += rise));

    private static Task<Rise> Points(int points) => Task.FromResult(new Rise(user => user.StatPoint = points));

    private static Task<Rise> Items(params (int Id, long Count)[] items) =>
        Task.FromResult(new Rise(_ => { }, [.. items, .. Start.Where(held => items.All(item => item.Id != held.Id))]));

    /// <summary>A tower run of 20 kills on the first floor, accepted, then a gold rise.</summary>
    private static Task<Rise> Tower(TestPlayer player, double gold)
    {
        player.Ask<TowerResultReqPacket, TowerResultResPacket>(PROTOCOL.TOWER_RESULT_REQ, new() { RegionId = 1, Score = 20 }, PROTOCOL.TOWER_RESULT_RES);
        return Gold(gold);
    }

    /// <summary>A gold rise with the dungeon's free entries and the golden keys left.</summary>
    private static Task<Rise> Dungeon(double gold, int entriesLeft, long keysLeft = 3) =>
        Task.FromResult(new Rise(user => user.Gold += gold, [(9, keysLeft), .. Start.Where(held => held.Id != 9)], entriesLeft));

    /// <summary>The next level's total experience and <paramref name="past"/> more, the level kept.</summary>
    private static Task<Rise> Experience(ServerFixture server, double past)
    {
        double next = TotalExp(server, Level + 1);
        return Task.FromResult(new Rise(user => user.Exp = next + past));
    }

    /// <summary>Mails the package's five of item 4 to the player as a purchase does, and takes them in.</summary>
    private static void ReceivePackage(TestPlayer player)
    {
        player.Client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = new MailProperty
        {
            Title = "package", AttachItemType = ItemType.GROCERY, AttachItemId = 4, Value = 5, ExpiredTime = DateTime.Now.AddDays(7),
        } });
        MailProperty mail = player.Client.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp!;
        player.Client.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = [mail] });
        player.Client.Next(PROTOCOL.RECEIVE_MAIL_ITEM_RES);
    }

    private static Dictionary<ItemType, Dictionary<int, ItemProperty>> Held(params (int Id, long Count)[] items) => new()
    {
        [ItemType.GROCERY] = items.ToDictionary(item => item.Id, item => new ItemProperty { ItemType = ItemType.GROCERY, ItemId = item.Id, Count = item.Count }),
    };

    /// <summary>The total experience of <paramref name="level"/>, summed in order as the game sums it.</summary>
    private static double TotalExp(ServerFixture server, int level)
    {
        double total = 0;
        foreach (XElement row in XDocument.Load(Path.Combine(server.TablesDirectory, "level_exp.xml")).Root!.Elements("item").Take(level))
            total += double.Parse(row.Element("require_exp")!.Value, CultureInfo.InvariantCulture);
        return total;
    }

    private static readonly DateTime Refilled = new(2026, 1, 1);

    private static Dictionary<ContentQuotaType, Dictionary<int, ContentQuotaProperty>> Entries(int left) => new()
    {
        [ContentQuotaType.DUNGEON_FREE_ENTRANCE] = new()
        {
            [1] = new ContentQuotaProperty { Type = (byte)ContentQuotaType.DUNGEON_FREE_ENTRANCE, SubType = 1, ChargingTime = Refilled, Value = left },
        },
    };

    private static UserProperty Copy(UserProperty user) => new() { Gold = user.Gold, Exp = user.Exp, StatPoint = user.StatPoint };
}
