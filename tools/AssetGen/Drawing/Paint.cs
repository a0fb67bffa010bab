using SkiaSharp;

namespace AssetGen.Drawing;

/// <summary>The few fills and strokes every piece of art is built from, all anti-aliased.</summary>
internal static class Paint
{
    public static void Fill(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a vertical gradient over the path's bounds.</summary>
    public static void FillVertical(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        SKRect b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a radial gradient from <paramref name="centre"/> out to <paramref name="radius"/>.</summary>
    public static void FillRadial(SKCanvas canvas, SKPath path, SKPoint centre, float radius, SKColor[] colours, float[]? stops = null)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, colours, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft shadow of the path, blurred by <paramref name="blur"/> pixels and moved down by <paramref name="drop"/>.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float blur, float drop, byte alpha = 90)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(alpha), MaskFilter = filter };
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A soft glow around the path in <paramref name="colour"/>.</summary>
    public static void Glow(SKCanvas canvas, SKPath path, SKColor colour, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = filter };
        canvas.DrawPath(path, paint);
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(rect, radius, radius);
        return path.Detach();
    }

    public static SKPath Oval(SKRect bounds)
    {
        using var path = new SKPathBuilder();
        path.AddOval(bounds);
        return path.Detach();
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(x, y, radius);
        return path.Detach();
    }

    /// <summary>
    /// The kit's raised surface: a dark rim, a body shaded top to bottom, a glossy band on its upper half
    /// and a darker lip along the bottom.
    /// </summary>
    public static void Raised(SKCanvas canvas, SKRect rect, float radius, SKColor body, float rim = 3, float lip = 4)
    {
        using (SKPath outer = RoundRect(rect, radius)) Fill(canvas, outer, Palette.Outline);
        SKRect inner = Inset(rect, rim);
        float r = Math.Max(1, radius - rim);
        using (SKPath lipPath = RoundRect(inner, r)) Fill(canvas, lipPath, Colours.Darken(body, 0.35f));
        SKRect face = new(inner.Left, inner.Top, inner.Right, inner.Bottom - lip);
        using (SKPath facePath = RoundRect(face, r)) FillVertical(canvas, facePath, Colours.Lighten(body, 0.22f), Colours.Darken(body, 0.08f));
        SKRect gloss = new(face.Left + rim, face.Top + rim * 0.7f, face.Right - rim, face.MidY);
        using (SKPath glossPath = RoundRect(gloss, Math.Max(1, r - rim)))
            FillVertical(canvas, glossPath, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(10));
    }

    public static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
