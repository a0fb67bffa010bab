/*
 * Turns queued events into one-frame press and release flags plus held state that lasts across
 * frames. BeginFrame clears the one-frame flags, then drains the queue, storing each event and
 * passing it to Apply in arrival order. Held keys, PointerHeld and PointerPosition carry over
 * until an event changes them.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>The input of the current frame, taken from the queue at the frame's start.</summary>
internal sealed class InputState
{
    /// <summary>
    /// Sizes arrays indexed by the key's number, which works only while Key's values run from 0
    /// without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private InputEvent[] events = new InputEvent[32];
    private int eventCount;

    public ReadOnlySpan<InputEvent> Events => events.AsSpan(0, eventCount);

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => pressed[(int)key];
    public bool GetKeyUp(Key key) => released[(int)key];

    public void BeginFrame(InputQueue queue)
    {
        Array.Clear(pressed);
        Array.Clear(released);
        PointerPressed = PointerReleased = false;
        eventCount = 0;
        while (queue.TryDequeue(out InputEvent e))
        {
            // The 33rd event in a frame grows the buffer to 64; later frames reuse the larger
            // array.
            if (eventCount == events.Length) Array.Resize(ref events, events.Length * 2);
            events[eventCount++] = e;
            Apply(e);
        }
    }

    private void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                // Repeated downs of a held key are not new presses. Down then up within one frame
                // leaves pressed and released both true, held false.
                if (!held[(int)e.Key]) pressed[(int)e.Key] = true;
                held[(int)e.Key] = true;
                break;
            case InputEventKind.KeyUp:
                if (held[(int)e.Key]) released[(int)e.Key] = true;
                held[(int)e.Key] = false;
                break;
            // Events of other pointers match no case, so they only appear in Events.
            case InputEventKind.PointerDown when e.PointerId == 0:
                PointerPosition = e.Position;
                PointerHeld = PointerPressed = true;
                break;
            case InputEventKind.PointerUp when e.PointerId == 0:
                PointerPosition = e.Position;
                PointerHeld = false;
                PointerReleased = true;
                break;
            case InputEventKind.PointerMove when e.PointerId == 0:
                PointerPosition = e.Position;
                break;
        }
    }
}
