using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// A host without a window for tests and tools: frames run on the calling thread with a fixed frame time.
/// Without a data directory in the options it uses a fresh temporary one, removed on dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? temporaryDirectory;

    public HeadlessHost(EngineOptions? options = null)
    {
        options ??= new EngineOptions { LogToConsole = false };
        if (options.DataDirectory is null)
        {
            temporaryDirectory = Directory.CreateTempSubdirectory("engine-headless-").FullName;
            options = new EngineOptions
            {
                DataDirectory = temporaryDirectory,
                RandomSeed = options.RandomSeed,
                AppName = options.AppName,
                LogToConsole = options.LogToConsole,
            };
        }
        Host = new EngineHost(options);
    }

    public EngineHost Host { get; }

    public World World => Host.World;

    public void RunFrames(int count, float frameSeconds = 1f / 60)
    {
        for (int i = 0; i < count; i++) Host.RunFrame(frameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds after a frame; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float frameSeconds = 1f / 60)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Host.RunFrame(frameSeconds);
            if (condition()) return true;
        }
        return false;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (temporaryDirectory is null) return;
        try { Directory.Delete(temporaryDirectory, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
