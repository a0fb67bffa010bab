/*
 * Defines the clickable pieces of the interface: coloured buttons in three states, two tabs and
 * two round icon buttons. Sprites lists them lazily, and Button, Tab and RoundButton return a
 * sprite with a callback that paints it by layering shapes from back to front. Buttons and tabs
 * carry a nine-slice border so they can stretch; the round ones set none. RoundButton leaves its
 * symbol to a second callback that only adds lines to a path.
 */
using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>
/// Buttons in each kit colour and state ("button_{colour}_{normal|pressed|disabled}"), tabs, and the
/// round close and back buttons.
/// </summary>
internal static class UiButtons
{
    private const int Width = 120, Height = 80;
    /// <summary>
    /// The order is left, top, right, bottom. Of the 120 by 80 sprite this leaves a middle of 64 by
    /// 24 to stretch.
    /// </summary>
    private static readonly NineSlice ButtonBorder = new(28, 26, 28, 30);

    public static IEnumerable<AtlasSprite> Sprites()
    {
        foreach ((string name, SKColor colour) in Palette.ButtonColours)
        {
            yield return Button($"button_{name}_normal", colour, pressed: false);
            yield return Button($"button_{name}_pressed", Colours.Darken(colour, 0.15f), pressed: true);
            // Disabled keeps the raised shape of the normal state, so only the colour tells them
            // apart.
            yield return Button($"button_{name}_disabled", Colours.Desaturate(Colours.Lighten(colour, 0.1f), 0.15f), pressed: false);
        }
        yield return Tab("tab_on", Colours.Hex("#ffd257"), raised: true);
        yield return Tab("tab_off", Colours.Hex("#56607a"), raised: false);
        yield return RoundButton("icon_close", Colours.Hex("#e0483e"), DrawCross);
        yield return RoundButton("icon_back", Colours.Hex("#3d8bf2"), DrawBackArrow);
    }

    private static AtlasSprite Button(string name, SKColor body, bool pressed) =>
        new(name, Width, Height, canvas =>
        {
            // A pressed button sits lower and loses most of its lip, as if pushed into the panel.
            var rect = pressed ? new SKRect(3, 7, Width - 3, Height - 3) : new SKRect(3, 3, Width - 3, Height - 5);
            using (SKPath shadow = Paint.RoundRect(rect, 20)) Paint.Shadow(canvas, shadow, 3, pressed ? 1 : 3);
            Paint.Raised(canvas, rect, 20, body, rim: 3, lip: pressed ? 2 : 6);
        }) { Border = ButtonBorder };

    private static AtlasSprite Tab(string name, SKColor body, bool raised) =>
        new(name, 112, 72, canvas =>
        {
            // Both tabs share one sprite size and end at y = 72, so their feet line up and the
            // unselected one is 8 pixels shorter at the top.
            float top = raised ? 2 : 10;
            using SKPath path = Paint.RoundRect(new SKRect(3, top, 109, 72), 18);
            using SKPath square = Rect(new SKRect(3, 40, 109, 72));
            using SKPath tab = path.Op(square, SKPathOp.Union);
            // The union with a square block from y = 40 down fills in the lower rounded corners
            // and leaves the upper ones alone. Outline and face both run to the sprite's last row,
            // so no dark line closes the bottom.
            Paint.Fill(canvas, tab, Palette.Outline);
            using SKPath face = Paint.RoundRect(new SKRect(6, top + 3, 106, 72), 15);
            using SKPath faceSquare = Rect(new SKRect(6, 40, 106, 72));
            using SKPath faceTab = face.Op(faceSquare, SKPathOp.Union);
            Paint.FillVertical(canvas, faceTab, Colours.Lighten(body, raised ? 0.3f : 0.1f), Colours.Darken(body, 0.1f));
            using SKPath gloss = Paint.RoundRect(new SKRect(10, top + 6, 102, top + 24), 10);
            Paint.FillVertical(canvas, gloss, SKColors.White.WithAlpha(raised ? (byte)100 : (byte)40), SKColors.White.WithAlpha(0));
        }) { Border = new NineSlice(26, 26, 26, 8) };

    private static AtlasSprite RoundButton(string name, SKColor body, Action<SKPathBuilder> mark) =>
        new(name, 72, 72, canvas =>
        {
            using (SKPath shadow = Paint.Circle(36, 37, 32)) Paint.Shadow(canvas, shadow, 3, 2);
            using (SKPath rim = Paint.Circle(36, 35, 32)) Paint.Fill(canvas, rim, Palette.Outline);
            // The lip spans y 6 to 64 and the face 6 to 60: they meet at the top, and 4 pixels of
            // the darker lip show below.
            using (SKPath lip = Paint.Circle(36, 35, 29)) Paint.Fill(canvas, lip, Colours.Darken(body, 0.35f));
            using (SKPath face = Paint.Circle(36, 33, 27)) Paint.FillVertical(canvas, face, Colours.Lighten(body, 0.25f), Colours.Darken(body, 0.1f));
            using (SKPath gloss = Paint.Oval(new SKRect(18, 10, 54, 30)))
                Paint.FillVertical(canvas, gloss, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0));
            using var builder = new SKPathBuilder();
            mark(builder);
            using SKPath path = builder.Detach();
            // The same path is stroked twice, 13 wide and then 7, which leaves a dark edge of 3
            // pixels around the white mark.
            Paint.Stroke(canvas, path, Palette.Outline, 13);
            Paint.Stroke(canvas, path, SKColors.White, 7);
        });

    private static SKPath Rect(SKRect rect)
    {
        using var path = new SKPathBuilder();
        path.AddRect(rect);
        return path.Detach();
    }

    private static void DrawCross(SKPathBuilder path)
    {
        // Two separate open strokes that cross at (36, 33), the centre of the button's face. A
        // mark drawn for this button should be centred there too.
        path.MoveTo(25, 22); path.LineTo(47, 44);
        path.MoveTo(47, 22); path.LineTo(25, 44);
    }

    private static void DrawBackArrow(SKPathBuilder path)
    {
        path.MoveTo(40, 19); path.LineTo(25, 33); path.LineTo(40, 47);
        // MoveTo starts a second stroke, so the shaft is not joined to the end of the arrow head.
        path.MoveTo(26, 33); path.LineTo(49, 33);
    }
}
