using Nrbf.Wire;

namespace Nrbf;

/// <summary>
/// The closed set of record types the reader may produce. Enumerations, primitive types, strings,
/// arrays, lists and dictionaries are allowed when their element types are. The reader never resolves
/// a type from a name in the image: it only checks the names against the types the caller expects.
/// Fill it at start-up; it is safe to read from many threads once filled.
/// </summary>
public sealed class NrbfTypeRegistry
{
    private readonly HashSet<Type> records = [];
    private readonly Dictionary<string, Type> byWireName = new(StringComparer.Ordinal);

    public NrbfTypeRegistry Register<T>() where T : INrbfRecord<T>
    {
        records.Add(typeof(T));
        byWireName[WireNames.QualifiedName(typeof(T))] = typeof(T);
        return this;
    }

    public bool IsRegistered(Type type) => records.Contains(type);

    /// <summary>The registered record type with this assembly-qualified wire name (used for elements of object arrays).</summary>
    internal Type? Find(string qualifiedName) => byWireName.GetValueOrDefault(qualifiedName);
}
