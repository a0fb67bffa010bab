using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.World2D.Physics;

/// <summary>
/// An axis-aligned box of <see cref="Size"/> (scaled by the object's absolute lossy scale) centred at the
/// object's position plus <see cref="Offset"/>. Two overlapping boxes of which at least one
/// <see cref="IsTrigger"/> touch: the components of both objects that implement <see cref="ITriggerListener2D"/>
/// hear the start and the end of the contact at the fixed step. Disabling the collider, its object or turning
/// both triggers off ends its contacts.
/// </summary>
public sealed class BoxCollider2D : Behaviour
{
    private static int lastId;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>The box in world units: left, bottom, width, height (y up).</summary>
    public RectF Bounds
    {
        get
        {
            Vector3 scale = Transform.LossyScale;
            Vector3 position = Transform.Position;
            float width = Size.X * MathF.Abs(scale.X), height = Size.Y * MathF.Abs(scale.Y);
            float cx = position.X + Offset.X * scale.X, cy = position.Y + Offset.Y * scale.Y;
            return new RectF(cx - width / 2, cy - height / 2, width, height);
        }
    }

    /// <summary>The body on this object, if any (the game reads its velocity).</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    protected internal override void OnEnable() => PhysicsWorld2D.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld2D.TryCurrent?.Remove(this);
}

/// <summary>Hears the contacts of the trigger boxes on its object; <c>other</c> is the other object's box.</summary>
public interface ITriggerListener2D
{
    void OnTriggerEnter2D(BoxCollider2D other) { }

    void OnTriggerExit2D(BoxCollider2D other) { }
}
