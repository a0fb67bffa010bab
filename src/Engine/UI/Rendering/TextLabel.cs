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

    /// <summary>
    /// How far a label draws a text smaller rather than break a word wider than its rect. A literal label (a player's
    /// own text) keeps its size: its word breaks, as a typesetter breaks a word no line can hold.
    /// </summary>
    public const float WholeWordShare = 0.5f;

    // the text: a string, or characters written into the label's own buffer (a string is made of them when asked)
    private string? text = "";
    private char[] chars = [];
    private int charCount;
    private FontSet? font;
    private float fontSize = DefaultFontSize;
    private HorizontalTextAlignment horizontalAlignment = HorizontalTextAlignment.Left;
    private VerticalTextAlignment verticalAlignment = VerticalTextAlignment.Top;
    private bool wrap = true;
    private TextOverflow overflow = TextOverflow.Overflow;
    private float lineSpacing = 1f;
    private bool literal;
    private float minimumFontSize;

    // each change of the text counts one: the layouts and sizes below remember the count they were made at
    [NonSerialized] private int textVersion;
    // the layout at the font size and the one shrunk to fit (with a spare for the halving), each laid out again in place
    [NonSerialized] private readonly TextLayout full = new();
    [NonSerialized] private int fullVersion = -1;
    [NonSerialized] private TextSettings fullSettings;
    [NonSerialized] private TextLayout fitted = new(), trial = new();
    [NonSerialized] private int fittedVersion = -1;
    [NonSerialized] private TextSettings fittedSettings;
    [NonSerialized] private TextLayout? shown;
    [NonSerialized] private int widthVersion = -1;
    [NonSerialized] private TextSettings widthSettings;
    [NonSerialized] private float cachedWidth;
    [NonSerialized] private int heightVersion = -1;
    [NonSerialized] private TextSettings heightSettings;
    [NonSerialized] private float cachedHeight;

    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (!Content.SequenceEqual(value)) textVersion++;
            text = value;
        }
    }

    /// <summary>
    /// Shows <paramref name="characters"/> as <see cref="Text"/> would, copied into the label's own buffer: a number
    /// formatted into a span reaches the screen without a string, and characters equal to the shown ones change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (Content.SequenceEqual(characters)) return;
        if (chars.Length < characters.Length) chars = new char[Math.Max(characters.Length, chars.Length * 2)];
        characters.CopyTo(chars);
        charCount = characters.Length;
        text = null;
        textVersion++;
    }

    /// <summary>The shown characters, without making a string of those <see cref="SetText"/> gave.</summary>
    public ReadOnlySpan<char> Characters => Content;

    private ReadOnlySpan<char> Content => text is not null ? text : chars.AsSpan(0, charCount);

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
    /// drawn smaller, down to this size, so a longer translation still reads in its box. A word wider than the rect
    /// even then (or, at 0, at all) makes the text smaller still, down to <see cref="WholeWordShare"/> of its size, so
    /// the word is not broken.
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
            if (widthVersion != textVersion || settings != widthSettings)
            {
                cachedWidth = text is not null ? TextMeasurer.PreferredWidth(text, settings) : TextMeasurer.PreferredWidth(Content, settings);
                widthVersion = textVersion;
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
        if (heightVersion != textVersion || settings != heightSettings)
        {
            cachedHeight = text is not null ? TextMeasurer.PreferredHeight(text, settings, width) : TextMeasurer.PreferredHeight(Content, settings, width);
            heightVersion = textVersion;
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
        if (fullVersion != textVersion || settings != fullSettings)
        {
            Lay(full, settings);
            (fullVersion, fullSettings, laidOut) = (textVersion, settings, true);
        }
        TextLayout layout = full;
        if (ShrinksToFit || KeepsWordsWhole(full)) layout = Shrunk(ref laidOut);
        if (!laidOut && ReferenceEquals(layout, shown)) return;
        shown = layout;
        SetVerticesDirty();
    }

    private void Lay(TextLayout layout, in TextSettings settings)
    {
        if (text is not null) TextLayoutBuilder.Rebuild(layout, text, settings);
        else TextLayoutBuilder.Rebuild(layout, Content, settings);
    }

    protected override void Populate(DrawList quads, Vector2 size)
    {
        if (shown is null || shown.Glyphs.Count == 0) return;
        UiSystem.Current.Text.Draw(quads, shown, Vector2.Zero, Color);
    }

    private bool ShrinksToFit => minimumFontSize > 0 && minimumFontSize < fontSize && !full.FitsRect;

    private bool KeepsWordsWhole(TextLayout layout) => layout.BrokeWord && !literal;

    // the largest size, in steps of 2 px down to the minimum, at which the text fits (the minimum when none does); then,
    // while a word is still broken, the largest size down to the whole-word share that keeps every word whole; laid out
    // again only when text or settings change
    private TextLayout Shrunk(ref bool laidOut)
    {
        if (fittedVersion == textVersion && fullSettings == fittedSettings) return fitted;
        TextLayout layout = full;
        if (ShrinksToFit) layout = Search(fontSize, minimumFontSize, static fitted => fitted.FitsRect);
        float wholeWords = fontSize * WholeWordShare;
        if (KeepsWordsWhole(layout) && wholeWords < layout.Settings.Size) layout = Search(layout.Settings.Size, wholeWords, static fitted => !fitted.BrokeWord);
        fittedVersion = textVersion;
        fittedSettings = fullSettings;
        laidOut = true;
        return layout;
    }

    // the largest size below <paramref name="from"/>, in steps of 2 px down to <paramref name="minimum"/>, that fits (the minimum when none does)
    private TextLayout Search(float from, float minimum, Func<TextLayout, bool> fits)
    {
        // a smaller size fits at least as well, so the steps are searched by halves: a few layouts however far it shrinks
        int low = 1, high = Math.Max(1, (int)((from - minimum) / FitStep + 0.01f));
        Lay(fitted, fullSettings with { Size = Math.Max(minimum, from - high * FitStep) });
        while (low < high && fits(fitted))
        {
            int middle = (low + high) / 2;
            Lay(trial, fullSettings with { Size = from - middle * FitStep });
            if (fits(trial))
            {
                (fitted, trial) = (trial, fitted);
                high = middle;
            }
            else low = middle + 1;
        }
        return fitted;
    }

    private const float FitStep = 2;

    private TextSettings Settings(Vector2 size) =>
        new(Font, fontSize, size.X, size.Y, horizontalAlignment, verticalAlignment, wrap, overflow, lineSpacing, literal);
}
