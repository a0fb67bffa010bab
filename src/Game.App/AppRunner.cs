using Engine.Input;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Scenes;
using Game.Net.Boot;
using Game.Net.Boot.Scenes;

namespace Game.App;

/// <summary>
/// Composes the engine, the window and the game, then runs the frame loop: poll input, run the
/// engine's frame, draw its draw list, until the window closes or the game quits. The input comes
/// from the window unless a driver is given (a test playing the game). A screenshot run
/// steps a fixed frame time for a set number of frames instead and writes the canvas as a PNG; it exits with
/// <see cref="ErrorPopupExitCode"/> when an error popup is open in that picture.
/// </summary>
public sealed class AppRunner(AppOptions options, IAppDriver? driver = null)
{
    public const string Title = "Auto-battle RPG";

    /// <summary>A screenshot run whose picture shows an error popup (named on stderr) exits with this code.</summary>
    public const int ErrorPopupExitCode = 3;

    public int Run()
    {
        NativeHeap.LimitArenas(2);
        NativeHeap.MapBlocksFrom(1024 * 1024);
        using var host = new EngineHost(new EngineOptions { DataDirectory = options.DataDirectory, RandomSeed = options.Seed });
        JitProfile.Start(host.DataDirectory);
        StartupTimeline.Mark("engine ready");
        if (options.Inquiry is { } inquiry)
            NetworkSettings.Current = SettingsFor(inquiry, bots: options.Bots is not null);
        // The server starts beside the window and the preload; the login flow waits for it, so its settings and notices are in place.
        Task<EmbeddedServer?> serverStart = options.StartLocalServer
            ? Task.Run(() => StartServer(host.DataDirectory))
            : Task.FromResult<EmbeddedServer?>(null);
        if (options.Bots is int bots)
        {
            using var botServer = WaitForServer(serverStart);
            return Game.Net.Bots.BotModeRun.Run(host, bots);
        }
        GameWindow window;
        try
        {
            window = GameWindow.Open(new WindowOptions { Title = Title, LimitFrameRate = options.Screenshot is null });
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            WaitForServer(serverStart)?.Dispose();
            return 1;
        }

        using (window)
        using (var renderer = new CanvasRenderer())
        {
            StartupTimeline.Mark("window open");
            InstallAudio();
            Clipboard.Current = new DesktopClipboard();
            StartupWork.Add(serverStart);
            try
            {
                GameScenes.Register();
                SceneManager.LoadSceneAsync(TitleSceneBuilder.Name);
                return options.Screenshot is { } shot ? RunScreenshot(host, window, renderer, shot) : RunInteractive(new RunningApp(host, renderer), window, driver ?? new WindowDriver());
            }
            finally
            {
                AudioOutput.Device.Dispose();
                WaitForServer(serverStart)?.Dispose();
            }
        }
    }

    /// <summary>
    /// The settings for another server's inquiry service: without its answer, the game server's default port on the same
    /// host; bots, which a load test points at the server it means, take the very port given.
    /// </summary>
    public static NetworkSettings SettingsFor((string Host, int Port) inquiry, bool bots = false) =>
        NetworkSettings.Default with
        {
            InquiryHost = inquiry.Host, InquiryPort = inquiry.Port, FallbackHost = inquiry.Host,
            FallbackPort = bots ? inquiry.Port : NetworkSettings.DefaultFallbackPort,
        };

    private static int RunInteractive(RunningApp app, GameWindow window, IAppDriver driver)
    {
        while (!window.CloseRequested && !app.Host.QuitRequested && !driver.EndRequested)
        {
            float delta = window.FrameSeconds;
            driver.Poll(app.Host.Input);
            Step(app.Host, app.Renderer, delta);
            driver.Shown(app, delta);
        }
        return 0;
    }

    private static int RunScreenshot(EngineHost host, GameWindow window, CanvasRenderer renderer, ScreenshotRequest shot)
    {
        // No window input: a screenshot run depends on nothing but its seed and frame time.
        for (int frame = 0; frame < shot.Frames; frame++)
        {
            if (window.CloseRequested || host.QuitRequested)
            {
                Log.Error($"screenshot: the run stopped after {frame} of {shot.Frames} frames; no screenshot written");
                return 1;
            }
            Step(host, renderer, shot.FrameSeconds);
        }
        try
        {
            renderer.SaveScreenshot(host.DrawList, shot.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot: could not write {shot.Path}", e);
            return 1;
        }
        Log.Info($"screenshot: wrote {shot.Path} (1080 x 1920) after {shot.Frames} frames");
        return ErrorPopupVerdict(Game.Frame.Popup.OpenErrorPopups());
    }

    /// <summary>0 without error popups; else each is named on stderr (and in the log) and the run exits with <see cref="ErrorPopupExitCode"/>.</summary>
    public static int ErrorPopupVerdict(IReadOnlyList<string> openErrorPopups)
    {
        foreach (string title in openErrorPopups)
            Log.Error($"screenshot: an error popup is open: \"{title}\"");
        return openErrorPopups.Count == 0 ? 0 : ErrorPopupExitCode;
    }

    private static void Step(EngineHost host, CanvasRenderer renderer, float delta)
    {
        host.RunFrame(delta);
        AudioOutput.Device.Update(delta);
        renderer.Render(host.DrawList);
        renderer.Present();
    }

    private static EmbeddedServer? StartServer(string dataDirectory)
    {
        EmbeddedServer? server = EmbeddedServer.TryStart(dataDirectory);
        if (server is not null) StartupTimeline.Mark("local server started");
        return server;
    }

    private static EmbeddedServer? WaitForServer(Task<EmbeddedServer?> start) => start.GetAwaiter().GetResult();

    private static void InstallAudio()
    {
        if (RaylibAudioDevice.TryOpen() is { } device) AudioOutput.Use(device);
        else AudioOutput.UseSilent();
    }
}
