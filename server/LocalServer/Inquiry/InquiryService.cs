/*
 * Listens on a TCP port and runs one short WebSocket exchange per connection. Start opens the
 * listener and starts AcceptLoop, which hands each client to its own ServeAsync task. That task
 * performs the opening handshake, wraps the stream in a server-side WebSocket and passes it to
 * ConverseAsync, which waits for a text and replies as the current settings say. The stopping
 * token runs through the accepts, receives, sends and delays, so cancelling it in Dispose unwinds
 * them. Call Start once before relying on Port, and Dispose to end.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace LocalServer.Inquiry;

/// <summary>
/// The connection inquiry: a WebSocket service that takes the client's version text and answers with
/// the game server's "host:port". Each connection gets one answer; test switches make it stay silent,
/// answer with a malformed text or answer late.
/// </summary>
internal sealed class InquiryService : IDisposable
{
    /// <summary>
    /// Size of the receive buffer, so a 256-byte message still fits and a longer one ends the
    /// exchange.
    /// </summary>
    private const int MaxMessageBytes = 256;
    private static readonly TimeSpan HandshakeTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(5);

    private readonly TcpListener listener;
    /// <summary>
    /// Called at the moment of sending, so each connection gets the address as it is then.
    /// </summary>
    private readonly Func<string> answer;
    private readonly Action<string> log;
    private readonly CancellationTokenSource stopping = new();
    private Task? acceptLoop;
    /// <summary>
    /// Behaviour and delay sit in one immutable object that is swapped whole, so a connection task
    /// can't see the behaviour of one SetBehaviour call with the delay of another.
    /// </summary>
    private volatile InquirySettings settings = new(InquiryBehaviour.Answer, TimeSpan.Zero);

    public InquiryService(IPEndPoint endpoint, Func<string> answer, Action<string> log)
    {
        listener = new TcpListener(endpoint);
        this.answer = answer;
        this.log = log;
    }

    private sealed record InquirySettings(InquiryBehaviour Behaviour, TimeSpan Delay);

    /// <summary>
    /// With a requested port of 0 the system picks one at Start; only after that does this give the
    /// real number.
    /// </summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Start()
    {
        listener.Start();
        // The listener must already be listening, because accepting on an inactive one throws.
        acceptLoop = AcceptLoop();
    }

    public void SetBehaviour(InquiryBehaviour behaviour, TimeSpan delay = default) => settings = new InquirySettings(behaviour, delay);

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception problem) when (problem is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // A failed accept ends the loop only during shutdown; otherwise the loop goes on
                // to the next client.
                if (stopping.IsCancellationRequested)
                    return;
                continue;
            }
            // Not awaited, so a slow client doesn't hold up the next accept. ServeAsync catches
            // its own exceptions, since nobody observes this task.
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                await using NetworkStream stream = client.GetStream();
                // The time limit covers the handshake alone; linking it to stopping lets shutdown
                // cut it short too.
                using (var handshake = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token))
                {
                    handshake.CancelAfter(HandshakeTimeout);
                    if (!await WebSocketHandshake.AcceptAsync(stream, handshake.Token))
                        return;
                }
                using WebSocket socket = WebSocket.CreateFromStream(stream,
                    new WebSocketCreationOptions { IsServer = true, KeepAliveInterval = TimeSpan.Zero });
                await ConverseAsync(socket);
            }
            catch (Exception problem) when (problem is IOException or WebSocketException or OperationCanceledException or SocketException)
            {
                // the client went away or the service is stopping
            }
            catch (Exception problem)
            {
                log("inquiry failed: " + problem.Message);
            }
        }
    }

    private async Task ConverseAsync(WebSocket socket)
    {
        string? version = await ReceiveTextAsync(socket, stopping.Token);
        if (version is null)
            return;
        // Read once, after the version text has arrived: a switch made while waiting for that text
        // applies here, one made during the delay does not.
        InquirySettings now = settings;
        switch (now.Behaviour)
        {
            case InquiryBehaviour.Silent:
                // This second receive keeps the connection open without a reply until the client
                // sends again, closes or drops, or the service stops.
                await ReceiveTextAsync(socket, stopping.Token);
                return;
            case InquiryBehaviour.Malformed:
                await SendTextAsync(socket, "no address here");
                break;
            case InquiryBehaviour.Delayed:
                await Task.Delay(now.Delay, stopping.Token);
                await SendTextAsync(socket, answer());
                break;
            default:
                await SendTextAsync(socket, answer());
                break;
        }
        using var closing = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        closing.CancelAfter(CloseTimeout);
        // Gives the client up to five seconds to close first. Running out of time cancels the
        // receive, and ServeAsync then drops the connection without a close frame.
        if (socket.State == WebSocketState.Open)
            await ReceiveTextAsync(socket, closing.Token);
        if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, closing.Token);
    }

    /// <summary>One text message, or null when the peer closes first; a message over the cap ends the exchange.</summary>
    private static async Task<string?> ReceiveTextAsync(WebSocket socket, CancellationToken cancel)
    {
        var buffer = new byte[MaxMessageBytes];
        int filled = 0;
        while (true)
        {
            // Checked before receiving, as a full buffer leaves no room. A 300-byte message fills
            // 256 bytes without reaching its end, and the next pass throws; ServeAsync swallows
            // that without logging.
            if (filled == buffer.Length)
                throw new WebSocketException("inquiry message too long");
            ValueWebSocketReceiveResult result = await socket.ReceiveAsync(buffer.AsMemory(filled), cancel);
            if (result.MessageType == WebSocketMessageType.Close)
                return null;
            // A message may come in several pieces; decoding waits for the last, so a multi-byte
            // character split between two pieces stays whole.
            filled += result.Count;
            if (result.EndOfMessage)
                return Encoding.UTF8.GetString(buffer, 0, filled);
        }
    }

    private Task SendTextAsync(WebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, stopping.Token);

    public void Dispose()
    {
        // Cancel comes before Stop, so that when the pending accept fails the loop finds the flag
        // set and returns instead of retrying.
        stopping.Cancel();
        listener.Stop();
        try
        {
            acceptLoop?.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // stopping
        }
    }
}
