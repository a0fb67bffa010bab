using System.Buffers.Binary;
using System.Text;

namespace Nrbf.Writing;

/// <summary>A growable little-endian byte sink for one image.</summary>
internal sealed class ImageBuffer
{
    private const int RetainedCapacity = 1024 * 1024;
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

    private Span<byte> Reserve(int count)
    {
        if (length + count > bytes.Length)
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + count));
        var span = bytes.AsSpan(length, count);
        length += count;
        return span;
    }
}
