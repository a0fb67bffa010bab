using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// The running world's asset manager, for game code. The app opens it with the assets folder from its
/// settings (<see cref="Open"/>); otherwise the first use finds the folder (<see cref="AssetsFolder.Find(string?)"/>).
/// Queued loads advance once a frame, right after input, so a routine waiting on a load resumes in the
/// frame the load ends. Each world has its own manager and cache.
/// </summary>
public static class GameAssets
{
    public static AssetManager Manager
    {
        get
        {
            Holder holder = World.Require().GetService<Holder>();
            return holder.Manager ?? Use(new AssetManager(AssetCatalog.Load(AssetsFolder.Find())));
        }
    }

    /// <summary>Opens the catalogue of <paramref name="assetsFolder"/> (found when null) as the world's manager.</summary>
    public static AssetManager Open(string? assetsFolder = null) =>
        Use(new AssetManager(AssetCatalog.Load(AssetsFolder.Find(assetsFolder))));

    /// <summary>Makes <paramref name="manager"/> the world's manager and drives it from the frame loop.</summary>
    public static AssetManager Use(AssetManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        World world = World.Require();
        Holder holder = world.GetService<Holder>();
        if (holder.Manager is null) world.AddFrameHook(FramePoint.AfterInput, holder.Update);
        holder.Manager = manager;
        return manager;
    }

    public static AssetHandle<T> LoadAsync<T>(string key) where T : class => Manager.LoadAsync<T>(key);

    public static AssetBatchHandle LoadLabelAsync(string label) => Manager.LoadLabelAsync(label);

    public static AssetBatchHandle LoadKeysAsync(IEnumerable<string> keys) => Manager.LoadKeysAsync(keys);

    public static T? Get<T>(string key) where T : class => Manager.Get<T>(key);

    public static void Release(string key) => Manager.Release(key);

    private sealed class Holder
    {
        public AssetManager? Manager;

        public void Update() => Manager?.Update();
    }
}
