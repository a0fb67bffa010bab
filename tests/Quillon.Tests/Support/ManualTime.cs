/*
 * Replaces the system clock for code that takes a TimeProvider. Now changes only when a test sets
 * or advances it, and CreateTimer merely records timers until FireTimers runs them, so advancing
 * the clock fires nothing by itself.
 */
namespace Quillon.Tests.Support;

/// <summary>A clock and timers that move only when the test says so.</summary>
public sealed class ManualTime : TimeProvider
{
    private readonly List<ManualTimer> timers = new();

    public DateTimeOffset Now { get; set; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan by) => Now += by;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(callback, state, dueTime);
        lock (timers)
        {
            timers.Add(timer);
        }
        return timer;
    }

    /// <summary>Runs every live timer once, as if its due time had come.</summary>
    public int FireTimers()
    {
        ManualTimer[] live;
        lock (timers)
        {
            // The live timers are copied under the lock but fired outside it, so a callback may
            // create or dispose timers. One disposed by an earlier callback of the same round is
            // not run, yet still counts in the result.
            live = timers.Where(t => !t.Disposed).ToArray();
        }
        foreach (ManualTimer timer in live)
        {
            timer.Fire();
        }
        return live.Length;
    }

    public IReadOnlyList<ManualTimer> Timers
    {
        get
        {
            lock (timers)
            {
                return timers.ToArray();
            }
        }
    }

    public sealed class ManualTimer(TimerCallback callback, object? state, TimeSpan dueTime) : ITimer
    {
        public TimeSpan DueTime { get; } = dueTime;

        public bool Disposed { get; private set; }

        public void Fire()
        {
            if (!Disposed)
            {
                callback(state);
            }
        }

        /// <summary>
        /// Ignores the new times: DueTime keeps its first value, and the result only tells whether
        /// the timer is still live.
        /// </summary>
        public bool Change(TimeSpan dueTime, TimeSpan period) => !Disposed;

        public void Dispose() => Disposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
