using Engine.Core;

namespace Game.Net.Boot;

/// <summary>
/// Work the app runs beside the preload, such as starting the embedded server: the preload hands over to the login
/// flow, and shows the notices that work may add, only once all of it has ended. A world reset forgets it.
/// </summary>
public static class StartupWork
{
    private static readonly List<Task> Running = [];

    static StartupWork() => StaticState.RegisterReset(Running.Clear);

    /// <summary>Adds work the login flow waits for; main thread.</summary>
    public static void Add(Task work) => Running.Add(work ?? throw new ArgumentNullException(nameof(work)));

    /// <summary>Every piece of work added has ended, however it ended.</summary>
    public static bool IsDone() => Running.TrueForAll(static work => work.IsCompleted);
}
