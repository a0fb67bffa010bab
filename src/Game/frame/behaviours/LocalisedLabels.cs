using Engine.Core;
using Engine.UI;
using GameStruct;

namespace Game.Frame;

/// <summary>Sets its label's text to the alias's text once, on its first frame.</summary>
public sealed class UIText : Behaviour
{
    public string alias = "";

    protected override void Start() => Replace();

    public string Replace()
    {
        TextLabel? label = GetComponent<TextLabel>();
        string text = DataText.Instance?.GetText(alias) ?? alias;
        if (label is not null) label.Text = text;
        return label?.Text ?? "";
    }
}

/// <summary>Sets its label's text to the alias's text on its first frame; an empty alias keeps the template's text.</summary>
public sealed class UITextLabel : Behaviour
{
    public string alias = "";
    [NonSerialized] private TextLabel? rtx;

    protected override void Start()
    {
        rtx = GetComponent<TextLabel>();
        Replace();
    }

    public string Replace()
    {
        if (string.IsNullOrEmpty(alias) || rtx is null) return "";
        rtx.Text = DataText.Instance?.GetText(alias) ?? alias;
        return rtx.Text;
    }
}

/// <summary>Gives its label the font of one fixed language, whatever the chosen language.</summary>
public sealed class UITextLabelFixedFont : Behaviour
{
    public Language language;
    public bool outline;
    [NonSerialized] private TextLabel? rtx;

    protected override void Start()
    {
        rtx = GetComponent<TextLabel>();
        Replace();
    }

    public void Replace()
    {
        if (rtx is not null) rtx.Font = FrameLookups.Font(language, outline);
    }
}

/// <summary>Gives its label the font of the chosen language.</summary>
public sealed class UITextLabelFont : Behaviour
{
    public bool outline;
    [NonSerialized] private TextLabel? rtx;

    protected override void Start()
    {
        rtx = GetComponent<TextLabel>();
        Replace();
    }

    public void Replace()
    {
        if (rtx is not null) rtx.Font = FrameLookups.Font(StoredSettings.Record.Language, outline);
    }
}

/// <summary>
/// Sets its label's font size from a size per language (indexed by the language's value; languages past the
/// end take the last entry). An entry of 0 or less, or no language chosen yet, keeps the template's size.
/// </summary>
public sealed class UITextLabelSize : Behaviour
{
    public int[] Size = [];

    protected override void Start() => Reset();

    public void Reset()
    {
        if (Size.Length == 0) return;
        int language = (int)StoredSettings.Record.Language;
        if (language < 0) return;
        int size = Size[language < Size.Length ? language : Size.Length - 1];
        if (size > 0 && GetComponent<TextLabel>() is { } label) label.FontSize = size;
    }
}

/// <summary>Sets its label's font size once, on its first frame.</summary>
public sealed class UITextSize : Behaviour
{
    public int Size;

    protected override void Start() => Reset();

    public void Reset()
    {
        if (GetComponent<TextLabel>() is { } label) label.FontSize = Size;
    }
}
