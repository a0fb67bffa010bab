/*
 * Supplies the small controls of the interface as sprites: bars, check boxes, slider, scroll bar
 * and notification dot. Sprites yields each one with a name, a size and a painter from this class,
 * and adds a nine-slice border to those that stretch. The painters share no state and work in
 * fixed pixel coordinates, so a size in Sprites and the numbers in its painter must change
 * together. Most layer a dark outline, a smaller face and sometimes a gloss, and this order is
 * what makes the outline visible.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>Bars, check boxes, the slider, the scroll bar and the red notification dot.</summary>
internal static class UiControls
{
    /// <summary>
    /// The suffix is appended to "bar_fill", so the empty one yields the plain name. A new entry
    /// here adds a sprite without further code.
    /// </summary>
    private static readonly (string Suffix, SKColor Colour)[] FillColours =
    [
        ("", Colours.Hex("#f4f4f4")),
        ("_red", Colours.Hex("#e8453c")),
        ("_green", Colours.Hex("#52c44a")),
        ("_blue", Colours.Hex("#3d9bf2")),
        ("_yellow", Colours.Hex("#f7c531")),
    ];

    public static IEnumerable<AtlasSprite> Sprites()
    {
        yield return new AtlasSprite("bar_frame", 64, 32, BarFrame) { Border = NineSlice.All(14) };
        // The plain fill is near white so an image colour can tint it; the others are ready-made.
        foreach ((string suffix, SKColor colour) in FillColours)
            yield return new AtlasSprite($"bar_fill{suffix}", 48, 24, canvas => BarFill(canvas, colour)) { Border = NineSlice.All(11) };
        yield return new AtlasSprite("checkbox_off", 56, 56, canvas => Checkbox(canvas, ticked: false));
        yield return new AtlasSprite("checkbox_on", 56, 56, canvas => Checkbox(canvas, ticked: true));
        // Borders of 9 on both sides of the 20 pixel height leave 2 rows to stretch, so the track
        // is meant to grow mainly in length. The scroll bar sprites do the same with their width.
        yield return new AtlasSprite("slider_track", 48, 20, SliderTrack) { Border = NineSlice.All(9) };
        yield return new AtlasSprite("slider_knob", 56, 56, SliderKnob);
        yield return new AtlasSprite("scrollbar_track", 20, 48, ScrollTrack) { Border = NineSlice.All(9) };
        yield return new AtlasSprite("scrollbar_handle", 20, 48, ScrollHandle) { Border = NineSlice.All(9) };
        yield return new AtlasSprite("dot_notify", 36, 36, NotifyDot);
    }

    private static void BarFrame(SKCanvas canvas)
    {
        // The edge offset 1 plus the corner radius 13 equals the border of 14, so the outer curve
        // lies wholly in the corners that do not stretch.
        var rect = new SKRect(1, 1, 63, 31);
        using (SKPath outer = Paint.RoundRect(rect, 13)) Paint.Fill(canvas, outer, Palette.Outline);
        using SKPath groove = Paint.RoundRect(Paint.Inset(rect, 3), 10);
        Paint.FillVertical(canvas, groove, Colours.Hex("#12141c"), Colours.Hex("#343a4f"));
    }

    private static void BarFill(SKCanvas canvas, SKColor colour)
    {
        // The same sum holds for the fill: 1 + 10 = 11, its border. A larger radius would need a
        // larger border, or the curve would be stretched.
        var rect = new SKRect(1, 1, 47, 23);
        using SKPath fill = Paint.RoundRect(rect, 10);
        Paint.FillVertical(canvas, fill, Colours.Lighten(colour, 0.35f), Colours.Darken(colour, 0.2f));
        using SKPath shine = Paint.RoundRect(new SKRect(5, 3, 43, 10), 4);
        Paint.FillVertical(canvas, shine, SKColors.White.WithAlpha(140), SKColors.White.WithAlpha(20));
    }

    private static void Checkbox(SKCanvas canvas, bool ticked)
    {
        var rect = new SKRect(4, 4, 52, 52);
        using (SKPath shadow = Paint.RoundRect(rect, 10)) Paint.Shadow(canvas, shadow, 3, 2);
        using (SKPath rim = Paint.RoundRect(rect, 10)) Paint.Fill(canvas, rim, Palette.Outline);
        using (SKPath face = Paint.RoundRect(Paint.Inset(rect, 3), 8)) Paint.FillVertical(canvas, face, Colours.Hex("#e9edf3"), Colours.Hex("#b9c1cf"));
        // Both states share everything above, so switching between them changes the tick and
        // leaves the box in place.
        if (!ticked) return;
        using var builder = new SKPathBuilder();
        builder.MoveTo(15, 28); builder.LineTo(24, 38); builder.LineTo(42, 16);
        using SKPath tick = builder.Detach();
        // The tick is an open path, so it is stroked and not filled. Widths 12 and 7 leave a dark
        // edge of 2.5 pixels around the green.
        Paint.Stroke(canvas, tick, Palette.Outline, 12);
        Paint.Stroke(canvas, tick, Colours.Hex("#46c94e"), 7);
    }

    private static void SliderTrack(SKCanvas canvas)
    {
        // The height of 16 is twice the corner radius of 8, which makes the ends half circles.
        var rect = new SKRect(1, 2, 47, 18);
        using (SKPath outer = Paint.RoundRect(rect, 8)) Paint.Fill(canvas, outer, Palette.Outline);
        using SKPath groove = Paint.RoundRect(Paint.Inset(rect, 2.5f), 6);
        Paint.FillVertical(canvas, groove, Colours.Hex("#1b1f2b"), Colours.Hex("#48506a"));
    }

    private static void SliderKnob(SKCanvas canvas)
    {
        using (SKPath shadow = Paint.Circle(28, 30, 23)) Paint.Shadow(canvas, shadow, 4, 2);
        using (SKPath rim = Paint.Circle(28, 28, 23)) Paint.Fill(canvas, rim, Palette.Outline);
        using (SKPath face = Paint.Circle(28, 28, 20)) Paint.FillVertical(canvas, face, Colours.Hex("#ffffff"), Colours.Hex("#b8c0cc"));
        using SKPath core = Paint.Circle(28, 28, 8);
        // The core runs from dark to light, the opposite of the face around it, so it looks sunk
        // into the knob.
        Paint.FillVertical(canvas, core, Palette.GoldDark, Palette.Gold);
    }

    private static void ScrollTrack(SKCanvas canvas)
    {
        using SKPath track = Paint.RoundRect(new SKRect(3, 1, 17, 47), 7);
        // Black at alpha 90 without an outline darkens whatever lies behind the track instead of
        // hiding it.
        Paint.Fill(canvas, track, SKColors.Black.WithAlpha(90));
    }

    private static void ScrollHandle(SKCanvas canvas)
    {
        // At 2 to 18 the handle is one pixel wider on each side than the track, which spans 3 to
        // 17, so it covers the track's edges.
        var rect = new SKRect(2, 1, 18, 47);
        using (SKPath rim = Paint.RoundRect(rect, 8)) Paint.Fill(canvas, rim, Palette.Outline);
        using SKPath face = Paint.RoundRect(Paint.Inset(rect, 2), 6);
        // The gradient runs across the handle, from x = 4 to 16, exactly the width of the face.
        // Its shade does not change with height, so stretching the handle lengthwise leaves the
        // shading as it is.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(4, 0), new SKPoint(16, 0), [Colours.Hex("#d7dce6"), Colours.Hex("#8d96aa")], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(face, paint);
    }

    private static void NotifyDot(SKCanvas canvas)
    {
        using (SKPath shadow = Paint.Circle(18, 19, 15)) Paint.Shadow(canvas, shadow, 3, 1);
        // The rim is white here, unlike the dark outline of the other controls. Radius 15 under a
        // dot of 12 leaves a ring of 3 pixels that sets the dot off from the picture beneath.
        using (SKPath rim = Paint.Circle(18, 18, 15)) Paint.Fill(canvas, rim, SKColors.White);
        using (SKPath dot = Paint.Circle(18, 18, 12)) Paint.FillVertical(canvas, dot, Colours.Lighten(Palette.Notify, 0.2f), Colours.Darken(Palette.Notify, 0.2f));
        using SKPath gloss = Paint.Oval(new SKRect(11, 8, 25, 16));
        Paint.FillVertical(canvas, gloss, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
    }
}
