using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Text in a rect: rich text (colour, size, bold and italic tags) unless <see cref="Literal"/>, aligned,
/// wrapped at the rect's width and, with <see cref="TextOverflow.Truncate"/>, cut to the lines that fit its
/// height. Show text from players or the server literally or through <see cref="RichText.Escape"/>.
/// Preferred sizes serve layout groups and size fitters; wrapping needs a known width, so a label whose
/// width a fitter sets has <see cref="Wrap"/> off or a width from its parent.
/// </summary>
public sealed class TextLabel : Graphic
{
    public const float DefaultFontSize = 36;

    private string text = "";
    private FontSet? font;
    private float fontSize = DefaultFontSize;
    private HorizontalTextAlignment horizontalAlignment = HorizontalTextAlignment.Left;
    private VerticalTextAlignment verticalAlignment = VerticalTextAlignment.Top;
    private bool wrap = true;
    private TextOverflow overflow = TextOverflow.Overflow;
    private float lineSpacing = 1f;
    private bool literal;
    private float minimumFontSize;

    // the layout at the font size and the one shrunk to fit (with a spare for the halving), each laid out again in place
    [NonSerialized] private readonly TextLayout full = new();
    [NonSerialized] private string? fullText;
    [NonSerialized] private TextSettings fullSettings;
    [NonSerialized] private TextLayout fitted = new(), trial = new();
    [NonSerialized] private string? fittedText;
    [NonSerialized] private TextSettings fittedSettings;
    [NonSerialized] private TextLayout? shown;
    [NonSerialized] private string? widthText;
    [NonSerialized] private TextSettings widthSettings;
    [NonSerialized] private float cachedWidth;
    [NonSerialized] private string? heightText;
    [NonSerialized] private TextSettings heightSettings;
    [NonSerialized] private float cachedHeight;

    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public FontSet Font
    {
        get => font ??= UiFonts.Default;
        set => font = value ?? throw new ArgumentNullException(nameof(value));
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "the font size must be positive");
            fontSize = value;
        }
    }

    public HorizontalTextAlignment HorizontalAlignment { get => horizontalAlignment; set => horizontalAlignment = value; }

    public VerticalTextAlignment VerticalAlignment { get => verticalAlignment; set => verticalAlignment = value; }

    public bool Wrap { get => wrap; set => wrap = value; }

    public TextOverflow Overflow { get => overflow; set => overflow = value; }

    public float LineSpacing { get => lineSpacing; set => lineSpacing = value; }

    /// <summary>
    /// When above 0, a text that does not fit the rect at <see cref="FontSize"/> (too wide, too tall, a word broken) is
    /// drawn smaller, down to this size, so a longer translation still reads in its box.
    /// </summary>
    public float MinimumFontSize { get => minimumFontSize; set => minimumFontSize = Math.Max(0, value); }

    /// <summary>Shows the text as it stands, markup included (player and server text).</summary>
    public bool Literal { get => literal; set => literal = value; }

    /// <summary>The layout last drawn (or made by <see cref="Rebuild"/>); null before either. The label lays it out again in
    /// place when its text or settings change, so it describes the label's current text, not the text it was read at.</summary>
    public TextLayout? Layout => shown;

    /// <summary>The width of the widest line without wrapping.</summary>
    public override float PreferredWidth
    {
        get
        {
            TextSettings settings = Settings(new Vector2(float.PositiveInfinity));
            if (widthText is null || !ReferenceEquals(widthText, text) && widthText != text || settings != widthSettings)
            {
                cachedWidth = TextMeasurer.PreferredWidth(text, settings);
                widthText = text;
                widthSettings = settings;
            }
            return cachedWidth;
        }
    }

    /// <summary>The height of all lines at the rect's current width.</summary>
    public override float PreferredHeight => GetPreferredHeight(RectTransform.Size.X);

    /// <summary>The height of all lines when wrapped at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width)
    {
        TextSettings settings = Settings(new Vector2(width, float.PositiveInfinity));
        if (heightText is null || !ReferenceEquals(heightText, text) && heightText != text || settings != heightSettings)
        {
            cachedHeight = TextMeasurer.PreferredHeight(text, settings, width);
            heightText = text;
            heightSettings = settings;
        }
        return cachedHeight;
    }

    /// <summary>Lays the text out now at the rect's current size, so <see cref="Layout"/> and the sizes are current in this frame.</summary>
    public TextLayout Rebuild()
    {
        Refresh(RectTransform.Size);
        return shown!;
    }

    protected override void Refresh(Vector2 size)
    {
        TextSettings settings = Settings(size);
        bool laidOut = false;
        if (fullText is null || settings != fullSettings || !SameText(fullText))
        {
            TextLayoutBuilder.Rebuild(full, text, settings);
            (fullText, fullSettings, laidOut) = (text, settings, true);
        }
        TextLayout layout = full;
        if (minimumFontSize > 0 && minimumFontSize < fontSize && !full.FitsRect) layout = Shrunk(ref laidOut);
        if (!laidOut && ReferenceEquals(layout, shown)) return;
        shown = layout;
        SetVerticesDirty();
    }

    private bool SameText(string? laid) => ReferenceEquals(text, laid) || text == laid;

    protected override void Populate(DrawList quads, Vector2 size)
    {
        if (shown is null || shown.Glyphs.Count == 0) return;
        UiSystem.Current.Text.Draw(quads, shown, Vector2.Zero, Color);
    }

    // the largest size, in steps of 2 px down to the minimum, at which the text fits (the minimum when none does); laid out again only when it changes
    private TextLayout Shrunk(ref bool laidOut)
    {
        if (fittedText is not null && fullSettings == fittedSettings && SameText(fittedText)) return fitted;
        // a smaller size fits at least as well, so the steps are searched by halves: a few layouts however far it shrinks
        int low = 1, high = (int)((fontSize - minimumFontSize) / FitStep + 0.01f);
        TextLayoutBuilder.Rebuild(fitted, text, fullSettings with { Size = fontSize - high * FitStep });
        while (low < high && fitted.FitsRect)
        {
            int middle = (low + high) / 2;
            TextLayoutBuilder.Rebuild(trial, text, fullSettings with { Size = fontSize - middle * FitStep });
            if (trial.FitsRect)
            {
                (fitted, trial) = (trial, fitted);
                high = middle;
            }
            else low = middle + 1;
        }
        fittedText = text;
        fittedSettings = fullSettings;
        laidOut = true;
        return fitted;
    }

    private const float FitStep = 2;

    private TextSettings Settings(Vector2 size) =>
        new(Font, fontSize, size.X, size.Y, horizontalAlignment, verticalAlignment, wrap, overflow, lineSpacing, literal);
}
