using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// The server's SQLite file in its data directory, schema created on open. One connection, used by the
/// server's world thread only. Every command is parameterised.
/// </summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string FileName = "localserver.db";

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
        """;

    public ServerDatabase(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        Connection = new SqliteConnection(builder.ToString());
        Connection.Open();
        using SqliteCommand command = Command(Schema);
        command.ExecuteNonQuery();
    }

    public SqliteConnection Connection { get; }

    public SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand command = Connection.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, object? value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public int Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    public object? Scalar(string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(sql, parameters);
        return command.ExecuteScalar();
    }

    public void Dispose() => Connection.Dispose();
}
