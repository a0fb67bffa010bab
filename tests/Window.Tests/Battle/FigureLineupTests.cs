/*
 * Places heroes, a pet, a boss, five monsters and two skill effects in one scene, draws it in a
 * window and judges the figures by colour in the saved screenshot. The test loads rigs and atlases
 * through LoadRigs, registers the templates, then places the figures and notes each one's feet and
 * height as a spot. MainColour turns a spot into a pixel box and picks its commonest colour, and
 * Distance compares that with the backdrop and with the other figures. The boxes are computed from
 * the spots, so camera scale and positions must agree.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.World2D;
using Engine.World2D.Rigs;
using Game.Battle;
using Game.Frame;
using StbImageSharp;

namespace Window.Tests.Battle;

/// <summary>
/// A lineup of the battle's figures in a real window: the hero in two costumes, a pet, a monster of each
/// family, a boss and two skill effects; each stands in its own colours.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class FigureLineupTests : IDisposable
{
    /// <summary>Where the last screenshot is kept, for looking at it.</summary>
    public static readonly string ScreenshotPath = Path.Combine(AppContext.BaseDirectory, "figure-lineup.png");

    /// <summary>
    /// Sets the camera's size and converts world positions back to pixels in MainColour, so both
    /// must use it: 1920 / 100 / 2 gives an OrthographicSize of 9.6 units.
    /// </summary>
    private const float PixelsPerUnit = 100;
    private static readonly Color32 Backdrop = new(34, 40, 56);
    private readonly string directory = Directory.CreateTempSubdirectory("figure-lineup-").FullName;

    /// <summary>
    /// xUnit calls this once the test method has returned, when its using declarations have already
    /// disposed the host whose data directory lies in here.
    /// </summary>
    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void EveryFigureOfTheLineupStandsInItsOwnColours()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");
        using var host = new EngineHost(new EngineOptions { DataDirectory = Path.Combine(directory, "data"), RandomSeed = 9, LogToConsole = false });
        using var window = GameWindow.Open(new WindowOptions { Title = "figure lineup", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();
        LoadRigs(host);
        FigureTemplates.Register();
        string fire = "Sparkfold/AoE_Fire_Lvl4", thunder = "Sparkfold/AoE_Electric_W2_Thunder";
        EffectTemplates.Register([fire, thunder]);

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 1920 / PixelsPerUnit / 2;
        camera.Background = Backdrop;

        var spots = new List<(string Name, Vector2 Feet, float Height)>();
        // Records the same position it gives the figure, so the box searched later follows any
        // move, and hands the unit back for chaining.
        GameObject Place(string name, GameObject unit, float x, float y, float height)
        {
            unit.Transform.Position = new Vector3(x, y, 0);
            spots.Add((name, new Vector2(x, y), height));
            return unit;
        }

        PTCharacter novice = Place("hero in the first costume", UnitFigures.Hero("Hero A", withPet: false), -3.2f, 3.5f, 1.5f).GetComponent<PTCharacter>()!;
        PTCharacter samurai = Place("hero in the samurai costume", UnitFigures.Hero("Hero B", withPet: true), -0.6f, 3.5f, 1.5f).GetComponent<PTCharacter>()!;
        host.RunFrame(1f / 30);
        novice.weaponId = 9;
        novice.ApplySkinChanges();
        samurai.skinName = "skin5";
        samurai.weaponSkinId = 1001;
        samurai.weaponSkinName = "weaponskin1";
        samurai.cloudImg = "cloud3";
        samurai.ApplySkinChanges();
        // Hero B is the one built with withPet: true, which this null-forgiving read relies on.
        // The pet comes with the hero instead of through Place, so its spot is added by hand.
        SkeletonAnimation pet = samurai.petAnimator!;
        pet.GameObject.SetActive(true);
        pet.Skeleton!.SetSkin("pet3");
        pet.Skeleton.SetSlotsToSetupPose();
        spots.Add(("pet", new Vector2(-0.6f - 0.75f, 3.5f + 0.35f), 0.8f));

        Place("boss", Templates.Instantiate("DungeonBoss/Dungeon_HellKing"), 2.8f, 3.2f, 2.4f);
        string[] families = ["IslandMonster01", "UnderWaterMonster02", "LavaDungeon03", "IceMonster04", "DesertMonster05"];
        // The x positions run -4, -2, 0, 2, 4, which puts the centres 200 pixels apart, so boxes
        // about 90 pixels wide don't overlap.
        for (int i = 0; i < families.Length; i++) Place(families[i], Templates.Instantiate("Monster/" + families[i]), -4 + i * 2, -0.5f, 1.1f);

        Place("fire skill effect", Templates.Instantiate(fire), -2, -4.2f, 1.4f);
        Place("thunder skill effect", Templates.Instantiate(thunder), 2, -4.2f, 1.4f);

        for (int i = 0; i < 5; i++)
        {
            host.RunFrame(1f / 30);
            renderer.Render(host.DrawList);
            renderer.Present();
        }
        renderer.SaveScreenshot(host.DrawList, ScreenshotPath);
        // Four components are requested because CanvasProbe.Pixel steps through the data four
        // bytes per pixel.
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(ScreenshotPath), ColorComponents.RedGreenBlueAlpha);

        var colours = spots.Select(s => (s.Name, Colour: MainColour(image, s.Feet, s.Height))).ToList();
        // An empty box yields Backdrop itself, at distance 0, and so fails here by name before the
        // figures are compared.
        foreach (var (name, colour) in colours) Assert.True(Distance(colour, Backdrop) > 60, $"nothing stands where the {name} should: {colour}");
        // Starting b at a + 1 compares each pair once: 11 spots make 55 pairs.
        for (int a = 0; a < colours.Count; a++)
            for (int b = a + 1; b < colours.Count; b++)
                Assert.True(Distance(colours[a].Colour, colours[b].Colour) > 30,
                    $"the {colours[a].Name} and the {colours[b].Name} look alike: {colours[a].Colour} and {colours[b].Colour}");
    }

    private static void LoadRigs(EngineHost host)
    {
        var managers = new GameObject("Managers");
        ResourceManager resources = managers.AddComponent<ResourceManager>();
        string[] rigs = [.. GameAssets.Manager.Catalog.GetEntries("Rig").Select(e => e.Key)];
        foreach (string rig in rigs) resources.Load<RigData>(rig);
        string[] atlases = [EffectTemplates.EffectAtlas, EffectTemplates.ParticleAtlas];
        foreach (string atlas in atlases) resources.Load<SpriteAtlas>(atlas);
        // Frames are run until the rigs and atlases can be fetched, or 200 frames have passed; a
        // rig still missing then fails the assertion below instead of hanging the test.
        for (int i = 0; i < 200 && !(rigs.All(r => resources.GetResource<RigData>(r) is not null)
            && atlases.All(a => resources.GetResource<SpriteAtlas>(a) is not null)); i++) host.RunFrame(1f / 30);
        Assert.All(rigs, r => Assert.NotNull(resources.GetResource<RigData>(r)));
    }

    /// <summary>The commonest colour (in coarse bins) that is not the backdrop, in the box above a figure's feet.</summary>
    private static Color32 MainColour(ImageResult image, Vector2 feet, float height)
    {
        // The world origin is the picture's centre (540, 960), and y is flipped because rows count
        // downwards. The boss at (2.8, 3.2) with height 2.4 gets column 820 and rows 400 to 640.
        int cx = (int)(540 + feet.X * PixelsPerUnit), bottom = (int)(960 - feet.Y * PixelsPerUnit);
        int top = (int)(bottom - height * PixelsPerUnit), half = (int)(0.45f * PixelsPerUnit);
        var bins = new Dictionary<int, (int Count, int R, int G, int B)>();
        for (int y = Math.Max(0, top); y < Math.Min(image.Height, bottom); y += 2)
            for (int x = Math.Max(0, cx - half); x < Math.Min(image.Width, cx + half); x += 2)
            {
                Color32 p = CanvasProbe.Pixel(image, x, y);
                // Drops pixels close to the backdrop and very dark ones, so neither can win as the
                // figure's main colour.
                if (Distance(p, Backdrop) < 40 || p.R + p.G + p.B < 90) continue;
                // Each channel falls into a step from 0 to 5, so the three decimal digits can't
                // collide: (200, 100, 50) gives 421. The sums kept per bin yield the average of
                // its real colours.
                int key = (p.R / 48) * 100 + (p.G / 48) * 10 + p.B / 48;
                var (count, r, g, b) = bins.GetValueOrDefault(key);
                bins[key] = (count + 1, r + p.R, g + p.G, b + p.B);
            }
        if (bins.Count == 0) return Backdrop;
        var best = bins.Values.MaxBy(v => v.Count);
        return new Color32((byte)(best.R / best.Count), (byte)(best.G / best.Count), (byte)(best.B / best.Count));
    }

    /// <summary>
    /// Sums the channel differences, from 0 to 765, and ignores alpha.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
