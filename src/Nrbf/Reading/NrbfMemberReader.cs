using System.Formats.Nrbf;
using Nrbf.Codecs;
using Nrbf.Reading;

namespace Nrbf;

/// <summary>Reads the fields of one class record; generated record code calls it once per field.</summary>
public readonly struct NrbfMemberReader
{
    private readonly ReadContext _context;
    private readonly ClassRecord _record;
    private readonly bool _lenient;

    internal NrbfMemberReader(ReadContext context, ClassRecord record, bool lenient)
    {
        _context = context;
        _record = record;
        _lenient = lenient;
    }

    public bool ReadBoolean(string name) => Skip(name) ? default : _record.GetBoolean(name);

    public byte ReadByte(string name) => Skip(name) ? default : _record.GetByte(name);

    public sbyte ReadSByte(string name) => Skip(name) ? default : _record.GetSByte(name);

    public short ReadInt16(string name) => Skip(name) ? default : _record.GetInt16(name);

    public ushort ReadUInt16(string name) => Skip(name) ? default : _record.GetUInt16(name);

    public int ReadInt32(string name) => Skip(name) ? default : _record.GetInt32(name);

    public uint ReadUInt32(string name) => Skip(name) ? default : _record.GetUInt32(name);

    public long ReadInt64(string name) => Skip(name) ? default : _record.GetInt64(name);

    public ulong ReadUInt64(string name) => Skip(name) ? default : _record.GetUInt64(name);

    public float ReadSingle(string name) => Skip(name) ? default : _record.GetSingle(name);

    public double ReadDouble(string name) => Skip(name) ? default : _record.GetDouble(name);

    public char ReadChar(string name) => Skip(name) ? default : _record.GetChar(name);

    public DateTime ReadDateTime(string name) => Skip(name) ? default : _record.GetDateTime(name);

    public string? ReadString(string name) => Skip(name) ? default : _context.CheckString(_record.GetString(name));

    public T ReadValue<T>(string name) => Skip(name) ? default! : Codec<T>.Instance.Read(_context, _record, name);

    private bool Skip(string name) => _lenient && !_record.HasMember(name);
}
