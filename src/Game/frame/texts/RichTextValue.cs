namespace Game.Frame;

/// <summary>
/// A placeholder value that is itself label markup from the text tables (such as another looked-up text with
/// its colours). Every other value is shown as typed.
/// </summary>
public readonly record struct RichTextValue(string Markup)
{
    public override string ToString() => Markup;
}
