using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Net.Boot;

namespace Game.Net.Bots;

/// <summary>
/// A bounded bot-mode run without a window: asks the inquiry service of the network settings for the game server
/// (as a client does; the fallback address when it gives no answer in time or refuses), starts the bots, steps the
/// engine until no bot can still succeed (each has its answer or lost its connection) or the time is up, then reports
/// how many logged in, created their accounts, were refused or got no answer. Exit code 0 when every bot logged in or
/// created its account, 1 otherwise.
/// </summary>
public static class BotModeRun
{
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(30);
    public static readonly TimeSpan InquiryWait = TimeSpan.FromSeconds(5);
    private const float FrameSeconds = 1f / 60;

    public static int Run(EngineHost host, int count, TimeSpan? timeLimit = null)
    {
        DummyClientManager manager = Start(count, AskForGameServer(InquiryWait));
        var clock = Stopwatch.StartNew();
        TimeSpan limit = timeLimit ?? DefaultTimeLimit;
        while (AnyCanStillSucceed(manager) && clock.Elapsed < limit && !host.QuitRequested)
        {
            host.RunFrame(FrameSeconds);
            Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
        }
        List<DummyClientManager.DummyClient> bots = manager.dummyClients;
        int loggedIn = bots.Count(d => d.User is not null);
        int refused = bots.Count(d => d.Refused);
        int unanswered = bots.Count(d => !d.Answered);
        int lost = bots.Count(d => !d.Answered && d.Lost);
        int created = bots.Count - loggedIn - refused - unanswered;
        string end = AnyCanStillSucceed(manager) ? "the time was up" : "no bot could still succeed";
        Log.Info($"bot mode: {loggedIn} of {bots.Count} bots logged in, {created} created their accounts, {refused} refused, {unanswered} unanswered ({lost} without a connection); {manager.storedDummyData.storedUserIdList.Count} account ids stored; stopped after {clock.Elapsed.TotalSeconds:0.0} s, as {end}");
        foreach (DummyClientManager.DummyClient dummy in bots) dummy.Disconnect();
        return refused == 0 && unanswered == 0 ? 0 : 1;
    }

    /// <summary>The game server the inquiry service of <see cref="NetworkSettings.Current"/> names, or the settings' fallback when it stays silent for <paramref name="wait"/>.</summary>
    public static NetworkManagerSetting AskForGameServer(TimeSpan wait)
    {
        NetworkSettings settings = NetworkSettings.Current;
        InquiryAnswer? answer = null;
        using var answered = new ManualResetEventSlim();
        try
        {
            var address = new Uri(string.Format(CultureInfo.InvariantCulture, "ws://{0}:{1}", settings.InquiryHost, settings.InquiryPort));
            using (ConnectionInquiry.Start(address, NetworkManager.VERSION, a => { answer = a; answered.Set(); }, answered.Set))
                answered.Wait(wait);
        }
        catch (UriFormatException problem)
        {
            Log.Warning($"bot mode: the inquiry address is not usable ({problem.Message})");
        }
        if (answer is { } named)
        {
            Log.Info($"bot mode: the inquiry service names the game server {named.Host}:{named.Port}");
            return new NetworkManagerSetting { IP = [named.Host], Port = [named.Port] };
        }
        Log.Info($"bot mode: no answer from the inquiry service; the bots use {settings.FallbackHost}:{settings.FallbackPort}");
        return NetworkManagerSetting.FromCurrent();
    }

    /// <summary>Makes the bot manager's object and starts <paramref name="count"/> bots against <paramref name="server"/> (the settings' fallback by default).</summary>
    public static DummyClientManager Start(int count, NetworkManagerSetting? server = null)
    {
        DummyClientManager manager = new GameObject(nameof(DummyClientManager)).AddComponent<DummyClientManager>();
        if (server is not null) manager.netmgrSetting = server;
        manager.Init(count);
        return manager;
    }

    public static bool AllAnswered(DummyClientManager manager) => manager.dummyClients.All(d => d.Answered);

    /// <summary>Some bot still waits for its answer over a connection it has or is still making.</summary>
    public static bool AnyCanStillSucceed(DummyClientManager manager) => manager.dummyClients.Any(d => !d.Answered && !d.Lost);
}
