/*
 * Tags records and member types in the image with byte values written as they stand, so
 * renumbering one changes the wire format.
 */
namespace Nrbf.Wire;

internal static class RecordType
{
    public const byte SerializedStreamHeader = 0;
    /// <summary>
    /// Followed by the object's id, then the id of the earlier record whose member list it reuses.
    /// </summary>
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberPrimitiveTyped = 8;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    /// <summary>
    /// The one-byte count covers runs of 2 to 255 nulls; a run of 300 takes ObjectNullMultiple.
    /// </summary>
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleObject = 16;
    public const byte ArraySingleString = 17;
}

internal enum BinaryTypeCode : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    PrimitiveArray = 7,
}

/// <summary>
/// ClassMetadata writes this byte for Primitive and PrimitiveArray members, after all members' type
/// codes.
/// </summary>
internal enum PrimitiveCode : byte
{
    None = 0,
    Boolean = 1,
    Byte = 2,
    Char = 3,
    Double = 6,
    Int16 = 7,
    Int32 = 8,
    Int64 = 9,
    SByte = 10,
    Single = 11,
    DateTime = 13,
    UInt16 = 14,
    UInt32 = 15,
    UInt64 = 16,
}
