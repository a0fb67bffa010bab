/*
 * Opens the SQLite file, refuses one that is damaged, brings its tables up to date, and then runs
 * the stores' commands over a single connection. Grouped writes go through Write, which hands out
 * a WriteScope and remembers the innermost open one in openScope; the next Write nests in it, and
 * Dispose reports back through Closed so that the outer scope is current again. Scopes are
 * committed before they are disposed, and disposed innermost first. SetAside works on the files
 * alone, without an instance, and expects no connection to hold them.
 */
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// One group of writes; see <see cref="ServerDatabase.Write"/>. Disposed without a commit, it rolls back what it
/// wrote: the outermost scope its transaction, a nested one only its own savepoint, so the outer group goes on.
/// </summary>
internal sealed class WriteScope : IDisposable
{
    private readonly ServerDatabase database;
    private readonly SqliteTransaction transaction;
    /// <summary>
    /// Null marks the outermost scope; Commit and Dispose choose by it between the whole
    /// transaction and the savepoint.
    /// </summary>
    private readonly string? savepoint;
    /// <summary>
    /// Read by Dispose, which must not roll back a savepoint already released. A committed scope
    /// still stays the current one until it is disposed.
    /// </summary>
    private bool committed;
    private bool closed;

    private WriteScope(ServerDatabase database, SqliteTransaction transaction, string? savepoint, WriteScope? outer)
    {
        this.database = database;
        this.transaction = transaction;
        this.savepoint = savepoint;
        Outer = outer;
    }

    /// <summary>The scope this one is nested in, null for the outermost.</summary>
    public WriteScope? Outer { get; }

    public static WriteScope Outermost(ServerDatabase database, SqliteTransaction transaction) => new(database, transaction, null, null);

    /// <summary>
    /// SQLite has one transaction per connection, so the nested scope shares the outer one's and
    /// marks the point to return to with a savepoint.
    /// </summary>
    public WriteScope Nested()
    {
        // The name follows from the depth: the outermost scope, at 0, opens scope1, and that one,
        // at 1, opens scope2. Scopes opened one after the other at the same depth reuse the name,
        // as the earlier savepoint is released by then.
        string name = "scope" + (Depth + 1);
        transaction.Save(name);
        return new WriteScope(database, transaction, name, this);
    }

    private int Depth => Outer is null ? 0 : Outer.Depth + 1;

    public void Commit()
    {
        if (closed || committed)
            return;
        committed = true;
        // Releasing a savepoint only folds its writes into the surrounding transaction; they are
        // still lost if the outermost scope rolls back.
        if (savepoint is null)
            transaction.Commit();
        else
            transaction.Release(savepoint);
    }

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        // Disposing a SqliteTransaction rolls it back unless it was committed, so the outermost
        // scope need not look at the flag.
        if (savepoint is null)
            transaction.Dispose();
        else if (!committed)
        {
            // Rolling back to a savepoint undoes its writes but leaves it on SQLite's stack; the
            // release has to follow to remove it.
            transaction.Rollback(savepoint);
            transaction.Release(savepoint);
        }
        database.Closed(this);
    }
}

