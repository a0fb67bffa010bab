using System.Buffers;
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
    private readonly ImageBuffer output = new();
    private readonly ObjectIdSequence ids = new();
    private readonly Queue<PendingObject> pending = new();
    private static readonly object LibraryIdentity = new();
    // Slots indexed by library and shape family number; a slot belongs to this image only when it carries its number.
    private AnnouncedLibrary[] libraries = new AnnouncedLibrary[4];
    private FirstShape[] shapes = new FirstShape[64];
    private int image = 1;
    private int pendingNulls;
    private readonly List<TemporaryObject> temporaries = [];
    private int temporariesInUse;
    // The room first asked of a caller's buffer: enough for an image as long as the last one, so it is seldom
    // committed in parts, but not so much that one huge image makes every later caller's buffer grow to its size.
    private const int MinimumRoom = 256;
    private int lastLength;

    internal NrbfGraphWriter()
    {
    }

    internal ReadOnlySpan<byte> Image => output.Written;

    /// <summary>Writes the image into the writer's own buffer (<see cref="Image"/>), or into <paramref name="target"/> when given.</summary>
    internal void WriteGraph(object graph, IObjectRecordCodec codec, IBufferWriter<byte>? target = null)
    {
        if (target is not null)
            output.WriteTo(target, Math.Clamp(lastLength, MinimumRoom, NrbfWriter.LargestFirstRoom));
        var rootId = ids.IdOf(graph, out _);
        output.WriteByte(RecordType.SerializedStreamHeader);
        output.WriteInt32(rootId);
        output.WriteInt32(-1);
        output.WriteInt32(1);
        output.WriteInt32(0);
        pending.Enqueue(new PendingObject(graph, codec, rootId));
        while (pending.TryDequeue(out var next))
            next.Codec.WriteObject(this, next.Target, next.Id);
        output.WriteByte(RecordType.MessageEnd);
        lastLength = output.Length;
        output.Commit();
    }

    internal void Reset()
    {
        output.Reset();
        ids.Reset();
        if (++image == int.MaxValue)
        {
            Array.Clear(libraries);
            Array.Clear(shapes);
            image = 1;
        }
        pending.Clear();
        pendingNulls = 0;
        for (var i = 0; i < temporariesInUse; i++)
            temporaries[i].Source = null;
        temporariesInUse = 0;
    }

    public void WriteBoolean(bool value) => output.WriteByte(value ? (byte)1 : (byte)0);

    public void WriteByte(byte value) => output.WriteByte(value);

    public void WriteSByte(sbyte value) => output.WriteByte((byte)value);

    public void WriteInt16(short value) => output.WriteInt16(value);

    public void WriteUInt16(ushort value) => output.WriteInt16((short)value);

    public void WriteInt32(int value) => output.WriteInt32(value);

    public void WriteUInt32(uint value) => output.WriteInt32((int)value);

    public void WriteInt64(long value) => output.WriteInt64(value);

    public void WriteUInt64(ulong value) => output.WriteInt64((long)value);

    public void WriteSingle(float value) => output.WriteInt32(BitConverter.SingleToInt32Bits(value));

    public void WriteDouble(double value) => output.WriteInt64(BitConverter.DoubleToInt64Bits(value));

    public void WriteChar(char value)
    {
        if (char.IsSurrogate(value))
            throw new ArgumentException("A lone surrogate character cannot be serialized.", nameof(value));
        Span<byte> bytes = stackalloc byte[3];
        var count = Encoding.UTF8.GetBytes([value], bytes);
        output.WriteBytes(bytes[..count]);
    }

    /// <summary>Ticks and kind bits exactly as the value holds them, never converted by time zone.</summary>
    public void WriteDateTime(DateTime value) => output.WriteInt64(Unsafe.As<DateTime, long>(ref value));

    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteNullMember();
            return;
        }
        FlushNulls();
        var id = ids.IdOf(value, out var isNew);
        if (!isNew)
        {
            WriteReferenceRecord(id);
            return;
        }
        output.WriteRecord(RecordType.BinaryObjectString, id);
        output.WriteString(value);
    }

    /// <summary>A field of any other supported type: enumeration, record, list, dictionary or array.</summary>
    public void WriteValue<T>(in T value) => Codec<T>.Instance.Write(this, in value);

    internal ImageBuffer Output => output;

    internal void WriteNullMember()
    {
        FlushNulls();
        output.WriteByte(RecordType.ObjectNull);
    }

    /// <summary>A null array element: runs of them are written as one record.</summary>
    internal void DeferNull() => pendingNulls++;

    internal void FlushNulls()
    {
        if (pendingNulls == 0)
            return;
        if (pendingNulls == 1)
        {
            output.WriteByte(RecordType.ObjectNull);
        }
        else if (pendingNulls < 256)
        {
            output.WriteByte(RecordType.ObjectNullMultiple256);
            output.WriteByte((byte)pendingNulls);
        }
        else
        {
            output.WriteByte(RecordType.ObjectNullMultiple);
            output.WriteInt32(pendingNulls);
        }
        pendingNulls = 0;
    }

    /// <summary>A member that refers to an object written later (or earlier): the object is queued on first sight.</summary>
    internal void WriteReference(object target, IObjectRecordCodec codec)
    {
        FlushNulls();
        var id = ids.IdOf(target, out var isNew);
        if (isNew)
            pending.Enqueue(new PendingObject(target, codec, id));
        WriteReferenceRecord(id);
    }

    /// <summary>
    /// A reference to an object that exists only in this image and is made from <paramref name="source"/> (such as a
    /// dictionary's pair array). It is an object of its own for the ids, taken from the writer's kept ones.
    /// </summary>
    internal void WriteTemporaryReference(object source, IObjectRecordCodec codec)
    {
        FlushNulls();
        if (temporariesInUse == temporaries.Count)
            temporaries.Add(new TemporaryObject());
        var temporary = temporaries[temporariesInUse++];
        temporary.Source = source;
        var id = ids.Fresh(temporary);
        pending.Enqueue(new PendingObject(temporary, codec, id));
        WriteReferenceRecord(id);
    }

    internal int NextInlineId() => ids.NextInlineId();

    internal void EnsureLibrary(LibraryName? library)
    {
        if (library is null)
            return;
        if (library.Index >= libraries.Length)
            Array.Resize(ref libraries, Math.Max(library.Index + 1, libraries.Length * 2));
        ref var slot = ref libraries[library.Index];
        if (slot.Image == image)
            return;
        FlushNulls();
        var id = ids.Fresh(LibraryIdentity);
        slot = new AnnouncedLibrary(image, id);
        output.WriteRecord(RecordType.BinaryLibrary, id);
        output.WriteString(library.Name);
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
        var family = shape.Family.Index;
        if (family >= shapes.Length)
            Array.Resize(ref shapes, Math.Max(family + 1, shapes.Length * 2));
        ref var first = ref shapes[family];
        if (first.Image == image)
        {
            if (ReferenceEquals(first.Shape, shape))
            {
                output.WriteRecord(RecordType.ClassWithId, objectId, first.Id);
                return;
            }
        }
        else
        {
            first = new FirstShape(image, objectId, shape);
        }
        shape.Write(output, objectId, this);
    }

    internal int LibraryId(LibraryName library)
    {
        var slot = library.Index < libraries.Length ? libraries[library.Index] : default;
        return slot.Image == image ? slot.Id : throw new InvalidOperationException($"The library {library.Name} was not announced before its first use.");
    }

    private void WriteReferenceRecord(int id)
    {
        output.WriteRecord(RecordType.MemberReference, id);
    }

    private readonly record struct PendingObject(object Target, IObjectRecordCodec Codec, int Id);

    private readonly record struct AnnouncedLibrary(int Image, int Id);

    /// <summary>The first record of a shape family in this image: later records of the same shape refer to its metadata.</summary>
    private readonly record struct FirstShape(int Image, int Id, ClassMetadata Shape);
}
