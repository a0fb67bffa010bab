using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>A clip rectangle in whole canvas pixels, covering every pixel the clip touches and nothing outside the canvas.</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static ScissorRect FromClip(RectF clip, int canvasWidth = DrawList.LogicalWidth, int canvasHeight = DrawList.LogicalHeight)
    {
        int left = Math.Clamp((int)MathF.Floor(clip.X), 0, canvasWidth);
        int top = Math.Clamp((int)MathF.Floor(clip.Y), 0, canvasHeight);
        int right = Math.Clamp((int)MathF.Ceiling(clip.Right), 0, canvasWidth);
        int bottom = Math.Clamp((int)MathF.Ceiling(clip.Bottom), 0, canvasHeight);
        return new ScissorRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
