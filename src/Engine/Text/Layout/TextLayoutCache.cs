namespace Engine.Text;

/// <summary>
/// Keeps the last layout of one label: asking again with the same text and settings returns it as is,
/// without parsing, layout or allocation; any change builds a new one.
/// </summary>
public sealed class TextLayoutCache
{
    private string? source;
    private TextSettings settings;
    private TextLayout? layout;

    public TextLayout Get(string? text, in TextSettings textSettings)
    {
        text ??= "";
        if (layout is not null && textSettings == settings && (ReferenceEquals(text, source) || text == source))
            return layout;
        layout = TextLayoutBuilder.Build(text, textSettings);
        source = text;
        settings = textSettings;
        return layout;
    }

    /// <summary>Forgets the kept layout, so the next request builds anew (after fonts were reloaded).</summary>
    public void Clear()
    {
        layout = null;
        source = null;
        settings = default;
    }
}
