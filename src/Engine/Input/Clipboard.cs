using Engine.Core;

namespace Engine.Input;

/// <summary>Where pasted text comes from: the desktop's clipboard in the window, a plain holder in tests.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard that only holds what was set on it.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string value) => text = value ?? "";
}

/// <summary>The running world's clipboard; the window backend replaces the default memory clipboard with the desktop's.</summary>
public static class Clipboard
{
    public static IClipboard Current
    {
        get => World.Require().GetService<ClipboardSlot>().Clipboard;
        set => World.Require().GetService<ClipboardSlot>().Clipboard = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string Text
    {
        get => Current.GetText();
        set => Current.SetText(value);
    }

    private sealed class ClipboardSlot
    {
        public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    }
}
