namespace Engine.Text;

public enum HorizontalTextAlignment
{
    Left,
    Center,
    Right,
}

public enum VerticalTextAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What happens to lines below the rect: drawn anyway, or dropped when they don't fit whole.</summary>
public enum TextOverflow
{
    Overflow,
    Truncate,
}

/// <summary>
/// Everything besides the text that decides a layout. Sizes are in logical pixels; an infinite width
/// or height means unbounded. With <see cref="Literal"/> the text is shown as it stands, markup included.
/// <see cref="LineSpacing"/> multiplies the primary face's line height.
/// </summary>
public readonly record struct TextSettings(
    FontSet Font,
    float Size,
    float Width = float.PositiveInfinity,
    float Height = float.PositiveInfinity,
    HorizontalTextAlignment HorizontalAlignment = HorizontalTextAlignment.Left,
    VerticalTextAlignment VerticalAlignment = VerticalTextAlignment.Top,
    bool Wrap = true,
    TextOverflow Overflow = TextOverflow.Overflow,
    float LineSpacing = 1f,
    bool Literal = false)
{
    /// <summary>Reads <paramref name="source"/> as markup, or literally when <see cref="Literal"/> is set.</summary>
    public RichText Read(string? source) => Literal ? RichText.Literal(source) : RichText.Parse(source);
}
