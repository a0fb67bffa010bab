using Engine.Input;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The desktop's clipboard, through the window.</summary>
public sealed class DesktopClipboard : IClipboard
{
    public string GetText() => GetClipboardText_() ?? "";

    public void SetText(string text) => SetClipboardText(text ?? "");
}
