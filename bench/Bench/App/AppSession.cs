using System.Diagnostics;
using Engine.Core;
using Engine.Input;
using Game.App;

namespace Bench.App;

/// <summary>
/// The real app as a player runs it (the window, the embedded local server, the frame loop) on a thread of its own,
/// with this driver in place of the window's mouse and keyboard. The benchmark thread hands it one step at a time: an
/// action to run before a frame once a condition holds, or a condition to wait for; each answers the moment it was met.
/// While recording, each shown frame's allocations on the frame loop's thread and its processor time are summed.
/// </summary>
internal sealed class AppSession : IAppDriver
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(120);

    private readonly AppThread thread;
    private readonly object gate = new();
    private readonly FrameRecorder recorder = new();
    private Step? pending;
    private StepTimeline? timeline;
    private bool hooked;
    private volatile bool endRequested;

    private AppSession(string dataDirectory)
    {
        var options = new AppOptions { DataDirectory = dataDirectory, Seed = 1 };
        thread = new AppThread(options, this, () => { lock (gate) Monitor.PulseAll(gate); });
    }

    public static AppSession Start(string dataDirectory)
    {
        var session = new AppSession(dataDirectory);
        session.thread.Start();
        return session;
    }

    /// <summary>Runs <paramref name="action"/> on the frame loop's thread before the first frame in which <paramref name="ready"/> holds; answers when it ran.</summary>
    public long Do(Func<bool> ready, Action action) => Wait(new Step(ready, action, StepPoint.BeforeFrame));

    /// <summary>Waits for the first shown frame in which <paramref name="condition"/> holds; answers when it was shown.</summary>
    public long WhenShown(Func<bool> condition) => Wait(new Step(condition, null, StepPoint.Shown));

    /// <summary>Waits for the frame whose routines made <paramref name="condition"/> hold, runs <paramref name="action"/> right after them; answers that moment.</summary>
    public long AfterRoutines(Func<bool> condition, Action? action = null) => Wait(new Step(condition, action, StepPoint.AfterRoutines));

    /// <summary>From now on, marks the steps of <paramref name="steps"/> as the shown frames reach them; called on the frame loop's thread.</summary>
    public void Follow(StepTimeline steps)
    {
        timeline = steps;
        steps.Begin();
    }

    /// <summary>Sums the shown frames of the next <paramref name="span"/> of wall time.</summary>
    public FrameFigures Record(TimeSpan span)
    {
        recorder.Begin(span);
        Wait(new Step(() => recorder.Done, null, StepPoint.Shown), span + Bound);
        return recorder.Figures;
    }

    /// <summary>Ends the run as closing the window does and waits for the app to shut down.</summary>
    public void Stop()
    {
        endRequested = true;
        if (!thread.Join(Bound)) throw new TimeoutException("the app did not shut down");
        if (thread.Crash is not null) throw new InvalidOperationException("the app failed", thread.Crash);
    }

    public bool EndRequested => endRequested;

    public void Poll(InputQueue queue)
    {
        if (!hooked && World.Current is { } world)
        {
            world.AddFrameHook(FramePoint.AfterRoutines, () => Check(StepPoint.AfterRoutines));
            hooked = true;
        }
        Check(StepPoint.BeforeFrame);
    }

    public void Shown(RunningApp app, float seconds)
    {
        recorder.Shown();
        timeline?.Shown();
        Check(StepPoint.Shown);
    }

    private void Check(StepPoint point)
    {
        Step? step = Volatile.Read(ref pending);
        if (step is null || step.Point != point || !step.Condition()) return;
        step.Action?.Invoke();
        lock (gate)
        {
            step.At = Stopwatch.GetTimestamp();
            pending = null;
            Monitor.PulseAll(gate);
        }
    }

    private long Wait(Step step) => Wait(step, Bound);

    private long Wait(Step step, TimeSpan bound)
    {
        var clock = Stopwatch.StartNew();
        lock (gate)
        {
            Volatile.Write(ref pending, step);
            while (step.At == 0)
            {
                if (thread.Crash is not null) throw new InvalidOperationException("the app failed", thread.Crash);
                if (!thread.IsAlive) throw new InvalidOperationException($"the app ended (exit code {thread.ExitCode}) before the step");
                if (clock.Elapsed > bound) throw new TimeoutException("the app did not get there in time");
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(200));
            }
        }
        return step.At;
    }

    private enum StepPoint { BeforeFrame, AfterRoutines, Shown }

    private sealed class Step(Func<bool> condition, Action? action, StepPoint point)
    {
        public Func<bool> Condition { get; } = condition;
        public Action? Action { get; } = action;
        public StepPoint Point { get; } = point;
        public long At;
    }
}
