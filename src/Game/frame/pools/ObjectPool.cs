using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.World2D.Particles;

namespace Game.Frame;

/// <summary>
/// Pools of ready-made instances of catalogue object templates, keyed by the template's key (the pool's
/// label). A pool is filled once, one instance after another, and never grows: a caller that finds it empty
/// gets null. Free instances are inactive children of the pool manager's object, which survives scene changes.
/// A pool whose template cannot be made ends its filling done with an error and a log line.
/// </summary>
public sealed class ObjectPool : SingletonObject<ObjectPool>
{
    private readonly Dictionary<string, LoadOperation> poolOper = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConcurrentQueue<GameObject>> poolData = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<GameObject> despawnScheduleQueue = new();

    // The free instances of every pool, so that a return asks whether an instance is free without walking its
    // queue (walking a concurrent queue makes every later return allocate a new segment).
    private readonly HashSet<GameObject> freeInstances = new(ReferenceEqualityComparer.Instance);
    private readonly object poolLock = new();
    private readonly List<ScheduledRelease> scheduledReleases = new();
    private World? releaseWorld;
    private Action? queueDueReleases;

    public override void PreInit() { }

    public override void Init() => IsInitialized = true;

    /// <summary>Hands every free instance back (destroys it) and forgets every pool; instances that are out stay.</summary>
    public override void Release()
    {
        foreach (ConcurrentQueue<GameObject> free in poolData.Values)
            DestroyAll(free);
        poolData.Clear();
        poolOper.Clear();
    }

    /// <summary>
    /// Makes the pool <paramref name="label"/> with <paramref name="capacity"/> instances, unless it exists (then nothing
    /// happens and <paramref name="createCompleted"/> is not called). With a <paramref name="budget"/>, an instance is
    /// made only while the budget allows in a frame, the rest in the frames after.
    /// </summary>
    public void CreatePool(string label, int capacity, Action? createCompleted, FrameBudget? budget = null)
    {
        ArgumentNullException.ThrowIfNull(label);
        StartCoroutine(ProcCreatePool(label, capacity, createCompleted, budget));
    }

    /// <summary>Makes the pool of every source of <paramref name="receipt"/>, one after another; an empty receipt does nothing.</summary>
    public void CreatePoolFromReceipt(LoadReceipt receipt, Action? success)
    {
        if (!receipt.HasSources) return;
        StartCoroutine(ProcCreatePoolFromReceipt(receipt.Label, receipt.Sources!.ToArray(), success));
    }

    /// <summary>Adds half as many instances as the pool has free (at least one), then calls <paramref name="scaleCompleted"/>.</summary>
    public void ScalePool(string label, Action? scaleCompleted)
    {
        if (!poolData.TryGetValue(label, out ConcurrentQueue<GameObject>? free)) return;
        StartCoroutine(ProcInstantiate(label, Math.Max(1, free.Count / 2), scaleCompleted));
    }

    public LoadOperation GetPoolProgress(string label) =>
        poolOper.TryGetValue(label, out LoadOperation operation) ? operation : new LoadOperation(false, 0);

    public LoadOperation GetReceiptProgress(LoadReceipt receipt) => GetPoolProgress(receipt.Label);

    public bool ContainsPool(string name) => poolData.ContainsKey(name);

    /// <summary>Destroys the pool's free instances and forgets the pool.</summary>
    public void DeletePool(string label)
    {
        if (!poolData.Remove(label, out ConcurrentQueue<GameObject>? free)) return;
        DestroyAll(free);
        poolOper.Remove(label);
    }

    /// <summary>
    /// Takes a free instance of pool <paramref name="label"/>, puts it under <paramref name="parent"/> at the world
    /// origin without rotation and activates it; null when the pool is missing or empty. With
    /// <paramref name="autoSetZeroScale"/> a zero in the local scale becomes 1 and x and y turn positive.
    /// </summary>
    public GameObject? GetObject(string label, Transform? parent, bool autoSetZeroScale)
    {
        if (!poolData.TryGetValue(label, out ConcurrentQueue<GameObject>? free)) return null;
        if (!free.TryDequeue(out GameObject? instance)) return null;
        freeInstances.Remove(instance);
        if (!instance) return null;
        Transform transform = instance.Transform;
        transform.SetParent(parent, worldPositionStays: true);
        transform.Position = Vector3.Zero;
        transform.RotationZ = 0;
        if (autoSetZeroScale)
        {
            Vector3 scale = transform.LocalScale;
            transform.LocalScale = new Vector3(
                scale.X == 0 ? 1 : Math.Abs(scale.X),
                scale.Y == 0 ? 1 : Math.Abs(scale.Y),
                scale.Z == 0 ? 1 : scale.Z);
        }
        instance.SetActive(true);
        instance.GetComponent<ParticleSystem>()?.Play(withChildren: true);
        return instance;
    }

