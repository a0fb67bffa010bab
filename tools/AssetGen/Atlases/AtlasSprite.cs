using SkiaSharp;

namespace AssetGen.Atlases;

/// <summary>The nine-slice border of a sprite in pixels: left, top, right, bottom.</summary>
internal readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static NineSlice All(int pixels) => new(pixels, pixels, pixels, pixels);
}

/// <summary>
/// One sprite to place in an atlas: its size, optional nine-slice border and pivot, and how to draw it.
/// <see cref="Draw"/> paints into a canvas whose origin is the sprite's top-left corner, clipped to its size.
/// </summary>
internal sealed record AtlasSprite(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    public NineSlice? Border { get; init; }

    /// <summary>A fraction of the size from the top-left corner; null is the centre.</summary>
    public SKPoint? Pivot { get; init; }

    /// <summary>Further names the sprite list gives the same picture, so a large family of names shares a few drawings.</summary>
    public IReadOnlyList<string> Aliases { get; init; } = [];
}
