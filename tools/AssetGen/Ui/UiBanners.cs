using AssetGen.Atlases;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Ui;

/// <summary>
/// The ribbons behind the main screen's announcements: "banner_boss_kill" (crimson, the field boss's kill) and
/// "banner_premium" (royal purple, a premium buff bought on the server). Each is a ribbon with swallowtail ends,
/// a gold trim and a gold sparkle at each end; it stretches as a nine-slice whose middle only repeats across, so
/// the ends keep their shape at any width.
/// </summary>
internal static class UiBanners
{
    public const int Width = 360, Height = 200;

    /// <summary>Each end (notch and sparkle) lies inside this border; the rows above and below it only repeat.</summary>
    public const int EndBorder = 120, EdgeBorder = 60;

    private const float Top = 30, Bottom = Height - 30, Notch = 34;

    public static IEnumerable<AtlasSprite> Sprites()
    {
        yield return Banner("banner_boss_kill", Colours.Hex("#a3222e"));
        yield return Banner("banner_premium", Colours.Hex("#6a2fb0"));
    }

    private static AtlasSprite Banner(string name, SKColor colour) =>
        new(name, Width, Height, canvas =>
        {
            using SKPath ribbon = Ribbon(4);
            Paint.Shadow(canvas, ribbon, 8, 4);
            Paint.Fill(canvas, ribbon, Palette.Outline);
            using SKPath face = Ribbon(10);
            Paint.FillVertical(canvas, face, Colours.Lighten(colour, 0.25f), Colours.Darken(colour, 0.45f));
            canvas.Save();
            canvas.ClipPath(face, antialias: true);
            using (SKPath gloss = Paint.RoundRect(new SKRect(-10, Top, Width + 10, Top + (Bottom - Top) * 0.42f), 8))
                Paint.FillVertical(canvas, gloss, SKColors.White.WithAlpha(80), SKColors.White.WithAlpha(0));
            canvas.Restore();
            foreach (float y in (float[])[Top - 8, Bottom + 8])
                using (SKPath trim = Line(y))
                    Paint.Stroke(canvas, trim, Palette.Gold.WithAlpha(220), 3);
            foreach (float x in (float[])[Notch + 36, Width - Notch - 36])
                using (SKPath sparkle = Sparkle(x, Height / 2f, 20))
                {
                    Paint.Glow(canvas, sparkle, Palette.Gold.WithAlpha(150), 10);
                    Paint.Stroke(canvas, sparkle, Palette.Outline, 4);
                    Paint.FillVertical(canvas, sparkle, Colours.Lighten(Palette.Gold, 0.5f), Palette.GoldDark);
                }
        }) { Border = new NineSlice(EndBorder, EdgeBorder, EndBorder, EdgeBorder) };

    // The ribbon's outline, <paramref name="inset"/> pixels in from the sprite's edges, notched at both ends.
    private static SKPath Ribbon(float inset)
    {
        float top = Top - 24 + inset, bottom = Bottom + 24 - inset, left = inset, right = Width - inset, notch = Notch + inset * 0.5f;
        using var path = new SKPathBuilder();
        path.MoveTo(left, top);
        path.LineTo(right, top);
        path.LineTo(right - notch, Height / 2f);
        path.LineTo(right, bottom);
        path.LineTo(left, bottom);
        path.LineTo(left + notch, Height / 2f);
        path.Close();
        return path.Detach();
    }

    private static SKPath Line(float y)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Notch + 14, y);
        path.LineTo(Width - Notch - 14, y);
        return path.Detach();
    }

    // A four-pointed star centred on (x, y).
    private static SKPath Sparkle(float x, float y, float radius)
    {
        using var path = new SKPathBuilder();
        for (int i = 0; i < 8; i++)
        {
            double angle = i * Math.PI / 4 - Math.PI / 2;
            float r = i % 2 == 0 ? radius : radius * 0.32f;
            var point = new SKPoint(x + (float)Math.Cos(angle) * r, y + (float)Math.Sin(angle) * r);
            if (i == 0) path.MoveTo(point);
            else path.LineTo(point);
        }
        path.Close();
        return path.Detach();
    }
}
