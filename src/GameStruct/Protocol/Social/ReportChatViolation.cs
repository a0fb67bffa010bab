/*
 * Reports a player for chat by user name; failure brings a result code.
 */
namespace GameStruct;

[Serializable]
public partial struct ReportChatViolationReq
{
    public string? UserName;
}

[Serializable]
public partial struct ReportChatViolationFailRes
{
    public PACKET_RESULT Result;
}
