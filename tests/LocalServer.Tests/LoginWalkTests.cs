/*
 * Walks a scripted client through the whole start of play over a real connection: version check,
 * table download, account creation, login and upload, then a second login that must return what
 * was uploaded. A second test puts a server restart between creation and login. The login's
 * notifies come back as a list, from which the tests pick packets by protocol id.
 * WaitForNoConnections is shared with the mail tests and stands between closing one client and
 * logging the same account in again.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class LoginWalkTests
{
    [Fact]
    public async Task ANewPlayerWalksVersionDownloadCreateLoginAndUploadAndGetsTheUploadBackAtTheNextLogin()
    {
        await using var server = new ServerFixture();
        // The override goes to disk between the fixture's construction and its start, so it is in
        // place before the server runs. The version list and the download below both depend on
        // finding version 6.
        TableFiles.Write(server.OverridesDirectory, "monster", version: 6);
        server.Start();

        using (ScriptedClient first = server.Connect())
        {
            first.Send(PROTOCOL.VERSION_REQ, new VersionReqPacket { PacketVer = "0.60", CommonDataCount = 89, UserId = null });
            var versions = first.Next<VersionSuccessResPacket>(PROTOCOL.VERSION_RES).CommonDataVersions!;
            // The comparison is ordered and complete: an extra table, a missing one or another
            // order fails it.
            Assert.Equal(
                [(CommonDataType.TEXT_REF, 3), (CommonDataType.MONSTER, 6)],
                versions.Select(v => (v.Type, v.Version)));

            first.Send(PROTOCOL.DOWNLOAD_DATA_REQ, new DownloadDataReqPacket { Type = CommonDataType.MONSTER });
            var download = first.Next<DownloadDataSuccessResPacket>(PROTOCOL.DOWNLOAD_DATA_RES);
            Assert.Equal(CommonDataType.MONSTER, download.Type);
            Assert.Equal(TableFiles.Text(6), Unpack(download.Data!));

            string identifier = first.CreateAccount("Hero01");
            var (notifies, answer) = first.LogIn(identifier);

            // Range(12, 38) gives the ids 12 to 49, and the lottery notify must sort after them.
            // Sorting takes the order of arrival out of the check, but a missing, repeated or
            // extra notify still fails it.
            Assert.Equal(Enumerable.Range(12, 38).Append((int)PROTOCOL.LOTTERY_INFO_NOTIFY), notifies.Select(m => (int)m.Id).Order());
            Assert.Equal(DateTimeKind.Unspecified, answer.ServerTime.Kind);
            Assert.Equal(1, answer.ServerProp!.ServerNo);
            UserProperty user = notifies.User();
            Assert.Equal(identifier, user.UserId);
            Assert.Equal("Hero01", user.UserName);
            // on the hunt's first stage: its boss's first-clear diamonds and the offline reward count from it
            Assert.Equal((1, 1), (user.Level, user.MaxStageNo));
            AssertStarterRecords(notifies, user.UserNo);

            // the upload tries to rename the player and to join a guild: both are the server's to decide
            var upload = new PropertyStorage(false) { UserProp = user };
            // The upload already refers to this same object, so changes made after it was built
            // still travel with it.
            user.Gold = 12345;
            user.UserName = "Other";
            user.GuildNo = 77;
            // Items are keyed by kind and then by item id. The storage carries only the user and
            // this list, which lets the second login show what happens to kinds that were left
            // out.
            upload.ItemList = new() { [ItemType.GROCERY] = new() { [4] = new ItemProperty { UserNo = user.UserNo, ItemType = ItemType.GROCERY, ItemId = 4, Count = 9 } } };
            first.Send(PROTOCOL.PROPERTY_SYNC_REQ, new PropertySyncReqPacket { Storage = upload });
            first.Send(PROTOCOL.CLIENT_LOG_REQ, new ClientLogReqPacket { ClientLog = "OR, time:5", LogType = 1 });
            // a version request after the upload proves the upload was handled before the connection closes
            first.Send(PROTOCOL.VERSION_REQ, new VersionReqPacket { PacketVer = "0.60" });
            first.Next(PROTOCOL.VERSION_RES);

            // The client is closed ahead of the end of its using block so that the second login
            // starts with the first connection gone. The block disposes it once more at its end,
            // so Dispose has to bear a second call.
            first.Dispose();
            await WaitForNoConnections(server);

            using ScriptedClient second = server.Connect();
            var (again, _) = second.LogIn(identifier);
            UserProperty back = again.User();
            // Gold is taken from the upload, while the name and guild number keep the server's
            // values.
            Assert.Equal(12345, back.Gold);
            Assert.Equal("Hero01", back.UserName);
            Assert.Equal(0, back.GuildNo);
            var items = again.Single(m => m.Id == PROTOCOL.CONNECT_ITEM_NOTIFY).Body<ConnectItemNotifyPacket>().ItemList!;
            Assert.Equal(9, Assert.Single(items)!.Count);
            // kinds the upload did not carry keep what the server had
            Assert.Single(again.Single(m => m.Id == PROTOCOL.CONNECT_HERO_NOTIFY).Body<ConnectHeroNotifyPacket>().PropList!);
        }
    }

    [Fact]
    public async Task ARestartKeepsTheAccountAndItsRecords()
    {
        await using var server = new ServerFixture().Start();
        string identifier;
        using (ScriptedClient client = server.Connect())
            identifier = client.CreateAccount("Keeper");

        // Nothing was uploaded and LogIn was not called before this restart, so the account must
        // be found afterwards from what its creation left in storage.
        await server.Restart();

        using ScriptedClient after = server.Connect();
        var (notifies, _) = after.LogIn(identifier);
        Assert.Equal("Keeper", notifies.User().UserName);
        Assert.Equal(3, notifies.Single(m => m.Id == PROTOCOL.CONNECT_EQUIPMENT_NOTIFY).Body<ConnectEquipmentNotifyPacket>().EquipmentList!.Count);
    }

    /// <summary>
    /// Checks the records of an account that has not played yet. Single throws when a notify is
    /// missing or comes twice, so each lookup also proves that its packet was sent exactly once.
    /// </summary>
    private static void AssertStarterRecords(List<ScriptedClient.Received> notifies, long userNo)
    {
        var hero = Assert.Single(notifies.Single(m => m.Id == PROTOCOL.CONNECT_HERO_NOTIFY).Body<ConnectHeroNotifyPacket>().PropList!);
        Assert.Equal(1, hero!.DataId);

        var skill = Assert.Single(notifies.Single(m => m.Id == PROTOCOL.CONNECT_SKILL_NOTIFY).Body<ConnectSkillNotifyPacket>().PropList!);
        Assert.Equal((userNo, 0, (short)0), (skill!.UserNo, skill.DataId, skill.Level));

        var decks = notifies.Single(m => m.Id == PROTOCOL.CONNECT_ACTION_SKILL_DECK_NOTIFY).Body<ConnectActionSkillDeckNotifyPacket>().PropList!;
        Assert.Equal([0, 1, 2, 3, 4], decks.Select(d => (int)d!.DeckIndex));
        // Each of the five decks has nine slots, all holding 0. A shorter list would fail as well
        // as a filled slot.
        Assert.All(decks, d => Assert.Equal(new short[9], d!.SkillIdList));

        var gear = notifies.Single(m => m.Id == PROTOCOL.CONNECT_EQUIPMENT_NOTIFY).Body<ConnectEquipmentNotifyPacket>().EquipmentList!;
        Assert.Equal(
            [(EquipmentType.WEAPON_R, 1001), (EquipmentType.HELMET, 2001), (EquipmentType.ARMOR, 3001)],
            gear.Select(g => (g!.Type, g.DataId)));
        Assert.All(gear, g => Assert.Equal(1, g!.EquipState));

        var ranking = notifies.Single(m => m.Id == PROTOCOL.CONNECT_RAKING_NOTIFY).Body<ConnectRankingNotifyPacket>().RankingProp!;
        Assert.Equal((userNo, 1), (ranking.UserNo, ranking.Rank));
        Assert.NotNull(notifies.Single(m => m.Id == PROTOCOL.CONNECT_RAID_RAKING_NOTIFY).Body<ConnectRaidRankingNotifyPacket>().RaidRankingProp);
        Assert.NotNull(notifies.Single(m => m.Id == PROTOCOL.CONNECT_LOTTERY_TICKET_NOTIFY).Body<ConnectLotteryTicketNotifyPacket>().Prop);
    }

    /// <summary>
    /// Reads a downloaded table: four bytes with the unpacked length, lowest byte first, then a
    /// gzip stream. A text of 300 bytes would start with 2C 01 00 00.
    /// </summary>
    private static string Unpack(byte[] copy)
    {
        int length = BinaryPrimitives.ReadInt32LittleEndian(copy);
        using var gzip = new GZipStream(new MemoryStream(copy, 4, copy.Length - 4), CompressionMode.Decompress);
        using var text = new MemoryStream();
        gzip.CopyTo(text);
        // The prefix counts bytes, not characters, so it is compared before the UTF-8 text is
        // decoded.
        Assert.Equal(length, text.Length);
        return Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>
    /// Closing a client does not mean that the server has already dealt with it, so this polls the
    /// server's own count. It gives up after 1000 pauses of 5 ms, at least five seconds in all, and
    /// the closing assertion then fails the test instead of letting it go on with a connection
    /// still open.
    /// </summary>
    internal static async Task WaitForNoConnections(ServerFixture server)
    {
        for (int i = 0; i < 1000 && await server.Control.OpenConnectionCount() > 0; i++)
            await Task.Delay(5);
        Assert.Equal(0, await server.Control.OpenConnectionCount());
    }
}
