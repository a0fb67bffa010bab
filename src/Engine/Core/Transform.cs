using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Placement of a scene object: local position, z rotation (degrees, counter-clockwise) and signed
/// scale relative to the parent, plus the ordered children. World rotation is the sum of the z rotations
/// up the chain and <see cref="LossyScale"/> the product of the scales, as for any 2D scene graph.
/// Every object has exactly one transform; adding a subclass of it replaces the plain one.
/// </summary>
public class Transform : Component
{
    internal Transform? parent;
    internal readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotationZ;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public float LocalRotationZ
    {
        get => localRotationZ;
        set
        {
            localRotationZ = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            if (parent is null) LocalPosition = value;
            else if (Matrix4x4.Invert(parent.LocalToWorldMatrix, out Matrix4x4 toParent)) LocalPosition = Vector3.Transform(value, toParent);
            // Under a parent of zero scale no local position reaches the point; the local value is kept.
        }
    }

    public float RotationZ
    {
        get => parent is null ? localRotationZ : parent.RotationZ + localRotationZ;
        set => LocalRotationZ = parent is null ? value : value - parent.RotationZ;
    }

    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                Matrix4x4 local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateRotationZ(localRotationZ * (MathF.PI / 180f))
                    * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = parent is null ? local : local * parent.LocalToWorldMatrix;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>True when <paramref name="ancestor"/> is this transform or one above it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t.parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: a root of its scene) as the last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        if (newParent is not null)
        {
            if (newParent.destroyed) throw new InvalidOperationException($"can't parent \"{Name}\" to the destroyed \"{newParent.Name}\"");
            if (newParent.IsChildOf(this)) throw new InvalidOperationException($"can't parent \"{Name}\" to its own descendant \"{newParent.Name}\"");
        }
        Vector3 worldPosition = default, worldScale = default;
        float worldRotation = 0;
        if (worldPositionStays)
        {
            worldPosition = Position;
            worldRotation = RotationZ;
            worldScale = LossyScale;
        }

        Detach();
        parent = newParent;
        if (newParent is null) GameObject.scene.roots.Add(GameObject);
        else
        {
            newParent.children.Add(this);
            if (!ReferenceEquals(newParent.GameObject.scene, GameObject.scene)) MoveToScene(newParent.GameObject.scene);
        }
        MarkSubtreeDirty();

        if (worldPositionStays)
        {
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X, localScale.X), Divide(worldScale.Y, parentScale.Y, localScale.Y), Divide(worldScale.Z, parentScale.Z, localScale.Z));
            RotationZ = worldRotation;
            Position = worldPosition;
        }
        World.Require().RefreshActive(GameObject);
    }

    public int GetSiblingIndex() => parent is null ? GameObject.scene.roots.IndexOf(GameObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            List<GameObject> roots = GameObject.scene.roots;
            roots.Remove(GameObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), GameObject);
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// The descendant at a slash-separated path of child names ("BG/Top/Text"), inactive ones included;
    /// at each step the first child of that name is taken. Null when some step has no such child.
    /// </summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (Range range in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> step = path.AsSpan()[range];
            if (step.IsEmpty) continue;
            Transform? next = null;
            foreach (Transform child in current.children)
            {
                if (step.SequenceEqual(child.Name)) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Takes the place of the object's plain transform: same values, parent, children and sibling place.</summary>
    internal void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotationZ = old.localRotationZ;
        localScale = old.localScale;
        parent = old.parent;
        if (parent is not null) parent.children[parent.children.IndexOf(old)] = this;
        foreach (Transform child in old.children)
        {
            child.parent = this;
            children.Add(child);
        }
        old.children.Clear();
        old.parent = null;
        MarkSubtreeDirty();
    }

    internal void CopyLocalValues(Transform source)
    {
        localPosition = source.localPosition;
        localRotationZ = source.localRotationZ;
        localScale = source.localScale;
        MarkSubtreeDirty();
    }

    internal void Detach()
    {
        if (parent is null) GameObject.scene.roots.Remove(GameObject);
        else parent.children.Remove(this);
        parent = null;
    }

    private void MoveToScene(Scenes.Scene target)
    {
        GameObject.scene = target;
        foreach (Transform child in children) child.MoveToScene(target);
    }

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (Transform child in children) child.MarkDirty();
    }

    private void MarkSubtreeDirty()
    {
        worldDirty = true;
        foreach (Transform child in children) child.MarkSubtreeDirty();
    }

    private static float Divide(float value, float by, float fallback) => by == 0 ? fallback : value / by;
}
