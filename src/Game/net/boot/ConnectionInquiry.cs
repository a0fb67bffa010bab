using System.Net.WebSockets;
using System.Text;
using Engine.Diagnostics;

namespace Game.Net.Boot;

/// <summary>
/// One exchange with the inquiry service, run in the background: connect, send the client version, wait for
/// a text answer naming the game server. The first usable answer is handed to <c>answered</c> on a worker
/// thread and the socket is closed; unusable answers are skipped. A failure of any step ends the exchange
/// without an answer. Disposing cancels whatever is still running.
/// </summary>
public sealed class ConnectionInquiry : IDisposable
{
    // An answer is a host and a port; anything longer is not one.
    private const int MaxAnswerBytes = 256;
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource stop = new();

    private ConnectionInquiry()
    {
    }

    /// <summary>Starts the exchange; <paramref name="ended"/>, when given, is called on a worker thread when it ends without an answer.</summary>
    public static ConnectionInquiry Start(Uri address, string version, Action<InquiryAnswer> answered, Action? ended = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(answered);
        var inquiry = new ConnectionInquiry();
        CancellationToken token = inquiry.stop.Token;
        _ = Task.Run(async () =>
        {
            if (!await inquiry.RunAsync(address, version, answered, token).ConfigureAwait(false))
                ended?.Invoke();
        }, CancellationToken.None);
        return inquiry;
    }

    public void Dispose() => stop.Cancel();

    /// <summary>True when an answer was handed over.</summary>
    private async Task<bool> RunAsync(Uri address, string version, Action<InquiryAnswer> answered, CancellationToken token)
    {
        using var socket = new ClientWebSocket();
        try
        {
            await socket.ConnectAsync(address, token).ConfigureAwait(false);
            await socket.SendAsync(Encoding.UTF8.GetBytes(version), WebSocketMessageType.Text, endOfMessage: true, token).ConfigureAwait(false);
            while (await ReceiveTextAsync(socket, token).ConfigureAwait(false) is { } text)
            {
                if (!InquiryAnswer.TryParse(text, out InquiryAnswer answer)) continue;
                answered(answer);
                await CloseAsync(socket).ConfigureAwait(false);
                return true;
            }
        }
        catch (Exception problem)
        {
            // refused, unreachable, a failed handshake, a bad address or the manager's end: the fallback takes over
            Log.Info("connection inquiry ended without an answer: " + problem.Message);
        }
        return false;
    }

    /// <summary>The next text message; null when the peer closed or sent a message too long to be an answer.</summary>
    private static async Task<string?> ReceiveTextAsync(ClientWebSocket socket, CancellationToken token)
    {
        var buffer = new byte[MaxAnswerBytes];
        while (true)
        {
            int length = 0;
            ValueWebSocketReceiveResult result;
            do
            {
                if (length == buffer.Length) return null;
                result = await socket.ReceiveAsync(buffer.AsMemory(length), token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close) return null;
                length += result.Count;
            }
            while (!result.EndOfMessage);

            if (result.MessageType == WebSocketMessageType.Text) return Encoding.UTF8.GetString(buffer, 0, length);
        }
    }

    private static async Task CloseAsync(ClientWebSocket socket)
    {
        using var wait = new CancellationTokenSource(CloseWait);
        try
        {
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, wait.Token).ConfigureAwait(false);
        }
        catch (Exception problem) when (problem is WebSocketException or OperationCanceledException or IOException)
        {
            // the answer is taken; a close the peer does not complete changes nothing
        }
    }
}
