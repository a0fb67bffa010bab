using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Assets;

/// <summary>
/// Decodes the one kind of PNG the asset pipeline writes (8-bit RGBA, not interlaced) through the runtime's native
/// inflater, row by row into the pixels, in about half the time of the managed general decoder: a page whose
/// device copy was freed for idleness decodes again on the frame that draws it. Answers null for any other kind of
/// image and for a file it can't read, so the general decoder takes those as before.
/// </summary>
internal static class PngRgbaDecoder
{
    private const int BytesPerPixel = 4;
    private const int HeaderLength = 13;
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    // A few dozen calls a run, each looping over every row: compiled optimized at once, the first decodes too, rather
    // than starting unoptimized for the runtime to recompile after enough calls.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[]? TryDecode(byte[] bytes, int width, int height)
    {
        if (!IsPlainRgba(bytes, width, height)) return null;
        int stride = width * BytesPerPixel;
        // every byte is written before the pixels are answered
        byte[] pixels = GC.AllocateUninitializedArray<byte>(stride * height);
        var row = new byte[stride + 1];
        var zeroRow = new byte[stride];
        try
        {
            using var inflater = new ZLibStream(new ImageDataStream(bytes), CompressionMode.Decompress);
            for (int y = 0; y < height; y++)
            {
                inflater.ReadExactly(row);
                Span<byte> line = pixels.AsSpan(y * stride, stride);
                ReadOnlySpan<byte> above = y == 0 ? zeroRow : pixels.AsSpan((y - 1) * stride, stride);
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

    // Undoes a row's filter into line, each byte predicted from the pixel to its left, the one above, or both (the row
    // above the first is all zero). The three rows are one stride long, so the loops index them without checks.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Unfilter(byte filter, ReadOnlySpan<byte> raw, ReadOnlySpan<byte> above, Span<byte> line)
    {
        ref byte r = ref MemoryMarshal.GetReference(raw);
        ref byte u = ref MemoryMarshal.GetReference(above);
        ref byte o = ref MemoryMarshal.GetReference(line);
        int length = line.Length;
        switch (filter)
        {
            case 0:
                raw.CopyTo(line);
                return true;
            case 1:
                raw[..BytesPerPixel].CopyTo(line);
                for (int i = BytesPerPixel; i < length; i++)
                    Unsafe.Add(ref o, i) = (byte)(Unsafe.Add(ref r, i) + Unsafe.Add(ref o, i - BytesPerPixel));
                return true;
            case 2:
            {
                int i = 0;
                for (; i <= length - Vector<byte>.Count; i += Vector<byte>.Count)
                    (new Vector<byte>(raw[i..]) + new Vector<byte>(above[i..])).CopyTo(line[i..]);
                for (; i < length; i++) Unsafe.Add(ref o, i) = (byte)(Unsafe.Add(ref r, i) + Unsafe.Add(ref u, i));
                return true;
            }
            case 3:
                for (int i = 0; i < BytesPerPixel; i++) Unsafe.Add(ref o, i) = (byte)(Unsafe.Add(ref r, i) + (Unsafe.Add(ref u, i) >> 1));
                for (int i = BytesPerPixel; i < length; i++)
                    Unsafe.Add(ref o, i) = (byte)(Unsafe.Add(ref r, i) + ((Unsafe.Add(ref o, i - BytesPerPixel) + Unsafe.Add(ref u, i)) >> 1));
                return true;
            case 4:
                // the first pixel has neither left nor upper-left neighbours, so it is predicted from above
                for (int i = 0; i < BytesPerPixel; i++) Unsafe.Add(ref o, i) = (byte)(Unsafe.Add(ref r, i) + Unsafe.Add(ref u, i));
                for (int i = BytesPerPixel; i < length; i++)
                {
                    int left = Unsafe.Add(ref o, i - BytesPerPixel), up = Unsafe.Add(ref u, i), upLeft = Unsafe.Add(ref u, i - BytesPerPixel);
                    Unsafe.Add(ref o, i) = (byte)(Unsafe.Add(ref r, i) + Paeth(left, up, upLeft));
                }
                return true;
            default:
                return false;
        }
    }

    // The neighbour nearest to left + up - upLeft; ties go to left, then up.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Paeth(int left, int up, int upLeft)
    {
        int toLeft = Math.Abs(up - upLeft), toUp = Math.Abs(left - upLeft), toUpLeft = Math.Abs(left + up - 2 * upLeft);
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
