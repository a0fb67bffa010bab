using GameStruct;

namespace Game.Records;

/// <summary>
/// The connection's send path as the record upload and the log lines use it. The connection manager
/// implements it: each send builds the message, serializes its body at once and queues it for the next
/// frame's flush.
/// </summary>
public interface IRecordSender
{
    /// <summary>Whether the connection to the game server is up.</summary>
    bool IsConnected();

    /// <summary>Queues a <c>PROPERTY_SYNC_REQ</c>; false when nothing was queued (no connection, or a body that
    /// could not be serialized or would not fit a frame).</summary>
    bool SendPropertySync(PropertySyncReqPacket packet);

    /// <summary>Queues a <c>CLIENT_LOG_REQ</c>; without a connection the line is dropped.</summary>
    void SendClientLog(ClientLogReqPacket packet);
}
