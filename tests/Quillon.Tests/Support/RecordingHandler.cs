using System.Collections.Concurrent;

namespace Quillon.Tests.Support;

/// <summary>Keeps each received message's id and body bytes and gives the buffer back.</summary>
public sealed class RecordingHandler : IPacketHandler
{
    private readonly ConcurrentQueue<(short Id, byte[] Body)> received = new();

    public Action<CPacket>? OnReceive { get; set; }

    public IReadOnlyList<(short Id, byte[] Body)> Received => received.ToArray();

    public void on_recv(CPacket msg)
    {
        OnReceive?.Invoke(msg);
        received.Enqueue((msg.protocol_id, msg.pop_bytes(msg.readable_bytes).ToArray()));
        CPacketBufferManager.push(msg.buffer!);
        msg.Clear();
    }
}
