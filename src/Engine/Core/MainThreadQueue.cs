using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame in posting order.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        pending.Enqueue(work);
    }

    /// <summary>Runs what was queued before this call; work posted meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out Action? work); n--)
        {
            try { work(); }
            catch (Exception e) { Log.Error("main-thread work failed", e); }
        }
    }
}

/// <summary>Where other threads (sockets, timers, service callbacks) hand work to the main thread.</summary>
public static class MainThread
{
    /// <summary>Queues <paramref name="work"/> for the start of the next frame. Safe from any thread; dropped with a warning when no world runs.</summary>
    public static void Post(Action work)
    {
        World? world = World.Current;
        if (world is null)
        {
            Log.Warning("main-thread work posted while no engine world runs; dropped");
            return;
        }
        world.MainThreadQueue.Post(work);
    }
}
