using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LocalServer.Hosting;
using LocalServer.Storage;
using Quillon;

namespace LocalServer.Game;

/// <summary>
/// The game server's TCP side: accepts connections on its endpoint, and runs one world thread that owns
/// all game state. The world thread takes the received messages off the framing library's queue, runs
/// queued work (new connections, closed ones, control requests), closes idle connections and those that
/// have not logged in by the deadline, and sends what the handlers queued. Connections beyond the cap are
/// closed as they are accepted.
/// </summary>
internal sealed class GameServer : IDisposable
{
    private static readonly TimeSpan HousekeepingInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan DueWorkInterval = TimeSpan.FromSeconds(10);

    private readonly CNetworkService network = new();
    private readonly ConcurrentQueue<Action> work = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly TcpListener listener;
    private readonly GameWorld world;
    private readonly PacketRouter router;
    private readonly TimeSpan idleTimeout;
    private readonly TimeSpan loginDeadline;
    private readonly int maxConnections;
    private readonly int maxPendingPerAddress;
    private readonly Thread worldThread;
    private readonly IdleMemoryTrim? memoryTrim;
    private Task? acceptLoop;
    private int disposed;
    private DateTime nextBackupTry;

    private static readonly TimeSpan BackupRetryDelay = TimeSpan.FromHours(1);