    /// <summary>
    /// Returns an instance to its pool at once, deactivated. An empty object or one without <see cref="ObjectPoolTag"/> is
    /// ignored, and so is an instance that is already free (it would otherwise be handed out twice).
    /// </summary>
    /// <exception cref="InvalidOperationException">The pool its tag names does not exist.</exception>
    public void ReleaseObject(GameObject? obj)
    {
        if (!obj) return;
        ObjectPoolTag? tag = obj!.GetComponent<ObjectPoolTag>();
        if (tag is null) return;
        if (!poolData.TryGetValue(tag.Label, out ConcurrentQueue<GameObject>? free))
            throw new InvalidOperationException($"\"{obj.Name}\" belongs to the pool \"{tag.Label}\", which does not exist");
        if (freeInstances.Contains(obj)) return;
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, worldPositionStays: true);
        obj.Transform.LocalPosition = Vector3.Zero;
        free.Enqueue(obj);
        freeInstances.Add(obj);
    }

    /// <summary>
    /// Returns an instance to its pool after <paramref name="delay"/> seconds of game time, as
    /// <see cref="ProcReleaseObject"/> run on the pool manager does, without making a routine for each return: the
    /// battle returns many objects a frame this way.
    /// </summary>
    public void ReleaseObject(GameObject obj, float delay)
    {
        // an inactive manager starts no routine (with its warning), so it schedules nothing either
        if (!GameObject.ActiveInHierarchy || World.Current is not { } world)
        {
            StartCoroutine(ProcReleaseObject(obj, delay));
            return;
        }
        if (!ReferenceEquals(releaseWorld, world))
        {
            releaseWorld = world;
            world.AddFrameHook(FramePoint.AfterRoutines, queueDueReleases ??= QueueDueReleases);
        }
        scheduledReleases.Add(new ScheduledRelease(obj, world.Clock.TimeAsDouble + delay, world.Clock.FrameCount + 1));
    }

    // The waits of the delayed returns, ended as a routine's wait for seconds ends: not in the frame it began, and once
    // the scaled time is due (with the same slack). Right after the frame's routines, as a routine's step would, the
    // due ones are queued in order for the next per-frame step; the waits end with the manager's object like routines.
    private void QueueDueReleases()
    {
        if (scheduledReleases.Count == 0) return;
        if (!this || !GameObject.ActiveInHierarchy)
        {
            scheduledReleases.Clear();
            return;
        }
        FrameClock clock = releaseWorld!.Clock;
        int kept = 0;
        for (int i = 0; i < scheduledReleases.Count; i++)
        {
            ScheduledRelease release = scheduledReleases[i];
            if (clock.FrameCount >= release.NotBeforeFrame && clock.TimeAsDouble + WaitSlackSeconds >= release.DueTime)
                despawnScheduleQueue.Enqueue(release.Instance);
            else
                scheduledReleases[kept++] = release;
        }
        scheduledReleases.RemoveRange(kept, scheduledReleases.Count - kept);
    }

    private const double WaitSlackSeconds = 1e-5;

    private readonly record struct ScheduledRelease(GameObject Instance, double DueTime, int NotBeforeFrame);

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then queues the instance for the pool manager's next per-frame step.</summary>
    public IEnumerator ProcReleaseObject(GameObject obj, float delay)
    {
        yield return new WaitForSeconds(delay);
        despawnScheduleQueue.Enqueue(obj);
    }

    protected override void Update()
    {
        while (despawnScheduleQueue.TryDequeue(out GameObject? obj))
        {
            try { ReleaseObject(obj); }
            catch (InvalidOperationException e) { Log.Error(e.Message); }
        }
    }

    private IEnumerator ProcCreatePool(string label, int capacity, Action? createCompleted, FrameBudget? budget = null)
    {
        bool isNew = false;
        lock (poolLock)
        {
            if (!poolData.ContainsKey(label))
            {
                poolData[label] = new ConcurrentQueue<GameObject>();
                poolOper[label] = capacity > 0 ? new LoadOperation(false, 0) : new LoadOperation(true, 1);
                isNew = true;
            }
        }
        if (!isNew) yield break;
        yield return ProcInstantiate(label, capacity, createCompleted, budget);
    }

    private IEnumerator ProcInstantiate(string label, int capacity, Action? createCompleted, FrameBudget? budget = null)
    {
        for (int i = 0; i < capacity; i++)
        {
            while (budget is not null && !budget.Allows()) yield return null;
            AssetHandle<ObjectTemplate> template = GameAssets.LoadAsync<ObjectTemplate>(label);
            if (!template.IsDone) yield return template;
            string? error = template.Error;
            GameObject? instance = null;
            if (template.Status == AssetStatus.Succeeded)
            {
                try { instance = template.Result!.Instantiate(Transform); }
                catch (Exception e) when (e is not OutOfMemoryException) { error = $"template \"{label}\" could not be made: {e.Message}"; }
            }
            if (instance is null)
            {
                // Every further request would fail the same way.
                FailPool(label, capacity, error ?? $"template \"{label}\" gave no object");
                break;
            }
            OnLoadCompleted(label, capacity, instance);
        }
        createCompleted?.Invoke();
    }

    private void OnLoadCompleted(string label, int capacity, GameObject instance)
    {
        instance.SetActive(false);
        ObjectPoolTag tag = instance.GetComponent<ObjectPoolTag>() ?? instance.AddComponent<ObjectPoolTag>();
        tag.Label = label;
        if (!poolData.TryGetValue(label, out ConcurrentQueue<GameObject>? free))
        {
            EngineObject.Destroy(instance); // the pool was deleted while it filled
            return;
        }
        free.Enqueue(instance);
        freeInstances.Add(instance);
        int count = free.Count;
        poolOper[label] = new LoadOperation(count >= capacity, Math.Min(1f, (float)count / capacity));
        PrepareParticles(instance);
    }

    /// <summary>Plays and stops every particle system once, so that its first real use starts clean.</summary>
    private static void PrepareParticles(GameObject instance)
    {
        ParticleSystem[] systems = instance.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        if (systems.Length == 0) return;
        Transform? parent = instance.Transform.Parent;
        instance.Transform.SetParent(null, worldPositionStays: true);
        foreach (ParticleSystem system in systems)
        {
            GameObject owner = system.GameObject;
            bool wasActive = owner.ActiveSelf;
            owner.SetActive(true);
            system.Play(withChildren: true);
            system.Stop(withChildren: true, clear: true);
            owner.SetActive(wasActive);
        }
        instance.Transform.SetParent(parent, worldPositionStays: true);
    }

    private void FailPool(string label, int capacity, string error)
    {
        int count = poolData.TryGetValue(label, out ConcurrentQueue<GameObject>? free) ? free.Count : 0;
        poolOper[label] = new LoadOperation(true, Math.Min(1f, (float)count / capacity), error);
        Log.Error($"object pool \"{label}\" stays at {count} of {capacity}: {error}");
    }

    private IEnumerator ProcCreatePoolFromReceipt(string label, LoadSource[] sources, Action? success)
    {
        if (!poolOper.TryAdd(label, new LoadOperation(false, 0)))
        {
            Log.Error($"pool batch \"{label}\" was started twice; the second one makes nothing");
            yield break;
        }
        foreach (LoadSource source in sources)
        {
            yield return ProcCreatePool(source.Name, source.Count, null);
            poolOper[label] = new LoadOperation(false, (float)CountDone(sources) / sources.Length);
        }
        string? error = sources.Select(s => GetPoolProgress(s.Name).Error).FirstOrDefault(e => e is not null);
        poolOper[label] = new LoadOperation(CountDone(sources) == sources.Length, 1, error);
        success?.Invoke();
    }

    private int CountDone(LoadSource[] sources) => sources.Count(s => GetPoolProgress(s.Name).IsDone);

    private void DestroyAll(ConcurrentQueue<GameObject> free)
    {
        while (free.TryDequeue(out GameObject? instance))
        {
            freeInstances.Remove(instance);
            if (instance) EngineObject.Destroy(instance);
        }
    }
}
