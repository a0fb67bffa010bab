using Engine.Core;
using Engine.Diagnostics;

namespace Game.UI.Kit;

/// <summary>
/// Every screen by its resource key: registering one registers its template under that key (registrations last
/// for the process, as templates do), and <see cref="Open"/> makes a copy under the screen's canvas.
/// </summary>
public static class ScreenRegistry
{
    private static readonly Dictionary<string, IScreenDefinition> definitions = new(StringComparer.Ordinal);

    /// <summary>The registered keys, in registration order.</summary>
    public static IReadOnlyCollection<string> Keys => definitions.Keys;

    /// <summary>Registers (or replaces) the screen and its template under its key.</summary>
    public static void Register(IScreenDefinition definition)
    {
        definitions[definition.Key] = definition;
        Templates.Register(definition.Key, definition.Build);
    }

    public static bool IsRegistered(string key) => definitions.ContainsKey(key);

    /// <summary>The screen's canvas layer; <see cref="KeyNotFoundException"/> for a key nobody registered.</summary>
    public static CanvasLayer LayerOf(string key) =>
        definitions.TryGetValue(key, out IScreenDefinition? definition) ? definition.Layer : throw new KeyNotFoundException($"no screen \"{key}\" is registered");

    /// <summary>
    /// Makes the screen of <paramref name="key"/> as the last child of its canvas (the first loaded object named
    /// as its layer), else of <paramref name="fallbackParent"/>, else as a root with a log line.
    /// </summary>
    public static GameObject Open(string key, Transform? fallbackParent = null)
    {
        string canvas = LayerOf(key).ObjectName();
        Transform? parent = GameObject.Find(canvas)?.Transform ?? fallbackParent;
        if (parent is null) Log.Warning($"screen \"{key}\": no \"{canvas}\" is loaded; it opens as a root object");
        return Templates.Instantiate(key, parent);
    }
}
