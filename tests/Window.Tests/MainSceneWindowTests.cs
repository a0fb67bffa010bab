/*
 * Starts the game against a local server with a fresh data directory, lets the hero fight without
 * a window, then opens one and draws three states of the same scene. The states follow one another
 * on one host: the hunt, the defeat screen, then power saving. Each state is checked by the label
 * texts of its last frame and by pixel counts in regions of the canvas.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Game.Battle;
using Game.UI.Main;
using LocalServer.Hosting;
using StbImageSharp;
using static Game.Tests.Boot.LocalGameStart;
using static Window.Tests.CanvasProbe;
using BattleObject = Game.Battle.Battle;

namespace Window.Tests;

/// <summary>The main scene of a fresh account in a real window: the hunt with its frame and menu, the defeat screen and power saving.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class MainSceneWindowTests : IDisposable
{
    /// <summary>
    /// The test's own directory, so the account starts fresh; Dispose removes it once the test
    /// method has ended and its server and host are closed.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("main-window-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    /// <summary>
    /// Sorted by ordinal so that a failure message lists the texts in the same order on each run.
    /// </summary>
    private static string Drawn(HashSet<string> texts) => string.Join(" | ", texts.Order(StringComparer.Ordinal));

    private static void AssertDrawn(HashSet<string> texts, string path, params string[] expected)
    {
        foreach (string text in expected)
            Assert.True(texts.Contains(text), $"\"{text}\" is not drawn on {path}; drawn: {Drawn(texts)}");
    }

    [Fact]
    public async Task TheHeroFightsUnderTheMainFrameThenIsDefeatedThenSavesPower()
    {
        ScreenShot.RequireDisplay();
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Watcher1");
        // A deconstruction can't carry using, so these second names only tie the two objects to
        // the method's scope. They are disposed in reverse order, the host before the server it
        // talks to.
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        var kills = 0;
        Enemy.MonsterDiedEvent += _ => kills++;
        // At most 3000 frames of 0.02 s, which is 60 s of game time; the loop ends early at the
        // second kill.
        for (int i = 0; i < 3000 && kills < 2; i++) host.RunFrames(1, 0.02f);
        Assert.True(kills >= 2, "the hero killed no monster");
        DismissPopups(host);

        CanvasMain main = GameObject.Find(CanvasMain.ObjectName)!.GetComponent<CanvasMain>()!;
        BattleObject battle = BattleObject.Instance!;
        using var window = GameWindow.Open(new WindowOptions { Title = "main scene", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        var (path, image, texts) = ScreenShot.Draw(host.Host, renderer, 6, "main-hunt.png");
        AssertDrawn(texts, path, "Watcher1", main.textLevel!.Text, main.textGold!.Text, "Hero", "Shop", "Auto ON", "Settings", "Bag");
        Assert.True(HeroPixels(image, battle) > 300, $"the hero's figure is not drawn in its colours on {path}");
        // The strip covers y 1750 to 1920, the bottom of the 1080 by 1920 canvas, and a pixel
        // counts when it isn't nearly black.
        Assert.True(CountPixels(image, new RectF(0, 1750, 1080, 170), p => p.R + p.G + p.B > 60) > 10000, $"the menu bar is not drawn on {path}");

        // Called directly, so the defeat screen doesn't depend on the hero losing a fight. It gets
        // 40 frames, about 1.3 s, where the other two pictures get 6.
        main.BattleDefeated();
        (path, image, texts) = ScreenShot.Draw(host.Host, renderer, 40, "main-defeated.png");
        AssertDrawn(texts, path, "Defeated", "Watcher1");
        Assert.True(CountPixels(image, new RectF(0, 700, 1080, 400), p => p.R > p.G + 20 && p.R > p.B + 20) > 50000, $"the defeat screen's red veil is not drawn on {path}");

        main.SetLowMode(true);
        (path, image, texts) = ScreenShot.Draw(host.Host, renderer, 6, "main-power-saving.png");
        AssertDrawn(texts, path, "Power saving", "Your hero is fighting", "Hold the screen to return");
        // Only the start is compared because the seconds vary from run to run; it holds while the
        // shown time is under a minute.
        Assert.Contains(texts, t => t.StartsWith("Time : 00:00:", StringComparison.Ordinal));
        // This menu label was required in the hunt picture, so its absence shows that the menu is
        // no longer drawn.
        Assert.DoesNotContain("Hero", texts);
        Assert.True(HeroPixels(image, battle) < 20, $"the battle still shows through power saving on {path}");
    }

    // The browns and skin tones of the hero figure, in the box over the hero's feet: the grass is green and the sky blue.
    private static int HeroPixels(ImageResult image, BattleObject battle)
    {
        var camera = Engine.World2D.Camera.Main!;
        System.Numerics.Vector2 feet = camera.WorldToCanvasPoint(battle.GetCharacter()!.Unit.Transform.Position);
        // Canvas y grows downwards, so the box ends at the feet and reaches 320 up. Feet at (540,
        // 1000) give x 440 to 640 and y 680 to 1000.
        var box = new RectF(feet.X - 100, feet.Y - 320, 200, 320);
        // Red must lead green by more than 20 and blue by more than 50: (200, 150, 100) counts,
        // grass such as (80, 160, 60) doesn't.
        return CountPixels(image, box, p => p.R > 100 && p.R > p.G + 20 && p.R > p.B + 50);
    }
}
