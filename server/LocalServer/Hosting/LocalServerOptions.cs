using System.Net;
using LocalServer.Accounts;

namespace LocalServer.Hosting;

/// <summary>Settings of one local server. Port 0 takes a free port.</summary>
public sealed record LocalServerOptions
{
    public const int DefaultInquiryPort = 28010;
    public const int DefaultGamePort = 23010;

    /// <summary>Where the SQLite file lives.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The built-in table files; by default the repository's or the executable's assets/Data.</summary>
    public string? TablesDirectory { get; init; }

    /// <summary>Newer table copies that replace the built-in ones; by default "overrides" in the data directory.</summary>
    public string? OverridesDirectory { get; init; }

    public IPAddress BindAddress { get; init; } = IPAddress.Loopback;

    public int InquiryPort { get; init; } = DefaultInquiryPort;

    public int GamePort { get; init; } = DefaultGamePort;

    /// <summary>The host part of the inquiry's answer: a dotted IPv4 address the client can reach.</summary>
    public string AdvertisedHost { get; init; } = "127.0.0.1";

    /// <summary>A connection that sends nothing, heartbeats included, for this long is closed.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(120);

    /// <summary>A connection that has not logged in this long after it was accepted is closed, whatever it sends.</summary>
    public TimeSpan LoginDeadline { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Connections beyond this many open ones are closed as they are accepted.</summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>
    /// Connections from one remote address that have not logged in yet, beyond which a new one from there is closed as
    /// it is accepted, so one peer cannot take every connection; the app's bot mode (at most 100 bots) stays below it.
    /// </summary>
    public int MaxPendingConnectionsPerAddress { get; init; } = 128;

    /// <summary>
    /// After a burst of traffic, once the process is quiet, a compacting collection gives the memory the burst left back
    /// to the system (<see cref="Game.IdleMemoryTrim"/>). The standalone server sets it; an embedded one leaves the
    /// collections of the process it shares to its host.
    /// </summary>
    public bool TrimMemoryWhenIdle { get; init; }

    public ServerIdentity Server { get; init; } = new();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Action<string>? Log { get; init; }

    /// <summary>The per-user default data directory: $XDG_DATA_HOME (or ~/.local/share), then "LocalServer".</summary>
    public static string DefaultDataDirectory()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "LocalServer");
    }

    /// <summary>assets/Data next to the executable, else the first one found walking up from it.</summary>
    public static string DefaultTablesDirectory()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "assets", "Data");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets", "Data");
    }
}