    public GameServer(IPEndPoint endpoint, GameWorld world, LocalServerOptions options)
    {
        this.world = world;
        idleTimeout = options.IdleTimeout;
        loginDeadline = options.LoginDeadline;
        maxConnections = options.MaxConnections;
        maxPendingPerAddress = options.MaxPendingConnectionsPerAddress;
        router = new PacketRouter(world);
        memoryTrim = options.TrimMemoryWhenIdle ? new IdleMemoryTrim(world.Database) : null;
        network.initialize(router);
        listener = new TcpListener(endpoint);
        worldThread = new Thread(RunWorld) { IsBackground = true, Name = "local game server world" };
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Binds the endpoint; connections wait there until <see cref="Run"/>.</summary>
    public void Listen() => listener.Start();

    /// <summary>Starts the world thread and takes the connections.</summary>
    public void Run()
    {
        worldThread.Start();
        acceptLoop = AcceptLoop();
    }

    /// <summary>Runs <paramref name="action"/> on the world thread and gives its result.</summary>
    public Task<T> Invoke<T>(Func<GameWorld, T> action)
    {
        var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (stopping.IsCancellationRequested)
        {
            result.SetException(new ObjectDisposedException(nameof(GameServer)));
            return result.Task;
        }
        work.Enqueue(() =>
        {
            try
            {
                result.SetResult(action(world));
            }
            catch (Exception problem)
            {
                result.SetException(problem);
            }
        });
        return result.Task;
    }

    /// <summary>Moves the server's clock on and runs at once what has become due (expired mails, the daily reset).</summary>
    public Task AdvanceClock(TimeSpan by) =>
        Invoke(world =>
        {
            world.Clock.Advance(by);
            RunDueWork();
            return true;
        });

    /// <summary>Draws the lottery now (the given number, or a random one) and gives the number drawn.</summary>
    public Task<int> DrawLottery(int? number) => Invoke(_ => router.Lottery.Draw(number));

    /// <summary>The account takes the invitation of the guild of that name, as its own client's acceptance would; the refusal, or success.</summary>
    public Task<PACKET_RESULT> TakeGuildInvitation(long userNo, string guildName) =>
        Invoke(world => world.Guilds.FindByName(guildName) is { } guild
            ? router.Guilds.TakeInvitation(userNo, guild.GuildNo)
            : PACKET_RESULT.APPLY_GUILD_FAIL_NO_INVITED_USER);

    private void RunDueWork()
    {
        RunSafely(router.Mails.SweepExpired);
        RunSafely(router.Daily.RunDue);
        RunSafely(BackUpIfDue);
    }

    private void BackUpIfDue()
    {
        DateTime now = world.Clock.Time.GetUtcNow().UtcDateTime;
        if (now < nextBackupTry || !DatabaseBackups.IsDue(world.Database.DataDirectory, now))
            return;
        try
        {
            world.Log("database backed up to " + DatabaseBackups.Make(world.Database, now));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            nextBackupTry = now + BackupRetryDelay;
            world.Log($"the database could not be backed up ({problem.Message}); trying again in {BackupRetryDelay.TotalMinutes} minutes");
        }
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync(stopping.Token);
            }
            catch (Exception problem) when (problem is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (stopping.IsCancellationRequested)
                    return;
                world.Log("accept failed: " + problem.Message);
                continue;
            }
            // read once here: a peer that has already gone leaves a socket without an address
            if (PeerAddress(socket) is not { } peer)
            {
                socket.Dispose();
                continue;
            }
            socket.NoDelay = true;
            work.Enqueue(() => Attach(socket, peer));
        }
    }

    private static IPEndPoint? PeerAddress(Socket socket)
    {
        try
        {
            return socket.RemoteEndPoint as IPEndPoint;
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    private void Attach(Socket socket, IPEndPoint peer)
    {
        string address = peer.Address.ToString();
        if (world.Sessions.All.Count(s => s.IsOpen) >= maxConnections)
        {
            world.Log($"connection from {peer} refused: {maxConnections} connections are open");
            socket.Dispose();
            return;
        }
        if (world.Sessions.All.Count(s => s.IsOpen && !s.LoggedIn && s.Address == address) >= maxPendingPerAddress)
        {
            world.Log($"connection from {peer} refused: {maxPendingPerAddress} connections from {address} are not logged in");
            socket.Dispose();
            return;
        }
        var token = new CUserToken(network.dispatcher, router, serverSide: true, world.Clock.Time);
        Session session = world.Sessions.Add(token, world.Clock.Time.GetUtcNow().UtcTicks, address);
        token.SetRemoveUser(closed => work.Enqueue(() => world.Sessions.Remove(closed)));
        network.on_connect_completed(socket, token);
        world.Log($"session {session.Id}: connected from {peer}");
        // while the first client checks its version or its player types a name, its account creation and login get ready
        LoginCodecWarmup.Start(world.Server, world.Log);
    }

    private void RunWorld()
    {
        long lastHousekeeping = world.Clock.Time.GetTimestamp();
        long lastDueWork = lastHousekeeping;
        RunDueWork();
        while (!stopping.IsCancellationRequested)
        {
            while (work.TryDequeue(out Action? action))
                RunSafely(action);
            network.dispatcher.dispatch_all();

            long now = world.Clock.Time.GetTimestamp();
            if (world.Clock.Time.GetElapsedTime(lastHousekeeping, now) >= HousekeepingInterval)
            {
                lastHousekeeping = now;
                RunSafely(CloseIdleSessions);
                RunSafely(router.Renames.SettleOverdue);
                if (memoryTrim is not null)
                    RunSafely(TrimMemoryIfIdle);
            }
            if (world.Clock.Time.GetElapsedTime(lastDueWork, now) >= DueWorkInterval)
            {
                lastDueWork = now;
                RunDueWork();
            }

            if (world.CrashBeforeGrantAnswer != GrantAnswerCrash.None && world.Deliveries.AnyWaiting)
                CrashBeforeAnswering();
            foreach (Session session in world.Sessions.All)
                session.Token.start_send();
            RunSafely(world.Deliveries.Settle);
            Thread.Sleep(1);
        }
        foreach (Session session in world.Sessions.All.ToList())
            session.CloseNow();
        RunSafely(world.Deliveries.Settle);
        // control requests that came in while stopping still get their answer
        while (work.TryDequeue(out Action? action))
            RunSafely(action);
    }

    /// <summary>What a kill between a grant's commit and its answer leaves: the commit, and no answer or connection.</summary>
    private void CrashBeforeAnswering()
    {
        if (world.CrashBeforeGrantAnswer == GrantAnswerCrash.KillProcess)
        {
            world.Log("killing the process before answering, as the console asked");
            Process.GetCurrentProcess().Kill();
        }
        world.CrashBeforeGrantAnswer = GrantAnswerCrash.None;
        world.Deliveries.Abandon();
        foreach (Session session in world.Sessions.All.ToList())
            session.CloseNow();
        world.Log("crashed before answering, as the test asked");
    }

    private void TrimMemoryIfIdle()
    {
        if (memoryTrim!.Check() is var (before, after))
            world.Log($"quiet after a burst: memory trimmed from {before / (1024 * 1024)} to {after / (1024 * 1024)} MiB resident");
    }

    private void CloseIdleSessions()
    {
        long now = world.Clock.Time.GetUtcNow().UtcTicks;
        foreach (Session session in world.Sessions.All.Where(s => s.IsOpen).ToList())
        {
            if (TimeSpan.FromTicks(now - session.Token.latest_heartbeat_time) > idleTimeout)
            {
                world.Log($"session {session.Id}: idle for more than {idleTimeout.TotalSeconds} s; closing");
                session.Close();
            }
            else if (!session.LoggedIn && TimeSpan.FromTicks(now - session.AcceptedAtTicks) > loginDeadline)
            {
                world.Log($"session {session.Id}: not logged in within {loginDeadline.TotalSeconds} s; closing");
                session.Close();
            }
        }
    }

    private void RunSafely(Action action)
    {
        try
        {
            action();
        }
        catch (Exception problem)
        {
            world.Log("world task failed: " + problem);
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
            return;
        stopping.Cancel();
        listener.Stop();
        try
        {
            acceptLoop?.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // the loop reports its own failures
        }
        if (worldThread.IsAlive)
            worldThread.Join(TimeSpan.FromSeconds(5));
        // a control request that raced the world thread's last drain still gets its answer
        while (work.TryDequeue(out Action? action))
            RunSafely(action);
        stopping.Dispose();
    }
}
