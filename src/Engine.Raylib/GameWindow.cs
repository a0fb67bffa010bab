using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed record WindowOptions
{
    public required string Title { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Vsync and a 60 fps cap; off for screenshot runs, which step a fixed frame time as fast as they can.</summary>
    public bool LimitFrameRate { get; init; } = true;
}

/// <summary>The desktop window with its OpenGL context. Only one exists per process.</summary>
public sealed class GameWindow : IDisposable
{
    private GameWindow() { }

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> when no display or OpenGL is available.</summary>
    public static GameWindow Open(WindowOptions options)
    {
        // The native window library crashes the process instead of failing when it finds no X display.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("could not open the window: DISPLAY is not set (no X display)");
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.LimitFrameRate) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
            throw new InvalidOperationException("could not open the window: no display or no OpenGL (is DISPLAY set?)");
        // Escape is the game's back key, not a way to close the window.
        SetExitKey(KeyboardKey.Null);
        if (options.LimitFrameRate) SetTargetFPS(60);
        return new GameWindow();
    }

    public bool CloseRequested => WindowShouldClose();

    /// <summary>Seconds the last frame took, measured by the window.</summary>
    public float FrameSeconds => GetFrameTime();

    public void Dispose() => CloseWindow();
}
