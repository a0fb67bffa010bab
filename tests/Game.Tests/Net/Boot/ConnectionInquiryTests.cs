/*
 * Checks how the network manager finds the game server: it asks an inquiry server, reads a host
 * and port from the answer, and connects there. NetworkHarness supplies the inquiry server and a
 * FramePeer as the game server, and the tests move game time by hand to reach the five-second
 * fallback. The cases cover a good answer, a missing or unusable one, and one that comes after the
 * fallback has connected. The last test runs the answer parser alone.
 */
using Game.Net.Boot;
using Game.Tests.Net.Boot.Support;

namespace Game.Tests.Net.Boot;

[Collection(NetworkWorldCollection.Name)]
public sealed class ConnectionInquiryTests
{
    /// <summary>
    /// A further colon-separated part, a space or plus sign before the port, and a trailing line
    /// break must not spoil the answer.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:{0}")]
    [InlineData("127.0.0.1:{0}:and more")]
    [InlineData("127.0.0.1: +{0}\r\n")]
    public void TheInquiryAnswerLeadsToTheConnectionAndNoFallbackFollows(string answerFormat)
    {
        using var net = new NetworkHarness(port => string.Format(answerFormat, port));
        // The fallback port differs from the real one, so a fallback attempt would show as a
        // changed PORT below.
        net.Manager.Settings = net.Manager.Settings with { FallbackPort = net.Frames.Port + 1 };

        net.Manager.ConnectToServer();

        Assert.True(net.PumpUntil(() => net.Manager.IsConnected() && net.Frames.Frames.Count == 1));
        Assert.Equal("0.60", net.Inquiry!.ReceivedText);
        Assert.Equal("GET / HTTP/1.1", net.Inquiry.RequestLine);
        Assert.True(net.PumpUntil(() => net.Inquiry.ClientClosed.Task.IsCompleted), "the client kept the inquiry socket open");
        Assert.Equal(("127.0.0.1", net.Frames.Port), (net.Manager.IP, net.Manager.PORT));

        // Six seconds passes the five-second mark, where the fallback would act if it were still
        // pending.
        net.Advance(6f);
        Assert.Equal(net.Frames.Port, net.Manager.PORT);
        Assert.Equal(1, net.Frames.ConnectionCount);
    }

    /// <summary>
    /// The first column only labels the case. A null format means that no answer is sent. The host
    /// name and IPv6 rows carry the game server's real port, so accepting them by mistake could
    /// lead to a visible connection.
    /// </summary>
    public static TheoryData<string, bool, string?> SilentOrUnusable => new()
    {
        { "unreachable", false, null },
        { "silent", true, null },
        { "no colon", true, "127.0.0.1" },
        { "port not a number", true, "127.0.0.1:port" },
        { "host name", true, "localhost:{0}" },
        { "IPv6 host", true, "[::1]:{0}" },
        { "port out of range", true, "127.0.0.1:70000" },
    };

    [Theory]
    [MemberData(nameof(SilentOrUnusable))]
    public void WithoutAUsableAnswerTheFallbackConnectsAfterFiveSecondsOfGameTime(string _, bool reachable, string? answerFormat)
    {
        using var net = new NetworkHarness(port => answerFormat is null ? null : string.Format(answerFormat, port), inquiryReachable: reachable);

        net.Manager.ConnectToServer();
        if (net.Inquiry is { } inquiry)
        {
            // A silent server never sends, so the wait can only be for the client's request to
            // arrive.
            Task exchanged = answerFormat is null ? inquiry.Received.Task : inquiry.AnswerSent.Task;
            Assert.True(net.PumpUntil(() => exchanged.IsCompleted));
            // give a wrongly accepted answer the time to reach the main thread
            Assert.False(net.PumpUntil(() => net.Frames.ConnectionCount > 0 || net.Manager.InquiryConnected, timeoutMs: 300));
        }

        // Steps of 4.8 and 0.3 seconds bracket the limit: nothing may connect before five seconds,
        // and 5.1 must be enough.
        net.Advance(4.8f);
        Assert.Equal(0, net.Frames.ConnectionCount);

        net.Advance(0.3f);
        Assert.True(net.PumpUntil(() => net.Manager.IsConnected()));
        Assert.False(net.Manager.InquiryConnected);
        Assert.Equal(("127.0.0.1", net.Frames.Port), (net.Manager.IP, net.Manager.PORT));
    }

    [Fact]
    public void AnAnswerAfterTheFallbackConnectedMovesTheAddressButOpensNoSecondConnection()
    {
        // The inquiry server holds its answer back until ReleaseAnswer, which lets the fallback
        // connect first.
        using var net = new NetworkHarness(_ => null, holdAnswer: true);
        using var other = new FramePeer();
        net.Manager.ConnectToServer();
        net.Advance(5.1f);
        Assert.True(net.PumpUntil(() => net.Manager.IsConnected()));

        net.Inquiry!.Answer = $"127.0.0.1:{other.Port}";
        net.Inquiry.ReleaseAnswer();

        Assert.True(net.PumpUntil(() => net.Manager.PORT == other.Port));
        // The second peer is given 300 ms to see a connection, since an absence can only be
        // checked by waiting.
        Assert.False(net.PumpUntil(() => other.ConnectionCount > 0, timeoutMs: 300));
        Assert.Equal(1, net.Frames.ConnectionCount);
        Assert.True(net.Manager.IsConnected());
    }

    [Theory]
    [InlineData("127.0.0.1:2345", true, "127.0.0.1", 2345)]
    [InlineData("10.0.0.255:2345:x:y", true, "10.0.0.255", 2345)]
    [InlineData("1.2.3.4:\t-0\n", false, null, 0)]
    [InlineData("1.2.3.4:65535 ", true, "1.2.3.4", 65535)]
    [InlineData("1.2.3.4:65536", false, null, 0)]
    [InlineData("1.2.3.4:", false, null, 0)]
    [InlineData(":2345", false, null, 0)]
    [InlineData("256.2.3.4:2345", false, null, 0)]
    [InlineData("1.2.3:2345", false, null, 0)]
    [InlineData("1.2.3.4.5:2345", false, null, 0)]
    [InlineData("1.2.3.4:23.5", false, null, 0)]
    public void AnswersAreReadAsAnIPv4HostAndAPort(string text, bool usable, string? host, int port)
    {
        Assert.Equal(usable, InquiryAnswer.TryParse(text, out InquiryAnswer answer));
        // The parsed value is compared only on success; host and port in the failing rows are
        // fillers.
        if (usable) Assert.Equal(new InquiryAnswer(host!, port), answer);
    }
}
