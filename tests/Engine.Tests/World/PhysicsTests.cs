/*
 * Checks 2D movement and trigger contacts by letting each box write what it hears into one shared
 * log. Every log line holds the listener, the other object and the frame number, so a comparison
 * covers order and timing at once. Most tests place overlapping boxes, run frames of 0.02 s,
 * change something and read the log of the next frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Core;
using Engine.World2D.Physics;

namespace Engine.Tests.World;

public sealed class PhysicsTests : WorldTest
{
    public sealed class ContactLog : Behaviour, ITriggerListener2D
    {
        /// <summary>
        /// Static, so that all boxes write into one list in the order they are called. It outlives
        /// a test, which is why the constructor of the test class empties it.
        /// </summary>
        public static readonly List<string> Heard = new();

        public void OnTriggerEnter2D(BoxCollider2D other) => Heard.Add($"{Name} enter {other.Name} at {Time.FrameCount}");

        public void OnTriggerExit2D(BoxCollider2D other) => Heard.Add($"{Name} exit {other.Name} at {Time.FrameCount}");
    }

    public PhysicsTests() => ContactLog.Heard.Clear();

    private static BoxCollider2D Box(string name, float x, bool trigger, Vector2? velocity = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = trigger;
        go.AddComponent<ContactLog>();
        // Only a box given a velocity gets a body. The others stay still and still report
        // contacts.
        if (velocity is { } v) go.AddComponent<Rigidbody2D>().Velocity = v;
        return box;
    }

    [Fact]
    public void BodyMovesAtTheFixedStepAndTriggersEnterThereGivingTheOtherObject()
    {
        // An arrow 1.5 units left of a monster at 25 units a second: after 0.02 s the boxes (1 unit wide) meet.
        var arrow = Box("arrow", -1.5f, trigger: true, velocity: new Vector2(25, 0));
        Box("monster", 0f, trigger: false);

        // Half a step of time moves nothing yet. The second frame completes 0.02 s and moves the
        // arrow 25 * 0.02 = 0.5 units, from -1.5 to -1, where its right edge meets the monster's
        // left edge at -0.5.
        Frames(1, 0.01f);
        Assert.Empty(ContactLog.Heard);
        Frames(1, 0.01f);

        Assert.Equal(-1f, arrow.Transform.Position.X, 0.0001f);
        Assert.Empty(ContactLog.Heard); // touching edges do not overlap
        Frames(1, 0.02f);
        Assert.Equal(["arrow enter monster at 3", "monster enter arrow at 3"], ContactLog.Heard);
    }

    [Fact]
    public void ContactsEndWhenApartWhenDisabledAndWhenTheTriggerIsTurnedOff()
    {
        // The trigger in the middle overlaps both neighbours by half a unit. These two only touch
        // each other at 0 and neither is a trigger, so two contacts exist.
        var a = Box("a", 0f, trigger: true);
        var b = Box("b", 0.5f, trigger: false);
        var c = Box("c", -0.5f, trigger: false);
        Frames(1, 0.02f);
        ContactLog.Heard.Clear();

        b.Enabled = false;
        Frames(1, 0.02f);
        Assert.Equal(["a exit b at 2", "b exit a at 2"], ContactLog.Heard);

        ContactLog.Heard.Clear();
        a.IsTrigger = false;
        Frames(1, 0.02f);
        Assert.Equal(["a exit c at 3", "c exit a at 3"], ContactLog.Heard);

        ContactLog.Heard.Clear();
        // The disabled box stays out when the trigger comes back on, so only c enters again.
        // Moving it to 5 then ends that contact in the following frame.
        a.IsTrigger = true;
        Frames(1, 0.02f);
        c.Transform.Position = new Vector3(5, 0, 0);
        Frames(1, 0.02f);
        Assert.Equal(["a enter c at 4", "c enter a at 4", "a exit c at 5", "c exit a at 5"], ContactLog.Heard);
    }

    [Fact]
    public void DestroyingAnObjectInsideItsEnterCallbackIsSafeAndTheOtherHearsTheExit()
    {
        var a = Box("a", 0f, trigger: true);
        var b = Box("b", 0.5f, trigger: false);
        b.GameObject.AddComponent<DestroySelfOnEnter>();

        Frames(2, 0.02f);

        Assert.True(b.GameObject == null);
        // The exit is reported one frame after the enter, and the destroyed object's name can
        // still be read in it. The destroyed side gets no callback.
        Assert.Contains("a exit b at 2", ContactLog.Heard);
        Assert.DoesNotContain(ContactLog.Heard, line => line.StartsWith("b exit"));
        Assert.NotNull(a);
    }

    [Fact]
    public void ColliderSizeFollowsTheAbsoluteScale()
    {
        var box = new GameObject("flipped").AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 1);
        box.Offset = new Vector2(1, 0);
        box.Transform.LocalScale = new Vector3(-2, 1, 1);

        // Size uses the absolute scale, 2 * 2 = 4 wide, but the offset keeps the sign: 1 * -2 puts
        // the centre at -2. The box therefore spans -4 to 0.
        Assert.Equal(new Engine.Rendering.RectF(-4, -0.5f, 4, 1), box.Bounds);
    }

    /// <summary>
    /// Implements only the enter callback; the exit one falls back to the interface's default body.
    /// </summary>
    public sealed class DestroySelfOnEnter : Behaviour, ITriggerListener2D
    {
        public void OnTriggerEnter2D(BoxCollider2D other) => EngineObject.Destroy(GameObject);
    }
}
