using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Conversions between logical screen pixels (top-left origin, y down) and UI node spaces (y up).</summary>
public static class UiGeometry
{
    /// <summary>The map from a rect's y-down space (origin at its top-left) through <paramref name="nodeToCanvas"/> to screen pixels.</summary>
    internal static Matrix3x2 RectToScreen(UiRect rect, in Matrix4x4 nodeToCanvas, float scale)
    {
        var flipIntoRect = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Top);
        var node = new Matrix3x2(nodeToCanvas.M11, nodeToCanvas.M12, nodeToCanvas.M21, nodeToCanvas.M22, nodeToCanvas.M41, nodeToCanvas.M42);
        var canvasToScreen = new Matrix3x2(scale, 0, 0, -scale, DrawList.LogicalWidth / 2f, DrawList.LogicalHeight / 2f);
        return flipIntoRect * node * canvasToScreen;
    }

    /// <summary>The screen map of <paramref name="rect"/> from its current world placement.</summary>
    internal static Matrix3x2 RectToScreen(RectTransform rect)
    {
        Canvas? canvas = rect.Canvas;
        Canvas? root = canvas?.RootCanvas;
        Matrix4x4 worldToCanvas = Matrix4x4.Identity;
        if (root is not null) Matrix4x4.Invert(root.Transform.LocalToWorldMatrix, out worldToCanvas);
        return RectToScreen(rect.Rect, rect.LocalToWorldMatrix * worldToCanvas, root?.ScaleFactor ?? 1f);
    }

    /// <summary>A screen point in <paramref name="rect"/>'s own space (origin at its pivot, y up); false when the node is degenerate.</summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        local = default;
        if (!Matrix3x2.Invert(RectToScreen(rect), out Matrix3x2 toRect)) return false;
        Vector2 p = Vector2.Transform(screen, toRect);
        UiRect r = rect.Rect;
        local = new Vector2(r.X + p.X, r.Top - p.Y);
        return true;
    }

    /// <summary>Where a point of <paramref name="rect"/>'s space (origin at the pivot, y up) is on the screen.</summary>
    public static Vector2 LocalToScreen(RectTransform rect, Vector2 local)
    {
        UiRect r = rect.Rect;
        return Vector2.Transform(new Vector2(local.X - r.X, r.Top - local.Y), RectToScreen(rect));
    }

    /// <summary>The screen bounds of the rect as currently placed.</summary>
    public static RectF ScreenRect(RectTransform rect) => CanvasDrawer.ScreenBounds(RectToScreen(rect), rect.Rect.Size);

    /// <summary>The rect in root-canvas units (centre origin, y up), as currently placed.</summary>
    public static UiRect CanvasRect(RectTransform rect)
    {
        RectF s = ScreenRect(rect);
        float scale = rect.Canvas?.RootCanvas.ScaleFactor ?? 1f;
        return new UiRect((s.X - DrawList.LogicalWidth / 2f) / scale, (DrawList.LogicalHeight / 2f - s.Bottom) / scale, s.Width / scale, s.Height / scale);
    }
}
