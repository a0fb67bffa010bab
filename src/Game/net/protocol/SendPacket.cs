using GameStruct;
using Nrbf;
using Quillon;

namespace Game.Net.Protocol;

/// <summary>
/// The client's requests to the game server, grouped by subject. Each builder fills one message record and
/// hands it, under its id with sequence number 0, to the connection manager (through <see cref="RequestLinks"/>); the answer comes later through
/// the dispatcher. Main thread only.
/// </summary>
public static partial class SendPacket
{
    private static void Send<T>(PROTOCOL id, T body) where T : struct, INrbfRecord<T> => TrySend(id, body);

    /// <summary>Builds and queues one message; false when nothing was queued (no connection manager, or a body
    /// that could not be written or would not fit a frame).</summary>
    internal static bool TrySend<T>(PROTOCOL id, T body) where T : struct, INrbfRecord<T>
    {
        CPacket msg = CPacket.create((short)id, 0);
        // a body that cannot be written has been logged; a frame without it must not leave
        if (!msg.push(body))
        {
            Drop(msg);
            return false;
        }
        if (RequestLinks.Sink.Send(msg)) return true;
        Drop(msg);
        return false;
    }

    private static void Drop(CPacket msg)
    {
        if (msg.buffer is not { } bytes) return;
        CPacketBufferManager.push(bytes);
        msg.buffer = null;
    }
}
