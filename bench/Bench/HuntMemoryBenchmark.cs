using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Scenes;
using Game.Net.Boot;
using Game.UI.Main.FirstRun;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Bench;

/// <summary>
/// The memory the game holds with its picture in a real window: a fresh account against the in-process local server
/// (as the app embeds it), every frame drawn by the desktop renderer. The setup prints the resident and the managed
/// memory at the first screen (the language screen, drawn) and after ten seconds of the hunt in the main scene;
/// goals: under 250 MiB at the first screen, under 400 MiB in the hunt. The benchmark is one drawn hunt frame. Needs
/// an X display, like the window tests:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Bench -- --filter *HuntMemory*</c>.
/// </summary>
[ShortRunJob]
public class HuntMemoryBenchmark
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("bench-memory-").FullName;
    private GameWindow window = null!;
    private CanvasRenderer renderer = null!;
    private LocalGameServer server = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        window = GameWindow.Open(new WindowOptions { Title = "memory benchmark", LimitFrameRate = false });
        renderer = new CanvasRenderer();
        server = StartServer(dataDirectory, out ServerPorts ports);
        host = Start(ports, Path.Combine(dataDirectory, "client"));
        DrawUntil(() => GameObject.Find(FirstRunScreens.SelectLanguageKey) is { ActiveInHierarchy: true });
        DrawFrames(10);
        string first = Memory();

        CompleteFirstRun(host, "Bench01");
        DrawUntil(() => SceneManager.ActiveScene.Name == DataPlay.MainScene && SceneManager.SceneCount == 1);
        int fullCollections = GC.CollectionCount(2);
        DrawFrames(500);
        fullCollections = GC.CollectionCount(2) - fullCollections;
        Console.WriteLine($"// memory at the first screen: {first}; in the hunt: {Memory()}; {fullCollections} full collections in its 500 frames");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        renderer.Dispose();
        window.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark]
    public void DrawnHuntFrame() => DrawFrames(1);

    private void DrawFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            host.Host.RunFrame(0.02f);
            renderer.Render(host.Host.DrawList);
            renderer.Present();
        }
    }

    private void DrawUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("the game did not get there in time");
            DrawFrames(1);
            Thread.Sleep(2);
        }
    }

    private static string Memory()
    {
        const double mebibyte = 1024 * 1024;
        return FormattableString.Invariant(
            $"{Environment.WorkingSet / mebibyte:0} MiB resident, {GC.GetGCMemoryInfo().HeapSizeBytes / mebibyte:0} MiB managed");
    }
}
