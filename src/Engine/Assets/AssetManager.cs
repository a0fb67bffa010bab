using System.Diagnostics;
using Engine.Audio;
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Loads catalogue assets asynchronously, spread over frames, and keeps each loaded asset by its key until it
/// is released. <see cref="Update"/> runs once a frame and loads queued assets until <see cref="FrameBudget"/>
/// is spent (at least one a frame). Asking again for a key that is loading joins that load. Loads whose loader
/// may run elsewhere (reading and decoding files) start on a worker thread when they are asked for, so a batch
/// decodes side by side; they still complete on the main thread, in the order asked, when <see cref="Update"/>
/// reaches them (waiting for one that is not finished yet). Main thread only.
/// </summary>
public sealed class AssetManager
{
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PendingLoad> pending = new(StringComparer.Ordinal);
    private readonly Queue<PendingLoad> queue = new();

    public AssetManager(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Catalog = catalog;
        Loaders = new AssetLoaders(catalog.Root);
    }

    public AssetCatalog Catalog { get; }

    public AssetLoaders Loaders { get; }

    /// <summary>How long one frame may spend loading; the first queued asset of a frame is always loaded.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(8);

    /// <summary>Assets waiting to be loaded by later frames.</summary>
    public int QueuedCount => queue.Count;

    public AssetHandle<object> LoadAsync(string key) => LoadAsync<object>(key);

    /// <summary>Loads the asset of <paramref name="key"/> as a <typeparamref name="T"/>; a cached one completes at once.</summary>
    public AssetHandle<T> LoadAsync<T>(string key) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        var handle = new AssetHandle<T>(key);
        Request(key, handle.Finish);
        return handle;
    }

    /// <summary>Loads every entry that carries <paramref name="label"/>, in catalogue order.</summary>
    public AssetBatchHandle LoadLabelAsync(string label)
    {
        ArgumentNullException.ThrowIfNull(label);
        IReadOnlyList<CatalogEntry> entries = Catalog.GetEntries(label);
        if (entries.Count == 0)
        {
            var none = new AssetBatchHandle(["(label " + label + ")"]);
            none.Fail($"no catalogue entry carries the label \"{label}\"");
            return none;
        }
        return LoadKeysAsync(entries.Select(e => e.Key));
    }

    /// <summary>Loads the assets of a list of keys; an empty list succeeds at once.</summary>
    public AssetBatchHandle LoadKeysAsync(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        string[] list = keys.ToArray();
        var batch = new AssetBatchHandle(list);
        string[] unknown = list.Where(k => k is null || !Catalog.TryGetEntry(k, out _)).Distinct().ToArray();
        if (unknown.Length > 0)
        {
            batch.Fail("not in the asset catalogue: " + string.Join(", ", unknown.Select(k => $"\"{k}\"")));
            return batch;
        }
        for (int i = 0; i < list.Length; i++)
        {
            int index = i;
            Request(list[i], (asset, error) => batch.Finish(index, asset, error));
        }
        return batch;
    }

    /// <summary>The cached asset of <paramref name="key"/>, or null when it is not loaded.</summary>
    /// <exception cref="InvalidCastException">The cached asset is not a <typeparamref name="T"/>.</exception>
    public T? Get<T>(string key) where T : class
    {
        if (!cache.TryGetValue(key, out object? asset)) return null;
        return asset as T ?? throw new InvalidCastException($"asset \"{key}\" is a {asset.GetType().Name}, not a {typeof(T).Name}");
    }

    /// <summary>Forgets the asset of <paramref name="key"/>; an audio clip is also freed in the audio output.</summary>
    public void Release(string key)
    {
        if (!cache.Remove(key, out object? asset)) return;
        if (asset is AudioClip clip && !clip.IsReleased) AudioOutput.Device.ReleaseClip(clip);
    }

    public void ReleaseAll()
    {
        foreach (string key in cache.Keys.ToArray()) Release(key);
    }

    /// <summary>Loads queued assets within this frame's budget and completes their handles.</summary>
    public void Update()
    {
        if (queue.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        do
        {
            LoadOne(queue.Dequeue());
        }
        while (queue.Count > 0 && Stopwatch.GetElapsedTime(start) < FrameBudget);
    }

    private void Request(string key, Action<object?, string?> done)
    {
        if (cache.TryGetValue(key, out object? cached)) { done(cached, null); return; }
        if (pending.TryGetValue(key, out PendingLoad? load)) { load.Waiters.Add(done); return; }
        if (!Catalog.TryGetEntry(key, out CatalogEntry entry))
        {
            done(null, $"asset key \"{key}\" is not in the asset catalogue");
            return;
        }
        load = new PendingLoad(entry);
        if (Loaders.ForWorker(entry) is { } loader) load.Work = Task.Run(() => loader(entry));
        load.Waiters.Add(done);
        pending[key] = load;
        queue.Enqueue(load);
    }

    private void LoadOne(PendingLoad load)
    {
        CatalogEntry entry = load.Entry;
        pending.Remove(entry.Key);
        object? asset = null;
        string? error = null;
        try
        {
            asset = load.Work is { } work ? work.GetAwaiter().GetResult() : Loaders.Load(entry);
            cache[entry.Key] = asset;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"asset \"{entry.Key}\" ({entry.Type}{(entry.Path is null ? "" : ", " + entry.Path)}) failed to load: {e.Message}";
            Log.Error(error);
        }
        foreach (Action<object?, string?> waiter in load.Waiters) waiter(asset, error);
    }

    private sealed class PendingLoad(CatalogEntry entry)
    {
        public CatalogEntry Entry { get; } = entry;
        public List<Action<object?, string?>> Waiters { get; } = new();
        /// <summary>The load running on a worker thread, when its loader allows it.</summary>
        public Task<object>? Work { get; set; }
    }
}
