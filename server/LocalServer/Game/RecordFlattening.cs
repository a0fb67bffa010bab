/*
 * Walks nested maps and lists depth-first and gathers their T records into one flat list; nulls
 * and values of other types are dropped, so a null collection gives an empty list.
 */
using System.Collections;

namespace LocalServer.Game;

/// <summary>The records of a storage collection, however deeply its maps and lists nest, in map order.</summary>
internal static class RecordFlattening
{
    public static List<T?> Flatten<T>(object? collection) where T : class
    {
        var records = new List<T?>();
        Walk(collection, records);
        return records;
    }

    private static void Walk<T>(object? node, List<T?> records) where T : class
    {
        switch (node)
        {
            case null:
                return;
            // Tested before the collection cases, so a T that is itself enumerable is added whole,
            // not walked into.
            case T record:
                records.Add(record);
                return;
            case IDictionary map:
                foreach (object? value in map.Values)
                    Walk(value, records);
                return;
            case IEnumerable sequence:
                foreach (object? value in sequence)
                    Walk(value, records);
                return;
        }
    }
}
