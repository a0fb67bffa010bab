using Quillon;

namespace Game.Net.Bots;

internal static class PacketBuffers
{
    /// <summary>Gives a message's buffer back to the shared pool, once.</summary>
    public static void GiveBack(CPacket msg)
    {
        if (msg.buffer is not { } bytes) return;
        msg.buffer = null;
        if (bytes.Length == CNetworkService.PACKET_BUFFER_SIZE) CPacketBufferManager.push(bytes);
    }
}
