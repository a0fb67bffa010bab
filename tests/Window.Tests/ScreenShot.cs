using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Game.Tests.Screens;
using GameStruct;
using StbImageSharp;
using static Window.Tests.CanvasProbe;

namespace Window.Tests;

/// <summary>
/// Opens a registered screen in the shared screen world over a seeded player, draws it in a real window for a few
/// frames and keeps the canvas as "screen-{key}.png" beside the test binaries, with the texts its glyphs drew.
/// </summary>
/// <param name="Texts">The plain text of every label drawn in the last frame.</param>
/// <param name="Dump">The screen's UI tree, for failure messages.</param>
public sealed record ScreenShot(string Path, ImageResult Image, HashSet<string> Texts, string Dump)
{
    /// <summary>A player a little into the game: named, some levels, currencies and stages.</summary>
    public static PlayerState SeededPlayer() => new PlayerState().Name("Aria").Level(250).Stage(120).Gold(1_234_567).Diamonds(4_321);

    /// <param name="prepare">Runs before the screen opens: script the server, change records.</param>
    /// <param name="act">Runs once the screen is open and laid out: clicks, tab changes.</param>
    /// <param name="picture">The picture's name in place of the key, for a second picture of one screen.</param>
    public static ScreenShot Take(string key, PlayerState? player = null, Language language = Language.ENGLISH,
        Action<ScreenWorld>? prepare = null, Action<ScreenWorld, GameObject>? act = null, string? picture = null)
    {
        RequireDisplay();
        using var world = new ScreenWorld(player ?? SeededPlayer(), language);
        using var window = GameWindow.Open(new WindowOptions { Title = "screen " + key, LimitFrameRate = false });
        using var renderer = new CanvasRenderer();
        prepare?.Invoke(world);
        GameObject screen = world.Open(key);
        act?.Invoke(world, screen);
        var (path, image, texts) = Draw(world.Host.Host, renderer, 4, $"screen-{picture ?? key}.png");
        return new ScreenShot(path, image, texts, ScreenWorld.Dump(screen));
    }

    public static void RequireDisplay() =>
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");

    /// <summary>Runs and draws <paramref name="frames"/> frames of 1/30 s, keeps the canvas beside the test binaries and answers it with the texts of the last frame.</summary>
    public static (string Path, ImageResult Image, HashSet<string> Texts) Draw(EngineHost host, CanvasRenderer renderer, int frames, string fileName)
    {
        for (int i = 0; i < frames; i++)
        {
            host.RunFrame(1f / 30);
            renderer.Render(host.DrawList);
            renderer.Present();
        }
        string path = System.IO.Path.Combine(AppContext.BaseDirectory, fileName);
        renderer.SaveScreenshot(host.DrawList, path);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return (path, image, GlyphLabels(host.DrawList));
    }

    /// <summary>How many pixels of the whole canvas differ from the colour of its top-left corner.</summary>
    public int PixelsUnlikeTheCorner()
    {
        Color32 corner = Pixel(Image, 0, 0);
        return CountPixels(Image, new RectF(0, 0, Image.Width, Image.Height), p => p.R != corner.R || p.G != corner.G || p.B != corner.B);
    }
}
