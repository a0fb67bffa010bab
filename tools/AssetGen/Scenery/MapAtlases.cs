/*
 * Paints the battle maps and writes them as five biome atlases, Map_Contents and Map_Race. Write
 * walks the Biomes and Arenas tables and turns each theme into sprites, whose callbacks end in
 * four shared painters: Gradient, Silhouettes, Ground and Prop. BattleScene and Thumbnail both
 * draw through Background, so with the same theme and seed they show the same landscape.
 * ContentsScenes reuses the tables and painters, so a change to them alters its pictures too.
 * Pieces that stick out over a side edge are drawn again one width to the left and right, which
 * continues them on the opposite side.
 */
using AssetGen.Atlases;
using AssetGen.Common;
using AssetGen.Drawing;
using AssetGen.Output;
using SkiaSharp;

namespace AssetGen.Scenery;

/// <summary>
/// The battle maps, one atlas per map family as the map table names them: "Map_Island", "Map_UnderWater",
/// "Map_Lava", "Map_Ice" and "Map_Desert" (per stage "{biome}_bg_{n}", "{biome}_fg_{n}" and the thumbnail
/// "{biome}_{n}", shared "{biome}_far" and "{biome}_sky"), "Map_Contents" (each content arena's "_bg", "_fg",
/// "_sky" and thumbnail, the duel's six backgrounds) and "Map_Race". Backgrounds are opaque scenes whose left
/// and right edges meet, so pieces laid side by side scroll seamlessly; the battle's backgrounds continue their sky
/// above and their ground far below, so they fill the battle area; foregrounds are ground bands over
/// transparency; skies stretch.
/// </summary>
internal sealed class MapAtlases : IAssetGroup
{
    /// <summary>
    /// Pixels added over and under the scene in a battle sprite. The sprite's height and pivot are
    /// both computed from them, so they can change without moving the scene's middle off the pivot.
    /// </summary>
    public const int SkyAbove = 48, GroundBelow = 320;
    /// <summary>
    /// Widths passed to Silhouettes and Ground should stay multiples of 4, because those outlines
    /// advance 4 pixels at a time and must end exactly on the right edge.
    /// </summary>
    public const int BgWidth = 512, BgHeight = 288, FgHeight = 96, FarHeight = 180, SkyWidth = 96, SkyHeight = 288, ThumbWidth = 160, ThumbHeight = 100;

    /// <summary>A look: sky stops, far-silhouette and ground colours, prop colour, the kind of props and of skyline.</summary>
    internal sealed record Theme(string[] Sky, string Far, string Ground, string GroundDark, string Prop, Props Props, Skyline Skyline);

    /// <summary>
    /// Each kind has its own shape in Prop, except Stars, which is drawn by the default case. A new
    /// kind would come out as a star until it gets a case there.
    /// </summary>
    internal enum Props { Palms, Kelp, Rocks, Crystals, Cacti, Pillars, Banners, Spikes, Lanterns, Trees, Stars, Flags }

    /// <summary>
    /// Hills and Dunes share the default curve in Silhouettes and differ only in their number of
    /// periods, 3 against 2.
    /// </summary>
    internal enum Skyline { Hills, Waves, Volcano, Peaks, Dunes, Temple, Arena, Towers, Cave, Castle }

    /// <summary>
    /// The order matters: race tracks pick their theme by position, here and in ContentsScenes, so
    /// moving a row changes the look of the tracks in both. The length of a prefix also enters the
    /// stage seeds.
    /// </summary>
    public static readonly IReadOnlyList<(string Atlas, string Prefix, Theme Theme)> Biomes =
    [
        ("Map_Island", "island", new(["#4aa8f0", "#9ad8ff", "#e8f8ff"], "#5aa07a", "#7ad05a", "#3a8a3a", "#2f7a34", Props.Palms, Skyline.Hills)),
        ("Map_UnderWater", "underwater", new(["#0a3a6a", "#1a6aa0", "#3aa0c8"], "#1a4a7a", "#d8c890", "#9a8a5a", "#e06a8a", Props.Kelp, Skyline.Waves)),
        ("Map_Lava", "lava", new(["#2a0a0a", "#7a1a0a", "#e0601a"], "#3a1a1a", "#5a3a3a", "#2a1a1a", "#ff7a1a", Props.Rocks, Skyline.Volcano)),
        ("Map_Ice", "ice", new(["#6a9ad8", "#a8d0f0", "#f0f8ff"], "#9ab8e0", "#f4f8ff", "#b0c8e8", "#7ac8f0", Props.Crystals, Skyline.Peaks)),
        ("Map_Desert", "desert", new(["#f0a05a", "#f8d090", "#fff0c8"], "#d8a060", "#f0d08a", "#c89a52", "#5a9a4a", Props.Cacti, Skyline.Dunes)),
    ];

