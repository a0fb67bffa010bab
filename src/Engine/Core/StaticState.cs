namespace Engine.Core;

/// <summary>
/// Process-wide state that a fresh world must not inherit: every <see cref="StaticEvent{THandler}"/> and
/// whatever registers a reset here (a singleton base registers one that empties its instance, once, in
/// its static constructor). A host runs <see cref="ResetAll"/> when it starts and when it is disposed.
/// </summary>
public static class StaticState
{
    private static readonly object Gate = new();
    private static readonly List<WeakReference<IResettable>> Tracked = new();
    private static readonly List<Action> Resets = new();

    /// <summary>Adds a reset that runs at every world reset, in registration order.</summary>
    public static void RegisterReset(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>Clears every static event's handlers and runs every registered reset.</summary>
    public static void ResetAll()
    {
        Action[] toRun;
        var live = new List<IResettable>();
        lock (Gate)
        {
            Tracked.RemoveAll(w => !w.TryGetTarget(out _));
            foreach (WeakReference<IResettable> w in Tracked)
                if (w.TryGetTarget(out IResettable? r)) live.Add(r);
            toRun = Resets.ToArray();
        }
        foreach (IResettable r in live) r.Reset();
        foreach (Action reset in toRun) reset();
    }

    internal static void Track(IResettable target)
    {
        lock (Gate) Tracked.Add(new WeakReference<IResettable>(target));
    }
}

internal interface IResettable
{
    void Reset();
}
