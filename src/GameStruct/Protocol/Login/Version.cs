/*
 * Checks versions: the client sends its packet version and common data count, and success lists a
 * version per CommonDataType, the same key DownloadDataReqPacket uses to fetch a table.
 */
namespace GameStruct;

[Serializable]
public partial struct VersionReqPacket
{
    public string? PacketVer;
    public int CommonDataCount;
    // Absent while no account exists.
    public string? UserId;
}

[Serializable]
public partial struct VersionFailResPacket
{
    public PACKET_RESULT Result;
}

[Serializable]
public partial struct VersionSuccessResPacket
{
    public List<VersionInfo>? CommonDataVersions;

    [Serializable]
    public partial struct VersionInfo
    {
        public int Version;
        public CommonDataType Type;
    }
}
