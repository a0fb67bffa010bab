/*
 * Builds a canvas that shows sample widgets at fixed places, with colours and positions published
 * as constants so that drawn pixels can be compared with them. Build makes a stretched backdrop
 * and hangs the widgets on it. Label and Place turn rects measured down from the top left into
 * anchored nodes, and PanelTexture paints the small image that the sliced panel stretches.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Window.Tests;

/// <summary>A screen with one of every widget, built for the window test; the probe points are its public constants.</summary>
public static class UiGallery
{
    public static readonly Color32 Backdrop = new(30, 36, 52);
    public static readonly Color32 ButtonColor = new(60, 120, 200);
    public static readonly Color32 RowColor = new(200, 60, 60);
    public static readonly Color32 FillColor = new(224, 160, 48);
    public static readonly Color32 TrackColor = new(42, 47, 58);

    public const string Latin = "Quick brown fox";
    public const string Korean = "안녕하세요 세계";
    public const string Japanese = "こんにちは世界";

    /// <summary>Label rects in screen pixels, where glyph pixels must show.</summary>
    public static readonly RectF LatinRect = new(60, 60, 960, 100);
    public static readonly RectF KoreanRect = new(60, 170, 960, 100);
    public static readonly RectF JapaneseRect = new(60, 280, 960, 100);

    /// <summary>A point of the button away from its text, and points of the slider's fill and of its bare track.</summary>
    public static readonly (int X, int Y) ButtonPoint = (80, 420);
    /// <summary>
    /// With the slider at 0.5 over x 60 to 1020, the fill ends near the middle, about 540: x 160
    /// lies well inside it and x 940 well past it. Both points sit on the slider's mid-height, 570
    /// + 30 = 600.
    /// </summary>
    public static readonly (int X, int Y) FillPoint = (160, 600);
    public static readonly (int X, int Y) TrackPoint = (940, 600);

    /// <summary>The scroll viewport's screen rect; rows run past its bottom edge but are clipped.</summary>
    public static readonly RectF ViewportRect = new(60, 1000, 600, 500);

    /// <summary>
    /// The label rects and ViewportRect feed the layout directly, but the button's and slider's
    /// rects are literals here, so moving either means moving its probe points by hand.
    /// </summary>
    public static void Build()
    {
        UiNode canvas = UiNode.Canvas("Canvas Gallery");
        UiNode page = canvas.Child("Backdrop").Stretch().Image(Backdrop);

        Label(page, "Text_Latin", Latin, LatinRect);
        Label(page, "Text_Korean", Korean, KoreanRect);
        Label(page, "Text_Japanese", Japanese, JapaneseRect);

        Place(page.Child("Button_Claim"), new RectF(60, 400, 400, 120)).Button("<b>Claim</b> 받기", color: ButtonColor);
        Place(page.Child("Toggle_Sound"), new RectF(520, 420, 500, 80)).Toggle("Sound 소리", isOn: true);

        UiNode slider = Place(page.Child("Slider_Volume"), new RectF(60, 570, 960, 60)).Slider(value: 0.5f);
        // The parts are looked up by the child names the slider gives them; a renamed child would
        // throw here. Setting both colours makes them match the constants.
        slider.GameObject.Transform.Find("Background")!.GetComponent<Image>()!.Color = TrackColor;
        slider.GameObject.Transform.Find("Fill Area/Fill")!.GetComponent<Image>()!.Color = FillColor;

        // Mixes Hangul, Latin and kanji, so one line of text needs glyphs of all three.
        Place(page.Child("Input_Name"), new RectF(60, 680, 960, 100)).InputField("Nickname").Get<InputField>().Text = "김민준 Kim 鈴木";

        var texture = PanelTexture();
        // The border of 8 equals the frame width PanelTexture paints, so slicing stretches the 16
        // by 16 centre and leaves the corners undistorted.
        var panel = new Sprite("panel", texture, new RectF(0, 0, 32, 32), new SpriteBorder(8, 8, 8, 8), Sprite.CentrePivot);
        Place(page.Child("Image_Sliced"), new RectF(60, 820, 400, 140)).Image(panel, ImageType.Sliced);
        Image cooldown = Place(page.Child("Image_Radial"), new RectF(520, 820, 140, 140)).Image(FillColor).Get<Image>();
        cooldown.Type = ImageType.Filled;
        cooldown.FillAmount = 0.7f;

        UiNode scroll = Place(page.Child("Scroll_List"), new RectF(ViewportRect.X, ViewportRect.Y, ViewportRect.Width + 16, ViewportRect.Height));
        UiNode content = scroll.ScrollView(spacing: 10);
        // Eight rows of 90 with seven gaps of 10 need 790, more than the viewport's 500, so the
        // list overflows.
        for (int i = 0; i < 8; i++)
            content.Child("Row" + i).LayoutSize(preferredHeight: 90).Image(RowColor)
                .Child("Text").Stretch(20, 20, 0, 0).Label($"Row {i} 행 {i} 行", horizontal: HorizontalTextAlignment.Left);
    }

    private static void Label(UiNode page, string name, string text, RectF rect) =>
        Place(page.Child(name), rect).Label(text, size: 64, horizontal: HorizontalTextAlignment.Left);

    /// <summary>Places a node by its screen rect (top-left anchored).</summary>
    private static UiNode Place(UiNode node, RectF rect) => node.Anchor(AnchorPreset.TopLeft).Size(rect.Width, rect.Height).At(rect.X, -rect.Y);

    private static Texture2D PanelTexture()
    {
        var pixels = new byte[32 * 32 * 4];
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                bool edge = x < 8 || y < 8 || x >= 24 || y >= 24;
                // Four bytes per pixel, row by row: x 1, y 2 starts at (2 * 32 + 1) * 4 = 260.
                int i = (y * 32 + x) * 4;
                pixels[i] = edge ? (byte)240 : (byte)90;
                pixels[i + 1] = edge ? (byte)200 : (byte)90;
                pixels[i + 2] = edge ? (byte)80 : (byte)120;
                pixels[i + 3] = 255;
            }
        return new Texture2D("gallery-panel", 32, 32, pixels);
    }
}
