/*
 * Builds the widget gallery in a headless host, draws it in a real window, saves a screenshot and
 * checks the decoded pixels. Render does the window work and leaves a PNG on disk; the test then
 * samples that image at the points and rectangles UiGallery publishes. Text is judged by counting
 * bright pixels, widgets by single pixels compared with a small tolerance.
 */
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using StbImageSharp;
using static Window.Tests.CanvasProbe;

namespace Window.Tests;

/// <summary>Draws the widget gallery in a real window and probes the canvas; needs the X display the test command provides.</summary>
public sealed class UiGalleryTests
{
    /// <summary>Where the last gallery screenshot is kept, for looking at it.</summary>
    public static readonly string ScreenshotPath = Path.Combine(AppContext.BaseDirectory, "ui-gallery.png");

    [Fact]
    public void GalleryShowsTextOfEveryScriptAndEveryWidgetWithClipping()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");
        ImageResult image = Render();

        foreach ((string name, RectF rect) in new[] { ("Latin", UiGallery.LatinRect), ("Korean", UiGallery.KoreanRect), ("Japanese", UiGallery.JapaneseRect) })
        {
            // A pixel counts only when red, green and blue are all above 200, so the script passes
            // if its rectangle holds at least 501 near-white pixels. This shows that glyphs were
            // drawn, not which ones.
            int bright = CountPixels(image, rect, p => p.R > 200 && p.G > 200 && p.B > 200);
            Assert.True(bright > 500, $"{name} text: only {bright} glyph pixels in {rect}");
        }
        AssertPixel(image, UiGallery.ButtonPoint, UiGallery.ButtonColor);
        AssertPixel(image, UiGallery.FillPoint, UiGallery.FillColor);
        AssertPixel(image, UiGallery.TrackPoint, UiGallery.TrackColor);

        RectF view = UiGallery.ViewportRect;
        AssertPixel(image, ((int)view.X + 10, (int)view.Y + 10), UiGallery.RowColor);
        // Row 4 ends 10 px above the viewport's bottom; row 5 would run from its bottom edge on, unclipped.
        AssertPixel(image, ((int)view.X + 10, (int)view.Bottom - 15), UiGallery.RowColor);
        // Row 5 would cover this point if the viewport did not clip, so finding the backdrop 30 px
        // below the edge is the clipping check.
        AssertPixel(image, ((int)view.X + 10, (int)view.Bottom + 30), UiGallery.Backdrop);
    }

    private static ImageResult Render()
    {
        using var headless = new HeadlessHost();
        using var window = GameWindow.Open(new WindowOptions { Title = "UI gallery", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();
        UiGallery.Build();
        // Each pass advances the host one frame before drawing its list; the screenshot below then
        // uses the list left by the third frame.
        for (int i = 0; i < 3; i++)
        {
            headless.RunFrames(1);
            renderer.Render(headless.Host.DrawList);
            renderer.Present();
        }
        renderer.SaveScreenshot(headless.Host.DrawList, ScreenshotPath);
        return ImageResult.FromMemory(File.ReadAllBytes(ScreenshotPath), ColorComponents.RedGreenBlueAlpha);
    }

    private static void AssertPixel(ImageResult image, (int X, int Y) at, Color32 expected)
    {
        Color32 actual = Pixel(image, at.X, at.Y);
        // Each colour channel may differ by up to 3, so 200 matches 203 but not 204; alpha is not
        // compared.
        bool close = Math.Abs(actual.R - expected.R) <= 3 && Math.Abs(actual.G - expected.G) <= 3 && Math.Abs(actual.B - expected.B) <= 3;
        Assert.True(close, $"pixel {at} is {actual}, expected {expected}");
    }
}
