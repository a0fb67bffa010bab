using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Nrbf.Writing;

/// <summary>
/// A growable little-endian byte sink for one image. It writes into an array of its own, or straight into
/// the memory of a caller's buffer writer, which it commits whenever it needs more room and when the image ends.
/// </summary>
internal sealed class ImageBuffer
{
    private const int InitialCapacity = 4096;
    // A player's full records are an image of one to two megabytes, written every few seconds: the buffer keeps room
    // for them rather than leave a fresh large array to the collector each time.
    private const int RetainedCapacity = 4 * 1024 * 1024;
    // The longest text whose UTF-8 form surely fits under the one-byte count of 127.
    private const int ShortString = 127 / 3 - 1;
    private byte[] own = new byte[InitialCapacity];
    // Where the bytes go: the own array, or the array behind the caller's memory between start and end.
    private byte[] bytes;
    private int start;
    private int length;
    private int end;
    private IBufferWriter<byte>? target;
    private int committed;

    public ImageBuffer()
    {
        bytes = own;
        end = own.Length;
    }

    /// <summary>The bytes written into the buffer's own array (not those written into a caller's memory).</summary>
    public ReadOnlySpan<byte> Written => own.AsSpan(0, ReferenceEquals(bytes, own) ? length : 0);

    /// <summary>How many bytes of the image have been written so far.</summary>
    public int Length => length - start + committed;

    public void Reset()
    {
        if (own.Length > RetainedCapacity)
            own = new byte[InitialCapacity];
        bytes = own;
        start = 0;
        length = 0;
        end = own.Length;
        target = null;
        committed = 0;
    }

    /// <summary>
    /// Sends what follows to <paramref name="output"/>, written in place when its memory is an array.
    /// <paramref name="sizeHint"/> is the room asked for first. Nothing reaches the output before
    /// <see cref="Commit"/> unless the image outgrows that room.
    /// </summary>
    public void WriteTo(IBufferWriter<byte> output, int sizeHint)
    {
        target = output;
        Borrow(sizeHint);
    }

    /// <summary>Hands the rest of the image to the output given to <see cref="WriteTo"/>.</summary>
    public void Commit()
    {
        if (target is null)
            return;
        if (ReferenceEquals(bytes, own))
            target.Write(own.AsSpan(0, length));
        else
            target.Advance(length - start);
        Reset();
    }

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteInt16(short value) => BinaryPrimitives.WriteInt16LittleEndian(Reserve(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    /// <summary>A record type followed by one 32-bit field, reserved at once.</summary>
    public void WriteRecord(byte type, int field)
    {
        var room = Reserve(5);
        room[0] = type;
        BinaryPrimitives.WriteInt32LittleEndian(room[1..], field);
    }

    /// <summary>A record type followed by two 32-bit fields, reserved at once.</summary>
    public void WriteRecord(byte type, int first, int second)
    {
        var room = Reserve(9);
        room[0] = type;
        BinaryPrimitives.WriteInt32LittleEndian(room[1..], first);
        BinaryPrimitives.WriteInt32LittleEndian(room[5..], second);
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    /// <summary>A string as a 7-bit encoded UTF-8 byte count followed by the UTF-8 bytes.</summary>
    public void WriteString(string value)
    {
        if (value.Length <= ShortString)
        {
            // At most 126 bytes: the count takes one byte, so the text is encoded in place behind it in one pass.
            var room = Reserve(1 + Encoding.UTF8.GetMaxByteCount(value.Length));
            var written = Encoding.UTF8.GetBytes(value, room[1..]);
            room[0] = (byte)written;
            length -= room.Length - 1 - written;
            return;
        }
        var count = Encoding.UTF8.GetByteCount(value);
        WriteLengthPrefix(count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    private void WriteLengthPrefix(int count)
    {
        var value = (uint)count;
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        WriteByte((byte)value);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Reserve(int count)
    {
        if (count > end - length)
            Grow(count);
        var at = length;
        length = at + count;
        return bytes.AsSpan(at, count);
    }

    private void Grow(int count)
    {
        if (!ReferenceEquals(bytes, own))
        {
            committed += length - start;
            target!.Advance(length - start);
            if (Borrow(Math.Max(count, end - start)))
                return;
        }
        if (count > own.Length - length)
            Array.Resize(ref own, Math.Max(own.Length * 2, length + count));
        bytes = own;
        end = own.Length;
    }

    /// <summary>
    /// Takes the output's next memory as the room to write into. False, with the own array (from its start) as
    /// the room, when that memory is not an array: the rest of the image is then copied over on commit.
    /// </summary>
    private bool Borrow(int size)
    {
        if (MemoryMarshal.TryGetArray<byte>(target!.GetMemory(size), out var room) && room.Array is { } array && room.Count >= size)
        {
            bytes = array;
            start = length = room.Offset;
            end = room.Offset + room.Count;
            return true;
        }
        bytes = own;
        start = length = 0;
        end = own.Length;
        return false;
    }
}
