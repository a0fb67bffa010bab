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
/// A texture drawn again after its copy was freed keeps the new copy while idle for twice the gap it came back after
/// (at most <see cref="LongestIdleFactor"/> times the idle limit), so a page that returns every so often (a boss's,
/// the skill effects') is not decoded again each time; a texture away longer than that is forgotten and starts afresh.
/// </summary>
public sealed class TextureCache<THandle>(ITextureUploader<THandle> uploader, int maxIdleFrames = 600) : IDisposable
{
    public const int LongestIdleFactor = 16;

    // a texture's entry outlives its freed copy until it is forgotten, to remember when it was last drawn
    private readonly Dictionary<Texture2D, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;
    private int onDevice;

    /// <summary>How many textures have a device copy.</summary>
    public int Count => onDevice;

    private long LongestIdle => (long)maxIdleFrames * LongestIdleFactor;

    /// <summary>The device copy of the texture, current with its pixels.</summary>
    public THandle Get(Texture2D texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            entries.Add(texture, entry);
            PutOnDevice(texture, entry, maxIdleFrames);
        }
        else if (!entry.OnDevice)
        {
            PutOnDevice(texture, entry, Math.Clamp(2 * (frame - entry.LastUsedFrame), entry.IdleLimit, LongestIdle));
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
            if (texture.HoldsPixels || HasCopy(texture) || (fresh?.Contains(texture) ?? false)) continue;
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
            if (HasCopy(texture))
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
            long idle = frame - entry.LastUsedFrame;
            if (!entry.OnDevice)
            {
                if (idle >= LongestIdle) entries.Remove(texture);
            }
            else if (idle >= entry.IdleLimit)
            {
                uploader.Free(entry.Handle);
                entry.OnDevice = false;
                onDevice--;
            }
        }
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.OnDevice) uploader.Free(entry.Handle);
        }
        entries.Clear();
        onDevice = 0;
    }

    private bool HasCopy(Texture2D texture) => entries.TryGetValue(texture, out var entry) && entry.OnDevice;

    private void PutOnDevice(Texture2D texture, Entry entry, long idleLimit)
    {
        entry.Handle = uploader.Create(texture);
        entry.Version = texture.Version;
        entry.IdleLimit = idleLimit;
        entry.OnDevice = true;
        onDevice++;
        texture.ReleasePixels();
    }

    private sealed class Entry
    {
        public THandle Handle { get; set; } = default!;
        public bool OnDevice { get; set; }
        public int Version { get; set; }
        public long IdleLimit { get; set; }
        public long LastUsedFrame { get; set; }
    }
}
