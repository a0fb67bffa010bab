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
    // The handlers are entries[0..count). A raise walks the array and count it found; adding appends past that count
    // (growing into a new array when full), and removing from an array a raise walks writes a new one, so a raise in
    // progress never sees its list change. Otherwise both work in place: screens and pooled objects add and remove
    // often, and the removals of one raise (a battle change putting many objects away) copy the list once between them.
    private Entry[] entries = [];
    private int count;
    private int raising;
    // entries is the array a raise in progress walks
    private bool walked;

    public StaticEvent() => StaticState.Track(this);

    /// <summary>Handlers still registered, those of destroyed owners included until the next raise.</summary>
    public int Count => count;

    public void Add(THandler handler) => Add(handler, null);

    public void Add(THandler handler, EngineObject? owner)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (handler.HasSingleTarget)
        {
            Append(new Entry(handler, owner ?? handler.Target as EngineObject));
            return;
        }
        foreach (Delegate single in handler.GetInvocationList())
            Append(new Entry((THandler)single, owner ?? single.Target as EngineObject));
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>, if any.</summary>
    public void Remove(THandler? handler)
    {
        if (handler is null) return;
        for (int i = count - 1; i >= 0; i--)
        {
            if (!entries[i].Handler.Equals(handler)) continue;
            Entry[] target = walked ? new Entry[entries.Length] : entries;
            if (walked) Array.Copy(entries, 0, target, 0, i);
            Array.Copy(entries, i + 1, target, i, count - i - 1);
            count--;
            target[count] = default;
            entries = target;
            walked = false;
            return;
        }
    }

    public void Raise(Action<THandler> invoke)
    {
        Entry[] snapshot = entries;
        int length = count;
        bool sawDead = false;
        raising++;
        walked = true;
        try
        {
            for (int i = 0; i < length; i++)
            {
                Entry e = snapshot[i];
                if (e.IsDead) { sawDead = true; continue; }
                try { invoke(e.Handler); }
                catch (Exception ex) { Log.Error($"handler {e.Handler.Method.Name} of a static event failed", ex); }
            }
        }
        finally
        {
            if (--raising == 0) walked = false;
        }
        if (sawDead) DropDead();
    }

    public void Raise<TArg>(TArg arg, Action<THandler, TArg> invoke)
    {
        Entry[] snapshot = entries;
        int length = count;
        bool sawDead = false;
        raising++;
        walked = true;
        try
        {
            for (int i = 0; i < length; i++)
            {
                Entry e = snapshot[i];
                if (e.IsDead) { sawDead = true; continue; }
                try { invoke(e.Handler, arg); }
                catch (Exception ex) { Log.Error($"handler {e.Handler.Method.Name} of a static event failed", ex); }
            }
        }
        finally
        {
            if (--raising == 0) walked = false;
        }
        if (sawDead) DropDead();
    }

    public void Raise<TArg1, TArg2>(TArg1 arg1, TArg2 arg2, Action<THandler, TArg1, TArg2> invoke)
    {
        Entry[] snapshot = entries;
        int length = count;
        bool sawDead = false;
        raising++;
        walked = true;
        try
        {
            for (int i = 0; i < length; i++)
            {
                Entry e = snapshot[i];
                if (e.IsDead) { sawDead = true; continue; }
                try { invoke(e.Handler, arg1, arg2); }
                catch (Exception ex) { Log.Error($"handler {e.Handler.Method.Name} of a static event failed", ex); }
            }
        }
        finally
        {
            if (--raising == 0) walked = false;
        }
        if (sawDead) DropDead();
    }

    public void Clear()
    {
        entries = [];
        count = 0;
        walked = false;
    }

    void IResettable.Reset() => Clear();

    private void Append(Entry entry)
    {
        if (count == entries.Length)
        {
            var grown = new Entry[Math.Max(4, entries.Length * 2)];
            Array.Copy(entries, grown, count);
            entries = grown;
        }
        entries[count++] = entry;
    }

    private void DropDead()
    {
        Entry[] target = walked ? new Entry[entries.Length] : entries;
        int kept = 0;
        for (int i = 0; i < count; i++)
            if (!entries[i].IsDead) target[kept++] = entries[i];
        Array.Clear(target, kept, count - kept);
        count = kept;
        entries = target;
        walked = false;
    }

    private readonly record struct Entry(THandler Handler, EngineObject? Owner)
    {
        public bool IsDead => Owner is not null && Owner.destroyed;
    }
}
