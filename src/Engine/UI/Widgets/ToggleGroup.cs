/*
 * Holds the toggles that register themselves and enforces the group's rule together with them. A
 * toggle turning on calls NotifyToggleOn, which switches the others off through their own setters;
 * one turning off first asks AnyOtherOn when the group forbids having none.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on, and, unless <see cref="AllowSwitchOff"/>, exactly one from its first frame.</summary>
public sealed class ToggleGroup : Behaviour
{
    [NonSerialized] private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (Toggle t in toggles) if (t && t.IsOn) return true;
        return false;
    }

    /// <summary>The toggles that are on (at most one after the group's first frame).</summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (Toggle t in toggles) if (t && t.IsOn) yield return t;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        bool allowed = AllowSwitchOff;
        // A toggle refuses to turn off as the last one on while this is false, so it is lifted for
        // the loop and restored even if a listener throws.
        AllowSwitchOff = true;
        try
        {
            // Listeners may register or unregister toggles, which would break enumeration of the
            // live list, so a copy is walked.
            foreach (Toggle t in toggles.ToArray())
                if (t) { if (notify) t.IsOn = false; else t.SetIsOnWithoutNotify(false); }
        }
        finally { AllowSwitchOff = allowed; }
    }

    protected internal override void Start() => EnsureValidState();

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (Toggle t in toggles) if (t && !ReferenceEquals(t, except) && t.IsOn) return true;
        return false;
    }

    /// <summary>
    /// The caller has already marked itself on, so AnyOtherOn finds it and the previous toggle may
    /// turn off. That one's event therefore fires before the new one's.
    /// </summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (Toggle t in toggles.ToArray())
        {
            if (ReferenceEquals(t, on) || !t || !t.IsOn) continue;
            if (notify) t.IsOn = false; else t.SetIsOnWithoutNotify(false);
        }
    }

    private void EnsureValidState()
    {
        if (AllowSwitchOff || AnyTogglesOn()) return;
        foreach (Toggle t in toggles)
            if (t) { t.IsOn = true; return; }
    }
}
