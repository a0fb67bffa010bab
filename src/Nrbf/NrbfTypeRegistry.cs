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
    private readonly HashSet<Type> _records = [];
    private readonly Dictionary<string, Type> _byWireName = new(StringComparer.Ordinal);

    public NrbfTypeRegistry Register<T>() where T : INrbfRecord<T>
    {
        _records.Add(typeof(T));
        _byWireName[WireNames.QualifiedName(typeof(T))] = typeof(T);
        return this;
    }

    public bool IsRegistered(Type type) => _records.Contains(type);

    /// <summary>The registered record type with this assembly-qualified wire name (used for elements of object arrays).</summary>
    internal Type? Find(string qualifiedName) => _byWireName.GetValueOrDefault(qualifiedName);
}
