/*
 * Shares one algorithm between rows and columns; the two sealed classes at the end supply only the
 * direction. Across the line each child is handled alone, while along it the sizes and spacings
 * add up. CalculateTotals combines the results of ChildSizes into totals, and SetChildren reads
 * these back through the base class, then calls ChildSizes again to divide the actual size. Both
 * must see the same child sizes, or the shares no longer add up to the group's size.
 */
namespace Engine.UI;

/// <summary>
/// Lays the children out in one row or column with <see cref="Spacing"/> between them. With "control" on an
/// axis the group sets the children's sizes on it (between their min and preferred size, growing into free
/// space by their flexible size); without it they keep their own sizes and are only placed. "Force expand"
/// gives every child a flexible size of at least 1 on that axis.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    protected override void CalculateTotals(Axis axis, IReadOnlyList<RectTransform> children, out float min, out float preferred, out float flexible)
    {
        float padding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        // True across the line: a column (true) measured for its width (false) gives true, so the
        // largest child counts instead of the sum.
        bool alongOtherAxis = IsVertical ^ (axis == Axis.Vertical);
        min = preferred = padding;
        flexible = 0;
        for (int i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, out float childMin, out float childPreferred, out float childFlexible);
            if (alongOtherAxis)
            {
                min = MathF.Max(childMin + padding, min);
                preferred = MathF.Max(childPreferred + padding, preferred);
                flexible = MathF.Max(childFlexible, flexible);
            }
            else
            {
                min += childMin + Spacing;
                preferred += childPreferred + Spacing;
                flexible += childFlexible;
            }
        }
        if (!alongOtherAxis && children.Count > 0)
        {
            // The loop added a spacing after every child, one too many: three children of 20 with
            // spacing 5 reach 75, corrected to 70.
            min -= Spacing;
            preferred -= Spacing;
        }
        // SetChildren interpolates from min up to preferred, so preferred must not be the smaller.
        preferred = MathF.Max(min, preferred);
    }

    protected internal override void SetChildren(Axis axis)
    {
        IReadOnlyList<RectTransform> children = Children;
        float size = axis == Axis.Horizontal ? RectTransform.Size.X : RectTransform.Size.Y;
        bool control = axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
        float alignment = AlignmentOn(axis);
        bool alongOtherAxis = IsVertical ^ (axis == Axis.Vertical);
        float padding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

        if (alongOtherAxis)
        {
            float inner = size - padding;
            for (int i = 0; i < children.Count; i++)
            {
                RectTransform child = children[i];
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // Without flexible size a child stops at its preferred size: inner 100, min 20 and
                // preferred 60 give 60. With flexible size it takes the whole 100.
                float required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                float start = StartOffset(axis, required);
                // An uncontrolled child keeps its size and is aligned within its slot: slot 100,
                // own size 40 and alignment 0.5 shift it by 30.
                if (control) Place(child, axis, start, required);
                else Place(child, axis, start + (required - OwnSize(child, axis)) * alignment);
            }
            return;
        }

        float position = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        float totalMin = GetTotalMin(axis), totalPreferred = GetTotalPreferred(axis), totalFlexible = GetTotalFlexible(axis);
        float flexibleMultiplier = 0;
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // No child can grow, so the whole run is aligned instead. Padding is taken off because
            // StartOffset adds it again.
            if (totalFlexible == 0) position = StartOffset(axis, totalPreferred - padding);
            else flexibleMultiplier = surplus / totalFlexible;
        }
        // The share of the way from min to preferred: totals 100 and 200 in a size of 150 give
        // 0.5. Below the min total it stays 0, so children overflow rather than shrink further.
        // Equal totals are caught first to avoid dividing by zero.
        float minToPreferred = totalMin == totalPreferred ? 0 : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1);
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform child = children[i];
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            // With min 20, preferred 40, flexible 1, and a surplus of 60 over a total flexible of
            // 2, the child gets 40 + 30 = 70.
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (control) Place(child, axis, position, childSize);
            else Place(child, axis, position + (childSize - OwnSize(child, axis)) * alignment);
            // Advances by the slot, not by the child's own size, which may differ when
            // uncontrolled.
            position += childSize + Spacing;
        }
    }

    private void ChildSizes(RectTransform child, Axis axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (!control)
        {
            min = preferred = OwnSize(child, axis);
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Also reaches uncontrolled children: their slot grows while they keep their size.
        if (expand) flexible = MathF.Max(flexible, 1);
    }

    /// <summary>
    /// Scale is included so that a child at scale 2 takes up twice its size in the line.
    /// </summary>
    private static float OwnSize(RectTransform child, Axis axis) =>
        (axis == Axis.Horizontal ? child.Size.X * child.LocalScale.X : child.Size.Y * child.LocalScale.Y);
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Children one below another, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
