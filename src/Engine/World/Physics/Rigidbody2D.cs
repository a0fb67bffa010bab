using System.Numerics;
using Engine.Core;

namespace Engine.World2D.Physics;

/// <summary>
/// A body that moves its object by <see cref="Velocity"/> (world units a second) at every fixed step, after
/// the FixedUpdate pass and before triggers are found. There are no forces, gravity or collisions.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    public Vector2 Velocity { get; set; }

    protected internal override void OnEnable() => PhysicsWorld2D.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld2D.TryCurrent?.Remove(this);

    internal void Step(float seconds)
    {
        if (Velocity == Vector2.Zero) return;
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(p.X + Velocity.X * seconds, p.Y + Velocity.Y * seconds, p.Z);
    }
}
