using System.Numerics;

namespace Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    /// <summary>Mouse wheel or two-finger scroll; <see cref="InputEvent.Wheel"/> holds the amount.</summary>
    Wheel,
    /// <summary>A typed character; <see cref="InputEvent.Character"/> holds it.</summary>
    Text,
    KeyDown,
    KeyUp,
}

public enum Key
{
    None,
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Space,
    Tab,
    /// <summary>The paste shortcut (Ctrl+V on the desktop): the focused text field inserts <see cref="Clipboard"/> text.</summary>
    Paste,
}

/// <summary>
/// One input event as the backend or a test injects it. Pointer positions are in logical canvas
/// pixels (1080 x 1920, origin top-left, y down); the backend maps window pixels to them.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int PointerId = 0, float Wheel = 0, char Character = '\0', Key Key = Key.None)
{
    public static InputEvent Down(float x, float y, int pointer = 0) => new(InputEventKind.PointerDown, new Vector2(x, y), pointer);
    public static InputEvent Move(float x, float y, int pointer = 0) => new(InputEventKind.PointerMove, new Vector2(x, y), pointer);
    public static InputEvent Up(float x, float y, int pointer = 0) => new(InputEventKind.PointerUp, new Vector2(x, y), pointer);
    public static InputEvent Scroll(float x, float y, float amount) => new(InputEventKind.Wheel, new Vector2(x, y), Wheel: amount);
    public static InputEvent Typed(char c) => new(InputEventKind.Text, Character: c);
    public static InputEvent Press(Key key) => new(InputEventKind.KeyDown, Key: key);
    public static InputEvent Release(Key key) => new(InputEventKind.KeyUp, Key: key);
}
