using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Net.Bots;

/// <summary>
/// A bounded bot-mode run without a window: starts the bots, steps the engine until every bot has its answer
/// or the time is up, then reports. Exit code 0 when every bot was answered, 1 otherwise.
/// </summary>
public static class BotModeRun
{
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(30);
    private const float FrameSeconds = 1f / 60;

    public static int Run(EngineHost host, int count, TimeSpan? timeLimit = null)
    {
        DummyClientManager manager = Start(count);
        var clock = Stopwatch.StartNew();
        TimeSpan limit = timeLimit ?? DefaultTimeLimit;
        while (!AllAnswered(manager) && clock.Elapsed < limit && !host.QuitRequested)
        {
            host.RunFrame(FrameSeconds);
            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
        }
        int answered = manager.dummyClients.Count(d => d.Answered);
        int loggedIn = manager.dummyClients.Count(d => d.User is not null);
        Log.Info($"bot mode: {answered} of {manager.dummyClients.Count} bots answered, {loggedIn} logged in, {manager.storedDummyData.storedUserIdList.Count} account ids stored, after {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (DummyClientManager.DummyClient dummy in manager.dummyClients) dummy.Disconnect();
        return answered == manager.dummyClients.Count ? 0 : 1;
    }

    /// <summary>Makes the bot manager's object and starts <paramref name="count"/> bots.</summary>
    public static DummyClientManager Start(int count)
    {
        DummyClientManager manager = new GameObject(nameof(DummyClientManager)).AddComponent<DummyClientManager>();
        manager.Init(count);
        return manager;
    }

    public static bool AllAnswered(DummyClientManager manager) => manager.dummyClients.All(d => d.Answered);
}
