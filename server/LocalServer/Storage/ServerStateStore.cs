using System.Globalization;

namespace LocalServer.Storage;

/// <summary>Named values of the server's own state that outlive a restart (the last daily reset, the lottery pot, ...).</summary>
internal sealed class ServerStateStore(ServerDatabase database)
{
    public string? Get(string key) => database.Scalar("SELECT value FROM server_state WHERE key = $key", ("$key", key)) as string;

    public void Set(string key, string value) =>
        database.Execute("INSERT INTO server_state (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value",
            ("$key", key), ("$value", value));

    public long GetNumber(string key, long fallback) =>
        long.TryParse(Get(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : fallback;

    public void SetNumber(string key, long value) => Set(key, value.ToString(CultureInfo.InvariantCulture));
}
