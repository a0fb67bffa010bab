using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its ordered root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False once the scene has been unloaded (or replaced by a single load).</summary>
    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => roots.Count;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    /// <summary>Adds the root objects, in order, to <paramref name="results"/> (not cleared first).</summary>
    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(roots);

    public override string ToString() => Name;
}

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every open scene; objects that survive scene loads stay.</summary>
    Single,
    /// <summary>The new scene is added to the open ones.</summary>
    Additive,
}
