using System.Collections.Concurrent;
using System.Diagnostics;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.App;

namespace Window.Tests.Tour;

/// <summary>
/// The real app, composed and run as the game runs it (the window, the embedded local server, the frame loop), on a
/// thread of its own, with this driver in place of the window's mouse and keyboard. The tour hands it batches of input
/// events, one batch per frame as the window would deliver them, and reads what each shown frame drew.
/// </summary>
public sealed class TourApp : IAppDriver
{
    private readonly ConcurrentQueue<(long Number, InputEvent[] Events)> input = new();
    private readonly ConcurrentQueue<(string Path, TaskCompletionSource<(DrawnFrame, IReadOnlyList<LayoutFinding>)> Done)> shots = new();
    private readonly object gate = new();
    private readonly AppThread thread;
    private DrawnFrame latest = DrawnFrame.Empty;
    private long shownFrames, batchesSent, batchTaken, frameOfBatch;
    private double gameSeconds;
    private volatile bool endRequested;

    private TourApp(string dataDirectory)
    {
        var options = new AppOptions { DataDirectory = dataDirectory, Seed = 1 };
        thread = new AppThread(options, this, () => { lock (gate) Monitor.PulseAll(gate); });
    }

    public FrameTimer Timer { get; } = new();

    public static TourApp Start(string dataDirectory)
    {
        var app = new TourApp(dataDirectory);
        app.thread.Start();
        return app;
    }

    public bool EndRequested => endRequested;

    public void Poll(InputQueue queue)
    {
        if (!input.TryDequeue(out var batch)) return;
        foreach (InputEvent e in batch.Events) queue.Enqueue(e);
        Interlocked.Exchange(ref frameOfBatch, Interlocked.Read(ref shownFrames) + 1);
        Interlocked.Exchange(ref batchTaken, batch.Number);
    }

    public void Shown(RunningApp app, float seconds)
    {
        Timer.Shown();
        var start = Timer.TourStarts();
        // a frame longer than the game's longest step moves the game no further (its clock is clamped there)
        gameSeconds += Math.Min(seconds, Engine.Core.Time.MaximumDeltaTime);
        var frame = DrawnFrame.Read(app.Host.DrawList, shownFrames + 1, gameSeconds);
        while (shots.TryDequeue(out var shot))
        {
            try
            {
                app.Renderer.SaveScreenshot(app.Host.DrawList, shot.Path);
                shot.Done.SetResult((frame, LayoutCheck.Run(UiSystem.Current, app.Host.DrawList)));
            }
            catch (Exception e) { shot.Done.SetException(e); }
        }
        lock (gate)
        {
            latest = frame;
            shownFrames = frame.Number;
            Monitor.PulseAll(gate);
        }
        Timer.TourDone(start);
    }

    /// <summary>The last frame shown.</summary>
    public DrawnFrame Latest
    {
        get { lock (gate) return latest; }
    }

    /// <summary>
    /// Waits for frames until one satisfies <paramref name="condition"/>; fails with <paramref name="what"/> and the last
    /// frame's texts once <paramref name="timeout"/> of the game's own time has gone by (<see cref="DrawnFrame.GameSeconds"/>:
    /// on a loaded machine whose frames come slowly, the wait lasts as long as the game needs to get as far), or when no
    /// frame comes for <see cref="Stall"/>.
    /// </summary>
    public DrawnFrame WaitFor(Func<DrawnFrame, bool> condition, TimeSpan timeout, string what)
    {
        var clock = Stopwatch.StartNew();
        var sinceFrame = Stopwatch.StartNew();
        double start = Latest.GameSeconds;
        long seen = -1;
        while (true)
        {
            DrawnFrame frame;
            lock (gate)
            {
                while (latest.Number == seen && thread.IsAlive && sinceFrame.Elapsed < Stall)
                    Monitor.Wait(gate, TimeSpan.FromMilliseconds(200));
                frame = latest;
            }
            if (thread.Crash is not null) throw new InvalidOperationException($"the app stopped while waiting for {what}", thread.Crash);
            if (thread.ExitCode is not null) Assert.Fail($"the app ended (exit code {thread.ExitCode}) while waiting for {what}");
            if (frame.Number != seen)
            {
                seen = frame.Number;
                sinceFrame.Restart();
                if (condition(frame)) return frame;
            }
            else if (sinceFrame.Elapsed >= Stall)
                Assert.Fail($"{what}: no frame shown for {Stall.TotalSeconds:0} s (frame {frame.Number}); drawn: {frame.Describe()}");
            if (frame.GameSeconds - start >= timeout.TotalSeconds)
                Assert.Fail($"{what}: not there after {timeout.TotalSeconds:0} s of the game's time ({clock.Elapsed.TotalSeconds:0} s on the clock, "
                    + $"frame {frame.Number}); drawn: {frame.Describe()}");
        }
    }

    /// <summary>How long the app may show no frame at all before a wait fails: the frame loop has hung.</summary>
    public static readonly TimeSpan Stall = TimeSpan.FromMinutes(2);

    /// <summary>Waits for <paramref name="count"/> more frames to be shown.</summary>
    public DrawnFrame Frames(int count, string what)
    {
        long target = Latest.Number + count;
        return WaitFor(frame => frame.Number >= target, TimeSpan.FromSeconds(60), what);
    }

    /// <summary>Hands the app one frame's input events and waits until a frame that took them has been shown.</summary>
    public DrawnFrame Send(params InputEvent[] events)
    {
        long number = Interlocked.Increment(ref batchesSent);
        input.Enqueue((number, events));
        return WaitFor(_ => Interlocked.Read(ref batchTaken) >= number && Latest.Number >= Interlocked.Read(ref frameOfBatch),
            TimeSpan.FromSeconds(60), $"a frame taking input {string.Join(", ", events.Select(e => e.Kind))}");
    }

    /// <summary>Writes the next shown frame as a PNG of the full canvas; answers that frame and the layout check's findings on it.</summary>
    public (DrawnFrame Frame, IReadOnlyList<LayoutFinding> Findings) Screenshot(string path)
    {
        var done = new TaskCompletionSource<(DrawnFrame, IReadOnlyList<LayoutFinding>)>(TaskCreationOptions.RunContinuationsAsynchronously);
        shots.Enqueue((path, done));
        if (!done.Task.Wait(Stall)) Assert.Fail($"no frame was shown for {Stall.TotalSeconds:0} s to write {path}");
        return done.Task.Result;
    }

    /// <summary>Ends the run as closing the window does and waits for the app to shut down; answers its exit code.</summary>
    public int Stop()
    {
        endRequested = true;
        if (!thread.Join(TimeSpan.FromSeconds(60))) Assert.Fail("the app did not shut down within 60 s of its window closing");
        if (thread.Crash is not null) throw new InvalidOperationException("the app failed", thread.Crash);
        return thread.ExitCode ?? -1;
    }
}
