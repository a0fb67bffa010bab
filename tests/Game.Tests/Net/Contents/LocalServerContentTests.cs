/*
 * Runs the game client and the local server in one process and checks that requests sent through
 * SendPacket are answered and change the player model. The single test starts the server,
 * completes a first run, then sends requests step by step, using RunUntil to wait for each
 * expected state. Later steps rest on earlier ones: the chat line must carry the new nickname, and
 * the draw must use up the tickets bought before.
 */
using Engine.Hosting;
using Game.Net.Protocol;
using Game.Tests.Boot;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Net.Contents;

/// <summary>The client's own request builders against the in-process local server, after a real first start.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerContentTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("content-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task TheContentAndSocialRequestsOfTheClientAreAnsweredAndLandInThePlayerModel()
    {
        string serverData = Directory.CreateDirectory(Path.Combine(dataDirectory, "server")).FullName;
        // Written before the server starts. The code is stored in upper case and redeemed below in
        // lower case, so the match must ignore case.
        File.WriteAllText(Path.Combine(serverData, "coupons.json"), """[{ "code": "WELCOME", "itemType": "DIAMOND", "dataId": 0, "value": 600 }]""");
        await using var server = new LocalGameServer();
        // The test fixes no port numbers; the ports returned here are handed to the client's
        // start.
        ServerPorts ports = server.Start(new LocalServerOptions { DataDirectory = serverData, InquiryPort = 0, GamePort = 0, Log = _ => { } });

        using HeadlessHost host = Start(ports, Path.Combine(dataDirectory, "client"));
        CompleteFirstRun(host, "Hero01");
        RunUntil(host, () => Player.Instance is { ConnectSuccessReceived: true });
        Player player = Player.Instance!;
        var answered = new List<PROTOCOL>();
        ProcessPacket.RecvSuccessPacketEvent += (protocol, _) => answered.Add(protocol);

        SendPacket.Server.StageRankingReq();
        SendPacket.Server.DuelRankingReq();
        SendPacket.Server.SearchDuelTargetReq();
        SendPacket.User.TowerRankingReq(1);
        RunUntil(host, () => answered.Contains(PROTOCOL.TOWER_RANKING_RES));
        // Only the last request was waited for, so this also expects the three earlier answers to
        // have arrived by then.
        Assert.Superset(new HashSet<PROTOCOL> { PROTOCOL.STAGE_RANKING_RES, PROTOCOL.DUEL_RANKING_RES, PROTOCOL.SEARCH_DUEL_TARGET_RES }, answered.ToHashSet());

        SendPacket.User.BuyLotteryTicketsReq(37);
        RunUntil(host, () => player.Storage.GetLotteryTicketProperty().LotteryNumbers == 37);

        // The balance is read just before redeeming, so the check depends only on the coupon's
        // 600.
        long diamonds = player.UserProperty.Diamond;
        SendPacket.Coupon.InstantCouponUseReq("welcome");
        RunUntil(host, () => player.UserProperty.Diamond == diamonds + 600);

        SendPacket.User.ChangeNickNameReq("Renamed");
        RunUntil(host, () => player.UserName == "Renamed");

        SendPacket.Guild.GetGuildRecommendationReq(0);
        RunUntil(host, () => answered.Contains(PROTOCOL.GET_GUILD_RECOMMENDATION_RES));
        SendPacket.Chat.ChatReq(ChatType.CHAT, "<b>hello</b>");
        RunUntil(host, () => player.ChatList.Any(line => line.Content == "<b>hello</b>" && line.Name == "Renamed"));

        // The draw is started from the server's side, so the count falling from 37 to 0 shows that
        // the client takes in a change it did not request.
        Assert.Equal(11, await server.Control!.DrawLottery(11));
        RunUntil(host, () => player.Storage.GetLotteryTicketProperty().LotteryNumbers == 0);
    }
}
