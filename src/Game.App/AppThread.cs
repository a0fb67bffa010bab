namespace Game.App;

/// <summary>
/// The app's runner with a driver in place of the window's input, on a background thread of its own ("game frame
/// loop"), for the tools that play the real app from another thread: it keeps the exit code or the failure, and tells
/// the waiting thread when the run ends.
/// </summary>
public sealed class AppThread
{
    private readonly Thread thread;

    /// <param name="ended">Runs on the app's thread when the run has ended, however it ended.</param>
    public AppThread(AppOptions options, IAppDriver driver, Action ended)
    {
        thread = new Thread(() =>
        {
            try { ExitCode = new AppRunner(options, driver).Run(); }
            catch (Exception e) { Crash = e; }
            finally { ended(); }
        }) { Name = "game frame loop", IsBackground = true };
    }

    public int? ExitCode { get; private set; }

    public Exception? Crash { get; private set; }

    public bool IsAlive => thread.IsAlive;

    public void Start() => thread.Start();

    public bool Join(TimeSpan timeout) => thread.Join(timeout);
}
