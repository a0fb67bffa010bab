namespace GameStruct;

// Lookups over the storage's maps of maps. Finding never creates a level; Open creates the level
// when it is missing, so a refused add made before Open leaves nothing behind.
internal static class NestedMaps
{
    public static TInner Open<TKey, TInner>(this Dictionary<TKey, TInner> outer, TKey key)
        where TKey : notnull
        where TInner : new()
    {
        if (!outer.TryGetValue(key, out var inner))
        {
            inner = new TInner();
            outer.Add(key, inner);
        }
        return inner;
    }

    public static TValue? Find<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : class =>
        map.TryGetValue(key, out var value) ? value : null;

    public static TValue? Find<TKey1, TKey2, TValue>(
        this Dictionary<TKey1, Dictionary<TKey2, TValue>> map, TKey1 key1, TKey2 key2)
        where TKey1 : notnull
        where TKey2 : notnull
        where TValue : class =>
        map.TryGetValue(key1, out var inner) ? inner.Find(key2) : null;

    public static TValue? Find<TKey1, TKey2, TKey3, TValue>(
        this Dictionary<TKey1, Dictionary<TKey2, Dictionary<TKey3, TValue>>> map, TKey1 key1, TKey2 key2, TKey3 key3)
        where TKey1 : notnull
        where TKey2 : notnull
        where TKey3 : notnull
        where TValue : class =>
        map.TryGetValue(key1, out var inner) ? inner.Find(key2, key3) : null;

    public static TValue? At<TValue>(this List<TValue>? list, int index)
        where TValue : class =>
        list is not null && (uint)index < (uint)list.Count ? list[index] : null;
}
