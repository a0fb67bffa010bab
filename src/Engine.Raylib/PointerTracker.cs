using System.Numerics;
using Engine.Input;

namespace Engine.Raylib;

/// <summary>
/// Turns one frame's mouse state (in logical pixels) into pointer events: a move when the
/// position changed, then the press, the wheel and the release.
/// </summary>
public sealed class PointerTracker
{
    private Vector2? last;

    public void Update(Vector2 position, bool pressed, bool released, float wheel, InputQueue queue)
    {
        if (last != position) queue.Enqueue(InputEvent.Move(position.X, position.Y));
        last = position;
        if (pressed) queue.Enqueue(InputEvent.Down(position.X, position.Y));
        if (wheel != 0) queue.Enqueue(InputEvent.Scroll(position.X, position.Y, wheel));
        if (released) queue.Enqueue(InputEvent.Up(position.X, position.Y));
    }
}
