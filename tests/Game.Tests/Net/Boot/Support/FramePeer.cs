using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using GameStruct;
using Quillon;

namespace Game.Tests.Net.Boot.Support;

/// <summary>
/// A scripted game server on 127.0.0.1 built on the framing library's server side: accepts connections,
/// records every received frame's bytes, and sends frames on request. Its received messages reach it when
/// the test calls <see cref="Pump"/>, as a server's main loop would.
/// </summary>
public sealed class FramePeer : IDisposable, IPacketHandler
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly CNetworkService service = new();
    private readonly ConcurrentQueue<CUserToken> accepted = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task accepting;

    public FramePeer()
    {
        service.initialize(this);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen(4);
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        accepting = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    /// <summary>Connections accepted so far.</summary>
    public int ConnectionCount => accepted.Count;

    /// <summary>The bytes of every frame received, oldest first.</summary>
    public List<byte[]> Frames { get; } = new();

    public CUserToken? Connection => accepted.TryPeek(out CUserToken? token) ? token : null;

    /// <summary>Hands the received messages to this peer.</summary>
    public void Pump() => service.dispatcher.dispatch_all();

    public void on_recv(CPacket msg)
    {
        byte[] buffer = msg.buffer!;
        Frames.Add(buffer.AsSpan(msg.offset, msg.size).ToArray());
        CPacketBufferManager.push(buffer);
        msg.buffer = null;
    }

    /// <summary>Sends a frame of <paramref name="id"/> without a body on the first connection.</summary>
    public void Send(PROTOCOL id)
    {
        CUserToken token = Connection ?? throw new InvalidOperationException("no client connected");
        token.send(CPacket.create((short)id, 0));
        token.start_send();
    }

    public void CloseConnection() => Connection?.close();

    private async Task AcceptAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                Socket socket = await listener.AcceptAsync(stop.Token);
                var token = new CUserToken(service.dispatcher, this, serverSide: true);
                service.on_connect_completed(socket, token);
                accepted.Enqueue(token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // the test is over
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
        accepting.Wait(TimeSpan.FromSeconds(5));
        foreach (CUserToken token in accepted) token.close();
    }
}
