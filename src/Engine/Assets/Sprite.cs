using System.Numerics;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// A nine-slice border in pixels: how far the fixed left, top, right and bottom edges reach into the sprite.
/// </summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public static readonly SpriteBorder None = default;

    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}

/// <summary>
/// A region of a texture that is drawn as an image. <see cref="Rect"/> is in texture pixels (origin top-left,
/// y down, as the draw list's source rectangles); <see cref="Pivot"/> is a fraction of the sprite's size from
/// its top-left corner, (0.5, 0.5) being the centre.
/// </summary>
public sealed class Sprite
{
    public static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    public Sprite(string name, Texture2D texture, RectF rect, SpriteBorder border, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.Right > texture.Width || rect.Bottom > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite {name}: {rect} is not inside its {texture.Width} x {texture.Height} texture");
        if (border.Left < 0 || border.Top < 0 || border.Right < 0 || border.Bottom < 0
            || border.Left + border.Right > rect.Width || border.Top + border.Bottom > rect.Height)
            throw new ArgumentOutOfRangeException(nameof(border), $"sprite {name}: border {border} does not fit its {rect.Width} x {rect.Height} size");
        if (!float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y))
            throw new ArgumentOutOfRangeException(nameof(pivot), $"sprite {name}: the pivot must be finite");
        Name = name;
        Texture = texture;
        Rect = rect;
        Border = border;
        Pivot = pivot;
    }

    /// <summary>A sprite of a whole texture, pivot at the centre, without border.</summary>
    public static Sprite Whole(string name, Texture2D texture) =>
        new(name, texture, new RectF(0, 0, texture.Width, texture.Height), SpriteBorder.None, CentrePivot);

    public string Name { get; }
    public Texture2D Texture { get; }
    public RectF Rect { get; }
    public SpriteBorder Border { get; }
    public Vector2 Pivot { get; }

    public float Width => Rect.Width;
    public float Height => Rect.Height;
}
