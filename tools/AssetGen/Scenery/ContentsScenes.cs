using AssetGen.Atlases;
using AssetGen.Drawing;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Scenery;

/// <summary>
/// The scenes the contents pages show: the monster race's tracks, "Map_race_{n}" of "UI_MonsterRaceMap" (three dirt
/// lanes across a field of the track's biome, a start line on the left and a checkered finish on the right, laid out
/// where the race popup runs its racers), and the dimensions of the dimension plunder, "dimension_{n}" of
/// "Map_Background" (a rift landscape each in a colour of its own).
/// </summary>
internal sealed class ContentsScenes : IAssetGroup
{
    public const int TrackWidth = 500, TrackHeight = 380;
    public const int Dimensions = 4;
    public const int DimensionWidth = 300, DimensionHeight = 260;

    // The race popup's lanes: three centres and the start, in track pixels (the popup shows the track at twice this size).
    private static readonly float[] LaneCentres = [109, 190, 271];
    private const float LaneHeight = 70, StartX = 46, FinishLeft = 484;

    private static readonly string[] DimensionGlows = ["#6affe0", "#ff7ae0", "#ffd04a", "#8a9aff"];

    public void Write(AssetSink sink)
    {
        AtlasWriter.Write(sink, "UI_MonsterRaceMap", "ui_monster_race_map",
            [.. Enumerable.Range(1, MapAtlases.RaceTracks).Select(Track)], "Atlas");
        AtlasWriter.Write(sink, "Map_Background", "map_background", [.. Enumerable.Range(1, Dimensions).Select(Dimension)], "Atlas");
    }

    private static AtlasSprite Track(int n)
    {
        MapAtlases.Theme theme = MapAtlases.Biomes[(n - 1) % MapAtlases.Biomes.Count].Theme;
        return new AtlasSprite($"Map_race_{n}", TrackWidth, TrackHeight, canvas =>
        {
            MapAtlases.Gradient(canvas, TrackWidth, TrackHeight, theme.Sky);
            canvas.Save();
            canvas.Translate(0, 6);
            MapAtlases.Silhouettes(canvas, TrackWidth, 70, theme, Colours.Hex(theme.Far));
            canvas.Restore();
            canvas.Save();
            canvas.Translate(0, 60);
            MapAtlases.Ground(canvas, TrackWidth, TrackHeight - 60, theme, (ulong)(n * 53), 6, props: false);
            canvas.Restore();

            SKColor dirt = Colours.Mix(Colours.Hex("#b0804a"), Colours.Hex(theme.GroundDark), 0.3f);
            foreach (float centre in LaneCentres)
            {
                using SKPath lane = Paint.RoundRect(new SKRect(-8, centre - LaneHeight / 2, TrackWidth + 8, centre + LaneHeight / 2), 6);
                Paint.FillVertical(canvas, lane, Colours.Lighten(dirt, 0.12f), Colours.Darken(dirt, 0.18f));
                Paint.Stroke(canvas, lane, Colours.Darken(dirt, 0.45f), 2);
                using var rut = new SKPaint { IsAntialias = true, Color = Colours.Darken(dirt, 0.25f).WithAlpha(140), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
                for (float x = 20; x < TrackWidth; x += 44) canvas.DrawLine(x, centre + 12, x + 18, centre + 12, rut);
            }
            using var chalk = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230), StrokeWidth = 4 };
            canvas.DrawLine(StartX, LaneCentres[0] - LaneHeight / 2, StartX, LaneCentres[^1] + LaneHeight / 2, chalk);
            Checkers(canvas, new SKRect(FinishLeft, LaneCentres[0] - LaneHeight / 2, TrackWidth, LaneCentres[^1] + LaneHeight / 2), 8);
        });
    }

    private static void Checkers(SKCanvas canvas, SKRect box, float cell)
    {
        using var white = new SKPaint { Color = SKColors.White };
        using var black = new SKPaint { Color = Palette.Ink };
        int row = 0;
        for (float y = box.Top; y < box.Bottom; y += cell, row++)
            for (float x = box.Left, column = 0; x < box.Right; x += cell, column++)
                canvas.DrawRect(new SKRect(x, y, Math.Min(x + cell, box.Right), Math.Min(y + cell, box.Bottom)), (row + column) % 2 == 0 ? white : black);
    }

    // A floating island under a torn sky, lit by the rift's colour.
    private static AtlasSprite Dimension(int n)
    {
        MapAtlases.Theme theme = MapAtlases.Arenas.Single(a => a.Prefix == "dimension_plunder").Theme;
        SKColor glow = Colours.Hex(DimensionGlows[(n - 1) % DimensionGlows.Length]);
        return new AtlasSprite($"dimension_{n}", DimensionWidth, DimensionHeight, canvas =>
        {
            MapAtlases.Gradient(canvas, DimensionWidth, DimensionHeight, [theme.Sky[0], Hex(Colours.Mix(Colours.Hex(theme.Sky[1]), glow, 0.35f)), theme.Sky[2]]);
            using (SKPath rift = Paint.Oval(new SKRect(DimensionWidth * 0.3f, 30, DimensionWidth * 0.7f, 130)))
            {
                Paint.Glow(canvas, rift, glow, 26);
                Paint.FillRadial(canvas, rift, new SKPoint(DimensionWidth / 2f, 80), 70, [SKColors.White, glow, Colours.Darken(glow, 0.6f)], [0, 0.35f, 1]);
            }
            canvas.Save();
            canvas.Translate(0, 120);
            MapAtlases.Silhouettes(canvas, DimensionWidth, 80, theme with { Skyline = n % 2 == 0 ? MapAtlases.Skyline.Peaks : MapAtlases.Skyline.Towers }, Colours.Darken(Colours.Hex(theme.Far), 0.2f));
            canvas.Restore();
            canvas.Save();
            canvas.Translate(0, 180);
            MapAtlases.Ground(canvas, DimensionWidth, 80, theme with { Prop = Hex(glow) }, (ulong)(n * 71), 8, props: true);
            canvas.Restore();
        });
    }

    private static string Hex(SKColor c) => Figures.PartPainter.Hex(c);
}
