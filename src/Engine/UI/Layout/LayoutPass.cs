using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The layout of a canvas, run every frame after LateUpdate and on demand by
/// <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>: local positions follow the anchors, then all
/// widths (size fitters, then layout groups, top-down), then all heights the same way (so text wraps at its
/// final width before its height is measured), then positions follow the new sizes.
/// </summary>
internal sealed class LayoutPass
{
    internal const int NoStamp = -1;

    [ThreadStatic] private static int stamp;
    [ThreadStatic] private static bool running;
    [ThreadStatic] private static int next;

    /// <summary>A number that stays the same within one axis step of a pass, for caching children and totals; <see cref="NoStamp"/> outside a pass.</summary>
    internal static int Stamp => running ? stamp : NoStamp;

    public void Run(RectTransform root)
    {
        if (root.canvas is { } canvas && canvas && canvas.IsRootCanvas) canvas.FitToScreen(root);
        bool outer = !running;
        running = true;
        try
        {
            Reposition(root);
            NewStamp();
            Size(root, Axis.Horizontal);
            NewStamp();
            Size(root, Axis.Vertical);
            Reposition(root);
        }
        finally
        {
            if (outer) running = false;
        }
    }

    private static void NewStamp()
    {
        next = next == int.MaxValue ? 0 : next + 1;
        stamp = next;
    }

    private static void Reposition(Transform node)
    {
        if (node is RectTransform rect) rect.Reposition();
        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.GameObject.ActiveSelf) Reposition(child);
        }
    }

    private static void Size(Transform node, Axis axis)
    {
        if (node is RectTransform rect)
        {
            if (rect.fitter is { } fitter && fitter && fitter.Enabled) fitter.Fit(axis);
            if (rect.layoutGroup is { } group && group && group.Enabled) group.SetChildren(axis);
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.GameObject.ActiveSelf) Size(child, axis);
        }
    }
}

/// <summary>Runs the layout of a subtree at once, so sizes and positions read in this frame are final (a bubble fitted to its text).</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        UiSystem.Current.Layout.Run(root);
    }
}