    /// <summary>
    /// The length of a prefix sets its arena's seed, so renaming one can change its picture as well
    /// as its sprite names. ContentsScenes looks up "dimension_plunder" with Single, which throws
    /// unless exactly one row has that prefix, and it reads three sky stops from that theme.
    /// </summary>
    public static readonly IReadOnlyList<(string Prefix, int Backgrounds, Theme Theme)> Arenas =
    [
        ("promotion", 1, new(["#3a2a6a", "#8a5ab0", "#f0c878"], "#6a4a8a", "#e8d8a0", "#b09a60", "#f2c94a", Props.Pillars, Skyline.Temple)),
        ("duel", 6, new(["#4a8ad8", "#a8c8f0", "#f8e8d0"], "#b08a60", "#e8c890", "#b08a52", "#d8402a", Props.Banners, Skyline.Arena)),
        ("raid", 1, new(["#1a0a14", "#5a1a2a", "#a03a2a"], "#2a1a20", "#4a3a3a", "#2a1a1a", "#ff3a4a", Props.Spikes, Skyline.Castle)),
        ("tower", 1, new(["#140a2a", "#3a2a6a", "#7a5ab0"], "#2a1a4a", "#6a5a8a", "#3a2a5a", "#8af0ff", Props.Crystals, Skyline.Towers)),
        ("dungeon", 1, new(["#0a0a10", "#1a1a2a", "#3a3a4a"], "#2a2a36", "#5a5a66", "#32323c", "#ffb040", Props.Lanterns, Skyline.Cave)),
        ("event_dungeon", 1, new(["#f08ac0", "#f8c8e0", "#fff0f8"], "#e0a0c8", "#f8e0a0", "#e0b070", "#ff5aa0", Props.Stars, Skyline.Hills)),
        ("devils_world", 1, new(["#0a0000", "#3a0a0a", "#8a1a1a"], "#1a0505", "#3a1a1a", "#1a0a0a", "#ff2a2a", Props.Spikes, Skyline.Volcano)),
        ("assist", 1, new(["#5ab0f0", "#b0e0ff", "#f0fff0"], "#6ab07a", "#8ad06a", "#4a9a4a", "#3a7a3a", Props.Trees, Skyline.Hills)),
        ("dimension_plunder", 1, new(["#001a2a", "#0a4a6a", "#3ab0c8"], "#0a2a3a", "#3a6a7a", "#1a3a4a", "#6affe0", Props.Crystals, Skyline.Towers)),
    ];

    public const int RaceTracks = 8;

    public void Write(AssetSink sink)
    {
        foreach (var (atlas, prefix, theme) in Biomes)
        {
            var sprites = new List<AtlasSprite> { Sky($"{prefix}_sky", theme), Far($"{prefix}_far", theme) };
            // The seed differs from stage to stage, so the props move while the theme stays. For
            // "island", stage 1 gets 97 + 6 = 103 and stage 2 gets 200.
            for (int n = 1; n <= 5; n++) sprites.AddRange(Stage(prefix, $"_{n}", theme, (ulong)(n * 97 + prefix.Length)));
            AtlasWriter.Write(sink, atlas, atlas.ToLowerInvariant(), sprites, "Atlas");
        }
        var contents = new List<AtlasSprite>();
        foreach (var (prefix, backgrounds, theme) in Arenas)
        {
            // All sprites of an arena with one background share this seed, so its thumbnail shows
            // the same layout as its battle scene.
            ulong seed = (ulong)prefix.Length * 131;
            contents.Add(Sky($"{prefix}_sky", theme));
            // With the foreground flag set, only the foreground name, width, theme and seed are
            // used; the height passed here gives way to FgHeight.
            contents.Add(Background(prefix, BgWidth, BgHeight, theme, seed, $"{prefix}_fg", foreground: true));
            contents.Add(Thumbnail(prefix, theme, seed));
            // A single background has no number, as in "raid_bg". The duel gets "duel_bg_1" to
            // "duel_bg_6" with seeds 525 to 530, one above the other from its base of 524, so that
            // the six differ in their props.
            if (backgrounds == 1) contents.Add(BattleScene($"{prefix}_bg", theme, seed));
            else for (int n = 1; n <= backgrounds; n++) contents.Add(BattleScene($"{prefix}_bg_{n}", theme, seed + (ulong)n));
        }
        AtlasWriter.Write(sink, "Map_Contents", "map_contents", contents, "Atlas");
        var race = new List<AtlasSprite>();
        for (int n = 1; n <= RaceTracks; n++)
        {
            // Eight tracks share five themes by wrapping round: track 5 is the desert and track 6
            // is the island again.
            var (_, _, theme) = Biomes[(n - 1) % Biomes.Count];
            // The with expression makes a copy, so the flags replace the props for the race
            // without touching the Biomes table.
            race.AddRange(Stage("race", $"_{n}", theme with { Props = Props.Flags }, (ulong)(n * 53)));
        }
        AtlasWriter.Write(sink, "Map_Race", "map_race", race, "Atlas");
    }

