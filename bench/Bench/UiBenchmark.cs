using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Bench;

/// <summary>
/// A screen of 100 rows (an icon and a rich-text label each, Latin, Korean and Japanese) in a scroll view,
/// laid out and drawn headless. <see cref="UnchangedFrame"/> runs a frame where nothing changed;
/// <see cref="FullRebuild"/> gives every label a new text first, so every layout and quad list is built again.
/// Goal: an unchanged frame under a tenth of a rebuild, allocating nothing. The glyph atlas memory after
/// the texts of all languages were drawn is printed at setup.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class UiBenchmark
{
    private const int RowCount = 100;

    private HeadlessHost headless = null!;
    private readonly TextLabel[] labels = new TextLabel[RowCount];
    private readonly string[][] texts = [new string[RowCount], new string[RowCount]];
    private int variant;

    [GlobalSetup]
    public void Setup()
    {
        headless = new HeadlessHost(new EngineOptions { RandomSeed = 1, LogToConsole = false });
        var icon = new Sprite("icon", new Texture2D("icons", 64, 64), new RectF(0, 0, 64, 64), SpriteBorder.None, Sprite.CentrePivot);
        UiNode canvas = UiNode.Canvas("Canvas Main");
        UiNode content = canvas.Child("List").Stretch(40, 40, 200, 200).ScrollView(spacing: 8);
        string[] names = ["Knight", "기사", "騎士"];
        for (int i = 0; i < RowCount; i++)
        {
            texts[0][i] = $"<color=#FFD84C>{names[i % 3]} {i}</color> <b>Lv.{i * 7}</b> reward <color=#FFF000>{i * 1000:N0}</color>";
            texts[1][i] = $"<color=#BFBFBF>{names[(i + 1) % 3]} {i + 1}</color> <i>power</i> {i * 1234:N0} 전투력 戦闘力";
            UiNode row = content.Child("Row" + i).LayoutSize(preferredHeight: 96).HorizontalLayout(spacing: 16, padding: new Padding(8, 8, 8, 8));
            row.Child("Icon").LayoutSize(preferredWidth: 80).Image(icon);
            UiNode label = row.Child("Text").LayoutSize(flexibleWidth: 1).Label(texts[0][i], horizontal: HorizontalTextAlignment.Left);
            labels[i] = label.Get<TextLabel>();
        }
        for (int v = 0; v < 2; v++)
        {
            for (int i = 0; i < RowCount; i++) labels[i].Text = texts[v][i];
            headless.RunFrames(2);
        }
        Console.WriteLine($"// glyph atlas: {UiSystem.Current.Atlas.Pages.Count} page(s), {UiSystem.Current.Atlas.BytesHeld / (1024 * 1024.0):0.0} MiB, {UiSystem.Current.Atlas.GlyphCount} glyphs");
        headless.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => headless.Dispose();

    [Benchmark(Baseline = true)]
    public void FullRebuild()
    {
        variant ^= 1;
        string[] next = texts[variant];
        for (int i = 0; i < RowCount; i++) labels[i].Text = next[i];
        headless.Host.RunFrame(1f / 60);
    }

    [Benchmark]
    public void UnchangedFrame() => headless.Host.RunFrame(1f / 60);
}
