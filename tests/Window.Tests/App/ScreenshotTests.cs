/*
 * Runs the built Game.App.dll as a separate dotnet process and judges it from outside, by its exit
 * code, its console output and the PNG it writes. RunApp and RunAppAt start the process, wait for
 * it within Limit and return the result as an AppRun. The tests then search the text or compare
 * single pixels of the decoded picture. Each test has its own temporary directory for data and
 * pictures, deleted on Dispose.
 */
using System.Diagnostics;
using Engine.Rendering;
using Game.Net.Boot.Scenes;
using StbImageSharp;

namespace Window.Tests.App;

/// <summary>Starts the built app in screenshot mode in a real window; needs the X display the test command provides.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly string workDirectory = Directory.CreateTempSubdirectory("window-test-").FullName;

    public void Dispose() => Directory.Delete(workDirectory, recursive: true);

    [Fact]
    public void ScreenshotShowsTheStartScenesBackdropAtTheLogicalSize()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");
        // The shots folder is not created here, so the app has to make it.
        var png = Path.Combine(workDirectory, "shots", "title.png");

        var run = RunApp("--data-dir", Path.Combine(workDirectory, "data"), "--screenshot", png, "--frames", "5");

        Assert.True(run.ExitCode == 0, $"the app exited with {run.ExitCode}\n{run.Output}");
        Assert.True(File.Exists(png), $"no screenshot at {png}\n{run.Output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((DrawList.LogicalWidth, DrawList.LogicalHeight), (image.Width, image.Height));

        // One point lies in the first band and one in the last, so a picture written upside down
        // would show up here.
        AssertPixel(image, 60, 20, TitleScreen.BandColor(0));
        AssertPixel(image, 60, 1900, TitleScreen.BandColor(TitleScreen.BandCount - 1));
        // The three points go straight up from the emblem's centre, at 0, 100 and 230 pixels, and
        // meet its core, crimson and gold parts in turn.
        AssertPixel(image, (int)TitleScreen.EmblemCentre.X, (int)TitleScreen.EmblemCentre.Y, TitleScreen.EmblemCore);
        AssertPixel(image, (int)TitleScreen.EmblemCentre.X, (int)TitleScreen.EmblemCentre.Y - 100, TitleScreen.EmblemCrimson);
        AssertPixel(image, (int)TitleScreen.EmblemCentre.X, (int)TitleScreen.EmblemCentre.Y - 230, TitleScreen.EmblemGold);

        // the start-up timeline: one line per phase, in order
        int engine = run.Output.IndexOf("startup: engine ready at ", StringComparison.Ordinal);
        int window = run.Output.IndexOf("startup: window open at ", StringComparison.Ordinal);
        Assert.True(engine >= 0 && window > engine, $"no start-up timeline in the output\n{run.Output}");
    }

    [Fact]
    public void AnErrorPopupInThePictureIsNamedOnStderrAndGivesItsOwnExitCode()
    {
        // an installation whose asset catalogue is damaged: the boot's fatal popup, worded from the built-in texts
        string install = Directory.CreateDirectory(Path.Combine(workDirectory, "install")).FullName;
        // Copies only the files at the top level. The runtimes folder is linked as a whole, and
        // assets is left out so that it can be made with a damaged catalogue.
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(install, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(install, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        string catalogue = Path.Combine(Directory.CreateDirectory(Path.Combine(install, "assets")).FullName, "catalog.json");
        // The JSON breaks off inside its first entry, so the catalogue exists but cannot be
        // parsed.
        File.WriteAllText(catalogue, "{ \"format\": 1, \"entries\": [ { \"key\": ");
        string png = Path.Combine(workDirectory, "damaged.png");

        var run = RunAppAt(Path.Combine(install, "Game.App.dll"), "--data-dir", Path.Combine(workDirectory, "data"), "--screenshot", png, "--frames", "60");

        Assert.True(run.ExitCode == Game.App.AppRunner.ErrorPopupExitCode, $"the app exited with {run.ExitCode}\n{run.Output}");
        // Looks in Errors because Output holds both streams and would not show which one carried
        // the line.
        Assert.Contains("screenshot: an error popup is open: \"Game files damaged\"", run.Errors);
        Assert.True(File.Exists(png));
    }

    [Fact]
    public void UnknownFlagIsRefusedWithExitCodeTwo()
    {
        var run = RunApp("--no-such-flag");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown option '--no-such-flag'", run.Output);
    }

    private static void AssertPixel(ImageResult image, int x, int y, Color32 expected)
    {
        // Four bytes per pixel, row after row. In a picture 1080 wide, pixel (60, 20) would start
        // at byte (20 × 1080 + 60) × 4 = 86,640.
        int i = (y * image.Width + x) * 4;
        var actual = new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
        // Each colour channel may be off by 3, so an expected 100 accepts 97 to 103, which leaves
        // room for rounding in the renderer. Alpha must be exactly 255.
        bool close = Math.Abs(actual.R - expected.R) <= 3 && Math.Abs(actual.G - expected.G) <= 3
            && Math.Abs(actual.B - expected.B) <= 3 && actual.A == 255;
        Assert.True(close, $"pixel ({x}, {y}) is {actual}, expected {expected}");
    }

    private sealed record AppRun(int ExitCode, string Output, string Errors);

    private static AppRun RunApp(params string[] args) => RunAppAt(Path.Combine(AppContext.BaseDirectory, "Game.App.dll"), args);

    private static AppRun RunAppAt(string app, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(app);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Makes Mesa render in software, so the test does not depend on a graphics card.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        using var process = Process.Start(start)!;
        // Both reads start before the wait: an app that filled an unread pipe would block on its
        // next write and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // Child processes are killed too, since one that held the pipes open would keep the
            // two Result reads below from finishing.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the app did not finish within {Limit.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        // Output is all of stdout followed by all of stderr, so the order of two lines in it says
        // something about time only when both come from the same stream.
        return new AppRun(process.ExitCode, stdout.Result + stderr.Result, stderr.Result);
    }
}
