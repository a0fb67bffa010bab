using System.Formats.Nrbf;
using Nrbf.Codecs;

namespace Nrbf.Reading;

/// <summary>The state of mapping one decoded image onto objects: shared objects, caps and the cycle guard.</summary>
internal sealed class ReadContext(NrbfTypeRegistry registry, NrbfReadLimits limits)
{
    private readonly Dictionary<SerializationRecordId, object> shared = [];
    private readonly HashSet<SerializationRecordId> inProgress = [];
    private readonly Dictionary<SerializationRecordId, object?> objectArrayElements = [];
    private long elements;
    private int depth;

    public NrbfTypeRegistry Registry { get; } = registry;

    public static NrbfFormatException Fail(string message) => new(message);

    public void CheckRegistered(Type type)
    {
        if (!Registry.IsRegistered(type))
            throw Fail($"{type.FullName} is not a registered record type");
    }

    /// <summary>
    /// An element of an object array: its type is looked up among the registered records, never loaded. A record
    /// referred to twice gives the same object both times, a boxed value type included, so writing it again keeps
    /// one record.
    /// </summary>
    public object? ReadRegistered(SerializationRecord record)
    {
        if (objectArrayElements.TryGetValue(record.Id, out var known))
            return known;
        var name = record.TypeName.AssemblyQualifiedName;
        var type = record is ClassRecord ? Registry.Find(name) : null;
        var element = type is null
            ? throw Fail($"an object array holds a {name}, which is not a registered record type")
            : CodecFactory.Get(type).ReadBoxed(this, record);
        objectArrayElements[record.Id] = element;
        return element;
    }

    public string? CheckString(string? value) =>
        value is not null && value.Length > limits.MaxStringLength ? throw Fail("a string is longer than allowed") : value;

    /// <summary>Counts an array length or bucket count against the caps before anything of that size is allocated.</summary>
    public void ChargeElements(long count)
    {
        if (count < 0 || count > limits.MaxArrayLength)
            throw Fail($"an array length of {count} is outside the allowed range");
        elements += count;
        if (elements > limits.MaxTotalElements)
            throw Fail("the image holds more array elements than allowed");
    }

    /// <summary>An object already read for this record id (a second reference to it).</summary>
    public bool TryGetShared<T>(SerializationRecord record, out T value)
    {
        if (!shared.TryGetValue(record.Id, out var existing))
        {
            if (inProgress.Contains(record.Id))
                throw Fail("the image refers back to an object that contains the reference");
            value = default!;
            return false;
        }
        value = existing is T typed ? typed : throw Fail($"a reference points at a {existing.GetType().Name} where a {typeof(T).Name} is expected");
        return true;
    }

    public void EnterShared(SerializationRecord record)
    {
        inProgress.Add(record.Id);
        EnterInline();
    }

    public void ExitShared(SerializationRecord record, object value)
    {
        inProgress.Remove(record.Id);
        shared[record.Id] = value;
        ExitInline();
    }

    public void EnterInline()
    {
        if (++depth > limits.MaxDepth)
            throw Fail("the image nests records deeper than allowed");
    }

    public void ExitInline() => depth--;
}
