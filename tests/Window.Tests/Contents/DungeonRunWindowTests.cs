/*
 * Plays a whole dungeon against a local server and draws it in a real window at two points: during
 * the fight and at the result panel. The server and the headless host run the game, while the
 * window and renderer serve only the drawing. The test moves on by waiting for game state, first
 * the dungeon battle, then the active result panel, then the normal hunt after OK is clicked.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Testing;
using Game.Battle;
using Game.PlayerModel;
using Game.Tests.Screens.Contents;
using Game.UI.Contents;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using static Window.Tests.CanvasProbe;
using BattleObject = Game.Battle.Battle;

namespace Window.Tests;

/// <summary>A dungeon played from the contents menu in the main scene of a real window, to its result panel and back to the hunt.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class DungeonRunWindowTests : IDisposable
{
    /// <summary>
    /// A fresh directory for each test instance, handed to the local server start and deleted with
    /// its contents in Dispose.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("dungeon-window-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task TheFirstDungeonIsPlayedFromTheMenuToItsResultPanel()
    {
        // Comes first, so that nothing has been started if the display requirement is not met.
        ScreenShot.RequireDisplay();
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Delver9");
        // The using declarations end in reverse order: renderer, window, host and last the server,
        // so the game is gone before its server stops.
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        Player player = ContentsRun.Ready(host, promotion: 1);
        // The player is strengthened before entering, since the test has to reach the result panel
        // of a cleared stage.
        ContentsRun.Strengthen(player, 200_000);
        using var window = GameWindow.Open(new WindowOptions { Title = "dungeon", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        ContentsRun.EnterFirstDungeon(host);
        BattleObject battle = BattleObject.Instance!;
        RunUntil(host, () => battle.battleContentsType == BattleContentsType.DUNGEON);
        var (path, image, texts) = ScreenShot.Draw(host.Host, renderer, 90, "main-dungeon.png");
        Assert.True(texts.Contains("Horned Bull King"), $"the dungeon boss is not named on {path}; drawn: {string.Join(" | ", texts)}");
        // the cave's backdrop reaches down to the skill bar: none of the camera's plain ground shows under it
        Color32 bare = Game.Net.Boot.Scenes.MainSceneBattle.Ground;
        // Only exact matches of the ground's red, green and blue count; alpha is ignored and up to
        // 99 stray pixels are tolerated.
        Assert.True(CountPixels(image, new RectF(0, 300, 1080, 1150), p => p.R == bare.R && p.G == bare.G && p.B == bare.B) < 100, $"the battle area shows bare ground on {path}");

        // The pattern is false both for a missing panel and for an inactive one, so the wait ends
        // only when the panel is showing.
        RunUntil(host, () => GameObject.Find(DungeonReward.Key) is { ActiveInHierarchy: true });
        (path, _, texts) = ScreenShot.Draw(host.Host, renderer, 40, "main-dungeon-result.png");
        foreach (string text in new[] { "Clear reward", "Best stage cleared", "1", "Challenge reward", "50,000", "OK" })
            Assert.True(texts.Contains(text), $"\"{text}\" is not drawn on {path}; drawn: {string.Join(" | ", texts)}");

        // The reference is kept from before the click, so the panel can still be examined once it
        // has closed.
        GameObject panel = GameObject.Find(DungeonReward.Key)!;
        host.ClickAt(Game.Tests.Screens.ScreenWorld.Node(panel, "Panel/Button_OK"));
        RunUntil(host, () => battle.battleContentsType == BattleContentsType.HUNTING_NORMAL);
        Assert.False(panel.ActiveSelf);
    }
}
