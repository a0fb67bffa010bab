using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// An ordered multicast list for static events. A handler owned by a component or scene object (its
/// target, or the owner given to <see cref="Add(THandler, EngineObject?)"/>) never runs once that owner is
/// destroyed, and is dropped. Handlers added during a raise first run at the next raise; a handler that
/// throws is logged and the others still run. Expose it as an event with add/remove accessors:
/// <code>
/// private static readonly StaticEvent&lt;StatChangedHandler&gt; statChanged = new();
/// public static event StatChangedHandler OnStatChanged { add => statChanged.Add(value); remove => statChanged.Remove(value); }
/// statChanged.Raise(stat, static (h, s) => h(s));
/// </code>
/// A lambda that captures only <c>this</c> of a component has that component as its target; one that
/// captures locals does not, so pass its owner explicitly.
/// </summary>
public sealed class StaticEvent<THandler> : IResettable where THandler : Delegate
{
    private Entry[] entries = [];

    public StaticEvent() => StaticState.Track(this);

    /// <summary>Handlers still registered, those of destroyed owners included until the next raise.</summary>
    public int Count => entries.Length;

    public void Add(THandler handler) => Add(handler, null);

    public void Add(THandler handler, EngineObject? owner)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var added = new List<Entry>(entries);
        foreach (Delegate single in handler.GetInvocationList())
            added.Add(new Entry((THandler)single, owner ?? single.Target as EngineObject));
        entries = added.ToArray();
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>, if any.</summary>
    public void Remove(THandler? handler)
    {
        if (handler is null) return;
        Entry[] current = entries;
        for (int i = current.Length - 1; i >= 0; i--)
        {
            if (!current[i].Handler.Equals(handler)) continue;
            var rest = new Entry[current.Length - 1];
            Array.Copy(current, 0, rest, 0, i);
            Array.Copy(current, i + 1, rest, i, current.Length - i - 1);
            entries = rest;
            return;
        }
    }

    public void Raise(Action<THandler> invoke)
    {
        Entry[] snapshot = entries;
        bool sawDead = false;
        foreach (Entry e in snapshot)
        {
            if (e.IsDead) { sawDead = true; continue; }
            try { invoke(e.Handler); }
            catch (Exception ex) { Log.Error($"handler {e.Handler.Method.Name} of a static event failed", ex); }
        }
        if (sawDead) DropDead();
    }

    public void Raise<TArg>(TArg arg, Action<THandler, TArg> invoke)
    {
        Entry[] snapshot = entries;
        bool sawDead = false;
        foreach (Entry e in snapshot)
        {
            if (e.IsDead) { sawDead = true; continue; }
            try { invoke(e.Handler, arg); }
            catch (Exception ex) { Log.Error($"handler {e.Handler.Method.Name} of a static event failed", ex); }
        }
        if (sawDead) DropDead();
    }

    public void Raise<TArg1, TArg2>(TArg1 arg1, TArg2 arg2, Action<THandler, TArg1, TArg2> invoke)
    {
        Entry[] snapshot = entries;
        bool sawDead = false;
        foreach (Entry e in snapshot)
        {
            if (e.IsDead) { sawDead = true; continue; }
            try { invoke(e.Handler, arg1, arg2); }
            catch (Exception ex) { Log.Error($"handler {e.Handler.Method.Name} of a static event failed", ex); }
        }
        if (sawDead) DropDead();
    }

    public void Clear() => entries = [];

    void IResettable.Reset() => Clear();

    private void DropDead() => entries = Array.FindAll(entries, static e => !e.IsDead);

    private readonly record struct Entry(THandler Handler, EngineObject? Owner)
    {
        public bool IsDead => Owner is not null && Owner.destroyed;
    }
}
