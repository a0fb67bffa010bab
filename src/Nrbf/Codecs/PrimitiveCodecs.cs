/*
 * Moves bool, char, DateTime and the numeric types from sbyte to double in and out of class
 * records. TryCreate asks CodeOf for a type's wire code and builds a codec that pairs this code
 * with the matching writer call and ClassRecord getter. Both methods return null for other types,
 * which leaves the caller to find another codec.
 */
using System.Formats.Nrbf;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

internal delegate void PrimitiveWriter<T>(NrbfGraphWriter writer, T value);

/// <summary>A primitive value written raw inside its class record (list elements go through <see cref="PrimitiveArrayCodec{T}"/>).</summary>
internal sealed class PrimitiveCodec<T>(PrimitiveCode code, PrimitiveWriter<T> write, Func<ClassRecord, string, T> read) : NrbfCodec<T>
{
    /// <summary>
    /// The code must be the one for T: it declares the member's type in the class metadata, while
    /// the write delegate produces the bytes, so the two have to agree.
    /// </summary>
    public override MemberType MemberType { get; } = MemberType.OfPrimitive(code);

    public override void Write(NrbfGraphWriter writer, in T value) => write(writer, value);

    public override T Read(ReadContext context, ClassRecord owner, string member) => read(owner, member);

    /// <summary>
    /// A null record fails the pattern too, so it throws instead of becoming a default value, as
    /// does a long where T is int.
    /// </summary>
    public override T ReadElement(ReadContext context, SerializationRecord? record) =>
        record is PrimitiveTypeRecord<T> primitive ? primitive.Value : throw ReadContext.Fail($"expected a {typeof(T).Name} value");
}

internal static class PrimitiveCodecs
{
    /// <summary>
    /// The enum arm must stay first: Type.GetTypeCode reports an enum's underlying type, so an enum
    /// based on int would otherwise match TypeCode.Int32 and pass as a plain number. Decimal and
    /// string reach the last arm and give null.
    /// </summary>
    public static PrimitiveCode? CodeOf(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => null,
        TypeCode.Boolean => PrimitiveCode.Boolean,
        TypeCode.Byte => PrimitiveCode.Byte,
        TypeCode.SByte => PrimitiveCode.SByte,
        TypeCode.Char => PrimitiveCode.Char,
        TypeCode.Int16 => PrimitiveCode.Int16,
        TypeCode.UInt16 => PrimitiveCode.UInt16,
        TypeCode.Int32 => PrimitiveCode.Int32,
        TypeCode.UInt32 => PrimitiveCode.UInt32,
        TypeCode.Int64 => PrimitiveCode.Int64,
        TypeCode.UInt64 => PrimitiveCode.UInt64,
        TypeCode.Single => PrimitiveCode.Single,
        TypeCode.Double => PrimitiveCode.Double,
        TypeCode.DateTime => PrimitiveCode.DateTime,
        _ => null,
    };

    /// <summary>
    /// A new primitive needs an arm both here and in CodeOf; a code that only CodeOf knows would
    /// end in the last arm as null.
    /// </summary>
    public static NrbfCodec? TryCreate(Type type) => CodeOf(type) switch
    {
        PrimitiveCode.Boolean => new PrimitiveCodec<bool>(PrimitiveCode.Boolean, (w, v) => w.WriteBoolean(v), (r, m) => r.GetBoolean(m)),
        PrimitiveCode.Byte => new PrimitiveCodec<byte>(PrimitiveCode.Byte, (w, v) => w.WriteByte(v), (r, m) => r.GetByte(m)),
        PrimitiveCode.SByte => new PrimitiveCodec<sbyte>(PrimitiveCode.SByte, (w, v) => w.WriteSByte(v), (r, m) => r.GetSByte(m)),
        PrimitiveCode.Char => new PrimitiveCodec<char>(PrimitiveCode.Char, (w, v) => w.WriteChar(v), (r, m) => r.GetChar(m)),
        PrimitiveCode.Int16 => new PrimitiveCodec<short>(PrimitiveCode.Int16, (w, v) => w.WriteInt16(v), (r, m) => r.GetInt16(m)),
        PrimitiveCode.UInt16 => new PrimitiveCodec<ushort>(PrimitiveCode.UInt16, (w, v) => w.WriteUInt16(v), (r, m) => r.GetUInt16(m)),
        PrimitiveCode.Int32 => new PrimitiveCodec<int>(PrimitiveCode.Int32, (w, v) => w.WriteInt32(v), (r, m) => r.GetInt32(m)),
        PrimitiveCode.UInt32 => new PrimitiveCodec<uint>(PrimitiveCode.UInt32, (w, v) => w.WriteUInt32(v), (r, m) => r.GetUInt32(m)),
        PrimitiveCode.Int64 => new PrimitiveCodec<long>(PrimitiveCode.Int64, (w, v) => w.WriteInt64(v), (r, m) => r.GetInt64(m)),
        PrimitiveCode.UInt64 => new PrimitiveCodec<ulong>(PrimitiveCode.UInt64, (w, v) => w.WriteUInt64(v), (r, m) => r.GetUInt64(m)),
        PrimitiveCode.Single => new PrimitiveCodec<float>(PrimitiveCode.Single, (w, v) => w.WriteSingle(v), (r, m) => r.GetSingle(m)),
        PrimitiveCode.Double => new PrimitiveCodec<double>(PrimitiveCode.Double, (w, v) => w.WriteDouble(v), (r, m) => r.GetDouble(m)),
        PrimitiveCode.DateTime => new PrimitiveCodec<DateTime>(PrimitiveCode.DateTime, (w, v) => w.WriteDateTime(v), (r, m) => r.GetDateTime(m)),
        _ => null,
    };
}
