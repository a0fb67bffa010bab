using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Space kept free inside a layout group's rect.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Where children that don't fill a layout group sit in it.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// Places and sizes the node's active children (those not ignoring layout) each frame in the layout pass.
/// The children it places are anchored at its top-left corner. Its totals (min, preferred, flexible) are what
/// it reports to a layout group or size fitter above it.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    [NonSerialized] private readonly List<RectTransform> children = new();
    [NonSerialized] private int childrenStamp = -1;
    [NonSerialized] private readonly int[] totalsStamp = [-1, -1];
    [NonSerialized] private readonly float[] totals = new float[6];

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => UiNodes.RectOf(GameObject);

    protected internal override void Awake() => RectTransform.layoutGroup = this;

    protected internal override void OnDestroy()
    {
        if (Transform is RectTransform rect && ReferenceEquals(rect.layoutGroup, this)) rect.layoutGroup = null;
    }

    public float GetTotalMin(Axis axis) => Totals(axis)[0];

    public float GetTotalPreferred(Axis axis) => Totals(axis)[1];

    public float GetTotalFlexible(Axis axis) => Totals(axis)[2];

    /// <summary>Works out the totals along one axis from the children.</summary>
    protected abstract void CalculateTotals(Axis axis, IReadOnlyList<RectTransform> children, out float min, out float preferred, out float flexible);

    /// <summary>Places and sizes the children along one axis.</summary>
    protected internal abstract void SetChildren(Axis axis);

    protected IReadOnlyList<RectTransform> Children
    {
        get
        {
            int stamp = LayoutPass.Stamp;
            if (stamp != LayoutPass.NoStamp && childrenStamp == stamp) return children;
            children.Clear();
            Transform self = Transform;
            for (int i = 0; i < self.ChildCount; i++)
                if (self.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf && !LayoutUtility.Ignores(child)) children.Add(child);
            childrenStamp = stamp;
            return children;
        }
    }

    protected float AlignmentOn(Axis axis)
    {
        int a = (int)ChildAlignment;
        return axis == Axis.Horizontal ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Where content of <paramref name="requiredSpace"/> (padding excluded) starts along an axis, from the top-left inner edge.</summary>
    protected float StartOffset(Axis axis, float requiredSpace)
    {
        float padding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        float available = axis == Axis.Horizontal ? RectTransform.Size.X : RectTransform.Size.Y;
        float surplus = available - (requiredSpace + padding);
        return (axis == Axis.Horizontal ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Puts a child's edge at <paramref name="position"/> from the group's top-left along an axis, with a size when given.</summary>
    protected static void Place(RectTransform child, Axis axis, float position, float? size = null)
    {
        if (child.AnchorMin != new Vector2(0, 1) || child.AnchorMax != new Vector2(0, 1)) child.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        Vector2 delta = child.SizeDelta;
        float own = size ?? (axis == Axis.Horizontal ? delta.X : delta.Y);
        if (size is { } s)
        {
            if (axis == Axis.Horizontal) delta.X = s; else delta.Y = s;
            if (delta != child.SizeDelta) child.SizeDelta = delta;
        }
        Vector2 anchored = child.AnchoredPosition;
        Vector3 scale = child.LocalScale;
        if (axis == Axis.Horizontal) anchored.X = position + own * child.Pivot.X * scale.X;
        else anchored.Y = -position - own * (1 - child.Pivot.Y) * scale.Y;
        if (anchored != child.AnchoredPosition) child.AnchoredPosition = anchored;
    }

    private ReadOnlySpan<float> Totals(Axis axis)
    {
        int a = (int)axis;
        int stamp = LayoutPass.Stamp;
        if (stamp == LayoutPass.NoStamp || totalsStamp[a] != stamp)
        {
            CalculateTotals(axis, Children, out totals[a * 3], out totals[a * 3 + 1], out totals[a * 3 + 2]);
            totalsStamp[a] = stamp;
        }
        return totals.AsSpan(a * 3, 3);
    }
}
