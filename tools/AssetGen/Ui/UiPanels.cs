/*
 * Draws stretchable surfaces: Sprites pairs a name and a pixel size with a drawing callback and
 * the border that nine-slicing leaves unstretched. The callbacks share no state and use fixed
 * coordinates, so changing a sprite's size means changing the rectangle in its callback too. They
 * paint from back to front, and each smaller fill leaves a ring of the one beneath it visible.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>Panels, the tooltip box and the text input box: flat surfaces that stretch as nine-slices.</summary>
internal static class UiPanels
{
    public static IEnumerable<AtlasSprite> Sprites()
    {
        yield return Panel("panel_light", Palette.PanelLight, Colours.Hex("#c9b48a"));
        yield return Panel("panel_dark", Palette.PanelDark, Colours.Hex("#59627f"));
        // The corner arc ends 2 + 14 = 16 pixels in, inside the 20-pixel border, so stretching the
        // middle does not distort it.
        yield return new AtlasSprite("tooltip", 80, 64, Tooltip) { Border = NineSlice.All(20) };
        yield return new AtlasSprite("input_box", 80, 64, InputBox) { Border = NineSlice.All(20) };
        yield return new AtlasSprite("frame_skill_slot", 112, 112, SkillSlot) { Border = NineSlice.All(30) };
    }

    // A slot sunk into a bronze-trimmed frame, where a skill's icon sits.
    private static void SkillSlot(SKCanvas canvas)
    {
        var rect = new SKRect(3, 3, 109, 109);
        using (SKPath shadow = Paint.RoundRect(rect, 18)) Paint.Shadow(canvas, shadow, 4, 2);
        using (SKPath rim = Paint.RoundRect(rect, 18)) Paint.Fill(canvas, rim, Palette.Outline);
        // The radius shrinks with the inset, 18 - 3 = 15, which keeps the arcs concentric and the
        // outline 3 pixels wide around the corners.
        using (SKPath band = Paint.RoundRect(Paint.Inset(rect, 3), 15))
            Paint.FillVertical(canvas, band, Colours.Hex("#d8b070"), Colours.Hex("#7a5228"));
        SKRect well = Paint.Inset(rect, 11);
        using (SKPath wellRim = Paint.RoundRect(well, 9)) Paint.Fill(canvas, wellRim, Colours.Hex("#3a2a18"));
        using SKPath inside = Paint.RoundRect(Paint.Inset(well, 2), 7);
        Paint.FillVertical(canvas, inside, Colours.Hex("#141824"), Colours.Hex("#283046"));
    }

    private static AtlasSprite Panel(string name, SKColor body, SKColor trim) =>
        new(name, 96, 96, canvas =>
        {
            // The body stops at 92 of 96, leaving 4 pixels below it and 2 on the other sides for
            // the shadow to show in.
            var rect = new SKRect(2, 2, 94, 92);
            using (SKPath outline = Paint.RoundRect(rect, 18)) Paint.Shadow(canvas, outline, 4, 2);
            using (SKPath outline = Paint.RoundRect(rect, 18)) Paint.Fill(canvas, outline, Palette.Outline);
            using (SKPath bodyPath = Paint.RoundRect(Paint.Inset(rect, 4), 14))
                Paint.FillVertical(canvas, bodyPath, Colours.Lighten(body, 0.08f), Colours.Darken(body, 0.06f));
            using (SKPath trimPath = Paint.RoundRect(Paint.Inset(rect, 10), 9)) Paint.Stroke(canvas, trimPath, trim, 2);
        }) { Border = NineSlice.All(28) };

    private static void Tooltip(SKCanvas canvas)
    {
        var rect = new SKRect(2, 2, 78, 60);
        using SKPath path = Paint.RoundRect(rect, 14);
        Paint.Shadow(canvas, path, 4, 2);
        // The shadow comes first because it would otherwise darken the body; alpha 240 of 255
        // leaves the box slightly see-through.
        Paint.FillVertical(canvas, path, Colours.Hex("#2b3147").WithAlpha(240), Colours.Hex("#1a1e2c").WithAlpha(240));
        using SKPath rim = Paint.RoundRect(Paint.Inset(rect, 1.5f), 12.5f);
        Paint.Stroke(canvas, rim, Colours.Hex("#c9a65a"), 2);
    }

    private static void InputBox(SKCanvas canvas)
    {
        var rect = new SKRect(2, 2, 78, 62);
        using (SKPath outer = Paint.RoundRect(rect, 12)) Paint.Fill(canvas, outer, Colours.Hex("#5a6278"));
        using SKPath field = Paint.RoundRect(Paint.Inset(rect, 3), 9);
        Paint.FillVertical(canvas, field, Colours.Hex("#d9dde6"), Colours.Hex("#ffffff"));
        canvas.Save();
        // The band spans the full width from y -6 to 10, while the field starts at 5, so the clip
        // keeps the glow from spilling onto the outer rim.
        canvas.ClipPath(field, antialias: true);
        // The inner shadow along the top edge makes the field read as sunk into the panel.
        using (SKPath band = Paint.RoundRect(new SKRect(0, -6, 80, 10), 6)) Paint.Glow(canvas, band, SKColors.Black.WithAlpha(70), 6);
        // Lifts the clip again, so that later drawing on this canvas is not cut to the field.
        canvas.Restore();
    }
}
