/*
 * Plays three accounts one after another against a single server that keeps running, so what one
 * session changes must come back from the server in the next. Ann founds a guild, Bo and Cy join
 * it, Ann sets grades, Bo changes the notice and Cy reads it. Ann then banishes Cy, and the last
 * two sessions check what Bo and Cy see. Each session disposes its client before the next starts,
 * and the user numbers collected early address members later.
 */
using Engine.Hosting;
using Game.Net.Protocol;
using Game.Tests.Boot;
using Game.UI.Social;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Social;

/// <summary>Running a guild against the in-process local server: three accounts, each played in turn from its own client folder.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerGuildManagementTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("guild-run-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task GradeChangesTheNoticeAndABanishmentReachEveryMember()
    {
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        // One folder per account: reopening a folder without a nickname logs in with the account
        // stored there.
        string ann = Path.Combine(dataDirectory, "ann"), bo = Path.Combine(dataDirectory, "bo"), cy = Path.Combine(dataDirectory, "cy");
        // Filled while each account is logged in, because the grade and banish requests name their
        // target by user number when that player is offline.
        var numbers = new Dictionary<string, long>();

        using (HeadlessHost host = LocalServerGuildTests.Started(ports, ann, "Ann"))
        {
            Player player = Player.Instance!;
            numbers["Ann"] = player.UserNo;
            LocalGameStart.EarnDiamonds(host, 3000, 2000);
            // JOIN_FREE lets the later applications make members at once, with no session for
            // accepting them.
            SendPacket.Guild.CreateGuildReq("Lanterns", 2, (byte)GuildOpenType.OPEN_PUBLIC, (byte)GuildJoinType.JOIN_FREE, "We light the way");
            RunUntil(host, () => Guild.Instance!.IsLeader(player.UserNo));
        }
        foreach ((string name, string client) in new[] { ("Bo", bo), ("Cy", cy) })
        {
            using HeadlessHost host = LocalServerGuildTests.Started(ports, client, name);
            numbers[name] = Player.Instance!.UserNo;
            SendPacket.Guild.SearchGuildReq("Lanterns");
            // Waiting for exactly one search result guarantees that index 0 below is the guild
            // just founded.
            RunUntil(host, () => Guild.Instance!.RecommendedGuildList.Count == 1);
            SendPacket.Guild.ApplyGuildReq(Guild.Instance!.RecommendedGuildList[0].Prop!.GuildNo, 0);
            // Both the player's guild number and the member entry must have arrived before the
            // client is closed.
            RunUntil(host, () => Player.Instance!.UserProperty.GuildNo > 0 && Guild.Instance.GetMember(Player.Instance.UserNo) is not null);
        }

        using (HeadlessHost host = LocalServerGuildTests.Started(ports, ann))
        {
            Guild guild = Guild.Instance!;
            RunUntil(host, () => guild.MemberList.Count == 3);
            SendPacket.Guild.ChangeGuildMemberGradeReq(numbers["Bo"], (byte)GuildMemberGrade.CO_LEADER);
            SendPacket.Guild.ChangeGuildMemberGradeReq(numbers["Cy"], (byte)GuildMemberGrade.ELITE);
            // One wait covers both requests, since the text matches only when both grades have
            // changed.
            RunUntil(host, () => Grades(guild) == "Ann:LEADER Bo:CO_LEADER Cy:ELITE");
        }

        using (HeadlessHost host = LocalServerGuildTests.Started(ports, bo))
        {
            Guild guild = Guild.Instance!;
            // Bo's new grade is confirmed from a fresh login before the notice request is sent
            // under it.
            RunUntil(host, () => Grades(guild) == "Ann:LEADER Bo:CO_LEADER Cy:ELITE");
            SendPacket.Guild.ChangeGuildNoticeReq("Raid at nine");
            RunUntil(host, () => guild.GuildProp.Notice == "Raid at nine");
        }

        using (HeadlessHost host = LocalServerGuildTests.Started(ports, cy))
        {
            Guild guild = Guild.Instance!;
            RunUntil(host, () => Grades(guild) == "Ann:LEADER Bo:CO_LEADER Cy:ELITE");
            Assert.Equal("Raid at nine", guild.GuildProp.Notice);
        }

        using (HeadlessHost host = LocalServerGuildTests.Started(ports, ann))
        {
            Guild guild = Guild.Instance!;
            RunUntil(host, () => guild.MemberList.Count == 3);
            SendPacket.Guild.BanishGuildMemberReq(numbers["Cy"]);
            RunUntil(host, () => Grades(guild) == "Ann:LEADER Bo:CO_LEADER");
        }

        using (HeadlessHost host = LocalServerGuildTests.Started(ports, bo))
        {
            Guild guild = Guild.Instance!;
            // Waits for any members rather than for two, so a list still holding Cy fails the
            // comparison below with its contents shown.
            RunUntil(host, () => guild.MemberList.Count > 0);
            Assert.Equal("Ann:LEADER Bo:CO_LEADER", Grades(guild));
        }

        using (HeadlessHost host = LocalServerGuildTests.Started(ports, cy))
        {
            // The expected state is empty and gives nothing to wait for, so ten frames leave time
            // for guild data to arrive wrongly.
            host.RunFrames(10, 0.02f);
            Assert.Equal(0, Player.Instance!.UserProperty.GuildNo);
            Assert.Empty(Guild.Instance!.MemberList);
        }
    }

    /// <summary>
    /// Sorting by name makes the text independent of list order, as in "Ann:LEADER Bo:CO_LEADER".
    /// </summary>
    private static string Grades(Guild guild) =>
        string.Join(" ", guild.MemberList.OrderBy(m => m.UserName).Select(m => $"{m.UserName}:{(GuildMemberGrade)m.MemberProp!.Grade}"));
}
