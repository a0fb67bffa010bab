using System.Collections.Concurrent;

namespace Nrbf.Writing;

/// <summary>
/// A library an image may have to announce, numbered once per process so that a writer keeps what it has
/// announced in an array slot instead of looking the name up for every record.
/// </summary>
internal sealed class LibraryName
{
    private static readonly ConcurrentDictionary<string, LibraryName> Known = new(StringComparer.Ordinal);
    private static int count;

    private LibraryName(string name, int index)
    {
        Name = name;
        Index = index;
    }

    public string Name { get; }

    public int Index { get; }

    public static LibraryName? Of(string? name) =>
        name is null ? null : Known.GetOrAdd(name, static n => new LibraryName(n, Interlocked.Increment(ref count) - 1));
}
