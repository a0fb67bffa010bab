using System.Diagnostics;
using System.Globalization;
using Game.Net.Boot;

namespace Bench.App;

/// <summary>
/// One run of the real app in this process, driven by <see cref="AppSession"/>, printing its figures as "name value"
/// lines: a process of its own per run, so each start pays what a player's start pays (a cold runtime included).
/// <c>Bench app-run prepare DIR</c>: the first run of a new account into the main scene, leaving a stored account in DIR.
/// <c>Bench app-run login DIR</c>: the stored account's login, "login-seconds", from the preload's hand-over to the
/// login flow to the first shown frame of the main scene taking input.
/// <c>Bench app-run nickname</c>: a new account, "nickname-seconds", from the nickname's confirmation to that frame.
/// Both print their wait step by step (<see cref="LoginSteps"/>) and the received messages by handling time; with
/// <c>--compiled</c> also the methods compiled meanwhile, by namespace (the runtime's events slow the compiler down then).
/// <c>Bench app-run hunt MINUTES</c>: a new account hunting in the main scene: after ten seconds of settling, ten
/// seconds of frames give "hunt-bytes-per-frame"; the frames after the first minute up to MINUTES give
/// "hunt-longest-work-ms" (processor time of the frame loop's thread; with when it came, the compiler's share of it
/// and the collections during it), "hunt-longest-wall-ms" and
/// "hunt-full-collections" (generation 2); "hunt-peak-resident-mib" is the most resident memory from the main scene on (and "hunt-peak-resident-at-s" when,
/// from the main scene's first shown frame), "hunt-end-resident-mib" the resident memory at the end, "hunt-device-texture-mib" the pictures on the graphics device and "hunt-gc-committed-mib" the collector's committed memory at the end. The allocations from the steady frames on are also printed by type, as the
/// runtime samples them. Needs an X display.
/// <c>Bench app-run battle-allocations FRAMES</c>: the busy battle of <see cref="BattleFrameBenchmark"/>, headless, its
/// bytes a frame over FRAMES frames and their types as the runtime samples them.
/// <c>Bench app-run main-allocations FRAMES</c>: the same for the headless hunt of <see cref="MainSceneFrameBenchmark"/>:
/// a fixed count of frames of a fixed length, so two builds are measured over the same stretch of the game.
/// </summary>
internal static class AppRunCommand
{
    private const string Name = "Bench01";
    private const string CompiledOption = "--compiled";

    public static int Run(string[] args)
    {
        switch (args)
        {
            case ["prepare", string directory]:
                Prepare(directory);
                return 0;
            case ["login", string directory, .. var login] when login is [] or [CompiledOption]:
                Print("login-seconds", Login(directory, login is [CompiledOption]));
                return 0;
            case ["nickname", .. var nickname] when nickname is [] or [CompiledOption]:
                InFreshDirectory(directory => Print("nickname-seconds", NicknameToMain(directory, nickname is [CompiledOption])));
                return 0;
            case ["hunt", string minutes]:
                InFreshDirectory(directory => Hunt(directory, TimeSpan.FromMinutes(double.Parse(minutes, CultureInfo.InvariantCulture))));
                return 0;
            case ["battle-allocations", string frames]:
                BattleAllocations(int.Parse(frames, CultureInfo.InvariantCulture));
                return 0;
            case ["main-allocations", string frames]:
                MainAllocations(int.Parse(frames, CultureInfo.InvariantCulture));
                return 0;
            default:
                Console.Error.WriteLine("usage: Bench app-run prepare DIR | login DIR [--compiled] | nickname [--compiled] | hunt MINUTES | battle-allocations FRAMES | main-allocations FRAMES");
                return 2;
        }
    }

    private static void Prepare(string directory) => Session(directory, app =>
    {
        FirstRun.UpToNickname(app);
        FirstRun.ConfirmNickname(app, Name);
        app.WhenShown(FirstRun.MainSceneTakesInput);
        // the records reach the local save and the server before the app closes
        Thread.Sleep(TimeSpan.FromSeconds(3));
    });

    // With compiledMethods, the methods compiled in the wait are counted; the runtime's events slow the compiler down.
    private static double Login(string directory, bool compiledMethods)
    {
        double seconds = 0;
        MessageWatch? messages = null;
        StepTimeline? steps = null;
        using CompiledMethods? compiled = compiledMethods ? new CompiledMethods() : null;
        Session(directory, app =>
        {
            long start = app.AfterRoutines(FirstRun.LoginFlowStarted, () =>
            {
                messages = MessageWatch.Install(NetworkManager.Instance!);
                compiled?.Watch(AllocationSampler.CurrentThreadId());
                app.Follow(steps = LoginSteps.StoredAccount(messages));
            });
            long end = app.WhenShown(FirstRun.MainSceneTakesInput);
            compiled?.Stop();
            seconds = Stopwatch.GetElapsedTime(start, end).TotalSeconds;
        });
        PrintSteps("stored account's login", steps!, messages!, compiled);
        return seconds;
    }

