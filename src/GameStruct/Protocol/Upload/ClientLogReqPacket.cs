/*
 * Carries one client log entry: a text, a numeric type and five numbers whose use depends on the
 * caller.
 */
namespace GameStruct;

[Serializable]
public partial struct ClientLogReqPacket
{
    public string? ClientLog;
    public int LogType;
    public long LogValue1;
    public long LogValue2;
    public long LogValue3;
    public long LogValue4;
    public long LogValue5;

    /// <summary>
    /// Copies the arguments without checks; the five longs in a row can be swapped unnoticed by the
    /// compiler.
    /// </summary>
    public static ClientLogReqPacket Of(string clientLog, int logType, long logValue1, long logValue2, long logValue3, long logValue4, long logValue5) => new()
    {
        ClientLog = clientLog,
        LogType = logType,
        LogValue1 = logValue1,
        LogValue2 = logValue2,
        LogValue3 = logValue3,
        LogValue4 = logValue4,
        LogValue5 = logValue5,
    };
}
