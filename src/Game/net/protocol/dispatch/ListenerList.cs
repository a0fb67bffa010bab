namespace Game.Net.Protocol.Dispatch;

/// <summary>
/// An immutable, ordered list of listeners kept in one field. Adding and removing replace the whole list
/// with a compare-and-swap, retried until it holds, so either may run on any thread while another raises.
/// </summary>
internal static class ListenerList
{
    public static void Add<T>(ref T[] list, T? listener) where T : Delegate
    {
        if (listener is null) return;
        T[] seen, next;
        do
        {
            seen = Volatile.Read(ref list);
            next = [.. seen, listener];
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref list, next, seen), seen));
    }

    /// <summary>Removes the last entry equal to <paramref name="listener"/>; nothing when there is none.</summary>
    public static void Remove<T>(ref T[] list, T? listener) where T : Delegate
    {
        if (listener is null) return;
        T[] seen, next;
        do
        {
            seen = Volatile.Read(ref list);
            int at = Array.LastIndexOf(seen, listener);
            if (at < 0) return;
            next = [.. seen.AsSpan(0, at), .. seen.AsSpan(at + 1)];
        }
        while (!ReferenceEquals(Interlocked.CompareExchange(ref list, next, seen), seen));
    }
}
