using System.Text;
using Engine.Input;

namespace Engine.Raylib;

/// <summary>Typed Unicode code points as text events: one per UTF-16 unit, control characters dropped.</summary>
public static class TypedText
{
    public static void Enqueue(int codePoint, InputQueue queue)
    {
        if (!Rune.TryCreate(codePoint, out var rune) || Rune.IsControl(rune)) return;
        Span<char> units = stackalloc char[2];
        int count = rune.EncodeToUtf16(units);
        for (int i = 0; i < count; i++) queue.Enqueue(InputEvent.Typed(units[i]));
    }
}
