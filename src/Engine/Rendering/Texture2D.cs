namespace Engine.Rendering;

/// <summary>
/// A texture kept in managed memory as RGBA bytes. The backend uploads it on first use and again
/// whenever <see cref="Version"/> changes (glyph atlas pages grow on demand).
/// </summary>
public sealed class Texture2D
{
    private static int nextId;

    public Texture2D(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (rgba is not null && rgba.Length != width * height * 4)
            throw new ArgumentException("pixel buffer does not match the texture size", nameof(rgba));
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/> so the backend uploads the new content.</summary>
    public void MarkChanged() => Version++;
}
