using Bench.App;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// The hunt in the real app run by its own driver, the picture drawn in its window at the frame cap, each iteration a
/// process of its own (<see cref="AppRunCommand"/>): a new account in the main scene, its popups closed. After ten
/// seconds of settling, ten seconds of frames give the bytes the frame loop's thread allocates a frame, drawing
/// included (goal: 0 B). The frames after the first minute, up to <c>BENCH_HUNT_MINUTES</c> (10 unless set), give the
/// longest frame of the frame loop's own work, its thread's processor time (goal: under 16.7 ms), the longest wall
/// time between two shown frames, and the collections of generation 2 (goal: none). The cleanup prints each figure's
/// min, median and max. Needs the benchmarks built in Release and an X display:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Bench -- --filter *AppHunt*</c>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class AppHuntBenchmark
{
    private readonly List<Dictionary<string, double>> runs = new();

    [Benchmark]
    public void Hunt()
    {
        string minutes = Environment.GetEnvironmentVariable("BENCH_HUNT_MINUTES") ?? "10";
        runs.Add(AppRunProcess.Run(TimeSpan.FromMinutes(double.Parse(minutes, System.Globalization.CultureInfo.InvariantCulture) + 5), "hunt", minutes));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach ((string figure, string what, string format) in new[]
        {
            ("hunt-bytes-per-frame", "bytes allocated a frame", "0"),
            ("hunt-longest-work-ms", "longest frame's work after the first minute, ms", "0.00"),
            ("hunt-longest-work-compiler-ms", "the compiler's share of that frame, ms", "0.00"),
            ("hunt-longest-wall-ms", "longest wall time between shown frames after the first minute, ms", "0.00"),
            ("hunt-full-collections", "collections of generation 2 after the first minute", "0"),
            ("hunt-peak-resident-mib", "the most resident memory from the main scene on, MiB", "0"),
            ("hunt-device-texture-mib", "the pictures on the graphics device at the end, MiB", "0"),
        })
            Console.WriteLine($"// {what}: {AppRunProcess.Spread(runs.Select(r => r[figure]), format)}");
        runs.Clear();
    }
}
