namespace Engine.Rendering;

/// <summary>
/// A texture as RGBA bytes. The backend uploads it on first use and again whenever <see cref="Version"/>
/// changes (glyph atlas pages grow on demand). A texture made from a decoder (an image file's page) holds its
/// pixels only while they are needed: the backend releases them once the device has its copy, and reading
/// <see cref="Pixels"/> again decodes them anew; such a texture never changes.
/// </summary>
public sealed class Texture2D
{
    private static int nextId;

    private readonly Func<byte[]>? decode;
    private byte[]? pixels;
    private Task<byte[]>? decoding;

    public Texture2D(string name, int width, int height, byte[]? rgba = null)
        : this(name, width, height)
    {
        if (rgba is not null) CheckSize(rgba);
        pixels = rgba ?? new byte[width * height * 4];
    }

    /// <summary>A texture whose pixels <paramref name="decode"/> makes when they are first read.</summary>
    public Texture2D(string name, int width, int height, Func<byte[]> decode)
        : this(name, width, height)
    {
        this.decode = decode ?? throw new ArgumentNullException(nameof(decode));
    }

    private Texture2D(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>The pixels, rows top first; decoded now when they were released, or taken from <see cref="DecodeAhead"/> once it is done.</summary>
    public byte[] Pixels => pixels ??= CheckSize(TakeDecoded());

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Whether reading <see cref="Pixels"/> now waits for no decode: they are in memory, or decoded ahead.</summary>
    public bool PixelsReady => pixels is not null || decoding is { IsCompleted: true };

    /// <summary>Call after changing <see cref="Pixels"/> so the backend uploads the new content.</summary>
    public void MarkChanged()
    {
        if (decode is not null) throw new InvalidOperationException($"texture {Name} is decoded from a file and does not change");
        Version++;
    }

    /// <summary>
    /// Starts decoding the pixels on a worker thread, for a texture that a coming frame draws for the first time: that
    /// frame then only waits for what is left of the decode. Does nothing for a texture without a decoder, one whose
    /// pixels are in memory or one already decoding. A decode that fails fails the read of <see cref="Pixels"/>, as it would there.
    /// </summary>
    public void DecodeAhead()
    {
        if (decode is null || pixels is not null || decoding is not null) return;
        decoding = Task.Run(decode);
    }

    /// <summary>Lets go of decoded pixels once the device holds its copy; a texture without a decoder keeps its own.</summary>
    public void ReleasePixels()
    {
        if (decode is null) return;
        pixels = null;
        decoding = null;
    }

    private byte[] TakeDecoded()
    {
        if (decoding is not { } ahead) return decode!();
        decoding = null;
        return ahead.GetAwaiter().GetResult();
    }

    private byte[] CheckSize(byte[] rgba) =>
        rgba.Length == Width * Height * 4 ? rgba : throw new ArgumentException($"texture {Name}: the pixel buffer does not match its {Width} x {Height} size");
}
