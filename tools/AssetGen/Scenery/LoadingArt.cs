/*
 * Paints the loading spinner and two full illustrations as sprites for other atlases to include.
 * Spinner stands alone, while both illustrations run through Illustration with their own sky
 * colours, moon, seed and gate flag. Illustration works from back to front: sky, stars, moon, far
 * ridge, optional gate, near ridge, hero and ground. Later layers cover earlier ones, so that
 * order is part of the picture. The stars and both ridges draw on one seeded generator, which
 * makes each illustration repeatable.
 */
using AssetGen.Atlases;
using AssetGen.Common;
using AssetGen.Drawing;
using SkiaSharp;

namespace AssetGen.Scenery;

/// <summary>
/// The loading screens' art: the spinner of the network overlay ("loading_spinner", in the UI kit: twelve rounded
/// spokes fading around the circle, so a turning image reads as motion) and the loading illustrations
/// ("loading_illust_global", "loading_illust_kr", in the Background atlas: a hero on a ridge under a night sky
/// or at dusk before a mountain gate), drawn at half size and shown at 900 x 900.
/// </summary>
internal static class LoadingArt
{
    public const int SpinnerSize = 128;
    public const int IllustrationSize = 450;
    private const int Spokes = 12;

    public static AtlasSprite Spinner() => new("loading_spinner", SpinnerSize, SpinnerSize, DrawSpinner);

    /// <summary>
    /// The sprites are yielded lazily, and their painting waits further until the callback is given
    /// a canvas.
    /// </summary>
    public static IEnumerable<AtlasSprite> Illustrations()
    {
        yield return new AtlasSprite("loading_illust_global", IllustrationSize, IllustrationSize,
            canvas => Illustration(canvas, ["#0b1030", "#23306a", "#5a4f9a"], Colours.Hex("#f3f0d8"), gate: false, seed: 53));
        yield return new AtlasSprite("loading_illust_kr", IllustrationSize, IllustrationSize,
            canvas => Illustration(canvas, ["#2a1846", "#a0456e", "#f39a6a"], Colours.Hex("#ffe3a0"), gate: true, seed: 59));
    }

