using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// Runs one world. Making a host resets the process-wide static state (<see cref="StaticState"/>), opens
/// the log file in the data directory and makes its world <see cref="World.Current"/>; only one host may
/// live at a time. The window backend and tests drive it one <see cref="RunFrame"/> at a time.
/// </summary>
public sealed class EngineHost : IDisposable
{
    public const string LogFileName = "log.txt";

    // room for a busy screen's commands (a hunt draws about 1,100), so the frame's list doesn't grow while playing
    private const int FrameCommandRoom = 2048;

    private readonly World world;
    private bool disposed;

    public EngineHost(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (World.Current is not null)
            throw new InvalidOperationException("another EngineHost is running; dispose it before making a new one");
        string dataDirectory = AppDataDirectory.Resolve(options.AppName, options.DataDirectory);
        Directory.CreateDirectory(dataDirectory);
        Log.ToConsole = options.LogToConsole;
        Log.OpenFile(Path.Combine(dataDirectory, LogFileName));
        StaticState.ResetAll();
        world = new World(Input, DrawList, options.RandomSeed, dataDirectory);
        World.SetCurrent(world);
    }

    public World World => world;

    public string DataDirectory => world.DataDirectory;

    /// <summary>Events injected by the backend or tests; the next frame takes them all at its start.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>What the last frame drew.</summary>
    public DrawList DrawList { get; } = new(FrameCommandRoom);

    public bool QuitRequested => world.QuitRequested;

    public void AddRenderPass(IRenderPass pass) => world.AddRenderPass(pass);

    /// <summary>
    /// One whole frame, in this order: the clock advances by <paramref name="unscaledDeltaSeconds"/>; work
    /// posted to the main thread runs; pending scene loads and unloads advance; input is taken; first-frame
    /// steps; fixed steps (as many as the scaled time needs); first-frame steps of behaviours made since;
    /// Update; routines; LateUpdate; end-of-frame routines; destroys; then the draw list is cleared and
    /// every render pass draws in order.
    /// </summary>
    public void RunFrame(float unscaledDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        world.RunFrame(unscaledDeltaSeconds);
    }

    /// <summary>Destroys every object (their OnDisable and OnDestroy run), resets static state and closes the log file.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try { world.Shutdown(); }
        finally
        {
            World.SetCurrent(null);
            StaticState.ResetAll();
            Log.CloseFile();
        }
    }
}