    /// <summary>A stage's background, foreground and thumbnail: "{prefix}_bg{suffix}", "{prefix}_fg{suffix}" and "{prefix}{suffix}".</summary>
    private static IEnumerable<AtlasSprite> Stage(string prefix, string suffix, Theme theme, ulong seed) =>
    [
        BattleScene($"{prefix}_bg{suffix}", theme, seed),
        Background($"{prefix}{suffix}", BgWidth, BgHeight, theme, seed, $"{prefix}_fg{suffix}", foreground: true),
        Thumbnail($"{prefix}{suffix}", theme, seed),
    ];

    private static AtlasSprite Sky(string name, Theme theme) =>
        new(name, SkyWidth, SkyHeight, canvas => Gradient(canvas, SkyWidth, SkyHeight, theme.Sky));

    private static AtlasSprite Far(string name, Theme theme) =>
        new(name, BgWidth, FarHeight, canvas => Silhouettes(canvas, BgWidth, FarHeight, theme, Colours.Hex(theme.Far)));

    /// <summary>
    /// The opaque background scene (sky, skyline, ground and props), or, when <paramref name="foreground"/> is set,
    /// the ground band of the same stage under the name <paramref name="foregroundName"/>.
    /// </summary>
    private static AtlasSprite Background(string name, int width, int height, Theme theme, ulong seed, string? foregroundName, bool foreground)
    {
        // Nothing is painted above the ground here, which leaves that part transparent. The
        // surface lies around 96 * 0.35 = 33.6, and props are left out so that the band stays low.
        if (foreground)
            return new(foregroundName!, width, FgHeight, canvas => Ground(canvas, width, FgHeight, theme, seed, FgHeight * 0.35f, props: false));
        return new(name, width, height, canvas =>
        {
            Gradient(canvas, width, height, theme.Sky);
            canvas.Save();
            canvas.Translate(0, height * 0.25f);
            // Mixing in the lowest sky colour makes the skyline look hazy and distant. It spans y
            // 72 to 252 of the 288-pixel scene.
            Silhouettes(canvas, width, FarHeight, theme, Colours.Mix(Colours.Hex(theme.Far), Colours.Hex(theme.Sky[^1]), 0.35f));
            canvas.Restore();
            canvas.Save();
            canvas.Translate(0, height * 0.62f);
            // Painted after the skyline to hide its flat foot: the band starts at 0.62 of the
            // height, about y 179, and its surface lies 10 pixels lower, well above the skyline's
            // end at 252.
            Ground(canvas, width, height * 0.38f, theme, seed, 10, props: true);
            canvas.Restore();
        });
    }

