/*
 * Runs groups of bot clients against a real local server and checks the accounts they create, the
 * id list they store and the exit code of a run. Each test gets its own server, client host and
 * directory from InitializeAsync, and replaces NetworkSettings.Current when it needs another route
 * to the server. The helpers step the host's frames until a condition holds or the patience runs
 * out. The stored id list carries the accounts from one run to the next, and without it a run
 * creates them.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Game.Net.Boot;
using Game.Net.Bots;
using LocalServer.Hosting;

namespace Game.Tests.Bots;

/// <summary>
/// Kept from running beside other tests, since these set the static network settings and the stored
/// preferences.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BotModeCollection
{
    public const string Name = "Bot mode against the local server";
}

/// <summary>Ten bots against the in-process local server on loopback: a first run creates and stores their accounts, a second logs them in.</summary>
[Collection(BotModeCollection.Name)]
public sealed class BotModeTests : IAsyncLifetime
{
    private const int BotCount = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string directory = Directory.CreateTempSubdirectory("bot-mode-").FullName;
    private readonly LocalGameServer server = new();
    private HeadlessHost host = null!;
    private ServerPorts ports;

    public Task InitializeAsync()
    {
        // Port 0 lets the system choose free ports; the ones in use come back in ports and the
        // game port goes into the settings below.
        ports = server.Start(new LocalServerOptions { DataDirectory = Path.Combine(directory, "server"), InquiryPort = 0, GamePort = 0 });
        host = new HeadlessHost(new EngineOptions { DataDirectory = Path.Combine(directory, "client"), LogToConsole = false });
        NetworkSettings.Current = new NetworkSettings { FallbackHost = "127.0.0.1", FallbackPort = ports.GamePort };
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The client closes first, then the server, and the directory both keep their data in goes
        // last.
        host.Dispose();
        await server.DisposeAsync();
        Directory.Delete(directory, recursive: true);
    }

    [Fact]
    public void BotsCreateAndStoreTheirAccountsThenLogInWithThem()
    {
        DummyClientManager first = BotModeRun.Start(BotCount);
        Assert.True(RunUntilAnswered(first), "not every bot was answered in the first run");

        Assert.Equal([.. Enumerable.Range(1, BotCount).Select(i => "bot" + i)], first.dummyClients.Select(d => d.userName));
        Assert.All(first.dummyClients, d => Assert.False(string.IsNullOrEmpty(d.userId)));
        List<string> stored = Prefs.GetRecord<StoredDummyData>(DummyClientManager.STORED_USER_ID_LIST_KEY)!.storedUserIdList;
        // Compared sorted, because the answers, and so the stored ids, may arrive in another order
        // than the bots.
        Assert.Equal(first.dummyClients.Select(d => d.userId).Order(), stored.Order());
        Assert.Equal(BotCount, stored.Distinct().Count());

        foreach (DummyClientManager.DummyClient dummy in first.dummyClients) dummy.Disconnect();
        EngineObject.Destroy(first.GameObject);
        host.RunFrames(2);

        DummyClientManager second = BotModeRun.Start(BotCount);
        // Checked before the host steps another frame: the ids are taken from the stored list at
        // the start, in its order.
        Assert.Equal(stored, second.dummyClients.Select(d => d.userId));
        Assert.True(RunUntilAnswered(second) && RunUntil(() => second.dummyClients.All(d => d.User is not null)), "not every bot logged in");

        // entry i of the list went to bot i, whichever bot created that account
        Assert.Equal(first.dummyClients.Select(d => d.userName).Order(), second.dummyClients.Select(d => d.User!.UserName).Order());
        Assert.Equal(stored, Prefs.GetRecord<StoredDummyData>(DummyClientManager.STORED_USER_ID_LIST_KEY)!.storedUserIdList);
    }

    [Fact]
    public void ARunUsesTheGameServerTheInquiryNamesAndItsExitCodeCountsTheRefusedBots()
    {
        // The fallback port is closed, so the bots can reach the server only through the address
        // the inquiry returns.
        NetworkSettings.Current = new NetworkSettings
        {
            InquiryHost = "127.0.0.1", InquiryPort = ports.InquiryPort, FallbackHost = "127.0.0.1", FallbackPort = ClosedPort(),
        };
        using Engine.Diagnostics.LogCapture log = Engine.Diagnostics.Log.Capture();

        // Creating an account counts as success, so the code is 0 although no bot logged in.
        Assert.Equal(0, BotModeRun.Run(host.Host, 2));
        Assert.True(log.Contains(Engine.Diagnostics.LogLevel.Info, "0 of 2 bots logged in, 2 created their accounts, 0 refused"));
        EngineObject.Destroy(DummyClientManager.Instance!.GameObject);
        host.RunFrames(1);
        // Without the stored ids the next run tries to create the accounts under the same names
        // again.
        Prefs.DeleteKey(DummyClientManager.STORED_USER_ID_LIST_KEY);

        // the same names again: the server refuses them
        Assert.Equal(1, BotModeRun.Run(host.Host, 2));
        Assert.True(log.Contains(Engine.Diagnostics.LogLevel.Info, "0 of 2 bots logged in, 0 created their accounts, 2 refused"));
    }

    [Fact]
    public void WhenNoBotCanStillSucceedTheRunStopsBeforeItsTimeIsUp()
    {
        NetworkSettings.Current = new NetworkSettings
        {
            InquiryHost = "127.0.0.1", InquiryPort = ClosedPort(), FallbackHost = "127.0.0.1", FallbackPort = ClosedPort(),
        };
        using Engine.Diagnostics.LogCapture log = Engine.Diagnostics.Log.Capture();

        // Both ports are closed, so the run has to end by itself before the two minutes given.
        Assert.Equal(1, BotModeRun.Run(host.Host, 3, TimeSpan.FromMinutes(2)));

        Assert.True(log.Contains(Engine.Diagnostics.LogLevel.Info, "3 unanswered (3 without a connection)"));
        Assert.True(log.Contains(Engine.Diagnostics.LogLevel.Info, "as no bot could still succeed"));
    }

    [Fact]
    public void ABotWithoutAServerSendsNothingAndDoesNotRetry()
    {
        NetworkSettings.Current = new NetworkSettings { FallbackHost = "127.0.0.1", FallbackPort = ClosedPort() };
        DummyClientManager manager = BotModeRun.Start(2);
        host.RunFrames(30);
        // Gives connection attempts real time to fail, since stepping frames does not wait for the
        // clock.
        Thread.Sleep(200);
        host.RunFrames(30);

        Assert.All(manager.dummyClients, d => Assert.False(d.IsConnected() || d.Answered));
        Assert.False(Prefs.HasKey(DummyClientManager.STORED_USER_ID_LIST_KEY));
    }

    [Fact]
    public void TheBotCountIsCapped()
    {
        NetworkSettings.Current = new NetworkSettings { FallbackHost = "127.0.0.1", FallbackPort = ClosedPort() };
        var manager = new GameObject("bots").AddComponent<DummyClientManager>();
        manager.Init(DummyClientManager.DUMMY_CLIENT_COUNT + 5);
        Assert.Equal(DummyClientManager.DUMMY_CLIENT_COUNT, manager.dummyClients.Count);
        // Five more than the limit were asked for; the last name shows that the limit is 100.
        Assert.Equal("bot100", manager.dummyClients[^1].userName);
    }

    private bool RunUntilAnswered(DummyClientManager manager) => RunUntil(() => BotModeRun.AllAnswered(manager));

    private bool RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience) return false;
            host.RunFrames(1);
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>
    /// Takes a free loopback port from the system and releases it at once, so nothing should be
    /// listening there when a bot tries it.
    /// </summary>
    private static int ClosedPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
