/*
 * Checks how records are kept: merging an upload into stored records, opening an older database
 * file, bounding the client log, keeping identifiers out of the files and nesting write scopes.
 * Only the identifier test runs a server. Those that need a database open ServerDatabase on a
 * temporary folder of their own. There the database is closed when the try block ends, before the
 * finally block deletes the folder.
 */
using System.Text;
using GameStruct;
using LocalServer.Game;
using LocalServer.Storage;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class StorageTests
{
    [Fact]
    public void AnUploadReplacesTheCollectionsItCarriesAndKeepsTheServerOwnedAccountFields()
    {
        var stored = new PropertyStorage(true);
        // The fields that must survive hold values that differ from those in the upload, so any
        // that were copied over would show.
        stored.SetProperty(new UserProperty { UserNo = 5, UserName = "Mine", ServerNo = 1, GuildNo = 9, BlockReason = 3, ForceSync = 1, Gold = 1 });
        stored.AddHero(new HeroProperty { UserNo = 5, DataId = 1 });
        stored.AddPet(new PetProperty { UserNo = 5, DataId = 3 });

        // The upload carries an empty PetList and sets no HeroList. An empty list still counts as
        // carried, so the stored pet goes, while the hero stays because nothing was sent in its
        // place.
        var upload = new PropertyStorage(false)
        {
            UserProp = new UserProperty { UserNo = 5, UserName = "Renamed", ServerNo = 4, GuildNo = 0, BlockReason = 0, ForceSync = 0, Gold = 500 },
            PetList = [],
        };
        RecordMerge.Apply(stored, upload);

        UserProperty user = stored.UserProp!;
        // Only Gold follows the upload, from 1 to 500. The name, server, guild, block reason and
        // sync flag stay as stored.
        Assert.Equal((500.0, "Mine", 1, 9L, (byte)3, (byte)1), (user.Gold, user.UserName, user.ServerNo, user.GuildNo, user.BlockReason, user.ForceSync));
        Assert.Empty(stored.PetList!);
        Assert.Single(stored.HeroList!);
        // The number is pinned, so a change to CollectionCount fails here until this line is
        // changed with it.
        Assert.Equal(33, RecordMerge.CollectionCount);
    }

    [Fact]
    public void AFileWrittenBeforeAColumnWasAddedOpensWithItAndKeepsItsRows()
    {
        string directory = Directory.CreateTempSubdirectory("old-db-").FullName;
        try
        {
            // Without pooling, disposing the connection really closes the file. A pooled
            // connection could keep it open and get in the way of deleting the folder.
            using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(directory, ServerDatabase.FileName)};Pooling=False"))
            {
                old.Open();
                using var create = old.CreateCommand();
                // This table has no column for the military rank, which the chat line read below
                // does have.
                create.CommandText = "CREATE TABLE chat_lines (id INTEGER PRIMARY KEY AUTOINCREMENT, channel INTEGER NOT NULL, type INTEGER NOT NULL, "
                    + "user_no INTEGER NOT NULL, name TEXT NOT NULL, content TEXT NOT NULL, server_level INTEGER NOT NULL, server_no INTEGER NOT NULL, "
                    + "stage_ranking INTEGER NOT NULL, costume_id INTEGER NOT NULL, chat_time INTEGER NOT NULL); "
                    + "INSERT INTO chat_lines (channel, type, user_no, name, content, server_level, server_no, stage_ranking, costume_id, chat_time) "
                    + "VALUES (0, 1, 5, 'Old', 'kept', 1, 1, 0, 0, 0);";
                create.ExecuteNonQuery();
            }

            using var database = new ServerDatabase(directory);
            Chat line = Assert.Single(new ChatStore(database).Recent(0));
            // The old row keeps its text and reads 0 for the column it was written without.
            Assert.Equal(("kept", (byte)0), (line.Content, line.MilitaryRank));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void ClientLogLinesAreKeptEscapedCutAndBoundedInCount()
    {
        string folder = Directory.CreateTempSubdirectory("localserver-logs-").FullName;
        try
        {
            using var database = new ServerDatabase(folder);
            // Seven lines are appended with room for three, so the two of account 1 and the first
            // two of account 2 must be pushed out, leaving those with i = 2, 3 and 4.
            var logs = new ClientLogStore(database, maxLines: 3);
            logs.Append(1, DateTime.Now, 0, "line\nbreak\\", 0, 0, 0, 0, 0);
            logs.Append(1, DateTime.Now, 0, new string('x', 5000), 0, 0, 0, 0, 0);
            // The text would end a statement and drop a table if it were pasted into SQL, so it
            // has to be stored as plain data.
            for (int i = 0; i < 5; i++)
                logs.Append(2, DateTime.Now, 0, "'); DROP TABLE accounts; --", i, 0, 0, 0, 0);

            Assert.Equal(3L, database.Scalar("SELECT COUNT(*) FROM client_logs"));
            Assert.Equal(0L, database.Scalar("SELECT COUNT(*) FROM client_logs WHERE user_no = 1"));
            Assert.Equal("'); DROP TABLE accounts; --", database.Scalar("SELECT text FROM client_logs ORDER BY id LIMIT 1"));
            Assert.Equal(@"line\u000abreak\\", ClientLogStore.Escape("line\nbreak\\"));
            Assert.Equal(ClientLogStore.MaxTextLength, ClientLogStore.Escape(new string('x', 5000)).Length);
            // The count is 0 because no account was made. Had the table been dropped, the query
            // itself would fail.
            Assert.Equal(0L, database.Scalar("SELECT COUNT(*) FROM accounts"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task TheAccountIdentifierIsNeverWrittenToTheServerFiles()
    {
        await using var server = new ServerFixture().Start();
        string identifier;
        using (ScriptedClient client = server.Connect())
        {
            identifier = client.CreateAccount("Secret");
            client.LogIn(identifier);
        }
        // The server is stopped first, so that its files are read after it has finished with them.
        await server.Stop();

        // The files are searched as raw bytes, because a database file is not text.
        byte[] needle = Encoding.UTF8.GetBytes(identifier);
        string[] files = Directory.GetFiles(server.DataDirectory);
        Assert.NotEmpty(files);
        foreach (string file in files)
            Assert.True(File.ReadAllBytes(file).AsSpan().IndexOf(needle) < 0, $"{Path.GetFileName(file)} holds the identifier");
        lock (server.Log)
            Assert.DoesNotContain(server.Log, line => line.Contains(identifier, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last value lists the keys expected to remain. In the third case the inner scope commits
    /// but the outer one does not, so the inner write is lost too.
    /// </summary>
    [Theory]
    [InlineData(true, true, "outer,inner")]
    [InlineData(false, true, "outer")]
    [InlineData(true, false, "")]
    [InlineData(false, false, "")]
    public void ANestedWriteScopeKeepsItsWritesOnlyWhenItAndTheOuterOneCommit(bool innerCommits, bool outerCommits, string kept)
    {
        string folder = Directory.CreateTempSubdirectory("localserver-scopes-").FullName;
        try
        {
            using (var database = new ServerDatabase(folder))
            {
                // A scope that is disposed without Commit gives up its writes.
                using (WriteScope outer = database.Write())
                {
                    database.Execute("INSERT INTO server_state (key, value) VALUES ('outer', '1')");
                    using (WriteScope inner = database.Write())
                    {
                        database.Execute("INSERT INTO server_state (key, value) VALUES ('inner', '1')");
                        if (innerCommits)
                            inner.Commit();
                    }
                    // the outer group goes on after a nested one gave up
                    database.Execute("UPDATE server_state SET value = '2' WHERE key = 'outer'");
                    if (outerCommits)
                        outer.Commit();
                }
                using WriteScope next = database.Write();
                // This write shows that the scopes above left nothing open: if the outer one still
                // held on, this commit would not reach the file by itself.
                database.Execute("INSERT INTO server_state (key, value) VALUES ('next', '1')");
                next.Commit();
            }

            // A fresh database object is used, so only what was really saved to the file counts.
            using var reopened = new ServerDatabase(folder);
            // Descending order puts 'outer' before 'inner', matching the lists in the test data.
            List<string> keys = reopened.ReadColumn<string>(reopened.Command("SELECT key FROM server_state WHERE key <> 'next' ORDER BY key DESC"));
            Assert.Equal(kept, string.Join(',', keys));
            // The value 2 comes from the update made after the inner scope ended, so the outer one
            // kept working even when the inner one gave up. With no row left, Scalar gives null.
            Assert.Equal(outerCommits ? "2" : null, reopened.Scalar("SELECT value FROM server_state WHERE key = 'outer'"));
            Assert.Equal("1", reopened.Scalar("SELECT value FROM server_state WHERE key = 'next'"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
