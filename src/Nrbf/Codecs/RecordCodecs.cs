/*
 * Maps generated record types to class records, using the static members each type implements. The
 * shared base checks a record's registration, type name and member names, then lets the type read
 * its own fields; writing emits the class header and then the field values. Structs are handled
 * inline at each place, while classes go through the shared-object tracking of ReadContext.
 * Initialize must run before a codec reads or writes.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

/// <summary>A generated record type: its members come from the generated table, in declaration order.</summary>
internal abstract class RecordCodec<T> : NrbfCodec<T>, IObjectRecordCodec where T : INrbfRecord<T>
{
    private readonly string qualifiedName = WireNames.QualifiedName(typeof(T));
    private readonly bool lenient = typeof(T).IsDefined(typeof(NrbfLenientMembersAttribute), inherit: false);
    private ClassMetadata metadata = null!;
    private string[] memberNames = [];
    /// <summary>
    /// Type name object of the last record that passed the shape check. It is compared by
    /// reference, so a record with another metadata record is checked in full again.
    /// </summary>
    private TypeName? verified;
    private MemberWriter writeMembers = null!;

    /// <summary>
    /// Action cannot declare an in parameter, so this delegate exists to pass large structs without
    /// a copy.
    /// </summary>
    private delegate void MemberWriter(in T value, NrbfGraphWriter writer);

    public override MemberType MemberType { get; } = MemberType.OfClass(typeof(T));

    /// <summary>
    /// Needs the codecs of the member types, but only their MemberType, which is set on
    /// construction and so can be read before their own Initialize has run. The member order
    /// matters: values carry no names on the wire and must follow the order of the metadata.
    /// </summary>
    public override void Initialize()
    {
        writeMembers = T.WriteNrbfMembers;
        var members = T.GetNrbfMembers();
        memberNames = [.. members.Select(m => m.Name)];
        metadata = new ClassMetadata(new ShapeFamily(), WireNames.FullName(typeof(T)), WireNames.LibraryOf(typeof(T)),
            [.. members.Select(m => (m.Name, CodecFactory.Get(m.Type).MemberType))]);
    }

    public abstract void WriteObject(NrbfGraphWriter writer, object target, int objectId);

    protected void EnsureOwnLibrary(NrbfGraphWriter writer) => writer.EnsureLibrary(metadata.Library);

    protected void WriteRecord(NrbfGraphWriter writer, in T value, int objectId)
    {
        writer.BeginClassRecord(metadata, objectId);
        writeMembers(in value, writer);
    }

    protected T ReadRecord(ReadContext context, ClassRecord record)
    {
        context.CheckRegistered(typeof(T));
        RecordChecks.ExpectShape(record, qualifiedName, lenient ? null : memberNames, ref verified);
        return T.ReadNrbfMembers(new NrbfMemberReader(context, record, lenient));
    }

    protected string QualifiedName => qualifiedName;
}

/// <summary>A struct record: written inline inside whatever holds it, never null.</summary>
internal sealed class StructRecordCodec<T> : RecordCodec<T> where T : struct, INrbfRecord<T>
{
    public override void Write(NrbfGraphWriter writer, in T value) => WriteRecord(writer, value, writer.NextInlineId());

    /// <summary>
    /// The library goes out first because the class record refers to it. Unbox points into the box
    /// instead of copying the struct, and throws if the target is not a boxed T.
    /// </summary>
    public override void WriteObject(NrbfGraphWriter writer, object target, int objectId)
    {
        EnsureOwnLibrary(writer);
        WriteRecord(writer, in Unsafe.Unbox<T>(target), objectId);
    }

    public override T Read(ReadContext context, ClassRecord owner, string member) =>
        ReadElement(context, owner.GetClassRecord(member));

    public override T ReadElement(ReadContext context, SerializationRecord? record)
    {
        var classRecord = record as ClassRecord ?? throw ReadContext.Fail($"expected a {QualifiedName}, found {(record is null ? "null" : record.RecordType)}");
        context.EnterInline();
        var value = ReadRecord(context, classRecord);
        context.ExitInline();
        return value;
    }
}

/// <summary>A class record: written once as its own record and referred to from every place that holds it.</summary>
internal sealed class ClassRecordCodec<T> : RecordCodec<T> where T : class, INrbfRecord<T>
{
    public override void Write(NrbfGraphWriter writer, in T value)
    {
        if (value is null)
            writer.WriteNullMember();
        else
            writer.WriteReference(value, this);
    }

    public override bool IsNull(in T value) => value is null;

    public override void WriteObject(NrbfGraphWriter writer, object target, int objectId)
    {
        EnsureOwnLibrary(writer);
        WriteRecord(writer, (T)target, objectId);
    }

    public override T Read(ReadContext context, ClassRecord owner, string member) =>
        ReadElement(context, owner.GetClassRecord(member));

    /// <summary>
    /// The lookup must precede EnterShared, which marks the id as in progress: a marked id without
    /// a finished object counts as a cycle and fails. If two members refer to one record, the first
    /// builds the object and ExitShared stores it, so the second gets the same instance.
    /// </summary>
    public override T ReadElement(ReadContext context, SerializationRecord? record)
    {
        if (record is null)
            return null!;
        var classRecord = record as ClassRecord ?? throw ReadContext.Fail($"expected a {QualifiedName}, found a {record.RecordType}");
        if (context.TryGetShared(classRecord, out T shared))
            return shared;
        context.EnterShared(classRecord);
        var value = ReadRecord(context, classRecord);
        context.ExitShared(classRecord, value);
        return value;
    }
}
