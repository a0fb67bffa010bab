/*
 * Writes an enumeration value as a class record under an inline id, and reads one back. The
 * constructor derives the declared type of the single member from the underlying type. Writing
 * then reinterprets the value by its size alone, while reading picks the getter by the exact
 * underlying type, carries the result in a long and narrows it by size.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

/// <summary>An enumeration value: an inline record of the enumeration's type with one member <c>value__</c>.</summary>
internal sealed class EnumCodec<TEnum> : NrbfCodec<TEnum> where TEnum : struct, Enum
{
    private const string ValueMember = "value__";
    private static readonly string[] MemberNames = [ValueMember];
    private static readonly TypeCode Underlying = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(TEnum)));
    private readonly string qualifiedName = WireNames.QualifiedName(typeof(TEnum));
    private readonly ClassMetadata metadata;
    private TypeName? verified;

    public EnumCodec()
    {
        var code = PrimitiveCodecs.CodeOf(Enum.GetUnderlyingType(typeof(TEnum)))!.Value;
        metadata = new ClassMetadata(new ShapeFamily(), WireNames.FullName(typeof(TEnum)), WireNames.LibraryOf(typeof(TEnum)),
            [(ValueMember, MemberType.OfPrimitive(code))]);
    }

    public override MemberType MemberType { get; } = MemberType.OfClass(typeof(TEnum));

    public override void Write(NrbfGraphWriter writer, in TEnum value)
    {
        writer.BeginClassRecord(metadata, writer.NextInlineId());
        // Unsafe.As needs a writable reference, which an in parameter does not give, hence the
        // local copy.
        var copy = value;
        // Size is enough because the sign does not change the bits: a ushort value of 65535 goes
        // out as the short -1, the same two bytes.
        switch (Unsafe.SizeOf<TEnum>())
        {
            case 1:
                writer.WriteByte(Unsafe.As<TEnum, byte>(ref copy));
                break;
            case 2:
                writer.WriteInt16(Unsafe.As<TEnum, short>(ref copy));
                break;
            case 4:
                writer.WriteInt32(Unsafe.As<TEnum, int>(ref copy));
                break;
            default:
                writer.WriteInt64(Unsafe.As<TEnum, long>(ref copy));
                break;
        }
    }

    public override TEnum Read(ReadContext context, ClassRecord owner, string member) =>
        ReadElement(context, owner.GetClassRecord(member));

    public override TEnum ReadElement(ReadContext context, SerializationRecord? record)
    {
        var classRecord = RecordChecks.ExpectClass(record, qualifiedName);
        RecordChecks.ExpectShape(classRecord, qualifiedName, MemberNames, ref verified);
        // The getters are typed, so the signed and unsigned variants need their own cases here,
        // unlike in Write.
        long raw = Underlying switch
        {
            TypeCode.Byte => classRecord.GetByte(ValueMember),
            TypeCode.SByte => classRecord.GetSByte(ValueMember),
            TypeCode.Int16 => classRecord.GetInt16(ValueMember),
            TypeCode.UInt16 => classRecord.GetUInt16(ValueMember),
            TypeCode.Int32 => classRecord.GetInt32(ValueMember),
            TypeCode.UInt32 => classRecord.GetUInt32(ValueMember),
            TypeCode.UInt64 => (long)classRecord.GetUInt64(ValueMember),
            _ => classRecord.GetInt64(ValueMember),
        };
        // Narrowing drops only the bits that widening added. In the default unchecked context an
        // sbyte of -1 becomes the long -1, then the byte 255, and is reinterpreted as -1 again.
        return Unsafe.SizeOf<TEnum>() switch
        {
            1 => Unsafe.BitCast<byte, TEnum>((byte)raw),
            2 => Unsafe.BitCast<short, TEnum>((short)raw),
            4 => Unsafe.BitCast<int, TEnum>((int)raw),
            _ => Unsafe.BitCast<long, TEnum>(raw),
        };
    }
}
