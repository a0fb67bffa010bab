using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace GameStruct;

/// <summary>
/// The compressed copy of a game table, as it is downloaded and kept on disk: the 32-bit little-endian byte
/// count of the UTF-8 text, then one gzip member of that text. The client and the local server both write it.
/// </summary>
public static class TableCopyFormat
{
    public static byte[] Compress(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        using var output = new MemoryStream(utf8.Length / 4 + 64);
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, utf8.Length);
        output.Write(length);
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(utf8);
        }
        return output.ToArray();
    }
}
