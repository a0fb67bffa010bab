/*
 * Keeps a world's open scenes and carries out queued loads and unloads at the start of a frame.
 * Requests only append a SceneOperation; Step later passes each to Activate, which runs the
 * registered builder, or to Unload, and both end in Finish, which wakes waiting routines and
 * handlers. While a builder runs, its scene sits on the building stack and receives new objects
 * instead of the active scene. Objects kept alive across loads move to a separate scene outside
 * the loaded list, which is why a single load does not destroy them.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>The open scenes of one world, the survivors' scene and the pending load and unload operations.</summary>
internal sealed class SceneCollection
{
    private const string StartSceneName = "Untitled";

    private readonly World world;
    private readonly List<Scene> loaded = new();
    private readonly List<SceneOperation> operations = new();
    private readonly List<Scene> building = new();
    /// <summary>
    /// Created by the first KeepAlive and never put in the loaded list.
    /// </summary>
    private Scene? survivors;

    public SceneCollection(World world)
    {
        this.world = world;
        Active = new Scene(StartSceneName);
        // Starts with an open, empty scene, so objects made before any load have one to join.
        loaded.Add(Active);
    }

    public Scene Active { get; private set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene a new object joins: the one a builder is laying out, else the active scene.</summary>
    public Scene SceneForNewObjects => building.Count > 0 ? building[^1] : Active;

    public Scene? FindByName(string name)
    {
        foreach (Scene s in loaded)
            if (s.Name == name) return s;
        return survivors is not null && survivors.Name == name ? survivors : null;
    }

    public bool SetActive(Scene scene)
    {
        // The list check also refuses the survivors' scene, whose IsLoaded is true, and scenes of
        // another world.
        if (!scene.IsLoaded || !loaded.Contains(scene)) return false;
        Active = scene;
        return true;
    }

    public void KeepAlive(GameObject root)
    {
        survivors ??= new Scene(SceneManager.SurvivorsSceneName);
        // An object already there keeps its place, be it a root or a child; going on would list a
        // root twice.
        if (ReferenceEquals(root.scene, survivors)) return;
        root.transform.Detach();
        SetScene(root.transform, survivors);
        survivors.roots.Add(root);
    }

    public GameObject? FindActiveByName(string name)
    {
        foreach (Scene s in loaded)
        {
            GameObject? found = FindActive(s, name);
            if (found is not null) return found;
        }
        return survivors is null ? null : FindActive(survivors, name);
    }

    public SceneOperation RequestLoad(string name, LoadSceneMode mode)
    {
        // An unknown name fails at the request, not frames later.
        if (SceneRegistry.Find(name) is null) throw new ArgumentException($"no scene is registered under \"{name}\"", nameof(name));
        var operation = new SceneOperation(name, mode, isUnload: false);
        operations.Add(operation);
        return operation;
    }

    public SceneOperation RequestUnload(string name, Scene? scene)
    {
        // With no scene given, the name is looked up when the unload runs. Unload does not read
        // the mode.
        var operation = new SceneOperation(name, LoadSceneMode.Additive, isUnload: true) { Scene = scene };
        operations.Add(operation);
        return operation;
    }

    /// <summary>Once per frame, at its start: advances every pending operation in request order.</summary>
    public void Step()
    {
        if (operations.Count == 0) return;
        // A copy, because operations remove themselves and builders or handlers may request more;
        // those wait for the next Step.
        SceneOperation[] pending = operations.ToArray();
        foreach (SceneOperation op in pending)
        {
            if (op.IsUnload) Unload(op);
            else if (!op.Loaded)
            {
                // A load with activation allowed passes this mark and is built in the same Step.
                // One held back stays at 0.9 and is checked again on each later Step.
                op.Loaded = true;
                op.Progress = 0.9f;
                if (op.AllowSceneActivation) Activate(op);
            }
            else if (op.AllowSceneActivation) Activate(op);
        }
    }

    /// <summary>Destroys every object of every scene, survivors included, with their callbacks.</summary>
    public void DestroyAll()
    {
        foreach (Scene s in loaded.ToArray()) DestroyObjectsOf(s);
        if (survivors is not null) DestroyObjectsOf(survivors);
        // Cleared last, so requests made by destroy callbacks are dropped too.
        operations.Clear();
    }

    private void Activate(SceneOperation op)
    {
        operations.Remove(op);
        // Looked up again here, so a builder registered after the request is the one that runs.
        Action<Scene>? builder = SceneRegistry.Find(op.SceneName);
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (Scene old in loaded.ToArray())
            {
                DestroyObjectsOf(old);
                old.IsLoaded = false;
            }
            loaded.Clear();
        }
        var scene = new Scene(op.SceneName);
        loaded.Add(scene);
        // An additive load leaves the active scene as it is while others are open.
        if (op.Mode == LoadSceneMode.Single || loaded.Count == 1) Active = scene;
        world.BeginBuild();
        building.Add(scene);
        // A failing builder is only logged: the scene stays open with what was laid out, and the
        // operation still finishes. The finally block takes the scene off the stack, or later
        // objects would keep joining it.
        try { builder?.Invoke(scene); }
        catch (Exception e) { Log.Error($"the builder of scene \"{op.SceneName}\" failed", e); }
        finally
        {
            building.RemoveAt(building.Count - 1);
            world.EndBuild();
        }
        // Set before Finish, whose handlers may read it.
        op.Scene = scene;
        op.Finish();
    }

    private void Unload(SceneOperation op)
    {
        operations.Remove(op);
        Scene? scene = op.Scene ?? loaded.Find(s => s.Name == op.SceneName);
        // The scene may have closed since the request; the operation still finishes, so a routine
        // waiting for it resumes.
        if (scene is null || !scene.IsLoaded || !loaded.Contains(scene))
            Log.Warning($"unload of scene \"{op.SceneName}\": it is not open");
        else
        {
            op.Scene = scene;
            Remove(scene);
        }
        op.Finish();
    }

    private void Remove(Scene scene)
    {
        DestroyObjectsOf(scene);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (!ReferenceEquals(Active, scene)) return;
        // Keeps Active an open scene: removing active A from A, B activates B, and removing the
        // last one opens an empty start scene.
        if (loaded.Count == 0) loaded.Add(new Scene(StartSceneName));
        Active = loaded[0];
    }

    private void DestroyObjectsOf(Scene scene)
    {
        // Iterates over a copy, so changes to the root list during destruction do not break the
        // loop.
        foreach (GameObject root in scene.roots.ToArray()) world.DestroyNow(root);
    }

    private static void SetScene(Transform t, Scene scene)
    {
        t.GameObject.scene = scene;
        // Each object holds its own scene reference, so the whole subtree is updated.
        foreach (Transform child in t.children) SetScene(child, scene);
    }

    private static GameObject? FindActive(Scene scene, string name)
    {
        foreach (GameObject root in scene.roots)
        {
            GameObject? found = FindActive(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        // An inactive object hides its whole subtree. The search is depth first: an object before
        // its children, and one child's subtree before the next child.
        if (!go.activeInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (Transform child in go.transform.children)
        {
            GameObject? found = FindActive(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }
}
