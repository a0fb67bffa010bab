using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// This frame's input, read by game code and the UI toolkit. The events the backend (or a test)
/// enqueued on the host's <see cref="InputQueue"/> are taken at the start of each frame, before any
/// update; they stay readable for the whole frame. Positions are logical canvas pixels (1080 x 1920,
/// top-left origin, y down); "pointer" means pointer 0 (the mouse or first touch).
/// </summary>
public static class FrameInput
{
    private static InputState State => World.Require().Input;

    /// <summary>Every event of this frame in arrival order (pointer, wheel, text and key events).</summary>
    public static ReadOnlySpan<InputEvent> Events => State.Events;

    /// <summary>The key went down during this frame (the back key is <see cref="Key.Back"/>, Escape on the desktop).</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    /// <summary>The key went up during this frame.</summary>
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>The key is held at the end of this frame's events.</summary>
    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>The primary pointer went down during this frame.</summary>
    public static bool PointerPressed => State.PointerPressed;

    /// <summary>The primary pointer went up during this frame.</summary>
    public static bool PointerReleased => State.PointerReleased;

    public static bool PointerHeld => State.PointerHeld;

    /// <summary>The primary pointer's last known position.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;
}
