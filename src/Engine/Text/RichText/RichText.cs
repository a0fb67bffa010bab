namespace Engine.Text;

/// <summary>
/// Text with its markup resolved: the characters to show and the styled runs that cover them.
/// <para>
/// Markup: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;color=name&gt;</c>, <c>&lt;size=N&gt;</c>
/// (pixels, 1 to 1000), <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and their closing tags, nested freely; tag names are
/// case-insensitive. A closing tag ends the latest open tag of its kind; tags left open run to the end.
/// Anything else between '&lt;' and '&gt;', and a closing tag with nothing to close, is shown as typed.
/// </para>
/// <para>
/// Escaping: <see cref="Escape"/> puts <see cref="EscapeMarker"/> (U+200D, zero-width joiner) after every
/// '&lt;'. The parser reads "&lt;" + marker as a literal '&lt;' and drops the marker, so escaped text can't
/// open or close a tag and comes back exactly as it was given, even inside other markup.
/// </para>
/// </summary>
public sealed class RichText
{
    public const char EscapeMarker = '\u200D';

    public static readonly RichText Empty = new("", []);

    private readonly TextRun[] runs;

    internal RichText(string text, TextRun[] runs)
    {
        Text = text;
        this.runs = runs;
    }

    /// <summary>The characters to show, markup removed.</summary>
    public string Text { get; }

    public IReadOnlyList<TextRun> Runs => runs;

    internal ReadOnlySpan<TextRun> RunSpan => runs;

    public static RichText Parse(string? markup) => RichTextParser.Parse(markup ?? "");

    /// <summary>The text as it stands, in the label's style: nothing in it is read as markup.</summary>
    public static RichText Literal(string? text) =>
        string.IsNullOrEmpty(text) ? Empty : new RichText(text, [new TextRun(0, text.Length, default)]);

    /// <summary>Makes text from players or the server safe to put into markup: it will be shown as typed.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (!text.Contains('<')) return text;
        return text.Replace("<", "<" + EscapeMarker);
    }
}
