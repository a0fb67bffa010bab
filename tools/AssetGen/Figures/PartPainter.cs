using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Figures;

/// <summary>
/// The body parts of the figures. Most are drawn in light greys with a dark outline, so a skin tints them
/// to any colour and the shading and outline stay; eyes, metal and glows that must keep their own colours are
/// drawn in colour. Every part leaves <see cref="Margin"/> pixels round its shape for the outline.
/// </summary>
internal static class PartPainter
{
    public const int Margin = 3;
    public static readonly SKColor Outline = Colours.Hex("#1d1b26");
    private static readonly SKColor Light = Colours.Hex("#ffffff"), Mid = Colours.Hex("#c9c9cf"), Dark = Colours.Hex("#8d8d99");

    /// <summary>A part drawn from a path made for its size: outline, shaded fill, highlight.</summary>
    public static AtlasSprite Shape(string name, int width, int height, Func<SKRect, SKPath> shape, bool highlight = true) =>
        new(name, width, height, canvas =>
        {
            SKRect box = new(Margin, Margin, width - Margin, height - Margin);
            using SKPath path = shape(box);
            Shaded(canvas, path, box, highlight);
        });

    /// <summary>Outline, a fill from white at the top to grey at the bottom, and a soft shine on the upper left.</summary>
    public static void Shaded(SKCanvas canvas, SKPath path, SKRect box, bool highlight = true)
    {
        Paint.Stroke(canvas, path, Outline, Margin * 1.6f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(box.MidX, box.Top), new SKPoint(box.MidX, box.Bottom), [Light, Mid, Dark], [0, 0.55f, 1], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawPath(path, paint);
        if (!highlight) return;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using SKPath shine = Paint.Oval(new SKRect(box.Left + box.Width * 0.12f, box.Top + box.Height * 0.08f, box.Left + box.Width * 0.55f, box.Top + box.Height * 0.4f));
        Paint.Fill(canvas, shine, SKColors.White.WithAlpha(110));
        canvas.Restore();
    }

    public static SKPath Ellipse(SKRect box) => Paint.Oval(box);

    public static SKPath Capsule(SKRect box) => Paint.RoundRect(box, Math.Min(box.Width, box.Height) / 2);

    public static SKPath Rounded(SKRect box) => Paint.RoundRect(box, Math.Min(box.Width, box.Height) * 0.28f);

    /// <summary>A closed polygon through points given as fractions of the box.</summary>
    public static SKPath Polygon(SKRect box, params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < points.Length; i++)
        {
            var p = new SKPoint(box.Left + points[i].X * box.Width, box.Top + points[i].Y * box.Height);
            if (i == 0) builder.MoveTo(p); else builder.LineTo(p);
        }
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A pair of eyes looking sideways: white, a dark pupil towards <paramref name="lookX"/> (-1 left, 1 right), a glint.</summary>
    public static AtlasSprite Eyes(string name, int width, int height, float lookX, SKColor iris, bool angry = false) =>
        new(name, width, height, canvas =>
        {
            float r = Math.Min(width / 4.6f, height / 2.3f);
            foreach (float cx in (float[])[width * 0.28f, width * 0.72f])
            {
                float cy = height / 2f;
                using SKPath white = Paint.Circle(cx, cy, r);
                Paint.Fill(canvas, white, SKColors.White);
                Paint.Stroke(canvas, white, Outline, 2);
                using SKPath pupil = Paint.Circle(cx + lookX * r * 0.35f, cy + r * 0.1f, r * 0.55f);
                Paint.Fill(canvas, pupil, iris);
                using SKPath glint = Paint.Circle(cx + lookX * r * 0.2f - r * 0.2f, cy - r * 0.25f, r * 0.2f);
                Paint.Fill(canvas, glint, SKColors.White);
                if (!angry) continue;
                using SKPath brow = Polygon(new SKRect(cx - r * 1.2f, cy - r * 1.5f, cx + r * 1.2f, cy - r * 0.6f),
                    cx < width / 2f ? [(0, 0), (1, 0.6f), (1, 1), (0, 0.4f)] : [(0, 0.6f), (1, 0), (1, 0.4f), (0, 1)]);
                Paint.Fill(canvas, brow, Outline);
            }
        });

    /// <summary>A part painted in its own colours (metal, flames, gold) with an outline.</summary>
    public static AtlasSprite Coloured(string name, int width, int height, Func<SKRect, SKPath> shape, SKColor top, SKColor bottom, SKColor? glow = null) =>
        new(name, width, height, canvas =>
        {
            SKRect box = new(Margin + 2, Margin + 2, width - Margin - 2, height - Margin - 2);
            using SKPath path = shape(box);
            if (glow is { } g) Paint.Glow(canvas, path, g, 8);
            Paint.Stroke(canvas, path, Outline, Margin * 1.4f);
            Paint.FillVertical(canvas, path, top, bottom);
        });

    /// <summary>A path drawn with a builder.</summary>
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    /// <summary>The colour as the rig format writes it, "#RRGGBB" (with "AA" when not opaque).</summary>
    public static string Hex(SKColor c) => c.Alpha == 255 ? $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}" : $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}";
}
