using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LocalServer.Tables;

/// <summary>The compressed table copy: the 32-bit little-endian byte count of the UTF-8 text, then one gzip member.</summary>
internal static class TableCopy
{
    public static byte[] Compress(string xmlText)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(xmlText);
        using var output = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, utf8.Length);
        output.Write(length);
        using (var gzip = new GZipStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
            gzip.Write(utf8);
        return output.ToArray();
    }
}
