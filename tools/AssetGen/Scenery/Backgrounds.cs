/*
 * Builds the sprites of one atlas and hands them to AtlasWriter, a sprite here being a name, a
 * size and a callback that paints it. Sprites collects the skies, ground bands, clouds and speed
 * line made below and appends the illustrations from LoadingArt. A callback that scatters things
 * creates its own SeededRandom from a fixed seed, so its picture does not depend on which sprites
 * were drawn before it. Inside a callback the order of the random calls does matter, since an
 * added or removed call shifts the values after it.
 */
using AssetGen.Atlases;
using AssetGen.Common;
using AssetGen.Drawing;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Scenery;

/// <summary>
/// The atlas "Background": skies ("sky_day", "sky_dusk", "sky_night", a third of the canvas in size, drawn
/// stretched), ground bands ("ground_grass", "ground_sand", "ground_snow") that tile sideways, and the
/// battle's drifting clouds ("cloud_small", "cloud_large"), its speed line ("speed_line") and the loading
/// illustrations (<see cref="LoadingArt"/>).
/// </summary>
internal sealed class Backgrounds : IAssetGroup
{
    private const int SkyWidth = 360, SkyHeight = 640, GroundWidth = 256, GroundHeight = 128;

    public static IReadOnlyList<AtlasSprite> Sprites() =>
    [
        Sky("sky_day", ["#3f8fe6", "#7cc0f5", "#d4efff"], canvas => Clouds(canvas, seed: 11)),
        Sky("sky_dusk", ["#262a66", "#9a4f8a", "#f0806a", "#ffcf8a"], Sun),
        Sky("sky_night", ["#070b22", "#16204a", "#2c3a6e"], canvas => Stars(canvas, seed: 23)),
        Ground("ground_grass", "#5cbf4a", "#2f7a34", "#7a5232", seed: 31),
        Ground("ground_sand", "#f0d08a", "#c99a52", "#9a6a3a", seed: 37),
        Ground("ground_snow", "#f4f8ff", "#b9c9e6", "#6d7f9e", seed: 41),
        DriftingCloud("cloud_small", 160, 64, seed: 43),
        DriftingCloud("cloud_large", 320, 112, seed: 47),
        new("speed_line", 256, 12, SpeedLine),
        .. LoadingArt.Illustrations(),
    ];

    public void Write(AssetSink sink) => AtlasWriter.Write(sink, "Background", "background", Sprites(), "Atlas");

    private static AtlasSprite Sky(string name, string[] stops, Action<SKCanvas> decorate) =>
        new(name, SkyWidth, SkyHeight, canvas =>
        {
            // No stop positions are passed, so the colours are spaced evenly: three stops fall at
            // y 0, 320 and 640, four at every third of the height.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, SkyHeight), [.. stops.Select(Colours.Hex)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(new SKRect(0, 0, SkyWidth, SkyHeight), paint);
            decorate(canvas);
        });

    private static void Clouds(SKCanvas canvas, ulong seed)
    {
        var random = new SeededRandom(seed);
        for (int cloud = 0; cloud < 6; cloud++)
        {
            float cx = random.Range(20, SkyWidth - 20), cy = random.Range(60, SkyHeight * 0.6f), size = random.Range(24, 46);
            using var builder = new SKPathBuilder();
            // The puffs sit in a row 0.7 of the size apart, centred on the cloud. With size 40 the
            // offsets are -56, -28, 0, 28 and 56 and the radii at least 24, so neighbours overlap
            // and the cloud has no gaps.
            for (int puff = 0; puff < 5; puff++)
                builder.AddCircle(cx + (puff - 2) * size * 0.7f, cy - random.Range(0, size * 0.5f), size * random.Range(0.6f, 1f));
            using SKPath path = builder.Detach();
            Paint.Glow(canvas, path, SKColors.White.WithAlpha(200), 10);
        }
    }

    private static AtlasSprite DriftingCloud(string name, int width, int height, ulong seed) =>
        new(name, width, height, canvas =>
        {
            var random = new SeededRandom(seed);
            using var builder = new SKPathBuilder();
            // The measures are fractions of the sprite, so one recipe serves both cloud sizes. The
            // highest puff reaches 0.4 - 0.34 = 0.06 of the height and the lowest 0.55 + 0.34 =
            // 0.89, which keeps the outline inside the sprite.
            builder.AddOval(new SKRect(width * 0.08f, height * 0.45f, width * 0.92f, height * 0.92f));
            for (int puff = 0; puff < 4; puff++)
                builder.AddCircle(width * (0.25f + puff * 0.17f), height * random.Range(0.4f, 0.55f), height * random.Range(0.22f, 0.34f));
            using SKPath path = builder.Detach();
            Paint.FillVertical(canvas, path, SKColors.White.WithAlpha(235), Colours.Hex("#dbe8f5").WithAlpha(220));
        });

