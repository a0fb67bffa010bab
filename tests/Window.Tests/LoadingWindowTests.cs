/*
 * Starts a scene change, stops at the frame where the loading bar stands at one half, and checks
 * that frame's picture. The test loads the background atlas, registers the loading and target
 * scenes, calls SceneUtil.Loading and then steps the host while rendering. The screenshot and the
 * draw list must come from the same frame, so no further frame is run once the loop ends. Pixel
 * counts then cover the illustration, the percentage text and the two halves of the bar.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.Net.Boot.Scenes;
using StbImageSharp;
using static Window.Tests.CanvasProbe;

namespace Window.Tests;

/// <summary>Runs a scene change through the loading scene in a real window and reads its progress bar back from the canvas.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class LoadingWindowTests : IDisposable
{
    /// <summary>
    /// Name under which the test registers its own target scene; registration and the loading call
    /// must use the same one.
    /// </summary>
    private const string TargetScene = "Loading window test target";

    /// <summary>Where the screenshot is kept, for looking at it.</summary>
    public static readonly string ScreenshotPath = Path.Combine(AppContext.BaseDirectory, "loading-window.png");

    private readonly string directory = Directory.CreateTempSubdirectory("loading-window-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void HalfwayProgressDrawsHalfTheBarAndItsPercentage()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");
        using var host = new EngineHost(new EngineOptions { DataDirectory = Path.Combine(directory, "data"), RandomSeed = 7, LogToConsole = false });
        using var window = GameWindow.Open(new WindowOptions { Title = "loading test", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        ResourceManager resources = new GameObject(nameof(ResourceManager)).AddComponent<ResourceManager>();
        resources.Load<SpriteAtlas>("Background");
        // Waits up to 60 frames for the atlas, so that the illustration has its picture when the
        // loading scene is built.
        for (int i = 0; i < 60 && resources.GetResource<SpriteAtlas>("Background") is null; i++) host.RunFrame(1f / 30);
        LoadingSceneBuilder.Register();
        // The target builds a single empty object, so it adds no assets of its own to wait for.
        SceneRegistry.Register(TargetScene, _ => new GameObject("Target"));
        // With nothing to prepare the receipt's half is done at once and the bar holds at one half
        // for the frame in which the target scene starts loading.
        SceneUtil.Loading(TargetScene, default, LoadSceneMode.Single, false);
        CanvasLoading? loading = null;
        // While no loading canvas exists, loading is null and the comparison keeps the loop going.
        // Exact comparison works because 0.5 has an exact float representation. After ten frames
        // the loop gives up and the assertions below report what was reached.
        for (int i = 0; i < 10 && loading?.Progress != 0.5f; i++)
        {
            host.RunFrame(1f / 30);
            renderer.Render(host.DrawList);
            renderer.Present();
            loading = GameObject.Find(LoadingSceneBuilder.CanvasName)?.GetComponent<CanvasLoading>();
        }
        Assert.NotNull(loading);
        Assert.Equal(0.5f, loading.Progress);
        renderer.SaveScreenshot(host.DrawList, ScreenshotPath);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(ScreenshotPath), ColorComponents.RedGreenBlueAlpha);

        Assert.Contains("50%", GlyphLabels(host.DrawList));
        // One of two illustrations is shown, so the rectangle is taken from whichever is active.
        RectF picture = UiGeometry.ScreenRect((RectTransform)(loading.illusteGlobal.ActiveSelf ? loading.illusteGlobal : loading.illusteKR).Transform);
        var colours = new HashSet<Color32>();
        // Drops the low three bits of each channel, so shades such as 8 and 15 count as one colour
        // and slight noise does not inflate the total. CountPixels serves here as a walk over the
        // pixels: the set is filled by the predicate and the returned count is ignored.
        CountPixels(image, picture, p => colours.Add(new Color32((byte)(p.R & 0xF8), (byte)(p.G & 0xF8), (byte)(p.B & 0xF8))));
        Assert.True(colours.Count > 150, $"the illustration has only {colours.Count} colours: a flat block");
        RectF text = UiGeometry.ScreenRect((RectTransform)loading.Transform.Find("Text_Progress")!);
        int glyphPixels = CountPixels(image, text, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(glyphPixels > 300, $"percentage text: only {glyphPixels} bright pixels in {text}");

        // The Fill rectangle spans the whole bar whatever the progress, so the colour should stop
        // at half its width.
        RectF fill = UiGeometry.ScreenRect((RectTransform)loading.Transform.Find("ProgressBar/Fill")!);
        Assert.True(fill.X >= 0 && fill.Y >= 0 && fill.Right <= image.Width && fill.Bottom <= image.Height, $"the bar {fill} leaves the canvas");
        float half = fill.Width / 2;
        // Both halves are inset by two pixels to keep borders and the blended middle edge out of
        // the count. For a bar at x 100 with width 400, the filled part runs from 102 to 298 and
        // the empty part from 302 to 498.
        var filled = new RectF(fill.X + 2, fill.Y + 2, half - 4, fill.Height - 4);
        var empty = new RectF(fill.X + half + 2, fill.Y + 2, half - 4, fill.Height - 4);
        int filledPixels = CountPixels(image, filled, IsBarColor);
        int emptyPixels = CountPixels(image, empty, IsBarColor);
        // The filled half may miss up to 5% of its pixels, but the empty half must not hold a
        // single one in the bar's colour.
        Assert.True(filledPixels > filled.Width * filled.Height * 0.95f, $"the left half of the bar has only {filledPixels} fill pixels in {filled}");
        Assert.True(emptyPixels == 0, $"the right half of the bar has {emptyPixels} fill pixels in {empty}");
    }

    /// <summary>
    /// Each channel may differ by up to 11, which absorbs small rendering differences without
    /// accepting another colour.
    /// </summary>
    private static bool IsBarColor(Color32 pixel)
    {
        Color32 bar = LoadingSceneBuilder.BarColor;
        return Math.Abs(pixel.R - bar.R) < 12 && Math.Abs(pixel.G - bar.G) < 12 && Math.Abs(pixel.B - bar.B) < 12;
    }
}
