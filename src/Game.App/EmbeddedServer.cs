using Engine.Diagnostics;
using Game.Net.Boot;
using LocalServer.Hosting;

namespace Game.App;

/// <summary>
/// The local game server started inside the app, on loopback and free ports, with its state in the
/// "server" folder of the app's data directory; the client is pointed at it through the network settings.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly LocalGameServer server = new();

    private EmbeddedServer() { }

    /// <summary>Starts the server, or answers null (with a log line) when it can't start, so the game still opens.</summary>
    public static EmbeddedServer? TryStart(string appDataDirectory)
    {
        var embedded = new EmbeddedServer();
        try
        {
            var ports = embedded.server.Start(new LocalServerOptions
            {
                DataDirectory = Path.Combine(appDataDirectory, "server"),
                InquiryPort = 0,
                GamePort = 0,
                Log = line => Log.Info("local server: " + line),
            });
            NetworkSettings.Current = new NetworkSettings
            {
                InquiryHost = "127.0.0.1",
                InquiryPort = ports.InquiryPort,
                FallbackHost = "127.0.0.1",
                FallbackPort = ports.GamePort,
            };
            Log.Info($"local server: inquiry on 127.0.0.1:{ports.InquiryPort}, game server on 127.0.0.1:{ports.GamePort}");
            return embedded;
        }
        catch (Exception e)
        {
            Log.Error("local server: could not start; the game runs without a server", e);
            embedded.Dispose();
            return null;
        }
    }

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
