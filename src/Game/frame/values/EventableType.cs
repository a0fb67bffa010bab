namespace Game.Frame;

/// <summary>
/// One value that tells listeners when it is replaced: <see cref="OnChangedBefore"/> with the outgoing value,
/// then <see cref="OnChangedAfter"/> with the new one. It converts implicitly from and to a plain
/// <typeparamref name="T"/>; converting from a value makes a new holder without listeners. Listener lists are
/// swapped atomically, so concurrent adds and removes never lose one another.
/// </summary>
public class EventableType<T>
{
    private T originValue;
    private T oldValue = default!;
    private Action<T>? changedBefore;
    private Action<T>? changedAfter;

    public EventableType()
        : this(default!)
    {
    }

    public EventableType(T v) => originValue = v;

    public static implicit operator EventableType<T>(T v) => new(v);

    public static implicit operator T(EventableType<T>? e) => e is null ? default! : e.originValue;

    public T Value => originValue;

    /// <summary>The value held before the last <see cref="Dirty"/>.</summary>
    public T OldValue => oldValue;

    /// <summary>Raised with the outgoing value before a change. An add appends even a listener already registered.</summary>
    public event Action<T>? OnChangedBefore
    {
        add => Swap(ref changedBefore, list => (Action<T>?)Delegate.Combine(list, value));
        remove => Swap(ref changedBefore, list => (Action<T>?)Delegate.Remove(list, value));
    }

    /// <summary>Raised with the new value after a change.</summary>
    public event Action<T>? OnChangedAfter
    {
        add => Swap(ref changedAfter, list => (Action<T>?)Delegate.Combine(list, value));
        remove => Swap(ref changedAfter, list => (Action<T>?)Delegate.Remove(list, value));
    }

    /// <summary>Adds <paramref name="before"/> unless an equal listener (same target and method) is registered.</summary>
    public void AddChangedBeforeEvent(Action<T> before) => Swap(ref changedBefore, list => AddOnce(list, before));

    /// <summary>Adds <paramref name="after"/> unless an equal listener (same target and method) is registered.</summary>
    public void AddChangedAfterEvent(Action<T> after) => Swap(ref changedAfter, list => AddOnce(list, after));

    /// <summary>Replaces the value, raising both events even when the value is the one already held.</summary>
    public void Dirty(T value)
    {
        oldValue = originValue;
        Volatile.Read(ref changedBefore)?.Invoke(oldValue);
        originValue = value;
        Volatile.Read(ref changedAfter)?.Invoke(value);
    }

    public void ClearEvent()
    {
        Interlocked.Exchange(ref changedBefore, null);
        Interlocked.Exchange(ref changedAfter, null);
    }

    public override string ToString() => originValue?.ToString() ?? "";

    private static Action<T>? AddOnce(Action<T>? list, Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (list is not null && Array.IndexOf(list.GetInvocationList(), listener) >= 0) return list;
        return (Action<T>)Delegate.Combine(list, listener);
    }

    private static void Swap(ref Action<T>? field, Func<Action<T>?, Action<T>?> change)
    {
        Action<T>? seen = Volatile.Read(ref field);
        while (true)
        {
            Action<T>? replaced = Interlocked.CompareExchange(ref field, change(seen), seen);
            if (ReferenceEquals(replaced, seen)) return;
            seen = replaced;
        }
    }
}
