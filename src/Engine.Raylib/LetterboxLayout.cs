using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Where the logical canvas sits in the window: scaled to fit and centred, with bars on the two
/// sides that don't fit. Maps window pixels back to logical canvas pixels for input.
/// </summary>
public readonly record struct LetterboxLayout(float Scale, float OffsetX, float OffsetY, int LogicalWidth, int LogicalHeight)
{
    public static LetterboxLayout Fit(int windowWidth, int windowHeight, int logicalWidth = DrawList.LogicalWidth, int logicalHeight = DrawList.LogicalHeight)
    {
        // A minimised window reports 0 x 0; keep the maths finite.
        float width = Math.Max(1, windowWidth), height = Math.Max(1, windowHeight);
        float scale = MathF.Min(width / logicalWidth, height / logicalHeight);
        return new LetterboxLayout(scale, (width - logicalWidth * scale) / 2, (height - logicalHeight * scale) / 2, logicalWidth, logicalHeight);
    }

    /// <summary>The canvas's rectangle in window pixels.</summary>
    public RectF Destination => new(OffsetX, OffsetY, LogicalWidth * Scale, LogicalHeight * Scale);

    /// <summary>A window point in logical pixels; points on the bars map outside the canvas.</summary>
    public Vector2 ToLogical(Vector2 windowPoint) => new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);
}
