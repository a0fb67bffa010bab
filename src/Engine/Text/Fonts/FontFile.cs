using System.Buffers.Binary;
using System.Runtime.InteropServices;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// The bytes of one font file in native memory, shared by every face read from it (a CJK collection
/// is about 20 MB and serves four scripts). The rasteriser reads the faces through raw pointers, so
/// the bytes stay put until disposal.
/// </summary>
internal sealed unsafe class FontFile : IDisposable
{
    private byte* data;

    private FontFile(string path, byte* data, int length)
    {
        Path = path;
        this.data = data;
        Length = length;
    }

    ~FontFile() => Free();

    public string Path { get; }
    public int Length { get; }

    public bool IsDisposed => data == null;

    public byte* Data => data != null ? data : throw new ObjectDisposedException(Path);

    public static FontFile Load(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length < 12 || stream.Length > int.MaxValue)
            throw new FontLoadException($"{path} is not a font file (size {stream.Length})");
        int length = (int)stream.Length;
        byte* buffer = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            stream.ReadExactly(new Span<byte>(buffer, length));
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(new ReadOnlySpan<byte>(buffer, 4));
            if (tag is not (0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */ or 0x74746366 /* ttcf */))
                throw new FontLoadException($"{path} is not a TrueType/OpenType font or collection");
        }
        catch
        {
            NativeMemory.Free(buffer);
            throw;
        }
        return new FontFile(path, buffer, length);
    }

    /// <summary>The byte offset of face <paramref name="faceIndex"/>, or -1 when the file has no such face.</summary>
    public int FaceOffset(int faceIndex) => faceIndex < 0 ? -1 : StbTrueType.stbtt_GetFontOffsetForIndex(Data, faceIndex);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
