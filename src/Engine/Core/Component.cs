/*
 * Ties each component to one owning scene object for life and forwards name, tag and component
 * lookups to it. Construct leaves the owner in a per-thread field, and the base constructor takes
 * it from there, so subclasses need no owner parameter. Construct only builds the instance; adding
 * it to the owner's list is left to the caller.
 */
namespace Engine.Core;

/// <summary>
/// Something attached to a scene object. Components are made only by <see cref="GameObject.AddComponent{T}"/>
/// (or by cloning); <see cref="GameObject"/> is already set when the constructor runs.
/// </summary>
public abstract class Component : EngineObject
{
    [ThreadStatic] private static GameObject? constructingFor;

    private readonly GameObject gameObject;

    protected Component()
    {
        gameObject = constructingFor
            ?? throw new InvalidOperationException($"{GetType().Name} is a component: make it with GameObject.AddComponent, not with new");
        // Cleared at once, so a plain new of another component in a subclass constructor's body
        // throws instead of taking this owner.
        constructingFor = null;
    }

    public GameObject GameObject => gameObject;

    /// <summary>
    /// Read through the owner on each call, because adding a Transform subclass replaces the
    /// owner's transform.
    /// </summary>
    public Transform Transform => gameObject.Transform;

    public override string Name
    {
        get => gameObject.Name;
        // Renames the owner, so its other components report the new name too.
        set => gameObject.Name = value;
    }

    public string Tag
    {
        get => gameObject.Tag;
        set => gameObject.Tag = value;
    }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    internal static T Construct<T>(GameObject owner) where T : Component, new()
    {
        constructingFor = owner;
        // The finally clears the owner even when construction fails before the base constructor
        // has taken it.
        try { return new T(); }
        finally { constructingFor = null; }
    }

    internal static Component Construct(Type type, GameObject owner)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        constructingFor = owner;
        try
        {
            // Non-public parameterless constructors are accepted here.
            return (Component)(Activator.CreateInstance(type, nonPublic: true)
                ?? throw new InvalidOperationException($"{type.Name} could not be made"));
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            // Rethrows the constructor's own exception with its stack trace, not the reflection
            // wrapper; the throw after it only satisfies the compiler.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
        finally { constructingFor = null; }
    }
}
