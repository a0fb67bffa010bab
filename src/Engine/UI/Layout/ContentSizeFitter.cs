/*
 * Resizes a node along one axis at a time to the min or preferred size that LayoutUtility works
 * out for it, after registering itself on the node's RectTransform in Awake.
 */
using Engine.Core;

namespace Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its node to the node's own min or preferred size (its text, its layout group's content) in the layout pass.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    protected internal override void Awake() => UiNodes.RectOf(GameObject).fitter = this;

    protected internal override void OnDestroy()
    {
        // Clears the slot only while it still holds this fitter, so another one that registered
        // later stays in place.
        if (Transform is RectTransform rect && ReferenceEquals(rect.fitter, this)) rect.fitter = null;
    }

    internal void Fit(Axis axis)
    {
        FitMode mode = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained) return;
        RectTransform rect = UiNodes.RectOf(GameObject);
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        float current = axis == Axis.Horizontal ? rect.Size.X : rect.Size.Y;
        // A size that already matches is not written again.
        if (current != size) rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
