using System.Numerics;
using System.Text;
using Engine.Input;
using Engine.Text;

namespace Engine.UI;

public enum ContentType
{
    /// <summary>Any character as typed, on one line.</summary>
    Standard,
    /// <summary>Letters and digits only.</summary>
    Alphanumeric,
    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,
    /// <summary>Digits, one decimal point and an optional leading minus.</summary>
    DecimalNumber,
    /// <summary>Any character, shown as asterisks.</summary>
    Password,
}

/// <summary>
/// A one-line text field. Pressing it (when interactable and not read-only) gives it the keyboard: typed
/// characters are inserted at the caret (any Unicode text, no composition by an input method), Backspace,
/// Delete, Left, Right, Home and End edit and move, Paste inserts the clipboard's text, Enter or pressing
/// elsewhere ends the edit (<see cref="OnEndEdit"/>). <see cref="CharacterLimit"/> counts UTF-16 units
/// (0: none) and never splits a surrogate pair. <see cref="OnValueChanged"/> fires on every change, also by code.
/// The shown text goes to <see cref="TextComponent"/> literally; <see cref="Placeholder"/> shows while the text is
/// empty; the optional <see cref="Caret"/> image is placed at the caret and blinks while editing.
/// </summary>
public sealed class InputField : Selectable, IFocusHandler
{
    public const float CaretBlinkSeconds = 0.5f;

    private string text = "";
    private int characterLimit;
    private ContentType contentType;
    private TextLabel? textComponent;
    private Graphic? placeholder;
    private Image? caret;
    [NonSerialized] private readonly UiEvent<string> onValueChanged = new();
    [NonSerialized] private readonly UiEvent<string> onEndEdit = new();
    [NonSerialized] private bool focused;
    [NonSerialized] private float focusedAt;
    [NonSerialized] private int caretPosition;
    [NonSerialized] private string? measuredText;
    [NonSerialized] private float measuredCaretX;
    [NonSerialized] private Vector2? homeSize, homePosition;

    public UiEvent<string> OnValueChanged => onValueChanged;

    public UiEvent<string> OnEndEdit => onEndEdit;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    public ContentType ContentType { get => contentType; set => contentType = value; }

    public bool ReadOnly { get; set; }

    public TextLabel? TextComponent { get => textComponent; set => textComponent = value; }

    public Graphic? Placeholder { get => placeholder; set => placeholder = value; }

    public Image? Caret { get => caret; set => caret = value; }

    public bool IsFocused => focused;

    /// <summary>The caret's place as an index into <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => caretPosition;
        set => caretPosition = SnapToCharacter(Math.Clamp(value, 0, text.Length));
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing as if the field had been pressed.</summary>
    public void ActivateInputField()
    {
        if (CanEdit) UiSystem.Current.Events.SetFocus(this);
    }

    /// <summary>Ends editing (the end-edit event fires).</summary>
    public void DeactivateInputField()
    {
        if (focused) UiSystem.Current.Events.SetFocus(null);
    }

    void IFocusHandler.OnFocus()
    {
        if (!CanEdit)
        {
            UiSystem.Current.Events.SetFocus(null);
            return;
        }
        focused = true;
        focusedAt = Engine.Core.Time.UnscaledTimeSinceStart;
        caretPosition = text.Length;
    }

    void IFocusHandler.OnBlur()
    {
        if (!focused) return;
        focused = false;
        onEndEdit.Invoke(text);
    }

    void IFocusHandler.OnText(char character)
    {
        if (!focused || !CanEdit || char.IsControl(character)) return;
        Insert(character.ToString());
    }

    void IFocusHandler.OnKey(Key key)
    {
        if (!focused) return;
        switch (key)
        {
            case Key.Backspace when caretPosition > 0:
                int from = caretPosition - (caretPosition >= 2 && char.IsSurrogatePair(text[caretPosition - 2], text[caretPosition - 1]) ? 2 : 1);
                Remove(from, caretPosition - from);
                break;
            case Key.Delete when caretPosition < text.Length:
                Remove(caretPosition, caretPosition + 1 < text.Length && char.IsSurrogatePair(text[caretPosition], text[caretPosition + 1]) ? 2 : 1);
                break;
            case Key.Left: CaretPosition = caretPosition - 1; break;
            case Key.Right: CaretPosition = caretPosition + 1 + (caretPosition < text.Length && char.IsHighSurrogate(text[caretPosition]) ? 1 : 0); break;
            case Key.Home: caretPosition = 0; break;
            case Key.End: caretPosition = text.Length; break;
            case Key.Paste: Insert(Clipboard.Text); break;
            case Key.Enter: UiSystem.Current.Events.SetFocus(null); break;
        }
        focusedAt = Engine.Core.Time.UnscaledTimeSinceStart;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (textComponent is { } label && label)
        {
            string shown = contentType == ContentType.Password ? new string('*', text.Length) : text;
            if (label.Text != shown) label.Text = shown;
            label.Literal = true;
        }
        if (placeholder is { } p && p) p.Enabled = text.Length == 0;
        if (textComponent is { } shownLabel && shownLabel) ScrollToCaret(shownLabel);
        PlaceCaret();
    }

