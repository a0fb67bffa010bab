using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Nrbf.Writing;

/// <summary>A growable little-endian byte sink for one image.</summary>
internal sealed class ImageBuffer
{
    private const int RetainedCapacity = 1024 * 1024;
    // The longest text whose UTF-8 form surely fits under the one-byte count of 127.
    private const int ShortString = 127 / 3 - 1;
    private byte[] bytes = new byte[4096];
    private int length;

    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, length);

    public void Reset()
    {
        if (bytes.Length > RetainedCapacity)
            bytes = new byte[4096];
        length = 0;
    }

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteInt16(short value) => BinaryPrimitives.WriteInt16LittleEndian(Reserve(2), value);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void WriteInt64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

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
        var start = length;
        if (count > bytes.Length - start)
            Grow(count);
        length = start + count;
        return bytes.AsSpan(start, count);
    }

    private void Grow(int count) => Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + count));
}
