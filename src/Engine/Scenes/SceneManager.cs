using Engine.Core;

namespace Engine.Scenes;

/// <summary>Loading, unloading and looking up the running world's scenes.</summary>
public static class SceneManager
{
    /// <summary>The name of the scene that holds the objects that survive scene loads.</summary>
    public const string SurvivorsSceneName = "DontDestroyOnLoad";

    private static SceneCollection Scenes => World.Require().Scenes;

    /// <summary>The scene new objects go to; a single load makes the loaded scene active.</summary>
    public static Scene ActiveScene => Scenes.Active;

    /// <summary>Scenes open now, in load order, without the survivors' scene.</summary>
    public static int SceneCount => Scenes.Loaded.Count;

    public static Scene GetSceneAt(int index) => Scenes.Loaded[index];

    /// <summary>The first open scene of that name (the survivors' scene included), or null.</summary>
    public static Scene? GetSceneByName(string name) => Scenes.FindByName(name);

    public static bool SetActiveScene(Scene scene) => Scenes.SetActive(scene);

    /// <summary>Starts loading a registered scene; it is built at the start of a later frame (see <see cref="SceneOperation"/>).</summary>
    /// <exception cref="ArgumentException">No builder is registered under <paramref name="name"/>.</exception>
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.RequestLoad(name, mode);

    /// <summary>
    /// Starts unloading the first open scene of that name: at the next frame start its objects are
    /// destroyed (with their callbacks) and the operation is done. A name that is not open finishes with a warning.
    /// </summary>
    public static SceneOperation UnloadSceneAsync(string name) => Scenes.RequestUnload(name, null);

    public static SceneOperation UnloadSceneAsync(Scene scene) => Scenes.RequestUnload(scene.Name, scene);
}
