using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The registry of the manager objects that survive scene changes, in registration order, with a count of
/// manager destructions since the last registration. It only refers to the objects; the engine owns them.
/// </summary>
public static class SingletonDestroyer
{
    private static int objectCount;
    private static int destroyedCount;
    private static readonly List<GameObject> dontDestroyOnLoadObjects = new();

    static SingletonDestroyer() => StaticState.RegisterReset(static () =>
    {
        objectCount = 0;
        destroyedCount = 0;
        dontDestroyOnLoadObjects.Clear();
    });

    /// <summary>Managers in the list at the last <see cref="AddManager"/>.</summary>
    public static int ObjectCount => objectCount;

    /// <summary>Manager destructions counted since the last <see cref="AddManager"/>.</summary>
    public static int DestroyedCount => destroyedCount;

    public static IReadOnlyList<GameObject> DontDestroyOnLoadObjects => dontDestroyOnLoadObjects;

    /// <summary>Registers a manager's object once and starts a new count.</summary>
    public static void AddManager(GameObject mgr)
    {
        ArgumentNullException.ThrowIfNull(mgr);
        if (!dontDestroyOnLoadObjects.Exists(o => ReferenceEquals(o, mgr))) dontDestroyOnLoadObjects.Add(mgr);
        objectCount = dontDestroyOnLoadObjects.Count;
        destroyedCount = 0;
    }

    public static void OnManagerDestroy() => destroyedCount++;

    public static bool IsAllDestroyed() => objectCount == destroyedCount;

    /// <summary>Destroys every listed object that still exists, in list order, and empties the list; the counts stay.</summary>
    public static void ClearManagers()
    {
        foreach (GameObject manager in dontDestroyOnLoadObjects)
            if (manager) EngineObject.Destroy(manager);
        dontDestroyOnLoadObjects.Clear();
    }
}
