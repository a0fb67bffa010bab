using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Input for headless tests: each helper queues the events of one gesture on the host and runs the frames it
/// takes, so its effect is visible when it returns. Points are logical screen pixels (top-left origin, y down);
/// <see cref="ScreenPointOf"/> gives a node's centre as drawn.
/// </summary>
public static class UiInput
{
    public static Vector2 ScreenPointOf(RectTransform node)
    {
        var r = UiGeometry.ScreenRect(node);
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public static void Press(this HeadlessHost host, Vector2 point)
    {
        host.Host.Input.Enqueue(InputEvent.Down(point.X, point.Y));
        host.RunFrames(1);
    }

    public static void Release(this HeadlessHost host, Vector2 point)
    {
        host.Host.Input.Enqueue(InputEvent.Up(point.X, point.Y));
        host.RunFrames(1);
    }

    /// <summary>A press and a release at one point, one frame each.</summary>
    public static void Click(this HeadlessHost host, Vector2 point)
    {
        host.Press(point);
        host.Release(point);
    }

    /// <summary>A click at the centre of <paramref name="node"/> as drawn in the last frame.</summary>
    public static void ClickAt(this HeadlessHost host, RectTransform node) => host.Click(ScreenPointOf(node));

    /// <summary>A press at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, then a release there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 5)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        host.Press(from);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 p = Vector2.Lerp(from, to, i / (float)steps);
            host.Host.Input.Enqueue(InputEvent.Move(p.X, p.Y));
            host.RunFrames(1);
        }
        host.Release(to);
    }

    /// <summary>Wheel notches at a point (positive: towards what is above).</summary>
    public static void Wheel(this HeadlessHost host, Vector2 point, float amount)
    {
        host.Host.Input.Enqueue(InputEvent.Move(point.X, point.Y));
        host.Host.Input.Enqueue(InputEvent.Scroll(point.X, point.Y, amount));
        host.RunFrames(1);
    }

    /// <summary>Types <paramref name="text"/> as characters (UTF-16 units, as the window delivers them) in one frame.</summary>
    public static void Type(this HeadlessHost host, string text)
    {
        foreach (char c in text) host.Host.Input.Enqueue(InputEvent.Typed(c));
        host.RunFrames(1);
    }

    /// <summary>A key press and release in one frame.</summary>
    public static void Key(this HeadlessHost host, Key key)
    {
        host.Host.Input.Enqueue(InputEvent.Press(key));
        host.Host.Input.Enqueue(InputEvent.Release(key));
        host.RunFrames(1);
    }
}
