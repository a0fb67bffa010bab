/*
 * Describes four wide banner sprites and hands them to the atlas writer under one atlas name. Each
 * sprite carries a drawing callback that paints from back to front: rim, face, stripes, gloss,
 * emblems and trim.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using AssetGen.Icons;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Pictures;

/// <summary>
/// The banners over the pass popup's four kinds, "pass_banner_{kind}" of "UI_PassBanner" (general, level, stage and
/// draw passes): a ribbon in the kind's colour with a gloss, a row of the kind's emblems and a rim.
/// </summary>
internal sealed class PassBanners : IAssetGroup
{
    public const int Width = 640, Height = 100;

    /// <summary>
    /// The row's position is the number in the sprite's name, so reordering rows swaps the banners:
    /// the first is "pass_banner_0".
    /// </summary>
    private static readonly (string Colour, IconShape Emblem)[] Kinds =
    [
        ("#3d6ab0", IconShape.Star), ("#3f8a4a", IconShape.Book), ("#b0762a", IconShape.Shield), ("#7a3ab0", IconShape.Chest),
    ];

    public void Write(AssetSink sink) =>
        AtlasWriter.Write(sink, "UI_PassBanner", "ui_pass_banner", [.. Kinds.Select((kind, i) => Banner(i, Colours.Hex(kind.Colour), kind.Emblem))], "Atlas");

    private static AtlasSprite Banner(int kind, SKColor colour, IconShape emblem) =>
        new($"pass_banner_{kind}", Width, Height, canvas =>
        {
            var rect = new SKRect(2, 2, Width - 2, Height - 2);
            using (SKPath rim = Paint.RoundRect(rect, 14)) Paint.Fill(canvas, rim, Palette.Outline);
            using SKPath face = Paint.RoundRect(Paint.Inset(rect, 4), 11);
            Paint.FillVertical(canvas, face, Colours.Lighten(colour, 0.3f), Colours.Darken(colour, 0.35f));
            canvas.Save();
            // Stripes and gloss reach beyond the rounded face, so they are clipped to it; the
            // Restore below lifts the clip before the emblems are drawn.
            canvas.ClipPath(face, antialias: true);
            using (var stripe = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(28) })
                for (float x = -Height; x < Width; x += 56)
                {
                    using SKPath path = Stripe(x);
                    canvas.DrawPath(path, stripe);
                }
            using (SKPath gloss = Paint.RoundRect(new SKRect(0, 0, Width, Height * 0.42f), 10))
                Paint.FillVertical(canvas, gloss, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0));
            canvas.Restore();
            foreach (float x in (float[])[70, Width - 70])
            {
                canvas.Save();
                // At scale 0.72 the outline's point (50, 50) lands 36 pixels in, so it falls on x
                // and on half the height.
                canvas.Translate(x - 36, Height / 2f - 36);
                canvas.Scale(0.72f);
                using SKPath outline = IconShapes.Outline(emblem);
                // Stroked first, so the gold fill covers the inner half of the line.
                Paint.Stroke(canvas, outline, Palette.Outline, 8);
                Paint.FillVertical(canvas, outline, Colours.Lighten(Palette.Gold, 0.4f), Palette.GoldDark);
                canvas.Restore();
            }
            using SKPath trim = Paint.RoundRect(Paint.Inset(rect, 10), 7);
            Paint.Stroke(canvas, trim, Colours.Lighten(colour, 0.55f).WithAlpha(160), 2);
        });

    /// <summary>
    /// A slanted band 24 wide, rising to the right at 45 degrees; the caller disposes the path.
    /// </summary>
    private static SKPath Stripe(float x)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, Height);
        builder.LineTo(x + 24, Height);
        builder.LineTo(x + 24 + Height, 0);
        builder.LineTo(x + Height, 0);
        builder.Close();
        return builder.Detach();
    }
}
