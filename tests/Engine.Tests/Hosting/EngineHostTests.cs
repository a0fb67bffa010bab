/*
 * Checks the host around the world: render passes, input, work posted from other threads, quitting
 * and log files. The tests drive the host through the headless fixture one frame at a time and use
 * small probes to record what a behaviour sees during Update. The last test closes the fixture's
 * world and opens hosts of its own on a temporary directory.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Hosting;

public sealed class EngineHostTests : WorldTest
{
    private sealed class Pass(int order, string label) : IRenderPass
    {
        public int Order => order;
        /// <summary>
        /// The label is the only thing that tells the passes' commands apart in the draw list.
        /// </summary>
        public void Render(DrawList list) => list.Add(DrawCommand.Rect(new RectF(0, 0, 1, 1), Color32.White, label));
    }

    private sealed class InputProbe : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override void Update()
        {
            if (FrameInput.GetKeyDown(Key.Back)) Seen.Add($"back down {Time.FrameCount}");
            if (FrameInput.PointerPressed) Seen.Add($"pressed at {FrameInput.PointerPosition.X},{FrameInput.PointerPosition.Y}");
        }
    }

    private sealed class PostProbe : Behaviour
    {
        public readonly List<string> Seen = new();
        public int UpdateThread;
        protected internal override void Update()
        {
            Seen.Add("update");
            UpdateThread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void EachFrameClearsTheDrawListAndDrawsThePassesByOrder()
    {
        EngineHost host = Headless.Host;
        // Added out of order on purpose: 0 is drawn before 10, and the two passes with order 10
        // keep the order in which they were added.
        host.AddRenderPass(new Pass(10, "ui"));
        host.AddRenderPass(new Pass(0, "world"));
        host.AddRenderPass(new Pass(10, "overlay"));
        // After two frames an uncleared list would hold six commands instead of three.
        Frames(2);

        string[] labels = host.DrawList.Commands.ToArray().Select(c => c.Label ?? "").ToArray();
        Assert.Equal(["world", "ui", "overlay"], labels);
    }

    [Fact]
    public void InputIsTakenAtTheFrameStartAndLastsOneFrame()
    {
        var probe = new GameObject("Probe").AddComponent<InputProbe>();
        Headless.Host.Input.Enqueue(InputEvent.Press(Key.Back));
        Headless.Host.Input.Enqueue(InputEvent.Down(540, 960));
        Frames(2);
        // The second frame adds no entries, so a press is reported once, while the key and pointer
        // count as held because no release was queued.
        Assert.Equal(["back down 1", "pressed at 540,960"], probe.Seen);
        Assert.True(FrameInput.GetKey(Key.Back));
        Assert.True(FrameInput.PointerHeld);
    }

    [Fact]
    public async Task WorkPostedFromAnotherThreadRunsOnTheMainThreadBeforeUpdate()
    {
        var probe = new GameObject("Probe").AddComponent<PostProbe>();
        Frames(1);
        probe.Seen.Clear();
        // No managed thread has the id -1, so the value shows whether the posted work ran.
        int ranOn = -1;
        // Awaiting this only waits until the work is queued; it runs in the next frame.
        await Task.Run(() => MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            probe.Seen.Add("posted");
        }));

        Frames(1);
        Assert.Equal(["posted", "update"], probe.Seen);
        // The probe notes its thread again in each update, so this compares two ids from the same
        // frame, even if the test resumed on another thread after the await.
        Assert.Equal(probe.UpdateThread, ranOn);
    }

    [Fact]
    public void QuitIsReportedAndTheLogGoesToTheDataDirectory()
    {
        Log.Info("host test line");
        Application.Quit();
        Assert.True(Headless.Host.QuitRequested);
        // Only one host can be open at a time, and the fixture already holds it.
        Assert.Throws<InvalidOperationException>(() => new EngineHost(new EngineOptions()));

        string logFile = Path.Combine(Headless.Host.DataDirectory, EngineHost.LogFileName);
        // The host still has the log open for writing, so the reader must allow shared writes.
        using var reader = new StreamReader(new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Contains("host test line", reader.ReadToEnd());
    }

    [Fact]
    public void EachStartKeepsTheLogOfTheRunBeforeBesideItsOwn()
    {
        string directory = Directory.CreateTempSubdirectory("log-runs-").FullName;
        // Frees the single host slot for the runs below.
        Headless.Dispose();
        for (int run = 1; run <= 3; run++)
        {
            // Disposed at the end of each pass, so the next start finds a finished log to set
            // aside: run 2 displaces run 1, then run 3 displaces run 2.
            using var next = new HeadlessHost(new EngineOptions { DataDirectory = directory, LogToConsole = false });
            Log.Info($"run {run}");
        }

        string log = Path.Combine(directory, EngineHost.LogFileName);
        Assert.Contains("run 3", File.ReadAllText(log));
        Assert.Contains("run 2", File.ReadAllText(Log.PreviousPath(log)));
        Assert.Equal("log.previous.txt", Path.GetFileName(Log.PreviousPath(log)));
        Directory.Delete(directory, recursive: true);
    }
}
