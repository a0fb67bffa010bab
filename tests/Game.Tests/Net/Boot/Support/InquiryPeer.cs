/*
 * Plays the service's side of one inquiry over a real loopback socket, away from the test thread.
 * The constructor starts listening and launches ServeAsync, which accepts, upgrades, reads one
 * message, waits for the answer gate, sends the answer and then waits for the client's close.
 * Tests follow these stages through the completion sources Received, AnswerSent and ClientClosed.
 * One cancellation token limits the whole exchange, and Dispose uses it to end whatever stage is
 * still waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Game.Tests.Net.Boot.Support;

/// <summary>
/// A scripted inquiry service on 127.0.0.1: takes one WebSocket client (a minimal upgrade handshake, then
/// the runtime's server-side framing), records its text, and answers <see cref="Answer"/> once the answer
/// gate opens; a null answer keeps it silent.
/// </summary>
public sealed class InquiryPeer : IDisposable
{
    /// <summary>
    /// Serves twice: as the lifetime of the stop token, counted from construction, and as the
    /// longest wait for ServeAsync in Dispose.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(Bound);
    /// <summary>
    /// Asynchronous continuations keep ReleaseAnswer from running the rest of ServeAsync on the
    /// caller's thread.
    /// </summary>
    private readonly TaskCompletionSource answerGate = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public InquiryPeer(string? answer, bool holdAnswer = false)
    {
        Answer = answer;
        if (!holdAnswer) answerGate.SetResult();
        listener.Start(1);
        // The listener asked for port 0, so the system's choice can only be read after Start.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Serving = Task.Run(ServeAsync);
    }

    /// <summary>
    /// Read only once the gate has opened, so with holdAnswer a test can still change it until it
    /// calls ReleaseAnswer.
    /// </summary>
    public string? Answer { get; set; }

    public int Port { get; }

    public Task Serving { get; }

    public string? RequestLine { get; private set; }

    /// <summary>The client's first text message.</summary>
    public string? ReceivedText { get; private set; }

    public TaskCompletionSource<string> Received { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public TaskCompletionSource AnswerSent { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public TaskCompletionSource ClientClosed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void ReleaseAnswer() => answerGate.TrySetResult();

    private async Task ServeAsync()
    {
        CancellationToken token = stop.Token;
        try
        {
            using TcpClient client = await listener.AcceptTcpClientAsync(token);
            NetworkStream stream = client.GetStream();
            await HandshakeAsync(stream, token);
            using WebSocket socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });

            var buffer = new byte[1024];
            ValueWebSocketReceiveResult first = await socket.ReceiveAsync(buffer.AsMemory(), token);
            // A single receive of at most 1024 bytes is taken as the full message, so the client's
            // text has to fit in it.
            ReceivedText = Encoding.UTF8.GetString(buffer, 0, first.Count);
            Received.TrySetResult(ReceivedText);

            await answerGate.Task.WaitAsync(token);
            if (Answer is not { } answer)
            {
                // Staying silent means keeping the socket open until the token is cancelled;
                // returning at once would close it and show the client a lost connection instead.
                await Task.Delay(Timeout.Infinite, token);
                return;
            }
            await socket.SendAsync(Encoding.UTF8.GetBytes(answer), WebSocketMessageType.Text, true, token);
            AnswerSent.TrySetResult();

            ValueWebSocketReceiveResult next = await socket.ReceiveAsync(buffer.AsMemory(), token);
            if (next.MessageType == WebSocketMessageType.Close)
            {
                ClientClosed.TrySetResult();
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or WebSocketException or ObjectDisposedException or InvalidOperationException)
        {
            // the test ended or the client went away
        }
    }

    private async Task HandshakeAsync(NetworkStream stream, CancellationToken token)
    {
        var request = new StringBuilder();
        var one = new byte[1];
        // Reads one byte at a time so that nothing after the blank line is taken from the stream;
        // those bytes belong to the WebSocket.
        while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, token) == 0 || request.Length > 8192) throw new IOException("no upgrade request");
            request.Append((char)one[0]);
        }
        string[] lines = request.ToString().Split("\r\n");
        RequestLine = lines[0];
        string key = lines.First(l => l.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))["Sec-WebSocket-Key:".Length..].Trim();
        // The WebSocket standard's proof of upgrade: SHA-1 over the client's key plus this fixed
        // GUID, in Base64. The client rejects the handshake if it differs.
        string accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        string response = "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n" +
                          $"Sec-WebSocket-Accept: {accept}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(response), token);
    }

    public void Dispose()
    {
        // Cancelling first releases any pending await, so the wait below normally ends at once
        // rather than after the full bound.
        stop.Cancel();
        listener.Stop();
        Serving.Wait(Bound);
    }
}
