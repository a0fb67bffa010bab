/*
 * Gives socket tests a real TCP peer and a hand-driven main loop. A Loopback listens as soon as it
 * is constructed, hands out connections through Accept, and on Dispose closes the listener with
 * every socket that went through Keep. MainThread drives a client session step by step on the
 * calling thread.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillon.Tests.Support;

/// <summary>A listener on 127.0.0.1 with a free port, and the sockets it accepted.</summary>
public sealed class Loopback : IDisposable
{
    private readonly List<Socket> sockets = new();

    public Loopback(int backlog = 10)
    {
        Listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, so the real number can be read only after the
        // bind.
        Listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Listener.Listen(backlog);
        Port = ((IPEndPoint)Listener.LocalEndPoint!).Port;
    }

    public Socket Listener { get; }

    public int Port { get; }

    public Socket Accept()
    {
        Task<Socket> accepted = Listener.AcceptAsync();
        Assert.True(accepted.Wait(TimeSpan.FromSeconds(5)), "no connection arrived");
        return Keep(accepted.Result);
    }

    /// <summary>
    /// Takes ownership of the socket until Dispose. The timeout makes a blocking Receive throw
    /// after 5 seconds instead of hanging the test.
    /// </summary>
    public Socket Keep(Socket socket)
    {
        socket.ReceiveTimeout = 5000;
        sockets.Add(socket);
        return socket;
    }

    /// <summary>A port nobody listens on (it was free a moment ago).</summary>
    public static int ClosedPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    public static byte[] ReadExactly(Socket socket, int count)
    {
        var bytes = new byte[count];
        int read = 0;
        // TCP may deliver fewer bytes than asked for, so each Receive continues at read; a result
        // of 0 means the peer ended the connection.
        while (read < count)
        {
            int n = socket.Receive(bytes, read, count - read, SocketFlags.None);
            Assert.True(n > 0, $"the connection ended after {read} of {count} bytes");
            read += n;
        }
        return bytes;
    }

    /// <summary>True when nothing arrives on <paramref name="socket"/> within a short wait.</summary>
    public static bool Silent(Socket socket) => !socket.Poll(TimeSpan.FromMilliseconds(150), SelectMode.SelectRead);

    public void Dispose()
    {
        foreach (Socket socket in sockets)
        {
            socket.Dispose();
        }
        Listener.Dispose();
    }
}

/// <summary>Plays the main thread: frame steps of a client session until a condition holds (bounded).</summary>
public static class MainThread
{
    public static bool PumpUntil(CClientSession session, Func<bool> done, float frameSeconds = 1f / 60, int timeoutMs = 5000)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            Step(session, frameSeconds);
            if (done())
            {
                return true;
            }
            Thread.Sleep(1);
        }
        return false;
    }

    public static void Step(CClientSession session, float frameSeconds = 1f / 60)
    {
        // Dispatching comes first, so update already sees what the received messages changed; a
        // session without a service is only updated.
        session.service?.dispatcher.dispatch_all();
        session.update(frameSeconds);
    }
}
