using Engine.UI;

namespace Game.UI.Kit;

/// <summary>
/// An owned amount shown on a page, compared every frame with the last value written and rewritten only when it
/// changed. It starts at -1, so the first comparison always writes.
/// </summary>
public sealed class ChangeCounter
{
    public long Last { get; private set; } = -1;

    /// <summary>True (and remembered) when <paramref name="value"/> differs from the last value written.</summary>
    public bool Changed(long value)
    {
        if (value == Last) return false;
        Last = value;
        return true;
    }

    /// <summary>Writes <paramref name="format"/>(value) into the label when the value changed.</summary>
    public void Write(TextLabel? label, long value, Func<long, string> format)
    {
        if (Changed(value) && label is not null) label.Text = format(value);
    }

    /// <summary>Forgets the last value, so the next comparison writes again.</summary>
    public void Reset() => Last = -1;
}
