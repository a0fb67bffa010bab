using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// The asset cache of the client: every asset that is not part of a scene is loaded through it, by key, by
/// group label or by load receipt, and stays cached by its key for the life of the manager. Each batch
/// publishes its progress under a text label that waiting code polls once a frame. A batch that cannot
/// finish (a key the catalogue lacks, a file that fails to load, a group without assets of its type) ends
/// done with an error and a log line instead of leaving its waiters waiting.
/// </summary>
public sealed class ResourceManager : SingletonObject<ResourceManager>
{
    private readonly Dictionary<string, object> originResources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAtlas> spriteAtlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoadOperation> loadOpers = new(StringComparer.Ordinal);

    public override void PreInit() { }

    public override void Init() => IsInitialized = true;

    /// <summary>Hands every cached asset back to the catalogue and forgets every batch.</summary>
    public override void Release()
    {
        if (originResources.Count > 0)
        {
            AssetManager catalogue = GameAssets.Manager;
            foreach (string key in originResources.Keys) catalogue.Release(key);
        }
        originResources.Clear();
        spriteAtlases.Clear();
        loadOpers.Clear();
    }

    /// <summary>
    /// Lets go of the cached text assets' texts: the tables and texts are read from them while the game boots, and a
    /// later read takes the file again.
    /// </summary>
    public void ReleaseTexts()
    {
        foreach (object asset in originResources.Values)
        {
            if (asset is TextAsset text) text.ReleaseText();
        }
    }

    /// <summary>Starts loading the asset of key <paramref name="label"/> as any type, unless it is cached.</summary>
    public void Load(string label) => StartLoad<object>(label);

    /// <summary>Starts loading the asset of key <paramref name="label"/> as a <typeparamref name="T"/>, unless it is cached.</summary>
    public void Load<T>(string label) where T : class => StartLoad<T>(label);

    /// <summary>Loads every asset of type <typeparamref name="T"/> that carries <paramref name="groupLabel"/> as the batch <see cref="GetReceiptGroupLabel"/>.</summary>
    public void LoadGroup<T>(string groupLabel) where T : class => LoadGroup(groupLabel, CatalogTypeOf<T>());

    /// <summary>
    /// Loads every asset of catalogue type <paramref name="type"/> that carries <paramref name="groupLabel"/>, in
    /// catalogue order, as the batch <see cref="GetReceiptGroupLabel"/>. For types that have no class of the engine
    /// (fonts come from the text stack's loader) this is the form to use.
    /// </summary>
    public void LoadGroup(string groupLabel, AssetType type)
    {
        ArgumentNullException.ThrowIfNull(groupLabel);
        var receipt = new LoadReceipt();
        foreach (CatalogEntry entry in GameAssets.Manager.Catalog.GetEntries(groupLabel))
            if (entry.Type == type) receipt.Add(new LoadSource(LoadSourceType.RESOURCES, entry.Key, 1));
        string label = GetReceiptGroupLabel(groupLabel);
        if (!receipt.HasSources)
        {
            Fail(label, 0, $"no asset of type {type} carries the group label \"{groupLabel}\"");
            return;
        }
        LoadFromReceipt(receipt, label, null);
    }

