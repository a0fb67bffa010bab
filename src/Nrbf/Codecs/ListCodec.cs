/*
 * Writes a list as a class record with its whole backing array, count and version, taken from the
 * list's private fields, and rebuilds it by placing the array that was read directly into a new
 * list. The codec of the array type handles the elements, so this code copies none. Initialize
 * fetches that codec and must run first.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Nrbf.Collections;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

/// <summary><see cref="List{T}"/> in its serialization form: <c>_items</c> (the whole backing array), <c>_size</c>, <c>_version</c>.</summary>
internal sealed class ListCodec<T> : NrbfCodec<List<T>?>, IObjectRecordCodec
{
    private const string Items = "_items";
    private const string Size = "_size";
    private const string Version = "_version";
    private static readonly string[] MemberNames = [Items, Size, Version];
    private readonly string qualifiedName = WireNames.QualifiedName(typeof(List<T>));
    private NrbfCodec<T[]?> items = null!;
    private TypeName? verified;
    private ClassMetadata metadata = null!;

    public override MemberType MemberType { get; } = MemberType.OfClass(typeof(List<T>));

    public override void Initialize()
    {
        // When a type contains a list of itself, this codec may still be unfinished. Only its
        // MemberType is used here, and that is set at construction.
        items = (NrbfCodec<T[]?>)CodecFactory.Get(typeof(T[]));
        var int32 = MemberType.OfPrimitive(PrimitiveCode.Int32);
        metadata = new ClassMetadata(new ShapeFamily(), WireNames.FullName(typeof(List<T>)), null,
            [(Items, items.MemberType), (Size, int32), (Version, int32)]);
    }

    public override void Write(NrbfGraphWriter writer, in List<T>? value)
    {
        if (value is null)
            writer.WriteNullMember();
        else
            writer.WriteReference(value, this);
    }

    public override bool IsNull(in List<T>? value) => value is null;

    public void WriteObject(NrbfGraphWriter writer, object target, int objectId)
    {
        var list = (List<T>)target;
        writer.BeginClassRecord(metadata, objectId);
        // Unused slots are written too: a list of 3 items with a capacity of 4 gives an array of 4
        // and a size of 3.
        items.Write(writer, ListFields<T>.Items(list));
        writer.WriteInt32(list.Count);
        writer.WriteInt32(ListFields<T>.Version(list));
    }

    public override List<T>? Read(ReadContext context, ClassRecord owner, string member) =>
        ReadElement(context, owner.GetClassRecord(member));

    public override List<T>? ReadElement(ReadContext context, SerializationRecord? record)
    {
        if (record is null)
            return null;
        var classRecord = RecordChecks.ExpectClass(record, qualifiedName);
        if (context.TryGetShared(classRecord, out List<T> shared))
            return shared;
        context.EnterShared(classRecord);
        RecordChecks.ExpectShape(classRecord, qualifiedName, MemberNames, ref verified);
        var items = this.items.Read(context, classRecord, Items) ?? throw ReadContext.Fail("a list has no backing array");
        var size = classRecord.GetInt32(Size);
        // The size goes straight into a private field below, past the list's own checks, so it
        // must lie between 0 and the array length; equal to the length means a full list.
        if (size < 0 || size > items.Length)
            throw ReadContext.Fail($"a list claims {size} items in a backing array of {items.Length}");
        var list = new List<T>();
        // For an empty array the check above has already forced the size to 0, so the new list
        // keeps the empty array it was created with.
        if (items.Length > 0)
        {
            ListFields<T>.Items(list) = items;
            ListFields<T>.Size(list) = size;
        }
        ListFields<T>.Version(list) = classRecord.GetInt32(Version);
        context.ExitShared(classRecord, list);
        return list;
    }
}
