namespace GameStruct;

[Serializable]
public partial struct DownloadDataReqPacket
{
    public CommonDataType Type;
}

[Serializable]
public partial struct DownloadDataSuccessResPacket
{
    public CommonDataType Type;
    // The table in its compressed local-copy form.
    public byte[]? Data;
}
