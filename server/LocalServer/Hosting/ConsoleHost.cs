using System.Globalization;
using System.Net.Sockets;
using LocalServer.Storage;

namespace LocalServer.Hosting;

/// <summary>
/// The standalone server's start: its command line, and a start that ends in one clear line instead of a
/// stack trace when the port is taken or the database is damaged.
/// </summary>
internal static class ConsoleHost
{
    public const int UsageError = 2;
    public const int StartFailed = 1;

    private static readonly string[] KnownOptions = ["--data", "--tables", "--inquiry-port", "--game-port"];

    /// <summary>The options of <c>[--data DIR] [--tables DIR] [--inquiry-port N] [--game-port N]</c>; null, with a line on <paramref name="error"/>, when they are wrong.</summary>
    public static LocalServerOptions? ParseOptions(IReadOnlyList<string> args, TextWriter error)
    {
        var options = new LocalServerOptions { DataDirectory = LocalServerOptions.DefaultDataDirectory(), TrimMemoryWhenIdle = true };
        for (int i = 0; i < args.Count; i += 2)
        {
            if (!KnownOptions.Contains(args[i]))
            {
                error.WriteLine($"local server: unknown option {args[i]}");
                return null;
            }
            if (i + 1 >= args.Count)
            {
                error.WriteLine($"local server: option {args[i]} has no value");
                return null;
            }
            string value = args[i + 1];
            int? port = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= 65535 ? n : null;
            switch (args[i])
            {
                case "--data": options = options with { DataDirectory = value }; break;
                case "--tables": options = options with { TablesDirectory = value }; break;
                case "--inquiry-port" when port is not null: options = options with { InquiryPort = port.Value }; break;
                case "--game-port" when port is not null: options = options with { GamePort = port.Value }; break;
                default:
                    error.WriteLine($"local server: {args[i]} needs a port number from 0 to 65535, not \"{value}\"");
                    return null;
            }
        }
        return options;
    }

    /// <summary>The started server; null, with one line on <paramref name="error"/>, when it can't start.</summary>
    public static LocalGameServer? TryStart(LocalServerOptions options, TextWriter error)
    {
        var server = new LocalGameServer();
        try
        {
            server.Start(options);
            return server;
        }
        catch (SocketException problem) when (problem.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            error.WriteLine($"local server: a port is already in use (inquiry {options.InquiryPort}, game {options.GamePort}); stop the other server or choose other ports");
        }
        catch (DamagedDatabaseException problem)
        {
            string backup = DatabaseBackups.NewestIntact(options.DataDirectory) is { } intact
                ? $", or put its newest intact backup {intact} in its place"
                : "";
            error.WriteLine($"local server: {problem.Message}; move it away{backup}, or start with another --data directory");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or SocketException or Microsoft.Data.Sqlite.SqliteException)
        {
            error.WriteLine($"local server: could not start: {problem.Message}");
        }
        return null;
    }
}
