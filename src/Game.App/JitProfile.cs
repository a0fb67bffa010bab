using System.Runtime;

namespace Game.App;

/// <summary>
/// The runtime's record of the methods a start compiled, kept in the data directory: each start compiles on worker
/// threads, ahead of their first call, the methods the start before recorded (the tables' readers, the login's
/// messages, the main scene's builders), so the frame loop waits far less for the compiler; the first start only
/// records. A missing or damaged record costs nothing but that gain. Once per process: tests run several apps in one.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    private static int started;

    public static void Start(string dataDirectory)
    {
        if (Interlocked.Exchange(ref started, 1) == 1 || !Directory.Exists(dataDirectory)) return;
        ProfileOptimization.SetProfileRoot(dataDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
