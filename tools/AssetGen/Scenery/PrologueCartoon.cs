/*
 * Paints four 480 by 640 story pages and writes them as one atlas. Page does the shared work: it
 * wraps a scene callback in a sprite whose drawing lays down the sky, then the land, then the
 * scene, and last the frame and page number. The scene methods paint straight onto that backdrop,
 * so their heights are set around the land's top edge at 0.68 of the page. Houses and Storm vary
 * their shapes with a generator seeded per page, while Hero and Road use fixed ones.
 */
using AssetGen.Atlases;
using AssetGen.Common;
using AssetGen.Drawing;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Scenery;

/// <summary>
/// The atlas "Prologue_Cartoon": the four pages of the intro cartoon ("tembrisol_prologue_1" to "_4"), each a
/// framed scene with its page number: a quiet village, the storm that comes, the hero setting out, the road ahead.
/// </summary>
internal sealed class PrologueCartoon : IAssetGroup
{
    public const string AtlasKey = "Prologue_Cartoon";
    public const string PagePrefix = "tembrisol_prologue_";
    private const int Width = 480, Height = 640;

    public static IReadOnlyList<AtlasSprite> Sprites() =>
    [
        Page(1, ["#5fa8e8", "#bfe3ff"], "#5cbf4a", canvas => Houses(canvas, seed: 51)),
        Page(2, ["#1c1f3a", "#4a3f6a"], "#3f6a3a", canvas => Storm(canvas, seed: 53)),
        Page(3, ["#f08a5a", "#ffd29a"], "#7aa04a", Hero),
        Page(4, ["#2c3a6e", "#9a8ad0"], "#4a6a8a", Road),
    ];

    public void Write(AssetSink sink) => AtlasWriter.Write(sink, AtlasKey, "prologue_cartoon", Sprites(), "Atlas");

    /// <summary>
    /// Nothing is painted at this point: the sprite keeps a callback that captures the arguments.
    /// The number both completes the sprite name and is printed on the page, so the two stay in
    /// step.
    /// </summary>
    private static AtlasSprite Page(int number, string[] sky, string ground, Action<SKCanvas> scene) =>
        new(PagePrefix + number, Width, Height, canvas =>
        {
            // The gradient ends at y = 448, just below the land's top edge at 435.2, and Clamp
            // carries its last colour down to the bottom of the page.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height * 0.7f), [.. sky.Select(Colours.Hex)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(new SKRect(0, 0, Width, Height), paint);
            using SKPath land = Paint.RoundRect(new SKRect(-40, Height * 0.68f, Width + 40, Height + 40), 60);
            // The second ground colour has alpha 200, so the sky rectangle behind it must cover
            // the whole page or the land would turn see-through.
            Paint.FillVertical(canvas, land, Colours.Hex(ground), Colours.Hex(ground).WithAlpha(200));
            scene(canvas);
            using SKPath frame = Paint.RoundRect(Paint.Inset(new SKRect(0, 0, Width, Height), 6), 18);
            // Frame and number come after the scene because a scene may reach the page edge, as
            // the road does at the bottom, and would paint over them.
            Paint.Stroke(canvas, frame, Colours.Hex("#fff6e0"), 8);
            StrokeFont.DrawCentered(canvas, number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new SKRect(Width - 96, 20, Width - 24, 92), Colours.Hex("#fff6e0"), Colours.Hex("#3a2a1a"));
        });

    private static void Houses(SKCanvas canvas, ulong seed)
    {
        var random = new SeededRandom(seed);
        for (int i = 0; i < 4; i++)
        {
            // The draws run in the order offset, width, height, so an added or moved call changes
            // the houses that follow. The last house starts at 375 at most and is up to 90 wide;
            // with 10 pixels of eaves it ends by 475, inside the page.
            float x = 40 + i * 105 + random.Range(0, 20), w = random.Range(70, 90), h = random.Range(70, 100), ground = Height * 0.7f;
            Paint.Raised(canvas, new SKRect(x, ground - h, x + w, ground), 6, Colours.Hex("#f0e0c0"));
            using var roof = new SKPathBuilder();
            roof.MoveTo(x - 10, ground - h);
            roof.LineTo(x + w / 2, ground - h - 50);
            roof.LineTo(x + w + 10, ground - h);
            roof.Close();
            using SKPath roofPath = roof.Detach();
            Paint.Fill(canvas, roofPath, Colours.Hex("#c0503a"));
        }
        using SKPath sun = Paint.Circle(Width * 0.2f, Height * 0.16f, 40);
        Paint.Glow(canvas, sun, Colours.Hex("#fff2a0"), 20);
        Paint.Fill(canvas, sun, Colours.Hex("#ffe070"));
    }