    private static void SpeedLine(SKCanvas canvas)
    {
        using SKPath streak = Paint.Oval(new SKRect(0, 2, 256, 10));
        // Both ends of the gradient are transparent, so the streak fades in and out along its
        // length instead of ending in a hard tip.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(256, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(streak, paint);
    }

    private static void Sun(SKCanvas canvas)
    {
        using SKPath glow = Paint.Circle(SkyWidth * 0.65f, SkyHeight * 0.78f, 150);
        // The last stop has alpha 0 at the rim of the circle, so the glow melts into the sky
        // without an edge.
        Paint.FillRadial(canvas, glow, new SKPoint(SkyWidth * 0.65f, SkyHeight * 0.78f), 150,
            [Colours.Hex("#fff4c8"), Colours.Hex("#ffd27a").WithAlpha(150), Colours.Hex("#ffb070").WithAlpha(0)], [0, 0.25f, 1]);
    }

    private static void Stars(SKCanvas canvas, ulong seed)
    {
        var random = new SeededRandom(seed);
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 140; i++)
        {
            // Stars keep to the top 85 percent of the sky, down to y 544. The moon is painted
            // after them, so its solid disc covers the stars behind it.
            float x = random.Range(0, SkyWidth), y = random.Range(0, SkyHeight * 0.85f), r = random.Range(0.5f, 1.8f);
            paint.Color = SKColors.White.WithAlpha((byte)random.Range(90, 255));
            canvas.DrawCircle(x, y, r, paint);
        }
        using SKPath moon = Paint.Circle(SkyWidth * 0.3f, SkyHeight * 0.18f, 34);
        Paint.Glow(canvas, moon, Colours.Hex("#fff6d8").WithAlpha(120), 24);
        Paint.FillVertical(canvas, moon, Colours.Hex("#fffbe8"), Colours.Hex("#e8dcb0"));
    }

    private static AtlasSprite Ground(string name, string top, string middle, string soil, ulong seed) =>
        new(name, GroundWidth, GroundHeight, canvas =>
        {
            // Whole periods across the width keep the edge seamless when the band repeats sideways.
            using SKPath surface = Band(18, 6, 3, 0);
            // The surface must be painted before the earth, because both bands run down to the
            // bottom. The surface line stays within y 12 to 24 and the earth line within 43 to 53,
            // so at least 19 pixels of the top colour show.
            Paint.FillVertical(canvas, surface, Colours.Hex(top), Colours.Hex(middle));
            using SKPath earth = Band(48, 5, 2, 1.3);
            Paint.FillVertical(canvas, earth, Colours.Hex(soil), Colours.Darken(Colours.Hex(soil), 0.45f));
            var random = new SeededRandom(seed);
            using var paint = new SKPaint { IsAntialias = true, Color = Colours.Darken(Colours.Hex(soil), 0.3f) };
            for (int i = 0; i < 24; i++)
            {
                // Pebbles start at y 64 with a radius of at most 5, so they stay below the lowest
                // point of the earth line at 53.
                float x = random.Range(0, GroundWidth), y = random.Range(64, GroundHeight - 6), r = random.Range(2, 5);
                // A pebble over the edge is completed on the other side. At x 253 with r 4 it ends
                // at 258.6, and its copy at -3 fills the left edge up to 2.6.
                foreach (float wrap in (float[])[-GroundWidth, 0, GroundWidth]) canvas.DrawOval(x + wrap, y, r * 1.4f, r, paint);
            }
        });

    private static SKPath Band(float level, float amplitude, int periods, double phase)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, GroundHeight);
        // The step of 4 divides the width of 256, so the last point lands exactly on the right
        // edge. With a whole number of periods the sine there equals the one at x 0, whatever the
        // phase.
        for (int x = 0; x <= GroundWidth; x += 4)
            path.LineTo(x, level + amplitude * (float)Math.Sin(2 * Math.PI * periods * x / GroundWidth + phase));
        path.LineTo(GroundWidth, GroundHeight);
        path.Close();
        return path.Detach();
    }
}
