namespace Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is declared in code by a builder that lays out its objects: every object made
/// while the builder runs belongs to the scene being loaded. Registrations last for the process;
/// registering a name again replaces its builder.
/// </summary>
public static class SceneRegistry
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);

    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        lock (Gate) Builders[name] = builder;
    }

    public static void Register(string name, Action builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Register(name, _ => builder());
    }

    public static bool Contains(string name)
    {
        lock (Gate) return Builders.ContainsKey(name);
    }

    internal static Action<Scene>? Find(string name)
    {
        lock (Gate) return Builders.GetValueOrDefault(name);
    }
}