    private static void Storm(SKCanvas canvas, ulong seed)
    {
        var random = new SeededRandom(seed);
        for (int cloud = 0; cloud < 5; cloud++)
        {
            // A cloud may start at -40 or run past the right edge, up to 360 + 240 = 600; the
            // canvas cuts off what lies outside.
            float left = random.Range(-40, Width - 120), top = random.Range(40, 200);
            using SKPath puff = Paint.Oval(new SKRect(left, top, left + random.Range(160, 240), top + random.Range(60, 100)));
            Paint.Fill(canvas, puff, Colours.Hex("#2a2a40").WithAlpha(220));
        }
        using var bolt = new SKPathBuilder();
        bolt.MoveTo(260, 180);
        bolt.LineTo(220, 300);
        bolt.LineTo(255, 300);
        bolt.LineTo(210, 430);
        bolt.LineTo(300, 270);
        bolt.LineTo(265, 270);
        bolt.Close();
        using SKPath boltPath = bolt.Detach();
        Paint.Glow(canvas, boltPath, Colours.Hex("#fff6a0"), 16);
        Paint.Fill(canvas, boltPath, Colours.Hex("#fff6c0"));
    }

    private static void Hero(SKCanvas canvas)
    {
        // The whole figure is measured from these two values, so changing one moves it in one
        // piece. At 473.6, feet lies below the land's top edge, which sets the hero on the ground.
        float cx = Width / 2f, feet = Height * 0.74f;
        using SKPath cape = Paint.RoundRect(new SKRect(cx - 50, feet - 170, cx + 50, feet - 10), 30);
        Paint.Fill(canvas, cape, Colours.Hex("#b03040"));
        // The body is 68 wide over a cape of 100, which leaves 16 pixels of cape showing on either
        // side.
        Paint.Raised(canvas, new SKRect(cx - 34, feet - 160, cx + 34, feet - 30), 14, Colours.Hex("#4a70c0"));
        using SKPath head = Paint.Circle(cx, feet - 195, 36);
        Paint.Fill(canvas, head, Colours.Hex("#f4d0a8"));
        using var sword = new SKPaint { Color = Colours.Hex("#e8eef8"), StrokeWidth = 10, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(cx + 40, feet - 90, cx + 120, feet - 240, sword);
    }

    private static void Road(SKCanvas canvas)
    {
        using var road = new SKPathBuilder();
        road.MoveTo(Width * 0.3f, Height);
        road.LineTo(Width * 0.48f, Height * 0.68f);
        road.LineTo(Width * 0.52f, Height * 0.68f);
        road.LineTo(Width * 0.7f, Height);
        road.Close();
        using SKPath roadPath = road.Detach();
        Paint.FillVertical(canvas, roadPath, Colours.Hex("#c8a878"), Colours.Hex("#e8d0a0"));
        for (int peak = 0; peak < 3; peak++)
        {
            using var hill = new SKPathBuilder();
            // Hills start at -20, 150 and 320 and are 220 wide, so neighbours overlap by 50 and
            // the row spans the page. Their feet stop at the height where the road begins, which
            // keeps the road uncovered.
            float x = peak * 170 - 20;
            hill.MoveTo(x, Height * 0.68f);
            hill.LineTo(x + 110, Height * 0.42f);
            hill.LineTo(x + 220, Height * 0.68f);
            hill.Close();
            using SKPath hillPath = hill.Detach();
            Paint.Fill(canvas, hillPath, Colours.Hex("#3a4a7a"));
        }
        using SKPath star = Paint.Circle(Width * 0.75f, Height * 0.2f, 14);
        Paint.Glow(canvas, star, Colours.Hex("#fff6d8"), 18);
        Paint.Fill(canvas, star, Colours.Hex("#fffbe8"));
    }
}
