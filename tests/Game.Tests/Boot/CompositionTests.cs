/*
 * Compares the static link properties of an engine world in which no game was started with those
 * of a world that has reached the main scene, so a link left at its first value is reported by
 * name. A second test sends the back key to a popup raised by hand and watches the host's quit
 * request. Both get server and client from LocalGameStart, with their files below one temporary
 * directory that Dispose deletes once the test body has closed its hosts and server. The links,
 * NetworkManager.Instance and the active scene are process-wide, hence the collection that
 * disables parallel runs.
 */
using System.Reflection;
using Engine.Hosting;
using Engine.Scenes;
using Game.Frame;
using Game.Net.Boot;
using Game.Net.Protocol.Dispatch;
using Game.Records;
using Game.Tables;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Game.Tests.Boot;

/// <summary>The game's real composition, headless: every seam between the subsystems is the live one once the game runs.</summary>
[Collection(BootWorldCollection.Name)]
public sealed class CompositionTests : IDisposable
{
    /// <summary>
    /// A class of links is checked only if it is listed here; a new one has to be added by hand.
    /// </summary>
    private static readonly Type[] LinkClasses = [typeof(FrameLinks), typeof(FrameLookups), typeof(RecordLinks), typeof(TableLinks), typeof(DispatchLinks)];

    private readonly string dataDirectory = Directory.CreateTempSubdirectory("composition-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    /// <summary>
    /// Keys read "FrameLinks.SomeProperty". ToDictionary throws on a duplicate key, so two listed
    /// classes must not share both a class name and a property name. Properties without a getter or
    /// a setter are left out.
    /// </summary>
    private static Dictionary<string, object?> Links() =>
        LinkClasses.SelectMany(t => t.GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.CanRead && p.CanWrite))
            .ToDictionary(p => p.DeclaringType!.Name + "." + p.Name, p => p.GetValue(null));

    [Fact]
    public async Task OnceTheGameRunsEveryLinkIsTheLiveOneEveryWidgetIsFoundTheBackKeyHasItsDispatcherAndTheSpinnerItsPicture()
    {
        Dictionary<string, object?> standIns;
        // The baseline has to be read before the real start, because both worlds use the same
        // static properties. This world is disposed before the next one is built.
        using (new HeadlessHost(new EngineOptions { DataDirectory = Path.Combine(dataDirectory, "empty"), LogToConsole = false }))
            standIns = Links();

        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        using HeadlessHost host = Start(ports, Path.Combine(dataDirectory, "client"));
        using Engine.Diagnostics.LogCapture log = Engine.Diagnostics.Log.Capture();
        CompleteFirstRun(host, "Wired01");
        RunUntil(host, () => SceneManager.ActiveScene.Name == DataPlay.MainScene);
        host.RunFrames(2);
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains("it is not open", StringComparison.Ordinal));
        // the main scene's screens and the menus' pages find every child they look up
        Assert.Empty(Screens.ScreenWorld.MissedLookups(log));

        Dictionary<string, object?> live = Links();
        // A link fails if it is null or still the very object of the baseline. The keys are
        // collected first, so a failing assertion lists the names of the links concerned.
        string[] standing = [.. live.Where(link => link.Value is null || ReferenceEquals(link.Value, standIns[link.Key])).Select(link => link.Key)];
        Assert.Empty(standing);
        Assert.NotNull(AndroidBackButton.Instance);
        // the network overlay has shown on the way: its spinner is the kit's picture, not a plain square
        Engine.UI.Image spinner = NetworkManager.Instance!.loadingScreen!.Transform.Find("Image")!.GameObject.GetComponent<Engine.UI.Image>()!;
        Assert.Equal(NetworkManager.SpinnerSprite, spinner.Sprite?.Name);
    }

    [Fact]
    public async Task TheBackKeyRunsTheNotConnectedPopupsOkWhichQuits()
    {
        await using LocalGameServer server = StartServer(dataDirectory, out ServerPorts ports);
        using HeadlessHost host = Start(ports, Path.Combine(dataDirectory, "client"));
        RunUntil(host, () => Engine.Core.GameObject.Find(Game.UI.Main.FirstRun.FirstRunScreens.SelectLanguageKey) is not null);

        NetworkManager.Instance!.ConnectedStatePopup(serverMaintenance: false);
        host.RunFrames(1);
        // Showing the popup must not quit by itself; without this check the last assertion could
        // pass although the key did nothing.
        Assert.False(host.Host.QuitRequested);
        Engine.Testing.UiInput.Key(host, Engine.Input.Key.Back);

        Assert.True(host.Host.QuitRequested);
    }
}
