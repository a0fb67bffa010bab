/*
 * Carries a rename: the answer is either the resulting UserName or a result code.
 */
namespace GameStruct;

[Serializable]
public partial struct ChangeNickNameReqPacket
{
    public string? NewName;
}

[Serializable]
public partial struct ChangeNickNameSuccessResPacket
{
    public string? UserName;
}

[Serializable]
public partial struct ChangeNickNameFailResPacket
{
    public PACKET_RESULT Result;
}
