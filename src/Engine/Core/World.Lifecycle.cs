/*
 * Takes behaviours through waking, enabling, disabling and destruction, and keeps
 * activeInHierarchy in step with the object tree. An added component is awakened at once, or when
 * the outermost build ends; waking leads to enabling, which either queues the first Start in
 * pendingStarts or puts an already started behaviour back in the phase lists. Destroy only queues
 * its target, and ProcessDestroys does the work later. User callbacks can re-enter nearly all of
 * this, so flags are set before a callback runs and checked again after it. An exception from a
 * callback is logged, and the remaining steps go on.
 */
using Engine.Diagnostics;

namespace Engine.Core;

public sealed partial class World
{
    private readonly List<Behaviour> pendingAwakes = new();
    private readonly List<EngineObject> pendingDestroys = new();
    private readonly List<DelayedDestroy> delayedDestroys = new();
    private int buildDepth;

    /// <summary>
    /// Holds back Awake and OnEnable of every behaviour added until the outermost build ends, so a
    /// scene, template or clone is complete before any of its creation callbacks runs.
    /// </summary>
    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        // Nested builds only lower the depth: with two open, the first end takes it from 2 to 1
        // and returns, and the second reaches 0 and wakes the batch.
        if (--buildDepth > 0 || pendingAwakes.Count == 0) return;
        // Copied and cleared before any callback, because an Awake may run a build of its own,
        // which fills and flushes pendingAwakes again.
        Behaviour[] batch = pendingAwakes.ToArray();
        pendingAwakes.Clear();
        foreach (Behaviour b in batch) Awaken(b);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour b) return;
        if (buildDepth > 0) pendingAwakes.Add(b);
        else Awaken(b);
    }

    private void Awaken(Behaviour b)
    {
        // An Awake earlier in the same batch may already have destroyed this behaviour.
        if (b.destroyed || b.awoken) return;
        b.awoken = true;
        try { b.Awake(); }
        catch (Exception e) { LogCallbackFailure(b, nameof(Behaviour.Awake), e); }
        // On an inactive object Awake still runs but OnEnable waits; EnableBehavioursOf catches up
        // later, as awoken is now set. A failed Awake doesn't prevent enabling.
        if (!b.destroyed && b.Enabled && b.GameObject.activeInHierarchy) Enable(b);
    }

    internal void Enable(Behaviour b)
    {
        if (b.effective || b.destroyed) return;
        // Set before the callback, so that an OnEnable which switches its own behaviour off gets
        // through the check in Disable.
        b.effective = true;
        try { b.OnEnable(); }
        catch (Exception e) { LogCallbackFailure(b, nameof(Behaviour.OnEnable), e); }
        // OnEnable may have disabled or destroyed the behaviour, which must then stay out of the
        // phase lists and the start queue.
        if (!b.effective || b.destroyed) return;
        if (b.started) AddToPhases(b);
        else if (!b.startQueued)
        {
            // Disabling leaves the entry in pendingStarts, so off and on again before the first
            // Start must not add a second one; RunStarts resets the flag.
            b.startQueued = true;
            pendingStarts.Add(b);
        }
    }

    internal void Disable(Behaviour b)
    {
        if (!b.effective) return;
        b.effective = false;
        // Before Start the behaviour is in no phase list, and RunStarts skips its queued entry
        // while it isn't effective.
        if (b.started) RemoveFromPhases(b);
        try { b.OnDisable(); }
        catch (Exception e) { LogCallbackFailure(b, nameof(Behaviour.OnDisable), e); }
    }

    /// <summary>Brings the active-in-hierarchy flags of <paramref name="root"/>'s subtree up to date and runs the enable or disable callbacks that follow.</summary>
    internal void RefreshActive(GameObject root)
    {
        Transform? parent = root.transform.parent;
        bool now = root.activeSelf && (parent is null || parent.GameObject.activeInHierarchy);
        if (now == root.activeInHierarchy) return;
        List<GameObject> changed = RentObjectList();
        try
        {
            // Flags of the whole subtree change before the first callback, so a callback that
            // looks at a relative sees its new state.
            CollectChanged(root, now, changed);
            foreach (GameObject go in changed)
            {
                if (now) EnableBehavioursOf(go);
                else DisableBehavioursOf(go);
            }
        }
        finally
        {
            ReturnObjectList(changed);
        }
    }

    // Lists of objects for the walks of activation and destruction, kept for the next walk: objects are switched on and
    // off every frame (pools), and their callbacks may start walks of their own, so each walk takes a list of its own.
    private readonly Stack<List<GameObject>> spareObjectLists = new();

    private List<GameObject> RentObjectList() => spareObjectLists.TryPop(out List<GameObject>? list) ? list : new List<GameObject>();

    private void ReturnObjectList(List<GameObject> list)
    {
        // Emptied so that a spare list doesn't keep destroyed objects alive.
        list.Clear();
        spareObjectLists.Push(list);
    }

    private static void CollectChanged(GameObject go, bool now, List<GameObject> changed)
    {
        go.activeInHierarchy = now;
        changed.Add(go);
        foreach (Transform child in go.transform.children)
        {
            GameObject c = child.GameObject;
            // A child switched off itself stays inactive whatever its parent does, so the walk
            // stops there and its subtree is left alone.
            if (c.activeSelf && c.activeInHierarchy != now) CollectChanged(c, now, changed);
        }
    }

    private void EnableBehavioursOf(GameObject go)
    {
        List<Component> components = go.components;
        // Walked by index because a callback may add components, which would make a foreach throw.
        for (int i = 0; i < components.Count; i++)
        {
            // An earlier OnEnable may have deactivated the object; enabling the rest would
            // contradict its flag.
            if (!go.activeInHierarchy) return;
            if (components[i] is Behaviour { awoken: true } b && b.Enabled) Enable(b);
        }
    }

    private void DisableBehavioursOf(GameObject go)
    {
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            // Done apart from Disable, which returns early for a behaviour that isn't effective
            // though it may still have routines.
            if (b.routineCount > 0) Routines.StopAll(b);
            Disable(b);
        }
    }

    internal void Destroy(EngineObject target, float delaySeconds)
    {
        if (target is Transform)
        {
            Log.Error($"the Transform of \"{target.Name}\" can't be destroyed on its own; destroy its GameObject");
            return;
        }
        if (delaySeconds > 0)
        {
            // With the clock at 10 and a delay of 0.5, Due is 10.5, and the target is queued by
            // the first ProcessDestroys whose clock, plus the epsilon, reaches that.
            delayedDestroys.Add(new DelayedDestroy(target, Clock.TimeAsDouble + delaySeconds));
            return;
        }
        if (target is GameObject go)
        {
            // Only objects are kept from queueing twice; a component queued again is caught by the
            // destroyed check in DestroyNow.
            if (go.destroyQueued) return;
            go.destroyQueued = true;
        }
        pendingDestroys.Add(target);
    }

    /// <summary>End of frame: due delayed destroys join the queue, then everything queued (and whatever their OnDestroy queues) is destroyed.</summary>
    private void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            double now = Clock.TimeAsDouble + FrameClock.TimeEpsilon;
            for (int i = 0; i < delayedDestroys.Count; i++)
            {
                if (delayedDestroys[i].Due > now) continue;
                EngineObject target = delayedDestroys[i].Target;
                // The next entry slides into this slot, so the index steps back to avoid skipping
                // it.
                delayedDestroys.RemoveAt(i--);
                if (!target.destroyed) Destroy(target, 0);
            }
        }
        while (pendingDestroys.Count > 0)
        {
            // Each round works on a copy, since OnDestroy may add to pendingDestroys; the loop
            // ends once a round queues nothing more.
            EngineObject[] batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (EngineObject target in batch)
            {
                if (target is GameObject go) DestroyNow(go);
                else if (target is Component c) DestroyNow(c);
            }
        }
    }

    /// <summary>Destroys an object and its descendants at once: OnDisable where enabled, then OnDestroy where awoken.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        List<GameObject> subtree = RentObjectList();
        try
        {
            DestroySubtree(go, subtree);
        }
        finally
        {
            ReturnObjectList(subtree);
        }
    }

    private void DestroySubtree(GameObject go, List<GameObject> subtree)
    {
        CollectSubtree(go, subtree);
        if (go.activeInHierarchy)
        {
            foreach (GameObject o in subtree) o.activeInHierarchy = false;
        }
        // Separate passes make every OnDisable in the subtree run before the first OnDestroy.
        foreach (GameObject o in subtree) DisableBehavioursOf(o);
        foreach (GameObject o in subtree)
        {
            List<Component> components = o.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) FinishBehaviour(b);
        }
        foreach (GameObject o in subtree)
        {
            // Marked only after the callbacks: FinishBehaviour skips OnDestroy for a behaviour
            // already marked destroyed.
            foreach (Component c in o.components) c.destroyed = true;
            o.destroyed = true;
        }
        // Only the top object leaves its parent or the scene roots; descendants stay linked to one
        // another.
        go.transform.Detach();
    }

    private void DestroyNow(Component component)
    {
        if (component.destroyed) return;
        if (component is Behaviour b)
        {
            if (b.routineCount > 0) Routines.StopAll(b);
            Disable(b);
            FinishBehaviour(b);
        }
        component.destroyed = true;
        component.GameObject.components.Remove(component);
    }

    private void FinishBehaviour(Behaviour b)
    {
        // Repeated after Disable because OnDisable can start new routines.
        if (b.routineCount > 0) Routines.StopAll(b);
        if (b.started) RemoveFromPhases(b);
        // A behaviour that never had Awake gets no OnDestroy, so the two stay paired.
        if (!b.awoken || b.destroyed) return;
        try { b.OnDestroy(); }
        catch (Exception e) { LogCallbackFailure(b, nameof(Behaviour.OnDestroy), e); }
    }

    private static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (Transform child in go.transform.children) CollectSubtree(child.GameObject, into);
    }

    private readonly record struct DelayedDestroy(EngineObject Target, double Due);
}