    private static void DrawSpinner(SKCanvas canvas)
    {
        const float centre = SpinnerSize / 2f;
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = 13, Style = SKPaintStyle.Stroke };
        for (int spoke = 0; spoke < Spokes; spoke++)
        {
            // Spoke 0 points right, and since y grows downwards the angles run clockwise in steps
            // of 30 degrees.
            double angle = spoke * Math.Tau / Spokes;
            float cos = (float)Math.Cos(angle), sin = (float)Math.Sin(angle);
            // the leading spoke is solid gold; those behind it fade out
            byte alpha = (byte)(40 + 215 * spoke / (Spokes - 1));
            // The alpha multiplies before it divides, because the arithmetic is in integers. Spoke
            // 0 gets 40, spoke 5 gets 40 + 1075 / 11 = 137 and spoke 11 gets 255; dividing by the
            // spoke count less one is what lets the last spoke reach full strength.
            paint.Color = Colours.Hex("#ffd56a").WithAlpha(alpha);
            // Spokes run from radius 30 to 52. The round cap adds half the stroke width, 6.5, so
            // they end at 58.5, inside the sprite's half size of 64.
            canvas.DrawLine(centre + cos * 30, centre + sin * 30, centre + cos * 52, centre + sin * 52, paint);
        }
    }

    private static void Illustration(SKCanvas canvas, string[] sky, SKColor moon, bool gate, ulong seed)
    {
        const float size = IllustrationSize;
        var random = new SeededRandom(seed);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size), [.. sky.Select(Colours.Hex)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader })
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(0, 0, size, size), 36), paint);

        using (var star = new SKPaint { IsAntialias = true })
        {
            // Stars fill only the upper half. Changing their number or their random calls also
            // reshapes the ridges, which take their heights from the same generator afterwards.
            for (int i = 0; i < 60; i++)
            {
                star.Color = SKColors.White.WithAlpha((byte)random.Range(80, 230));
                canvas.DrawCircle(random.Range(12, size - 12), random.Range(12, size * 0.5f), random.Range(0.6f, 1.8f), star);
            }
        }
        using (SKPath halo = Paint.Circle(size * 0.7f, size * 0.26f, 70))
            Paint.FillRadial(canvas, halo, new SKPoint(size * 0.7f, size * 0.26f), 70, [moon, moon.WithAlpha(90), moon.WithAlpha(0)], [0, 0.45f, 1]);

        Range(canvas, size * 0.55f, 0.6f, Colours.Hex(gate ? "#5a2c52" : "#1d2552"), random);
        // The gate stands between the ridges: its foot is at y 279 and the near ridge has peaks
        // between 216 and 297, so the ridge can hide the foot of the posts.
        if (gate) Gate(canvas, size * 0.5f, size * 0.62f);
        Range(canvas, size * 0.7f, 0.9f, Colours.Hex(gate ? "#3a1c3c" : "#121a3c"), random);
        Hero(canvas, size * 0.32f, size * 0.78f);

        using var groundShape = new SKPathBuilder();
        groundShape.MoveTo(0, size * 0.86f);
        groundShape.QuadTo(size * 0.3f, size * 0.76f, size * 0.55f, size * 0.84f);
        groundShape.QuadTo(size * 0.8f, size * 0.9f, size, size * 0.82f);
        groundShape.LineTo(size, size);
        groundShape.LineTo(0, size);
        groundShape.Close();
        using SKPath ground = groundShape.Detach();
        Paint.FillVertical(canvas, ground, Colours.Hex("#0a0c18"), Colours.Hex("#05060c"));
    }

    private static void Range(SKCanvas canvas, float baseline, float height, SKColor colour, SeededRandom random)
    {
        const float size = IllustrationSize;
        var points = new List<SKPoint> { new(0, baseline) };
        // Peaks are 45 pixels apart, starting at x 22. The last one lands at 472, beyond the
        // picture, so the ridge is still sloping where the right edge cuts it. For the near ridge,
        // with baseline 315 and height 0.9, a draw of 110 gives a peak at y 216.
        for (float x = 0; x <= size; x += 45)
            points.Add(new SKPoint(x + 22, baseline - random.Range(20, 110) * height));
        // The outline is taken down to the bottom of the picture, so nothing behind shows through
        // below the ridge.
        points.AddRange([new SKPoint(size, baseline), new SKPoint(size, size), new SKPoint(0, size)]);
        using SKPath path = Polygon(points);
        Paint.Fill(canvas, path, colour);
    }

    // A gate of two posts and a curved double roof, in silhouette.
    private static void Gate(SKCanvas canvas, float centre, float baseline)
    {
        SKColor shade = Colours.Hex("#2a1230");
        using var postShapes = new SKPathBuilder();
        postShapes.AddRect(new SKRect(centre - 52, baseline - 90, centre - 40, baseline));
        postShapes.AddRect(new SKRect(centre + 40, baseline - 90, centre + 52, baseline));
        using SKPath posts = postShapes.Detach();
        Paint.Fill(canvas, posts, shade);
        for (int roof = 0; roof < 2; roof++)
        {
            // The upper roof is 22 pixels higher and 14 narrower on each side. With the baseline
            // at 279 the roofs start at y 187 and 165, with half widths of 76 and 62.
            float y = baseline - 92 - roof * 22, half = 76 - roof * 14;
            using var beamShape = new SKPathBuilder();
            beamShape.MoveTo(centre - half, y);
            // The control point is 12 lower than the ends, so the middle sags by 6 and the tips
            // appear to turn up.
            beamShape.QuadTo(centre, y + 12, centre + half, y);
            beamShape.LineTo(centre + half - 8, y + 10);
            beamShape.QuadTo(centre, y + 20, centre - half + 8, y + 10);
            beamShape.Close();
            using SKPath beam = beamShape.Detach();
            Paint.Fill(canvas, beam, shade);
        }
    }

    // The hero from behind: cloak, head and a raised sword catching the light.
    private static void Hero(SKCanvas canvas, float x, float feet)
    {
        SKColor body = Colours.Hex("#07080f");
        using SKPath cloak = Polygon([new(x - 10, feet - 70), new(x + 10, feet - 70), new(x + 24, feet), new(x - 26, feet)]);
        Paint.Fill(canvas, cloak, body);
        // The head reaches down to feet - 69 and the cloak starts at feet - 70, so the two shapes
        // join without a gap.
        using (SKPath head = Paint.Circle(x, feet - 80, 11)) Paint.Fill(canvas, head, body);
        using SKPath blade = Polygon([new(x + 12, feet - 64), new(x + 46, feet - 132), new(x + 50, feet - 129), new(x + 17, feet - 61)]);
        // The glow comes before the fill, which keeps the blade itself crisp.
        Paint.Glow(canvas, blade, Colours.Hex("#fff2b0"), 6);
        Paint.Fill(canvas, blade, Colours.Hex("#f4f6ff"));
    }

    /// <summary>
    /// Needs at least one point, since the first is read without a check. The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++) builder.LineTo(points[i]);
        builder.Close();
        return builder.Detach();
    }
}
