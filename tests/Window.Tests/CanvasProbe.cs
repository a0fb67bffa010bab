using Engine.Rendering;
using StbImageSharp;

namespace Window.Tests;

/// <summary>Reads what a frame drew: the texts of its glyph quads and the pixels of a canvas screenshot.</summary>
internal static class CanvasProbe
{
    public static HashSet<string> GlyphLabels(DrawList list)
    {
        var labels = new HashSet<string>();
        foreach (DrawCommand command in list.Commands)
            if (command.Kind == DrawSourceKind.Glyph && command.Label is { } label) labels.Add(label);
        return labels;
    }

    public static Color32 Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
    }

    /// <summary>How many pixels inside <paramref name="rect"/> (clipped to the image) match.</summary>
    public static int CountPixels(ImageResult image, RectF rect, Func<Color32, bool> match)
    {
        int count = 0;
        for (int y = Math.Max(0, (int)rect.Y); y < Math.Min(image.Height, (int)rect.Bottom); y++)
            for (int x = Math.Max(0, (int)rect.X); x < Math.Min(image.Width, (int)rect.Right); x++)
                if (match(Pixel(image, x, y))) count++;
        return count;
    }
}
