using System.Collections;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// A component with a lifecycle. Override the callbacks you need; the engine calls them on the main
/// thread in this order:
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, at creation (after the whole hierarchy of a scene, template or clone is built).</item>
/// <item><see cref="OnEnable"/>: each time the behaviour becomes enabled on an object active in the hierarchy.</item>
/// <item><see cref="Start"/>: once, before the first fixed step or update; override it to replace the first-frame step.</item>
/// <item><see cref="FixedUpdate"/>, <see cref="Update"/>, <see cref="LateUpdate"/>: per fixed step and per frame while enabled.</item>
/// <item><see cref="OnDisable"/>: each time it stops being enabled and active; <see cref="OnDestroy"/>: once, when destroyed.</item>
/// </list>
/// An exception thrown by a callback is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    internal readonly BehaviourTypeInfo typeInfo;
    private bool enabled = true;
    internal bool awoken, started, effective, startQueued;
    internal PhaseSlots slots;
    internal int routineCount;

    protected Behaviour()
    {
        typeInfo = BehaviourTypeInfo.Of(GetType());
        slots[0] = slots[1] = slots[2] = -1;
    }

    /// <summary>Whether the behaviour takes part in the frame; turning it off calls <see cref="OnDisable"/>. Routines keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (destroyed || !awoken || !GameObject.ActiveInHierarchy) return;
            World world = World.Require();
            if (value) world.Enable(this);
            else world.Disable(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    /// <summary>The first-frame step; a class may override it without calling the base to replace a base class's step,
    /// and may run it as a routine by calling <see cref="StartCoroutine"/> from here.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a frame-stepped routine owned by this behaviour and runs its first step at once, up to its
    /// first wait. It stops when this behaviour is destroyed or its object is deactivated. On an inactive
    /// or destroyed object nothing runs and the answer is a routine that has already ended.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return World.Require().Routines.Start(this, routine);
    }

    /// <summary>
    /// Starts a routine as <see cref="StartCoroutine"/> does, without a handle to stop or await it by; it stops with
    /// <see cref="StopAllCoroutines"/>, the behaviour's destruction or its object's deactivation. Its bookkeeping is
    /// reused once it ends, so a routine started often (one per death in a battle) costs only what its body costs.
    /// </summary>
    public void RunCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        World.Require().Routines.Run(this, routine);
    }

    /// <summary>Stops one routine of this behaviour; a running step finishes, nothing resumes.</summary>
    public void StopCoroutine(Routine? routine)
    {
        if (routine is null || !ReferenceEquals(routine.Owner, this)) return;
        World.Require().Routines.Stop(routine);
    }

    /// <summary>
    /// Stops every routine of this behaviour. Called from inside one of them, that routine's current step
    /// finishes and it never resumes; routines started after this call (even in the same step) run on.
    /// </summary>
    public void StopAllCoroutines()
    {
        if (routineCount > 0) World.Require().Routines.StopAll(this);
    }
}
