/*
 * Checks the inquiry service, a WebSocket endpoint that is sent a version text and answers with
 * the game server's address. The network tests start a fixture, open a socket with Open, send with
 * Say and read one message with Hear, which returns null when no text arrives in time.
 * SetInquiryBehaviour switches the running server to another way of answering, and it is called
 * before the socket is opened. The last two tests call the handshake helper directly and need no
 * server.
 */
using System.Net.WebSockets;
using System.Text;
using LocalServer.Inquiry;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class InquiryTests
{
    [Fact]
    public async Task TheVersionTextIsAnsweredWithTheGameServersHostAndPort()
    {
        await using var server = new ServerFixture().Start();
        using ClientWebSocket socket = await Open(server);
        await Say(socket, "0.60");
        Assert.Equal($"127.0.0.1:{server.Ports.GamePort}", await Hear(socket, ScriptedClient.Patience));
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
    }

    [Fact]
    public async Task AMalformedAnswerHasNoColon()
    {
        await using var server = new ServerFixture().Start();
        server.Control.SetInquiryBehaviour(InquiryBehaviour.Malformed);
        using ClientWebSocket socket = await Open(server);
        await Say(socket, "0.60");
        string? answer = await Hear(socket, ScriptedClient.Patience);
        Assert.NotNull(answer);
        Assert.DoesNotContain(':', answer);
    }

    [Fact]
    public async Task ASilentServiceNeverAnswersAndADelayedOneAnswersLate()
    {
        await using var server = new ServerFixture().Start();
        server.Control.SetInquiryBehaviour(InquiryBehaviour.Silent);
        // This socket gets a block of its own because the wait in Hear ends by cancelling the
        // receive, which aborts a ClientWebSocket. The delayed case below could not reuse it.
        using (ClientWebSocket silent = await Open(server))
        {
            await Say(silent, "0.60");
            Assert.Null(await Hear(silent, TimeSpan.FromMilliseconds(500)));
        }

        server.Control.SetInquiryBehaviour(InquiryBehaviour.Delayed, TimeSpan.FromMilliseconds(800));
        using ClientWebSocket delayed = await Open(server);
        await Say(delayed, "0.60");
        var heard = Hear(delayed, ScriptedClient.Patience);
        // The service waits 800 ms, so the 300 ms delay has to finish first and WhenAny must not
        // return the receive. The same pending receive is then awaited for the late answer.
        Assert.NotSame(heard, await Task.WhenAny(heard, Task.Delay(300)));
        Assert.Equal($"127.0.0.1:{server.Ports.GamePort}", await heard);
    }

    /// <summary>
    /// The first request has no upgrade headers. The second has an upgrade header and a key but is
    /// a POST, so a key alone must not be enough.
    /// </summary>
    [Theory]
    [InlineData("GET / HTTP/1.1\r\nHost: x\r\n\r\n")]
    [InlineData("POST / HTTP/1.1\r\nUpgrade: websocket\r\nSec-WebSocket-Key: abc\r\n\r\n")]
    public void ARequestThatIsNoWebsocketUpgradeIsRefused(string request) =>
        Assert.Null(WebSocketHandshake.UpgradeKey(request.TrimEnd('\r', '\n')));

    /// <summary>
    /// The rule joins the key to a fixed GUID, hashes it with SHA-1 and writes the digest in
    /// Base64, so one key has exactly one right answer.
    /// </summary>
    [Fact]
    public void TheHandshakeAnswerFollowsTheWebsocketRule() =>
        Assert.Equal("s3pPLMBiTxaQ9kYGzzhZRbK+xOo=", WebSocketHandshake.AcceptValue("dGhlIHNhbXBsZSBub25jZQ=="));

    private static async Task<ClientWebSocket> Open(ServerFixture server)
    {
        var socket = new ClientWebSocket();
        using var timeout = new CancellationTokenSource(ScriptedClient.Patience);
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Ports.InquiryPort}"), timeout.Token);
        return socket;
    }

    private static Task Say(ClientWebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>The next text message, or null when none comes within <paramref name="wait"/>.</summary>
    private static async Task<string?> Hear(ClientWebSocket socket, TimeSpan wait)
    {
        var buffer = new byte[256];
        using var timeout = new CancellationTokenSource(wait);
        try
        {
            var result = await socket.ReceiveAsync(buffer, timeout.Token);
            // A close message gives null just as a timeout does, so a null here does not tell the
            // two apart.
            return result.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(buffer, 0, result.Count) : null;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }
}
