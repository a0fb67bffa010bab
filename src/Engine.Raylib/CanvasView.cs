using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Where the logical canvas is drawn: into the window at its letterboxed rectangle, at the window's
/// own resolution, or 1:1 into the full-size off-screen canvas that screenshots read. Maps logical
/// points and clips into the target's pixels; nothing is drawn outside <see cref="Bounds"/>.
/// </summary>
public readonly record struct CanvasView(LetterboxLayout Layout, ScissorRect Bounds)
{
    /// <summary>The full canvas, one target pixel per logical pixel.</summary>
    public static CanvasView FullCanvas { get; } = new(
        new LetterboxLayout(1, 0, 0, DrawList.LogicalWidth, DrawList.LogicalHeight),
        new ScissorRect(0, 0, DrawList.LogicalWidth, DrawList.LogicalHeight));

    /// <summary>The canvas scaled to fit the window and centred; the bars stay outside the bounds.</summary>
    public static CanvasView Window(int windowWidth, int windowHeight)
    {
        var layout = LetterboxLayout.Fit(windowWidth, windowHeight);
        var destination = layout.Destination;
        int left = (int)MathF.Round(destination.X), top = (int)MathF.Round(destination.Y);
        int right = (int)MathF.Round(destination.Right), bottom = (int)MathF.Round(destination.Bottom);
        return new CanvasView(layout, new ScissorRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)));
    }

    public Vector2 Map(Vector2 logical) => new(Layout.OffsetX + logical.X * Layout.Scale, Layout.OffsetY + logical.Y * Layout.Scale);

    /// <summary>The target pixels a command may touch: its clip (or the whole canvas) mapped and kept inside the bounds.</summary>
    public ScissorRect Clip(RectF? clip)
    {
        if (clip is not { } rect) return Bounds;
        var topLeft = Map(new Vector2(rect.X, rect.Y));
        var mapped = new RectF(topLeft.X, topLeft.Y, rect.Width * Layout.Scale, rect.Height * Layout.Scale);
        return ScissorRect.Within(mapped, Bounds);
    }
}
