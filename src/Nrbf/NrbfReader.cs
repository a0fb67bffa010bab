using System.Buffers;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Nrbf.Codecs;
using Nrbf.Reading;

namespace Nrbf;

/// <summary>
/// Reads an MS-NRBF image into a graph of the expected type. Only the registered record types and the
/// collections, enumerations and primitive types they are built of can come out; every type name in the
/// image is checked against the type expected at its place, and no type is ever loaded by its name.
/// Every problem with the image is reported as an <see cref="NrbfFormatException"/>.
/// </summary>
public static class NrbfReader
{
    private static readonly PayloadOptions Options = new() { UndoTruncatedTypeNames = false };

    /// <summary>The largest image read from a copy in the shared array pool.</summary>
    internal const int LargestPooledImage = 1024 * 1024;

    public static T Read<T>(ReadOnlySpan<byte> image, NrbfTypeRegistry registry, NrbfReadLimits? limits = null) where T : notnull
    {
        limits ??= NrbfReadLimits.Default;
        if (image.Length > limits.MaxImageBytes)
            throw new NrbfFormatException($"The image is {image.Length} bytes long; at most {limits.MaxImageBytes} are accepted.");
        // the shared pool keeps what it is given on the renting thread until collections find it stale, so an image
        // far beyond any record's size gets a copy the collector takes back
        bool pooled = image.Length <= LargestPooledImage;
        var buffer = pooled ? ArrayPool<byte>.Shared.Rent(image.Length) : new byte[image.Length];
        try
        {
            image.CopyTo(buffer);
            using var stream = new MemoryStream(buffer, 0, image.Length, writable: false);
            return Decode<T>(stream, registry, limits);
        }
        finally
        {
            if (pooled)
                ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Reads the image in the first <paramref name="length"/> bytes of <paramref name="buffer"/> where it lies, without
    /// a copy: the caller keeps the buffer unchanged until this returns (nothing read keeps a reference to it).
    /// </summary>
    public static T Read<T>(byte[] buffer, int length, NrbfTypeRegistry registry, NrbfReadLimits? limits = null) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(buffer);
        limits ??= NrbfReadLimits.Default;
        if (length > limits.MaxImageBytes)
            throw new NrbfFormatException($"The image is {length} bytes long; at most {limits.MaxImageBytes} are accepted.");
        using var stream = new MemoryStream(buffer, 0, length, writable: false);
        return Decode<T>(stream, registry, limits);
    }

    public static T Read<T>(Stream image, NrbfTypeRegistry registry, NrbfReadLimits? limits = null) where T : notnull
    {
        limits ??= NrbfReadLimits.Default;
        using var copy = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = image.Read(chunk)) > 0)
        {
            if (copy.Length + read > limits.MaxImageBytes)
                throw new NrbfFormatException($"The image is longer than the {limits.MaxImageBytes} bytes accepted.");
            copy.Write(chunk, 0, read);
        }
        copy.Position = 0;
        return Decode<T>(copy, registry, limits);
    }

    private static T Decode<T>(MemoryStream stream, NrbfTypeRegistry registry, NrbfReadLimits limits) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(registry);
        var codec = (NrbfCodec<T>)CodecFactory.Get(typeof(T));
        try
        {
            var root = NrbfDecoder.Decode(stream, out var records, Options, leaveOpen: true);
            if (records.Count > limits.MaxRecords)
                throw new NrbfFormatException($"The image holds {records.Count} records; at most {limits.MaxRecords} are accepted.");
            return codec.ReadElement(new ReadContext(registry, limits), root)
                ?? throw new NrbfFormatException("The image holds no object.");
        }
        catch (Exception problem) when (IsImageProblem(problem))
        {
            throw new NrbfFormatException("The image is damaged or does not hold the expected types: " + problem.Message, problem);
        }
    }

    /// <summary>The failures the decoder and the record accessors report for malformed or unexpected data.</summary>
    private static bool IsImageProblem(Exception problem) => problem is
        SerializationException or EndOfStreamException or IOException or DecoderFallbackException
        or InvalidOperationException or NotSupportedException or FormatException or OverflowException
        or ArgumentException or InvalidCastException or KeyNotFoundException or TypeLoadException;
}