    // A left-aligned text wider than its place grows its box to the text and slides left just enough to keep the
    // caret in view, so it never runs past the field (which clips it) onto what stands beside.
    private void ScrollToCaret(TextLabel label)
    {
        RectTransform rect = label.RectTransform;
        homeSize ??= rect.SizeDelta;
        homePosition ??= rect.AnchoredPosition;
        rect.SizeDelta = homeSize.Value;
        rect.AnchoredPosition = homePosition.Value;
        if (label.HorizontalAlignment != HorizontalTextAlignment.Left) return;
        float width = rect.Rect.Width;
        float extra = label.PreferredWidth - width;
        if (extra <= 0) return;
        float scroll = Math.Clamp(CaretX(label) - width, 0, extra);
        rect.SizeDelta = homeSize.Value + new Vector2(extra, 0);
        rect.AnchoredPosition = homePosition.Value + new Vector2(extra * rect.Pivot.X - scroll, 0);
    }

    private float CaretX(TextLabel label)
    {
        string prefix = (contentType == ContentType.Password ? new string('*', text.Length) : text)[..caretPosition];
        if (!ReferenceEquals(measuredText, prefix) && measuredText != prefix)
        {
            var settings = new TextSettings(label.Font, label.FontSize, Literal: true);
            measuredCaretX = TextMeasurer.PreferredWidth(prefix, settings);
            measuredText = prefix;
        }
        return measuredCaretX;
    }

    private bool CanEdit => IsInteractable() && !ReadOnly;

    private void Insert(string typed)
    {
        var accepted = new StringBuilder();
        int room = characterLimit > 0 ? characterLimit - text.Length : int.MaxValue;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            int units = pair ? 2 : 1;
            if (units > room) break;
            string candidate = pair ? typed.Substring(i, 2) : c.ToString();
            if (!char.IsControl(c) && Accepts(candidate, caretPosition + accepted.Length, accepted))
            {
                accepted.Append(candidate);
                room -= units;
            }
            if (pair) i++;
        }
        if (accepted.Length == 0) return;
        int at = caretPosition;
        SetText(text.Insert(at, accepted.ToString()), notify: true);
        caretPosition = Math.Min(at + accepted.Length, text.Length);
    }

    private bool Accepts(string candidate, int at, StringBuilder pending)
    {
        char c = candidate[0];
        string current = text.Insert(caretPosition, pending.ToString());
        switch (contentType)
        {
            case ContentType.Alphanumeric:
                return candidate.Length == 1 && char.IsAsciiLetterOrDigit(c);
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && at == 0 && !current.StartsWith('-'));
            case ContentType.DecimalNumber:
                return char.IsAsciiDigit(c) || (c == '-' && at == 0 && !current.StartsWith('-')) || (c == '.' && !current.Contains('.'));
            default:
                return true;
        }
    }

    private void Remove(int start, int count)
    {
        SetText(text.Remove(start, count), notify: true);
        caretPosition = start;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            int cut = characterLimit;
            if (char.IsLowSurrogate(value[cut]) && cut > 0 && char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        if (value == text) return;
        text = value;
        caretPosition = Math.Min(caretPosition, text.Length);
        if (notify) onValueChanged.Invoke(text);
    }

    private int SnapToCharacter(int index) =>
        index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1]) ? index - 1 : index;

    private void PlaceCaret()
    {
        if (caret is not { } image || !image) return;
        bool visible = focused && (Engine.Core.Time.UnscaledTimeSinceStart - focusedAt) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        image.Enabled = visible;
        if (!visible || textComponent is not { } label || !label) return;
        float caretX = CaretX(label);
        UiRect area = label.RectTransform.Rect;
        float full = label.PreferredWidth;
        float alignShift = label.HorizontalAlignment switch
        {
            HorizontalTextAlignment.Center => (area.Width - full) / 2,
            HorizontalTextAlignment.Right => area.Width - full,
            _ => 0,
        };
        RectTransform caretRect = image.RectTransform;
        caretRect.AnchoredPosition = new Vector2(alignShift + caretX, caretRect.AnchoredPosition.Y);
    }
}
