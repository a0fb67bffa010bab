using System.Numerics;

namespace Engine.UI;

/// <summary>A rectangle in UI space (y up): X, Y is the lower-left corner.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public override string ToString() => FormattableString.Invariant($"({X:0.#}, {Y:0.#}, {Width:0.#}, {Height:0.#})");
}