    /// <summary>Loads every source of <paramref name="receipt"/> as the batch <paramref name="label"/>; an empty receipt does nothing.</summary>
    /// <remarks>The batch is done as soon as its last asset is: when every source is cached already, before this returns.</remarks>
    public void LoadFromReceipt(LoadReceipt receipt, string label, Action? success)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (!receipt.HasSources) return;
        if (!loadOpers.TryAdd(label, new LoadOperation(false, 0)))
        {
            Log.Error($"asset batch \"{label}\" was started twice; the second one loads nothing");
            return;
        }
        new Batch(this, receipt.Sources!.ToArray(), label, success).Start();
    }

    public string GetReceiptLabel(LoadReceipt receipt) => receipt.Label;

    public string GetReceiptGroupLabel(string groupLabel) => "group_" + groupLabel + "_receipt";

    /// <summary>The progress of the batch <paramref name="label"/>; not done and 0 when there is none.</summary>
    public LoadOperation GetReceiptProgress(string label) =>
        loadOpers.TryGetValue(label, out LoadOperation operation) ? operation : new LoadOperation(false, 0);

    /// <summary>The cached asset of key <paramref name="label"/>; null when it is not cached.</summary>
    /// <exception cref="InvalidCastException">The cached asset is not a <typeparamref name="T"/>.</exception>
    public T? GetResource<T>(string label) where T : class
    {
        if (!originResources.TryGetValue(label, out object? asset)) return null;
        return asset as T ?? throw new InvalidCastException($"asset \"{label}\" is a {asset.GetType().Name}, not a {typeof(T).Name}");
    }

    /// <summary>The sprite <paramref name="label"/> of the cached sprite atlas <paramref name="atlas"/>; null when either is missing.</summary>
    public Sprite? GetSpriteFromAtlas(string atlas, string label) =>
        spriteAtlases.TryGetValue(atlas, out SpriteAtlas? found) ? found.GetSprite(label) : null;

    private AssetOperation? StartLoad<T>(string label) where T : class
    {
        ArgumentNullException.ThrowIfNull(label);
        if (originResources.ContainsKey(label)) return null;
        AssetHandle<T> handle = GameAssets.LoadAsync<T>(label);
        handle.Completed += _ => OnLoadCompleted(label, handle);
        return handle;
    }

    private void OnLoadCompleted<T>(string label, AssetHandle<T> handle) where T : class
    {
        if (this == null || handle.Status != AssetStatus.Succeeded || handle.Result is null) return;
        // Two loads of one key started before either ended: the first result stays.
        if (!originResources.TryAdd(label, handle.Result)) return;
        if (handle.Result is SpriteAtlas atlas) spriteAtlases[label] = atlas;
    }

    /// <summary>One receipt's loads; checked again each time one of them ends, so it ends in the frame its last asset loads.</summary>
    private sealed class Batch(ResourceManager owner, LoadSource[] sources, string label, Action? success)
    {
        private readonly List<(string Key, AssetOperation Load)> loads = new();
        private bool ended;

        public void Start()
        {
            foreach (LoadSource source in sources)
            {
                AssetOperation? load = owner.StartLoad<object>(source.Name);
                if (load is not null) loads.Add((source.Name, load));
            }
            // Subscribed after the cache's own handler, so a finished load is cached when it is counted.
            foreach ((_, AssetOperation load) in loads) load.Completed += _ => Check();
            Check();
        }

        private void Check()
        {
            if (ended || owner == null) return;
            int cached = 0;
            foreach (LoadSource source in sources)
                if (owner.originResources.ContainsKey(source.Name)) cached++;
            if (cached == sources.Length)
            {
                ended = true;
                owner.loadOpers[label] = new LoadOperation(true, 1);
                success?.Invoke();
                return;
            }
            float percent = (float)cached / sources.Length;
            foreach ((string key, AssetOperation load) in loads)
            {
                if (load.Status != AssetStatus.Failed || owner.originResources.ContainsKey(key)) continue;
                ended = true;
                owner.Fail(label, percent, load.Error ?? $"asset \"{key}\" failed to load");
                return;
            }
            owner.loadOpers[label] = new LoadOperation(false, percent);
        }
    }

    private void Fail(string label, float percent, string error)
    {
        loadOpers[label] = new LoadOperation(true, percent, error);
        Log.Error($"asset batch \"{label}\" failed: {error}");
    }

    private static AssetType CatalogTypeOf<T>() => typeof(T) switch
    {
        var t when t == typeof(TextAsset) => AssetType.TextAsset,
        var t when t == typeof(SpriteAtlas) => AssetType.SpriteAtlas,
        var t when t == typeof(Sprite) => AssetType.Sprite,
        var t when t == typeof(AudioClip) => AssetType.AudioClip,
        var t when t == typeof(Material) => AssetType.Material,
        var t when t == typeof(ObjectTemplate) => AssetType.Template,
        var t when t == typeof(Engine.World2D.Rigs.RigData) => AssetType.Rig,
        _ => throw new ArgumentException($"{typeof(T).Name} is not an asset class of the catalogue; name the catalogue type instead"),
    };
}
