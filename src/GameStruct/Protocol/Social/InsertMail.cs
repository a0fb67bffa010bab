/*
 * Carries a mail to be stored; request and success both hold a whole mail record.
 */
namespace GameStruct;

[Serializable]
public partial struct InsertMailReq
{
    public MailProperty? MailProp;
}

[Serializable]
public partial struct InsertMailSuccessRes
{
    public MailProperty? MailProp;
}

[Serializable]
public partial struct InsertMailFailRes
{
    public PACKET_RESULT Result;
}
