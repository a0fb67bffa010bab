/*
 * Plays a fresh account against a local server until a monster dies, then opens a window and
 * checks three states of the world display. Each state is set up on live game objects, drawn for
 * some frames by ScreenShot.Draw, and judged by the set of texts that were drawn. The states build
 * on each other in one session, so their order matters: hunt, boss victory, premium notice.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Game.Battle;
using Game.UI.Kit;
using Game.UI.Main;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Window.Tests;

/// <summary>The world display over a fresh account's hunt in a real window, then the title and banner of a field boss won and the notice of a premium buff.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class WorldDisplayWindowTests : IDisposable
{
    /// <summary>
    /// Created anew for each test instance; the server and host are disposed when the test method
    /// ends, so Dispose deletes the directory only after them.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("world-window-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    private static void AssertDrawn(HashSet<string> texts, string path, params string[] expected)
    {
        foreach (string text in expected)
            Assert.True(texts.Contains(text), $"\"{text}\" is not drawn on {path}; drawn: {string.Join(" | ", texts.Order(StringComparer.Ordinal))}");
    }

    [Fact]
    public async Task TheHuntShowsItsRegionPowerBossChallengeAndShortcutsThenABossVictoryItsTitleAndBannerAndAPremiumBuffItsNotice()
    {
        ScreenShot.RequireDisplay();
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Watcher2");
        // The deconstructed variables cannot carry a using themselves, so these two aliases own
        // the disposal. It runs in reverse order: renderer, window, host, then server.
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        var kills = 0;
        Enemy.MonsterDiedEvent += _ => kills++;
        // Runs at most 3000 frames of 0.02 s, one simulated minute, and stops at the first kill.
        // Running out of frames does not fail the test here.
        for (int i = 0; i < 3000 && kills < 1; i++) host.RunFrames(1, 0.02f);
        DismissPopups(host);
        UIWorld world = GameObject.Find(UIWorld.Key)!.GetComponent<UIWorld>()!;
        using var window = GameWindow.Open(new WindowOptions { Title = "world display", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        var (path, _, texts) = ScreenShot.Draw(host.Host, renderer, 6, "world-hunt.png");
        // The region label must be a name, a space and two numbers joined by a hyphen, such as
        // "Forest 1-2".
        Assert.Matches(@"^\S.* \d+-\d+$", world.textRegionName!.Text);
        Assert.NotEqual("0", world.battlePower!.Text);
        AssertDrawn(texts, path, world.textRegionName.Text, world.battlePower.Text, "Boss Challenge", "Repeat",
            "Quests", "Pass", "Mailbox", "Ranking", "Chat", "Guild", "Map", "Buffs");

        // The victory is reported straight to the display, so no boss has to be fought; 15 frames
        // are then drawn before the texts are read.
        world.BattleVictory(BattleContentsType.HUNTING_BOSS, true);
        (path, _, texts) = ScreenShot.Draw(host.Host, renderer, 15, "world-boss-victory.png");
        AssertDrawn(texts, path, "Victory!", "Boss defeated!");
        Assert.DoesNotContain("Boss Challenge", texts);
        Assert.Equal(BuffTemplates.BossKillBanner, world.bossKillReward!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite?.Name);

        // the notice a premium buff's broadcast shows, in its place on the top canvas
        GameObject top = GameObject.Find(CanvasLayer.Top.ObjectName())!;
        PremiumBuffPopup notice = Templates.Instantiate(BuffTemplates.PremiumNoticeKey, top.Transform).GetComponent<PremiumBuffPopup>()!;
        UIWorld.PlaceAt(notice.GameObject, UIWorld.PremiumNoticePlace);
        Game.PlayerModel.Player.Instance!.UpdatePremiumBuff(new DateTime(2026, 12, 30, 20, 0, 0));
        notice.SetData(0, "Benefactor");
        (path, _, texts) = ScreenShot.Draw(host.Host, renderer, 6, "world-premium-notice.png");
        Assert.Equal(BuffTemplates.PremiumNoticeBanner, notice.GetComponent<Engine.UI.Image>()!.Sprite?.Name);
        // The expected strings come from the notice's own labels, so this proves that they are
        // drawn, not how they are worded.
        AssertDrawn(texts, path, notice.title!.Text, notice.desc!.Text);
    }
}
