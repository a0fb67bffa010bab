using Game.Frame;
using GameStruct;

namespace Game.Records;

/// <summary>
/// Sends the transaction log lines (<c>CLIENT_LOG_REQ</c>) through which the client reports the economic steps
/// it decided itself. Callers build a line with the helpers of <see cref="DiamondGainLines"/>,
/// <see cref="DiamondSpendLines"/>, <see cref="GroceryGainLines"/>, <see cref="QuotaUseLines"/> and
/// <see cref="EventLines"/> right after the change. No line carries account identifiers; without a connection
/// a line is dropped.
/// </summary>
public sealed class ClientLogging : SingletonObject<ClientLogging>
{
    public override void PreInit()
    {
    }

    public override void Init()
    {
    }

    public override void Release()
    {
    }

    public void Send(ClientLogLine line) =>
        Send(line.Text, line.LogType, line.LogValue1, line.LogValue2, line.LogValue3, line.LogValue4, line.LogValue5);

    public void Send(string content, int logType, long logValue1, long logValue2, long logValue3, long logValue4, long logValue5) =>
        RecordLinks.Sender?.SendClientLog(ClientLogReqPacket.Of(content, logType, logValue1, logValue2, logValue3, logValue4, logValue5));
}