    private static double NicknameToMain(string directory, bool compiledMethods)
    {
        double seconds = 0;
        MessageWatch? messages = null;
        StepTimeline? steps = null;
        using CompiledMethods? compiled = compiledMethods ? new CompiledMethods() : null;
        Session(directory, app =>
        {
            app.AfterRoutines(FirstRun.LoginFlowStarted, () => messages = MessageWatch.Install(NetworkManager.Instance!));
            FirstRun.UpToNickname(app);
            long start = FirstRun.ConfirmNickname(app, Name, () =>
            {
                compiled?.Watch(AllocationSampler.CurrentThreadId());
                app.Follow(steps = LoginSteps.NewAccount(messages!));
            });
            long end = app.WhenShown(FirstRun.MainSceneTakesInput);
            compiled?.Stop();
            seconds = Stopwatch.GetElapsedTime(start, end).TotalSeconds;
        });
        PrintSteps("new account's nickname", steps!, messages!, compiled);
        return seconds;
    }

    // Printed after the run, so the printing costs the app nothing.
    private static void PrintSteps(string wait, StepTimeline steps, MessageWatch messages, CompiledMethods? compiled)
    {
        Console.WriteLine($"the {wait} to the main scene taking input, step by step:");
        foreach (string line in steps.Lines()) Console.WriteLine(line);
        Console.WriteLine("the messages received, by the time the app took to handle them:");
        foreach (string line in messages.Lines().Take(12)) Console.WriteLine(line);
        if (compiled is null) return;
        Console.WriteLine("the methods compiled meanwhile, by namespace:");
        foreach (string line in compiled.Lines(25)) Console.WriteLine(line);
    }

    private static void Hunt(string directory, TimeSpan length) => Session(directory, app =>
    {
        FirstRun.UpToNickname(app);
        FirstRun.ConfirmNickname(app, Name);
        long inMain = app.WhenShown(FirstRun.MainSceneTakesInput);
        using var resident = new ResidentPeak();
        FirstRun.DismissPopups(app);
        app.Record(TimeSpan.FromSeconds(10));
        using var sampler = new AllocationSampler();
        app.Do(() => true, () => sampler.Watch(AllocationSampler.CurrentThreadId()));
        FrameFigures steady = app.Record(TimeSpan.FromSeconds(10));
        Print("hunt-bytes-per-frame", steady.BytesPerFrame);
        TimeSpan firstMinute = TimeSpan.FromMinutes(1) - Stopwatch.GetElapsedTime(inMain);
        int untilAMinute = firstMinute > TimeSpan.Zero ? app.Record(firstMinute).Frames : 0;
        FrameFigures rest = app.Record(length - TimeSpan.FromMinutes(1) > TimeSpan.Zero ? length - TimeSpan.FromMinutes(1) : TimeSpan.FromSeconds(10));
        sampler.Watch(-1);
        Print("hunt-frames", rest.Frames);
        int sampledFrames = steady.Frames + untilAMinute + rest.Frames;
        foreach ((string type, long bytes) in sampler.Top(25))
            Console.WriteLine(FormattableString.Invariant($"allocated by the frame loop (sampled, about): {(double)bytes / sampledFrames:0.0} B a frame of {type}"));
        Print("hunt-longest-work-ms", rest.LongestWorkMilliseconds);
        Print("hunt-longest-work-at-s", rest.Longest.AtSeconds + 60);
        Print("hunt-longest-work-compiler-ms", rest.Longest.CompilerMilliseconds);
        Print("hunt-longest-work-collections", rest.Longest.Collections);
        Print("hunt-longest-wall-ms", rest.LongestWallMilliseconds);
        Print("hunt-full-collections", rest.FullCollections);
        Print("hunt-peak-resident-mib", resident.PeakMebibytes);
        Print("hunt-peak-resident-at-s", resident.PeakAtSeconds);
        Print("hunt-end-resident-mib", Environment.WorkingSet / (1024.0 * 1024.0));
        Print("hunt-device-texture-mib", Engine.Raylib.DeviceTextures.Bytes / (1024.0 * 1024.0));
        Print("hunt-gc-committed-mib", GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0));
    });

    // The busy battle of the battle frame benchmark, headless: what its frames allocate, by type.
    private static void BattleAllocations(int frames)
    {
        var battle = new BattleFrameBenchmark();
        battle.Setup();
        try
        {
            Allocations("battle", frames, battle.BusyHuntFrame);
        }
        finally
        {
            battle.Cleanup();
        }
    }

    // The headless hunt of the main scene frame benchmark: what its frames allocate, by type.
    private static void MainAllocations(int frames)
    {
        var main = new MainSceneFrameBenchmark();
        main.Setup();
        try
        {
            Allocations("main", frames, main.HuntFrame);
        }
        finally
        {
            main.Cleanup();
        }
    }

    private static void Allocations(string what, int frames, Action frame)
    {
        using var sampler = new AllocationSampler();
        sampler.Watch(AllocationSampler.CurrentThreadId());
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        sampler.Watch(-1);
        Print(what + "-bytes-per-frame", (double)bytes / frames);
        foreach ((string type, long sampled) in sampler.Top(20))
            Console.WriteLine(FormattableString.Invariant($"allocated by the {what} (sampled): {(double)sampled / frames:0.0} B a frame of {type}"));
    }

    private static void Session(string directory, Action<AppSession> play)
    {
        AppSession app = AppSession.Start(directory);
        try
        {
            play(app);
        }
        finally
        {
            app.Stop();
        }
    }

    private static void InFreshDirectory(Action<string> run)
    {
        string directory = Directory.CreateTempSubdirectory("bench-app-").FullName;
        try
        {
            run(directory);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.######}"));
}
