/*
 * Answers how small, how large and how stretchy a node wants to be on one axis. Each query takes
 * the first source that has an answer and never blends an element with a group, and the preferred
 * size is then held to at least the minimum.
 */
namespace Engine.UI;

/// <summary>
/// The sizes a node reports to layout: a layout element's values where set, else its layout group's totals,
/// else its graphic's preferred size; min and flexible default to 0.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, Axis axis)
    {
        // A negative element value counts as unset and falls through, but 0 is a real answer:
        // MinWidth 0 hides a group total of 120.
        if (Element(rect) is { } e && (axis == Axis.Horizontal ? e.MinWidth : e.MinHeight) is var v && v >= 0) return v;
        if (Group(rect) is { } g) return g.GetTotalMin(axis);
        return 0;
    }

    public static float GetPreferredSize(RectTransform rect, Axis axis)
    {
        float min = GetMinSize(rect, axis);
        if (Element(rect) is { } e && (axis == Axis.Horizontal ? e.PreferredWidth : e.PreferredHeight) is var v && v >= 0) return MathF.Max(min, v);
        if (Group(rect) is { } g) return MathF.Max(min, g.GetTotalPreferred(axis));
        // Reached only when neither an element value nor a group answered, so a graphic never adds
        // to them.
        if (rect.graphic is { } graphic && graphic && graphic.Enabled)
            return MathF.Max(min, axis == Axis.Horizontal ? graphic.PreferredWidth : graphic.PreferredHeight);
        return min;
    }

    public static float GetFlexibleSize(RectTransform rect, Axis axis)
    {
        if (Element(rect) is { } e && (axis == Axis.Horizontal ? e.FlexibleWidth : e.FlexibleHeight) is var v && v >= 0) return v;
        if (Group(rect) is { } g) return g.GetTotalFlexible(axis);
        return 0;
    }

    internal static bool Ignores(RectTransform rect) => Element(rect) is { IgnoreLayout: true };

    /// <summary>
    /// A disabled element counts as absent, so its IgnoreLayout stops applying too.
    /// </summary>
    private static LayoutElement? Element(RectTransform rect) =>
        rect.layoutElement is { } e && e && e.IsActiveAndEnabled ? e : null;

    private static LayoutGroup? Group(RectTransform rect) =>
        rect.layoutGroup is { } g && g && g.IsActiveAndEnabled ? g : null;
}
