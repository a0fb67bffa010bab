using Bench.App;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// The wait from the login to play in the real app run by its own driver (the window with its frame cap, the embedded
/// local server, the frame loop), each iteration a process of its own (<see cref="AppRunCommand"/>). Stored account:
/// from the frame in which the preload hands over to the login flow to the first shown frame of the main scene taking
/// input, on the data directory of an earlier run (goal: under 1 s). New account: from the nickname's confirmation to
/// that frame, on a fresh data directory (goal: under 0.6 s). The battle's scripted opening after that frame is not
/// counted. The cleanup prints each figure's min, median and max. Needs the benchmarks built in Release and an X display:
/// <c>LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Bench -- --filter *LoginBenchmark*</c>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class LoginBenchmark
{
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(3);

    private readonly string storedAccount = Directory.CreateTempSubdirectory("bench-login-").FullName;
    private readonly List<double> storedSeconds = new(), newSeconds = new();

    [GlobalSetup(Target = nameof(StoredAccountLogin))]
    public void SetupStoredAccount() => AppRunProcess.Run(Bound, "prepare", storedAccount);

    [Benchmark]
    public void StoredAccountLogin() => storedSeconds.Add(AppRunProcess.Run(Bound, "login", storedAccount)["login-seconds"]);

    [Benchmark]
    public void NewAccountNickname() => newSeconds.Add(AppRunProcess.Run(Bound, "nickname")["nickname-seconds"]);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (storedSeconds.Count > 0)
            Console.WriteLine($"// stored account, login to the main scene taking input, s: {AppRunProcess.Spread(storedSeconds, "0.000")}");
        if (newSeconds.Count > 0)
            Console.WriteLine($"// new account, nickname to the main scene taking input, s: {AppRunProcess.Spread(newSeconds, "0.000")}");
        storedSeconds.Clear();
        newSeconds.Clear();
        if (Directory.Exists(storedAccount)) Directory.Delete(storedAccount, recursive: true);
    }
}
