using System.Numerics;
using Engine.Rendering;

namespace Engine.World2D;

/// <summary>What a world renderer draws with: the camera's map from world x, y to canvas pixels, and the list.</summary>
public readonly struct WorldDrawContext
{
    internal WorldDrawContext(DrawList list, Matrix3x2 worldToCanvas, RectF? clip)
    {
        List = list;
        WorldToCanvas = worldToCanvas;
        Clip = clip;
    }

    public DrawList List { get; }

    public Matrix3x2 WorldToCanvas { get; }

    /// <summary>The camera's viewport when it covers less than the canvas.</summary>
    public RectF? Clip { get; }

    /// <summary>
    /// Adds a quad given by its local rectangle (x, y, width, height in local units, y up) placed by
    /// <paramref name="localToWorld"/>. The source's top edge goes to the rectangle's top (greater y).
    /// </summary>
    public void AddQuad(Matrix3x2 localToWorld, RectF local, Texture2D? texture, RectF source, Color32 color, string? label)
    {
        Matrix3x2 map = localToWorld * WorldToCanvas;
        float left = local.X, right = local.X + local.Width, bottom = local.Y, top = local.Y + local.Height;
        List.Add(new DrawCommand
        {
            Texture = texture,
            Source = source,
            P0 = Vector2.Transform(new Vector2(left, top), map),
            P1 = Vector2.Transform(new Vector2(right, top), map),
            P2 = Vector2.Transform(new Vector2(right, bottom), map),
            P3 = Vector2.Transform(new Vector2(left, bottom), map),
            Color = color,
            Clip = Clip,
            Kind = texture is null ? DrawSourceKind.Quad : DrawSourceKind.Sprite,
            Label = label,
        });
    }
}
