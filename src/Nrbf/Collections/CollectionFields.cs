using System.Runtime.CompilerServices;

namespace Nrbf.Collections;

/// <summary>
/// The private state of <see cref="List{T}"/> that its serialization form consists of: the whole backing
/// array (its length is the capacity, and slots past the count are written too), the count and the version.
/// </summary>
internal static class ListFields<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    public static extern ref T[] Items(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_size")]
    public static extern ref int Size(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Version(List<T> list);
}

/// <summary>The modification counter of <see cref="Dictionary{TKey,TValue}"/>, which its serialization form carries.</summary>
internal static class DictionaryFields<TKey, TValue> where TKey : notnull
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Version(Dictionary<TKey, TValue> dictionary);
}
