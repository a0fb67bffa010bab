using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The placement of a UI node: a rectangle in its parent's rectangle. Anchors (fractions of the parent's
/// rect) say which part of the parent the node follows, <see cref="SizeDelta"/> how much larger than that
/// region it is, <see cref="Pivot"/> the point (a fraction of its own rect) it is placed and rotated by, and
/// <see cref="AnchoredPosition"/> where the pivot sits relative to the anchor reference point. Coordinates are
/// canvas units, y up, origin at the parent's pivot.
/// <para>
/// It replaces the object's plain transform (add it with <c>AddComponent&lt;RectTransform&gt;()</c>), so local
/// scale, z rotation, children and lookups by path work as for any object. The anchored position is the value
/// that lasts: when the parent's rect changes (or the node moves to another parent) the UI layout pass moves
/// the local position so the anchored position, size and anchors stay as set. Setting the plain
/// <see cref="Transform.LocalPosition"/> moves the node and its anchored position with it.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    // The anchor reference point the local position was last placed against.
    private Vector2 placedReference;

    [NonSerialized] internal Graphic? graphic;
    [NonSerialized] internal CanvasGroup? group;
    [NonSerialized] internal IClipper? clipper;
    [NonSerialized] internal Canvas? canvas;
    [NonSerialized] internal LayoutGroup? layoutGroup;
    [NonSerialized] internal ContentSizeFitter? fitter;
    [NonSerialized] internal LayoutElement? layoutElement;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; Reposition(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; Reposition(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Reposition(); }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - placedReference;
        set
        {
            placedReference = AnchorReference();
            Vector3 local = LocalPosition;
            Vector2 target = placedReference + value;
            if (local.X != target.X || local.Y != target.Y) LocalPosition = new Vector3(target, local.Z);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            sizeDelta += change;
            AnchoredPosition += change * pivot;
        }
    }

    /// <summary>The node's size: the anchored region of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size => ParentSize() * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The node's rectangle in its own space (origin at the pivot, y up): X, Y are its lower-left corner.</summary>
    public UiRect Rect
    {
        get
        {
            Vector2 size = Size;
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        float parent = axis == Axis.Horizontal ? ParentSize().X : ParentSize().Y;
        float anchored = parent * (axis == Axis.Horizontal ? anchorMax.X - anchorMin.X : anchorMax.Y - anchorMin.Y);
        Vector2 delta = sizeDelta;
        if (i == 0) delta.X = size - anchored; else delta.Y = size - anchored;
        sizeDelta = delta;
    }

    /// <summary>Sets both anchors at once, keeping the anchored position and size delta.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Vector2 kept = AnchoredPosition;
        anchorMin = min;
        anchorMax = max;
        AnchoredPosition = kept;
    }

    /// <summary>The four corners in world space, lower-left first, counter-clockwise.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        UiRect r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.Top, 0));
        corners[2] = TransformPoint(new Vector3(r.Right, r.Top, 0));
        corners[3] = TransformPoint(new Vector3(r.Right, r.Y, 0));
    }

    /// <summary>The canvas this node is drawn by, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = this; t is not null; t = t.Parent)
                if (t is RectTransform { canvas: { } c }) return c;
            return null;
        }
    }

    /// <summary>Moves the local position so the anchored position holds against the parent's current rect.</summary>
    internal void Reposition()
    {
        Vector2 reference = AnchorReference();
        if (reference == placedReference) return;
        Vector2 anchored = AnchoredPosition;
        placedReference = reference;
        Vector3 local = LocalPosition;
        LocalPosition = new Vector3(reference + anchored, local.Z);
    }

    internal Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parentRect) return Vector2.Zero;
        UiRect p = parentRect.Rect;
        Vector2 anchorPoint = anchorMin + (anchorMax - anchorMin) * pivot;
        return new Vector2(p.X + p.Width * anchorPoint.X, p.Y + p.Height * anchorPoint.Y);
    }

    private Vector2 ParentSize() => Parent is RectTransform parentRect ? parentRect.Size : Vector2.Zero;
}

public enum Axis
{
    Horizontal,
    Vertical,
}
