using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The base of every manager: one component on one scene object, reachable through the static
/// <see cref="Instance"/> of its own class. When the object is created the first object of the class takes
/// <see cref="Instance"/> and every object runs <see cref="PreInit"/>; on its first frame it runs
/// <see cref="Init"/>, survives scene changes and registers with <see cref="SingletonDestroyer"/>; when it is
/// destroyed it runs <see cref="Release"/> and empties <see cref="Instance"/>. The engine runs the creation
/// step of every object of a scene before any first-frame step, so every <see cref="PreInit"/> of a scene
/// comes before any <see cref="Init"/>. A class that overrides <see cref="Start"/> without calling the base
/// replaces the first-frame step: its <see cref="Init"/> never runs, and it neither survives nor registers.
/// </summary>
public abstract class SingletonObject<T> : Behaviour where T : SingletonObject<T>
{
    // Set from a service thread by some managers and polled once a frame by the boot routine.
    private volatile bool isInitialized;

    static SingletonObject() => StaticState.RegisterReset(static () => Instance = null);

    /// <summary>The manager object of class <typeparamref name="T"/>; null before it exists and after it is destroyed.</summary>
    public static T? Instance { get; set; }

    /// <summary>The manager has finished its set-up; set by the manager itself, never set back.</summary>
    public bool IsInitialized
    {
        get => isInitialized;
        set => isInitialized = value;
    }

    public abstract void PreInit();

    public abstract void Init();

    public abstract void Release();

    protected override void Awake()
    {
        if (Instance == null) Instance = (T)this;
        PreInit();
    }

    protected override void Start()
    {
        Init();
        DontDestroyOnLoad(GameObject);
        SingletonDestroyer.AddManager(GameObject);
    }

    protected override void OnDestroy()
    {
        Release();
        // A second object of the class never owned the instance, so its end leaves the first one in place.
        if (ReferenceEquals(Instance, this)) Instance = null;
        SingletonDestroyer.OnManagerDestroy();
    }
}
