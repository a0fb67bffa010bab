using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>
/// A widget event with listeners called in the order added. Listeners added or removed while it runs take
/// effect from the next call, so a listener may change the widget again; a throwing listener is logged and
/// the others still run. Listeners belong to the widget instance: a cloned widget starts without any.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        foreach (Action listener in snapshot)
        {
            try { listener(); }
            catch (Exception e) { Log.Error("a UI event listener failed", e); }
        }
    }
}

/// <inheritdoc cref="UiEvent"/>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed) { snapshot = listeners.ToArray(); changed = false; }
        foreach (Action<T> listener in snapshot)
        {
            try { listener(value); }
            catch (Exception e) { Log.Error("a UI event listener failed", e); }
        }
    }
}
