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
}
