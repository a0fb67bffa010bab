namespace Engine.Text;

/// <summary>The preferred sizes a label reports to layout groups and size fitters.</summary>
public static class TextMeasurer
{
    /// <summary>The width of the widest line without wrapping.</summary>
    public static float PreferredWidth(RichText text, in TextSettings settings) =>
        TextLayoutBuilder.Build(text, settings with
        {
            Width = float.PositiveInfinity,
            Height = float.PositiveInfinity,
            Wrap = false,
            Overflow = TextOverflow.Overflow,
        }).Width;

    /// <summary>The height of all lines when the text is laid out at <paramref name="width"/> (wrapping as the settings say).</summary>
    public static float PreferredHeight(RichText text, in TextSettings settings, float width) =>
        TextLayoutBuilder.Build(text, settings with
        {
            Width = width,
            Height = float.PositiveInfinity,
            Overflow = TextOverflow.Overflow,
        }).ContentHeight;

    public static float PreferredWidth(string? source, in TextSettings settings) => PreferredWidth(settings.Read(source), settings);

    public static float PreferredHeight(string? source, in TextSettings settings, float width) =>
        PreferredHeight(settings.Read(source), settings, width);
}
