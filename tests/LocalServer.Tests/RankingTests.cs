/*
 * Ranks players and guilds through a running server and checks both the rows of each board and the
 * place or score given to the caller. Progress gets in by two ways: test players upload it over
 * their connection, or the test writes it into the database file between Stop and Start, so that
 * the restarted server works from it. Accounts are numbered from 1 in the order they join, and the
 * rows inserted by hand rely on that.
 */
using GameStruct;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class RankingTests
{
    [Fact]
    public async Task PlayerBoardsPutTheBestFirstShowTheWornLooksAndGiveTheCallersPlace()
    {
        // Low has stage 12 and power 900, High has stage 40 and power 50. The two boards must
        // therefore come out in opposite orders, and one sorted by the other's value would fail.
        await using var server = new ServerFixture().Start();
        using TestPlayer low = await TestPlayer.JoinChanged(server, "Low", new(), user => { user.MaxStageNo = 12; user.BattlePower = 900; });
        using TestPlayer high = await TestPlayer.JoinChanged(server, "High", new(), user => { user.MaxStageNo = 40; user.BattlePower = 50; }, records =>
        {
            // The costume is filed under its type and then its id, and both it and the pet carry
            // EquipState 1. Their ids differ (7 and 3), so a row that mixed up the two looks would
            // be noticed.
            records.CostumeList = new() { [CostumeType.COSTUME] = new() { [7] = new CostumeProperty { Type = (byte)CostumeType.COSTUME, DataId = 7, EquipState = 1 } } };
            records.PetList = new() { [3] = new PetProperty { DataId = 3, EquipState = 1 } };
        });
        using TestPlayer idle = TestPlayer.Join(server, "Idle");

        var stage = low.Ask<StageRankingReqPacket, StageRankingSuccessResPacket>(PROTOCOL.STAGE_RANKING_REQ, new(), PROTOCOL.STAGE_RANKING_RES);
        Assert.Equal([("High", 40), ("Low", 12)], stage.Ranking!.Select(row => (row!.UserName, row.Stage)));
        // Places count from 1, and the caller is Low, whose 12 stands below High's 40.
        Assert.Equal(2, stage.MyRank);
        StageRankingUser top = stage.Ranking![0]!;
        // Nothing above gives High a weapon, so the row must show the one a new account already
        // wears.
        Assert.Equal((7, 3, StarterWeapon), (top.CostumeId, top.PetId, top.WeaponId));

        var power = low.Ask<BattlePowerRankingReqPacket, BattlePowerRankingSuccessResPacket>(PROTOCOL.BATTLE_POWER_RANKING_REQ, new(), PROTOCOL.BATTLE_POWER_RANKING_RES);
        Assert.Equal(["Low", "High"], power.Ranking!.Select(row => row!.UserName));
        Assert.Equal(1, power.MyRank);

        // an account with no progress (on the first stage, where it started) is on neither board
        var idleStage = idle.Ask<StageRankingReqPacket, StageRankingSuccessResPacket>(PROTOCOL.STAGE_RANKING_REQ, new(), PROTOCOL.STAGE_RANKING_RES);
        Assert.Equal(0, idleStage.MyRank);

        // the duel board is the ladder: accounts in the order they joined, every one of them
        var duel = idle.Ask<DuelRankingReqPacket, DuelRankingSuccessResPacket>(PROTOCOL.DUEL_RANKING_REQ, new(), PROTOCOL.DUEL_RANKING_RES);
        Assert.Equal([(1, "Low"), (2, "High"), (3, "Idle")], duel.Ranking!.Select(row => (row!.Rank, row.UserName)));
    }

    /// <summary>
    /// The type fills the thousands, and the grade plus one is added below it.
    /// </summary>
    private static int StarterWeapon => (int)EquipmentType.WEAPON_R * 1000 + (int)ItemGrade.GRADE_1 + 1;

    [Fact]
    public async Task ABoardHoldsAtMostAHundredRowsButTheCallersPlaceCountsEveryone()
    {
        await using var server = new ServerFixture().Start();
        // The accounts go straight into the file while the server is down, and the next Start
        // finds them there.
        await server.Stop();
        using (var database = new ServerDatabase(server.DataDirectory))
        {
            var accounts = new AccountStore(database);
            for (int i = 1; i <= 105; i++)
            {
                var records = new PropertyStorage(true);
                // The stage falls as the number grows: P1 gets 999, P100 gets 900 and P105 gets
                // 895. The expected order is thus the order of the names, with P100 on the last of
                // the hundred rows.
                records.SetProperty(new UserProperty { UserNo = i, MaxStageNo = 1000 - i });
                accounts.Create([(byte)i], $"P{i}", $"P{i}", DateTime.Now, (_, _) => records);
            }
        }
        server.Start();
        // the 106th account, at the bottom of the board
        using TestPlayer player = TestPlayer.Join(server, "Last");
        // Stage 2 is past the first stage, so the account counts, yet it is below the 895 of P105.
        player.Upload(user => user.MaxStageNo = 2);

        var stage = player.Ask<StageRankingReqPacket, StageRankingSuccessResPacket>(PROTOCOL.STAGE_RANKING_REQ, new(), PROTOCOL.STAGE_RANKING_RES);
        Assert.Equal(100, stage.Ranking!.Count);
        Assert.Equal(("P1", "P100"), (stage.Ranking[0]!.UserName, stage.Ranking[^1]!.UserName));
        // The caller is on none of the hundred rows, but its place still counts the 105 accounts
        // above it.
        Assert.Equal(106, stage.MyRank);
    }

    [Fact]
    public async Task GuildBoardsSumTheirMembersAndGiveTheCallersGuildScore()
    {
        await using var server = new ServerFixture();
        // Written before Start, so that the server knows regions 1 and 2. Region 9, asked for at
        // the end, has no row.
        TableFiles.WriteRows(server.TablesDirectory, "dimension_tower",
            "<region_id>1</region_id><reward_type>DIAMOND</reward_type><reward_data_id>0</reward_data_id><reward_value>5</reward_value>",
            "<region_id>2</region_id><reward_type>DIAMOND</reward_type><reward_data_id>0</reward_data_id><reward_value>5</reward_value>");
        server.Start();
        string identifier;
        // The joining order gives Alpha, Beta and Gamma the numbers 1, 2 and 3 used in the inserts
        // below. Only Alpha logs in again, so only its identifier is kept.
        using (TestPlayer first = TestPlayer.Join(server, "Alpha"), second = TestPlayer.Join(server, "Beta"), third = TestPlayer.Join(server, "Gamma"))
            identifier = first.Identifier;
        await server.Stop();
        using (var database = new ServerDatabase(server.DataDirectory))
        {
            // The doubled quote is SQL's way to write one quote, so the stored name is Big'); --
            // and has to come back unchanged on both boards.
            database.Execute("INSERT INTO guilds (guild_no, name, name_key, leader, emblem_id, created) VALUES (1, 'Small', 'SMALL', 1, 4, 0), (2, 'Big''); --', 'BIG', 2, 5, 0)");
            database.Execute("INSERT INTO guild_members (user_no, guild_no, grade, registered) VALUES (1, 1, 1, 0), (2, 2, 1, 0), (3, 2, 6, 0)");
            // Damage becomes 100, 200 and 300, so Small has 100 and Big 200 + 300 = 500. An UPDATE
            // touches only existing rows, so each account must already have its raid record from
            // joining.
            database.Execute("UPDATE raid_records SET total_damage = user_no * 100");
            // In region 1 Small has 70 and Big 30 + 30 = 60. Gamma's 9 belongs to region 2, and
            // counting it would turn Big's score into 69.
            database.Execute("INSERT INTO tower_scores (user_no, region_id, score) VALUES (1, 1, 70), (2, 1, 30), (3, 1, 30), (3, 2, 9)");
        }
        server.Start();
        using TestPlayer a = TestPlayer.LogIn(server, identifier);

        var raid = a.Ask<GuildRaidRankingReqPacket, GuildRaidRankingSuccessResPacket>(PROTOCOL.GUILD_RAID_RANKING_REQ, new(), PROTOCOL.GUILD_RAID_RANKING_RES);
        Assert.Equal([("Big'); --", 500.0, (short)5), ("Small", 100.0, (short)4)], raid.Ranking!.Select(row => (row!.GuildName!, row.TotalDamage, row.EmblemId)));

        var tower = a.Ask<TowerRankingReqPacket, TowerRankingResPacket>(PROTOCOL.TOWER_RANKING_REQ, new TowerRankingReqPacket { RegionId = 1 }, PROTOCOL.TOWER_RANKING_RES);
        Assert.Equal((1, 70L), (tower.RegionId, tower.MyGuildScore));
        Assert.Equal([("Small", 70L), ("Big'); --", 60L)], tower.Ranking!.Select(row => (row!.GuildName!, row.Score)));

        var unknown = a.Ask<TowerRankingReqPacket, TowerRankingFailPacket>(PROTOCOL.TOWER_RANKING_REQ, new TowerRankingReqPacket { RegionId = 9 }, PROTOCOL.TOWER_RANKING_FAIL);
        Assert.Equal(PACKET_RESULT.INVALID_PARAMETER, unknown.Result);
    }
}
