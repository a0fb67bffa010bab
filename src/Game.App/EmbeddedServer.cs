using Engine.Diagnostics;
using Game.Net.Boot;
using LocalServer.Hosting;
using LocalServer.Storage;

namespace Game.App;

/// <summary>
/// The local game server started inside the app, on loopback and free ports, with its state in the
/// "server" folder of the app's data directory; the client is pointed at it through the network settings.
/// </summary>
public sealed class EmbeddedServer : IDisposable, ILocalAccountRestore
{
    private readonly LocalGameServer server = new();

    private EmbeddedServer() { }

    /// <summary>
    /// Starts the server, or answers null (with a log line) when it can't start, so the game still opens. A damaged
    /// database is kept aside under a name of its own and replaced by the newest intact backup, else the server starts
    /// with a new one; the preload is told (<see cref="ServerDataRecovery"/>), so the player's account is not lost.
    /// </summary>
    public static EmbeddedServer? TryStart(string appDataDirectory)
    {
        string dataDirectory = Path.Combine(appDataDirectory, "server");
        try
        {
            return Start(dataDirectory);
        }
        catch (DamagedDatabaseException damaged)
        {
            string kept;
            string? backup;
            try
            {
                kept = LocalGameServer.SetAsideDatabase(dataDirectory);
                backup = LocalGameServer.RestoreDatabaseBackup(dataDirectory);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                Log.Error($"local server: {damaged.Message} and it could not be replaced ({problem.Message}); the game runs without a server");
                return null;
            }
            Log.Error(backup is null
                ? $"local server: {damaged.Message}; kept as {kept}; no intact backup, starting with a new database"
                : $"local server: {damaged.Message}; kept as {kept}, restored the backup {backup}");
            try
            {
                EmbeddedServer? started = Start(dataDirectory);
                if (started is not null)
                    ServerDataRecovery.Report(new DamagedServerData(kept, backup, started, BackupTime(backup)));
                return started;
            }
            catch (DamagedDatabaseException again)
            {
                Log.Error($"local server: {again.Message}; the game runs without a server");
                return null;
            }
        }
    }

    private static DateTime? BackupTime(string? backup) =>
        backup is not null && DatabaseBackups.TimeOf(backup) is { } made ? made.ToLocalTime() : null;

    private static EmbeddedServer? Start(string dataDirectory)
    {
        var embedded = new EmbeddedServer();
        try
        {
            var ports = embedded.server.Start(new LocalServerOptions
            {
                DataDirectory = dataDirectory,
                InquiryPort = 0,
                GamePort = 0,
                Log = line => Log.Info("local server: " + line),
            });
            NetworkSettings.Current = new NetworkSettings
            {
                InquiryHost = "127.0.0.1",
                InquiryPort = ports.InquiryPort,
                FallbackHost = "127.0.0.1",
                FallbackPort = ports.GamePort,
            };
            Log.Info($"local server: inquiry on 127.0.0.1:{ports.InquiryPort}, game server on 127.0.0.1:{ports.GamePort}");
            return embedded;
        }
        catch (Exception e) when (e is not DamagedDatabaseException)
        {
            Log.Error("local server: could not start; the game runs without a server", e);
            embedded.Dispose();
            return null;
        }
        catch (DamagedDatabaseException)
        {
            embedded.Dispose();
            throw;
        }
    }

    public bool Knows(string identifier) => server.Control!.KnowsAccount(identifier).GetAwaiter().GetResult();

    public bool Restore(string identifier, long userNo, string name) =>
        server.Control!.RestoreAccount(identifier, userNo, name).GetAwaiter().GetResult() is not null;

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
