/*
 * Checks how raw window input becomes queued events: PointerTracker compares each frame's pointer
 * state with the last, and TypedText turns a typed code point into text events. Both write to an
 * InputQueue, which Drain empties so that the order and content can be compared.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib;

namespace Window.Tests.Backend;

public class InputMappingTests
{
    private static List<InputEvent> Drain(InputQueue queue)
    {
        var events = new List<InputEvent>();
        while (queue.TryDequeue(out var e)) events.Add(e);
        return events;
    }

    [Fact]
    public void PointerReportsMovesOnlyWhenThePositionChangesAndPressBeforeWheelBeforeRelease()
    {
        var queue = new InputQueue();
        var pointer = new PointerTracker();

        // The first update reports a move although no button is down, and the second, at the same
        // point, adds only the press. The last one gets wheel and release together and must queue
        // the scroll first.
        pointer.Update(new Vector2(10, 20), pressed: false, released: false, wheel: 0, queue);
        pointer.Update(new Vector2(10, 20), pressed: true, released: false, wheel: 0, queue);
        pointer.Update(new Vector2(30, 40), pressed: false, released: false, wheel: 0, queue);
        pointer.Update(new Vector2(30, 40), pressed: false, released: true, wheel: -1, queue);

        Assert.Equal(
        [
            InputEvent.Move(10, 20),
            InputEvent.Down(10, 20),
            InputEvent.Move(30, 40),
            InputEvent.Scroll(30, 40, -1),
            InputEvent.Up(30, 40),
        ], Drain(queue));
    }

    [Theory]
    [InlineData(0x61, "a")]
    [InlineData(0xD55C, "\uD55C")]
    [InlineData(0x1F600, "\uD83D\uDE00")] // outside the basic plane: a surrogate pair, one event per unit
    [InlineData(0x08, "")]                // control characters come as key events, not text
    [InlineData(0xD800, "")]              // a lone surrogate is no character
    public void TypedCodePointsBecomeTextEvents(int codePoint, string expected)
    {
        var queue = new InputQueue();

        TypedText.Enqueue(codePoint, queue);

        var events = Drain(queue);
        // This passes on an empty list, so for the rejected code points the string comparison
        // below is what proves that nothing was queued.
        Assert.All(events, e => Assert.Equal(InputEventKind.Text, e.Kind));
        Assert.Equal(expected, new string(events.Select(e => e.Character).ToArray()));
    }
}
