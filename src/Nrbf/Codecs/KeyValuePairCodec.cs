/*
 * Writes and reads one dictionary entry as an inline class record, leaving the key and the value
 * to the codecs of their types. The dictionary codec creates it and calls its Initialize; before
 * that, the codecs and the metadata are null.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

/// <summary>One dictionary entry: an inline system record with the members <c>key</c> and <c>value</c>.</summary>
internal sealed class KeyValuePairCodec<TKey, TValue> where TKey : notnull
{
    private const string Key = "key";
    private const string Value = "value";
    private static readonly string[] MemberNames = [Key, Value];
    private readonly string qualifiedName = WireNames.QualifiedName(typeof(KeyValuePair<TKey, TValue>));
    private NrbfCodec<TKey> key = null!;
    private NrbfCodec<TValue> value = null!;
    private ClassMetadata metadata = null!;
    private TypeName? verified;

    public void Initialize()
    {
        key = (NrbfCodec<TKey>)CodecFactory.Get(typeof(TKey));
        value = (NrbfCodec<TValue>)CodecFactory.Get(typeof(TValue));
        metadata = new ClassMetadata(new ShapeFamily(), WireNames.FullName(typeof(KeyValuePair<TKey, TValue>)), null,
            [(Key, key.MemberType), (Value, value.MemberType)]);
    }

    public void Write(NrbfGraphWriter writer, KeyValuePair<TKey, TValue> pair)
    {
        // The key must be written before the value, in the order the metadata declares them.
        writer.BeginClassRecord(metadata, writer.NextInlineId());
        key.Write(writer, pair.Key);
        value.Write(writer, pair.Value);
    }

    public (TKey Key, TValue Value) ReadElement(ReadContext context, SerializationRecord? record)
    {
        var classRecord = RecordChecks.ExpectClass(record, qualifiedName);
        RecordChecks.ExpectShape(classRecord, qualifiedName, MemberNames, ref verified);
        // An entry is a struct and is never shared, so it is bracketed as inline and not
        // registered as an object.
        context.EnterInline();
        var key = this.key.Read(context, classRecord, Key);
        // TryAdd would throw an ArgumentNullException for a null key; this reports it as a read
        // failure instead.
        if (key is null)
            throw ReadContext.Fail("a dictionary entry has a null key");
        var value = this.value.Read(context, classRecord, Value);
        context.ExitInline();
        return (key, value);
    }
}
