using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Bench;

/// <summary>
/// One window frame of a full screen (a backdrop, a panel and 12 rows of icon and label) drawn and
/// presented by the desktop renderer. The frame draws at the window's own resolution, so the default
/// window (540 x 960) against a window of the full canvas size (1080 x 1920, the pixels every frame filled
/// when the canvas was drawn whole and then scaled) is the draw pass's saving. Goal: the default window at
/// a third or less of the full-size one. Needs an X display; run it with Mesa's software OpenGL on one
/// thread so the time is the CPU the frame costs:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 LP_NUM_THREADS=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Bench -- --filter *WindowDraw*</c>.
/// </summary>
[ShortRunJob]
public class WindowDrawBenchmark
{
    private const int RowCount = 12;

    private HeadlessHost headless = null!;
    private GameWindow window = null!;
    private CanvasRenderer renderer = null!;

    [Params(540, 1080)]
    public int WindowWidth { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        window = GameWindow.Open(new WindowOptions { Title = "draw benchmark", Width = WindowWidth, Height = WindowWidth * 16 / 9, LimitFrameRate = false });
        renderer = new CanvasRenderer();
        headless = new HeadlessHost(new EngineOptions { RandomSeed = 1, LogToConsole = false });
        var icon = new Sprite("icon", new Texture2D("icons", 64, 64), new RectF(0, 0, 64, 64), SpriteBorder.None, Sprite.CentrePivot);
        UiNode canvas = UiNode.Canvas("Canvas Main");
        canvas.Child("Backdrop").Stretch(0, 0, 0, 0).Image(new Color32(20, 24, 40, 255));
        UiNode panel = canvas.Child("Panel").Stretch(60, 60, 200, 200).Image(new Color32(60, 64, 84, 255));
        UiNode content = panel.Child("List").Stretch(40, 40, 120, 120).ScrollView(spacing: 16);
        for (int i = 0; i < RowCount; i++)
        {
            UiNode row = content.Child("Row" + i).LayoutSize(preferredHeight: 100).HorizontalLayout(spacing: 16, padding: new Padding(8, 8, 8, 8));
            row.Child("Icon").LayoutSize(preferredWidth: 84).Image(icon);
            row.Child("Text").LayoutSize(flexibleWidth: 1).Label($"Reward {i * 1000:N0} 보상 報酬", horizontal: HorizontalTextAlignment.Left);
        }
        headless.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        headless.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        renderer.Render(headless.Host.DrawList);
        renderer.Present();
    }
}
