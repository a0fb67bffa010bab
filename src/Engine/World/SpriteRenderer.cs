using System.Numerics;
using Engine.Assets;
using Engine.Rendering;

namespace Engine.World2D;

/// <summary>
/// Draws a sprite at its object's place in the world, <see cref="PixelsPerUnit"/> sprite pixels to a world
/// unit, about the sprite's pivot, tinted by <see cref="Color"/> and mirrored by <see cref="FlipX"/>/<see cref="FlipY"/>
/// (a negative scale mirrors as well).
/// </summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite? Sprite { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>The alpha of <see cref="Color"/> as 0 to 1, for fades.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha((byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f));
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public float PixelsPerUnit { get; set; } = DefaultPixelsPerUnit;

    /// <summary>The sprite's size in world units at scale 1.</summary>
    public Vector2 Size => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / PixelsPerUnit;

    protected internal override void Draw(in WorldDrawContext context)
    {
        if (Sprite is not { } sprite || Color.A == 0) return;
        float width = sprite.Width / PixelsPerUnit, height = sprite.Height / PixelsPerUnit;
        // The pivot is measured from the top-left; local y grows upwards.
        float left = -sprite.Pivot.X * width, top = sprite.Pivot.Y * height;
        var local = new RectF(left, top - height, width, height);
        Matrix3x2 world = TransformMath.LocalToWorld2D(Transform);
        if (FlipX || FlipY) world = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * world;
        context.AddQuad(world, local, sprite.Texture, sprite.Rect, Color, sprite.Name);
    }
}
