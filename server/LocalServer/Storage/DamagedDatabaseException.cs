namespace LocalServer.Storage;

/// <summary>The server's database file can't be read as a database, or fails its integrity check.</summary>
public sealed class DamagedDatabaseException(string path, string reason)
    : Exception($"the database {path} is damaged ({reason})")
{
    public string DatabasePath { get; } = path;
}
