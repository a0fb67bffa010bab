/*
 * Gives edges, containment and overlap for rectangles whose right and bottom edges are exclusive,
 * so two that share an edge never both contain a point on it.
 */
namespace Engine.Rendering;

/// <summary>An axis-aligned rectangle: position of its top-left corner and its size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    public RectF Intersect(RectF other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float r = MathF.Min(Right, other.Right), b = MathF.Min(Bottom, other.Bottom);
        // Clamped for disjoint rectangles: spans 0..10 and 15..20 give 10 - 15, so width 0.
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}
