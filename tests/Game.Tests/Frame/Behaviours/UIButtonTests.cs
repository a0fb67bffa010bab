/*
 * Checks press, hold and drag behaviour of the two button components through simulated input.
 * Build makes a button whose action records the time and count of each call, and Hold feeds a
 * timed press into the host. The tests then compare the recorded calls with the press time. The
 * scroll button is tested inside a real scroll view, so drags pass through the same input path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Frame;

namespace Game.Tests.Frame;

[Collection(FrameManagersCollection.Name)]
public sealed class UIButtonTests
{
    private static (UIButton Button, List<(float Time, int Count)> Actions, Vector2 Point) Build(FrameManagersWorld world, bool interactable = true)
    {
        UiNode node = world.CanvasTop.Child("Hold").Size(300, 120).Image(Engine.Rendering.Color32.White);
        node.Add<EventTrigger>();
        node.Add<Button>().Interactable = interactable;
        UIButton button = node.Add<UIButton>();
        var actions = new List<(float, int)>();
        button.SetAction(count => actions.Add((Time.TimeSinceStart, count)), false);
        // Frames must run before the screen point is read, so that layout has placed the node.
        world.Host.RunFrames(2);
        return (button, actions, UiInput.ScreenPointOf(node.Rect));
    }

    /// <summary>
    /// The press is handled in the first frame of the loop and the release in one extra frame after
    /// it. Rounding keeps a quotient such as 3 / (1/30) at 90 frames despite float error.
    /// </summary>
    private static void Hold(FrameManagersWorld world, Vector2 point, float seconds, float frame)
    {
        world.Host.Host.Input.Enqueue(InputEvent.Down(point.X, point.Y));
        for (int i = 0; i < Math.Round(seconds / frame); i++) world.Host.RunFrames(1, frame);
        world.Host.Host.Input.Enqueue(InputEvent.Up(point.X, point.Y));
        world.Host.RunFrames(1, frame);
    }

    [Fact]
    public void HoldAtThirtyFramesRepeatsAfterHalfASecondWithARisingCount()
    {
        using var world = new FrameManagersWorld();
        var (button, actions, point) = Build(world);
        // The queued press is handled in the next frame, so its time is one frame after now.
        float pressedAt = Time.TimeSinceStart + 1f / 30;
        Hold(world, point, 3f, 1f / 30);

        Assert.Equal(1, actions[0].Count);
        var repeats = actions.Skip(1).Select(a => (Time: a.Time - pressedAt, a.Count)).ToList();
        // The first repeat is due at 0.5 s but can land up to a frame, about 0.033 s, later.
        Assert.InRange(repeats[0].Time, 0.49f, 0.55f);
        // The count is 1 in the first second, 2 in the next and 3 from then on. The limits sit
        // 0.01 s early to absorb rounding at the boundaries.
        Assert.All(repeats, r => Assert.Equal(r.Time < 0.99f ? 1 : r.Time < 1.99f ? 2 : 3, r.Count));
        Assert.Contains(repeats, r => r.Count == 3);
        // One repeat each 0.05 s, so two in every three frames, over the 2.5 s of repeating.
        Assert.InRange(repeats.Count, 49, 52);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void SlowFramesNeverRaiseTheCount()
    {
        using var world = new FrameManagersWorld();
        var (_, actions, point) = Build(world);
        // A frame of about 0.067 s is longer than the 0.05 s repeat interval, and the count stays
        // at 1 even in the third second.
        Hold(world, point, 3f, 1f / 15);
        Assert.All(actions, a => Assert.Equal(1, a.Count));
    }

    [Fact]
    public void ATapActsOnceAndGrowsOnlyWhilePressed()
    {
        using var world = new FrameManagersWorld();
        var (button, actions, point) = Build(world);
        world.Host.Press(point);
        Assert.Equal(1.075f, button.Transform.LocalScale.X, 3);
        world.Host.Release(point);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal([1], actions.Select(a => a.Count));
    }

    [Fact]
    public void ADisabledButtonGrowsAndShrinksButRunsNothing()
    {
        using var world = new FrameManagersWorld();
        var (button, actions, point) = Build(world, interactable: false);
        world.Host.Press(point);
        Assert.Equal(1.075f, button.Transform.LocalScale.X, 3);
        // The press above is still down; the release at the end of Hold is what brings the scale
        // back to one.
        Hold(world, point, 1f, 1f / 30);
        Assert.Empty(actions);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}

[Collection(FrameManagersCollection.Name)]
public sealed class UIScrollButtonTests
{
    [Fact]
    public void DragsFromTheButtonScrollTheListAndShowingAgainDoesNotPileUpListeners()
    {
        using var world = new FrameManagersWorld();
        UiNode content = world.CanvasTop.Child("List").Size(400, 300).ScrollView();
        for (int i = 0; i < 9; i++) content.Child("Filler " + i).LayoutSize(preferredHeight: 120).Image(Engine.Rendering.Color32.Black);
        UiNode row = content.Child("Row").LayoutSize(preferredHeight: 120).Image(Engine.Rendering.Color32.White);
        // Ten rows of 120 far exceed the 300-high view, so the row, created last, is moved to the
        // front where a drag can reach it.
        row.Rect.SetAsFirstSibling();
        row.Add<EventTrigger>();
        row.Add<Button>();
        row.Add<UIScrollButton>();
        world.Host.RunFrames(2);
        EventTrigger trigger = row.Get<EventTrigger>();
        // Hiding and showing runs the enable path a second time; a listener added without removing
        // the old one would make the count 2.
        row.GameObject.SetActive(false);
        row.GameObject.SetActive(true);
        Assert.Equal(1, trigger[EventTriggerType.Drag].ListenerCount);

        ScrollRect list = world.CanvasTop.GameObject.GetComponentInChildren<ScrollRect>()!;
        float before = list.VerticalNormalizedPosition;
        Vector2 from = UiInput.ScreenPointOf(row.Rect);
        world.Host.Drag(from, from - new Vector2(0, 150));
        Assert.NotEqual(before, list.VerticalNormalizedPosition);
    }
}
