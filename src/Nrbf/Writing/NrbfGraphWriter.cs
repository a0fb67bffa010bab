using System.Runtime.CompilerServices;
using System.Text;
using Nrbf.Codecs;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf;

/// <summary>
/// The state of writing one object graph. Generated record code calls its <c>Write…</c> methods for
/// each field in declaration order; everything else about the image is decided here and in the codecs.
/// </summary>
public sealed class NrbfGraphWriter
{
    private readonly ImageBuffer _output = new();
    private readonly ObjectIdSequence _ids = new();
    private readonly Dictionary<string, int> _libraries = new(StringComparer.Ordinal);
    private readonly Dictionary<object, (int Id, ClassMetadata Shape)> _metadata = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<PendingObject> _pending = new();
    private static readonly object LibraryIdentity = new();
    private readonly Func<string, int> _libraryId;
    private int _pendingNulls;

    internal NrbfGraphWriter() => _libraryId = name => _libraries[name];

    internal ReadOnlySpan<byte> Image => _output.Written;

    internal void WriteGraph(object graph, IObjectRecordCodec codec)
    {
        var rootId = _ids.IdOf(graph, out _);
        _output.WriteByte(RecordType.SerializedStreamHeader);
        _output.WriteInt32(rootId);
        _output.WriteInt32(-1);
        _output.WriteInt32(1);
        _output.WriteInt32(0);
        _pending.Enqueue(new PendingObject(graph, codec, rootId));
        while (_pending.TryDequeue(out var next))
            next.Codec.WriteObject(this, next.Target, next.Id);
        _output.WriteByte(RecordType.MessageEnd);
    }

    internal void Reset()
    {
        _output.Reset();
        _ids.Reset();
        _libraries.Clear();
        _metadata.Clear();
        _pending.Clear();
        _pendingNulls = 0;
    }

    public void WriteBoolean(bool value) => _output.WriteByte(value ? (byte)1 : (byte)0);

    public void WriteByte(byte value) => _output.WriteByte(value);

    public void WriteSByte(sbyte value) => _output.WriteByte((byte)value);

    public void WriteInt16(short value) => _output.WriteInt16(value);

    public void WriteUInt16(ushort value) => _output.WriteInt16((short)value);

    public void WriteInt32(int value) => _output.WriteInt32(value);

    public void WriteUInt32(uint value) => _output.WriteInt32((int)value);

    public void WriteInt64(long value) => _output.WriteInt64(value);

    public void WriteUInt64(ulong value) => _output.WriteInt64((long)value);

    public void WriteSingle(float value) => _output.WriteInt32(BitConverter.SingleToInt32Bits(value));

    public void WriteDouble(double value) => _output.WriteInt64(BitConverter.DoubleToInt64Bits(value));

    public void WriteChar(char value)
    {
        if (char.IsSurrogate(value))
            throw new ArgumentException("A lone surrogate character cannot be serialized.", nameof(value));
        Span<byte> bytes = stackalloc byte[3];
        var count = Encoding.UTF8.GetBytes([value], bytes);
        _output.WriteBytes(bytes[..count]);
    }

    /// <summary>Ticks and kind bits exactly as the value holds them, never converted by time zone.</summary>
    public void WriteDateTime(DateTime value) => _output.WriteInt64(Unsafe.As<DateTime, long>(ref value));

    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteNullMember();
            return;
        }
        FlushNulls();
        var id = _ids.IdOf(value, out var isNew);
        if (!isNew)
        {
            WriteReferenceRecord(id);
            return;
        }
        _output.WriteByte(RecordType.BinaryObjectString);
        _output.WriteInt32(id);
        _output.WriteString(value);
    }

    /// <summary>A field of any other supported type: enumeration, record, list, dictionary or array.</summary>
    public void WriteValue<T>(in T value) => Codec<T>.Instance.Write(this, in value);

    internal ImageBuffer Output => _output;

    internal void WriteNullMember()
    {
        FlushNulls();
        _output.WriteByte(RecordType.ObjectNull);
    }

    /// <summary>A null array element: runs of them are written as one record.</summary>
    internal void DeferNull() => _pendingNulls++;

    internal void FlushNulls()
    {
        if (_pendingNulls == 0)
            return;
        if (_pendingNulls == 1)
        {
            _output.WriteByte(RecordType.ObjectNull);
        }
        else if (_pendingNulls < 256)
        {
            _output.WriteByte(RecordType.ObjectNullMultiple256);
            _output.WriteByte((byte)_pendingNulls);
        }
        else
        {
            _output.WriteByte(RecordType.ObjectNullMultiple);
            _output.WriteInt32(_pendingNulls);
        }
        _pendingNulls = 0;
    }

    /// <summary>A member that refers to an object written later (or earlier): the object is queued on first sight.</summary>
    internal void WriteReference(object target, IObjectRecordCodec codec)
    {
        FlushNulls();
        var id = _ids.IdOf(target, out var isNew);
        if (isNew)
            _pending.Enqueue(new PendingObject(target, codec, id));
        WriteReferenceRecord(id);
    }

    /// <summary>A reference to a temporary object that exists only for this image (such as a dictionary's pair array).</summary>
    internal void WriteFreshReference(object temporary, IObjectRecordCodec codec)
    {
        FlushNulls();
        var id = _ids.Fresh(temporary);
        _pending.Enqueue(new PendingObject(temporary, codec, id));
        WriteReferenceRecord(id);
    }

    internal int NextInlineId() => _ids.NextInlineId();

    internal void EnsureLibrary(string? library)
    {
        if (library is null || _libraries.ContainsKey(library))
            return;
        FlushNulls();
        var id = _ids.Fresh(LibraryIdentity);
        _libraries.Add(library, id);
        _output.WriteByte(RecordType.BinaryLibrary);
        _output.WriteInt32(id);
        _output.WriteString(library);
    }

    /// <summary>
    /// Starts a class record: announces the libraries its member types need, then writes the full member
    /// list the first time this shape appears and a reference to that earlier record afterwards.
    /// </summary>
    internal void BeginClassRecord(ClassMetadata shape, int objectId)
    {
        FlushNulls();
        foreach (var library in shape.MemberLibraries)
            EnsureLibrary(library);
        if (_metadata.TryGetValue(shape.Family, out var first))
        {
            if (ReferenceEquals(first.Shape, shape))
            {
                _output.WriteByte(RecordType.ClassWithId);
                _output.WriteInt32(objectId);
                _output.WriteInt32(first.Id);
                return;
            }
        }
        else
        {
            _metadata.Add(shape.Family, (objectId, shape));
        }
        shape.Write(_output, objectId, _libraryId);
    }

    internal int LibraryId(string library) => _libraries[library];

    private void WriteReferenceRecord(int id)
    {
        _output.WriteByte(RecordType.MemberReference);
        _output.WriteInt32(id);
    }

    private readonly record struct PendingObject(object Target, IObjectRecordCodec Codec, int Id);
}
