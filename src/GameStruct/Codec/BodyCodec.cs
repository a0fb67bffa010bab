using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using Nrbf;

namespace GameStruct;

/// <summary>
/// The compressed part of a message body: the MS-NRBF image of one record, as raw DEFLATE (no zlib or
/// gzip framing). The 4-byte length in front of it belongs to the frame and is written by its owner.
/// </summary>
public static class BodyCodec
{
    /// <summary>Largest inflated image accepted; a body that inflates further is damaged or hostile.</summary>
    public const int MaxInflatedBytes = 8 * 1024 * 1024;

    // One final fixed-Huffman block holding only its end code: the raw DEFLATE stream of no bytes.
    private static readonly byte[] EmptyStream = [0x03, 0x00];

    private static readonly NrbfReadLimits Limits = NrbfReadLimits.Default with { MaxImageBytes = MaxInflatedBytes };

    // Larger buffers are let go after their image, so a rare large body doesn't stay with a thread; a player's full
    // records compress to a few hundred kilobytes and keep theirs.
    private const int RetainedOutputBytes = 1024 * 1024;

    private const int FirstImageBytes = 64 * 1024;

    [ThreadStatic] private static MemoryStream? threadOutput;

    /// <summary>The compressed image of <paramref name="body"/>.</summary>
    public static byte[] Encode<T>(T body) where T : notnull, INrbfRecord<T> => EncodeInThreadBuffer(body).ToArray();

    /// <summary>
    /// The compressed image of <paramref name="body"/> in a buffer the calling thread keeps: valid until the thread's
    /// next call, so a message copies it at once. Sending a record then costs no buffer of its own.
    /// </summary>
    public static ReadOnlySpan<byte> EncodeInThreadBuffer<T>(T body) where T : notnull, INrbfRecord<T>
    {
        MemoryStream output = threadOutput ??= new MemoryStream();
        output.SetLength(0);
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            NrbfWriter.Write(body, deflate);
        }
        if (output.Capacity > RetainedOutputBytes) threadOutput = null;
        return output.GetBuffer().AsSpan(0, (int)output.Length);
    }

    /// <summary>
    /// Reads a compressed image as a record of type <typeparamref name="T"/>. False when the data is not
    /// raw DEFLATE, inflates past <see cref="MaxInflatedBytes"/>, or is not an image of that type.
    /// </summary>
    public static bool TryDecode<T>(ReadOnlySpan<byte> compressed, [MaybeNullWhen(false)] out T body) where T : notnull, INrbfRecord<T>
    {
        // Both the compressed copy and the inflated image live in pooled arrays: a record's image is often over a
        // megabyte, and fresh arrays of that size would each wait in the large object heap for a full collection.
        byte[] source = ArrayPool<byte>.Shared.Rent(compressed.Length);
        byte[]? image = null;
        try
        {
            compressed.CopyTo(source);
            int length = InflatePooled(new MemoryStream(source, 0, compressed.Length, writable: false), ref image);
            body = NrbfReader.Read<T>(image!, length, GameStructTypes.Registry, Limits);
            return true;
        }
        catch (Exception problem) when (problem is InvalidDataException or NrbfFormatException)
        {
            body = default;
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(source);
            if (image is not null) ArrayPool<byte>.Shared.Return(image);
        }
    }

    /// <summary>Raw DEFLATE of every byte of <paramref name="input"/>, whatever its position.</summary>
    public static byte[] Compress(MemoryStream input)
    {
        ArgumentNullException.ThrowIfNull(input);
        ReadOnlySpan<byte> bytes = input.TryGetBuffer(out ArraySegment<byte> written) ? written : input.ToArray();
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(bytes);
        }
        // the compressor writes nothing at all when it was given nothing, which is no DEFLATE stream
        return output.Length == 0 ? EmptyStream.ToArray() : output.ToArray();
    }

    /// <summary>
    /// The inflated bytes of <paramref name="input"/>, positioned at 0. Throws <see cref="InvalidDataException"/>
    /// when the data is not raw DEFLATE or inflates past <see cref="MaxInflatedBytes"/>.
    /// </summary>
    public static MemoryStream Decompress(byte[] input)
    {
        ArgumentNullException.ThrowIfNull(input);
        byte[]? image = null;
        try
        {
            int length = InflatePooled(new MemoryStream(input, writable: false), ref image);
            var output = new MemoryStream(length);
            output.Write(image!, 0, length);
            output.Position = 0;
            return output;
        }
        finally
        {
            if (image is not null) ArrayPool<byte>.Shared.Return(image);
        }
    }

    // Inflates into a pooled array that grows by doubling (the one given back is the caller's to return); answers the length.
    private static int InflatePooled(Stream source, ref byte[]? image)
    {
        using var deflate = new DeflateStream(source, CompressionMode.Decompress);
        image = ArrayPool<byte>.Shared.Rent(FirstImageBytes);
        int length = 0;
        while (true)
        {
            int room = Math.Min(image.Length, MaxInflatedBytes);
            if (length == room)
            {
                if (length == MaxInflatedBytes)
                {
                    Span<byte> beyond = stackalloc byte[1];
                    if (deflate.Read(beyond) > 0)
                        throw new InvalidDataException($"the body inflates to more than {MaxInflatedBytes} bytes");
                    return length;
                }
                byte[] larger = ArrayPool<byte>.Shared.Rent(Math.Min(2 * length, MaxInflatedBytes));
                image.AsSpan(0, length).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(image);
                image = larger;
                room = Math.Min(image.Length, MaxInflatedBytes);
            }
            int read = deflate.Read(image, length, room - length);
            if (read == 0) return length;
            length += read;
        }
    }
}
