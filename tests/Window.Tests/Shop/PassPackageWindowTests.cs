/*
 * Plays the real route to the pass popup: a local server and a headless game are started on a
 * temporary data directory, the world display is awaited, and its pass button is clicked. The
 * running game's canvas is then drawn through a window opened only for the picture. Using
 * declarations end in reverse order, so renderer and window go first, then the game, then its
 * server, and only afterwards does Dispose delete the directory.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Testing;
using Engine.UI;
using Game.UI.Main;
using Game.UI.Shop;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Window.Tests;

/// <summary>The pass popup opened by the world display's pass button of a fresh account's hunt, drawn in a real window.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class PassPackageWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each run starts from an empty directory and
    /// thus a fresh account.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("pass-window-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public async Task ThePassButtonOpensThePassesOfTheGeneralKindWithTheDailyHuntPasssSteps()
    {
        // Comes first so that a machine without a display doesn't start a server and a game for
        // nothing.
        ScreenShot.RequireDisplay();
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Climber");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        RunUntil(host, () => GameObject.Find(UIWorld.Key)?.GetComponent<UIWorld>() is not null);
        // Popups that greet a new account could lie over the pass button and take the click, which
        // goes to a screen position and not straight to the handler.
        DismissPopups(host);
        UIWorld world = GameObject.Find(UIWorld.Key)!.GetComponent<UIWorld>()!;
        using var window = GameWindow.Open(new WindowOptions { Title = "pass popup", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        host.ClickAt((RectTransform)world.btnPassPackage!.Transform);
        host.RunFrames(2, 0.02f);
        GameObject popup = GameObject.Find(PassPackagePopup.Key)!;
        Assert.True(popup.ActiveInHierarchy);
        var (path, _, texts) = ScreenShot.Draw(host.Host, renderer, 4, "screen-PassPackagePopup.png");

        foreach (string text in new[] { "General Passes", "Level Passes", "Stage Passes", "Draw Passes", "Daily Hunt Pass", "Promotion Pass",
                     "Defeat 500 monsters today", "Free", "Premium", "Premium rewards today: 5,500 diamonds", "$9.99", "Receive all", "20", "700" })
            Assert.True(texts.Contains(text), $"\"{text}\" is not drawn on {path}; drawn: {string.Join(" | ", texts.Order(StringComparer.Ordinal))}");
    }
}
