using System.Numerics;

namespace Engine.Core;

/// <summary>
/// The base of scene objects and components. A destroyed object compares equal to null and converts
/// to false, so <c>if (obj)</c> and <c>obj == null</c> tell whether it is still alive; <c>is null</c> and
/// <c>??</c> only see real null references.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    internal readonly int instanceId = Interlocked.Increment(ref nextInstanceId);
    internal bool destroyed;

    /// <summary>A number unique in the process, increasing with creation order.</summary>
    public int InstanceId => instanceId;

    public abstract string Name { get; set; }

    /// <summary>
    /// Destroys a scene object (with its children) or a component at the end of the current frame, or
    /// after <paramref name="delaySeconds"/> of game time (scaled; a time scale of 0 holds it).
    /// Null or already destroyed objects are ignored.
    /// </summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.destroyed) return;
        World.Require().Destroy(target, delaySeconds);
    }

    /// <summary>Keeps the object's root alive through single scene loads (moves it to the scene of survivors).</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        GameObject go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("only scene objects and components can survive scene loads", nameof(target)),
        };
        World.Require().Scenes.KeepAlive(go.Transform.Root.GameObject);
    }

    /// <summary>Clones <paramref name="original"/> with its children and components (see <see cref="HierarchyCloner"/>).</summary>
    /// <param name="parent">The parent of the clone, or null for a root of the active scene.</param>
    /// <param name="worldPositionStays">True keeps the original's world placement under the new parent; false keeps its local values.</param>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        HierarchyCloner.Clone(original, parent, worldPositionStays);

    /// <summary>Clones <paramref name="original"/> and places the clone at a world position and z rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, float rotationZ, Transform? parent = null)
    {
        GameObject clone = HierarchyCloner.Clone(original, parent, false);
        clone.Transform.Position = position;
        clone.Transform.RotationZ = rotationZ;
        return clone;
    }

    /// <summary>Clones the object of <paramref name="original"/> and answers the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component =>
        HierarchyCloner.Clone(original, parent, worldPositionStays);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.destroyed;
        bool bGone = b is null || b.destroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => instanceId;

    public override string ToString() => destroyed ? $"{Name} (destroyed)" : Name;
}
