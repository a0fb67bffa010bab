/*
 * Sets up only what popups need, without the rest of the game: the managers, a main and a top
 * canvas, the UI atlas and a pool for toasts. Once the atlas and the pool have loaded, it opens an
 * OK/Cancel popup and a toast together and draws a few frames. The draw list then tells which
 * texts were drawn, and pixel counts in the rectangles of the popup's own nodes tell whether they
 * can be seen.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using StbImageSharp;
using static Window.Tests.CanvasProbe;

namespace Window.Tests;

/// <summary>Opens the common popup and a toast over a screen in a real window, with the generated UI kit, and reads the canvas back.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class PopupWindowTests : IDisposable
{
    private const string Title = "Connection lost";
    private const string Content = "The server did not answer. Tap OK to quit.";
    private const string Toast = "Progress saved";
    /// <summary>
    /// A plain known colour, so that the dimming under the popup can be measured against it.
    /// </summary>
    private static readonly Color32 Backdrop = new(40, 110, 60);

    /// <summary>Where the last screenshot is kept, for looking at it.</summary>
    public static readonly string ScreenshotPath = Path.Combine(AppContext.BaseDirectory, "popup-window.png");

    private readonly string directory = Directory.CreateTempSubdirectory("popup-window-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public void CommonPopupAndToastShowReadableTextOverTheScreen()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");
        using var host = new EngineHost(new EngineOptions { DataDirectory = Path.Combine(directory, "data"), RandomSeed = 3, LogToConsole = false });
        using var window = GameWindow.Open(new WindowOptions { Title = "popup test", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        // These components come first because the Instance properties of the resource manager and
        // the pool are used further down.
        var managers = new GameObject("Managers");
        managers.AddComponent<ResourceManager>();
        managers.AddComponent<ObjectPool>();
        managers.AddComponent<PopupManager>();
        new GameObject("Back").AddComponent<AndroidBackButton>();
        UiNode screen = UiNode.Canvas("Canvas Main", 0);
        screen.Child("Backdrop").Stretch().Image(Backdrop);
        // The higher order, 10 against 0, puts this canvas over the main one; both exist before
        // SetCanvas is called.
        UiNode.Canvas("Canvas Top", 10);
        Popup.SetCanvas();

        ResourceManager.Instance!.Load<SpriteAtlas>("UI");
        ObjectPool.Instance!.CreatePool(PopupTemplates.Notify, 2, null);
        // Loading goes on over frames, so the host runs until both the atlas and the pool are
        // ready, for at most 60 frames or 2 s.
        for (int i = 0; i < 60 && (ResourceManager.Instance.GetResource<SpriteAtlas>("UI") is null || !ObjectPool.Instance.GetPoolProgress(PopupTemplates.Notify).IsDone); i++)
            host.RunFrame(1f / 30);
        // Stops here if the atlas or its panel sprite is missing, since the later pixel checks
        // would fail with a less direct message.
        Assert.NotNull(ResourceManager.Instance.GetSpriteFromAtlas("UI", "panel_dark"));

        GameObject popup = Popup.ShowOKCancel(Popup.DefaultSize, Title, Content, HorizontalTextAlignment.Center, () => { }, null)!;
        Popup.Notification(Toast);
        for (int i = 0; i < 4; i++)
        {
            // Runs ahead of the frame, so that what it changes is part of the frame drawn right
            // after it.
            Popup.Process();
            host.RunFrame(1f / 30);
            renderer.Render(host.DrawList);
            renderer.Present();
        }
        renderer.SaveScreenshot(host.DrawList, ScreenshotPath);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(ScreenshotPath), ColorComponents.RedGreenBlueAlpha);

        HashSet<string> drawn = GlyphLabels(host.DrawList);
        // The button's label is expected as the bare key TEXT_OK, not as a translated word.
        foreach (string text in new[] { Title, Content, "TEXT_OK", Toast }) Assert.Contains(text, drawn);
        RectF content = UiGeometry.ScreenRect((RectTransform)popup.Transform.Find("BG/Content")!);
        // Near-white pixels are the glyphs; counting them shows that the text stands out in the
        // picture, which the draw list alone can't.
        int bright = CountPixels(image, content, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(bright > 1500, $"content text: only {bright} glyph pixels in {content}");
        RectF button = UiGeometry.ScreenRect((RectTransform)popup.Transform.Find("BG/OK")!);
        Assert.True(CountPixels(image, button, p => p.B > 180 && p.R < 120) > 3000, "the blue OK button of the UI kit is not drawn");

        // The cover dims the screen around the popup; the toast, 200 units above the centre, lies over the popup's title.
        Color32 dimmed = Pixel(image, 40, 1880);
        // Green must fall below the backdrop's 110 yet stay above 10: a cover that halves it gives
        // 55 and passes, while an opaque black one gives 0 and fails.
        Assert.True(dimmed.G < Backdrop.G && dimmed.G > 10, $"the screen under the popup is {dimmed}");
        // The toast is looked up by the name of its pool template, and its text node gives the
        // area to count in.
        RectF toastRect = UiGeometry.ScreenRect((RectTransform)GameObject.Find(PopupTemplates.Notify)!.Transform.Find("Text")!);
        Assert.True(CountPixels(image, toastRect, p => p.R > 200 && p.G > 200 && p.B > 200) > 300, "the toast text is not drawn");
    }
}
