/*
 * Checks how EmbeddedServer.TryStart recovers from a damaged database. Each test makes an account
 * on a first run, damages the file once that server is disposed, and starts again on the same
 * folder. The outcome is read from the captured log, the running server and the report taken from
 * ServerDataRecovery. All data lives in a temporary directory that is deleted after the test.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.App;
using Game.Net.Boot;
using LocalServer.Storage;

namespace Window.Tests.App;

[Collection(InProcessWindowCollection.Name)]
public sealed class EmbeddedServerTests : IDisposable
{
    private const string Identifier = "0123456789abcdef0123456789abcdef";

    private readonly string appData = Directory.CreateTempSubdirectory("embedded-server-").FullName;

    /// <summary>
    /// Has to be the very path the server opens under its data directory, or Damage would change a
    /// file that nobody reads.
    /// </summary>
    private string Database => Path.Combine(appData, "server", "localserver.db");

    public void Dispose() => Directory.Delete(appData, recursive: true);

    // An account of the device, made on a first run that stopped cleanly (so a backup holds it).
    private void FirstRunWithTheAccount()
    {
        using EmbeddedServer first = EmbeddedServer.TryStart(appData)!;
        Assert.True(first.Restore(Identifier, 7, "Keeper"));
    }

    /// <summary>
    /// Call it only after the first server has been disposed. Each shape leaves something at the
    /// path, so the next start meets a damaged database and not a missing one.
    /// </summary>
    private void Damage(string shape)
    {
        switch (shape)
        {
            case "garbage": File.WriteAllText(Database, "not a database"); break;
            case "truncated":
                using (FileStream file = File.OpenWrite(Database)) file.SetLength(file.Length / 2);
                break;
            case "empty": File.WriteAllBytes(Database, []); break;
            case "folder":
                // The file has to go first, as a directory cannot be created where a file of that
                // name exists.
                File.Delete(Database);
                Directory.CreateDirectory(Database);
                break;
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("folder")]
    public void ADamagedDatabaseIsKeptAsideAndTheNewestBackupKeepsTheAccount(string shape)
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = appData, LogToConsole = false });
        FirstRunWithTheAccount();
        Damage(shape);
        // Capturing starts after the first run, so the lines checked below come from the recovery
        // alone.
        using var log = Log.Capture();

        using EmbeddedServer? server = EmbeddedServer.TryStart(appData);

        Assert.NotNull(server);
        Assert.True(server.Knows(Identifier));
        string line = Assert.Single(log.Lines, l => l.Message.Contains("restored the backup")).Message;
        Assert.Contains(Database + ".damaged", line);
        Assert.Contains(DatabaseBackups.Folder(Path.GetDirectoryName(Database)!), line);
        DamagedServerData report = ServerDataRecovery.Take()!;
        Assert.Equal(Database + ".damaged", report.KeptPath);
        Assert.NotNull(report.RestoredBackup);
        // A server that recovered must also have replaced the default network settings.
        Assert.NotEqual(NetworkSettings.Default, NetworkSettings.Current);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void WithoutAnIntactBackupTheServerStartsAfreshAndTheAccountCanBeMadeAgainFromTheDevice(string shape)
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = appData, LogToConsole = false });
        FirstRunWithTheAccount();
        // Removes the backups left by the first run, so that starting afresh is the only way on.
        Directory.Delete(DatabaseBackups.Folder(Path.GetDirectoryName(Database)!), recursive: true);
        Damage(shape);
        using var log = Log.Capture();

        using EmbeddedServer? server = EmbeddedServer.TryStart(appData);

        Assert.NotNull(server);
        Assert.Contains(log.Lines, l => l.Message.Contains("no intact backup") && l.Message.Contains(Database + ".damaged"));
        DamagedServerData report = ServerDataRecovery.Take()!;
        Assert.Null(report.RestoredBackup);
        // The new database does not know the account until it is restored through the report's
        // server. That the running server knows it afterwards shows that both work on the same
        // data.
        Assert.False(report.Server.Knows(Identifier));
        Assert.True(report.Server.Restore(Identifier, 7, "Keeper"));
        Assert.True(server.Knows(Identifier));
    }
}
