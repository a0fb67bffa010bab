using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Kit;
using Game.UI.Main.FirstRun;
using GameStruct;

namespace Game.Tests.FirstRun;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FirstRunCollection
{
    public const string Name = "First-run screens and intro";
}

/// <summary>
/// The shared screen world, with the login flow's links recorded instead of acted on.
/// </summary>
public sealed class FirstRunWorld : IDisposable
{
    private readonly ScreenWorld world;

    public FirstRunWorld(Language language = Language.ENGLISH)
    {
        world = new ScreenWorld(language: language);
        FirstRunLinks.LanguageChosen = () => Connections++;
        FirstRunLinks.NicknameSubmitted = (name, chosen) => Submitted.Add((name, chosen));
        FirstRunLinks.RecoverFromCloud = () => Recoveries++;
    }

    public HeadlessHost Host => world.Host;

    public UiNode TempCanvas => world.Canvas(CanvasLayer.Temp);

    public ClientStoredData StoredData => world.StoredData;

    public int Saves => world.Saves;

    public int Connections { get; private set; }

    public int Recoveries { get; private set; }

    public List<(string Name, Language Language)> Submitted { get; } = [];

    /// <summary>Opens a screen as the login flow does and runs two frames, so it is started and laid out.</summary>
    public GameObject Open(string key) => world.Open(key);

    public static RectTransform Node(GameObject screen, string path) => ScreenWorld.Node(screen, path);

    public static string Label(GameObject screen, string path) => ScreenWorld.Label(screen, path);

    /// <summary>The texts of the toasts shown on the top canvas.</summary>
    public List<string> Toasts() => world.Toasts();

    public void Dispose() => world.Dispose();
}
