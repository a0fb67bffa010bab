using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// Copies of the server's database in the "backups" folder of its data directory, made with SQLite's online
/// backup (a consistent copy while the server runs): "localserver-{UTC time}.db", the newest <see cref="Kept"/>
/// kept, and the newest sound one besides when all of those are damaged. A damaged live file is replaced by the newest
/// sound copy: one that passes SQLite's integrity check and whose records all decode.
/// </summary>
public static class DatabaseBackups
{
    public const string FolderName = "backups";
    public const int Kept = 5;

    /// <summary>A copy is made at least this often while the server runs (and at each clean stop).</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromDays(1);

    private const string Prefix = "localserver-";
    private const string Extension = ".db";
    private const string PartialSuffix = ".partial";
    private const string StampFormat = "yyyyMMdd'T'HHmmssfff'Z'";

    public static string Folder(string dataDirectory) => Path.Combine(dataDirectory, FolderName);

    /// <summary>The copies, newest first.</summary>
    public static IReadOnlyList<string> List(string dataDirectory)
    {
        string folder = Folder(dataDirectory);
        if (!Directory.Exists(folder))
            return [];
        return [.. Directory.EnumerateFiles(folder, Prefix + "*" + Extension)
            .Where(path => TimeOf(path) is not null)
            .OrderByDescending(path => Path.GetFileName(path), StringComparer.Ordinal)];
    }

    /// <summary>When the newest copy was made; null without one.</summary>
    public static DateTime? NewestTime(string dataDirectory) => List(dataDirectory) is [var newest, ..] ? TimeOf(newest) : null;

    /// <summary>A copy is due: there is none, or the newest is older than <see cref="Interval"/>.</summary>
    public static bool IsDue(string dataDirectory, DateTime utcNow) =>
        NewestTime(dataDirectory) is not { } newest || utcNow - newest >= Interval;

    /// <summary>
    /// Copies the open database into a new backup (written beside it first, so a crash leaves no half copy under a
    /// backup's name), drops the copies beyond <see cref="Kept"/> and answers the new copy's path.
    /// </summary>
    internal static string Make(ServerDatabase database, DateTime utcNow)
    {
        string folder = Directory.CreateDirectory(Folder(database.DataDirectory)).FullName;
        string path = Path.Combine(folder, Prefix + utcNow.ToString(StampFormat, CultureInfo.InvariantCulture) + Extension);
        string partial = path + PartialSuffix;
        File.Delete(partial);
        using (var copy = new SqliteConnection(ConnectionString(partial, SqliteOpenMode.ReadWriteCreate)))
        {
            copy.Open();
            database.Connection.BackupDatabase(copy);
            // a copy in rollback-journal mode is one self-contained file
            using SqliteCommand mode = copy.CreateCommand();
            mode.CommandText = "PRAGMA journal_mode = DELETE;";
            mode.ExecuteNonQuery();
        }
        File.Move(partial, path, overwrite: true);
        IReadOnlyList<string> copies = List(database.DataDirectory);
        // the newest sound copy stays, however many damaged ones came after it
        string? newestSound = copies.FirstOrDefault(IsIntact);
        foreach (string old in copies.Skip(Kept).Where(copy => copy != newestSound))
            File.Delete(old);
        return path;
    }

    /// <summary>
    /// Deletes what copies cut short by a crash left (their ".partial" files and the journals beside them); answers
    /// how many files went.
    /// </summary>
    public static int RemoveUnfinished(string dataDirectory)
    {
        string folder = Folder(dataDirectory);
        if (!Directory.Exists(folder))
            return 0;
        int removed = 0;
        foreach (string path in Directory.EnumerateFiles(folder, Prefix + "*" + Extension + PartialSuffix + "*"))
        {
            File.Delete(path);
            removed++;
        }
        return removed;
    }

    /// <summary>The newest copy that opens, passes the integrity check and whose records all decode; null when none does.</summary>
    public static string? NewestIntact(string dataDirectory) => List(dataDirectory).FirstOrDefault(IsIntact);

    /// <summary>
    /// Puts the newest intact copy in place of the database file, which must have been moved away first; answers the
    /// copy used, or null (nothing changed) when no copy is intact.
    /// </summary>
    public static string? RestoreNewest(string dataDirectory)
    {
        if (NewestIntact(dataDirectory) is not { } backup)
            return null;
        string live = Path.Combine(dataDirectory, ServerDatabase.FileName);
        string partial = live + ".restoring";
        File.Copy(backup, partial, overwrite: true);
        File.Move(partial, live);
        return backup;
    }

    private static bool IsIntact(string path)
    {
        try
        {
            if (new FileInfo(path).Length == 0)
                return false;
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            using SqliteCommand check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check;";
            return check.ExecuteScalar() is "ok" && RecordBlob.FirstUndecodable(connection) is null;
        }
        catch (Exception problem) when (problem is SqliteException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();

    /// <summary>When the copy at <paramref name="path"/> was made (UTC), from its name; null for a name that is not a copy's.</summary>
    public static DateTime? TimeOf(string path)
    {
        string name = Path.GetFileName(path);
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Extension, StringComparison.Ordinal))
            return null;
        string stamp = name[Prefix.Length..^Extension.Length];
        return DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime time)
            ? time
            : null;
    }
}
