using Engine.Core;
using Engine.Scenes;

namespace Game.Frame;

/// <summary>
/// Every scene change goes through here. <see cref="Loading"/> stores the target scene, its load mode and the
/// receipt of what it needs, then adds the small scene "Loading", whose routine prepares the receipt, loads
/// the target without activating it (<see cref="LoadSceneAsync"/>), activates it and unloads "Loading".
/// The load handle of every scene loaded here is kept by name until the scene is unloaded through here.
/// </summary>
public static class SceneUtil
{
    public const string LoadingScene = "Loading";

    private static readonly Dictionary<string, SceneOperation?> sceneOpers = new(StringComparer.Ordinal);

    static SceneUtil() => StaticState.RegisterReset(static () =>
    {
        IsMatching = false;
        LoadMode = LoadSceneMode.Single;
        LoadSceneName = "";
        CurrentLoadReceipt = default;
        sceneOpers.Clear();
    });

    public static bool IsMatching { get; private set; }

    /// <summary>The load mode of the pending target scene.</summary>
    public static LoadSceneMode LoadMode { get; private set; } = LoadSceneMode.Single;

    /// <summary>The name of the pending target scene.</summary>
    public static string LoadSceneName { get; private set; } = "";

    /// <summary>What the pending target scene needs prepared.</summary>
    public static LoadReceipt CurrentLoadReceipt { get; private set; }

    /// <summary>Stores the pending change and adds the loading scene on top of the open ones.</summary>
    public static void Loading(string loadName, LoadReceipt loadReceipt, LoadSceneMode mode, bool isMatching)
    {
        ArgumentNullException.ThrowIfNull(loadName);
        LoadMode = mode;
        LoadSceneName = loadName;
        CurrentLoadReceipt = loadReceipt;
        LoadScene(LoadingScene, LoadSceneMode.Additive, isMatching);
    }

    public static void Matching(string sceneName, LoadReceipt receipt, LoadSceneMode mode) =>
        Loading(sceneName, receipt, mode, true);

    /// <summary>Loads scene <paramref name="name"/>, activated as soon as it is loaded, and keeps its handle.</summary>
    public static void LoadScene(string name, LoadSceneMode mode, bool isMatching)
    {
        IsMatching = isMatching;
        sceneOpers[name] = SceneManager.LoadSceneAsync(name, mode);
    }

    /// <summary>Loads scene <paramref name="name"/> without activating it and keeps its handle; the caller activates it through the handle.</summary>
    public static void LoadSceneAsync(string name, LoadSceneMode mode)
    {
        IsMatching = false;
        SceneOperation operation = SceneManager.LoadSceneAsync(name, mode);
        operation.AllowSceneActivation = false;
        sceneOpers[name] = operation;
    }

    /// <summary>The kept handle of scene <paramref name="name"/>; false for a scene never loaded here or already unloaded.</summary>
    public static bool TryGetLoadSceneOperationHandle(string name, out SceneOperation? handle)
    {
        handle = sceneOpers.GetValueOrDefault(name);
        return handle is not null;
    }

    /// <summary>
    /// Unloads scene <paramref name="name"/> through its kept handle and calls <paramref name="completed"/> when the
    /// unload is done; the handle is dropped at once. A scene without a handle is left alone and
    /// <paramref name="completed"/> is never called.
    /// </summary>
    public static void UnLoadSceneAsync(string name, Action? completed)
    {
        if (!sceneOpers.TryGetValue(name, out SceneOperation? handle) || handle is null) return;
        SceneOperation unload = handle.Scene is { } scene ? SceneManager.UnloadSceneAsync(scene) : SceneManager.UnloadSceneAsync(name);
        if (completed is not null) unload.Completed += _ => completed();
        sceneOpers[name] = null;
    }
}
