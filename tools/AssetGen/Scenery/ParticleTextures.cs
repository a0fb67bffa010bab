/*
 * Draws three white textures and writes them as one atlas. Sprites ties a name and a pixel size to
 * a drawing callback, and Write passes that list to AtlasWriter. The callbacks use fixed
 * coordinates, so a new size in Sprites needs new numbers in its method. Shape and fading come
 * from alpha over white.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Scenery;

/// <summary>The atlas "Particle": white textures ("soft_dot", "star", "spark") that effects tint.</summary>
internal sealed class ParticleTextures : IAssetGroup
{
    public static IReadOnlyList<AtlasSprite> Sprites() =>
    [
        new("soft_dot", 64, 64, SoftDot),
        new("star", 64, 64, Star),
        new("spark", 64, 16, Spark),
    ];

    public void Write(AssetSink sink) => AtlasWriter.Write(sink, "Particle", "particle", Sprites(), "Atlas");

    private static void SoftDot(SKCanvas canvas)
    {
        using SKPath dot = Paint.Circle(32, 32, 32);
        Paint.FillRadial(canvas, dot, new SKPoint(32, 32), 32, [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)], [0, 0.45f, 1]);
    }

    private static void Star(SKCanvas canvas)
    {
        using (SKPath halo = Paint.Circle(32, 32, 20))
            Paint.FillRadial(canvas, halo, new SKPoint(32, 32), 20, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)]);
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 8; i++)
        {
            double angle = -Math.PI / 2 + i * Math.PI / 4;
            // Even corners lie at radius 30 and odd ones at 5, which pinches the eight points into
            // a four-pointed star. Corner 0 is at (32, 2), straight up, and corner 1 at about
            // (35.5, 28.5).
            float r = i % 2 == 0 ? 30 : 5;
            float x = 32 + (float)(Math.Cos(angle) * r), y = 32 + (float)(Math.Sin(angle) * r);
            if (i == 0) builder.MoveTo(x, y); else builder.LineTo(x, y);
        }
        builder.Close();
        using SKPath star = builder.Detach();
        Paint.FillRadial(canvas, star, new SKPoint(32, 32), 30, [SKColors.White, SKColors.White.WithAlpha(60)]);
    }

    private static void Spark(SKCanvas canvas)
    {
        using SKPath streak = Paint.Oval(new SKRect(1, 3, 63, 13));
        // Alpha reaches 120 at x = 38.4 and full white at 64, so the streak fades out to the left
        // of its bright head.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(64, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(120), SKColors.White], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(streak, paint);
        using SKPath head = Paint.Circle(56, 8, 4);
        Paint.Fill(canvas, head, SKColors.White);
    }
}
