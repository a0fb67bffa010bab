/*
 * Plays named scenarios against a running server and checks which uploaded diamond balance ends up
 * stored. For rises, an entry of Cases does its own requests and uploads and returns the last
 * amount to add; the test uploads that, logs in again and compares the stored balance and the log.
 * For charges, the player pays for a guild or a nickname, then uploads the old balance and after
 * it the reduced one. Both begin with TestPlayer.JoinChanged, so the operator's figure is the
 * starting point before anything is measured.
 */
using GameStruct;
using LocalServer.Game.Uploads;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

/// <summary>
/// An upload's diamonds rise by what the server paid and what the records it brings explain, and a little more at once
/// and over time; a charge stays charged. The player starts from 1000 diamonds the operator gave it.
/// </summary>
public sealed class UploadRiseTests
{
    private const long Start = 1000;

    public static TheoryData<string, bool> Rises
    {
        get
        {
            // Only the name and the expected outcome go into the theory data; the test finds the
            // delegate in Cases by name.
            var rises = new TheoryData<string, bool>();
            foreach ((string name, (bool taken, _)) in Cases)
                rises.Add(name, taken);
            return rises;
        }
    }

    /// <summary>
    /// Play runs once the player has joined and returns what the final upload still adds. A case
    /// that returns 0 has already put its diamonds into its own uploads. Names must differ, since
    /// the indexer initializer would silently replace an earlier entry with the same name.
    /// </summary>
    private static readonly Dictionary<string, (bool Taken, Func<ServerFixture, TestPlayer, Task<long>> Play)> Cases = new()
    {
        ["one diamond less than an upload adds at once"] = (true, (_, _) => Rise(UploadRises.UnexplainedDiamonds - 1)),
        ["what an upload adds at once"] = (true, (_, _) => Rise(UploadRises.UnexplainedDiamonds)),
        ["one diamond more than an upload adds at once"] = (false, (_, _) => Rise(UploadRises.UnexplainedDiamonds + 1)),
        ["what ten minutes add"] = (true, async (server, _) =>
        {
            // Moves the server's clock instead of waiting; ten minutes are the 600 seconds in the
            // next sum.
            await server.Control.AdvanceClock(TimeSpan.FromMinutes(10));
            return UploadRises.UnexplainedDiamonds + (long)(UploadRises.UnexplainedDiamondsPerSecond * 600);
        }),
        ["a raid's diamonds"] = (true, (_, player) =>
        {
            // The answer tells what the server paid, so the highest rise to be taken is
            // RewardDiamond plus the amount allowed at once.
            var raid = player.Ask<RaidResultReqPacket, RaidResultSuccessResPacket>(PROTOCOL.RAID_RESULT_REQ, new() { Damage = 1500 }, PROTOCOL.RAID_RESULT_RES);
            return Rise(raid.RewardDiamond + UploadRises.UnexplainedDiamonds);
        }),
        ["one diamond more than a raid's"] = (false, (_, player) =>
        {
            var raid = player.Ask<RaidResultReqPacket, RaidResultSuccessResPacket>(PROTOCOL.RAID_RESULT_REQ, new() { Damage = 1500 }, PROTOCOL.RAID_RESULT_RES);
            // Same raid as above, but one diamond past that limit.
            return Rise(raid.RewardDiamond + UploadRises.UnexplainedDiamonds + 1);
        }),
        ["a received pack's diamonds"] = (true, (_, player) =>
        {
            player.Client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = new MailProperty
            {
                Title = "pack", AttachItemType = ItemType.DIAMOND, Value = 300, ExpiredTime = DateTime.Now.AddDays(7),
            } });
            // The claim below sends back the mail as the server answered it, not the object built
            // above.
            MailProperty mail = player.Client.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp!;
            player.Client.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = [mail] });
            player.Client.Next(PROTOCOL.RECEIVE_MAIL_ITEM_RES);
            return Rise(300 + UploadRises.UnexplainedDiamonds);
        }),
        ["an achievement stage claimed"] = (true, (_, player) =>
        {
            // The diamonds travel in the same upload as the record that explains them: 1000
            // becomes 2000, and the final upload repeats 2000.
            Claim(player, stage: 1, diamonds: 1000);
            return Rise(0);
        }),
        ["an achievement stage taken back and claimed again"] = (false, (_, player) =>
        {
            // The client's own balance goes 1000, 2000, 2000, 3000. Going back to stage 0 must not
            // let stage 1 explain another 1000, so the stored balance has to stay below 3000.
            Claim(player, stage: 1, diamonds: 1000);
            Claim(player, stage: 0, diamonds: 0);
            Claim(player, stage: 1, diamonds: 1000);
            return Rise(0);
        }),
        ["a new stage's first clear"] = (true, (_, player) =>
        {
            // The rise is the full amount allowed at once plus 100, so the new stage has to
            // account for the 100.
            player.Upload(user => { user.MaxStageNo += 1; user.Diamond += 100 + UploadRises.UnexplainedDiamonds; });
            return Rise(0);
        }),
        ["a stage lowered and cleared again"] = (false, (_, player) =>
        {
            // The first clear explains 100. Lowering the stage and reaching it again must not
            // explain a second 100, so the last upload asks for too much.
            player.Upload(user => { user.MaxStageNo += 1; user.Diamond += 100; });
            player.Upload(user => user.MaxStageNo -= 1);
            player.Upload(user => { user.MaxStageNo += 1; user.Diamond += 100 + UploadRises.UnexplainedDiamonds; });
            return Rise(0);
        }),
        ["an attendance day"] = (true, (_, player) =>
        {
            // Here the first attendance day has to account for 500 on top of the amount allowed at
            // once.
            player.Upload(user => { user.AttendanceDay = 1; user.Diamond += 500 + UploadRises.UnexplainedDiamonds; });
            return Rise(0);
        }),
    };

    /// <summary>Each case ends with the rise it then uploads; the stored balance shows whether it was taken.</summary>
    [Theory]
    [MemberData(nameof(Rises))]
    public async Task AnUploadRisesByWhatThePlayGivesAndNoMore(string rise, bool taken)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        TestPlayer player = await TestPlayer.JoinChanged(server, "Earner", new() { Diamond = Start });
        // Copied as a number now, because Upload changes player.User in place.
        long before = player.User.Diamond;
        long added = await Cases[rise].Play(server, player);
        player.Upload(user => user.Diamond += added);
        // This is the balance the client claims, whether or not the server took it.
        long uploaded = player.User.Diamond;

        player.Dispose();
        // The old connection must be gone before the next login, so that the record read back is
        // the one left after that session.
        await LoginWalkTests.WaitForNoConnections(server);
        using TestPlayer back = TestPlayer.LogIn(server, player.Identifier);
        Assert.Equal(taken, back.User.Diamond == uploaded);
        // The log must agree with the balance: a refusal leaves a line about the record upload,
        // and a taken rise leaves none.
        Assert.Equal(taken, !server.Log.Any(line => line.Contains("record upload", StringComparison.Ordinal) && line.Contains("refused", StringComparison.Ordinal)));
        // A refused rise may be stored in part or not at all, but the balance must not fall below
        // where the play began.
        if (!taken)
            Assert.True(back.User.Diamond < uploaded && back.User.Diamond >= before);
    }

    public static TheoryData<string> Charges => new() { "guild", "nickname" };

    /// <summary>The balance from before the charge is refused with one line; the balance after it is taken, and the charge stays.</summary>
    [Theory]
    [MemberData(nameof(Charges))]
    public async Task AnUploadThatIgnoresAChargeIsRefusedAndTheChargeStays(string charge)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        TestPlayer player = await TestPlayer.JoinChanged(server, "Spender", new() { Diamond = 1500 });
        // Of the 1500 diamonds, a guild leaves 500 and a new nickname leaves 1000.
        long cost = charge == "guild" ? 1000 : 500;
        if (charge == "guild")
        {
            player.Client.Send(PROTOCOL.CREATE_GUILD_REQ, new CreateGuildReqPacket { GuildName = "Thrift", EmblemId = 1, JoinType = (byte)GuildJoinType.JOIN_FREE });
            player.Client.Next(PROTOCOL.CREATE_GUILD_RES);
        }
        else
            player.Ask<ChangeNickNameReqPacket, ChangeNickNameSuccessResPacket>(PROTOCOL.CHANGE_NICKNAME_REQ, new() { NewName = "Renamed" }, PROTOCOL.CHANGE_NICKNAME_RES);

        // Sends the balance from before the payment, which would undo the charge if it were taken.
        player.Upload(user => user.Diamond = 1500);
        Assert.Single(server.Log, line => line.Contains($"after a charge of {cost}", StringComparison.Ordinal));
        // Now the client admits the charge, and this is the balance the next login must show.
        player.Upload(user => user.Diamond = 1500 - cost);

        player.Dispose();
        await LoginWalkTests.WaitForNoConnections(server);
        using TestPlayer back = TestPlayer.LogIn(server, player.Identifier);
        Assert.Equal(1500 - cost, back.User.Diamond);
    }

    /// <summary>
    /// Wraps a known amount as a finished task, for cases with nothing to await.
    /// </summary>
    private static Task<long> Rise(long diamonds) => Task.FromResult(diamonds);

    /// <summary>Uploads achievement 50 at <paramref name="stage"/> (the stages before it claimed) with <paramref name="diamonds"/> more.</summary>
    private static void Claim(TestPlayer player, int stage, long diamonds) =>
        player.Upload(user => user.Diamond += diamonds, records => records.AchievementList = new()
        {
            [50] = new AchievementProperty { UserNo = player.UserNo, Id = 50, SubId = stage, RepeatCount = 1 },
        });
}
