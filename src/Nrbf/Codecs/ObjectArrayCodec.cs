/*
 * Writes and reads arrays whose element types are known only at run time. Writing sorts each
 * element by its runtime type into null, string, primitive or record. Nulls are deferred so that
 * neighbours form one run, which has to be flushed before a later element and at the end. Reading
 * charges the length, unwraps strings and primitives, and passes other records to the context.
 */
using System.Formats.Nrbf;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

/// <summary>
/// An array of objects whose elements are nulls, strings, primitive values or registered records. Primitive
/// values carry their type inline; records are written by reference, value types included, as the serializer does.
/// </summary>
internal sealed class ObjectArrayCodec : NrbfCodec<object?[]?>, IObjectRecordCodec
{
    public override MemberType MemberType { get; } = new(BinaryTypeCode.ObjectArray);

    public override void Write(NrbfGraphWriter writer, in object?[]? value)
    {
        if (value is null)
            writer.WriteNullMember();
        else
            writer.WriteReference(value, this);
    }

    public override bool IsNull(in object?[]? value) => value is null;

    public void WriteObject(NrbfGraphWriter writer, object target, int objectId)
    {
        var array = (object?[])target;
        var output = writer.Output;
        output.WriteByte(RecordType.ArraySingleObject);
        output.WriteInt32(objectId);
        output.WriteInt32(array.Length);
        foreach (var item in array)
        {
            switch (item)
            {
                case null:
                    writer.DeferNull();
                    break;
                case string text:
                    writer.WriteString(text);
                    break;
                default:
                    WriteItem(writer, item);
                    break;
            }
        }
        // Writes a run of nulls that ends the array; without it the record would hold fewer
        // elements than its length says.
        writer.FlushNulls();
    }

    private static void WriteItem(NrbfGraphWriter writer, object item)
    {
        if (PrimitiveCodecs.CodeOf(item.GetType()) is { } code)
        {
            // The bytes below go straight to the output, so pending nulls must be flushed first.
            // For null, null, 5 the run of two would otherwise land after the 5.
            writer.FlushNulls();
            writer.Output.WriteByte(RecordType.MemberPrimitiveTyped);
            writer.Output.WriteByte((byte)code);
            WritePrimitive(writer, item);
            return;
        }
        var isRecord = item.GetType().GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(INrbfRecord<>));
        // The interface test comes first, so a list or dictionary is refused here although its
        // codec also implements IObjectRecordCodec.
        if (!isRecord || CodecFactory.Get(item.GetType()) is not IObjectRecordCodec codec)
            throw new NotSupportedException($"An object array element of type {item.GetType().Name} cannot be serialized; only strings, primitive values and records can.");
        writer.WriteReference(item, codec);
    }

    private static void WritePrimitive(NrbfGraphWriter writer, object item)
    {
        // The type byte is already written and there is no default case, so each type that CodeOf
        // gives a code needs a case here that writes its value.
        switch (item)
        {
            case bool v: writer.WriteBoolean(v); break;
            case byte v: writer.WriteByte(v); break;
            case sbyte v: writer.WriteSByte(v); break;
            case char v: writer.WriteChar(v); break;
            case short v: writer.WriteInt16(v); break;
            case ushort v: writer.WriteUInt16(v); break;
            case int v: writer.WriteInt32(v); break;
            case uint v: writer.WriteUInt32(v); break;
            case long v: writer.WriteInt64(v); break;
            case ulong v: writer.WriteUInt64(v); break;
            case float v: writer.WriteSingle(v); break;
            case double v: writer.WriteDouble(v); break;
            case DateTime v: writer.WriteDateTime(v); break;
        }
    }

    public override object?[]? Read(ReadContext context, ClassRecord owner, string member) =>
        ReadElement(context, owner.GetArrayRecord(member));

    public override object?[]? ReadElement(ReadContext context, SerializationRecord? record)
    {
        if (record is null)
            return null;
        var elements = BinaryArrayHeader.ReadElements(context, record);
        var items = new object?[elements.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // The string case must stand before the general primitive case, because strings arrive
            // as PrimitiveTypeRecord too and would otherwise skip CheckString.
            items[i] = elements[i] switch
            {
                null => null,
                PrimitiveTypeRecord { Value: string text } => context.CheckString(text),
                PrimitiveTypeRecord primitive => primitive.Value,
                var other => context.ReadRegistered(other),
            };
        }
        return items;
    }
}
