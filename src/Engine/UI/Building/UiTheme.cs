using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The look the node builder gives new widgets: the font, text sizes, and the colours screens name (tab
/// texts "#FFFFFF" and "#FFF000", dimmed "#BFBFBF", highlights "#FFED00" and "#FFD84C").
/// </summary>
public sealed class UiTheme
{
    private FontSet? font;

    /// <summary>The theme of widgets built without one.</summary>
    public static UiTheme Default { get; } = new();

    /// <summary>Labels' font; the shared Latin chain (with CJK fallback) unless set.</summary>
    public FontSet Font
    {
        get => font ??= UiFonts.Default;
        set => font = value;
    }

    public float BodySize { get; init; } = 36;
    public float TitleSize { get; init; } = 48;
    public float SmallSize { get; init; } = 28;

    public Color32 Text { get; init; } = Rgb(0xFFFFFF);
    public Color32 TextDim { get; init; } = Rgb(0xBFBFBF);
    public Color32 TextSelected { get; init; } = Rgb(0xFFF000);
    public Color32 TextHighlight { get; init; } = Rgb(0xFFED00);
    public Color32 TextGold { get; init; } = Rgb(0xFFD84C);
    public Color32 TextMuted { get; init; } = Rgb(0xD4D4D4);
    public Color32 TextDark { get; init; } = Rgb(0x202020);
    public Color32 Placeholder { get; init; } = new(255, 255, 255, 110);

    public Color32 Panel { get; init; } = new(24, 30, 48, 235);
    public Color32 Button { get; init; } = Rgb(0x3C78C8);
    public Color32 ToggleBox { get; init; } = Rgb(0xE8E8E8);
    public Color32 Check { get; init; } = Rgb(0x2E9E4A);
    public Color32 Track { get; init; } = Rgb(0x2A2F3A);
    public Color32 Fill { get; init; } = Rgb(0xE0A030);
    public Color32 Handle { get; init; } = Rgb(0xF4F4F4);
    public Color32 Field { get; init; } = Rgb(0x11151E);
    public Color32 Cover { get; init; } = new(0, 0, 0, 150);

    public static Color32 Rgb(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
