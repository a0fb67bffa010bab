/*
 * Turns a freshly accepted stream into one ready for WebSocket frames. AcceptAsync reads the
 * request head through ReadHeadAsync, lets UpgradeKey check it and extract the client's key, and
 * replies with the value AcceptValue derives from that key. A head that is cut short, too long or
 * not an upgrade request comes back as null and leads to the 400 reply.
 */
using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Inquiry;

/// <summary>The server side of the WebSocket opening handshake over a plain stream.</summary>
internal static class WebSocketHandshake
{
    private const int MaxRequestBytes = 8 * 1024;
    /// <summary>
    /// Fixed by the WebSocket protocol; clients compute the same hash and refuse the connection if
    /// it differs.
    /// </summary>
    private const string AcceptSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    /// <summary>Reads the upgrade request and answers 101; false (after a 400 answer) for anything else.</summary>
    public static async Task<bool> AcceptAsync(Stream stream, CancellationToken cancel)
    {
        string? request = await ReadHeadAsync(stream, cancel);
        string? key = request is null ? null : UpgradeKey(request);
        if (key is null)
        {
            await WriteAsync(stream, "HTTP/1.1 400 Bad Request\r\nConnection: close\r\nContent-Length: 0\r\n\r\n", cancel);
            return false;
        }
        await WriteAsync(stream,
            "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + $"Sec-WebSocket-Accept: {AcceptValue(key)}\r\n\r\n", cancel);
        return true;
    }

    internal static string AcceptValue(string key) =>
        Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + AcceptSuffix)));

    /// <summary>The Sec-WebSocket-Key of a GET request that asks for the websocket upgrade, or null.</summary>
    internal static string? UpgradeKey(string request)
    {
        string[] lines = request.Split("\r\n");
        if (lines.Length == 0 || !lines[0].StartsWith("GET ", StringComparison.Ordinal))
            return null;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            // Splits at the first colon only, so "Host: a:80" gives "a:80". A repeated header
            // keeps its last value, and lines without a name are skipped.
            if (colon > 0)
                headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        bool upgrade = headers.TryGetValue("Upgrade", out string? wanted) && wanted.Equals("websocket", StringComparison.OrdinalIgnoreCase);
        return upgrade && headers.TryGetValue("Sec-WebSocket-Key", out string? key) && key.Length > 0 ? key : null;
    }

    private static async Task<string?> ReadHeadAsync(Stream stream, CancellationToken cancel)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < MaxRequestBytes)
        {
            // Reads single bytes so that nothing past the blank line is consumed; the WebSocket
            // later reads from this same stream and would miss those bytes.
            if (await stream.ReadAsync(one, cancel) == 0)
                return null;
            head.Add(one[0]);
            int n = head.Count;
            // The head ends at the first empty line, and its four closing bytes are left out of
            // the returned text.
            if (n >= 4 && head[n - 4] == '\r' && head[n - 3] == '\n' && head[n - 2] == '\r' && head[n - 1] == '\n')
                return Encoding.ASCII.GetString(head.ToArray(), 0, n - 4);
        }
        return null;
    }

    private static Task WriteAsync(Stream stream, string text, CancellationToken cancel) =>
        stream.WriteAsync(Encoding.ASCII.GetBytes(text), cancel).AsTask();
}
