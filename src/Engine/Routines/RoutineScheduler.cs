/*
 * Steps iterator-based routines through waits that are polled once per tick. Start and Run add a
 * routine to the live list and run its first step at once through Advance, which calls the top
 * iterator until TrySetWait records a wait or the routine ends in Finish. Tick then polls each
 * recorded wait with IsReady and hands the ready routines back to Advance. Finish only marks and
 * cleans up; entries leave the list at the end of Tick, so index loops stay valid while routine
 * bodies start or stop others.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Routines;

/// <summary>
/// Runs the world's routines. Each frame, after Update, every routine whose wait is over resumes and
/// runs until its next wait; end-of-frame waits resume after LateUpdate. A wait never ends in the frame
/// it was yielded in (except end of frame). A yielded IEnumerator runs inline as a nested routine and its
/// parent continues in the same step once it ends. An exception ends only its own routine and is logged.
/// A routine started without a handle (<see cref="Run"/>) is kept once it ends and serves a later start.
/// </summary>
internal sealed class RoutineScheduler(FrameClock clock)
{
    /// <summary>
    /// In start order, which is also the resume order. Finished routines stay here until
    /// RemoveFinished.
    /// </summary>
    private readonly List<Routine> live = new();
    /// <summary>
    /// Ended routines from Run, pushed only as they leave the live list, so one object is never
    /// listed twice.
    /// </summary>
    private readonly Stack<Routine> spare = new();
    private bool inEndOfFrameTick;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        if (owner.destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"routine of {owner.GetType().Name} not started: \"{owner.GameObject.Name}\" is {(owner.destroyed ? "destroyed" : "inactive")}");
            return Routine.Ended();
        }
        var routine = new Routine(owner, body);
        // Counts the owner's unfinished routines. It rises before Advance because the body may end
        // in its first step, where Finish lowers it again.
        owner.routineCount++;
        live.Add(routine);
        // The first step runs before the caller has the handle; a body that ends without a wait
        // returns an already finished one.
        Advance(routine);
        return routine;
    }

    /// <summary>Starts a routine as <see cref="Start"/> does, giving out no handle, so its bookkeeping is reused once it ends.</summary>
    public void Run(Behaviour owner, IEnumerator body)
    {
        if (owner.destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"routine of {owner.GetType().Name} not started: \"{owner.GameObject.Name}\" is {(owner.destroyed ? "destroyed" : "inactive")}");
            return;
        }
        // Finish emptied the kept routine's stack and wait references, so Reuse can add the new
        // body as its bottom entry.
        Routine routine = spare.TryPop(out Routine? kept) ? kept.Reuse(owner, body) : new Routine(owner, body) { reusable = true };
        owner.routineCount++;
        live.Add(routine);
        Advance(routine);
    }

    public void Stop(Routine routine)
    {
        if (routine.finished) return;
        // A running routine that is stopped, by itself or by code it calls, is only flagged,
        // because its iterator is still on the call stack. Advance finishes it once MoveNext
        // returns and ignores what it yielded.
        if (routine.executing) routine.stopRequested = true;
        else Finish(routine);
    }

    public void StopAll(Behaviour owner)
    {
        // The owner's count ends the scan early. The list length is read anew on each pass, so a
        // routine started by a cleanup block is reached too.
        for (int i = 0; i < live.Count && owner.routineCount > 0; i++)
        {
            Routine r = live[i];
            if (!r.finished && ReferenceEquals(r.Owner, owner)) Stop(r);
        }
    }

    public void Tick(bool endOfFrame)
    {
        inEndOfFrameTick = endOfFrame;
        // Routines started during this tick lie beyond the count; they already had their first
        // step when they started.
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = live[i];
            // The normal tick skips end-of-frame waits and the end-of-frame tick skips all others.
            if (r.finished || r.executing || (r.wait == WaitKind.EndOfFrame) != endOfFrame) continue;
            if (IsReady(r)) Advance(r);
        }
        inEndOfFrameTick = false;
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        // Compacts in place and keeps the order: with B finished, A B C becomes A C and one tail
        // entry is cut. Routines from Start are not reused, since a held handle would seem to run
        // again.
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
        {
            Routine r = live[i];
            if (!r.finished) live[kept++] = r;
            else if (r.reusable) spare.Push(r);
        }
        live.RemoveRange(kept, live.Count - kept);
    }

    private bool IsReady(Routine r)
    {
        // Holds even a wait of zero seconds until the next frame.
        if (clock.FrameCount < r.notBeforeFrame) return false;
        try
        {
            // Conditions and custom waits are caller code, hence the try. WaitUntil stores false
            // and is ready on true; WaitWhile stores true and is ready on false. The default arm
            // covers waits for which the frame check is enough.
            return r.wait switch
            {
                WaitKind.ScaledTime => clock.TimeAsDouble + FrameClock.TimeEpsilon >= r.waitUntil,
                WaitKind.UnscaledTime => clock.UnscaledTimeAsDouble + FrameClock.TimeEpsilon >= r.waitUntil,
                WaitKind.Condition => r.condition!() != r.conditionMeansWait,
                WaitKind.OtherRoutine => r.awaited!.finished,
                WaitKind.Custom => !r.custom!.KeepWaiting,
                _ => true,
            };
        }
        catch (Exception e)
        {
            Log.Error($"the wait of a routine of {Describe(r)} failed; the routine ends", e);
            Finish(r);
            return false;
        }
    }

    private void Advance(Routine r)
    {
        r.executing = true;
        try
        {
            while (true)
            {
                IEnumerator top = r.stack[^1];
                bool moved;
                try { moved = top.MoveNext(); }
                catch (Exception e)
                {
                    Log.Error($"a routine of {Describe(r)} failed and ends", e);
                    break;
                }
                if (r.stopRequested || r.finished) break;
                if (!moved)
                {
                    r.stack.RemoveAt(r.stack.Count - 1);
                    if (r.stack.Count == 0) break;
                    continue;
                }
                object? yielded = top.Current;
                // Tested before the waits, so an object that is both an iterator and a custom wait
                // runs as a nested routine.
                if (yielded is IEnumerator nested)
                {
                    r.stack.Add(nested);
                    continue;
                }
                if (!TrySetWait(r, yielded))
                {
                    Log.Error($"a routine of {Describe(r)} yielded {yielded!.GetType().Name}, which is not a wait; the routine ends");
                    break;
                }
                // Leaves the routine waiting; every break above leads to Finish instead.
                return;
            }
        }
        finally
        {
            r.executing = false;
        }
        Finish(r);
    }

    private bool TrySetWait(Routine r, object? yielded)
    {
        r.notBeforeFrame = clock.FrameCount + 1;
        r.condition = null;
        r.awaited = null;
        r.custom = null;
        switch (yielded)
        {
            case null:
                r.wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                r.wait = WaitKind.ScaledTime;
                // Seconds is read now: yielded at time 10 with 2.5, the routine is due at 12.5
                // even if the instance is changed later.
                r.waitUntil = clock.TimeAsDouble + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.wait = WaitKind.UnscaledTime;
                r.waitUntil = clock.UnscaledTimeAsDouble + w.Seconds;
                return true;
            case WaitUntil w:
                r.wait = WaitKind.Condition;
                r.condition = w.Condition;
                r.conditionMeansWait = false;
                return true;
            case WaitWhile w:
                r.wait = WaitKind.Condition;
                r.condition = w.Condition;
                r.conditionMeansWait = true;
                return true;
            case WaitForEndOfFrame:
                r.wait = WaitKind.EndOfFrame;
                // Yielded in frame 7 before the end-of-frame tick, it may resume in frame 7;
                // yielded during that tick, not before frame 8.
                r.notBeforeFrame = inEndOfFrameTick ? clock.FrameCount + 1 : clock.FrameCount;
                return true;
            case Routine other:
                r.wait = WaitKind.OtherRoutine;
                // If the awaited routine ends earlier in the same tick, a waiter further down the
                // list can resume in that tick; otherwise it resumes in a later one.
                r.awaited = other;
                return true;
            case IRoutineWait custom:
                r.wait = WaitKind.Custom;
                r.custom = custom;
                return true;
            default:
                return false;
        }
    }

    private static void Finish(Routine r)
    {
        if (r.finished) return;
        // Set before cleanup, so a cleanup block that stops this routine again returns at once and
        // the owner's count drops only once.
        r.finished = true;
        if (r.Owner is not null) r.Owner.routineCount--;
        // Innermost iterator first, so the pending finally blocks of a nested routine run before
        // its parent's.
        for (int i = r.stack.Count - 1; i >= 0; i--)
        {
            if (r.stack[i] is not IDisposable disposable) continue;
            try { disposable.Dispose(); }
            catch (Exception e) { Log.Error($"cleaning up a routine of {Describe(r)} failed", e); }
        }
        r.stack.Clear();
        r.condition = null;
        r.awaited = null;
        r.custom = null;
    }

    private static string Describe(Routine r) =>
        r.Owner is null ? "no owner" : $"{r.Owner.GetType().Name} on \"{r.Owner.GameObject.Name}\"";
}
