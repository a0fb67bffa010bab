using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Net.Boot;
using Game.Net.Protocol;
using Game.Tests.Boot;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Social;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using Player = Game.PlayerModel.Player;

namespace Game.Tests.Social;

/// <summary>The ranking popup opened from the world display's button against the in-process local server, with two accounts.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class LocalServerRankingTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("ranking-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    private static Transform Rows(GameObject popup) => popup.Transform.Find("Panel/Scroll View/Viewport/Content")!;

    private static List<(string Name, string Score, bool Medal)> Shown(GameObject popup) =>
        [.. Enumerable.Range(0, Rows(popup).ChildCount).Select(i => Rows(popup).GetChild(i)).Where(row => row.GameObject.ActiveSelf)
            .Select(row => (Label(row, row.Find("Text_Name")!.GameObject.ActiveSelf ? "Text_Name" : "Text_GuildName"), Label(row, "Text_Score"),
                row.Find("Icon_Medal")!.GameObject.ActiveSelf))];

    private static string Label(Transform node, string path) => node.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    private static string MyScore(GameObject popup) => Label(popup.Transform, "Panel/MyRank/Text_MyScore");

    // The records go up with the next sync, which has no answer: a board asked for after it on the same connection
    // comes back once the server has taken them (and opens the popup on the current tab's board). The figures stay
    // within what the server takes of one upload's rise: three stages, ten times the battle power of at least 1,000.
    private static void Progress(HeadlessHost host, int stage, double battlePower)
    {
        Player player = Player.Instance!;
        player.UserProperty.MaxStageNo = stage;
        player.UserProperty.BattlePower = battlePower;
        player.ForceStorageSync();
        host.RunFrames(3, 0.02f);
        bool answered = false;
        ProcessPacket.RecvSuccessPacketHandler heard = (id, _) => answered |= id == PROTOCOL.DUEL_RANKING_RES;
        ProcessPacket.RecvSuccessPacketEvent += heard;
        SendPacket.Server.DuelRankingReq();
        RunUntil(host, () => answered);
        ProcessPacket.RecvSuccessPacketEvent -= heard;
    }

    [Fact]
    public async Task EachTabShowsTheServersBoardAndTheOwnPlaceWithNamesAsTyped()
    {
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        using (HeadlessHost first = LocalServerGuildTests.Started(ports, Path.Combine(dataDirectory, "rival"), "<b>@1"))
            Progress(first, stage: 4, battlePower: 4_000);

        using HeadlessHost host = LocalServerGuildTests.Started(ports, Path.Combine(dataDirectory, "hero"), "Hero");
        RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene);
        DismissPopups(host);
        Progress(host, stage: 3, battlePower: 50);
        RunUntil(host, () => GameObject.Find(UIWorld.Key)?.GetComponent<UIWorld>() is not null);
        UIWorld display = GameObject.Find(UIWorld.Key)!.GetComponent<UIWorld>()!;
        display.ShowRanking();
        RunUntil(host, () => GameObject.Find(RankingPopup.Key) is { ActiveInHierarchy: true } popup && Shown(popup).Count > 0);
        GameObject popup = GameObject.Find(RankingPopup.Key)!;
        RankingPopup ranking = popup.GetComponent<RankingPopup>()!;
        Assert.Equal(RankingBoard.BATTLE_POWER, ranking.CurrentBoard);

        // a tab's board has come when the own place's caption or the rows change
        List<(string, string, bool)> Board(RankingPopup.MenuType tab)
        {
            var before = (Shown(popup), Label(popup.Transform, "Panel/MyRank/Text_MyRank"));
            ranking.ChangeMenu(tab);
            RunUntil(host, () => !Shown(popup).SequenceEqual(before.Item1) || Label(popup.Transform, "Panel/MyRank/Text_MyRank") != before.Item2);
            return Shown(popup);
        }

        Assert.Equal([(UiKit.PlayerText("<b>@1"), "4A", true), ("Hero", "50", true)], Shown(popup));
        Assert.Equal("2", MyScore(popup));
        Assert.Equal([(UiKit.PlayerText("<b>@1"), "4 (1-4)", true), ("Hero", "3 (1-3)", true)], Board(RankingPopup.MenuType.STAGE));
        Assert.Equal("2", MyScore(popup));

        // the duel board is the ladder in joining order, so the hero is second although duel answers carry no own place
        Assert.Equal([(UiKit.PlayerText("<b>@1"), "Lv.1", true), ("Hero", "Lv.1", true)], Board(RankingPopup.MenuType.DUEL));
        Assert.Equal("2", MyScore(popup));
        Assert.Equal(UiKit.PlayerText("<b>@1"), Label(popup.Transform, "Panel/RankerFrame/Ranker1/Text_Name"));
        Assert.False(popup.Transform.Find("Panel/RankerFrame/Ranker3")!.GameObject.ActiveSelf);

        Assert.Empty(Board(RankingPopup.MenuType.RAID));
        Assert.Equal(UiKit.Text("TEXT_OUT_OF_RANK"), MyScore(popup));

        Assert.Empty(Board(RankingPopup.MenuType.GUILD));
        Assert.Equal(UiKit.Text("TEXT_RANKING_MY_GUILD_RANK"), Label(popup.Transform, "Panel/MyRank/Text_MyRank"));
        Assert.Equal(-270, popup.Transform.Find("Panel/Scroll View")!.GetComponent<RectTransform>()!.OffsetMax.Y);
        Assert.All(new[] { 1, 2, 3 }, place => Assert.False(popup.Transform.Find($"Panel/RankerFrame/Ranker{place}")!.GameObject.ActiveSelf));
    }
}
