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
    private Action<string> log = _ => { };
    private TimeProvider time = TimeProvider.System;
    private bool running;

    public ServerPorts Ports { get; private set; }

    /// <summary>The in-process control surface for tests; null before <see cref="Start"/>.</summary>
    public ServerControl? Control { get; private set; }

    public ServerPorts Start(LocalServerOptions options)
    {
        if (database is not null)
            throw new InvalidOperationException("the server is already started");
        log = options.Log ?? (line => Console.WriteLine("local server, " + line));
        time = options.Time;
        try
        {
            if (options.TablesDirectory is { } tablesDirectory && !Directory.Exists(tablesDirectory))
                throw new DirectoryNotFoundException($"the tables folder {Path.GetFullPath(tablesDirectory)} does not exist");
            database = new ServerDatabase(options.DataDirectory);
            if (DatabaseBackups.RemoveUnfinished(options.DataDirectory) is > 0 and var removed)
                log($"{removed} files of backups cut short removed");
            var tables = new TableService(
                options.TablesDirectory ?? LocalServerOptions.DefaultTablesDirectory(),
                options.OverridesDirectory ?? Path.Combine(options.DataDirectory, "overrides"),
                log);
            var world = new GameWorld(database, tables, new ServerClock(options.Time), options.Server, log);
            game = new GameServer(new IPEndPoint(options.BindAddress, options.GamePort), world, options);
            game.Listen();
            int gamePort = game.Port;
            inquiry = new InquiryService(new IPEndPoint(options.BindAddress, options.InquiryPort),
                () => $"{options.AdvertisedHost}:{gamePort}", log);
            inquiry.Start();
            // only a server that has both its ports runs its due work, the daily backup among it
            game.Run();
            Control = new ServerControl(game, inquiry);
            Ports = new ServerPorts(inquiry.Port, gamePort);
            running = true;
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

    /// <summary>
    /// Puts the newest intact backup of <paramref name="dataDirectory"/> (see <see cref="DatabaseBackups"/>) in place of
    /// a database file that was set aside; answers the backup used, or null when none is intact.
    /// </summary>
    public static string? RestoreDatabaseBackup(string dataDirectory) => DatabaseBackups.RestoreNewest(dataDirectory);

    /// <summary>Stops the server; a server that started and stops cleanly first backs its database up.</summary>
    public async ValueTask DisposeAsync() => await Task.Run(Stop);

    private void Stop()
    {
        inquiry?.Dispose();
        game?.Dispose();
        if (running && database is not null)
            BackUp(database);
        running = false;
        database?.Dispose();
        inquiry = null;
        game = null;
        database = null;
    }

    private void BackUp(ServerDatabase stopped)
    {
        try
        {
            log("database backed up to " + DatabaseBackups.Make(stopped, time.GetUtcNow().UtcDateTime));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            log("the database could not be backed up: " + problem.Message);
        }
    }
}
