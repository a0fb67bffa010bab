using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// A scene object: a name, a tag, an own active flag, a <see cref="Core.Transform"/> in a hierarchy and
/// an ordered list of components. A new object is a root of the scene being built (inside a scene
/// builder) or of the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    internal readonly List<Component> components = new(2);
    internal Transform transform;
    internal Scene scene;
    internal bool activeSelf = true, activeInHierarchy = true, destroyQueued;
    private string name;
    private string tag = DefaultTag;

    public GameObject(string name = "GameObject")
    {
        World world = World.Require();
        this.name = name;
        transform = Component.Construct<Transform>(this);
        components.Add(transform);
        scene = world.Scenes.SceneForNewObjects;
        scene.roots.Add(this);
    }

    /// <summary>Makes the object and adds components of the given types, in order.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (Type type in componentTypes) AddComponent(type);
    }

    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? DefaultTag : value;
    }

    public bool CompareTag(string other) => string.Equals(tag, other, StringComparison.Ordinal);

    public Transform Transform => transform;

    public Scene Scene => scene;

    /// <summary>The object's own flag, as last given to <see cref="SetActive"/>.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all of its ancestors are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Shows or hides the object; behaviours that become active get OnEnable, those that stop get OnDisable and lose their routines.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        World.Require().RefreshActive(this);
    }

    public int ComponentCount => components.Count;

    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        if (typeof(Transform).IsAssignableFrom(typeof(T))) return (T)(Component)ReplaceTransform(typeof(T));
        T component = Component.Construct<T>(this);
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ThrowIfDestroyed();
        if (typeof(Transform).IsAssignableFrom(type)) return ReplaceTransform(type);
        Component component = Component.Construct(type, this);
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Adds this object's components of type <typeparamref name="T"/> to <paramref name="results"/> (not cleared first).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed) results.Add(match);
    }

    /// <summary>The first match on this object or its descendants, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        List<Transform> children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            T? found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>Adds every match on this object and its descendants, depth first, to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        List<Transform> children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first match on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.GameObject.activeInHierarchy) continue;
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first object active in the hierarchy with exactly this name, in any loaded scene, or null.</summary>
    public static GameObject? Find(string name) => World.Require().Scenes.FindActiveByName(name);

    private void Attach(Component component)
    {
        components.Add(component);
        World.Require().OnComponentAdded(component);
    }

    private Transform ReplaceTransform(Type type)
    {
        if (type == typeof(Transform) || transform.GetType() != typeof(Transform))
            throw new InvalidOperationException($"\"{name}\" already has a {transform.GetType().Name}");
        var replacement = (Transform)Component.Construct(type, this);
        replacement.TakeOver(transform);
        transform.destroyed = true;
        transform = replacement;
        components[0] = replacement;
        return replacement;
    }

    private void ThrowIfDestroyed()
    {
        if (destroyed) throw new InvalidOperationException($"\"{name}\" has been destroyed; it can't take new components");
    }
}
