namespace Engine.Core;

/// <summary>
/// Object templates by key: a builder registered under a catalogue key makes a fresh hierarchy each
/// time the key is instantiated. Registrations last for the process; registering a key again replaces it.
/// </summary>
public static class Templates
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);

    public static void Register(string key, Func<GameObject> builder)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(builder);
        lock (Gate) Builders[key] = builder;
    }

    public static bool Contains(string key)
    {
        lock (Gate) return Builders.ContainsKey(key);
    }

    /// <summary>
    /// Builds the template of <paramref name="key"/>; Awake and OnEnable of its behaviours run once the
    /// whole hierarchy is built and placed under <paramref name="parent"/> (local values kept unless
    /// <paramref name="worldPositionStays"/>).
    /// </summary>
    /// <exception cref="KeyNotFoundException">No template is registered under the key.</exception>
    public static GameObject Instantiate(string key, Transform? parent = null, bool worldPositionStays = false)
    {
        Func<GameObject>? builder;
        lock (Gate) Builders.TryGetValue(key, out builder);
        if (builder is null) throw new KeyNotFoundException($"no object template is registered under \"{key}\"");
        World world = World.Require();
        world.BeginBuild();
        try
        {
            GameObject root = builder() ?? throw new InvalidOperationException($"the template builder of \"{key}\" made nothing");
            if (parent is not null) root.Transform.SetParent(parent, worldPositionStays);
            return root;
        }
        finally
        {
            world.EndBuild();
        }
    }
}