    /// <summary>
    /// The battle's backdrop: the background scene with its sky continued above and its ground continued far below, so the
    /// pieces fill the whole battle area whatever the camera shows; the pivot stays the scene's middle, where the
    /// battle places its pieces.
    /// </summary>
    private static AtlasSprite BattleScene(string name, Theme theme, ulong seed)
    {
        // The height is 48 + 288 + 320 = 656. The scene's middle is at 48 + 144 = 192, so the
        // pivot set below is 192 / 656, about 0.29 from the top rather than one half.
        int height = SkyAbove + BgHeight + GroundBelow;
        return new(name, BgWidth, height, canvas =>
        {
            // Uses the colour the scene's gradient starts with, so the join does not show. The
            // extra pixel runs under the scene and prevents a gap between the two.
            using (var sky = new SKPaint { Color = Colours.Hex(theme.Sky[0]) }) canvas.DrawRect(new SKRect(0, 0, BgWidth, SkyAbove + 1), sky);
            canvas.Save();
            canvas.Translate(0, SkyAbove);
            // The same painter as the plain scene is run on the shifted canvas. Save and Restore
            // around it keep the shift from affecting what is drawn afterwards.
            Background(name, BgWidth, BgHeight, theme, seed, null, foreground: false).Draw(canvas);
            canvas.Restore();
            // One pixel above the scene's bottom edge, so that the added ground overlaps the
            // scene. It begins in GroundDark, the colour in which the scene's own ground ends.
            float top = SkyAbove + BgHeight - 1;
            SKColor ground = Colours.Hex(theme.GroundDark);
            // The rectangle goes one pixel past the sides and bottom, which keeps softened edges
            // out of the visible sprite.
            using (SKPath below = Paint.RoundRect(new SKRect(-1, top, BgWidth + 1, height + 1), 0))
                Paint.FillVertical(canvas, below, ground, Colours.Darken(ground, 0.3f));
            // A seed derived differently from the one in Ground, so these specks follow a sequence
            // of their own.
            var random = new SeededRandom(seed * 13 + 5);
            using var speck = new SKPaint { IsAntialias = true, Color = Colours.Darken(ground, 0.25f) };
            for (int i = 0; i < 40; i++)
            {
                float x = random.Range(0, BgWidth), y = random.Range(top + 8, height - 4), w = random.Range(4, 9);
                // A speck at x 508 with w 9 runs 5 pixels over the right edge; its copy at -4
                // covers the first 5 pixels on the left.
                foreach (float wrap in (float[])[-BgWidth, 0, BgWidth]) canvas.DrawOval(x + wrap, y, w, w / 2, speck);
            }
        })
        { Pivot = new SKPoint(0.5f, (SkyAbove + BgHeight / 2f) / height) };
    }

    private static AtlasSprite Thumbnail(string name, Theme theme, ulong seed) =>
        new(name, ThumbWidth, ThumbHeight, canvas =>
        {
            canvas.Save();
            // The casts avoid an integer division, which would give 0. The factors are 0.3125
            // across and about 0.347 down, so the scene fills the thumbnail exactly but is
            // stretched slightly in height.
            canvas.Scale(ThumbWidth / (float)BgWidth, ThumbHeight / (float)BgHeight);
            Background(name, BgWidth, BgHeight, theme, seed, null, foreground: false).Draw(canvas);
            canvas.Restore();
            using SKPath frame = Paint.RoundRect(new SKRect(1, 1, ThumbWidth - 1, ThumbHeight - 1), 8);
            // Drawn after Restore, in thumbnail pixels, so the frame is not scaled down with the
            // scene.
            Paint.Stroke(canvas, frame, Palette.Outline, 3);
        });

    internal static void Gradient(SKCanvas canvas, float width, float height, string[] stops)
    {
        // Without positions the stops are spread evenly from top to bottom, so a theme may have
        // more than three colours here.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [.. stops.Select(Colours.Hex)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(new SKRect(0, 0, width, height), paint);
    }

