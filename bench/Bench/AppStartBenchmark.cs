using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Assets;

namespace Bench;

/// <summary>
/// The app's start to its first screen as a player starts it: <c>Game.App</c> as a process of its own with its window
/// (frame cap on) and the embedded server, on the data directory of an earlier start (a warm start), from the process's
/// start until its log's start-up timeline says the preload handed over to the login flow, which then shows the
/// language screen; the process is ended there. Goal: under 1.5 s. The cleanup prints the timeline's own figure and the
/// resident memory it gives at that point (goal: under 250 MiB). Needs the app built in Release and an X display:
/// <c>dotnet build Game.slnx -c Release; LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Bench -- --filter *AppStart*</c>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public partial class AppStartBenchmark
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("bench-start-").FullName;
    private readonly List<(double Seconds, int Resident)> figures = new();
    private string app = null!;

    [GeneratedRegex(@"^startup: preload done.* at (?<at>[0-9.]+) s .*; (?<resident>[0-9]+) MiB resident")]
    private static partial Regex FirstScreenLine();

    [GlobalSetup]
    public void Setup()
    {
        string root = Path.GetDirectoryName(AssetsFolder.Find())!;
        app = Path.Combine(root, "src", "Game.App", "bin", "Release", "net10.0", "Game.App.dll");
        if (!File.Exists(app)) throw new FileNotFoundException("build the app in Release first", app);
        // The first start writes the tables and the server's database; the measured ones are warm.
        StartToFirstScreen();
        figures.Clear();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (figures.Count > 0)
        {
            double seconds = Median(figures.Select(f => f.Seconds));
            double resident = Median(figures.Select(f => (double)f.Resident));
            Console.WriteLine(FormattableString.Invariant(
                $"// the start-up timeline's first screen: median {seconds:0.000} s, {resident:0} MiB resident, over {figures.Count} starts"));
        }
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark]
    public void StartToFirstScreen()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(app);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDirectory);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("the app did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        try
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                Match match = FirstScreenLine().Match(line);
                if (!match.Success) continue;
                figures.Add((double.Parse(match.Groups["at"].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups["resident"].Value, CultureInfo.InvariantCulture)));
                return;
            }
            process.WaitForExit();
            throw new InvalidOperationException($"the app ended (code {process.ExitCode}) before its first screen");
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
