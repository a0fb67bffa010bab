using Engine.Diagnostics;
using Quillon;

namespace Game.Net.Boot;

/// <summary>Receives messages while no dispatcher is installed: each is logged by id and its buffer goes back to the pool.</summary>
public sealed class DroppingPacketHandler : IPacketHandler
{
    public void on_recv(CPacket msg)
    {
        Log.Warning($"no handler for received message {msg.protocol_id}; dropped");
        if (msg.buffer is { } bytes)
        {
            CPacketBufferManager.push(bytes);
            msg.buffer = null;
        }
    }
}
