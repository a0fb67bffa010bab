/*
 * Follows a guild that needs permission to join through four client sessions on one running
 * server: founding, applying, accepting, then leaving. The guild number and the applicant's user
 * number are carried from session to session to recognise the same guild and player. The last
 * session also tries to buy a guild buff after leaving and expects the diamonds back. Started
 * brings a client up to a finished connection, and the other local server tests of this namespace
 * use it too.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Net.Protocol;
using Game.Tests.Boot;
using Game.UI.Kit;
using Game.UI.Social;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Social;

/// <summary>The guild model against the in-process local server: two accounts, each played in turn from its own client folder.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerGuildTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("guild-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task AFoundedGuildIsFoundAppliedToAndJoinedAndLeavingEmptiesItWhileARefusedBuffIsRefunded()
    {
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        string founderClient = Path.Combine(dataDirectory, "founder");
        string seekerClient = Path.Combine(dataDirectory, "seeker");
        long guildNo;
        long seekerNo;

        using (HeadlessHost host = Started(ports, founderClient, "Founder"))
        {
            Player player = Player.Instance!;
            EarnDiamonds(host, 3000, 2000);
            // JOIN_PERMISSION makes an application wait for the founder, which is why the
            // applicant is still without a guild at the end of the next session.
            SendPacket.Guild.CreateGuildReq("Lanterns", 2, (byte)GuildOpenType.OPEN_PUBLIC, (byte)GuildJoinType.JOIN_PERMISSION, "We light the way");
            RunUntil(host, () => player.UserProperty.GuildNo > 0);
            guildNo = player.UserProperty.GuildNo;
            // The 3000 and 2000 earned make 5000, so 4000 left means that founding took 1000.
            Assert.Equal(4000, player.UserProperty.Diamond);
            Assert.Equal(("Lanterns", guildNo), (Guild.Instance!.GuildProp.GuildName, Guild.Instance.GuildProp.GuildNo));
            // Leadership is awaited separately from the guild number, which may be set earlier.
            RunUntil(host, () => Guild.Instance.IsLeader(player.UserNo));
        }

        using (HeadlessHost host = Started(ports, seekerClient, "Seeker"))
        {
            Player player = Player.Instance!;
            seekerNo = player.UserNo;
            Guild guild = Guild.Instance!;
            SendPacket.Guild.SearchGuildReq("Lanterns");
            RunUntil(host, () => guild.RecommendedGuildList.Count == 1);
            Assert.Equal("Founder", guild.RecommendedGuildList[0].GuildLeaderName);

            // The application leaves no change in the player to wait for, so the test listens for
            // its answer. Only after that does a guild number of 0 show that applying alone does
            // not join.
            var answered = new List<PROTOCOL>();
            ProcessPacket.RecvSuccessPacketEvent += (id, _) => answered.Add(id);
            SendPacket.Guild.ApplyGuildReq(guild.RecommendedGuildList[0].Prop!.GuildNo, 0);
            RunUntil(host, () => answered.Contains(PROTOCOL.APPLY_GUILD_RES));
            Assert.Equal(0, player.UserProperty.GuildNo);
        }

        using (HeadlessHost host = Started(ports, founderClient))
        {
            Guild guild = Guild.Instance!;
            // The application was made in another session, so finding it here shows that the
            // server kept it.
            RunUntil(host, () => guild.AdmissionWaitingList.Any(w => w.Prop!.UserNo == seekerNo));
            SendPacket.Guild.AcceptGuildAdmissionReq(seekerNo);
            RunUntil(host, () => guild.MemberList.Count == 2);
            Assert.Empty(guild.AdmissionWaitingList);
        }

        using (HeadlessHost host = Started(ports, seekerClient))
        {
            Player player = Player.Instance!;
            Guild guild = Guild.Instance!;
            // Acceptance happened while the seeker was offline; the guild number and both members
            // must come with this login.
            RunUntil(host, () => player.UserProperty.GuildNo == guildNo && guild.MemberList.Count == 2);
            Assert.Equal(["Founder", "Seeker"], guild.MemberList.Select(m => m.UserName));

            SendPacket.Guild.LeaveGuildReq();
            RunUntil(host, () => player.UserProperty.GuildNo == 0);
            // Checked without a further wait: the member list and guild name must be cleared by
            // the time the guild number is 0.
            Assert.Empty(guild.MemberList);
            Assert.Equal("", guild.GuildProp.GuildName);

            EarnDiamonds(host, 300);
            // The price is taken on the client at once, 300 to 0 with no frame in between. The
            // player has no guild by now, the purchase is refused and the balance returns to 300.
            guild.PurchaseGuildBuffByDiamond(1);
            Assert.Equal(0, player.UserProperty.Diamond);
            RunUntil(host, () => player.UserProperty.Diamond == 300);
        }
    }

    /// <summary>
    /// A start of the client in its folder: the first run with <paramref name="nickname"/>, or a login with the
    /// stored account, which continues with the server's copy when asked (both copies were saved at the same time).
    /// </summary>
    internal static HeadlessHost Started(ServerPorts ports, string client, string? nickname = null)
    {
        // The caller owns the returned host and must dispose it.
        HeadlessHost host = Start(ports, client);
        if (nickname is not null) CompleteFirstRun(host, nickname);
        // Ends on either outcome, because a login that asks which copy to use does not connect
        // until it is answered. Without a question the click is skipped and the second wait passes
        // immediately.
        RunUntil(host, () => Player.Instance is { ConnectSuccessReceived: true } || AskedWhichCopy() is not null);
        AskedWhichCopy()?.OnClick.Invoke();
        RunUntil(host, () => Player.Instance is { ConnectSuccessReceived: true });
        return host;
    }

    /// <summary>
    /// The dialog is looked up by an object name equal to its title text; null means that it is not
    /// open or has no such button.
    /// </summary>
    private static Button? AskedWhichCopy() =>
        GameObject.Find(UiKit.Text("TEXT_USERDATA_LOAD_TITLE"))?.Transform.Find("BG/OK")?.GameObject.GetComponent<Button>();
}
