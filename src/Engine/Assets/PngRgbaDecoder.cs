using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Assets;

/// <summary>
/// Decodes the one kind of PNG the asset pipeline writes (8-bit RGBA, not interlaced) through the runtime's native
/// inflater, row by row into the pixels: several times faster than the managed general decoder, which matters because a
/// page whose device copy was freed for idleness decodes again on the frame that draws it. Answers null for any other
/// kind of image and for a file it can't read, so the general decoder takes those as before.
/// </summary>
internal static class PngRgbaDecoder
{
    private const int BytesPerPixel = 4;
    private const int HeaderLength = 13;
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[]? TryDecode(byte[] bytes, int width, int height)
    {
        if (!IsPlainRgba(bytes, width, height)) return null;
        int stride = width * BytesPerPixel;
        var pixels = new byte[stride * height];
        var row = new byte[stride + 1];
        try
        {
            using var inflater = new ZLibStream(new ImageDataStream(bytes), CompressionMode.Decompress);
            for (int y = 0; y < height; y++)
            {
                inflater.ReadExactly(row);
                Span<byte> line = pixels.AsSpan(y * stride, stride);
                ReadOnlySpan<byte> above = y == 0 ? default : pixels.AsSpan((y - 1) * stride, stride);
                if (!Unfilter(row[0], row.AsSpan(1), above, line)) return null;
            }
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
        return pixels;
    }

    // The signature, then a header of the expected size: 8 bits a channel, colour type 6 (RGBA), no interlacing.
    private static bool IsPlainRgba(ReadOnlySpan<byte> bytes, int width, int height)
    {
        if (bytes.Length < Signature.Length + 8 + HeaderLength || !bytes.StartsWith(Signature)) return false;
        ReadOnlySpan<byte> chunk = bytes[Signature.Length..];
        if (BinaryPrimitives.ReadUInt32BigEndian(chunk) != HeaderLength || !chunk.Slice(4, 4).SequenceEqual("IHDR"u8)) return false;
        ReadOnlySpan<byte> header = chunk.Slice(8, HeaderLength);
        return BinaryPrimitives.ReadUInt32BigEndian(header) == (uint)width
            && BinaryPrimitives.ReadUInt32BigEndian(header[4..]) == (uint)height
            && header[8] == 8 && header[9] == 6 && header[10] == 0 && header[11] == 0 && header[12] == 0;
    }

    // Undoes a row's filter into line, each byte predicted from the pixel to its left, the one above, or both.
    private static bool Unfilter(byte filter, ReadOnlySpan<byte> raw, ReadOnlySpan<byte> above, Span<byte> line)
    {
        bool first = above.IsEmpty;
        switch (filter)
        {
            case 0:
                raw.CopyTo(line);
                return true;
            case 1:
                raw[..BytesPerPixel].CopyTo(line);
                for (int i = BytesPerPixel; i < raw.Length; i++) line[i] = (byte)(raw[i] + line[i - BytesPerPixel]);
                return true;
            case 2:
                if (first) raw.CopyTo(line);
                else for (int i = 0; i < raw.Length; i++) line[i] = (byte)(raw[i] + above[i]);
                return true;
            case 3:
                for (int i = 0; i < raw.Length; i++)
                {
                    int left = i >= BytesPerPixel ? line[i - BytesPerPixel] : 0, up = first ? 0 : above[i];
                    line[i] = (byte)(raw[i] + ((left + up) >> 1));
                }
                return true;
            case 4:
                for (int i = 0; i < raw.Length; i++)
                {
                    bool hasLeft = i >= BytesPerPixel;
                    int left = hasLeft ? line[i - BytesPerPixel] : 0, up = first ? 0 : above[i];
                    int upLeft = hasLeft && !first ? above[i - BytesPerPixel] : 0;
                    line[i] = (byte)(raw[i] + Paeth(left, up, upLeft));
                }
                return true;
            default:
                return false;
        }
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        int estimate = left + up - upLeft;
        int toLeft = Math.Abs(estimate - left), toUp = Math.Abs(estimate - up), toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft) return left;
        return toUp <= toUpLeft ? up : upLeft;
    }

    /// <summary>The bodies of a PNG's image data chunks, read one after another as one stream, up to the end chunk.</summary>
    private sealed class ImageDataStream(byte[] bytes) : Stream
    {
        private int next = 8; // the chunk after the signature
        private int at, end;

        public override int Read(Span<byte> buffer)
        {
            while (at == end)
            {
                if (!NextImageData()) return 0;
            }
            int count = Math.Min(buffer.Length, end - at);
            bytes.AsSpan(at, count).CopyTo(buffer);
            at += count;
            return count;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        // Moves to the next image data chunk with a body; false at the end chunk or where the chunks run out.
        private bool NextImageData()
        {
            while (next + 8 <= bytes.Length)
            {
                uint length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(next));
                ReadOnlySpan<byte> type = bytes.AsSpan(next + 4, 4);
                long body = next + 8L;
                if (type.SequenceEqual("IEND"u8) || body + length > bytes.Length) return false;
                next = (int)(body + length + 4); // the body and its checksum
                if (!type.SequenceEqual("IDAT"u8)) continue;
                (at, end) = ((int)body, (int)(body + length));
                return true;
            }
            return false;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
