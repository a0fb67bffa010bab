/*
 * Gives generated record code typed access to the fields of one class record, by name, so the
 * order of calls does not affect the result. RecordCodec creates it after checking the record's
 * shape. Strings also pass the length cap, and ReadValue hands other types to their codec, which
 * may read nested records through the same context.
 */
using System.Formats.Nrbf;
using Nrbf.Codecs;
using Nrbf.Reading;

namespace Nrbf;

/// <summary>Reads the fields of one class record; generated record code calls it once per field.</summary>
public readonly struct NrbfMemberReader
{
    private readonly ReadContext context;
    private readonly ClassRecord record;
    private readonly bool lenient;

    internal NrbfMemberReader(ReadContext context, ClassRecord record, bool lenient)
    {
        this.context = context;
        this.record = record;
        this.lenient = lenient;
    }

    public bool ReadBoolean(string name) => Skip(name) ? default : record.GetBoolean(name);

    public byte ReadByte(string name) => Skip(name) ? default : record.GetByte(name);

    public sbyte ReadSByte(string name) => Skip(name) ? default : record.GetSByte(name);

    public short ReadInt16(string name) => Skip(name) ? default : record.GetInt16(name);

    public ushort ReadUInt16(string name) => Skip(name) ? default : record.GetUInt16(name);

    public int ReadInt32(string name) => Skip(name) ? default : record.GetInt32(name);

    public uint ReadUInt32(string name) => Skip(name) ? default : record.GetUInt32(name);

    public long ReadInt64(string name) => Skip(name) ? default : record.GetInt64(name);

    public ulong ReadUInt64(string name) => Skip(name) ? default : record.GetUInt64(name);

    public float ReadSingle(string name) => Skip(name) ? default : record.GetSingle(name);

    public double ReadDouble(string name) => Skip(name) ? default : record.GetDouble(name);

    public char ReadChar(string name) => Skip(name) ? default : record.GetChar(name);

    public DateTime ReadDateTime(string name) => Skip(name) ? default : record.GetDateTime(name);

    public string? ReadString(string name) => Skip(name) ? default : context.CheckString(record.GetString(name));

    /// <summary>
    /// The shared context carries nesting depth and already read objects into the nested read.
    /// </summary>
    public T ReadValue<T>(string name) => Skip(name) ? default! : Codec<T>.Instance.Read(context, record, name);

    /// <summary>
    /// Only a lenient record can skip: if it lacks "Count", ReadInt32("Count") gives 0. A field
    /// that is present with the wrong type still fails in the getter. Strict records had their
    /// names checked beforehand, so they go straight to the getter.
    /// </summary>
    private bool Skip(string name) => lenient && !record.HasMember(name);
}
