using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>A clip rectangle in whole target pixels, covering every pixel the clip touches and nothing outside its bounds.</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static ScissorRect Within(RectF clip, ScissorRect bounds)
    {
        int left = Math.Clamp((int)MathF.Floor(clip.X), bounds.X, bounds.X + bounds.Width);
        int top = Math.Clamp((int)MathF.Floor(clip.Y), bounds.Y, bounds.Y + bounds.Height);
        int right = Math.Clamp((int)MathF.Ceiling(clip.Right), bounds.X, bounds.X + bounds.Width);
        int bottom = Math.Clamp((int)MathF.Ceiling(clip.Bottom), bounds.Y, bounds.Y + bounds.Height);
        return new ScissorRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