/// <summary>
/// The server's SQLite file in its data directory, schema created on open. One connection, used by the
/// server's world thread only. Every command is parameterised.
/// </summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string FileName = "localserver.db";

    /// <summary>
    /// Runs at every start, so each statement must bear repeating. IF NOT EXISTS skips a table that
    /// is already there even when its columns differ, which is why a column added to an existing
    /// table belongs in LaterColumns; mails gets in_delivery from there even in a new file. WAL
    /// keeps recent commits in the -wal file that SetAside moves along, and with synchronous NORMAL
    /// a power cut can cost the last commits without corrupting the database.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (
            user_no      INTEGER PRIMARY KEY AUTOINCREMENT,
            id_digest    BLOB    NOT NULL UNIQUE,
            name         TEXT    NOT NULL,
            name_key     TEXT    NOT NULL UNIQUE,
            block_reason INTEGER NOT NULL DEFAULT 0,
            block_until  INTEGER NOT NULL DEFAULT 0,
            created      INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS records (
            user_no INTEGER PRIMARY KEY REFERENCES accounts(user_no),
            storage BLOB    NOT NULL
        );
        CREATE TABLE IF NOT EXISTS mails (
            instance_id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_no     INTEGER NOT NULL REFERENCES accounts(user_no),
            title       TEXT,
            content     TEXT,
            item_type   INTEGER NOT NULL,
            item_id     INTEGER NOT NULL,
            value       REAL    NOT NULL,
            received    INTEGER NOT NULL,
            expires     INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS mails_by_user ON mails(user_no);
        CREATE TABLE IF NOT EXISTS client_logs (
            id       INTEGER PRIMARY KEY AUTOINCREMENT,
            user_no  INTEGER NOT NULL,
            logged   INTEGER NOT NULL,
            log_type INTEGER NOT NULL,
            text     TEXT    NOT NULL,
            value1   INTEGER NOT NULL,
            value2   INTEGER NOT NULL,
            value3   INTEGER NOT NULL,
            value4   INTEGER NOT NULL,
            value5   INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS profiles (
            user_no        INTEGER PRIMARY KEY REFERENCES accounts(user_no),
            level          INTEGER NOT NULL DEFAULT 0,
            stage          INTEGER NOT NULL DEFAULT 0,
            battle_power   REAL    NOT NULL DEFAULT 0,
            weapon_id      INTEGER NOT NULL DEFAULT 0,
            costume_id     INTEGER NOT NULL DEFAULT 0,
            weapon_skin_id INTEGER NOT NULL DEFAULT 0,
            vehicle_id     INTEGER NOT NULL DEFAULT 0,
            pet_id         INTEGER NOT NULL DEFAULT 0,
            last_login     INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS duel_ladder (
            user_no     INTEGER PRIMARY KEY REFERENCES accounts(user_no),
            rank        INTEGER NOT NULL UNIQUE,
            reward_rank INTEGER NOT NULL DEFAULT 0,
            got_reward  INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS raid_records (
            user_no           INTEGER PRIMARY KEY REFERENCES accounts(user_no),
            current_damage    REAL    NOT NULL DEFAULT 0,
            max_damage        REAL    NOT NULL DEFAULT 0,
            total_damage      REAL    NOT NULL DEFAULT 0,
            reward_rank       INTEGER NOT NULL DEFAULT 0,
            got_reward        INTEGER NOT NULL DEFAULT 0,
            guild_reward_rank INTEGER NOT NULL DEFAULT 0,
            got_guild_reward  INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS tower_scores (
            user_no   INTEGER NOT NULL REFERENCES accounts(user_no),
            region_id INTEGER NOT NULL,
            score     INTEGER NOT NULL,
            PRIMARY KEY (user_no, region_id)
        );
        CREATE TABLE IF NOT EXISTS guilds (
            guild_no     INTEGER PRIMARY KEY AUTOINCREMENT,
            name         TEXT    NOT NULL,
            name_key     TEXT    NOT NULL UNIQUE,
            level        INTEGER NOT NULL DEFAULT 1,
            leader       INTEGER NOT NULL,
            emblem_id    INTEGER NOT NULL DEFAULT 0,
            open_type    INTEGER NOT NULL DEFAULT 0,
            join_type    INTEGER NOT NULL DEFAULT 0,
            contribution INTEGER NOT NULL DEFAULT 0,
            funds        INTEGER NOT NULL DEFAULT 0,
            introduction TEXT,
            notice       TEXT,
            created      INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS guild_members (
            user_no      INTEGER PRIMARY KEY REFERENCES accounts(user_no),
            guild_no     INTEGER NOT NULL REFERENCES guilds(guild_no),
            grade        INTEGER NOT NULL,
            contribution INTEGER NOT NULL DEFAULT 0,
            registered   INTEGER NOT NULL,
            attendance   INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX IF NOT EXISTS guild_members_by_guild ON guild_members(guild_no);
        CREATE TABLE IF NOT EXISTS guild_applications (
            user_no    INTEGER NOT NULL REFERENCES accounts(user_no),
            guild_no   INTEGER NOT NULL REFERENCES guilds(guild_no),
            registered INTEGER NOT NULL,
            PRIMARY KEY (user_no, guild_no)
        );
        CREATE TABLE IF NOT EXISTS guild_invitations (
            user_no  INTEGER NOT NULL REFERENCES accounts(user_no),
            guild_no INTEGER NOT NULL REFERENCES guilds(guild_no),
            invited  INTEGER NOT NULL,
            PRIMARY KEY (user_no, guild_no)
        );
        CREATE TABLE IF NOT EXISTS guild_buffs (
            guild_no INTEGER NOT NULL REFERENCES guilds(guild_no),
            data_id  INTEGER NOT NULL,
            expires  INTEGER NOT NULL,
            PRIMARY KEY (guild_no, data_id)
        );
        CREATE TABLE IF NOT EXISTS guild_departures (
            user_no INTEGER PRIMARY KEY REFERENCES accounts(user_no),
            left_at INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS lottery_tickets (
            user_no INTEGER PRIMARY KEY REFERENCES accounts(user_no),
            number  INTEGER NOT NULL DEFAULT 0,
            win     INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS lottery_draws (
            draw_no INTEGER PRIMARY KEY AUTOINCREMENT,
            drawn   INTEGER NOT NULL,
            number  INTEGER NOT NULL,
            prize   INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS lottery_winners (
            draw_no INTEGER NOT NULL REFERENCES lottery_draws(draw_no),
            name    TEXT    NOT NULL
        );
        CREATE TABLE IF NOT EXISTS coupon_uses (
            user_no  INTEGER NOT NULL REFERENCES accounts(user_no),
            code_key TEXT    NOT NULL,
            used     INTEGER NOT NULL,
            PRIMARY KEY (user_no, code_key)
        );
        CREATE TABLE IF NOT EXISTS achievement_logs (
            id             INTEGER PRIMARY KEY AUTOINCREMENT,
            user_no        INTEGER NOT NULL,
            logged         INTEGER NOT NULL,
            achievement_id INTEGER NOT NULL,
            sub_id         INTEGER NOT NULL,
            value          INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS chat_lines (
            id            INTEGER PRIMARY KEY AUTOINCREMENT,
            channel       INTEGER NOT NULL,
            type          INTEGER NOT NULL,
            user_no       INTEGER NOT NULL,
            name          TEXT    NOT NULL,
            content       TEXT    NOT NULL,
            server_level  INTEGER NOT NULL,
            server_no     INTEGER NOT NULL,
            stage_ranking INTEGER NOT NULL,
            costume_id    INTEGER NOT NULL,
            chat_time     INTEGER NOT NULL,
            military_rank INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX IF NOT EXISTS chat_lines_by_channel ON chat_lines(channel, id);
        CREATE TABLE IF NOT EXISTS chat_reports (
            reporter INTEGER NOT NULL,
            reported INTEGER NOT NULL,
            reported_at INTEGER NOT NULL,
            PRIMARY KEY (reporter, reported)
        );
        CREATE TABLE IF NOT EXISTS daily_uses (
            user_no INTEGER NOT NULL REFERENCES accounts(user_no),
            content INTEGER NOT NULL,
            day     INTEGER NOT NULL,
            uses    INTEGER NOT NULL,
            PRIMARY KEY (user_no, content)
        );
        CREATE TABLE IF NOT EXISTS pack_deliveries (
            user_no    INTEGER NOT NULL REFERENCES accounts(user_no),
            pack_id    INTEGER NOT NULL,
            deliveries INTEGER NOT NULL,
            PRIMARY KEY (user_no, pack_id)
        );
        CREATE TABLE IF NOT EXISTS achievement_claims (
            user_no INTEGER NOT NULL REFERENCES accounts(user_no),
            id      INTEGER NOT NULL,
            stages  INTEGER NOT NULL,
            PRIMARY KEY (user_no, id)
        );
        CREATE TABLE IF NOT EXISTS upload_ledger (
            user_no INTEGER PRIMARY KEY REFERENCES accounts(user_no),
            since   INTEGER NOT NULL,
            paid    INTEGER NOT NULL DEFAULT 0,
            carried INTEGER NOT NULL DEFAULT 0,
            charged INTEGER NOT NULL DEFAULT 0,
            open    INTEGER NOT NULL DEFAULT 0,
            stage   INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS upload_paid_goods (
            user_no   INTEGER NOT NULL REFERENCES accounts(user_no),
            item_type INTEGER NOT NULL,
            item_id   INTEGER NOT NULL,
            paid      REAL NOT NULL DEFAULT 0,
            carried   REAL NOT NULL DEFAULT 0,
            PRIMARY KEY (user_no, item_type, item_id)
        );
        CREATE TABLE IF NOT EXISTS server_state (
            key   TEXT PRIMARY KEY,
            value TEXT NOT NULL
        );
        """;

    public ServerDatabase(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        DataDirectory = dataDirectory;
        // Without pooling, disposing the connection closes the file instead of keeping its handle
        // for reuse, which could stop SetAside from moving it.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        // SQLite answers a folder with a can't-open error, which the filter below does not count
        // as damage, so the case is told apart here.
        if (Directory.Exists(builder.DataSource))
            throw new DamagedDatabaseException(builder.DataSource, "a folder is in the file's place");
        // SQLite takes a file of zero bytes for a new database and would fill it with empty
        // tables, hiding that the data is gone. A missing file passes both checks and is created.
        if (File.Exists(builder.DataSource) && new FileInfo(builder.DataSource).Length == 0)
            throw new DamagedDatabaseException(builder.DataSource, "the file is empty");
        Connection = new SqliteConnection(builder.ToString());
        try
        {
            Connection.Open();
            using (SqliteCommand check = Command("PRAGMA quick_check;"))
            {
                // A sound file gives the single row ok, a damaged one rows that describe its
                // problems, so the first value decides.
                if (check.ExecuteScalar() is not "ok")
                    throw new DamagedDatabaseException(builder.DataSource, "its integrity check failed");
            }
            // Comes before the schema, so a file with unreadable records is refused before its
            // tables are touched. It decodes the records of every account, so the start takes
            // longer as accounts are added. Null, for no bad record or no table yet, doesn't match
            // the pattern.
            if (RecordBlob.FirstUndecodable(Connection) is { } account)
                throw new DamagedDatabaseException(builder.DataSource, $"the stored records of account {account} do not decode");
            using SqliteCommand command = Command(Schema);
            command.ExecuteNonQuery();
            // Has to follow the schema: a column can only be added to a table that exists.
            AddMissingColumns();
        }
        catch (SqliteException problem) when (problem.SqliteErrorCode is NotADatabase or Corrupt)
        {
            // Only the two damage codes get here; other SQLite errors, such as a locked file,
            // leave the constructor as they are. The file is let go before the caller hears of the
            // damage, so that it can be moved aside.
            Connection.Dispose();
            throw new DamagedDatabaseException(builder.DataSource, problem.Message);
        }
        catch (DamagedDatabaseException)
        {
            Connection.Dispose();
            throw;
        }
    }

    // Columns added after a table was first made; a file written before them gets them with their default.
    private static readonly (string Table, string Column, string Definition)[] LaterColumns =
    [
        ("chat_lines", "military_rank", "INTEGER NOT NULL DEFAULT 0"),
        ("mails", "in_delivery", "INTEGER NOT NULL DEFAULT 0"),
    ];

    /// <summary>
    /// SQLite's ADD COLUMN has no IF NOT EXISTS and fails on a column that is there, so each is
    /// looked up first. Names can't be parameters in ALTER TABLE and go into the text, so they must
    /// come from the fixed list. A NOT NULL column needs a default other than null, which existing
    /// rows then show.
    /// </summary>
    private void AddMissingColumns()
    {
        foreach ((string table, string column, string definition) in LaterColumns)
        {
            using SqliteCommand columns = Command($"SELECT COUNT(*) FROM pragma_table_info('{table}') WHERE name = $column", ("$column", column));
            if ((long)columns.ExecuteScalar()! > 0)
                continue;
            using SqliteCommand add = Command($"ALTER TABLE {table} ADD COLUMN {column} {definition}");
            add.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// SQLite's primary result codes, as SqliteErrorCode gives them; they are constants because the
    /// catch filter's pattern accepts nothing else.
    /// </summary>
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>
    /// Moves the database file of <paramref name="dataDirectory"/> (or a folder in its place), with its journal
    /// files, aside under a name of its own ("localserver.db.damaged", then "-2", ...); answers the kept path.
    /// Nothing is deleted.
    /// </summary>
    public static string SetAside(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        string aside = path + ".damaged";
        // Files and folders both count as taken, since either may have been moved before. With
        // .damaged and .damaged-2 there, the loop settles on .damaged-3.
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.damaged-{n}";
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        // The -wal file can hold commits not yet in the main file, so it must keep the matching
        // name beside the moved copy; left behind, it would lie next to a new database under the
        // old name. Either may be absent, as SQLite normally removes both on a clean close.
        foreach (string journal in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + journal))
                File.Move(path + journal, aside + journal);
        }
        return aside;
    }

    public SqliteConnection Connection { get; }

    /// <summary>The folder of the file, which also holds the server's other files (the coupons).</summary>
    public string DataDirectory { get; }

    /// <summary>
    /// The innermost scope not yet disposed, null when no group of writes is open.
    /// </summary>
    private WriteScope? openScope;

    /// <summary>
    /// A transaction around a group of writes. Inside another one it is a savepoint of it, so a store's own group
    /// of writes can be part of a larger change: only the outermost commit writes, and a nested group that returns
    /// without committing takes back only its own writes.
    /// </summary>
    public WriteScope Write()
    {
        // A first Write begins the transaction; a store called within it that calls Write gets
        // scope1 in that same transaction, as SQLite refuses a second BEGIN. The field changes
        // only when the call succeeds, so a failed begin leaves it as it was.
        openScope = openScope is null
            ? WriteScope.Outermost(this, Connection.BeginTransaction())
            : openScope.Nested();
        return openScope;
    }

    internal void Closed(WriteScope scope)
    {
        // Steps back one level, to null after the outermost; a scope that isn't the current one
        // leaves the field alone.
        if (ReferenceEquals(openScope, scope))
            openScope = scope.Outer;
    }

    /// <summary>
    /// The caller disposes the command. It has to be made after Write, not before: CreateCommand
    /// ties it to the transaction open at that moment, and Microsoft.Data.Sqlite refuses to run one
    /// whose transaction is not the connection's current one.
    /// </summary>
    public SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand command = Connection.CreateCommand();
        command.CommandText = sql;
        // A null goes in as DBNull, since the library throws when a parameter has no value.
        foreach ((string name, object? value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// Answers the number of rows changed, which ReturnUndelivered passes on as its count.
    /// </summary>
    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Null means no row, DBNull a stored NULL; an integer comes as a long whatever its size, so it
    /// has to be unboxed as long.
    /// </summary>
    public object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(sql, parameters);
        return command.ExecuteScalar();
    }

    /// <summary>Keeps only the newest <paramref name="keep"/> rows of a log table (one of the fixed names, never input).</summary>
    public void KeepNewest(string logTable, int keep) =>
        Execute("DELETE FROM " + logTable + " WHERE id <= (SELECT MAX(id) FROM " + logTable + ") - $keep", ("$keep", keep));

    /// <summary>The first column of every row the command gives.</summary>
    public List<T> ReadColumn<T>(SqliteCommand command)
    {
        using SqliteDataReader reader = command.ExecuteReader();
        // Collects all values before returning, so the reader is closed by the time a caller such
        // as SeedOnce runs other commands for each of them. No rows give an empty list.
        var values = new List<T>();
        while (reader.Read())
            values.Add(reader.GetFieldValue<T>(0));
        return values;
    }

    public void Dispose() => Connection.Dispose();
}
