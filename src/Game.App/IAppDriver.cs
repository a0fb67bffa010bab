using Engine.Hosting;
using Engine.Input;
using Engine.Raylib;

namespace Game.App;

/// <summary>The parts of an interactive run a driver sees after each frame: the engine and the window's renderer.</summary>
public sealed record RunningApp(EngineHost Host, CanvasRenderer Renderer);

/// <summary>
/// What feeds an interactive run: its input each frame and a look at each frame once it is shown. The window's own
/// mouse and keyboard by default (<see cref="WindowDriver"/>); a test that plays the game puts its events here instead.
/// Every call runs on the frame loop's thread.
/// </summary>
public interface IAppDriver
{
    /// <summary>Puts this frame's input events on the queue, before the frame runs.</summary>
    void Poll(InputQueue queue);

    /// <summary>The frame has run, been drawn and shown; <paramref name="seconds"/> is the time it stepped.</summary>
    void Shown(RunningApp app, float seconds);

    /// <summary>True ends the run after the current frame, as closing the window does.</summary>
    bool EndRequested { get; }
}

/// <summary>The window's mouse and keyboard.</summary>
public sealed class WindowDriver : IAppDriver
{
    private readonly WindowInput input = new();

    public void Poll(InputQueue queue) => input.Poll(queue);

    public void Shown(RunningApp app, float seconds) { }

    public bool EndRequested => false;
}
