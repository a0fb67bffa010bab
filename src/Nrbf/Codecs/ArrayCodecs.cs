using System.Formats.Nrbf;
using System.Runtime.InteropServices;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

/// <summary>Common ground of the array codecs: arrays are objects of their own, referred to from their holder.</summary>
internal abstract class ArrayCodec<TElement> : NrbfCodec<TElement[]?>, IObjectRecordCodec
{
    public override void Write(NrbfGraphWriter writer, in TElement[]? value)
    {
        if (value is null)
            writer.WriteNullMember();
        else
            writer.WriteReference(value, this);
    }

    public override bool IsNull(in TElement[]? value) => value is null;

    public void WriteObject(NrbfGraphWriter writer, object target, int objectId) => WriteArray(writer, (TElement[])target, objectId);

    protected abstract void WriteArray(NrbfGraphWriter writer, TElement[] array, int objectId);

    public override TElement[]? Read(ReadContext context, ClassRecord owner, string member) =>
        ReadElement(context, owner.GetArrayRecord(member));

    public override TElement[]? ReadElement(ReadContext context, SerializationRecord? record)
    {
        if (record is null)
            return null;
        if (record is not SZArrayRecord<TElement> array)
            throw ReadContext.Fail($"expected a {typeof(TElement).Name} array, found a {record.RecordType}");
        context.ChargeElements(array.Length);
        if (array.Length == 0)
            return ReadEmpty(context, record);
        return ReadArray(context, array);
    }

    // The runtime's reader answers one static empty array for every empty array record; each record is its own
    // instance here, so writing what was read gives the same object ids.
    private static TElement[] ReadEmpty(ReadContext context, SerializationRecord record)
    {
        if (context.TryGetShared(record, out TElement[] same))
            return same;
        context.EnterShared(record);
        var empty = new TElement[0];
        context.ExitShared(record, empty);
        return empty;
    }

    protected abstract TElement[] ReadArray(ReadContext context, SZArrayRecord<TElement> array);
}

/// <summary>An array of a primitive type: one record holding the raw element bytes.</summary>
internal sealed class PrimitiveArrayCodec<T>(PrimitiveCode code) : ArrayCodec<T> where T : unmanaged
{
    // The serializer declares date-time arrays as a system class, though it writes them as primitive arrays.
    public override MemberType MemberType { get; } =
        code == PrimitiveCode.DateTime ? MemberType.OfClass(typeof(T[])) : MemberType.OfPrimitiveArray(code);

    protected override void WriteArray(NrbfGraphWriter writer, T[] array, int objectId)
    {
        var output = writer.Output;
        output.WriteByte(RecordType.ArraySinglePrimitive);
        output.WriteInt32(objectId);
        output.WriteInt32(array.Length);
        output.WriteByte((byte)code);
        output.WriteBytes(MemoryMarshal.AsBytes(array.AsSpan()));
    }

    protected override T[] ReadArray(ReadContext context, SZArrayRecord<T> array) => array.GetArray();
}

internal sealed class StringArrayCodec : ArrayCodec<string?>
{
    public override MemberType MemberType { get; } = new(BinaryTypeCode.StringArray);

    protected override void WriteArray(NrbfGraphWriter writer, string?[] array, int objectId)
    {
        var output = writer.Output;
        output.WriteByte(RecordType.ArraySingleString);
        output.WriteInt32(objectId);
        output.WriteInt32(array.Length);
        foreach (var item in array)
        {
            if (item is null)
                writer.DeferNull();
            else
                writer.WriteString(item);
        }
        writer.FlushNulls();
    }

    protected override string?[] ReadArray(ReadContext context, SZArrayRecord<string?> array)
    {
        var items = array.GetArray();
        foreach (var item in items)
            context.CheckString(item);
        return items;
    }
}

/// <summary>An array of records, enumerations or collections: a binary array record followed by its elements.</summary>
internal sealed class RecordArrayCodec<T> : NrbfCodec<T[]?>, IObjectRecordCodec
{
    private readonly LibraryName? library = LibraryName.Of(WireNames.LibraryOf(typeof(T)));
    private NrbfCodec<T> element = null!;
    // Elements of a reference type are objects of their own: each is a reference, or part of a run of nulls.
    private IObjectRecordCodec? objects;
    private BinaryArrayHeader header = null!;

    public override MemberType MemberType { get; } = MemberType.OfClass(typeof(T[]));

    public override void Initialize()
    {
        element = (NrbfCodec<T>)CodecFactory.Get(typeof(T));
        objects = typeof(T).IsValueType ? null : (IObjectRecordCodec)element;
        header = new BinaryArrayHeader(element.MemberType);
    }

    public override void Write(NrbfGraphWriter writer, in T[]? value)
    {
        if (value is null)
            writer.WriteNullMember();
        else
            writer.WriteReference(value, this);
    }

    public override bool IsNull(in T[]? value) => value is null;

    public void WriteObject(NrbfGraphWriter writer, object target, int objectId)
    {
        var array = (T[])target;
        writer.EnsureLibrary(library);
        header.Write(writer, objectId, array.Length);
        if (objects is { } codec)
        {
            // A reference-type array reads as an object array; nothing is stored into it.
            foreach (var item in (object?[])target)
            {
                if (item is null)
                    writer.DeferNull();
                else
                    writer.WriteReference(item, codec);
            }
            writer.FlushNulls();
        }
        else
        {
            foreach (ref readonly var item in array.AsSpan())
                element.Write(writer, item);
        }
    }

    public override T[]? Read(ReadContext context, ClassRecord owner, string member) =>
        ReadElement(context, owner.GetArrayRecord(member));

    public override T[]? ReadElement(ReadContext context, SerializationRecord? record)
    {
        if (record is null)
            return null;
        if (context.TryGetShared(record, out T[] same))
            return same;
        context.EnterShared(record);
        var elements = BinaryArrayHeader.ReadElements(context, record);
        var items = new T[elements.Length];
        for (var i = 0; i < items.Length; i++)
            items[i] = element.ReadElement(context, elements[i]);
        context.ExitShared(record, items);
        return items;
    }
}

/// <summary>The record that opens a one-dimensional array of class records; its element type is encoded once.</summary>
internal sealed class BinaryArrayHeader
{
    private readonly byte[] elementType;
    private readonly LibraryName? library;

    public BinaryArrayHeader(MemberType element)
    {
        var encoded = new ImageBuffer();
        encoded.WriteByte((byte)element.Code);
        encoded.WriteString(element.TypeName!);
        elementType = encoded.Written.ToArray();
        library = element.Code == BinaryTypeCode.Class ? LibraryName.Of(element.Library) : null;
    }

    public void Write(NrbfGraphWriter writer, int objectId, int length)
    {
        var output = writer.Output;
        output.WriteByte(RecordType.BinaryArray);
        output.WriteInt32(objectId);
        output.WriteByte(0);
        output.WriteInt32(1);
        output.WriteInt32(length);
        output.WriteBytes(elementType);
        if (library is not null)
            output.WriteInt32(writer.LibraryId(library));
    }

    /// <summary>The element records of a one-dimensional array of class records, after its length is charged.</summary>
    public static SerializationRecord?[] ReadElements(ReadContext context, SerializationRecord record)
    {
        if (record is not SZArrayRecord<SerializationRecord> array)
            throw ReadContext.Fail($"expected an array of records, found a {record.RecordType}");
        context.ChargeElements(array.Length);
        return array.GetArray();
    }
}
