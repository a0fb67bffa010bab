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
    private readonly string _qualifiedName = WireNames.QualifiedName(typeof(KeyValuePair<TKey, TValue>));
    private NrbfCodec<TKey> _key = null!;
    private NrbfCodec<TValue> _value = null!;
    private ClassMetadata _metadata = null!;
    private TypeName? _verified;

    public void Initialize()
    {
        _key = (NrbfCodec<TKey>)CodecFactory.Get(typeof(TKey));
        _value = (NrbfCodec<TValue>)CodecFactory.Get(typeof(TValue));
        _metadata = new ClassMetadata(this, WireNames.FullName(typeof(KeyValuePair<TKey, TValue>)), null,
            [(Key, _key.MemberType), (Value, _value.MemberType)]);
    }

    public void Write(NrbfGraphWriter writer, KeyValuePair<TKey, TValue> pair)
    {
        writer.BeginClassRecord(_metadata, writer.NextInlineId());
        _key.Write(writer, pair.Key);
        _value.Write(writer, pair.Value);
    }

    public (TKey Key, TValue Value) ReadElement(ReadContext context, SerializationRecord? record)
    {
        var classRecord = RecordChecks.ExpectClass(record, _qualifiedName);
        RecordChecks.ExpectShape(classRecord, _qualifiedName, MemberNames, ref _verified);
        context.EnterInline();
        var key = _key.Read(context, classRecord, Key);
        if (key is null)
            throw ReadContext.Fail("a dictionary entry has a null key");
        var value = _value.Read(context, classRecord, Value);
        context.ExitInline();
        return (key, value);
    }
}
