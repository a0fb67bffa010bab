/*
 * Runs a LocalGameServer inside the test process and owns its temporary folder tree. The
 * constructor makes the folders and two tables, the init properties set limits, Start passes them
 * to the server and keeps the ports it returns, and Connect opens clients on the game port. Stop
 * and Restart leave the folders in place, so stored data outlives one server, while DisposeAsync
 * also deletes the tree.
 */
using LocalServer.Hosting;

namespace LocalServer.Tests.Support;

/// <summary>A server on free loopback ports over its own temporary data and table folders.</summary>
internal sealed class ServerFixture : IAsyncDisposable
{
    /// <summary>
    /// Null before Start and after Stop, and Control throws in both states.
    /// </summary>
    private LocalGameServer? server;

    public ServerFixture()
    {
        Root = Directory.CreateTempSubdirectory("localserver-tests-").FullName;
        TablesDirectory = Directory.CreateDirectory(Path.Combine(Root, "tables")).FullName;
        // Only the path is made here; the folder itself is not created by the fixture.
        DataDirectory = Path.Combine(Root, "data");
        TableFiles.Write(TablesDirectory, "text_ref", version: 3);
        TableFiles.Write(TablesDirectory, "monster", version: 5);
    }

    public string Root { get; }

    public string TablesDirectory { get; }

    public string DataDirectory { get; }

    public string OverridesDirectory => Path.Combine(DataDirectory, "overrides");

    /// <summary>
    /// The server's log callback adds lines while holding a lock on this list.
    /// </summary>
    public List<string> Log { get; } = [];

    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(120);

    public TimeSpan LoginDeadline { get; init; } = TimeSpan.FromSeconds(60);

    public int MaxConnections { get; init; } = 256;

    public int MaxPendingConnectionsPerAddress { get; init; } = 128;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Start asks for port 0 and stores what was really bound, so read this after each Start or
    /// Restart.
    /// </summary>
    public ServerPorts Ports { get; private set; }

    public ServerControl Control => server?.Control ?? throw new InvalidOperationException("not started");

    public ServerFixture Start()
    {
        server = new LocalGameServer();
        Ports = server.Start(new LocalServerOptions
        {
            DataDirectory = DataDirectory,
            TablesDirectory = TablesDirectory,
            InquiryPort = 0,
            GamePort = 0,
            IdleTimeout = IdleTimeout,
            LoginDeadline = LoginDeadline,
            MaxConnections = MaxConnections,
            MaxPendingConnectionsPerAddress = MaxPendingConnectionsPerAddress,
            Time = Time,
            Log = line => { lock (Log) Log.Add(line); },
        });
        return this;
    }

    public async Task Restart()
    {
        await Stop();
        Start();
    }

    public async Task Stop()
    {
        // The null check lets DisposeAsync follow a Stop the test already made.
        if (server is not null)
            await server.DisposeAsync();
        server = null;
    }

    public ScriptedClient Connect() => ScriptedClient.Connect(Ports.GamePort);

    public async ValueTask DisposeAsync()
    {
        await Stop();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // a file still held open is left to the temp cleaner
        }
    }
}
