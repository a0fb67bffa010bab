namespace Engine.Text;

/// <summary>The preferred sizes a label reports to layout groups and size fitters.</summary>
public static class TextMeasurer
{
    // measurements only read sizes, so one layout per thread serves them all
    [ThreadStatic] private static TextLayout? measured;

    /// <summary>The width of the widest line without wrapping.</summary>
    public static float PreferredWidth(RichText text, in TextSettings settings) =>
        TextLayoutBuilder.Build(text, Unwrapped(settings)).Width;

    /// <summary>The height of all lines when the text is laid out at <paramref name="width"/> (wrapping as the settings say).</summary>
    public static float PreferredHeight(RichText text, in TextSettings settings, float width) =>
        TextLayoutBuilder.Build(text, AtWidth(settings, width)).ContentHeight;

    public static float PreferredWidth(string? source, in TextSettings settings) => Measure(source, Unwrapped(settings)).Width;

    public static float PreferredHeight(string? source, in TextSettings settings, float width) =>
        Measure(source, AtWidth(settings, width)).ContentHeight;

    public static float PreferredWidth(ReadOnlySpan<char> source, in TextSettings settings) => Measure(source, Unwrapped(settings)).Width;

    public static float PreferredHeight(ReadOnlySpan<char> source, in TextSettings settings, float width) =>
        Measure(source, AtWidth(settings, width)).ContentHeight;

    private static TextLayout Measure(ReadOnlySpan<char> source, in TextSettings settings)
    {
        TextLayout layout = measured ??= new TextLayout();
        TextLayoutBuilder.Rebuild(layout, source, settings);
        return layout;
    }

    private static TextLayout Measure(string? source, in TextSettings settings)
    {
        TextLayout layout = measured ??= new TextLayout();
        TextLayoutBuilder.Rebuild(layout, source, settings);
        return layout;
    }

    private static TextSettings Unwrapped(in TextSettings settings) => settings with
    {
        Width = float.PositiveInfinity,
        Height = float.PositiveInfinity,
        Wrap = false,
        Overflow = TextOverflow.Overflow,
    };

    private static TextSettings AtWidth(in TextSettings settings, float width) => settings with
    {
        Width = width,
        Height = float.PositiveInfinity,
        Overflow = TextOverflow.Overflow,
    };
}
