using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;

namespace Bench;

/// <summary>
/// One frame of the main scene in the hunt, headless and without drawing: a fresh account started against the
/// in-process local server, its hero fighting a full field of monsters with the main canvas, the battle's
/// displays and the main menu over it. Measures the frame's time and what it allocates.
/// <c>dotnet run -c Release --project bench/Bench -- --filter *MainSceneFrame*</c>.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MainSceneFrameBenchmark
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("bench-main-").FullName;
    private LocalGameServer server = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        (server, host) = StartInMain(dataDirectory, "Bench01");
        // ten seconds of the hunt, so the field is full and the pools warm
        host.RunFrames(500, 0.02f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark]
    public void HuntFrame() => host.Host.RunFrame(1f / 60);
}
