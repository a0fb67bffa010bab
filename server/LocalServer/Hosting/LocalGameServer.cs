using System.Net;
using LocalServer.Game;
using LocalServer.Inquiry;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Hosting;

/// <summary>
/// The local game server and its inquiry service, in-process: <see cref="Start"/> binds both and gives the
/// ports; <see cref="DisposeAsync"/> stops them. State lives in SQLite in the data directory.
/// </summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    private ServerDatabase? database;
    private GameServer? game;
    private InquiryService? inquiry;

    public ServerPorts Ports { get; private set; }

    /// <summary>The in-process control surface for tests; null before <see cref="Start"/>.</summary>
    public ServerControl? Control { get; private set; }

    public ServerPorts Start(LocalServerOptions options)
    {
        if (database is not null)
            throw new InvalidOperationException("the server is already started");
        Action<string> log = options.Log ?? (line => Console.WriteLine("local server, " + line));
        try
        {
            database = new ServerDatabase(options.DataDirectory);
            var tables = new TableService(
                options.TablesDirectory ?? LocalServerOptions.DefaultTablesDirectory(),
                options.OverridesDirectory ?? Path.Combine(options.DataDirectory, "overrides"),
                log);
            var world = new GameWorld(database, tables, new ServerClock(options.Time), options.Server, log);
            game = new GameServer(new IPEndPoint(options.BindAddress, options.GamePort), world, options);
            game.Start();
            int gamePort = game.Port;
            inquiry = new InquiryService(new IPEndPoint(options.BindAddress, options.InquiryPort),
                () => $"{options.AdvertisedHost}:{gamePort}", log);
            inquiry.Start();
            Control = new ServerControl(game, inquiry);
            Ports = new ServerPorts(inquiry.Port, gamePort);
            log($"inquiry on {options.BindAddress}:{Ports.InquiryPort}, game server on {options.BindAddress}:{Ports.GamePort}, {tables.Tables.Count} tables");
            return Ports;
        }
        catch
        {
            Stop();
            throw;
        }
    }

    /// <summary>
    /// Moves a damaged database (see <see cref="DamagedDatabaseException"/>) of <paramref name="dataDirectory"/> aside
    /// under a name of its own, so the next start makes a new one; answers where it was kept.
    /// </summary>
    public static string SetAsideDatabase(string dataDirectory) => ServerDatabase.SetAside(dataDirectory);

    public async ValueTask DisposeAsync() => await Task.Run(Stop);

    private void Stop()
    {
        inquiry?.Dispose();
        game?.Dispose();
        database?.Dispose();
        inquiry = null;
        game = null;
        database = null;
    }
}
