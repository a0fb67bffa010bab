/*
 * Run launches the built Bench.dll through dotnet, gathers figures from its output on a background
 * task while the caller waits for the exit, and turns a timeout or a non-zero exit code into an
 * exception. Spread is independent of it and condenses a set of values into one line. Neither
 * keeps state between calls.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Assets;

namespace Bench.App;

/// <summary>Starts <see cref="AppRunCommand"/> as a process of its own (this project's Release build) and reads the figures it prints.</summary>
internal static class AppRunProcess
{
    /// <summary>
    /// Figures under other names, such as battle-bytes-per-frame, are dropped.
    /// </summary>
    private static readonly string[] Prefixes = ["login-", "nickname-", "hunt-"];

    public static Dictionary<string, double> Run(TimeSpan bound, params string[] args)
    {
        string root = Path.GetDirectoryName(AssetsFolder.Find())!;
        string bench = Path.Combine(root, "bench", "Bench", "bin", "Release", "net10.0", "Bench.dll");
        if (!File.Exists(bench)) throw new FileNotFoundException("build the benchmarks in Release first", bench);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(bench);
        start.ArgumentList.Add("app-run");
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("the app run did not start");
        var errors = new List<string>();
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lock (errors) errors.Add(line); };
        process.BeginErrorReadLine();
        var figures = new Dictionary<string, double>();
        // Reads during the wait, since a child blocked on a full output pipe would never exit.
        Task reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                string[] parts = line.Split(' ');
                // "login-seconds 3.25" splits in two and is kept; longer lines of prose are
                // skipped. A repeated name keeps its last value.
                if (parts.Length == 2 && Prefixes.Any(p => parts[0].StartsWith(p, StringComparison.Ordinal))
                    && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                    figures[parts[0]] = value;
            }
        });
        if (!process.WaitForExit(bound))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"app-run {string.Join(' ', args)} did not end within {bound}");
        }
        // The process can exit before its last lines are parsed; this wait completes the
        // dictionary.
        reading.Wait();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"app-run {string.Join(' ', args)} ended with {process.ExitCode}: {string.Join('\n', errors.TakeLast(20))}");
        return figures;
    }

    /// <summary>"min / median / max" of the values.</summary>
    public static string Spread(IEnumerable<double> values, string format)
    {
        double[] sorted = [.. values.Order()];
        if (sorted.Length == 0) return "none";
        string F(double v) => v.ToString(format, CultureInfo.InvariantCulture);
        // An even count takes the upper middle value: for 1, 2, 3, 4, index 4 / 2 = 2 gives 3.
        return $"{F(sorted[0])} / {F(sorted[sorted.Length / 2])} / {F(sorted[^1])} (min / median / max of {sorted.Length})";
    }
}
