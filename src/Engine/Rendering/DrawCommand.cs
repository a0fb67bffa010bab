using System.Numerics;
using Engine.Assets;

namespace Engine.Rendering;

/// <summary>What kind of thing a draw command belongs to, for tests that read the draw list.</summary>
public enum DrawSourceKind
{
    Quad,
    Sprite,
    Glyph,
}

/// <summary>
/// One textured or solid quad in logical canvas pixels (1080 x 1920, origin top-left, y down).
/// Corners go clockwise from the top-left of the source image: P0 top-left, P1 top-right, P2 bottom-right, P3 bottom-left.
/// </summary>
public struct DrawCommand
{
    /// <summary>The texture to sample, or null for a solid colour quad.</summary>
    public Texture2D? Texture;
    /// <summary>The source rectangle in texture pixels; ignored without a texture.</summary>
    public RectF Source;
    public Vector2 P0, P1, P2, P3;
    public Color32 Color;
    /// <summary>A clip rectangle in logical pixels (masks and scroll views), or null.</summary>
    public RectF? Clip;
    public DrawSourceKind Kind;
    /// <summary>How the quad mixes with what is beneath it; alpha blending unless set.</summary>
    public BlendMode Blend;
    // a string, or the layout whose text it is, read only when asked: glyph quads are made without making their text
    private object? label;

    /// <summary>What drew this quad: a sprite name, the text of a label, or an object name. For tests and dumps only.</summary>
    public string? Label
    {
        readonly get => label as string ?? (label as Text.TextLayout)?.Text;
        set => label = value;
    }

    /// <summary>Labels the quad with the text of <paramref name="layout"/>, made into a string only when <see cref="Label"/> is read.</summary>
    internal void LabelWith(Text.TextLayout layout) => label = layout;

    public static DrawCommand Rect(RectF rect, Color32 color, string? label = null) => new()
    {
        P0 = new Vector2(rect.X, rect.Y),
        P1 = new Vector2(rect.Right, rect.Y),
        P2 = new Vector2(rect.Right, rect.Bottom),
        P3 = new Vector2(rect.X, rect.Bottom),
        Color = color,
        Kind = DrawSourceKind.Quad,
        Label = label,
    };

    /// <summary>The axis-aligned bounds of the four corners.</summary>
    public readonly RectF Bounds
    {
        get
        {
            float minX = MathF.Min(MathF.Min(P0.X, P1.X), MathF.Min(P2.X, P3.X));
            float minY = MathF.Min(MathF.Min(P0.Y, P1.Y), MathF.Min(P2.Y, P3.Y));
            float maxX = MathF.Max(MathF.Max(P0.X, P1.X), MathF.Max(P2.X, P3.X));
            float maxY = MathF.Max(MathF.Max(P0.Y, P1.Y), MathF.Max(P2.Y, P3.Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }
}
