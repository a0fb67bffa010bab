using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>Puts engine textures on the graphics device and takes them off again.</summary>
public interface ITextureUploader<THandle>
{
    THandle Create(Texture2D texture);
    void Update(THandle handle, Texture2D texture);
    void Free(THandle handle);
}

/// <summary>
/// The device copies of engine textures: uploaded on first use, uploaded again when the texture's
/// version changes, and freed once they have not been drawn for a number of frames. Once uploaded, a texture
/// decoded from a file lets go of its pixels; it decodes them again should its copy be freed and needed later.
/// </summary>
public sealed class TextureCache<THandle>(ITextureUploader<THandle> uploader, int maxIdleFrames = 600) : IDisposable
{
    private readonly Dictionary<Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int Count => entries.Count;

    /// <summary>The device copy of the texture, current with its pixels.</summary>
    public THandle Get(Texture2D texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(uploader.Create(texture), texture.Version);
            entries.Add(texture, entry);
            texture.ReleasePixels();
        }
        else if (entry.Version != texture.Version)
        {
            uploader.Update(entry.Handle, texture);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Handle;
    }

    /// <summary>
    /// Decodes side by side, on worker threads, the pixels of the textures <paramref name="commands"/> draw that have
    /// no device copy and no pixels yet, so a frame that shows several new pages waits for the largest, not for each in turn.
    /// </summary>
    public void Prepare(ReadOnlySpan<DrawCommand> commands)
    {
        Texture2D? previous = null;
        List<Texture2D>? fresh = null;
        foreach (ref readonly DrawCommand command in commands)
        {
            if (command.Texture is not { } texture || ReferenceEquals(texture, previous)) continue;
            previous = texture;
            if (texture.HoldsPixels || entries.ContainsKey(texture) || (fresh?.Contains(texture) ?? false)) continue;
            (fresh ??= new()).Add(texture);
        }
        if (fresh is { Count: > 1 }) Parallel.ForEach(fresh, static texture => _ = texture.Pixels);
    }

    /// <summary>
    /// Puts on the device the first of the textures <paramref name="list"/> asks for ahead whose pixels are ready, one a
    /// frame, so the frame that first draws them only draws; a texture with a device copy already is only let go.
    /// </summary>
    public void PutAhead(DrawList list)
    {
        IReadOnlyList<Texture2D> requests = list.TexturesAhead;
        for (int i = 0; i < requests.Count; i++)
        {
            Texture2D texture = requests[i];
            if (entries.ContainsKey(texture))
            {
                list.TakeAhead(texture);
                i--;
                continue;
            }
            if (!texture.PixelsReady) continue;
            list.TakeAhead(texture);
            Get(texture);
            return;
        }
    }

    /// <summary>Closes a frame and frees the copies that have been idle too long.</summary>
    public void EndFrame()
    {
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsedFrame < maxIdleFrames) continue;
            uploader.Free(entry.Handle);
            entries.Remove(texture);
        }
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) uploader.Free(entry.Handle);
        entries.Clear();
    }

    private sealed class Entry(THandle handle, int version)
    {
        public THandle Handle { get; } = handle;
        public int Version { get; set; } = version;
        public long LastUsedFrame { get; set; }
    }
}
