/*
 * Checks how database backups are made, thinned out, chosen and restored, and how damage to the
 * live file is recognised. Some tests work directly on ServerDatabase and DatabaseBackups in a
 * temporary folder with made-up times; others run a whole server through ServerFixture and log an
 * account in again. Recovery follows one order throughout: the damaged database is set aside, a
 * copy is put in its place, and then the database is opened. The three record helpers at the end
 * write rows by SQL, so a database can hold undecodable records while remaining a valid file.
 */
using LocalServer.Hosting;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class DatabaseBackupTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("localserver-backups-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task ATruncatedDatabaseIsReplacedByTheBackupOfTheCleanStopAndTheAccountLogsIn()
    {
        await using var server = new ServerFixture().Start();
        string identifier;
        using (ScriptedClient client = server.Connect())
            identifier = client.CreateAccount("Keeper");
        // The account was created after the start, so only a copy made later, here by the stop,
        // can bring it back.
        await server.Stop();
        string live = Path.Combine(server.DataDirectory, ServerDatabase.FileName);
        // Cuts the file to half its length; the block closes it before the server tries to open
        // it.
        using (FileStream file = File.OpenWrite(live))
            file.SetLength(file.Length / 2);

        Assert.Throws<DamagedDatabaseException>(() => server.Start());
        string kept = LocalGameServer.SetAsideDatabase(server.DataDirectory);
        // Returns the path of the copy it used, inside the backup folder, not the path of the live
        // file.
        string? backup = LocalGameServer.RestoreDatabaseBackup(server.DataDirectory);

        Assert.NotNull(backup);
        Assert.StartsWith(DatabaseBackups.Folder(server.DataDirectory), backup);
        Assert.True(File.Exists(kept));
        server.Start();
        using ScriptedClient again = server.Connect();
        Assert.Equal("Keeper", again.LogIn(identifier).Notifies.User().UserName);
    }

    [Theory]
    [InlineData("text", "is damaged")]
    [InlineData("empty", "the file is empty")]
    [InlineData("folder", "a folder is in the file's place")]
    public void EachDamagedShapeOfTheFileIsDamageThatCanBeSetAside(string shape, string reason)
    {
        string live = Path.Combine(folder, ServerDatabase.FileName);
        switch (shape)
        {
            case "text": File.WriteAllText(live, "no database, only text in its place"); break;
            case "empty": File.WriteAllBytes(live, []); break;
            case "folder": Directory.CreateDirectory(live); break;
        }

        // Opening is enough to find the damage; no query is needed.
        var damaged = Assert.Throws<DamagedDatabaseException>(() => new ServerDatabase(folder));
        Assert.Contains(reason, damaged.Message);
        string kept = ServerDatabase.SetAside(folder);

        // What was set aside keeps its shape, so in the folder case the kept path is a folder.
        Assert.True(File.Exists(kept) || Directory.Exists(kept));
        // Opening a new database under the same name shows that the place has been freed.
        using var fresh = new ServerDatabase(folder);
    }

    [Fact]
    public void ACopyIsDueADayAfterTheNewestAndOnlyTheNewestFewAreKept()
    {
        // Times are passed in, so the test does not depend on the clock.
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        using (var database = new ServerDatabase(folder))
        {
            Assert.True(DatabaseBackups.IsDue(folder, start));
            // Both ends count, so Kept + 2 copies are made a day apart and the two oldest have to
            // go.
            for (int day = 0; day <= DatabaseBackups.Kept + 1; day++)
                DatabaseBackups.Make(database, start.AddDays(day));
        }
        DateTime newest = start.AddDays(DatabaseBackups.Kept + 1);

        Assert.Equal(DatabaseBackups.Kept, DatabaseBackups.List(folder).Count);
        Assert.Equal(newest, DatabaseBackups.NewestTime(folder));
        // Copy names carry milliseconds, so one millisecond is the smallest step to test: just
        // short of the interval nothing is due, and at exactly the interval a copy is.
        Assert.False(DatabaseBackups.IsDue(folder, newest + DatabaseBackups.Interval - TimeSpan.FromMilliseconds(1)));
        Assert.True(DatabaseBackups.IsDue(folder, newest + DatabaseBackups.Interval));
        Assert.True(DatabaseBackups.IsDue(folder, newest + DatabaseBackups.Interval + TimeSpan.FromMilliseconds(1)));
    }

    [Fact]
    public void ADamagedNewestCopyIsPassedOverForTheOneBefore()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        using (var database = new ServerDatabase(folder))
        {
            DatabaseBackups.Make(database, start);
            // Make returns the path of the new copy, which is emptied at once to spoil it.
            File.WriteAllBytes(DatabaseBackups.Make(database, start.AddDays(1)), []);
        }
        string older = DatabaseBackups.List(folder)[1];
        ServerDatabase.SetAside(folder);

        Assert.Equal(older, DatabaseBackups.RestoreNewest(folder));
        using var restored = new ServerDatabase(folder);
    }

    [Fact]
    public async Task AStartRemovesWhatBackupsCutShortLeftAndKeepsTheCopies()
    {
        await using var server = new ServerFixture().Start();
        await server.Stop();
        string backups = DatabaseBackups.Folder(server.DataDirectory);
        IReadOnlyList<string> copies = DatabaseBackups.List(server.DataDirectory);
        // Names of copies that never finished, one of them with its journal. The start has to
        // remove them all yet leave a file it does not know.
        string[] unfinished =
        [
            Path.Combine(backups, "localserver-20260301T120000000Z.db.partial"),
            Path.Combine(backups, "localserver-20260301T120000000Z.db.partial-journal"),
            Path.Combine(backups, "localserver-20260302T120000000Z.db.partial"),
        ];
        foreach (string path in unfinished)
            File.WriteAllText(path, "half a copy");
        string other = Path.Combine(backups, "notes.txt");
        File.WriteAllText(other, "the operator's own file");

        server.Start();

        Assert.All(unfinished, path => Assert.False(File.Exists(path)));
        Assert.True(File.Exists(other));
        // Equality also shows that the start added no copy, since the one from the stop is recent.
        Assert.Equal(copies, DatabaseBackups.List(server.DataDirectory));
    }

    [Fact]
    public async Task StoredRecordsThatDoNotDecodeAreDamageAndTheBackupBeforeThemIsRestoredForTheLogin()
    {
        await using var server = new ServerFixture().Start();
        string identifier;
        using (ScriptedClient client = server.Connect())
            identifier = client.CreateAccount("Keeper");
        await server.Stop();
        // The newest copy at this point, made by the stop, is the last one whose records decode.
        string sound = DatabaseBackups.List(server.DataDirectory)[0];
        using (var database = new ServerDatabase(server.DataDirectory))
        {
            SpoilRecords(database);
            // clean stops go on after the damage, more of them than copies are kept
            for (int stop = 1; stop <= DatabaseBackups.Kept + 1; stop++)
                DatabaseBackups.Make(database, DateTime.UtcNow.AddDays(stop));
        }

        var damaged = Assert.Throws<DamagedDatabaseException>(() => server.Start());
        Assert.Contains("the stored records of account 1 do not decode", damaged.Message);
        IReadOnlyList<string> copies = DatabaseBackups.List(server.DataDirectory);
        // The newest Kept copies are all spoiled, so the sound one is held beyond the usual
        // number. Thinning out by count alone would have removed the only copy that still helps.
        Assert.Equal(DatabaseBackups.Kept + 1, copies.Count);
        Assert.Equal(sound, copies[^1]);
        LocalGameServer.SetAsideDatabase(server.DataDirectory);
        Assert.Equal(sound, LocalGameServer.RestoreDatabaseBackup(server.DataDirectory));

        server.Start();
        using ScriptedClient again = server.Connect();
        Assert.Equal("Keeper", again.LogIn(identifier).Notifies.User().UserName);
    }

    [Fact]
    public void OnceASoundCopyIsAmongTheNewestOlderOnesGo()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        using (var database = new ServerDatabase(folder))
        {
            AddRecords(database);
            DatabaseBackups.Make(database, start);
            SpoilRecords(database);
            DatabaseBackups.Make(database, start.AddDays(1));
            RepairRecords(database);
            // Day 0 is sound, day 1 spoiled, and days 2 to Kept + 1 are sound again, which makes
            // exactly Kept good copies at the newest end.
            for (int day = 2; day <= DatabaseBackups.Kept + 1; day++)
                DatabaseBackups.Make(database, start.AddDays(day));
        }

        Assert.Equal(DatabaseBackups.Kept, DatabaseBackups.List(folder).Count);
        // The oldest copy left is that of day 2, 1 March plus two days; the sound copy of day 0 is
        // no longer needed and is gone.
        Assert.EndsWith("localserver-20260303T120000000Z.db", DatabaseBackups.List(folder)[^1]);
    }

    /// <summary>
    /// Adds one account with one decodable record directly by SQL, without a server or a login.
    /// </summary>
    private static void AddRecords(ServerDatabase database)
    {
        database.Execute("INSERT INTO accounts (user_no, id_digest, name, name_key, created) VALUES (1, x'01', 'A', 'A', 0)");
        database.Execute("INSERT INTO records (user_no, storage) VALUES (1, $storage)", ("$storage", RecordBlob.Encode(new GameStruct.PropertyStorage(true))));
    }

    /// <summary>
    /// Without a WHERE clause every record is overwritten, with eight bytes that do not decode; the
    /// database file itself stays valid.
    /// </summary>
    private static void SpoilRecords(ServerDatabase database) =>
        database.Execute("UPDATE records SET storage = $bytes", ("$bytes", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }));

    private static void RepairRecords(ServerDatabase database) =>
        database.Execute("UPDATE records SET storage = $storage", ("$storage", RecordBlob.Encode(new GameStruct.PropertyStorage(true))));

    [Fact]
    public void WithoutAnIntactCopyNothingIsPutInPlace()
    {
        Directory.CreateDirectory(DatabaseBackups.Folder(folder));
        File.WriteAllText(Path.Combine(DatabaseBackups.Folder(folder), "localserver-20260301T120000000Z.db"), "garbage");

        // Null means that no copy could be used, and the garbage must not have been left in the
        // live file's place.
        Assert.Null(DatabaseBackups.RestoreNewest(folder));
        Assert.False(File.Exists(Path.Combine(folder, ServerDatabase.FileName)));
    }
}
