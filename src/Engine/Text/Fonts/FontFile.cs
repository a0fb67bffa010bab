using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>
/// One font file mapped into memory read-only, shared by every face read from it (a CJK collection is about
/// 20 MB and serves four scripts). Only the pages the rasteriser reads are brought in, and the system may drop
/// them again, so a large collection costs what its used glyphs touch rather than its size. The rasteriser reads
/// the faces through raw pointers, so the mapping stays until disposal (or until the file is collected with its faces).
/// </summary>
internal sealed unsafe class FontFile : IDisposable
{
    private readonly MemoryMappedFile map;
    private readonly MemoryMappedViewAccessor view;
    private byte* data;

    private FontFile(string path, MemoryMappedFile map, MemoryMappedViewAccessor view, byte* data, int length)
    {
        Path = path;
        this.map = map;
        this.view = view;
        this.data = data;
        Length = length;
    }

    public string Path { get; }
    public int Length { get; }

    public bool IsDisposed => data == null;

    public byte* Data => data != null ? data : throw new ObjectDisposedException(Path);

    public static FontFile Load(string path)
    {
        long size = new FileInfo(path).Length;
        if (size < 12 || size > int.MaxValue)
            throw new FontLoadException($"{path} is not a font file (size {size})");
        int length = (int)size;
        var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, mapName: null, 0, MemoryMappedFileAccess.Read);
        MemoryMappedViewAccessor? view = null;
        try
        {
            view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            byte* pointer = (byte*)view.SafeMemoryMappedViewHandle.DangerousGetHandle() + view.PointerOffset;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(new ReadOnlySpan<byte>(pointer, 4));
            if (tag is not (0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */ or 0x74746366 /* ttcf */))
                throw new FontLoadException($"{path} is not a TrueType/OpenType font or collection");
            return new FontFile(path, map, view, pointer, length);
        }
        catch
        {
            view?.Dispose();
            map.Dispose();
            throw;
        }
    }

    /// <summary>The byte offset of face <paramref name="faceIndex"/>, or -1 when the file has no such face.</summary>
    public int FaceOffset(int faceIndex) => faceIndex < 0 ? -1 : StbTrueType.stbtt_GetFontOffsetForIndex(Data, faceIndex);

    public void Dispose()
    {
        if (data == null) return;
        data = null;
        view.Dispose();
        map.Dispose();
    }
}
