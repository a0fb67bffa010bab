/*
 * Makes a square sprite from a design in two stages. Sprite checks the label straight away and
 * returns a sprite holding a callback; Draw does the painting when that callback is invoked. Draw
 * takes the emblem's paths from IconShapes in their 100-unit box and scales them to pixels, while
 * the plate and label are laid out in pixels directly.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Icons;

/// <summary>
/// Draws an <see cref="IconDesign"/>: an optional plate, the emblem with a dark outline, a gradient of its
/// tint, a gloss and its detail lines, then the label.
/// </summary>
internal static class IconMaker
{
    public const int Size = 96;

    public static AtlasSprite Sprite(IconDesign design)
    {
        // Checking here names the faulty icon before anything is painted. An empty label passes.
        foreach (char c in design.Label)
            if (!StrokeFont.Supports(c)) throw new ArgumentException($"icon {design.Name}: the icon font has no glyph for '{c}'", nameof(design));
        return new AtlasSprite(design.Name, Size, Size, canvas => Draw(canvas, design));
    }

    private static void Draw(SKCanvas canvas, IconDesign design)
    {
        if (design.Plate is SKColor plate) DrawPlate(canvas, plate);
        // A plate leaves the emblem less room: the scale is (96 - 12) / 100 = 0.84 without one and
        // (96 - 32) / 100 = 0.64 with one. Stroke widths below are in emblem units and shrink with
        // it.
        float inset = design.Plate is null ? 6 : 16;
        float scale = (Size - 2 * inset) / 100f;

        canvas.Save();
        canvas.Translate(inset, inset);
        canvas.Scale(scale);
        using SKPath outline = IconShapes.Outline(design.Shape);
        Paint.Shadow(canvas, outline, 6, 4, 110);
        // Stroked before the fill, which then covers the inner half of the line and leaves the
        // outer half as the rim.
        Paint.Stroke(canvas, outline, Palette.Outline, 9);
        Paint.FillVertical(canvas, outline, Colours.Lighten(design.Tint, 0.45f), Colours.Darken(design.Tint, 0.25f));
        // This inner save limits the clip to the gloss, so the detail lines are drawn unclipped
        // but still scaled.
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        using (SKPath gloss = Paint.Oval(new SKRect(-10, -30, 110, 45)))
            Paint.FillVertical(canvas, gloss, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0));
        canvas.Restore();
        using (SKPath? details = IconShapes.Details(design.Shape))
            if (details is not null) Paint.Stroke(canvas, details, Colours.Darken(design.Tint, 0.45f).WithAlpha(200), 3.5f);
        canvas.Restore();

        // The scaling has been undone by now, so the label boxes are in pixels.
        if (design.Label.Length == 0) return;
        SKRect box = design.Place == LabelPlace.Centre
            ? new SKRect(Size * 0.26f, Size * 0.28f, Size * 0.74f, Size * 0.72f)
            : new SKRect(Size * 0.42f, Size * 0.64f, Size - 2, Size - 2);
        StrokeFont.DrawCentered(canvas, design.Label, box, SKColors.White, Palette.Ink);
    }

    private static void DrawPlate(SKCanvas canvas, SKColor plate)
    {
        var rect = new SKRect(3, 3, Size - 3, Size - 3);
        using (SKPath rim = Paint.RoundRect(rect, 16)) Paint.Fill(canvas, rim, Palette.Outline);
        using SKPath face = Paint.RoundRect(Paint.Inset(rect, 3), 13);
        Paint.FillRadial(canvas, face, new SKPoint(Size / 2f, Size * 0.35f), Size * 0.75f, [Colours.Lighten(plate, 0.2f), Colours.Darken(plate, 0.45f)]);
    }
}