    /// <summary>The far silhouettes along the band, in whole periods across the width so the band repeats sideways.</summary>
    internal static void Silhouettes(SKCanvas canvas, int width, float height, Theme theme, SKColor colour)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, height);
        // A whole number of periods brings the sine curves back to their starting height at the
        // right edge. The block skylines ignore this value and take their height from x alone.
        int periods = theme.Skyline switch { Skyline.Waves => 6, Skyline.Dunes => 2, Skyline.Hills => 3, _ => 4 };
        for (int x = 0; x <= width; x += 4)
        {
            double phase = 2 * Math.PI * periods * x / width;
            // A smaller y is higher on the canvas. The absolute sine touches 0 once per period,
            // which makes a sharp peak at 0.35 of the height, with rounded valleys at 0.65
            // between. The block skylines use integer division: x 0 to 31 is tall, 32 to 95 is
            // low, and 96 starts the next tall block.
            float y = theme.Skyline switch
            {
                Skyline.Peaks or Skyline.Volcano => height * (0.35f + 0.3f * (float)Math.Abs(Math.Sin(phase / 2))),
                Skyline.Waves => height * (0.55f + 0.06f * (float)Math.Sin(phase)),
                Skyline.Towers or Skyline.Castle or Skyline.Temple or Skyline.Arena => height * ((x / 32) % 3 == 0 ? 0.3f : 0.55f),
                Skyline.Cave => height * (0.2f + 0.1f * (float)Math.Sin(phase)),
                _ => height * (0.45f + 0.15f * (float)Math.Sin(phase)),
            };
            builder.LineTo(x, y);
        }
        builder.LineTo(width, height);
        builder.Close();
        using SKPath far = builder.Detach();
        Paint.FillVertical(canvas, far, colour, Colours.Darken(colour, 0.25f));
        if (theme.Skyline == Skyline.Volcano)
            for (int i = 0; i < periods; i++)
            {
                // One glow in the middle of each period: at width 512 the centres are 64, 192, 320
                // and 448. All lie well inside the band, so no copies are needed at the edges.
                float cx = (i + 0.5f) * width / periods;
                using SKPath glow = Paint.Circle(cx, height * 0.35f, 14);
                Paint.Glow(canvas, glow, Colours.Hex(theme.Prop).WithAlpha(200), 16);
            }
        if (theme.Skyline == Skyline.Cave)
        {
            using SKPath roof = Paint.RoundRect(new SKRect(-10, -height, width + 10, height * 0.15f), 20);
            // The roof reaches a full height above the band so that it also covers the sky there.
            // In a scene it starts at 72 - 180 = -108, and in a battle sprite, 48 lower, at -60,
            // which is still above the top.
            Paint.Fill(canvas, roof, Colours.Darken(colour, 0.4f));
        }
    }

    /// <summary>A ground band from <paramref name="level"/> down, wavy in whole periods, with props standing on it.</summary>
    internal static void Ground(SKCanvas canvas, int width, float height, Theme theme, ulong seed, float level, bool props)
    {
        // The seed decides the specks as well as the positions and sizes of the props. The specks
        // are drawn first, so they come out the same whether props follow or not.
        var random = new SeededRandom(seed * 7 + 3);
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, height);
        // The surface swings 4 pixels either side of the level, in two periods across the width,
        // and so ends at the height where it began.
        for (int x = 0; x <= width; x += 4) builder.LineTo(x, level + 4 * (float)Math.Sin(2 * Math.PI * 2 * x / width));
        builder.LineTo(width, height);
        builder.Close();
        using SKPath ground = builder.Detach();
        Paint.FillVertical(canvas, ground, Colours.Hex(theme.Ground), Colours.Hex(theme.GroundDark));
        using var speck = new SKPaint { IsAntialias = true, Color = Colours.Darken(Colours.Hex(theme.GroundDark), 0.2f) };
        for (int i = 0; i < 18; i++)
        {
            // The band must be more than 14 pixels higher than its level, or the lower bound for y
            // would pass the upper one.
            float x = random.Range(0, width), y = random.Range(level + 10, height - 4);
            foreach (float wrap in (float[])[-width, 0, width]) canvas.DrawOval(x + wrap, y, 5, 2.5f, speck);
        }
        if (!props) return;
        // Gives three to five props: seed 103 leaves a remainder of 1 and so gets four.
        int count = 3 + (int)(seed % 3);
        for (int i = 0; i < count; i++)
        {
            float x = random.Range(20, width - 20), size = random.Range(30, 60);
            // The foot is put at level + 4, the lowest point of the wave, so a prop never hangs
            // over a dip. The copies finish props that cross an edge: a palm of size 60 at x 490
            // reaches about 35 pixels past a width of 512, and its copy at -22 shows that part on
            // the left.
            foreach (float wrap in (float[])[-width, 0, width]) Prop(canvas, theme, x + wrap, level + 4, size);
        }
    }

    /// <summary>A leaning trunk with six fronds fanning out and drooping from its top.</summary>
    private static SKPath Palm(float x, float baseY, float size) => Figures.PartPainter.Build(p =>
    {
        // The top leans right by a quarter of the size. For x 100, base 200 and size 40 it is at
        // (110, 148).
        float topX = x + size * 0.25f, topY = baseY - size * 1.3f;
        p.MoveTo(x - 4, baseY);
        p.QuadTo(x - 2, baseY - size * 0.7f, topX - 3, topY);
        p.LineTo(topX + 3, topY);
        p.QuadTo(x + 6, baseY - size * 0.7f, x + 4, baseY);
        p.Close();
        for (int i = 0; i < 6; i++)
        {
            // The leaf is built with its base at the origin, pointing right, because the rotation
            // below turns about the origin.
            using var leaf = new SKPathBuilder();
            leaf.MoveTo(0, 0);
            leaf.QuadTo(size * 0.35f, -size * 0.16f, size * 0.7f, size * 0.12f);
            leaf.QuadTo(size * 0.35f, size * 0.02f, 0, 0);
            leaf.Close();
            using SKPath frond = leaf.Detach();
            // Rotation has to come before translation, or the fronds would swing away from the
            // trunk. The angles go from -170 to -10 degrees in steps of 32, and negative angles
            // point up here, so the fan opens from left to right over the top.
            frond.Transform(SKMatrix.CreateRotationDegrees(-170 + i * 32) .PostConcat(SKMatrix.CreateTranslation(topX, topY)));
            p.AddPath(frond);
        }
    });

    /// <summary>
    /// Shapes grow upwards from baseY and scale with size, though some widths are fixed. The
    /// default case draws a star centred one size above the ground, its ten corners alternating
    /// between radii of 0.4 and 0.16 of the size, starting at the top.
    /// </summary>
    private static void Prop(SKCanvas canvas, Theme theme, float x, float baseY, float size)
    {
        SKColor colour = Colours.Hex(theme.Prop), dark = Colours.Darken(colour, 0.35f);
        using SKPath path = theme.Props switch
        {
            Props.Palms => Palm(x, baseY, size),
            Props.Trees => Figures.PartPainter.Build(p =>
            {
                p.AddRect(new SKRect(x - 3, baseY - size, x + 3, baseY));
                p.AddCircle(x, baseY - size, size * 0.45f);
            }),
            Props.Kelp => Figures.PartPainter.Build(p => { p.MoveTo(x, baseY); p.QuadTo(x - 14, baseY - size * 0.6f, x + 4, baseY - size * 1.4f); p.QuadTo(x - 4, baseY - size * 0.6f, x + 6, baseY); p.Close(); }),
            Props.Rocks => Paint.RoundRect(new SKRect(x - size * 0.5f, baseY - size * 0.5f, x + size * 0.5f, baseY + 2), 8),
            Props.Crystals or Props.Spikes => Figures.PartPainter.Build(p => { p.MoveTo(x - size * 0.2f, baseY); p.LineTo(x, baseY - size * 1.2f); p.LineTo(x + size * 0.2f, baseY); p.Close(); p.MoveTo(x + size * 0.1f, baseY); p.LineTo(x + size * 0.35f, baseY - size * 0.7f); p.LineTo(x + size * 0.45f, baseY); p.Close(); }),
            Props.Cacti => Figures.PartPainter.Build(p => { p.AddRoundRect(new SKRect(x - 6, baseY - size, x + 6, baseY), 6, 6); p.AddRoundRect(new SKRect(x - 18, baseY - size * 0.7f, x - 8, baseY - size * 0.35f), 5, 5); p.AddRoundRect(new SKRect(x + 8, baseY - size * 0.8f, x + 18, baseY - size * 0.45f), 5, 5); }),
            Props.Pillars => Paint.RoundRect(new SKRect(x - 9, baseY - size * 1.5f, x + 9, baseY), 3),
            Props.Banners or Props.Flags => Figures.PartPainter.Build(p => { p.AddRect(new SKRect(x - 2, baseY - size * 1.3f, x + 2, baseY)); p.MoveTo(x + 2, baseY - size * 1.3f); p.LineTo(x + size * 0.6f, baseY - size * 1.1f); p.LineTo(x + 2, baseY - size * 0.9f); p.Close(); }),
            Props.Lanterns => Figures.PartPainter.Build(p => { p.AddRect(new SKRect(x - 2, baseY - size * 1.2f, x + 2, baseY)); p.AddOval(new SKRect(x - 9, baseY - size * 1.4f, x + 9, baseY - size * 1.05f)); }),
            _ => Figures.PartPainter.Build(p => { for (int i = 0; i < 10; i++) { double a = -Math.PI / 2 + i * Math.PI / 5; float r = i % 2 == 0 ? size * 0.4f : size * 0.16f; var q = new SKPoint(x + (float)Math.Cos(a) * r, baseY - size + (float)Math.Sin(a) * r); if (i == 0) p.MoveTo(q); else p.LineTo(q); } p.Close(); }),
        };
        if (theme.Props is Props.Lanterns or Props.Crystals or Props.Stars) Paint.Glow(canvas, path, colour.WithAlpha(160), 12);
        // The outline is stroked before the fill, which then covers its inner half. In props made
        // of several overlapping parts this also hides the lines where the parts meet, so they
        // read as one shape.
        Paint.Stroke(canvas, path, Colours.Darken(dark, 0.4f), 3);
        Paint.FillVertical(canvas, path, colour, dark);
    }
}
