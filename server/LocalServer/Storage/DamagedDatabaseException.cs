namespace LocalServer.Storage;

/// <summary>The server's database file can't be read as a database, fails its integrity check, or holds records that don't decode.</summary>
public sealed class DamagedDatabaseException(string path, string reason)
    : Exception($"the database {path} is damaged ({reason})")
{
    public string DatabasePath { get; } = path;
}
