using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.World2D.Physics;

/// <summary>
/// The world's bodies and boxes. At each fixed step (after FixedUpdate) the bodies move, then the touching
/// pairs are found and compared with the last step's: new pairs get enter callbacks, ended pairs (apart, a
/// box disabled or destroyed, triggers turned off) exit callbacks, in the order of the boxes' creation. The
/// callbacks run after detection, so they may move, disable or destroy objects safely.
/// </summary>
public sealed class PhysicsWorld2D
{
    // Room for a busy battle's boxes and touching pairs (some tens of each) and more, made with the world: grown in
    // the middle of a fight, these lists and sets would make new arrays in a frame.
    private const int BoxRoom = 64, PairRoom = 256;

    private readonly List<Rigidbody2D> bodies = new(BoxRoom);
    private readonly List<BoxCollider2D> colliders = new(BoxRoom);
    private HashSet<(int, int)> touching = new(PairRoom);
    private HashSet<(int, int)> nextTouching = new(PairRoom);
    private readonly Dictionary<(int, int), (BoxCollider2D A, BoxCollider2D B)> pairs = new(PairRoom);
    private readonly List<(BoxCollider2D A, BoxCollider2D B, bool Enter)> contacts = new(PairRoom);
    private readonly List<ITriggerListener2D> listeners = new();
    private bool hooked;

    internal static PhysicsWorld2D Current
    {
        get
        {
            Core.World world = Core.World.Require();
            var physics = world.GetService<PhysicsWorld2D>();
            if (!physics.hooked)
            {
                world.AddFrameHook(FramePoint.AfterFixedStep, physics.Step);
                physics.hooked = true;
            }
            return physics;
        }
    }

    internal static PhysicsWorld2D? TryCurrent => Core.World.Current is null ? null : Current;

    internal void Add(Rigidbody2D body) => bodies.Add(body);

    internal void Remove(Rigidbody2D body) => bodies.Remove(body);

    internal void Add(BoxCollider2D collider) => colliders.Add(collider);

    // Its contacts end at the next step: the pairs still hold both boxes.
    internal void Remove(BoxCollider2D collider) => colliders.Remove(collider);

    internal void Step()
    {
        float seconds = Time.FixedDeltaTime;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Step(seconds);
        FindContacts();
        Dispatch();
    }

    private void FindContacts()
    {
        nextTouching.Clear();
        int count = colliders.Count;
        for (int i = 0; i < count; i++)
        {
            BoxCollider2D a = colliders[i];
            RectF boxA = a.Bounds;
            for (int j = i + 1; j < count; j++)
            {
                BoxCollider2D b = colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.GameObject == b.GameObject) continue;
                RectF boxB = b.Bounds;
                if (boxA.X >= boxB.Right || boxB.X >= boxA.Right || boxA.Y >= boxB.Bottom || boxB.Y >= boxA.Bottom) continue;
                var key = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
                nextTouching.Add(key);
                if (!touching.Contains(key))
                {
                    pairs[key] = a.Id < b.Id ? (a, b) : (b, a);
                    contacts.Add((a, b, true));
                }
            }
        }
        foreach (var key in touching)
        {
            if (nextTouching.Contains(key)) continue;
            var (a, b) = pairs[key];
            pairs.Remove(key);
            contacts.Add((a, b, false));
        }
        (touching, nextTouching) = (nextTouching, touching);
    }

    private void Dispatch()
    {
        // Exits first, so a box that left one contact and entered another hears them in that order.
        for (int pass = 0; pass < 2; pass++)
        {
            bool enter = pass == 1;
            foreach (var (a, b, isEnter) in contacts)
            {
                if (isEnter != enter) continue;
                Notify(a, b, enter);
                Notify(b, a, enter);
            }
        }
        contacts.Clear();
    }

    private void Notify(BoxCollider2D self, BoxCollider2D other, bool enter)
    {
        if (self.GameObject == null) return;
        listeners.Clear();
        self.GameObject.GetComponents(listeners);
        foreach (var listener in listeners)
        {
            if (listener is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                if (enter) listener.OnTriggerEnter2D(other);
                else listener.OnTriggerExit2D(other);
            }
            catch (Exception e) { Log.Error($"trigger {(enter ? "enter" : "exit")} on {self.Name} failed", e); }
        }
    }
}
