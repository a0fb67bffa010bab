using Game.Net.Boot;
using Game.Records;
using GameStruct;

namespace Game.Net.Protocol;

/// <summary>The record upload's and the log lines' way onto the connection: queued like every request, only while connected.</summary>
public sealed class NetworkRecordSender(NetworkManager manager) : IRecordSender
{
    public bool IsConnected() => manager && manager.IsConnected();

    public bool SendPropertySync(PropertySyncReqPacket packet) =>
        IsConnected() && SendPacket.TrySend(PROTOCOL.PROPERTY_SYNC_REQ, packet);

    public void SendClientLog(ClientLogReqPacket packet)
    {
        if (IsConnected()) SendPacket.TrySend(PROTOCOL.CLIENT_LOG_REQ, packet);
    }
}
