/*
 * Builds the Effect atlas from shapes drawn in white, so that a tint alone decides their colour.
 * Sprites lists them and Write passes the list to AtlasWriter. Most shapes go through Glowing,
 * which gives a shape function an inset box and paints the returned path as a blurred halo with a
 * solid body on top. The ring, pillar and orb paint themselves, because they need a stroke or a
 * gradient instead of a solid fill.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using AssetGen.Figures;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Scenery;

/// <summary>
/// The atlas "Effect": white shapes that the skill and UI effects tint and animate: "fx_slash" (a crescent
/// swing), "fx_ring", "fx_pillar", "fx_orb", "fx_bolt", "fx_shard", "fx_flame", "fx_burst", "fx_arrow",
/// "fx_shuriken", "fx_tornado" and "fx_skull".
/// </summary>
internal sealed class EffectSprites : IAssetGroup
{
    /// <summary>
    /// Shape functions must stay relative to the box they receive. The points given to
    /// PartPainter.Polygon run from 0 to 1 across it, while the paths made with PartPainter.Build
    /// use pixel offsets from its sides.
    /// </summary>
    public static IReadOnlyList<AtlasSprite> Sprites() =>
    [
        Glowing("fx_slash", 160, 160, b => PartPainter.Build(p => { p.MoveTo(b.Left + 10, b.Bottom - 30); p.QuadTo(b.MidX + 20, b.Top - 20, b.Right - 6, b.MidY + 10); p.QuadTo(b.MidX + 6, b.Top + 30, b.Left + 10, b.Bottom - 30); p.Close(); })),
        new("fx_ring", 128, 128, canvas =>
        {
            using SKPath ring = Paint.Circle(64, 64, 52);
            using var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            // The wide blurred stroke goes down first and the crisp 5-pixel line over it, so the
            // ring keeps a sharp core inside its halo.
            using var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = SKColors.White.WithAlpha(120), MaskFilter = glow };
            canvas.DrawPath(ring, soft);
            Paint.Stroke(canvas, ring, SKColors.White, 5);
        }),
        new("fx_pillar", 64, 192, canvas =>
        {
            using SKPath beam = Paint.RoundRect(new SKRect(12, 0, 52, 192), 18);
            // The gradient spans the whole sprite, while the beam covers only x 12 to 52. At the
            // beam's edge the position is 12 / 64 = 0.19, which gives an alpha of about 125, so
            // the sides are half transparent and the middle is solid.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(64, 0),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200), SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0, 0.3f, 0.5f, 0.7f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(beam, paint);
        }),
        new("fx_orb", 96, 96, canvas =>
        {
            using SKPath orb = Paint.Circle(48, 48, 46);
            // Alpha falls to 0 exactly at the circle's radius of 46, so the orb has no visible
            // outline.
            Paint.FillRadial(canvas, orb, new SKPoint(48, 48), 46, [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0, 0.35f, 1]);
        }),
        Glowing("fx_bolt", 64, 160, b => PartPainter.Polygon(b, (0.55f, 0f), (0.15f, 0.55f), (0.45f, 0.55f), (0.3f, 1f), (0.85f, 0.4f), (0.55f, 0.4f), (0.8f, 0f))),
        Glowing("fx_shard", 64, 128, b => PartPainter.Polygon(b, (0.5f, 0f), (0.9f, 0.45f), (0.5f, 1f), (0.1f, 0.45f))),
        Glowing("fx_flame", 96, 128, b => PartPainter.Build(p => { p.MoveTo(b.MidX, b.Top); p.CubicTo(b.Right + 10, b.MidY - 10, b.Right, b.Bottom, b.MidX, b.Bottom); p.CubicTo(b.Left, b.Bottom, b.Left - 6, b.MidY, b.MidX - 14, b.Top + 40); p.QuadTo(b.MidX - 2, b.MidY - 10, b.MidX, b.Top); p.Close(); })),
        Glowing("fx_burst", 128, 128, b => PartPainter.Build(p =>
        {
            // Sixteen corners, 22.5 degrees apart, alternate between a long and a short radius and
            // give eight spikes. The box is 112 wide, so the radii are 56 and 22.4.
            for (int i = 0; i < 16; i++)
            {
                double a = i * Math.PI / 8;
                float r = i % 2 == 0 ? b.Width / 2 : b.Width / 5;
                var q = new SKPoint(b.MidX + (float)Math.Cos(a) * r, b.MidY + (float)Math.Sin(a) * r);
                // The first corner has to open the contour; the others extend it until Close joins
                // the last one back to the start.
                if (i == 0) p.MoveTo(q); else p.LineTo(q);
            }
            p.Close();
        })),
        Glowing("fx_arrow", 128, 32, b => PartPainter.Polygon(b, (0f, 0.42f), (0.75f, 0.42f), (0.75f, 0.1f), (1f, 0.5f), (0.75f, 0.9f), (0.75f, 0.58f), (0f, 0.58f))),
        Glowing("fx_shuriken", 64, 64, b => PartPainter.Polygon(b, (0.5f, 0f), (0.6f, 0.4f), (1f, 0.5f), (0.6f, 0.6f), (0.5f, 1f), (0.4f, 0.6f), (0f, 0.5f), (0.4f, 0.4f))),
        Glowing("fx_tornado", 96, 160, b => PartPainter.Polygon(b, (0f, 0f), (1f, 0f), (0.75f, 0.3f), (0.85f, 0.45f), (0.6f, 0.7f), (0.65f, 0.8f), (0.5f, 1f), (0.35f, 0.75f), (0.4f, 0.55f), (0.2f, 0.35f), (0.3f, 0.22f))),
        Glowing("fx_skull", 96, 96, b => PartPainter.Build(p => { p.AddOval(new SKRect(b.Left + 8, b.Top, b.Right - 8, b.Bottom - 20)); p.AddRoundRect(new SKRect(b.MidX - 22, b.Bottom - 34, b.MidX + 22, b.Bottom), 6, 6); })),
    ];

    public void Write(AssetSink sink) => AtlasWriter.Write(sink, "Effect", "effect", Sprites(), "Atlas");

    /// <summary>A white shape with a soft white glow round it.</summary>
    private static AtlasSprite Glowing(string name, int width, int height, Func<SKRect, SKPath> shape) =>
        new(name, width, height, canvas =>
        {
            // The 8-pixel inset leaves the halo room inside the sprite. The 128 x 32 arrow
            // therefore gets a box of 112 x 16.
            SKRect box = new(8, 8, width - 8, height - 8);
            using SKPath path = shape(box);
            Paint.Glow(canvas, path, SKColors.White.WithAlpha(170), 12);
            Paint.Fill(canvas, path, SKColors.White);
        });
}
