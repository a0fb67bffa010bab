using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads the window's mouse and keyboard once a frame and puts the engine's input events on the
/// queue: the left button as the pointer, Escape as the back key, typed characters as text.
/// </summary>
public sealed class WindowInput
{
    // Held editing keys repeat as in any text field; the back key and Enter act once per press.
    private static readonly (KeyboardKey From, Key To, bool Repeats)[] Keys =
    [
        (KeyboardKey.Escape, Key.Back, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
    ];

    private readonly PointerTracker pointer = new();

    public void Poll(InputQueue queue)
    {
        var layout = LetterboxLayout.Fit(GetScreenWidth(), GetScreenHeight());
        pointer.Update(layout.ToLogical(GetMousePosition()),
            IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left), GetMouseWheelMove(), queue);

        foreach (var (from, to, repeats) in Keys)
        {
            if (IsKeyPressed(from) || (repeats && IsKeyPressedRepeat(from))) queue.Enqueue(InputEvent.Press(to));
            if (IsKeyReleased(from)) queue.Enqueue(InputEvent.Release(to));
        }

        bool control = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        if (control && IsKeyPressed(KeyboardKey.V)) queue.Enqueue(InputEvent.Press(Key.Paste));

        for (int c = GetCharPressed(); c != 0; c = GetCharPressed()) TypedText.Enqueue(c, queue);
    }
}
